/*
 * Checks when a collider can be found by ray queries, and with what shape, as it is disabled,
 * removed, scaled, resized or carried into another scene. The tests send a ray along +Z from the
 * origin at a box centred 3 m away, so the hit distance shows how deep the box is. All but the
 * scene load test use a bare PhysicsScene; that one runs a whole Engine.
 */
using System.Numerics;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Tests.Physics;

public class ColliderLifetimeTests
{
    [Fact]
    public void A_collider_takes_part_only_while_enabled_on_an_active_object()
    {
        var s = PhysicsScene.Create();
        var wall = s.Box("Wall", new Vector3(0, 0, 3), Vector3.One);
        var col = wall.GetComponent<BoxCollider>()!;
        // Nothing steps the scene between the changes below, so each of them has to reach the
        // query at once.
        bool Hit() => s.World.Raycast(Vector3.Zero, Vector3.UnitZ, 10, ~0, out _);

        Assert.True(Hit());
        col.Enabled = false;
        Assert.False(Hit());
        col.Enabled = true;
        Assert.True(Hit());
        wall.SetActive(false);
        Assert.False(Hit());
        wall.SetActive(true);
        Assert.True(Hit());
        wall.RemoveComponent(col);
        Assert.False(Hit());
    }

    /// <summary>
    /// The box is 1 m deep before scaling, so the ray meets its front at 3 - scale / 2: scale 4
    /// gives 1 m.
    /// </summary>
    [Theory]
    [InlineData(1f, 2.5f)]
    [InlineData(2f, 2f)]
    [InlineData(4f, 1f)]
    public void The_transform_scale_applies_to_the_shape(float scale, float expectedDistance)
    {
        var s = PhysicsScene.Create();
        var wall = s.Box("Wall", new Vector3(0, 0, 3), Vector3.One);
        wall.Transform.LocalScale = new Vector3(1, 1, scale);
        s.Steps(1);
        Assert.True(s.World.Raycast(Vector3.Zero, Vector3.UnitZ, 10, ~0, out var hit));
        Assert.Equal(expectedDistance, hit.Distance, 3);
    }

    [Fact]
    public void A_changed_size_applies_by_the_next_step()
    {
        var s = PhysicsScene.Create();
        var wall = s.Box("Wall", new Vector3(0, 0, 3), Vector3.One);
        wall.GetComponent<BoxCollider>()!.Size = new Vector3(1, 1, 3);
        s.Steps(1);
        Assert.True(s.World.Raycast(Vector3.Zero, Vector3.UnitZ, 10, ~0, out var hit));
        Assert.Equal(1.5f, hit.Distance, 3);
    }

    [Fact]
    public void A_survivor_of_a_scene_load_keeps_its_collider_in_the_new_scene()
    {
        var engine = EngineServices.AddDefaults(new Engine());
        engine.CatchComponentErrors = false;
        engine.Scenes.Register("First", sc =>
        {
            var keeper = sc.CreateObject("Keeper");
            keeper.SurvivesLoad = true;
            keeper.Transform.Position = new Vector3(0, 0, 3);
            keeper.AddComponent(new BoxCollider());
            sc.CreateObject("Prop", new Vector3(0, 0, 6)).AddComponent(new BoxCollider());
        });
        engine.Scenes.Register("Second", _ => { });
        engine.Scenes.LoadNow("First");
        engine.Frame(0.02f);
        engine.Scenes.LoadNow("Second");
        engine.Frame(0.02f);

        var hits = engine.Scene.Physics().RaycastAll(Vector3.Zero, Vector3.UnitZ, 10);
        // Prop stood behind Keeper on the same ray and within its 10 m, so a collider left over
        // from the first scene would add a second name here.
        Assert.Equal(new[] { "Keeper" }, hits.Select(h => h.Object.Name));
    }
}
