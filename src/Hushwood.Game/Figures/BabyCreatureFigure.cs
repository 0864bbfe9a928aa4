/*
 * Builds one crawling figure as a tree of scene objects: Build hangs empty joints under a body
 * object and gives them children that carry the meshes. A joint holds only an offset from its
 * parent, and each mesh is modelled in its joint's space, so the offsets and the mesh profiles
 * have to agree. The path members spell the same nesting as strings, for clips to find the joints
 * by. Meshes are generated on the first Build and shared by later ones, while objects and
 * materials are made afresh on each call.
 */
using System.Numerics;
using Hushwood.Game.Content;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Content.TexturePainter;

namespace Hushwood.Game.Figures;

/// <summary>
/// The live baby creature's figure, jointed for its clips (a jaw that drops, elbows and knees that fold): a pale, hairless infant grown wrong, on all fours, its swollen head too big for it,
/// black eyes sunk deep, a wide mouth of needle teeth in a jaw that drops open, and long thin limbs that hold its
/// belly clear of the ground. Smooth generated meshes on empty joints the clips turn, over a painted skin of
/// blotches and blue veins. It stands on its root's origin and faces +Z.
/// </summary>
public static class BabyCreatureFigure
{
    public const string Body = "PallidoraBabyBody";
    public const string Bone = "PallidoraBone";
    public const string Pelvis = "Pelvis", Chest = "Chest", Head = "Head", Jaw = "Jaw";
    public const string ArmL = "ArmL", ArmR = "ArmR", LegL = "LegL", LegR = "LegR";
    public const string ForearmL = "ForearmL", ForearmR = "ForearmR", ShinL = "ShinL", ShinR = "ShinR";

    /// <summary>
    /// Each offset is measured from the parent joint, not from the root. Unturned, they add up: the
    /// chest stands at (0, 0.68, 0.22) from the body, the head at (0, 0.88, 0.54) and the jaw at
    /// (0, 0.76, 0.66).
    /// </summary>
    public static readonly Vector3 PelvisAt = new(0f, 0.62f, -0.3f);
    public static readonly Vector3 ChestAt = new(0f, 0.06f, 0.52f);
    public static readonly Vector3 HeadAt = new(0f, 0.2f, 0.32f);
    public static readonly Vector3 JawAt = new(0f, -0.12f, 0.12f);
    /// <summary>
    /// Shoulder and hip are given for the right side; Build negates X for the left.
    /// </summary>
    public static readonly Vector3 ShoulderAt = new(0.26f, -0.04f, 0.05f);
    public static readonly Vector3 HipAt = new(0.24f, -0.02f, -0.02f);
    /// <summary>
    /// These set both the limb meshes and where the next joint hangs. The knee lies 0.7 of UpperLeg
    /// down and 0.7 forward, 0.238 each way, which makes a thigh about 0.337 long.
    /// </summary>
    public const float UpperArm = 0.36f, UpperLeg = 0.34f;

    /// <summary>
    /// Paths start below the body object and leave its name out: this one gives
    /// PallidoraBone/Pelvis. They must follow the nesting in Build, or a clip would look for a
    /// joint that is not there.
    /// </summary>
    public static string PelvisPath => $"{Bone}/{Pelvis}";
    public static string ChestPath => $"{PelvisPath}/{Chest}";
    public static string HeadPath => $"{ChestPath}/{Head}";
    public static string JawPath => $"{HeadPath}/{Jaw}";
    public static string ArmPath(string arm) => $"{ChestPath}/{arm}";
    public static string ForearmPath(string arm, string forearm) => $"{ArmPath(arm)}/{forearm}";
    public static string LegPath(string leg) => $"{PelvisPath}/{leg}";
    public static string ShinPath(string leg, string shin) => $"{LegPath(leg)}/{shin}";

    /// <summary>
    /// One thread runs the constructor while others wait for it. If it throws, the Lazy keeps the
    /// exception and throws it again on every later use.
    /// </summary>
    static readonly Lazy<Meshes> Made = new(() => new Meshes(), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The figure's parts: the object that carries its clips, and the head it turns.</summary>
    public sealed record Parts(SceneObject Body, SceneObject Head, SceneObject Eyes);

    /// <summary>
    /// Both arguments are checked before anything is created, so a null leaves the scene untouched.
    /// The meshes are shared between figures: altering one here would change them all.
    /// </summary>
    public static Parts Build(Scene scene, SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(root);
        var m = Made.Value;
        var skin = new Material("PallidoraSkin", new Rgba(0.93f, 0.9f, 0.86f), SkinTexture) { Smoothness = 0.45f, TextureScale = 1.5f, Emission = new Rgba(0.07f, 0.07f, 0.075f) };
        var gums = new Material("PallidoraGums", new Rgba(0.42f, 0.06f, 0.08f)) { Smoothness = 0.7f };
        var teeth = new Material("PallidoraTeeth", new Rgba(0.86f, 0.83f, 0.7f)) { Smoothness = 0.6f };
        var eye = new Material("PallidoraEye", new Rgba(0.02f, 0.02f, 0.02f)) { Smoothness = 0.98f, Emission = new Rgba(0.05f, 0.0f, 0.0f) };

        var body = scene.CreateObject(Body, root);
        var bone = body.CreateChild(Bone);
        var pelvis = Joint(bone, Pelvis, PelvisAt);
        Part(pelvis, "Hips", m.Hips, skin);
        var chest = Joint(pelvis, Chest, ChestAt);
        Part(chest, "Belly", m.Belly, skin);
        // The thigh and shin bend only in the plane X = 0, so the same meshes serve both sides and
        // only the hip offset is mirrored.
        foreach (var (leg, shin, side) in new[] { (LegL, ShinL, -1f), (LegR, ShinR, 1f) })
        {
            var thigh = Joint(pelvis, leg, new Vector3(side * HipAt.X, HipAt.Y, HipAt.Z));
            Part(thigh, leg + "Skin", m.Thigh, skin);
            // This is the last point of the thigh tube. At rest the knee is 0.62 - 0.02 - 0.238 =
            // 0.362 above the root, and the foot, 0.33 below it and 0.035 thick either way, just
            // meets the ground.
            var lower = Joint(thigh, shin, new Vector3(0f, -UpperLeg * 0.7f, UpperLeg * 0.7f));
            Part(lower, shin + "Skin", m.Shin, skin);
        }
        foreach (var (arm, forearm, side) in new[] { (ArmL, ForearmL, -1f), (ArmR, ForearmR, 1f) })
        {
            var upper = Joint(chest, arm, new Vector3(side * ShoulderAt.X, ShoulderAt.Y, ShoulderAt.Z));
            // The upper arm bows outwards, so unlike the leg it needs a mesh for each side.
            Part(upper, arm + "Skin", side < 0 ? m.UpperArmL : m.UpperArmR, skin);
            // This matches the end of the tube made in Arm. The elbow rests 0.352 above the root,
            // which puts the palm, 0.32 lower, flat on the ground.
            var lower = Joint(upper, forearm, new Vector3(side * 0.1f, -UpperArm * 0.8f, 0.12f));
            Part(lower, forearm + "Skin", m.Forearm, skin);
            Part(lower, forearm + "Hand", m.Hand, skin);
        }
        var head = Joint(chest, Head, HeadAt);
        Part(head, "Skull", m.Skull, skin);
        // Both eyes hang from one empty object, so a caller can handle them together through
        // Parts.Eyes.
        var eyes = head.CreateChild("PallidoraEyes");
        foreach (float side in new[] { -1f, 1f })
        {
            var e = Part(eyes, side < 0 ? "EyeL" : "EyeR", m.Eye, eye);
            // The eyes have to sit in the sockets that Skull presses and darkens near X = 0.13, Y
            // = 0.05; move them together.
            e.Transform.LocalPosition = new Vector3(side * 0.13f, 0.06f, 0.3f);
        }
        Part(head, "UpperTeeth", m.UpperTeeth, teeth);
        Part(head, "UpperGums", m.UpperGums, gums);
        // The lower gums and teeth hang from the jaw and the upper ones from the head, so turning
        // this joint alone opens the mouth.
        var jaw = Joint(head, Jaw, JawAt);
        Part(jaw, "JawSkin", m.Jaw, skin);
        Part(jaw, "LowerGums", m.LowerGums, gums);
        Part(jaw, "LowerTeeth", m.LowerTeeth, teeth);
        return new Parts(body, head, eyes);
    }

    /// <summary>Pale skin, faintly grey-green in its blotches, with blue veins branching under it.</summary>
    public static Texture SkinTexture => SharedTextures.Once("PallidoraSkin", () => Paint("PallidoraSkin", 128, (u, v) =>
    {
        float mottle = Fractal(u, v, 5, 4, 701);
        // The distance of the noise from 0.5 is near zero only along the lines where it crosses
        // 0.5, and those thin contours become the veins.
        float vein = MathF.Abs(Fractal(u * 1.7f, v * 1.2f, 3, 4, 702) - 0.5f);
        float fine = MathF.Abs(Fractal(u * 3f, v * 2.5f, 4, 3, 703) - 0.5f);
        float k = 0.88f + mottle * 0.14f;
        var c = new Rgba(k, k * 0.98f, k * 0.93f);
        // Blotches begin where mottle passes 0.55 and never tint by more than 0.35: a mottle of
        // 0.75 gives 0.4 * 0.35 = 0.14.
        c = Rgba.Lerp(c, new Rgba(0.72f, 0.78f, 0.7f), Math.Clamp((mottle - 0.55f) * 2f, 0f, 1f) * 0.35f);
        c = Rgba.Lerp(c, new Rgba(0.45f, 0.5f, 0.78f), (vein < 0.02f ? 1f : 0f) * 0.55f);
        return Rgba.Lerp(c, new Rgba(0.6f, 0.55f, 0.75f), (fine < 0.012f ? 1f : 0f) * 0.3f);
    }));

    static SceneObject Joint(SceneObject parent, string name, Vector3 local)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = local;
        return o;
    }

    /// <summary>
    /// The new object is left at its parent's origin, so the mesh must already be placed relative
    /// to the joint. Only the eyes are moved afterwards.
    /// </summary>
    static SceneObject Part(SceneObject parent, string name, Mesh mesh, Material material)
    {
        var o = parent.CreateChild(name);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return o;
    }

    /// <summary>
    /// An eased step from 0 at a to 1 at b. The edges may run downwards: Smooth(0.2, -1, -0.4) is
    /// halfway and gives 0.5. They must differ, since their difference is the divisor.
    /// </summary>
    static float Smooth(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>The meshes, made once a process and shared.</summary>
    sealed class Meshes
    {
        public readonly Mesh Hips, Belly, Thigh, Shin, UpperArmL, UpperArmR, Forearm, Hand, Skull, Eye, Jaw, UpperTeeth, LowerTeeth, UpperGums, LowerGums;

        public Meshes()
        {
            // a small rump, and the swollen belly hanging under the ribs towards the chest
            Hips = MeshShapes.Blob(s => new Vector3(s.X * 0.26f, s.Y * 0.2f, s.Z * 0.24f), 16, 10, "BabyHips");
            Belly = MeshShapes.Painted(MeshShapes.Blob(s =>
            {
                // The sag grows from nothing at 0.2 to 0.08 at the very bottom, where it both
                // widens the belly and lowers it to -0.304.
                float sag = Smooth(0.2f, -1f, s.Y) * 0.08f;
                // The ripple of the ribs runs along Z and is held to the upper half by the Max.
                float ribs = MathF.Max(0f, s.Y) * MathF.Sin(s.Z * 18f) * 0.012f;
                // The shift of -0.2 in Z carries the belly back from the chest joint towards the
                // hips, so the two meshes overlap.
                return new Vector3(s.X * (0.27f + sag), s.Y * 0.24f - sag * 0.8f + ribs, s.Z * 0.42f - 0.2f);
            }, 20, 14, "BabyBelly"), (p, _) => Shade(p.Y < -0.15f ? 0.85f : 1f));
            // The last point must stay equal to the knee offset in Build, or the shin would part
            // from the thigh.
            Thigh = MeshShapes.Tube(new[] { Vector3.Zero, new Vector3(0f, -UpperLeg * 0.4f, UpperLeg * 0.35f), new Vector3(0f, -UpperLeg * 0.7f, UpperLeg * 0.7f) },
                new[] { 0.1f, 0.085f, 0.07f }, 10, "BabyThigh");
            // the shin folds back along the ground to a splayed foot, its sole on the ground under the hip
            Shin = MeshShapes.Combine("BabyShin", new[]
            {
                (MeshShapes.Tube(new[] { Vector3.Zero, new Vector3(0f, -0.2f, -0.15f), new Vector3(0f, -0.31f, -0.3f) }, new[] { 0.065f, 0.05f, 0.045f }, 9, "BabyShinTube"), Matrix4x4.Identity),
                (MeshShapes.Blob(s => new Vector3(s.X * 0.07f, s.Y * 0.035f, s.Z * 0.11f), 10, 6, "BabyFoot"), MeshShapes.Place(new Vector3(0f, -0.33f, -0.36f))),
            });
            UpperArmR = Arm(1f);
            UpperArmL = Arm(-1f);
            Forearm = MeshShapes.Tube(new[] { Vector3.Zero, new Vector3(0f, -0.15f, 0.04f), new Vector3(0f, -0.3f, 0.06f) }, new[] { 0.05f, 0.042f, 0.036f }, 9, "BabyForearm");
            // a hand spread flat on the ground, its long fingers reaching forward
            var fingers = new List<(Mesh, Matrix4x4)> { (MeshShapes.Blob(s => new Vector3(s.X * 0.07f, s.Y * 0.03f, s.Z * 0.07f), 10, 6, "BabyPalm"), MeshShapes.Place(new Vector3(0f, -0.32f, 0.1f))) };
            for (int i = 0; i < 4; i++)
            {
                // The roots lie at -0.045, -0.015, 0.015 and 0.045. Each finger also leans
                // outwards by its own x, which spreads the tips and keeps the hand symmetrical,
                // fit for either arm.
                float x = -0.045f + i * 0.03f;
                fingers.Add((MeshShapes.Tube(new[] { Vector3.Zero, new Vector3(x * 0.4f, 0f, 0.07f), new Vector3(x * 0.9f, -0.01f, 0.13f) }, new[] { 0.012f, 0.01f, 0.007f }, 6, "BabyFinger"),
                    MeshShapes.Place(new Vector3(x, -0.325f, 0.15f))));
            }
            Hand = MeshShapes.Combine("BabyHand", fingers);

            // the head: a swollen bald dome over a small pinched face, deep sockets, no nose to speak of, a slit
            // where the mouth cuts across under the cheeks
            Skull = MeshShapes.Painted(MeshShapes.Blob(s =>
            {
                float dome = 1f + 0.22f * Smooth(-0.1f, 0.9f, s.Y) + 0.06f * Smooth(0.2f, -0.9f, s.Z);
                var p = new Vector3(s.X * 0.3f * dome, s.Y * 0.3f * (1f + 0.1f * MathF.Max(0f, s.Y)), s.Z * 0.31f * dome);
                // Gauss sees only X and Y, so without this fade the face would be pressed into the
                // back of the head too.
                float front = Smooth(0.2f, 0.8f, s.Z);
                // The absolute value lets one bump stand for both the left and the right side.
                float ax = MathF.Abs(s.X);
                float socket = Gauss(ax - 0.4f, s.Y - 0.18f, 0.2f, 0.14f) * front;
                float mouth = Gauss(s.X, s.Y + 0.4f, 0.55f, 0.08f) * front;
                float bulge = Gauss(ax - 0.55f, s.Y + 0.2f, 0.2f, 0.2f) * front;
                return p - new Vector3(0f, 0f, 0.07f * socket + 0.05f * mouth) + new Vector3(0f, 0f, 0.02f * bulge);
            }, 28, 20, "BabySkull"), (p, _) =>
            {
                // The painter gets the finished position p, not the direction s, so the socket is
                // given again in mesh units: 0.4 and 0.18 on the sphere become about 0.13 and 0.05
                // here.
                float front = Smooth(0.05f, 0.25f, p.Z);
                float socket = Gauss(MathF.Abs(p.X) - 0.13f, p.Y - 0.05f, 0.07f, 0.05f) * front;
                return Shade(1f - 0.75f * socket);
            });
            Eye = MeshShapes.Blob(s => new Vector3(s.X * 0.05f, s.Y * 0.045f, s.Z * 0.03f), 10, 8, "BabyEye");
            Jaw = MeshShapes.Blob(s => new Vector3(s.X * 0.2f, s.Y * 0.06f - 0.02f, s.Z * 0.14f + 0.04f), 16, 8, "BabyJaw");
            UpperGums = MeshShapes.Blob(s => new Vector3(s.X * 0.17f, s.Y * 0.025f, s.Z * 0.04f), 12, 6, "BabyUpperGums");
            LowerGums = MeshShapes.Blob(s => new Vector3(s.X * 0.16f, s.Y * 0.022f, s.Z * 0.04f), 12, 6, "BabyLowerGums");
            UpperTeeth = Teeth(new Vector3(0f, -0.11f, 0.26f), -1f, 9, "BabyUpperTeeth");
            LowerTeeth = Teeth(new Vector3(0f, 0.03f, 0.15f), 1f, 8, "BabyLowerTeeth");
            // The gums were shaped about the origin and are replaced here by copies moved to the
            // mouth, the upper in head space and the lower in jaw space.
            UpperGums = MeshShapes.Transformed(UpperGums, MeshShapes.Place(new Vector3(0f, -0.1f, 0.245f)));
            LowerGums = MeshShapes.Transformed(LowerGums, MeshShapes.Place(new Vector3(0f, 0.02f, 0.14f)));
        }

        static Mesh Arm(float side) => MeshShapes.Tube(new[] { Vector3.Zero, new Vector3(side * 0.05f, -UpperArm * 0.45f, 0.06f), new Vector3(side * 0.1f, -UpperArm * 0.8f, 0.12f) },
            new[] { 0.075f, 0.06f, 0.05f }, 10, side < 0 ? "BabyUpperArmL" : "BabyUpperArmR");

        /// <summary>A row of thin cones round the front of the mouth, points up or down.</summary>
        static Mesh Teeth(Vector3 centre, float up, int count, string name)
        {
            var parts = new List<(Mesh, Matrix4x4)>();
            for (int i = 0; i < count; i++)
            {
                // Centres the row on angle 0 and spaces it by 2.2 / count radians: nine teeth run
                // from about -0.98 to 0.98.
                float a = (i - (count - 1) / 2f) / count * 2.2f;
                // The middle tooth stands at centre, and the outer ones curve aside and slightly
                // back.
                var at = centre + new Vector3(MathF.Sin(a) * 0.15f, 0f, MathF.Cos(a) * 0.03f - 0.03f);
                // The remainder cycles 0, 1, 2, giving lengths of 0.05, 0.07 and 0.09 in turn, the
                // same on each run.
                float length = 0.05f + 0.02f * ((i * 7) % 3);
                // The sign of up sends the tip above or below the base, and its size would scale
                // the length, so callers pass 1 or -1.
                var cone = MeshShapes.Lathe(new[] { new Vector2(0f, 0f), new Vector2(0.012f, 0f), new Vector2(0f, length * up) }, 6, "Tooth");
                parts.Add((cone, MeshShapes.Place(at)));
            }
            return MeshShapes.Combine(name, parts);
        }

        static Rgba Shade(float k) => new(k, k, k);

        /// <summary>
        /// A bump of height 1 at the centre, falling to about 0.61 one width away along either
        /// axis. Both widths must be above zero.
        /// </summary>
        static float Gauss(float x, float y, float sx, float sy) => MathF.Exp(-(x * x) / (2f * sx * sx) - (y * y) / (2f * sy * sy));
    }
}
