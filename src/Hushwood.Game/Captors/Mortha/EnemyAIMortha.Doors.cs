using System.Numerics;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Anim = Hushwood.Platform.Animation.Animation;

namespace Hushwood.Game.Captors.Mortha;

public sealed partial class EnemyAIMortha
{
    /// <summary>How long she stands at a closed door before opening it.</summary>
    public const float DoorOpenAfter = 2f;
    /// <summary>A locked house door: she rattles it for 2 s, pushes it from 4 s, gives up at 10 s.</summary>
    public const float LockedRattleUntil = 2f, LockedPushFrom = 4f, LockedGiveUpAt = 10f;
    /// <summary>A door the player locked: two bursts of rattling, 0–2 s and 5–7 s, then she leaves after 12 s.</summary>
    public const float PlayerLockSecondFrom = 5f, PlayerLockSecondUntil = 7f, PlayerLockGiveUpAfter = 12f;

    /// <summary>
    /// Three short rays ahead (straight on, then half right and half left); the first door hit decides. A door
    /// whose leaf lies across her way a ray's length ahead counts as seen too, though her rays miss it: she may be
    /// coming at it round a corner, along the wall or with her back to it.
    /// </summary>
    void Doors(float dt)
    {
        if (doorRay == null || KnockedOut) return;
        bool rayHit = DoorRay(out var hit);
        var ahead = _doorway?.DoorAhead;
        SceneObject leaf;
        if (rayHit && IsDoorTag(hit.Object.Tag)) leaf = hit.Object;
        else if (ahead != null) leaf = ahead;
        else if (rayHit) leaf = hit.Object;
        else return;
        if (leaf == _doorway?.HeldAt) BarIfShutForGood(leaf);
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

    internal static bool IsDoorTag(string tag) => tag is MorthaNames.DoorClosed or MorthaNames.DoorLocked or MorthaNames.PlayerLockedDoor
        or MorthaNames.WardrobeClosed or MorthaNames.CabinRightClosed or MorthaNames.CabinLeftClosed;

    /// <summary>
    /// A shut door across her way that she never opens (a small door, an old one, the blocked attic door) bars the
    /// doorway, so her way goes round it instead of waiting there. A door in motion, or one she opens, does not.
    /// </summary>
    internal static void BarIfShutForGood(SceneObject leaf)
    {
        if (IsDoorTag(leaf.Tag) || leaf.GetComponentInParent<Doors.DoorComponent>() is not { DoorOpen: false, DoorMoving: false }) return;
        if (DoorBar.Of(leaf) is { Barring: true } bar && bar.leaf == leaf) return;
        DoorBar.Bar(leaf);
    }

    bool DoorRay(out RaycastHit hit)
    {
        var physics = this.Physics();
        var from = doorRay!.Transform.Position;
        int mask = ~(1 << OwnLayer);
        var forward = Transform.Forward;
        var right = Transform.Right;
        return physics.Raycast(from, doorRay.Transform.Forward, DoorRayLength, mask, out hit)
            || (physics.Raycast(from, Vector3.Normalize(forward + right), DoorRayLength, mask, out hit) && !BesideHerWay(hit.Object))
            || (physics.Raycast(from, Vector3.Normalize(forward - right), DoorRayLength, mask, out hit) && !BesideHerWay(hit.Object));
    }

    /// <summary>
    /// A door a slanting ray meets that her way does not pass through: a side door she walks by in a corridor. She
    /// lets it be rather than stop and try it; the door her way crosses is the one her legs are held short of.
    /// </summary>
    bool BesideHerWay(SceneObject hitObject) => _doorway != null && IsDoorTag(hitObject.Tag) && hitObject != _doorway.DoorAhead;

    /// <summary>The clip holder of a door: its leaf's nearest parent with an animation.</summary>
    internal static void PlayOnDoor(SceneObject leaf, string clip)
    {
        var anim = leaf.GetComponentInParent<Anim>();
        if (anim != null && anim.HasClip(clip)) anim.Play(clip);
    }

    void StandAtDoor()
    {
        if (!seePlayer) AgentSpeed = 0f;
    }

    void IdleOnceStopped()
    {
        if (AgentMoving) return;
        AgentSpeed = 0f;
        CrossFade(MorthaClips.Idle);
    }

    void ClosedDoor(SceneObject leaf, float dt, string openClip)
    {
        morthaSeeDoor = true;
        morthaNOTSeeDoor = false;
        StandAtDoor();
        seeClosedDoorTimer += dt;
        IdleOnceStopped();
        if (seeClosedDoorTimer < DoorOpenAfter) return;
        PlayOnDoor(leaf, openClip);
        SetHuntSpeed();
        WalkOrIdle();
        seeClosedDoorTimer = 0f;
    }

    void LockedDoor(SceneObject leaf, float dt)
    {
        if (stopSeeLockedDoor) return;
        morthaNOTSeeDoor = false;
        morthaSeeLockedDoor = true;
        seeClosedDoorTimer += dt;
        StandAtDoor();
        IdleOnceStopped();
        if (seeClosedDoorTimer <= LockedRattleUntil) PlayOnDoor(leaf, MorthaClips.HouseDoorLocked);
        if (seeClosedDoorTimer >= LockedPushFrom)
        {
            PlayOnDoor(leaf, MorthaClips.HouseDoorOpen);
            SetHuntSpeed();
            WalkOrIdle();
        }
        if (morthaSeeLockedDoor && seeClosedDoorTimer >= LockedGiveUpAt)
        {
            seeClosedDoorTimer = 0f;
            morthaSeeLockedDoor = false;
            stopSeeLockedDoor = true;
            ClearHearFlags();
            // pushing did not open it: the doorway is out of her ways until it is unlocked
            DoorBar.Bar(leaf);
            number = Engine.Random.Range(1, 33);
            newNav();
        }
    }

    void PlayerLockedDoor(SceneObject leaf, float dt)
    {
        if (!babyIsShot && stopSeeLockedDoor) return;
        seeClosedDoorTimer += dt;
        morthaNOTSeeDoor = false;
        morthaSeeLockedDoor = true;
        CrossFade(MorthaClips.Idle);
        AgentSpeed = 0f;
        float t = seeClosedDoorTimer;
        if (t <= LockedRattleUntil || (t >= PlayerLockSecondFrom && t <= PlayerLockSecondUntil)) PlayOnDoor(leaf, MorthaClips.HouseDoorLocked);
        if (t <= PlayerLockGiveUpAfter) return;
        seeClosedDoorTimer = 0f;
        morthaSeeLockedDoor = false;
        ClearHearFlags();
        if (babyIsShot)
        {
            // enraged, she stays and rattles again
            stopSeeLockedDoor = false;
            return;
        }
        stopSeeLockedDoor = true;
        // the lock holds: the doorway is out of her ways (and everyone's) until it comes off
        DoorBar.Bar(leaf);
        number = Engine.Random.Range(1, 19);
        newNav();
    }

    void Wardrobe(SceneObject leaf, float dt)
    {
        morthaSeeDoor = true;
        morthaNOTSeeDoor = false;
        if (!morthaIsFollow) return;
        if (seePlayer)
        {
            seePlayerTimer = false;
            timerSee = 0f;
            safeTimer = 0f;
            return;
        }
        if (playerHiding)
        {
            AgentSpeed = 0f;
            seeClosedDoorTimer += dt;
            if (!AgentMoving) CrossFade(MorthaClips.Idle);
            if (seeClosedDoorTimer >= DoorOpenAfter)
            {
                PlayOnDoor(leaf, MorthaClips.WardrobeOpen);
                WalkOrIdle();
                SetHuntSpeed();
                if (AgentMoving)
                {
                    WalkPlayback(morthasAnimFollowSpeed);
                    CrossFade(MorthaClips.Walk);
                }
                else CrossFade(MorthaClips.Idle);
                seeClosedDoorTimer = 0f;
            }
        }
        seePlayerTimer = true;
    }

    void NoDoor()
    {
        if (morthaNOTSeeDoor) return;
        morthaSeeDoor = false;
        morthaSeeLockedDoor = false;
        stopSeeLockedDoor = false;
        morthaNOTSeeDoor = true;
        if (morthaIsFollow)
        {
            AgentSpeed = morthasFollowSpeed;
            WalkPlayback(morthasAnimFollowSpeed);
            CrossFade(MorthaClips.Walk);
        }
        else
        {
            AgentSpeed = walkSpeed;
            WalkOrIdle();
            WalkPlayback(walkAnimSpeed);
        }
    }
}
