using Hushwood.Game.DayCycle;
using Hushwood.Platform.Scenes;
using Hushwood.Game.Caught;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// What the staged endings hold for the lost game to play: each stage, and the sounds, figures and props its
/// sequence switches. The stages are built with the house; the lost game is handed these when it is wired.
/// </summary>
public sealed class StageParts
{
    public SceneObject? GameOverScene1;
    public SceneObject? GameOverScene2;
    public SceneObject? GameOverScene3;
    public SceneObject? GameOverScene4;
    public SceneObject? morthaLaughSound;
    public SceneObject? monster;
    public Transform? monsterPos;
    public SceneObject? monsterAnim;
    public SceneObject? monsterSplashSound;
    public SceneObject? monsterAttackSound;
    public SceneObject? roderuLaugh;
    public SceneObject? meatOnGround;
    public SceneObject? babyAnimEndScene;
    public SceneObject? babyScreamSound;
    public SceneObject? babyEatSound;
    /// <summary>The sound of the blow (ljud: sound).</summary>
    public SceneObject? HitTakLjud;
    public SceneObject? roderuSound;
    public SceneObject? morthaLaughSound2;
    public SceneObject? Electric;
    public SceneObject? burlockUppe;
    public SceneObject? burlockNere;
    public SceneObject? smoke;

    public void WireInto(playerDead lost)
    {
        lost.GameOverScene1 = GameOverScene1;
        lost.GameOverScene2 = GameOverScene2;
        lost.GameOverScene3 = GameOverScene3;
        lost.GameOverScene4 = GameOverScene4;
        lost.morthaLaughSound = morthaLaughSound;
        lost.monster = monster;
        lost.monsterPos = monsterPos;
        lost.monsterAnim = monsterAnim;
        lost.monsterSplashSound = monsterSplashSound;
        lost.monsterAttackSound = monsterAttackSound;
        lost.roderuLaugh = roderuLaugh;
        lost.meatOnGround = meatOnGround;
        lost.babyAnimEndScene = babyAnimEndScene;
        lost.babyScreamSound = babyScreamSound;
        lost.babyEatSound = babyEatSound;
        lost.HitTakLjud = HitTakLjud;
        lost.roderuSound = roderuSound;
        lost.morthaLaughSound2 = morthaLaughSound2;
        lost.Electric = Electric;
        lost.burlockUppe = burlockUppe;
        lost.burlockNere = burlockNere;
        lost.smoke = smoke;
    }
}
