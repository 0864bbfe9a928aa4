using Hushwood.Game.Captors;
using Hushwood.Game.Content;
using Hushwood.Game.Content.Sounds;
using Hushwood.Game.Interaction;
using Hushwood.Game.Player;
using Hushwood.Game.Scenes;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Settings;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Hiding;

/// <summary>
/// Puts the hiding places to work: the four beds' hide buttons with their views from the floor and the volumes that
/// offer them, the two coffins with buttons of their own, the wardrobes' insides, the crawl holes, the vent and the
/// low mouths, the two-leaf wardrobe that shuts on the player, and the hide key that presses the nearest hide button.
/// Roderu's side of every place is left empty until he walks the house.
/// </summary>
public static class HidingWiring
{
    public const string CoffinButtons = "CoffinButtons";
    public static string CoffinButtonName(string where) => "coffinButton" + (where == "House" ? "" : where);
    public const string WardrobeButtonName = "gardeDoorButton";

    /// <summary>What the hiding places are wired to: the buttons, the views, and the key.</summary>
    public sealed record Parts(bedButton[] BedButtons, bedEyes[] BedViews, coffinButton[] Coffins, HideKey Key, SceneObject CoffinButtonsParent,
        triggerCloseGarderobdoor? Wardrobe)
    {
        /// <summary>The wardrobes' insides, the crawl holes and the vent, which tell every captor in the house that the player hides.</summary>
        public IReadOnlyList<hideTrigger> WardrobeInsides { get; init; } = Array.Empty<hideTrigger>();
        public IReadOnlyList<crawlHoleTrigger> CrawlHoles { get; init; } = Array.Empty<crawlHoleTrigger>();
        public crawlVentilTrumma? Vent { get; init; }
    }

    public static Parts Attach(Scene scene, GameContent content, House house, PlayerRig rig, Hud hud, MorthaWiring.Parts mortha)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(house);
        ArgumentNullException.ThrowIfNull(rig);
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(mortha);
        var spots = house.Hiding;
        var sounds = rig.SoundEffects.Owner;

        HidingControls Controls() => new()
        {
            joystick = rig.MoveStick.Owner,
            crouchButton = hud.CrouchButtonParent,
            dropButtonHolder = hud.DropButtonParent,
            pickupButton = hud.PickUpButton,
            openDoorButton = hud.OpenDoorButton,
            mittenRing = hud.CentreDot,
        };

        var key = hud.Canvas.AddComponent<HideKey>();
        key.player = rig.Player;

        // the beds
        var buttons = new bedButton[4];
        var views = new bedEyes[4];
        foreach (var bed in house.Beds)
        {
            int i = bed.Number - 1;
            var buttonObject = hud.BedButtons[i];
            var button = bed.Number switch
            {
                1 => buttonObject.AddComponent<bedButton>(),
                2 => buttonObject.AddComponent<bedButton2>(),
                3 => buttonObject.AddComponent<bedButton3>(),
                _ => (bedButton)buttonObject.AddComponent<bedButton4>(),
            };
            button.btn1 = buttonObject.GetComponent<Button>();
            button.button = Picture(buttonObject);
            button.label = Label(buttonObject);
            (button.hideTexture, button.UnhideTexture) = (HidePictures.Hide(), HidePictures.Unhide());
            button.player = rig.Player;
            button.mortha = mortha.Root;
            button.underBed = bed.ViewHolder;
            button.underBedCam = bed.View.Transform;
            button.playerPosition = bed.StandUp;
            button.controls = Controls();
            button.soundHolder = sounds;
            button.button.Sprite = button.hideTexture;
            buttons[i] = button;
            KeyTakesOver(buttonObject, key, bed.StandUp, () => button.PlayerHiding);
            bed.Trigger.AddComponent<bedTrigger>().button = buttonObject;

            views[i] = View(bed, rig, mortha);
        }

        // the coffins, each with a button of its own beside the bed buttons' place
        var coffinParent = hud.Canvas.CreateChild(CoffinButtons);
        var coffins = new List<coffinButton>();
        foreach (var spot in spots.Coffins)
        {
            var buttonObject = Hud.RoundButton(scene, coffinParent, CoffinButtonName(spot.Where), "Hide", GameActions.Hide, 0.65f, 0.80f, 0.15f);
            buttonObject.SetActive(false);
            var coffin = spot.Where == "House" ? buttonObject.AddComponent<coffinButton>() : buttonObject.AddComponent<coffinButtonBackyard>();
            coffin.btn1 = buttonObject.GetComponent<Button>();
            coffin.button = Picture(buttonObject);
            coffin.label = Label(buttonObject);
            (coffin.hideTexture, coffin.UnhideTexture) = (HidePictures.Hide(), HidePictures.Unhide());
            coffin.button.Sprite = coffin.hideTexture;
            coffin.player = rig.Player;
            coffin.mortha = mortha.Root;
            coffin.inCoffin = spot.View;
            coffin.underBedCam = spot.View.Transform;
            coffin.coffinLock = spot.Lid;
            coffin.playerPosition = spot.StandUp;
            coffin.controls = Controls();
            coffin.soundHolder = sounds;
            KeyTakesOver(buttonObject, key, spot.StandUp, () => coffin.PlayerHiding);
            spot.Trigger.AddComponent<bedTrigger>().button = buttonObject;
            coffins.Add(coffin);
        }

        // the wardrobes, the crawl holes, the vent and the low mouths
        var insides = new List<hideTrigger>();
        var holes = new List<crawlHoleTrigger>();
        crawlVentilTrumma? duct = null;
        foreach (var inside in spots.WardrobeInsides)
        {
            var hide = inside.AddComponent<hideTrigger>();
            insides.Add(hide);
            hide.mortha = mortha.Root;
            hide.morthaEye = mortha.Eyes;
        }
        foreach (var hole in spots.CrawlHoles)
        {
            var crawl = hole.AddComponent<crawlHoleTrigger>();
            holes.Add(crawl);
            crawl.mortha = mortha.Root;
            crawl.morthaEyes = mortha.Eyes;
            crawl.crouchButton = hud.CrouchButtonParent;
        }
        if (spots.Vent is { } vent)
        {
            duct = vent.AddComponent<crawlVentilTrumma>();
            duct.mortha = mortha.Root;
            duct.morthaEyes = mortha.Eyes;
            duct.crouchButton = hud.CrouchButtonParent;
        }
        foreach (var low in spots.LowPlaces) low.AddComponent<hideCrouchButton>().crouchButton = hud.CrouchButtonParent;

        var wardrobe = spots.Wardrobe is { } w ? TwoLeaf(scene, content, hud, rig, w) : null;
        return new Parts(buttons, views, coffins.ToArray(), key, coffinParent, wardrobe) { WardrobeInsides = insides, CrawlHoles = holes, Vent = duct };
    }

    /// <summary>The view from under a bed: it turns to a captor who has the player, and the look stick turns it meanwhile.</summary>
    static bedEyes View(HidingBed bed, PlayerRig rig, MorthaWiring.Parts mortha)
    {
        var cam = bed.View;
        var look = cam.AddComponent<CameraFollowExample>();
        look.RotateJoystick = rig.LookStick;
        look.player = cam.Transform;
        look.senseHolder = rig.Look.senseHolder;
        look.playerActive = cam;
        var eyes = bed.Number switch
        {
            1 => cam.AddComponent<bedEyes>(),
            2 => cam.AddComponent<bedEyes2>(),
            3 => cam.AddComponent<bedEyes3>(),
            _ => (bedEyes)cam.AddComponent<bedEyes4>(),
        };
        eyes.mortha = mortha.Root.Transform;
        return eyes;
    }

    /// <summary>The hide key presses this button (the nearest shown one), not every shown hide button at once.</summary>
    static void KeyTakesOver(SceneObject buttonObject, HideKey key, Transform at, Func<bool> hiding)
    {
        if (buttonObject.GetComponent<ButtonBinding>() is { } binding) binding.Enabled = false;
        key.places.Add(new HideKey.Place(buttonObject.GetComponent<Button>()!, at, hiding));
    }

    static Text? Label(SceneObject buttonObject) => buttonObject.FindChild(buttonObject.Name + "Label")?.GetComponent<Text>();

    /// <summary>The picture on a hide button, under its word, in its own colours.</summary>
    static Image Picture(SceneObject buttonObject)
    {
        var button = buttonObject.GetComponent<Button>()!;
        return buttonObject.CreateChild(buttonObject.Name + "Picture").AddComponent(new Image
        {
            Rect = new UiRect(0.25f, 0.5f, 0.5f, 0.45f),
            Color = new Platform.Rendering.Rgba(1f, 1f, 1f, 0.9f),
            SortOrder = button.SortOrder + 1,
            RaycastTarget = false,
        });
    }

    /// <summary>The two-leaf wardrobe: the volume inside that shuts both leaves, the watchers that open them together, the button inside.</summary>
    static triggerCloseGarderobdoor TwoLeaf(Scene scene, GameContent content, Hud hud, PlayerRig rig, TwoLeafWardrobe w)
    {
        var buttonObject = Hud.RoundButton(scene, hud.Canvas, WardrobeButtonName, "Open", GameActions.Door, 0.78f, 0.80f, 0.15f);
        buttonObject.SetActive(false);
        buttonObject.AddComponent<WardrobeDoorButton>().doorV = w.LeafV.Holder;

        var watchV = w.LeafV.Holder.AddComponent<IfgarderobDoorOpens>();
        var watchH = w.LeafH.Holder.AddComponent<IfHgarderobDoorOpens>();
        foreach (var (watch, other) in new (WardrobeLeafWatcher, SceneObject)[] { (watchV, w.LeafH.Holder), (watchH, w.LeafV.Holder) })
        {
            watch.otherDoor = other;
            watch.doorButton = buttonObject;
            watch.doorV = w.LeafV.Leaf;
            watch.doorH = w.LeafH.Leaf;
            watch.player = rig.Player;
            watch.gardeDoorsOpen = content.Sounds[DoorSounds.WardrobeOpen];
        }

        var close = w.Inside.AddComponent<triggerCloseGarderobdoor>();
        close.doorV = w.LeafV.Holder;
        close.doorH = w.LeafH.Holder;
        close.leafV = w.LeafV.Leaf;
        close.leafH = w.LeafH.Leaf;
        close.doorButton = buttonObject;
        close.player = rig.Player;
        close.watcherV = watchV;
        close.watcherH = watchH;
        close.gardeDoorsClose = content.Sounds[DoorSounds.WardrobeClose];
        return close;
    }
}
