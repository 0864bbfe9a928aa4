using Hushwood.Platform.Physics;

namespace Hushwood.Game.Noise;

/// <summary>Like <see cref="objectFallFloor"/>, but Mortha's safety clock is left as it runs: a pile of things that slides off.</summary>
public sealed class ObjectFallFloorMultiple : NoiseSource
{
    public const float SettleAfter = 5f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (TagOf(other) != NoiseTags.Floor) return;
        NotifyMortha(clearSafeTimer: false);
        PlayLanding();
        StartSequence(MorthaMarker(MarkerVariant.A));
        OwnColliderOff();
        StartSequence(After(SettleAfter, () =>
        {
            FreezeParent();
            MarkFallen();
        }));
    }
}
