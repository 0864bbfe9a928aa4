/*
 * Follows the walking figure and the door that blocks its way, using the navigation grid as the
 * link between them. While the door is shut its leaf carves cells out of the grid, so the figure
 * can get a partial path at best; opening it frees the doorway and the path completes. The tests
 * press the door and rewind buttons from code and then run frames, since the clip, the grid and
 * the agent advance with the engine. Positions are compared with the constants in DoorCourse.
 */
using System.Numerics;
using Hushwood.Playground;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;
using Anim = Hushwood.Platform.Animation.Animation;

namespace Hushwood.Playground.Tests;

public class DoorCourseTests
{
    /// <summary>
    /// Height is left out, so the agent's own height above the floor does not count as distance
    /// from a goal.
    /// </summary>
    static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    [Fact]
    public void The_figure_waits_at_the_closed_door_and_reaches_its_goal_after_the_door_opens()
    {
        var w = new PlaygroundWorld();
        var agent = w.Get<NavAgent>(PlaygroundNames.Agent);

        w.Run(8f);
        var waiting = agent.Transform.Position;
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(waiting.Z < DoorCourse.WallZ && waiting.Z > DoorCourse.WallZ - 1.2f, $"waiting at {waiting}, not at the door");
        Assert.True(MathF.Abs(waiting.X - DoorCourse.DoorX) < DoorCourse.DoorWidth / 2, $"waiting at {waiting}, beside the door");
        // A partial path leads as near to the goal as the grid allows, which is why the figure
        // stands at the door instead of staying at its start.
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);

        // it stays on its side for as long as the door is shut
        w.Run(3f);
        Assert.True(Flat(agent.Transform.Position, waiting) < 0.01f);

        w.Get<Button>(PlaygroundNames.DoorButton).Click();
        Assert.True(w.RunUntil(() => Flat(agent.Transform.Position, DoorCourse.Goal) < 0.1f, 10f),
            $"the figure got only to {agent.Transform.Position}");
        var patrol = w.Get<NavPatrol>(PlaygroundNames.Agent);
        // RunUntil above stops as soon as the figure is within 0.1 m, which can be before the
        // patrol counts the arrival, so this allows up to another second.
        Assert.True(w.RunUntil(() => patrol.Arrivals == 1, 1f));
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void The_figure_walks_round_the_furniture_and_never_onto_a_cell_a_solid_stands_on()
    {
        var w = new PlaygroundWorld();
        var agent = w.Get<NavAgent>(PlaygroundNames.Agent);
        var nav = w.Scene.Navigation();
        // the table stands across the straight line from the start to the door
        Assert.False(nav.IsClearLine(DoorCourse.AgentStart, new Vector3(DoorCourse.DoorX, 0, DoorCourse.WallZ - 0.6f)));
        float widest = 0f;
        // 300 frames of 1/60 s are 5 seconds of walking, checked at every frame so that a brief
        // cut across a corner is caught too.
        for (int i = 0; i < 300; i++)
        {
            w.Frame();
            var p = agent.Transform.Position;
            // The detour is measured along X from the start; going round the table must take the
            // figure more than 1.5 m sideways.
            widest = MathF.Max(widest, MathF.Abs(p.X - DoorCourse.AgentStart.X));
            Assert.True(nav.NearestPoint(p, 0.01f, out var hit) && hit.Distance < 0.01f, $"off the walkable cells at {p}");
        }
        Assert.True(widest > 1.5f, $"kept within {widest} m of the straight line");
    }

    [Theory]
    [InlineData(3f)]     // wide open, the clip done
    [InlineData(0.5f)]   // halfway through the swing
    public void Rewinding_plays_the_open_clip_at_minus_fifty_and_leaves_the_leaf_at_its_first_pose(float secondsOpen)
    {
        var w = new PlaygroundWorld();
        var hinge = w.Object(PlaygroundNames.Hinge).Transform;
        var holder = w.Get<Anim>(PlaygroundNames.Door);
        var door = w.Get<DoorSwing>(PlaygroundNames.Door);
        var leaf = w.Get<NavObstacle>(PlaygroundNames.Leaf);
        var doorway = new Vector3(DoorCourse.DoorX, 0, DoorCourse.WallZ);
        var nav = w.Scene.Navigation();

        w.Get<Button>(PlaygroundNames.DoorButton).Click();
        w.Run(secondsOpen);
        // The limit is low enough to hold for the half-finished swing as well as for the fully
        // open leaf.
        Assert.True(Rotations.Angle(hinge.LocalRotation, Quaternion.Identity) > 20f);
        Assert.True(door.IsOpen);

        w.Get<Button>(PlaygroundNames.RewindButton).Click();
        // A single frame has to bring the leaf all the way back, from either starting angle.
        w.Frame();
        Assert.True(Rotations.Angle(hinge.LocalRotation, Quaternion.Identity) < 0.01f, $"the leaf stands at {hinge.LocalEulerAngles}");
        Assert.Equal(DoorSwing.RewindSpeed, holder[DoorSwing.OpenClip]!.Speed);
        Assert.False(holder.IsPlaying());
        Assert.False(door.IsOpen);

        // it stays shut, and the doorway is cut out of the grid again
        w.Run(1f);
        Assert.True(Rotations.Angle(hinge.LocalRotation, Quaternion.Identity) < 0.01f);
        Assert.True(leaf.CarvedCellCount > 0);
        // With a search radius of 0.05 m, no walkable cell may be found in the doorway while the
        // leaf carves it.
        Assert.False(nav.NearestPoint(doorway, 0.05f, out _));

        // and the next press opens it forwards again
        w.Get<Button>(PlaygroundNames.DoorButton).Click();
        // The rewind left the clip's speed at RewindSpeed, so opening must set it forwards again
        // or the leaf would never reach 90 degrees. The extra 0.2 s lets the clip end and the grid
        // catch up.
        w.Run(DoorCourse.OpenSeconds + 0.2f);
        Assert.Equal(90f, Rotations.Angle(hinge.LocalRotation, Quaternion.Identity), 1);
        Assert.True(nav.NearestPoint(doorway, 0.05f, out _));
    }
}
