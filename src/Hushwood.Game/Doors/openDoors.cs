using System.Collections;
using Hushwood.Game.DayCycle;
using Hushwood.Game.Interaction;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;
using Hushwood.Game.Caught;

namespace Hushwood.Game.Doors;

/// <summary>
/// The door probe on the player's view. Every frame a ray finds what he looks at within 4 m; a door, drawer,
/// cupboard or one of the house's tap targets shows the door button, and a press of it plays the matching clip on
/// the thing's holder. The doors themselves react to their clips, so this only starts them. It also shows the
/// messages of locked doors and hides them again after 3 s.
/// </summary>
public sealed class openDoors : Component, IPlayerTakenControl
{
    public const float Reach = 4f;
    public const float TextSeconds = InventoryController.TextSeconds;
    public const float LeverBackSeconds = 3f;

    public int layerMask = 1 << 8;
    /// <summary>Where the probe starts and which way it points (the view when unset).</summary>
    public SceneObject? doorRay;
    /// <summary>Carries the inventory and the camera controller.</summary>
    public SceneObject? gameController;
    /// <summary>The security door's holder, with its <see cref="OpenCloseSecDoor"/>.</summary>
    public SceneObject? securityDoor;
    public SceneObject? openDoorButton;
    public SceneObject? mittenRing;
    /// <summary>The sounds of the monitors.</summary>
    public CameraSounds? soundEffects;

    public AudioClip? doorLocked;
    /// <summary>The bathroom cabinet's door opening (badrumsskåp: bathroom cabinet).</summary>
    public AudioClip? badrumsskopDoorOpen;
    public AudioClip? microDoorOpen;
    /// <summary>The torture room's lever (tortyr: torture, spak: lever).</summary>
    public AudioClip? tortyrSpakSound;
    /// <summary>The piano's lid opening (lucka: lid).</summary>
    public AudioClip? pianoLuckaOpen;
    /// <summary>The clock's hatch opening (klocka: clock, lucka: hatch).</summary>
    public AudioClip? klockLuckaOpen;
    public AudioClip? pianoSound;
    public AudioClip? bomSound;
    public AudioClip? metalboxOpen;

    public SceneObject? pianoCaller;
    public SceneObject? microCaller;
    public SceneObject? radioSound;
    public SceneObject? backyardClock;
    /// <summary>The iron lady's right leaf (tortyr: torture, H: right).</summary>
    public SceneObject? tortyrDoorH;
    /// <summary>The iron lady's left leaf (V: left).</summary>
    public SceneObject? tortyrDoorV;
    /// <summary>The torture room's lever (spak: lever).</summary>
    public SceneObject? tortyrSpak;
    /// <summary>The lever's tap target.</summary>
    public SceneObject? tortyrSpakCollider;
    /// <summary>The noise Mortha hears when the iron lady slams.</summary>
    public Template? morthaHearSound;
    public SceneObject? noiceDP;
    public Template? spawnAmmo;
    public SceneObject? ammoSpawnPoint;
    /// <summary>Carries the crouch button's state.</summary>
    public SceneObject? checkPcrouch;
    /// <summary>Carries the window jumps.</summary>
    public SceneObject? winController;
    public SceneObject? NeedsecurityKeyText;
    public SceneObject? doorBlockedText;
    public SceneObject? camButton;
    public SceneObject? camSwitchButton;

    /// <summary>A press of the door button not yet used.</summary>
    public bool openTheDoor;
    /// <summary>A locked door has answered this press.</summary>
    public bool playSound;
    public bool mittenRingActive;
    public bool canJumpOut;
    public bool canJumpIn;
    /// <summary>The blocked attic door has told why it will not open.</summary>
    public bool checkBlockedDoor;
    public bool noText;
    public bool textTimerOnOff;
    public float textTimer;
    public bool playerTaken { get; set; }
    /// <summary>The tag of what the door button would work now (null when it works nothing), for the desktop prompt.</summary>
    public string? offeredTag { get; private set; }
    /// <summary>Whether a press now would unlock what the door button is offered for (the security door, with its key in hand).</summary>
    public bool offeredUnlocks { get; private set; }

    AudioSource? _source;
    string? _probedTag;
    SceneObject? _probed;

    InventoryController? Inventory => gameController?.GetComponent<InventoryController>();
    cameraController? Cameras => gameController?.GetComponent<cameraController>();

    protected override void Awake() => _source = GetComponent<AudioSource>();

    protected override void Update()
    {
        if (playerTaken) Nothing();
        else Probe();
        MessageTimeout();
    }

    void Probe()
    {
        if (!ViewProbe.Cast(doorRay ?? Owner, Reach, layerMask, out var hit)) { Nothing(); return; }
        var target = hit.Object;
        string tag = target.Tag;
        _probedTag = tag;
        _probed = target;
        switch (tag)
        {
            case DoorTags.InnerClosed: Offer(() => PlayOn(target, DoorClips.HouseOpen), clear: false); return;
            case DoorTags.InnerOpen: Offer(() => PlayOn(target, DoorClips.HouseClose), clear: false); return;
            case DoorTags.InnerLocked: Offer(() => OncePerPress(() => LockedDoor(target)), clear: false); return;
            case DoorTags.PlayerLocked: Offer(() => OncePerPress(() => PlayOn(target, DoorClips.HouseLocked)), clear: false); return;
            case DoorTags.AtticBlocked: Offer(() => OncePerPress(() => BlockedDoor(target)), clear: false); return;
            case "window": Window(); return;
            case "cambutton": Ring(); Offer(() => CamerasOn(target)); return;
            case "camchange": Ring(); Offer(NextCamera); return;
        }
        if (Taps.TryGetValue(tag, out var clip)) { Offer(() => PlayOn(target, clip)); return; }
        switch (tag)
        {
            case "microdoor": Offer(() => OpenForGood(target, "microDoorOpen", microDoorOpen, microCaller)); return;
            case "pianolucka": Offer(() => OpenForGood(target, "pianoOpen", pianoLuckaOpen)); return;
            case "klocklucka": Offer(() => OpenForGood(target, "klockLuckaOpen", klockLuckaOpen)); return;
            case "badrumsskop": Offer(() => OpenForGood(target, "badrumsSkopOpen", badrumsskopDoorOpen)); return;
            case "granatbox": Offer(() => OpenForGood(target, "granatboxOpen", metalboxOpen)); return;
            case "piano": Offer(() => { Once(pianoSound); Activate(pianoCaller); }); return;
            case "radio": Offer(() => Activate(radioSound)); return;
            case "backyardclock": Offer(() => OpenForGood(target, "backyardClock", null, backyardClock)); return;
            case "newammo": Offer(NewShell); return;
            case "tortyrspak": Offer(PullLever); return;
            case DoorTags.IronLadyClosed: Offer(OpenIronLady); return;
        }
        Nothing();
    }

    /// <summary>The doors and drawers that simply open and close on a tap, by their tag: the clip to play.</summary>
    public static readonly IReadOnlyDictionary<string, string> Taps = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["lockerdoorclosed"] = "WardrobeOpen", ["lockerdooropen"] = "WardrobeClose",
        ["cabinetdoorclosed"] = "CabinetDoorOpen", ["cabinetdooropen"] = "CabinetDoorClose",
        ["gardedoorclosed"] = "GarderobOpen", ["gardedooropen"] = "GarderobClose",
        ["kitchendoorclosed"] = "KitchenDoorOpen", ["kitchendoorOpen"] = "KitchenDoorClose",
        ["drawerclosed"] = "drawerOpen", ["draweropen"] = "drawerClose",
        ["cabinLclose"] = "DCdoorLopen", ["cabinLopen"] = "DCdoorLclose",
        ["cabinRclose"] = "DCdoorRopen", ["cabinRopen"] = "DCdoorRClose",
        // the wall cupboard and the display cabinets open the same way
        ["kitchenDoor2Closed"] = "KitchenDoor2Open", ["kitchenDoor2Open"] = "KitchenDoor2Close",
        ["vitrindoorRclosed"] = "VitrindoorHallOpen", ["vitrindoorRopen"] = "VitrindoorHallClose",
        ["vitrindoorVRLclosed"] = "VitrindoorVRLOpen", ["vitrindoorVRLopen"] = "VitrindoorVRLClose",
        ["vitrindoorVRRclosed"] = "VitrindoorVRROpen", ["vitrindoorVRRopen"] = "VitrindoorVRRClose",
        // the guillotine's lever: its pull lets the blade go
        ["giljotinspak"] = "GiljotinSpak",
        // the small doors (the remote's cupboard): the house leaves what opens them to us
        ["smalldoorClosed"] = "SmallDoorOpen", ["smalldoorOpen"] = "SmallDoorClose",
        // the remote control on the TV stand: taken into the pocket
        ["remotecontrol"] = "TakeRemote",
    };

    /// <summary>Shows the door button and, on a pending press, acts; most rows use the press up at once.</summary>
    void Offer(Action act, bool clear = true)
    {
        Show(openDoorButton, true);
        offeredTag = _probedTag;
        offeredUnlocks = offeredTag == DoorTags.InnerLocked && _probed != null && SecurityKeyFits(_probed);
        if (!openTheDoor) return;
        if (clear) openTheDoor = false;
        act();
    }

    void OncePerPress(Action act)
    {
        if (playSound) return;
        playSound = true;
        act();
    }

    void Nothing()
    {
        offeredTag = null;
        offeredUnlocks = false;
        Show(openDoorButton, false);
        openTheDoor = false;
        if (mittenRingActive) { Show(mittenRing, false); mittenRingActive = false; }
    }

    void Ring()
    {
        Show(mittenRing, true);
        mittenRingActive = true;
    }

    void LockedDoor(SceneObject target)
    {
        if (SecurityKeyFits(target) && securityDoor?.GetComponent<OpenCloseSecDoor>() is { } sec)
        {
            sec.tagName = DoorTags.InnerClosed;
            PlayOn(target, DoorClips.HouseOpen);
            return;
        }
        ShowText(NeedsecurityKeyText);
        PlayOn(target, DoorClips.HouseLocked);
    }

    /// <summary>The security key in hand fits the security door and no other.</summary>
    bool SecurityKeyFits(SceneObject target) =>
        Inventory is { havesecurityKey: true } && securityDoor?.GetComponent<OpenCloseSecDoor>() is { } sec && sec.door == target;

    void BlockedDoor(SceneObject target)
    {
        PlayOn(target, DoorClips.HouseLocked);
        if (checkBlockedDoor || noText) return;
        checkBlockedDoor = true;
        ShowText(doorBlockedText);
    }

    void ShowText(SceneObject? text)
    {
        Inventory?.NoText();
        if (text == null) return;
        text.SetActive(true);
        textTimer = 0f;
        textTimerOnOff = true;
    }

    void OpenForGood(SceneObject target, string clip, AudioClip? sound, SceneObject? activate = null)
    {
        PlayOn(target, clip);
        Once(sound);
        Activate(activate);
        target.Tag = SceneObject.Untagged;
    }

    void NewShell()
    {
        if (spawnAmmo != null && ammoSpawnPoint != null)
            Scene.Instantiate(spawnAmmo, ammoSpawnPoint.Transform.Position, ammoSpawnPoint.Transform.Rotation);
        Once(tortyrSpakSound);
    }

    void PullLever()
    {
        Anim(tortyrDoorH)?.Play("HDclose");
        Anim(tortyrDoorV)?.Play("VDclose");
        Anim(tortyrSpak)?.Play("Spak");
        tortyrSpakCollider?.SetActive(false);
        Once(tortyrSpakSound);
        if (morthaHearSound != null && noiceDP != null)
            Scene.Instantiate(morthaHearSound, noiceDP.Transform.Position, noiceDP.Transform.Rotation);
        StartSequence(LeverBack());
    }

    /// <summary>A shut leaf of the iron lady tapped: both leaves swing open again, as they stood before the lever.</summary>
    void OpenIronLady()
    {
        Anim(tortyrDoorH)?.Play(openCloseIronlady.OpenH);
        Anim(tortyrDoorV)?.Play(openCloseIronlady.OpenV);
    }

    IEnumerator LeverBack()
    {
        yield return Wait.Seconds(LeverBackSeconds);
        tortyrSpakCollider?.SetActive(true);
    }

    void CamerasOn(SceneObject button)
    {
        Show(mittenRing, false);
        mittenRingActive = false;
        button.Tag = SceneObject.Untagged;
        Anim(camSwitchButton)?.Play(camController.SwitchUp);
        Cameras?.TurnOn();
        soundEffects?.TurnOnCam();
    }

    void NextCamera()
    {
        Show(mittenRing, false);
        mittenRingActive = false;
        // with the monitors dark there is nothing to switch to
        if (Cameras is not { AllCamsOn: true } cameras) return;
        soundEffects?.SwitchCam();
        cameras.Next();
    }

    void Window()
    {
        if (checkPcrouch?.GetComponent<ICrouchState>() is { PlayerHukarSig: true }) { Show(openDoorButton, false); return; }
        if (canJumpOut) Jump(() => { winController?.GetComponent<IWindowJumps>()?.jumpOut(); canJumpOut = false; });
        else if (canJumpIn) Jump(() => { winController?.GetComponent<IWindowJumps>()?.jumpIn(); canJumpIn = false; });
        else Show(openDoorButton, false);
    }

    void Jump(Action jump)
    {
        Show(openDoorButton, true);
        if (!openTheDoor || playSound) return;
        playSound = true;
        jump();
        Show(openDoorButton, false);
        checkPcrouch?.SetActive(false);
    }

    void MessageTimeout()
    {
        if (!textTimerOnOff) return;
        textTimer += Time.DeltaTime;
        if (textTimer <= TextSeconds) return;
        textTimerOnOff = false;
        Inventory?.NoText();
    }

    /// <summary>Plays <paramref name="clip"/> on the holder that moves the object hit (the leaf sits under its hinge).</summary>
    static void PlayOn(SceneObject target, string clip)
    {
        for (var o = target; o != null; o = o.Parent)
            if (o.GetComponent<Animation>() is { } anim && anim.HasClip(clip)) { anim.Play(clip); return; }
    }

    static Animation? Anim(SceneObject? o) => o?.GetComponent<Animation>();

    void Once(AudioClip? clip)
    {
        if (clip == null) return;
        if (_source != null) _source.PlayOneShot(clip, 1f);
        else AudioSystem.PlayClipAtPoint(Scene, clip, Transform.Position, 1f);
    }

    static void Activate(SceneObject? o) => o?.SetActive(true);

    static void Show(SceneObject? o, bool on)
    {
        if (o != null && o.ActiveSelf != on) o.SetActive(on);
    }
}
