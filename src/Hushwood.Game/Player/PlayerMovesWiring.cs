/*
 * Equips an already built player, HUD and house with ladder climbing, the window jump, the freeze
 * hold and the falls into well and pond. Attach is the way in: it checks its arguments, adds
 * components to objects that already exist, fills their fields and hands three of them back.
 * Nothing moves here; the components do their work later in their own callbacks, several of which
 * demand in Start that the fields set here are filled. The moves share the same player, and the
 * ladder, window and freeze also share the one crouch button, so they affect each other through
 * it.
 */
using System.Numerics;
using Hushwood.Game.Audio;
using Hushwood.Game.Captors;
using Hushwood.Game.Caught;
using Hushwood.Game.Content;
using Hushwood.Game.Content.Sounds;
using Hushwood.Game.Doors;
using Hushwood.Game.Interaction;
using Hushwood.Game.Player.Falls;
using Hushwood.Game.Player.Ladders;
using Hushwood.Game.Player.Windows;
using Hushwood.Game.Scenes;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Player;

/// <summary>
/// The ways the player's body moves besides walking: the ladders with their climb button, the window jump, the
/// freeze hold with its frost, the fall into the well and the pond.
/// </summary>
public static class PlayerMovesWiring
{
    /// <summary>Seconds per metre up a ladder, and stepping off at its top.</summary>
    public const float ClimbSecondsPerMetre = 0.45f, StepOffSecondsPerMetre = 0.5f;
    const int FreezeOrder = 40;

    public sealed record Parts(PlayerclimbLadder Ladder, PlayerWindowController Window, PlayerFreeze Freeze);

    /// <summary>
    /// Runs after the rig, HUD, morning, items, Mortha, catches and puzzle places are built,
    /// because it reads objects from them and also writes back into the catch, the night and the
    /// day.
    /// </summary>
    public static Parts Attach(Scene scene, GameContent content, House house, PlayerRig rig, Hud hud, DayStartWiring.Parts morning,
        ItemsWiring.Parts items, openDoors doorProbe, MorthaWiring.Parts mortha, CatchWiring.Parts catches, PuzzlePlaces puzzles)
    {
        // All arguments are checked before the first component is added, so a null one throws
        // while the scene is still unchanged.
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(house);
        ArgumentNullException.ThrowIfNull(rig);
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(morning);
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(doorProbe);
        ArgumentNullException.ThrowIfNull(mortha);
        ArgumentNullException.ThrowIfNull(catches);
        ArgumentNullException.ThrowIfNull(puzzles);
        var player = rig.Player;
        var ambiences = morning.Ambiences;

        var ladder = Ladders(scene, content, house, rig, hud);
        // the floor under him tells the captors' restarts on the game controller where he is
        if (player.GetComponent<playerResetFloor>() is { } floors) floors.gameController = items.Controller;
        // a catch on a ladder gives control back; the night puts the ladder back
        catches.Catch.stegeController = player;
        // PlayerclimbLadder never clears playerGetCaught or reset itself. While the first stays
        // set its Update returns early and no ladder works; while the second stays set, a further
        // catch would not hand control back.
        catches.Night.stegeController = player;

        var window = Window(house.Fittings.Window, rig, hud, doorProbe, mortha, ambiences);
        var freeze = Freeze(items.Controller, rig, hud, items, doorProbe, mortha);

        var well = puzzles.WellMouth.AddComponent<PlayerFallsIntoWell>();
        well.controller = rig.Controller;
        var pond = puzzles.PondFall.AddComponent<PlayerFallerIhop>();
        pond.player = player;
        pond.Mortha = mortha.Root;
        pond.plaskljud = content.Sounds[SoundNames.Splash];
        // The day gets the same volume that carries the pond's fall component, so the two must
        // keep pointing at one object.
        morning.Day.pondVolume = puzzles.PondFall;
        return new Parts(ladder, window, freeze);
    }

    /// <summary>
    /// Builds one climb on the player and lets every ladder in the house report to it.
    /// </summary>
    static PlayerclimbLadder Ladders(Scene scene, GameContent content, House house, PlayerRig rig, Hud hud)
    {
        var player = rig.Player;
        var climbSound = scene.CreateObject("climbSound", player);
        var steps = content.Sounds.Footsteps(FootstepFloor.Wood);
        // With no wooden footsteps loaded the clip is null rather than an index error. Looping and
        // playing on enable let the climb control the creak just by switching this object on and
        // off.
        climbSound.AddComponent(new AudioSource { Clip = steps.Length > 0 ? steps[0] : null, Loop = true, PlayOnEnable = true, Volume = 0.7f });
        // Starts switched off, so the creak waits until the climb's Update activates it.
        climbSound.SetActive(false);
        rig.Controller.climbLadderSound = climbSound;

        var climb = player.AddComponent<PlayerclimbLadder>();
        climb.chController = player.Transform;
        // Update divides the frame time by this value, so it must not be zero, and a smaller value
        // climbs faster: 0.45 gives 1 / 0.45, about 2.2 metres a second.
        climb.climbingSpeed = ClimbSecondsPerMetre;
        climb.walkOffLadderSpeed = StepOffSecondsPerMetre;
        // The controller's eyeToLadder must be set before this runs; the climb casts its one-metre
        // probe from it and requires it in Start.
        climb.eyeToLadder = rig.Controller.eyeToLadder!;
        climb.climbButton = hud.ClimbButton;
        climb.crouchButton = hud.CrouchButton;
        climb.climbSound = climbSound;
        climb.player = player;
        hud.ClimbButton.AddComponent(new climbButton { climb = climb });

        foreach (var l in house.Fittings.Ladders)
        {
            // The three volumes find the climb through the player object, so it has to carry
            // PlayerclimbLadder. The first two mark him as at the ladder, and the top one sets
            // playerIsUp, without which losing sight of the rungs ends the climb instead of
            // stepping him off.
            l.Climb.AddComponent(new climbLadder { player = player });
            l.Foot.AddComponent(new DownFromLadder { player = player });
            l.Top.AddComponent(new UpFromLadder { player = player });
        }
        return climb;
    }

    static PlayerWindowController Window(JumpWindow jump, PlayerRig rig, Hud hud, openDoors doorProbe, MorthaWiring.Parts mortha, Ambiences ambiences)
    {
        var window = jump.Controller.AddComponent<PlayerWindowController>();
        window.player = rig.Player;
        window.mortha = mortha.Root;
        window.window = jump.Holder;
        window.camIndoor = jump.CamIndoor;
        window.camOutdoor = jump.CamOutdoor;
        window.PlayerOutPos = jump.OutPos.Transform;
        window.PlayerInPos = jump.InPos.Transform;
        window.crouchButton = hud.CrouchButton;
        window.holeCollider = jump.HoleCollider;
        // out through the window the house fades and the night comes up; back in, the other way round
        window.SoundOut = ambiences.House.Owner;
        window.SoundIn = ambiences.Outside.Owner;
        // Both jump volumes use the same door probe and differ only in direction.
        jump.CanJumpOut.AddComponent(new CanJump { doors = doorProbe, outward = true });
        jump.CanJumpIn.AddComponent(new CanJump { doors = doorProbe, outward = false });
        // The balcony takes the two ambiences the opposite way round from the window controller:
        // here the house is SoundIn and outside is SoundOut.
        jump.Balcony.AddComponent(new triggerBalkongIn { SoundIn = ambiences.House.Owner, SoundOut = ambiences.Outside.Owner });
        return window;
    }

    /// <summary>
    /// Creates the frost image and puts the freeze on the game controller object.
    /// </summary>
    static PlayerFreeze Freeze(SceneObject controller, PlayerRig rig, Hud hud, ItemsWiring.Parts items, openDoors doorProbe, MorthaWiring.Parts mortha)
    {
        var frost = hud.Canvas.CreateChild(HudNames.FreezeScreen).AddComponent<Image>();
        frost.Color = new Rgba(0.78f, 0.88f, 0.97f, 1f);
        frost.Alpha = 0f;
        frost.SortOrder = FreezeOrder;
        // The frost lies over the screen, so it must not take part in pointer hits, or it could
        // block the controls beneath it.
        frost.RaycastTarget = false;
        var freeze = controller.AddComponent<PlayerFreeze>();
        freeze.FreezeScreen = frost;
        freeze.Mortha = mortha.Root;
        freeze.footstepScriptHolder = rig.MainCamera;
        freeze.player = rig.Player;
        freeze.MorthaEye = mortha.Eyes;
        freeze.crawlButtonParent = hud.CrouchButtonParent;
        freeze.joystick = rig.MoveStick.Owner;
        freeze.allBedButtons = hud.AllBedButtons;
        freeze.doorRay = doorProbe;
        freeze.pickUpRay = items.Probe;
        // The freeze hides these two buttons but does not show them again when the ice breaks; it
        // only enables the two probes again.
        freeze.doorButton = hud.OpenDoorButton;
        freeze.handButton = hud.PickUpButton;
        // The freeze looks for ICrouchState on this object when the ice breaks; if none is found
        // there, he gets the standing speeds even when crouched.
        freeze.crouchButton = hud.CrouchButton;
        return freeze;
    }
}
