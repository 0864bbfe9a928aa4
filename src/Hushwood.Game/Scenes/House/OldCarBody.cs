using System.Numerics;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// An old saloon car, nose along its local +Z, its origin on the ground under its middle: a rounded body on four
/// wheels, a cabin of pillars and glass with two seats and a steering wheel, headlamps and tail lamps, chrome
/// bumpers, and the bonnet and boot lid as loose panels a crash can shake off.
/// </summary>
public static class OldCarBody
{
    public const float Width = 2.0f, Length = 4.4f, Height = 1.65f;
    /// <summary>The driver's eyes, in the car's space.</summary>
    public static readonly Vector3 DriverEye = new(-0.42f, 1.38f, -0.05f);

    public sealed record Built(SceneObject Root, SceneObject Bonnet, SceneObject BootLid, SceneObject RearBumper);

    public static Built Build(HouseKit kit, VehicleShapes s, SceneObject parent, string name)
    {
        var root = s.Group(name, parent, Vector3.Zero);
        var paint = s.Paint("CarPaint", new Rgba(0.3f, 0.13f, 0.1f), 0.55f, 0.2f);
        var chrome = s.Paint("CarChrome", new Rgba(0.7f, 0.7f, 0.72f), 0.8f, 0.9f);
        var tyre = s.Paint("CarTyre", new Rgba(0.04f, 0.04f, 0.04f), 0.2f);
        var glass = kit.Content.Material("Glass");
        var seat = s.Paint("CarSeat", new Rgba(0.18f, 0.14f, 0.11f), 0.2f);
        var lamp = s.Paint("CarHeadlamp", new Rgba(1f, 0.93f, 0.7f), glow: new Rgba(1f, 0.9f, 0.6f));
        var tail = s.Paint("CarTailLamp", new Rgba(0.8f, 0.08f, 0.05f), glow: new Rgba(0.6f, 0.04f, 0.02f));
        float hw = Width / 2, hl = Length / 2;

        // the body: a long low box with rounded wings over the wheels
        s.Box("Body", root, new Vector3(0, 0.72f, 0), new Vector3(Width, 0.56f, Length - 0.2f), paint);
        s.Box("Sill", root, new Vector3(0, 0.42f, 0), new Vector3(Width - 0.1f, 0.12f, Length - 0.6f), paint);
        foreach (float z in new[] { -1.4f, 1.4f })
            foreach (float x in new[] { -hw + 0.05f, hw - 0.05f })
                s.Cylinder("Wing", root, new Vector3(x, 0.62f, z), 0.5f, 0.16f, paint, new Vector3(0, 0, 90f));
        s.Box("Nose", root, new Vector3(0, 0.66f, hl - 0.05f), new Vector3(Width - 0.25f, 0.44f, 0.12f), paint);
        s.Box("Grille", root, new Vector3(0, 0.66f, hl + 0.02f), new Vector3(0.9f, 0.3f, 0.04f), chrome);
        s.Box("Tail", root, new Vector3(0, 0.7f, -hl + 0.05f), new Vector3(Width - 0.25f, 0.46f, 0.12f), paint);

        // the wheels, with hubcaps
        foreach (float z in new[] { -1.4f, 1.4f })
            foreach (float x in new[] { -hw + 0.02f, hw - 0.02f })
            {
                s.Cylinder("Tyre", root, new Vector3(x, 0.38f, z), 0.38f, 0.26f, tyre, new Vector3(0, 0, 90f));
                s.Cylinder("Hubcap", root, new Vector3(x + MathF.Sign(x) * 0.12f, 0.38f, z), 0.2f, 0.04f, chrome, new Vector3(0, 0, 90f));
            }

        // the cabin: a roof on four pillars, glass all round
        float cabinZ = -0.3f, cabinLength = 2.1f, sill = 1.0f, roof = Height;
        s.Box("Roof", root, new Vector3(0, roof - 0.04f, cabinZ), new Vector3(Width - 0.3f, 0.08f, cabinLength - 0.3f), paint);
        foreach (float x in new[] { -hw + 0.17f, hw - 0.17f })
            foreach (float z in new[] { cabinZ - cabinLength / 2 + 0.12f, cabinZ + cabinLength / 2 - 0.12f })
                s.Box("Pillar", root, new Vector3(x, (sill + roof) / 2, z), new Vector3(0.08f, roof - sill, 0.1f), paint);
        s.Box("Windscreen", root, new Vector3(0, (sill + roof) / 2, cabinZ + cabinLength / 2 - 0.12f), new Vector3(Width - 0.4f, roof - sill - 0.05f, 0.03f), glass, new Vector3(-14f, 0, 0));
        s.Box("RearWindow", root, new Vector3(0, (sill + roof) / 2, cabinZ - cabinLength / 2 + 0.12f), new Vector3(Width - 0.4f, roof - sill - 0.05f, 0.03f), glass, new Vector3(14f, 0, 0));
        foreach (float x in new[] { -hw + 0.16f, hw - 0.16f })
            s.Box("SideWindow", root, new Vector3(x, (sill + roof) / 2, cabinZ), new Vector3(0.03f, roof - sill - 0.08f, cabinLength - 0.35f), glass);
        s.Box("Dashboard", root, new Vector3(0, sill + 0.05f, cabinZ + cabinLength / 2 - 0.3f), new Vector3(Width - 0.35f, 0.16f, 0.3f), seat);
        foreach (float x in new[] { -0.42f, 0.42f })
        {
            s.Box("SeatBase", root, new Vector3(x, 0.85f, cabinZ - 0.2f), new Vector3(0.6f, 0.16f, 0.55f), seat);
            s.Box("SeatBack", root, new Vector3(x, 1.2f, cabinZ - 0.5f), new Vector3(0.6f, 0.6f, 0.12f), seat, new Vector3(-10f, 0, 0));
        }
        s.Cylinder("SteeringWheel", root, new Vector3(-0.42f, 1.12f, cabinZ + cabinLength / 2 - 0.55f), 0.19f, 0.03f, seat, new Vector3(60f, 0, 0));
        s.Cylinder("SteeringColumn", root, new Vector3(-0.42f, 1.05f, cabinZ + cabinLength / 2 - 0.4f), 0.03f, 0.35f, chrome, new Vector3(60f, 0, 0));

        // lamps: round headlamps in chrome rims, red tail lamps
        foreach (float x in new[] { -0.7f, 0.7f })
        {
            s.Cylinder("HeadlampRim", root, new Vector3(x, 0.8f, hl + 0.02f), 0.16f, 0.06f, chrome, new Vector3(90f, 0, 0));
            s.Cylinder("Headlamp", root, new Vector3(x, 0.8f, hl + 0.05f), 0.13f, 0.03f, lamp, new Vector3(90f, 0, 0));
            s.Box("TailLamp", root, new Vector3(x, 0.82f, -hl - 0.01f), new Vector3(0.22f, 0.12f, 0.04f), tail);
        }
        // the lamps throw their light ahead of the car
        var beam = s.Group("Headlights", root, new Vector3(0, 0.9f, hl + 1.2f));
        beam.AddComponent(new Light { Color = new Rgba(1f, 0.9f, 0.65f), Intensity = 1.1f, Range = 7f });
        s.Box("FrontBumper", root, new Vector3(0, 0.45f, hl + 0.12f), new Vector3(Width + 0.1f, 0.14f, 0.1f), chrome);

        // the loose panels, held still until a crash shakes them off
        var bonnet = s.Box("motorhuv", root, new Vector3(0, 1.02f, 1.45f), new Vector3(Width - 0.15f, 0.05f, 1.3f), paint);
        bonnet.AddComponent(new Rigidbody { Mass = 12f, IsKinematic = true });
        bonnet.AddComponent<BoxCollider>().Size = new Vector3(Width - 0.15f, 0.05f, 1.3f);
        var boot = s.Box("baklucka", root, new Vector3(0, 1.02f, -1.75f), new Vector3(Width - 0.15f, 0.05f, 0.8f), paint);
        boot.AddComponent(new Rigidbody { Mass = 8f, IsKinematic = true });
        boot.AddComponent<BoxCollider>().Size = new Vector3(Width - 0.15f, 0.05f, 0.8f);
        var rearBumper = s.Box("RearBumper", root, new Vector3(0, 0.45f, -hl - 0.12f), new Vector3(Width + 0.1f, 0.14f, 0.1f), chrome);
        rearBumper.AddComponent(new Rigidbody { Mass = 6f, IsKinematic = true });
        var brush = rearBumper.AddComponent<BoxCollider>();
        brush.Size = new Vector3(Width + 0.3f, 0.6f, 0.4f);
        brush.IsTrigger = true;

        // the body one walks round, not through
        var solid = s.Group("CarSolid", root, new Vector3(0, 0.85f, 0));
        solid.AddComponent<BoxCollider>().Size = new Vector3(Width, 1.5f, Length);
        solid.Tag = "Untagged";
        return new Built(root, bonnet, boot, rearBumper);
    }
}
