using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.KnockOut;

/// <summary>
/// Roderu's limp body after an arrow or the iron lady. The security key hangs on it for the player to take, unless
/// he took it already; when the body is gone his restart counts the arrow's time.
/// </summary>
public class RoderuRagdollFade : LimpBodyFade
{
    /// <summary>The key on the body: a thing the hand takes.</summary>
    public SceneObject? SecurityKey;

    roderuRestart? RoderuRestart => gameController.Exists() ? gameController!.GetComponent<roderuRestart>() : null;

    protected override CaptorRestart? Restart => RoderuRestart;
    protected override bool Shot => false;
    protected override IEnumerable<SceneObject?> PutAwayOnFade => new[] { Bat };

    protected override void OnEnable()
    {
        gameController ??= Scene.Find(HouseNames.GameController);
        if (RoderuRestart is { SecurityKeyGone: true } && SecurityKey.Exists()) SecurityKey!.SetActive(false);
    }
}

/// <summary>Roderu's limp body after a shot or an explosion: the same, but his restart counts the shot's time.</summary>
public sealed class RoderuRagdollShotFade : RoderuRagdollFade
{
    protected override bool Shot => true;
}
