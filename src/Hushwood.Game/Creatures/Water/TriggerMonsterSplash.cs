/*
 * Works once: the first collider tagged as the player to enter puts the monster at the marker's
 * position and rotation, activates it, plays its idle clip and restarts the splash sound, while
 * monsterSplash turns every later entry away.
 */
using Hushwood.Platform.Animation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Creatures.Water;

/// <summary>The first time the player comes up to the backyard water, the thing in it shows itself, floating, with a splash.</summary>
public sealed class TriggerMonsterSplash : Component
{
    public SceneObject monster = null!, monsterAnim = null!;
    public SceneObject? monsterSplashSound;
    public SceneObject MonsterPosition = null!;
    public bool monsterSplash;

    protected override int ReportLayers => 1 << HouseLayers.Player;

    protected override void Start()
    {
        this.Require(monster);
        this.Require(monsterAnim);
        this.Require(MonsterPosition);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != PlayerNames.Tag || monsterSplash) return;
        monster.Transform.Position = MonsterPosition.Transform.Position;
        monster.Transform.Rotation = MonsterPosition.Transform.Rotation;
        monsterSplash = true;
        monster.SetActive(true);
        monsterAnim.GetComponent<Animation>()?.Play(Figures.CreatureClips.MonsterIdle);
        if (monsterSplashSound != null)
        {
            // Switching off first makes the next line a real change even when the object is
            // already active, so a sound that plays on activation starts again.
            monsterSplashSound.SetActive(false);
            monsterSplashSound.SetActive(true);
        }
    }
}
