/*
 * Checks how scene transforms turn, move and nest, and pins down the conventions behind the
 * expected numbers: z is forward, x is right, y is up, and Euler angles are degrees applied as
 * roll, then pitch, then yaw. The rotation tests call Rotations directly; the others build objects
 * in the callback given to Load and act on them after it returns. A parent acts on a child's local
 * values by scaling, then turning, then moving, and quarter turns keep those results easy to work
 * out by hand. Vector results are compared through AssertNear, because float trigonometry rarely
 * lands on exact values.
 */
using System.Numerics;
using Hushwood.Platform.Scenes;
using static Hushwood.Platform.Tests.Scenes.SceneFixture;

namespace Hushwood.Platform.Tests.Scenes;

public class TransformTests
{
    /// <summary>
    /// Stands in for a vector in the InlineData rows, since attribute arguments must be constants
    /// and a Vector3 cannot be one.
    /// </summary>
    public enum Axis { Forward, Right, Up }

    /// <summary>
    /// The discard arm serves Up, so a new Axis member would silently read as up until it gets an
    /// arm of its own.
    /// </summary>
    static Vector3 Of(Axis a) => a switch { Axis.Forward => Vector3.UnitZ, Axis.Right => Vector3.UnitX, _ => Vector3.UnitY };

    /// <summary>
    /// Single-angle rows fix the sign of each turn, and the last two rows fix the order. For (90,
    /// 90, 0) the pitch leaves right alone and the yaw then takes it to (0, 0, -1); with the yaw
    /// first it would end at (0, 1, 0). For (90, 0, 90) the roll takes up to (-1, 0, 0), which the
    /// pitch leaves alone.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, Axis.Forward, 1, 0, 0)]   // a yaw to the right
    [InlineData(0, -90, 0, Axis.Forward, -1, 0, 0)]
    [InlineData(0, 180, 0, Axis.Forward, 0, 0, -1)]
    [InlineData(90, 0, 0, Axis.Forward, 0, -1, 0)]  // positive pitch looks down
    [InlineData(-90, 0, 0, Axis.Forward, 0, 1, 0)]
    [InlineData(0, 0, 90, Axis.Right, 0, 1, 0)]     // roll about forward
    [InlineData(90, 90, 0, Axis.Right, 0, 0, -1)]   // pitch before yaw
    [InlineData(90, 0, 90, Axis.Up, -1, 0, 0)]      // roll before pitch
    public void Euler_angles_turn_the_axes_as_the_world_convention_says(float x, float y, float z, Axis axis, float ex, float ey, float ez)
    {
        var turned = Vector3.Transform(Of(axis), Rotations.Euler(x, y, z));
        AssertNear(new Vector3(ex, ey, ez), turned);
    }

    /// <summary>
    /// Exact read-back is possible here because each pitch stays within 90 degrees of level, on the
    /// 0 to 90 or the 270 to 360 side, and never reaches a pole. The comparison does not wrap, so a
    /// zero angle that read back as 359.99 would fail.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(350, 200, 5)]
    [InlineData(45, 300, 120)]
    [InlineData(271, 359, 359)]
    [InlineData(89, 180, 270)]
    [InlineData(0, 90, 0)]
    [InlineData(0, 0, 180)]
    public void Euler_angles_read_back_as_written_in_0_to_360(float x, float y, float z)
    {
        var read = Rotations.ToEuler(Rotations.Euler(x, y, z));
        Assert.Equal(x, read.X, 0.01f);
        Assert.Equal(y, read.Y, 0.01f);
        Assert.Equal(z, read.Z, 0.01f);
    }

    /// <summary>
    /// These triples need not come back as written. At a pitch of 90 or 270 yaw and roll turn about
    /// the same line, so many triples describe one rotation, and angles outside the range have to
    /// wrap, as -45 does to 315. The test therefore rebuilds a rotation from what was read and
    /// compares the two rotations.
    /// </summary>
    [Theory]
    [InlineData(90, 30, 0)]
    [InlineData(270, 30, 40)]
    [InlineData(-45, -30, -200)]
    [InlineData(400, 720, -90)]
    public void Any_euler_triple_reads_back_as_the_same_rotation_in_range(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);
        var read = Rotations.ToEuler(q);
        // The upper bound lies just under 360, so a full turn has to read as 0.
        foreach (float a in new[] { read.X, read.Y, read.Z }) Assert.InRange(a, 0f, 359.9999f);
        Assert.True(Rotations.Angle(q, Rotations.Euler(read)) < 0.05f, $"{read} is not ({x}, {y}, {z})");
    }

    [Fact]
    public void A_local_euler_read_can_be_written_into_another_axis()
    {
        var engine = Load(s => s.CreateObject("Look"));
        var t = engine.Scene.Find("Look")!.Transform;
        t.LocalEulerAngles = new Vector3(0, 30, 0);
        var e = t.LocalEulerAngles;
        // The 30 has to arrive in Y alone for this to work: a read that spread the turn over other
        // components would put a different angle into z here.
        t.LocalEulerAngles = new Vector3(0, 0, e.Y);
        AssertNear(new Vector3(0, 0, 30), t.LocalEulerAngles);
    }

    [Fact]
    public void A_rotation_with_a_zeroed_component_is_normalised_on_write()
    {
        var engine = Load(s => s.CreateObject("Mortha"));
        var t = engine.Scene.Find("Mortha")!.Transform;
        t.Rotation = Rotations.Euler(20, 50, 0);
        var q = t.Rotation;
        // With x taken out the quaternion is too short: for 20 and 50 degrees x is sin 10° times
        // cos 25°, about 0.157, which leaves a length near 0.988. Stored like that, it would also
        // scale the axes derived from it, which is why Forward is measured too.
        t.Rotation = new Quaternion(0, q.Y, q.Z, q.W);
        Assert.Equal(1f, t.Rotation.Length(), 1e-5f);
        Assert.Equal(1f, t.Forward.Length(), 1e-5f);
    }

    [Fact]
    public void A_child_takes_its_world_pose_through_its_parent()
    {
        SceneObject parent = null!, child = null!;
        Load(s =>
        {
            parent = s.CreateObject("Car", new Vector3(1, 2, 3));
            parent.Transform.LocalRotation = Rotations.Euler(0, 90, 0);
            parent.Transform.LocalScale = new Vector3(2, 2, 2);
            child = s.CreateObject("Bonnet", new Vector3(0, 0, 1), parent);
            child.Transform.LocalRotation = Rotations.Euler(90, 0, 0);
        });

        // The local (0, 0, 1) is doubled to (0, 0, 2), yawed to (2, 0, 0) and added to (1, 2, 3).
        AssertNear(new Vector3(3, 2, 3), child.Transform.Position);
        AssertNear(new Vector3(0, -1, 0), child.Transform.Forward); // pitched down, then yawed
        AssertNear(new Vector3(0, 0, -1), child.Transform.Right);
        AssertNear(new Vector3(2, 2, 2), child.Transform.LossyScale);

        // Writing a world position runs the same steps backwards: the offset from the parent is
        // (0, 0, 2), undoing the yaw gives (-2, 0, 0), and halving it gives the local (-1, 0, 0).
        child.Transform.Position = new Vector3(1, 2, 5);
        AssertNear(new Vector3(-1, 0, 0), child.Transform.LocalPosition);
        AssertNear(new Vector3(1, 2, 5), child.Transform.Position);
        // The matrix must agree with the position property: the child's own origin, sent through
        // WorldMatrix, lands on its world position.
        AssertNear(child.Transform.Position, Vector3.Transform(Vector3.Zero, child.Transform.WorldMatrix));
        AssertNear(new Vector3(0, 0, 1), parent.Transform.InverseTransformPoint(parent.Transform.TransformPoint(new Vector3(0, 0, 1))));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_pose_unless_asked_to_keep_the_local_one(bool worldStays)
    {
        SceneObject arrow = null!, target = null!;
        Load(s =>
        {
            arrow = s.CreateObject("Arrow", new Vector3(5, 1, 0));
            arrow.Transform.Rotation = Rotations.Euler(0, 45, 0);
            target = s.CreateObject("Roderu", new Vector3(4, 0, 0));
            target.Transform.Rotation = Rotations.Euler(0, 90, 0);
            // The stretch along one axis makes the target's scale matter: keeping the arrow's
            // world scale at one means its local scale has to make up for the 2.
            target.Transform.LocalScale = new Vector3(2, 1, 1);
        });
        // Read while the arrow is still a root, so its local and world positions are both (5, 1,
        // 0).
        var worldPos = arrow.Transform.Position;
        var worldRot = arrow.Transform.Rotation;
        var local = arrow.Transform.LocalPosition;

        arrow.SetParent(target, worldStays);
        Assert.Same(target, arrow.Parent);
        Assert.Contains(arrow, target.Children);
        Assert.DoesNotContain(arrow, arrow.Scene.Roots);
        if (worldStays)
        {
            AssertNear(worldPos, arrow.Transform.Position);
            Assert.True(Rotations.Angle(worldRot, arrow.Transform.Rotation) < 0.01f);
            AssertNear(Vector3.One, arrow.Transform.LossyScale);
        }
        else AssertNear(local, arrow.Transform.LocalPosition);

        // and off again: a lid that loses its parent stays where it is
        var before = arrow.Transform.Position;
        // The second argument is left out, so this also checks that keeping the world position is
        // the default, whichever way the arrow was attached.
        arrow.SetParent(null);
        Assert.Null(arrow.Parent);
        Assert.Contains(arrow, arrow.Scene.Roots);
        AssertNear(before, arrow.Transform.Position);
    }

    [Fact]
    public void Reparenting_refuses_the_objects_own_branch_and_a_destroyed_parent()
    {
        SceneObject a = null!, b = null!, gone = null!;
        var engine = Load(s => { a = s.CreateObject("A"); b = s.CreateObject("B", a); gone = s.CreateObject("Gone"); });
        engine.Scene.Destroy(gone);
        // A frame runs between Destroy and the attempts, so the refusal is checked against an
        // object destroyed in an earlier frame.
        engine.Frame(Dt);

        // B already hangs under A, so accepting this would close a loop that a walk up the parents
        // would never leave; A under itself is the shortest such loop.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
        Assert.Throws<InvalidOperationException>(() => a.SetParent(a));
        var e = Assert.Throws<InvalidOperationException>(() => a.SetParent(gone));
        Assert.Contains("destroyed", e.Message);
        // A refused call must change nothing: A is still a root after three failed attempts.
        Assert.Null(a.Parent);
        Assert.Contains(a, engine.Scene.Roots);
    }

    [Fact]
    public void Moving_an_active_object_under_an_inactive_parent_deactivates_it()
    {
        var log = new EventLog();
        SceneObject eye = null!, hidden = null!;
        Load(s =>
        {
            eye = s.CreateObject("Eye");
            eye.AddComponent(new Probe(log, "eye"));
            hidden = s.CreateObject("Hidden");
            hidden.SetActive(false);
        });
        // The eye's own active flag is never touched. Its state in the hierarchy follows from its
        // parents, so the move alone must send the probe a disable, and the move back out an
        // enable.
        eye.SetParent(hidden);
        Assert.False(eye.ActiveInHierarchy);
        Assert.Equal("disable", log.Of("eye").Last());
        eye.SetParent(null);
        Assert.True(eye.ActiveInHierarchy);
        Assert.Equal("enable", log.Of("eye").Last());
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, 0, -3)]
    [InlineData(2, 2, 2)]
    [InlineData(0, 5, 0)] // straight up: the forward still points at it
    public void Look_at_points_forward_at_the_target_and_keeps_up_upward(float x, float y, float z)
    {
        SceneObject head = null!;
        Load(s => head = s.CreateObject("Head", new Vector3(0, 1, 0)));
        // The rows give the target relative to the head, which stands at height 1, so (0, 5, 0)
        // becomes (0, 6, 0), straight above it.
        var target = new Vector3(x, y + 1, z);

        head.Transform.LookAt(target);

        AssertNear(Vector3.Normalize(target - head.Transform.Position), head.Transform.Forward);
        // Looking straight up leaves the up axis horizontal with a Y of zero, so the bound allows
        // a little rounding below zero. The level right axis checked next rules out any roll.
        Assert.True(head.Transform.Up.Y >= -1e-4f);
        Assert.Equal(0f, head.Transform.Right.Y, 1e-4f);
    }

    [Fact]
    public void Rotate_turns_about_the_objects_own_axis_or_the_worlds()
    {
        SceneObject self = null!, world = null!;
        Load(s =>
        {
            self = s.CreateObject("Pivot");
            world = s.CreateObject("Player");
        });
        // After this yaw both objects face along the world's x, so the same turn about x is a
        // pitch for one and a roll for the other.
        foreach (var o in new[] { self, world }) o.Transform.Rotation = Rotations.Euler(0, 90, 0);

        self.Transform.Rotate(Vector3.UnitX, 90, Space.Self);
        world.Transform.Rotate(Vector3.UnitX, 90, Space.World);

        AssertNear(new Vector3(0, -1, 0), self.Transform.Forward); // pitched down about its own right
        AssertNear(new Vector3(1, 0, 0), world.Transform.Forward); // the world's x is its forward
        AssertNear(new Vector3(0, 0, 1), world.Transform.Up);
    }

    [Fact]
    public void Rotate_about_its_own_axis_under_a_turned_parent_stays_local()
    {
        SceneObject crank = null!;
        Load(s =>
        {
            var trap = s.CreateObject("Trap");
            trap.Transform.Rotation = Rotations.Euler(0, 90, 0);
            crank = s.CreateObject("Crank", trap);
        });
        // No space is given, so this relies on the default being the object's own. Nine steps of
        // 10 degrees must add up to 90 without drift, and the parent's yaw must not leak into the
        // local angles.
        for (int i = 0; i < 9; i++) crank.Transform.Rotate(Vector3.UnitZ, 10f);

        AssertNear(new Vector3(0, 0, 90), crank.Transform.LocalEulerAngles);
        AssertNear(new Vector3(1, 0, 0), crank.Transform.Forward);
        // The roll takes right to up, and the parent's yaw about the vertical leaves it there.
        AssertNear(new Vector3(0, 1, 0), crank.Transform.Right);
    }

    [Fact]
    public void Translate_moves_along_own_or_world_axes()
    {
        SceneObject rope = null!;
        Load(s => rope = s.CreateObject("Rope"));
        rope.Transform.Rotation = Rotations.Euler(0, 90, 0);
        rope.Transform.Translate(new Vector3(0, 0, -0.5f));
        // Half a unit backwards for something facing along the world's x is -0.5 in x.
        AssertNear(new Vector3(-0.5f, 0, 0), rope.Transform.Position);
        rope.Transform.Translate(new Vector3(0, 0, 1), Space.World);
        AssertNear(new Vector3(-0.5f, 0, 1), rope.Transform.Position);
    }

    /// <summary>
    /// Each member picks one edit in the switch of the test below, at a different level of the
    /// chain from root to leaf.
    /// </summary>
    public enum PoseChange { MoveRoot, TurnRoot, ScaleRoot, TurnMiddle, MoveLeaf, ReparentMiddle, DestroyMiddle }

    /// <summary>
    /// The world pose a transform keeps between reads follows every change above it: after the change the leaf reads
    /// as a fresh chain with the same local values does, which has never been read before.
    /// </summary>
    [Theory]
    [InlineData(PoseChange.MoveRoot)]
    [InlineData(PoseChange.TurnRoot)]
    [InlineData(PoseChange.ScaleRoot)]
    [InlineData(PoseChange.TurnMiddle)]
    [InlineData(PoseChange.MoveLeaf)]
    [InlineData(PoseChange.ReparentMiddle)]
    [InlineData(PoseChange.DestroyMiddle)]
    public void A_kept_world_pose_follows_a_change_anywhere_up_the_chain(PoseChange change)
    {
        SceneObject root = null!, middle = null!, leaf = null!, other = null!;
        var engine = Load(s =>
        {
            root = s.CreateObject("House", new Vector3(1, 2, 3));
            root.Transform.LocalRotation = Rotations.Euler(0, 30, 0);
            middle = s.CreateObject("Hinge", new Vector3(0, 1, 2), root);
            middle.Transform.LocalRotation = Rotations.Euler(0, 0, 20);
            middle.Transform.LocalScale = new Vector3(1, 2, 1);
            leaf = s.CreateObject("Leaf", new Vector3(0.5f, 0, 0), middle);
            leaf.Transform.LocalRotation = Rotations.Euler(10, 0, 0);
            other = s.CreateObject("Shed", new Vector3(-4, 0, 7));
            other.Transform.LocalRotation = Rotations.Euler(0, -70, 0);
            other.Transform.LocalScale = new Vector3(3, 3, 3);
        });
        // These reads come before the change on purpose: they make the leaf work out its world
        // pose, so a value kept too long would show up later. The TransformPoint call, whose
        // result is dropped, does the same for points.
        var before = (leaf.Transform.Position, leaf.Transform.Rotation, leaf.Transform.LossyScale);
        var corner = new Vector3(0.2f, -0.3f, 0.4f);
        leaf.Transform.TransformPoint(corner);

        switch (change)
        {
            case PoseChange.MoveRoot: root.Transform.LocalPosition += new Vector3(2, 0, -1); break;
            case PoseChange.TurnRoot: root.Transform.LocalRotation = Rotations.Euler(0, 120, 0); break;
            case PoseChange.ScaleRoot: root.Transform.LocalScale = new Vector3(2, 1, 3); break;
            case PoseChange.TurnMiddle: middle.Transform.LocalRotation = Rotations.Euler(0, 90, 20); break;
            case PoseChange.MoveLeaf: leaf.Transform.LocalPosition = new Vector3(0, 0, 1.5f); break;
            // The local values are kept, so the middle and the leaf under it jump to the other
            // parent's space. Keeping the world pose would leave the leaf with too little movement
            // to test.
            case PoseChange.ReparentMiddle: middle.SetParent(other, worldPositionStays: false); break;
            case PoseChange.DestroyMiddle: middle.Scene.Destroy(middle); engine.Frames(1); break;
        }

        var chain = new List<SceneObject>();
        // Walked after the change, so the copy follows whatever parents the leaf has by now.
        // Inserting at the front puts the root first, which lets each copy be created under the
        // one made before it.
        for (var o = leaf; o != null; o = o.Parent) chain.Insert(0, o);
        SceneObject? twin = null;
        foreach (var o in chain)
        {
            var copy = leaf.Scene.CreateObject(o.Name + "Twin", twin);
            copy.Transform.LocalPosition = o.Transform.LocalPosition;
            copy.Transform.LocalRotation = o.Transform.LocalRotation;
            copy.Transform.LocalScale = o.Transform.LocalScale;
            twin = copy;
        }
        var t = twin!.Transform;
        // Guards against a case that proves nothing. The old pose is compared with the twin rather
        // than the leaf, so a stale leaf fails the checks below instead of this one. A quaternion
        // and its negative are the same rotation, hence both signs; 0.99 is a turn of about 16
        // degrees.
        Assert.True(Vector3.Distance(before.Position, t.Position) > 0.1f || Vector3.Distance(before.LossyScale, t.LossyScale) > 0.1f
            || Quaternion.Dot(before.Rotation, t.Rotation) is < 0.99f and > -0.99f, "the change must move the leaf");
        AssertNear(t.Position, leaf.Transform.Position);
        AssertNear(t.LossyScale, leaf.Transform.LossyScale);
        AssertNear(t.Forward, leaf.Transform.Forward);
        AssertNear(t.Up, leaf.Transform.Up);
        AssertNear(t.TransformPoint(corner), leaf.Transform.TransformPoint(corner));
    }

    /// <summary>
    /// The tolerance applies to the distance as a whole, in whatever unit the vectors hold, degrees
    /// included. A NaN in either vector fails too, since no comparison with NaN is true.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
