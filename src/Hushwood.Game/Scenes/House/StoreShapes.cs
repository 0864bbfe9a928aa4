using System.Numerics;
using Hushwood.Game.Content;
using Hushwood.Platform.Rendering;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// The cellar's and the garage's working furniture, each filling the box its collider takes (centred on the origin,
/// <c>size</c> its extent, front at +Z): an open rack of shelves and the jars, tins and boxes on it, the old boiler,
/// a stack of crates, a workbench. Parts stand clear of each other's faces, so nothing flickers.
/// </summary>
public static class StoreShapes
{
    static Mesh Box(Vector3 size) => MeshBuilder.Box(size);

    static (Mesh, Matrix4x4) BoxAt(Vector3 a, Vector3 b) => (Box(Vector3.Abs(b - a)), Matrix4x4.CreateTranslation((a + b) / 2));

    static (Mesh, Matrix4x4) Tinted(Mesh mesh, Rgba colour, Matrix4x4 place) => (MeshShapes.Painted(mesh, (_, _) => colour), place);

    /// <summary>The height of the top of board <paramref name="i"/> (0 the lowest, <paramref name="boards"/> − 1 the top) of a rack of this size.</summary>
    public static float BoardTop(Vector3 size, int boards, int i) => -size.Y / 2 + 0.25f + (size.Y - 0.25f) * i / (boards - 1);

    /// <summary>
    /// An open rack of <paramref name="boards"/> plank shelves on square uprights, <paramref name="bays"/> bays long,
    /// the top board flush with the box's top; a thin cross brace at the back of every bay.
    /// </summary>
    public static Mesh ShelfRack(Vector3 size, int boards, int bays)
    {
        var h = size / 2;
        const float post = 0.09f, board = 0.05f;
        var parts = new List<(Mesh, Matrix4x4)>();
        float bay = size.X / bays;
        for (int i = 0; i <= bays; i++)
        {
            float x = Math.Clamp(-h.X + i * bay, -h.X + post / 2, h.X - post / 2);
            foreach (float z in new[] { -h.Z + post / 2 + 0.02f, h.Z - post / 2 })
                parts.Add(BoxAt(new Vector3(x - post / 2, -h.Y, z - post / 2), new Vector3(x + post / 2, h.Y - board - 0.002f, z + post / 2)));
        }
        for (int b = 0; b < boards; b++)
        {
            float top = BoardTop(size, boards, b);
            // the boards sit on the posts, a hair in from the rack's ends and sides
            parts.Add(BoxAt(new Vector3(-h.X + 0.004f, top - board, -h.Z + 0.006f), new Vector3(h.X - 0.004f, top, h.Z - 0.004f)));
        }
        // a brace across the back of each bay, from a foot to the next post's head
        for (int i = 0; i < bays; i++)
        {
            float x0 = -h.X + i * bay + post, x1 = -h.X + (i + 1) * bay - post;
            var a = new Vector3(x0, -h.Y + 0.1f, -h.Z + 0.05f);
            var b = new Vector3(x1, h.Y - 0.2f, -h.Z + 0.05f);
            parts.Add((MeshShapes.Tube(new[] { a, b }, new[] { 0.02f, 0.02f }, 4, "Brace"), Matrix4x4.Identity));
        }
        return MeshShapes.Combine("ShelfRack", parts);
    }

    /// <summary>
    /// What stands on a rack's shelves (not on its top, where things are laid): preserving jars with pale lids, tins,
    /// brown bottles, cardboard boxes, a paint can, placed by <paramref name="seed"/>, each standing on its board. Vertex
    /// colours over a plain white material. Bounded: every thing takes at least 12 cm of a shelf.
    /// </summary>
    public static Mesh ShelfClutter(Vector3 size, int boards, int bays, int seed)
    {
        var h = size / 2;
        var parts = new List<(Mesh, Matrix4x4)>();
        var jar = MeshShapes.Lathe(new[] { new Vector2(0f, 0f), new Vector2(0.1f, 0f), new Vector2(0.11f, 0.04f), new Vector2(0.11f, 0.24f), new Vector2(0.08f, 0.28f), new Vector2(0.08f, 0.3f), new Vector2(0f, 0.3f) }, 10, "Jar");
        var jarLid = MeshShapes.Lathe(new[] { new Vector2(0f, 0.29f), new Vector2(0.085f, 0.29f), new Vector2(0.085f, 0.33f), new Vector2(0f, 0.33f) }, 10, "Lid");
        var tin = MeshShapes.Lathe(new[] { new Vector2(0f, 0f), new Vector2(0.075f, 0f), new Vector2(0.075f, 0.16f), new Vector2(0f, 0.16f) }, 10, "Tin");
        var bottle = MeshShapes.Lathe(new[] { new Vector2(0f, 0f), new Vector2(0.06f, 0f), new Vector2(0.065f, 0.22f), new Vector2(0.025f, 0.3f), new Vector2(0.02f, 0.4f), new Vector2(0f, 0.4f) }, 8, "Bottle");
        var paint = MeshShapes.Lathe(new[] { new Vector2(0f, 0f), new Vector2(0.13f, 0f), new Vector2(0.13f, 0.26f), new Vector2(0.12f, 0.28f), new Vector2(0f, 0.28f) }, 12, "Can");
        Rgba[] preserves = [new(0.55f, 0.15f, 0.1f), new(0.6f, 0.42f, 0.12f), new(0.25f, 0.32f, 0.12f), new(0.4f, 0.1f, 0.2f)];
        Rgba[] labels = [new(0.55f, 0.5f, 0.4f), new(0.45f, 0.12f, 0.1f), new(0.2f, 0.25f, 0.4f)];
        int n = 0;
        for (int b = 0; b < boards - 1; b++)
        {
            float floor = BoardTop(size, boards, b), ceiling = BoardTop(size, boards, b + 1) - 0.05f;
            float space = ceiling - floor;
            float x = -h.X + 0.15f;
            while (x < h.X - 0.3f)
            {
                float r = TexturePainter.Hash(n, b, seed), r2 = TexturePainter.Hash(n, b + 17, seed);
                n++;
                // a gap now and then, and the back or the front row
                if (r2 > 0.8f) { x += 0.25f + r * 0.5f; continue; }
                // nothing stands where a post comes up through the shelf
                float bay = size.X / bays, intoBay = (x + h.X) % bay;
                if (intoBay < 0.08f) { x += 0.09f - intoBay; continue; }
                float room = bay - intoBay - 0.08f;
                if (room < 0.3f) { x += room + 0.16f; continue; }
                float z = (r2 > 0.4f ? -0.15f : 0.12f) * size.Z;
                int kind = (int)(r * 5f);
                float width;
                if (kind == 0 && space > 0.34f)
                {
                    var fill = preserves[(int)(r2 * 40) % preserves.Length];
                    parts.Add((MeshShapes.Painted(jar, (p, _) => p.Y > 0.27f ? new Rgba(0.7f, 0.72f, 0.7f) : fill), Matrix4x4.CreateTranslation(x + 0.11f, floor, z)));
                    parts.Add(Tinted(jarLid, new Rgba(0.75f, 0.7f, 0.55f), Matrix4x4.CreateTranslation(x + 0.11f, floor, z)));
                    width = 0.24f;
                }
                else if (kind == 1)
                {
                    var label = labels[(int)(r2 * 30) % labels.Length];
                    for (int k = 0; k < 1 + (int)(r2 * 3f); k++)
                        parts.Add((MeshShapes.Painted(tin, (p, _) => p.Y > 0.03f && p.Y < 0.13f ? label : new Rgba(0.6f, 0.6f, 0.62f)), Matrix4x4.CreateTranslation(x + 0.08f, floor + k * 0.161f, z)));
                    width = 0.17f;
                }
                else if (kind == 2 && space > 0.42f)
                {
                    parts.Add(Tinted(bottle, new Rgba(0.28f, 0.16f, 0.06f), Matrix4x4.CreateTranslation(x + 0.07f, floor, z)));
                    width = 0.14f;
                }
                else if (kind == 3 && space > 0.3f)
                {
                    parts.Add(Tinted(paint, new Rgba(0.5f, 0.5f, 0.52f), Matrix4x4.CreateTranslation(x + 0.13f, floor, z)));
                    width = 0.28f;
                }
                else
                {
                    // a cardboard box, its flaps a shade darker
                    float bw = MathF.Min(room - 0.02f, 0.35f + r2 * 0.4f), bh = MathF.Min(space - 0.04f, 0.25f + r * 0.3f), bd = MathF.Min(size.Z - 0.2f, 0.4f + r * 0.3f);
                    var card = MeshShapes.Painted(Box(new Vector3(bw, bh, bd)), (p, _) => p.Y > bh / 2 - 0.01f ? new Rgba(0.42f, 0.3f, 0.18f) : new Rgba(0.52f, 0.38f, 0.22f));
                    parts.Add((card, Matrix4x4.CreateTranslation(x + bw / 2, floor + bh / 2 + 0.001f, MathF.Sign(z) * MathF.Max(0f, (size.Z - 0.2f - bd) / 2))));
                    width = bw;
                }
                x += width + 0.04f;
            }
        }
        return MeshShapes.Combine("ShelfClutter", parts);
    }

    /// <summary>
    /// The old boiler: a riveted iron drum with a domed top on a brick-red plinth, a firebox door with a handle low on
    /// its front, a round gauge, and a flue rising from its top and bending back into the wall.
    /// </summary>
    public static Mesh Boiler(Vector3 size, float flueBack)
    {
        var h = size / 2;
        float r = MathF.Min(h.X, h.Z) * 0.86f, plinth = 0.25f, drumTop = h.Y - 0.6f;
        var parts = new List<(Mesh, Matrix4x4)>
        {
            Tinted(Box(new Vector3(r * 2f + 0.2f, plinth, r * 2f + 0.2f)), new Rgba(0.55f, 0.35f, 0.3f), Matrix4x4.CreateTranslation(0f, -h.Y + plinth / 2, 0f)),
        };
        // the drum, banded where its plates are riveted together, and its dome
        float body = drumTop - (-h.Y + plinth);
        var drum = MeshShapes.Lathe(new[]
        {
            new Vector2(0f, 0f), new Vector2(r, 0f), new Vector2(r, body * 0.32f), new Vector2(r + 0.03f, body * 0.33f), new Vector2(r + 0.03f, body * 0.36f),
            new Vector2(r, body * 0.37f), new Vector2(r, body * 0.7f), new Vector2(r + 0.03f, body * 0.71f), new Vector2(r + 0.03f, body * 0.74f), new Vector2(r, body * 0.75f),
            new Vector2(r, body), new Vector2(r * 0.85f, body + 0.25f), new Vector2(r * 0.5f, body + 0.4f), new Vector2(0.18f, body + 0.45f), new Vector2(0f, body + 0.45f),
        }, 24, "Drum");
        parts.Add((drum, Matrix4x4.CreateTranslation(0f, -h.Y + plinth + 0.001f, 0f)));
        // the flue
        // the flue, up out of the dome and back into the wall behind (<paramref name="flueBack"/> beyond the box's back)
        parts.Add((MeshShapes.Tube(new[] { new Vector3(0f, drumTop + 0.3f, 0f), new Vector3(0f, h.Y - 0.25f, 0f), new Vector3(0f, h.Y - 0.05f, -0.2f), new Vector3(0f, h.Y, -0.5f), new Vector3(0f, h.Y, -h.Z - flueBack) },
            new[] { 0.16f, 0.16f, 0.16f, 0.16f, 0.16f }, 10, "Flue", closeEnds: false), Matrix4x4.Identity));
        // the firebox door: a dark plate on the front with a bar handle, and a round gauge above it
        var faceOut = Matrix4x4.CreateRotationX(MathF.PI / 2);
        float doorY = -h.Y + plinth + body * 0.18f;
        parts.Add(Tinted(Box(new Vector3(0.6f, 0.45f, 0.12f)), new Rgba(0.18f, 0.16f, 0.15f), Matrix4x4.CreateTranslation(0f, doorY, r - 0.02f)));
        parts.Add(Tinted(MeshShapes.Tube(new[] { new Vector3(-0.2f, 0f, 0f), new Vector3(0.2f, 0f, 0f) }, new[] { 0.02f, 0.02f }, 6, "Handle"), new Rgba(0.3f, 0.3f, 0.3f), Matrix4x4.CreateTranslation(0f, doorY + 0.1f, r + 0.08f)));
        var gauge = MeshShapes.Painted(MeshShapes.Lathe(new[] { new Vector2(0f, 0f), new Vector2(0.12f, 0f), new Vector2(0.12f, 0.05f), new Vector2(0.1f, 0.06f), new Vector2(0f, 0.06f) }, 14, "Gauge"),
            (p, _) => p.Y > 0.055f && new Vector2(p.X, p.Z).Length() < 0.095f ? new Rgba(0.85f, 0.82f, 0.72f) : new Rgba(0.7f, 0.55f, 0.3f));
        parts.Add((gauge, faceOut * Matrix4x4.CreateTranslation(0.3f, -h.Y + plinth + body * 0.55f, r - 0.03f)));
        return MeshShapes.Combine("Boiler", parts);
    }

    /// <summary>
    /// A stack of wooden crates filling the box: two side by side below, each of its own size, and one on top set
    /// askew a little within the box; each crate's edges battened.
    /// </summary>
    public static Mesh CrateStack(Vector3 size)
    {
        var h = size / 2;
        float lower = size.Y * 0.55f;
        var parts = new List<(Mesh, Matrix4x4)>
        {
            (Crate(new Vector3(size.X * 0.5f - 0.03f, lower - 0.01f, size.Z - 0.06f)), Matrix4x4.CreateTranslation(-size.X * 0.25f, -h.Y + lower / 2, 0f)),
            (Crate(new Vector3(size.X * 0.5f - 0.05f, lower * 0.8f, size.Z * 0.8f)), Matrix4x4.CreateTranslation(size.X * 0.25f, -h.Y + lower * 0.4f, -size.Z * 0.08f)),
            (Crate(new Vector3(size.X * 0.55f, size.Y - lower - 0.02f, size.Z * 0.6f)), Matrix4x4.CreateRotationY(0.12f) * Matrix4x4.CreateTranslation(-size.X * 0.18f, -h.Y + lower + 0.002f + (size.Y - lower - 0.02f) / 2, 0.02f)),
        };
        return MeshShapes.Combine("Crates", parts);
    }

    /// <summary>
    /// One crate of <paramref name="size"/>: slats laid across each side with dark gaps between them over a shadowed
    /// core, a batten along every upright edge and a plate of boards over the top and the foot.
    /// </summary>
    public static Mesh Crate(Vector3 size)
    {
        var h = size / 2;
        const float b = 0.07f, gap = 0.025f;
        var core = h - new Vector3(0.03f);
        var parts = new List<(Mesh, Matrix4x4)> { Tinted(Box(core * 2), new Rgba(0.3f, 0.28f, 0.26f), Matrix4x4.Identity) };
        // the slats between the battens, each a shade of its own
        float span = size.Y - 2 * b;
        int slats = Math.Max(2, (int)MathF.Round(span / 0.24f));
        float pitch = span / slats;
        for (int i = 0; i < slats; i++)
        {
            float y0 = -h.Y + b + i * pitch + gap / 2, y1 = y0 + pitch - gap;
            float v = 0.85f + 0.15f * (((i * 5 + 3) % 7) / 6f);
            var tint = new Rgba(v, v * 0.97f, v * 0.94f);
            foreach (float sz in new[] { -1f, 1f })
                parts.Add(Tinted(Box(new Vector3(size.X - 2 * b, y1 - y0, 0.02f)), tint, Matrix4x4.CreateTranslation(0f, (y0 + y1) / 2, sz * (h.Z - 0.02f))));
            foreach (float sx in new[] { -1f, 1f })
                parts.Add(Tinted(Box(new Vector3(0.02f, y1 - y0, size.Z - 2 * b)), tint, Matrix4x4.CreateTranslation(sx * (h.X - 0.02f), (y0 + y1) / 2, 0f)));
        }
        var dark = new Rgba(0.7f, 0.66f, 0.6f);
        // four battens up the corners, and rails round the top and the foot on each face
        foreach (float sx in new[] { -1f, 1f })
            foreach (float sz in new[] { -1f, 1f })
                parts.Add(Tinted(Box(new Vector3(b, size.Y, b)), dark, Matrix4x4.CreateTranslation(sx * (h.X - b / 2), 0f, sz * (h.Z - b / 2))));
        foreach (float sy in new[] { -1f, 1f })
        {
            float y = sy * (h.Y - b / 2);
            parts.Add(Tinted(Box(new Vector3(size.X - 2 * b - 0.004f, b - 0.004f, size.Z)), dark, Matrix4x4.CreateTranslation(0f, y, 0f)));
            parts.Add(Tinted(Box(new Vector3(size.X, b - 0.006f, size.Z - 2 * b - 0.004f)), dark, Matrix4x4.CreateTranslation(0f, y, 0f)));
        }
        return MeshShapes.Combine("Crate", parts);
    }

    /// <summary>
    /// A heavy workbench: a thick top of boards, four square legs, a shelf low between them, a vice at the front
    /// corner, a hammer and a saw left lying on it.
    /// </summary>
    public static Mesh Workbench(Vector3 size)
    {
        var h = size / 2;
        const float top = 0.12f, leg = 0.12f;
        var parts = new List<(Mesh, Matrix4x4)>
        {
            BoxAt(new Vector3(-h.X, h.Y - top, -h.Z), new Vector3(h.X, h.Y, h.Z)),
            BoxAt(new Vector3(-h.X + 0.06f, -h.Y + 0.3f, -h.Z + 0.06f), new Vector3(h.X - 0.06f, -h.Y + 0.35f, h.Z - 0.08f)),
        };
        foreach (float sx in new[] { -1f, 1f })
            foreach (float sz in new[] { -1f, 1f })
                parts.Add(BoxAt(new Vector3(sx * (h.X - 0.08f) - leg / 2, -h.Y, sz * (h.Z - 0.06f) - leg / 2 + 0.005f), new Vector3(sx * (h.X - 0.08f) + leg / 2, h.Y - top - 0.002f, sz * (h.Z - 0.06f) + leg / 2 - 0.005f)));
        // the vice: an iron jaw block and a screw bar at the front left corner
        var iron = new Rgba(0.25f, 0.27f, 0.3f);
        parts.Add(Tinted(Box(new Vector3(0.3f, 0.2f, 0.22f)), iron, Matrix4x4.CreateTranslation(-h.X + 0.35f, h.Y + 0.1f, h.Z - 0.1f)));
        parts.Add(Tinted(MeshShapes.Tube(new[] { new Vector3(-0.15f, 0f, 0f), new Vector3(0.15f, 0f, 0f) }, new[] { 0.018f, 0.018f }, 6, "Bar"), iron,
            Matrix4x4.CreateTranslation(-h.X + 0.35f, h.Y + 0.06f, h.Z + 0.04f)));
        // a hammer and a saw lying on the top
        parts.Add(Tinted(Box(new Vector3(0.5f, 0.04f, 0.06f)), new Rgba(0.6f, 0.45f, 0.28f), Matrix4x4.CreateRotationY(0.4f) * Matrix4x4.CreateTranslation(h.X * 0.3f, h.Y + 0.021f, 0f)));
        parts.Add(Tinted(Box(new Vector3(0.18f, 0.07f, 0.08f)), iron, Matrix4x4.CreateRotationY(0.4f) * Matrix4x4.CreateTranslation(h.X * 0.3f + 0.22f, h.Y + 0.037f, -0.09f)));
        parts.Add(Tinted(Box(new Vector3(0.9f, 0.006f, 0.22f)), new Rgba(0.7f, 0.72f, 0.75f), Matrix4x4.CreateRotationY(-0.2f) * Matrix4x4.CreateTranslation(-h.X * 0.2f, h.Y + 0.004f, -h.Z * 0.3f)));
        return MeshShapes.Combine("Workbench", parts);
    }
}
