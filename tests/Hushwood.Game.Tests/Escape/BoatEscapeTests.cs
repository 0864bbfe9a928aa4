using System.Numerics;
using Hushwood.Game.Escape;
using Hushwood.Game.Scenes.House;

namespace Hushwood.Game.Tests.Escape;

/// <summary>
/// Down the sewer by boat, in the real house: the padlock off the sewer locker, the lever pulled, the tank filled
/// from the can, the spark plug and the wheel fitted, the key in hand, and the start button pressed standing in the
/// boat. Each press before that names the first step still missing.
/// </summary>
public class BoatEscapeTests
{
    static readonly Vector3 InTheBoat = SewerBoat.Moored + new Vector3(0, 0.1f, -0.3f);
    /// <summary>The dock lies along the boat's west side.</summary>
    static readonly Vector3 FromTheDock = -Vector3.UnitX;

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 4)]
    [InlineData(3, 0)]
    [InlineData(4, 4)]
    [InlineData(5, 0)]
    public void The_player_fits_out_the_boat_opens_the_gate_and_sails_off_down_the_sewer(int set, int difficulty)
    {
        var run = new EscapeRun(set, difficulty);
        // standing in the boat shows its start button; with nothing done it will not start
        run.StandAt(InTheBoat);
        StartSays(run, "CantStartTheBoatYetText");

        run.Fetch("gascan");
        run.Fill("gasolineplace");
        Assert.True(run.Exits.gasolineOK);
        run.Fetch("sparkplug");
        run.Use("sparkPlugPlace", FromTheDock);
        run.Fetch("boatratt");
        run.Use("boatRattPlace", FromTheDock);
        Assert.True(run.Find("sparkPlugInPlace").ActiveSelf && run.Find("boatRattInPlace").ActiveSelf);
        // the boat is fitted out, but the gate is shut (and the key is still in the house)
        run.StandAt(InTheBoat);
        StartSays(run, "needOpenGateFirst");

        run.Fetch("padlockkey");
        run.Use("padlockKloak");
        run.Use("kloakLockerDoor");
        run.Run(1.1f);
        run.Use("kloakSpak");
        Assert.True(run.Exits.grindBoatBort);
        run.StandAt(InTheBoat);
        StartSays(run, "NeedBoatKeyText");

        run.Fetch("boatkey");
        run.StandAt(InTheBoat);
        run.Tap(EscapeNames.BoatStartButton);
        Assert.True(run.Exits.BoatGoing);
        Assert.False(run.Body.ActiveSelf);
        Assert.True(run.Find("playerInBoat").ActiveInHierarchy);
        Assert.False(run.Find(HudNames.CentreDot).ActiveInHierarchy, "the centre dot goes with the controls as he leaves");

        bool practice = difficulty == 4;
        run.Run(CheckExitDoor.BoatOutOfView + 0.2f);
        Assert.False(run.Find("boat").ActiveSelf);
        Assert.True(run.Find(practice ? "KloakEndCameraPractice" : "KloakEndCamera").ActiveSelf);
        // on practice nobody comes to the bank and the monster waits; otherwise both captors watch it rise
        Assert.Equal(!practice, run.Find("MorthaKloakEnd").ActiveSelf);
        Assert.Equal(!practice, run.Find("RoderuKloakEnd").ActiveSelf);
        Assert.Equal(!practice, run.Find("kloakMonster").ActiveSelf);
        float toMenu = practice ? CheckExitDoor.BoatPracticeToMenu : CheckExitDoor.BoatToMenu;
        run.Run(toMenu - CheckExitDoor.BoatOutOfView - 1.5f);
        Assert.True(run.Find("kloakMonster").ActiveSelf);
        Assert.True(run.Find("theEndText").ActiveSelf);
        run.EndsInTheMenu(1.3f);
    }

    /// <summary>Taps the boat's start button and checks the one message it gives, which goes again by itself.</summary>
    static void StartSays(EscapeRun run, string message)
    {
        run.Tap(EscapeNames.BoatStartButton);
        Assert.True(run.Showing(message), $"the start button should say {message}");
        Assert.False(run.Exits.BoatGoing);
        run.Run(3.3f);
        Assert.False(run.Showing(message));
    }
}
