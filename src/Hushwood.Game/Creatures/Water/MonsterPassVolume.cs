using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Creatures.Water;

/// <summary>The strip round the backyard water's edge where a captor walks by: it tells the water who passed.</summary>
public sealed class MonsterPassVolume : Component
{
    public MonsterTriggerBackyard water = null!;

    protected override void Start() => this.Require(water);

    protected override bool HearsVolumes => true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag is MorthaNames.Tag or RoderuNames.Tag && water.Exists()) water.CaptorPasses(other.Owner.Tag);
    }
}
