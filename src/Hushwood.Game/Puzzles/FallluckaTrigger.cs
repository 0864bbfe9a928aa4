using System.Collections;
using Hushwood.Game.Interaction;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Puzzles;

/// <summary>
/// The study's trapdoor (fallucka): a player who stands on it drops through to the hall below; the hatch swings
/// shut again 8 s later, armed for the next one. The glass fuse in its holder disarms it for good.
/// </summary>
public sealed class FallluckaTrigger : Component, ITrapdoorFuse
{
    public const string DownClip = "FalluckaNer", UpClip = "FalluckaUpp";
    public const float ShutAfterSeconds = 8f;

    /// <summary>The hatch's holder, which plays its swing.</summary>
    public SceneObject fallLucka = null!;
    public bool falluckaInActive;
    public bool falluckaDisarmed { get; set; }
    public AudioClip? open, close;
    public AudioSource? audioSource;

    protected override void Start() => this.Require(fallLucka);

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Owner.Tag != PlayerNames.Tag || falluckaDisarmed || falluckaInActive) return;
        falluckaInActive = true;
        fallLucka.GetComponent<Animation>()?.Play(DownClip);
        if (open != null) audioSource?.PlayOneShot(open, 1f);
        StartSequence(ShutAgain());
    }

    IEnumerator ShutAgain()
    {
        yield return Wait.Seconds(ShutAfterSeconds);
        fallLucka.GetComponent<Animation>()?.Play(UpClip);
        if (close != null) audioSource?.PlayOneShot(close, 1f);
        falluckaInActive = false;
    }
}
