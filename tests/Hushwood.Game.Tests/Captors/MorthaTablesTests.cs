/*
 * Checks static lookups that take plain numbers and flags and need no scene: hunt speeds, the
 * reduced condition, sight ranges and the waypoint draw. Each row of a theory is one call with its
 * expected result, and the floats are compared exactly. The tables share one numbering of
 * difficulty, and two of them one numbering of captor mode, so renumbering either touches several
 * tables at once.
 */
using Hushwood.Game.Captors;
using Hushwood.Game.Captors.Mortha;

namespace Hushwood.Game.Tests.Captors;

public class MorthaTablesTests
{
    [Theory]
    [InlineData(0, 0, 4.3f, 2f)]
    [InlineData(1, 0, 3f, 1.5f)]
    [InlineData(2, 1, 5f, 2.7f)]
    [InlineData(3, 0, 7f, 3.3f)]
    [InlineData(4, 0, 4.3f, 2f)]
    [InlineData(5, 1, 7f, 3.3f)]
    // without Roderu every difficulty hunts at the standard pace
    [InlineData(3, 2, 4.3f, 2f)]
    [InlineData(1, 2, 4.3f, 2f)]
    // a difficulty the table does not know keeps the scene's values
    [InlineData(9, 0, 6.5f, 1.25f)]
    [InlineData(-1, 1, 6.5f, 1.25f)]
    public void Hunt_speeds_follow_the_difficulty_and_the_captor_mode(int difficulty, int mode, float agent, float clip)
    {
        // The fallback pair 6.5 and 1.25 equals no listed speed, so getting it back shows that
        // difficulty 9 or -1 found no entry.
        var (a, c) = MorthaHuntSpeeds.Choose(difficulty, mode, (6.5f, 1.25f));
        Assert.Equal(agent, a);
        Assert.Equal(clip, c);
    }

    [Theory]
    [InlineData(4, 0, true)]
    [InlineData(0, 2, true)]
    [InlineData(3, 2, true)]
    [InlineData(0, 0, false)]
    [InlineData(5, 1, false)]
    [InlineData(2, 1, false)]
    public void The_reduced_condition_is_practice_or_Mortha_without_Roderu(int difficulty, int mode, bool reduced) =>
        Assert.Equal(reduced, ReducedCondition.Applies(difficulty, mode));

    /// <summary>
    /// The ranges are squared distances: 400 means 20 units. For difficulties 2 and 3, crouching or
    /// hiding alone brings 800 down to 600, and both together to 400.
    /// </summary>
    [Theory]
    // hard and extreme see farthest, easy, practice and the custom setting least, normal between
    [InlineData(2, true, true, 400f)]
    [InlineData(3, true, false, 600f)]
    [InlineData(2, false, true, 600f)]
    [InlineData(3, false, false, 800f)]
    [InlineData(1, true, true, 100f)]
    [InlineData(4, false, true, 150f)]
    [InlineData(5, false, false, 200f)]
    [InlineData(0, true, true, 300f)]
    [InlineData(0, true, false, 500f)]
    [InlineData(0, false, false, 700f)]
    public void Sight_range_depends_on_difficulty_crouching_and_hiding(int difficulty, bool crouching, bool hiding, float squared) =>
        Assert.Equal(squared, SightRanges.For(difficulty, crouching, hiding));

    [Theory]
    [InlineData(2, 250f)]
    [InlineData(0, 200f)]
    [InlineData(3, 200f)]
    public void Before_the_first_look_the_range_is_the_day_value(int difficulty, float squared) =>
        Assert.Equal(squared, SightRanges.Initial(difficulty));

    /// <summary>
    /// Two numbers share a waypoint, the half rounded up: 13 and 14 give 7, 17 gives 9. Outside 1
    /// to 32 the result is 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1)]
    [InlineData(2f, 1)]
    [InlineData(3f, 2)]
    [InlineData(13f, 7)]
    [InlineData(14f, 7)]
    [InlineData(17f, 9)]
    [InlineData(32f, 16)]
    [InlineData(0f, 0)]
    [InlineData(33f, 0)]
    public void A_draw_picks_the_waypoint_of_its_half(float number, int waypoint) =>
        Assert.Equal(waypoint, EnemyAIMortha.WaypointFor(number));
}
