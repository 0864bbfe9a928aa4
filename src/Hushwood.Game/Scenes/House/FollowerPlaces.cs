using System.Numerics;
using Hushwood.Game.Content;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// The masked follower's places in the house: where it stands first (in the upper corridor), the
/// three waypoints of its own ("Nav17".."Nav19", upstairs; "Nav1".."Nav16" it shares with Mortha's rounds), and
/// the two volumes that send it ahead of the player with their points: walking into the stair hall puts it at the
/// top of the stairs, walking down into the cellar puts it in the boiler room.
/// </summary>
public sealed record FollowerPlaces(Transform Start, IReadOnlyList<Transform> OwnWaypoints,
    SceneObject TeleportVolume, Transform TeleportPoint, SceneObject MomTeleportVolume, Transform MomTeleportPoint)
{
    /// <summary>Its own waypoints, numbered on from Mortha's sixteen.</summary>
    public static readonly (Vector3 at, float yaw)[] Own =
    {
        (new(13f, UpperY, 12f), 90f),       // 17 the upper corridor, between the second bedroom's door and the bathroom's
        (new(8f, UpperY, 12f), 90f),        // 18 the west end of the upper corridor
        (new(29f, UpperY, 12f), 270f),      // 19 the east end of the upper corridor
    };

    public const int FirstOwn = 17;

    public static FollowerPlaces Build(Scene scene, GameContent content)
    {
        var kit = new HouseKit(scene, content);
        var root = kit.Group("FollowerPlaces");
        var start = kit.Point(FollowerNames.Start, root, Own[0].at, Own[0].yaw);
        var own = Own.Select((p, i) => kit.Point(FollowerNames.Waypoint(FirstOwn + i), root, p.at, p.yaw).Transform).ToArray();
        var teleport = kit.Volume(FollowerNames.TeleportMonster, root, new Vector3(25.2f, GroundY, 19.2f), new Vector3(27.9f, GroundY + 3f, 21.8f));
        var teleportPoint = kit.Point(FollowerNames.TeleportPoint, root, new Vector3(27f, UpperY, 12f), 180f);
        var mom = kit.Volume(FollowerNames.MomTeleport, root, new Vector3(30.8f, CellarY, 16.8f), new Vector3(33.2f, CellarY + 3f, 19.2f));
        var momPoint = kit.Point(FollowerNames.MomTeleportPoint, root, new Vector3(18f, CellarY, 7f), 0f);
        return new FollowerPlaces(start.Transform, own, teleport, teleportPoint.Transform, mom, momPoint.Transform);
    }
}
