using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Creatures.Ghost;

/// <summary>
/// A place the ghost will not follow him to: the player walking in while she shows sends her away, once. Walked
/// through before she has come, it keeps watch for her.
/// </summary>
public sealed class deactivatePallidora : Component
{
    public SceneObject pallidora = null!;

    protected override void Start() => this.Require(pallidora);

    protected override int ReportLayers => 1 << HouseLayers.Player;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != PlayerNames.Tag || !pallidora.ActiveInHierarchy) return;
        pallidora.SetActive(false);
        Scene.Destroy(Owner);
    }
}
