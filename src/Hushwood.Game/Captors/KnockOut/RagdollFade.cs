using Hushwood.Game.Caught;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.KnockOut;

/// <summary>
/// Mortha's limp body after an arrow or the iron lady: as it fades her eyes and what she held go, and the baby stops
/// hearing her; when it is gone her restart counts the arrow's time.
/// </summary>
public class RagdollFade : LimpBodyFade
{
    /// <summary>Found by name when the scene does not set it.</summary>
    public SceneObject? baby;
    public SceneObject? leg1Texture, leg2Texture, Hair, Eyes, Tand;

    protected override CaptorRestart? Restart => gameController.Exists() ? gameController!.GetComponent<morthaRestart>() : null;
    protected override bool Shot => false;
    protected override IEnumerable<SceneObject?> PutAwayOnFade => new[] { Bat, Eyes, Tand, leg1Texture, leg2Texture };

    protected override void Start()
    {
        baby ??= Scene.FindIncludingInactive(Mortha.EnemyAIMortha.BabyName);
        base.Start();
    }

    protected override void WhileFading()
    {
        if (baby.Exists() && baby!.GetComponent<IBabyCatchState>() is { } b) b.morthaIsHear = false;
    }
}

/// <summary>Mortha's limp body after a shot or an explosion: the same, but her restart counts the shot's time.</summary>
public sealed class RagdollShotFade : RagdollFade
{
    protected override bool Shot => true;
}
