using System.Numerics;
using Hushwood.Game.Captors;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.Captors.Roderu;
using Hushwood.Game.Doors;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Tests.Captors;
using Hushwood.Game.Tests.Scenes.House;
using Hushwood.Game.Tests.Player;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Tests.Scenarios;

/// <summary>
/// Roderu in the real house, met with the player's own controls: his rounds and his chair, the sleeping man a
/// player tiptoes past and the noise that wakes him, the monitors and the camera that sends him, his hunt, search
/// and catch, and who is at home in each captor mode.
/// </summary>
public class RoderuInTheHouseTests
{
    public static TheoryData<int> Seeds => new() { 1, 2, 3 };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void He_walks_his_rounds_from_waypoint_to_waypoint(int seed)
    {
        var h = new RoderuInHouse(seed);
        h.UntilHeWakes();
        var reached = new HashSet<int>();
        for (int i = 0; i < 60 * 120; i++)
        {
            h.Engine.Frame(HouseRun.Frame);
            for (int k = 1; k <= 9; k++)
                if (h.Ai.target == h.Waypoint(k) && Vector3.Distance(Flat(h.Position), Flat(h.Waypoint(k).Position)) < 2.5f) reached.Add(k);
        }
        Assert.True(reached.Count >= 2, $"in two minutes he should have reached two of his waypoints, reached {string.Join(",", reached)}");
        Assert.All(reached, k => Assert.InRange(k, 1, 9));
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void At_his_chair_he_falls_asleep_and_the_sleeping_figure_takes_his_place(int seed)
    {
        var h = new RoderuInHouse(seed);
        h.UntilHeWakes();
        h.AsleepInHisChair();
        Assert.True(h.Active(RoderuNames.Sleeping), "the sleeping figure should sit in the chair");
        Assert.False(h.Find(RoderuNames.Body).ActiveSelf, "his standing body should be away");
        Assert.False(h.Find(RoderuNames.Eyes).ActiveInHierarchy, "his eyes should be shut");
        Assert.True(Vector3.Distance(Flat(h.Position), Flat(h.Waypoint(5).Position)) < 1f, "he should sleep at his chair");
        // the sleep ends by itself, with the clock's warning shortly before
        bool clock = false;
        h.Until(() => { clock |= h.Active(RoderuNames.ClockSignal); return !h.Ai.roderuSleeping; }, RoderuWiring.SleepSeconds + 5f);
        Assert.True(clock, "the clock should have rung before he woke");
        Assert.True(h.Find(RoderuNames.Body).ActiveSelf);
        Assert.False(h.Active(RoderuNames.Sleeping));
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_player_tiptoeing_past_the_sleeping_man_does_not_wake_him_but_the_bottle_he_knocks_off_does(int seed)
    {
        // Roderu alone, so that Mortha does not find the player first
        var h = new RoderuInHouse(seed, RoderuInHouse.Mode(2));
        h.UntilHeWakes();
        h.AsleepInHisChair();
        var you = new PlayerDriver(h.Engine);
        h.PlacePlayer(new Vector3(9f, GroundY, 6.8f), 270f);
        h.Frames(2);
        you.Crouch(true);
        // crouching past the front of his chair, three steps from his knees, clear of the bottle on the side table
        you.WalkStraightTo(new Vector3(1.5f, GroundY, 6.8f), 0.4f, 20f);
        Assert.True(h.Ai.roderuSleeping, "tiptoeing past should not wake him");
        Assert.False(h.Ai.seePlayer);
        // now he brushes the bottle off the side table by the chair
        you.Crouch(false);
        var bottle = h.Find("BottleRoderu");
        you.WalkStraightTo(bottle.Transform.Position, 0.6f, 10f);
        h.Until(() => !h.Ai.roderuSleeping, 6f);
        Assert.True(h.Find(RoderuNames.Body).ActiveSelf, "the noise should have got him up");
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void At_the_monitors_a_camera_that_sees_the_player_sends_him_there(int seed)
    {
        var h = new RoderuInHouse(seed);
        h.UntilHeWakes();
        h.SendTo(3);
        h.Until(() => h.Ai.roderuGuarding, 90f);
        var monitors = h.Find(HouseNames.GameController).GetComponent<cameraController>()!;
        Assert.True(monitors.AllCamsOn, "the monitors should be on while he guards");
        // the lamps over the monitors show the camera on them
        h.Until(() => monitors.ActiveCamera >= 0, 2f);
        h.Frames(2);
        var lit = h.Find(HouseNames.MonitorLamp(monitors.ActiveCamera + 1)).GetComponent<Platform.Rendering.MeshRenderer>()!.Material!;
        Assert.Equal(MonitorLamps.Lit, lit.Color);
        // the player stands in the hall under the first camera's eye and waits for it to come on
        var (_, mount, aim) = SecurityCameras.Mounts[0];
        var spot = Vector3.Lerp(mount with { Y = GroundY }, aim, 0.55f);
        h.PlacePlayer(spot, 0f);
        h.Until(() => h.Ai.roderuGuardingSeePlayer, 60f);
        Assert.False(h.Ai.roderuGuarding, "the alarm should have taken him from the monitors");
        var marker = h.Scene.Find(RoderuNames.NoiseMarker);
        Assert.NotNull(marker);
        Assert.True(Vector3.Distance(Flat(marker!.Transform.Position), Flat(spot)) < 1.5f, "his marker should lie where the camera saw the player");
        h.PlacePlayer(new Vector3(18f, UpperY, 12f), 0f);
        float start = Vector3.Distance(Flat(h.Position), Flat(spot));
        h.Until(() => Vector3.Distance(Flat(h.Position), Flat(spot)) < 3f, 60f);
        Assert.True(start > 3f);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void He_hunts_at_his_own_speed_loses_him_searches_and_goes_back_to_his_rounds(int seed)
    {
        var h = new RoderuInHouse(seed, RoderuInHouse.Mode(2, difficulty: 1));
        h.UntilHeWakes();
        h.PlaceRoderu(new Vector3(8f, GroundY, 12f), 90f);
        h.PlacePlayer(new Vector3(20f, GroundY, 12f), 270f);
        h.Until(() => h.Ai.huntPlayer, 5f);
        Assert.Equal(3f, h.Ai.morthasFollowSpeed);
        Assert.Equal(1.4f, h.Ai.morthasAnimFollowSpeed);
        h.Frames(20);
        Assert.Equal(3f, h.Agent.Speed);
        // and he closes on the player he follows
        float before = Vector3.Distance(Flat(h.Position), Flat(h.Player.Transform.Position));
        h.Run(0.7f);
        Assert.True(Vector3.Distance(Flat(h.Position), Flat(h.Player.Transform.Position)) < before - 1f, "he should come at the player he hunts");
        Assert.False(h.Ai.playerGetCaught);
        // he runs upstairs out of sight, and is gone for good
        h.PlacePlayer(new Vector3(8f, UpperY, 19f), 0f);
        float t = 0f;
        for (; t < 15f && !h.Ai.startTimerSearch; t += HouseRun.Frame) h.Engine.Frame(HouseRun.Frame);
        Assert.True(h.Ai.startTimerSearch, $"no search: see={h.Ai.seePlayer} hunt={h.Ai.huntPlayer} follow={h.Ai.morthaIsFollow} seeTimer={h.Ai.seePlayerTimer} at={h.Position} caught={h.Ai.playerGetCaught}");
        Assert.False(h.Ai.huntPlayer);
        for (t = 0f; t < 10f && h.Ai.startTimerSearch; t += HouseRun.Frame) h.Engine.Frame(HouseRun.Frame);
        Assert.False(h.Ai.startTimerSearch, $"search: {h.Ai.timerSearch} searching={h.Ai.MorthaSearching} follow={h.Ai.morthaIsFollow} see={h.Ai.seePlayer} caught={h.Ai.playerGetCaught} sleep={h.Ai.roderuSleeping} hear={h.Ai.morthaHearObject} enabled={h.Ai.Enabled} active={h.Root.ActiveInHierarchy} day={h.Day.daysCounter}");
        Assert.False(h.Ai.morthaIsFollow);
        Assert.Contains(h.Ai.target, Enumerable.Range(1, 9).Select(h.Waypoint));
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Walking_at_him_the_player_is_struck_and_his_catch_plays(int seed)
    {
        var h = new RoderuInHouse(seed, RoderuInHouse.Mode(2));
        h.UntilHeWakes();
        h.PlaceRoderu(new Vector3(14f, GroundY, 12f), 90f);
        h.PlacePlayer(new Vector3(23f, GroundY, 12f), 270f);
        h.Engine.Input.MoveStick = new Vector2(0f, 1f);
        for (int i = 0; i < 60 * 8 && !h.Catch.roderuTakePlayer; i++) h.Engine.Frame(HouseRun.Frame);
        h.Engine.Input.MoveStick = Vector2.Zero;
        Assert.True(h.Catch.roderuTakePlayer, "he should have struck him in the corridor");
        Assert.True(h.Catch.startFOVRoderu);
        Assert.True(h.Ai.playerGetCaught);
        // the catch ends the day: the second morning comes with him back at his chair
        var day = h.Day;
        h.Until(() => day.daysCounter == 2f, 40f);
        Assert.False(h.Ai.playerGetCaught);
    }

    [Theory]
    [InlineData(0, true, true)]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    public void The_captor_mode_decides_who_is_at_home_and_whom_the_noises_call(int mode, bool mortha, bool roderu)
    {
        var h = new RoderuInHouse(3, RoderuInHouse.Mode(mode));
        h.Until(() => h.Player.ActiveInHierarchy, 40f);
        h.Run(1f);
        Assert.Equal(mortha, h.Find(MorthaNames.Parent).ActiveSelf);
        Assert.Equal(roderu, h.Root.ActiveSelf);
        // the bucket on the balcony's ledge calls both of them as it lands, when both are at home
        var her = h.Find(MorthaNames.Parent).GetComponent<EnemyAIMortha>()!;
        her.morthaHearObject = h.Ai.morthaHearObject = false;
        var you = new PlayerDriver(h.Engine);
        h.PlacePlayer(new Vector3(17f, UpperY, -1.2f), 180f);
        h.Frames(2);
        you.WalkStraightTo(new Vector3(17f, UpperY, -2.9f), 0.3f, 6f);
        h.Until(() => her.morthaHearObject || h.Ai.morthaHearObject, 6f);
        h.Frames(5);
        Assert.Equal(mortha, her.morthaHearObject);
        Assert.Equal(roderu, h.Ai.morthaHearObject);
    }

    static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}
