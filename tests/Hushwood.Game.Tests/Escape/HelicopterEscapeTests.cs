using System.Numerics;
using Hushwood.Game.Escape;
using Hushwood.Game.Player;
using Hushwood.Game.Scenes.House;

namespace Hushwood.Game.Tests.Escape;

/// <summary>
/// The helicopter in the real house: the rotor taped, the tank filled, the key in hand, into the cockpit by its
/// button and the start pressed. Read the manual first and it flies off over the captors; without it, it crashes,
/// and the player comes to beside the burning wreck and plays on.
/// </summary>
public class HelicopterEscapeTests
{
    /// <summary>The rotor's broken blade hangs down the helicopter's west side, where one walks up to it from the house.</summary>
    static readonly Vector3 FromTheWest = -Vector3.UnitX;

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 4)]
    [InlineData(3, 0)]
    [InlineData(4, 4)]
    [InlineData(5, 0)]
    public void With_the_manual_read_the_helicopter_flies_off_over_the_captors(int set, int difficulty)
    {
        var run = new EscapeRun(set, difficulty);
        run.ReadManual();
        FitOut(run);
        run.Fetch("helicopterkey");
        ClimbIn(run);
        // the manual is read: no warning
        Assert.False(run.Showing("ThisCanEndBadlyText"));
        run.Tap(EscapeNames.HeliStartButton);
        Assert.True(run.Exits.HelicopterStarted);
        Assert.False(run.Find(EscapeNames.HeliInOutButton).ActiveSelf);
        Assert.False(run.Find(EscapeNames.HeliStartButton).ActiveSelf);

        var heli = run.Find("Helicopter");
        var pad = heli.Transform.Position;
        run.Run(CheckExitDoor.HeliLiftOff + 2f);
        Assert.True(heli.Transform.Position.Y > pad.Y + 2f, "the helicopter should have lifted off");
        run.Run(CheckExitDoor.HeliCaptorsLeftBehind - CheckExitDoor.HeliLiftOff - 2f + 0.2f);
        bool practice = difficulty == 4;
        Assert.Equal(!practice, run.Find("MorthaHeliEnd").ActiveSelf);
        Assert.Equal(!practice, run.Find("RoderuHeliEnd").ActiveSelf);
        // the nose sweeps through them on the way up
        run.Run(4f);
        Assert.Equal(practice ? 0 : 2, run.Scene.FindAllIncludingInactive("MorthaHeliRagdoll(Clone)").Concat(run.Scene.FindAllIncludingInactive("RoderuHeliRagdoll(Clone)")).Count());
        Assert.False(run.Find("MorthaHeliEnd").ActiveSelf);
        run.Run(CheckExitDoor.HeliEndText - CheckExitDoor.HeliCaptorsLeftBehind - 4f);
        Assert.True(run.Find("theEndText").ActiveSelf);
        Assert.True(heli.Transform.Position.Y > pad.Y + 20f, "it should be far up over the trees by now");
        run.EndsInTheMenu(CheckExitDoor.HeliToMenu - CheckExitDoor.HeliEndText - 0.2f);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 4)]
    public void Without_the_manual_it_crashes_and_the_player_wakes_beside_the_wreck_and_plays_on(int set, int difficulty)
    {
        var run = new EscapeRun(set, difficulty);
        // the start says what is missing first: the rotor and the fuel, then the key
        ClimbIn(run);
        run.Tap(EscapeNames.HeliStartButton);
        Assert.True(run.Showing("CantStartTheHelicopterYetText"));
        ClimbOut(run);
        FitOut(run);
        ClimbIn(run);
        // everything but the key and the manual: no warning yet, and the start asks for the key
        Assert.False(run.Showing("ThisCanEndBadlyText"));
        run.Tap(EscapeNames.HeliStartButton);
        Assert.False(run.Showing("CantStartTheHelicopterYetText"));
        Assert.True(run.Showing("needHelicopterKeyText"));
        ClimbOut(run);
        run.Fetch("helicopterkey");
        // the key's message goes with the others when the hand's timeout hides them
        run.Run(3.2f);
        Assert.False(run.Showing("needHelicopterKeyText"));

        // ready but for the manual: the warning shows the first time in, and only then
        ClimbIn(run);
        Assert.True(run.Showing("ThisCanEndBadlyText"));
        ClimbOut(run);
        // it stays until the messages are hidden: here by the timeout after the key is put down and taken up again
        run.Tap(Names.HudNames.DropButton);
        run.Run(0.5f);
        var key = run.Scene.FindAllWithTag("helicopterkey").Single(o => o.ActiveInHierarchy && !o.IsDestroyed);
        run.Player.PressHand(key);
        Assert.True(run.Inventory.havehelicopterKey);
        run.Run(3.3f);
        Assert.False(run.Showing("ThisCanEndBadlyText"));
        ClimbIn(run);
        Assert.False(run.Showing("ThisCanEndBadlyText"));
        run.Tap(EscapeNames.HeliStartButton);
        Assert.True(run.Exits.HelicopterStarted);
        Assert.False(run.Exits.Escaping);

        run.Run(CheckExitDoor.HeliBlackOut + 0.3f);
        Assert.True(run.Find(Names.HudNames.BlackScreen).ActiveSelf);
        Assert.False(run.Inventory.havehelicopterKey);
        run.Run(CheckExitDoor.HeliWakeUp - CheckExitDoor.HeliBlackOut);
        Assert.True(run.Body.ActiveSelf);
        Assert.False(run.Find("heliCockpitView").ActiveInHierarchy);
        Assert.True(run.Find("HeliFireAndColl").ActiveSelf);
        var wake = run.Find("PlayerReStartPos").Transform.Position;
        Assert.True(Vector3.Distance(run.Player.Feet, wake) < 0.5f, $"he should come to beside the wreck, not at {run.Player.Feet}");
        Assert.False(run.Find(Names.PlayerNames.Stick).ActiveSelf);
        run.Run(CheckExitDoor.HeliControlsBack - CheckExitDoor.HeliWakeUp - 0.6f);
        Assert.False(run.Find(Names.PlayerNames.Stick).ActiveSelf);
        run.Run(0.6f);
        Assert.True(run.Find(Names.PlayerNames.Stick).ActiveSelf);
        Assert.True(run.Find(Names.PlayerNames.Swipe).ActiveSelf);
        Assert.True(run.Body.GetComponent<FPSControllerNEW>()!.day3);

        // he walks away from the wreck with the stick; the game goes on and the helicopter is done for
        var from = run.Player.Feet;
        run.Player.WalkStraightTo(from + new Vector3(-6f, 0, 0), 0.5f, 6f);
        Assert.True(Vector3.Distance(run.Player.Feet, from) > 4f, "he should walk off with the stick");
        Assert.Equal(Hushwood.Game.SceneNames.Game, run.Scene.Name);
        run.StandAt(run.Find("playerPositionHeli").Transform.Position);
        Assert.False(run.Find(EscapeNames.HeliInOutButton).ActiveSelf);
    }

    /// <summary>The rotor taped from the ground and the tank filled from the can.</summary>
    static void FitOut(EscapeRun run)
    {
        run.Fetch("ducttape");
        run.Use("fixRotor", FromTheWest);
        Assert.True(run.Exits.rotorIsFixed);
        run.Fetch("gascan");
        run.Fill("gasolineplaceHeli");
        Assert.True(run.Exits.gasolineHeliOK);
    }

    [Fact]
    public void Caught_in_the_cockpit_he_is_taken_out_of_it_and_wakes_the_next_morning_in_the_house()
    {
        var run = new EscapeRun(1, 0);
        ClimbIn(run);
        var caught = run.Body.GetComponent<Hushwood.Game.Caught.playerCaught>()!;
        caught.morthaTakePlayer = true;
        caught.startFOV = true;
        run.Run(1f);
        Assert.True(run.Body.ActiveSelf, "his body is back out of the cockpit for the catch");
        Assert.False(run.Find("heliCockpitView").ActiveInHierarchy);
        Assert.False(caught.morthaTakePlayer, "the catch has begun");
        run.Until(() => run.Day.daysCounter == 2f, 30f);
        run.Until(() => run.Active(HudNames.CentreDot), 30f);
        Assert.False(run.Find("heliCockpitView").ActiveInHierarchy, "he wakes in the house, not in the cockpit");
        Assert.False(run.Find(EscapeNames.HeliStartButton).ActiveSelf);
    }

    static void ClimbIn(EscapeRun run)
    {
        run.StandAt(run.Find("playerPositionHeli").Transform.Position);
        run.Tap(EscapeNames.HeliInOutButton);
        Assert.False(run.Body.ActiveSelf);
        Assert.True(run.Find("heliCockpitView").ActiveInHierarchy);
        Assert.True(run.Find(EscapeNames.HeliStartButton).ActiveSelf);
    }

    static void ClimbOut(EscapeRun run)
    {
        run.Tap(EscapeNames.HeliInOutButton);
        Assert.True(run.Body.ActiveSelf);
        Assert.False(run.Find(EscapeNames.HeliStartButton).ActiveSelf);
        run.Frames(2);
    }
}
