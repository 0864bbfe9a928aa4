using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Hiding;

/// <summary>Beside a bed (or a coffin): its hide button shows while the player stands there.</summary>
public sealed class bedTrigger : HidingTrigger
{
    public SceneObject? button;

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsPlayer(other)) button?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsPlayer(other)) button?.SetActive(false);
    }
}
