using System.Numerics;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Tests.Physics;

/// <summary>
/// Static colliders are left alone by the steps until something they hang on changes: a write to their own
/// transform or to any transform above them, a new parent, a new shape. Each of those must still move them.
/// </summary>
public class StaticColliderFollowTests
{
    public enum Change { OwnPosition, ParentPosition, GrandparentRotation, GrandparentScale, NewParent, NewParentKeepingNothing, Size }

    /// <summary>A 1 m box under two empty parents, 5 m ahead of a ray along +Z at eye height; each change puts it elsewhere.</summary>
    [Theory]
    [InlineData(Change.OwnPosition)]
    [InlineData(Change.ParentPosition)]
    [InlineData(Change.GrandparentRotation)]
    [InlineData(Change.GrandparentScale)]
    [InlineData(Change.NewParent)]
    [InlineData(Change.NewParentKeepingNothing)]
    [InlineData(Change.Size)]
    public void A_resting_static_collider_moves_with_whatever_it_hangs_on(Change change)
    {
        var s = PhysicsScene.Create();
        var grandparent = s.Scene.CreateObject("Wing");
        var parent = s.Scene.CreateObject("Room", grandparent);
        var elsewhere = s.Scene.CreateObject("Shed", new Vector3(0, 0, 40f));
        var box = s.Box("Cupboard", new Vector3(0, 1.5f, 5f), Vector3.One, parent: parent);
        var ray = (from: new Vector3(0, 1.5f, 0), dir: Vector3.UnitZ);
        // a second ray off to the side, clear of the box until the grandparent grows it
        var side = (from: new Vector3(2.2f, 1.5f, 0), dir: Vector3.UnitZ);
        s.Steps(30); // long enough for anything cached to settle
        Assert.True(s.World.Raycast(ray.from, ray.dir, 20f, out var before));
        Assert.InRange(before.Distance, 4.49f, 4.51f);

        switch (change)
        {
            case Change.OwnPosition: box.Transform.LocalPosition += new Vector3(0, 0, 3f); break;
            case Change.ParentPosition: parent.Transform.LocalPosition = new Vector3(0, 0, 3f); break;
            case Change.GrandparentRotation: grandparent.Transform.Rotation = Rotations.Euler(0, 90f, 0); break;
            case Change.GrandparentScale: grandparent.Transform.LocalScale = new Vector3(5f, 1f, 1f); break;
            case Change.NewParent: box.SetParent(elsewhere, worldPositionStays: true); box.Transform.LocalPosition = new Vector3(0, 1.5f, -32f); break;
            case Change.NewParentKeepingNothing: box.SetParent(elsewhere, worldPositionStays: false); break;
            case Change.Size: box.GetComponent<BoxCollider>()!.Size = new Vector3(1f, 1f, 3f); break;
        }
        s.Steps(1);

        bool hit = s.World.Raycast(ray.from, ray.dir, 60f, out var after);
        switch (change)
        {
            case Change.OwnPosition or Change.ParentPosition or Change.NewParent:
                Assert.True(hit);
                Assert.InRange(after.Distance, 7.49f, 7.51f);
                break;
            case Change.GrandparentRotation: // turned about the wing's origin, out of the ray's way
                Assert.False(hit && after.Collider.Name == "Cupboard");
                break;
            case Change.GrandparentScale:
                Assert.True(s.World.Raycast(side.from, side.dir, 20f, out var wide) && wide.Collider.Name == "Cupboard",
                    "the box grew five times wider with the wing and now meets the side ray");
                break;
            case Change.NewParentKeepingNothing: // its local pose now counts from the shed, 40 m on
                Assert.True(hit);
                Assert.InRange(after.Distance, 44.49f, 44.51f);
                break;
            case Change.Size:
                Assert.True(hit);
                Assert.InRange(after.Distance, 3.49f, 3.51f);
                break;
        }
    }

    [Fact]
    public void Statics_stay_where_they_are_while_a_character_walks_among_them()
    {
        // the character writes its own transform every step; the statics around it must neither move nor be lost
        var s = PhysicsScene.Create();
        s.Floor();
        s.Box("Wall", new Vector3(0, 1f, 6f), new Vector3(4f, 2f, 0.2f));
        var player = s.Character(new Vector3(0, 0, 0));
        for (int i = 0; i < 40; i++)
        {
            player.Move(new Vector3(0, -0.2f, 0.05f));
            s.Steps(1);
        }
        Assert.True(player.Transform.Position.Z > 1.5f, "the character walked");
        // beside the character's path, so the ray meets the wall and not the capsule
        Assert.True(s.World.Raycast(new Vector3(1.5f, 1f, 0), Vector3.UnitZ, 20f, out var hit));
        Assert.Equal("Wall", hit.Collider.Name);
        Assert.InRange(hit.Distance, 5.89f, 5.91f);
    }
}

/// <summary>The character's capsule is found by queries wherever it went, whether it walked or was put there.</summary>
public class CharacterQueryTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ray_finds_the_character_where_it_now_stands(bool teleported)
    {
        var s = PhysicsScene.Create();
        s.Floor();
        var player = s.Character(new Vector3(0, 0, 0));
        s.Steps(5);
        if (teleported) player.Transform.Position = new Vector3(12f, player.Transform.Position.Y, 0);
        else
            for (int i = 0; i < 60; i++) { player.Move(new Vector3(0.2f, -0.1f, 0)); s.Steps(1); }
        s.Steps(1);
        float x = player.Transform.Position.X;
        Assert.True(x > 10f, $"the character got there (x = {x})");

        Assert.True(s.World.Raycast(new Vector3(x, 1f, -5f), Vector3.UnitZ, 10f, out var hit));
        Assert.Same(player, hit.Collider);
        Assert.False(s.World.Raycast(new Vector3(0, 1f, -5f), Vector3.UnitZ, 10f, out _), "nothing is left where it stood");
    }
}
