using System.Numerics;
using Hushwood.Game.Content;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Scenes.House;

/// <summary>An opening in a wall: where along the wall its middle is, how wide, from which height to which; a window gets glass unless told not.</summary>
public readonly record struct Opening(float At, float Width, float Bottom, float Top, bool Glazed = true)
{
    public bool IsWindow => Bottom > 1e-3f;

    /// <summary>A doorway a little wider and taller than the leaf that hangs in it, so the leaf swings free.</summary>
    public static Opening Door(float at, float width = HouseKit.DoorwayWidth) => new(at, width, 0, HouseKit.DoorwayHeight);
    public static Opening Window(float at, float width = 2.4f, float sill = 1.4f, float top = 3.6f) => new(at, width, sill, top);
    public static Opening Crawl(float at, float width = 1.8f) => new(at, width, 0, HouseKit.CrawlHeight);
}

/// <summary>
/// The small helpers the house is built from. Every solid piece is an axis-aligned box given by its world
/// corners: a collider on the named object and a drawn box on a child, marked static so it merges.
/// </summary>
public sealed class HouseKit
{
    // The house is built at about one and a half times life size: the player stands 2.4 tall.
    public const float StoreyHeight = 5f;
    public const float SlabThickness = 0.5f;
    public const float CeilingHeight = StoreyHeight - SlabThickness;
    public const float OuterWall = 0.4f;
    public const float InnerWall = 0.25f;
    public const float DoorWidth = 1.8f;
    public const float DoorHeight = 3.3f;
    public const float DoorwayWidth = DoorWidth + 0.16f;
    public const float DoorwayHeight = DoorHeight + 0.08f;
    public const float CrawlHeight = 1.6f;
    public const float StepRise = 0.3f;
    public const float StepRun = 0.45f;


    public HouseKit(Scene scene, GameContent content)
    {
        Scene = scene;
        Content = content;
    }

    public Scene Scene { get; }
    public GameContent Content { get; }

    public SceneObject Group(string name, SceneObject? parent = null) => Scene.CreateObject(name, parent);

    /// <summary>A marker with no body: a waypoint, a start pose, a spawn point.</summary>
    public SceneObject Point(string name, SceneObject parent, Vector3 at, float yaw = 0f)
    {
        var o = Scene.CreateObject(name, parent);
        o.Transform.Position = at;
        o.Transform.Rotation = Rotations.Euler(0, yaw, 0);
        return o;
    }

    /// <summary>A solid box between two world corners, as its own object.</summary>
    public SceneObject Block(string name, SceneObject parent, Vector3 a, Vector3 b, string material, string? tag = null, int layer = 0)
    {
        Vector3 min = Vector3.Min(a, b), max = Vector3.Max(a, b);
        var o = Scene.CreateObject(name, parent);
        o.Transform.Position = (min + max) / 2;
        if (tag != null) o.Tag = tag;
        o.Layer = layer;
        o.AddComponent<BoxCollider>().Size = max - min;
        // walls and furniture block the captors' paths but are never walked on
        o.AddComponent<NavLinkOnly>();
        Draw(o, Vector3.Zero, max - min, material);
        return o;
    }

    /// <summary>
    /// A solid piece of furniture between two world corners: the same collider, name and place as a <see cref="Block"/>,
    /// drawn as <paramref name="shape"/> makes it for the box's size (centred on the box; it may reach outside it, as a
    /// table's legs reach down from its top). Still, so it merges into the house's batches.
    /// </summary>
    public SceneObject Shaped(string name, SceneObject parent, Vector3 a, Vector3 b, string material, Func<Vector3, Mesh> shape, string? tag = null, int layer = 0)
    {
        var o = Block(name, parent, a, b, material, tag, layer);
        o.GetComponent<MeshRenderer>()!.Mesh = ShapedMeshes.For(shape, Vector3.Abs(b - a));
        return o;
    }

    /// <summary>A drawn, still part added to a piece (the books on a shelf, the bedding on a bed), placed at <paramref name="at"/> in the world.</summary>
    public SceneObject Dress(string name, SceneObject owner, Vector3 at, Mesh mesh, string material)
    {
        var o = Scene.CreateObject(name, owner);
        o.Transform.Position = at;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = Content.Material(material);
        r.IsStatic = true;
        return o;
    }

    /// <summary>Adds a box to an object standing at the world origin: one more collider on it and a drawn child.</summary>
    public void AddBox(SceneObject owner, Vector3 a, Vector3 b, string material, bool solid = true)
    {
        Vector3 min = Vector3.Min(a, b), max = Vector3.Max(a, b);
        if (solid)
        {
            var c = owner.AddComponent<BoxCollider>();
            c.Center = owner.Transform.InverseTransformPoint((min + max) / 2);
            c.Size = max - min;
        }
        var piece = Scene.CreateObject(owner.Name + "Mesh", owner);
        piece.Transform.Position = (min + max) / 2;
        Draw(piece, Vector3.Zero, max - min, material);
    }

    /// <summary>The casing round a doorway: two posts and a lintel, drawn proud of both faces of the wall.</summary>
    public void DoorFrame(string name, SceneObject parent, Vector3 doorway, bool wallAlongX, float width, float height, float depth = 0.33f, string material = "DarkWood")
    {
        var axis = wallAlongX ? Vector3.UnitX : Vector3.UnitZ;
        var normal = wallAlongX ? Vector3.UnitZ : Vector3.UnitX;
        const float post = 0.12f;
        var frame = Group(name, parent);
        foreach (float s in new[] { -1f, 1f })
        {
            var c = doorway + axis * s * (width / 2 + post / 2);
            Decor(name + (s < 0 ? "PostA" : "PostB"), frame, c - axis * post / 2 - normal * depth / 2, c + axis * post / 2 + normal * depth / 2 + Vector3.UnitY * (height + post), material);
        }
        var l = doorway + Vector3.UnitY * height;
        Decor(name + "Lintel", frame, l - axis * (width / 2 + post) - normal * depth / 2, l + axis * (width / 2 + post) + normal * depth / 2 + Vector3.UnitY * post, material);
    }

    /// <summary>
    /// A rug laid on a floor (corners at the floor and at the rug's top): the feet read it as carpet, and it is too
    /// thin to matter to the captors' paths, which keep to the boards below it.
    /// </summary>
    public SceneObject Rug(string name, SceneObject parent, Vector3 a, Vector3 b, string material = "Carpet")
    {
        Vector3 min = Vector3.Min(a, b), max = Vector3.Max(a, b);
        var o = Scene.CreateObject(name, parent);
        o.Transform.Position = (min + max) / 2;
        o.Tag = SurfaceTags.Carpet;
        o.AddComponent<BoxCollider>().Size = max - min;
        o.AddComponent<NavIgnore>();
        Draw(o, Vector3.Zero, max - min, material);
        return o;
    }

    /// <summary>A box that is only drawn (trim, a picture).</summary>
    public SceneObject Decor(string name, SceneObject parent, Vector3 a, Vector3 b, string material)
    {
        Vector3 min = Vector3.Min(a, b), max = Vector3.Max(a, b);
        var o = Scene.CreateObject(name, parent);
        o.Transform.Position = (min + max) / 2;
        Draw(o, Vector3.Zero, max - min, material);
        return o;
    }

    void Draw(SceneObject o, Vector3 centre, Vector3 size, string material) => Draw(o, size, Content.Material(material), true);

    void Draw(SceneObject o, Vector3 size, Material material, bool isStatic)
    {
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = Content.Box(size);
        r.SharedMaterial = material;
        r.IsStatic = isStatic;
    }

    /// <summary>
    /// A box that moves with its parent (a door leaf, a drawer, a lid): placed in the parent's own space, drawn on its
    /// own so it never merges into the still house.
    /// </summary>
    public SceneObject Piece(string name, SceneObject parent, Vector3 localCentre, Vector3 size, string material, bool solid = false)
        => Piece(name, parent, localCentre, size, Content.Material(material), solid);

    public SceneObject Piece(string name, SceneObject parent, Vector3 localCentre, Vector3 size, Material material, bool solid = false)
    {
        var o = Scene.CreateObject(name, parent);
        o.Transform.LocalPosition = localCentre;
        if (solid) o.AddComponent<BoxCollider>().Size = size;
        Draw(o, size, material, false);
        return o;
    }

    /// <summary>
    /// A floor slab over a rectangle (x0..x1, z0..z1) whose top lies at <paramref name="top"/>, with holes cut for
    /// stairwells and hatches. All pieces are colliders of one object, so a touch always reports that object's name.
    /// </summary>
    public SceneObject Floor(string name, SceneObject parent, float x0, float z0, float x1, float z1, float top, string material, string tag, params (float x0, float z0, float x1, float z1)[] holes)
    {
        var o = Scene.CreateObject(name, parent);
        o.Tag = tag;
        foreach (var (ax, az, bx, bz) in SubtractHoles(x0, z0, x1, z1, holes))
            AddBox(o, new Vector3(ax, top - SlabThickness, az), new Vector3(bx, top, bz), material);
        return o;
    }

    /// <summary>Splits a rectangle into pieces that leave the holes open, merged along rows.</summary>
    public static List<(float x0, float z0, float x1, float z1)> SubtractHoles(float x0, float z0, float x1, float z1, (float x0, float z0, float x1, float z1)[] holes)
    {
        var xs = new SortedSet<float> { x0, x1 };
        var zs = new SortedSet<float> { z0, z1 };
        foreach (var h in holes)
        {
            xs.Add(Math.Clamp(h.x0, x0, x1)); xs.Add(Math.Clamp(h.x1, x0, x1));
            zs.Add(Math.Clamp(h.z0, z0, z1)); zs.Add(Math.Clamp(h.z1, z0, z1));
        }
        var xa = xs.ToArray();
        var za = zs.ToArray();
        var pieces = new List<(float, float, float, float)>();
        for (int j = 0; j + 1 < za.Length; j++)
        {
            float? start = null;
            for (int i = 0; i + 1 < xa.Length; i++)
            {
                float cx = (xa[i] + xa[i + 1]) / 2, cz = (za[j] + za[j + 1]) / 2;
                bool open = holes.Any(h => cx > h.x0 && cx < h.x1 && cz > h.z0 && cz < h.z1);
                if (!open && start == null) start = xa[i];
                if (open && start != null) { pieces.Add((start.Value, za[j], xa[i], za[j + 1])); start = null; }
            }
            if (start != null) pieces.Add((start.Value, za[j], xa[^1], za[j + 1]));
        }
        return pieces;
    }

    /// <summary>A wall running along X at depth <paramref name="z"/>, from x0 to x1, with its openings (positions along X).</summary>
    public SceneObject WallX(string name, SceneObject parent, float z, float x0, float x1, float floor, float height, float thickness, string material, params Opening[] openings)
    {
        var o = Scene.CreateObject(name, parent);
        o.AddComponent<NavLinkOnly>();
        foreach (var (a, b) in WallPieces(x0, x1, floor, height, openings))
            AddBox(o, new Vector3(a.along, a.y, z - thickness / 2), new Vector3(b.along, b.y, z + thickness / 2), material);
        return o;
    }

    /// <summary>A wall running along Z at <paramref name="x"/>, from z0 to z1, with its openings (positions along Z).</summary>
    public SceneObject WallZ(string name, SceneObject parent, float x, float z0, float z1, float floor, float height, float thickness, string material, params Opening[] openings)
    {
        var o = Scene.CreateObject(name, parent);
        o.AddComponent<NavLinkOnly>();
        foreach (var (a, b) in WallPieces(z0, z1, floor, height, openings))
            AddBox(o, new Vector3(x - thickness / 2, a.y, a.along), new Vector3(x + thickness / 2, b.y, b.along), material);
        return o;
    }

    /// <summary>
    /// An outer wall along X: wallpaper (or whatever <paramref name="inside"/> says) on the room side, a thin skin of
    /// weatherboard drawn on the outside (<paramref name="outward"/> is +1 or -1 along Z), framed and glazed windows.
    /// </summary>
    public SceneObject OuterWallX(string name, SceneObject parent, float z, float x0, float x1, float floor, float height, string inside, int outward, params Opening[] openings)
    {
        var wall = WallX(name, parent, z, x0, x1, floor, height, OuterWall, inside, openings);
        Vector3 Point(float along, float y, float depth) => new(along, y, z + outward * depth);
        Skin(wall, x0, x1, floor, height, openings, Point);
        return wall;
    }

    /// <summary>An outer wall along Z; <paramref name="outward"/> is +1 or -1 along X.</summary>
    public SceneObject OuterWallZ(string name, SceneObject parent, float x, float z0, float z1, float floor, float height, string inside, int outward, params Opening[] openings)
    {
        var wall = WallZ(name, parent, x, z0, z1, floor, height, OuterWall, inside, openings);
        Vector3 Point(float along, float y, float depth) => new(x + outward * depth, y, along);
        Skin(wall, z0, z1, floor, height, openings, Point);
        return wall;
    }

    void Skin(SceneObject wall, float from, float to, float floor, float height, Opening[] openings, Func<float, float, float, Vector3> at)
    {
        const float skin = 0.03f, trim = 0.12f;
        float face = OuterWall / 2;
        foreach (var (a, b) in WallPieces(from, to, floor, height, openings))
        {
            // pieces at the ends reach round the corner so the boards meet the next wall's
            float l = a.along <= from + 1e-3f ? a.along - skin : a.along, r = b.along >= to - 1e-3f ? b.along + skin : b.along;
            Decor(wall.Name + "Skin", wall, at(l, a.y, face), at(r, b.y, face + skin), "Weatherboard");
        }
        foreach (var op in openings)
        {
            if (!op.IsWindow) continue;
            float l = op.At - op.Width / 2, r = op.At + op.Width / 2, lo = floor + op.Bottom, hi = floor + op.Top;
            // painted trim round the window outside, a sill under it, a glazing bar, the glass in the middle of the wall.
            // No face of them lies in the plane of a wall's face or of each other's: the side trims stand a little into
            // the opening, the head trim stands prouder than them, the sill rises above the opening's foot and out of
            // the wall on both sides (faces in one plane flicker in stripes)
            const float lip = 0.02f;
            Decor(wall.Name + "Trim", wall, at(l - trim, lo - trim, face + lip / 4), at(l + lip, hi + trim, face + skin + 0.04f), "Plaster");
            Decor(wall.Name + "Trim", wall, at(r - lip, lo - trim, face + lip / 4), at(r + trim, hi + trim, face + skin + 0.04f), "Plaster");
            Decor(wall.Name + "Trim", wall, at(l - trim - lip, hi - lip, face + lip / 2), at(r + trim + lip, hi + trim + lip, face + skin + 0.04f + lip), "Plaster");
            Decor(wall.Name + "Sill", wall, at(l - trim - 1.5f * lip, lo - 0.1f, -face - 1.5f * lip), at(r + trim + 1.5f * lip, lo + lip, face + 0.2f), "Plaster");
            if (!op.Glazed) continue;
            Decor(wall.Name + "Mullion", wall, at(op.At - 0.04f, lo, -0.05f), at(op.At + 0.04f, hi, 0.05f), "Plaster");
            Block(wall.Name + "Glass", wall, at(l, lo, -0.02f), at(r, hi, 0.02f), "Glass", SurfaceTags.Walls);
        }
    }

    /// <summary>The solid rectangles of a wall (along, height) left around its openings.</summary>
    public static List<((float along, float y) a, (float along, float y) b)> WallPieces(float from, float to, float floor, float height, Opening[] openings)
    {
        var pieces = new List<((float, float), (float, float))>();
        float top = floor + height;
        float cursor = from;
        foreach (var op in openings.OrderBy(o => o.At))
        {
            float l = Math.Max(from, op.At - op.Width / 2), r = Math.Min(to, op.At + op.Width / 2);
            if (l > cursor + 1e-3f) pieces.Add(((cursor, floor), (l, top)));
            if (op.Bottom > 1e-3f) pieces.Add(((l, floor), (r, floor + op.Bottom)));
            if (floor + op.Top < top - 1e-3f) pieces.Add(((l, floor + op.Top), (r, top)));
            cursor = Math.Max(cursor, r);
        }
        if (to > cursor + 1e-3f) pieces.Add(((cursor, floor), (to, top)));
        return pieces;
    }

    /// <summary>
    /// A straight flight of steps climbing <paramref name="rise"/> from a foot at (x0..x1, z) along +Z or -Z.
    /// The player's body walks a smooth ramp laid over the step noses, the collider "StairColliderC";
    /// the captors' paths follow the steps themselves.
    /// </summary>
    public SceneObject Stairs(string name, SceneObject parent, float x0, float x1, float zFoot, float yFoot, float rise, int direction, string material, float stepRun = StepRun)
    {
        var o = Scene.CreateObject(name, parent);
        var treads = Scene.CreateObject(name + "Steps", o);
        int steps = (int)MathF.Round(rise / StepRise);
        float stepRise = rise / steps;
        float run = steps * stepRun;
        for (int i = 0; i < steps; i++)
        {
            float za = zFoot + direction * i * stepRun, zb = zFoot + direction * (i + 1) * stepRun;
            AddBox(treads, new Vector3(x0, yFoot, za), new Vector3(x1, yFoot + (i + 1) * stepRise, zb), material);
        }
        // the ramp the feet walk on, from the nose of the first step to the top landing
        var ramp = Scene.CreateObject("StairColliderC", o);
        float length = MathF.Sqrt(run * run + rise * rise);
        float angle = MathF.Atan2(rise, run) * Rotations.Rad2Deg;
        ramp.Tag = "golv";
        ramp.Transform.Position = new Vector3((x0 + x1) / 2, yFoot + rise / 2 - 0.05f, zFoot + direction * run / 2);
        ramp.Transform.Rotation = Rotations.Euler(direction > 0 ? -angle : angle, 0, 0);
        ramp.AddComponent<BoxCollider>().Size = new Vector3(x1 - x0, 0.1f, length);
        ramp.AddComponent<NavIgnore>();
        return o;
    }

    /// <summary>
    /// A bulb that lights the room around it: a pear of glass in a brass socket, hanging on a cord from the ceiling
    /// or, with <paramref name="wall"/> (the direction from the lamp to the wall it is fixed to), from an iron
    /// bracket on that wall.
    /// </summary>
    public SceneObject Lamp(string name, SceneObject parent, Vector3 at, float range = 12f, float intensity = 1.6f, Vector3? wall = null, float reach = 0.9f)
    {
        var o = Scene.CreateObject(name, parent);
        o.Transform.Position = at;
        var bulb = o.AddComponent<MeshRenderer>();
        bulb.Mesh = Content.Bulb;
        bulb.SharedMaterial = Content.Material("Bulb");
        var light = o.AddComponent<Light>();
        light.Color = new Rgba(1f, 0.74f, 0.45f);
        light.Range = range;
        light.Intensity = intensity;
        // hung and never switched: its light is worked into the walls and floors when the house loads
        light.IsStatic = true;
        var socket = Scene.CreateObject(name + "Socket", o);
        var s = socket.AddComponent<MeshRenderer>();
        s.Mesh = Content.BulbSocket;
        s.SharedMaterial = Content.Material("Brass");
        if (wall is { } toWall)
        {
            // the bracket's plate on the wall, its arm reaching out over the bulb
            var bracket = Scene.CreateObject(name + "Bracket", o);
            bracket.Transform.LocalPosition = toWall * reach + new Vector3(0f, 0.3f, 0f);
            bracket.Transform.Rotation = Rotations.LookRotation(-toWall);
            var b = bracket.AddComponent<MeshRenderer>();
            b.Mesh = FurnitureShapes.WallBracket(reach, 0.2f);
            b.SharedMaterial = Content.Material("Iron");
            return o;
        }
        var cord = Scene.CreateObject(name + "Cord", o);
        cord.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        var r = cord.AddComponent<MeshRenderer>();
        r.Mesh = Content.Box(new Vector3(0.02f, 0.8f, 0.02f));
        r.SharedMaterial = Content.Material("Iron");
        return o;
    }

    /// <summary>
    /// A hanging bulb on an old wire: it wavers and now and then nearly goes out. Its light changes as it plays, so the
    /// shader lights it for every pixel within its reach: few of these, in the places meant to be the most uneasy.
    /// </summary>
    public SceneObject OldLamp(string name, SceneObject parent, Vector3 at, float range, float intensity, float depth = 0.35f)
    {
        var o = Lamp(name, parent, at, range, intensity);
        o.GetComponent<Light>()!.IsStatic = false;
        var flicker = o.AddComponent<LightFlicker>();
        flicker.Depth = depth;
        // a phase of its own from its name, the same every run
        flicker.Phase = name.Aggregate(0, (h, c) => h * 31 + c) % 97 * 0.37f;
        return o;
    }

    /// <summary>A volume that reports who is inside (a hiding place, the edge of the world).</summary>
    public SceneObject Volume(string name, SceneObject parent, Vector3 a, Vector3 b, string? tag = null, int layer = 0)
    {
        Vector3 min = Vector3.Min(a, b), max = Vector3.Max(a, b);
        var o = Scene.CreateObject(name, parent);
        o.Transform.Position = (min + max) / 2;
        if (tag != null) o.Tag = tag;
        o.Layer = layer;
        var c = o.AddComponent<BoxCollider>();
        c.Size = max - min;
        c.IsTrigger = true;
        return o;
    }
}
