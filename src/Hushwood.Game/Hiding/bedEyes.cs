using System.Numerics;
using Hushwood.Game.Caught;
using Hushwood.Game.Player;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Hiding;

/// <summary>
/// The view from under bed 1 (<see cref="bedEyes2"/> to <see cref="bedEyes4"/> for the others). The player turns it
/// with the look stick as he lies there; once a captor has him, it turns to that captor on its own and the look
/// stick lets go of it.
/// </summary>
public class bedEyes : Component, IBedView
{
    /// <summary>Set by the captor who has found the player here.</summary>
    public bool lookAtMortha, lookAtRoderu;
    public Transform? mortha;
    /// <summary>Filled once Roderu walks the house.</summary>
    public Transform? roderu;
    /// <summary>How fast it turns to a captor, in radians a second.</summary>
    public float speed = 2.5f;
    /// <summary>This view's own object and its look, which a captor's turn switches off.</summary>
    public SceneObject? playerStop;
    public CameraFollowExample? playerStopscript;

    bool IBedView.lookAtMortha { get => lookAtMortha; set => lookAtMortha = value; }

    /// <summary>The name of this bed's view, which it finds itself by.</summary>
    protected virtual string ViewName => HouseNames.BedCam(1);

    protected override void Awake()
    {
        playerStop = Scene.FindIncludingInactive(ViewName);
        playerStopscript = playerStop?.GetComponent("CameraFollowExample") as CameraFollowExample;
        Transform.LocalRotation = Rotations.Euler(0f, 90f, 0f);
    }

    protected override void Update()
    {
        var captor = Facing();
        if (captor == null) return;
        var to = captor.Position - Transform.Position;
        if (to.LengthSquared() < 1e-6f) return;
        var turned = Rotations.RotateTowards(Transform.Forward, Vector3.Normalize(to), speed * Time.DeltaTime);
        Transform.Rotation = Rotations.LookRotation(turned);
        if (playerStopscript != null) playerStopscript.Enabled = false;
    }

    /// <summary>
    /// The captor to face: Mortha once she has him (told by Roderu's mind where he walks the house), or Roderu once he has.
    /// </summary>
    Transform? Facing()
    {
        var roderuMind = roderu?.Owner.GetComponent<ICaptorHasPlayer>();
        if (lookAtMortha && mortha != null && (roderuMind == null || roderuMind.OtherCaptorHasPlayer)) return mortha;
        var morthaMind = mortha?.Owner.GetComponent<ICaptorHasPlayer>();
        if (lookAtRoderu && roderu != null && morthaMind is { OtherCaptorHasPlayer: true }) return roderu;
        return null;
    }

    /// <summary>The night puts the view back: no captor to face, the look stick back on it, turned as the bed's view rests.</summary>
    public void ResetView(float yaw)
    {
        lookAtMortha = lookAtRoderu = false;
        if (playerStopscript != null) playerStopscript.Enabled = true;
        Transform.LocalRotation = Rotations.Euler(0f, yaw, 0f);
    }
}
