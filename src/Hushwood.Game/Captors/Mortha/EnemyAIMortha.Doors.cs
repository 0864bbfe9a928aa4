using Hushwood.Game.Captors.Shared;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.Mortha;

/// <summary>The doors in her way, dealt with as the captors deal with doors; she lets side doors be.</summary>
public sealed partial class EnemyAIMortha : ICaptorDoorMind
{
    /// <summary>How long she stands at a closed door before opening it.</summary>
    public const float DoorOpenAfter = CaptorDoors.OpenAfter;
    /// <summary>A locked house door: she rattles it for 2 s, pushes it from 4 s, gives up at 10 s.</summary>
    public const float LockedRattleUntil = CaptorDoors.LockedRattleUntil, LockedPushFrom = CaptorDoors.LockedPushFrom, LockedGiveUpAt = CaptorDoors.LockedGiveUpAt;
    /// <summary>A door the player locked: two bursts of rattling, 0–2 s and 5–7 s, then she leaves after 12 s.</summary>
    public const float PlayerLockSecondFrom = CaptorDoors.PlayerLockSecondFrom, PlayerLockSecondUntil = CaptorDoors.PlayerLockSecondUntil,
        PlayerLockGiveUpAfter = CaptorDoors.PlayerLockGiveUpAfter;

    CaptorDoors? _doors;
    CaptorDoors DoorHandling => _doors ??= new CaptorDoors(this, this, Body, CaptorDoorRules.Mortha, MorthaClips.Idle, MorthaClips.Walk);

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
