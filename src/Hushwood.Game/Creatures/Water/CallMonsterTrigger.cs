/*
 * Switches the Sound object off and on again when something tagged as a weapon enters this volume.
 */
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Creatures.Water;

/// <summary>A weapon thrown into the backyard water: something down there answers.</summary>
public sealed class CallMonsterTrigger : Component
{
    public const string WeaponTag = "weapon";

    public SceneObject Sound = null!;

    protected override void Start() => this.Require(Sound);

    protected override bool HearsVolumes => true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != WeaponTag) return;
        // Off first, so a second weapon activates Sound afresh though the first left it on.
        Sound.SetActive(false);
        Sound.SetActive(true);
    }
}
