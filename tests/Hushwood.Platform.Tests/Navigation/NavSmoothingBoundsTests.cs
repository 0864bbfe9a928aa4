using System.Numerics;
using Hushwood.Platform.Navigation;
using static Hushwood.Platform.Tests.Navigation.NavFixture;

namespace Hushwood.Platform.Tests.Navigation;

/// <summary>
/// A destination past the far edge of a floor that starts tens of metres from its grid's origin: the nearest point
/// lies on the very edge of the last cell, where a float's rounding can tip it into the cell beyond. Smoothing then
/// could not see the goal from the last cell and once took that cell as a corner again and again, for ever.
/// </summary>
public class NavSmoothingBoundsTests
{
    // a corridor from x = -40 (the grid's origin) to x = 7.25, so the last column ends exactly on 7.25
    static NavWorld Corridor() => Load(s => Floor(s, -40, -2, 7.25f, 2)).Nav();

    [Theory]
    [InlineData(7.6f, 0.3f)]
    [InlineData(7.25f, -0.7f)]
    [InlineData(8.5f, 1.9f)]
    [InlineData(7.3f, 0f)]
    public void A_point_snapped_to_the_edge_of_a_cell_lies_in_that_cell(float x, float z)
    {
        var nav = Corridor();
        var grid = nav.Grid!;
        Assert.True(nav.NearestPoint(new Vector3(x, 0, z), 2f, out var hit));
        Assert.True(grid.TryCell(hit.Position.X, hit.Position.Z, out int cx, out int cz));
        Assert.Equal((grid.CellX(hit.Node), grid.CellZ(hit.Node)), (cx, cz));
    }

    [Theory]
    [InlineData(-38f, 0.3f, 7.6f, 0.3f)]
    [InlineData(5f, 1.5f, 7.25f, -0.7f)]
    [InlineData(-10f, -1.5f, 8.5f, 1.9f)]
    public void A_path_to_a_destination_past_the_edge_ends_on_the_floor_with_few_corners(float x0, float z0, float x1, float z1)
    {
        var nav = Corridor();
        var path = nav.CalculatePath(new Vector3(x0, 0, z0), new Vector3(x1, 0, z1));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.InRange(path.Corners.Count, 2, 4);
        Assert.InRange(path.Corners[^1].X, 6.5f, 7.25f);
        Assert.True(nav.StaysOnWalkableCells(path));
    }

    [Theory]
    [InlineData(0f, -1.6f)]  // beside the corridor, off the floor
    [InlineData(0.3f, -1.3f)]
    [InlineData(12f, 0f)]    // past the end of the grid
    public void Smoothing_never_holds_more_corners_than_cells_when_the_goal_point_is_off_its_cell(float dx, float dz)
    {
        var nav = Corridor();
        var grid = nav.Grid!;
        Assert.True(nav.NearestPoint(new Vector3(-30, 0, 0), 0.1f, out var start));
        Assert.True(nav.NearestPoint(new Vector3(0, 0, -1), 0.1f, out var goal));
        var finder = new NavPathfinder(grid, new List<BakedLink>());

        var path = finder.Find(start.Node, start.Position, goal.Node, goal.Position + new Vector3(dx, 0, dz));

        int cells = (int)MathF.Ceiling(Vector3.Distance(start.Position, goal.Position) / grid.CellSize) * 2;
        Assert.InRange(path.Corners.Count, 2, cells);
        Assert.Equal(goal.Position + new Vector3(dx, 0, dz), path.Corners[^1]);
    }
}
