/*
 * Builds a tiny scene on a bare engine, runs one frame, and checks which renderers the component
 * has moved to its own queue. Three renderers start on one shared material: one on the component's
 * object, one two levels below it and one outside its tree. The outsider shows whether the change
 * leaks through the shared material.
 */
using System.Numerics;
using Hushwood.Game.Creatures.Scares;
using Hushwood.Platform;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Tests.Creatures;

/// <summary>The component that moves the drawn parts below it into the later draw queue.</summary>
public class InvinsibleObjTests
{
    [Fact]
    public void Every_part_below_it_is_drawn_in_the_later_queue_on_its_own_material_and_nothing_else_changes()
    {
        var shared = new Material("Shared", Rgba.White);
        MeshRenderer top = null!, deep = null!, beside = null!;
        var engine = new Engine { CatchComponentErrors = false };
        engine.Scenes.Register("Test", scene =>
        {
            MeshRenderer Drawn(string name, SceneObject? parent)
            {
                var r = scene.CreateObject(name, Vector3.Zero, parent).AddComponent<MeshRenderer>();
                r.Mesh = MeshBuilder.Box(Vector3.One);
                r.SharedMaterial = shared;
                return r;
            }
            top = Drawn("Top", null);
            // Middle carries no renderer, so Deep is reached only if the search goes on past an
            // undrawn object to its descendants.
            deep = Drawn("Deep", scene.CreateObject("Middle", Vector3.Zero, top.Owner));
            beside = Drawn("Beside", null);
            top.Owner.AddComponent<InvinsibleObj>();
        });
        engine.Scenes.LoadNow("Test");
        engine.Frame(1f / 60f);

        Assert.Equal(2002, InvinsibleObj.Queue);
        Assert.Equal(InvinsibleObj.Queue, top.SharedMaterial!.RenderQueue);
        Assert.Equal(InvinsibleObj.Queue, deep.SharedMaterial!.RenderQueue);
        Assert.NotSame(shared, top.SharedMaterial);
        // Beside still draws with this material, so a queue written straight into it would move
        // Beside as well.
        Assert.Equal(Material.GeometryQueue, shared.RenderQueue);
        Assert.Same(shared, beside.SharedMaterial);
        // drawn after the ordinary geometry, even when nearer
        Assert.True(DrawOrder.Solid(top.SharedMaterial.RenderQueue, 0.5f, 0, beside.SharedMaterial!.RenderQueue, 9f, 1) > 0);
    }
}
