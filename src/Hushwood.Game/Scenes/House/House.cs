using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Scenes.House;

/// <summary>What the house builder hands the wiring: the house's root and the parts the wiring steps are given rather than find.</summary>
public sealed record House(SceneObject Root, StartPoses Starts, SceneObject PlayerInBed, IReadOnlyList<HidingBed> Beds,
    Transform PlayerResetPos, IReadOnlyList<PlacementSet> PlacementSets, HouseFittings Fittings);

/// <summary>A bed to hide under: where a captor stands to look under it, the view from under it, and where the noise under it is heard.</summary>
public sealed record HidingBed(int Number, Transform LookUnder, SceneObject View, SceneObject SoundHolder);

/// <summary>Where the player and the captors stand when a day begins.</summary>
public sealed record StartPoses(Transform Player, Transform Mortha, Transform Roderu);

/// <summary>One placement set: its group, the spots the things are laid on, and the spots of the second key and the extra lock's part.</summary>
public sealed record PlacementSet(SceneObject Group, IReadOnlyList<SceneObject> Spots, SceneObject SecondKey, SceneObject Extreme);
