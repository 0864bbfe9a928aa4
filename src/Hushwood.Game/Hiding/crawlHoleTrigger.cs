using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Hiding;

/// <summary>A hole in the cellar wall the player crawls into: the captors lose him there and he cannot stand up in it.</summary>
public sealed class crawlHoleTrigger : HidingTrigger
{
    public SceneObject? mortha;
    public SceneObject? morthaEyes;
    /// <summary>Roderu's root: optional while he is not in the house.</summary>
    public SceneObject? roderu;
    public SceneObject? crouchButton;

    protected override void OnTriggerStay(Collider other)
    {
        if (!IsPlayer(other)) return;
        foreach (var m in Captors(mortha, roderu))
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
        foreach (var m in Captors(mortha, roderu))
        {
            m.playerInHole = false;
            m.playerHiding = false;
        }
        crouchButton?.SetActive(true);
    }
}
