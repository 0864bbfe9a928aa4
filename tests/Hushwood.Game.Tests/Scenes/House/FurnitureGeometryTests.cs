using System.Numerics;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Rendering;

namespace Hushwood.Game.Tests.Scenes.House;

/// <summary>
/// The furniture made of parts: no two faces of a piece lie in one plane facing the same way where they overlap
/// (the picture would flicker between them), and each piece keeps to the box its collider takes, so it neither
/// floats nor sinks into the walls.
/// </summary>
public class FurnitureGeometryTests
{
    public static TheoryData<string> Pieces => new()
    {
        "BaseUnits", "SinkUnit", "LowCabinet", "WardrobeRow", "Television", "TelevisionScreen", "Bath", "ShelfRack", "ShelfClutter", "Boiler", "CrateStack", "Workbench",
        "Monitor", "WashBasin", "PedestalStand", "Vase", "Bottle", "Candlestick", "Pot", "Bucket",
        "Outhouse", "OuthouseDoor", "Nest", "Fence", "FenceAlongX", "Cradle", "CradleHeaped", "Safe", "SafeDial", "SafeHandle", "Crate",
        "ChairSeat", "ChairBack", "ChairArm", "Arc", "DiningChair", "DiningChairTurned",
    };

    static readonly Vector3 Tv = new(1.3f, 1.4f, 0.75f);
    static readonly Vector3 Rack = new(10f, 2.6f, 0.9f);

    static (Mesh mesh, Vector3 box) Piece(string name) => name switch
    {
        "BaseUnits" => (CabinetShapes.BaseUnits(new Vector3(4.3f, 1.35f, 1.1f), 4), new Vector3(4.3f, 1.35f, 1.1f)),
        "SinkUnit" => (CabinetShapes.BaseUnits(new Vector3(2.4f, 1.35f, 1.1f), 2, 0.05f, drawers: false), new Vector3(2.4f, 1.35f, 1.1f)),
        "LowCabinet" => (CabinetShapes.LowCabinet(new Vector3(4f, 1f, 1.3f)), new Vector3(4f, 1f, 1.3f)),
        "WardrobeRow" => (CabinetShapes.WardrobeRow(new Vector3(5.2f, 3.4f, 1.2f), 3), new Vector3(5.2f, 3.4f, 1.2f)),
        "Television" => (CabinetShapes.Television(Tv), Tv),
        "TelevisionScreen" => (CabinetShapes.TelevisionScreen(Tv), Tv),
        "Bath" => (FurnitureShapes.Bath(new Vector3(3.1f, 1.1f, 1.4f)), new Vector3(3.1f, 1.1f, 1.4f)),
        "ShelfRack" => (StoreShapes.ShelfRack(Rack, 4, 5), Rack),
        "ShelfClutter" => (StoreShapes.ShelfClutter(Rack, 4, 5, 3), Rack),
        "Boiler" => (StoreShapes.Boiler(new Vector3(3f, 3f, 2.5f), 0f), new Vector3(3f, 3f, 2.5f)),
        "CrateStack" => (StoreShapes.CrateStack(new Vector3(2.5f, 1.8f, 2.5f)), new Vector3(2.5f, 1.8f, 2.5f)),
        "Workbench" => (StoreShapes.Workbench(new Vector3(4.4f, 1.4f, 1.6f)), new Vector3(4.4f, 1.4f, 1.6f)),
        "Monitor" => (CabinetShapes.Monitor(new Vector3(0.8f, 0.66f, 0.58f), new Vector2(0.7f, 0.52f), 0.01f), new Vector3(0.8f, 0.66f, 0.58f)),
        // its pedestal reaches down to the floor under the bowl's box: the box from the floor to the rim
        "WashBasin" => (MeshShapes.Transformed(FurnitureShapes.WashBasin(new Vector3(1.4f, 0.25f, 0.77f), 1.2f), Matrix4x4.CreateTranslation(0f, 0.6f, 0f)), new Vector3(1.4f, 1.45f, 0.77f)),
        "PedestalStand" => (FurnitureShapes.PedestalStand(new Vector3(0.6f, 1.3f, 0.6f)), new Vector3(0.6f, 1.3f, 0.6f)),
        "Vase" => (LooseThingShapes.Vase(new Vector3(0.3f, 0.6f, 0.3f)), new Vector3(0.3f, 0.6f, 0.3f)),
        "Bottle" => (LooseThingShapes.Bottle(new Vector3(0.14f, 0.5f, 0.14f)), new Vector3(0.14f, 0.5f, 0.14f)),
        "Candlestick" => (LooseThingShapes.Candlestick(new Vector3(0.16f, 0.9f, 0.16f)), new Vector3(0.16f, 0.9f, 0.16f)),
        "Pot" => (LooseThingShapes.Pot(new Vector3(0.35f, 0.4f, 0.35f)), new Vector3(0.35f, 0.4f, 0.35f)),
        "Bucket" => (LooseThingShapes.Bucket(new Vector3(0.4f, 0.5f, 0.4f)), new Vector3(0.4f, 0.5f, 0.4f)),
        "Outhouse" => (YardShapes.Outhouse(new Vector3(3f, 4.2f, 3f)), new Vector3(3f, 4.2f, 3f)),
        "OuthouseDoor" => (YardShapes.OuthouseDoor(new Vector3(1.4f, 3.2f, 0.08f)), new Vector3(1.4f, 3.2f, 0.08f)),
        "Nest" => (YardShapes.Nest(new Vector3(3f, 0.45f, 3f)), new Vector3(3f, 0.45f, 3f)),
        "Fence" => (YardShapes.Fence(new Vector3(0.3f, 1.6f, 6f)), new Vector3(0.3f, 1.6f, 6f)),
        "FenceAlongX" => (YardShapes.Fence(new Vector3(4.5f, 1.2f, 0.25f)), new Vector3(4.5f, 1.2f, 0.25f)),
        "Cradle" => (YardShapes.Cradle(new Vector3(2f, 1.1f, 1.4f)), new Vector3(2f, 1.1f, 1.4f)),
        "CradleHeaped" => (YardShapes.Cradle(new Vector3(1.4f, 1.1f, 0.9f), 0.3f), new Vector3(1.4f, 1.1f, 0.9f)),
        "Safe" => (YardShapes.Safe(new Vector3(1.2f, 1.3f, 1.2f)), new Vector3(1.2f, 1.3f, 1.2f)),
        "SafeDial" => (YardShapes.SafeDial(new Vector3(0.05f, 0.22f, 0.22f)), new Vector3(0.05f, 0.22f, 0.22f)),
        "SafeHandle" => (YardShapes.SafeHandle(new Vector3(0.1f, 0.24f, 0.24f)), new Vector3(0.1f, 0.24f, 0.24f)),
        "Crate" => (StoreShapes.Crate(new Vector3(2f, 1.2f, 1.2f)), new Vector3(2f, 1.2f, 1.2f)),
        "ChairSeat" => (YardShapes.ChairSeat(new Vector3(1.1f, 0.12f, 1.1f)), new Vector3(1.1f, 0.12f, 1.1f)),
        "ChairBack" => (YardShapes.ChairBack(new Vector3(0.12f, 2f, 1.1f)), new Vector3(0.12f, 2f, 1.1f)),
        // its post reaches down to the seat under the rest's box: the box from the seat to the rest's top
        "ChairArm" => (MeshShapes.Transformed(YardShapes.ChairArm(new Vector3(0.95f, 0.1f, 0.14f), 0.44f), Matrix4x4.CreateTranslation(0f, 0.22f, 0f)), new Vector3(0.95f, 0.54f, 0.14f)),
        "Arc" => (YardShapes.Arc(0.32f, 3), new Vector3(0.12f, 0.32f, 0.12f)),
        "DiningChair" => (FurnitureShapes.Chair(new Vector3(0.9f, 1.8f, 0.9f), 0.75f, -Vector3.UnitZ), new Vector3(0.9f, 1.8f, 0.9f)),
        "DiningChairTurned" => (FurnitureShapes.Chair(new Vector3(0.8f, 1.8f, 0.9f), 0.75f, Vector3.UnitX), new Vector3(0.8f, 1.8f, 0.9f)),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void No_two_faces_of_a_piece_overlap_in_one_plane(string name)
    {
        var (mesh, _) = Piece(name);
        var found = CoplanarOverlaps(mesh).Take(3).ToList();
        Assert.True(found.Count == 0, $"{name}: faces {string.Join("; ", found)} share a plane");
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void A_piece_keeps_to_its_box_and_stays_modest(string name)
    {
        var (mesh, box) = Piece(name);
        var h = box / 2 + new Vector3(0.02f);
        // a few parts reach out of the box on purpose: a knob over the front, the bath's taps over its rim, the vice over the bench's edge
        var slack = new Vector3(0.1f, 0.35f, 0.12f);
        Assert.InRange(mesh.Bounds.Min.X, -h.X - slack.X, h.X);
        Assert.InRange(mesh.Bounds.Max.X, -h.X, h.X + slack.X);
        Assert.InRange(mesh.Bounds.Min.Y, -h.Y, h.Y);
        Assert.InRange(mesh.Bounds.Max.Y, -h.Y, h.Y + slack.Y);
        Assert.InRange(mesh.Bounds.Min.Z, -h.Z - slack.Z, h.Z);
        Assert.InRange(mesh.Bounds.Max.Z, -h.Z, h.Z + slack.Z);
        Assert.InRange(mesh.TriangleCount, 12, 12000);
    }

    [Fact]
    public void The_overlap_check_finds_two_boxes_sharing_a_face()
    {
        var twice = MeshShapes.Combine("Twice", new[]
        {
            (MeshBuilder.Box(Vector3.One), Matrix4x4.Identity),
            (MeshBuilder.Box(new Vector3(0.5f, 1f, 0.5f)), Matrix4x4.CreateTranslation(0.1f, 0f, 0.1f)),
        });
        Assert.NotEmpty(CoplanarOverlaps(twice));
        var apart = MeshShapes.Combine("Apart", new[]
        {
            (MeshBuilder.Box(Vector3.One), Matrix4x4.Identity),
            (MeshBuilder.Box(new Vector3(0.5f, 0.99f, 0.5f)), Matrix4x4.CreateTranslation(0.1f, 0f, 0.1f)),
        });
        Assert.Empty(CoplanarOverlaps(apart));
    }

    /// <summary>Pairs of triangles facing the same way in one plane whose insides overlap.</summary>
    static IEnumerable<string> CoplanarOverlaps(Mesh mesh)
    {
        var p = mesh.Positions;
        var idx = mesh.Indices;
        var tris = new List<(Vector3 a, Vector3 b, Vector3 c, Vector3 n, float d)>();
        for (int t = 0; t < idx.Length; t += 3)
        {
            Vector3 a = p[idx[t]], b = p[idx[t + 1]], c = p[idx[t + 2]];
            var cross = Vector3.Cross(b - a, c - a);
            if (cross.Length() < 1e-7f) continue;
            var n = Vector3.Normalize(cross);
            // a face looking straight down rests on the floor or on what the piece stands on: nobody sees it
            if (n.Y < -0.999f) continue;
            tris.Add((a, b, c, n, Vector3.Dot(n, a)));
        }
        // sorted by the plane's offset, so only near neighbours need comparing
        tris.Sort((x, y) => x.d.CompareTo(y.d));
        for (int i = 0; i < tris.Count; i++)
            for (int j = i + 1; j < tris.Count && tris[j].d - tris[i].d < 1e-4f; j++)
            {
                var (s, o) = (tris[i], tris[j]);
                if (Vector3.Dot(s.n, o.n) < 0.9999f) continue;
                // neighbours on one curved sheet (a fan round a lathe's axis, a rounded slab's flat face) are one surface
                if (Touch(s, o)) continue;
                if (Overlap(s, o)) yield return $"{s.a}/{o.a}";
            }
    }

    static bool Overlap((Vector3 a, Vector3 b, Vector3 c, Vector3 n, float d) s, (Vector3 a, Vector3 b, Vector3 c, Vector3 n, float d) o)
    {
        // flatten onto the two axes the plane faces least, and pull each triangle a hair in, so touching edges are not overlaps
        var an = Vector3.Abs(s.n);
        Func<Vector3, Vector2> flat = an.X >= an.Y && an.X >= an.Z ? v => new(v.Y, v.Z) : an.Y >= an.Z ? v => new(v.X, v.Z) : v => new(v.X, v.Y);
        Vector2[] Shrunk(Vector3 a, Vector3 b, Vector3 c)
        {
            Vector2 fa = flat(a), fb = flat(b), fc = flat(c), m = (fa + fb + fc) / 3f;
            return [Vector2.Lerp(fa, m, 0.01f), Vector2.Lerp(fb, m, 0.01f), Vector2.Lerp(fc, m, 0.01f)];
        }
        var t1 = Shrunk(s.a, s.b, s.c);
        var t2 = Shrunk(o.a, o.b, o.c);
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
                if (Cross(t1[i], t1[(i + 1) % 3], t2[j], t2[(j + 1) % 3])) return true;
        return Inside(t1[0], t2) || Inside(t2[0], t1);
    }

    static bool Touch((Vector3 a, Vector3 b, Vector3 c, Vector3 n, float d) s, (Vector3 a, Vector3 b, Vector3 c, Vector3 n, float d) o)
    {
        foreach (var p in new[] { s.a, s.b, s.c })
            foreach (var q in new[] { o.a, o.b, o.c })
                if (Vector3.DistanceSquared(p, q) < 1e-10f) return true;
        return false;
    }

    static float Side(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    static bool Cross(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float d1 = Side(c, d, a), d2 = Side(c, d, b), d3 = Side(a, b, c), d4 = Side(a, b, d);
        return d1 * d2 < 0f && d3 * d4 < 0f;
    }

    static bool Inside(Vector2 p, Vector2[] t)
    {
        float s1 = Side(t[0], t[1], p), s2 = Side(t[1], t[2], p), s3 = Side(t[2], t[0], p);
        return (s1 > 0f && s2 > 0f && s3 > 0f) || (s1 < 0f && s2 < 0f && s3 < 0f);
    }
}
