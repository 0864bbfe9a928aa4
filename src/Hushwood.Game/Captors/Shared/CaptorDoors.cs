using System.Numerics;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Anim = Hushwood.Platform.Animation.Animation;

namespace Hushwood.Game.Captors.Shared;

/// <summary>
/// How a captor deals with the doors in its way, every physics step: it opens a closed door after standing at it,
/// rattles and pushes a locked one and gives up on it, rattles a door the player locked, opens a wardrobe the
/// player it follows hid in, and walks on at its pace once no door stands before it.
/// </summary>
public sealed class CaptorDoors
{
    /// <summary>How long a captor stands at a closed door before opening it.</summary>
    public const float OpenAfter = 2f;
    /// <summary>A locked house door: rattled for 2 s, pushed from 4 s, given up at 10 s.</summary>
    public const float LockedRattleUntil = 2f, LockedPushFrom = 4f, LockedGiveUpAt = 10f;
    /// <summary>A door the player locked: two bursts of rattling, 0–2 s and 5–7 s, then left after 12 s.</summary>
    public const float PlayerLockSecondFrom = 5f, PlayerLockSecondUntil = 7f, PlayerLockGiveUpAfter = 12f;
    public const float RayLength = 3f;
    /// <summary>The captors' own bodies and the hiding volumes are on this layer; their rays start inside them and look past it.</summary>
    public const int RayIgnoresLayer = HouseLayers.Hide;

    readonly Component _owner;
    readonly ICaptorDoorMind _mind;
    readonly CaptorBody _body;
    readonly CaptorDoorRules _rules;
    readonly string _idle, _walk;

    public CaptorDoors(Component owner, ICaptorDoorMind mind, CaptorBody body, CaptorDoorRules rules, string idleClip, string walkClip)
    {
        _owner = owner;
        _mind = mind;
        _body = body;
        _rules = rules;
        _idle = idleClip;
        _walk = walkClip;
    }

    /// <summary>
    /// Three short rays ahead (straight on, then half right and half left); the first door hit decides. A door
    /// whose leaf lies across the way a ray's length ahead counts as seen too, though the rays miss it: the captor
    /// may be coming at it round a corner, along the wall or with its back to it.
    /// </summary>
    public void Step(float dt)
    {
        if (_mind.doorRay == null || _mind.KnockedOut) return;
        bool rayHit = Ray(out var hit);
        var doorway = _mind.Doorway;
        var ahead = doorway?.DoorAhead;
        SceneObject leaf;
        if (rayHit && IsDoorTag(hit.Object.Tag)) leaf = hit.Object;
        else if (ahead != null) leaf = ahead;
        else if (rayHit) leaf = hit.Object;
        else return;
        if (leaf == doorway?.HeldAt) BarIfShutForGood(leaf);
        switch (leaf.Tag)
        {
            case MorthaNames.DoorClosed: ClosedDoor(leaf, dt, MorthaClips.HouseDoorOpen); break;
            case MorthaNames.DoorLocked: LockedDoor(leaf, dt); break;
            case MorthaNames.PlayerLockedDoor: PlayerLockedDoor(leaf, dt); break;
            case MorthaNames.WardrobeClosed: Wardrobe(leaf, dt); break;
            case MorthaNames.CabinRightClosed: ClosedDoor(leaf, dt, MorthaClips.CabinRightOpen); break;
            case MorthaNames.CabinLeftClosed: ClosedDoor(leaf, dt, MorthaClips.CabinLeftOpen); break;
            default: NoDoor(); break;
        }
    }

    public static bool IsDoorTag(string tag) => tag is MorthaNames.DoorClosed or MorthaNames.DoorLocked or MorthaNames.PlayerLockedDoor
        or MorthaNames.WardrobeClosed or MorthaNames.CabinRightClosed or MorthaNames.CabinLeftClosed;

    /// <summary>
    /// A shut door across the way that the captors never open (a small door, an old one, the blocked attic door)
    /// bars the doorway, so their ways go round it instead of waiting there. A door in motion, or one they open, does not.
    /// </summary>
    public static void BarIfShutForGood(SceneObject leaf)
    {
        if (IsDoorTag(leaf.Tag) || leaf.GetComponentInParent<Doors.DoorComponent>() is not { DoorOpen: false, DoorMoving: false }) return;
        if (DoorBar.Of(leaf) is { Barring: true } bar && bar.leaf == leaf) return;
        DoorBar.Bar(leaf);
    }

    /// <summary>Plays a clip on a door's clip holder: its leaf's nearest parent with an animation.</summary>
    public static void PlayOnDoor(SceneObject leaf, string clip)
    {
        var anim = leaf.GetComponentInParent<Anim>();
        if (anim != null && anim.HasClip(clip)) anim.Play(clip);
    }

    /// <summary>
    /// The three rays from <paramref name="rayStart"/>: along its forward, then half right and half left of
    /// <paramref name="walker"/>'s heading. <paramref name="skipSlanted"/> may pass by what a slanting ray meets.
    /// </summary>
    public static bool ThreeRays(Component walker, Transform rayStart, out RaycastHit hit, Func<SceneObject, bool>? skipSlanted = null)
    {
        var physics = walker.Physics();
        var from = rayStart.Position;
        var (ahead, halfRight, halfLeft) = RayDirections(walker, rayStart);
        return physics.Raycast(from, ahead, RayLength, RayMask, out hit)
            || (physics.Raycast(from, halfRight, RayLength, RayMask, out hit) && !(skipSlanted?.Invoke(hit.Object) ?? false))
            || (physics.Raycast(from, halfLeft, RayLength, RayMask, out hit) && !(skipSlanted?.Invoke(hit.Object) ?? false));
    }

    /// <summary>Everything but the walkers' own layer.</summary>
    public const int RayMask = ~(1 << RayIgnoresLayer);

    /// <summary>The three door rays' directions: along the ray start's forward, then half right and half left of the walker's heading.</summary>
    public static (Vector3 ahead, Vector3 halfRight, Vector3 halfLeft) RayDirections(Component walker, Transform rayStart)
    {
        var forward = walker.Transform.Forward;
        var right = walker.Transform.Right;
        return (rayStart.Forward, Vector3.Normalize(forward + right), Vector3.Normalize(forward - right));
    }

    bool Ray(out RaycastHit hit) =>
        ThreeRays(_owner, _mind.doorRay!.Transform, out hit, _rules.LetSideDoorsBe ? BesideTheWay : null);

    /// <summary>
    /// A door a slanting ray meets that the way does not pass through: a side door passed in a corridor. It is let
    /// be rather than stopped at and tried; the door the way crosses is the one the legs are held short of.
    /// </summary>
    bool BesideTheWay(SceneObject hitObject) => BesideTheWay(_mind.Doorway, hitObject);

    /// <summary>A house door a slanting ray meets that is not the door across the walker's way.</summary>
    public static bool BesideTheWay(DoorwayGuard? doorway, SceneObject hitObject) =>
        doorway != null && IsDoorTag(hitObject.Tag) && hitObject != doorway.DoorAhead;

    void StandAtDoor()
    {
        if (!_mind.seePlayer) _body.AgentSpeed = 0f;
    }

    void IdleOnceStopped()
    {
        if (_body.AgentMoving) return;
        _body.AgentSpeed = 0f;
        _body.CrossFade(_idle);
    }

    void ClosedDoor(SceneObject leaf, float dt, string openClip)
    {
        _mind.morthaSeeDoor = true;
        _mind.morthaNOTSeeDoor = false;
        StandAtDoor();
        _mind.seeClosedDoorTimer += dt;
        IdleOnceStopped();
        if (_mind.seeClosedDoorTimer < OpenAfter) return;
        PlayOnDoor(leaf, openClip);
        _mind.SetHuntSpeed();
        _body.WalkOrIdle();
        _mind.seeClosedDoorTimer = 0f;
    }

    void LockedDoor(SceneObject leaf, float dt)
    {
        if (_mind.stopSeeLockedDoor) return;
        _mind.morthaNOTSeeDoor = false;
        _mind.morthaSeeLockedDoor = true;
        _mind.seeClosedDoorTimer += dt;
        StandAtDoor();
        IdleOnceStopped();
        if (_mind.seeClosedDoorTimer <= LockedRattleUntil) PlayOnDoor(leaf, MorthaClips.HouseDoorLocked);
        if (_mind.seeClosedDoorTimer >= LockedPushFrom)
        {
            PlayOnDoor(leaf, MorthaClips.HouseDoorOpen);
            _mind.SetHuntSpeed();
            _body.WalkOrIdle();
        }
        if (_mind.morthaSeeLockedDoor && _mind.seeClosedDoorTimer >= LockedGiveUpAt)
        {
            _mind.seeClosedDoorTimer = 0f;
            _mind.morthaSeeLockedDoor = false;
            _mind.stopSeeLockedDoor = true;
            _mind.ClearHearFlags();
            // pushing did not open it: the doorway is out of the captors' ways until it is unlocked
            DoorBar.Bar(leaf);
            _mind.PickWaypoint(1, _rules.LockedGiveUpBelow);
        }
    }

    void PlayerLockedDoor(SceneObject leaf, float dt)
    {
        if (!_mind.babyIsShot && _mind.stopSeeLockedDoor) return;
        _mind.seeClosedDoorTimer += dt;
        _mind.morthaNOTSeeDoor = false;
        _mind.morthaSeeLockedDoor = true;
        _body.CrossFade(_idle);
        _body.AgentSpeed = 0f;
        float t = _mind.seeClosedDoorTimer;
        if (t <= LockedRattleUntil || (t >= PlayerLockSecondFrom && t <= PlayerLockSecondUntil)) PlayOnDoor(leaf, MorthaClips.HouseDoorLocked);
        if (t <= PlayerLockGiveUpAfter) return;
        _mind.seeClosedDoorTimer = 0f;
        _mind.morthaSeeLockedDoor = false;
        _mind.ClearHearFlags();
        if (_mind.babyIsShot)
        {
            // enraged, the captor stays and rattles again
            _mind.stopSeeLockedDoor = false;
            return;
        }
        _mind.stopSeeLockedDoor = true;
        // the lock holds: the doorway is out of the captors' ways (and everyone's) until it comes off
        DoorBar.Bar(leaf);
        _mind.PickWaypoint(1, 19);
    }

    void Wardrobe(SceneObject leaf, float dt)
    {
        _mind.morthaSeeDoor = true;
        _mind.morthaNOTSeeDoor = false;
        if (!_mind.morthaIsFollow) return;
        if (_mind.seePlayer)
        {
            _mind.seePlayerTimer = false;
            _mind.timerSee = 0f;
            _mind.safeTimer = 0f;
            return;
        }
        if (_mind.playerHiding)
        {
            _body.AgentSpeed = 0f;
            _mind.seeClosedDoorTimer += dt;
            if (!_body.AgentMoving) _body.CrossFade(_idle);
            if (_mind.seeClosedDoorTimer >= OpenAfter)
            {
                PlayOnDoor(leaf, MorthaClips.WardrobeOpen);
                _body.WalkOrIdle();
                _mind.SetHuntSpeed();
                if (_body.AgentMoving)
                {
                    _body.WalkPlayback(_mind.FollowAnimSpeed);
                    _body.CrossFade(_walk);
                }
                else _body.CrossFade(_idle);
                _mind.seeClosedDoorTimer = 0f;
            }
        }
        _mind.seePlayerTimer = true;
    }

    void NoDoor()
    {
        if (_mind.morthaNOTSeeDoor) return;
        _mind.morthaSeeDoor = false;
        _mind.morthaSeeLockedDoor = false;
        _mind.stopSeeLockedDoor = false;
        _mind.morthaNOTSeeDoor = true;
        if (_mind.morthaIsFollow)
        {
            _body.AgentSpeed = _mind.FollowSpeed;
            _body.WalkPlayback(_mind.FollowAnimSpeed);
            _body.CrossFade(_walk);
        }
        else
        {
            _body.AgentSpeed = _mind.WalkSpeed;
            _body.WalkOrIdle();
            _body.WalkPlayback(_mind.WalkAnimSpeed);
        }
    }
}
