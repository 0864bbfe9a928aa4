using System.Numerics;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Physics;
using static Hushwood.Platform.Tests.Navigation.NavFixture;

namespace Hushwood.Platform.Tests.Navigation;

public class NavBakeTests
{
    /// <summary>
    /// A 10 x 10 m room floor with, along x = 3, a wall; at x = -3 a shelf with its underside 1 m up; at z = -4 a
    /// partition 0.5 m thick; and at
    /// z = 3 and beyond boxes that must not block: a trigger, one marked ignored, a disabled one, an inactive one.
    /// </summary>
    static Engine Room() => Load(s =>
    {
        Floor(s, -5, -5, 5, 5);
        Wall(s, new Vector2(3, -5), new Vector2(3, 5));
        Box(s, "Shelf", new Vector3(-3, 1.5f, 0), new Vector3(1, 1, 1));
        Box(s, "Partition", new Vector3(0, 1.25f, -4), new Vector3(0.5f, 2.5f, 2));
        Box(s, "Trigger", new Vector3(0, 1, 3), new Vector3(1, 2, 1)).GetComponent<BoxCollider>()!.IsTrigger = true;
        Box(s, "Player", new Vector3(-1, 1, 3), new Vector3(1, 2, 1)).AddComponent<NavIgnore>();
        Box(s, "Off", new Vector3(1, 1, 3), new Vector3(1, 2, 1)).GetComponent<BoxCollider>()!.Enabled = false;
        Box(s, "Away", new Vector3(-2, 1, 3), new Vector3(0.6f, 2, 0.6f)).SetActive(false);
    });

    [Theory]
    [InlineData(0, 0, 0, true)]         // open floor
    [InlineData(2.6f, 0, 0, false)]     // 0.2 m from the wall's face: inside the agent radius
    [InlineData(2.4f, 0, 0, true)]      // 0.4 m from it
    [InlineData(4, 0, 0, true)]         // the far side of the wall is floor too
    [InlineData(0, 2.5f, -4, false)]    // the top of the partition is too narrow to stand on
    [InlineData(4.9f, 0, 0, false)]     // the lip of the floor, over the drop at its edge
    [InlineData(-3, 0, 0, false)]       // under the shelf: no headroom
    [InlineData(-3, 2, 0, true)]        // on top of the shelf
    [InlineData(-3, 0, -0.9f, true)]    // beside the shelf, past its reach
    [InlineData(0, 0, 3, true)]         // trigger volume
    [InlineData(-1, 0, 3, true)]        // ignored
    [InlineData(1, 0, 3, true)]         // disabled collider
    [InlineData(-2, 0, 3, true)]        // inactive object
    public void Cells_are_walkable_where_a_standing_agent_fits(float x, float y, float z, bool walkable)
    {
        var nav = Room().Nav();
        Assert.Equal(walkable, nav.OnWalkableCell(new Vector3(x, y, z)));
    }

    [Fact]
    public void Floors_far_apart_bake_as_separate_levels_and_a_low_ceiling_takes_the_floor_below_away()
    {
        var nav = Load(s =>
        {
            Floor(s, 0, 0, 6, 6);                // ground
            Floor(s, 0, 0, 3, 6, 3f);            // a landing 3 m up over half of it
            Floor(s, 8, 0, 10, 6);               // a second room whose ceiling is low
            Floor(s, 8, 0, 10, 6, 1.2f);
        }).Nav();
        var grid = nav.Grid!;
        Assert.Equal(2, grid.LevelCount);
        Assert.True(nav.NearestPoint(new Vector3(1.5f, 3.1f, 3), 0.2f, out var upper));
        Assert.Equal(3f, upper.Position.Y, 3);
        Assert.True(nav.NearestPoint(new Vector3(1.5f, 0.1f, 3), 0.2f, out var below));
        Assert.Equal(0f, below.Position.Y, 3);
        Assert.NotEqual(grid.LevelOf(upper.Node), grid.LevelOf(below.Node));
        Assert.False(nav.OnWalkableCell(new Vector3(9, 0, 3)));  // 1.2 m of headroom under that slab
        Assert.True(nav.OnWalkableCell(new Vector3(9, 1.2f, 3))); // its top is floor
    }

    [Fact]
    public void A_level_top_face_of_a_turned_box_gives_floor_over_its_own_footprint_only()
    {
        var nav = Load(s => Box(s, "Turned", new Vector3(0, -0.1f, 0), new Vector3(8, 0.2f, 2), yaw: 45)).Nav();
        // yawed 45 degrees, its 8 m length runs along (1, 0, -1)
        Assert.True(nav.OnWalkableCell(new Vector3(2, 0, -2)));
        Assert.False(nav.OnWalkableCell(new Vector3(2, 0, 2)));
    }

    [Fact]
    public void Bad_colliders_and_bad_settings_are_reported_not_thrown()
    {
        var engine = Load(s =>
        {
            Floor(s, 0, 0, 4, 4);
            Box(s, "Broken", new Vector3(float.NaN, 0, 0), Vector3.One);
        });
        Assert.Contains(engine.Log.Lines, l => l.Contains("Broken") && l.Contains("not a number"));
        Assert.True(engine.Nav().OnWalkableCell(new Vector3(2, 0, 2)));

        var strict = EngineServices.AddDefaults(new Engine());
        strict.GetSystem<NavigationSystem>()!.Settings.CellSize = 0;
        strict.Scenes.Register("nav", s => Floor(s, 0, 0, 4, 4));
        strict.Scenes.LoadNow("nav");
        Assert.Null(strict.Nav().Grid);
        Assert.Contains(strict.Log.Lines, l => l.Contains("cell size"));
        Assert.Equal(NavPathStatus.Invalid, strict.Nav().CalculatePath(new Vector3(1, 0, 1), new Vector3(3, 0, 3)).Status);
    }

    [Fact]
    public void A_scene_without_floor_bakes_nothing_and_its_agents_stand_still()
    {
        NavAgent agent = null!;
        var engine = Load(s => agent = Agent(s, Vector3.Zero));
        Assert.Null(engine.Nav().Grid);
        agent.Destination = new Vector3(5, 0, 0);
        engine.Run(0.5f);
        Assert.Equal(Vector3.Zero, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.False(agent.HasPath);
    }
}
