using System.Collections;
using Hushwood.Game.Audio;
using Hushwood.Game.DayCycle;
using Hushwood.Game.Interaction;
using Hushwood.Game.Player;
using Hushwood.Game.Settings;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;
using Hushwood.Platform.UI;
using Hushwood.Game.Caught;

namespace Hushwood.Game.Escape;

/// <summary>
/// The state of every way out, on the game controller. The item uses on the house's targets set its flags; tapping
/// the main door once its handle is on runs <see cref="openExitdoor"/>, which lets the player out only when all five
/// of the door's obstacles are gone. Every frame it also puts up the extra locks the difficulty asks for (once a
/// game) and keeps a captor who is not in play out of the house.
/// </summary>
public sealed partial class CheckExitDoor : Component
{
    /// <summary>The black screen is up this long before the end scene is loaded.</summary>
    public const float EscapeSeconds = 5f;
    public const float FadeSeconds = 0.1f;

    // ---- the scene's references -------------------------------------------------------------------
    public Image? blackScreenTexture;
    public SceneObject? theEndText;
    public SceneObject? InventoryController;
    public SceneObject? Mortha, MorthaSkin, MorthaBone;
    public SceneObject? Roderu, RoderuSkin, RoderuBone;
    public SceneObject? baby;
    public SceneObject? player;
    public SceneObject? playerStop;
    public CameraFollowExample? playerStopscript;
    public SceneObject? swipe, footstepScriptHolder, joystick, crouchButton;
    /// <summary>The dot in the middle of the view, which has nothing to aim at while he leaves.</summary>
    public SceneObject? mittPrick;
    public Image? removeBar;
    public SceneObject? trapButton, trapBar;
    /// <summary>Carries the door probe (its <see cref="IPlayerTakenControl"/>).</summary>
    public SceneObject? dooropener;
    /// <summary>Carries the hand probe, <see cref="PickUp"/>.</summary>
    public SceneObject? seeHolder;
    public SceneObject? soundHolder;
    public float fadeBlackSpeed;
    public SceneObject? Buttons, HandHoldItems, DropButton, OptionButton;

    // the boat's way out
    /// <summary>kloak: the sewer the boat leaves by.</summary>
    public SceneObject? playerInBoat, MorthaKloakEnd, RoderuKloakEnd, Boat, boat, KloakEndCamera, KloakEndCameraPractice;
    public SceneObject? startBoatGoSound, boatAwaySound, monster, monsterAnim, escapeBoatMusic;
    public SceneObject? allBedButtons, startHeliButton;
    public SceneObject? pianoSound, diskSound, snarkSound, BGmusic, BGmusicNightmare;
    // the helicopter's way out
    public SceneObject? MorthaHeliEnd, RoderuHeliEnd, HelicopterEndMusic;

    // ---- the escapes' state -----------------------------------------------------------------------
    public bool plankorBort;
    public bool hangLockBort;
    public bool electricityBort;
    public bool burBort;
    public bool handtagOK;
    public bool grindBoatBort;
    public bool gasolineOK;
    public bool sparkPlugOK;
    public bool rattBoatOK;
    public bool playerReadManual;
    public bool rotorIsFixed;
    public bool gasolineHeliOK;

    public SceneObject? CantopenDoorYetText, CantStartTheBoatYetText, needBoatKeyText, needOpenGateFirts, needHelicopterKeyText, CantStartTheHelicopterYetText;

    public SceneObject? gameController;
    public float counter, ELtimer;
    public bool startTimer;
    /// <summary>The extra locks: the screw plate on the cage's wheel, and the gate in front of the door with its strange keyhole.</summary>
    public SceneObject? extraLockHard, extraLockExtreme;
    public bool extraLockOK, extraLockPlaced;
    public bool easyDiff, normalDiff, hardDiff, extremeDiff, practiceDiff;
    /// <summary>An extra lock guards the hand wheel: it will not turn until the screw is out.</summary>
    public bool hardLockActivated;

    // the helicopter's parts
    public SceneObject? helicopterRotorAnim, helicopterShakeAnim, helicopterAnim, helicopterLjud, UtomhusLjud, helicopterCrashLjud, sparks;
    public Transform? PlayerReStartPos;
    public SceneObject? PlayerInsideHeli, CrouchButtonParent, ShootTaserButtonParent, ShootGunButtonParent, ThrowButtonParent;
    public SceneObject? HandHoldObjects, DropButtonParent, JoystickParent, HeliFireAndColl, inOutHelicopterButton, outsideLjudTemp;

    /// <summary>All five obstacles of the main door are gone.</summary>
    public bool MainDoorClear => plankorBort && hangLockBort && electricityBort && burBort && handtagOK;

    /// <summary>The door is opening and the end scene is on its way; nothing can stop it now.</summary>
    public bool Escaping { get; private set; }

    PickUp? Probe => seeHolder?.GetComponent<PickUp>();

    protected override void Start()
    {
        // the captors and the player's controls may come into the scene after the escapes are wired
        Mortha ??= Find("MorthaParent");
        Roderu ??= Find(CaptorNames.Roderu);
        MorthaSkin ??= Find("MorthaSkin") ?? Mortha;
        RoderuSkin ??= Find("RoderuSkin") ?? Roderu;
        MorthaBone ??= Find("MorthaBone");
        RoderuBone ??= Find("RoderuBone");
        player ??= Find(HouseNames.Player);
        footstepScriptHolder ??= Find(HouseNames.MainCamera);
        swipe ??= Find(PlayerNames.Swipe);
        joystick ??= Find(PlayerNames.Stick);
        crouchButton ??= Find(HudNames.CrouchParent);
        if (dooropener == null)
            foreach (var control in Scene.FindComponents<IPlayerTakenControl>(includeInactive: true))
                if (control is not PickUp && control is Component c) { dooropener = c.Owner; break; }
    }

    SceneObject? Find(string name) => Scene.FindIncludingInactive(name);

    protected override void Update()
    {
        SetUpExtraLocks();
        RemoveCaptorsNotInPlay();
    }

    void SetUpExtraLocks()
    {
        var settings = Engine.Settings;
        bool twoLocks = settings.GetInt(SettingsKeys.TwoLocksOnOff) == 1;
        switch (settings.GetInt(SettingsKeys.DiffData))
        {
            case 1:
                // easy looks again every frame until the locks are asked for
                if (easyDiff || !twoLocks) return;
                easyDiff = true;
                ActivateLocks(hard: true, extreme: true);
                break;
            case 0:
                if (normalDiff) return;
                normalDiff = true;
                if (twoLocks) ActivateLocks(hard: true, extreme: true);
                break;
            case 2:
                if (hardDiff) return;
                hardDiff = true;
                ActivateLocks(hard: true, extreme: twoLocks);
                break;
            case 3:
                if (extremeDiff) return;
                extremeDiff = true;
                ActivateLocks(hard: true, extreme: true);
                break;
            case 4:
                if (practiceDiff) return;
                practiceDiff = true;
                if (twoLocks) ActivateLocks(hard: true, extreme: true);
                // practice is the house without its keepers
                RemoveCaptor(Mortha, MorthaSkin, MorthaBone);
                RemoveCaptor(Roderu, RoderuSkin, RoderuBone);
                break;
        }
    }

    void ActivateLocks(bool hard, bool extreme)
    {
        if (hard && extraLockHard.Exists()) extraLockHard!.SetActive(true);
        if (extreme && extraLockExtreme.Exists()) extraLockExtreme!.SetActive(true);
        hardLockActivated = true;
    }

    void RemoveCaptorsNotInPlay()
    {
        switch (Engine.Settings.GetInt(SettingsKeys.MorthaRoderuBoth))
        {
            case 1: RemoveCaptor(Roderu, RoderuSkin, RoderuBone); break;
            case 2: RemoveCaptor(Mortha, MorthaSkin, MorthaBone); break;
        }
    }

    /// <summary>A captor out of play can be neither touched nor seen: no collider, no drawn skin, no bones.</summary>
    static void RemoveCaptor(SceneObject? root, SceneObject? skin, SceneObject? bone)
    {
        if (root.Exists())
            foreach (var c in root!.GetComponents<Collider>()) c.Enabled = false;
        if (skin.Exists())
            foreach (var r in skin!.GetComponentsInChildren<MeshRenderer>()) r.Enabled = false;
        if (bone.Exists()) bone!.SetActive(false);
    }

    /// <summary>The player pressed down the fitted handle: out, if nothing blocks the door any more.</summary>
    public IEnumerator openExitdoor()
    {
        int difficulty = Engine.Settings.GetInt(SettingsKeys.DiffData);
        if (difficulty is < 0 or > 4 || Escaping) yield break;
        if (!MainDoorClear)
        {
            ShowTimed(CantopenDoorYetText);
            yield break;
        }

        Escaping = true;
        FreezeForEscape();
        yield return Wait.Seconds(EscapeSeconds);
        Engine.Scenes.Load(SceneNames.End);
    }

    void FreezeForEscape()
    {
        playerStop = Scene.FindIncludingInactive(HouseNames.MainCamera);
        playerStopscript = playerStop?.GetComponent<CameraFollowExample>();
        // the captors stop where they stand
        if (Mortha?.GetComponent<ICaptorWakeUp>() is { } mortha) mortha.Enabled = false;
        if (Roderu?.GetComponent<ICaptorWakeUp>() is { } roderu) roderu.Enabled = false;

        playerStop?.GetComponent<Footsteps>()?.stopwalk();
        if (footstepScriptHolder?.GetComponent<Footsteps>() is { } steps) steps.stopwalk();
        if (player?.GetComponent<FPSControllerNEW>() is { } controller)
        {
            controller.forwardSpeed = 0f;
            controller.backwardSpeed = 0f;
            controller.sidestepSpeed = 0f;
        }

        if (playerStopscript != null) playerStopscript.Enabled = false;
        HideControlsForEscape();

        soundHolder?.GetComponent<soundEffects>()?.openExitDoor();
        if (blackScreenTexture != null)
        {
            blackScreenTexture.Owner.SetActive(true);
            blackScreenTexture.CrossFadeAlpha(1f, FadeSeconds);
        }
    }

    /// <summary>The controls go and neither probe acts again: the player is leaving.</summary>
    void HideControlsForEscape()
    {
        foreach (var o in new[] { swipe, joystick, crouchButton, trapButton, mittPrick }) Show(o, false);
        if (removeBar != null) removeBar.FillAmount = 0f;
        foreach (var o in new[] { trapBar, Buttons, HandHoldItems, DropButton, OptionButton }) Show(o, false);

        // the door probe and the hand probe both look out of the view: neither may act while he leaves
        if (dooropener != null) foreach (var control in dooropener.GetComponents<IPlayerTakenControl>()) control.playerTaken = true;
        if (Probe is { } hand) hand.playerTaken = true;
    }

    /// <summary>Shows a message of the escapes and starts the hand probe's timeout, which hides it again.</summary>
    void ShowTimed(SceneObject? text)
    {
        Show(text, true);
        if (Probe is { } probe)
        {
            probe.textTimer = 0f;
            probe.textTimerOnOff = true;
        }
    }

    static void Show(SceneObject? o, bool on) => Interaction.InventoryController.Show(o, on);

    /// <summary>Back to the menu at ordinary speed (the boat's and the helicopter's endings end here).</summary>
    public void readyToMainMenu()
    {
        Time.TimeScale = 1f;
        Engine.Scenes.Load(SceneNames.Menu);
    }
}
