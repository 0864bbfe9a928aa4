using Hushwood.Game.Interaction;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Hiding;

/// <summary>The button that shows inside the two-leaf wardrobe: a press pushes the first leaf open, and the other follows.</summary>
public sealed class WardrobeDoorButton : ButtonHandler
{
    public SceneObject? doorV;

    protected override void Pressed() => doorV?.GetComponent<Animation>()?.Play(IfgarderobDoorOpensClip);

    const string IfgarderobDoorOpensClip = "VgarderobDoorOpen";
}
