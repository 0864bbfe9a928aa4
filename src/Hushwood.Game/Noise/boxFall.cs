using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Noise;

/// <summary>A box tipped onto the ground outside: only its thud, once.</summary>
public sealed class boxFall : Component
{
    public AudioClip? boxLjud;
    bool _played;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_played || other.Owner.Tag != NoiseTags.Terrain || boxLjud == null) return;
        _played = true;
        GetComponent<AudioSource>()?.PlayOneShot(boxLjud, 1f);
    }
}
