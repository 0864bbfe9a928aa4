using System.Numerics;
using Hushwood.Game.Figures;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.Levels;
using Anim = Hushwood.Platform.Animation.Animation;

namespace Hushwood.Game.Scenes.House;

/// <summary>The spider's nest: the spider, the spots it heads for, its volumes, the hatch and its target.</summary>
public sealed class SpiderNest
{
    public SceneObject Spider = null!, Figure = null!, FoodCollider = null!, PlayerCollider = null!;
    public SceneObject NestFrame = null!, StartPos = null!, NestPos = null!, NotHuntPos = null!, FoodPlate = null!, MeatOnPlate = null!;
    /// <summary>The small area that starts a hunt, the whole room once one is on, the back-off point, the nest.</summary>
    public SceneObject StartTrigger = null!, HuntMouth = null!, LargeTrigger = null!, BackOff = null!, Home = null!, FoodVolume = null!;
    /// <summary>The volumes outside the room's ways out, and the group holding them.</summary>
    public SceneObject LeaveTriggers = null!;
    public IReadOnlyList<SceneObject> LeaveVolumes = [];
    public SceneObject Hatch = null!, HatchTarget = null!;
}

public sealed partial class CritterPlaces
{
    /// <summary>The nest: an alcove in the east wall of the cellar's east room, x from 33.5 to the wall, z 4 to 8.5.</summary>
    public static readonly (float x0, float z0, float x1, float z1) NestArea = (33.5f, 4f, 36f, 8.5f);
    public static readonly Vector3 SpiderStart = new(34.9f, CellarY, 6.25f);
    public const float SpiderStartYaw = 270f;
    /// <summary>Where it waits after letting a player go: by the room's north wall, off its way home.</summary>
    public static readonly Vector3 SpiderBackOffSpot = new(29.8f, CellarY, 10.6f);
    /// <summary>
    /// The ground the spider guards: the strip along the cellar's east room's east end, in front of its nest (the
    /// guillotine stands in the room's middle and its lever is worked from beside it, outside this).
    /// </summary>
    public static readonly (float x0, float z0, float x1, float z1) SpiderArea = (32.3f, 0.2f, 33.5f, 11.8f);
    /// <summary>Where it sits when shut out of the nest: the spots the hatch moves the nest and its start to.</summary>
    public static readonly Vector3 ShutOutStartWorld = new(31f, CellarY, 10.5f);
    public const float SpiderSpan = 3f;

    static SpiderNest BuildNest(HouseKit kit, SceneObject root)
    {
        var n = new SpiderNest();
        const float y = CellarY;
        var (x0, z0, x1, z1) = NestArea;
        var group = kit.Group("SpiderNestRoom", root);
        // the alcove's side walls, low ceiling of webs over it
        kit.Block("SpiderNestWallSouth", group, new Vector3(x0, y, z0 - 0.25f), new Vector3(x1, y + HouseKit.CeilingHeight, z0), "Brick");
        kit.Block("SpiderNestWallNorth", group, new Vector3(x0, y, z1), new Vector3(x1, y + HouseKit.CeilingHeight, z1 + 0.25f), "Brick");
        kit.Decor("SpiderNestLintel", group, new Vector3(x0 - 0.1f, y + 2.6f, z0), new Vector3(x0 + 0.1f, y + HouseKit.CeilingHeight, z1), "Brick");
        Webs(kit, group, new Vector3((x0 + x1) / 2, y, (z0 + z1) / 2), x1 - x0, z1 - z0);

        // the frame the nest's spots are kept in: the hatch moves two of them to fixed places in it when it shuts the
        // spider out, so it stands where those places are the spider's start and its heading outside the alcove
        n.NestFrame = kit.Group("SpiderNest", group);
        n.NestFrame.Transform.Position = ShutOutStartWorld - Creatures.Spider.shootSpiderButton.ShutOutStart;
        n.StartPos = Point(kit, "spiderStartPosition", n.NestFrame, SpiderStart, SpiderStartYaw);
        n.NestPos = Point(kit, "spiderNestPosition", n.NestFrame, SpiderStart, SpiderStartYaw);
        n.NotHuntPos = Point(kit, "spiderNotHuntPosition", n.NestFrame, SpiderBackOffSpot);

        // its plate by the alcove, empty until meat is laid on it
        var plateAt = new Vector3(32.6f, y, 3f);
        n.FoodPlate = Point(kit, "SpiderFoodPlate", n.NestFrame, plateAt);
        kit.Dress("SpiderPlateDish", n.FoodPlate, plateAt + new Vector3(0f, 0.03f, 0f), MeshBuilder.Cylinder(0.45f, 0.06f, 20), "Metal");
        n.MeatOnPlate = kit.Piece("SpiderMeatOnPlate", n.FoodPlate, new Vector3(0f, 0.14f, 0f), new Vector3(0.5f, 0.16f, 0.35f), new Material("SpiderMeat", new Rgba(0.55f, 0.12f, 0.12f)) { Smoothness = 0.6f });
        n.MeatOnPlate.SetActive(false);
        // the dish is what the player's hand finds to lay the meat on
        var dish = kit.Scene.CreateObject("spiderPlate", n.FoodPlate);
        dish.Transform.Position = plateAt + new Vector3(0f, 0.06f, 0f);
        dish.Tag = TargetTags.SpiderPlate;
        dish.Layer = HouseLayers.Item;
        dish.AddComponent<BoxCollider>().Size = new Vector3(0.9f, 0.12f, 0.9f);
        n.FoodVolume = kit.Volume("spiderFoodTrigger", group, plateAt + new Vector3(-0.7f, 0f, -0.7f), plateAt + new Vector3(0.7f, 1.2f, 0.7f));

        // the volumes: the start of its area, its mouth, the whole room once a hunt is on, the back-off point, home
        var (ax0, az0, ax1, az1) = SpiderArea;
        n.StartTrigger = kit.Volume("SpiderTrigger1", group, new Vector3(ax0 + 0.3f, y, 1.5f), new Vector3(ax1, y + 3f, 11f));
        // the mouth goes with the start of the area: both are away while a hunt is on, or once the hatch is down
        n.HuntMouth = kit.Volume("spiderHuntPlayer", n.StartTrigger, new Vector3(ax0 + 0.4f, y, 2f), new Vector3(ax1, y + 3f, 10.5f));
        n.LargeTrigger = kit.Volume("spiderTrigger2", group, new Vector3(ax0, y, az0), new Vector3(ax1, y + 3.5f, az1));
        n.LargeTrigger.SetActive(false);
        n.BackOff = kit.Volume("SpiderBackoff", group, SpiderBackOffSpot + new Vector3(-0.8f, 0f, -0.8f), SpiderBackOffSpot + new Vector3(0.8f, 1.5f, 0.8f));
        n.BackOff.SetActive(false);
        n.Home = kit.Volume("resetSpider", group, new Vector3(x0 + 1.3f, y, z0 + 0.6f), new Vector3(x1 - 0.2f, y + 1.5f, z1 - 0.6f));
        n.LeaveTriggers = kit.Group("leavetrigger", group);
        n.LeaveVolumes = new[]
        {
            // outside the west door and the north crawl hole
            kit.Volume("playerLeaveSpiderDoor", n.LeaveTriggers, new Vector3(22f, y, 4.6f), new Vector3(23.7f, y + 3f, 7.4f)),
            kit.Volume("playerLeaveSpiderCrawl", n.LeaveTriggers, new Vector3(30.8f, y, 12.3f), new Vector3(33.2f, y + 2f, 13.8f)),
        };

        // the hatch: a grille that drops from the lintel across the alcove's mouth
        n.Hatch = kit.Group("SpiderLucka", group);
        n.Hatch.Transform.Position = new Vector3(x0 - 0.05f, y, (z0 + z1) / 2);
        var gate = n.Hatch.CreateChild("Grille");
        var up = new Vector3(0f, 2.6f, 0f);
        gate.Transform.LocalPosition = up;
        var bars = new List<(Mesh, Matrix4x4)>();
        var bar = MeshBuilder.Cylinder(0.035f, 2.6f, 8);
        for (int i = 0; i <= 10; i++) bars.Add((bar, Matrix4x4.CreateTranslation(0f, 1.3f, -2.25f + i * 0.45f)));
        var rail = MeshBuilder.Box(new Vector3(0.08f, 0.1f, 4.6f));
        bars.Add((rail, Matrix4x4.CreateTranslation(0f, 0.05f, 0f)));
        bars.Add((rail, Matrix4x4.CreateTranslation(0f, 1.3f, 0f)));
        bars.Add((rail, Matrix4x4.CreateTranslation(0f, 2.55f, 0f)));
        var grille = gate.AddComponent<MeshRenderer>();
        grille.Mesh = MeshShapes.Combine("SpiderGrille", bars);
        grille.SharedMaterial = kit.Content.Material("Rust");
        n.Hatch.AddComponent<Anim>().AddClip(CreatureClips.Hatch("Grille", up, Vector3.Zero));
        n.Hatch.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 2f, MaxDistance = 30f });

        // the target on the wall beside it: a rusty disc an arrow lets the hatch go with
        var targetAt = new Vector3(x0 - 0.12f, y + 3f, z1 + 0.7f);
        n.HatchTarget = kit.Volume("shootSpiderButton", group, targetAt - new Vector3(0.3f, 0.35f, 0.35f), targetAt + new Vector3(0.3f, 0.35f, 0.35f));
        kit.Dress("SpiderTargetDisc", n.HatchTarget, targetAt, MeshShapes.Transformed(MeshBuilder.Cylinder(0.3f, 0.05f, 20), Matrix4x4.CreateRotationZ(MathF.PI / 2f)), "Rust");
        kit.Dress("SpiderTargetEye", n.HatchTarget, targetAt - new Vector3(0.03f, 0f, 0f),
            MeshShapes.Transformed(MeshBuilder.Cylinder(0.1f, 0.05f, 14), Matrix4x4.CreateRotationZ(MathF.PI / 2f)), "Iron");

        // the spider itself, at home, facing the room
        n.Spider = kit.Scene.CreateObject("Spider", SpiderStart, group);
        n.Spider.Transform.Rotation = Rotations.Euler(0f, SpiderStartYaw, 0f);
        n.Spider.Tag = Creatures.Spider.SpiderVolume.SpiderTag;
        n.Spider.AddComponent(new NavAgent { Speed = 4f, Radius = 0.5f, Height = 1.2f, AngularSpeed = 360f, Acceleration = 20f, StoppingDistance = 0.1f });
        n.Figure = n.Spider.CreateChild("SpiderLook");
        CreatureFigures.Spider(kit.Scene, n.Figure, SpiderSpan);
        var figureClips = n.Figure.AddComponent<Anim>().WithClips(CreatureClips.Spider());
        figureClips.PoseWithin = CreatureFigures.PosedWithin;
        figureClips.Play(CreatureClips.SpiderIdle);
        n.FoodCollider = n.Spider.CreateChild("foodCollider");
        n.FoodCollider.Tag = Creatures.Spider.SpiderVolume.SpiderTag;
        n.FoodCollider.Transform.LocalPosition = new Vector3(0f, 0.6f, 0.3f);
        n.FoodCollider.AddComponent(new SphereCollider { Radius = 0.5f, IsTrigger = true });
        n.FoodCollider.SetActive(false);
        n.PlayerCollider = n.Spider.CreateChild("playerCollider");
        n.PlayerCollider.Transform.LocalPosition = new Vector3(0f, 1f, 0.9f);
        n.PlayerCollider.AddComponent(new BoxCollider { Size = new Vector3(1.4f, 2f, 1.2f), IsTrigger = true });
        n.PlayerCollider.SetActive(false);
        // its body as a shot or a bolt meets it: the legs' span, low over the floor
        var body = n.Spider.CreateChild("spiderBody");
        body.Tag = WeaponNames.CreatureTag;
        body.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.55f, 0f), Size = new Vector3(SpiderSpan * 0.6f, 1.1f, SpiderSpan * 0.6f), IsTrigger = true });
        return n;
    }

    /// <summary>Grey webs strung across the alcove's corners and a sagging sheet of them over its floor.</summary>
    static void Webs(HouseKit kit, SceneObject parent, Vector3 centre, float width, float depth)
    {
        var web = new Material("SpiderWeb", new Rgba(0.55f, 0.55f, 0.52f, 0.22f)) { Blend = BlendMode.Transparent, DoubleSided = true };
        var strands = new List<(Mesh, Matrix4x4)>();
        var rng = new Random(77);
        var thread = MeshBuilder.Box(new Vector3(0.006f, 0.006f, 1f));
        for (int i = 0; i < 40; i++)
        {
            var a = centre + new Vector3((float)(rng.NextDouble() - 0.5) * width, 0.2f + (float)rng.NextDouble() * 3.8f, (float)(rng.NextDouble() - 0.5) * depth);
            var b = centre + new Vector3((float)(rng.NextDouble() - 0.5) * width, 0.2f + (float)rng.NextDouble() * 3.8f, (float)(rng.NextDouble() - 0.5) * depth);
            var d = b - a;
            float len = d.Length();
            if (len < 0.3f) continue;
            var rot = Rotations.LookRotation(d / len, MathF.Abs(d.Y / len) > 0.95f ? Vector3.UnitX : Vector3.UnitY);
            strands.Add((thread, Matrix4x4.CreateScale(1f, 1f, len) * Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation((a + b) / 2 - centre)));
        }
        var sheet = MeshShapes.Deform(MeshBuilder.Plane(width * 0.9f, depth * 0.9f), p => p + new Vector3(0f, -0.3f * MathF.Cos(p.X / width * MathF.PI) * MathF.Cos(p.Z / depth * MathF.PI), 0f));
        strands.Add((sheet, Matrix4x4.CreateTranslation(0f, 3.9f, 0f)));
        var o = kit.Scene.CreateObject("SpiderWebs", parent);
        o.Transform.Position = centre;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = MeshShapes.Combine("SpiderWebs", strands);
        r.SharedMaterial = web;
    }
}
