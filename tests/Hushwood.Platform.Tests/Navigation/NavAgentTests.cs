/*
 * Checks agents that walk over a baked navigation grid: planning, speed, stopping, reactivation,
 * warping, walls, avoidance, stairs and links. A test builds a small scene inside the callback
 * given to Load, gets back an engine whose grid is ready, sets a destination and then runs frames
 * while it watches the agent. Planning is expected to happen at once when a destination is set
 * after the bake, whereas movement needs frames. Each test has its own engine, and tests that
 * compare two walks build one engine for each.
 */
using System.Numerics;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Scenes;
using static Hushwood.Platform.Tests.Navigation.NavFixture;

namespace Hushwood.Platform.Tests.Navigation;

public class NavAgentTests
{
    /// <summary>
    /// The agent is created inside the building callback and carried out through the captured
    /// variable, which Load has filled by the time it returns. The floor is 20 by 20 around the
    /// origin, with nothing in the way.
    /// </summary>
    static (Engine engine, NavAgent agent) OpenRoom(Vector3 start, float speed = 3f)
    {
        NavAgent agent = null!;
        var engine = Load(s =>
        {
            Floor(s, -10, -10, 10, 10);
            agent = Agent(s, start, speed);
        });
        return (engine, agent);
    }

    [Fact]
    public void An_agent_walks_to_its_destination_stands_on_the_floor_and_faces_its_way()
    {
        var (engine, agent) = OpenRoom(new Vector3(-5, 0.7f, 0));
        Assert.Equal(0f, agent.Transform.Position.Y, 4); // snapped down onto the floor at the bake
        agent.Destination = new Vector3(5, 0, 0);
        // No frame has run since the destination was set, so the path must have been planned in
        // the setter itself.
        Assert.False(agent.PathPending);
        Assert.True(agent.HasPath);
        Assert.Equal(10f, agent.RemainingDistance, 3);

        // At speed 3, one second covers at most 3 of the 10 units, so the agent is past its start
        // and not yet braking for the goal when its speed is checked.
        engine.Run(1f);
        Assert.True(agent.Velocity.X > 2.9f, $"walking at full speed, not {agent.Velocity}");
        Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.UnitX) > 0.99f, "it turned to face +X");

        // Arrival is recognised by a velocity of exactly zero, so the agent must truly come to
        // rest and not creep on with a tiny remainder.
        Assert.True(engine.RunUntil(() => agent.Velocity == Vector3.Zero, 5f));
        Assert.Equal(5f, agent.Transform.Position.X, 2);
        Assert.True(agent.HasPath, "the path is kept after arriving");
        Assert.True(agent.RemainingDistance <= 0.01f);
    }

    [Fact]
    public void Velocity_is_exactly_zero_when_idle_and_after_stopping_and_the_agent_resumes()
    {
        var (engine, agent) = OpenRoom(new Vector3(-5, 0, 0));
        engine.Run(0.2f);
        Assert.Equal(Vector3.Zero, agent.Velocity); // no destination

        agent.Destination = new Vector3(5, 0, 0);
        engine.Run(0.5f);
        Assert.NotEqual(Vector3.Zero, agent.Velocity);

        agent.IsStopped = true;
        // Stopping takes effect in the setter, before any frame runs, and the position must then
        // stay exactly the same.
        Assert.Equal(Vector3.Zero, agent.Velocity);
        float x = agent.Transform.Position.X;
        engine.Run(0.5f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(x, agent.Transform.Position.X);

        // No destination is set again: the path has to survive the stop for the agent to walk on.
        agent.IsStopped = false;
        engine.Run(0.5f);
        Assert.True(agent.Transform.Position.X > x + 0.5f);

        agent.Speed = 0f; // the game's usual way to stop: braking ends at exactly zero
        // Unlike IsStopped, a speed of zero lets the agent brake over some frames, so the test
        // waits for zero instead of expecting it at once.
        Assert.True(engine.RunUntil(() => agent.Velocity == Vector3.Zero, 1f));
        engine.Run(0.2f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void Setting_the_destination_every_step_keeps_the_walk_exactly_as_setting_it_once()
    {
        // Two separate engines with the same start, so the only difference is how often the
        // destination is set.
        var (once, a) = OpenRoom(new Vector3(-5, 0, -5));
        var (every, b) = OpenRoom(new Vector3(-5, 0, -5));
        var goal = new Vector3(4, 0, 3);
        a.Destination = goal;
        for (int frame = 0; frame < 150; frame++)
        {
            b.Destination = goal;
            Assert.False(b.PathPending);
            once.Frame(Frame);
            every.Frame(Frame);
            // Compared exactly and every frame. If setting the same goal again restarted the path
            // or the acceleration, the two walks would drift apart.
            Assert.Equal(a.Transform.Position, b.Transform.Position);
            Assert.Equal(a.Velocity, b.Velocity);
        }
        // Two agents that never moved would pass every comparison above, so the test also makes
        // sure they walked.
        Assert.NotEqual(new Vector3(-5, 0, -5), b.Transform.Position);
    }

    [Fact]
    public void Following_a_target_that_creeps_along_never_restarts_the_agent_from_a_standstill()
    {
        var (engine, agent) = OpenRoom(new Vector3(-8, 0, 0), speed: 4f);
        agent.Destination = new Vector3(8, 0, 0);
        engine.Run(1f);
        for (int frame = 0; frame < 60; frame++)
        {
            // The goal moves 0.02 along z each frame, so every frame brings a new destination.
            // Planning anew must keep the current velocity: anything below 3.9 of 4 would show a
            // restart.
            agent.Destination = new Vector3(8, 0, frame * 0.02f);
            engine.Frame(Frame);
            Assert.True(agent.Velocity.Length() > 3.9f, $"frame {frame}: {agent.Velocity}");
        }
    }

    [Fact]
    public void Chasing_a_target_that_slips_behind_a_wall_keeps_a_path_that_never_crosses_it()
    {
        NavAgent agent = null!;
        var engine = Load(s =>
        {
            Floor(s, -6, -6, 6, 6);
            // The wall leaves its only opening at x from 2 to 6, so a path to the other side has
            // to go round the end at x = 2.
            Wall(s, new Vector2(-6, 0), new Vector2(2, 0));
            agent = Agent(s, new Vector3(-4, 0, -3), speed: 0.5f); // slow, so the target gets out of its sight
        });
        var nav = engine.Nav();
        var target = Vector3.Zero;
        for (int frame = 0; frame <= 400; frame++)
        {
            // the target creeps round the wall's end, from in front of the wall to behind it
            float angle = (-150f + 300f * frame / 400f) * Rotations.Deg2Rad;
            // The target runs on a circle of radius 1.2 around the wall's end. It starts at -150
            // degrees, about (0.96, -0.6) in x and z, passes (3.2, 0) at frame 200 and ends at
            // +150 degrees, about (0.96, 0.6), behind the wall.
            target = new Vector3(2 + 1.2f * MathF.Cos(angle), 0, 1.2f * MathF.Sin(angle));
            agent.Destination = target;
            Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
            // The path is checked right after each small move of the goal. Just dragging the last
            // corner along would sooner or later cut through the wall.
            Assert.True(nav.StaysOnWalkableCells(agent.Path!), $"frame {frame}: {string.Join(" ", agent.Path!.Corners)}");
            engine.Frame(Frame);
        }
        Assert.True(engine.RunUntil(() => agent.Velocity == Vector3.Zero, 30f));
        Assert.Equal(target, agent.Transform.Position);
    }

    [Fact]
    public void A_destination_set_while_the_scene_is_built_is_planned_when_it_bakes()
    {
        NavAgent agent = null!;
        Load(s =>
        {
            Floor(s, -5, -5, 5, 5);
            agent = Agent(s, new Vector3(-3, 0, 0));
            // Still inside the building callback, so there is no grid to plan on. The destination
            // has to be remembered, with PathPending true, until the bake.
            agent.Destination = new Vector3(3, 0, 0);
            Assert.True(agent.PathPending);
        });
        Assert.False(agent.PathPending);
        Assert.True(agent.HasPath);
        // From x = -3 to x = 3 in a straight line, so the remaining distance is 6 before any frame
        // has run.
        Assert.Equal(6f, agent.RemainingDistance, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Inside_the_stopping_distance_the_agent_brakes_while_still_moving_then_keeps_its_path(bool autoBraking)
    {
        var (engine, agent) = OpenRoom(new Vector3(-6, 0, 0), speed: 5f);
        agent.StoppingDistance = 2f;
        agent.AutoBraking = autoBraking;
        agent.Destination = new Vector3(6, 0, 0);
        bool brakingSeen = false;
        Assert.True(engine.RunUntil(() =>
        {
            // Looks for a frame in which the agent is already within the stopping distance, still
            // has its path and is still moving. An agent that halted dead at the edge would never
            // show one.
            if (agent.RemainingDistance <= agent.StoppingDistance && agent.HasPath && agent.Velocity != Vector3.Zero) brakingSeen = true;
            return agent.Velocity == Vector3.Zero;
        }, 6f));
        Assert.True(brakingSeen);
        Assert.True(agent.HasPath);
        Assert.InRange(agent.RemainingDistance, 0f, 2f);
        // The goal is x = 6 and the stopping distance 2, so the agent may rest anywhere from 4 to
        // 6, with or without auto braking.
        Assert.InRange(agent.Transform.Position.X, 4f, 6f);
    }

    [Fact]
    public void Reactivated_after_being_moved_an_agent_snaps_to_the_grid_there_and_drops_its_path()
    {
        var (engine, agent) = OpenRoom(new Vector3(-5, 0, 0));
        agent.Destination = new Vector3(5, 0, 0);
        engine.Run(0.5f);
        agent.Owner.SetActive(false);
        // Moved by hand while inactive, and above the floor, so that both the new place and the
        // height have to be dealt with on reactivation.
        agent.Transform.Position = new Vector3(2, 1.3f, 6);
        agent.Owner.SetActive(true);

        // Checked before any frame runs: the snap belongs to the reactivation itself. The old path
        // started somewhere else, so it is dropped, and the frames below show that the agent
        // doesn't set off again.
        Assert.Equal(new Vector3(2, 0, 6), agent.Transform.Position);
        Assert.False(agent.HasPath);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        engine.Run(0.5f);
        Assert.Equal(new Vector3(2, 0, 6), agent.Transform.Position);
    }

    [Fact]
    public void Reactivated_where_it_was_an_agent_keeps_walking_its_path()
    {
        var (engine, agent) = OpenRoom(new Vector3(-5, 0, 0));
        agent.Destination = new Vector3(5, 0, 0);
        engine.Run(0.5f);
        agent.Owner.SetActive(false);
        // The counterpart of the test above: the position hasn't changed, so the path still fits
        // and must be kept without a new destination.
        agent.Owner.SetActive(true);
        Assert.True(agent.HasPath);
        Assert.True(engine.RunUntil(() => agent.Transform.Position.X > 4.9f, 5f));
    }

    [Fact]
    public void Warp_puts_the_agent_on_the_nearest_floor_and_refuses_a_point_far_off_the_grid()
    {
        var (engine, agent) = OpenRoom(new Vector3(-5, 0, 0));
        agent.Destination = new Vector3(5, 0, 0);
        // The point is half a unit above the floor and still accepted, with the agent placed at
        // height 0. A warp also drops the path, as that led from the old place.
        Assert.True(agent.Warp(new Vector3(3, 0.5f, -3)));
        Assert.Equal(new Vector3(3, 0, -3), agent.Transform.Position);
        Assert.False(agent.HasPath);
        // x = 50 lies 40 units past the floor's edge at 10. A refused warp returns false and must
        // leave the agent where it was.
        Assert.False(agent.Warp(new Vector3(50, 0, 0)));
        Assert.Equal(new Vector3(3, 0, -3), agent.Transform.Position);
    }

    [Fact]
    public void An_agent_never_walks_through_a_wall_even_when_pushed_or_moved_by_hand()
    {
        NavAgent agent = null!, other = null!;
        var engine = Load(s =>
        {
            Floor(s, -6, -6, 6, 6);
            // The wall runs along x = 0 from z = -6 to 4, so the only way across is the opening
            // between z = 4 and 6.
            Wall(s, new Vector2(0, -6), new Vector2(0, 4));
            agent = Agent(s, new Vector3(-2, 0, -4));
            other = Agent(s, new Vector3(-1.2f, 0, -4));
        });
        var nav = engine.Nav();
        agent.Destination = new Vector3(2, 0, -4);
        // Both start 0.8 apart and head for points 0.2 apart, so they share the way round the wall
        // and are close together at its end.
        other.Destination = new Vector3(2, 0, -4.2f);
        for (int frame = 0; frame < 600; frame++)
        {
            engine.Frame(Frame);
            // Checked after every frame, because a short cut through the wall could be over before
            // the walk ends.
            Assert.True(nav.OnWalkableCell(agent.Transform.Position), $"frame {frame} at {agent.Transform.Position}");
            Assert.True(nav.OnWalkableCell(other.Transform.Position), $"frame {frame} at {other.Transform.Position}");
        }
        // Standing still would pass all the checks above, so the agent must also have reached the
        // far side.
        Assert.True(agent.Transform.Position.X > 1.5f, "went round the wall's end");
    }

    [Fact]
    public void With_avoidance_on_agents_walking_side_by_side_move_apart()
    {
        // Builds a fresh scene for each call, so the two runs differ only in the avoidance
        // setting.
        float Gap(bool avoid)
        {
            NavAgent a = null!, b = null!;
            var engine = Load(s =>
            {
                Floor(s, -10, -10, 10, 10);
                a = Agent(s, new Vector3(-8, 0, -0.15f));
                b = Agent(s, new Vector3(-8, 0, 0.15f));
            });
            a.ObstacleAvoidance = b.ObstacleAvoidance = avoid;
            // Both goals keep the starting z, so the two ways run side by side 0.3 apart. Without
            // avoidance that gap must hold; with it, it has to grow to at least 0.55 within a
            // second.
            a.Destination = new Vector3(8, 0, -0.15f);
            b.Destination = new Vector3(8, 0, 0.15f);
            engine.Run(1f);
            return Vector3.Distance(a.Transform.Position, b.Transform.Position);
        }
        Assert.Equal(0.3f, Gap(false), 3);
        Assert.True(Gap(true) >= 0.55f);
    }

    [Fact]
    public void An_agent_climbs_stairs_of_steps_smoothly_and_ends_on_the_upper_floor()
    {
        NavAgent agent = null!;
        var engine = Load(s =>
        {
            Floor(s, 0, 0, 4, 4);
            Floor(s, 0, 8, 4, 12, 2.4f);
            // Seven boxes fill z from 4 to 8, each 4/7 deep. Box i is i * 0.3 high and centred at
            // half that, so it stands on the lower floor: the first top is at 0.3, the seventh at
            // 2.1, and the upper floor at 2.4 is one more rise of 0.3.
            for (int i = 1; i < 8; i++)
                Box(s, "Step", new Vector3(2, i * 0.15f, 4 + (i - 0.5f) * 4f / 7f), new Vector3(4, i * 0.3f, 4f / 7f));
            agent = Agent(s, new Vector3(2, 0, 1));
        });
        agent.Destination = new Vector3(2, 2.4f, 11);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        float previous = agent.Transform.Position.Y, steepest = 0f;
        Assert.True(engine.RunUntil(() =>
        {
            // Keeps the largest rise between two looks at the agent. The callback does the
            // measuring as well as deciding when to stop.
            steepest = MathF.Max(steepest, agent.Transform.Position.Y - previous);
            previous = agent.Transform.Position.Y;
            return agent.Velocity == Vector3.Zero;
        }, 8f));
        // The upper limit of 0.1 is a third of a step, so a jump onto a step would fail. The lower
        // limit shows that the agent climbed at all.
        Assert.InRange(steepest, 0.001f, 0.1f); // it rises a little each frame, never a whole step at once
        Assert.Equal(2.4f, agent.Transform.Position.Y, 3);
        Assert.Equal(11f, agent.Transform.Position.Z, 2);
    }

    [Fact]
    public void An_agent_takes_a_link_between_levels()
    {
        NavAgent agent = null!;
        var engine = Load(s =>
        {
            Floor(s, 0, 0, 6, 6);
            Floor(s, 0, 10, 6, 16, 4f);
            // The floors lie 4 units apart in height and in z, so the link is the only connection
            // between them.
            s.CreateObject("Ladder").AddComponent(new NavLink { StartPoint = new Vector3(3, 0, 5), EndPoint = new Vector3(3, 4, 11) });
            agent = Agent(s, new Vector3(1, 0, 1));
            // Set before the bake, so the agent's first snap already includes it: the transform
            // stands 0.5 above the floor.
            agent.BaseOffset = 0.5f;
        });
        Assert.Equal(0.5f, agent.Transform.Position.Y, 4);
        agent.Destination = new Vector3(5, 4, 15);
        float highest = 0f;
        Assert.True(engine.RunUntil(() =>
        {
            highest = MathF.Max(highest, agent.Transform.Position.Y);
            return agent.Velocity == Vector3.Zero;
        }, 10f));
        // Floor height 4 plus the offset of 0.5 gives 4.5. The offset has to hold on the upper
        // floor too, and the highest point shows that the agent never rose above that on the way.
        Assert.Equal(new Vector3(5, 4.5f, 15), agent.Transform.Position);
        Assert.Equal(4.5f, highest, 3);
    }

    [Fact]
    public void A_new_destination_given_halfway_along_a_link_is_taken_up_from_the_link_s_far_end()
    {
        NavAgent agent = null!;
        var engine = Load(s =>
        {
            Floor(s, 0, 0, 6, 6);
            Floor(s, 0, 10, 6, 16, 4f);
            s.CreateObject("Ladder").AddComponent(new NavLink { StartPoint = new Vector3(3, 0, 5), EndPoint = new Vector3(3, 4, 11) });
            agent = Agent(s, new Vector3(3, 0, 4));
        });
        agent.Destination = new Vector3(5, 4, 15);
        // The link climbs from 0 to 4, so a height above 2 means that the agent is more than
        // halfway up and has no floor under it.
        Assert.True(engine.RunUntil(() => agent.Transform.Position.Y > 2f, 5f));

        // The new goal is on the upper floor too. The path to it has to start at the link's far
        // end, as there is no walkable cell halfway up.
        agent.Destination = new Vector3(1, 4, 12);
        float previous = agent.Transform.Position.Y;
        Assert.True(engine.RunUntil(() =>
        {
            float y = agent.Transform.Position.Y;
            // Height may only grow, apart from a tiny rounding allowance. Going back to the start
            // of the link to plan anew would show up as a drop.
            Assert.True(y >= previous - 1e-4f, $"went back down the link: {previous} to {y}");
            previous = y;
            return agent.Velocity == Vector3.Zero;
        }, 10f));
        Assert.Equal(new Vector3(1, 4, 12), agent.Transform.Position);
    }

    [Fact]
    public void Tuning_values_that_are_not_numbers_leave_the_agent_standing_upright_on_the_floor()
    {
        var (engine, agent) = OpenRoom(new Vector3(-5, 0, 0));
        agent.Destination = new Vector3(5, 0, 0);
        engine.Run(0.3f);
        // Set in the middle of a walk, when a NaN could spread at once into velocity, position and
        // rotation. Once it is in the position, later frames could not get it out again.
        agent.Speed = float.NaN;
        agent.Acceleration = float.PositiveInfinity;
        agent.AngularSpeed = float.NaN;
        agent.BaseOffset = float.NaN;
        engine.Run(0.5f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // Exactly zero: the NaN offset must not reach the height, so the agent stands on the floor
        // itself.
        Assert.Equal(0f, agent.Transform.Position.Y);
        Assert.True(float.IsFinite(agent.Transform.Position.X));
        Assert.True(Vector3.Dot(agent.Transform.Up, Vector3.UnitY) > 0.999f);
        // A destination that is not a number is refused with false and a log line, not with an
        // exception.
        Assert.False(agent.SetDestination(new Vector3(float.NaN, 0, 0)));
        Assert.Contains(engine.Log.Lines, l => l.Contains("not a point"));
    }
}
