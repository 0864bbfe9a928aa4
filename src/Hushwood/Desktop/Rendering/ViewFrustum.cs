using System.Numerics;
using Hushwood.Platform.Rendering;

namespace Hushwood.Desktop.Rendering;

/// <summary>The six planes of what a camera sees, for skipping objects wholly outside the picture.</summary>
public readonly struct ViewFrustum
{
    readonly Vector4 _left, _right, _bottom, _top, _near, _far;

    /// <summary>From a column-vector projection times view matrix (OpenGL clip space).</summary>
    public ViewFrustum(Matrix4x4 projectionView)
    {
        var m = projectionView;
        var r0 = new Vector4(m.M11, m.M12, m.M13, m.M14);
        var r1 = new Vector4(m.M21, m.M22, m.M23, m.M24);
        var r2 = new Vector4(m.M31, m.M32, m.M33, m.M34);
        var r3 = new Vector4(m.M41, m.M42, m.M43, m.M44);
        _left = r3 + r0;
        _right = r3 - r0;
        _bottom = r3 + r1;
        _top = r3 - r1;
        _near = r3 + r2;
        _far = r3 - r2;
    }

    /// <summary>False only when the box lies entirely behind one of the planes.</summary>
    public bool MayContain(BoundingBox box) =>
        Inside(_left, box) && Inside(_right, box) && Inside(_bottom, box) && Inside(_top, box) && Inside(_near, box) && Inside(_far, box);

    static bool Inside(Vector4 plane, BoundingBox box)
    {
        // the corner farthest along the plane's normal: if even that is behind, the whole box is
        var p = new Vector3(plane.X >= 0 ? box.Max.X : box.Min.X, plane.Y >= 0 ? box.Max.Y : box.Min.Y, plane.Z >= 0 ? box.Max.Z : box.Min.Z);
        return plane.X * p.X + plane.Y * p.Y + plane.Z * p.Z + plane.W >= 0;
    }
}
