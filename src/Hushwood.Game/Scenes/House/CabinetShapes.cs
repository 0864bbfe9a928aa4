using System.Numerics;
using Hushwood.Platform.Rendering;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// The house's cupboards and the things made like them, each filling the box its collider takes (centred on the
/// origin, <c>size</c> its extent) with its front towards +Z unless turned by <see cref="Facing"/>: base units under
/// a worktop, a low cabinet on legs, a row of wardrobes, the old television in its wooden case. Every part stands a
/// little proud of or sunk into the part behind it, so no two faces share a plane and nothing flickers.
/// </summary>
public static class CabinetShapes
{
    static Mesh Box(Vector3 size) => MeshBuilder.Box(size);

    static (Mesh, Matrix4x4) BoxAt(Vector3 a, Vector3 b) => (Box(Vector3.Abs(b - a)), Matrix4x4.CreateTranslation((a + b) / 2));

    static (Mesh, Matrix4x4) Tinted(Vector3 a, Vector3 b, Rgba colour) =>
        (MeshShapes.Painted(Box(Vector3.Abs(b - a)), (_, _) => colour), Matrix4x4.CreateTranslation((a + b) / 2));

    static (Mesh, Matrix4x4) Knob(Vector3 at, Rgba colour) => (MeshShapes.Painted(MeshBuilder.Sphere(0.035f, 8, 6), (_, _) => colour), Matrix4x4.CreateTranslation(at));

    static readonly Rgba Brass = new(0.85f, 0.7f, 0.4f);

    /// <summary>
    /// A shape made with its front at +Z, for a box of world extent <paramref name="size"/> whose front is
    /// <paramref name="front"/> (a unit axis across the floor): made for the box as seen from its front, then turned.
    /// </summary>
    public static Mesh Facing(Vector3 size, Vector3 front, Func<Vector3, Mesh> make)
    {
        bool alongX = MathF.Abs(front.X) > 0.5f;
        var local = alongX ? new Vector3(size.Z, size.Y, size.X) : size;
        float yaw = alongX ? MathF.Sign(front.X) * MathF.PI / 2 : front.Z < 0 ? MathF.PI : 0f;
        var mesh = make(local);
        return yaw == 0f ? mesh : MeshShapes.Transformed(mesh, Matrix4x4.CreateRotationY(yaw));
    }

    /// <summary>
    /// A run of base units under a worktop: the top a little proud at the front and the ends, the carcass under it set
    /// back over a dark recessed plinth, and <paramref name="bays"/> bays, each a drawer over a panelled door with a
    /// brass knob on each.
    /// </summary>
    public static Mesh BaseUnits(Vector3 size, int bays, float topThickness = 0.08f, bool drawers = true)
    {
        var h = size / 2;
        float top = topThickness, plinth = 0.14f, back = -h.Z;
        float carcassFront = h.Z - 0.04f;
        var parts = new List<(Mesh, Matrix4x4)>
        {
            // the worktop, over the whole box
            BoxAt(new Vector3(-h.X, h.Y - top, back), new Vector3(h.X, h.Y, h.Z)),
            // the carcass under it, set back from the top's edge and in from its ends
            BoxAt(new Vector3(-h.X + 0.03f, -h.Y + plinth, back + 0.01f), new Vector3(h.X - 0.03f, h.Y - top - 0.002f, carcassFront)),
            // the plinth, set further back and darker
            Tinted(new Vector3(-h.X + 0.05f, -h.Y, back + 0.02f), new Vector3(h.X - 0.05f, -h.Y + plinth - 0.002f, carcassFront - 0.06f), new Rgba(0.3f, 0.3f, 0.3f)),
        };
        float bayW = (size.X - 0.06f) / bays;
        float bodyTop = h.Y - top - 0.03f, bodyBottom = -h.Y + plinth + 0.03f;
        float drawerH = drawers ? MathF.Min(0.32f, (bodyTop - bodyBottom) * 0.25f) : 0f;
        for (int i = 0; i < bays; i++)
        {
            float x0 = -h.X + 0.03f + i * bayW + 0.03f, x1 = x0 + bayW - 0.06f, cx = (x0 + x1) / 2;
            float doorTop = bodyTop;
            if (drawers)
            {
                parts.Add(Front(x0, bodyTop - drawerH, x1, bodyTop, carcassFront, false));
                parts.Add(Knob(new Vector3(cx, bodyTop - drawerH / 2, carcassFront + 0.06f), Brass));
                doorTop = bodyTop - drawerH - 0.04f;
            }
            parts.Add(Front(x0, bodyBottom, x1, doorTop, carcassFront, true));
            // the knob on the door's free edge, alternating sides so pairs of doors meet in the middle
            float kx = i % 2 == 0 ? x1 - 0.1f : x0 + 0.1f;
            parts.Add(Knob(new Vector3(kx, doorTop - 0.18f, carcassFront + 0.06f), Brass));
        }
        return MeshShapes.Combine("BaseUnits", parts);
    }

    /// <summary>A door or drawer front standing 2 cm proud of a carcass face at <paramref name="face"/>; a door gets a sunk panel's frame of rails.</summary>
    static (Mesh, Matrix4x4) Front(float x0, float y0, float x1, float y1, float face, bool panelled)
    {
        const float proud = 0.025f;
        if (!panelled || y1 - y0 < 0.5f) return BoxAt(new Vector3(x0, y0, face + 0.001f), new Vector3(x1, y1, face + proud));
        // a frame of stiles and rails round a thinner, darker panel set back in it
        float rail = MathF.Min(0.09f, (x1 - x0) * 0.18f);
        var parts = new List<(Mesh, Matrix4x4)>
        {
            BoxAt(new Vector3(x0, y0, face + 0.001f), new Vector3(x0 + rail, y1, face + proud)),
            BoxAt(new Vector3(x1 - rail, y0, face + 0.001f), new Vector3(x1, y1, face + proud)),
            BoxAt(new Vector3(x0 + rail + 0.001f, y1 - rail, face + 0.001f), new Vector3(x1 - rail - 0.001f, y1, face + proud)),
            BoxAt(new Vector3(x0 + rail + 0.001f, y0, face + 0.001f), new Vector3(x1 - rail - 0.001f, y0 + rail, face + proud)),
            Tinted(new Vector3(x0 + rail + 0.002f, y0 + rail + 0.002f, face + 0.003f), new Vector3(x1 - rail - 0.002f, y1 - rail - 0.002f, face + proud * 0.5f), new Rgba(0.82f, 0.8f, 0.78f)),
        };
        return (MeshShapes.Combine("Front", parts), Matrix4x4.Identity);
    }

    /// <summary>
    /// A low cabinet on four short square legs (a stand for the television): a top proud all round, a body with two
    /// panelled doors meeting in the middle, a brass knob on each.
    /// </summary>
    public static Mesh LowCabinet(Vector3 size)
    {
        var h = size / 2;
        float legs = MathF.Min(0.22f, size.Y * 0.22f), top = 0.06f;
        var parts = new List<(Mesh, Matrix4x4)>
        {
            BoxAt(new Vector3(-h.X, h.Y - top, -h.Z), new Vector3(h.X, h.Y, h.Z)),
            BoxAt(new Vector3(-h.X + 0.05f, -h.Y + legs, -h.Z + 0.04f), new Vector3(h.X - 0.05f, h.Y - top - 0.002f, h.Z - 0.05f)),
        };
        foreach (float sx in new[] { -1f, 1f })
            foreach (float sz in new[] { -1f, 1f })
            {
                var at = new Vector3(sx * (h.X - 0.11f), 0f, sz * (h.Z - 0.1f));
                // tapered square legs, just inside the body's corners
                parts.Add((MeshShapes.Lathe(new[] { new Vector2(0f, 0f), new Vector2(0.035f, 0f), new Vector2(0.05f, legs + 0.01f), new Vector2(0f, legs + 0.01f) }, 4, "Leg", 360f, 45f),
                    Matrix4x4.CreateTranslation(at + new Vector3(0f, -h.Y, 0f))));
            }
        float face = h.Z - 0.05f, y0 = -h.Y + legs + 0.04f, y1 = h.Y - top - 0.04f;
        parts.Add(Front(-h.X + 0.08f, y0, -0.01f, y1, face, true));
        parts.Add(Front(0.01f, y0, h.X - 0.08f, y1, face, true));
        parts.Add(Knob(new Vector3(-0.09f, (y0 + y1) / 2, face + 0.06f), Brass));
        parts.Add(Knob(new Vector3(0.09f, (y0 + y1) / 2, face + 0.06f), Brass));
        return MeshShapes.Combine("LowCabinet", parts);
    }

    /// <summary>
    /// A row of <paramref name="wardrobes"/> tall wardrobes side by side: each a carcass with a cornice and a plinth,
    /// two panelled doors meeting in the middle and a pair of brass knobs.
    /// </summary>
    public static Mesh WardrobeRow(Vector3 size, int wardrobes)
    {
        var h = size / 2;
        float w = size.X / wardrobes;
        var parts = new List<(Mesh, Matrix4x4)>();
        for (int i = 0; i < wardrobes; i++)
        {
            float x0 = -h.X + i * w, x1 = x0 + w;
            // neighbours stand a hair apart, so their sides never share a plane
            parts.Add(BoxAt(new Vector3(x0 + 0.01f, -h.Y + 0.16f, -h.Z + 0.01f), new Vector3(x1 - 0.01f, h.Y - 0.14f, h.Z - 0.06f)));
            parts.Add(BoxAt(new Vector3(x0 + 0.02f, h.Y - 0.14f + 0.001f, -h.Z), new Vector3(x1 - 0.02f, h.Y, h.Z - 0.01f)));
            parts.Add(Tinted(new Vector3(x0 + 0.04f, -h.Y, -h.Z + 0.02f), new Vector3(x1 - 0.04f, -h.Y + 0.16f - 0.001f, h.Z - 0.03f), new Rgba(0.7f, 0.7f, 0.7f)));
            float face = h.Z - 0.06f, y0 = -h.Y + 0.2f, y1 = h.Y - 0.18f, mid = (x0 + x1) / 2;
            parts.Add(Front(x0 + 0.05f, y0, mid - 0.01f, y1, face, true));
            parts.Add(Front(mid + 0.01f, y0, x1 - 0.05f, y1, face, true));
            parts.Add(Knob(new Vector3(mid - 0.09f, (y0 + y1) / 2, face + 0.06f), Brass));
            parts.Add(Knob(new Vector3(mid + 0.09f, (y0 + y1) / 2, face + 0.06f), Brass));
        }
        return MeshShapes.Combine("WardrobeRow", parts);
    }

    /// <summary>
    /// An old television in a wooden case: the case, a bezel round the front, a screen set in
    /// it and bulging a little, a panel of knobs and a speaker grille beside it, a pair of rabbit-ear aerials on top.
    /// The screen is a separate mesh (<see cref="TelevisionScreen"/>) so it takes its own dark glass.
    /// </summary>
    public static Mesh Television(Vector3 size)
    {
        var h = size / 2;
        float aerial = 0.45f;
        // the case stands below the aerials' tips, which reach the box's top
        float caseTop = h.Y - aerial;
        var caseSize = new Vector3(size.X, caseTop + h.Y, size.Z);
        float cy = (caseTop - h.Y) / 2;
        var (screenW, screenH, screenX) = ScreenRect(size);
        var parts = new List<(Mesh, Matrix4x4)>
        {
            (Box(caseSize - new Vector3(0f, 0f, 0.06f)), Matrix4x4.CreateTranslation(0f, cy, -0.03f)),
            // the bezel, a dark frame standing out of the case's face round the screen
            Tinted(new Vector3(screenX - screenW / 2 - 0.08f, cy - screenH / 2 - 0.08f, h.Z - 0.1f), new Vector3(screenX - screenW / 2 - 0.005f, cy + screenH / 2 + 0.08f, h.Z - 0.02f), Bezel),
            Tinted(new Vector3(screenX + screenW / 2 + 0.005f, cy - screenH / 2 - 0.08f, h.Z - 0.1f), new Vector3(screenX + screenW / 2 + 0.08f, cy + screenH / 2 + 0.08f, h.Z - 0.02f), Bezel),
            Tinted(new Vector3(screenX - screenW / 2 - 0.004f, cy + screenH / 2 + 0.005f, h.Z - 0.1f), new Vector3(screenX + screenW / 2 + 0.004f, cy + screenH / 2 + 0.08f, h.Z - 0.021f), Bezel),
            Tinted(new Vector3(screenX - screenW / 2 - 0.004f, cy - screenH / 2 - 0.08f, h.Z - 0.1f), new Vector3(screenX + screenW / 2 + 0.004f, cy - screenH / 2 - 0.005f, h.Z - 0.021f), Bezel),
        };
        // the control panel to the screen's right: two big knobs, a row of small ones, a grille of slots below
        float left = screenX + screenW / 2 + 0.08f, half = (h.X - 0.06f - left) / 2 - 0.01f, px = left + 0.01f + half;
        var panelFace = h.Z - 0.04f;
        parts.Add(Tinted(new Vector3(px - half, cy - screenH / 2, h.Z - 0.1f), new Vector3(px + half, cy + screenH / 2, panelFace), new Rgba(0.55f, 0.5f, 0.42f)));
        var knob = MeshShapes.Painted(MeshShapes.Lathe(new[] { new Vector2(0f, 0f), new Vector2(0.06f, 0f), new Vector2(0.055f, 0.05f), new Vector2(0.04f, 0.06f), new Vector2(0f, 0.06f) }, 12, "Knob"), (_, _) => new Rgba(0.15f, 0.14f, 0.13f));
        var faceOut = Matrix4x4.CreateRotationX(MathF.PI / 2);
        for (int i = 0; i < 2; i++)
            parts.Add((knob, faceOut * Matrix4x4.CreateTranslation(px, cy + screenH / 2 - 0.14f - i * 0.2f, panelFace - 0.001f)));
        for (int i = 0; i < 5; i++)
            parts.Add(Tinted(new Vector3(px - half + 0.03f, cy - screenH / 2 + 0.06f + i * 0.05f, panelFace - 0.01f), new Vector3(px + half - 0.03f, cy - screenH / 2 + 0.08f + i * 0.05f, panelFace + 0.005f), new Rgba(0.12f, 0.11f, 0.1f)));
        // the aerials, two thin rods splayed from a little dome on top
        float topY = caseTop;
        parts.Add((MeshShapes.Painted(MeshBuilder.Sphere(0.07f, 10, 6), (_, _) => Bezel), Matrix4x4.CreateTranslation(0f, topY, -0.1f)));
        foreach (float side in new[] { -1f, 1f })
        {
            var tip = new Vector3(side * 0.32f, topY + aerial - 0.01f, -0.2f);
            var rod = MeshShapes.Painted(MeshShapes.Tube(new[] { new Vector3(0f, topY + 0.03f, -0.1f), tip }, new[] { 0.012f, 0.006f }, 6, "Aerial"), (_, _) => new Rgba(0.8f, 0.8f, 0.82f));
            parts.Add((rod, Matrix4x4.Identity));
        }
        return MeshShapes.Combine("Television", parts);
    }

    static readonly Rgba Bezel = new(0.16f, 0.14f, 0.13f);

    static (float w, float h, float x) ScreenRect(Vector3 size)
    {
        float caseH = size.Y - 0.45f;
        float w = size.X * 0.62f, hgt = MathF.Min(caseH * 0.72f, w * 0.78f);
        return (w, hgt, -size.X / 2 + 0.12f + w / 2);
    }

    /// <summary>The television's screen, for the same box as <see cref="Television"/>: a glass face bulging out of the bezel.</summary>
    public static Mesh TelevisionScreen(Vector3 size)
    {
        var h = size / 2;
        float caseTop = h.Y - 0.45f, cy = (caseTop - h.Y) / 2;
        var (w, hgt, x) = ScreenRect(size);
        // a curved face: a grid bowed out in the middle, flat at its edges where it meets the bezel
        var glass = MeshShapes.Blob(s =>
        {
            static float Square(float v) => MathF.Sign(v) * MathF.Pow(MathF.Abs(v), 0.3f);
            float sx = Square(s.X), sy = Square(s.Y);
            float bulge = MathF.Max(0f, s.Z) * 0.05f * (1f - sx * sx * 0.6f) * (1f - sy * sy * 0.6f);
            return new Vector3(sx * w / 2, sy * hgt / 2, s.Z > 0 ? bulge : s.Z * 0.02f);
        }, 16, 10, "Screen");
        return MeshShapes.Transformed(glass, Matrix4x4.CreateTranslation(x, cy, h.Z - 0.055f), "Screen");
    }

    /// <summary>
    /// A security monitor of the old kind: a deep case, its front a box the full size of <paramref name="size"/>'s face
    /// and a narrower housing behind for the tube, a dark bezel standing out round the screen (whose glass and picture
    /// lie in the opening, <paramref name="screen"/> wide and high, its middle <paramref name="screenRise"/> above the
    /// box's), and a small power lamp under it.
    /// </summary>
    public static Mesh Monitor(Vector3 size, Vector2 screen, float screenRise)
    {
        var h = size / 2;
        float caseDepth = MathF.Min(0.22f, size.Z * 0.4f), proud = 0.045f;
        float sx = screen.X / 2 + 0.005f, sy = screen.Y / 2 + 0.01f, cy = screenRise;
        var parts = new List<(Mesh, Matrix4x4)>
        {
            BoxAt(new Vector3(-h.X, -h.Y, h.Z - caseDepth), new Vector3(h.X, h.Y, h.Z)),
            // the tube's housing, narrower and a little low, to the back
            BoxAt(new Vector3(-h.X * 0.75f, -h.Y * 0.85f, -h.Z), new Vector3(h.X * 0.75f, h.Y * 0.7f, h.Z - caseDepth - 0.002f)),
            // the bezel: two stiles the case's height, and the rails between them over and under the opening
            Tinted(new Vector3(-h.X, -h.Y, h.Z + 0.001f), new Vector3(-sx, h.Y, h.Z + proud), Bezel),
            Tinted(new Vector3(sx, -h.Y, h.Z + 0.001f), new Vector3(h.X, h.Y, h.Z + proud), Bezel),
            Tinted(new Vector3(-sx + 0.001f, cy + sy, h.Z + 0.001f), new Vector3(sx - 0.001f, h.Y, h.Z + proud - 0.001f), Bezel),
            Tinted(new Vector3(-sx + 0.001f, -h.Y, h.Z + 0.001f), new Vector3(sx - 0.001f, cy - sy, h.Z + proud - 0.001f), Bezel),
            // the power lamp, a bead on the lower rail
            (MeshShapes.Painted(MeshBuilder.Sphere(0.015f, 8, 6), (_, _) => new Rgba(0.3f, 0.5f, 0.3f)), Matrix4x4.CreateTranslation(sx - 0.06f, (-h.Y + cy - sy) / 2, h.Z + proud + 0.004f)),
        };
        return MeshShapes.Combine("Monitor", parts);
    }
}
