using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Hiding;

/// <summary>Where the ceiling is too low to stand: the crouch button goes while the player is inside, so he stays down.</summary>
public sealed class hideCrouchButton : HidingTrigger
{
    public SceneObject? crouchButton;

    protected override void OnTriggerStay(Collider other)
    {
        if (IsPlayer(other)) crouchButton?.SetActive(false);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsPlayer(other)) crouchButton?.SetActive(true);
    }
}
