using Hushwood.Platform.Physics;

namespace Hushwood.Game.Noise;

/// <summary>A thing that breaks where it lands (the clock): heard once, still 3 s later, gone 10 s after that.</summary>
public sealed class ObjectFallFloorDestroys : NoiseSource
{
    public const float SettleAfter = 3f, GoneAfter = 10f;

    /// <summary>It has landed once.</summary>
    public bool touchGround;

    protected override void OnTriggerEnter(Collider other)
    {
        if (touchGround || TagOf(other) != NoiseTags.Floor) return;
        touchGround = true;
        PlayLanding();
        NotifyMortha(clearSafeTimer: false);
        StartSequence(MorthaMarker(MarkerVariant.A));
        OwnColliderOff();
        StartSequence(After(SettleAfter, () =>
        {
            FreezeParent();
            MarkFallen();
            Scene.Destroy(ParentObject, GoneAfter);
        }));
    }
}
