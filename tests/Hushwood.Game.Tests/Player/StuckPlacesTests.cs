using System.Numerics;
using Hushwood.Game.Creatures.Water;
using Hushwood.Game.Player.Falls;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Tests.Scenes.House;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Runner;
using Xunit.Abstractions;

namespace Hushwood.Game.Tests.Player;

/// <summary>
/// The house has no place where a player can be stuck for good: from every place his body fits he gets back to the
/// bedroom by his own moves, the ladders and the window, or walks into a water that ends his day.
/// </summary>
public class StuckPlacesTests
{
    readonly ITestOutputHelper _out;

    public StuckPlacesTests(ITestOutputHelper output) => _out = output;

    static Vector3 Centre(SceneObject volume)
    {
        var (min, max) = HouseScene.Bounds(volume);
        return new Vector3((min.X + max.X) / 2f, min.Y, (min.Z + max.Z) / 2f);
    }

    sealed class House : HouseRun
    {
        public House() : base(null, 1) { }
    }

    public static TheoryData<string, Vector3[]> WaysOut => new()
    {
        // into the channel's water south of the dock, up its steps and across onto the walkway
        { "the sewer channel, south", new[] { new Vector3(4.15f, Levels.SewerY - 1.5f, 23.2f), new Vector3(4.15f, 0f, 26.0f), new Vector3(2.2f, 0f, 26.0f) } },
        { "the sewer channel, north", new[] { new Vector3(4.15f, Levels.SewerY - 1.5f, 43.2f), new Vector3(4.15f, 0f, 46.0f), new Vector3(2.2f, 0f, 46.0f) } },
        // down into the moored boat, and out again straight over its side onto the dock
        { "the boat's deck", new[] { new Vector3(6.4f, Levels.SewerY - 0.45f, 33.0f), new Vector3(2.2f, 0f, 33.0f) } },
    };

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void He_walks_out_of_the_sewers_water_and_its_boat_onto_the_walkway_with_the_stick(string where, Vector3[] way)
    {
        var h = new House();
        h.RunTo(23);
        PlayerPose.Teleport(h.Scene, way[0], 0f);
        h.Frames(3);
        var driver = new PlayerDriver(h.Engine);
        foreach (var goal in way.Skip(1)) driver.WalkStraightTo(goal, 0.2f, 4f);
        h.Run(0.5f);
        Assert.True(MathF.Abs(driver.Feet.Y - Levels.SewerY) < 0.1f && driver.Feet.X < 3.5f, $"out of {where} onto the walkway: he stands at {driver.Feet}");
    }

    [Fact]
    public void From_every_place_his_body_fits_he_gets_back_to_his_bedroom_or_his_day_ends()
    {
        var h = new House();
        // up and out of bed: the house as he plays it
        h.RunTo(23);
        var scene = h.Scene;
        var home = scene.Shared<HouseFixtures>();
        // the doors count as open: the ones he came through he opens again; a locked one he never came through.
        // So do the sliding door (its plate lies on both sides), the vent's bars he pushes aside, the study's
        // trapdoor and the rotten boards upstairs, whose holes drop him a storey
        foreach (var door in home.All)
            foreach (var c in door.Holder.GetComponentsInChildren<Collider>()) c.Enabled = false;
        var openings = new[] { "falluckaLeaf", "TunnelLockBars", "bit1", "bit2", "bit3", "bit4" }.Select(n => h.Find(n))
            .Append(scene.FindComponents<Hushwood.Game.Puzzles.doorSlide>().Single().Owner);
        foreach (var o in openings)
            foreach (var c in o.GetComponentsInChildren<Collider>()) c.Enabled = false;

        var grid = scene.Navigation().Grid!;
        var sweep = new StuckPlaceSweep(scene, (grid.OriginX, grid.OriginZ, grid.OriginX + grid.Width * grid.CellSize, grid.OriginZ + grid.Depth * grid.CellSize));
        _out.WriteLine($"{sweep.Places.Count} places");

        foreach (var link in scene.FindComponents<NavLink>().Where(l => l.Owner.Name.EndsWith("LadderLink")))
            sweep.Carry(link.WorldStart, 1.2f, link.WorldEnd);
        // the window over the balcony, both ways
        sweep.Carry(Centre(h.Find("CanJumpOut")), 1.2f, h.Find("PlayerOutPos").Transform.Position);
        sweep.Carry(Centre(h.Find("CanJumpIn")), 1.2f, h.Find("PlayerInPos").Transform.Position);
        foreach (var water in scene.FindComponents<MonsterTrigger>().Select(m => m.Owner)
                     .Concat(scene.FindComponents<PlayerFallerIhop>().Select(p => p.Owner)))
            sweep.EndsTheDay(HouseScene.Bounds(water));

        var stuck = sweep.Stuck(scene.FindIncludingInactive(HouseNames.PlayerStartPos)!.Transform.Position);
        _out.WriteLine($"{sweep.Reached} places he gets to from his bed");
        // the sweep must have got him about the whole house: every storey, the sewer, the yard
        foreach (float level in new[] { Levels.SewerY, Levels.CellarY, Levels.GroundY, Levels.UpperY, Levels.AtticY })
            Assert.True(sweep.ReachedPlaces.Count(p => MathF.Abs(p.Y - level) < 0.1f) > 300, $"he should get about the floor at {level}");
        var clumps = StuckPlaceSweep.Clumps(stuck);
        foreach (var (at, n) in clumps.Take(40)) _out.WriteLine($"stuck: {n} at {at}");
        Assert.True(stuck.Count == 0, $"{stuck.Count} places in {clumps.Count} clumps he cannot leave: " + string.Join("; ", clumps.Take(12).Select(c => $"{c.count} at {c.at}")));
    }
}
