/*
 * Checks the geometry of the carried items' meshes, with one theory case per item tag. The
 * theories draw their tags from one list and read the parts from one static art object, so a new
 * catalogue item is tested without any change here. Vertices are welded by position first, because
 * a mesh may hold several vertices at one place, and creases and open edges only show once those
 * count as one point. The facts at the end check that catalogue tags have a reach and that
 * separate content objects hand out the same mesh.
 */
using System.Numerics;
using Hushwood.Game.Content;
using Hushwood.Game.Content.Items;
using Hushwood.Game.Interaction;
using Hushwood.Platform.Rendering;

namespace Hushwood.Game.Tests.Content;

/// <summary>Every carried thing is drawn as smooth, closed meshes that fill the box the hand reaches for.</summary>
public class ItemMeshTests
{
    static readonly ItemArt Art = new GameContent().Items;

    public static TheoryData<string> AllTags()
    {
        var d = new TheoryData<string>();
        // A tag known to both the catalogue and the art would come twice, so Distinct keeps it to
        // one case.
        foreach (var t in ItemCatalog.All.Select(i => i.Tag).Concat(ItemArt.Tags).Distinct()) d.Add(t);
        return d;
    }

    [Theory]
    [MemberData(nameof(AllTags))]
    public void Its_meshes_are_smooth_not_plain_boxes_or_cylinders(string tag)
    {
        var parts = Art.Parts(tag);
        Assert.NotEmpty(parts);
        foreach (var p in parts)
        {
            // a box or a capped cylinder has a crease at every corner of its faces: several normals at one place
            var weld = MeshNormals.Weld(p.Mesh.Positions);
            var normals = new Dictionary<int, Vector3>();
            int creased = 0, points = 0;
            for (int i = 0; i < weld.Length; i++)
            {
                // The first normal met at a welded point is the reference for the later ones
                // there; a dot product under 0.95 means they part by more than about 18 degrees.
                if (!normals.TryGetValue(weld[i], out var first)) { normals[weld[i]] = p.Mesh.Normals[i]; points++; }
                else if (Vector3.Dot(first, p.Mesh.Normals[i]) < 0.95f) creased++;
            }
            // The division is whole: 250 points allow at most 24 creased vertices, and a mesh of
            // fewer than 10 points cannot pass at all.
            Assert.True(creased < points / 10, $"{tag}: {p.Mesh.Name} is creased at {creased} of {points} points");
        }
        int triangles = parts.Sum(p => p.Mesh.TriangleCount);
        Assert.InRange(triangles, 60, 1700);
    }

    [Theory]
    [MemberData(nameof(AllTags))]
    public void Its_meshes_are_closed_with_unit_normals(string tag)
    {
        foreach (var p in Art.Parts(tag))
        {
            var mesh = p.Mesh;
            foreach (var n in mesh.Normals) Assert.InRange(n.Length(), 0.99f, 1.01f);
            var weld = MeshNormals.Weld(mesh.Positions);
            var edges = new Dictionary<(int, int), int>();
            for (int t = 0; t < mesh.Indices.Length; t += 3)
                for (int k = 0; k < 3; k++)
                {
                    int a = weld[mesh.Indices[t + k]], b = weld[mesh.Indices[t + (k + 1) % 3]];
                    // Edges keep their direction, so two neighbouring triangles wound the same way
                    // give (a, b) and (b, a).
                    edges[(a, b)] = edges.GetValueOrDefault((a, b)) + 1;
                }
            // An edge whose reverse is missing borders a hole or a neighbour wound the other way.
            int open = edges.Keys.Count(e => !edges.ContainsKey((e.Item2, e.Item1)));
            Assert.True(open == 0, $"{tag}: {mesh.Name} has {open} edges with a face on one side only");
        }
    }

    /// <summary>The drawn shape neither hides inside nor sticks far out of the box the hand reaches for.</summary>
    [Theory]
    [MemberData(nameof(AllTags))]
    public void Its_drawn_bounds_fit_the_reach(string tag)
    {
        var (dc, ds) = Art.Bounds(tag);
        var (rc, rs) = ItemArt.Reach(tag);
        for (int axis = 0; axis < 3; axis++)
        {
            // The slack grows with the box: a reach of 0.4 along an axis allows 0.07 at each end,
            // while a very thin one still gets 0.03.
            float margin = 0.03f + 0.1f * rs[axis];
            float dMin = dc[axis] - ds[axis] / 2, dMax = dc[axis] + ds[axis] / 2, rMin = rc[axis] - rs[axis] / 2, rMax = rc[axis] + rs[axis] / 2;
            Assert.True(MathF.Abs(dMin - rMin) <= margin && MathF.Abs(dMax - rMax) <= margin,
                $"{tag} axis {axis}: drawn {dMin:0.###}..{dMax:0.###}, reach {rMin:0.###}..{rMax:0.###}");
        }
    }

    [Fact]
    public void Every_item_of_the_catalog_has_a_fixed_reach()
    {
        foreach (var item in ItemCatalog.All) Assert.Contains(item.Tag, ItemReach.Tags);
    }

    [Fact]
    public void The_meshes_are_made_once_and_shared()
    {
        var other = new GameContent().Items;
        Assert.Same(Art.Parts("crowbar")[0].Mesh, other.Parts("crowbar")[0].Mesh);
    }
}
