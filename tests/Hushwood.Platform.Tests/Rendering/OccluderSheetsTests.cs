/*
 * Checks OccluderSheets, which joins flat boxes lying in one plane into a sheet and tells whether
 * a target box is wholly hidden behind it from the eye. The calls go in order: Build takes the
 * pieces, BeginView sets the eye and may leave pieces out, and Hides then answers for that view. A
 * new eye needs another BeginView but no new Build. A wrong "hidden" would make visible things
 * vanish, so many cases are ones where the answer must be no.
 */
using System.Numerics;
using Hushwood.Platform.Rendering;

namespace Hushwood.Platform.Tests.Rendering;

/// <summary>
/// A wall built round a doorway, 4 m ahead of the eye: pieces left and right of a door 2 m wide and 3 m tall and a
/// lintel over it, so the next room shows only through the doorway.
/// </summary>
public class OccluderSheetsTests
{
    /// <summary>
    /// Looks towards +X at a wall whose near face is at x = 4, at a height between the floor and
    /// the lintel.
    /// </summary>
    static readonly Vector3 Eye = new(0f, 1.5f, 0f);
    const float FaceDistance = 0.1f;

    /// <summary>
    /// Takes the lower corner first, then the upper one.
    /// </summary>
    static BoundingBox Box(float x0, float y0, float z0, float x1, float y1, float z1) => new(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1));

    /// <summary>
    /// The order matters: pieces are known by their index in this array, and a test below drops
    /// piece 0, the left one.
    /// </summary>
    static readonly BoundingBox[] WallWithDoor =
    {
        Box(4f, 0f, -6f, 4.2f, 4f, -1f),   // left of the door
        Box(4f, 0f, 1f, 4.2f, 4f, 6f),     // right of it
        Box(4f, 3f, -1f, 4.2f, 4f, 1f),    // the lintel
    };

    /// <summary>
    /// Shadow edges follow from lines through the eye. Past the wall's end at (4, 6) the line
    /// reaches z = 10.5 at x = 7, so a box ending at z = 10 is hidden and one starting at z = 12 is
    /// not. The doorway's view at x = 7 reaches about 1.67 to either side, so the bed ending at z =
    /// 0.2 shows.
    /// </summary>
    public static TheoryData<string, Vector3, BoundingBox, bool> Cases => new()
    {
        { "a room behind the solid wall", Eye, Box(7f, 0.5f, -5f, 9f, 2f, -3.5f), true },
        { "a chest seen through the doorway", Eye, Box(7f, 0f, -0.5f, 8f, 1f, 0.5f), false },
        { "a bed half behind the wall, its end in the doorway's view", Eye, Box(7f, 0f, -4f, 8f, 1f, 0.2f), false },
        { "a cupboard above the lintel's shadow, seen under it", Eye, Box(6f, 2f, -0.8f, 6.5f, 2.5f, 0.8f), false },
        { "a shelf behind the wall on the far side of the door", Eye, Box(7f, 0.5f, 3.5f, 9f, 2f, 5f), true },
        { "the eye's own room: a box between it and the wall", Eye, Box(2f, 0f, -3f, 3f, 1f, -2f), false },
        { "the eye's own room: a box beside the eye", Eye, Box(-1f, 0f, 1f, 0f, 1f, 2f), false },
        { "a box sunk into the wall", Eye, Box(4.1f, 0f, -4f, 5f, 1f, -3f), false },
        { "standing in the doorway, the next room all in view", new Vector3(4.1f, 1.5f, 0f), Box(7f, 0.5f, -5f, 9f, 2f, -3.5f), false },
        { "from the next room looking back, a box behind the wall", new Vector3(8f, 1.5f, 0f), Box(1f, 0.5f, -5f, 2f, 2f, -4f), true },
        { "a box far behind the wall's end, in its shadow from here", Eye, Box(7f, 0.5f, 9f, 8f, 1.5f, 10f), true },
        { "a box past the wall's end, seen beside it", Eye, Box(7f, 0.5f, 12f, 8f, 1.5f, 13f), false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_wall_with_a_doorway_hides_what_lies_behind_its_pieces_and_never_what_shows_through_the_door(string what, Vector3 eye, BoundingBox target, bool hidden)
    {
        var sheets = new OccluderSheets();
        sheets.Build(WallWithDoor);
        // Three touching pieces must give one sheet with the door as a hole, not three sheets.
        Assert.Equal(1, sheets.Count);
        sheets.BeginView(eye, FaceDistance);
        Assert.True(hidden == sheets.Hides(target), what);
    }

    [Fact]
    public void A_closed_wall_of_two_pieces_hides_what_lies_behind_the_joint_which_neither_piece_hides_alone()
    {
        var left = Box(4f, 0f, -6f, 4.2f, 4f, 0f);
        var right = Box(4f, 0f, 0f, 4.2f, 4f, 6f);
        var target = Box(7f, 0.5f, -1f, 8f, 2f, 1f);
        // Shows first that the target, lying across the joint at z = 0, is too wide for either
        // piece, so the sheet's answer below comes from joining them.
        Assert.False(BoxOccluders.Hides(left, Eye, target, FaceDistance) || BoxOccluders.Hides(right, Eye, target, FaceDistance));

        var sheets = new OccluderSheets();
        sheets.Build(new[] { left, right });
        sheets.BeginView(Eye, FaceDistance);
        Assert.True(sheets.Hides(target));

        // a slit between the pieces lets the target show
        sheets.Build(new[] { left, Box(4f, 0f, 0.05f, 4.2f, 4f, 6f) });
        // The pieces were built anew, so the view has to be set again before asking.
        sheets.BeginView(Eye, FaceDistance);
        Assert.False(sheets.Hides(target));
    }

    [Fact]
    public void A_floor_with_a_stairwell_hides_the_storey_below_except_under_the_well()
    {
        // The three pieces leave a hole from x 6 to 10 and z 4 to 6.
        var floor = new[] { Box(0f, 4.8f, 0f, 10f, 5f, 4f), Box(0f, 4.8f, 6f, 10f, 5f, 10f), Box(0f, 4.8f, 4f, 6f, 5f, 6f) };
        var eye = new Vector3(2f, 7.5f, 2f);
        var sheets = new OccluderSheets();
        sheets.Build(floor);
        sheets.BeginView(eye, FaceDistance);
        Assert.True(sheets.Hides(Box(1f, 0f, 1f, 3f, 1f, 3f)), "a table under the solid floor");
        // from over the well, looking down it
        sheets.BeginView(new Vector3(8f, 7.5f, 5f), FaceDistance);
        // The line from this eye to the box's top corner (9, 1, 5.5) crosses the floor's upper
        // face near (8.4, 5.2), inside the well.
        Assert.False(sheets.Hides(Box(7f, 0f, 4.5f, 9f, 1f, 5.5f)), "the foot of the stairs under the well");
        // The same eye's line to (1.5, 1, 1.5) meets the floor near (5.5, 3.7), which is solid.
        Assert.True(sheets.Hides(Box(0f, 0f, 0f, 1.5f, 1f, 1.5f)), "a chair under the floor's far corner");
    }

    [Fact]
    public void A_piece_that_no_longer_hides_lets_its_wall_go()
    {
        var sheets = new OccluderSheets();
        sheets.Build(WallWithDoor);
        var target = Box(7f, 0.5f, -5f, 9f, 2f, -3.5f);
        // The target lies behind piece 0 itself, but leaving out one piece takes the whole sheet
        // from the view, as the count of 0 shows.
        sheets.BeginView(Eye, FaceDistance, piece => piece != 0);
        Assert.Equal(0, sheets.InViewCount);
        Assert.False(sheets.Hides(target));
        // Leaving a piece out lasts for one view: the sheet is back without another Build.
        sheets.BeginView(Eye, FaceDistance, _ => true);
        Assert.True(sheets.Hides(target));
    }

    [Fact]
    public void A_lone_piece_or_a_thick_block_makes_no_sheet()
    {
        var sheets = new OccluderSheets();
        // The first box has no partner in its plane. The other two line up with each other but are
        // 3 m thick in each direction, so neither counts as a flat piece.
        sheets.Build(new[] { Box(4f, 0f, -6f, 4.2f, 4f, 6f), Box(20f, 0f, 0f, 23f, 3f, 3f), Box(20f, 0f, 5f, 23f, 3f, 8f) });
        Assert.Equal(0, sheets.Count);
    }
}
