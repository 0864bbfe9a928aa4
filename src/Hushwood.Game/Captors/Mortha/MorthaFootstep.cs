using Hushwood.Game.Settings;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.Mortha;

/// <summary>Mortha's footfalls, called by the events of her walk: boards indoors, gravel outside; none in practice or alone.</summary>
public sealed class MorthaFootstep : Component
{
    public AudioClip[] footstepMortha = Array.Empty<AudioClip>();
    public AudioClip[] footstepGrusMortha = Array.Empty<AudioClip>();
    public bool walkGrus;

    AudioSource? _source;

    /// <summary>The object whose animation events call <see cref="step"/>: the animation holder of her walk.</summary>
    public SceneObject? eventHolder;

    protected override void Awake()
    {
        _source = GetComponent<AudioSource>();
        AnimationEvents.On(eventHolder ?? Owner).Register(MorthaClips.StepEvent, step);
    }

    public void step()
    {
        var settings = Engine.Settings;
        if (ReducedCondition.Applies(settings.GetInt(SettingsKeys.DiffData), settings.GetInt(SettingsKeys.MorthaRoderuBoth))) return;
        var set = walkGrus ? footstepGrusMortha : footstepMortha;
        if (set.Length == 0 || _source == null) return;
        _source.PlayOneShot(set[Engine.Random.Range(0, set.Length)], 1f);
    }
}

/// <summary>Mortha's voice: a muttered line when she gives up a search, a laugh when she sees the player.</summary>
public sealed class MorthaSounds : Component
{
    public AudioClip[] Talk = Array.Empty<AudioClip>();
    public AudioClip[] See = Array.Empty<AudioClip>();

    public void startMorthaSound() => Say(Talk);

    public void morthaSkrattar() => Say(See);

    void Say(AudioClip[] lines)
    {
        if (lines.Length == 0 || GetComponent<AudioSource>() is not { } source) return;
        source.Clip = lines[Engine.Random.Range(0, lines.Length)];
        source.Play();
    }
}

/// <summary>A noise marker that clears itself away 5 s after it appears.</summary>
public sealed class destroyTempNav : Component
{
    public const float Lifetime = 5f;

    protected override void Start() => Scene.Destroy(Owner, Lifetime);
}
