using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Hiding;

/// <summary>Inside a wardrobe: while the player stands in it Mortha counts him as hidden and out of reach.</summary>
public sealed class hideTrigger : HidingTrigger
{
    public SceneObject? mortha;
    public SceneObject? morthaEye;

    protected override void OnTriggerStay(Collider other)
    {
        if (!IsPlayer(other) || Flags(mortha) is not { } m) return;
        m.playerHiding = true;
        m.playerInHole = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsPlayer(other) || Flags(mortha) is not { } m) return;
        m.playerHiding = false;
        m.playerInHole = false;
    }
}
