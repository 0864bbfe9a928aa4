using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Escape;

/// <summary>
/// Tells the car's front volume whether the garage door in front of it stands open: the door is one the player
/// opens and shuts with the door button, and the day's end shuts it again.
/// </summary>
public sealed class garageDoorState : Component
{
    /// <summary>The garage door's leaf, whose tag is its state.</summary>
    public SceneObject door = null!;
    public carFrontSensor sensor = null!;

    protected override void Start()
    {
        this.Require(door);
        this.Require(sensor);
    }

    protected override void Update() => sensor.garagedoorOpen = door.Tag == DoorTags.InnerOpen;
}
