using System.Numerics;
using Hushwood.Platform.Physics;

namespace Hushwood.Platform.Tests.Physics;

public class RaycastTests
{
    /// <summary>A wall on layer 0 at z = 2 in front of a door on layer 8 at z = 4, with a trigger volume before both.</summary>
    static PhysicsScene Corridor()
    {
        var s = PhysicsScene.Create();
        s.Box("Wall", new Vector3(0, 1, 2), new Vector3(2, 2, 0.2f), layer: 0);
        s.Box("Door", new Vector3(0, 1, 4), new Vector3(2, 2, 0.2f), layer: 8);
        s.Box("HideVolume", new Vector3(0, 1, 1), new Vector3(2, 2, 0.5f), trigger: true, layer: 0);
        s.Steps(1);
        return s;
    }

    [Theory]
    [InlineData(~0, "Wall")]
    [InlineData(256, "Door")]     // layer 8 only: the wall is not on the mask
    [InlineData(~256, "Wall")]    // everything but layer 8
    [InlineData(9, "Wall")]       // layers 0 and 3
    [InlineData(1 << 3, null)]    // layer 3 holds nothing
    public void A_ray_hits_only_colliders_on_its_mask(int mask, string? expected)
    {
        var s = Corridor();
        bool found = s.World.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, 10, mask, out var hit);
        Assert.Equal(expected != null, found);
        if (expected != null) Assert.Equal(expected, hit.Object.Name);
    }

    [Fact]
    public void A_ray_passes_through_triggers_unless_asked()
    {
        var s = Corridor();
        Assert.True(s.World.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, 10, ~0, out var solid));
        Assert.Equal("Wall", solid.Object.Name);
        Assert.True(s.World.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, 10, ~0, out var any, hitTriggers: true));
        Assert.Equal("HideVolume", any.Object.Name);
        Assert.Equal(0.75f, any.Distance, 3);
    }

    [Fact]
    public void A_ray_from_inside_a_collider_does_not_hit_it()
    {
        var s = Corridor();
        // starts inside the wall: the next thing along is the door
        Assert.True(s.World.Raycast(new Vector3(0, 1, 2), Vector3.UnitZ, 10, ~0, out var hit));
        Assert.Equal("Door", hit.Object.Name);
        Assert.Equal(1.9f, hit.Distance, 3);
    }

    [Fact]
    public void A_hit_gives_point_normal_distance_and_the_colliders_own_object()
    {
        var s = PhysicsScene.Create();
        var root = s.Scene.CreateObject("Cupboard");
        root.Tag = "furniture";
        var handle = s.Box("Handle", new Vector3(0, 1, 3), new Vector3(1, 1, 1), parent: root);
        handle.Tag = "handle";
        s.Steps(1);

        Assert.True(s.World.Raycast(new Vector3(0, 1, 0), new Vector3(0, 0, 5), 10, ~0, out var hit));
        Assert.Same(handle, hit.Object);
        Assert.Equal("handle", hit.Object.Tag);
        Assert.Equal(2.5f, hit.Distance, 3);
        Assert.Equal(2.5f, hit.Point.Z, 3);
        Assert.Equal(-1f, hit.Normal.Z, 3);
    }

    [Fact]
    public void A_line_cast_stops_at_its_end()
    {
        var s = Corridor();
        Assert.False(s.World.Linecast(new Vector3(0, 1, 0), new Vector3(0, 1, 1.8f), ~0, out _));
        Assert.True(s.World.Linecast(new Vector3(0, 1, 0), new Vector3(0, 1, 5), ~0, out var hit));
        Assert.Equal("Wall", hit.Object.Name);
    }

    [Fact]
    public void Ray_cast_all_lists_every_hit_nearest_first()
    {
        var s = Corridor();
        var hits = s.World.RaycastAll(new Vector3(0, 1, 0), Vector3.UnitZ, 10, hitTriggers: true);
        Assert.Equal(new[] { "HideVolume", "Wall", "Door" }, hits.Select(h => h.Object.Name));
    }

    [Fact]
    public void An_overlap_sphere_finds_what_it_touches()
    {
        var s = Corridor();
        var near = s.World.OverlapSphere(new Vector3(0, 1, 2.5f), 0.5f);
        Assert.Equal(new[] { "Wall" }, near.Select(c => c.Name));
        var wide = s.World.OverlapSphere(new Vector3(0, 1, 2.5f), 1.7f, hitTriggers: true);
        Assert.Equal(new[] { "Wall", "Door", "HideVolume" }, wide.Select(c => c.Name));
    }

    [Fact]
    public void A_static_collider_moved_by_code_is_hit_where_it_now_is()
    {
        var s = Corridor();
        var wall = s.Scene.Find("Wall")!;
        wall.Transform.Position = new Vector3(0, 1, 3);
        s.Steps(1);
        Assert.True(s.World.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, 10, ~0, out var hit));
        Assert.Equal("Wall", hit.Object.Name);
        Assert.Equal(2.9f, hit.Distance, 3);
    }

    [Fact]
    public void A_switched_off_collider_is_not_hit()
    {
        var s = Corridor();
        s.Scene.Find("Wall")!.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.True(s.World.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, 10, ~0, out var hit));
        Assert.Equal("Door", hit.Object.Name);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 10f)]
    [InlineData(0f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 1f, -1f)]
    [InlineData(float.NaN, 0f, 1f, 10f)]
    public void A_ray_with_no_direction_or_length_hits_nothing(float dx, float dy, float dz, float length)
    {
        var s = Corridor();
        Assert.False(s.World.Raycast(new Vector3(0, 1, 0), new Vector3(dx, dy, dz), length, ~0, out _));
    }
}

public class SightLineTests
{
    [Fact]
    public void A_sight_line_to_the_player_ends_on_the_players_capsule_unless_a_wall_is_between()
    {
        var s = PhysicsScene.Create();
        s.Floor();
        var body = s.Character(new Vector3(0, 0, 6));
        var eye = new Vector3(0, 1.6f, 0);
        s.Steps(1);
        Assert.True(s.World.Linecast(eye, body.Transform.Position, ~0, out var seen));
        Assert.Equal("Player", seen.Object.Name);

        s.Box("Wall", new Vector3(0, 1.5f, 3), new Vector3(4, 3, 0.2f));
        Assert.True(s.World.Linecast(eye, body.Transform.Position, ~0, out var blocked));
        Assert.Equal("Wall", blocked.Object.Name);
    }
}
