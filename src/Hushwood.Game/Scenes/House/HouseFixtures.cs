using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Scenes.House;

/// <summary>A door built into the house: the holder that plays its clips, the hinge (or runner) they move, the leaf a probe hits.</summary>
public sealed record Door(SceneObject Holder, SceneObject Moving, SceneObject Leaf, DoorKind Kind);

/// <summary>
/// The house's doors, drawers and cupboards by group, in the order of their numbers, so the day's end can close
/// them all and the door logic can find its own. Kept per scene: a reload builds a fresh set.
/// </summary>
public sealed class HouseFixtures
{
    public const string InnerDoorPrefix = "door";
    public const string DrawerPrefix = "loda";
    public const string GardePrefix = "garderob";
    public const string CabinetPrefix = "cabinetDoor";
    public const string LockerPrefix = "wardrobe";
    public const string KitchenPrefix = "kitchenDoor";

    readonly Dictionary<string, List<Door>> _groups = new(StringComparer.Ordinal);

    /// <summary>The inner doors "door1".. that the day's end closes.</summary>
    public IReadOnlyList<Door> InnerDoors => Group(InnerDoorPrefix);
    public IReadOnlyList<Door> Drawers => Group(DrawerPrefix);
    public IReadOnlyList<Door> GardeWardrobes => Group(GardePrefix);
    public IReadOnlyList<Door> Cabinets => Group(CabinetPrefix);
    public IReadOnlyList<Door> LockerWardrobes => Group(LockerPrefix);
    public IReadOnlyList<Door> KitchenDoors => Group(KitchenPrefix);

    /// <summary>The iron lady, once its floor is built.</summary>
    public IronLady? IronLady { get; set; }

    /// <summary>The volume that shuts the security door behind a captor, once its floor is built.</summary>
    public SceneObject? CloseSecurityDoorVolume { get; set; }

    /// <summary>The piano, the microwave and the radio, once the ground floor is built.</summary>
    public Noisemakers? Noisemakers { get; set; }

    /// <summary>The grenade boxes 1 to 3, each set as its floor is built.</summary>
    public SceneObject?[] GrenadeBoxes { get; } = new SceneObject?[3];

    /// <summary>Every door of the house, grouped or not.</summary>
    public List<Door> All { get; } = new();

    public IReadOnlyList<Door> Group(string prefix) => _groups.TryGetValue(prefix, out var list) ? list : Array.Empty<Door>();

    /// <summary>The next free name of a numbered group ("door" → "door1", "door2", …).</summary>
    public string NextName(string prefix) => prefix + (Group(prefix).Count + 1);

    public void Add(Door door, string? group = null)
    {
        All.Add(door);
        if (group == null) return;
        if (!_groups.TryGetValue(group, out var list)) _groups[group] = list = new List<Door>();
        list.Add(door);
    }

    /// <summary>The groups the day's end closes, with the clip it plays on each.</summary>
    public IEnumerable<(string prefix, IReadOnlyList<Door> doors)> ResetGroups()
    {
        foreach (var p in new[] { InnerDoorPrefix, DrawerPrefix, GardePrefix, CabinetPrefix, LockerPrefix, KitchenPrefix })
            yield return (p, Group(p));
    }
}
