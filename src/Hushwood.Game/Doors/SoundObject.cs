using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Doors;

/// <summary>
/// An object that sounds when it is switched on (the radio, the yard clock's bell, the piano's and the microwave's
/// noise callers) and switches itself off when its sound has ended, so the next tap sounds it again.
/// </summary>
public sealed class SoundObject : Component
{
    public AudioClip? clip;
    /// <summary>How long it stays on when it has no sound of its own (a caller another part listens for).</summary>
    public float seconds = 1f;
    float _left;

    public float OnSeconds => clip?.Length ?? seconds;

    protected override void OnEnable()
    {
        _left = OnSeconds;
        if (clip != null) GetComponent<AudioSource>()?.PlayOneShot(clip, 1f);
    }

    protected override void Update()
    {
        _left -= Time.DeltaTime;
        if (_left <= 0f) Owner.SetActive(false);
    }
}
