using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Creatures.Scares;

/// <summary>The spot that wakes a scare: the first time the player walks in, it wakes the scare's holder and is gone.</summary>
public sealed class ScareVolume : Component
{
    public SceneObject scare = null!;

    protected override int ReportLayers => 1 << HouseLayers.Player;

    protected override void Start() => this.Require(scare);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != PlayerNames.Tag) return;
        scare.SetActive(true);
        Scene.Destroy(Owner);
    }
}
