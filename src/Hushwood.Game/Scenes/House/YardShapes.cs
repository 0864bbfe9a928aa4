using System.Numerics;
using Hushwood.Platform.Rendering;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// The drawn shapes of the baby's home and the odd fittings round the house, each filling the box its collider
/// takes (centred on the origin, <c>size</c> its extent): the outhouse of planks under its pitched roof and its
/// door with the heart cut in it, the nest of rags and straw, the short fence of posts and rails, a cradle on
/// rockers, a steel safe, a strapped chair. A few hundred triangles each.
/// </summary>
public static class YardShapes
{
    static Mesh Box(Vector3 size) => MeshBuilder.Box(size);

    static (Mesh, Matrix4x4) BoxAt(Vector3 a, Vector3 b) => (Box(Vector3.Abs(b - a)), Matrix4x4.CreateTranslation((a + b) / 2));

    static (Mesh, Matrix4x4) Tinted(Vector3 a, Vector3 b, Rgba colour) =>
        (MeshShapes.Painted(Box(Vector3.Abs(b - a)), (_, _) => colour), Matrix4x4.CreateTranslation((a + b) / 2));

    static (Mesh, Matrix4x4) Tinted(Mesh mesh, Rgba colour, Matrix4x4 place) => (MeshShapes.Painted(mesh, (_, _) => colour), place);

    /// <summary>A small fixed shade for board <paramref name="i"/>, so a run of planks is not one flat colour.</summary>
    static Rgba Shade(int i, float from = 0.78f)
    {
        float t = ((i * 37 + 11) % 17) / 16f;
        float v = from + (1f - from) * t;
        return new Rgba(v, v * 0.97f, v * 0.93f);
    }

    /// <summary>
    /// The outhouse filling <paramref name="size"/>: four walls of upright planks, a little proud one of the next, on
    /// corner posts, under a roof of two boards pitched to a ridge, with a vent gap under the eaves. Its door is drawn
    /// apart (<see cref="OuthouseDoor"/>) on the -Z face.
    /// </summary>
    public static Mesh Outhouse(Vector3 size)
    {
        var h = size / 2;
        const float post = 0.16f, plank = 0.06f, roofRise = 0.55f, roofBoard = 0.08f;
        float wallTop = h.Y - roofRise - 0.18f;
        var parts = new List<(Mesh, Matrix4x4)>();
        var postTint = new Rgba(0.62f, 0.58f, 0.54f);
        // the four corner posts, the full height under the roof
        foreach (float sx in new[] { -1f, 1f })
            foreach (float sz in new[] { -1f, 1f })
                parts.Add(Tinted(new Vector3(sx * h.X - (sx > 0 ? post : 0), -h.Y, sz * h.Z - (sz > 0 ? post : 0)),
                    new Vector3(sx * h.X + (sx < 0 ? post : 0), wallTop + 0.12f, sz * h.Z + (sz < 0 ? post : 0)), postTint));
        // the planks between the posts, every other one a hair further out so neighbours never share a face
        int n = 0;
        foreach (float sz in new[] { -1f, 1f })
        {
            float span = size.X - 2 * post;
            int count = Math.Max(3, (int)(span / 0.3f));
            float w = span / count;
            for (int i = 0; i < count; i++)
            {
                float x0 = -h.X + post + i * w, out1 = (i % 2) * 0.012f, z = sz * (h.Z - 0.02f - out1);
                float top = wallTop - (i % 3) * 0.03f;
                parts.Add(Tinted(new Vector3(x0 + 0.004f, -h.Y + 0.02f, z - plank / 2), new Vector3(x0 + w - 0.004f, top, z + plank / 2), Shade(n++)));
            }
        }
        foreach (float sx in new[] { -1f, 1f })
        {
            float span = size.Z - 2 * post;
            int count = Math.Max(3, (int)(span / 0.3f));
            float w = span / count;
            for (int i = 0; i < count; i++)
            {
                float z0 = -h.Z + post + i * w, out1 = (i % 2) * 0.012f, x = sx * (h.X - 0.02f - out1);
                float top = wallTop - (i % 3) * 0.03f;
                parts.Add(Tinted(new Vector3(x - plank / 2, -h.Y + 0.02f, z0 + 0.004f), new Vector3(x + plank / 2, top, z0 + w - 0.004f), Shade(n++)));
            }
        }
        // a plate along the top of the walls, with the vent gap above the planks
        var plate = new Rgba(0.55f, 0.5f, 0.46f);
        foreach (float sz in new[] { -1f, 1f })
            parts.Add(Tinted(new Vector3(-h.X + post + 0.002f, wallTop + 0.12f, sz * h.Z - (sz > 0 ? 0.1f : 0)), new Vector3(h.X - post - 0.002f, wallTop + 0.2f, sz * h.Z + (sz < 0 ? 0.1f : 0)), plate));
        // the gable ends under the roof: a stack of short boards narrowing to the ridge
        foreach (float sx in new[] { -1f, 1f })
            for (int i = 0; i < 4; i++)
            {
                float y0 = wallTop + 0.2f + i * (roofRise - 0.02f) / 4f, y1 = y0 + (roofRise - 0.02f) / 4f - 0.006f;
                float half = (h.Z - 0.12f) * (1f - (i + 1) / 4.2f) + 0.05f;
                parts.Add(Tinted(new Vector3(sx * (h.X - 0.03f) - plank / 2, y0, -half), new Vector3(sx * (h.X - 0.03f) + plank / 2, y1, half), Shade(n++)));
            }
        // the roof: two boards meeting at a ridge over the middle, running the length of the house (along X)
        float slope = MathF.Atan2(roofRise, h.Z);
        float run = MathF.Sqrt(h.Z * h.Z + roofRise * roofRise) - 0.02f;
        foreach (float sz in new[] { -1f, 1f })
        {
            var board = Box(new Vector3(size.X - (sz > 0 ? 0.02f : 0.03f), roofBoard, run));
            var place = Matrix4x4.CreateTranslation(0f, 0f, sz * run / 2) * Matrix4x4.CreateRotationX(sz * slope)
                * Matrix4x4.CreateTranslation(0f, h.Y - roofBoard * 0.6f - (sz > 0 ? 0f : 0.004f), 0f);
            parts.Add(Tinted(board, new Rgba(0.45f, 0.42f, 0.4f), place));
        }
        parts.Add(Tinted(new Vector3(-h.X + 0.03f, h.Y - 0.1f, -0.06f), new Vector3(h.X - 0.03f, h.Y, 0.06f), new Rgba(0.4f, 0.37f, 0.35f)));
        return MeshShapes.Combine("Outhouse", parts);
    }

    /// <summary>
    /// The outhouse door filling <paramref name="size"/> (thin along Z, its face to -Z): upright boards held by two
    /// ledges and a brace on its back, a heart cut out near its top (dark, the shed's inside showing through), and
    /// an iron latch and pull.
    /// </summary>
    public static Mesh OuthouseDoor(Vector3 size)
    {
        var h = size / 2;
        var parts = new List<(Mesh, Matrix4x4)>();
        const int boards = 5;
        float w = size.X / boards, face = -h.Z;
        for (int i = 0; i < boards; i++)
        {
            float x0 = -h.X + i * w;
            parts.Add(Tinted(new Vector3(x0 + 0.004f, -h.Y + 0.03f, -h.Z + 0.02f), new Vector3(x0 + w - 0.004f, h.Y - (i % 2) * 0.02f, h.Z), Shade(i + 3, 0.72f)));
        }
        // two ledges across the front and a brace between them
        var ledge = new Rgba(0.6f, 0.56f, 0.52f);
        foreach (float y in new[] { -h.Y + 0.45f, h.Y - 0.6f })
            parts.Add(Tinted(new Vector3(-h.X + 0.05f, y - 0.07f, face - 0.02f), new Vector3(h.X - 0.05f, y + 0.07f, face + 0.021f), ledge));
        float dy = size.Y - 1.05f - 0.14f, dx = size.X - 0.3f;
        float len = MathF.Sqrt(dx * dx + dy * dy);
        parts.Add(Tinted(Box(new Vector3(len, 0.12f, 0.03f)), ledge,
            Matrix4x4.CreateRotationZ(MathF.Atan2(dy, dx)) * Matrix4x4.CreateTranslation(0f, (-h.Y + 0.45f + h.Y - 0.6f) / 2, face - 0.006f)));
        // the heart: two round lobes over a point, all but black, a hair in front of the boards
        var dark = new Rgba(0.04f, 0.03f, 0.03f);
        float hy = h.Y - 0.32f, r = 0.075f;
        var lobe = MeshShapes.Transformed(MeshBuilder.Cylinder(r, 0.01f, 12), Matrix4x4.CreateRotationX(MathF.PI / 2));
        parts.Add(Tinted(lobe, dark, Matrix4x4.CreateTranslation(-r * 0.8f, hy, face - 0.03f)));
        parts.Add(Tinted(lobe, dark, Matrix4x4.CreateTranslation(r * 0.8f, hy + 0.001f, face - 0.031f)));
        var point = Box(new Vector3(r * 1.45f, r * 1.45f, 0.01f));
        parts.Add(Tinted(point, dark, Matrix4x4.CreateRotationZ(MathF.PI / 4) * Matrix4x4.CreateTranslation(0f, hy - r * 0.75f, face - 0.032f)));
        // the latch: a bar on a keeper at the opening edge, and a pull below it
        var iron = new Rgba(0.25f, 0.24f, 0.24f);
        parts.Add(Tinted(new Vector3(h.X - 0.42f, -0.02f, face - 0.05f), new Vector3(h.X - 0.02f, 0.03f, face - 0.02f), iron));
        parts.Add(Tinted(new Vector3(h.X - 0.1f, -0.06f, face - 0.07f), new Vector3(h.X - 0.04f, 0.07f, face - 0.017f), iron));
        parts.Add(Tinted(MeshShapes.Transformed(MeshBuilder.Cylinder(0.025f, 0.2f, 8), Matrix4x4.Identity), iron,
            Matrix4x4.CreateTranslation(h.X - 0.25f, -0.3f, face - 0.06f)));
        return MeshShapes.Combine("OuthouseDoor", parts);
    }

    /// <summary>
    /// The baby's nest filling <paramref name="size"/>: a stained pad on the ground in a ring of heaped, knotted rags,
    /// straw scattered over and round it.
    /// </summary>
    public static Mesh Nest(Vector3 size)
    {
        var h = size / 2;
        var parts = new List<(Mesh, Matrix4x4)>();
        float rx = h.X - 0.25f, rz = h.Z - 0.25f, ringR = MathF.Min(0.25f, h.Y * 0.95f);
        // the pad: a low flattened disc
        var pad = MeshShapes.Lathe(new[] { new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1.02f, 0.06f), new Vector2(0.9f, 0.12f), new Vector2(0f, 0.13f) }, 14, "Pad");
        parts.Add(Tinted(pad, new Rgba(0.62f, 0.55f, 0.45f), Matrix4x4.CreateScale(rx * 0.95f, 1f, rz * 0.95f) * Matrix4x4.CreateTranslation(0f, -h.Y, 0f)));
        // the rags: a closed lumpy ring, thicker at the back (+Z) where it lies against the fence side
        const int steps = 20;
        var path = new List<Vector3>();
        var radii = new List<float>();
        for (int i = 0; i <= steps; i++)
        {
            float a = i * MathF.Tau / steps;
            float wob = 1f + 0.06f * MathF.Sin(a * 5f + 0.7f);
            path.Add(new Vector3(MathF.Cos(a) * rx * wob, 0f, MathF.Sin(a) * rz * wob));
            float back = 0.75f + 0.25f * MathF.Max(0f, MathF.Sin(a));
            radii.Add(ringR * back * (0.85f + 0.15f * MathF.Cos(a * 7f)));
        }
        var ring = MeshShapes.Tube(path, radii, 7, "Rags", closeEnds: false);
        parts.Add((MeshShapes.Painted(ring, (p, _) =>
        {
            float k = 0.5f + 0.5f * MathF.Sin(p.X * 7f + p.Z * 5f);
            return new Rgba(0.55f + 0.2f * k, 0.5f + 0.12f * k, 0.42f + 0.05f * k);
        }), Matrix4x4.CreateTranslation(0f, -h.Y + ringR * 0.8f, 0f)));
        // a few knotted bundles on the ring
        var knot = MeshBuilder.Sphere(1f, 8, 6);
        for (int i = 0; i < 5; i++)
        {
            float a = 0.4f + i * 1.25f;
            var at = new Vector3(MathF.Cos(a) * rx, -h.Y + ringR * 1.2f, MathF.Sin(a) * rz);
            parts.Add(Tinted(knot, new Rgba(0.45f, 0.4f, 0.36f), Matrix4x4.CreateScale(0.2f, ringR * 0.75f, 0.16f) * Matrix4x4.CreateRotationY(-a) * Matrix4x4.CreateTranslation(at)));
        }
        // straw: thin stalks lying every which way over the pad and the ring
        var stalk = Box(new Vector3(0.34f, 0.012f, 0.014f));
        var straw = new Rgba(0.95f, 0.82f, 0.45f);
        for (int i = 0; i < 26; i++)
        {
            float a = i * 2.399f, d = MathF.Sqrt((i + 0.5f) / 26f);
            var at = new Vector3(MathF.Cos(a) * rx * 1.05f * d, -h.Y + 0.135f + (i % 4) * 0.004f, MathF.Sin(a) * rz * 1.05f * d);
            if (d > 0.8f) at.Y = -h.Y + 0.02f + (i % 3) * 0.005f;
            parts.Add(Tinted(stalk, straw, Matrix4x4.CreateRotationZ((i % 5 - 2) * 0.04f) * Matrix4x4.CreateRotationY(a * 1.7f) * Matrix4x4.CreateTranslation(at)));
        }
        return MeshShapes.Combine("Nest", parts);
    }

    /// <summary>
    /// A short fence filling <paramref name="size"/> (its run along the longer of X and Z): square posts with capped
    /// tops, two rails between them, and pointed pickets nailed along the rails.
    /// </summary>
    public static Mesh Fence(Vector3 size)
    {
        bool alongX = size.X >= size.Z;
        float length = alongX ? size.X : size.Z, thick = alongX ? size.Z : size.X, hy = size.Y / 2;
        var parts = new List<(Mesh, Matrix4x4)>();
        const float post = 0.14f;
        int posts = Math.Max(2, (int)MathF.Round(length / 1.5f) + 1);
        float step = (length - post) / (posts - 1);
        Vector3 P(float along, float y, float across) => alongX ? new Vector3(along, y, across) : new Vector3(across, y, along);
        (Mesh, Matrix4x4) Span(float a0, float y0, float c0, float a1, float y1, float c1, Rgba colour) => Tinted(P(a0, y0, c0), P(a1, y1, c1), colour);
        float th = thick / 2;
        var postTint = new Rgba(0.62f, 0.58f, 0.55f);
        for (int i = 0; i < posts; i++)
        {
            float a = -length / 2 + post / 2 + i * step;
            parts.Add(Span(a - post / 2, -hy, -th + 0.05f, a + post / 2, hy - 0.06f, th - 0.05f, postTint));
            parts.Add(Span(a - post / 2 - 0.02f, hy - 0.06f, -th + 0.03f, a + post / 2 + 0.02f, hy, th - 0.03f, new Rgba(0.5f, 0.47f, 0.45f)));
        }
        // two rails on the -across face of the posts, the pickets in front of them
        float railFace = -th + 0.05f;
        foreach (float y in new[] { -hy + 0.35f, hy - 0.45f })
            parts.Add(Span(-length / 2 + 0.01f, y - 0.05f, railFace - 0.05f, length / 2 - 0.01f, y + 0.05f, railFace - 0.001f, new Rgba(0.7f, 0.66f, 0.62f)));
        var pickT = Box(new Vector3(0.07f, 0.07f, 0.02f));
        int pickets = (int)(length / 0.22f);
        float pw = (length - 0.1f) / pickets;
        for (int i = 0; i < pickets; i++)
        {
            float a = -length / 2 + 0.05f + (i + 0.5f) * pw;
            float top = hy - 0.22f - (i % 3) * 0.04f;
            float face0 = -th + 0.001f, face1 = railFace - 0.052f;
            var tint = Shade(i, 0.8f);
            parts.Add(Span(a - 0.045f, -hy + 0.08f, face0 + 0.002f, a + 0.045f, top, face1, tint));
            // the picket's point: a square turned on its corner, its lower half hidden in the picket
            var m = Matrix4x4.CreateRotationZ(MathF.PI / 4) * (alongX ? Matrix4x4.Identity : Matrix4x4.CreateRotationY(MathF.PI / 2))
                * Matrix4x4.CreateTranslation(P(a, top - 0.005f, (face0 + face1) / 2 + 0.001f));
            parts.Add(Tinted(pickT, tint, m));
        }
        return MeshShapes.Combine("Fence", parts);
    }

    /// <summary>
    /// A cradle filling <paramref name="size"/> (long along X): a box of rails and spindles, a taller headboard at the
    /// -X end, a blanket inside (heaped up to <paramref name="beddingTop"/>, measured from the box's middle, when given),
    /// on two curved rockers across its ends.
    /// </summary>
    public static Mesh Cradle(Vector3 size) => Cradle(size, null);

    public static Mesh Cradle(Vector3 size, float? beddingTop)
    {
        var h = size / 2;
        var parts = new List<(Mesh, Matrix4x4)>();
        float rock = MathF.Min(0.22f, size.Y * 0.22f), bed = -h.Y + rock + 0.08f;
        const float post = 0.08f;
        float sideTop = h.Y - 0.25f;
        // the rockers: a bent slat across each end, its feet rising at either side
        foreach (float sx in new[] { -1f, 1f })
        {
            var arc = new List<Vector3>();
            var radii = new List<float>();
            for (int i = 0; i <= 8; i++)
            {
                float t = i / 8f * 2f - 1f;
                arc.Add(new Vector3(0f, -h.Y + 0.03f + rock * 0.75f * t * t, t * (h.Z - 0.04f)));
                radii.Add(0.05f);
            }
            parts.Add(Tinted(MeshShapes.Tube(arc, radii, 6, "Rocker", flatten: 0.6f, side: Vector3.UnitX), new Rgba(0.8f, 0.75f, 0.7f),
                Matrix4x4.CreateTranslation(sx * (h.X - post - 0.06f), 0f, 0f)));
        }
        // corner posts from the rockers up; the head ones taller, topped by knobs
        var knob = MeshBuilder.Sphere(0.06f, 8, 6);
        foreach (float sx in new[] { -1f, 1f })
            foreach (float sz in new[] { -1f, 1f })
            {
                float top = sx < 0 ? h.Y - 0.06f : sideTop + 0.05f;
                parts.Add(BoxAt(new Vector3(sx * h.X - (sx > 0 ? post : 0), -h.Y + rock * 0.55f, sz * h.Z - (sz > 0 ? post : 0) - sz * 0.02f),
                    new Vector3(sx * h.X + (sx < 0 ? post : 0), top, sz * h.Z + (sz < 0 ? post : 0) - sz * 0.02f)));
                parts.Add(Tinted(knob, new Rgba(0.85f, 0.8f, 0.75f), Matrix4x4.CreateTranslation(sx * (h.X - post / 2), top + 0.005f, sz * (h.Z - post / 2 - 0.02f))));
            }
        // the bed board the baby lies on, and the rails round it
        parts.Add(BoxAt(new Vector3(-h.X + post + 0.005f, bed - 0.05f, -h.Z + post), new Vector3(h.X - post - 0.005f, bed, h.Z - post)));
        foreach (float sz in new[] { -1f, 1f })
        {
            float z = sz * (h.Z - 0.05f);
            foreach (float y in new[] { bed + 0.02f, sideTop })
                parts.Add(BoxAt(new Vector3(-h.X + post + 0.003f, y - 0.04f, z - 0.025f), new Vector3(h.X - post - 0.003f, y + 0.03f, z + 0.025f)));
            // the spindles between the rails
            int n = Math.Max(4, (int)((size.X - 2 * post) / 0.16f));
            for (int i = 1; i < n; i++)
            {
                float x = -h.X + post + i * (size.X - 2 * post) / n;
                parts.Add(BoxAt(new Vector3(x - 0.015f, bed + 0.05f, z - 0.015f), new Vector3(x + 0.015f, sideTop - 0.04f, z + 0.015f)));
            }
        }
        // the foot board and the taller headboard
        parts.Add(BoxAt(new Vector3(h.X - post / 2 - 0.02f, bed + 0.002f, -h.Z + post + 0.002f), new Vector3(h.X - post / 2 + 0.02f, sideTop, h.Z - post - 0.002f)));
        parts.Add(BoxAt(new Vector3(-h.X + post / 2 - 0.025f, bed + 0.002f, -h.Z + post + 0.002f), new Vector3(-h.X + post / 2 + 0.025f, h.Y - 0.12f, h.Z - post - 0.002f)));
        // the blanket, humped a little, inside
        float thick = MathF.Max(0.1f, (beddingTop ?? bed + 0.1f) - bed - 0.04f);
        var blanket = MeshShapes.Deform(MeshBuilder.Box(new Vector3(size.X - 2 * post - 0.12f, thick, size.Z - 2 * post - 0.12f), "Blanket"),
            p => p + new Vector3(0f, p.Y > 0 ? 0.04f * MathF.Cos(p.X * 3f) * MathF.Cos(p.Z * 3f) : 0f, 0f));
        parts.Add(Tinted(blanket, new Rgba(1.4f, 1.3f, 1.2f), Matrix4x4.CreateTranslation(0f, bed + 0.005f + thick / 2, 0f)));
        return MeshShapes.Combine("Cradle", parts);
    }

    /// <summary>
    /// A steel safe body filling <paramref name="size"/>, its door side at +X (the door is drawn apart and swings on
    /// the -Z edge): a thick-walled box with bevelled corner strips, a plinth, a frame round the door opening and
    /// two hinge barrels standing out at the hinge edge.
    /// </summary>
    public static Mesh Safe(Vector3 size)
    {
        var h = size / 2;
        var parts = new List<(Mesh, Matrix4x4)>();
        const float plinth = 0.08f, strip = 0.07f;
        var dark = new Rgba(0.55f, 0.55f, 0.58f);
        parts.Add(BoxAt(new Vector3(-h.X + 0.03f, -h.Y + plinth, -h.Z + 0.03f), new Vector3(h.X - 0.03f, h.Y - 0.03f, h.Z - 0.03f)));
        // the plinth, set in a little
        parts.Add(Tinted(new Vector3(-h.X + 0.08f, -h.Y, -h.Z + 0.08f), new Vector3(h.X - 0.08f, -h.Y + plinth + 0.002f, h.Z - 0.08f), new Rgba(0.35f, 0.35f, 0.37f)));
        // strips along the upright edges and round the top, rounding the box off
        foreach (float sx in new[] { -1f, 1f })
            foreach (float sz in new[] { -1f, 1f })
                parts.Add(Tinted(new Vector3(sx * h.X - (sx > 0 ? strip : 0), -h.Y + plinth + 0.004f, sz * h.Z - (sz > 0 ? strip : 0)),
                    new Vector3(sx * h.X + (sx < 0 ? strip : 0), h.Y - 0.002f, sz * h.Z + (sz < 0 ? strip : 0)), dark));
        foreach (float sz in new[] { -1f, 1f })
            parts.Add(Tinted(new Vector3(-h.X + strip + 0.002f, h.Y - strip, sz * h.Z - (sz > 0 ? strip : 0)), new Vector3(h.X - strip - 0.002f, h.Y, sz * h.Z + (sz < 0 ? strip : 0)), dark));
        foreach (float sx in new[] { -1f, 1f })
            parts.Add(Tinted(new Vector3(sx * h.X - (sx > 0 ? strip : 0), h.Y - strip, -h.Z + strip + 0.002f), new Vector3(sx * h.X + (sx < 0 ? strip : 0), h.Y, h.Z - strip - 0.002f), dark));
        // the hinge barrels at the door's hinge edge (the -Z side of the +X face)
        var barrel = MeshBuilder.Cylinder(0.035f, 0.2f, 10);
        foreach (float y in new[] { -h.Y + 0.35f, h.Y - 0.3f })
            parts.Add(Tinted(barrel, new Rgba(0.3f, 0.3f, 0.32f), Matrix4x4.CreateTranslation(h.X + 0.035f, y, -h.Z + 0.05f)));
        // a maker's plate across the top of the front
        parts.Add(Tinted(new Vector3(-h.X - 0.006f, h.Y - 0.26f, -0.2f), new Vector3(-h.X + 0.02f, h.Y - 0.16f, 0.2f), new Rgba(1.1f, 0.95f, 0.6f)));
        return MeshShapes.Combine("Safe", parts);
    }

    /// <summary>The safe's dial filling <paramref name="size"/> (thin along X, facing +X): a ringed knob with a grip and a pointer mark.</summary>
    public static Mesh SafeDial(Vector3 size)
    {
        float r = MathF.Min(size.Y, size.Z) / 2, d = size.X;
        var parts = new List<(Mesh, Matrix4x4)>();
        var face = MeshShapes.Lathe(new[] { new Vector2(0f, 0f), new Vector2(r, 0f), new Vector2(r, d * 0.35f), new Vector2(r * 0.7f, d * 0.45f), new Vector2(r * 0.62f, d), new Vector2(0f, d) }, 16, "Dial");
        parts.Add((face, Matrix4x4.CreateRotationZ(-MathF.PI / 2) * Matrix4x4.CreateTranslation(-d / 2, 0f, 0f)));
        parts.Add(Tinted(new Vector3(d / 2 - 0.004f, r * 0.2f, -0.008f), new Vector3(d / 2 + 0.004f, r * 0.9f, 0.008f), new Rgba(1.6f, 1.6f, 1.5f)));
        return MeshShapes.Combine("SafeDial", parts);
    }

    /// <summary>The safe's handle, a spoked wheel standing out of the door at +X, filling <paramref name="size"/>.</summary>
    public static Mesh SafeHandle(Vector3 size)
    {
        float r = MathF.Min(size.Y, size.Z) / 2;
        var parts = new List<(Mesh, Matrix4x4)>
        {
            (MeshShapes.Transformed(MeshBuilder.Cylinder(r * 0.18f, size.X, 10), Matrix4x4.CreateRotationZ(MathF.PI / 2)), Matrix4x4.Identity),
        };
        var spoke = MeshBuilder.Cylinder(0.012f, r * 2f - 0.03f, 6);
        for (int i = 0; i < 3; i++)
            parts.Add((spoke, Matrix4x4.CreateRotationX(i * MathF.PI / 3) * Matrix4x4.CreateTranslation(size.X / 2 - 0.02f, 0f, 0f)));
        var knob = MeshBuilder.Sphere(0.022f, 8, 6);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3;
            parts.Add((knob, Matrix4x4.CreateTranslation(size.X / 2 - 0.02f, MathF.Cos(a) * (r - 0.015f), MathF.Sin(a) * (r - 0.015f))));
        }
        return MeshShapes.Combine("SafeHandle", parts);
    }

    /// <summary>A chair's seat filling <paramref name="size"/>: boards side by side on a frame, the front edge rounded over.</summary>
    public static Mesh ChairSeat(Vector3 size)
    {
        var h = size / 2;
        var parts = new List<(Mesh, Matrix4x4)>();
        const int boards = 4;
        float w = size.Z / boards;
        for (int i = 0; i < boards; i++)
        {
            float z0 = -h.Z + i * w;
            parts.Add(Tinted(new Vector3(-h.X, h.Y - 0.06f - (i % 2) * 0.004f, z0 + 0.006f), new Vector3(h.X - (i % 2) * 0.01f, h.Y, z0 + w - 0.006f), Shade(i, 0.8f)));
        }
        // the frame under the boards
        parts.Add(BoxAt(new Vector3(-h.X + 0.04f, -h.Y, -h.Z + 0.04f), new Vector3(h.X - 0.04f, h.Y - 0.062f, h.Z - 0.04f)));
        return MeshShapes.Combine("ChairSeat", parts);
    }

    /// <summary>
    /// A chair's tall back filling <paramref name="size"/> (thin along X): two square uprights, a top rail, a head
    /// board and three slats between them.
    /// </summary>
    public static Mesh ChairBack(Vector3 size)
    {
        var h = size / 2;
        var parts = new List<(Mesh, Matrix4x4)>();
        const float post = 0.11f;
        foreach (float sz in new[] { -1f, 1f })
            parts.Add(BoxAt(new Vector3(-h.X, -h.Y, sz * h.Z - (sz > 0 ? post : 0)), new Vector3(h.X, h.Y - 0.04f, sz * h.Z + (sz < 0 ? post : 0))));
        parts.Add(Tinted(new Vector3(-h.X - 0.01f, h.Y - 0.16f, -h.Z - 0.01f), new Vector3(h.X + 0.01f, h.Y, h.Z + 0.01f), new Rgba(0.85f, 0.8f, 0.75f)));
        // a head board where the cap comes down, then slats below it
        parts.Add(BoxAt(new Vector3(-h.X + 0.02f, h.Y - 0.62f, -h.Z + post), new Vector3(h.X - 0.02f, h.Y - 0.2f, h.Z - post)));
        for (int i = 0; i < 3; i++)
        {
            float y = -h.Y + 0.25f + i * 0.32f;
            parts.Add(Tinted(new Vector3(-h.X + 0.03f, y, -h.Z + post), new Vector3(h.X - 0.03f, y + 0.12f, h.Z - post), Shade(i + 2, 0.8f)));
        }
        return MeshShapes.Combine("ChairBack", parts);
    }

    /// <summary>
    /// An electric arc <paramref name="length"/> long along Y, centred: a thin zig-zag bolt with a forked tip; <paramref name="seed"/>
    /// picks its kinks, so arcs side by side differ.
    /// </summary>
    public static Mesh Arc(float length, int seed)
    {
        const int steps = 6;
        var path = new List<Vector3>();
        var radii = new List<float>();
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            float kink = i == 0 || i == steps ? 0f : (((i * 7 + seed * 13) % 5) - 2) * length * 0.06f;
            float kink2 = i == 0 || i == steps ? 0f : (((i * 3 + seed * 11) % 5) - 2) * length * 0.05f;
            path.Add(new Vector3(kink, (t - 0.5f) * length, kink2));
            radii.Add(0.012f * (1f - 0.6f * t) + 0.002f);
        }
        var parts = new List<(Mesh, Matrix4x4)> { (MeshShapes.Tube(path, radii, 4, "Arc"), Matrix4x4.Identity) };
        var fork = new List<Vector3> { path[4], path[4] + new Vector3(length * 0.12f, length * 0.1f, -length * 0.05f), path[4] + new Vector3(length * 0.08f, length * 0.22f, length * 0.04f) };
        parts.Add((MeshShapes.Tube(fork, new[] { 0.007f, 0.005f, 0.002f }, 4, "Fork"), Matrix4x4.Identity));
        return MeshShapes.Combine("Arc", parts);
    }

    /// <summary>
    /// A chair's arm rest filling <paramref name="size"/> (long along X): a board rounded at its front (+X) end, a
    /// turned post under that end reaching <paramref name="drop"/> down to the seat, and a strap buckle's plate.
    /// </summary>
    public static Mesh ChairArm(Vector3 size, float drop)
    {
        var h = size / 2;
        float r = h.Z;
        var parts = new List<(Mesh, Matrix4x4)>
        {
            BoxAt(new Vector3(-h.X, -h.Y, -h.Z), new Vector3(h.X - r, h.Y, h.Z)),
            (MeshShapes.Lathe(new[] { new Vector2(0f, 0.003f), new Vector2(r, 0.003f), new Vector2(r, size.Y - 0.02f), new Vector2(r - 0.02f, size.Y), new Vector2(0f, size.Y) }, 12, "ArmEnd"),
                Matrix4x4.CreateTranslation(h.X - r, -h.Y, 0f)),
            (FurnitureShapes.TurnedLeg(drop + 0.013f, 0.045f), Matrix4x4.CreateTranslation(h.X - r - 0.02f, -h.Y - drop, 0f)),
        };
        return MeshShapes.Combine("ChairArm", parts);
    }
}
