using Hushwood.Game.Doors;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Player.Windows;

/// <summary>The floor in front of the jump window, inside (<see cref="outward"/>) or out on the balcony: the door button jumps through while he stands there.</summary>
public sealed class CanJump : Component
{
    /// <summary>The player's door probe, which offers the jump.</summary>
    public openDoors doors = null!;
    /// <summary>Inside the room, jumping out; else outside, jumping in.</summary>
    public bool outward;

    protected override void Start() => this.Require(doors);

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Owner.Tag != PlayerNames.Tag) return;
        if (outward) doors.canJumpOut = true; else doors.canJumpIn = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.Tag != PlayerNames.Tag) return;
        if (outward) doors.canJumpOut = false; else doors.canJumpIn = false;
    }
}

/// <summary>The balcony outside the window: while he stands on it the night is heard and the house fades.</summary>
public sealed class triggerBalkongIn : Component
{
    public SceneObject? SoundOut, SoundIn;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Owner.Tag != PlayerNames.Tag) return;
        if (Fader(SoundIn) is { } i) i.fadeDown = true;
        if (Fader(SoundOut) is { } o) o.fadeUp = true;
    }

    internal static IAmbienceFader? Fader(SceneObject? holder) => holder.Exists() ? holder!.GetComponent<IAmbienceFader>() : null;
}

/// <summary>The room inside the window: entering it brings the house back, leaving it (out onto the balcony) the night.</summary>
public sealed class triggerBalkongOut : Component
{
    public SceneObject? SoundOut, SoundIn;
    public bool inOut;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != PlayerNames.Tag) return;
        if (triggerBalkongIn.Fader(SoundOut) is { } o) o.fadeDown = true;
        if (triggerBalkongIn.Fader(SoundIn) is { } i) i.fadeUp = true;
        inOut = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.Tag != PlayerNames.Tag) return;
        if (triggerBalkongIn.Fader(SoundIn) is { } i) i.fadeDown = true;
        if (triggerBalkongIn.Fader(SoundOut) is { } o) o.fadeUp = true;
        inOut = false;
    }
}
