using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Hiding;

/// <summary>Inside a wardrobe: while the player stands in it both captors count him as hidden and out of reach.</summary>
public sealed class hideTrigger : HidingTrigger
{
    public SceneObject? mortha;
    public SceneObject? morthaEye;
    /// <summary>Roderu's root: optional while he is not in the house.</summary>
    public SceneObject? roderu;

    protected override void OnTriggerStay(Collider other)
    {
        if (!IsPlayer(other)) return;
        foreach (var m in Captors(mortha, roderu))
        {
            m.playerHiding = true;
            m.playerInHole = true;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsPlayer(other)) return;
        foreach (var m in Captors(mortha, roderu))
        {
            m.playerHiding = false;
            m.playerInHole = false;
        }
    }
}
