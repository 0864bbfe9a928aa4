using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Hiding;

/// <summary>A hole in the cellar wall the player crawls into: Mortha loses him there and he cannot stand up in it.</summary>
public sealed class crawlHoleTrigger : HidingTrigger
{
    public SceneObject? mortha;
    public SceneObject? morthaEyes;
    public SceneObject? crouchButton;

    protected override void OnTriggerStay(Collider other)
    {
        if (!IsPlayer(other)) return;
        if (Flags(mortha) is { } m)
        {
            m.playerInHole = true;
            m.playerHiding = true;
            m.seePlayer = false;
        }
        crouchButton?.SetActive(false);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsPlayer(other)) return;
        if (Flags(mortha) is { } m)
        {
            m.playerInHole = false;
            m.playerHiding = false;
        }
        crouchButton?.SetActive(true);
    }
}
