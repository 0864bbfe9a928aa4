using Hushwood.Game.Interaction;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Doors;

/// <summary>The door button: a press is left pending on the door probe, which acts on it in its own frame.</summary>
public sealed class pressOpenDoor : ButtonHandler
{
    /// <summary>Carries the <see cref="openDoors"/> probe.</summary>
    public SceneObject doorScriptHolder = null!;

    protected override void Start() => this.Require(doorScriptHolder);

    protected override void Pressed()
    {
        if (doorScriptHolder.GetComponent<openDoors>() is not { } probe) return;
        probe.openTheDoor = true;
        probe.playSound = false;
    }
}
