using System.Numerics;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// A small helicopter, nose along its local +Z, its origin on the ground under the mast: a cabin with a glass
/// bubble for a nose, skids, a tail boom with its fin and tail rotor, and the main rotor on its mast. The airframe
/// carries the shake clip and the tail rotor's spin, the rotor its own turning clip; the rotor's blades are added
/// by the targets (one of them is broken until it is taped).
/// </summary>
public static class HelicopterBody
{
    public const float MastTop = 3.5f;
    /// <summary>The pilot's eyes, in the helicopter's space.</summary>
    public static readonly Vector3 PilotEye = new(0.4f, 2.15f, 1.9f);

    public sealed record Built(SceneObject Root, SceneObject Airframe, SceneObject Rotor, SceneObject Nose, Vector3 FillerAt, Vector3 DoorSide);

    public static Built Build(HouseKit kit, VehicleShapes s, SceneObject parent, string name)
    {
        var root = s.Group(name, parent, Vector3.Zero);
        var frame = s.Group("Airframe", root, Vector3.Zero);
        var paint = s.Paint("HeliPaint", new Rgba(0.36f, 0.42f, 0.36f), 0.45f, 0.2f);
        var stripe = s.Paint("HeliStripe", new Rgba(0.75f, 0.72f, 0.62f), 0.4f);
        var dark = s.Paint("HeliDark", new Rgba(0.06f, 0.06f, 0.07f), 0.5f, 0.5f);
        var glass = s.Paint("HeliGlass", new Rgba(0.35f, 0.45f, 0.5f, 0.3f), 1f, seeThrough: true);
        var metal = kit.Content.Material("Metal");

        // the cabin and its bubble nose
        s.Box("Cabin", frame, new Vector3(0, 1.45f, 0.1f), new Vector3(2.2f, 1.9f, 3.2f), paint);
        s.Box("Belly", frame, new Vector3(0, 0.62f, 0.3f), new Vector3(1.9f, 0.3f, 3.4f), paint);
        s.Box("StripeL", frame, new Vector3(-1.105f, 1.0f, 0.1f), new Vector3(0.02f, 0.18f, 3.1f), stripe);
        s.Box("StripeR", frame, new Vector3(1.105f, 1.0f, 0.1f), new Vector3(0.02f, 0.18f, 3.1f), stripe);
        s.Ball("NoseShell", frame, new Vector3(0, 1.1f, 1.75f), 1.05f, paint, new Vector3(1f, 0.6f, 0.9f));
        s.Ball("Canopy", frame, new Vector3(0, 1.65f, 1.75f), 1.0f, glass, new Vector3(1.05f, 0.85f, 1.0f));
        s.Box("DoorOutline", frame, new Vector3(1.11f, 1.45f, 0.7f), new Vector3(0.02f, 1.3f, 1.0f), dark);
        s.Box("DoorWindow", frame, new Vector3(1.115f, 1.75f, 0.7f), new Vector3(0.02f, 0.55f, 0.8f), glass);
        s.Box("Engine", frame, new Vector3(0, 2.62f, -0.4f), new Vector3(1.3f, 0.5f, 2.0f), paint);
        s.Box("Exhaust", frame, new Vector3(0, 2.6f, -1.5f), new Vector3(0.5f, 0.35f, 0.3f), dark);
        s.Cylinder("Mast", frame, new Vector3(0, 3.15f, 0), 0.12f, 0.7f, metal);

        // the tail boom, the fin and the tail rotor
        s.Cylinder("Boom", frame, new Vector3(0, 2.05f, -3.9f), 0.28f, 5f, paint, new Vector3(90f, 0, 0));
        s.Cylinder("BoomTip", frame, new Vector3(0, 2.1f, -6.9f), 0.17f, 1.4f, paint, new Vector3(90f, 0, 0));
        s.Box("Fin", frame, new Vector3(0, 2.75f, -7.4f), new Vector3(0.1f, 1.4f, 0.9f), paint, new Vector3(-15f, 0, 0));
        s.Box("Stabiliser", frame, new Vector3(0, 2.05f, -6.3f), new Vector3(1.8f, 0.06f, 0.45f), paint);
        s.Ball("Beacon", frame, new Vector3(0, 3.45f, -7.55f), 0.09f, s.Paint("HeliBeacon", new Rgba(1f, 0.1f, 0.05f), glow: new Rgba(0.9f, 0.05f, 0.02f)));
        var tail = s.Group("TailRotor", frame, new Vector3(0.14f, 3.0f, -7.5f));
        s.Box("TailBladeA", tail, Vector3.Zero, new Vector3(0.04f, 1.3f, 0.12f), dark);
        s.Box("TailBladeB", tail, Vector3.Zero, new Vector3(0.04f, 0.12f, 1.3f), dark);

        // the skids on their struts
        foreach (float x in new[] { -1.05f, 1.05f })
        {
            s.Cylinder("Skid", frame, new Vector3(x, 0.08f, 0.3f), 0.06f, 4.2f, metal, new Vector3(90f, 0, 0));
            foreach (float z in new[] { -0.8f, 1.3f })
                s.Box("Strut", frame, new Vector3(x * 0.93f, 0.35f, z), new Vector3(0.06f, 0.6f, 0.06f), metal, new Vector3(0, 0, -MathF.Sign(x) * 12f));
        }
        s.Ball("LandingLight", frame, new Vector3(0, 0.55f, 2.3f), 0.1f, s.Paint("HeliLight", new Rgba(1f, 0.95f, 0.8f), glow: new Rgba(1f, 0.95f, 0.8f)));
        var beam = s.Group("LandingBeam", frame, new Vector3(0, 0.2f, 4.5f));
        beam.AddComponent(new Light { Color = new Rgba(1f, 0.95f, 0.82f), Intensity = 1.3f, Range = 14f });

        // the airframe shakes as the rotor winds up, and the tail rotor spins with it
        frame.AddComponent<Animation>().WithClips(new ClipBuilder(Escape.CheckExitDoor.ShakeClip, 0.3f).Loop()
            .Rotate("", (0f, Vector3.Zero), (0.08f, new Vector3(0.4f, 0, -0.3f)), (0.16f, new Vector3(-0.3f, 0, 0.4f)), (0.24f, new Vector3(0.2f, 0, 0.2f)), (0.3f, Vector3.Zero))
            .Spin("TailRotor", (0f, Vector3.Zero), (0.3f, new Vector3(720f, 0, 0)))
            .Build());

        // the rotor turns about the mast; the blades go on it
        var rotor = s.Group("heliRotor", frame, new Vector3(0, MastTop, 0));
        s.Cylinder("Hub", rotor, Vector3.Zero, 0.22f, 0.18f, metal);
        rotor.AddComponent<Animation>().WithClips(new ClipBuilder(Escape.CheckExitDoor.RotorClip, 0.6f).Loop()
            .Spin("", (0f, Vector3.Zero), (0.6f, new Vector3(0, 360f, 0)))
            .Build());

        // the nose the captors' volume feels, and the body one walks round
        var nose = s.Group(EscapeNames.HeliFront, frame, new Vector3(0, 0.9f, 2.6f));
        var noseBox = nose.AddComponent<BoxCollider>();
        noseBox.Size = new Vector3(1.8f, 1.6f, 1.0f);
        noseBox.IsTrigger = true;
        var cabin = s.Group("HeliSolid", frame, new Vector3(0, 1.4f, 0.4f));
        cabin.AddComponent<BoxCollider>().Size = new Vector3(2.3f, 2.6f, 4.6f);
        var boom = s.Group("HeliBoomSolid", frame, new Vector3(0, 2.3f, -4.8f));
        boom.AddComponent<BoxCollider>().Size = new Vector3(0.7f, 1.2f, 5.6f);

        return new Built(root, frame, rotor, nose, new Vector3(1.13f, 1.25f, -0.9f), new Vector3(2.6f, 0f, 0.7f));
    }
}
