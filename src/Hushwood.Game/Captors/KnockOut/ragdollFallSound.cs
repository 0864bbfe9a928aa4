using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.KnockOut;

/// <summary>The thud of a limp body meeting the floor: its volume on the body touches a wooden floor, and the thud sounds once.</summary>
public sealed class ragdollFallSound : Component
{
    public AudioClip? ObjectLjud;
    bool _played;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_played || other.Owner.Tag != SurfaceTags.Wood) return;
        _played = true;
        GetComponent<AudioSource>()?.PlayOneShot(ObjectLjud);
    }
}
