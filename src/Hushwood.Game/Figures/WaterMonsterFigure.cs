using System.Numerics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Figures;

/// <summary>
/// The thing in the water: a hulking drowned body, hunched, its slick grey-green skin blotched darker, long lank hair
/// hanging from the scalp, pale eyes that glow, a wide jaw hanging open on crooked fangs, arms far too long ending in
/// hooked claws. Smooth generated meshes; its arms hang from pivots named <see cref="ArmL"/> and <see cref="ArmR"/>
/// right under the root, so clips swing them. Its root is at its waist's foot, facing +Z; the head's crown about
/// 3.8 m above it.
/// </summary>
public static class WaterMonsterFigure
{
    public const string ArmL = "ArmL", ArmR = "ArmR";

    static readonly Rgba Hide = new(0.3f, 0.36f, 0.32f);
    static readonly Vector3 ShoulderR = new(0.95f, 2.55f, 0.25f);
    static readonly Lazy<Meshes> Made = new(() => new Meshes(), LazyThreadSafetyMode.ExecutionAndPublication);

    public static int TriangleCount => Made.Value.TriangleCount;

    public static void Build(Scene scene, SceneObject root, string prefix = "Monster")
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(root);
        var m = Made.Value;
        var hide = new Material(prefix + "Hide", Hide, FigureTextures.Skin) { Smoothness = 0.85f, TextureScale = 1.2f };
        var hair = new Material(prefix + "Hair", new Rgba(0.08f, 0.1f, 0.08f), FigureTextures.Hair) { Smoothness = 0.8f };
        var eye = new Material(prefix + "Eye", new Rgba(0.9f, 0.88f, 0.7f), FigureTextures.Eye) { Smoothness = 0.95f, Emission = new Rgba(0.75f, 0.72f, 0.45f) };
        var fang = new Material(prefix + "Fangs", new Rgba(0.72f, 0.68f, 0.55f)) { Smoothness = 0.5f };
        root.AddComponent(new MoonFill { materials = [hide, hair, fang], above = 4.1f });
        Part(root, "Body", m.Body, hide);
        Part(root, "Hair", m.Hair, hair);
        Part(root, "Fangs", m.Fangs, fang);
        foreach (float side in new[] { -1f, 1f })
        {
            var e = Part(root, side < 0 ? "EyeL" : "EyeR", m.Eye, eye);
            e.Transform.LocalPosition = new Vector3(side * 0.27f, 3.42f, 0.92f);
        }
        foreach (var (name, side) in new[] { (ArmL, -1f), (ArmR, 1f) })
        {
            var pivot = root.CreateChild(name);
            pivot.Transform.LocalPosition = new Vector3(side * ShoulderR.X, ShoulderR.Y, ShoulderR.Z);
            Part(pivot, name + "Hide", side < 0 ? m.ArmLeft : m.ArmRight, hide);
        }
    }

    static SceneObject Part(SceneObject parent, string name, Mesh mesh, Material material)
    {
        var o = parent.CreateChild(name);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return o;
    }

    sealed class Meshes
    {
        public readonly Mesh Body, Hair, Fangs, Eye, ArmRight, ArmLeft;

        public int TriangleCount => new[] { Body, Hair, Fangs, Eye, Eye, ArmRight, ArmLeft }.Sum(m => m.TriangleCount);

        public Meshes()
        {
            // the trunk from under the water up to the shoulders, hunched forward, and the neck
            var trunk = MeshShapes.Lathe(new[]
            {
                new Vector2(0f, 0f), new Vector2(0.75f, 0f), new Vector2(0.82f, 0.6f), new Vector2(0.9f, 1.4f), new Vector2(1.0f, 2.1f), new Vector2(0.95f, 2.5f),
                new Vector2(0.7f, 2.75f), new Vector2(0.36f, 2.95f), new Vector2(0.3f, 3.1f), new Vector2(0f, 3.12f),
            }, 24, "Trunk");
            trunk = MeshShapes.Deform(trunk, p =>
            {
                float up = Math.Clamp((p.Y - 1.6f) / 1.5f, 0f, 1f);
                // deep in the chest, the shoulders rolled forward, the ribs showing through
                var q = new Vector3(p.X, p.Y, p.Z * 0.72f);
                q.Z += up * up * 0.45f;
                float ribs = MathF.Max(0f, MathF.Sin(p.Y * 14f)) * 0.03f * Math.Clamp((p.Y - 1.3f) * 2f, 0f, 1f) * Math.Clamp((2.4f - p.Y) * 3f, 0f, 1f);
                return q + Vector3.Normalize(new Vector3(p.X, 0f, p.Z) + new Vector3(0f, 0f, 1e-4f)) * ribs;
            });
            // the head: broad and flat, a heavy brow over the eyes, the jaw hanging low and wide
            var head = MeshShapes.Blob(s =>
            {
                var p = new Vector3(s.X * 0.58f, s.Y * 0.42f, s.Z * 0.52f);
                float front = MathF.Max(0f, s.Z);
                p.Y -= MathF.Max(0f, -s.Y) * front * 0.35f;
                p.Z += MathF.Exp(-(s.Y - 0.2f) * (s.Y - 0.2f) / 0.02f) * front * 0.06f;
                // sockets for the eyes
                p.Z -= (MathF.Exp(-((s.X + 0.47f) * (s.X + 0.47f) + (s.Y - 0.05f) * (s.Y - 0.05f)) / 0.015f)
                      + MathF.Exp(-((s.X - 0.47f) * (s.X - 0.47f) + (s.Y - 0.05f) * (s.Y - 0.05f)) / 0.015f)) * front * 0.08f;
                return p;
            }, 24, 18, "MonsterHead");
            // the open maw: a dark hollow painted into the lower face
            head = MeshShapes.Painted(head, (p, _) =>
            {
                bool maw = p.Z > 0.25f && p.Y < -0.12f && p.Y > -0.55f && MathF.Abs(p.X) < 0.42f - (p.Y + 0.12f) * -0.3f;
                return maw ? new Rgba(0.25f, 0.04f, 0.05f) : Rgba.White;
            });
            Body = MeshShapes.Combine("MonsterBody", new[]
            {
                (MeshShapes.Painted(trunk, (p, _) => Blotch(p)), Matrix4x4.Identity),
                (head, Matrix4x4.CreateTranslation(0f, 3.4f, 0.55f)),
            });

            // lank hair in long wet strands from the crown down the back and over the shoulders
            var strands = new List<(Mesh, Matrix4x4)>();
            for (int i = 0; i < 16; i++)
            {
                float a = -2.4f + i * 0.32f;
                var root = new Vector3(MathF.Sin(a) * 0.45f, 3.72f - MathF.Abs(MathF.Sin(a)) * 0.12f, 0.5f - MathF.Cos(a) * 0.4f);
                var path = new Vector3[5];
                for (int k = 0; k < 5; k++)
                {
                    float t = k / 4f;
                    path[k] = root + new Vector3(MathF.Sin(a) * 0.3f * t + MathF.Sin(i + t * 5f) * 0.05f, -1.5f * t * (0.8f + 0.3f * MathF.Cos(i * 1.7f)), -0.25f * t);
                }
                strands.Add((MeshShapes.Tube(path, new[] { 0.06f, 0.05f, 0.04f, 0.03f, 0f }, 5, "Strand", flatten: 0.4f), Matrix4x4.Identity));
            }
            Hair = MeshShapes.Combine("MonsterHair", strands);

            var fang = MeshShapes.Lathe(new[] { new Vector2(0f, 0f), new Vector2(0.035f, 0f), new Vector2(0.02f, 0.1f), new Vector2(0f, 0.17f) }, 6, "Fang");
            var fangs = new List<(Mesh, Matrix4x4)>();
            for (int i = 0; i < 9; i++)
            {
                float x = -0.34f + i * 0.085f, crook = MathF.Sin(i * 2.1f) * 0.25f;
                fangs.Add((fang, Matrix4x4.CreateRotationZ(MathF.PI + crook) * Matrix4x4.CreateTranslation(x, 3.28f, 0.98f - x * x * 0.6f)));
                if (i % 2 == 0) fangs.Add((fang, Matrix4x4.CreateRotationZ(crook) * Matrix4x4.CreateTranslation(x + 0.04f, 2.92f, 0.86f - x * x * 0.6f)));
            }
            Fangs = MeshShapes.Combine("MonsterFangs", fangs);
            Eye = MeshShapes.Transformed(MeshBuilder.Sphere(0.09f, 12, 9, "MonsterEye"), Matrix4x4.CreateRotationX(MathF.PI / 2));

            // an arm hanging from the shoulder, thin for its length, the elbow below the waist, three hooked claws
            var arm = MeshShapes.Tube(new[] { new Vector3(0f, 0.1f, 0f), new Vector3(0.08f, -0.5f, 0.05f), new Vector3(0.1f, -1.1f, 0.1f), new Vector3(0.08f, -1.7f, 0.16f), new Vector3(0.05f, -2.05f, 0.2f) },
                new[] { 0.26f, 0.2f, 0.14f, 0.12f, 0.1f }, 12, "Arm");
            var claws = new List<(Mesh, Matrix4x4)> { (MeshShapes.Painted(arm, (p, _) => Blotch(p * 1.5f)), Matrix4x4.Identity) };
            for (int f = 0; f < 3; f++)
            {
                var root = new Vector3(0.05f + (f - 1) * 0.07f, -2.05f, 0.22f + (f - 1) * 0.02f);
                var knuckle = root + new Vector3((f - 1) * 0.05f, -0.3f, 0.08f);
                var tip = knuckle + new Vector3((f - 1) * 0.02f, -0.18f, 0.16f);
                claws.Add((MeshShapes.Tube(new[] { root, knuckle, tip }, new[] { 0.045f, 0.03f, 0f }, 6, "Claw"), Matrix4x4.Identity));
            }
            ArmRight = MeshShapes.Combine("MonsterArm", claws);
            ArmLeft = MeshShapes.Transformed(ArmRight, Matrix4x4.CreateScale(-1f, 1f, 1f));
        }

        /// <summary>Darker blotches and a paler belly over the slick hide.</summary>
        static Rgba Blotch(Vector3 p)
        {
            float n = MathF.Sin(p.X * 5.3f + p.Y * 2.1f) * MathF.Sin(p.Z * 4.7f - p.Y * 3.3f);
            float belly = Math.Clamp(p.Z * 1.2f, 0f, 1f) * Math.Clamp((2f - p.Y), 0f, 1f);
            var c = Rgba.Lerp(Rgba.White, new Rgba(0.55f, 0.6f, 0.5f), Math.Clamp(n * 2f, 0f, 1f));
            return Rgba.Lerp(c, new Rgba(1f, 1f, 0.95f), belly * 0.4f);
        }
    }
}
