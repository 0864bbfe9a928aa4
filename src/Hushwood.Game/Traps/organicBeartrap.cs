/*
 * Waits two seconds after Start, plays the twitching clip if the BearTrap on the same object has
 * beartrapOn false, then checks each frame and stops the clip once that flag is true.
 */
using System.Collections;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Traps;

/// <summary>The nightmare's trap, a rusted thing that twitches as if alive ("BeartrapLive") until it springs.</summary>
public sealed class organicBeartrap : Component
{
    public const string LiveClip = "BeartrapLive";
    public const float WakeAfter = 2f;

    protected override void Start() => StartSequence(Wake());

    IEnumerator Wake()
    {
        yield return Wait.Seconds(WakeAfter);
        // A trap whose flag turned true during the wait fails this test, so its twitching never
        // starts.
        if (GetComponent<BearTrap>() is { beartrapOn: false }) GetComponent<Animation>()?.Play(LiveClip);
    }

    protected override void Update()
    {
        if (GetComponent<BearTrap>() is { beartrapOn: true } && GetComponent<Animation>() is { } anim && anim.IsPlaying(LiveClip)) anim.Stop(LiveClip);
    }
}
