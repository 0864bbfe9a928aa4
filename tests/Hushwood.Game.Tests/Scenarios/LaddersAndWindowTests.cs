using System.Text.Json;
using Hushwood.CommandLine;
using Hushwood.Game.Tests.Runner;
using Hushwood.Platform.Settings;
using Hushwood.Runner;

namespace Hushwood.Game.Tests.Scenarios;

/// <summary>
/// The ladders, the window jump and the falls in the real house, played with the runner's own commands: the stick,
/// the on-screen buttons, the look, and teleports to where walking there is not the point.
/// </summary>
public class LaddersAndWindowTests
{
    const string Awake = "wait 23\n";

    static List<JsonElement> Play(string script, int seed = 3)
    {
        var engine = GameHost.CreateEngine(new LaunchOptions { Headless = true }, new MemorySettingsStore(), seed);
        engine.Scenes.LoadNow(SceneNames.Game);
        var play = new ScriptPlay(engine, script + "quit\n");
        Assert.True(play.Session.ExitCode == 0, play.Errors);
        return play.Lines.Where(l => l.TryGetProperty("query", out _)).Select(l => l.GetProperty("value")).ToList();
    }

    static float[] Vec(JsonElement e) => e.EnumerateArray().Select(v => v.GetSingle()).ToArray();

    /// <summary>The body's middle stands this far above the floor under it.</summary>
    const float Middle = 1.22f;

    [Theory]
    // the attic ladder on the upper landing, and the sewer ladder in the cellar; each is climbed facing +z
    [InlineData(28f, 10f, 18.1f, 15f)]
    [InlineData(4f, -4.5f, 20.3f, 0f)]
    public void Up_a_ladder_with_the_climb_button_he_steps_off_onto_the_floor_above_and_walks_on(float x, float bottom, float z, float top)
    {
        var answers = Play(Awake +
            $"teleport {x} {bottom} {z} 0\nframes 5\n" +
            // at the foot, looking at the rungs: the climb button takes the crouch button's place
            "query climbButton.active\nquery PlayerHukarSigButton.active\n" +
            "press climbButton\nwait 6\n" +
            "query Player.position\nquery climbButton.active\nquery PlayerHukarSigButton.active\nquery Player/FPSControllerNEW.Enabled\n" +
            "stick 0 1\nwait 0.6\nstick 0 0\nquery Player.position\n");
        Assert.True(answers[0].GetBoolean());
        Assert.False(answers[1].GetBoolean());
        var up = Vec(answers[2]);
        Assert.Equal(top + Middle, up[1], 1);
        Assert.True(up[2] > z + 0.8f, $"he should have stepped off the ladder's top along +z, stands at z {up[2]}");
        Assert.False(answers[3].GetBoolean());
        Assert.True(answers[4].GetBoolean());
        Assert.True(answers[5].GetBoolean(), "his own walking is back once off the ladder");
        Assert.True(Vec(answers[6])[2] > up[2] + 1.5f, "he walks on across the floor above");
    }

    [Theory]
    // down through the attic hatch and through the cellar's hatch into the sewer, walking in from the south
    [InlineData(28f, 15f, 15.5f, 10f)]
    [InlineData(4f, 0f, 18f, -4.5f)]
    public void Down_a_ladder_he_drops_through_the_hatch_and_lands_on_his_feet_below(float x, float top, float z, float bottom)
    {
        var answers = Play(Awake +
            $"teleport {x} {top} {z} 0\nstick 0 0.6\nwait 1.5\nstick 0 0\nwait 1\n" +
            "query Player.position\nquery Player/FPSControllerNEW.playerFellToDeath\nquery Player/FPSControllerNEW.forwardSpeed\n" +
            // and climbs back up the same ladder
            "press climbButton\nwait 6\nquery Player.position\n");
        Assert.Equal(bottom + Middle, Vec(answers[0])[1], 1);
        Assert.False(answers[1].GetBoolean());
        Assert.Equal(5f, answers[2].GetSingle());
        Assert.Equal(top + Middle, Vec(answers[3])[1], 1);
    }

    [Fact]
    public void Turning_away_in_the_middle_of_a_climb_stops_it_and_he_drops_back_to_the_foot()
    {
        var answers = Play(Awake +
            "teleport 28 10 18.1 0\nframes 5\npress climbButton\nwait 1.2\nquery Player.position\n" +
            "lookat 28 12 10\nwait 2\nquery Player.position\nquery Player/FPSControllerNEW.Enabled\nquery climbButton.active\n");
        Assert.True(Vec(answers[0])[1] > 12f, "he was on his way up");
        Assert.Equal(10f + Middle, Vec(answers[1])[1], 1);
        Assert.True(answers[2].GetBoolean());
        Assert.False(answers[3].GetBoolean());
    }

    [Fact]
    public void The_climb_button_is_not_offered_beside_a_ladder_but_outside_its_volume()
    {
        // beside the attic ladder, looking at its rail from the west
        var answers = Play(Awake + "teleport 26.3 10 18.3 90\nframes 5\nquery climbButton.active\nquery PlayerHukarSigButton.active\n");
        Assert.False(answers[0].GetBoolean());
        Assert.True(answers[1].GetBoolean());
    }

    [Fact]
    public void Through_the_window_with_the_door_button_he_lands_on_the_balcony_and_comes_back_in()
    {
        var answers = Play(Awake +
            "teleport 13.5 10 1.3 180\nlookat 13.5 11.8 0\nframes 5\npress openDoorButton\nwait 0.6\n" +
            // on the way the view is the jump's own camera
            "query Player.active\nquery camIndoorHolder.active\nwait 1\n" +
            "query Player.active\nquery Player.position\nquery camIndoorHolder.active\nquery PlayerHukarSigButton.active\nwait 2\n" +
            "query outsideSound/AudioSource.Volume\nquery backgroundSound/AudioSource.Volume\n" +
            "lookat 13.5 11.8 0\nframes 5\npress openDoorButton\nwait 2\nquery Player.position\n");
        Assert.False(answers[0].GetBoolean());
        Assert.True(answers[1].GetBoolean());
        Assert.True(answers[2].GetBoolean());
        var outside = Vec(answers[3]);
        Assert.True(outside[2] < -1f, $"he should stand on the balcony, south of the wall, at z {outside[2]}");
        Assert.Equal(10f + Middle, outside[1], 1);
        Assert.False(answers[4].GetBoolean());
        Assert.True(answers[5].GetBoolean());
        Assert.Equal(Hushwood.Game.Audio.backgroundSound.FullVolume, answers[6].GetSingle(), 2);
        Assert.Equal(0f, answers[7].GetSingle(), 2);
        Assert.True(Vec(answers[8])[2] > 1f, "back in the room");
    }

    [Fact]
    public void A_fall_into_the_well_lands_him_in_the_water_the_thing_there_takes_him_and_he_wakes_in_the_morning()
    {
        var answers = Play(Awake +
            "query DayCounter/startNewDay.daysCounter\n" +
            // over the ring, where no step of his own takes him
            "teleport 14 6.2 42 0\nwait 2.5\nquery Player/FPSControllerNEW.forwardSpeed\nquery MorthaParent/EnemyAIMortha.monsterGetPlayer\nquery MonsterTrigger/MonsterTrigger.playerFaceMonster\n" +
            "wait 2.5\nquery WaterMonster.active\nquery WaterMonster.position\nquery GameController/endDay.enDayStart\nwait 4\nquery GameController/endDay.enDayStart\nwait 25\n" +
            "query DayCounter/startNewDay.daysCounter\nquery Player/FPSControllerNEW.forwardSpeed\nquery Player.position\nquery WaterMonster.active\n");
        Assert.Equal(1f, answers[0].GetSingle());
        // in the water he can hardly move, and the captors stand down
        Assert.Equal(1f, answers[1].GetSingle());
        Assert.True(answers[2].GetBoolean());
        Assert.True(answers[3].GetBoolean(), "his view is held on the water");
        Assert.True(answers[4].GetBoolean(), "the thing rises from the water");
        Assert.Equal(-10.513f, Vec(answers[5])[1], 2);
        Assert.False(answers[6].GetBoolean(), "the day does not end the moment it rises");
        Assert.True(answers[7].GetBoolean(), "its catch should end the day");
        Assert.Equal(2f, answers[8].GetSingle());
        Assert.Equal(5f, answers[9].GetSingle());
        Assert.True(Vec(answers[10])[1] > 9f, "the morning finds him upstairs by his bed, not in the well");
        Assert.False(answers[11].GetBoolean(), "the night puts the thing away");
    }

    [Fact]
    public void After_a_catch_on_the_roof_the_morning_hears_the_house_not_the_roof_wind()
    {
        var answers = Play(Awake +
            "teleport 18 18.6 6 90\nstick 0 0.5\nwait 0.5\nstick 0 0\nwait 1.5\nquery outsideTakSound/AudioSource.Volume\n" +
            // a deadly landing up there ends the day
            "set Player/FPSControllerNEW.playerFellToDeath true\nwait 28\n" +
            "query outsideTakSound/AudioSource.Volume\nquery backgroundSound/AudioSource.Volume\nquery DayCounter/startNewDay.daysCounter\n");
        Assert.Equal(Hushwood.Game.Audio.backgroundSound.FullVolume, answers[0].GetSingle(), 2);
        Assert.Equal(2f, answers[3].GetSingle());
        Assert.Equal(0f, answers[1].GetSingle(), 2);
        Assert.Equal(Hushwood.Game.Audio.backgroundSound.FullVolume, answers[2].GetSingle(), 2);
    }
}

/// <summary>The floors the player walks on tell the captors' restarts where he is; a stand-in restart listens on the game controller.</summary>
public class FloorContactTests
{
    sealed class RestartStandIn : Hushwood.Platform.Scenes.Component, Hushwood.Game.Player.IPlayerFloor
    {
        public bool playerOnFirstFloor { get; set; }
        public bool playerOnSecondFloor { get; set; }
    }

    sealed class House : Hushwood.Game.Tests.Scenes.House.HouseRun
    {
        public House() : base(null, 3) { }
    }

    [Theory]
    // upstairs by his bed, in the hall downstairs, in the cellar
    [InlineData(14.5f, 10f, 12f, false)]
    [InlineData(18f, 5f, 6f, true)]
    [InlineData(20f, 0f, 12f, true)]
    public void The_floor_he_walks_on_tells_the_restarts_which_floor_he_is_on(float x, float y, float z, bool first)
    {
        var house = new House();
        house.RunTo(23);
        var restart = house.Find(HouseNames.GameController).AddComponent<RestartStandIn>();
        restart.playerOnFirstFloor = !first;
        restart.playerOnSecondFloor = first;
        Hushwood.Runner.PlayerPose.Teleport(house.Scene, new System.Numerics.Vector3(x, y, z), 90f);
        house.Engine.Input.MoveStick = new System.Numerics.Vector2(0, 0.5f);
        house.RunFor(0.5f);
        house.Engine.Input.MoveStick = System.Numerics.Vector2.Zero;
        house.RunFor(0.2f);
        Assert.Equal(first, restart.playerOnFirstFloor);
        Assert.Equal(!first, restart.playerOnSecondFloor);
    }
}
