using Hushwood.Platform.Physics;

namespace Hushwood.Game.Noise;

/// <summary>
/// A thing knocked off onto the floor (a box off a shelf): Mortha hears it land and comes; 5 s later it lies still,
/// marked as fallen. On the attic floor it is only heard by the player.
/// </summary>
public sealed class objectFallFloor : NoiseSource
{
    public const float SettleAfter = 5f;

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
            MarkFallen();
        }));
    }
}
