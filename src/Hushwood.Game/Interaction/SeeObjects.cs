using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Interaction;

/// <summary>The hand button: a press asks the view's probe to take or use what it rests on.</summary>
public sealed class SeeObjects : ButtonHandler
{
    /// <summary>The object with the <see cref="PickUp"/> probe.</summary>
    public SceneObject handHolder = null!;

    protected override void Start() => this.Require(handHolder);

    protected override void Pressed()
    {
        if (handHolder.GetComponent<PickUp>() is { } probe) probe.pickUp = true;
    }
}
