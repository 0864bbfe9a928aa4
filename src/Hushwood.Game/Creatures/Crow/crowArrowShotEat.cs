using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Creatures.Crow;

/// <summary>The volume round the eating crow: an arrow there only makes it cry out.</summary>
public sealed class crowArrowShotEat : Component
{
    public AudioClip? crowShootLjud;

    protected override bool HearsVolumes => true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == crowArrowShot.ArrowTag) GetComponent<AudioSource>()?.PlayOneShot(crowShootLjud, 1f);
    }
}
