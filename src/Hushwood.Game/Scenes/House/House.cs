using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Scenes.House;

/// <summary>What the house builder hands the wiring: the house's root and the parts the wiring steps are given rather than find.</summary>
public sealed record House(SceneObject Root, StartPoses Starts, SceneObject PlayerInBed, IReadOnlyList<HidingBed> Beds,
    Transform PlayerResetPos, IReadOnlyList<PlacementSet> PlacementSets, HouseFittings Fittings)
{
    /// <summary>The coffins, crawl holes, vent and wardrobes to hide in.</summary>
    public HidingSpots Hiding { get; init; } = new();
}

/// <summary>
/// A bed to hide under: where a captor stands to look under it, the view from under it (the camera, and the holder
/// that is switched on while the player lies there), where the noise under it is heard, where the player stands up
/// again and the volume beside it that offers the hide button.
/// </summary>
public sealed record HidingBed(int Number, Transform LookUnder, SceneObject View, SceneObject SoundHolder, SceneObject ViewHolder,
    Transform StandUp, SceneObject Trigger);

/// <summary>Where the player and the captors stand when a day begins.</summary>
public sealed record StartPoses(Transform Player, Transform Mortha, Transform Roderu)
{
    /// <summary>Where each captor comes back after a knock-out: 1 and 2 on the ground floor, 3 and 4 upstairs.</summary>
    public IReadOnlyList<Transform> MorthaRestarts { get; init; } = Array.Empty<Transform>();
    public IReadOnlyList<Transform> RoderuRestarts { get; init; } = Array.Empty<Transform>();
}

/// <summary>One placement set: its group, the spots the things are laid on, and the spots of the second key and the extra lock's part.</summary>
public sealed record PlacementSet(SceneObject Group, IReadOnlyList<SceneObject> Spots, SceneObject SecondKey, SceneObject Extreme);
