/*
 * Plays each fright by placing the player with a teleport, walking him with the driver and
 * watching the scare object's state. Where timing matters, a condition is sampled after each frame
 * and the game times at which it held are compared with the scare's own constants. Most tests then
 * repeat the walk and expect the object to stay hidden or to be gone from the scene. The objects
 * are looked up including inactive ones, so a null there means removed and not merely switched
 * off.
 */
using System.Numerics;
using Hushwood.Game.Creatures.Scares;
using Hushwood.Game.DayCycle;
using Hushwood.Game.Interaction;
using Hushwood.Game.Player;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Tests.Captors;
using Hushwood.Game.Tests.Player;
using Hushwood.Game.Tests.Scenes.House;
using Hushwood.Platform.Rendering;
using Hushwood.Runner;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Tests.Creatures;

/// <summary>The house's one-off frights, walked into with the stick in the real house: each shows once and never again.</summary>
public class OneOffScaresTests
{
    sealed class House : HouseRun
    {
        public House() : base(null, 3) { }
    }

    static (MorthaInHouse house, PlayerDriver driver) Awake()
    {
        var h = MorthaInHouse.AwakeAndHeld();
        return (h, new PlayerDriver(h.Engine));
    }

    /// <summary>Walks towards the goal a frame at a time; the game times of the frames on which <paramref name="shown"/> held.</summary>
    static List<double> WalkWatching(MorthaInHouse h, PlayerDriver driver, Vector3 goal, Func<bool> shown, float maxSeconds = 8f)
    {
        var seen = new List<double>();
        for (int frame = 0; frame < maxSeconds * 60; frame++)
        {
            // Height is dropped from the distance, so a goal given at floor level counts as
            // reached whatever the height of his feet.
            var flat = goal - driver.Feet;
            flat.Y = 0f;
            if (flat.Length() <= 0.3f) break;
            // The driver gets one frame's time per call, which hands control back after each step
            // so the condition can be sampled; one long walk would miss a short flash.
            driver.WalkStraightTo(goal, 0.3f, PlayerDriver.Frame);
            if (shown()) seen.Add(h.Now);
        }
        return seen;
    }

    /// <summary>
    /// Samples like the walk does, but with the player standing still, so its list can be appended
    /// to a walk's to follow one showing across both.
    /// </summary>
    static List<double> WaitWatching(MorthaInHouse h, double seconds, Func<bool> shown)
    {
        var seen = new List<double>();
        double end = h.Now + seconds;
        while (h.Now < end)
        {
            h.Frames(1);
            if (shown()) seen.Add(h.Now);
        }
        return seen;
    }

    [Fact]
    public void The_face_in_the_upper_corridor_flashes_for_a_tenth_of_a_second_the_first_time_he_walks_by_and_never_again()
    {
        var (h, driver) = Awake();
        var face = h.Find("momFaceScare");
        var west = new Vector3(7f, UpperY, 12f);
        var east = new Vector3(12f, UpperY, 12f);
        h.PlacePlayer(west, 90f);
        h.Frames(2);
        Assert.False(face.ActiveSelf);

        var shown = WalkWatching(h, driver, east, () => face.ActiveSelf);
        // The walk may end while the face is still up, so another half second is watched to catch
        // the rest of the flash.
        shown.AddRange(WaitWatching(h, 0.5, () => face.ActiveSelf));
        Assert.NotEmpty(shown);
        // The samples mark frames, not spans: a face seen on six frames in a row has five frame
        // times between first and last, so one is added to get six.
        double lasted = shown[^1] - shown[0] + HouseRun.Frame;
        Assert.InRange(lasted, MomHead.FlashSeconds - 1.5 * HouseRun.Frame, MomHead.FlashSeconds + 1.5 * HouseRun.Frame);
        // it sits at his eye height, ahead of him along the corridor
        var eye = h.Find(HouseNames.MainCamera).Transform.Position;
        Assert.Equal(eye.Y, face.Transform.Position.Y, 0.3f);
        // He walks east, which is towards larger X, so ahead of him means a larger X than his
        // eye's.
        Assert.True(face.Transform.Position.X > eye.X);

        // back and by again: nothing
        Assert.Empty(WalkWatching(h, driver, west, () => face.ActiveSelf));
        Assert.Empty(WalkWatching(h, driver, east, () => face.ActiveSelf));
        Assert.Empty(WaitWatching(h, 1.0, () => face.ActiveSelf));
    }

    [Fact]
    public void The_head_in_the_east_corridor_comes_five_seconds_after_he_passes_its_spot_for_one_second_and_only_once()
    {
        var (h, driver) = Awake();
        var head = h.Find("MomFly");
        var west = new Vector3(22f, GroundY, 12f);
        var east = new Vector3(27.5f, GroundY, 12f);
        h.PlacePlayer(west, 90f);
        h.Frames(2);

        // the moment he steps onto its spot, the spot is used up
        var entered = WalkWatching(h, driver, east, () => h.Scene.FindIncludingInactive("MomFlyTrigger") == null);
        Assert.NotEmpty(entered);
        Assert.False(head.ActiveInHierarchy, "nothing shows as he passes");
        double passed = entered[0];
        // The pattern is false for null too, so sampling can go on after the head has been removed
        // from the scene.
        var shown = WaitWatching(h, 8.0, () => h.Scene.FindIncludingInactive("MomFly") is { ActiveInHierarchy: true });
        Assert.NotEmpty(shown);
        // Counted from the step onto the spot and not from the end of the walk; with a five second
        // delay the head may come between 4.0 and 5.1 seconds after it.
        Assert.InRange(shown[0] - passed, startMomHead.DelaySeconds - 1.0, startMomHead.DelaySeconds + 0.1);
        Assert.InRange(shown[^1] - shown[0] + HouseRun.Frame, selfDestructMomFly.LifeSeconds - 0.05, selfDestructMomFly.LifeSeconds + 0.05);
        Assert.Null(h.Scene.FindIncludingInactive("MomFly"));

        // by again: the spot is gone and nothing comes
        driver.WalkStraightTo(west, 0.3f, 4f);
        driver.WalkStraightTo(east, 0.3f, 4f);
        Assert.Null(h.Scene.FindIncludingInactive("MomFly"));
        Assert.Null(h.Scene.FindIncludingInactive("MomFlyTrigger"));
    }

    [Fact]
    public void The_portrait_in_his_bedroom_turns_its_head_every_ten_seconds_and_back()
    {
        var (h, _) = Awake();
        var turning = h.Scene.FindComponents<movHead>().Single();
        var drawn = turning.head;
        Assert.NotSame(turning.headR, turning.headL);
        Assert.Contains(drawn.Mesh, new[] { turning.headR, turning.headL });
        // wherever the morning caught it, wait for a turn; from then on it turns every 10 s, one way then back
        var before = drawn.Mesh;
        // The test may begin anywhere within a turn, so this first wait is not measured; it only
        // lines the loop up with the start of a full interval.
        h.Until(() => drawn.Mesh != before, movHead.TurnSeconds + 0.5f);
        for (int i = 0; i < 3; i++)
        {
            var now = drawn.Mesh;
            float took = h.Until(() => drawn.Mesh != now, movHead.TurnSeconds + 0.5f);
            Assert.InRange(took, movHead.TurnSeconds - 0.05f, movHead.TurnSeconds + 0.05f);
            // Expects the mesh that was not showing before the turn, so three rounds prove the
            // head swings both ways.
            Assert.Same(now == turning.headR ? turning.headL : turning.headR, drawn.Mesh);
        }
    }

    [Fact]
    public void The_girl_at_the_foot_of_the_cellar_stairs_shows_once_and_thins_away_after_ten_seconds()
    {
        var (h, driver) = Awake();
        var girl = h.Find("pallidoraCellar");
        // Taken while she is still hidden and kept, so her colour can be read later without
        // searching again.
        var body = girl.GetComponentInChildren<MeshRenderer>()!;
        var away = new Vector3(25f, CellarY, 23.2f);
        var foot = new Vector3(28.7f, CellarY, 23.2f);
        h.PlacePlayer(away, 90f);
        h.Frames(2);
        Assert.False(girl.ActiveSelf);

        driver.WalkStraightTo(foot, 0.3f, 4f);
        h.Frames(2);
        Assert.True(girl.ActiveSelf, "she stands there when he reaches the stairs' foot");
        // Her opacity on arrival is the yardstick for the later checks, so the test does not
        // depend on what value she starts with.
        float full = body.SharedMaterial!.Color.A;
        // The three waits add up: at about 9.5 seconds she is still whole, at 12.5 she has lost
        // more than 0.2 of her opacity, and at 15.5 she is gone from the scene.
        h.RunFor(9.5);
        Assert.True(girl.ActiveSelf);
        Assert.Equal(full, body.SharedMaterial!.Color.A, 3);
        h.RunFor(3.0);
        Assert.True(body.SharedMaterial!.Color.A < full - 0.2f, "she thins");
        h.RunFor(3.0);
        Assert.Null(h.Scene.FindIncludingInactive("pallidoraCellar"));

        // down again: she does not come back
        driver.WalkStraightTo(away, 0.3f, 4f);
        driver.WalkStraightTo(foot, 0.3f, 4f);
        h.Frames(2);
        Assert.Null(h.Scene.FindIncludingInactive("pallidoraCellar"));
    }

    [Fact]
    public void Walking_back_towards_the_house_from_the_cradle_sends_the_ghost_girl_away()
    {
        var house = new House();
        house.RunTo(23);
        var driver = new PlayerDriver(house.Engine);
        var teddy = house.Find(startNewDay.TeddyName);
        driver.StandBy(teddy);
        driver.TakeInView(teddy);
        house.Frames(2);
        // on his way out to the cradle he crosses the strip before she has come: it keeps watch for her
        PlayerPose.Teleport(house.Scene, new Vector3(40f, YardY, 50.7f), 90f);
        house.Frames(2);
        // This walk takes him across the strip from west to east while she is absent, which must
        // not use it up.
        driver.WalkStraightTo(new Vector3(48f, YardY, 50.7f), 0.3f, 6f);
        Assert.True(house.Active("deactivatePallidora"));
        // He is set down already east of the strip, so that he is on the cradle's side when the
        // teddy is dropped.
        PlayerPose.Teleport(house.Scene, new Vector3(51f, YardY, 50.7f), 0f);
        house.Frames(2);
        driver.LookAt(new Vector3(51f, YardY + 1.1f, 52.7f));
        house.Find(HudNames.DropButton).GetComponent<Platform.UI.Button>()!.Click();
        house.Until(() => house.Active("pallidora"), 10f);

        // round the cradle, away from the house: she stays
        driver.WalkStraightTo(new Vector3(55f, YardY, 47f), 0.5f, 6f);
        Assert.True(house.Active("pallidora"), "she stays while he keeps to the baby's corner");
        // Heading back west to X 42 leads him over the strip again, this time with her present,
        // which removes both her and the strip's object.
        driver.WalkStraightTo(new Vector3(42f, YardY, 50.7f), 0.3f, 6f);
        Assert.False(house.Active("pallidora"), "she is gone once he walks back through it");
        Assert.Null(house.Scene.FindIncludingInactive("deactivatePallidora"));
    }
}
