using System.Numerics;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.HouseKit;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// Builds the moving parts of the house: hinged leaves, drawers, lids and the hollow cupboards they belong to. Each
/// one is a holder object with an <see cref="Animation"/> whose clips turn its "Hinge" child (or slide its "Runner");
/// the leaf under it carries the collider the player's probe hits, on the item layer, with the state tag.
/// </summary>
public sealed class FixtureKit
{
    public const string HingePath = "Hinge";
    public const string RunnerPath = "Runner";
    const float Board = 0.08f;

    public FixtureKit(HouseKit kit)
    {
        Kit = kit;
        Registry = kit.Scene.Shared<HouseFixtures>();
    }

    public HouseKit Kit { get; }
    public HouseFixtures Registry { get; }
    Scene Scene => Kit.Scene;

    /// <summary>
    /// A leaf hung on an upright hinge. <paramref name="along"/> points from the hinge to the free edge,
    /// <paramref name="opensTo"/> is the side it swings to. With <paramref name="startOpen"/> it stands open.
    /// </summary>
    public Door Swing(string name, SceneObject parent, DoorKind kind, Vector3 hinge, Vector3 along, Vector3 opensTo,
        float width, float height, float thickness, string material, string? group = null, bool startOpen = false, float bottom = 0f)
    {
        var rotation = Rotations.LookRotation(opensTo);
        float side = Vector3.Dot(Rotations.Rotate(rotation, Vector3.UnitX), along) >= 0 ? 1f : -1f;
        // turning by -90 about Y carries +X onto +Z: a leaf on the -X side turns the other way
        var open = new Vector3(0, -side * kind.Degrees, 0);
        var leafCentre = new Vector3(side * width / 2, bottom + height / 2, 0);
        return Hinged(name, parent, kind, hinge, rotation, leafCentre, new Vector3(width, height, thickness), open, material, group, startOpen,
            handleAt: new Vector3(side * (width - 0.18f), bottom + MathF.Min(height * 0.5f, 1.6f), 0));
    }

    /// <summary>
    /// A leaf on a hinge of any axis: the holder stands at <paramref name="hinge"/> turned by <paramref name="rotation"/>,
    /// the leaf lies at <paramref name="leafCentre"/> in its space, and opening turns the hinge to <paramref name="openEuler"/>.
    /// </summary>
    public Door Hinged(string name, SceneObject parent, DoorKind kind, Vector3 hinge, Quaternion rotation, Vector3 leafCentre, Vector3 leafSize,
        Vector3 openEuler, string material, string? group = null, bool startOpen = false, Vector3? handleAt = null)
    {
        var holder = Scene.CreateObject(name, parent);
        holder.Transform.Position = hinge;
        holder.Transform.Rotation = rotation;
        // a leaf moves: it is left out of the captors' baked paths (a closed door carves its own way shut)
        holder.AddComponent<NavIgnore>();
        var pivot = Scene.CreateObject(HingePath, holder);
        var leaf = Kit.Piece(name + "Leaf", pivot, leafCentre, leafSize, material, solid: true);
        // an upright leaf (a door, a wardrobe's) is drawn panelled; its collider stays the plain slab
        if (leafSize.Y > 1.2f && leafSize.X > 0.5f && leafSize.Z < 0.2f) leaf.GetComponent<MeshRenderer>()!.Mesh = FurnitureShapes.PanelledLeaf(leafSize);
        leaf.Tag = kind.ClosedTag;
        leaf.Layer = HouseLayers.Item;
        if (handleAt is { } h)
            Kit.Piece(name + "Handle", leaf, h - leafCentre, new Vector3(0.07f, 0.07f, leafSize.Z + 0.14f), "Metal");

        float t = kind.Seconds;
        var clips = new List<AnimationClip> { new ClipBuilder(kind.Open, t).Rotate(HingePath, (0f, Vector3.Zero), (t, openEuler)).Build() };
        if (kind.Close != null) clips.Add(new ClipBuilder(kind.Close, t).Rotate(HingePath, (0f, openEuler), (t, Vector3.Zero)).Build());
        if (kind.Locked != null)
        {
            // a locked door gives a little against the latch and falls back
            var give = openEuler * 0.025f;
            clips.Add(new ClipBuilder(kind.Locked, 0.5f).Rotate(HingePath, (0f, Vector3.Zero), (0.12f, give), (0.25f, Vector3.Zero), (0.37f, give * 0.6f), (0.5f, Vector3.Zero)).Build());
        }
        holder.AddComponent<Animation>().WithClips(clips.ToArray());
        if (startOpen) pivot.Transform.LocalRotation = Rotations.Euler(openEuler);
        var door = new Door(holder, pivot, leaf, kind);
        Registry.Add(door, group);
        return door;
    }

    /// <summary>A drawer: <paramref name="centre"/> is the middle of the closed drawer, it runs out along <paramref name="outward"/>.</summary>
    public Door Drawer(string name, SceneObject parent, DoorKind kind, Vector3 centre, Vector3 outward, Vector3 size, string material, string? group)
    {
        var holder = Scene.CreateObject(name, parent);
        holder.Transform.Position = centre;
        holder.Transform.Rotation = Rotations.LookRotation(outward);
        holder.AddComponent<NavIgnore>();
        var runner = Scene.CreateObject(RunnerPath, holder);
        // size is (across, height, depth) in the drawer's own frame
        var leaf = Kit.Piece(name + "Box", runner, Vector3.Zero, size, material, solid: true);
        leaf.Tag = kind.ClosedTag;
        leaf.Layer = HouseLayers.Item;
        Kit.Piece(name + "Knob", leaf, new Vector3(0, 0, size.Z / 2 + 0.05f), new Vector3(0.25f, 0.07f, 0.1f), "Metal");
        var outPos = new Vector3(0, 0, size.Z * 0.75f);
        float t = kind.Seconds;
        holder.AddComponent<Animation>().WithClips(
            new ClipBuilder(kind.Open, t).Move(RunnerPath, (0f, Vector3.Zero), (t, outPos)).Build(),
            new ClipBuilder(kind.Close ?? throw new ArgumentException("a drawer needs a closing clip", nameof(kind)), t).Move(RunnerPath, (0f, outPos), (t, Vector3.Zero)).Build());
        var door = new Door(holder, runner, leaf, kind);
        Registry.Add(door, group);
        return door;
    }

    /// <summary>A tap target that opens once: a one-clip holder whose hinged leaf carries the target's tag.</summary>
    public Door Hatch(string name, SceneObject parent, string clip, string tag, Vector3 hinge, Quaternion rotation, Vector3 leafCentre, Vector3 leafSize, Vector3 openEuler, string material, float seconds = 1f)
    {
        // the tap opens it for good: no closing clip
        var kind = new DoorKind(clip, null, tag, 0f, seconds);
        return Hinged(name, parent, kind, hinge, rotation, leafCentre, leafSize, openEuler, material);
    }

    /// <summary>A tap target on an upright hinge that opens once (a microwave door, a clock's glass, a wall cabinet).</summary>
    public Door SwingHatch(string name, SceneObject parent, string clip, string tag, Vector3 hinge, Vector3 along, Vector3 opensTo,
        float width, float height, float thickness, string material, float degrees = 100f, float seconds = 1f)
        => Swing(name, parent, new DoorKind(clip, null, tag, degrees, seconds), hinge, along, opensTo, width, height, thickness, material);

    /// <summary>
    /// A small box with a lid hinged along its back top edge (<paramref name="front"/> is the side facing the room);
    /// the lid carries the tap tag, the body stays off the item layer so the probe sees only the lid.
    /// </summary>
    public Door LidBox(string name, SceneObject parent, Vector3 floorCentre, Vector3 front, Vector3 size, string clip, string tag, string material)
    {
        var body = Kit.Group(name, parent);
        var rot = Rotations.LookRotation(front);
        var across = Rotations.Rotate(rot, Vector3.UnitX);
        var half = Vector3.Abs(across) * size.X / 2 + Vector3.Abs(front) * size.Z / 2;
        Kit.Block(name + "Body", body, floorCentre - half, floorCentre + half + Vector3.UnitY * size.Y, material);
        var hinge = floorCentre - front * (size.Z / 2) + Vector3.UnitY * size.Y;
        // a lid lying towards the front; opening lifts its front edge (a negative pitch turns +Z upwards)
        var lid = new DoorKind(clip, null, tag, 0f, 0.8f);
        return Hinged(name + "Lid", body, lid, hinge, rot, new Vector3(0, 0.03f, size.Z / 2), new Vector3(size.X + 0.04f, 0.06f, size.Z + 0.04f),
            new Vector3(-105f, 0, 0), material);
    }

    /// <summary>
    /// A hollow cupboard between two corners with its front on the <paramref name="front"/> side (one of ±X, ±Z):
    /// back, sides, top and bottom are solid boards, the front is <paramref name="leaves"/> hinged leaves (the two
    /// halves of an even row hinge outwards). Returns the carcass group; the leaves go to <paramref name="group"/>.
    /// </summary>
    public (SceneObject body, List<Door> doors) Cupboard(string name, SceneObject parent, Vector3 a, Vector3 b, Vector3 front, DoorKind kind,
        int leaves, string material, string? group, Func<int, string>? leafName = null, string? leafMaterial = null, string? topName = null, string? topTag = null, bool startOpen = false)
    {
        Vector3 min = Vector3.Min(a, b), max = Vector3.Max(a, b);
        var body = Kit.Group(name, parent);
        bool alongX = MathF.Abs(front.Z) > 0.5f;
        Vector3 axis = alongX ? Vector3.UnitX : Vector3.UnitZ;
        float frontCoord = Vector3.Dot(front, Vector3.One) > 0 ? Vector3.Dot(max, Abs(front)) : Vector3.Dot(min, Abs(front));
        float leafT = 0.06f;
        // the leaves sit just inside the front edge; the carcass stops behind them
        float leafPlane = frontCoord - Vector3.Dot(front, Vector3.One) * leafT / 2;
        Vector3 innerMin = min, innerMax = max;
        if (Vector3.Dot(front, Vector3.One) > 0) innerMax -= Abs(front) * leafT; else innerMin += Abs(front) * leafT;

        // back board
        Vector3 backMin = innerMin, backMax = innerMax;
        if (Vector3.Dot(front, Vector3.One) > 0) backMax = Lerp(backMax, innerMin + Abs(front) * Board, Abs(front));
        else backMin = Lerp(backMin, innerMax - Abs(front) * Board, Abs(front));
        Kit.Block(name + "Back", body, backMin, backMax, material);
        // sides
        Kit.Block(name + "SideA", body, innerMin, Lerp(innerMax, innerMin + axis * Board, axis), material);
        Kit.Block(name + "SideB", body, Lerp(innerMin, innerMax - axis * Board, axis), innerMax, material);
        // top and bottom (the top is the part one stands on)
        Kit.Block(topName ?? name + "Top", body, new Vector3(min.X, max.Y - Board, min.Z), max, material, topTag);
        Kit.Block(name + "Bottom", body, innerMin, new Vector3(innerMax.X, min.Y + Board, innerMax.Z), material);

        var doors = new List<Door>();
        float from = Vector3.Dot(min, axis), to = Vector3.Dot(max, axis);
        float w = (to - from) / leaves;
        float height = max.Y - min.Y - Board - 0.04f;
        for (int i = 0; i < leaves; i++)
        {
            bool hingeHigh = leaves % 2 == 0 && i >= leaves / 2;
            float hingeAlong = hingeHigh ? from + (i + 1) * w - 0.01f : from + i * w + 0.01f;
            var hinge = axis * hingeAlong + Abs(front) * leafPlane + Vector3.UnitY * (min.Y + 0.02f);
            string n = leafName != null ? leafName(i) : (group != null ? Registry.NextName(group) : $"{name}Door{i + 1}");
            doors.Add(Swing(n, body, kind, hinge, hingeHigh ? -axis : axis, front, w - 0.03f, height, leafT, leafMaterial ?? material, group, startOpen));
        }
        return (body, doors);
    }

    /// <summary>A chest of drawers: a solid carcass with <paramref name="rows"/> drawers stacked in its front, each numbered in <paramref name="group"/>.</summary>
    public List<Door> Chest(string name, SceneObject parent, Vector3 a, Vector3 b, Vector3 front, int rows, string material, string group)
    {
        Vector3 min = Vector3.Min(a, b), max = Vector3.Max(a, b);
        var body = Kit.Group(name, parent);
        float depth = 0.75f;
        bool frontHigh = Vector3.Dot(front, Vector3.One) > 0;
        var f = Abs(front);
        // the carcass is solid behind the drawers, with a frame round them
        Vector3 backMin = min, backMax = max;
        if (frontHigh) backMax = Lerp(backMax, max - f * depth, f); else backMin = Lerp(backMin, min + f * depth, f);
        Kit.Block(name + "Carcass", body, backMin, backMax, material);
        Kit.Block(name + "Top", body, new Vector3(min.X, max.Y - Board, min.Z), max, material);
        var axis = MathF.Abs(front.Z) > 0.5f ? Vector3.UnitX : Vector3.UnitZ;
        float across = Vector3.Dot(max - min, axis) - 0.1f;
        float rowH = (max.Y - min.Y - Board - 0.1f) / rows;
        var doors = new List<Door>();
        for (int r = 0; r < rows; r++)
        {
            var centre = (min + max) / 2;
            centre.Y = min.Y + 0.08f + rowH * (r + 0.5f);
            float frontCoord = frontHigh ? Vector3.Dot(max, f) : Vector3.Dot(min, f);
            centre = centre - f * Vector3.Dot(centre, f) + f * (frontCoord - (frontHigh ? 1 : -1) * depth / 2);
            doors.Add(Drawer(Registry.NextName(group), body, DoorKinds.Drawer, centre, front, new Vector3(across, rowH - 0.06f, depth - 0.02f), material, group));
        }
        return doors;
    }

    /// <summary>An inner door in a doorway of a wall: <paramref name="doorway"/> is the middle of the doorway at floor level.</summary>
    public Door InDoorway(string name, SceneObject parent, DoorKind kind, Vector3 doorway, bool wallAlongX, bool hingeLow, bool swingPositive,
        string? group = null, float width = DoorWidth, float height = DoorHeight, float thickness = 0.1f, string material = "DarkWood", float frameDepth = 0.33f)
    {
        var axis = wallAlongX ? Vector3.UnitX : Vector3.UnitZ;
        var normal = wallAlongX ? Vector3.UnitZ : Vector3.UnitX;
        var along = hingeLow ? axis : -axis;
        var hinge = doorway - along * (width / 2);
        var door = Swing(name, parent, kind, hinge, along, swingPositive ? normal : -normal, width, height, thickness, material, group);
        Kit.DoorFrame(name + "Frame", parent, doorway, wallAlongX, width + 0.16f, height + 0.08f, frameDepth);
        return door;
    }

    public static string LockSpot(int side) => "doorlockCollider" + side;

    /// <summary>
    /// The two spots beside a door's latch, one on each face of the wall, where the player can screw on a door lock.
    /// They sit on the wall past the frame, so a look at the leaf still finds the door.
    /// </summary>
    public void LockSpots(Door door, Vector3 doorway, bool wallAlongX, bool hingeLow, float wallThickness = InnerWall, float width = DoorWidth)
    {
        var axis = wallAlongX ? Vector3.UnitX : Vector3.UnitZ;
        var normal = wallAlongX ? Vector3.UnitZ : Vector3.UnitX;
        var latchSide = hingeLow ? axis : -axis;
        var at = doorway + latchSide * (width / 2 + 0.5f) + Vector3.UnitY * 1.6f;
        for (int side = 1; side <= 2; side++)
        {
            var spot = Scene.CreateObject(LockSpot(side), door.Holder);
            spot.Transform.Position = at + normal * (side == 1 ? 1 : -1) * (wallThickness / 2 + 0.04f);
            spot.Transform.Rotation = Quaternion.Identity;
            spot.Tag = TargetTags.PlaceDoorLock;
            spot.Layer = HouseLayers.Item;
            spot.AddComponent<BoxCollider>().Size = Abs(axis) * 0.4f + Vector3.UnitY * 0.5f + normal * 0.08f;
        }
    }

    static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    /// <summary>Takes the components of <paramref name="replacement"/> selected by <paramref name="mask"/> (1s), keeps the rest of <paramref name="v"/>.</summary>
    static Vector3 Lerp(Vector3 v, Vector3 replacement, Vector3 mask) => v * (Vector3.One - mask) + replacement * mask;
}
