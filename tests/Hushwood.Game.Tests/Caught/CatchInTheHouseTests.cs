using System.Numerics;
using Hushwood.CommandLine;
using Hushwood.Game.DayCycle;
using Hushwood.Game.Caught;
using Hushwood.Game.Player;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Settings;

namespace Hushwood.Game.Tests.Caught;

/// <summary>Catches played through the real house, from the first morning on.</summary>
public class CatchInTheHouseTests
{
    /// <summary>The first morning hands the player control about 23 s after the load.</summary>
    const float FirstMorning = 24f;
    /// <summary>A night (7 s) and a later morning (about 15.5 s) with some room.</summary>
    const float NightAndMorning = 24f;

    static Engine Game(MemorySettingsStore? settings = null, int seed = 5)
    {
        var engine = GameHost.CreateEngine(new LaunchOptions { Headless = true }, settings ?? new MemorySettingsStore(), seed);
        // the catches are the test, not the interstitial card of the third and fifth mornings, which waits to be closed
        Platform.Services.AdvertisingStandIn.Of(engine)!.Enabled = false;
        engine.Scenes.LoadNow(SceneNames.Game);
        return engine;
    }

    static startNewDay Day(Engine e) => e.Scene.FindIncludingInactive("DayCounter")!.GetComponent<startNewDay>()!;
    static playerCaught Catch(Engine e) => e.Scene.FindIncludingInactive(HouseNames.Player)!.GetComponent<playerCaught>()!;

    [Fact]
    public void A_catch_on_the_first_day_ends_it_and_the_second_morning_finds_the_player_back_at_his_start()
    {
        var engine = Game();
        engine.Run(FirstMorning);
        var player = engine.Scene.Find(HouseNames.Player)!;
        var start = engine.Scene.FindIncludingInactive(HouseNames.PlayerStartPos)!.Transform;
        // he walks off, looks about, and is caught across the house
        player.Transform.Position = new Vector3(20f, Levels.GroundY + 1.3f, 12f);
        engine.Frame(1 / 60f);
        Catch(engine).morthaTakePlayer = true;
        Catch(engine).startFOV = true;
        engine.Run(1f);
        Assert.False(Catch(engine).morthaTakePlayer);
        Assert.Equal(0f, player.GetComponent<FPSControllerNEW>()!.forwardSpeed);

        engine.Run(NightAndMorning);
        Assert.Equal(2f, Day(engine).daysCounter);
        Assert.True(player.ActiveSelf, "the second morning should have put the player on his feet");
        var feet = player.Transform.Position - new Vector3(0f, PlayerRig.StandingHeight / 2f, 0f);
        Assert.True(Vector3.Distance(feet, start.Position) < 0.3f, $"the player woke at {feet}, not at {start.Position}");
        var controller = player.GetComponent<FPSControllerNEW>()!;
        Assert.Equal((5f, 4f, 5f), (controller.forwardSpeed, controller.backwardSpeed, controller.sidestepSpeed));
        Assert.Equal(60f, engine.Scene.FindIncludingInactive(HouseNames.MainCamera)!.GetComponent<Camera>()!.FieldOfView);
    }

    [Fact]
    public void Five_catches_lose_the_game_with_the_next_ending_and_bring_back_the_menu()
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(Hushwood.Game.Settings.SettingsKeys.DiffGOsceneData, 2);
        var engine = Game(settings);
        engine.Run(FirstMorning);
        for (int day = 1; day <= 5; day++)
        {
            Assert.Equal((float)day, Day(engine).daysCounter);
            Assert.True(engine.Scene.FindIncludingInactive(HouseNames.Player)!.ActiveSelf, $"the player should be up on day {day}");
            Catch(engine).morthaTakePlayer = true;
            engine.Run(day < 5 ? NightAndMorning : 8f);
        }
        Assert.Equal(6f, Day(engine).daysCounter);
        // the turn stood at the third ending: it plays, and the next game gets the fourth
        Assert.True(engine.Scene.FindIncludingInactive(GameOverStageNames.Stages[2])!.ActiveSelf);
        Assert.Equal(3, settings.GetInt(Hushwood.Game.Settings.SettingsKeys.DiffGOsceneData));
        engine.Run(19.7f);
        Assert.Equal(SceneNames.Menu, engine.Scene.Name);
    }
}
