using System.Numerics;
using Hushwood.Platform.Rendering;

namespace Hushwood.Platform.Tests.Rendering;

public class PartFacingTests
{
    /// <summary>The triangles of one face of a unit box, which faces outwards along <paramref name="outward"/>.</summary>
    static (Vector3[] positions, int[] indices) BoxFace(Vector3 outward)
    {
        var box = MeshBuilder.Box(Vector3.One);
        var indices = new List<int>();
        for (int k = 0; k < box.Indices.Length; k += 3)
            if (Vector3.Dot(box.Normals[box.Indices[k]], outward) > 0.99f) indices.AddRange(box.Indices.AsSpan(k, 3).ToArray());
        return (box.Positions, indices.ToArray());
    }

    public static TheoryData<Vector3> Sides => new() { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };

    [Theory]
    [MemberData(nameof(Sides))]
    public void A_box_face_is_flat_facing_outwards_and_faces_away_only_from_an_eye_inside(Vector3 outward)
    {
        var (positions, indices) = BoxFace(outward);
        Assert.Equal(6, indices.Length);
        var facing = PartFacing.Of(positions, indices, 0, indices.Length);

        Assert.True(facing.IsFlat);
        Assert.True(Vector3.Distance(outward, facing.Normal) < 1e-5f, $"normal {facing.Normal}, expected {outward}");
        Assert.Equal(0.5f, facing.Offset, 5);
        Assert.False(facing.FacesAwayFrom(outward * 3f), "seen from outside the face shows");
        Assert.True(facing.FacesAwayFrom(Vector3.Zero), "seen from the box's middle only its back shows");
        // on the plane, or behind it by no more than float error, the face is kept
        Assert.False(facing.FacesAwayFrom(outward * 0.5f));
        Assert.False(facing.FacesAwayFrom(outward * (0.5f - PartFacing.BehindMargin * 0.5f)));
    }

    [Fact]
    public void Triangles_of_two_faces_a_turned_triangle_or_none_with_an_area_have_no_facing()
    {
        var box = MeshBuilder.Box(Vector3.One);
        Assert.False(PartFacing.Of(box.Positions, box.Indices, 0, box.Indices.Length).IsFlat);

        var (positions, top) = BoxFace(Vector3.UnitY);
        // the same plane, one triangle wound the other way: it shows from below, the rest from above
        var turned = new[] { top[0], top[1], top[2], top[3], top[5], top[4] };
        Assert.False(PartFacing.Of(positions, turned, 0, turned.Length).IsFlat);

        var flat = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitX * 2f };
        Assert.False(PartFacing.Of(flat, new[] { 0, 1, 2 }, 0, 3).IsFlat);
        Assert.False(PartFacing.None.FacesAwayFrom(new Vector3(0, -100, 0)));
    }

    [Fact]
    public void A_triangle_without_an_area_on_the_plane_does_not_spoil_it_but_a_corner_off_the_plane_does()
    {
        var (positions, top) = BoxFace(Vector3.UnitY);
        var withSliver = positions.Append(new Vector3(0.1f, 0.5f, 0.1f)).ToArray();
        int sliver = withSliver.Length - 1;
        var indices = top.Concat(new[] { top[0], top[0], sliver }).ToArray();
        Assert.True(PartFacing.Of(withSliver, indices, 0, indices.Length).IsFlat);

        var bent = positions.Append(new Vector3(0.1f, 0.5f + 10f * PartFacing.PlaneSlack, 0.1f)).ToArray();
        Assert.False(PartFacing.Of(bent, indices, 0, indices.Length).IsFlat);
        // a run taken from the middle of the list is judged on its own triangles
        Assert.True(PartFacing.Of(bent, indices, 0, top.Length).IsFlat);
    }
}
