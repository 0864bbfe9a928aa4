using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Noise;

/// <summary>
/// A light thing heard every time it lands on the floor (a carton, a plank). Two seconds after a landing it has
/// settled, and from then on the player walks through it rather than kicking it about.
/// </summary>
public abstract class SettlingNoise : NoiseSource
{
    public const float SettlesAfter = 2f;

    /// <summary>It has settled after a landing (maked: made).</summary>
    public bool haveMakedSound;

    protected override void OnTriggerEnter(Collider other)
    {
        var tag = TagOf(other);
        if (tag == NoiseTags.Player)
        {
            if (haveMakedSound) LetThePlayerThrough(other);
            return;
        }
        if (tag != NoiseTags.Floor) return;
        NotifyMortha();
        PlayLanding();
        StartSequence(Heard());
    }

    System.Collections.IEnumerator Heard()
    {
        yield return MorthaMarker(MarkerVariant.B);
        if (!MarkerWaitRan) StartSequence(HaveMakedSound());
        AfterTheNoise();
    }

    protected virtual void AfterTheNoise() { }

    public System.Collections.IEnumerator HaveMakedSound()
    {
        yield return Platform.Timing.Wait.Seconds(SettlesAfter);
        haveMakedSound = true;
    }

    void LetThePlayerThrough(Collider player)
    {
        if (ParentObject?.GetComponent<Collider>() is { } mine) Scene.Physics().IgnoreCollision(mine, player);
    }
}
