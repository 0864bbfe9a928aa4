using System.Collections.Concurrent;
using System.Numerics;
using Hushwood.Game.Content;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Content.TexturePainter;

namespace Hushwood.Game.Figures;

/// <summary>
/// The house's creatures, built from smooth generated meshes hung on empty joints that their clips turn: the big
/// hairy spider and its small kin, the crow, the rats, the pale drowned thing in the water and the ghost girl.
/// Each stands with its feet at its root's origin and faces +Z. Meshes and materials are made once a process and
/// shared by every creature of a kind.
/// </summary>
public static class CreatureFigures
{
    /// <summary>
    /// How near the camera a spider or a rat must be for its clips to move its legs: farther off it is a speck in the
    /// dark, and its clips keep time without posing it. Nothing but the eye reads their joints.
    /// </summary>
    public const float PosedWithin = 16f;

    /// <summary>The spider's legs, front to back on each side: "LegL1".."LegL4", "LegR1".."LegR4"; each bends at its "Knee".</summary>
    public static string Leg(char side, int pair) => $"Leg{side}{pair}";
    public const string Knee = "Knee";
    public const string SpiderBodyJoint = "SpiderBody";
    public const string Fangs = "Fangs";

    static readonly ConcurrentDictionary<string, Lazy<object>> Made = new();

    static T Once<T>(string key, Func<T> make) where T : class =>
        (T)Made.GetOrAdd(key, _ => new Lazy<object>(() => make(), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    // ---- the painted surfaces

    /// <summary>Coarse bristles over a dark banded hide.</summary>
    static Texture Bristles => SharedTextures.Once("CreatureBristles", () => Paint("CreatureBristles", 128, (u, v) =>
    {
        float hair = TexturePainter.Noise(u * 90f, v * 22f, 90, 301);
        float band = 0.5f + 0.5f * MathF.Sin(v * MathF.PI * 10f);
        float k = 0.5f + hair * 0.55f;
        return new Rgba(k * (0.85f + band * 0.25f), k * (0.8f + band * 0.2f), k * 0.75f);
    }));

    /// <summary>Short fur lying one way.</summary>
    static Texture Fur => SharedTextures.Once("CreatureFur", () => Paint("CreatureFur", 128, (u, v) =>
    {
        float strand = TexturePainter.Noise(u * 70f, v * 8f, 70, 311);
        float patch = Fractal(u, v, 3, 3, 312);
        float k = 0.62f + strand * 0.3f + patch * 0.12f;
        return new Rgba(k, k, k);
    }));

    /// <summary>Feathers in overlapping rows with a faint sheen.</summary>
    static Texture Feathers => SharedTextures.Once("CreatureFeathers", () => Paint("CreatureFeathers", 128, (u, v) =>
    {
        float row = (v * 14f) % 1f;
        float vane = MathF.Abs(((u * 9f) % 1f) - 0.5f);
        float k = 0.55f + row * 0.35f - vane * 0.2f + TexturePainter.Noise(u * 60f, v * 60f, 60, 321) * 0.12f;
        return new Rgba(k * 0.9f, k * 0.92f, k);
    }));

    static Material Shared(string name, Func<Material> make) => Once("material:" + name, make);

    // ---- the big spider and the small ones

    /// <summary>
    /// A spider: a hairy, swollen abdomen behind a smaller head with a cluster of eight red eyes and two hooked
    /// fangs, on eight long legs that rise to a knee and come down to the floor. <paramref name="size"/> is its leg
    /// span in metres.
    /// </summary>
    public static SceneObject Spider(Scene scene, SceneObject root, float size, bool small = false)
    {
        string key = small ? "Small" : "Large";
        var m = Once("spider" + key, () => new SpiderMeshes(small));
        var hide = Shared("SpiderHide" + key, () => new Material("SpiderHide" + key, small ? new Rgba(0.22f, 0.18f, 0.14f) : new Rgba(0.2f, 0.15f, 0.11f), Bristles)
            { Smoothness = 0.15f, TextureScale = 3f });
        var legHide = Shared("SpiderLeg" + key, () => new Material("SpiderLeg" + key, new Rgba(0.16f, 0.12f, 0.09f), Bristles) { Smoothness = 0.2f, TextureScale = 5f });
        var eye = Shared("SpiderEye", () => new Material("SpiderEye", new Rgba(0.6f, 0.02f, 0.02f)) { Smoothness = 0.95f, Emission = new Rgba(0.5f, 0.03f, 0.02f) });
        var fang = Shared("SpiderFang", () => new Material("SpiderFang", new Rgba(0.08f, 0.06f, 0.05f)) { Smoothness = 0.8f });

        float k = size / 3f;
        var scaleHolder = scene.CreateObject("SpiderFigure", root);
        scaleHolder.Transform.LocalScale = new Vector3(k);
        var body = scaleHolder.CreateChild(SpiderBodyJoint);
        body.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
        Part(body, "Abdomen", m.Abdomen, hide);
        Part(body, "Head", m.Head, hide);
        Part(body, "Eyes", m.Eyes, eye);
        var fangs = body.CreateChild(Fangs);
        fangs.Transform.LocalPosition = new Vector3(0f, -0.05f, 0.52f);
        Part(fangs, "FangPair", m.Fangs, fang);
        for (int pair = 1; pair <= 4; pair++)
            foreach (char side in "LR")
            {
                float s = side == 'L' ? -1f : 1f;
                // the legs fan out from the head: the front pair forward, the back pair behind
                float yaw = s * (35f + (pair - 1) * 34f);
                var hip = body.CreateChild(Leg(side, pair));
                hip.Transform.LocalPosition = new Vector3(s * 0.14f, 0f, 0.38f - pair * 0.07f);
                hip.Transform.LocalRotation = Rotations.Euler(0f, yaw, 0f);
                Part(hip, "Femur", m.Femur, legHide);
                var knee = hip.CreateChild(Knee);
                knee.Transform.LocalPosition = SpiderMeshes.KneeAt;
                Part(knee, "Tibia", m.Tibia, legHide);
            }
        return body;
    }

    sealed class SpiderMeshes
    {
        /// <summary>Where the knee sits along the femur, in the hip's space (the femur runs out along +Z and up).</summary>
        public static readonly Vector3 KneeAt = new(0f, 0.42f, 0.62f);
        public readonly Mesh Abdomen, Head, Eyes, Fangs, Femur, Tibia;

        public SpiderMeshes(bool small)
        {
            int round = small ? 10 : 22, rings = small ? 7 : 16, sides = small ? 5 : 9;
            // bristly: the surface pushed in and out by a fine noise, so the outline is never smooth
            Vector3 Hairy(Vector3 p, float amount) =>
                p * (1f + amount * (TexturePainter.Noise(p.X * 30f + 7f, p.Y * 30f + p.Z * 17f, 64, 341) - 0.5f));
            Abdomen = MeshShapes.Blob(s => Hairy(new Vector3(s.X * 0.42f, s.Y * 0.34f + MathF.Max(0f, s.Y) * 0.05f, s.Z * 0.55f) + new Vector3(0f, 0.1f, -0.52f), small ? 0f : 0.12f),
                round, rings, "SpiderAbdomen");
            Head = MeshShapes.Blob(s => Hairy(new Vector3(s.X * 0.27f, s.Y * 0.2f, s.Z * 0.3f) + new Vector3(0f, 0f, 0.22f), small ? 0f : 0.08f), round, rings, "SpiderHead");
            var eye = MeshShapes.Icosphere(1f, small ? 0 : 1, "SpiderEye");
            var eyes = new List<(Mesh, Matrix4x4)>();
            // two big eyes in front, two beside them, four small ones over them
            foreach (var (x, y, r) in new[] { (0.045f, 0.08f, 0.04f), (0.11f, 0.07f, 0.03f), (0.035f, 0.15f, 0.022f), (0.09f, 0.14f, 0.02f) })
                foreach (float s in new[] { -1f, 1f })
                    eyes.Add((eye, MeshShapes.Place(new Vector3(s * x, y, 0.48f - y * 0.4f), scale: new Vector3(r))));
            Eyes = MeshShapes.Combine("SpiderEyes", eyes);
            var fang = MeshShapes.Tube(new[] { new Vector3(0f, 0f, 0f), new Vector3(0f, -0.1f, 0.05f), new Vector3(0f, -0.2f, 0.02f), new Vector3(0f, -0.24f, -0.03f) },
                new[] { 0.045f, 0.035f, 0.02f, 0f }, sides, "SpiderFang");
            Fangs = MeshShapes.Combine("SpiderFangs", new[] { (fang, Matrix4x4.CreateTranslation(-0.06f, 0f, 0f)), (fang, Matrix4x4.CreateTranslation(0.06f, 0f, 0f)) });
            // the upper leg climbs from the body to a high knee; the lower leg drops from the knee to a fine tip on the floor
            Femur = MeshShapes.Tube(new[] { Vector3.Zero, new Vector3(0f, 0.2f, 0.3f), KneeAt }, new[] { 0.07f, 0.06f, 0.05f }, sides, "SpiderFemur");
            Tibia = MeshShapes.Tube(new[] { Vector3.Zero, new Vector3(0f, -0.05f, 0.32f), new Vector3(0f, -0.5f, 0.62f), new Vector3(0f, -0.97f, 0.78f) },
                new[] { 0.05f, 0.045f, 0.03f, 0.008f }, sides, "SpiderTibia");
        }
    }

    // ---- the crow

    public const string CrowHead = "CrowHead", WingL = "WingL", WingR = "WingR";

    /// <summary>A black crow: a sleek body, a round head with a heavy grey beak, folded or spread wings, a fanned tail.</summary>
    public static SceneObject Crow(Scene scene, SceneObject root, bool flying)
    {
        var m = Once("crow", () => new CrowMeshes());
        var black = Shared("CrowFeathers", () => new Material("CrowFeathers", new Rgba(0.09f, 0.09f, 0.11f), Feathers) { Smoothness = 0.6f, Metallic = 0.2f, TextureScale = 2f });
        var beak = Shared("CrowBeak", () => new Material("CrowBeak", new Rgba(0.18f, 0.18f, 0.2f)) { Smoothness = 0.6f });
        var eye = Shared("CrowEye", () => new Material("CrowEye", new Rgba(0.04f, 0.03f, 0.02f)) { Smoothness = 1f, Emission = new Rgba(0.05f, 0.04f, 0.02f) });
        var bird = scene.CreateObject("CrowFigure", root);
        bird.Transform.LocalPosition = new Vector3(0f, flying ? 0f : 0.12f, 0f);
        // a big bird, as everything in the house is, half as large again as life
        bird.Transform.LocalScale = new Vector3(1.5f);
        Part(bird, "CrowBody", m.Body, black);
        var head = bird.CreateChild(CrowHead);
        head.Transform.LocalPosition = new Vector3(0f, 0.3f, 0.16f);
        Part(head, "Skull", m.Head, black);
        Part(head, "Beak", m.Beak, beak);
        Part(head, "Eyes", m.Eyes, eye);
        foreach (var (name, s) in new[] { (WingL, -1f), (WingR, 1f) })
        {
            var wing = bird.CreateChild(name);
            wing.Transform.LocalPosition = new Vector3(s * 0.1f, 0.22f, 0.05f);
            // spread for flight, folded along the back at rest
            wing.Transform.LocalRotation = flying ? Quaternion.Identity : Rotations.Euler(s < 0 ? CreatureClips.FoldedL : CreatureClips.FoldedR);
            Part(wing, "Wing", s < 0 ? m.WingLeft : m.WingRight, black);
        }
        if (!flying) Part(bird, "Legs", m.Legs, beak);
        return bird;
    }

    sealed class CrowMeshes
    {
        public readonly Mesh Body, Head, Beak, Eyes, WingRight, WingLeft, Legs;

        public CrowMeshes()
        {
            Body = MeshShapes.Combine("CrowBody", new[]
            {
                (MeshShapes.Blob(s => new Vector3(s.X * 0.1f, s.Y * 0.1f, s.Z * 0.2f) + new Vector3(0f, 0.18f, 0f), 16, 10, "CrowTorso"), Matrix4x4.Identity),
                // the tail: a flat fan behind, tipped down a little
                (MeshShapes.Blob(s => new Vector3(s.X * (0.05f + 0.04f * MathF.Max(0f, -s.Z)), s.Y * 0.015f, s.Z * 0.13f), 10, 6, "CrowTail"),
                    MeshShapes.Place(new Vector3(0f, 0.15f, -0.28f), Rotations.Euler(15f, 0f, 0f))),
            });
            Head = MeshShapes.Blob(s => new Vector3(s.X * 0.07f, s.Y * 0.07f, s.Z * 0.085f), 14, 9, "CrowSkull");
            Beak = MeshShapes.Tube(new[] { new Vector3(0f, -0.005f, 0.05f), new Vector3(0f, -0.01f, 0.1f), new Vector3(0f, -0.025f, 0.15f) }, new[] { 0.028f, 0.018f, 0f }, 8, "CrowBeak",
                flatten: 0.7f);
            var eye = MeshShapes.Icosphere(0.012f, 1, "CrowEye");
            Eyes = MeshShapes.Combine("CrowEyes", new[] { (eye, Matrix4x4.CreateTranslation(-0.05f, 0.02f, 0.04f)), (eye, Matrix4x4.CreateTranslation(0.05f, 0.02f, 0.04f)) });
            // a wing: broad at the shoulder, long primaries at its tip, out along +X
            WingRight = MeshShapes.Blob(s => new Vector3(MathF.Abs(s.X) * 0.34f + 0.01f, s.Y * 0.012f, s.Z * (0.12f - 0.05f * MathF.Abs(s.X)) - 0.03f * MathF.Abs(s.X)), 12, 6, "CrowWing");
            WingLeft = MeshShapes.Transformed(WingRight, Matrix4x4.CreateScale(-1f, 1f, 1f), "CrowWingLeft");
            var leg = MeshShapes.Tube(new[] { new Vector3(0f, 0.1f, 0f), new Vector3(0f, 0f, 0.01f), new Vector3(0f, 0f, 0.06f) }, new[] { 0.008f, 0.006f, 0.004f }, 5, "CrowLeg");
            Legs = MeshShapes.Combine("CrowLegs", new[] { (leg, Matrix4x4.CreateTranslation(-0.04f, 0f, 0f)), (leg, Matrix4x4.CreateTranslation(0.04f, 0f, 0f)) });
        }
    }

    // ---- the rats

    public const string RatTail = "RatTail", RatHead = "RatHead";
    public static string RatLeg(int i) => "RatLeg" + i;

    /// <summary>A grey-brown rat: a hunched furry body, a pointed head with pink ears and nose, a long bare tail, four small legs.</summary>
    public static SceneObject Rat(Scene scene, SceneObject root)
    {
        var m = Once("rat", () => new RatMeshes());
        var fur = Shared("RatFur", () => new Material("RatFur", new Rgba(0.32f, 0.27f, 0.22f), Fur) { Smoothness = 0.2f, TextureScale = 2f });
        var pink = Shared("RatSkin", () => new Material("RatSkin", new Rgba(0.7f, 0.48f, 0.45f)) { Smoothness = 0.4f });
        var eye = Shared("RatEye", () => new Material("RatEye", new Rgba(0.02f, 0.01f, 0.01f)) { Smoothness = 1f, Emission = new Rgba(0.15f, 0.02f, 0.02f) });
        var rat = scene.CreateObject("RatFigure", root);
        var body = rat.CreateChild("RatBody");
        body.Transform.LocalPosition = new Vector3(0f, 0.12f, 0f);
        Part(body, "Torso", m.Body, fur);
        var head = body.CreateChild(RatHead);
        head.Transform.LocalPosition = new Vector3(0f, 0.03f, 0.2f);
        Part(head, "Snout", m.Head, fur);
        Part(head, "Ears", m.Ears, pink);
        Part(head, "Eyes", m.Eyes, eye);
        var tail = body.CreateChild(RatTail);
        tail.Transform.LocalPosition = new Vector3(0f, -0.02f, -0.2f);
        Part(tail, "Tail", m.Tail, pink);
        int i = 0;
        foreach (var (x, z) in new[] { (-0.07f, 0.12f), (0.07f, 0.12f), (-0.08f, -0.1f), (0.08f, -0.1f) })
        {
            var leg = body.CreateChild(RatLeg(i++));
            leg.Transform.LocalPosition = new Vector3(x, -0.04f, z);
            Part(leg, "Leg", m.Leg, pink);
        }
        return body;
    }

    sealed class RatMeshes
    {
        public readonly Mesh Body, Head, Ears, Eyes, Tail, Leg;

        public RatMeshes()
        {
            // hunched: higher over the haunches than at the shoulders
            Body = MeshShapes.Blob(s => new Vector3(s.X * (0.09f + 0.02f * MathF.Max(0f, -s.Z)), s.Y * 0.08f + 0.02f * MathF.Max(0f, -s.Z) * MathF.Max(0f, s.Y), s.Z * 0.19f), 14, 9, "RatBody");
            Head = MeshShapes.Blob(s => new Vector3(s.X * 0.06f * (1f - 0.5f * MathF.Max(0f, s.Z)), s.Y * 0.055f * (1f - 0.4f * MathF.Max(0f, s.Z)), s.Z * 0.1f + 0.03f), 12, 8, "RatHead");
            var ear = MeshShapes.Blob(s => new Vector3(s.X * 0.025f, s.Y * 0.028f, s.Z * 0.006f), 8, 5, "RatEar");
            Ears = MeshShapes.Combine("RatEars", new[] { (ear, Matrix4x4.CreateTranslation(-0.04f, 0.055f, 0f)), (ear, Matrix4x4.CreateTranslation(0.04f, 0.055f, 0f)),
                (MeshShapes.Icosphere(0.012f, 1, "RatNose"), Matrix4x4.CreateTranslation(0f, 0.0f, 0.135f)) });
            var eye = MeshShapes.Icosphere(0.01f, 1, "RatEye");
            Eyes = MeshShapes.Combine("RatEyes", new[] { (eye, Matrix4x4.CreateTranslation(-0.035f, 0.025f, 0.07f)), (eye, Matrix4x4.CreateTranslation(0.035f, 0.025f, 0.07f)) });
            var tail = new List<Vector3>();
            var radii = new List<float>();
            for (int i = 0; i <= 8; i++)
            {
                float t = i / 8f;
                tail.Add(new Vector3(0.05f * MathF.Sin(t * 5f), -0.08f * t, -0.36f * t));
                radii.Add(0.014f * (1f - t) + 0.002f);
            }
            Tail = MeshShapes.Tube(tail, radii, 5, "RatTail");
            Leg = MeshShapes.Tube(new[] { Vector3.Zero, new Vector3(0f, -0.07f, 0.01f), new Vector3(0f, -0.08f, 0.035f) }, new[] { 0.018f, 0.01f, 0.008f }, 5, "RatLeg");
        }
    }

    // ---- the drowned thing in the water

    public const string MonsterRise = "MonsterRise";

    /// <summary>
    /// The thing in the water, the same figure the lost game's stage shows (<see cref="WaterMonsterFigure"/>), hung
    /// under a "MonsterRise" joint that its clips lift out of the water; at rest it lies under the surface.
    /// </summary>
    public static SceneObject Drowned(Scene scene, SceneObject root)
    {
        var rise = scene.CreateObject(MonsterRise, root);
        rise.Transform.LocalPosition = new Vector3(0f, -4.5f, 0f);
        WaterMonsterFigure.Build(scene, rise, "WaterMonster");
        // this one has lain drowned a long time: its hide bleached pale, a faint cold sheen on it in the dark water
        foreach (var r in rise.GetComponentsInChildren<MeshRenderer>())
            if (r.SharedMaterial is { } m && m.Name == "WaterMonsterHide")
            {
                m.Color = new Rgba(0.66f, 0.72f, 0.72f);
                m.Emission = new Rgba(0.1f, 0.12f, 0.12f);
            }
        return rise;
    }

    static SceneObject Part(SceneObject parent, string name, Mesh mesh, Material material)
    {
        var o = parent.CreateChild(name);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return o;
    }
}
