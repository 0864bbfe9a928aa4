using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Scenes.House;

/// <summary>The fittings of the house that the door, day and catch steps work: built with the house, handed to them.</summary>
public sealed record HouseFittings(IronLady IronLady, SecurityRoom Security, JumpWindow Window, IReadOnlyList<SceneObject> GrenadeBoxes,
    Noisemakers Noisemakers)
{
    /// <summary>The ladders to the attic and down to the sewer.</summary>
    public IReadOnlyList<LadderPlace> Ladders { get; init; } = [];
}

/// <summary>A ladder: its rungs (tagged "ladder"), the volume in front of it, its foot and its top.</summary>
public sealed record LadderPlace(SceneObject Rungs, SceneObject Climb, SceneObject Foot, SceneObject Top);

/// <summary>The things downstairs that call Mortha when they are played or switched on: the piano and its lid, the microwave's door, the radio.</summary>
public sealed record Noisemakers(SceneObject Piano, Door PianoLid, Door MicrowaveDoor, SceneObject Radio);

/// <summary>The iron lady in the torture room: its two leaves and the lever that slams them, with the lever's hit box.</summary>
public sealed record IronLady(Door DoorH, Door DoorV, SceneObject Lever, SceneObject LeverCollider)
{
    /// <summary>The volume the spikes strike inside the cabinet.</summary>
    public SceneObject Spikes { get; init; } = null!;
}

/// <summary>The security room: the desk with its monitors and buttons, the cameras they show, and the volume that shuts its door behind a captor.</summary>
public sealed record SecurityRoom(SceneObject Desk, IReadOnlyList<SecurityCamera> Cameras, SceneObject CamerasButton, SceneObject CameraChangeButton,
    SceneObject CameraSwitchButton, SceneObject CloseDoorVolume)
{
    /// <summary>The lamps over the monitors, one for each camera, that show which camera is on the monitors.</summary>
    public IReadOnlyList<SceneObject> MonitorLamps { get; init; } = Array.Empty<SceneObject>();
}

/// <summary>One security camera: its camera, the screen on the desk that shows it, the holder that pans it, and its lamp.</summary>
public sealed record SecurityCamera(SceneObject Camera, SceneObject Screen, SceneObject Anim, SceneObject Lamp);

/// <summary>The window one climbs out of onto the balcony: the window's controller, the holder that swings, and its sash.</summary>
public sealed record JumpWindow(SceneObject Controller, SceneObject Holder, SceneObject Sash)
{
    /// <summary>The animated views of the jump out and back in (inactive holders with their clips).</summary>
    public SceneObject CamIndoor { get; init; } = null!;
    public SceneObject CamOutdoor { get; init; } = null!;
    /// <summary>The landing points outside on the balcony and inside in the room.</summary>
    public SceneObject OutPos { get; init; } = null!;
    public SceneObject InPos { get; init; } = null!;
    /// <summary>The volumes in front of the window, inside and outside, and the balcony's.</summary>
    public SceneObject CanJumpOut { get; init; } = null!;
    public SceneObject CanJumpIn { get; init; } = null!;
    public SceneObject Balcony { get; init; } = null!;
    public SceneObject HoleCollider { get; init; } = null!;
}
