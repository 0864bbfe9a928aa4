using System.Numerics;
using Hushwood.Platform.Rendering;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// The camera's matrices in the form the window library takes (column vectors, OpenGL clip space). The game's world
/// looks along +Z; OpenGL's eye looks along -Z, so the view turns the camera's forward into -Z.
/// </summary>
public static class ViewMatrices
{
    /// <summary>World to eye space: right, up and backward rows, then the eye moved to the origin.</summary>
    public static Matrix4x4 View(Vector3 eye, Quaternion rotation)
    {
        Vector3 r = Vector3.Transform(Vector3.UnitX, rotation);
        Vector3 u = Vector3.Transform(Vector3.UnitY, rotation);
        Vector3 f = Vector3.Transform(Vector3.UnitZ, rotation);
        return new Matrix4x4(
            r.X, r.Y, r.Z, -Vector3.Dot(r, eye),
            u.X, u.Y, u.Z, -Vector3.Dot(u, eye),
            -f.X, -f.Y, -f.Z, Vector3.Dot(f, eye),
            0, 0, 0, 1);
    }

    /// <summary>A perspective of a vertical field of view in degrees, depth -1..1 between the clip planes.</summary>
    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        near = MathF.Max(near, 0.001f);
        far = MathF.Max(far, near * 1.01f);
        float f = 1f / MathF.Tan(Math.Clamp(fovDegrees, 1f, 179f) * 0.5f * MathF.PI / 180f);
        return new Matrix4x4(
            f / MathF.Max(aspect, 1e-4f), 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), 2f * far * near / (near - far),
            0, 0, -1, 0);
    }

    public static Matrix4x4 View(Camera camera) => View(camera.Transform.Position, camera.Transform.Rotation);

    public static Matrix4x4 Projection(Camera camera, float aspect) => Perspective(camera.DrawnFieldOfView, aspect, camera.NearClip, camera.FarClip);
}
