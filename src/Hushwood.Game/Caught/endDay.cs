using System.Collections;
using System.Numerics;
using Hushwood.Game.Audio;
using Hushwood.Game.Caught;
using Hushwood.Game.Player;
using Hushwood.Game.Settings;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;
using Hushwood.Platform.UI;
using Hushwood.Game.DayCycle;

namespace Hushwood.Game.Caught;

/// <summary>
/// The night after a catch. The screen goes black, the death clips run back, and the house is put as it was in
/// the morning: the player back at his start (in bed for the wake-up), the captors at theirs with their AI
/// switched off and their flags cleared, the baby and the monster back, the controls hidden, the doors and
/// drawers shut, the furniture tidied, the sprung traps gone; then the day counter plays the next morning (or the
/// game over). A second call while a night is in progress does nothing.
/// </summary>
public sealed class endDay : Component
{
    public const float DarkenSeconds = 0.8f;
    public const float RewindSpeed = -50f;
    public const string BearTrapTag = "BearTrapActivated";
    public const float CaptorTimer = 20f;
    public const float BabySpeed = 3f;

    public SceneObject gameController = null!;
    /// <summary>The day counter, with <see cref="startNewDay"/> and <see cref="resetDay"/>.</summary>
    public SceneObject daysCountHolder = null!;
    public Image blackScreenTexture = null!;
    public SceneObject blackScreenMonsterEat = null!;
    public SceneObject playerBedAnim = null!, playerInBedCam = null!;
    public SceneObject Player = null!;
    public Transform PlayerStartPos = null!;
    public Transform playerCam = null!;
    public Transform playerHead = null!;
    /// <summary>Optional: the captors and their starts are only in the games whose mode has them; each use skips a missing one.</summary>
    public SceneObject? Mortha, Roderu;
    public Transform? MorthaStartPos, RoderuStartPos;
    public SceneObject? boneControllerMortha, boneControllerRoderu;
    public SceneObject? baby, babyAnim;
    /// <summary>The loose things the night puts back where they stood (the baby's rattle); none where the house has none.</summary>
    public NightPutBack[] putBack = [];
    public SceneObject? monster, monsterAnim;
    public Transform? monsterStartPosition;
    public SceneObject? monsterSound, monstertrigger, monstertrigger2, playerMonsterAnim;
    /// <summary>The cellar's spider: it stops when the night falls and is home for the morning.</summary>
    public SceneObject? spider;
    public SceneObject? MorthaEyeLock, MorthaBlindSensor, RoderuEyes, roderuVisible;
    public SceneObject? morthaHuntMusicHolder;
    public SceneObject? joystick;
    public ScreenTexture? joystickTexture, joystickRingTexture;
    public SceneObject? crouchButton, optionButton, mittPrick, swipe, bedButton1, bedButton2, bedButton3;
    public SceneObject? dropButtonHolder, shootButtonHolder, shootStunButtonHolder, throwButtonHolder, trapButton, trapBar;
    public Image? trapButtonUI;
    public SceneObject? playerStop;
    public CameraFollowExample? playerStopscript;
    /// <summary>stegeController: the ladder's controller (stege: ladder).</summary>
    public SceneObject? furnitureHolder, DoorHolder, PickUpHolder, stegeController;
    /// <summary>The ambiences: the house, outdoors, the sewer (kloak) and the attic (vind).</summary>
    public SceneObject backgroundSound = null!, outsideSound = null!, kloakSound = null!, vindSound = null!;
    /// <summary>The wind on the roof: a catch out there must not leave it playing into the morning in the bedroom.</summary>
    public SceneObject? outsideTakSound;
    /// <summary>The sprung traps found by <see cref="beartrapDestroy"/>.</summary>
    public SceneObject[] beartraps = [];
    /// <summary>A night is in progress.</summary>
    public bool enDayStart;

    /// <summary>The hunt music is the one thing the night cannot do without finding: a house without it is built wrong.</summary>
    protected override void Start()
    {
        if (HuntMusic == null)
            throw new InvalidOperationException($"{this}: {nameof(morthaHuntMusicHolder)} is not set to the hunt music, so a hunt would play on through the night");
        this.Require(gameController);
        this.Require(daysCountHolder);
        this.Require(blackScreenTexture);
        this.Require(blackScreenMonsterEat);
        this.Require(playerBedAnim);
        this.Require(playerInBedCam);
        this.Require(Player);
        this.Require(PlayerStartPos);
        this.Require(playerCam);
        this.Require(playerHead);
        this.Require(backgroundSound);
        this.Require(outsideSound);
        this.Require(kloakSound);
        this.Require(vindSound);
    }

    IHuntMusic? HuntMusic => On<IHuntMusic>(morthaHuntMusicHolder);

    /// <summary>Starts the night and returns at once; ignored while one is already under way.</summary>
    public void EndDay() => StartSequence(Night());

    IEnumerator Night()
    {
        if (enDayStart) yield break;
        // the hunt is over the moment the night begins: its music stops now, not after a long fade into the morning
        HuntMusic?.SilenceNow();
        Fade(backgroundSound, up: false);
        Fade(outsideSound, up: false);
        Fade(kloakSound, up: false);
        Fade(vindSound, up: false);
        if (outsideTakSound != null) Fade(outsideTakSound, up: false);
        if (MorthaAI() is { } m) m.babyIsShot = false;
        if (RoderuAI() is { } r) r.babyIsShot = false;
        On<Creatures.Spider.ISpiderNight>(spider)?.morthaCaughtPlayer();
        enDayStart = true;
        yield return Wait.Seconds(2f);

        playerStop = Scene.FindIncludingInactive(HouseNames.MainCamera);
        playerStopscript = playerStop?.GetComponent("CameraFollowExample") as CameraFollowExample;
        if (HuntMusic is { } hunt) hunt.playerCaught = true;
        if (playerStopscript != null) playerStopscript.rotationx = 0f;
        blackScreenTexture?.CrossFadeAlpha(1f, DarkenSeconds);
        yield return Wait.Seconds(2f);

        var cam = playerCam != null ? playerCam.Owner.GetComponent<Animation>() : null;
        Rewind(cam, playerCaught.DieClip);
        Rewind(cam, playerCaught.DieSidewaysClip);
        Rewind(On<Animation>(playerMonsterAnim), "playerEaten");
        Rewind(On<Animation>(babyAnim), "deadelec");
        Rewind(On<Animation>(monsterAnim), "attack");
        yield return Wait.Seconds(3f);

        ResetTheHouse();
    }

    /// <summary>Everything of the night's step 4, in its order.</summary>
    void ResetTheHouse()
    {
        var settings = Engine.Settings;
        // the view
        Rewind(On<Animation>(babyAnim), "deadshot");
        blackScreenMonsterEat?.SetActive(false);
        playerInBedCam?.SetActive(true);
        if (playerStopscript != null) playerStopscript.Enabled = true;
        if (playerCam != null && playerCam.Owner.GetComponent<Camera>() is { } camera) camera.FieldOfView = playerCaught.DayFieldOfView;
        swipe?.SetActive(true);
        if (playerCam != null) playerCam.LocalRotation = Quaternion.Identity;

        // the body
        if (On<FPSControllerNEW>(Player) is { } controller)
        {
            controller.forwardSpeed = PlayerRig.StandingForward;
            controller.backwardSpeed = PlayerRig.StandingBackward;
            controller.sidestepSpeed = PlayerRig.StandingSideways;
            controller.playerCrouch = false;
        }
        if (On<ILadderCatch>(stegeController) is { } ladder)
        {
            ladder.playerGetCaught = false;
            ladder.reset = false;
            ladder.playerclimbing = false;
        }
        if (playerHead != null) playerHead.LocalRotation = Quaternion.Identity;

        // the hands
        // the door and hand probes, wherever they live (the hand keeps no drop request of its own to clear)
        if (On<IPlayerTakenControl>(DoorHolder) is { } doors) doors.playerTaken = false;
        if (On<IPlayerTakenControl>(PickUpHolder) is { } hand) hand.playerTaken = false;
        foreach (var control in Scene.FindComponents<IPlayerTakenControl>(includeInactive: true)) control.playerTaken = false;
        if (On<playerCaught>(Player) is { } catches)
        {
            catches.soundPlaying = false;
            catches.spiderBitePlayer = false;
        }
        On<Creatures.Spider.ISpiderNight>(spider)?.morthaCaughtPlayerReset();
        if (On<playerInBeartrap>(gameController) is { } overlays) overlays.playerIsStuck = false;

        // back to the morning's places
        if (Player != null)
        {
            Player.SetActive(false);
            if (PlayerStartPos != null) PlacePlayer(Player, PlayerStartPos);
        }
        int mode = GameModes.CaptorMode(settings);
        // a captor out of play (practice has neither) is not brought back into the house
        if (mode is 0 or 1 && CaptorsInPlay.Mortha(settings)) Return(ref Mortha, CaptorNames.Mortha, MorthaStartPos);
        if (mode is 0 or 2 && CaptorsInPlay.Roderu(settings)) Return(ref Roderu, CaptorNames.Roderu, RoderuStartPos);

        // the controls wait for the morning
        if (joystickTexture != null) joystickTexture.Alpha = 0f;
        if (joystickRingTexture != null) joystickRingTexture.Alpha = 0f;
        foreach (var o in new[] { joystick, crouchButton, optionButton, bedButton1, bedButton2, bedButton3 }) o?.SetActive(false);
        foreach (var o in new[] { dropButtonHolder, shootButtonHolder, shootStunButtonHolder, throwButtonHolder, trapButton, trapBar }) o?.SetActive(true);
        if (trapButtonUI != null) trapButtonUI.Enabled = false;

        ResetMortha();
        ResetRoderu();
        ResetBaby();

        roderuVisible?.SetActive(true);
        RoderuEyes?.SetActive(true);
        monster?.SetActive(false);
        monsterSound?.SetActive(false);
        foreach (var trigger in new[] { monstertrigger, monstertrigger2 })
            if (On<IMonsterTriggerState>(trigger) is { } t)
            {
                t.playerCaught = false;
                t.playerFaceMonster = false;
            }
        if (monster != null && monsterStartPosition != null) monster.Transform.Position = monsterStartPosition.Position;
        StopAndReset(On<Animation>(monsterAnim), "attack");

        MorthaEyeLock?.SetActive(false);
        MorthaBlindSensor?.SetActive(false);
        if (On<Animation>(playerMonsterAnim) is { } playerAnim)
        {
            if (playerAnim.HasClip(playerCaught.ElectricClip)) playerAnim.Stop(playerCaught.ElectricClip);
            if (playerAnim.HasClip("playerEaten")) playerAnim["playerEaten"]!.Speed = 1f;
        }
        mittPrick?.SetActive(false);
        Rewind(On<Animation>(playerBedAnim), startNewDay.BedClip);

        if (On<IFurnitureTidy>(furnitureHolder) is { } furniture) StartSequence(furniture.cleanUp());
        On<startNewDay>(daysCountHolder)?.newDay();
        On<resetDay>(daysCountHolder)?.resetDays();
        Fade(kloakSound, up: false);
        Fade(outsideSound, up: false);
        Fade(vindSound, up: false);
        if (outsideTakSound != null) Fade(outsideTakSound, up: false);
        Fade(backgroundSound, up: true);
        beartrapDestroy();
        enDayStart = false;
    }

    /// <summary>Takes every sprung bear trap out of the house.</summary>
    public void beartrapDestroy()
    {
        beartraps = Scene.FindAllWithTag(BearTrapTag).ToArray();
        foreach (var trap in beartraps) Scene.Destroy(trap);
    }

    void ResetMortha()
    {
        if (MorthaAI() is not { } ai) return;
        ai.NightFalls(CaptorTimer);
        if (On<LookAtMotor>(boneControllerMortha) is { } look) look.Enabled = false;
    }

    void ResetRoderu()
    {
        if (RoderuAI() is not { } ai) return;
        ai.LetGoForTheNight();
        if (ai is IRoderuCatchState roderu)
        {
            roderu.morthaGetPlayer = false;
            roderu.roderuSleeping = false;
            roderu.hitByGun = false;
            roderu.roderuElectric = false;
            roderu.roderuGuarding = false;
            roderu.roderuGuardingSeePlayer = false;
        }
        ai.waypointStop = true;
        ai.monsterGetPlayer = false;
        ai.ragdollSpawn = false;
        ai.hitByArrow = false;
        ai.hitByIronLady = false;
        ai.morthaHearObject = false;
        ai.timer = CaptorTimer;
        ai.seePlayerTimer = false;
        ai.resetSafeTimer = false;
        ai.MorthaMoving = false;
        if (On<LookAtMotor>(boneControllerRoderu) is { } look) look.Enabled = false;
    }

    void ResetBaby()
    {
        if (On<IBabyCatchState>(baby) is { } ai)
        {
            ai.playerNear = false;
            ai.babyHunting = false;
            ai.playerwithBaby = false;
            ai.playerDead = false;
            ai.pause = false;
            ai.morthaIsHear = false;
            ai.roderuIsHere = false;
            ai.babyDead = false;
            ai.hitByArrow = false;
            ai.hitByGun = false;
        }
        if (On<NavAgent>(baby) is { } agent) agent.Speed = BabySpeed;
        StopAndReset(On<Animation>(babyAnim), "deadelec");
        StopAndReset(On<Animation>(babyAnim), "deadshot");
        foreach (var thing in putBack)
            if (thing.Owner.Exists()) thing.PutBack();
    }

    void Return(ref SceneObject? captor, string name, Transform? start)
    {
        captor ??= Scene.FindIncludingInactive(name);
        NightPlacing.ReturnCaptor(captor, start);
    }

    static void PlacePlayer(SceneObject player, Transform start) => NightPlacing.PlacePlayer(player, start);

    static void Rewind(Animation? anim, string clip) => NightPlacing.Rewind(anim, clip, RewindSpeed);

    static void StopAndReset(Animation? anim, string clip)
    {
        if (anim == null || !anim.HasClip(clip)) return;
        anim.Stop(clip);
        anim[clip]!.Speed = 1f;
    }

    static void Fade(SceneObject? holder, bool up)
    {
        if (!holder.Exists()) return;
        if (holder!.GetComponent<backgroundSound>() is { } ambience)
        {
            if (up) ambience.fadeUp = true;
            else ambience.fadeDown = true;
        }
        else if (holder.GetComponent<IAmbienceFader>() is { } fader)
        {
            if (up) fader.fadeUp = true;
            else fader.fadeDown = true;
        }
    }

    IMorthaCatchState? MorthaAI()
    {
        Mortha ??= Scene.FindIncludingInactive(CaptorNames.Mortha);
        return On<IMorthaCatchState>(Mortha);
    }

    ICaptorCatchState? RoderuAI()
    {
        Roderu ??= Scene.FindIncludingInactive(CaptorNames.Roderu);
        return On<ICaptorCatchState>(Roderu);
    }

    static T? On<T>(SceneObject? holder) where T : class => holder.Exists() ? holder!.GetComponent<T>() : null;
}
