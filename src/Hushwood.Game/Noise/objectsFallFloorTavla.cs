using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;

namespace Hushwood.Game.Noise;

/// <summary>
/// A picture (tavla) that comes off the wall: each landing on the floor is heard with one of its crashes, and 6 s
/// after the first it lies still, marked as fallen once.
/// </summary>
public sealed class objectsFallFloorTavla : NoiseSource
{
    public const float SettleAfter = 6f;

    /// <summary>Its crashes; one is drawn for each landing.</summary>
    public new AudioClip[] ObjectLjud = [];
    /// <summary>It has been marked as fallen.</summary>
    public bool notMore;

    protected override void OnTriggerEnter(Collider other)
    {
        if (TagOf(other) != NoiseTags.Floor) return;
        if (ObjectLjud.Length > 0) PlayOnce(ObjectLjud[Engine.Random.Range(0, ObjectLjud.Length)]);
        NotifyMortha();
        StartSequence(MorthaMarker(MarkerVariant.B));
        StartSequence(After(SettleAfter, () =>
        {
            FreezeParent();
            nameIt();
        }));
    }

    public void nameIt()
    {
        if (notMore) return;
        notMore = true;
        MarkFallen();
    }
}
