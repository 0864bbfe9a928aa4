/*
 * Carries out one physics step of Mortha's behaviour. FixedUpdate first handles a capture by
 * someone else, her eye colour and the distances, then either holds still for a catch or runs
 * NoCatchSteps. The steps there call each other little and work through shared flags and timers,
 * so their order matters: Arrival starts a chore that Dishes or Piano counts in the same step,
 * Seeing starts the hunt before Attack and Decisions look at it, and Ground sets the reach that
 * Attack tests. A catch made by Attack or BedCatch sets playerGetCaught, which shuts NoCatchSteps
 * off from the next step on.
 */
using Hushwood.Game.DayCycle;
using System.Numerics;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Game.Caught;
using Hushwood.Game.Captors.Shared;

namespace Hushwood.Game.Captors.Mortha;

public sealed partial class EnemyAIMortha
{
    public const float WaypointWait = 10f;
    /// <summary>
    /// One length for both chores; Dishes and Piano each count towards it with a timer of their
    /// own.
    /// </summary>
    public const float ChoreTime = 30f;
    public const float LoseSight = CaptorHunt.LoseSight;
    public const float SearchTime = 8f;
    public const float BedLook = 3f;
    /// <summary>
    /// The first two limits apply to the same counter, safeTimer, chosen by whether she moves. A
    /// count of 50 does nothing while she walks, but passes the limit of 40 on the first check
    /// after MorthaMoving turns false. StandStillLimit belongs to the separate safeTimerStandStill.
    /// </summary>
    public const float SafeWhileMoving = 80f, SafeWhileStanding = 40f, StandStillLimit = 40f;
    public const float EnragedEyesFor = 4f;

    /// <summary>One step of her mind, in its fixed order.</summary>
    protected override void FixedUpdate()
    {
        float dt = Time.DeltaTime;

        // someone else has the player: she stands
        if (CapturedElsewhere)
        {
            AgentSpeed = 0f;
            CrossFade(MorthaClips.Idle);
            // Written again on every step the capture lasts. With morthaIsFollow down, Hunt has to
            // start the chase afresh once she is free.
            attackingPlayer = huntPlayer = morthaIsFollow = false;
        }

        // her eyes: red while the baby lies shot, fading back to grey a while after
        if (!Reduced)
        {
            if (babyIsShot)
            {
                EyeColour(EyesEnraged);
                morthaEyeColorTimerOn = true;
                // Held at zero while the baby lies shot, so the four seconds count from the last
                // such step and not from the shot itself.
                morthaEyeColorTimer = 0f;
            }
            else if (morthaEyeColorTimerOn)
            {
                morthaEyeColorTimer += dt;
                if (morthaEyeColorTimer > EnragedEyesFor)
                {
                    morthaEyeColorTimerOn = false;
                    morthaEyeColorTimer = 0f;
                    EyeColour(EyesNormal);
                }
            }
        }

        // upright, and the distances the rest reads
        if (!KnockedOut)
        {
            var q = Transform.Rotation;
            // Dropping X and normalising takes out the forward tilt: (0.1, 0.7, 0, 0.7) becomes
            // (0, 0.7, 0, 0.7), then about (0, 0.707, 0, 0.707). If X was all there was, nothing
            // is left to normalise, and the length test below keeps the old rotation.
            var upright = new Quaternion(0f, q.Y, q.Z, q.W);
            if (upright.LengthSquared() > 1e-8f) Transform.Rotation = Quaternion.Normalize(upright);
            // Measured before the other steps run, so a target chosen later in this step is not
            // reflected here until the next one. Without a target the last distance stays.
            if (target.Exists()) distanceWaypoint = Vector3.Distance(target!.Position, Transform.Position);
            if (playerPos.Exists() && morthaEye.Exists()) distance = Vector3.Distance(playerPos!.Position, morthaEye!.Position);
        }

        // a catch is under way: nothing else until the turning
        if (playerGetCaught)
        {
            if (!CapturedElsewhere && playerFallDeath)
            {
                AgentSpeed = 0f;
                CrossFade(MorthaClips.Idle);
            }
            // her catch stopped her mid-stride: once she stands, her walk (and its footfalls) stops too
            Body.StopWalkingInPlace();
        }
        else if (!CapturedElsewhere)
        {
            // Skipped whole during a capture or a catch, so the timers counted in there stand
            // still meanwhile and are not cleared.
            NoCatchSteps(dt);
        }

        // she keeps turning to a player close by
        if (playerNearMortha && !playerGetCaught && !CapturedElsewhere && !playerHiding && playerPos.Exists()) TurnTowards(playerPos!.Position);
    }

    void NoCatchSteps(float dt)
    {
        // with no target left, she makes for her first waypoint
        if (!KnockedOut && !target.Exists()) target = nav1;

        // Reads MorthaMoving as the previous step left it, since WalkAndStop refreshes it only
        // further down.
        SafetyTimer(dt);
        KnockOutReactions();
        WalkAndStop(dt);
        Arrival();
        Dishes(dt);
        Piano(dt);
        WaitAtWaypoint(dt);
        Seeing();
        Following();
        LosingThePlayer(dt);
        Searching(dt);
        if (!Reduced) Doors(dt);
        Ground();
        Attack();
        // Attack may have set playerGetCaught a moment ago; testing it again keeps a bed catch
        // from starting on top of that one.
        if (!playerGetCaught && !KnockedOut) Decisions(dt);
    }

    /// <summary>Nothing happening for long: off to a new waypoint.</summary>
    void SafetyTimer(float dt)
    {
        // The count is frozen here, not cleared; Hunt is what sets it back to zero during a chase.
        if (morthaIsFollow || AtBedCatch || KnockedOut) return;
        safeTimer += dt;
        if (safeTimer >= (MorthaMoving ? SafeWhileMoving : SafeWhileStanding))
        {
            safeTimer = 0f;
            // The timer is already back at zero, so with the player as her target she simply gets
            // another full period before the next check.
            if (target.Exists() && target!.Owner.Name == MorthaNames.PlayerTag) return;
            ClearHearFlags();
            StoppingDistance = 2f;
            PickWaypoint(1, 33);
        }
    }

    /// <summary>The first hit flag set decides how she goes down.</summary>
    void KnockOutReactions()
    {
        var music = HuntMusic;
        // The order of the branches is the priority: with both hitByArrow and hitByGun set, the
        // arrow wins. The music flags are written on every step she is down, while ragdollSpawn
        // lets the rest of a branch run once.
        if (hitByArrow)
        {
            KnockedOutMusic(music);
            if (ragdollSpawn) return;
            ragdollSpawn = true;
            AgentSpeed = 0f;
            Owner.Tag = SceneObject.Untagged;
            if (_anim != null && _anim.HasClip(MorthaClips.ArrowHit))
            {
                _anim[MorthaClips.ArrowHit]!.Speed = 0.8f;
                _anim.CrossFade(MorthaClips.ArrowHit);
            }
            pianoSound?.SetActive(false);
            _anim?.Stop(MorthaClips.Piano);
            StartSequence(morthaHitByArrow());
            // Clearing babyIsShot also lets the eye timer in FixedUpdate start counting from the
            // next step.
            huntPlayer = babyIsShot = false;
        }
        else if (hitByGun)
        {
            KnockedOutMusic(music);
            if (ragdollSpawn) return;
            ragdollSpawn = true;
            AgentSpeed = 0f;
            pianoSound?.SetActive(false);
            _anim?.Stop(MorthaClips.Piano);
            morthaHitByGun();
            huntPlayer = babyIsShot = false;
        }
        else if (hitByIronLady)
        {
            KnockedOutMusic(music);
            if (ragdollSpawn) return;
            ragdollSpawn = true;
            AgentSpeed = 0f;
            morthaHitByIronLady();
            huntPlayer = babyIsShot = false;
        }

        static void KnockedOutMusic(fadeUpDownMorthaHunt? music)
        {
            if (music == null) return;
            music.morthaHunting = false;
            music.morthaDead = true;
        }
    }

    /// <summary>The walk starts and stops with her motion.</summary>
    void WalkAndStop(float dt)
    {
        if (AgentMoving)
        {
            if (!AtBedCatch && !KnockedOut)
            {
                stopWalk = false;
                MorthaMoving = true;
                // Nothing in this method sets startWalk, so while it is false the clip and pace
                // are written again on every moving step. If she follows without seeing him,
                // stands at a door or drops a trap, neither branch applies and the pace set
                // elsewhere stays.
                if (!startWalk)
                {
                    if (morthaIsFollow && seePlayer)
                    {
                        roderuSeeSound = true;
                        WalkPlayback(morthasAnimFollowSpeed);
                        CrossFade(MorthaClips.Walk);
                        StoppingDistance = 2f;
                    }
                    else if (!morthaIsFollow && !AtDoor && !droppingBeartrap)
                    {
                        WalkPlayback(walkAnimSpeed);
                        CrossFade(MorthaClips.Walk);
                        AgentSpeed = walkSpeed;
                    }
                }
            }
            safeTimerStandStill = 0f;
            return;
        }

        if (KnockedOut || AtBedCatch) return;
        startWalk = false;
        MorthaMoving = false;
        // stopWalk makes this a single choice per halt. It is set even when she attacks or hunts,
        // so a hunt that ends while she stands does not bring in the idle clip from here.
        if (!stopWalk)
        {
            stopWalk = true;
            if (!attackingPlayer && !huntPlayer) CrossFade(morthaHearObject ? MorthaClips.Look : MorthaClips.Idle);
        }
        // Chores are done standing, so they must not count as being stuck. The count is only
        // paused: 15 seconds stood before a chore are still there after it, unless she has walked
        // in between.
        if (Reduced || morthaDiskar || morthaPlayPiano) return;
        safeTimerStandStill += dt;
        if (safeTimerStandStill > StandStillLimit)
        {
            safeTimerStandStill = 0f;
            PickWaypoint(1, 33);
        }
    }

    /// <summary>Heading for the target, and what she does when she gets there.</summary>
    void Arrival()
    {
        if (!target.Exists() || navComponent == null) return;
        bool chore = target == nav1 || target == nav7;
        // Chores need her on the exact spot, because Dishes and Piano give her a fixed facing
        // there. This overrides the 2 that WalkAndStop may have set earlier in the step.
        StoppingDistance = chore ? 0.2f : 2f;
        // Sent anew each step, and before the returns below, so she keeps up with a target that
        // moves while she follows it.
        navComponent.SetDestination(target!.Position);
        if (AtBedCatch || KnockedOut || seePlayer || morthaIsFollow || startTimerSearch) return;
        // Being near is not enough; she must also have no path or stand quite still. Halted 1.6
        // away she has arrived at an ordinary waypoint (limit 2) but not at a chore spot (limit
        // 0.2).
        bool arrived = !navComponent.PathPending && navComponent.RemainingDistance <= navComponent.StoppingDistance
            && (!navComponent.HasPath || navComponent.Velocity.LengthSquared() == 0f);
        if (!arrived) return;

        if (target == nav1)
        {
            if (Reduced)
            {
                morthaHearObject = false;
                PickWaypoint(3, 33);
                return;
            }
            morthaDiskar = true;
            // Runs on each step she stands at the spot, so SafetyTimer cannot send her away in the
            // middle of the chore.
            safeTimer = 0f;
            diskSteam?.SetActive(true);
            CrossFade(MorthaClips.Dishes);
        }
        else if (target == nav7)
        {
            if (Reduced)
            {
                morthaHearObject = false;
                PickWaypoint(15, 33);
                return;
            }
            morthaPlayPiano = true;
            safeTimer = 0f;
            pianoSound?.SetActive(true);
            CrossFade(MorthaClips.Piano);
        }
        else if (waypointStart && !waypointStop)
        {
            StoppingDistance = 2f;
            // The two flags swap here and swap back in WaitAtWaypoint, so one stay is handled once
            // although she counts as arrived on every step of it.
            waypointStop = true;
            waypointStart = false;
            timer = 0f;
            if (target!.Owner.Name == MorthaNames.NoiseMarker)
            {
                // Stops the wait in WaitAtWaypoint and makes Arrival return early; from here
                // Searching decides when she moves on.
                startTimerSearch = true;
                MorthaSearching = true;
                StartSequence(cleaning());
            }
        }
    }

    /// <summary>Washing up at the sink, facing it.</summary>
    void Dishes(float dt)
    {
        if (!morthaDiskar) return;
        // No new waypoint is drawn, because outside Reduced play Seeing can start the hunt later
        // in this same step.
        if (babyIsShot)
        {
            morthaDiskar = false;
            morthaDiskarTimer = 0f;
            tempRotate = false;
            morthaHearObject = false;
            diskSteam?.SetActive(false);
            return;
        }
        morthaDiskarTimer += dt;
        // While tempRotate is true her facing is not written again. Piano uses the same latch.
        if (!tempRotate)
        {
            tempRotate = true;
            Transform.Rotation = Quaternion.Identity;
        }
        if (morthaDiskarTimer >= ChoreTime)
        {
            morthaDiskar = false;
            morthaDiskarTimer = 0f;
            diskSteam?.SetActive(false);
            tempRotate = false;
            morthaHearObject = false;
            PickWaypoint(3, 33);
        }
    }

    /// <summary>Playing the piano, facing it; the lid opens the first time in a game.</summary>
    void Piano(float dt)
    {
        if (!morthaPlayPiano) return;
        if (babyIsShot)
        {
            morthaPlayPiano = false;
            pianoTimer = 0f;
            pianoSound?.SetActive(false);
            tempRotate = false;
            morthaHearObject = false;
            return;
        }
        pianoTimer += dt;
        if (!tempRotate)
        {
            tempRotate = true;
            Transform.Rotation = Rotations.Euler(0f, 180f, 0f);
            if (!pianoLuckaOpen && pianoLucka != null)
            {
                // Set before the animation is looked up, so the lid is tried once even if no
                // parent carries an Animation.
                pianoLuckaOpen = true;
                pianoLucka.GetComponentInParent<Platform.Animation.Animation>()?.CrossFade(MorthaClips.PianoLidOpen);
                pianoLucka.Tag = SceneObject.Untagged;
            }
        }
        if (pianoTimer >= ChoreTime)
        {
            morthaPlayPiano = false;
            pianoTimer = 0f;
            pianoSound?.SetActive(false);
            tempRotate = false;
            morthaHearObject = false;
            PickWaypoint(15, 33);
        }
    }

    /// <summary>Waiting at a waypoint, then on to the next.</summary>
    void WaitAtWaypoint(float dt)
    {
        if (waypointStop && !KnockedOut && !startTimerSearch) timer += dt;
        // Tests the value apart from the counting, so a timer of 10 or more written from outside
        // through the interfaces ends the wait at once. While she follows, the flags still swap
        // but no waypoint is drawn.
        if (timer >= WaypointWait && !AtBedCatch && !KnockedOut)
        {
            waypointStop = false;
            waypointStart = true;
            timer = 0f;
            StoppingDistance = 2f;
            if (!morthaIsFollow) PickWaypoint(1, 33);
        }
    }

    /// <summary>She sees him (or the baby lies shot): the hunt starts or goes on.</summary>
    void Seeing()
    {
        if (AtBedCatch || KnockedOut) return;
        if (seePlayer)
        {
            ClearHearFlags();
            StopChores();
            diskSteam?.SetActive(false);
            tempRotate = false;
            Hunt();
        }
        else if (babyIsShot && !Reduced)
        {
            // The chores need no stopping in this branch: Dishes and Piano have already ended
            // themselves for babyIsShot earlier in the step.
            ClearHearFlags();
            Hunt();
        }
    }

    void Hunt()
    {
        // Hunt runs on every step that renews the chase, so both counts start from the last
        // renewal. followPlayer is called from here only when the chase begins; Decisions repeats
        // it afterwards.
        timerSee = 0f;
        safeTimer = 0f;
        if (!huntPlayer) huntPlayer = true;
        if (Nightmare == 1 && HuntMusic is { } music)
        {
            music.morthaHunting = true;
            music.startFade = true;
        }
        if (!morthaIsFollow)
        {
            morthaIsFollow = true;
            followPlayer();
        }
    }

    /// <summary>Searching: standing and looking round, then a word to herself and on, leaving a trap behind.</summary>
    void Searching(float dt)
    {
        if (!startTimerSearch || playerGetCaught || AtBedCatch || KnockedOut) return;
        if (MorthaSearching)
        {
            AgentSpeed = 0f;
            if (!AgentMoving) CrossFade(MorthaClips.Look);
        }
        timerSearch += dt;
        if (timerSearch < SearchTime) return;
        WalkOrIdle();
        WalkPlayback(walkAnimSpeed);
        ClearHearFlags();
        // The search flags and timerSearch are kept while she follows. Left as they are, the rest
        // of this method runs on the first later step on which she no longer does.
        if (morthaIsFollow) return;
        startTimerSearch = false;
        MorthaSearching = false;
        MorthaSearch = false;
        timerSearch = 0f;
        if (!AtDoor) AgentSpeed = walkSpeed;
        number = Engine.Random.Range(1, 33);
        morthaSounds?.GetComponent<MorthaSounds>()?.startMorthaSound();
        newNav();
        if (!Reduced) StartSequence(dropBearTrap());
    }

    /// <summary>The ground under her: a longer reach on the stairs, gravel under her shoes outside.</summary>
    void Ground()
    {
        if (checkGround == null) return;
        // The mask has every bit set but her own layer's, so the ray cannot stop at her own
        // colliders. With no hit, reach and footstep sound stay as they were.
        if (!this.Physics().Raycast(checkGround.Transform.Position, -Vector3.UnitY, GroundRayLength, ~(1 << OwnLayer), out var hit)) return;
        var ground = hit.Object;
        // The longer reach lasts until she stands on the StairPatch object; other ground in
        // between does not end it.
        if (ground.Name == MorthaNames.StairCollider && !seeStairs)
        {
            seeStairs = true;
            attackDistance = 4.5f;
        }
        if (ground.Name == MorthaNames.StairPatch && seeStairs)
        {
            seeStairs = false;
            attackDistance = 4f;
            if (_footstep != null) _footstep.walkGrus = false;
        }
        if (_footstep == null) return;
        if (ground.Tag == MorthaNames.GravelTag) _footstep.walkGrus = true;
        else if (ground.Tag == MorthaNames.FloorTag) _footstep.walkGrus = false;
    }

    /// <summary>Within reach of a player she sees: the catch, or (while the baby bites) a hold-back.</summary>
    void Attack()
    {
        // The limit itself is out of reach: at a distance of exactly 4 with attackDistance 4
        // nothing happens.
        if (!(distance < attackDistance) || !seePlayer || AtBedCatch || KnockedOut || playerInHole || playerGetCaught) return;
        if (babyBitePlayer)
        {
            dontHitPlayer = true;
        }
        else
        {
            // Set before the sequence starts, so Playercaught already finds the catch marked, and
            // Roderu is told in the same step.
            playerGetCaught = true;
            if (Roderu is { } r) r.playerGetCaught = true;
            dontHitPlayer = false;
        }
        attackingPlayer = true;
        StartSequence(Playercaught());
        if (playerPos.Exists()) FaceAt(playerPos!.Position);
    }

    /// <summary>The bed check, the hunt, the noise she goes to, and whether the player is still near.</summary>
    void Decisions(float dt)
    {
        // If he is under a bed but her target is still 4 or more away, neither branch runs and she
        // keeps walking. Once nearer she stops and timerBed has to reach BedLook before the catch.
        if (playerHidingUnderBed && distanceWaypoint < 4f && morthaIsFollow)
        {
            if (!AtBedCatch && AgentMoving) CrossFade(MorthaClips.Idle);
            AgentSpeed = 0f;
            facePlayerBed();
            if (!AtBedCatch) timerBed += dt;
            if (timerBed >= BedLook && playerHidingUnderBed) BedCatch();
        }
        else if (!playerHidingUnderBed && morthaIsFollow)
        {
            followPlayer();
        }

        if (morthaHearObject && !seePlayer && !morthaIsFollow) GoToNoise();

        if (playerHidingUnderBed && seePlayer && morthaIsFollow)
        {
            // The loop does not stop at a match, so with flags 2 and 4 both set bed 4 wins. A bed
            // without a spot leaves the target alone.
            for (int k = 1; k <= 4; k++)
                if (UnderBed(k) && BedSpot(k) is { } spot) target = spot;
            // He is out of sight now, but morthaIsFollow stays set, which is what leads her into
            // the bed check above once she is near.
            seePlayer = false;
            StoppingDistance = 2f;
            droppingBeartrap = false;
        }

        MorthaDecisions();
    }

    void BedCatch()
    {
        // Ends the bed check for good: the next FixedUpdate takes the catch branch and does not
        // come back to Decisions while this is set.
        playerGetCaught = true;
        LookAtEnabled(false);
        if (Roderu is { } r)
        {
            r.morthaGetPlayer = true;
            r.playerGetCaught = true;
        }
        CrossFade(MorthaClips.LookBed);
        morthaLookUnderBed = true;
        timerBed = 0f;
        safeTimer = 0f;
        allBedButtons?.SetActive(false);
        for (int k = 1; k <= 4; k++)
        {
            if (!UnderBed(k)) continue;
            if (BedCam(k)?.GetComponent<IBedView>() is { } view) view.lookAtMortha = true;
            // Lets one bed at most play its sound in this loop; the flag is lowered again at the
            // end for a later catch.
            if (!soundPlaying)
            {
                soundPlaying = true;
                BedSoundHolder(k)?.GetComponent<Audio.soundEffectsBeds>()?.playerCaught();
            }
        }
        if (UnderBedCatch is { } catchUnderBed) StartSequence(catchUnderBed.EndDayUnderBed());
        soundPlaying = false;
    }

    void GoToNoise()
    {
        var current = Scene.Find(MorthaNames.NoiseMarker);
        // While an old marker exists she goes to the new one, or to nav9 if there is none. Without
        // an old marker and without a new one her target stays what it was.
        if (Scene.Find(MorthaNames.NoiseMarkerOld) != null) target = current?.Transform ?? nav9;
        else if (current != null) target = current.Transform;
        if (!AtDoor) AgentSpeed = morthasFollowSpeed;
        WalkPlayback(morthasAnimFollowSpeed);
        morthaHearPlayer = false;
        droppingBeartrap = false;
        morthaPlayPiano = false;
        morthaDiskar = false;
        pianoSound?.SetActive(false);
        diskSteam?.SetActive(false);
        stopSeeLockedDoor = false;
        // This method runs on each step she heads for the noise. Zeroing safeTimer every time
        // would keep SafetyTimer from ever calling her off a noise she cannot reach, so it happens
        // once until the flag is lowered.
        if (!resetSafeTimer)
        {
            resetSafeTimer = true;
            safeTimer = 0f;
        }
    }

    /// <summary>
    /// Beds are numbered from 1; any other number gives false here and null in the three lookups
    /// below.
    /// </summary>
    bool UnderBed(int k) => k switch { 1 => hidingUnderBed1, 2 => hidingUnderBed2, 3 => hidingUnderBed3, 4 => hidingUnderBed4, _ => false };
    Transform? BedSpot(int k) => k switch { 1 => bedtargetTemp1, 2 => bedtargetTemp2, 3 => bedtargetTemp3, 4 => bedtargetTemp4, _ => null };
    SceneObject? BedCam(int k) => k switch { 1 => bedCam1, 2 => bedCam2, 3 => bedCam3, 4 => bedCam4, _ => null };
    SceneObject? BedSoundHolder(int k) => k switch { 1 => soundHolder1, 2 => soundHolder2, 3 => soundHolder3, 4 => soundHolder4, _ => null };
}
