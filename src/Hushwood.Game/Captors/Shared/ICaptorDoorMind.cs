using Hushwood.Game.Captors.Mortha;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.Shared;

/// <summary>
/// What a captor's door handling reads and writes of the captor: its door flags and clock, the hunt flags a
/// wardrobe touches, its paces, and the two things it does when it gives up on a door.
/// </summary>
public interface ICaptorDoorMind
{
    SceneObject? doorRay { get; }
    DoorwayGuard? Doorway { get; }
    bool KnockedOut { get; }

    bool morthaSeeDoor { get; set; }
    bool morthaNOTSeeDoor { get; set; }
    bool morthaSeeLockedDoor { get; set; }
    bool stopSeeLockedDoor { get; set; }
    float seeClosedDoorTimer { get; set; }

    bool seePlayer { get; }
    bool morthaIsFollow { get; }
    bool playerHiding { get; }
    bool babyIsShot { get; }
    bool seePlayerTimer { set; }
    float timerSee { set; }
    float safeTimer { set; }

    float FollowSpeed { get; }
    float FollowAnimSpeed { get; }
    float WalkSpeed { get; }
    float WalkAnimSpeed { get; }

    /// <summary>The agent speed and "Walk" playback of the hunt while following, else of the rounds.</summary>
    void SetHuntSpeed();
    void ClearHearFlags();
    /// <summary>Draws a waypoint from <paramref name="from"/> to <paramref name="below"/> − 1 and heads there.</summary>
    void PickWaypoint(int from, int below);
}
