/*
 * Plays short scenes in the real house, headless, and checks how its puzzles answer the player's
 * movement. The trapdoor, plate, pond and furniture tests hand a script to Play and read its query
 * answers by position, so adding or moving a query shifts the indexes used below it. The freeze,
 * second-day pond and teddy tests step a House run instead, because they act on live objects
 * between frames. Each test builds its own game, so none relies on what another left behind.
 */
using System.Numerics;
using System.Text.Json;
using Hushwood.CommandLine;
using Hushwood.Game.Player;
using Hushwood.Game.Puzzles;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Tests.Player;
using Hushwood.Game.Tests.Runner;
using Hushwood.Game.Tests.Scenes.House;
using Hushwood.Platform.Settings;
using Hushwood.Runner;

namespace Hushwood.Game.Tests.Scenarios;

/// <summary>The trapdoor, the pressure plate and its sliding door, and the freeze hold in the real house, worked by the player's own feet and buttons.</summary>
public class PuzzlesInTheHouseTests
{
    /// <summary>
    /// The scripts start with this wait and the House tests match it with RunTo(23); he is moved
    /// only after it.
    /// </summary>
    const string Awake = "wait 23\n";

    /// <summary>
    /// Runs the script in a fresh game and returns the value of each query in the order asked,
    /// dropping other output lines. The added quit ends the session, and a nonzero exit code fails
    /// here with the session's errors, before a caller indexes into a short list.
    /// </summary>
    static List<JsonElement> Play(string script, int seed = 3)
    {
        var engine = GameHost.CreateEngine(new LaunchOptions { Headless = true }, new MemorySettingsStore(), seed);
        engine.Scenes.LoadNow(SceneNames.Game);
        var play = new ScriptPlay(engine, script + "quit\n");
        Assert.True(play.Session.ExitCode == 0, play.Errors);
        return play.Lines.Where(l => l.TryGetProperty("query", out _)).Select(l => l.GetProperty("value")).ToList();
    }

    /// <summary>
    /// A queried position comes as a JSON array in x, y, z order, so [1] is the height and [2] the
    /// north-south place.
    /// </summary>
    static float[] Vec(JsonElement e) => e.EnumerateArray().Select(v => v.GetSingle()).ToArray();

    [Fact]
    public void Walking_onto_the_study_trapdoor_drops_him_into_the_hall_and_it_shuts_8_s_later_armed_again()
    {
        var answers = Play(Awake +
            "teleport 21 10 3 0\nstick 0 0.4\nwait 1.2\nstick 0 0\nwait 1\n" +
            "query Player.position\nquery FallluckaTrigger/FallluckaTrigger.falluckaInActive\nquery Player/FPSControllerNEW.forwardSpeed\n" +
            "wait 8\nquery FallluckaTrigger/FallluckaTrigger.falluckaInActive\n" +
            // back up and onto it again: it drops him again
            "teleport 21 10 3 0\nstick 0 0.4\nwait 1.2\nstick 0 0\nwait 1\nquery Player.position\n");
        // His position is measured 1.22 above the floor he stands on, so the floor's level plus
        // 1.22, to one decimal, tells which storey he is on.
        Assert.Equal(Levels.GroundY + 1.22f, Vec(answers[0])[1], 1);
        Assert.True(answers[1].GetBoolean());
        Assert.Equal(5f, answers[2].GetSingle());
        Assert.False(answers[3].GetBoolean());
        // The flag going false shows only that the trapdoor has shut; a second fall from the same
        // walk proves that it is armed again.
        Assert.Equal(Levels.GroundY + 1.22f, Vec(answers[4])[1], 1);
    }

    /// <summary>
    /// The walk is the same as in the test above and only the disarmed flag differs, so staying on
    /// the upper floor is due to that flag.
    /// </summary>
    [Fact]
    public void A_disarmed_trapdoor_holds_him()
    {
        var answers = Play(Awake +
            "set FallluckaTrigger/FallluckaTrigger.falluckaDisarmed true\n" +
            "teleport 21 10 3 0\nstick 0 0.4\nwait 1.2\nstick 0 0\nwait 1\nquery Player.position\n");
        Assert.Equal(Levels.UpperY + 1.22f, Vec(answers[0])[1], 1);
    }

    [Fact]
    public void Standing_on_the_plate_slides_the_torture_room_door_open_and_stepping_off_lets_it_run_shut()
    {
        var (x0, z0, x1, z1) = PuzzlePlaces.PlateArea;
        // Answers in order: 0 his position, 1 the door while he stands on the plate, 2 maxH, 3 the
        // door 1.1 s after he starts to step off, 4 the door 2 s later, 5 maxV.
        var answers = Play(Awake +
            // he walks onto the plate from the corridor's west end
            $"teleport 22 10 {(z0 + z1) / 2} 90\nstick 0 0.5\nwait 0.7\nstick 0 0\nquery Player.position\nwait 2\n" +
            "query doorSlide.position\nquery doorSlide/doorSlide.maxH\n" +
            // and off it again, on east
            "stick 0 1\nwait 0.6\nstick 0 0\nwait 0.5\nquery doorSlide.position\nwait 2\nquery doorSlide.position\nquery doorSlide/doorSlide.maxV\n");
        var on = Vec(answers[0]);
        // Checked first, because the door's answers mean nothing if the walk stopped short of the
        // plate or overran it.
        Assert.InRange(on[0], x0, x1);
        Assert.Equal(doorSlide.OpenX, Vec(answers[1])[0], 2);
        Assert.True(answers[2].GetBoolean());
        float halfway = Vec(answers[3])[0];
        // The open end has the smaller x. Being at least 0.5 from both ends shows the door sliding
        // shut over time, not jumping from one end to the other.
        Assert.InRange(halfway, doorSlide.OpenX + 0.5f, doorSlide.ClosedX - 0.5f);
        Assert.Equal(doorSlide.ClosedX, Vec(answers[4])[0], 3);
        Assert.True(answers[5].GetBoolean());
    }

    [Fact]
    public void Shut_in_the_torture_room_he_steps_on_the_plate_inside_and_walks_out_into_the_corridor()
    {
        var (x0, z0, x1, z1) = PuzzlePlaces.InnerPlateArea;
        // He faces south throughout: half stick for 0.9 s takes him onto the inner plate, 1.5 s
        // lets the door open, and full stick for 1 s takes him through before it shuts.
        var answers = Play(Awake +
            // inside the shut room, north of its door
            $"teleport {(x0 + x1) / 2} 10 17 180\nquery doorSlide.position\nstick 0 0.5\nwait 0.9\nstick 0 0\nwait 1.5\nquery doorSlide/doorSlide.maxH\n" +
            "stick 0 1\nwait 1\nstick 0 0\nwait 2\nquery Player.position\nquery doorSlide/doorSlide.maxV\n");
        // Asked before he moves, so the later maxH can only come from his step on the plate, not
        // from a door that stood open at the start.
        Assert.Equal(doorSlide.ClosedX, Vec(answers[0])[0], 3);
        Assert.True(answers[1].GetBoolean(), "the plate inside opened the door");
        Assert.True(Vec(answers[2])[2] < 13.5f, "he is out in the corridor");
        Assert.True(answers[3].GetBoolean(), "and the door has run shut behind him");
    }

    [Fact]
    public void In_the_pond_the_splash_stuns_him_once_and_he_walks_out_up_its_steps()
    {
        var answers = Play(Awake +
            "teleport -11 3.4 57 180\nframes 10\nquery Player/playerCaught.playerIsBiten\nwait 8\n" +
            "query PlayerFallerIhop.active\nstick 0 1\nwait 4\nstick 0 0\nquery Player.position\n");
        Assert.True(answers[0].GetBoolean(), "the splash stuns him as a bite does");
        Assert.False(answers[1].GetBoolean(), "the pond's volume has switched itself off after the splash");
        var at = Vec(answers[2]);
        Assert.Equal(Levels.YardY + 1.22f, at[1], 1);
        // He faces 180, so walking forward lowers z, and the pond's south edge is its smaller
        // bound, z0.
        Assert.True(at[2] < Grounds.Pond.z0, "he has walked out of the pond on its south side");
    }

    /// <summary>
    /// Each row names the piece, the object whose position is compared, whether that object keeps
    /// its name when it falls, and a teleport that faces him towards the piece: 0 is north, 180
    /// south, -90 west.
    /// </summary>
    [Theory]
    // the piano room's small table (built from its template), walked into from the south; the picture on the hall's
    // corridor wall (one of the house's own loose things, marked fallen once it has settled), brushed from the north
    [InlineData(PuzzlePlaces.PianoRoomTable, PuzzlePlaces.PianoRoomTable, false, "teleport 33.5 5 5.2 0\n")]
    [InlineData("TavlaTrappRoom", "TavlaTrappRoom", false, "teleport 25.5 5 12.2 180\n")]
    // the standing lamps, the coat stands in the hall and the dining room's small table, each walked into
    [InlineData(KnockableFurniture.TvRoomLamp, KnockableFurniture.TvRoomLamp, false, "teleport 9.7 5 6.5 0\n")]
    [InlineData(KnockableFurniture.CoatStand, KnockableFurniture.CoatStand, false, "teleport 21.5 5 6.9 0\n")]
    [InlineData(KnockableFurniture.CoatStand2, KnockableFurniture.CoatStand2, false, "teleport 23.1 5 3.2 180\n")]
    [InlineData(KnockableFurniture.DiningLamp, KnockableFurniture.DiningLamp, false, "teleport 19.1 5 23 -90\n")]
    [InlineData(KnockableFurniture.DiningTable, KnockableFurniture.DiningTable, false, "teleport 21.2 5 17.5 180\n")]
    public void Furniture_he_knocks_over_by_walking_into_it_stands_back_in_its_place_the_next_morning(string piece, string mover, bool moverKeepsItsName, string approach)
    {
        // A fallen piece is found under its name with "(Clone)" added, as "TavlaTrappRoom(Clone)"
        // for "TavlaTrappRoom", so the position after the knock must be asked under that name.
        string fallenMover = moverKeepsItsName ? mover : mover + "(Clone)";
        // Answers in order: 0 the place before the knock, 1 and 2 whether the clone and the
        // original are there, 3 where the fallen one lies, 4 and 5 the original and the clone next
        // morning, 6 the place then, 7 the day.
        var answers = Play(Awake +
            $"query {mover}.position\n" + approach + "stick 0 1\nwait 0.8\nstick 0 0\nwait 7\n" +
            $"query {piece}(Clone)\nquery {piece}\nquery {fallenMover}.position\n" +
            // the day ends (a deadly landing) and the next morning comes
            "set Player/FPSControllerNEW.playerFellToDeath true\nwait 28\n" +
            $"query {piece}\nquery {piece}(Clone)\nquery {mover}.position\nquery DayCounter/startNewDay.daysCounter\n");
        var place = Vec(answers[0]);
        Assert.True(answers[1].GetBoolean(), "the knocked piece is marked as fallen");
        Assert.False(answers[2].GetBoolean());
        var knocked = Vec(answers[3]);
        Assert.True(Vector3.Distance(new Vector3(place[0], place[1], place[2]), new Vector3(knocked[0], knocked[1], knocked[2])) > 0.1f, "the piece was knocked from its place");
        Assert.True(answers[4].GetBoolean(), "the piece stands under its own name again");
        Assert.False(answers[5].GetBoolean());
        // Compared exactly, with no tolerance: the piece must return to the very coordinates it
        // had, not merely near them.
        Assert.Equal(place, Vec(answers[6]));
        Assert.Equal(2f, answers[7].GetSingle());
    }

    /// <summary>
    /// A run the test can steer while it plays, reading components and waiting on conditions that a
    /// script written in advance cannot express.
    /// </summary>
    sealed class House : HouseRun
    {
        public House() : base(null, 3) { }
    }

    [Fact]
    public void The_pond_that_stunned_him_yesterday_stuns_him_again_the_next_day()
    {
        var house = new House();
        house.RunTo(23);
        var player = house.Find(HouseNames.Player);
        var caught = player.GetComponent<Hushwood.Game.Caught.playerCaught>()!;
        var pond = house.Find("PlayerFallerIhop");
        // The same spot, heading and ten frames as in the scripted pond test, used on both days so
        // that only the day differs.
        void IntoThePond()
        {
            PlayerPose.Teleport(house.Scene, new Vector3(-11f, 3.4f, 57f), 180f);
            house.Frames(10);
        }
        IntoThePond();
        Assert.True(caught.playerIsBiten, "the first splash stuns him");
        house.RunFor(8f);
        Assert.False(pond.ActiveSelf, "after the splash the volume is off for the day");

        // the day ends with a catch; the next morning he goes in again
        house.Engine.Input.MoveStick = new Vector2(0, 1);
        house.RunFor(4f);
        house.Engine.Input.MoveStick = Vector2.Zero;
        // The catch is set off by hand through these two flags, so the day ends without waiting
        // for Mortha to find him.
        caught.morthaTakePlayer = true;
        caught.startFOV = true;
        house.Until(() => house.Day.daysCounter == 2f, 30f);
        // The day count alone does not show that he is up, so the test also waits for his object
        // and the centre dot before moving him.
        house.Until(() => player.ActiveInHierarchy && house.Active(HudNames.CentreDot), 30f);
        Assert.True(pond.ActiveSelf, "the new day brings the pond's volume back");
        IntoThePond();
        Assert.True(caught.playerIsBiten, "and the splash stuns him again");
    }

    /// <summary>
    /// The rows differ in stance only: after the thaw he must have the standing speed or the
    /// crouching speed, whichever he was frozen in.
    /// </summary>
    [Theory]
    [InlineData(false, PlayerRig.StandingForward)]
    [InlineData(true, playerCrawl.CrouchSpeed)]
    public void The_freeze_holds_him_ten_seconds_then_lets_go_at_the_speed_of_his_stance(bool crouched, float speed)
    {
        var house = new House();
        house.RunTo(23);
        var driver = new PlayerDriver(house.Engine);
        PlayerPose.Teleport(house.Scene, new Vector3(14.5f, Levels.UpperY, 12f), 90f);
        house.Frames(2);
        driver.Crouch(crouched);
        house.RunFor(0.5f);
        // a freezing trap catches him
        var freeze = house.Find(HouseNames.GameController).GetComponent<PlayerFreeze>()!;
        freeze.playerFreezeStuck();
        var player = house.Find(HouseNames.Player);
        var start = player.Transform.Position;
        house.Engine.Input.MoveStick = new Vector2(0, 1);
        // The stick is pushed all the while. Checks at 9.8 s and, 0.4 s later, at 10.2 s bracket
        // the ten seconds.
        house.RunFor(9.8f);
        Assert.True(Vector3.Distance(start, player.Transform.Position) < 0.05f, "held fast by the ice");
        Assert.False(house.Active(HudNames.CrouchParent));
        Assert.False(house.Active(PlayerNames.Stick));
        house.RunFor(0.4f);
        Assert.True(house.Active(PlayerNames.Stick));
        Assert.True(house.Active(HudNames.CrouchParent));
        var controller = player.GetComponent<FPSControllerNEW>()!;
        Assert.Equal(speed, controller.forwardSpeed);
        var free = player.Transform.Position;
        house.RunFor(1f);
        house.Engine.Input.MoveStick = Vector2.Zero;
        // Over one second the distance equals the speed, so the bounds allow 20% under and 10%
        // over: at a speed of 5, from 4 to 5.5.
        Assert.InRange(Vector3.Distance(free, player.Transform.Position), speed * 0.8f, speed * 1.1f);
        house.RunFor(2.5f);
        Assert.Equal(0f, house.Find(HudNames.FreezeScreen).GetComponent<Platform.UI.Image>()!.Alpha);
    }
}

public class TeddyInTheCradleTests
{
    sealed class House : HouseRun
    {
        public House() : base(null, 3) { }
    }

    [Fact]
    public void The_teddy_carried_to_the_cradle_and_dropped_in_it_fades_home_and_the_end_scene_becomes_the_teddy_ending()
    {
        var house = new House();
        house.RunTo(23);
        var driver = new PlayerDriver(house.Engine);
        var teddy = house.Find(Hushwood.Game.DayCycle.startNewDay.TeddyName);
        driver.StandBy(teddy);
        driver.TakeInView(teddy);
        house.Frames(2);
        var inventory = house.Find(HouseNames.GameController).GetComponent<Hushwood.Game.Interaction.InventoryController>()!;
        Assert.True(inventory.haveteddy, "the teddy is in his hands");
        // Fails only if an active object of that name still carries the "teddy" tag; a missing,
        // inactive or retagged one passes.
        Assert.False(house.Scene.Find(Hushwood.Game.DayCycle.startNewDay.TeddyName) is { ActiveInHierarchy: true } lying && lying.Tag == "teddy");

        // out in the backyard, at the cradle's long side, looking down into it
        PlayerPose.Teleport(house.Scene, new Vector3(51f, Levels.YardY, 50.7f), 0f);
        house.Frames(2);
        driver.LookAt(new Vector3(51f, Levels.YardY + 1.1f, 52.7f));
        var drop = house.Find(HudNames.DropButton);
        Assert.True(drop.ActiveInHierarchy, "the drop button shows while he carries the teddy");
        drop.GetComponent<Platform.UI.Button>()!.Click();
        house.Frames(2);
        Assert.NotNull(house.Scene.Find(Hushwood.Game.DayCycle.startNewDay.TeddyCopyName));
        // The stored setting marks the end of the fade, so the copy is looked for again only once
        // it reads 1, within 8 s.
        house.Until(() => house.Store.GetInt(Hushwood.Game.Settings.SettingsKeys.TeddyInPlace) == 1, 8f);
        Assert.Null(house.Scene.Find(Hushwood.Game.DayCycle.startNewDay.TeddyCopyName));
        Assert.True(house.Day.pallidoraAppeard);

        // the game's end, when it comes, is the cradle's
        house.Engine.Scenes.LoadNow(SceneNames.End);
        house.Frames(1);
        // The search includes inactive objects, so it tells that the end scene holds this figure,
        // not that it is showing yet.
        Assert.NotNull(house.Engine.Scene.FindIncludingInactive("MorthaGoneTeddy"));
    }
}
