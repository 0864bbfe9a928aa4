using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.Baby;

/// <summary>
/// The baby's own noises as it goes about: a giggle or a cry every so often while it lives and is not biting, and
/// the slap of a hand on the ground at each step of its crawl (called by the crawl's events).
/// </summary>
public sealed class BabyVoice : Component
{
    public const float FirstPause = 4f, ShortestPause = 7f, LongestPause = 16f;

    public AudioClip[] giggles = Array.Empty<AudioClip>();
    public AudioClip[] cries = Array.Empty<AudioClip>();
    public AudioClip[] steps = Array.Empty<AudioClip>();
    /// <summary>The baby's mind, read for whether it is alive and what it does.</summary>
    public EnemyAIBaby? baby;
    /// <summary>The object whose animation events call <see cref="step"/>: the baby's animation holder.</summary>
    public SceneObject? eventHolder;
    /// <summary>The source its steps sound from, at its feet.</summary>
    public AudioSource? stepSource;

    AudioSource? _source;
    Platform.Services.GameRandom _random = null!;
    float _next = FirstPause;

    protected override void Awake()
    {
        _source = GetComponent<AudioSource>();
        _random = EnemyAIBaby.OwnRandom(Engine.Random.Seed, 202);
        AnimationEvents.On(eventHolder ?? Owner).Register(BabyClips.StepEvent, step);
    }

    protected override void Update()
    {
        if (baby == null || _source == null || baby.babyDead || baby.playerBiten) return;
        _next -= Time.DeltaTime;
        if (_next > 0f) return;
        _next = _random.Range(ShortestPause, LongestPause);
        // asleep it whimpers; awake it giggles, and now and then it cries
        var set = baby.sleeping || _random.Range(0, 4) == 0 ? cries : giggles;
        if (set.Length > 0) _source.PlayOneShot(set[_random.Range(0, set.Length)], baby.sleeping ? 0.5f : 1f);
    }

    public void step()
    {
        if (steps.Length == 0 || stepSource == null) return;
        stepSource.PlayOneShot(steps[_random.Range(0, steps.Length)], 0.8f);
    }
}
