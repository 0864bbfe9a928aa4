/*
 * Checks the two comparisons that order surfaces for drawing, and that static batching respects
 * the same queue. The sorting tests run DrawOrder.Solid and DrawOrder.SeeThrough over small
 * made-up lists, while the last one builds a real scene and asks StaticBatch which renderers it
 * merges.
 */
using System.Numerics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Tests.Rendering;

/// <summary>The draw queue of a material: a later queue is drawn after the ordinary geometry, whatever the distances.</summary>
public class DrawOrderTests
{
    readonly record struct Surface(string Name, int Queue, float Distance, int Order);

    static string[] Sorted(Comparison<Surface> order, params Surface[] surfaces)
    {
        var list = surfaces.ToList();
        // List.Sort is not stable, so surfaces equal in queue and distance keep the scene's order
        // only if the comparison itself falls back on Order.
        list.Sort(order);
        return list.Select(s => s.Name).ToArray();
    }

    [Fact]
    public void Solid_surfaces_go_by_queue_then_nearest_first_then_the_scenes_order()
    {
        // "later" is the nearest at 0.5 but comes last, because its queue outranks distance. The
        // two floors tie at queue 2000 and distance 2, so their orders 3 and 5 decide.
        var names = Sorted((a, b) => DrawOrder.Solid(a.Queue, a.Distance, a.Order, b.Queue, b.Distance, b.Order),
            new Surface("late near", 2002, 1f, 0), new Surface("wall far", 2000, 9f, 1), new Surface("later", 2003, 0.5f, 2),
            new Surface("floor near", 2000, 2f, 3), new Surface("late far", 2002, 5f, 4), new Surface("floor twin", 2000, 2f, 5));
        Assert.Equal(new[] { "floor near", "floor twin", "wall far", "late near", "late far", "later" }, names);
    }

    [Fact]
    public void See_through_surfaces_go_by_queue_then_farthest_first()
    {
        // Blending needs what lies behind to be drawn first, hence the reversed distance. "late
        // far" at 6 still follows "glass near" at 2, since the queue is compared before the
        // distance.
        var names = Sorted((a, b) => DrawOrder.SeeThrough(a.Queue, a.Distance, a.Order, b.Queue, b.Distance, b.Order),
            new Surface("late near", 2002, 1f, 0), new Surface("glass near", 2000, 2f, 1), new Surface("glass far", 2000, 8f, 2), new Surface("late far", 2002, 6f, 3));
        Assert.Equal(new[] { "glass far", "glass near", "late far", "late near" }, names);
    }

    [Fact]
    public void A_still_surface_of_a_later_queue_is_left_out_of_the_batches_so_it_is_drawn_after_them()
    {
        var engine = new Engine { CatchComponentErrors = false };
        engine.Scenes.Register("Test", _ => { });
        var scene = engine.Scenes.LoadNow("Test");
        // The two renderers get the same mesh, place and static flag, so the queue is the
        // difference that keeps one out of the batches.
        MeshRenderer Still(string name, Material m)
        {
            var r = scene.CreateObject(name, Vector3.Zero).AddComponent<MeshRenderer>();
            r.Mesh = MeshBuilder.Box(Vector3.One);
            r.SharedMaterial = m;
            r.IsStatic = true;
            return r;
        }
        var plain = Still("Plain", new Material("Plain", Rgba.White));
        var late = Still("Late", new Material("Late", Rgba.White) { RenderQueue = Material.GeometryQueue + 2 });
        Assert.True(StaticBatch.CanMerge(plain));
        Assert.False(StaticBatch.CanMerge(late));
        var batched = StaticBatch.Build(scene).SelectMany(b => b.Renderers).ToList();
        Assert.Contains(plain, batched);
        Assert.DoesNotContain(late, batched);
    }
}
