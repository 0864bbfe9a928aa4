using System.Collections;
using System.Numerics;
using Hushwood.Game.Audio;
using Hushwood.Game.DayCycle;
using Hushwood.Game.Interaction;
using Hushwood.Game.Player;
using Hushwood.Game.Settings;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Caught;

/// <summary>
/// Every way the player is taken. A threat never plays its catch itself: it sets one request flag here, and each
/// frame this component starts the matching sequence: control is taken away (speeds 0, controls hidden, doors and
/// items blocked, the held thing dropped), the blood shows, the view turns to the attacker and the camera falls,
/// and the day end takes over. A baby's bite only stuns the player and gives control back after a while.
/// </summary>
public sealed class playerCaught : Component, ICatchRequests
{
    public const string DieClip = "PlayerDie";
    public const string DieSidewaysClip = "PlayerDie2";
    public const string BabyBiteClip = "babyBite";
    public const string ElectricClip = "playerElectric";
    public const string ElectricLog = "Get electric";
    public const float MorthaZoomFloor = 30f;
    public const float RoderuZoomFloor = 50f;
    /// <summary>How fast a catch zooms the view in, degrees of field of view a second.</summary>
    public const float ZoomRate = 100f;
    public const float DayFieldOfView = 60f;
    public const float BiteSeconds = 7.5f;

    // ---- requests, set by the threats
    public bool morthaTakePlayer { get; set; }
    public bool roderuTakePlayer { get; set; }
    public bool monsterTakePlayer;
    public bool PlayerGetsElectric;
    /// <summary>The player is put into the iron lady (tortyr: torture).</summary>
    public bool PlayerGetTortyr;
    /// <summary>The spider is biting: no blast can take the player meanwhile.</summary>
    public bool spiderBitePlayer;
    /// <summary>The spider has bitten: its catch ends the day (once per bite).</summary>
    public bool spiderTakePlayer;
    public bool explodingPlayer;
    public bool BabyBitePlayer;
    /// <summary>A bite is being served; a second one waits until the player is released.</summary>
    public bool playerIsBiten;

    // ---- zooms
    public bool startFOV { get; set; }
    public bool stopFOV;
    public bool startFOVRoderu { get; set; }
    public bool stopFOVRoderu;

    /// <summary>The catch sound has been played today.</summary>
    public bool soundPlaying;

    // ---- set in the scene
    /// <summary>The captors' roots (found by name when the scene leaves them unset).</summary>
    public SceneObject? mortha, roderu;
    public Transform? morthaEye, roderuEye;
    /// <summary>The view pivot that turns to the attacker.</summary>
    public Transform playerEye = null!;
    /// <summary>How fast the view turns to the attacker, radians a second.</summary>
    public float speed = 6f;
    public SceneObject? joystick, swipe, duckaKnapp, optionButton, trapButton, trapBar;
    public Image? removeBar;
    public SceneObject? bedButton1, bedButton2, bedButton3, bedButton4, helicopterButton, startBoatButton;
    /// <summary>The coffins' hide buttons, put away with the bed buttons: none while he is being taken.</summary>
    public IReadOnlyList<SceneObject> coffinButtons = Array.Empty<SceneObject>();
    /// <summary>The crouch button's holder (stands the player up).</summary>
    public SceneObject? playerHukaKnapp;
    public SceneObject? footstepScriptHolder;
    public SceneObject player = null!;
    public SceneObject? dooropener, seeHolder;
    /// <summary>The camera's clip holder: the falls and the bite.</summary>
    public SceneObject MainCam = null!;
    /// <summary>The head's clip holder: the electric shake.</summary>
    public SceneObject headAnim = null!;
    public SceneObject soundHolder = null!;
    public SceneObject gameController = null!;
    public SceneObject blackScreenMonsterEat = null!;
    public SceneObject? pianoSound, diskSound, snarkSound;
    /// <summary>The ladder's controller (stege: ladder).</summary>
    public SceneObject? stegeController;

    // ---- found when first activated
    public SceneObject? playerStop;
    public CameraFollowExample? playerStopscript;

    enum Blood { None, Hit, Bitten, Stuck }

    /// <summary>What one catch adds to the common freeze.</summary>
    readonly record struct Freeze(Blood blood, bool ladder = false, bool standUpFirst = false, bool boat = false, bool helicopter = false,
        bool restartCaptors = true);

    protected override void Awake() => FindView();

    protected override void Start()
    {
        this.Require(playerEye);
        this.Require(player);
        this.Require(MainCam);
        this.Require(headAnim);
        this.Require(soundHolder);
        this.Require(gameController);
        this.Require(blackScreenMonsterEat);
    }

    void FindView()
    {
        playerStop ??= Scene.FindIncludingInactive(HouseNames.MainCamera);
        playerStopscript ??= playerStop?.GetComponent<CameraFollowExample>();
    }

    protected override void Update()
    {
        var morthaAI = MorthaAI();
        var roderuAI = RoderuAI();
        if (Owner.ActiveInHierarchy)
        {
            ClearUnderBed(morthaAI);
            ClearUnderBed(roderuAI);
        }
        if (morthaTakePlayer) StartSequence(faceMortha());
        if (roderuTakePlayer) StartSequence(faceRoderu());
        if (monsterTakePlayer) StartSequence(faceMonster());
        if (PlayerGetsElectric)
        {
            PlayerGetsElectric = false;
            StartSequence(PlayerElectric());
        }
        if (spiderTakePlayer)
        {
            spiderTakePlayer = false;
            StartSequence(spiderBite());
        }
        if (PlayerGetTortyr)
        {
            PlayerGetTortyr = false;
            StartSequence(PlayerTortyr());
        }
        if (explodingPlayer && !morthaTakePlayer && !spiderBitePlayer)
        {
            StartSequence(playerExplode());
            if (morthaAI != null) morthaAI.dontHitPlayer = true;
            if (roderuAI != null) roderuAI.dontHitPlayer = true;
        }
        if (BabyBitePlayer && !playerIsBiten)
        {
            BabyBitePlayer = false;
            playerIsBiten = true;
            StartSequence(babyBite());
        }
        // a deadly fall ends the day as a catch does
        if (Controller() is { playerFellToDeath: true } controller)
        {
            controller.playerFellToDeath = false;
            StartSequence(playerFallDeath());
        }
        Zoom(startFOV, v => startFOV = v, ref stopFOV, MorthaZoomFloor);
        Zoom(startFOVRoderu, v => startFOVRoderu = v, ref stopFOVRoderu, RoderuZoomFloor);
    }

    static void ClearUnderBed(ICaptorCatchState? ai)
    {
        if (ai == null) return;
        ai.playerHidingUnderBed = false;
        ai.hidingUnderBed1 = false;
        ai.hidingUnderBed2 = false;
        ai.hidingUnderBed3 = false;
        ai.hidingUnderBed4 = false;
    }

    /// <summary>The first catch of its kind in a game zooms in to <paramref name="floor"/>; later ones leave the view as the day end set it.</summary>
    void Zoom(bool start, Action<bool> setStart, ref bool stop, float floor)
    {
        if (!start || ViewCamera() is not { } camera) return;
        if (camera.FieldOfView <= floor)
        {
            stop = true;
            setStart(false);
        }
        else if (!stop) camera.FieldOfView -= ZoomRate * Time.DeltaTime;
    }

    // ---- the sequences

    public IEnumerator faceMortha()
    {
        FreezeStep(new Freeze(Blood.Hit, ladder: true, boat: true));
        TurnView(morthaEye, mortha);
        PlayCatchSound(nightmareOnly: false);
        if (MorthaAI() is { playerCaughtLastTime: true })
        {
            yield return Wait.Seconds(0.8f);
            if (ViewCamera() is { } camera) camera.FieldOfView = DayFieldOfView;
            CameraClip(DieClip);
            yield return Wait.Seconds(0.2f);
        }
        else yield return Wait.Seconds(0.2f);
        morthaTakePlayer = false;
        roderuTakePlayer = false;
        monsterTakePlayer = false;
        explodingPlayer = false;
        EndDay();
    }

    public IEnumerator faceRoderu()
    {
        FreezeStep(new Freeze(Blood.Bitten, ladder: true, boat: true));
        TurnView(roderuEye, roderu);
        PlayCatchSound(nightmareOnly: true);
        yield return Wait.Seconds(0.7f);
        if (ViewCamera() is { } camera) camera.FieldOfView = DayFieldOfView;
        CameraClip(DieSidewaysClip);
        yield return Wait.Seconds(0.2f);
        morthaTakePlayer = false;
        roderuTakePlayer = false;
        monsterTakePlayer = false;
        EndDay();
    }

    public IEnumerator faceMonster()
    {
        FreezeStep(new Freeze(Blood.Stuck, boat: true));
        yield return Wait.Seconds(4.1f);
        EatenEnd();
    }

    /// <summary>The spider's bite: he is stood up and held while it feeds, and the day ends as after the water thing.</summary>
    public IEnumerator spiderBite()
    {
        FreezeStep(new Freeze(Blood.Stuck, standUpFirst: true, boat: true));
        yield return Wait.Seconds(4.1f);
        spiderBitePlayer = false;
        EatenEnd();
    }

    public IEnumerator PlayerElectric()
    {
        FreezeStep(new Freeze(Blood.None));
        Engine.Log.Write(ElectricLog);
        On<Animation>(headAnim)?.CrossFade(ElectricClip);
        CameraClip(DieClip);
        yield return Wait.Seconds(4.1f);
        EatenEnd();
    }

    public IEnumerator PlayerTortyr()
    {
        FreezeStep(new Freeze(Blood.Stuck));
        yield return Wait.Seconds(1.5f);
        CameraClip(DieClip);
        yield return Wait.Seconds(2.6f);
        EatenEnd();
    }

    public IEnumerator playerExplode()
    {
        FreezeStep(new Freeze(Blood.Stuck, standUpFirst: true, boat: true, helicopter: true));
        if (MorthaAI() is { } m) m.playerGetCaught = true;
        if (RoderuAI() is { } r) r.playerGetCaught = true;
        CameraClip(DieSidewaysClip);
        yield return Wait.Seconds(0.2f);
        morthaTakePlayer = false;
        spiderBitePlayer = false;
        monsterTakePlayer = false;
        explodingPlayer = false;
        EndDay();
    }

    public IEnumerator babyBite()
    {
        FreezeStep(new Freeze(Blood.None, standUpFirst: true, restartCaptors: false));
        CameraClip(BabyBiteClip);
        yield return Wait.Seconds(BiteSeconds);
        PlayerReturnAfterbabyBite();
    }

    /// <summary>The landing of a deadly fall: the body crumples where it lies and the day ends as after a catch.</summary>
    public IEnumerator playerFallDeath()
    {
        FreezeStep(new Freeze(Blood.Stuck));
        CameraClip(DieSidewaysClip);
        yield return Wait.Seconds(1f);
        EndDay();
    }

    /// <summary>The end of the monster, electric and spike catches: the screen goes black at once.</summary>
    void EatenEnd()
    {
        morthaTakePlayer = false;
        roderuTakePlayer = false;
        monsterTakePlayer = false;
        explodingPlayer = false;
        blackScreenMonsterEat?.SetActive(true);
        EndDay();
    }

    /// <summary>Control back after a bite; a player held by a bear trap gets only his look back.</summary>
    public void PlayerReturnAfterbabyBite()
    {
        if (Controller() is { } controller)
        {
            controller.day2 = false;
            controller.day3 = true;
        }
        if (On<Footsteps>(footstepScriptHolder) is { } steps)
        {
            steps.day2 = false;
            steps.day3 = true;
        }
        if (On<playerInBeartrap>(gameController) is { playerIsStuck: true })
            swipe?.SetActive(true);
        else
        {
            if (Controller() is { } c)
            {
                c.forwardSpeed = 5f;
                c.backwardSpeed = 4f;
                c.sidestepSpeed = 5f;
            }
            joystick?.SetActive(true);
            swipe?.SetActive(true);
            duckaKnapp?.SetActive(true);
        }
        optionButton?.SetActive(true);
        FindView();
        if (playerStopscript != null) playerStopscript.Enabled = true;
        trapButton?.SetActive(true);
        if (removeBar != null) removeBar.FillAmount = 0f;
        trapBar?.SetActive(true);
        TakeControls(false);
        BabyBitePlayer = false;
        playerIsBiten = false;
    }

    // ---- the common steps

    void FreezeStep(Freeze f)
    {
        if (f.standUpFirst) On<ICrouchState>(playerHukaKnapp)?.standUp();
        On<Footsteps>(footstepScriptHolder)?.stopwalk();
        if (Controller() is { } controller)
        {
            controller.forwardSpeed = 0f;
            controller.backwardSpeed = 0f;
            controller.sidestepSpeed = 0f;
        }
        var overlays = On<playerInBeartrap>(gameController);
        switch (f.blood)
        {
            case Blood.Hit: overlays?.playerHit(); break;
            case Blood.Bitten: overlays?.playerRoderuHit(); break;
            case Blood.Stuck: overlays?.playerStuck(); break;
        }
        foreach (var o in new[] { joystick, swipe, duckaKnapp, optionButton }) o?.SetActive(false);
        FindView();
        if (playerStopscript != null) playerStopscript.Enabled = false;
        trapButton?.SetActive(false);
        if (removeBar != null) removeBar.FillAmount = 0f;
        trapBar?.SetActive(false);
        foreach (var o in new[] { bedButton1, bedButton2, bedButton3, bedButton4 }) o?.SetActive(false);
        foreach (var o in coffinButtons) if (o.Exists()) o.SetActive(false);
        if (f.helicopter) helicopterButton?.SetActive(false);
        if (f.boat) startBoatButton?.SetActive(false);
        foreach (var o in new[] { pianoSound, diskSound, snarkSound }) o?.SetActive(false);
        if (f.ladder && On<ILadderCatch>(stegeController) is { } ladder) ladder.playerGetCaught = true;
        TakeControls(true);
        On<InventoryController>(gameController)?.CheckInventory();
        if (!f.restartCaptors) return;
        if (MorthaAI() is { ragdollSpawn: true } && On<IMorthaRestart>(gameController) is { } morthaRestart) morthaRestart.playerDead = true;
        if (RoderuAI() is { ragdollSpawn: true } && On<IRoderuRestart>(gameController) is { } roderuRestart) roderuRestart.playerDead = true;
    }

    /// <summary>
    /// The door probe and the hand probe, and any other control of the player's that a catch takes away: the two
    /// named holders first, then whatever else in the scene says it is such a control.
    /// </summary>
    void TakeControls(bool taken)
    {
        if (On<IPlayerTakenControl>(dooropener) is { } doors) doors.playerTaken = taken;
        if (On<IPlayerTakenControl>(seeHolder) is { } hand) hand.playerTaken = taken;
        foreach (var control in Scene.FindComponents<IPlayerTakenControl>(includeInactive: true)) control.playerTaken = taken;
    }

    /// <summary>Turns the view a step towards the attacker's eyes; each frame's fresh start of the catch turns it one step more.</summary>
    void TurnView(Transform? eye, SceneObject? captor)
    {
        if (playerEye == null) return;
        Vector3? target = eye?.Position ?? (captor.Exists() ? captor!.Transform.Position + new Vector3(0f, 2.3f, 0f) : null);
        if (target is not { } at) return;
        var to = at - playerEye.Position;
        if (to.LengthSquared() < 1e-8f) return;
        var dir = Rotations.RotateTowards(playerEye.Forward, Vector3.Normalize(to), speed * Time.DeltaTime);
        playerEye.Rotation = Rotations.LookRotation(dir);
    }

    /// <summary>Once a day: Mortha's catch always has its sound (the nightmare's in the nightmare look), Roderu's only in the nightmare.</summary>
    void PlayCatchSound(bool nightmareOnly)
    {
        if (soundPlaying) return;
        bool nightmare = GameModes.Nightmare(Engine.Settings);
        if (nightmareOnly && !nightmare) return;
        soundPlaying = true;
        var sounds = On<soundEffects>(soundHolder);
        if (nightmare) sounds?.playerCaughtNightmare();
        else sounds?.playerCaught();
    }

    void CameraClip(string clip)
    {
        if (On<Animation>(MainCam) is not { } anim || !anim.HasClip(clip)) return;
        anim[clip]!.Speed = 1f;
        anim.CrossFade(clip);
    }

    void EndDay() => On<endDay>(gameController)?.EndDay();

    Camera? ViewCamera()
    {
        FindView();
        return On<Camera>(playerStop);
    }

    FPSControllerNEW? Controller() => On<FPSControllerNEW>(player ?? Owner);

    IMorthaCatchState? MorthaAI()
    {
        mortha ??= Scene.FindIncludingInactive(CaptorNames.Mortha);
        return On<IMorthaCatchState>(mortha);
    }

    ICaptorCatchState? RoderuAI()
    {
        roderu ??= Scene.FindIncludingInactive(CaptorNames.Roderu);
        return On<ICaptorCatchState>(roderu);
    }

    static T? On<T>(SceneObject? holder) where T : class => holder.Exists() ? holder!.GetComponent<T>() : null;
}
