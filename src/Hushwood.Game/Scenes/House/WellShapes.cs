using System.Numerics;
using Hushwood.Platform.Rendering;

namespace Hushwood.Game.Scenes.House;

/// <summary>The drawn parts of the well's head, each centred on the well's axis at the height it is placed at.</summary>
public static class WellShapes
{
    /// <summary>Rough capping stones laid round the rim of a square well whose outer half-width is <paramref name="outer"/>.</summary>
    public static Mesh Capping(float outer)
    {
        var parts = new List<(Mesh, Matrix4x4)>();
        int n = 0;
        foreach (var (dir, side) in new[] { (Vector3.UnitX, Vector3.UnitZ), (-Vector3.UnitX, -Vector3.UnitZ), (Vector3.UnitZ, -Vector3.UnitX), (-Vector3.UnitZ, Vector3.UnitX) })
        {
            // five stones a side, each a little different in height and set a little in or out
            for (int i = 0; i < 5; i++)
            {
                float r = Content.TexturePainter.Hash(n++, 3, 17);
                float along = -outer + (i + 0.5f) * (2 * outer / 5f);
                var size = new Vector3(2 * outer / 5f - 0.03f, 0.16f + 0.06f * r, 0.52f);
                var at = dir * (outer - 0.2f + 0.04f * r) + side * along + Vector3.UnitY * size.Y / 2;
                var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(dir.X, dir.Z) + (r - 0.5f) * 0.08f);
                parts.Add((FurnitureShapes.RoundedSlab(size, 0.03f), MeshShapes.Place(at, turn)));
            }
        }
        return MeshShapes.Combine("WellCap", parts);
    }

    /// <summary>The two posts (the crank's own post stands at +X already) and the beam over them.</summary>
    public static Mesh Frame(float outer, float height) => MeshShapes.Combine("WellFrame", new[]
    {
        (MeshBuilder.Box(new Vector3(0.3f, height, 0.4f)), Matrix4x4.CreateTranslation(-outer - 0.15f, height / 2, 0f)),
        (MeshBuilder.Box(new Vector3(2 * outer + 0.7f, 0.16f, 0.2f)), Matrix4x4.CreateTranslation(0f, height - 0.08f, 0f)),
    });

    /// <summary>A pitched roof of boards over the frame, its ridge along X.</summary>
    public static Mesh Roof(float outer)
    {
        float half = outer + 0.55f, run = 1.3f, pitch = 0.5f;
        var parts = new List<(Mesh, Matrix4x4)>();
        foreach (float s in new[] { -1f, 1f })
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, s * pitch);
            parts.Add((MeshBuilder.Box(new Vector3(2 * half, 0.08f, run)), MeshShapes.Place(new Vector3(0f, 0.55f - MathF.Sin(pitch) * run / 2, s * MathF.Cos(pitch) * run / 2), turn)));
        }
        parts.Add((MeshBuilder.Box(new Vector3(0.12f, 0.6f, 0.12f)), Matrix4x4.CreateTranslation(0f, 0.25f, 0f)));
        parts.Add((MeshBuilder.Box(new Vector3(2 * half + 0.1f, 0.1f, 0.14f)), Matrix4x4.CreateTranslation(0f, 0.58f, 0f)));
        return MeshShapes.Combine("WellRoof", parts);
    }

    /// <summary>A bucket hanging at <paramref name="ropeLength"/> under the drum, tapering to its foot, with a handle.</summary>
    public static Mesh Bucket(float ropeLength) => MeshShapes.Combine("WellBucket", new[]
    {
        (MeshShapes.Lathe(new[] { new Vector2(0f, 0f), new Vector2(0.2f, 0f), new Vector2(0.26f, 0.42f), new Vector2(0.24f, 0.42f), new Vector2(0.19f, 0.04f), new Vector2(0f, 0.04f) }, 14, "Bucket"),
            Matrix4x4.CreateTranslation(0f, 0f, 0.17f)),
        (MeshShapes.Tube(Enumerable.Range(0, 9).Select(k => new Vector3(MathF.Cos(MathF.PI * k / 8) * 0.25f, 0.42f + MathF.Sin(MathF.PI * k / 8) * 0.2f, 0.17f)).ToArray(),
            Enumerable.Repeat(0.012f, 9).ToArray(), 5, "Handle"), Matrix4x4.Identity),
    });

    /// <summary>The winding drum for an axle along its own z: the drum, its thicker middle and pegs that show it turn.</summary>
    public static Mesh Winch(float outer)
    {
        var axle = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        var parts = new List<(Mesh, Matrix4x4)>
        {
            (MeshBuilder.Cylinder(0.14f, 2 * outer + 0.3f, 12), MeshShapes.Place(Vector3.Zero, axle)),
            (MeshBuilder.Cylinder(0.17f, 0.8f, 12), MeshShapes.Place(Vector3.Zero, axle)),
        };
        var peg = MeshBuilder.Box(new Vector3(0.05f, 0.08f, 0.05f));
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2f;
            foreach (float z in new[] { -outer + 0.2f, outer - 0.2f })
                parts.Add((peg, Matrix4x4.CreateTranslation(0.17f * MathF.Cos(a), 0.17f * MathF.Sin(a), z)));
        }
        return MeshShapes.Combine("WellWinch", parts);
    }

    /// <summary>The crank for an axle along its own z: the shaft out of the post, the arm hanging off it and the wooden grip.</summary>
    public static Mesh CrankArm()
    {
        var axle = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        return MeshShapes.Combine("WellCrankArm", new[]
        {
            (MeshBuilder.Cylinder(0.04f, 0.3f, 8), MeshShapes.Place(new Vector3(0f, 0f, 0.15f), axle)),
            (MeshBuilder.Box(new Vector3(0.06f, 0.5f, 0.05f)), Matrix4x4.CreateTranslation(0f, -0.22f, 0.3f)),
            (MeshBuilder.Cylinder(0.04f, 0.3f, 8), MeshShapes.Place(new Vector3(0f, -0.45f, 0.45f), axle)),
        });
    }
}
