using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Audio;

/// <summary>
/// The ambience of the house, on this object's source. Other components set <see cref="fadeUp"/> or
/// <see cref="fadeDown"/> to bring it in or take it away; the menu's button click plays over it.
/// </summary>
public sealed class backgroundSound : Component, Player.IAmbienceFader
{
    /// <summary>How fast the ambience comes and goes, in volume a second.</summary>
    public const float FadeRate = 0.3f;

    /// <summary>The ambience's full level: it sits under everything else.</summary>
    public const float FullVolume = 0.4f;

    public bool fadeUp;
    public bool fadeDown;
    /// <summary>The button sound (knapp: button, ljud: sound).</summary>
    public AudioClip? knappLjud;

    readonly VolumeFader _fader = new(FadeRate, FullVolume);
    AudioSource? _source;

    protected override void Awake() => _source = GetComponent<AudioSource>();

    protected override void Update()
    {
        _source ??= GetComponent<AudioSource>();
        if (_source == null) return;
        _fader.Step(_source, ref fadeUp, ref fadeDown, Time.DeltaTime);
    }

    public void buttonClick() => OwnSource.Overlay(this, knappLjud);

    bool Player.IAmbienceFader.fadeUp { get => fadeUp; set => fadeUp = value; }
    bool Player.IAmbienceFader.fadeDown { get => fadeDown; set => fadeDown = value; }
}
