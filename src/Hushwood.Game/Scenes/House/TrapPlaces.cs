using System.Numerics;
using Hushwood.Game.Content;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Scenes.House;

/// <summary>A freeze trap standing in the cellar: its volume, the lamp on its lid and its two looks, the steam it puffs.</summary>
public sealed record FreezeTrapPlace(SceneObject Trap, MeshRenderer Lamp, Material Red, Material Green, SceneObject Steam);

/// <summary>The skull on its hook under the cellar ceiling and the volume under it that lets it drop.</summary>
public sealed record SkullPlace(SceneObject Skull, SceneObject Volume);

/// <summary>The fixed traps of the house: the cellar's freeze traps and its hanging skull.</summary>
public sealed record TrapPlaces(IReadOnlyList<FreezeTrapPlace> FreezeTraps, SkullPlace Skull)
{
    /// <summary>Where the freeze traps stand on the cellar floor: one in the store room, one in the middle room.</summary>
    public static readonly Vector3[] FreezeTrapSpots = { new(13.5f, CellarY, 20.5f), new(17.0f, CellarY, 6.0f) };
    public static readonly Vector3 SkullSpot = new(6.5f, CellarY, 6.5f);
    public const float SkullHangHeight = 3.2f;

    public static TrapPlaces Build(Scene scene, GameContent content)
    {
        var kit = new HouseKit(scene, content);
        var root = kit.Group("Traps");
        var freeze = FreezeTrapSpots.Select((at, i) => FreezeTrap(kit, root, "freezeTrap" + (i + 1), at)).ToArray();
        return new TrapPlaces(freeze, HangingSkull(kit, root, SkullSpot));
    }

    /// <summary>
    /// A squat steel drum on three stubby feet, a pressure pan on its lid round a round lamp, and a ring of nozzles
    /// the steam bursts from; the volume over it is what a foot sets off.
    /// </summary>
    static FreezeTrapPlace FreezeTrap(HouseKit kit, SceneObject parent, string name, Vector3 at)
    {
        var trap = kit.Volume(name, parent, at + new Vector3(-0.45f, 0f, -0.45f), at + new Vector3(0.45f, 0.6f, 0.45f), "freezetrap");
        var steel = new Material(name + "Steel", new Rgba(0.5f, 0.55f, 0.6f)) { Metallic = 0.7f, Smoothness = 0.5f };
        var frost = new Material(name + "Frost", new Rgba(0.82f, 0.9f, 0.98f)) { Smoothness = 0.8f };
        var drum = MeshShapes.Lathe(new[]
        {
            new Vector2(0f, 0.05f), new Vector2(0.3f, 0.05f), new Vector2(0.32f, 0.08f), new Vector2(0.32f, 0.24f), new Vector2(0.28f, 0.27f), new Vector2(0f, 0.27f),
        }, 18, "FreezeTrapDrum");
        Dress(trap, "Drum", drum, at, steel);
        var feet = new List<(Mesh, Matrix4x4)>();
        var foot = MeshBuilder.Box(new Vector3(0.06f, 0.06f, 0.06f));
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.PI * 2f / 3f;
            feet.Add((foot, Matrix4x4.CreateTranslation(0.24f * MathF.Cos(a), 0.03f, 0.24f * MathF.Sin(a))));
        }
        var nozzle = MeshShapes.Lathe(new[] { new Vector2(0.025f, 0f), new Vector2(0.02f, 0.06f), new Vector2(0.03f, 0.07f), new Vector2(0f, 0.07f) }, 6, "FreezeTrapNozzle");
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            feet.Add((nozzle, Matrix4x4.CreateTranslation(0.22f * MathF.Cos(a), 0.27f, 0.22f * MathF.Sin(a))));
        }
        Dress(trap, "Fittings", MeshShapes.Combine("FreezeTrapFittings", feet), at, steel);
        Dress(trap, "Pan", MeshBuilder.Cylinder(0.15f, 0.02f, 14), at + new Vector3(0f, 0.28f, 0f), frost);
        var red = new Material(name + "Red", new Rgba(0.9f, 0.1f, 0.08f)) { Unlit = true, Emission = new Rgba(0.9f, 0.1f, 0.08f) };
        var green = new Material(name + "Green", new Rgba(0.1f, 0.85f, 0.2f)) { Unlit = true, Emission = new Rgba(0.1f, 0.85f, 0.2f) };
        var lamp = Dress(trap, "Lamp", MeshShapes.Icosphere(0.05f, 1, "FreezeTrapLamp"), at + new Vector3(0f, 0.3f, 0f), green).GetComponent<MeshRenderer>()!;
        // the steam: a tall cloud of pale puffs over the drum, shown while it hisses
        var steam = kit.Scene.CreateObject("steam", trap);
        steam.Transform.Position = at;
        var vapour = new Material(name + "Steam", new Rgba(0.92f, 0.96f, 1f, 0.3f)) { Unlit = true, Blend = BlendMode.Transparent };
        var puffs = new List<(Mesh, Matrix4x4)>();
        var puff = MeshShapes.Icosphere(1f, 1, "FreezeTrapPuff");
        var rng = new Random(name.Length * 31 + (int)at.X);
        for (int i = 0; i < 14; i++)
        {
            float h = 0.35f + i * 0.17f, r = 0.18f + i * 0.03f;
            float a = (float)rng.NextDouble() * MathF.PI * 2f, d = (float)rng.NextDouble() * 0.2f;
            puffs.Add((puff, Matrix4x4.CreateScale(r) * Matrix4x4.CreateTranslation(d * MathF.Cos(a), h, d * MathF.Sin(a))));
        }
        Dress(steam, "SteamCloud", MeshShapes.Combine("FreezeTrapSteam", puffs), at, vapour);
        steam.SetActive(false);
        return new FreezeTrapPlace(trap, lamp, red, green, steam);
    }

    /// <summary>A yellowed skull hung by a cord from the ceiling; under it, the volume whose first visitor lets it fall.</summary>
    static SkullPlace HangingSkull(HouseKit kit, SceneObject parent, Vector3 at)
    {
        var bone = new Material("SkullBone", new Rgba(0.86f, 0.82f, 0.7f)) { Smoothness = 0.3f };
        var dark = new Material("SkullHollows", new Rgba(0.08f, 0.06f, 0.05f));
        var skull = kit.Scene.CreateObject("HangingSkull", parent);
        skull.Transform.Position = at + new Vector3(0f, SkullHangHeight, 0f);
        // the cranium, a little long front to back, and the jaw under its front
        var cranium = MeshShapes.Blob(d => d * new Vector3(0.13f, 0.14f, 0.16f), 14, 10, "SkullCranium");
        var jaw = MeshBuilder.Box(new Vector3(0.16f, 0.06f, 0.1f));
        Dress(skull, "Cranium", MeshShapes.Combine("Skull", new[]
        {
            (cranium, Matrix4x4.Identity), (jaw, Matrix4x4.CreateTranslation(0f, -0.13f, 0.08f)),
        }), skull.Transform.Position, bone);
        var socket = MeshShapes.Icosphere(0.035f, 1, "SkullSocket");
        Dress(skull, "Hollows", MeshShapes.Combine("SkullHollows", new[]
        {
            (socket, Matrix4x4.CreateTranslation(-0.05f, 0.0f, 0.14f)), (socket, Matrix4x4.CreateTranslation(0.05f, 0.0f, 0.14f)),
            (MeshShapes.Icosphere(0.022f, 1, "SkullNose"), Matrix4x4.CreateTranslation(0f, -0.06f, 0.15f)),
        }), skull.Transform.Position, dark);
        Dress(skull, "Cord", MeshBuilder.Box(new Vector3(0.01f, 0.6f, 0.01f)), skull.Transform.Position + new Vector3(0f, 0.44f, 0f), new Material("SkullCord", new Rgba(0.3f, 0.25f, 0.18f)));
        skull.AddComponent<SphereCollider>().Radius = 0.15f;
        var body = skull.AddComponent<Rigidbody>();
        body.Mass = 1.5f;
        body.IsKinematic = true;
        var volume = kit.Volume("skullTrigger", parent, at + new Vector3(-0.6f, 0f, -0.6f), at + new Vector3(0.6f, 2.2f, 0.6f));
        return new SkullPlace(skull, volume);
    }

    static SceneObject Dress(SceneObject parent, string name, Mesh mesh, Vector3 at, Material material)
    {
        var o = parent.Scene.CreateObject(name, parent);
        o.Transform.Position = at;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return o;
    }
}
