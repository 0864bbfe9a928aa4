using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Noise;

/// <summary>
/// A carton knocked down (kartong: carton): heard once on the floor, still 5 s later with its other collider gone and
/// marked as fallen. On the attic floor only the player hears it.
/// </summary>
public sealed class kartongTrigger : NoiseSource
{
    public const float SettleAfter = 5f;

    public SceneObject? extraCollider;

    protected override void OnTriggerEnter(Collider other)
    {
        var tag = TagOf(other);
        if (tag == NoiseTags.AtticFloor)
        {
            PlayLanding();
            return;
        }
        if (tag != NoiseTags.Floor) return;
        PlayLanding();
        NotifyMortha();
        StartSequence(MorthaMarker(MarkerVariant.A));
        OwnColliderOff();
        StartSequence(After(SettleAfter, () =>
        {
            FreezeParent();
            extraCollider?.SetActive(false);
            MarkFallen();
        }));
    }
}
