using System.Numerics;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Scenes.House;

/// <summary>The captors' waypoints, the start poses and the points things are put back to.</summary>
public static class Patrols
{
    /// <summary>Mortha's rounds: every floor and the yard. 1 is the sink, 7 the piano, 9 the middle of the house.</summary>
    public static readonly (Vector3 at, float yaw)[] Mortha =
    {
        (new(4.2f, GroundY, 22.2f), 0f),     // 1 the kitchen sink: she washes up facing north
        (new(6.5f, GroundY, 15.6f), 0f),     // 2 the kitchen table
        (new(19f, GroundY, 15.4f), 0f),      // 3 the dining room
        (new(6f, GroundY, 6f), 0f),          // 4 the living room
        (new(18f, GroundY, 5f), 0f),         // 5 the entrance hall
        (new(4f, GroundY, 12f), 0f),         // 6 the west end of the corridor
        (new(30f, GroundY, 3.4f), 180f),     // 7 the piano: she plays facing south
        (new(26.55f, GroundY, 20.5f), 0f),   // 8 the stair hall
        (new(18f, GroundY, 12f), 0f),        // 9 the middle of the corridor
        (new(18f, UpperY, 12f), 0f),         // 10 the upper corridor
        (new(5.5f, UpperY, 6.5f), 0f),       // 11 the player's bedroom
        (new(6.5f, UpperY, 19f), 0f),        // 12 the bedroom with two beds
        (new(22.5f, UpperY, 5f), 0f),        // 13 the study
        (new(32f, CellarY, 18f), 0f),        // 14 the cellar by the stairs
        (new(18f, CellarY, 7f), 0f),         // 15 the boiler room
        (new(31.5f, YardY, 38.5f), 0f),      // 16 the backyard, by the water
    };

    /// <summary>Roderu's rounds on the ground floor. 2 is the radio, 3 the monitors, 4 his default, 5 his chair.</summary>
    public static readonly (Vector3 at, float yaw)[] Roderu =
    {
        (new(8f, GroundY, 4f), 0f),          // 1 the living room
        (new(2f, GroundY, 8.6f), 270f),      // 2 the radio
        (new(33.3f, GroundY, 21.6f), 0f),    // 3 the monitors
        (new(14f, GroundY, 12f), 90f),       // 4 the corridor: his default
        (new(4f, GroundY, 3.8f), 180f),      // 5 his chair
        (new(18f, GroundY, 7.5f), 0f),       // 6 the hall
        (new(21.2f, GroundY, 22.5f), 0f),    // 7 the dining room
        (new(8.5f, GroundY, 16f), 0f),       // 8 the kitchen
        (new(30f, GroundY, 12f), 270f),      // 9 the east corridor: his fallback
    };

    /// <summary>Where the player stands when a day starts: beside his bed, looking into the room.</summary>
    public static readonly Vector3 PlayerStart = new(4.8f, UpperY, 3f);
    public const float PlayerStartYaw = 90f;

    /// <summary>Where Mortha stands when a day starts: in the kitchen, on the open floor between the table and the worktop's end.</summary>
    public static readonly Vector3 MorthaStart = new(8.6f, GroundY, 18.5f);

    /// <summary>
    /// Where a captor comes back after being knocked out: 1 and 2 on the ground floor, 3 and 4 upstairs, so the
    /// restart can pick the floor the player is not on.
    /// </summary>
    public static readonly Vector3[] MorthaRestarts = { new(6f, GroundY, 12f), new(27f, GroundY, 12f), new(8f, UpperY, 12f), new(27f, UpperY, 12f) };
    public static readonly Vector3[] RoderuRestarts = { new(15f, GroundY, 12f), new(18f, GroundY, 7f), new(15f, UpperY, 12f), new(31f, UpperY, 12f) };

    public static StartPoses Build(HouseKit kit, SceneObject world)
    {
        var nav = kit.Group("Waypoints", world);
        for (int i = 0; i < Mortha.Length; i++) kit.Point(HouseNames.MorthaWaypoint(i + 1), nav, Mortha[i].at, Mortha[i].yaw);
        for (int i = 0; i < Roderu.Length; i++) kit.Point(HouseNames.RoderuWaypoint(i + 1), nav, Roderu[i].at, Roderu[i].yaw);

        var poses = kit.Group("StartPoses", world);
        var player = kit.Point(HouseNames.PlayerStartPos, poses, PlayerStart, PlayerStartYaw);
        var mortha = kit.Point(HouseNames.MorthaStartPos, poses, MorthaStart, 180f);
        var roderu = kit.Point(HouseNames.RoderuStartPos, poses, new Vector3(4f, GroundY, 3.8f), 180f);
        var morthaRestarts = MorthaRestarts.Select((at, i) => kit.Point(HouseNames.MorthaRestart(i + 1), poses, at, 90f).Transform).ToArray();
        var roderuRestarts = RoderuRestarts.Select((at, i) => kit.Point(HouseNames.RoderuRestart(i + 1), poses, at, 270f).Transform).ToArray();
        kit.Point(HouseNames.ObjectResetPoint, poses, new Vector3(18f, GroundY, 6f));
        kit.Point(HouseNames.ObjectResetPointMonster, poses, new Vector3(30f, YardY, 36f));
        return new StartPoses(player.Transform, mortha.Transform, roderu.Transform) { MorthaRestarts = morthaRestarts, RoderuRestarts = roderuRestarts };
    }
}
