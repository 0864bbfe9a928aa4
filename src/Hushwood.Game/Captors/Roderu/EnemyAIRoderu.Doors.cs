using System.Numerics;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Captors.Mortha.EnemyAIMortha;

namespace Hushwood.Game.Captors.Roderu;

/// <summary>The doors in his way: he deals with them as Mortha does, and gives up on locked ones for his own rounds.</summary>
public sealed partial class EnemyAIRoderu
{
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



    bool DoorRay(out RaycastHit hit)
    {
        var physics = this.Physics();
        var from = doorRay!.Transform.Position;
        int mask = ~(1 << OwnLayer);
        var forward = Transform.Forward;
        var right = Transform.Right;
        return physics.Raycast(from, doorRay.Transform.Forward, DoorRayLength, mask, out hit)
            || physics.Raycast(from, Vector3.Normalize(forward + right), DoorRayLength, mask, out hit)
            || physics.Raycast(from, Vector3.Normalize(forward - right), DoorRayLength, mask, out hit);
    }


    void StandAtDoor()
    {
        if (!seePlayer) AgentSpeed = 0f;
    }

    void IdleOnceStopped()
    {
        if (AgentMoving) return;
        AgentSpeed = 0f;
        CrossFade(RoderuClips.Idle);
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
            number = Engine.Random.Range(1, 19);
            newNav();
        }
    }

    void PlayerLockedDoor(SceneObject leaf, float dt)
    {
        if (!babyIsShot && stopSeeLockedDoor) return;
        seeClosedDoorTimer += dt;
        morthaNOTSeeDoor = false;
        morthaSeeLockedDoor = true;
        CrossFade(RoderuClips.Idle);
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
            if (!AgentMoving) CrossFade(RoderuClips.Idle);
            if (seeClosedDoorTimer >= DoorOpenAfter)
            {
                PlayOnDoor(leaf, MorthaClips.WardrobeOpen);
                WalkOrIdle();
                SetHuntSpeed();
                if (AgentMoving)
                {
                    WalkPlayback(morthasAnimFollowSpeed);
                    CrossFade(RoderuClips.Walk);
                }
                else CrossFade(RoderuClips.Idle);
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
            CrossFade(RoderuClips.Walk);
        }
        else
        {
            AgentSpeed = walkSpeed;
            WalkOrIdle();
            WalkPlayback(walkAnimSpeed);
        }
    }
}
