using System.Numerics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Figures;

/// <summary>
/// The baby creature's body: a pale, swollen infant on all fours, its head far too big, the scalp veined, the eyes
/// small and yellow in deep dark sockets, a wide lipless mouth full of little teeth. Smooth generated meshes under a
/// "Body" object (the part its clips sway), its limbs hung from pivots named <see cref="ArmL"/>, <see cref="ArmR"/>,
/// <see cref="LegL"/> and <see cref="LegR"/> so clips can swing them. Stands with its hands and feet at its root's
/// origin, facing +Z; about 1.1 m to the top of its head.
/// </summary>
public static class BabyFigure
{
    public const string Body = "Body";
    public const string ArmL = "ArmL", ArmR = "ArmR", LegL = "LegL", LegR = "LegR";
    public const string Head = "Head";

    static readonly Vector3 HeadAt = new(0f, 0.8f, 0.6f);
    static readonly Rgba Pale = new(0.8f, 0.73f, 0.7f);

    /// <summary>The meshes, made once a process and shared by every baby figure.</summary>
    static readonly Lazy<Meshes> Made = new(() => new Meshes(), LazyThreadSafetyMode.ExecutionAndPublication);

    public static int TriangleCount => Made.Value.TriangleCount;

    /// <summary>Builds the figure under <paramref name="root"/> and returns its "Body" object.</summary>
    public static SceneObject Build(Scene scene, SceneObject root, string prefix = "Baby")
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(root);
        var m = Made.Value;
        var skin = new Material(prefix + "Skin", Pale, FigureTextures.Skin) { Smoothness = 0.45f, TextureScale = 2.5f, Emission = Pale * 0.04f };
        var eye = new Material(prefix + "Eye", new Rgba(0.85f, 0.78f, 0.3f), FigureTextures.Eye) { Smoothness = 0.95f, Emission = new Rgba(0.45f, 0.38f, 0.08f) };
        var teeth = new Material(prefix + "Teeth", new Rgba(0.86f, 0.82f, 0.68f)) { Smoothness = 0.6f };
        var body = scene.CreateObject(Body, root);
        body.AddComponent(new MoonFill { materials = [skin, teeth], above = 1.4f });
        Part(body, "Torso", m.Torso, skin);
        var head = body.CreateChild(Head);
        head.Transform.LocalPosition = HeadAt;
        Part(head, "Skull", m.Head, skin);
        Part(head, "Teeth", m.Teeth, teeth);
        foreach (float side in new[] { -1f, 1f })
        {
            var e = Part(head, side < 0 ? "EyeL" : "EyeR", m.Eye, eye);
            e.Transform.LocalPosition = new Vector3(side * 0.13f, 0.05f, 0.29f);
        }
        foreach (var (name, at, limb) in new[]
        {
            (ArmL, new Vector3(-0.24f, 0.62f, 0.34f), m.ArmLeft), (ArmR, new Vector3(0.24f, 0.62f, 0.34f), m.ArmRight),
            (LegL, new Vector3(-0.24f, 0.52f, -0.32f), m.LegLeft), (LegR, new Vector3(0.24f, 0.52f, -0.32f), m.LegRight),
        })
        {
            var pivot = body.CreateChild(name);
            pivot.Transform.LocalPosition = at;
            Part(pivot, name + "Skin", limb, skin);
        }
        return body;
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
        public readonly Mesh Torso, Head, Teeth, Eye, ArmRight, ArmLeft, LegRight, LegLeft;

        public int TriangleCount => new[] { Torso, Head, Teeth, Eye, Eye, ArmRight, ArmLeft, LegRight, LegLeft }.Sum(m => m.TriangleCount);

        public Meshes()
        {
            // a swollen belly that sags towards the ground, the back bony along the spine
            Torso = MeshShapes.Painted(MeshShapes.Blob(s =>
            {
                float sag = MathF.Max(0f, -s.Y) * 0.09f * (1f - s.Z * s.Z);
                float spine = MathF.Max(0f, s.Y) * 0.03f * MathF.Exp(-s.X * s.X * 40f);
                return new Vector3(s.X * 0.34f * (1f + 0.15f * (1f - s.Z * s.Z)), s.Y * 0.26f - sag + spine, s.Z * 0.5f) + new Vector3(0f, 0.56f, 0f);
            }, 18, 12, "BabyTorso"), (p, _) => Rgba.Lerp(Rgba.White, new Rgba(0.75f, 0.68f, 0.75f), Math.Clamp((0.5f - p.Y) * 2f, 0f, 0.6f)));

            // the head: a bulging cranium over a small face, deep sockets and a wide mouth pressed into it
            // a sphere turned to look forward, so its rings crowd where the face is drawn
            var sphere = MeshShapes.Transformed(MeshBuilder.Sphere(1f, 36, 28, "BabyHead"), Matrix4x4.CreateRotationX(MathF.PI / 2));
            Head = MeshShapes.Painted(MeshShapes.Deform(sphere, v =>
            {
                var s = Vector3.Normalize(v);
                float front = MathF.Max(0f, s.Z);
                float cranium = 1f + 0.18f * MathF.Max(0f, s.Y) - 0.1f * front * MathF.Max(0f, -s.Y);
                var p = new Vector3(s.X * 0.34f, s.Y * 0.31f, s.Z * 0.33f) * cranium;
                float sockets = Sockets(s) * front;
                float mouth = MouthLine(s) * front;
                p.Z -= 0.05f * sockets + 0.05f * mouth;
                // a small upturned nose between the sockets and the mouth
                p.Z += 0.03f * MathF.Exp(-(s.X * s.X) / 0.006f - (s.Y + 0.12f) * (s.Y + 0.12f) / 0.006f) * front;
                return p;
            }, "BabyHead"), (p, n) =>
            {
                var s = Vector3.Normalize(p / new Vector3(0.34f, 0.31f, 0.33f));
                float front = MathF.Max(0f, s.Z);
                float sockets = Sockets(s) * front, mouth = MouthLine(s) * front;
                // blue-violet veins over the scalp
                float vein = MathF.Max(0f, s.Y) * MathF.Pow(MathF.Abs(MathF.Sin(s.X * 13f + MathF.Sin(s.Z * 9f) * 1.5f)), 30f);
                var c = Rgba.Lerp(Rgba.White, new Rgba(0.55f, 0.5f, 0.7f), vein * 0.8f);
                c = Rgba.Lerp(c, new Rgba(0.12f, 0.06f, 0.07f), MathF.Min(1f, sockets * 1.2f));
                return Rgba.Lerp(c, new Rgba(0.22f, 0.02f, 0.03f), MathF.Min(1f, mouth * 1.6f));
            });

            // a row of small pointed teeth along the mouth, upper and lower
            var tooth = MeshShapes.Lathe(new[] { new Vector2(0f, 0f), new Vector2(0.014f, 0f), new Vector2(0.008f, 0.025f), new Vector2(0f, 0.04f) }, 6, "Tooth");
            var teeth = new List<(Mesh, Matrix4x4)>();
            for (int i = 0; i < 9; i++)
            {
                float x = -0.12f + i * 0.03f, y = 0.31f * (-0.47f + 2.6f * (x / 0.34f) * (x / 0.34f));
                float z = MathF.Sqrt(MathF.Max(0f, 1f - (x / 0.34f) * (x / 0.34f) - (y / 0.31f) * (y / 0.31f))) * 0.33f - 0.04f;
                teeth.Add((tooth, Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(x, y + 0.025f, z)));
                teeth.Add((tooth, Matrix4x4.CreateTranslation(x + 0.015f, y - 0.03f, z - 0.005f)));
            }
            Teeth = MeshShapes.Combine("BabyTeeth", teeth);
            Eye = MeshShapes.Transformed(MeshBuilder.Sphere(0.028f, 10, 8, "BabyEye"), Matrix4x4.CreateRotationX(MathF.PI / 2));

            // an arm from the shoulder down to a small splayed hand on the floor, the elbow bent out
            ArmRight = Limb(new[] { new Vector3(0f, 0.02f, 0f), new Vector3(0.08f, -0.25f, 0.06f), new Vector3(0.1f, -0.5f, 0.14f), new Vector3(0.1f, -0.58f, 0.18f) },
                new[] { 0.085f, 0.06f, 0.05f, 0.04f }, new Vector3(0.1f, -0.6f, 0.2f));
            // a fat thigh, the knee out to the side and forward, the foot flat behind
            LegRight = Limb(new[] { new Vector3(0f, 0.02f, 0f), new Vector3(0.12f, -0.25f, 0.12f), new Vector3(0.1f, -0.45f, -0.08f), new Vector3(0.08f, -0.5f, -0.16f) },
                new[] { 0.11f, 0.075f, 0.055f, 0.045f }, new Vector3(0.08f, -0.51f, -0.2f));
            var mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);
            ArmLeft = MeshShapes.Transformed(ArmRight, mirror);
            LegLeft = MeshShapes.Transformed(LegRight, mirror);
        }

        static float Sockets(Vector3 s)
        {
            float l = MathF.Exp(-((s.X + 0.38f) * (s.X + 0.38f)) / 0.03f - (s.Y - 0.14f) * (s.Y - 0.14f) / 0.025f);
            float r = MathF.Exp(-((s.X - 0.38f) * (s.X - 0.38f)) / 0.03f - (s.Y - 0.14f) * (s.Y - 0.14f) / 0.025f);
            return l + r;
        }

        /// <summary>A wide mouth, its corners curling up towards the cheeks.</summary>
        static float MouthLine(Vector3 s)
        {
            float line = -0.47f + 2.6f * s.X * s.X;
            float span = MathF.Exp(-MathF.Pow(s.X / 0.55f, 6f));
            return MathF.Exp(-(s.Y - line) * (s.Y - line) / 0.006f) * span;
        }

        static Mesh Limb(Vector3[] path, float[] radii, Vector3 hand)
        {
            var tube = MeshShapes.Tube(path, radii, 10, "Limb");
            // the hand or foot: a flattened pad with stubby fingers
            var pad = MeshShapes.Blob(s => new Vector3(s.X * 0.07f, s.Y * 0.03f, s.Z * 0.08f), 10, 6, "Pad");
            var parts = new List<(Mesh, Matrix4x4)> { (tube, Matrix4x4.Identity), (pad, Matrix4x4.CreateTranslation(hand)) };
            for (int f = 0; f < 4; f++)
            {
                var root = hand + new Vector3(-0.045f + f * 0.03f, 0f, 0.05f);
                parts.Add((MeshShapes.Tube(new[] { root, root + new Vector3((f - 1.5f) * 0.012f, -0.015f, 0.06f) }, new[] { 0.014f, 0.008f }, 5, "Finger"), Matrix4x4.Identity));
            }
            return MeshShapes.Combine("Limb", parts);
        }
    }
}
