using System.Collections;
using System.Numerics;
using Hushwood.Game.Audio;
using Hushwood.Game.DayCycle;
using Hushwood.Game.Hiding;
using Hushwood.Game.Interaction;
using Hushwood.Game.Player;
using Hushwood.Game.Settings;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Caught;

/// <summary>
/// The night that follows being dragged out from under a bed. The captor who found him has turned the view from the
/// floor to herself; the screen goes black, and the house is put back for the morning as after any catch: the player
/// in his own bed, the captors at their starts with their minds switched off, the beds' views and buttons as they
/// were, the furniture tidied, the sprung traps gone; then the next morning plays.
/// </summary>
public sealed class playerCaughtUnderBed : Component, IUnderBedCatch
{
    public const float RewindSpeed = -50f;
    public const string BearTrapTag = endDay.BearTrapTag;

    /// <summary>The game controller, with the inventory and (once they come) the captors' restarts.</summary>
    public SceneObject? gameController;
    public Image? blackScreenTexture;
    public float fadeBlackSpeed2;
    /// <summary>The day counter, with <see cref="startNewDay"/> and <see cref="resetDay"/>.</summary>
    public SceneObject? daysCountHolder;
    public SceneObject? playerBedAnim, playerInBedCam;
    public SceneObject? Mortha;
    /// <summary>Filled once Roderu, the baby and its clips come into the house.</summary>
    public SceneObject? Roderu, baby, babyAnim;
    /// <summary>The loose things the night puts back where they stood (the baby's rattle); none where the house has none.</summary>
    public NightPutBack[] putBack = [];
    public SceneObject? Player;
    public Transform? PlayerStartPos, MorthaStartPos, RoderuStartPos;
    public Transform? playerCam, playerHead;
    public SceneObject? joystick;
    public ScreenTexture? joystickTexture, joystickRingTexture;
    public SceneObject? crouchButton, optionButton, mittPrick;
    /// <summary>The furniture tidy-up: filled when it comes into the house.</summary>
    public SceneObject? furnitureHolder;
    public SceneObject[] beartraps = [];
    public SceneObject? allBedButtons;
    public SceneObject? bedCam1Holder, bedCam2Holder, bedCam3Holder, bedCam4Holder;
    public SceneObject? bedCam1, bedCam2, bedCam3, bedCam4;
    public SceneObject? bedButton1, bedButton2, bedButton3, bedButton4;
    public SceneObject? playerStop;
    public CameraFollowExample? playerStopscript;
    public SceneObject? DoorHolder, PickUpHolder;
    public SceneObject? dropButtonHolder, dropButton;
    /// <summary>The weapons' buttons: filled when the weapons come into the house.</summary>
    public SceneObject? shootButtonHolder, shootStunButtonHolder, throwButtonHolder;
    public SceneObject? soundHolder2, teddyMusicHolder, morthaHuntMusicHolder;
    /// <summary>The water volumes where the monster takes the player: filled when the monster comes.</summary>
    public SceneObject? monstertrigger, monstertrigger2;

    /// <summary>How each bed's view rests after a night.</summary>
    public static float RestingYaw(int bed) => bed switch { 1 => -90f, 2 => 90f, _ => 270f };

    protected override void Start()
    {
        this.Require(blackScreenTexture);
        this.Require(daysCountHolder);
        this.Require(Player);
        this.Require(PlayerStartPos);
        this.Require(allBedButtons);
    }

    public IEnumerator EndDayUnderBed()
    {
        mittPrick?.SetActive(false);
        if (MorthaMind is { } m) m.babyIsShot = false;
        if (RoderuMind is { } r) r.babyIsShot = false;
        yield return Wait.Seconds(1.7f);

        if (On<IHuntMusic>(morthaHuntMusicHolder) is { } hunt) hunt.playerCaught = true;
        blackScreenTexture?.CrossFadeAlpha(1f, 0.2f);
        yield return Wait.Seconds(2f);

        if (On<backgroundSound>(soundHolder2) is { } ambience) ambience.fadeDown = true;
        else if (On<IAmbienceFader>(soundHolder2) is { } fader) fader.fadeDown = true;
        Rewind(On<Animation>(babyAnim), "deadelec");
        yield return Wait.Seconds(3f);

        // out from under the bed, the hands emptied
        Rewind(On<Animation>(babyAnim), "deadshot");
        allBedButtons?.SetActive(true);
        ResetBedViews();
        Player?.SetActive(true);
        SetTaken(true);
        On<InventoryController>(gameController)?.CheckInventory();
        if (RoderuMind is { ragdollSpawn: true } && On<IRoderuRestart>(gameController) is { } roderuRestart) roderuRestart.playerDead = true;
        if (MorthaMind is { ragdollSpawn: true } && On<IMorthaRestart>(gameController) is { } morthaRestart) morthaRestart.playerDead = true;
        playerStop = Scene.FindIncludingInactive(HouseNames.MainCamera);
        playerStopscript = playerStop?.GetComponent("CameraFollowExample") as CameraFollowExample;
        if (playerStopscript != null) playerStopscript.rotationx = 0f;
        if (playerCam != null) playerCam.LocalRotation = Quaternion.Identity;
        yield return Wait.Seconds(0.1f);

        // into his own bed for the morning
        SetTaken(false);
        Player?.SetActive(false);
        foreach (var o in new[] { dropButtonHolder, shootButtonHolder, shootStunButtonHolder, throwButtonHolder }) o?.SetActive(true);
        dropButton?.SetActive(false);
        playerInBedCam?.SetActive(true);
        if (Player != null && PlayerStartPos != null) PlacePlayer(Player, PlayerStartPos);

        var settings = Engine.Settings;
        int mode = GameModes.CaptorMode(settings);
        if (mode is 0 or 1 && CaptorsInPlay.Mortha(settings)) Return(ref Mortha, CaptorNames.Mortha, MorthaStartPos);
        if (mode is 0 or 2 && CaptorsInPlay.Roderu(settings)) Return(ref Roderu, CaptorNames.Roderu, RoderuStartPos);

        if (joystickTexture != null) joystickTexture.Alpha = 0f;
        if (joystickRingTexture != null) joystickRingTexture.Alpha = 0f;
        foreach (var o in new[] { joystick, crouchButton, optionButton }) o?.SetActive(false);
        allBedButtons?.SetActive(true);
        ResetBedViews();

        ResetMortha();
        ResetRoderu();
        ResetBaby();
        foreach (var trigger in new[] { monstertrigger, monstertrigger2 })
            if (On<IMonsterTriggerState>(trigger) is { } t)
            {
                t.playerCaught = false;
                t.playerFaceMonster = false;
            }
        mittPrick?.SetActive(false);
        Rewind(On<Animation>(playerBedAnim), startNewDay.BedClip);

        if (On<IFurnitureTidy>(furnitureHolder) is { } furniture) StartSequence(furniture.cleanUp());
        On<startNewDay>(daysCountHolder)?.newDay();
        On<resetDay>(daysCountHolder)?.resetDays();
        beartrapDestroy();
    }

    /// <summary>Takes every sprung bear trap out of the house.</summary>
    public void beartrapDestroy()
    {
        beartraps = Scene.FindAllWithTag(BearTrapTag).ToArray();
        foreach (var trap in beartraps) Scene.Destroy(trap);
    }

    /// <summary>Every bed's view that is on is put back and switched off; every shown hide button forgets its bed and goes.</summary>
    void ResetBedViews()
    {
        var holders = new[] { bedCam1Holder, bedCam2Holder, bedCam3Holder, bedCam4Holder };
        var views = new[] { bedCam1, bedCam2, bedCam3, bedCam4 };
        for (int k = 0; k < 4; k++)
        {
            if (holders[k] is not { ActiveSelf: true } holder) continue;
            if (On<bedEyes>(views[k]) is { } eyes) eyes.ResetView(RestingYaw(k + 1));
            holder.SetActive(false);
        }
        foreach (var b in new[] { bedButton1, bedButton2, bedButton3, bedButton4 })
        {
            if (b is not { ActiveSelf: true }) continue;
            On<bedButton>(b)?.Forget();
            b.SetActive(false);
        }
    }

    void SetTaken(bool taken)
    {
        if (On<IPlayerTakenControl>(DoorHolder) is { } doors) doors.playerTaken = taken;
        if (On<PickUp>(PickUpHolder) is { } hand) hand.playerTaken = taken;
    }

    void ResetMortha()
    {
        if (MorthaMind is not { } ai) return;
        ai.playerGetCaught = false;
        ai.attackingPlayer = false;
        ai.huntPlayer = false;
        ai.Enabled = false;
        if (ai is IUnderBedLook look) look.morthaLookUnderBed = false;
        if (ai is IHidingFlags hiding)
        {
            for (int k = 1; k <= 4; k++) hiding.UnderBed(k, false);
            hiding.playerInHole = false;
            // she was looking at where he lay: the morning starts with her seeing nobody
            hiding.seePlayer = false;
        }
        ai.roderuGetPlayer = false;
        ai.monsterGetPlayer = false;
        ai.morthaHearObject = false;
        ai.waypointStop = false;
        ai.timer = endDay.CaptorTimer;
        ai.seePlayerTimer = false;
        ai.resetSafeTimer = false;
        ai.morthaIsWithBaby = false;
    }

    void ResetRoderu()
    {
        if (RoderuMind is not { } ai) return;
        ((ICaptorCatchState)ai).playerGetCaught = false;
        ai.attackingPlayer = false;
        ai.huntPlayer = false;
        ai.Enabled = false;
        if (ai is IUnderBedLook look) look.morthaLookUnderBed = false;
        if (ai is IHidingFlags hiding)
        {
            for (int k = 1; k <= 4; k++) hiding.UnderBed(k, false);
            hiding.playerInHole = false;
        }
        ai.morthaGetPlayer = false;
        ai.monsterGetPlayer = false;
        ai.roderuSleeping = false;
        ai.ragdollSpawn = false;
        ai.hitByGun = false;
        ai.morthaHearObject = false;
        ai.timer = endDay.CaptorTimer;
        ai.seePlayerTimer = false;
        ai.resetSafeTimer = false;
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
        if (On<NavAgent>(baby) is { } agent) agent.Speed = endDay.BabySpeed;
        foreach (var clip in new[] { "deadelec", "deadshot" })
            if (On<Animation>(babyAnim) is { } anim && anim.HasClip(clip))
            {
                anim.Stop(clip);
                anim[clip]!.Speed = 1f;
            }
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

    IMorthaCatchState? MorthaMind => On<IMorthaCatchState>(Mortha ??= Scene.FindIncludingInactive(CaptorNames.Mortha));
    IRoderuCatchState? RoderuMind => On<IRoderuCatchState>(Roderu ??= Scene.FindIncludingInactive(CaptorNames.Roderu));

    static T? On<T>(SceneObject? holder) where T : class => holder.Exists() ? holder!.GetComponent<T>() : null;
}

/// <summary>A captor's flag that it is dragging the player out from under a bed.</summary>
public interface IUnderBedLook
{
    bool morthaLookUnderBed { get; set; }
}
