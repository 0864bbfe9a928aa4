using System.Numerics;
using Hushwood.Platform.Rendering;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// The drawn shapes of the house's furniture, each made to fill the box the piece's collider already takes (centred
/// on the origin, <c>size</c> its extent), so a piece looks like what it is without changing where it blocks: a table
/// top on four turned legs, a bed's frame, headboard and bedding, shelves full of books, a cage of bars. Parts may
/// reach below the box to the floor (a table's legs) where the collider is only the top. A few hundred triangles each.
/// </summary>
public static class FurnitureShapes
{
    static Mesh Box(Vector3 size) => MeshBuilder.Box(size);

    static (Mesh, Matrix4x4) At(Mesh mesh, Vector3 at) => (mesh, Matrix4x4.CreateTranslation(at));

    static (Mesh, Matrix4x4) BoxAt(Vector3 a, Vector3 b) => At(Box(Vector3.Abs(b - a)), (a + b) / 2);

    /// <summary>A turned leg from its foot (y 0) to its top (y <paramref name="height"/>): a square-ish block under the top, a bulb, a taper to the foot.</summary>
    public static Mesh TurnedLeg(float height, float radius)
    {
        float h = height, r = radius;
        return MeshShapes.Lathe(new[]
        {
            new Vector2(0f, 0f), new Vector2(r * 0.75f, 0f), new Vector2(r * 0.8f, h * 0.06f), new Vector2(r * 0.6f, h * 0.3f), new Vector2(r * 1.05f, h * 0.55f),
            new Vector2(r * 0.7f, h * 0.68f), new Vector2(r, h * 0.76f), new Vector2(r, h), new Vector2(0f, h),
        }, 8, "Leg");
    }

    /// <summary>A turned post filling <paramref name="size"/> (a bed's leg), centred like the box it stands for.</summary>
    public static Mesh Post(Vector3 size) =>
        MeshShapes.Transformed(TurnedLeg(size.Y, MathF.Min(size.X, size.Z) / 2), Matrix4x4.CreateTranslation(0f, -size.Y / 2, 0f), "Post");

    /// <summary>
    /// A table whose top fills <paramref name="size"/>; four turned legs drop <paramref name="legDrop"/> from the top's
    /// underside to the floor, joined under the top by a rail.
    /// </summary>
    public static Mesh Table(Vector3 size, float legDrop)
    {
        var h = size / 2;
        float inset = MathF.Min(0.2f, MathF.Min(size.X, size.Z) * 0.12f), leg = 0.07f, rail = MathF.Min(0.16f, legDrop * 0.2f);
        var parts = new List<(Mesh, Matrix4x4)>
        {
            // the top, its edge a little proud of the frame under it
            BoxAt(new Vector3(-h.X, -h.Y, -h.Z), new Vector3(h.X, h.Y, h.Z)),
            BoxAt(new Vector3(-h.X + inset - 0.02f, -h.Y - rail, -h.Z + inset - 0.02f), new Vector3(h.X - inset + 0.02f, -h.Y - 0.001f, -h.Z + inset + 0.02f)),
            BoxAt(new Vector3(-h.X + inset - 0.02f, -h.Y - rail, h.Z - inset - 0.02f), new Vector3(h.X - inset + 0.02f, -h.Y - 0.001f, h.Z - inset + 0.02f)),
            BoxAt(new Vector3(-h.X + inset - 0.02f, -h.Y - rail, -h.Z + inset + 0.02f), new Vector3(-h.X + inset + 0.02f, -h.Y - 0.001f, h.Z - inset - 0.02f)),
            BoxAt(new Vector3(h.X - inset - 0.02f, -h.Y - rail, -h.Z + inset + 0.02f), new Vector3(h.X - inset + 0.02f, -h.Y - 0.001f, h.Z - inset - 0.02f)),
        };
        var legMesh = TurnedLeg(legDrop, leg);
        foreach (float sx in new[] { -1f, 1f })
            foreach (float sz in new[] { -1f, 1f })
                parts.Add(At(legMesh, new Vector3(sx * (h.X - inset), -h.Y - legDrop, sz * (h.Z - inset))));
        return MeshShapes.Combine("Table", parts);
    }

    /// <summary>A stool or a low seat filling <paramref name="size"/>: a thick seat on four splayed legs with a stretcher between them.</summary>
    public static Mesh Stool(Vector3 size)
    {
        var h = size / 2;
        float seat = MathF.Min(0.12f, size.Y * 0.18f), inset = 0.08f;
        var parts = new List<(Mesh, Matrix4x4)> { BoxAt(new Vector3(-h.X, h.Y - seat, -h.Z), new Vector3(h.X, h.Y, h.Z)) };
        var leg = TurnedLeg(size.Y - seat, 0.05f);
        foreach (float sx in new[] { -1f, 1f })
            foreach (float sz in new[] { -1f, 1f })
                parts.Add(At(leg, new Vector3(sx * (h.X - inset), -h.Y, sz * (h.Z - inset))));
        float sy = -h.Y + size.Y * 0.3f;
        parts.Add(BoxAt(new Vector3(-h.X + inset, sy - 0.02f, -0.02f), new Vector3(h.X - inset, sy + 0.02f, 0.02f)));
        return MeshShapes.Combine("Stool", parts);
    }

    /// <summary>
    /// A dining chair filling <paramref name="size"/> (its height the top of the back): a seat on four legs at
    /// <paramref name="seatHeight"/>, and a back of two posts, a top rail and three slats on the <paramref name="back"/>
    /// side (a unit axis across the floor).
    /// </summary>
    public static Mesh Chair(Vector3 size, float seatHeight, Vector3 back)
    {
        bool across = MathF.Abs(back.X) > 0.5f;
        // built with its back towards -Z, then turned
        var s = across ? new Vector3(size.Z, size.Y, size.X) : size;
        var h = s / 2;
        float seat = 0.08f, leg = 0.05f, post = 0.06f, inset = 0.07f;
        float seatTop = -h.Y + seatHeight;
        var parts = new List<(Mesh, Matrix4x4)>
        {
            BoxAt(new Vector3(-h.X, seatTop - seat, -h.Z), new Vector3(h.X, seatTop, h.Z)),
            // the back's posts run from the floor to the top, its rail and slats between them
            BoxAt(new Vector3(-h.X + inset - post, -h.Y, -h.Z + 0.01f), new Vector3(-h.X + inset + post, h.Y, -h.Z + 0.01f + post * 2)),
            BoxAt(new Vector3(h.X - inset - post, -h.Y, -h.Z + 0.01f), new Vector3(h.X - inset + post, h.Y, -h.Z + 0.01f + post * 2)),
            BoxAt(new Vector3(-h.X + inset + post, h.Y - 0.14f, -h.Z + 0.03f), new Vector3(h.X - inset - post, h.Y - 0.02f, -h.Z + 0.01f + post * 2 - 0.02f)),
        };
        float slatsFrom = -h.X + inset + post, slatsTo = h.X - inset - post, gap = (slatsTo - slatsFrom) / 4f;
        for (int i = 1; i <= 3; i++)
        {
            float x = slatsFrom + gap * i;
            parts.Add(BoxAt(new Vector3(x - 0.03f, seatTop + 0.01f, -h.Z + 0.04f), new Vector3(x + 0.03f, h.Y - 0.14f, -h.Z + 0.01f + post * 2 - 0.03f)));
        }
        // the front legs under the seat's front corners
        var legMesh = TurnedLeg(seatHeight - seat, leg);
        foreach (float sx in new[] { -1f, 1f })
            parts.Add(At(legMesh, new Vector3(sx * (h.X - inset), -h.Y, h.Z - inset)));
        var chair = MeshShapes.Combine("Chair", parts);
        float yaw = MathF.Atan2(-back.X, -back.Z);
        return MeshShapes.Transformed(chair, Matrix4x4.CreateRotationY(yaw), "Chair");
    }

    /// <summary>
    /// A desk filling <paramref name="size"/>: a top, a pedestal of drawers at the +X end with handles, two legs at the
    /// other end and a modesty panel at the back (-Z… the side given by <paramref name="backZ"/>).
    /// </summary>
    public static Mesh Desk(Vector3 size, float backZ = -1f)
    {
        var h = size / 2;
        float top = 0.08f, ped = MathF.Min(0.9f, size.X * 0.3f);
        var parts = new List<(Mesh, Matrix4x4)>
        {
            BoxAt(new Vector3(-h.X, h.Y - top, -h.Z), new Vector3(h.X, h.Y, h.Z)),
            // the pedestal, set back a little from the top's edge
            BoxAt(new Vector3(h.X - ped, -h.Y, -h.Z + 0.05f), new Vector3(h.X - 0.05f, h.Y - top - 0.001f, h.Z - 0.05f)),
            // the panel at the back
            BoxAt(new Vector3(-h.X + 0.1f, -h.Y + size.Y * 0.35f, backZ * (h.Z - 0.08f) - 0.02f), new Vector3(h.X - ped - 0.001f, h.Y - top - 0.001f, backZ * (h.Z - 0.08f) + 0.02f)),
        };
        var leg = TurnedLeg(size.Y - top, 0.06f);
        parts.Add(At(leg, new Vector3(-h.X + 0.12f, -h.Y, -h.Z + 0.12f)));
        parts.Add(At(leg, new Vector3(-h.X + 0.12f, -h.Y, h.Z - 0.12f)));
        // three drawers on the open side, each with a knob
        float front = -backZ * (h.Z - 0.05f), open = -backZ;
        float drawerH = (size.Y - top - 0.12f) / 3f;
        for (int i = 0; i < 3; i++)
        {
            float y0 = -h.Y + 0.08f + i * drawerH;
            parts.Add(BoxAt(new Vector3(h.X - ped + 0.04f, y0 + 0.02f, front), new Vector3(h.X - 0.09f, y0 + drawerH - 0.02f, front + open * 0.02f)));
            parts.Add(At(MeshBuilder.Sphere(0.035f, 8, 6), new Vector3(h.X - ped / 2f - 0.03f, y0 + drawerH / 2f, front + open * 0.045f)));
        }
        return MeshShapes.Combine("Desk", parts);
    }

    /// <summary>
    /// A bookcase filling <paramref name="size"/>, open towards <paramref name="openZ"/> (+1 or -1): sides, top,
    /// plinth, back and shelves. Its books come from <see cref="Books"/>.
    /// </summary>
    public static Mesh Bookcase(Vector3 size, int shelves, float openZ)
    {
        var h = size / 2;
        const float board = 0.06f;
        var parts = new List<(Mesh, Matrix4x4)>
        {
            BoxAt(new Vector3(-h.X, -h.Y, -h.Z), new Vector3(-h.X + board, h.Y, h.Z)),
            BoxAt(new Vector3(h.X - board, -h.Y, -h.Z), new Vector3(h.X, h.Y, h.Z)),
            // a cornice a little proud at the top, a plinth at the foot
            BoxAt(new Vector3(-h.X - 0.03f, h.Y - 0.1f, -h.Z - 0.03f), new Vector3(h.X + 0.03f, h.Y, h.Z + 0.03f)),
            BoxAt(new Vector3(-h.X + board, -h.Y, -h.Z + 0.04f), new Vector3(h.X - board, -h.Y + 0.16f, h.Z - 0.04f)),
            BoxAt(new Vector3(-h.X + board, -h.Y + 0.16f, -openZ * h.Z - 0.02f), new Vector3(h.X - board, h.Y - 0.1f, -openZ * h.Z + 0.02f)),
        };
        for (int i = 1; i < shelves; i++)
        {
            float y = ShelfY(size, shelves, i);
            parts.Add(BoxAt(new Vector3(-h.X + board, y - 0.03f, -h.Z + 0.03f), new Vector3(h.X - board, y + 0.03f, h.Z - 0.02f)));
        }
        return MeshShapes.Combine("Bookcase", parts);
    }

    /// <summary>The top of shelf <paramref name="i"/> (0 is the plinth) of a bookcase of this size.</summary>
    public static float ShelfY(Vector3 size, int shelves, int i)
    {
        float bottom = -size.Y / 2 + 0.16f, top = size.Y / 2 - 0.1f;
        return bottom + (top - bottom) * i / shelves;
    }

    /// <summary>
    /// Rows of books standing on each shelf of a bookcase of <paramref name="size"/>: each a box of its own height,
    /// thickness and colour (a vertex colour over a leather texture), a few leaning, a gap here and there. The
    /// same seed gives the same shelves.
    /// </summary>
    public static Mesh Books(Vector3 size, int shelves, float openZ, int seed)
    {
        var h = size / 2;
        var colours = new[]
        {
            new Rgba(0.45f, 0.12f, 0.1f), new Rgba(0.15f, 0.22f, 0.14f), new Rgba(0.14f, 0.16f, 0.3f), new Rgba(0.5f, 0.38f, 0.22f),
            new Rgba(0.22f, 0.12f, 0.08f), new Rgba(0.6f, 0.55f, 0.42f), new Rgba(0.32f, 0.08f, 0.14f), new Rgba(0.1f, 0.1f, 0.1f),
        };
        var parts = new List<(Mesh, Matrix4x4)>();
        int n = 0;
        for (int s = 0; s < shelves; s++)
        {
            float floor = ShelfY(size, shelves, s) + (s == 0 ? 0f : 0.03f), ceiling = ShelfY(size, shelves, s + 1) - 0.03f;
            float space = ceiling - floor;
            float x = -h.X + 0.08f;
            // bounded: every book takes at least 4 cm of the shelf
            while (x < h.X - 0.12f)
            {
                float r = Content.TexturePainter.Hash(n, s, seed), r2 = Content.TexturePainter.Hash(n, s + 40, seed);
                n++;
                if (r2 > 0.93f) { x += 0.12f + r * 0.2f; continue; }
                float thick = 0.04f + r * 0.07f, tall = space * (0.6f + 0.32f * r2), deep = size.Z * (0.62f + 0.2f * r);
                if (x + thick > h.X - 0.08f) break;
                var book = MeshShapes.Painted(OpenBox(new Vector3(thick, tall, deep), openZ), (p, _) =>
                {
                    var c = colours[(int)(r * 97) % colours.Length];
                    // a pale band across the spine near its top and foot
                    bool band = MathF.Abs(p.Y - tall * 0.32f) < 0.012f || MathF.Abs(p.Y + tall * 0.34f) < 0.012f;
                    return band ? Rgba.Lerp(c, new Rgba(0.75f, 0.62f, 0.3f), 0.6f) : c;
                });
                float lean = r2 > 0.85f ? 0.22f : 0f;
                var place = Matrix4x4.CreateRotationZ(-lean) * Matrix4x4.CreateTranslation(x + thick / 2 + lean * tall * 0.5f, floor + tall / 2, openZ * (h.Z - deep / 2 - 0.02f));
                parts.Add((book, place));
                x += thick + 0.004f + lean * tall;
            }
        }
        return MeshShapes.Combine("Books", parts);
    }

    /// <summary>A box without the faces nobody sees on a shelf: its foot and its back (the side away from <paramref name="front"/>).</summary>
    static Mesh OpenBox(Vector3 size, float front)
    {
        var b = new MeshBuilder.Builder();
        var h = size / 2;
        b.Quad(new Vector3(0, 0, front * h.Z), Vector3.UnitZ * front, Vector3.UnitX * -front * h.X, Vector3.UnitY * h.Y);
        b.Quad(new Vector3(h.X, 0, 0), Vector3.UnitX, Vector3.UnitZ * h.Z, Vector3.UnitY * h.Y);
        b.Quad(new Vector3(-h.X, 0, 0), -Vector3.UnitX, -Vector3.UnitZ * h.Z, Vector3.UnitY * h.Y);
        b.Quad(new Vector3(0, h.Y, 0), Vector3.UnitY, Vector3.UnitX * h.X, Vector3.UnitZ * h.Z);
        return b.Build("Book");
    }

    /// <summary>
    /// A sink's basin and tap on a worktop whose top is at the origin, the wall at -Z… <paramref name="wall"/>: a dark
    /// basin sunk in the top and a gooseneck tap rising from the back.
    /// </summary>
    public static Mesh SinkTop(float width, float depth, float wall)
    {
        var neck = Enumerable.Range(0, 8).Select(k =>
        {
            float t = k / 7f;
            return new Vector3(0f, 0.05f + 0.4f * MathF.Sin(t * MathF.PI * 0.9f), wall * (depth * 0.38f - depth * 0.3f * t));
        }).ToArray();
        return MeshShapes.Combine("SinkTop", new[]
        {
            (MeshShapes.Painted(RoundedSlab(new Vector3(width * 0.7f, 0.05f, depth * 0.6f), 0.02f), (_, _) => new Rgba(0.3f, 0.31f, 0.32f)), Matrix4x4.CreateTranslation(0f, 0.005f, -wall * depth * 0.05f)),
            (MeshShapes.Tube(neck, Enumerable.Repeat(0.03f, neck.Length).ToArray(), 8, "Tap"), Matrix4x4.Identity),
            (MeshBuilder.Cylinder(0.06f, 0.06f, 10), Matrix4x4.CreateTranslation(0.18f, 0.03f, wall * depth * 0.38f)),
            (MeshBuilder.Cylinder(0.06f, 0.06f, 10), Matrix4x4.CreateTranslation(-0.18f, 0.03f, wall * depth * 0.38f)),
        });
    }

    /// <summary>
    /// A bed's mattress and bedding filling <paramref name="size"/>, the head at <paramref name="head"/> (a unit axis
    /// across the floor): a mattress with rounded edges, a blanket over most of it turned down at the top, a pillow.
    /// Colours are vertex colours over a linen texture.
    /// </summary>
    public static Mesh Bedding(Vector3 size, Vector3 head)
    {
        var h = size / 2;
        bool alongX = MathF.Abs(head.X) > 0.5f;
        float len = alongX ? size.X : size.Z, wid = alongX ? size.Z : size.X, hs = alongX ? MathF.Sign(head.X) : MathF.Sign(head.Z);
        Vector3 Local(float along, float y, float across) => alongX ? new Vector3(along, y, across) : new Vector3(across, y, along);
        Vector3 Size(float along, float y, float across) => alongX ? new Vector3(along, y, across) : new Vector3(across, y, along);
        var mattressColour = new Rgba(0.9f, 0.88f, 0.82f);
        var blanket = new Rgba(0.42f, 0.16f, 0.14f);
        var parts = new List<(Mesh, Matrix4x4)>
        {
            (MeshShapes.Painted(RoundedSlab(Size(len, size.Y * 0.7f, wid), 0.06f), (_, _) => mattressColour), Matrix4x4.CreateTranslation(0f, -h.Y + size.Y * 0.35f, 0f)),
        };
        // the blanket hangs a little over the sides, from the foot to a turned-down edge a third from the head
        float blanketLen = len * 0.72f;
        var cover = MeshShapes.Painted(RoundedSlab(Size(blanketLen, size.Y * 0.32f, wid + 0.06f), 0.05f), (p, _) => blanket * (0.85f + 0.15f * MathF.Sin(p.X * 9f + p.Z * 7f)));
        parts.Add((cover, Matrix4x4.CreateTranslation(Local(-hs * (len - blanketLen) / 2 - 0.01f * hs, -h.Y + size.Y * 0.72f, 0f))));
        var fold = MeshShapes.Painted(RoundedSlab(Size(0.22f, size.Y * 0.36f, wid + 0.07f), 0.05f), (_, _) => new Rgba(0.86f, 0.84f, 0.78f));
        parts.Add((fold, Matrix4x4.CreateTranslation(Local(hs * (len / 2 - (len - blanketLen) - 0.08f), -h.Y + size.Y * 0.74f, 0f))));
        var pillow = MeshShapes.Painted(MeshShapes.Blob(s => new Vector3(s.X, s.Y * (1f - 0.3f * s.Y * s.Y), s.Z), 14, 8, "Pillow"), (_, _) => new Rgba(0.95f, 0.94f, 0.9f));
        parts.Add((pillow, MeshShapes.Place(Local(hs * (len / 2 - 0.35f), h.Y + 0.04f, 0f), null, Size(0.28f, 0.1f, wid * 0.36f))));
        return MeshShapes.Combine("Bedding", parts);
    }

    /// <summary>
    /// A blanket's edge hanging from a bed, its top at the origin, <paramref name="width"/> across and
    /// <paramref name="drop"/> down, facing <paramref name="outward"/> (a unit axis across the floor), in soft folds.
    /// </summary>
    public static Mesh Drape(float width, float drop, Vector3 outward)
    {
        var blanket = new Rgba(0.42f, 0.16f, 0.14f);
        var sheet = MeshShapes.Blob(s =>
        {
            // square in outline (a superellipse), thin, its folds deepening towards the hem
            static float Square(float v) => MathF.Sign(v) * MathF.Pow(MathF.Abs(v), 0.2f);
            float x = Square(s.X), y = Square(s.Y);
            float fold = MathF.Sin(x * 11f) * 0.02f * (0.5f - 0.5f * y);
            return new Vector3(x * width / 2, -drop / 2 + y * drop / 2, s.Z * 0.02f + fold);
        }, 20, 6, "Drape");
        var painted = MeshShapes.Painted(sheet, (p, _) => blanket * (0.8f + 0.2f * MathF.Sin(p.X * 11f)));
        return MeshShapes.Transformed(painted, Matrix4x4.CreateRotationY(MathF.Atan2(outward.X, outward.Z)), "Drape");
    }

    /// <summary>A slab with softened edges: a box whose corners are pulled in, so it reads as stuffed, not sawn.</summary>
    public static Mesh RoundedSlab(Vector3 size, float round)
    {
        var h = size / 2;
        return MeshShapes.Blob(s =>
        {
            // a superellipsoid: flat faces, rounded edges
            static float Shape(float v) => MathF.Sign(v) * MathF.Pow(MathF.Abs(v), 0.25f);
            var p = new Vector3(Shape(s.X) * h.X, Shape(s.Y) * h.Y, Shape(s.Z) * h.Z);
            return p;
        }, 16, 10, "Slab");
    }

    /// <summary>A headboard filling <paramref name="size"/> (thin along <paramref name="thinAxis"/>): two posts with knobs, a panel and a top rail.</summary>
    public static Mesh Headboard(Vector3 size, int thinAxis)
    {
        var h = size / 2;
        bool thinX = thinAxis == 0;
        float wide = thinX ? h.Z : h.X, thin = thinX ? h.X : h.Z;
        Vector3 V(float across, float y, float depth) => thinX ? new Vector3(depth, y, across) : new Vector3(across, y, depth);
        var parts = new List<(Mesh, Matrix4x4)>();
        const float post = 0.09f;
        foreach (float s in new[] { -1f, 1f })
        {
            parts.Add((MeshShapes.Lathe(new[] { new Vector2(0f, 0f), new Vector2(post, 0f), new Vector2(post, size.Y - 0.25f), new Vector2(post * 1.3f, size.Y - 0.2f),
                new Vector2(post * 0.6f, size.Y - 0.15f), new Vector2(post * 1.1f, size.Y - 0.06f), new Vector2(0f, size.Y) }, 10, "Post"),
                Matrix4x4.CreateTranslation(V(s * (wide - post), -h.Y, 0f))));
        }
        // the panel and the rail over it
        float panelTop = size.Y * 0.62f;
        parts.Add((Box(thinX ? new Vector3(thin * 1.2f, panelTop - 0.9f, 2 * (wide - 2 * post)) : new Vector3(2 * (wide - 2 * post), panelTop - 0.9f, thin * 1.2f)),
            Matrix4x4.CreateTranslation(V(0f, -h.Y + 0.9f + (panelTop - 0.9f) / 2, 0f))));
        parts.Add((Box(thinX ? new Vector3(thin * 1.6f, 0.12f, 2 * (wide - post)) : new Vector3(2 * (wide - post), 0.12f, thin * 1.6f)),
            Matrix4x4.CreateTranslation(V(0f, -h.Y + panelTop + 0.06f, 0f))));
        // bars between the rail and a second rail higher up
        float barTop = size.Y - 0.35f;
        parts.Add((Box(thinX ? new Vector3(thin * 1.4f, 0.1f, 2 * (wide - post)) : new Vector3(2 * (wide - post), 0.1f, thin * 1.4f)),
            Matrix4x4.CreateTranslation(V(0f, -h.Y + barTop, 0f))));
        for (int i = 0; i < 5; i++)
        {
            float a = -wide + 2 * post + (2 * (wide - 2 * post)) * (i + 0.5f) / 5f;
            parts.Add((MeshBuilder.Cylinder(0.025f, barTop - panelTop - 0.12f, 6), Matrix4x4.CreateTranslation(V(a, -h.Y + (panelTop + 0.12f + barTop) / 2, 0f))));
        }
        return MeshShapes.Combine("Headboard", parts);
    }

    /// <summary>An armchair filling <paramref name="size"/>, its back at -Z: a deep cushioned seat, a high back, rolled arms, short legs.</summary>
    public static Mesh Armchair(Vector3 size)
    {
        var h = size / 2;
        float seatTop = -h.Y + size.Y * 0.45f, arm = size.X * 0.14f, back = size.Z * 0.2f;
        var parts = new List<(Mesh, Matrix4x4)>
        {
            (RoundedSlab(new Vector3(size.X - 2 * arm, size.Y * 0.25f, size.Z - back), 0.05f), Matrix4x4.CreateTranslation(0f, seatTop - size.Y * 0.1f, back / 2)),
            (RoundedSlab(new Vector3(size.X, size.Y * 0.3f, size.Z), 0.05f), Matrix4x4.CreateTranslation(0f, -h.Y + 0.12f + size.Y * 0.13f, 0f)),
            (RoundedSlab(new Vector3(size.X - 0.04f, size.Y * 0.95f, back), 0.05f), Matrix4x4.CreateTranslation(0f, size.Y * 0.02f, -h.Z + back / 2)),
        };
        foreach (float s in new[] { -1f, 1f })
        {
            parts.Add((RoundedSlab(new Vector3(arm, size.Y * 0.5f, size.Z - back * 0.5f), 0.05f), Matrix4x4.CreateTranslation(s * (h.X - arm / 2), -h.Y + 0.1f + size.Y * 0.27f, back * 0.25f)));
            parts.Add((MeshBuilder.Cylinder(arm * 0.6f, size.Z - back * 0.6f, 10), MeshShapes.Place(new Vector3(s * (h.X - arm / 2), -h.Y + 0.1f + size.Y * 0.52f, back * 0.3f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2))));
        }
        foreach (float sx in new[] { -1f, 1f })
            foreach (float sz in new[] { -1f, 1f })
                parts.Add((MeshBuilder.Cylinder(0.05f, 0.12f, 6), Matrix4x4.CreateTranslation(sx * (h.X - 0.12f), -h.Y + 0.06f, sz * (h.Z - 0.12f))));
        return MeshShapes.Combine("Armchair", parts);
    }

    /// <summary>The armchair's shape turned so its back is on the <paramref name="back"/> side (a unit axis across the floor): a sofa against a wall.</summary>
    public static Mesh Seat(Vector3 size, Vector3 back)
    {
        float yaw = MathF.Atan2(-back.X, -back.Z);
        bool across = MathF.Abs(back.X) > 0.5f;
        var chair = Armchair(across ? new Vector3(size.Z, size.Y, size.X) : size);
        return MeshShapes.Transformed(chair, Matrix4x4.CreateRotationY(yaw), "Seat");
    }

    /// <summary>
    /// A bath filling <paramref name="size"/> (its length along the longer of X and Z): a roll-top tub, oval in plan,
    /// its sides flaring to a rolled rim and dropping inside to a deep basin darker than the enamel outside, standing
    /// on four claw feet, its brass taps on the rim at its foot end.
    /// </summary>
    public static Mesh Bath(Vector3 size)
    {
        var h = size / 2;
        bool alongX = size.X >= size.Z;
        float len = alongX ? size.X : size.Z, wid = alongX ? size.Z : size.X;
        const float feet = 0.2f;
        float tall = size.Y - feet, r = wid / 2;
        // turned as a round tub of the width, then stretched to the length
        var profile = new[]
        {
            new Vector2(0f, 0f), new Vector2(r * 0.78f, 0f), new Vector2(r * 0.88f, tall * 0.1f), new Vector2(r * 0.95f, tall * 0.45f),
            new Vector2(r * 0.99f, tall * 0.86f), new Vector2(r, tall * 0.95f), new Vector2(r * 0.985f, tall), new Vector2(r * 0.93f, tall * 0.995f),
            new Vector2(r * 0.9f, tall * 0.95f), new Vector2(r * 0.86f, tall * 0.6f), new Vector2(r * 0.76f, tall * 0.25f), new Vector2(r * 0.6f, tall * 0.14f),
            new Vector2(0f, tall * 0.12f),
        };
        var enamel = new Rgba(0.93f, 0.92f, 0.88f);
        var inside = new Rgba(0.72f, 0.72f, 0.7f);
        float stretch = len / wid;
        var tub = MeshShapes.Deform(MeshShapes.Lathe(profile, 32, "Bath"), p =>
        {
            // an oval: the middle stretched, the ends kept round
            float along = p.X * stretch;
            return alongX ? new Vector3(along, p.Y, p.Z) : new Vector3(p.Z, p.Y, along);
        });
        // the inner faces look towards the middle: a shade darker, and a grey stain under the tap
        tub = MeshShapes.Painted(tub, (p, n) => n.X * p.X + n.Z * p.Z < 0f && p.Y < tall * 0.99f ? inside : enamel);
        var parts = new List<(Mesh, Matrix4x4)> { (tub, Matrix4x4.CreateTranslation(0f, -h.Y + feet, 0f)) };
        var foot = MeshShapes.Painted(MeshShapes.Tube(new[] { new Vector3(0f, feet + 0.05f, 0f), new Vector3(0f, feet * 0.5f + 0.03f, 0.03f), new Vector3(0f, 0.08f, 0.07f), new Vector3(0f, 0.065f, 0.1f) },
            new[] { 0.07f, 0.05f, 0.045f, 0.06f }, 8, "Foot"), (_, _) => new Rgba(0.55f, 0.45f, 0.25f));
        foreach (float sa in new[] { -1f, 1f })
            foreach (float sw in new[] { -1f, 1f })
            {
                float a = sa * (len / 2 - r * 0.8f), w = sw * r * 0.55f;
                var at = alongX ? new Vector3(a, -h.Y, w) : new Vector3(w, -h.Y, a);
                // each claw turned out from the tub's middle
                parts.Add((foot, Matrix4x4.CreateRotationY(MathF.Atan2(at.X, at.Z)) * Matrix4x4.CreateTranslation(at)));
            }
        // the taps at the foot end, on the rim
        var tap = MeshShapes.Painted(MeshShapes.Tube(new[] { new Vector3(0f, 0f, 0f), new Vector3(0f, 0.25f, 0f), new Vector3(0f, 0.32f, 0.08f), new Vector3(0f, 0.26f, 0.16f) },
            new[] { 0.035f, 0.03f, 0.028f, 0.025f }, 8, "Tap"), (_, _) => new Rgba(0.75f, 0.6f, 0.3f));
        float endA = len / 2 - 0.09f;
        var tapAt = alongX ? new Vector3(endA, -h.Y + feet + tall - 0.01f, 0f) : new Vector3(0f, -h.Y + feet + tall - 0.01f, endA);
        parts.Add((tap, Matrix4x4.CreateRotationY(MathF.Atan2(-tapAt.X, -tapAt.Z)) * Matrix4x4.CreateTranslation(tapAt)));
        return MeshShapes.Combine("Bath", parts);
    }

    /// <summary>
    /// A washbasin hung on the wall behind it (-Z), its bowl filling <paramref name="size"/>: an oval bowl with a rolled
    /// rim, dark inside, a tap rising from the back, and a pedestal reaching <paramref name="drop"/> below the box to
    /// the floor.
    /// </summary>
    public static Mesh WashBasin(Vector3 size, float drop)
    {
        var h = size / 2;
        float r = h.Z * 0.92f, stretch = h.X * 0.94f / r;
        var bowl = MeshShapes.Lathe(new[]
        {
            new Vector2(0f, -h.Y), new Vector2(r * 0.55f, -h.Y), new Vector2(r * 0.85f, -h.Y * 0.3f), new Vector2(r * 0.99f, h.Y * 0.8f), new Vector2(r, h.Y),
            new Vector2(r * 0.9f, h.Y * 0.97f), new Vector2(r * 0.82f, h.Y * 0.4f), new Vector2(r * 0.5f, -h.Y * 0.5f), new Vector2(0f, -h.Y * 0.6f),
        }, 24, "Basin");
        bowl = MeshShapes.Deform(bowl, p => new Vector3(p.X * stretch, p.Y, p.Z));
        bowl = MeshShapes.Painted(bowl, (p, n) => n.X * p.X + n.Z * p.Z < 0f && p.Y < h.Y * 0.95f ? new Rgba(0.72f, 0.72f, 0.7f) : new Rgba(0.93f, 0.92f, 0.88f));
        var pedestal = MeshShapes.Lathe(new[]
        {
            new Vector2(0f, 0f), new Vector2(0.16f, 0f), new Vector2(0.12f, 0.08f), new Vector2(0.09f, drop * 0.5f), new Vector2(0.11f, drop * 0.9f), new Vector2(0.16f, drop + 0.02f), new Vector2(0f, drop + 0.02f),
        }, 14, "Pedestal");
        var tap = MeshShapes.Painted(MeshShapes.Tube(new[] { new Vector3(0f, 0f, 0f), new Vector3(0f, 0.16f, 0f), new Vector3(0f, 0.2f, 0.07f), new Vector3(0f, 0.14f, 0.13f) },
            new[] { 0.025f, 0.022f, 0.02f, 0.018f }, 8, "Tap"), (_, _) => new Rgba(0.75f, 0.6f, 0.3f));
        return MeshShapes.Combine("WashBasin", new[]
        {
            (bowl, Matrix4x4.Identity),
            (MeshShapes.Painted(pedestal, (_, _) => new Rgba(0.93f, 0.92f, 0.88f)), Matrix4x4.CreateTranslation(0f, -h.Y - drop - 0.001f, -h.Z * 0.2f)),
            (tap, Matrix4x4.CreateTranslation(0f, h.Y - 0.02f, -r + 0.06f)),
        });
    }

    /// <summary>
    /// A small stand filling <paramref name="size"/>: a round top, a turned column under it, three splayed feet on the
    /// floor; for a side table or a vase's stand.
    /// </summary>
    public static Mesh PedestalStand(Vector3 size)
    {
        var h = size / 2;
        float r = MathF.Min(h.X, h.Z), top = 0.05f;
        var parts = new List<(Mesh, Matrix4x4)>
        {
            (MeshShapes.Lathe(new[] { new Vector2(0f, 0f), new Vector2(r * 0.96f, 0f), new Vector2(r, top * 0.5f), new Vector2(r * 0.97f, top), new Vector2(0f, top) }, 24, "Top"),
                Matrix4x4.CreateTranslation(0f, h.Y - top, 0f)),
            (MeshShapes.Lathe(new[]
            {
                new Vector2(0f, 0f), new Vector2(0.07f, 0f), new Vector2(0.05f, size.Y * 0.25f), new Vector2(0.08f, size.Y * 0.45f), new Vector2(0.045f, size.Y * 0.6f),
                new Vector2(0.05f, size.Y - top - 0.08f), new Vector2(0.09f, size.Y - top - 0.002f), new Vector2(0f, size.Y - top - 0.002f),
            }, 10, "Column"), Matrix4x4.CreateTranslation(0f, -h.Y + 0.06f, 0f)),
        };
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.Tau / 3f;
            var outward = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            parts.Add((MeshShapes.Tube(new[] { new Vector3(0f, -h.Y + 0.12f, 0f), outward * r * 0.55f + new Vector3(0f, -h.Y + 0.06f, 0f), outward * r * 0.85f + new Vector3(0f, -h.Y + 0.025f, 0f) },
                new[] { 0.04f, 0.03f, 0.025f }, 6, "Foot"), Matrix4x4.Identity));
        }
        return MeshShapes.Combine("PedestalStand", parts);
    }

    /// <summary>An old chest filling <paramref name="size"/>: a box with a rounded lid, iron bands round it and a hasp at the front (+Z… <paramref name="front"/>).</summary>
    public static Mesh Chest(Vector3 size, float front)
    {
        var h = size / 2;
        float lid = size.Y * 0.28f;
        var parts = new List<(Mesh, Matrix4x4)>
        {
            BoxAt(new Vector3(-h.X, -h.Y, -h.Z), new Vector3(h.X, h.Y - lid, h.Z)),
            (MeshShapes.Transformed(MeshBuilder.Cylinder(1f, size.X, 16), Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateScale(1f, lid, h.Z)), Matrix4x4.CreateTranslation(0f, h.Y - lid, 0f)),
        };
        foreach (float x in new[] { -h.X * 0.6f, h.X * 0.6f })
            parts.Add((MeshShapes.Painted(Box(new Vector3(0.08f, size.Y - lid + 0.002f, size.Z + 0.03f)), (_, _) => new Rgba(0.25f, 0.24f, 0.24f)), Matrix4x4.CreateTranslation(x, -lid / 2, 0f)));
        parts.Add((MeshShapes.Painted(Box(new Vector3(0.14f, 0.2f, 0.04f)), (_, _) => new Rgba(0.3f, 0.28f, 0.26f)), Matrix4x4.CreateTranslation(0f, h.Y - lid - 0.08f, front * (h.Z + 0.02f))));
        return MeshShapes.Combine("Chest", parts);
    }

    /// <summary>
    /// A door's or a wardrobe's leaf of <paramref name="size"/> (thin along Z): the slab with two raised panels on each
    /// face, the upper one taller, set in a little from the edges (each panel sunk a hair into the slab, so no face of
    /// it lies in the slab's plane).
    /// </summary>
    public static Mesh PanelledLeaf(Vector3 size)
    {
        var h = size / 2;
        float margin = MathF.Min(0.14f, size.X * 0.14f), gap = 0.1f, raise = 0.014f;
        float inner = size.Y - 2 * margin - gap;
        float lower = inner * 0.4f, upper = inner - lower;
        var parts = new List<(Mesh, Matrix4x4)> { (Box(size), Matrix4x4.Identity) };
        foreach (float face in new[] { -1f, 1f })
        {
            float z = face * (h.Z + raise / 2 - 0.003f);
            parts.Add((Box(new Vector3(size.X - 2 * margin, lower, raise + 0.006f)), Matrix4x4.CreateTranslation(0f, -h.Y + margin + lower / 2, z)));
            parts.Add((Box(new Vector3(size.X - 2 * margin, upper, raise + 0.006f)), Matrix4x4.CreateTranslation(0f, h.Y - margin - upper / 2, z)));
        }
        return MeshShapes.Combine("Leaf", parts);
    }

    /// <summary>
    /// A cage filling <paramref name="size"/>: a base, a top ring and a dome, upright bars all round, a ring to hang it
    /// by; with <paramref name="doorway"/> above 0 the bars leave an opening that wide on its -Z side for a door.
    /// </summary>
    public static Mesh Cage(Vector3 size, int bars, float doorway = 0f)
    {
        var h = size / 2;
        float r = MathF.Min(h.X, h.Z) - 0.04f, body = size.Y * 0.72f;
        var parts = new List<(Mesh, Matrix4x4)>
        {
            (MeshBuilder.Cylinder(r + 0.04f, 0.1f, 24), Matrix4x4.CreateTranslation(0f, -h.Y + 0.05f, 0f)),
            (MeshShapes.Lathe(new[] { new Vector2(r + 0.03f, 0f), new Vector2(r + 0.03f, 0.06f), new Vector2(r - 0.03f, 0.06f), new Vector2(r - 0.03f, 0f) }, 24, "Rim"),
                Matrix4x4.CreateTranslation(0f, -h.Y + body, 0f)),
        };
        var bar = MeshBuilder.Cylinder(0.022f, body - 0.1f, 5);
        for (int i = 0; i < bars; i++)
        {
            float a = MathF.Tau * i / bars;
            if (MathF.Sin(a) < 0f && MathF.Abs(MathF.Cos(a) * r) < doorway / 2) continue;
            parts.Add((bar, Matrix4x4.CreateTranslation(MathF.Cos(a) * r, -h.Y + 0.1f + (body - 0.1f) / 2, MathF.Sin(a) * r)));
        }
        // the dome: ribs curving up to a knob and a ring
        float dome = size.Y - body - 0.2f;
        for (int i = 0; i < 8; i++)
        {
            float a = MathF.Tau * i / 8;
            var path = Enumerable.Range(0, 6).Select(k =>
            {
                float t = k / 5f, rr = r * MathF.Cos(t * MathF.PI / 2), y = -h.Y + body + 0.06f + dome * MathF.Sin(t * MathF.PI / 2);
                return new Vector3(MathF.Cos(a) * rr, y, MathF.Sin(a) * rr);
            }).ToArray();
            parts.Add((MeshShapes.Tube(path, Enumerable.Repeat(0.022f, path.Length).ToArray(), 5, "Rib"), Matrix4x4.Identity));
        }
        var ringPath = Enumerable.Range(0, 13).Select(k => new Vector3(MathF.Cos(MathF.Tau * k / 12) * 0.09f, h.Y - 0.1f + MathF.Sin(MathF.Tau * k / 12) * 0.09f, 0f)).ToArray();
        parts.Add((MeshShapes.Tube(ringPath, Enumerable.Repeat(0.02f, ringPath.Length).ToArray(), 5, "Ring", closeEnds: false), Matrix4x4.Identity));
        return MeshShapes.Combine("Cage", parts);
    }

    /// <summary>
    /// A glass bulb hanging from its socket: the socket's foot at the origin, the pear of glass under it, brightest
    /// where the filament burns and dimmer towards the neck and the rim, so it reads as a lit globe, not a disc.
    /// </summary>
    public static Mesh BulbGlass() => MeshShapes.Painted(MeshShapes.Lathe(new[]
    {
        new Vector2(0f, -0.2f), new Vector2(0.05f, -0.195f), new Vector2(0.09f, -0.17f), new Vector2(0.105f, -0.13f), new Vector2(0.095f, -0.08f),
        new Vector2(0.055f, -0.04f), new Vector2(0.04f, 0f), new Vector2(0f, 0f),
    }, 14, "Bulb"), (p, n) =>
    {
        float core = MathF.Exp(-((p.Y + 0.12f) * (p.Y + 0.12f)) / 0.004f);
        float rim = MathF.Abs(n.Y);
        float k = 0.55f + 0.45f * core - 0.15f * (1f - rim) * (1f - core);
        return new Rgba(k, k * (0.85f + 0.15f * core), k * (0.65f + 0.35f * core));
    });

    /// <summary>A bulb's brass socket, its foot at the origin, with a ribbed collar.</summary>
    public static Mesh BulbSocket() => MeshShapes.Lathe(new[]
    {
        new Vector2(0f, -0.005f), new Vector2(0.043f, -0.005f), new Vector2(0.046f, 0.02f), new Vector2(0.04f, 0.03f), new Vector2(0.046f, 0.045f),
        new Vector2(0.045f, 0.09f), new Vector2(0.02f, 0.11f), new Vector2(0f, 0.11f),
    }, 12, "Socket");

    /// <summary>An iron wall bracket: a plate on the wall at the origin, an arm out along +Z with a scroll under it, to <paramref name="reach"/>.</summary>
    public static Mesh WallBracket(float reach, float drop)
    {
        var arm = new[] { new Vector3(0f, 0f, 0f), new Vector3(0f, 0.02f, reach * 0.5f), new Vector3(0f, 0f, reach) };
        var brace = Enumerable.Range(0, 7).Select(k =>
        {
            float t = k / 6f;
            return new Vector3(0f, -0.35f + 0.35f * MathF.Sin(t * MathF.PI / 2), reach * 0.7f * (1f - MathF.Cos(t * MathF.PI / 2)));
        }).ToArray();
        return MeshShapes.Combine("Bracket", new[]
        {
            (Box(new Vector3(0.16f, 0.5f, 0.03f)), Matrix4x4.CreateTranslation(0f, -0.15f, 0.015f)),
            (MeshShapes.Tube(arm, new[] { 0.022f, 0.022f, 0.022f }, 6, "Arm"), Matrix4x4.Identity),
            (MeshShapes.Tube(brace, Enumerable.Repeat(0.016f, brace.Length).ToArray(), 5, "Brace"), Matrix4x4.Identity),
            (MeshBuilder.Cylinder(0.012f, drop, 5), Matrix4x4.CreateTranslation(0f, -drop / 2, reach)),
        });
    }
}
