using System.Collections;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Interaction;

/// <summary>
/// What the player carries (one have flag per item, at most one set), dropping and throwing it, the texts near the
/// middle of the screen with their 3 s timeout, and the kitchen's supply of fresh meat.
/// </summary>
public sealed class InventoryController : Component
{
    /// <summary>How long a message or a name stays up once its timeout has started.</summary>
    public const float TextSeconds = 3f;
    /// <summary>The kitchen lays out a new piece this long after the last was taken.</summary>
    public const float MeatRespawnSeconds = 30f;
    public const string KitchenMeatCopy = ItemCatalog.KitchenMeatTemplate + "(Clone)";

    public SceneObject? gameController;
    public SceneObject? PickUpHolder;
    public SceneObject? mittenRing;
    public SceneObject? pickUpButton;
    public SceneObject? dropButton;
    public SceneObject? dropObjectButton;
    public SceneObject? throwButton;
    public SceneObject? shootButton;
    public SceneObject? shootRay;
    public SceneObject? shootTaserButton;
    public SceneObject? shootTaserRay;

    public SceneObject? dropPoint;
    public SceneObject? throwPoint;
    public float dropForce = 120f;
    public float throwForce = 450f;

    /// <summary>Each item's form in the hand, by <see cref="Item"/>; only the held one is active.</summary>
    public readonly SceneObject?[] handForms = new SceneObject?[ItemCatalog.Count];
    /// <summary>Each item's drop template, by <see cref="Item"/>; its copies carry the lying tag again.</summary>
    public readonly Template?[] dropTemplates = new Template?[ItemCatalog.Count];
    public Template? newtaserGunLoaded;
    /// <summary>The grenade thrown from the hand (handgranat: hand grenade, kastas: is thrown).</summary>
    public Template? newhandgranatKastas;

    /// <summary>The last drop or throw copy and its body.</summary>
    public SceneObject? dropObject;
    public Rigidbody? objectRB;

    /// <summary>The items' name texts by their names (<see cref="ItemCatalog.NameTexts"/>).</summary>
    public readonly Dictionary<string, SceneObject> nameTexts = new(StringComparer.Ordinal);
    /// <summary>The message texts by their names (<see cref="Messages.All"/>).</summary>
    public readonly Dictionary<string, SceneObject> messageTexts = new(StringComparer.Ordinal);
    public bool textTimerOnOff;
    public float textTimer;

    public SceneObject? spawnMeat1;
    public SceneObject? spawnMeat2;
    public SceneObject? spawnMeat3;
    public Template? newmeatKitchen;
    public float spawnMeatNumber = 1f;

    readonly bool[] _have = new bool[ItemCatalog.Count];

    // ---- the have flags ---------------------------------------------------------------------

    public bool Has(Item item) => _have[(int)item];
    public void SetHave(Item item, bool value) => _have[(int)item] = value;

    /// <summary>The item in the hand, or null with empty hands.</summary>
    public Item? Held
    {
        get
        {
            for (int i = 0; i < _have.Length; i++) if (_have[i]) return (Item)i;
            return null;
        }
    }

    /// <summary>Holds the wire cutter (avbitare).</summary>
    public bool haveAvbitare { get => Has(Item.WireCutter); set => SetHave(Item.WireCutter, value); }
    public bool havedoorlock { get => Has(Item.DoorLock); set => SetHave(Item.DoorLock, value); }
    public bool havecrowbar { get => Has(Item.Crowbar); set => SetHave(Item.Crowbar, value); }
    public bool havesafekey { get => Has(Item.SafeKey); set => SetHave(Item.SafeKey, value); }
    public bool havepadlockkey { get => Has(Item.PadlockKey); set => SetHave(Item.PadlockKey, value); }
    public bool havehandle { get => Has(Item.Handle); set => SetHave(Item.Handle, value); }
    public bool havesparkPlug { get => Has(Item.SparkPlug); set => SetHave(Item.SparkPlug, value); }
    public bool haveboatKey { get => Has(Item.BoatKey); set => SetHave(Item.BoatKey, value); }
    public bool havegasCan { get => Has(Item.GasCan); set => SetHave(Item.GasCan, value); }
    public bool haveshotGun { get => Has(Item.ShotGun); set => SetHave(Item.ShotGun, value); }
    /// <summary>Holds the cage door's hand wheel (bur: cage).</summary>
    public bool haveburWheel { get => Has(Item.HandWheel); set => SetHave(Item.HandWheel, value); }
    public bool haveboatRatt { get => Has(Item.SteeringWheel); set => SetHave(Item.SteeringWheel, value); }
    public bool havetaserGun { get => Has(Item.TaserGun); set => SetHave(Item.TaserGun, value); }
    public bool haveweaponKey { get => Has(Item.WeaponKey); set => SetHave(Item.WeaponKey, value); }
    public bool havesecurityKey { get => Has(Item.SecurityKey); set => SetHave(Item.SecurityKey, value); }
    public bool havewrench { get => Has(Item.Wrench); set => SetHave(Item.Wrench, value); }
    public bool havespecialKey { get => Has(Item.SpecialKey); set => SetHave(Item.SpecialKey, value); }
    public bool havevas { get => Has(Item.Vase); set => SetHave(Item.Vase, value); }
    public bool havemeat { get => Has(Item.Meat); set => SetHave(Item.Meat, value); }
    public bool havehelicopterKey { get => Has(Item.HelicopterKey); set => SetHave(Item.HelicopterKey, value); }
    public bool haveductTape { get => Has(Item.DuctTape); set => SetHave(Item.DuctTape, value); }
    public bool havetavelbit1 { get => Has(Item.PicturePiece1); set => SetHave(Item.PicturePiece1, value); }
    public bool havetavelbit2 { get => Has(Item.PicturePiece2); set => SetHave(Item.PicturePiece2, value); }
    public bool havetavelbit3 { get => Has(Item.PicturePiece3); set => SetHave(Item.PicturePiece3, value); }
    public bool haveglassFuse { get => Has(Item.GlassFuse); set => SetHave(Item.GlassFuse, value); }
    public bool haveteddy { get => Has(Item.Teddy); set => SetHave(Item.Teddy, value); }
    public bool havebirdSeed { get => Has(Item.BirdSeed); set => SetHave(Item.BirdSeed, value); }
    /// <summary>Holds a hand grenade (handgranat).</summary>
    public bool havehandgranat { get => Has(Item.HandGrenade); set => SetHave(Item.HandGrenade, value); }

    public SceneObject? HandForm(Item item) => handForms[(int)item];
    public SceneObject? NameText(string name) => nameTexts.GetValueOrDefault(name);
    public SceneObject? Message(string name) => messageTexts.GetValueOrDefault(name);

    PickUp? PickUpComponent => PickUpHolder?.GetComponent<PickUp>();

    // ---- lifecycle ------------------------------------------------------------------------------

    protected override void Start()
    {
        // the first fresh piece is laid out as the game begins
        spawnMeatNumber = Engine.Random.Range(1, 4);
        SpawnKitchenMeat();
    }

    protected override void Update()
    {
        if (!textTimerOnOff) return;
        textTimer += Time.DeltaTime;
        if (textTimer > TextSeconds)
        {
            textTimerOnOff = false;
            textTimer = 0f;
            NoText();
            NoObjectText();
        }
    }

    // ---- dropping and throwing ------------------------------------------------------------------

    /// <summary>
    /// Drops what is in the hand: its hand form goes, its flag clears and a copy of its drop template is pushed out in
    /// front of the player, on his side of any wall in between. Called before every pick-up and by a catch. With empty
    /// hands it only starts the timeout.
    /// </summary>
    public void CheckInventory()
    {
        Show(dropObjectButton, false);
        if (Held is { } item)
        {
            var info = ItemCatalog.Of(item);
            Show(HandForm(item), false);
            SetHave(item, false);
            var template = dropTemplates[(int)item];
            switch (item)
            {
                case Item.ShotGun:
                    Show(shootButton, false);
                    Show(shootRay, false);
                    break;
                case Item.TaserGun:
                    Show(shootTaserButton, false);
                    Show(shootTaserRay, false);
                    // the bolt stays on the crossbow when it is put down
                    if (PickUpComponent is { havetaserGunArrow: true }) template = newtaserGunLoaded;
                    break;
                case Item.HandGrenade:
                    Show(throwButton, false);
                    break;
            }
            if (template == null) Engine.Log.Write($"{this}: {info.Tag} has no drop template, so it is dropped into nothing");
            else Launch(template, dropPoint, dropForce);
        }
        textTimerOnOff = true;
    }

    /// <summary>Throws the grenade in the hand from the throw point; does nothing while it is not held.</summary>
    public void ThrowHandGrenade()
    {
        if (!havehandgranat) return;
        Show(HandForm(Item.HandGrenade), false);
        havehandgranat = false;
        Show(throwButton, false);
        Show(dropButton, false);
        if (newhandgranatKastas != null) Launch(newhandgranatKastas, throwPoint, throwForce);
    }

    /// <summary>
    /// Takes the held item out of the hand without dropping it anywhere: for an item that stays on the target it was
    /// used on (a key in its lock, a fuse in its holder).
    /// </summary>
    public void TakeFromHand(Item item)
    {
        if (!Has(item)) return;
        SetHave(item, false);
        Show(HandForm(item), false);
        Show(dropObjectButton, false);
    }

    void Launch(Template template, SceneObject? from, float force)
    {
        if (from == null)
        {
            Engine.Log.Write($"{this}: no point to drop {template.Name} from");
            return;
        }
        var t = from.Transform;
        dropObject = Scene.Instantiate(template, t.Position, t.Rotation);
        DropRoom.PullBack(dropObject, from);
        objectRB = dropObject.GetComponent<Rigidbody>();
        objectRB?.AddForce(dropObject.Transform.Forward * force);
    }

    // ---- texts ------------------------------------------------------------------------------

    /// <summary>Hides every message.</summary>
    public void NoText()
    {
        foreach (var (_, text) in messageTexts) Show(text, false);
    }

    /// <summary>Hides the hand button, the ring and every item's name.</summary>
    public void NoObjectText()
    {
        Show(pickUpButton, false);
        Show(mittenRing, false);
        foreach (var (_, text) in nameTexts) Show(text, false);
    }

    /// <summary>Shows a message and starts this controller's timeout.</summary>
    public void ShowMessage(string name)
    {
        Show(Message(name), true);
        textTimerOnOff = true;
    }

    // ---- the kitchen's meat -----------------------------------------------------------------

    /// <summary>Called when meat is taken: a fresh piece comes to the kitchen 30 s later unless one lies there already.</summary>
    public void spawnNewMeat() => StartSequence(RespawnMeat());

    IEnumerator RespawnMeat()
    {
        yield return Wait.Seconds(MeatRespawnSeconds);
        spawnMeatNumber = Engine.Random.Range(1, 4);
        if (Scene.Find(KitchenMeatCopy) != null) yield break;
        SpawnKitchenMeat();
    }

    void SpawnKitchenMeat()
    {
        var place = (int)spawnMeatNumber switch { 1 => spawnMeat1, 2 => spawnMeat2, _ => spawnMeat3 };
        if (newmeatKitchen == null || place == null) return;
        Scene.Instantiate(newmeatKitchen, place.Transform.Position, place.Transform.Rotation);
    }

    internal static void Show(SceneObject? o, bool on)
    {
        if (o.Exists()) o!.SetActive(on);
    }
}
