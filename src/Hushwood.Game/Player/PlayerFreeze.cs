using Hushwood.Game.Captors;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.Caught;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Player;

/// <summary>
/// The freeze hold (on "GameController"): a freezing trap that catches the player calls
/// <see cref="playerFreezeStuck"/> and he stands held for ten seconds, the frost creeping over the screen, his hands
/// and his hiding taken, while Mortha hears him and comes; then the ice breaks and he moves again, at the speeds
/// of his stance, crouched or standing.
/// </summary>
public sealed class PlayerFreeze : Component
{
    public const float HoldSeconds = 10f;
    const float FadeInSeconds = 4f, FadeOutSeconds = 2f;
    const float EyesOnHimRange = 200f;

    public Image FreezeScreen = null!;
    public bool freezeON, freezeOFF;
    public SceneObject? Mortha;
    public SceneObject? footstepScriptHolder;
    public SceneObject player = null!;
    /// <summary>Mortha's eye object.</summary>
    public SceneObject? MorthaEye;
    /// <summary>The crouch button's parent, the movement stick and the hide buttons, away while he is held.</summary>
    public SceneObject? crawlButtonParent, joystick, allBedButtons;
    /// <summary>The door probe and the hand probe: they ride on the view itself, so they are switched off, not the view.</summary>
    public Component? doorRay, pickUpRay;
    /// <summary>The buttons the two probes show, put away with them.</summary>
    public SceneObject? doorButton, handButton;
    /// <summary>The crack of the ice as he breaks free: filled when the freeze traps exist (their sound holder carries it).</summary>
    public SceneObject? iceBreakSoundHolder;
    /// <summary>The crouch button, whose stance decides the speeds he moves at again.</summary>
    public SceneObject crouchButton = null!;
    public bool playerStuckTimer;
    public float timerCount = HoldSeconds;

    protected override void Start()
    {
        this.Require(FreezeScreen);
        this.Require(player);
        this.Require(crouchButton);
        FreezeScreen.Alpha = 0f;
        timerCount = HoldSeconds;
    }

    /// <summary>Called by a freezing trap that has caught him.</summary>
    public void playerFreezeStuck()
    {
        playerStuckTimer = true;
        timerCount = HoldSeconds;
        var ai = MorthaAi();
        if (ai != null) ai.timerSearch = 0f;
        On<Footsteps>(footstepScriptHolder)?.stopwalk();
        if (ai is not { hitByArrow: true } and not { hitByGun: true } && MorthaEye.Exists() && MorthaEye!.ActiveInHierarchy && MorthaEye.GetComponent<ICaptorSight>() is { } eye)
            eye.seeRange = EyesOnHimRange;
        SetSpeeds(0f, 0f, 0f);
        if (ai != null)
        {
            ai.morthaHearObject = true;
            ai.startTimerSearch = false;
            ai.MorthaSearching = false;
        }
        foreach (var o in new[] { joystick, crawlButtonParent, allBedButtons, doorButton, handButton }) Show(o, false);
        Probe(doorRay, false);
        Probe(pickUpRay, false);
        freezeON = true;
    }

    /// <summary>The ice breaks: the controls and the probes come back, and the speeds of his stance.</summary>
    public void playerFreezeFree()
    {
        if (MorthaAi() is not { playerGetCaught: true })
        {
            foreach (var o in new[] { joystick, crawlButtonParent, allBedButtons }) Show(o, true);
            // the freeze traps' ice-break sound plays here once they exist (deactivateIceBreakSound.playIceBreak())
            if (iceBreakSoundHolder.Exists()) iceBreakSoundHolder!.SetActive(true);
            // the stance, not the body's height, says how fast he moves: a crouched player creeps, a standing one walks
            if (crouchButton.GetComponent<ICrouchState>() is { PlayerHukarSig: true })
                SetSpeeds(playerCrawl.CrouchSpeed, playerCrawl.CrouchSpeed, playerCrawl.CrouchSpeed);
            else
                SetSpeeds(PlayerRig.StandingForward, PlayerRig.StandingBackward, PlayerRig.StandingSideways);
        }
        Probe(doorRay, true);
        Probe(pickUpRay, true);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (playerStuckTimer)
        {
            timerCount -= dt;
            if (timerCount <= 0f)
            {
                playerStuckTimer = false;
                freezeOFF = true;
                freezeON = false;
                timerCount = HoldSeconds;
                playerFreezeFree();
            }
        }
        if (freezeON)
        {
            FreezeScreen.Alpha = MathF.Min(1f, FreezeScreen.Alpha + dt / FadeInSeconds);
            if (FreezeScreen.Alpha > 0.9f) freezeON = false;
        }
        if (freezeOFF)
        {
            FreezeScreen.Alpha = MathF.Max(0f, FreezeScreen.Alpha - dt / FadeOutSeconds);
            if (FreezeScreen.Alpha < 0.1f)
            {
                freezeOFF = false;
                FreezeScreen.Alpha = 0f;
            }
        }
    }

    void SetSpeeds(float forward, float backward, float sideways)
    {
        if (player.GetComponent<FPSControllerNEW>() is not { } c) return;
        c.forwardSpeed = forward;
        c.backwardSpeed = backward;
        c.sidestepSpeed = sideways;
    }

    static void Probe(Component? probe, bool on)
    {
        if (probe != null && probe.Owner.Exists()) probe.Enabled = on;
    }

    EnemyAIMortha? MorthaAi() => Mortha.Exists() ? Mortha!.GetComponent<EnemyAIMortha>() : null;

    static void Show(SceneObject? o, bool on)
    {
        if (o.Exists() && o!.ActiveSelf != on) o.SetActive(on);
    }

    static T? On<T>(SceneObject? holder) where T : class => holder.Exists() ? holder!.GetComponent<T>() : null;
}
