/*
 * Checks the routes NavWorld finds over small box scenes: round obstacles, through doorways, up
 * stairs and across links, along with the nearest-point query. Each test loads a scene, takes its
 * NavWorld and asks for paths directly, with no agent and no frames run, so a link or door
 * switched between two queries must show in the very next answer. A complete path ends at the
 * goal; a partial one means the goal is cut off. Several tests also walk the result with
 * StaysOnWalkableCells, which skips link segments because those cross open air.
 */
using System.Numerics;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Scenes;
using static Hushwood.Platform.Tests.Navigation.NavFixture;

namespace Hushwood.Platform.Tests.Navigation;

public class NavPathTests
{
    [Fact]
    public void A_path_round_a_table_reaches_the_goal_and_never_crosses_blocked_cells()
    {
        var nav = Load(s =>
        {
            Floor(s, -5, -5, 5, 5);
            Box(s, "Table", new Vector3(0, 0.4f, 0), new Vector3(3, 0.8f, 3));
        }).Nav();
        // The table covers -1.5 to 1.5 in x and z, so it lies across this line. The line is about
        // 6.01 m long, which is why a length of at least 6.5 m below rules out a cut through it.
        var from = new Vector3(-3, 0, 0.2f);
        var to = new Vector3(3, 0, -0.2f);

        var path = nav.CalculatePath(from, to);

        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(to, path.Corners[^1]);
        Assert.True(path.Corners.Count >= 3, "the straight line runs through the table");
        Assert.True(nav.StaysOnWalkableCells(path));
        // it goes round, not far off: the way round the nearer side is under 9 m
        Assert.InRange(path.Length, 6.5f, 9f);
    }

    /// <summary>
    /// None of these lines runs along an axis or at 45 degrees, so a route stepping from cell to
    /// cell would have bends; two corners mean that smoothing removed them all.
    /// </summary>
    [Theory]
    [InlineData(-4, -4, 4, 3)]
    [InlineData(4, -1, -3.5f, 4)]
    [InlineData(0, -4, 0.1f, 4)]
    public void Smoothing_gives_one_straight_segment_across_an_open_room(float x0, float z0, float x1, float z1)
    {
        var nav = Load(s => Floor(s, -5, -5, 5, 5)).Nav();
        var path = nav.CalculatePath(new Vector3(x0, 0, z0), new Vector3(x1, 0, z1));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(2, path.Corners.Count);
        // The ends are compared exactly: a path starts and finishes at the points asked for, not
        // at the centres of their cells.
        Assert.Equal(new Vector3(x0, 0, z0), path.Corners[0]);
        Assert.Equal(new Vector3(x1, 0, z1), path.Corners[1]);
    }

    [Fact]
    public void Smoothing_cuts_a_doorway_path_down_to_its_real_corners()
    {
        // two rooms joined by a 2 m gap in the wall at x = 0, z in [-1, 1]
        var nav = Load(s =>
        {
            Floor(s, -6, -6, 6, 6);
            Wall(s, new Vector2(0, -6), new Vector2(0, -1));
            Wall(s, new Vector2(0, 1), new Vector2(0, 6));
        }).Nav();
        var path = nav.CalculatePath(new Vector3(-4, 0, -5), new Vector3(4, 0, -5));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.True(path.Corners.Count is 3 or 4, string.Join(" ", path.Corners)); // start, one or two corners at the gap, goal
        Assert.True(nav.StaysOnWalkableCells(path));
        // The shortest way hugs the wall's end at z = -1, so an inner corner outside the gap would
        // be a needless bend.
        foreach (var c in path.Corners.Skip(1).SkipLast(1)) Assert.InRange(c.Z, -1.1f, 1f);
    }

    static void StairScene(Scene s, float rise)
    {
        // ground floor z in [0, 4], an upper floor 2.4 m up at z in [8, 12], and steps between them
        Floor(s, 0, 0, 4, 4);
        Floor(s, 0, 8, 4, 12, 2.4f);
        // Counts the rises, the last of which leads onto the upper floor, so one box fewer is
        // built. A rise of 0.3 gives 8 rises and 7 boxes, each 4/7 m deep, with tops from 0.3 to
        // 2.1. Rounding keeps a float quotient just under 8 from losing a step.
        int steps = (int)MathF.Round(2.4f / rise);
        float depth = 4f / (steps - 1);
        for (int i = 1; i < steps; i++)
        {
            float top = i * rise;
            // Each box is solid from the ground up to its top, and together they fill z from 4 to
            // 8 without a gap, so only the height of a rise can break the way.
            Box(s, "Step", new Vector3(2, top / 2, 4 + (i - 0.5f) * depth), new Vector3(4, top, depth));
        }
    }

    [Theory]
    [InlineData(0.3f, NavPathStatus.Complete)]  // steps within a step height are walked
    [InlineData(0.6f, NavPathStatus.Partial)]   // too tall to step: the upper floor is cut off
    public void Stairs_of_steps_are_walked_when_each_rise_is_within_a_step(float rise, NavPathStatus expected)
    {
        var nav = Load(s => StairScene(s, rise)).Nav();
        var path = nav.CalculatePath(new Vector3(2, 0, 1), new Vector3(2, 2.4f, 11));
        Assert.Equal(expected, path.Status);
        if (expected == NavPathStatus.Complete) Assert.Equal(2.4f, path.Corners[^1].Y, 3);
    }

    [Fact]
    public void A_link_joins_two_levels_and_is_walked_only_while_it_is_enabled()
    {
        NavLink link = null!;
        var nav = Load(s =>
        {
            Floor(s, 0, 0, 6, 6);
            Floor(s, 0, 10, 6, 16, 4f);
            var ladder = Box(s, "Ladder", new Vector3(3, 2, 7), new Vector3(1, 4, 0.2f));
            ladder.AddComponent<NavLinkOnly>();
            // The points are offsets from the ladder at (3, 2, 7): the start lands at (3, 0, 5.5)
            // on the lower floor and the end at (3, 4, 10.5) on the upper one.
            link = ladder.AddComponent(new NavLink { StartPoint = new Vector3(0, -2, -1.5f), EndPoint = new Vector3(0, 2, 3.5f) });
        }).Nav();
        var from = new Vector3(1, 0, 1);
        var to = new Vector3(5, 4, 15);

        var path = nav.CalculatePath(from, to);
        Assert.Equal(NavPathStatus.Complete, path.Status);
        // Single also asserts that exactly one segment is a link. Segment i runs from corner i to
        // corner i + 1, so the two heights below are its foot and its top.
        int linkSegment = Enumerable.Range(0, path.Corners.Count - 1).Single(path.IsLinkSegment);
        Assert.Equal(0f, path.Corners[linkSegment].Y, 3);
        Assert.Equal(4f, path.Corners[linkSegment + 1].Y, 3);
        Assert.True(nav.StaysOnWalkableCells(path));

        link.Enabled = false;
        Assert.Equal(NavPathStatus.Partial, nav.CalculatePath(from, to).Status);
        // Enabled again first, so that the next partial result can come only from the inactive
        // owner.
        link.Enabled = true;
        link.Owner.SetActive(false);
        Assert.Equal(NavPathStatus.Partial, nav.CalculatePath(from, to).Status);
    }

    [Fact]
    public void A_link_on_an_object_switched_on_after_the_bake_is_walked_from_then_on()
    {
        SceneObject ladder = null!;
        var nav = Load(s =>
        {
            Floor(s, 0, 0, 6, 6);
            Floor(s, 0, 10, 6, 16, 4f);
            ladder = s.CreateObject("Ladder");
            ladder.AddComponent(new NavLink { StartPoint = new Vector3(3, 0, 5), EndPoint = new Vector3(3, 4, 11) });
            // Switched off inside the build callback, so the link is inactive when the scene is
            // baked and must be picked up later without another bake.
            ladder.SetActive(false);
        }).Nav();
        var from = new Vector3(1, 0, 1);
        var to = new Vector3(5, 4, 15);
        Assert.Equal(NavPathStatus.Partial, nav.CalculatePath(from, to).Status);
        ladder.SetActive(true);
        Assert.Equal(NavPathStatus.Complete, nav.CalculatePath(from, to).Status);
    }

    [Fact]
    public void A_one_way_link_is_not_walked_back()
    {
        var nav = Load(s =>
        {
            Floor(s, 0, 0, 4, 4);
            Floor(s, 0, 8, 4, 12, -3f);
            // The lower floor is 3 m down and 4 m away, so the link is the only connection and the
            // direction alone decides the two results.
            s.CreateObject("Drop").AddComponent(new NavLink { StartPoint = new Vector3(2, 0, 3), EndPoint = new Vector3(2, -3, 9), Bidirectional = false });
        }).Nav();
        Assert.Equal(NavPathStatus.Complete, nav.CalculatePath(new Vector3(1, 0, 1), new Vector3(2, -3, 11)).Status);
        Assert.Equal(NavPathStatus.Partial, nav.CalculatePath(new Vector3(2, -3, 11), new Vector3(1, 0, 1)).Status);
    }

    [Fact]
    public void Marked_as_link_only_a_box_blocks_but_gives_no_floor()
    {
        var nav = Load(s =>
        {
            Floor(s, -4, -4, 4, 4);
            // Its top is as high as the rug's, and 0.3 m is a rise that can be stepped, so only
            // the marker makes the two differ.
            Box(s, "Crate", new Vector3(0, 0.15f, 0), new Vector3(2, 0.3f, 2)).AddComponent<NavLinkOnly>();
            Box(s, "Rug", new Vector3(0, 0.15f, 3), new Vector3(2, 0.3f, 1));
        }).Nav();
        // Finding nothing is fine, and so is a point on the floor; only a hit near the crate's top
        // at 0.3 fails.
        Assert.False(nav.NearestPoint(new Vector3(0, 0.3f, 0), 0.5f, out var onCrate) && onCrate.Position.Y > 0.2f);
        Assert.False(nav.OnWalkableCell(new Vector3(0, 0, 0)));
        Assert.True(nav.OnWalkableCell(new Vector3(0, 0.3f, 3))); // an unmarked low box is stepped onto
    }

    /// <summary>
    /// NaN as the expected x stands for no hit at all. In that case the floor ends at z = 6, 3 m
    /// from the point, with a reach of only 1 m.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 1, 2, 1, 0, 1)]      // above the floor: straight down
    [InlineData(3.1f, 0, 1, 2, 3f, 0, 1)]     // in the wall's margin: the edge of the last open cell short of it
    [InlineData(1, 0, 9, 1, float.NaN, 0, 0)] // beyond the reach asked for
    public void Nearest_point_finds_the_closest_walkable_floor_within_reach(float x, float y, float z, float reach, float ex, float ey, float ez)
    {
        var nav = Load(s =>
        {
            Floor(s, 0, 0, 6, 6);
            Wall(s, new Vector2(3.3f, 0), new Vector2(3.3f, 6));
        }).Nav();
        bool found = nav.NearestPoint(new Vector3(x, y, z), reach, out var hit);
        Assert.Equal(!float.IsNaN(ex), found);
        if (!found) return;
        // The x is compared to one decimal only, as it may fall on a cell's edge; y and z must
        // match to three.
        Assert.Equal(ex, hit.Position.X, 1);
        Assert.Equal(ey, hit.Position.Y, 3);
        Assert.Equal(ez, hit.Position.Z, 3);
        Assert.True(nav.OnWalkableCell(hit.Position));
    }

    [Fact]
    public void A_closed_door_blocks_the_path_and_opening_it_gives_the_way_back()
    {
        NavObstacle door = null!;
        var nav = Load(s =>
        {
            Floor(s, 0, 0, 12, 3);                          // a corridor along x
            Wall(s, new Vector2(0, 0), new Vector2(12, 0));
            Wall(s, new Vector2(0, 3), new Vector2(12, 3));
            door = s.CreateObject("Door", new Vector3(6, 1.5f, 1.5f)).AddComponent(new NavObstacle { Size = new Vector3(0.1f, 3, 3) });
        }).Nav();
        var from = new Vector3(1, 0, 1.5f);
        var to = new Vector3(11, 0, 1.5f);

        var shut = nav.CalculatePath(from, to);
        Assert.Equal(NavPathStatus.Partial, shut.Status);
        Assert.InRange(shut.Corners[^1].X, 5f, 5.75f); // ends at the door, short of its carved margin
        Assert.True(door.CarvedCellCount > 0);
        // asked again (the search now knows the far side is cut off), the answer is the same
        var again = nav.CalculatePath(from, to + new Vector3(-0.5f, 0, 0.3f));
        // The second goal is half a metre off the first, so this is a new query on the same
        // cut-off side, not the same one repeated.
        Assert.Equal(NavPathStatus.Partial, again.Status);
        Assert.InRange(again.Corners[^1].X, 5f, 5.75f);
        Assert.True(nav.StaysOnWalkableCells(again));

        // Opening must also undo what the search learned about the far side being cut off, or the
        // last query would still come back partial.
        door.Enabled = false;
        Assert.Equal(0, door.CarvedCellCount);
        Assert.Equal(NavPathStatus.Complete, nav.CalculatePath(from, to).Status);
    }
}
