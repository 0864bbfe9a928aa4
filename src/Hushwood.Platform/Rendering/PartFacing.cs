using System.Numerics;

namespace Hushwood.Platform.Rendering;

/// <summary>
/// The side a flat part of a merged batch shows: the plane all its triangles lie in, with its normal on their front
/// side. Seen from behind that plane every one of the part's triangles shows its back, which a one-sided surface does
/// not draw; leaving the part out of the draw spares the rasteriser their corners (in software GL the corners are
/// worked on one thread before any triangle is found facing away). The default value is no plane: the part is
/// curved, bent or of several facings and is always drawn.
/// </summary>
public readonly record struct PartFacing(Vector3 Normal, float Offset)
{
    /// <summary>How far off the plane (metres) a corner may lie and the part still count as flat: float error only.</summary>
    public const float PlaneSlack = 1e-4f;
    /// <summary>How far behind the plane (metres) the eye must be for the part to be left out: well past float error.</summary>
    public const float BehindMargin = 1e-3f;

    public static PartFacing None => default;

    public bool IsFlat => Normal != Vector3.Zero;

    /// <summary>True when the part is flat and <paramref name="eye"/> is plainly behind its plane, so none of its front faces can show.</summary>
    public bool FacesAwayFrom(Vector3 eye) => IsFlat && Vector3.Dot(Normal, eye) - Offset < -BehindMargin;

    /// <summary>
    /// The facing of the triangles <paramref name="indices"/>[<paramref name="first"/>, +<paramref name="count"/>) over
    /// <paramref name="positions"/>: their common plane when every corner lies on it and every triangle with an area
    /// turns its front the same way; <see cref="None"/> otherwise or when none has an area.
    /// </summary>
    public static PartFacing Of(IReadOnlyList<Vector3> positions, IReadOnlyList<int> indices, int first, int count)
    {
        Vector3 normal = Vector3.Zero;
        float offset = 0f;
        for (int k = first; k + 2 < first + count; k += 3)
        {
            var face = MeshNormals.FaceNormal(positions[indices[k]], positions[indices[k + 1]], positions[indices[k + 2]]);
            if (face.LengthSquared() > 1e-12f)
            {
                normal = Vector3.Normalize(face);
                offset = Vector3.Dot(normal, positions[indices[k]]);
                break;
            }
        }
        if (normal == Vector3.Zero || !float.IsFinite(normal.X + normal.Y + normal.Z + offset)) return None;
        var plane = new PartFacing(normal, offset);
        for (int k = first; k + 2 < first + count; k += 3)
            if (!plane.Takes(positions[indices[k]], positions[indices[k + 1]], positions[indices[k + 2]])) return None;
        return plane;
    }

    /// <summary>Whether the triangle a, b, c lies on this plane turning its front the same way (one without an area draws nothing, so only its corners count).</summary>
    public bool Takes(Vector3 a, Vector3 b, Vector3 c)
    {
        if (!IsFlat) return false;
        if (MathF.Abs(Vector3.Dot(Normal, a) - Offset) > PlaneSlack || MathF.Abs(Vector3.Dot(Normal, b) - Offset) > PlaneSlack ||
            MathF.Abs(Vector3.Dot(Normal, c) - Offset) > PlaneSlack) return false;
        var face = MeshNormals.FaceNormal(a, b, c);
        return face.LengthSquared() <= 1e-12f || Vector3.Dot(Vector3.Normalize(face), Normal) >= 0.999f;
    }
}
