using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Creatures.Spider;

/// <summary>The big spider's voice: its hiss when it sees the player, its shriek when it bites, its death rattle, each once where it is.</summary>
public sealed class spiderSoundEffects : Component
{
    public AudioClip? spiderSee, SpiderAttack, SpiderDie;

    public void spiderSeePlayer() => AudioSystem.PlayClipAtPoint(Scene, spiderSee, Transform.Position, 1f);
    public void spiderAttackPlayer() => AudioSystem.PlayClipAtPoint(Scene, SpiderAttack, Transform.Position, 1f);
    public void spiderDie() => AudioSystem.PlayClipAtPoint(Scene, SpiderDie, Transform.Position, 1f);
}
