using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Traps;

/// <summary>The volume under the hanging skull: the first time the player walks under it, the skull drops.</summary>
public sealed class skullTrigger : Component
{
    public SceneObject skull = null!;
    public bool skullFallen;

    protected override int ReportLayers => 1 << HouseLayers.Player;

    protected override void Start() => this.Require(skull);

    protected override void OnTriggerEnter(Collider other)
    {
        if (skullFallen || other.Owner.Tag != PlayerNames.Tag) return;
        skullFallen = true;
        if (skull.GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = false;
            body.WakeUp();
        }
    }
}
