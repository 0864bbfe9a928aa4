/*
 * Checks the world's spatial queries: plain rays and line casts, sphere overlaps, rays that must
 * have a clear view, and swept boxes. Each test lays out axis-aligned boxes with a small scene
 * builder, casts mostly along +z, and compares the object found and its distance with numbers
 * worked out from centres and half sizes. A step usually runs between building or moving things
 * and querying them; the tests that leave it out show that the change counts at once. Layer masks
 * are bit sets, so layer 8 is 1 << 8, or 256.
 */
using System.Numerics;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Tests.Physics;

public class RaycastTests
{
    /// <summary>A wall on layer 0 at z = 2 in front of a door on layer 8 at z = 4, with a trigger volume before both.</summary>
    static PhysicsScene Corridor()
    {
        // The near faces along +z from the origin are the volume at 0.75, the wall at 1.9 and the
        // door at 3.9; the distances expected below come from these.
        var s = PhysicsScene.Create();
        s.Box("Wall", new Vector3(0, 1, 2), new Vector3(2, 2, 0.2f), layer: 0);
        s.Box("Door", new Vector3(0, 1, 4), new Vector3(2, 2, 0.2f), layer: 8);
        s.Box("HideVolume", new Vector3(0, 1, 1), new Vector3(2, 2, 0.5f), trigger: true, layer: 0);
        s.Steps(1);
        return s;
    }

    /// <summary>
    /// Bit n of the mask stands for layer n: 9 is binary 1001, hence layers 0 and 3. The volume is
    /// nearer than the wall in every row but is a trigger, so it is never the answer here.
    /// </summary>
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
        // A null name in the data means a miss; the hit is read only when one was expected.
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
        // The distance counts from the ray's start at z = 2, so the door's face at 3.9 is 1.9
        // away.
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

        // The direction is 5 long on purpose: the distance must come back in metres (3 - 0.5 =
        // 2.5), not as a fraction of the vector given.
        Assert.True(s.World.Raycast(new Vector3(0, 1, 0), new Vector3(0, 0, 5), 10, ~0, out var hit));
        // The handle hangs under a tagged parent, so this fails if a hit is reported on the root
        // instead of on the collider's object.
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
        // The end at 1.8 is 0.1 short of the wall's face. The volume lies across the line but does
        // not count.
        Assert.False(s.World.Linecast(new Vector3(0, 1, 0), new Vector3(0, 1, 1.8f), ~0, out _));
        Assert.True(s.World.Linecast(new Vector3(0, 1, 0), new Vector3(0, 1, 5), ~0, out var hit));
        Assert.Equal("Wall", hit.Object.Name);
    }

    [Fact]
    public void Ray_cast_all_lists_every_hit_nearest_first()
    {
        var s = Corridor();
        var hits = s.World.RaycastAll(new Vector3(0, 1, 0), Vector3.UnitZ, 10, hitTriggers: true);
        // Corridor creates the volume last, so this order can only come from sorting by distance.
        // The door's presence shows that the default mask takes in layer 8.
        Assert.Equal(new[] { "HideVolume", "Wall", "Door" }, hits.Select(h => h.Object.Name));
    }

    [Fact]
    public void An_overlap_sphere_finds_what_it_touches()
    {
        var s = Corridor();
        // From z = 2.5 the gaps are 0.4 to the wall, 1.25 to the volume and 1.4 to the door, so a
        // radius of 0.5 reaches the wall alone and 1.7 reaches all three.
        var near = s.World.OverlapSphere(new Vector3(0, 1, 2.5f), 0.5f);
        Assert.Equal(new[] { "Wall" }, near.Select(c => c.Name));
        var wide = s.World.OverlapSphere(new Vector3(0, 1, 2.5f), 1.7f, hitTriggers: true);
        // Order is compared too: this is the order Corridor creates them in, not nearest first, as
        // the volume is closer than the door.
        Assert.Equal(new[] { "Wall", "Door", "HideVolume" }, wide.Select(c => c.Name));
    }

    [Fact]
    public void A_static_collider_moved_by_code_is_hit_where_it_now_is()
    {
        var s = Corridor();
        var wall = s.Scene.Find("Wall")!;
        wall.Transform.Position = new Vector3(0, 1, 3);
        // The step comes between the move and the ray; the face is then at 3 - 0.1 = 2.9.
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
        // No step runs after the switch, so it has to take effect on the very next query.
        Assert.True(s.World.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, 10, ~0, out var hit));
        Assert.Equal("Door", hit.Object.Name);
    }

    /// <summary>
    /// The rows are a zero direction, a zero length, a negative length and a direction holding NaN.
    /// All must return false rather than throw, though the wall stands straight ahead.
    /// </summary>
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
        // The line aims at the capsule's middle, so its surface is met before the line ends. It
        // drops from 1.6 to 1.02 and stays clear of the floor.
        Assert.True(s.World.Linecast(eye, body.Transform.Position, ~0, out var seen));
        Assert.Equal("Player", seen.Object.Name);

        s.Box("Wall", new Vector3(0, 1.5f, 3), new Vector3(4, 3, 0.2f));
        // The wall was added with no step since, and the line must already find it.
        Assert.True(s.World.Linecast(eye, body.Transform.Position, ~0, out var blocked));
        Assert.Equal("Wall", blocked.Object.Name);
    }
}

public class UnobstructedRayTests
{
    /// <summary>A door on layer 8 at z = 4 and whatever stands in front of it; the ray starts at the origin along +z.</summary>
    static PhysicsScene Hall()
    {
        var s = PhysicsScene.Create();
        s.Box("Door", new Vector3(0, 1, 4), new Vector3(2, 2, 0.2f), layer: 8);
        return s;
    }

    static bool Probe(PhysicsScene s, out RaycastHit hit, SceneObject? ignore = null)
    {
        // Steps first, so that whatever the test has just added or reparented is in the world
        // before the ray goes out.
        s.Steps(1);
        return s.World.RaycastUnobstructed(new Vector3(0, 1, 0), Vector3.UnitZ, 10, 1 << 8, out hit, ignore);
    }

    /// <summary>
    /// Layer 31 is the sign bit of an int mask, the row that catches a blocking test written with a
    /// signed comparison.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(10)]
    [InlineData(31)]
    public void A_solid_of_any_layer_in_front_hides_what_lies_on_the_mask_behind_it(int layer)
    {
        var s = Hall();
        Assert.True(Probe(s, out var open));
        Assert.Equal("Door", open.Object.Name);
        s.Box("Wall", new Vector3(0, 1, 2), new Vector3(2, 2, 0.2f), layer: layer);
        // A blocked ray is a plain miss; it does not hand back the wall that blocked it.
        Assert.False(Probe(s, out _));
        // the plain ray on the mask still looks through it
        Assert.True(s.World.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, 10, 1 << 8, out var through));
        Assert.Equal("Door", through.Object.Name);
    }

    [Fact]
    public void Solids_on_layers_left_out_of_the_blocking_mask_do_not_hide_it()
    {
        var s = Hall();
        s.Box("Bars", new Vector3(0, 1, 2), new Vector3(2, 2, 0.1f), layer: 11);
        s.Box("Wall", new Vector3(0, 1, 3), new Vector3(2, 2, 0.2f), layer: 0);
        s.Steps(1);
        // The bars are left out of the blocking mask, but the wall on layer 0 is not and still
        // hides the door.
        Assert.False(s.World.RaycastUnobstructed(new Vector3(0, 1, 0), Vector3.UnitZ, 10, 1 << 8, out _, blockingMask: ~(1 << 11)));
        s.Scene.Destroy(s.Scene.Find("Wall"));
        s.Steps(1);
        Assert.True(s.World.RaycastUnobstructed(new Vector3(0, 1, 0), Vector3.UnitZ, 10, 1 << 8, out var hit, blockingMask: ~(1 << 11)));
        Assert.Equal("Door", hit.Object.Name);
        // With the default blocking mask the bars count again, so the earlier success came from
        // the mask alone.
        Assert.False(s.World.RaycastUnobstructed(new Vector3(0, 1, 0), Vector3.UnitZ, 10, 1 << 8, out _));
    }

    [Fact]
    public void A_trigger_volume_or_a_solid_beyond_the_hit_never_hides_it()
    {
        var s = Hall();
        s.Box("HideVolume", new Vector3(0, 1, 2), new Vector3(2, 2, 1f), trigger: true);
        s.Box("WallBehind", new Vector3(0, 1, 5), new Vector3(2, 2, 0.2f));
        Assert.True(Probe(s, out var hit));
        Assert.Equal("Door", hit.Object.Name);
        // The volume ends at 2.5, before the door, and the solid begins at 4.9, behind the door's
        // face at 3.9.
        Assert.Equal(3.9f, hit.Distance, 3);
    }

    [Fact]
    public void A_plate_set_flush_into_its_wall_is_still_found()
    {
        var s = PhysicsScene.Create();
        // the wall's face and the plate's face both at z = 3.9
        s.Box("Wall", new Vector3(0, 1, 4.1f), new Vector3(4, 2, 0.4f));
        s.Box("Plate", new Vector3(0, 1, 4f), new Vector3(0.4f, 0.4f, 0.2f), layer: 8);
        // Equal distances are the edge case: a solid blocks only when it is truly nearer than the
        // hit, not when it ties with it.
        Assert.True(Probe(s, out var hit));
        Assert.Equal("Plate", hit.Object.Name);
    }

    [Fact]
    public void The_hits_own_parts_and_its_holder_do_not_hide_it()
    {
        var s = Hall();
        var door = s.Scene.Find("Door")!;
        // a handle on the leaf (a solid child on another layer) and a frame the leaf hangs in (its parent)
        s.Box("Handle", new Vector3(0, 1, 3.8f), new Vector3(0.2f, 0.2f, 0.3f), parent: door);
        // The handle begins at 3.65, ahead of the leaf's face at 3.9, and would block were it not
        // the door's child.
        Assert.True(Probe(s, out var onHandle));
        Assert.Equal("Door", onHandle.Object.Name);

        var shelf = s.Box("Shelf", new Vector3(0, 1, 3.5f), new Vector3(1, 1, 1));
        var item = s.Box("Item", new Vector3(0, 1, 3.8f), new Vector3(0.3f, 0.3f, 0.3f), layer: 8, parent: shelf);
        // The shelf spans 3.0 to 4.0 and encloses the item, whose face is at 3.65; only the parent
        // link lets the ray through.
        Assert.True(Probe(s, out var inShelf));
        Assert.Same(item, inShelf.Object);
        // the same shelf holding nothing of the item's hides it
        item.SetParent(null);
        Assert.False(Probe(s, out _));
    }

    [Fact]
    public void The_body_the_ray_is_cast_from_does_not_hide_what_it_looks_at()
    {
        var s = Hall();
        var body = s.Character(new Vector3(0, 0, 1.2f));
        // The capsule's near side is at 1.2 - 0.4 = 0.8, in front of the ray's start, so it blocks
        // like any other solid until its owner is passed as ignored.
        Assert.False(Probe(s, out _));
        Assert.True(Probe(s, out var hit, ignore: body.Owner));
        Assert.Equal("Door", hit.Object.Name);
    }
}

public class SweepBoxTests
{
    /// <summary>
    /// Half extents, not full sizes: the box is 0.4 wide, 0.2 high and 0.6 long.
    /// </summary>
    static readonly Vector3 Half = new(0.2f, 0.1f, 0.3f);

    static PhysicsScene Room()
    {
        var s = PhysicsScene.Create();
        s.Floor();
        s.Box("Wall", new Vector3(0, 1.5f, 2f), new Vector3(6, 3, 0.25f), layer: 10);
        s.Steps(1);
        return s;
    }

    [Fact]
    public void A_box_swept_at_a_wall_of_any_layer_stops_where_its_face_meets_the_wall()
    {
        var s = Room();
        Assert.True(s.World.SweepBox(new Vector3(0, 1.5f, 0), Half, Quaternion.Identity, Vector3.UnitZ, 3f, out var hit));
        Assert.Equal("Wall", hit.Object.Name);
        // the wall's face at 1.875, the box's front 0.3 ahead of its middle
        Assert.InRange(hit.Distance, 1.565f, 1.585f);
        Assert.True(hit.Normal.Z < -0.9f, $"the normal {hit.Normal} should face the box");
        // At 1.5 m the front gets only to 1.8, short of the face at 1.875; the next sweep is long
        // enough but leaves the wall's layer 10 off its mask.
        Assert.False(s.World.SweepBox(new Vector3(0, 1.5f, 0), Half, Quaternion.Identity, Vector3.UnitZ, 1.5f, out _));
        Assert.False(s.World.SweepBox(new Vector3(0, 1.5f, 0), Half, Quaternion.Identity, Vector3.UnitZ, 3f, out _, layerMask: 1 << 8));
    }

    [Fact]
    public void A_turned_box_reaches_as_far_as_its_turned_extent_lets_it()
    {
        var s = Room();
        var quarter = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        Assert.True(s.World.SweepBox(new Vector3(0, 1.5f, 0), Half, quarter, Vector3.UnitZ, 3f, out var hit));
        // A quarter turn about Y swaps the X and Z extents, so the front is 0.2 ahead instead of
        // 0.3: 1.875 - 0.2 = 1.675.
        Assert.InRange(hit.Distance, 1.665f, 1.685f);
    }

    [Fact]
    public void Triggers_and_the_ignored_objects_do_not_stop_it()
    {
        var s = Room();
        s.Box("HideVolume", new Vector3(0, 1.5f, 1f), new Vector3(2, 2, 0.5f), trigger: true);
        var body = s.Character(new Vector3(0, 0, 1f));
        var held = s.Box("Crate", new Vector3(0, 1.5f, 1.5f), new Vector3(0.5f, 0.5f, 0.2f));
        s.Steps(1);
        Assert.True(s.World.SweepBox(new Vector3(0, 1.5f, 0), Half, Quaternion.Identity, Vector3.UnitZ, 3f, out var first));
        // The volume starts at 0.75 and the capsule's surface at about 0.6; the player is first of
        // the solids, with the crate behind at 1.4.
        Assert.Equal("Player", first.Object.Name);
        Assert.True(s.World.SweepBox(new Vector3(0, 1.5f, 0), Half, Quaternion.Identity, Vector3.UnitZ, 3f, out var hit, PhysicsWorld.AllLayers, body.Owner, held));
        Assert.Equal("Wall", hit.Object.Name);
    }

    [Fact]
    public void A_box_that_starts_against_a_side_wall_slides_past_it_but_one_that_starts_in_the_wall_ahead_goes_nowhere()
    {
        var s = Room();
        s.Box("SideWall", new Vector3(0.35f, 1.5f, 0f), new Vector3(0.2f, 3, 3));
        s.Steps(1);
        // it overlaps the side wall a little at the start and moves along it
        Assert.True(s.World.SweepBox(new Vector3(0.1f, 1.5f, 0), Half, Quaternion.Identity, Vector3.UnitZ, 3f, out var along));
        Assert.Equal("Wall", along.Object.Name);
        Assert.True(s.World.SweepBox(new Vector3(-1f, 1.5f, 1.7f), Half, Quaternion.Identity, Vector3.UnitZ, 3f, out var ahead));
        Assert.Equal("Wall", ahead.Object.Name);
        // Its front starts at 2.0, already 0.125 into the wall. This overlap lies against the
        // motion, so the sweep hits at distance zero.
        Assert.Equal(0f, ahead.Distance, 3);
    }
}
