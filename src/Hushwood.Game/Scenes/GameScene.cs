using System.Numerics;
using Hushwood.Game.Content;
using Hushwood.Game.Debug;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Scenes;

/// <summary>The game scene: the house and its grounds at night.</summary>
public static class GameScene
{
    public static void Build(Scene scene, GameContent content, GameOptions options)
    {
        var home = Scenes.House.HouseBuilder.Build(scene, content);
        var start = home.Starts.Player;

        if (options.Fly)
        {
            // a free camera instead of the player, for looking round the house
            var cameraObj = scene.CreateObject(HouseNames.MainCamera, start.Position + new Vector3(0, 2.55f, 0));
            cameraObj.Transform.Rotation = Rotations.Euler(10f, start.EulerAngles.Y, 0f);
            cameraObj.Tag = "MainCamera";
            var camera = cameraObj.AddComponent<Camera>();
            camera.FarClip = 35f;
            camera.ClearColor = scene.Render.FogColor;
            cameraObj.AddComponent<FlyCamera>();
            cameraObj.AddComponent<Settings.setGameQuality>();
            cameraObj.AddComponent<Settings.BrightnessSetting>();
            return;
        }

        // the player stands up beside the bed he wakes in
        var rig = Player.PlayerRig.Build(scene, content, start.Position);
        rig.Player.Transform.Rotation = Rotations.Euler(0f, start.EulerAngles.Y, 0f);
        // the screen: black over everything until the first morning, the captions, the controls
        var hud = Hud.Build(scene, content);
        // the things to find: their forms in the hand and on the floor, and the copies lying in the placement sets
        var forms = Scenes.House.Items.Build(scene, content, rig.MainCamera);
        Scenes.House.Items.PlaceInSets(scene, content);
        // the weapons' kick and flash, the crossbow's bolts, the pepper cloud, the barred window they open
        var weaponParts = Scenes.House.WeaponParts.Build(scene, content, forms);
        // the four staged endings of a lost game, dark until one plays
        var endings = Scenes.House.GameOverScenes.Build(scene, content);
        // the locks, holders and planks the things are used on
        var targets = Scenes.House.Targets.Build(scene, content);
        // the trapdoor, the pressure plate, the cradle, the mouth of the well and the pond's water
        var puzzles = Scenes.House.PuzzlePlaces.Build(scene, content);
        // the cellar's freeze traps, its skull and its guillotine, the rotten floor upstairs, the well's crank, the house's bear traps
        var trapPlaces = Scenes.House.TrapPlaces.Build(scene, content);
        // the spots of the baby's home in the backyard, its zone and where it does not belong
        var babyHome = Scenes.House.BabyPlaces.Build(scene, content);
        // the spider's nest and hatch, the small spiders, the crow's cage, the rats, the waters' drowned thing, the ghost girl
        var critters = Scenes.House.CritterPlaces.Build(scene, content);
        // the masked follower's start, its own waypoints and the volumes that send it ahead of the player
        var followerPlaces = Scenes.House.FollowerPlaces.Build(scene, content);

        // each day starts with him in bed: the day counter takes it from there
        var morning = DayStartWiring.Attach(scene, content, home, rig, hud);
        // carrying: the game controller with the inventory, the hand probe and its buttons
        var items = Interaction.ItemsWiring.Attach(scene, content, rig, hud, forms);
        // the locks and holders round the house, and the ways out (before the doors: some of them are doors)
        var exits = Escape.EscapeWiring.Attach(scene, content, items, hud, targets);
        // the doors, drawers and cupboards, the door button and the security monitors
        var doorProbe = Doors.DoorsWiring.Attach(scene, content, rig, hud, items, home.Fittings, out var taps);
        // with the keys, the mouse or a pad: the touch buttons leave the screen and a prompt by the crosshair names their keys
        Prompts.PromptsWiring.Attach(scene, hud, items, doorProbe);
        // the words of the sounds that matter, for a player who cannot hear them (the captions option)
        var captions = Captions.CaptionsWiring.Attach(scene, hud);
        // Mortha, her eyes and the crouch button they read
        var mortha = Captors.MorthaWiring.Attach(scene, content, home, rig, hud, items);
        // his heart and breath while she hunts him
        Audio.HuntedBody.Attach(scene, content, rig, mortha.Ai);
        // the player's steps and the mornings know her once she is in the house
        rig.Controller.mortha = mortha.Root;
        morning.Day.Mortha = mortha.Root;
        morning.Day.MorthaEye = mortha.Eyes;
        morning.Day.MorthaEyeColor = mortha.EyeColor;
        // Roderu, his chair, his eye, and the radio he dances to
        var roderu = Captors.RoderuWiring.Attach(scene, content, home, rig, hud, items, mortha);
        // the creaking boards she hears
        Noise.NoiseWiring.Attach(scene, content, morning);
        // the beds, coffins, wardrobes, crawl holes and the vent to hide in
        var hiding = Hiding.HidingWiring.Attach(scene, content, home, rig, hud, mortha);
        // the masked follower, out of the house unless the "follower" setting brings him in
        Captors.FollowerWiring.Attach(scene, content, followerPlaces, rig, hiding);
        // the boat, the car, the helicopter and the fuel can, with their own buttons
        var escapeScreen = EscapeHud.Build(scene, content, items.Controls);
        Escape.VehiclesWiring.Attach(scene, rig, hud, escapeScreen, items, exits, targets, morning, mortha);
        // the catches, the night after one, and the lost game
        var catches = Caught.CatchWiring.Attach(scene, content, home, rig, hud, morning, items, mortha, endings, hiding);
        captions.AlsoCoveredBy(catches.Catch.blackScreenMonsterEat.GetComponent<Platform.UI.Image>()!);
        // the night after she drags him out from under a bed
        var underBed = Caught.UnderBedCatchWiring.Attach(content, home, rig, hud, morning, items, mortha, hiding);
        // the mornings, the beds, the catches and the nights know Roderu; the cameras show the player to him
        Captors.RoderuWiring.JoinTheHouse(roderu, morning, items, hiding, catches, underBed);
        Captors.SecurityCameraWiring.Attach(scene, content, home, rig, items, roderu);
        // the captors' knock-outs: the restarts on the game controller and the messages that one is down
        Captors.KnockOut.KnockOutWiring.Attach(scene, home, hud, items, mortha, roderu);
        // the baby in its home, its bite on the screen and the heartbeat of the captors' rage when it is shot
        var baby = Captors.BabyWiring.Attach(scene, content, babyHome, rig, hud, items, mortha, roderu, targets, taps);
        // the shotgun, the crossbow, the grenade and the pepper spray in the player's hands
        Weapons.WeaponsWiring.Attach(scene, content, rig, hud, items, weaponParts, mortha, roderu, hiding,
            escapeScreen.CarInOut.GetComponent<Escape.insideCarButton>());
        // the ladders, the window jump, the freeze hold and the falls into the well and the pond
        Player.PlayerMovesWiring.Attach(scene, content, home, rig, hud, morning, items, doorProbe, mortha, catches, puzzles);
        // the trapdoor, the plate and its sliding door, the cradle and the nightly tidy-up of the furniture
        var mechanisms = Puzzles.PuzzlesWiring.Attach(scene, content, home, hud, morning, items, mortha, catches, puzzles, targets, taps);
        // the bear traps she sets, the release button and the view that frees his foot; the live puddle and the spikes;
        // the freeze traps and the skull, the guillotine, the rotten floor, the well's crank and the house's own bear traps
        var traps = Traps.TrapsWiring.Attach(scene, content, home, rig, hud, morning, items, mortha, targets, trapPlaces, mechanisms, roderu);
        // the nights, the lost games, the kitchen's meat, the traps and the ways out know the baby
        Captors.BabyWiring.JoinTheHouse(baby, catches, underBed, mechanisms, traps, exits);
        // the spider, the crow, the rats, the thing in the water and the ghost girl
        Creatures.CrittersWiring.Attach(scene, content, critters, rig, hud, items, mortha, roderu, catches, underBed, puzzles, mechanisms);
        // the pause: the option screen over the stopped game, and the way back to the menu
        Pause.PauseWiring.Attach(scene, content, hud, rig, morning, catches);
        // the graphics setting, or on the first start the preset this machine holds 60 frames a second with
        items.Controller.AddComponent<Settings.setGameQuality>().player = rig.Player;
        // the player's brightness, through the picture's exposure
        items.Controller.AddComponent<Settings.BrightnessSetting>();
    }
}
