using System.Numerics;
using Hushwood.Game.Content;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// The spots of the baby's home in the north-east of the backyard (its nest, the bell post with the yard clock,
/// the outhouse, the spot by the short fence, its plate), the middle of the home it never strays far from, its
/// zone, the place outside the back door it does not belong, and where it stands when the house is built.
/// </summary>
public sealed record BabyPlaces(Transform Start, Transform Bed, Transform Bell, Transform OutHouse, Transform Outside, Transform Plate,
    Transform Middle, SceneObject Zone, IReadOnlyList<SceneObject> GoneTooFar, SceneObject Rattle, SceneObject RattleVolume)
{
    public static readonly Vector3 MiddleAt = new(61f, YardY, 61f);
    /// <summary>The nest on the ground beside the outhouse, where it sleeps.</summary>
    public static readonly Vector3 NestAt = new(57.5f, YardY, 63.5f);
    /// <summary>Its plate, where meat is laid for it.</summary>
    public static readonly Vector3 PlateAt = new(54f, YardY, 58f);
    /// <summary>The bell post with the yard clock on its south face.</summary>
    public static readonly Vector3 BellPostAt = new(62.2f, YardY, 56.2f);
    public static readonly Vector3 OutHouseDoorAt = new(67.5f, YardY, 66f);
    public static readonly Vector3 FenceSpotAt = new(67.6f, YardY, 55.5f);
    /// <summary>Half the zone's width and depth round the middle.</summary>
    public const float ZoneHalf = 11.5f;

    public static BabyPlaces Build(Scene scene, GameContent content)
    {
        var kit = new HouseKit(scene, content);
        var root = kit.Group(Names.BabyNames.Home + "Spots");
        float y = YardY;
        var start = kit.Point(Names.BabyNames.BabyStart, root, NestAt + new Vector3(1.5f, 0f, -2.5f), 180f);
        var bed = kit.Point(Names.BabyNames.BedPoint, root, NestAt);
        var bell = kit.Point(Names.BabyNames.BellPoint, root, BellPostAt + new Vector3(0f, 0f, -1.2f), 0f);
        var outHouse = kit.Point(Names.BabyNames.OutHousePoint, root, OutHouseDoorAt + new Vector3(0f, 0f, -1.1f), 0f);
        var outside = kit.Point(Names.BabyNames.OutsideBurPoint, root, FenceSpotAt, 90f);
        var plate = kit.Point(Names.BabyNames.PlatePoint, root, PlateAt + new Vector3(0.9f, 0f, 0f), 270f);
        var middle = kit.Point(Names.BabyNames.DistancePoint, root, MiddleAt);
        var zone = kit.Volume(Names.BabyNames.Zone, root, MiddleAt + new Vector3(-ZoneHalf, -1f, -ZoneHalf), MiddleAt + new Vector3(ZoneHalf, 6f, ZoneHalf));
        // the yard by the back door: it follows Mortha that far, but it does not hunt from there
        var far = kit.Volume(Names.BabyNames.GoneToFar, root, new Vector3(21f, y - 1f, Z1 + 0.4f), new Vector3(32f, y + 5f, Z1 + 5f));

        // the short fence it sits by, posts, rails and pickets east of the bell post
        kit.Shaped("BabyFence", root, new Vector3(68.8f, y, 52.5f), new Vector3(69.1f, y + 1.6f, 58.5f), "Fence", YardShapes.Fence, SurfaceTags.Walls);
        var (rattle, rattleVolume) = BuildRattle(kit, root, y);
        return new BabyPlaces(start.Transform, bed.Transform, bell.Transform, outHouse.Transform, outside.Transform, plate.Transform,
            middle.Transform, zone, new[] { far }, rattle, rattleVolume);
    }

    public const string RattleName = "BabyRattle";
    /// <summary>How much further the rattle's touch reaches out in front of its shelf than round its sides.</summary>
    public const float RattleReachForward = 0.8f;

    /// <summary>
    /// The boards of the step beside the outhouse door, and on a shelf beside the door the baby's rattle, a tin of
    /// pebbles that a player brushing past knocks down onto the step. The volume round it is what lands.
    /// </summary>
    static (SceneObject rattle, SceneObject volume) BuildRattle(HouseKit kit, SceneObject root, float y)
    {
        // (beside the door, clear of what lies on the ground before it)
        kit.Block("OuthouseStep", root, new Vector3(68.25f, y, 65.0f), new Vector3(69f, y + 0.15f, 66f), "Wood", SurfaceTags.Wood);
        kit.Block("OuthouseShelf", root, new Vector3(68.3f, y + 2.02f, 65.78f), new Vector3(68.95f, y + 2.1f, 66f), "DarkWood");
        var size = new Vector3(0.18f, 0.24f, 0.18f);
        var rattle = kit.Scene.CreateObject(RattleName, root);
        rattle.Transform.Position = new Vector3(68.62f, y + 2.1f + size.Y / 2f + 0.01f, 65.86f);
        rattle.AddComponent<BoxCollider>().Size = size;
        var body = rattle.AddComponent(new Rigidbody { Mass = 0.4f });
        kit.Piece(RattleName + "Look", rattle, Vector3.Zero, size, "Rust");
        var push = rattle.CreateChild("PushVolume");
        var feel = push.AddComponent<BoxCollider>();
        feel.IsTrigger = true;
        // it reaches out over the path before the door, so whoever walks along the outhouse's front brushes it,
        // however the baby lying by the door has nudged him off his line
        feel.Size = size + new Vector3(1.2f, 0.6f, 1.2f + RattleReachForward);
        feel.Center = new Vector3(0f, 0f, -RattleReachForward / 2f);
        // a nudge: it drops off the shelf onto the step below, not out into the yard
        push.AddComponent(new Noise.PushedByPlayer { body = body, towards = -Vector3.UnitZ, shove = 1.1f, lift = 0.2f });
        var volume = rattle.CreateChild("NoiseTrigger");
        var sensor = volume.AddComponent<BoxCollider>();
        sensor.IsTrigger = true;
        sensor.Size = size + new Vector3(0.08f);
        volume.AddComponent(new Platform.Audio.AudioSource { SpatialBlend = 1f, MinDistance = 2f, MaxDistance = 30f });
        return (rattle, volume);
    }
}
