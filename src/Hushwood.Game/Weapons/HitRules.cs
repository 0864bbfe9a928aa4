using Hushwood.Game.Caught;
using Hushwood.Game.Puzzles;
using Hushwood.Game.Traps;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Weapons;

/// <summary>The effects the shotgun, the crossbow and the explosions share on what they hit.</summary>
public static class HitRules
{
    public static ICaptorHits? Captor(SceneObject? captor) => captor.Exists() ? captor!.GetComponent<ICaptorHits>() : null;

    /// <summary>The baby's AI on the hit object or one above it (the baby may be hit on any part of it).</summary>
    public static IBabyCatchState? BabyOf(SceneObject? hit)
    {
        for (var o = hit; o != null; o = o.Parent)
            if (o.GetComponent<IBabyCatchState>() is { } baby) return baby;
        return null;
    }

    /// <summary>A creature's body volume was struck: the creature on it or above it is told.</summary>
    public static void Creature(SceneObject? hit)
    {
        for (var o = hit; o != null; o = o.Parent)
            if (o.GetComponent<ICreatureHit>() is { } creature)
            {
                creature.Shot();
                return;
            }
    }

    /// <summary>A shot or a blast on a captor: down, and any rage over a shot baby forgotten.</summary>
    public static void ShootCaptor(ICaptorHits? captor)
    {
        if (captor == null) return;
        captor.hitByGun = true;
        captor.babyIsShot = false;
    }

    /// <summary>The baby was hit: both captors hunt in a rage.</summary>
    public static void EnrageCaptors(SceneObject? mortha, SceneObject? roderu)
    {
        if (Captor(mortha) is { } m) m.babyIsShot = true;
        if (Captor(roderu) is { } r) r.babyIsShot = true;
    }

    /// <summary>A hit on one of the attic's three target boards.</summary>
    public static bool Board(string tag, SceneObject? gameController)
    {
        int board = tag switch { WeaponNames.Board1Tag => 1, WeaponNames.Board2Tag => 2, WeaponNames.Board3Tag => 3, _ => 0 };
        if (board == 0) return false;
        var boards = gameController.Exists() ? gameController!.GetComponent<PricktavlorVind>() : null;
        if (board == 1) boards?.tavla1();
        else if (board == 2) boards?.tavla2();
        else boards?.tavla3();
        return true;
    }

    /// <summary>The torture cabinet's lever was hit: its doors slam shut.</summary>
    public static void Lever(SceneObject? gameController)
    {
        if (gameController.Exists()) gameController!.GetComponent<tortyrtub>()?.shootSpak();
    }

    /// <summary>The barred window's target was hit: the bars swing open and the target is gone.</summary>
    public static void WindowTarget(SceneObject target, SceneObject? barredWindow)
    {
        if (barredWindow.Exists()) barredWindow!.GetComponent<Animation>()?.Play(WeaponNames.WindowOpenClip);
        target.Scene.Destroy(target);
    }

    /// <summary>A bear trap the shot lands on snaps on nothing.</summary>
    public static void BearTrap(SceneObject trap)
    {
        for (var o = trap; o != null; o = o.Parent)
            if (o.GetComponent<BearTrap>() is { } t)
            {
                t.beartrapShot = true;
                return;
            }
    }

    public static void Play(SceneObject? holder, string clip)
    {
        if (holder.Exists()) holder!.GetComponent<Animation>()?.Play(clip);
    }
}
