using Hushwood.Game.Audio;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Interaction;

/// <summary>
/// The probe on the player's view. Every frame a ray from <see cref="SeeRay"/> finds what the player looks at within
/// reach; an item shows the hand button and its name, and a press of the hand button takes it (dropping whatever was
/// held). Shells, crossbow bolts and the helicopter manual are taken without being held. What the held item does to
/// the house's targets is decided in <see cref="UseOnTarget"/>, in the same frame and from the same hit.
/// </summary>
public sealed partial class PickUp : Component, Caught.IPlayerTakenControl
{
    /// <summary>How far the hand reaches for items and targets.</summary>
    public const float Reach = 4.5f;
    public const string LoadClip = "Load";
    public const string OpenEmptyClip = "OpenEmpty";

    public SceneObject? gameController;
    public SceneObject? Roderu;
    /// <summary>Where the probe starts and which way it points (the view).</summary>
    public SceneObject? SeeRay;
    /// <summary>Carries the house's one-shot sounds.</summary>
    public SceneObject? soundHolder;

    public int layerMask = 1 << 8;
    /// <summary>Set while a captor has the player: nothing is taken or used and the hand buttons stay hidden.</summary>
    public bool playerTaken { get; set; }
    /// <summary>A press of the hand button not yet acted on.</summary>
    public bool pickUp;

    public SceneObject? pickUpButton;
    public SceneObject? spinnButton;
    public SceneObject? dropObjectButton;
    public SceneObject? mittenRing;
    public SceneObject? throwButton;
    public SceneObject? shootButton;
    public SceneObject? shootRay;
    public SceneObject? shootTaserButton;
    public SceneObject? shootTaserRay;
    public SceneObject? oldShotgunAnim;
    public SceneObject? taserGunArrow;

    /// <summary>The pick-up clips (plocka upp: pick up).</summary>
    public AudioClip? plockaUppObject;
    public AudioClip? plockaUppCrowbar;
    /// <summary>A key's pick-up (nyckel: key).</summary>
    public AudioClip? plockaUppNyckel;
    public AudioClip? plockaUppGascan;
    public AudioClip? readHeliManual;

    /// <summary>A bolt sits in the crossbow; it stays there when the crossbow is put down and taken again.</summary>
    public bool havetaserGunArrow;
    /// <summary>A shell was offered to a shotgun that already held two.</summary>
    public bool oldShotgunLoaded;

    public SceneObject? helicopterSymbol;
    public SceneObject? youCanControlHelicopterText;
    public SceneObject? ShotgunLoadedText;
    public SceneObject? TaserGunLoadedText;
    public SceneObject? NeedShotgunText;
    public SceneObject? NeedtaserGunText;

    public bool textTimerOnOff;
    public float textTimer;

    /// <summary>Set by a use on a target so that one press does one thing; <see cref="audio"/> clears it.</summary>
    internal bool UseGuard { get; set; }

    AudioSource? _source;
    /// <summary>The faint glow on the thing the hand can take.</summary>
    readonly Highlight _reachable = new();

    /// <summary>The item the view rests on within reach this frame, if any: the hand's prompt names it.</summary>
    public ItemInfo? OfferedItem { get; private set; }

    InventoryController? Inventory => gameController?.GetComponent<InventoryController>();
    checkShotgun? Shotgun => gameController?.GetComponent<checkShotgun>();
    soundEffects? Sounds => soundHolder?.GetComponent<soundEffects>();

    /// <summary>Clears the guard that keeps a held press from using an item twice.</summary>
    public void audio() => UseGuard = false;

    protected override void Awake() => _source = GetComponent<AudioSource>();

    protected override void Update()
    {
        OfferedItem = null;
        if (playerTaken)
        {
            Show(pickUpButton, false);
            Show(spinnButton, false);
            _reachable.Show(null);
        }
        else _reachable.Show(Probe());
        MessageTimeout();
    }

    /// <summary>Looks along the view and offers what it meets; returns the thing the hand could take, if any.</summary>
    SceneObject? Probe()
    {
        var inventory = Inventory;
        if (!ViewProbe.Cast(SeeRay ?? Owner, Reach, layerMask, out var hit))
        {
            Show(pickUpButton, false);
            Show(mittenRing, false);
            Show(spinnButton, false);
            inventory?.NoObjectText();
            return null;
        }

        var target = hit.Object;
        string tag = target.Tag;
        if (ItemCatalog.TryFromTag(tag, out var item)) { OfferItem(item, target, inventory); return target; }
        switch (tag)
        {
            case ItemCatalog.AmmoTag: OfferShell(target, inventory); return target;
            case ItemCatalog.TaserArrowTag: OfferBolt(target, inventory); return target;
            case ItemCatalog.ManualTag: OfferManual(target, inventory); return target;
        }

        bool handled = false;
        UseOnTarget(hit, ref handled);
        if (handled) return null;

        switch (tag)
        {
            case SceneObject.Untagged:
                Show(pickUpButton, false);
                Show(mittenRing, false);
                Show(spinnButton, false);
                inventory?.NoObjectText();
                break;
            case "smalldoorLocked":
                Show(pickUpButton, false);
                break;
            default:
                // floors, gravel, the car and anything else the hand has no business with
                inventory?.NoObjectText();
                break;
        }
        return null;
    }

    /// <summary>
    /// The house's targets (locks, holders, machines): shows what a press would do and, on a press, uses the held item
    /// on <paramref name="hit"/>'s object. Sets <paramref name="handled"/> when the tag was a target's; tags it leaves
    /// alone fall through to the plain cases.
    /// </summary>
    partial void UseOnTarget(RaycastHit hit, ref bool handled);

    /// <summary>The security key was taken: the key no longer hangs on Roderu, who notices when he comes round.</summary>
    partial void SecurityKeyTaken();

    /// <summary>A shell went into the shotgun: the gun in the hand can fire.</summary>
    partial void ShotgunReadyToShoot();

    /// <summary>The manual was read: the helicopter can now be flown rather than crashed.</summary>
    partial void ManualRead();

    void OfferItem(ItemInfo item, SceneObject lying, InventoryController? inventory)
    {
        var name = item.NameText is { } n ? inventory?.NameText(n) : null;
        OfferedItem = item;
        ShowHand(TakeLabel);
        Show(mittenRing, true);
        Show(name, true);
        if (!pickUp || inventory == null) return;

        pickUp = false;
        inventory.CheckInventory();
        inventory.SetHave(item.Item, true);
        Scene.Destroy(lying);
        var hand = inventory.HandForm(item.Item);
        Show(hand, true);
        Show(dropObjectButton, true);
        Show(mittenRing, false);
        if (item.HidesNameText) Show(name, false);
        PlayOnce(item.Clip switch
        {
            PickUpClip.Crowbar => plockaUppCrowbar,
            PickUpClip.Key => plockaUppNyckel,
            PickUpClip.GasCan => plockaUppGascan,
            _ => plockaUppObject,
        });

        switch (item.Item)
        {
            case Item.ShotGun:
            {
                bool loaded = Shotgun is { Loaded: true };
                PlayClip(oldShotgunAnim, loaded ? LoadClip : OpenEmptyClip);
                Show(shootButton, loaded);
                Show(shootRay, loaded);
                if (loaded) Sounds?.loadedPickup(); else Sounds?.emptyShotgun();
                break;
            }
            case Item.TaserGun:
                if (havetaserGunArrow)
                {
                    Show(taserGunArrow, true);
                    Show(shootTaserButton, true);
                    Show(shootTaserRay, true);
                }
                else Show(taserGunArrow, false);
                break;
            case Item.SecurityKey:
                SecurityKeyTaken();
                break;
            case Item.Meat:
                inventory.spawnNewMeat();
                break;
            case Item.HandGrenade:
                Show(throwButton, true);
                break;
        }
    }

    void OfferShell(SceneObject shell, InventoryController? inventory)
    {
        var name = inventory?.NameText(ItemCatalog.AmmoText);
        ShowHand(TakeLabel);
        Show(mittenRing, true);
        Show(name, true);
        if (!pickUp) return;
        pickUp = false;

        if (inventory is not { haveshotGun: true })
        {
            inventory?.NoText();
            StartMessage(NeedShotgunText);
            return;
        }
        var load = Shotgun;
        if (load == null) return;
        if (load.HowMuchAmmo < checkShotgun.MaxShells)
        {
            load.HowMuchAmmo += 1f;
            load.Loaded = true;
            ShotgunReadyToShoot();
            Scene.Destroy(shell);
            Show(shootButton, true);
            Show(shootRay, true);
            PlayClip(oldShotgunAnim, LoadClip);
            Show(mittenRing, false);
            Show(name, false);
            PlayOnce(plockaUppObject);
            Sounds?.loadShotgun();
        }
        else
        {
            // both barrels are full: the shell stays where it lies
            oldShotgunLoaded = true;
            StartMessage(ShotgunLoadedText);
        }
    }

    void OfferBolt(SceneObject bolt, InventoryController? inventory)
    {
        var name = inventory?.NameText(ItemCatalog.TaserArrowText);
        ShowHand(TakeLabel);
        Show(mittenRing, true);
        Show(name, true);
        if (!pickUp) return;
        pickUp = false;

        if (inventory is not { havetaserGun: true })
        {
            StartMessage(NeedtaserGunText);
            return;
        }
        if (havetaserGunArrow)
        {
            StartMessage(TaserGunLoadedText);
            return;
        }
        havetaserGunArrow = true;
        Show(taserGunArrow, true);
        Show(shootTaserButton, true);
        Show(shootTaserRay, true);
        Show(name, false);
        Scene.Destroy(bolt);
    }

    void OfferManual(SceneObject manual, InventoryController? inventory)
    {
        var name = inventory?.NameText(ItemCatalog.ManualText);
        ShowHand(TakeLabel);
        Show(mittenRing, true);
        Show(name, true);
        if (!pickUp) return;
        pickUp = false;

        // read where it lies: whatever is in the hand stays there
        ManualRead();
        Show(helicopterSymbol, true);
        Scene.Destroy(manual);
        Show(mittenRing, false);
        PlayOnce(readHeliManual);
        Show(name, false);
        StartMessage(youCanControlHelicopterText);
    }

    /// <summary>Shows a message and starts this probe's 3 s timeout (from the beginning when <paramref name="fromStart"/>).</summary>
    public void StartMessage(SceneObject? text, bool fromStart = false)
    {
        Show(text, true);
        if (fromStart) textTimer = 0f;
        textTimerOnOff = true;
    }

    void MessageTimeout()
    {
        if (!textTimerOnOff) return;
        textTimer += Time.DeltaTime;
        if (textTimer > InventoryController.TextSeconds)
        {
            textTimerOnOff = false;
            textTimer = 0f;
            Inventory?.NoText();
        }
    }

    void PlayOnce(AudioClip? clip)
    {
        if (clip != null) _source?.PlayOneShot(clip);
    }

    /// <summary>Plays a clip on the object or, for a door's leaf, on the holder above it that carries the clips.</summary>
    static void PlayClip(SceneObject? holder, string clip)
    {
        for (var o = holder; o != null; o = o.Parent)
            if (o.GetComponent<Animation>() is { } anim && anim.HasClip(clip))
            {
                anim.Play(clip);
                return;
            }
    }

    static void Show(SceneObject? o, bool on) => InventoryController.Show(o, on);

    /// <summary>The hand button's words: what a press will do with the thing in view.</summary>
    public const string TakeLabel = "Take", UseLabel = "Use";
    Platform.UI.Text? _handLabel;

    /// <summary>Shows the hand button saying what it will do: take an item, or use the held one on a target.</summary>
    void ShowHand(string label)
    {
        Show(pickUpButton, true);
        _handLabel ??= pickUpButton?.GetComponentInChildren<Platform.UI.Text>();
        if (_handLabel != null && _handLabel.Value != label) _handLabel.Value = label;
    }
}
