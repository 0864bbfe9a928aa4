/*
 * Hands references to existing components and attaches new ones to objects built beforehand,
 * keeping no state of its own beyond two constants. Attach checks its input, fills CheckExitDoor's
 * general fields, then runs Boat, Fuel, Car and Helicopter in turn. The boat and the helicopter
 * put their ending's references on that CheckExitDoor, while the car gets a separate checkTheCar
 * on the inventory's controller object. The fuel and helicopter components look CheckExitDoor up
 * on that same controller, so the exits argument has to be the instance it carries.
 */
using Hushwood.Game.Captors;
using Hushwood.Game.Interaction;
using Hushwood.Game.Player;
using Hushwood.Game.Prompts;
using Hushwood.Game.Scenes;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Escape;

/// <summary>
/// Puts the boat, the car, the helicopter and the fuel can to work: their buttons, volumes, sensors and endings,
/// and their parts on the escapes' state. Needs the player, carrying, the escapes, the mornings' music and Mortha in
/// the scene already, and the machines built with the targets.
/// </summary>
public static class VehiclesWiring
{
    /// <summary>The car's waits at its end: the break-out is watched this long before the end text, which stands this long.</summary>
    public const float CarEndText = 4f, CarToMenu = 5f;

    /// <summary>
    /// Only mortha may be null: her sounds, root object and hunt music are then passed on as null.
    /// The boat and helicopter endings don't depend on this argument, because their captor figures
    /// come from the machines' own parts.
    /// </summary>
    public static void Attach(Scene scene, PlayerRig rig, Hud hud, EscapeHud screen, ItemsWiring.Parts items, CheckExitDoor exits,
        TargetParts targets, DayStartWiring.Parts morning, MorthaWiring.Parts? mortha)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(rig);
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(exits);
        ArgumentNullException.ThrowIfNull(morning);
        // The three machines are checked before the first assignment, so a house that lacks one
        // throws while the scene's wiring is still untouched.
        var boat = targets.Boat ?? throw new ArgumentException("the house has no boat in the sewer", nameof(targets));
        var car = targets.Car ?? throw new ArgumentException("the house has no car in the garage", nameof(targets));
        var heli = targets.Helicopter ?? throw new ArgumentException("the house has no helicopter on its field", nameof(targets));

        exits.theEndText = screen.TheEndText;
        exits.BGmusic = morning.Day.musicHolder;
        exits.BGmusicNightmare = morning.Day.musicHolderNightmare;
        exits.pianoSound = mortha?.PianoSound;
        exits.diskSound = mortha?.DishSound;
        exits.playerStopscript = rig.Look;
        exits.player = rig.Player;
        exits.footstepScriptHolder = rig.MainCamera;
        // The drop buttons' parent and the move stick also go to HelicopterEyes, which hides them
        // on climbing in and shows them on climbing out. CheckExitDoor therefore holds objects
        // whose visibility another component changes too.
        exits.DropButtonParent = hud.DropButtonParent;
        exits.JoystickParent = rig.MoveStick.Owner;
        // the one message the hand's timeout does not know: the key's, hidden with the others by the next press
        exits.needHelicopterKeyText = screen.NeedHelicopterKeyText;
        items.Inventory.messageTexts[screen.NeedHelicopterKeyText.Name] = screen.NeedHelicopterKeyText;

        Boat(rig, screen, items, exits, boat);
        Fuel(rig, hud, screen, items, boat);
        Car(rig, hud, screen, items, morning, mortha, car);
        Helicopter(rig, hud, screen, items, exits, morning, heli);
    }

    static void Boat(PlayerRig rig, EscapeHud screen, ItemsWiring.Parts items, CheckExitDoor exits, SewerBoat.Parts boat)
    {
        // Boat and boat are two separate fields told apart only by case, here and in
        // SewerBoat.Parts, so keep each matched with its namesake.
        exits.Boat = boat.Boat;
        exits.boat = boat.boat;
        exits.playerInBoat = boat.playerInBoat;
        exits.MorthaKloakEnd = boat.MorthaKloakEnd;
        exits.RoderuKloakEnd = boat.RoderuKloakEnd;
        exits.KloakEndCamera = boat.KloakEndCamera;
        exits.KloakEndCameraPractice = boat.KloakEndCameraPractice;
        exits.monster = boat.monster;
        exits.monsterAnim = boat.monsterAnim;
        exits.startBoatGoSound = boat.startBoatGoSound;
        exits.boatAwaySound = boat.boatAwaySound;
        exits.escapeBoatMusic = boat.escapeBoatMusic;
        boat.StartVolume.AddComponent(new startBoat { startButton = screen.BoatStart });
        screen.BoatStart.AddComponent(new pressStartBoatButton { gameController = items.Controller, sound = rig.SoundEffects.Owner });
    }

    /// <summary>
    /// Serves the helicopter's tank as well as the boat's: fillingFuel tells them apart by the tag
    /// of the filler in view. The tank lid is played for the boat alone, while the pouring sound
    /// taken from the boat's parts is used at both.
    /// </summary>
    static void Fuel(PlayerRig rig, Hud hud, EscapeHud screen, ItemsWiring.Parts items, SewerBoat.Parts boat)
    {
        // The initializer sets the fields before the component is attached, so the Require checks
        // in its Start find them filled. The camera is both the owner and doorRay, which makes the
        // reach check follow the player's view.
        rig.MainCamera.AddComponent(new fillingFuel
        {
            gameController = items.Controller,
            fillFuelButton = screen.FillButton,
            Mittenring = screen.FillRing,
            fillFuelMeter = screen.FillMeter,
            fillFuealBar = screen.FillBar,
            doorRay = rig.MainCamera,
            pickUpButton = hud.PickUpButton,
            tanklockAnim = boat.Hull.TankLid,
            fillingGasSoundHolder = boat.fillingGasSound,
        });
        // The holder must be the object that was just given fillingFuel, since the button looks
        // the component up there at each press. btn1 is left unset, so Awake takes the Button on
        // FillButton itself.
        screen.FillButton.AddComponent(new pressFueltankButton { brunnsVevScriptHolder = rig.MainCamera });
    }

    /// <summary>
    /// The car's components are handed the controller as gameController, not the checkTheCar
    /// instance, so its state sits on the same object as the inventory.
    /// </summary>
    static void Car(PlayerRig rig, Hud hud, EscapeHud screen, ItemsWiring.Parts items, DayStartWiring.Parts morning, MorthaWiring.Parts? mortha,
        GarageCar.Parts car)
    {
        var controller = items.Controller;
        // the old car is fit to go: its battery, cylinder head with all six screws, plug, fuel and key are the garage's as it stands
        var state = controller.AddComponent(new checkTheCar
        {
            mortha = mortha?.Root,
            batteryOK = true, topplockOK = true, sparkplugOK = true, fuelOK = true, playerHaveCarKey = true,
            topplocksskruvar = checkTheCar.CylinderHeadScrews,
            startButton = screen.CarStart, forwardButton = screen.CarForward, reverseButton = screen.CarReverse, outOffCarButton = screen.CarInOut,
            engineStartSound = car.engineStartSound, engineOnSound = car.engineOnSound,
            canNotStartCarText = screen.CanNotStartCarText, needCarKeyText = screen.NeedCarKeyText,
        });
        _ = state;
        screen.CarStart.AddComponent(new startTheCar { gameController = controller });
        // The crash sounds are handed out crosswise: forwardCar holds the back crash and
        // reverseCar the front pair, while each sensor holds the crash of its own end. Keep this
        // in mind before matching them up by name.
        screen.CarForward.AddComponent(new forwardCar
        {
            gameController = controller, carAnimation = car.carAnimation, forwardButton = screen.CarForward, outOffCarButton = screen.CarInOut,
            carSensorFront = car.FrontSensor, carForwardSound = car.carForwardSound, engineOnSound = car.engineOnSound, backCrashSound = car.backCrashSound,
            CarHitTriggers = car.CarHitTriggers, optionButton = hud.OptionButton, escapeMusic = car.escapeMusic, mainMusic = morning.Day.musicHolder,
        });
        screen.CarReverse.AddComponent(new reverseCar
        {
            gameController = controller, carAnimation = car.carAnimation, reverseButton = screen.CarReverse, outOffCarButton = screen.CarInOut,
            carReverseSound1 = car.carReverseSound1, engineOnSound = car.engineOnSound, frontCrashSound = car.frontCrashSound,
            frontCrashSound2 = car.frontCrashSound2, CarHitTriggers = car.CarHitTriggers, optionButton = hud.OptionButton,
        });
        // Kept in a variable because the prompt's lambda reads its PlayerHiding flag.
        var carSeat = screen.CarInOut.AddComponent(new insideCarButton
        {
            player = rig.Player, mortha = mortha?.Root, inCoffin = car.inCoffin, underBedCam = car.seatPivot, playerPosition = car.playerPosition,
            joystick = rig.MoveStick.Owner, crouchButton = hud.CrouchButtonParent, soundHolder = rig.SoundEffects.Owner, dropButtonHolder = hud.DropButtonParent,
            pickupButton = hud.PickUpButton, openDoorButton = hud.OpenDoorButton, mittenRing = items.HandRing,
            hideTexture = screen.InTexture, UnhideTexture = screen.OutTexture,
            startButton = screen.CarStart, reverseButton = screen.CarReverse, forwardButton = screen.CarForward, gameController = controller,
            engineOffSound = car.engineOffSound, engineOnSound = car.engineOnSound, engineStartSound = car.engineStartSound,
        });
        // The words are a function, not a fixed string, so each call reads the seat's current
        // state: PlayerHiding false gives "Get in", true gives "Get out".
        screen.CarInOut.AddComponent(new PromptWords { words = () => carSeat.PlayerHiding ? "Get out" : "Get in" });
        // the bonnet hears the ram first: the sensor takes the bumpers away as it reacts
        car.FrontSensor.AddComponent(new motorhuvLoss { motorhuv = car.Body.Bonnet });
        var front = car.FrontSensor.AddComponent(new carFrontSensor
        {
            gameController = controller, forwardButton = screen.CarForward, ReverseButton = screen.CarReverse, outOffCarButton = screen.CarInOut,
            brickWallStart = car.brickWallStart, brickWallBroken = car.brickWallBroken, brokenTextureMin = car.brokenTextureMin, brokenTextureMax = car.brokenTextureMax,
            camInCar = car.inCoffin, escapeCam = car.escapeCam, escapeCamNoMortha = car.escapeCamNoMortha, mortha = mortha?.Root,
            dust1 = car.dust1, dust2 = car.dust2, headAnim = car.headAnim, carForwardSound = car.carForwardSound, engineOnSound = car.engineOnSound,
            crashSound = car.frontCrashSound, crashSoundPort = car.frontCrashSound2, CarHitTriggers = car.CarHitTriggers,
            shouldOpenDoorFirstText = screen.ShouldOpenDoorFirstText, optionButton = hud.OptionButton,
        });
        // Takes the sensor component itself, not its object, so it can only be created after
        // carFrontSensor.
        car.FrontSensor.AddComponent(new garageDoorState { door = car.GarageDoorLeaf.Leaf, sensor = front });
        // Unlike the front sensor, this one gets no wall, dust or escape cameras: what the
        // break-out needs is handed to the front alone.
        car.BackSensor.AddComponent(new carBackSensor
        {
            gameController = controller, forwardButton = screen.CarForward, ReverseButton = screen.CarReverse, baklucka = car.Body.BootLid,
            outOffCarButton = screen.CarInOut, headAnim = car.headAnim, carReverseSound1 = car.carReverseSound1, engineOnSound = car.engineOnSound,
            crashSound = car.backCrashSound, CarHitTriggers = car.CarHitTriggers, optionButton = hud.OptionButton,
        });
        car.Body.RearBumper.AddComponent<carbumberTrigger>();
        car.NearVolume.AddComponent(new EscapeButtonVolume { button = screen.CarInOut });
        // The front sensor holds both escape views, one of them for an escape without Mortha, so
        // each gets its own ending with the same text and waits: 4 seconds, then 5, make 9 in all.
        foreach (var view in new[] { car.escapeCam, car.escapeCamNoMortha })
            view.AddComponent(new theEndCarEscape
            {
                GameController = controller, theEndText = screen.CarTheEndText, time = CarEndText, time2 = CarToMenu, MorthaHuntMusicHolder = mortha?.HuntMusic,
            });
    }

    static void Helicopter(PlayerRig rig, Hud hud, EscapeHud screen, ItemsWiring.Parts items, CheckExitDoor exits, DayStartWiring.Parts morning,
        FieldHelicopter.Parts heli)
    {
        exits.inOutHelicopterButton = screen.HeliInOut;
        exits.startHeliButton = screen.HeliStart;
        exits.helicopterRotorAnim = heli.Body.Rotor;
        exits.helicopterShakeAnim = heli.Body.Airframe;
        exits.helicopterAnim = heli.helicopterAnim;
        exits.helicopterLjud = heli.helicopterLjud;
        exits.helicopterCrashLjud = heli.helicopterCrashLjud;
        exits.HelicopterEndMusic = heli.HelicopterEndMusic;
        exits.UtomhusLjud = morning.Ambiences.Outside.Owner;
        exits.outsideLjudTemp = heli.outsideLjudTemp;
        exits.sparks = heli.sparks;
        exits.PlayerReStartPos = heli.PlayerReStartPos.Transform;
        // This is the same object as the cockpit's underBed below, which HelicopterEyes activates
        // on climbing in and deactivates on climbing out; its active state thus tells whether the
        // player is seated.
        exits.PlayerInsideHeli = heli.underBed;
        exits.HeliFireAndColl = heli.HeliFireAndColl;
        // HeliHitMorthaRoderu gets these same two figures below and deactivates them when the nose
        // hits, so the ending can't count on them still standing after that.
        exits.MorthaHeliEnd = heli.MorthaHeliEnd;
        exits.RoderuHeliEnd = heli.RoderuHeliEnd;

        // Sets all six references that HelicopterEyes requires in its Start. The button image is
        // left out because Start falls back to the handler's own btn1. The warning is fetched by
        // its name once, here, so the message must already be registered with the inventory.
        var cockpit = screen.HeliInOut.AddComponent(new HelicopterEyes
        {
            player = rig.Player, gameController = items.Controller, underBed = heli.underBed, underBedCam = heli.underBedCam, playerPosition = heli.playerPosition,
            joystick = rig.MoveStick.Owner, crouchButton = hud.CrouchButtonParent, soundHolder = rig.SoundEffects.Owner, dropButtonHolder = hud.DropButtonParent,
            pickupButton = hud.PickUpButton, openDoorButton = hud.OpenDoorButton, mittenRing = items.HandRing, StartButton = screen.HeliStart,
            ThisCanEndBadlyText = items.Inventory.Message("ThisCanEndBadlyText"), hideTexture = screen.InTexture, UnhideTexture = screen.OutTexture,
        });
        screen.HeliInOut.AddComponent(new PromptWords { words = () => cockpit.PlayerHiding ? "Climb out" : "Climb in" });
        // The controller has to carry both the inventory and CheckExitDoor, as a press clears the
        // old messages through the first and then asks the second whether the helicopter can fly.
        screen.HeliStart.AddComponent(new pressStartHelicopterButton { gameController = items.Controller, sound = rig.SoundEffects.Owner });
        // Unlike the car's volume, this one is also given an object as spent: the fire object that
        // CheckExitDoor holds too.
        heli.NearVolume.AddComponent(new EscapeButtonVolume { button = screen.HeliInOut, spent = heli.HeliFireAndColl });
        // Both captors' figures, ragdolls and places are supplied whatever the game's setup,
        // because the component picks among them only at the hit: a MorthaRoderuBoth setting of 1
        // uses Mortha's three, 2 Roderu's, and any other value both sets.
        heli.HitVolume.AddComponent(new HeliHitMorthaRoderu
        {
            Mortha = heli.MorthaHeliEnd, Roderu = heli.RoderuHeliEnd, morthaRagdoll = heli.morthaRagdoll, roderuRagdoll = heli.roderuRagdoll,
            MorthaPos = heli.MorthaPos, RoderuPos = heli.RoderuPos,
        });
    }
}
