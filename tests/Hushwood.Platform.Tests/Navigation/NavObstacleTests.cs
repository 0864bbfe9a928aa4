/*
 * Checks how NavObstacle boxes take walkable cells out of the baked grid and give them back, and
 * how agents react. Each test builds its scene through NavFixture.Load, so an enabled obstacle has
 * already carved its cells when Load returns, then changes the obstacle and reads the grid, the
 * path or the agent. The order of steps matters: disabling or deactivating an obstacle is expected
 * to free its cells at once, while moving or enabling one is checked only after a frame has run.
 */
using System.Numerics;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Scenes;
using static Hushwood.Platform.Tests.Navigation.NavFixture;

namespace Hushwood.Platform.Tests.Navigation;

public class NavObstacleTests
{
    /// <summary>A corridor along x from 0 to 12, 3 m wide, with a door across it at x = 6.</summary>
    static void Corridor(Scene s, out NavObstacle door)
    {
        Floor(s, 0, 0, 12, 3);
        // Both walls are centred on the floor's long edges, so with the door's full 3 m span no
        // gap is left at either side.
        Wall(s, new Vector2(0, 0), new Vector2(12, 0));
        Wall(s, new Vector2(0, 3), new Vector2(12, 3));
        door = s.CreateObject("Door", new Vector3(6, 1.5f, 1.5f)).AddComponent(new NavObstacle { Size = new Vector3(0.1f, 3, 3) });
    }

    [Fact]
    public void A_closed_door_holds_the_agent_at_it_until_it_opens()
    {
        // Filled in by the build callback, which runs inside Load, so it is set before the first
        // use below.
        NavObstacle door = null!;
        NavAgent agent = null!;
        var engine = Load(s =>
        {
            Corridor(s, out door);
            agent = Agent(s, new Vector3(1, 0, 1.5f));
        });
        agent.Destination = new Vector3(11, 0, 1.5f);
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);

        // At 3 m/s four seconds would cover 12 m, so standing short of x = 6 means the agent was
        // stopped, not still on its way.
        engine.Run(4f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.InRange(agent.Transform.Position.X, 5f, 5.75f); // waiting at the door
        engine.Run(2f);
        Assert.InRange(agent.Transform.Position.X, 5f, 5.75f);

        door.Enabled = false;
        // The destination isn't set again: the agent has to replan by itself. Zero velocity alone
        // would already hold while it waits, hence the test on X too.
        Assert.True(engine.RunUntil(() => agent.Transform.Position.X > 10.99f && agent.Velocity == Vector3.Zero, 5f));
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
    }

    [Fact]
    public void A_door_that_shuts_in_front_of_an_agent_sends_it_the_other_way_round()
    {
        NavObstacle door = null!;
        NavAgent agent = null!;
        var engine = Load(s =>
        {
            // two rooms side by side (x < 0 and x > 0) joined by a door near z = -4 and an open gap near z = 4
            Floor(s, -6, -6, 6, 6);
            // The walls leave gaps at z from -5 to -3 and from 3 to 5; the door fills the first
            // exactly.
            Wall(s, new Vector2(0, -6), new Vector2(0, -5));
            Wall(s, new Vector2(0, -3), new Vector2(0, 3));
            Wall(s, new Vector2(0, 5), new Vector2(0, 6));
            door = s.CreateObject("Door", new Vector3(0, 1.5f, -4)).AddComponent(new NavObstacle { Size = new Vector3(0.1f, 3, 2) });
            agent = Agent(s, new Vector3(-4, 0, -4));
        });
        door.Enabled = false;
        agent.Destination = new Vector3(4, 0, -4);
        Assert.Equal(2, agent.Path!.Corners.Count); // straight through the open door
        // At most 0.9 m at 3 m/s, so the agent is under way but still well short of the door when
        // it shuts.
        engine.Run(0.3f);

        door.Enabled = true;
        engine.Frame(Frame);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        Assert.Contains(agent.Path!.Corners, c => c.Z > 3f); // round by the gap
        var nav = engine.Nav();
        // The condition runs after each frame, so the assertion inside it checks every node the
        // agent stands on along the detour.
        Assert.True(engine.RunUntil(() =>
        {
            Assert.False(nav.Grid!.IsCarved(agent.CurrentNode), "walked into the shut door");
            return agent.Velocity == Vector3.Zero;
        }, 15f));
        Assert.Equal(4f, agent.Transform.Position.X, 2);
        Assert.Equal(-4f, agent.Transform.Position.Z, 2);
    }

    [Fact]
    public void A_stationary_only_obstacle_lets_go_as_it_starts_to_swing_and_carves_where_it_comes_to_rest()
    {
        NavObstacle door = null!;
        var engine = Load(s => Corridor(s, out door));
        // The door carved at load; switching it off and on around the setting makes it start again
        // under the stationary rule, holding no cells.
        door.Enabled = false;
        door.CarveOnlyStationary = true;
        door.Enabled = true;
        var nav = engine.Nav();
        engine.Frame(Frame);
        Assert.True(nav.OnWalkableCell(new Vector3(6, 0, 1.5f)), "it carves only once it has stood still a while");
        engine.Run(door.TimeToStationary + 0.05f);
        Assert.False(nav.OnWalkableCell(new Vector3(6, 0, 1.5f)));

        // swing it a little every frame for a second: the grid changes once as it starts, then holds still
        int before = nav.Version;
        for (int i = 1; i <= 60; i++)
        {
            door.Transform.Rotation = Rotations.Euler(0, i * 1.5f, 0);
            engine.Frame(Frame);
        }
        // One change for the release and none for the 60 small turns, as each turn restarts the
        // wait.
        Assert.Equal(before + 1, nav.Version);
        Assert.True(nav.OnWalkableCell(new Vector3(6, 0, 1.5f)), "a moving obstacle holds no cells");
        Assert.Equal(0, door.CarvedCellCount);

        engine.Run(door.TimeToStationary + 0.05f);
        Assert.Equal(before + 2, nav.Version);
        Assert.True(door.CarvedCellCount > 0, "at rest it carves where it stands");
    }

    [Fact]
    public void Carving_follows_the_obstacle_when_it_moves_and_gives_every_cell_back_when_deactivated()
    {
        NavObstacle door = null!;
        var engine = Load(s => Corridor(s, out door));
        var nav = engine.Nav();
        int cells = door.CarvedCellCount;
        Assert.False(nav.OnWalkableCell(new Vector3(6, 0, 1.5f)));

        door.Transform.Position = new Vector3(9, 1.5f, 1.5f);
        engine.Frame(Frame);
        Assert.True(nav.OnWalkableCell(new Vector3(6, 0, 1.5f)));
        Assert.False(nav.OnWalkableCell(new Vector3(9, 0, 1.5f)));
        // An equal count shows that the cells at x = 6 were released, not added to those at x = 9.
        Assert.Equal(cells, door.CarvedCellCount);

        door.Owner.SetActive(false);
        Assert.Equal(0, door.CarvedCellCount);
        Assert.True(nav.OnWalkableCell(new Vector3(9, 0, 1.5f)));
        Assert.Equal(NavPathStatus.Complete, nav.CalculatePath(new Vector3(1, 0, 1.5f), new Vector3(11, 0, 1.5f)).Status);
    }

    [Fact]
    public void Overlapping_obstacles_keep_a_cell_closed_until_the_last_one_opens()
    {
        NavObstacle door = null!, second = null!;
        var engine = Load(s =>
        {
            Corridor(s, out door);
            // Its near face is 0.15 m from x = 6, close enough for its margin to cover the cell
            // tested below as well.
            second = s.CreateObject("Barricade", new Vector3(6.2f, 1.5f, 1.5f)).AddComponent(new NavObstacle { Size = new Vector3(0.1f, 3, 3) });
        });
        var nav = engine.Nav();
        door.Enabled = false;
        Assert.False(nav.OnWalkableCell(new Vector3(6, 0, 1.5f)));
        second.Enabled = false;
        Assert.True(nav.OnWalkableCell(new Vector3(6, 0, 1.5f)));
    }
}
