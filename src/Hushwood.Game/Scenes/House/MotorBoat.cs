using System.Numerics;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// A small wooden motor boat, bow along its local +Z, its origin on the waterline in the middle: a painted hull
/// with a pointed bow, a deck one stands on, a bench, a helm console with a windscreen, a fuel tank with a lid, and
/// an outboard motor hanging on the transom. The parts the player fits (spark plug, wheel, fuel) have their places
/// marked for the targets.
/// </summary>
public static class MotorBoat
{
    public const float Beam = 2.0f, Length = 4.4f;
    /// <summary>The deck the player stands on lies this far under the waterline's reference.</summary>
    public const float DeckY = 0.05f;
    public const float GunwaleY = 0.45f;

    /// <summary>The built boat: its root and the places of the parts, in the root's space.</summary>
    public sealed record Built(SceneObject Root, Vector3 MotorTop, Vector3 HelmFace, Vector3 TankTop, SceneObject TankLid, SceneObject Stern);

    public static Built Build(HouseKit kit, VehicleShapes s, SceneObject parent, string name)
    {
        var root = s.Group(name, parent, Vector3.Zero);
        var paint = s.Paint("BoatHull", new Rgba(0.62f, 0.6f, 0.54f), 0.35f);
        var stripe = s.Paint("BoatStripe", new Rgba(0.45f, 0.08f, 0.06f), 0.3f);
        var wood = kit.Content.Material("DarkWood");
        var metal = kit.Content.Material("Metal");
        var black = s.Paint("BoatMotor", new Rgba(0.07f, 0.07f, 0.08f), 0.6f, 0.3f);

        float half = Beam / 2, hl = Length / 2;
        // the bottom and the sides, tapering into the bow
        s.Box("Bottom", root, new Vector3(0, -0.3f, -0.2f), new Vector3(Beam - 0.3f, 0.12f, Length - 0.4f), paint);
        foreach (float side in new[] { -1f, 1f })
        {
            s.Box("Side", root, new Vector3(side * half, 0.05f, -0.3f), new Vector3(0.08f, 0.8f, Length - 0.6f), paint);
            s.Box("Stripe", root, new Vector3(side * (half + 0.045f), -0.12f, -0.3f), new Vector3(0.02f, 0.12f, Length - 0.6f), stripe);
            s.Box("Gunwale", root, new Vector3(side * half, GunwaleY + 0.02f, -0.3f), new Vector3(0.16f, 0.06f, Length - 0.6f), wood);
            // the bow planks meet at the stem
            var bow = s.Box("BowPlank", root, new Vector3(side * half * 0.5f, 0.05f, hl - 0.05f), new Vector3(0.08f, 0.8f, 1.3f), paint, new Vector3(0, -side * 38f, 0));
            _ = bow;
            s.Box("BowGunwale", root, new Vector3(side * half * 0.5f, GunwaleY + 0.02f, hl - 0.05f), new Vector3(0.14f, 0.06f, 1.3f), wood, new Vector3(0, -side * 38f, 0));
        }
        s.Box("BowDeck", root, new Vector3(0, GunwaleY - 0.02f, hl - 0.25f), new Vector3(1.2f, 0.05f, 0.8f), wood);
        s.Box("Stem", root, new Vector3(0, 0.05f, hl + 0.45f), new Vector3(0.1f, 0.85f, 0.1f), wood);
        s.Box("Transom", root, new Vector3(0, 0.05f, -hl + 0.1f), new Vector3(Beam, 0.8f, 0.08f), paint);
        // the floorboards, solid underfoot
        var deck = s.Box("Deck", root, new Vector3(0, DeckY - 0.03f, -0.3f), new Vector3(Beam - 0.1f, 0.06f, Length - 0.6f), wood);
        deck.AddComponent<BoxCollider>().Size = new Vector3(Beam - 0.1f, 0.06f, Length - 0.6f);
        deck.Tag = SurfaceTags.Wood;
        // the far side keeps a body from walking off into the water
        var rail = s.Group("FarRail", root, new Vector3(half, 0.6f, -0.3f));
        rail.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 1.2f, Length - 0.6f);
        var bench = s.Box("Bench", root, new Vector3(0, 0.3f, -1.0f), new Vector3(Beam - 0.2f, 0.08f, 0.4f), wood);
        // solid from the floorboards up: the step between the deck and the dock, so that whoever stepped down into
        // the boat gets out again
        var benchBody = bench.AddComponent<BoxCollider>();
        const float benchTop = 0.34f;
        benchBody.Size = new Vector3(Beam - 0.2f, benchTop - DeckY, 0.4f);
        benchBody.Center = new Vector3(0f, (DeckY + benchTop) / 2f - 0.3f, 0f);
        s.Box("BenchFront", root, new Vector3(0, 0.17f, -1.0f), new Vector3(Beam - 0.2f, 0.26f, 0.05f), wood);

        // the helm: a console on the starboard side with the wheel's boss and a small windscreen
        var helm = new Vector3(0.45f, DeckY, 0.7f);
        s.Box("HelmConsole", root, helm + new Vector3(0, 0.45f, 0), new Vector3(0.6f, 0.9f, 0.45f), wood);
        s.Box("Windscreen", root, helm + new Vector3(-0.3f, 1.05f, 0.25f), new Vector3(1.5f, 0.4f, 0.03f), kit.Content.Material("Glass"), new Vector3(-20f, 0, 0));
        s.Box("WindscreenFrame", root, helm + new Vector3(-0.3f, 1.26f, 0.32f), new Vector3(1.55f, 0.04f, 0.05f), metal, new Vector3(-20f, 0, 0));

        // the fuel tank behind the bench, its lid on a hinge
        var tank = new Vector3(-0.5f, DeckY, -1.55f);
        s.Box("FuelTank", root, tank + new Vector3(0, 0.2f, 0), new Vector3(0.55f, 0.4f, 0.4f), s.Paint("FuelTank", new Rgba(0.55f, 0.1f, 0.07f), 0.4f, 0.3f));
        var lid = s.Group("tanklock", root, tank + new Vector3(0.12f, 0.42f, 0));
        var lidHinge = s.Group("Lid", lid, Vector3.Zero);
        s.Box("LidCap", lidHinge, new Vector3(0.06f, 0.02f, 0), new Vector3(0.14f, 0.04f, 0.14f), metal);

        // the outboard motor on the transom: the cowling, the leg into the water, the propeller
        var stern = s.Group("Outboard", root, new Vector3(0, 0, -hl - 0.15f));
        s.Box("Cowling", stern, new Vector3(0, 0.75f, -0.05f), new Vector3(0.42f, 0.5f, 0.55f), black);
        s.Box("CowlingTop", stern, new Vector3(0, 1.02f, -0.05f), new Vector3(0.36f, 0.06f, 0.48f), s.Paint("BoatMotorTop", new Rgba(0.55f, 0.52f, 0.45f), 0.5f));
        s.Cylinder("Leg", stern, new Vector3(0, 0.05f, -0.05f), 0.07f, 1.0f, black);
        s.Box("Clamp", stern, new Vector3(0, 0.45f, 0.12f), new Vector3(0.2f, 0.2f, 0.12f), metal);
        s.Cylinder("Tiller", stern, new Vector3(0, 0.85f, 0.35f), 0.03f, 0.6f, black, new Vector3(80f, 0, 0));
        var prop = s.Group("Propeller", stern, new Vector3(0, -0.4f, -0.15f));
        for (int i = 0; i < 3; i++) s.Box("Blade", prop, Vector3.Zero, new Vector3(0.04f, 0.3f, 0.02f), metal, new Vector3(0, 0, i * 120f));

        return new Built(root, stern.Transform.LocalPosition + new Vector3(0, 1.08f, -0.05f), helm + new Vector3(0, 0.75f, -0.24f),
            tank + new Vector3(-0.12f, 0.48f, 0), lid, stern);
    }
}
