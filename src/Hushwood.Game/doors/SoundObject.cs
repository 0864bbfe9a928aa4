using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.doors;

/// <summary>
/// An object that sounds when it is switched on (the radio, the piano's noise, the yard clock's bell) and switches
/// itself off when its sound has ended, so the next tap sounds it again.
/// </summary>
public sealed class SoundObject : Component
{
    public AudioClip? clip;
    float _left;

    protected override void OnEnable()
    {
        if (clip == null) return;
        _left = clip.Length;
        GetComponent<AudioSource>()?.PlayOneShot(clip, 1f);
    }

    protected override void Update()
    {
        if (clip == null) return;
        _left -= Time.DeltaTime;
        if (_left <= 0f) Owner.SetActive(false);
    }
}
