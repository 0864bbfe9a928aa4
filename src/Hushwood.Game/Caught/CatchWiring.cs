using Hushwood.Game.Audio;
using Hushwood.Game.Captors;
using Hushwood.Game.Content;
using Hushwood.Game.Caught;
using Hushwood.Game.Interaction;
using Hushwood.Game.Player;
using Hushwood.Game.Scenes;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Caught;

/// <summary>
/// Puts the catches, the night and the lost game into the game scene: the catch component on the player with its
/// camera and head clips, the blood overlays, the night and the door reset, the game over with its four stages and
/// its words, the torture cabinet and the way back to the menu, all wired to the house, the screen and the player.
/// Runs after the day start and the items, whose parts it is handed.
/// </summary>
public static class CatchWiring
{
    public const string GameOverWords = "GAME OVER";

    // above the controls, under the black screen; the words of the end over everything
    const int BloodOrder = 15;
    const int BlackOrder = 101;
    const int GameOverOrder = 120;

    /// <summary>The pieces, for the tests and the scene's own look-ups.</summary>
    public sealed record Parts(playerCaught Catch, playerInBeartrap Overlays, endDay Night, resetDay Doors, playerDead Lost, FetchAds Menu,
        tortyrtub Cabinet, GameOverScenes.Stages Stages);

    public static Parts Attach(Scene scene, GameContent content, House house, PlayerRig rig, Hud hud, DayStartWiring.Parts morning, ItemsWiring.Parts items, MorthaWiring.Parts mortha,
        GameOverScenes.Stages stages, Hiding.HidingWiring.Parts hiding)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(hiding);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(rig);
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(house);
        ArgumentNullException.ThrowIfNull(morning);
        var day = morning.Day;
        var ambiences = morning.Ambiences;
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(mortha);
        ArgumentNullException.ThrowIfNull(stages);
        var controller = items.Controller;
        var dayHolder = day.Owner;
        // the game controller is made with the items, after the mornings: the day counter is handed it here
        day.gameController = controller;
        var canvas = hud.Canvas;
        var black = hud.BlackScreen;
        var bed = day.playerInBed!;
        var camera = rig.MainCamera;
        var sounds = rig.SoundEffects.Owner;
        var ambience = ambiences.House.Owner;
        var ironLady = house.Fittings.IronLady;

        // the view's clips: the falls and the bite on the camera, the shake on the head
        var cameraClips = rig.HeadBob;
        foreach (var clip in CatchClips.Camera()) cameraClips.AddClip(clip);
        var headClips = rig.Head.GetComponent<Animation>() ?? rig.Head.AddComponent<Animation>();
        headClips.AddClip(CatchClips.Electric());

        // the blood and the black of the monster's meal
        var overlays = controller.AddComponent<playerInBeartrap>();
        (overlays.bloodScreenTexture, overlays.bloodScreen) = Overlay(canvas, HudNames.BloodStuck, BloodArt.Stuck());
        (overlays.bloodScreenHitTexture, overlays.bloodScreenHit) = Overlay(canvas, HudNames.BloodHit, BloodArt.Hit());
        (overlays.bloodScreenBitenTexture, overlays.bloodScreenBiten) = Overlay(canvas, HudNames.BloodBiten, BloodArt.Bitten());
        var eaten = canvas.CreateChild(HudNames.BlackScreenMonsterEat);
        var eatenImage = eaten.AddComponent<Image>();
        eatenImage.Color = Platform.Rendering.Rgba.Black;
        eatenImage.SortOrder = BlackOrder;
        eatenImage.RaycastTarget = false;
        eaten.SetActive(false);

        var crouch = hud.CrouchButton;
        var option = hud.OptionButton;
        var catches = rig.Player.AddComponent<playerCaught>();
        catches.playerEye = rig.Head.Transform;
        catches.joystick = rig.MoveStick.Owner;
        catches.swipe = rig.LookPad.Owner;
        catches.duckaKnapp = crouch;
        catches.optionButton = option;
        catches.bedButton1 = hud.BedButtons[0];
        catches.bedButton2 = hud.BedButtons[1];
        catches.bedButton3 = hud.BedButtons[2];
        catches.bedButton4 = hud.BedButtons[3];
        catches.coffinButtons = hiding.Coffins.Select(c => c.Owner).ToArray();
        catches.playerHukaKnapp = crouch;
        catches.footstepScriptHolder = camera;
        catches.player = rig.Player;
        // the door and hand probes both look out of the view
        catches.dooropener = camera;
        catches.seeHolder = camera;
        catches.MainCam = camera;
        catches.headAnim = rig.Head;
        catches.soundHolder = sounds;
        catches.gameController = controller;
        catches.blackScreenMonsterEat = eaten;
        catches.pianoSound = mortha.PianoSound;
        catches.diskSound = mortha.DishSound;
        // snarkSound stays unset: the house has no snoring for a catch to silence
        // the view turns to her eyes when she has him
        catches.morthaEye = mortha.EyePoint.Transform;

        // the night
        var night = controller.AddComponent<endDay>();
        night.gameController = controller;
        night.daysCountHolder = dayHolder;
        night.blackScreenTexture = black;
        night.blackScreenMonsterEat = eaten;
        night.playerBedAnim = bed;
        // the bed view's holder: its camera lies inside it, and the morning switches the holder off
        night.playerInBedCam = bed;
        night.Player = rig.Player;
        night.PlayerStartPos = house.Starts.Player;
        night.playerCam = camera.Transform;
        night.playerHead = rig.Head.Transform;
        night.MorthaStartPos = house.Starts.Mortha;
        // Mortha's parts the night puts back: her head's look-at, her eye lock, and the hunt music it silences
        night.Mortha = mortha.Root;
        night.boneControllerMortha = mortha.BoneController;
        night.MorthaEyeLock = mortha.EyeLock;
        night.morthaHuntMusicHolder = mortha.HuntMusic;
        night.RoderuStartPos = house.Starts.Roderu;
        night.joystick = rig.MoveStick.Owner;
        night.joystickTexture = rig.MoveStick.gui;
        night.joystickRingTexture = rig.MoveStick.joystickRing;
        night.crouchButton = crouch;
        night.optionButton = option;
        night.mittPrick = hud.CentreDot;
        night.swipe = rig.LookPad.Owner;
        night.bedButton1 = hud.BedButtons[0];
        night.bedButton2 = hud.BedButtons[1];
        night.bedButton3 = hud.BedButtons[2];
        night.dropButtonHolder = hud.DropButtonParent;
        night.DoorHolder = camera;
        night.PickUpHolder = camera;
        night.backgroundSound = ambience;
        night.outsideSound = ambiences.Outside.Owner;
        night.kloakSound = ambiences.Sewer.Owner;
        night.vindSound = ambiences.Attic.Owner;
        night.outsideTakSound = ambiences.Roof.Owner;

        var doors = dayHolder.AddComponent<resetDay>();
        FillDoors(scene.Shared<HouseFixtures>(), doors);

        // the cabinet
        var cabinet = controller.AddComponent<tortyrtub>();
        cabinet.Hdoor = ironLady.DoorH.Holder;
        cabinet.Vdoor = ironLady.DoorV.Holder;
        cabinet.tortyrSpak = ironLady.Lever;
        cabinet.tortyrSpakCollider = ironLady.LeverCollider;
        cabinet.slamSound = content.Sounds[Hushwood.Game.Content.Sounds.CaughtSounds.CabinetSlam];

        // the lost game
        var menu = controller.AddComponent<FetchAds>();
        menu.blackScreen = black.Owner;
        // optionMenu stays unset: the scene keeps no options menu of its own for the end to close
        var lost = controller.AddComponent<playerDead>();
        lost.blackScreenTexture = black;
        lost.gameController = controller;
        lost.playerInBed = bed;
        lost.pianoSound = catches.pianoSound;
        lost.diskSound = catches.diskSound;
        lost.snarkSound = catches.snarkSound;
        lost.helicopterSymbol = items.HelicopterSymbol;
        lost.musicHolder = day.musicHolder!;
        lost.NightmareMusicHolder = day.musicHolderNightmare!;
        lost.backgroundSoundHolder = ambience;
        lost.kloakSoundHolder = ambiences.Sewer.Owner;
        lost.OutsideSoundHolder = ambiences.Outside.Owner;
        lost.gameOverText = GameOverText(canvas);
        stages.Parts.WireInto(lost);

        return new Parts(catches, overlays, night, doors, lost, menu, cabinet, stages);
    }

    /// <summary>The house's doors, drawers and cupboards into the night's lists, in the order of their numbers.</summary>
    static void FillDoors(HouseFixtures house, resetDay doors)
    {
        Fill(doors.door, house.InnerDoors);
        Fill(doors.loda, house.Drawers);
        Fill(doors.garderob, house.GardeWardrobes);
        Fill(doors.cabinetDoor, house.Cabinets);
        Fill(doors.wardrobe, house.LockerWardrobes);
        Fill(doors.kitchenDoor, house.KitchenDoors);
        doors.garageDoor = house.All.FirstOrDefault(d => d.Kind == DoorKinds.Garage)?.Holder;

        static void Fill(SceneObject?[] list, IReadOnlyList<Door> built)
        {
            for (int i = 0; i < list.Length && i < built.Count; i++) list[i] = built[i].Holder;
        }
    }

    /// <summary>A full-screen blood image on its own object, hidden until a wound shows it.</summary>
    static (SceneObject, Image) Overlay(SceneObject canvas, string name, Platform.Rendering.Texture art)
    {
        var o = canvas.CreateChild(name);
        var image = o.AddComponent<Image>();
        image.Sprite = art;
        image.SortOrder = BloodOrder;
        image.RaycastTarget = false;
        image.Alpha = 0f;
        o.SetActive(false);
        return (o, image);
    }

    /// <summary>The words of a lost game, large in the middle of the screen, hidden until the end shows them.</summary>
    static SceneObject GameOverText(SceneObject canvas)
    {
        var o = canvas.CreateChild(HudNames.GameOverText);
        var text = o.AddComponent<Text>();
        text.Rect = new UiRect(0f, 0.4f, 1f, 0.2f);
        text.Value = GameOverWords;
        text.Size = 0.13f;
        text.Color = new Platform.Rendering.Rgba(0.72f, 0.06f, 0.05f);
        text.SortOrder = GameOverOrder;
        o.SetActive(false);
        return o;
    }
}
