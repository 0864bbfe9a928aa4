/*
 * Connects this captor to the shared door logic in CaptorDoors. The helper is built on first use
 * and kept, and the fixed step drives it through Doors. It works back on him through the explicit
 * interface members below, which forward straight to his own members, so a flag it sets is at once
 * visible to his seeing, searching and hunting code.
 */
using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.Captors.Shared;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.Roderu;

/// <summary>The doors in his way: he deals with them as Mortha does, and gives up on locked ones for his own rounds.</summary>
public sealed partial class EnemyAIRoderu : ICaptorDoorMind
{
    CaptorDoors? _doors;
    /// <summary>
    /// He is passed twice because he fills two parameters of the constructor; the rules and clips
    /// passed with him are what make the shared logic his.
    /// </summary>
    CaptorDoors DoorHandling => _doors ??= new CaptorDoors(this, this, Body, CaptorDoorRules.Roderu, RoderuClips.Idle, RoderuClips.Walk);

    void Doors(float dt) => DoorHandling.Step(dt);

    SceneObject? ICaptorDoorMind.doorRay => doorRay;
    DoorwayGuard? ICaptorDoorMind.Doorway => _doorway;
    bool ICaptorDoorMind.KnockedOut => KnockedOut;
    bool ICaptorDoorMind.morthaSeeDoor { get => morthaSeeDoor; set => morthaSeeDoor = value; }
    bool ICaptorDoorMind.morthaNOTSeeDoor { get => morthaNOTSeeDoor; set => morthaNOTSeeDoor = value; }
    bool ICaptorDoorMind.morthaSeeLockedDoor { get => morthaSeeLockedDoor; set => morthaSeeLockedDoor = value; }
    bool ICaptorDoorMind.stopSeeLockedDoor { get => stopSeeLockedDoor; set => stopSeeLockedDoor = value; }
    float ICaptorDoorMind.seeClosedDoorTimer { get => seeClosedDoorTimer; set => seeClosedDoorTimer = value; }
    bool ICaptorDoorMind.seePlayer => seePlayer;
    bool ICaptorDoorMind.morthaIsFollow => morthaIsFollow;
    bool ICaptorDoorMind.playerHiding => playerHiding;
    bool ICaptorDoorMind.babyIsShot => babyIsShot;
    /// <summary>
    /// This and the next two are write-only here: the door logic can set them but cannot base a
    /// decision on them.
    /// </summary>
    bool ICaptorDoorMind.seePlayerTimer { set => seePlayerTimer = value; }
    float ICaptorDoorMind.timerSee { set => timerSee = value; }
    float ICaptorDoorMind.safeTimer { set => safeTimer = value; }
    float ICaptorDoorMind.FollowSpeed => morthasFollowSpeed;
    float ICaptorDoorMind.FollowAnimSpeed => morthasAnimFollowSpeed;
    float ICaptorDoorMind.WalkSpeed => walkSpeed;
    float ICaptorDoorMind.WalkAnimSpeed => walkAnimSpeed;
    void ICaptorDoorMind.SetHuntSpeed() => SetHuntSpeed();
    void ICaptorDoorMind.ClearHearFlags() => ClearHearFlags();
    void ICaptorDoorMind.PickWaypoint(int from, int below) => PickWaypoint(from, below);
}
