using Hushwood.Platform.Physics;

namespace Hushwood.Game.Noise;

/// <summary>A candlestick (ljusstake) knocked over: heard on the floor, still 3 s later and marked as fallen.</summary>
public sealed class ljusstakeFallFloar : NoiseSource
{
    public const float SettleAfter = 3f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (TagOf(other) != NoiseTags.Floor) return;
        PlayLanding();
        NotifyMortha();
        StartSequence(MorthaMarker(MarkerVariant.B));
        OwnColliderOff();
        StartSequence(After(SettleAfter, () =>
        {
            FreezeParent();
            MarkFallen();
        }));
    }
}
