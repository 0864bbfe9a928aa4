using System.Numerics;

namespace Hushwood.Platform.Navigation;

/// <summary>
/// A collider in world space as the baker sees it: an oriented box, a sphere or a capsule, with the two questions
/// the bake asks of it (does it cut a vertical line, does it come within a radius of one).
/// </summary>
internal readonly struct SolidShape
{
    public enum ShapeKind { Box, Sphere, Capsule }

    public readonly ShapeKind Kind;
    public readonly Vector3 Center;
    // box: unit axes and half extents along them
    public readonly Vector3 AxisX, AxisY, AxisZ, Half;
    // sphere and capsule: radius; capsule: the segment between its cap centres
    public readonly float Radius;
    public readonly Vector3 A, B;
    public readonly Vector3 Min, Max;
    /// <summary>One axis of the box is vertical: its footprint is a rectangle and its height an interval.</summary>
    public readonly bool Upright;
    readonly int _verticalAxis;

    SolidShape(ShapeKind kind, Vector3 center, Vector3 ax, Vector3 ay, Vector3 az, Vector3 half, float radius, Vector3 a, Vector3 b)
    {
        Kind = kind; Center = center; AxisX = ax; AxisY = ay; AxisZ = az; Half = half; Radius = radius; A = a; B = b;
        Upright = false;
        _verticalAxis = -1;
        switch (kind)
        {
            case ShapeKind.Box:
                Vector3 e = new(
                    MathF.Abs(ax.X) * half.X + MathF.Abs(ay.X) * half.Y + MathF.Abs(az.X) * half.Z,
                    MathF.Abs(ax.Y) * half.X + MathF.Abs(ay.Y) * half.Y + MathF.Abs(az.Y) * half.Z,
                    MathF.Abs(ax.Z) * half.X + MathF.Abs(ay.Z) * half.Y + MathF.Abs(az.Z) * half.Z);
                Min = center - e; Max = center + e;
                for (int i = 0; i < 3; i++)
                    if (MathF.Abs(Axis(i).Y) > 0.9999f) { Upright = true; _verticalAxis = i; }
                break;
            case ShapeKind.Sphere:
                Min = center - new Vector3(radius); Max = center + new Vector3(radius);
                break;
            default:
                Min = Vector3.Min(a, b) - new Vector3(radius); Max = Vector3.Max(a, b) + new Vector3(radius);
                Upright = MathF.Abs(a.X - b.X) < 1e-4f && MathF.Abs(a.Z - b.Z) < 1e-4f;
                break;
        }
    }

    public static SolidShape Box(Vector3 center, Quaternion rotation, Vector3 size)
    {
        Vector3 half = Vector3.Abs(size) * 0.5f;
        return new SolidShape(ShapeKind.Box, center,
            Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation), Vector3.Transform(Vector3.UnitZ, rotation),
            half, 0f, default, default);
    }

    public static SolidShape Sphere(Vector3 center, float radius) =>
        new(ShapeKind.Sphere, center, default, default, default, default, MathF.Abs(radius), center, center);

    public static SolidShape Capsule(Vector3 a, Vector3 b, float radius) =>
        new(ShapeKind.Capsule, (a + b) * 0.5f, default, default, default, default, MathF.Abs(radius), a, b);

    public bool IsFinite =>
        float.IsFinite(Min.X) && float.IsFinite(Min.Y) && float.IsFinite(Min.Z) &&
        float.IsFinite(Max.X) && float.IsFinite(Max.Y) && float.IsFinite(Max.Z);

    public Vector3 Axis(int i) => i switch { 0 => AxisX, 1 => AxisY, _ => AxisZ };
    public float HalfAlong(int i) => i switch { 0 => Half.X, 1 => Half.Y, _ => Half.Z };

    /// <summary>
    /// Whether the solid comes within <paramref name="radius"/> of the vertical segment at (x, z) from
    /// <paramref name="y0"/> to <paramref name="y1"/> (a standing body when the radius is the agent's).
    /// </summary>
    public bool Touches(float x, float z, float radius, float y0, float y1)
    {
        if (y1 < Min.Y || y0 > Max.Y) return false;
        if (x + radius < Min.X || x - radius > Max.X || z + radius < Min.Z || z - radius > Max.Z) return false;
        switch (Kind)
        {
            case ShapeKind.Sphere:
                return CylinderTouchesBall(x, z, radius, y0, y1, Center, Radius);
            case ShapeKind.Capsule:
                if (Upright)
                {
                    float dy = MathF.Max(0f, MathF.Max(MathF.Min(A.Y, B.Y) - y1, y0 - MathF.Max(A.Y, B.Y)));
                    float dh = MathF.Max(0f, Horizontal(x - A.X, z - A.Z) - radius);
                    return dh * dh + dy * dy <= Radius * Radius;
                }
                // a tilted capsule is rare (a knocked-over body): balls along its axis are close enough
                for (int i = 0; i <= 6; i++)
                    if (CylinderTouchesBall(x, z, radius, y0, y1, Vector3.Lerp(A, B, i / 6f), Radius)) return true;
                return false;
            default:
                return Upright ? UprightBoxTouches(x, z, radius, y0, y1) : TiltedBoxTouches(x, z, radius, y0, y1);
        }
    }

    bool UprightBoxTouches(float x, float z, float radius, float y0, float y1)
    {
        // the vertical interval is exact from the bounds; the footprint is the rectangle of the two level axes
        int u = (_verticalAxis + 1) % 3, v = (_verticalAxis + 2) % 3;
        Vector3 au = Axis(u), av = Axis(v);
        float px = x - Center.X, pz = z - Center.Z;
        float lu = MathF.Abs(px * au.X + pz * au.Z) - HalfAlong(u);
        float lv = MathF.Abs(px * av.X + pz * av.Z) - HalfAlong(v);
        float du = MathF.Max(lu, 0f), dv = MathF.Max(lv, 0f);
        return du * du + dv * dv <= radius * radius;
    }

    bool TiltedBoxTouches(float x, float z, float radius, float y0, float y1)
    {
        // distance from the segment to the box is convex along the segment: a golden-section search finds its least
        float a = y0, b = y1;
        const float g = 0.618034f;
        float c = b - g * (b - a), d = a + g * (b - a);
        float fc = BoxDistanceSq(new Vector3(x, c, z)), fd = BoxDistanceSq(new Vector3(x, d, z));
        for (int i = 0; i < 24 && b - a > 1e-3f; i++)
        {
            if (fc < fd) { b = d; d = c; fd = fc; c = b - g * (b - a); fc = BoxDistanceSq(new Vector3(x, c, z)); }
            else { a = c; c = d; fc = fd; d = a + g * (b - a); fd = BoxDistanceSq(new Vector3(x, d, z)); }
        }
        float best = MathF.Min(MathF.Min(fc, fd), MathF.Min(BoxDistanceSq(new Vector3(x, y0, z)), BoxDistanceSq(new Vector3(x, y1, z))));
        return best <= radius * radius + 1e-9f;
    }

    float BoxDistanceSq(Vector3 p)
    {
        Vector3 q = p - Center;
        float dx = MathF.Max(MathF.Abs(Vector3.Dot(q, AxisX)) - Half.X, 0f);
        float dy = MathF.Max(MathF.Abs(Vector3.Dot(q, AxisY)) - Half.Y, 0f);
        float dz = MathF.Max(MathF.Abs(Vector3.Dot(q, AxisZ)) - Half.Z, 0f);
        return dx * dx + dy * dy + dz * dz;
    }

    static bool CylinderTouchesBall(float x, float z, float radius, float y0, float y1, Vector3 c, float r)
    {
        float dy = c.Y < y0 ? y0 - c.Y : c.Y > y1 ? c.Y - y1 : 0f;
        float dh = MathF.Max(0f, Horizontal(x - c.X, z - c.Z) - radius);
        return dh * dh + dy * dy <= r * r;
    }

    static float Horizontal(float dx, float dz) => MathF.Sqrt(dx * dx + dz * dz);

    /// <summary>
    /// The top face of a box that is level enough to stand on: its centre, its upward normal and its two edges.
    /// False for spheres, capsules and boxes tipped past <paramref name="minUpDot"/>.
    /// </summary>
    public bool TryTopFace(float minUpDot, out Vector3 faceCenter, out Vector3 normal, out Vector3 edgeU, out float halfU, out Vector3 edgeV, out float halfV)
    {
        faceCenter = normal = edgeU = edgeV = default;
        halfU = halfV = 0f;
        if (Kind != ShapeKind.Box) return false;
        int k = 0;
        for (int i = 1; i < 3; i++) if (MathF.Abs(Axis(i).Y) > MathF.Abs(Axis(k).Y)) k = i;
        Vector3 n = Axis(k);
        if (n.Y < 0) n = -n;
        if (n.Y < minUpDot) return false;
        normal = n;
        faceCenter = Center + n * HalfAlong(k);
        int u = (k + 1) % 3, v = (k + 2) % 3;
        edgeU = Axis(u); halfU = HalfAlong(u);
        edgeV = Axis(v); halfV = HalfAlong(v);
        return true;
    }
}
