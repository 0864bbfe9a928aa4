using Hushwood.Game.Settings;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Player;

/// <summary>
/// The walking effects on the player's camera: the head-bob clip while the player walks, and a footstep sound
/// for the floor under him at each footfall of that clip.
/// </summary>
public sealed class Footsteps : Component
{
    public const string HeadBobDay1 = "HeadBobAnimation";
    public const string HeadBobDay2 = "HeadBobAnimation2";
    public const string HeadBobDay3 = "HeadBobAnimation3";
    /// <summary>A rat bite plays this on the head-bob holder; no bob interrupts it.</summary>
    public const string PlayerHurt = "playerHurt";
    /// <summary>The clip event at each footfall.</summary>
    public const string StepEvent = "step";

    // ---- set in the scene
    /// <summary>Concrete under the nightmare look.</summary>
    public AudioClip[] footstepConcreteSticky = [];
    /// <summary>Concrete and wooden floors.</summary>
    public AudioClip[] footstepConcrete = [];
    public AudioClip[] footstepWater = [];
    /// <summary>Gravel.</summary>
    public AudioClip[] footstepGrus = [];
    /// <summary>Carpet.</summary>
    public AudioClip[] footstepMatta = [];
    /// <summary>The head-bob animation holder.</summary>
    public SceneObject? headBob;

    // ---- state
    public bool isWalking = true;
    public bool walkConcrete;
    /// <summary>On carpet.</summary>
    public bool walkMatta;
    public bool walkWater;
    public bool day2;
    public bool day3;

    AudioSource? _audio;

    protected override void Start()
    {
        _audio = GetComponent<AudioSource>();
        // the head-bob clips call us at each footfall
        AnimationEvents.On(headBob.Exists() ? headBob! : Owner).Register(StepEvent, step);
    }

    /// <summary>Plays the day's bob clip while the player walks, and stops it while he stands.</summary>
    public void walk()
    {
        var holder = HeadBobHolder();
        if (holder == null || holder.IsPlaying(PlayerHurt)) return;
        if (isWalking) holder.Play(DayClip());
        else holder.Stop(DayClip());
    }

    public void stopwalk()
    {
        (_audio ?? GetComponent<AudioSource>())?.Stop();
        HeadBobHolder()?.Stop(DayClip());
    }

    /// <summary>One footfall: a random step for the floor, once at full volume.</summary>
    public void step()
    {
        if (!isWalking) return;
        var clips = StepSet();
        if (clips == null || clips.Length == 0) return;
        var clip = clips[Engine.Random.Range(0, clips.Length)];
        (_audio ?? GetComponent<AudioSource>())?.PlayOneShot(clip, 1f);
    }

    /// <summary>The bob clip of the day: day 2's wins when both later days are set.</summary>
    public string DayClip() => DayClip(day2, day3);

    public static string DayClip(bool day2, bool day3) => day2 ? HeadBobDay2 : day3 ? HeadBobDay3 : HeadBobDay1;

    /// <summary>Carpet or water only when that flag is the only one set; any other mix walks on concrete or wood.</summary>
    AudioClip[]? StepSet()
    {
        if (walkMatta && !walkConcrete && !walkWater) return footstepMatta;
        if (walkWater && !walkConcrete && !walkMatta) return footstepWater;
        return GameModes.Nightmare(Engine.Settings) ? footstepConcreteSticky : footstepConcrete;
    }

    Animation? HeadBobHolder() => headBob.Exists() ? headBob!.GetComponent<Animation>() : null;
}
