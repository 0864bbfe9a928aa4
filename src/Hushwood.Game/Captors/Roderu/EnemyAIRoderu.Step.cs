/*
 * Runs his behaviour once per fixed step: reactions to hits, walking, arriving, sleeping,
 * guarding, seeing, searching and striking. The parts do not call one another in a chain but
 * communicate through shared flags, timers and target, so their order in FixedUpdate matters: what
 * an early part sets, a later one acts on in the same step. Rounds moves him towards target and
 * starts what belongs to the place he reaches, Seeing turns him to the hunt, and Attack and
 * Decisions come last. Several timers are checked even when their activity is not running, so
 * whatever ends an activity must also refill its timer.
 */
using System.Numerics;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.Roderu;

public sealed partial class EnemyAIRoderu
{
    /// <summary>One step of his mind, in its fixed order.</summary>
    protected override void FixedUpdate()
    {
        float dt = Time.DeltaTime;

        // the key on his belt shows only while he has it
        if (!haveSecurityKey) SecurityKey?.SetActive(false);

        // someone else has the player: he stands (his hunt is left as it was)
        if (CapturedElsewhere)
        {
            // Only some of the parts below are skipped for this case; sleeping, guarding, seeing
            // and following still run in this step.
            AgentSpeed = 0f;
            CrossFade(RoderuClips.Idle);
        }

        EnragedEyes(dt);

        // a catch is under way: the monitors go dark
        if (CatchUnderWay)
        {
            // This refills his own guarding timer and clears his flag, while the next line empties
            // the separate timer the monitors keep.
            turnOffCamSystem();
            if (Monitors is { } monitors) monitors.Guardingtimer = 0f;
        }

        // upright, and the distances the rest reads
        if (!KnockedOut)
        {
            var q = Transform.Rotation;
            // Dropping X and normalising again takes out that part of the tilt. A rotation of (1,
            // 0, 0, 0) would leave length zero, which cannot be normalised, so the length is
            // tested first.
            var upright = new Quaternion(0f, q.Y, q.Z, q.W);
            if (upright.LengthSquared() > 1e-8f) Transform.Rotation = Quaternion.Normalize(upright);
            // With no target the last distance is kept. This one is measured from his body, the
            // distance to the player from his eye.
            if (target.Exists()) distanceWaypoint = Vector3.Distance(target!.Position, Transform.Position);
            if (playerPos.Exists() && roderuEye.Exists()) distance = Vector3.Distance(playerPos!.Position, roderuEye!.Position);
        }

        // his rounds: only while nobody has the player
        if (!CatchUnderWay && !CapturedElsewhere) Rounds(dt);
        // Sleeping and Guarding stand outside the condition on Rounds because a catch has to be
        // able to wake him.
        Sleeping(dt);
        Guarding(dt);
        WaitAtWaypoint(dt);
        // Seeing comes before Following and LosingThePlayer, so that they find morthaIsFollow and
        // the zeroed timers already set for this step.
        Seeing();
        Following();
        LosingThePlayer(dt);
        Searching(dt);
        if (!Reduced && !CatchUnderWay && !CapturedElsewhere && !roderuSleeping) Doors(dt);
        // Strikes if the player is within reach; a true result means a catch was already under
        // way, and Decisions is then left out.
        bool stepEnds = Attack();
        if (!stepEnds && !CatchUnderWay && !CapturedElsewhere && !roderuSleeping && !KnockedOut) Decisions(dt);

        // he keeps turning to a player close by
        if (playerNearMortha && !CatchUnderWay && !CapturedElsewhere && !playerHiding && !roderuSleeping && playerSeePoint.Exists())
            TurnTowards(playerSeePoint!.Position);
    }

    /// <summary>Red eyes while the baby lies shot, and for 4 s after.</summary>
    void EnragedEyes(float dt)
    {
        // Difficulty 4 has no red eyes.
        if (Difficulty == 4) return;
        if (babyIsShot)
        {
            redEyes?.SetActive(true);
            morthaEyeColorTimerOn = true;
            // Held at zero while the baby lies shot, so the delay starts counting only when
            // babyIsShot clears.
            morthaEyeColorTimer = 0f;
        }
        else if (morthaEyeColorTimerOn)
        {
            morthaEyeColorTimer += dt;
            if (morthaEyeColorTimer > EnragedEyesFor)
            {
                morthaEyeColorTimerOn = false;
                morthaEyeColorTimer = 0f;
                redEyes?.SetActive(false);
            }
        }
    }

    void Rounds(float dt)
    {
        // KnockOutReactions does the falling as well as reporting it, so it has to stay first in
        // this condition and be called even while he sleeps.
        if (!KnockOutReactions() && !roderuSleeping)
        {
            // nav1 is the fallback when his target is missing or has been destroyed, as a noise
            // marker can be.
            if (!target.Exists()) target = nav1;
            SafetyTimer(dt);
        }
        WalkAndStop(dt);
        Arrival();
    }

    /// <summary>
    /// A guard against his getting stuck: if nothing resets safeTimer for long enough, he is sent
    /// to another waypoint.
    /// </summary>
    void SafetyTimer(float dt)
    {
        if (morthaIsFollow || AtBedCatch || KnockedOut) return;
        safeTimer += dt;
        // The limit depends on whether he is walking or standing, as WalkAndStop last recorded it.
        if (safeTimer < (MorthaMoving ? SafeWhileMoving : SafeWhileStanding)) return;
        safeTimer = 0f;
        // The timer has already restarted, so while the player is his target he is left alone for
        // another full period.
        if (target.Exists() && target == playerSeePoint) return;
        ClearHearFlags();
        StoppingDistance = 2f;
        PickWaypoint(1, 19);
    }

    /// <summary>A hit flag set: how he goes down. Asleep, he sleeps through it. True while any is set.</summary>
    bool KnockOutReactions()
    {
        var music = HuntMusic;
        // The flags are tested in a fixed order, gun, arrow, iron lady, and the first one set
        // decides the fall.
        if (hitByGun)
        {
            if (roderuSleeping) { babyIsShot = false; return true; }
            KnockedOutMusic(music);
            // The hit flag can stay set over many steps; ragdollSpawn lets only the first of them
            // spawn a body. The result is still true, so Rounds keeps the safety timer off.
            if (ragdollSpawn) return true;
            ragdollSpawn = true;
            AgentSpeed = 0f;
            morthaHitByGun();
            huntPlayer = babyIsShot = false;
            return true;
        }
        if (hitByArrow)
        {
            // roderuElectric marks the arrow as dealt with, asleep or awake, and later steps
            // return here at once.
            if (roderuElectric) return true;
            roderuElectric = true;
            if (roderuSleeping) { babyIsShot = false; return true; }
            KnockedOutMusic(music);
            if (ragdollSpawn) return true;
            ragdollSpawn = true;
            AgentSpeed = 0f;
            // Without his tag, searches by tag no longer find him while he reels.
            Owner.Tag = SceneObject.Untagged;
            if (_anim != null && _anim.HasClip(RoderuClips.ArrowHit))
            {
                _anim[RoderuClips.ArrowHit]!.Speed = 0.8f;
                _anim.CrossFade(RoderuClips.ArrowHit);
            }
            // The fall itself waits inside this sequence, whereas the gun and the iron lady bring
            // him down in the same step.
            StartSequence(morthaHitByArrow());
            huntPlayer = babyIsShot = false;
            return true;
        }
        if (hitByIronLady)
        {
            KnockedOutMusic(music);
            if (ragdollSpawn) return true;
            ragdollSpawn = true;
            AgentSpeed = 0f;
            morthaHitByIronLady();
            huntPlayer = babyIsShot = false;
            return true;
        }
        return false;

        static void KnockedOutMusic(fadeUpDownMorthaHunt? music)
        {
            if (music == null) return;
            music.roderuHunting = false;
            music.morthaDead = true;
        }
    }

    /// <summary>
    /// Keeps clip, speed and the moving flags in line with whether the agent is really moving, and
    /// sends him on when he has stood too long.
    /// </summary>
    void WalkAndStop(float dt)
    {
        if (AgentMoving)
        {
            if (!CatchUnderWay && !KnockedOut)
            {
                stopWalk = false;
                MorthaMoving = true;
                if (!startWalk)
                {
                    if (morthaIsFollow && seePlayer)
                    {
                        // The laugh plays once per sighting; newNav clears the flag so that it can
                        // be heard again.
                        if (!roderuSeeSound)
                        {
                            roderuSeeSound = true;
                            morthaSounds?.GetComponent<MorthaSounds>()?.morthaSkrattar();
                        }
                        WalkPlayback(morthasAnimFollowSpeed);
                        CrossFade(RoderuClips.Walk);
                        StoppingDistance = 2f;
                    }
                    else if (!morthaIsFollow && !AtDoor)
                    {
                        WalkPlayback(walkAnimSpeed);
                        CrossFade(RoderuClips.Walk);
                        AgentSpeed = walkSpeed;
                    }
                }
            }
            // Moving at all restarts the stand-still count, so only an unbroken halt reaches the
            // limit.
            safeTimerStandStill = 0f;
            return;
        }

        if (KnockedOut || AtBedCatch) return;
        startWalk = false;
        MorthaMoving = false;
        // stopWalk makes the fade happen once per halt; walking clears it again.
        if (!stopWalk)
        {
            stopWalk = true;
            // An attack, a hunt or a dance has its own clip, which idling must not replace.
            if (!attackingPlayer && !huntPlayer && !RoderuDancing) CrossFade(morthaHearObject ? RoderuClips.Search : RoderuClips.Idle);
        }
        // Standing is expected while he sleeps or guards, so that time is not counted; difficulty
        // 4 and mode 1 do not use this limit.
        if (Difficulty == 4 || Mode == 1 || roderuSleeping || roderuGuarding) return;
        safeTimerStandStill += dt;
        if (safeTimerStandStill > StandStillLimit)
        {
            safeTimerStandStill = 0f;
            PickWaypoint(1, 19);
        }
    }

    void Arrival()
    {
        if (!target.Exists() || navComponent == null) return;
        // nav5 is his chair and nav3 the monitors; there he must come within 0.2, while 2 is near
        // enough elsewhere.
        bool station = target == nav5 || target == nav3;
        StoppingDistance = station ? 0.2f : 2f;
        // Sent again each step because the target can move, as the player's point does. A sleeper
        // gets no destination and so stays put.
        if (!roderuSleeping) navComponent.SetDestination(target!.Position);
        if (CatchUnderWay || KnockedOut || seePlayer || morthaIsFollow || startTimerSearch || roderuSleeping) return;
        // Arrived means that the path is worked out, the rest of it is within the stopping
        // distance, and he has no path or has stopped. Passing close by at speed does not count.
        bool arrived = !navComponent.PathPending && navComponent.RemainingDistance <= navComponent.StoppingDistance
            && (!navComponent.HasPath || navComponent.Velocity.LengthSquared() == 0f);
        if (!arrived) return;

        if (target == nav5)
        {
            if (Reduced)
            {
                morthaHearObject = false;
                PickWaypoint(1, 9);
                return;
            }
            FallAsleep();
        }
        else if (target == nav3)
        {
            if (Reduced)
            {
                PickWaypoint(7, 19);
                return;
            }
            // He stays arrived at nav3 on later steps; without this test the monitors' timer would
            // be refilled each time and not run down.
            if (!roderuGuarding) StartGuarding();
        }
        else if (target == nav2)
        {
            if (Reduced)
            {
                morthaHearObject = false;
                PickWaypoint(5, 19);
                return;
            }
            // One dance starts one afterRadioOn; without the flag, further steps at the radio
            // would start more of them.
            if (!RoderuDancing)
            {
                RoderuDancing = true;
                radioSound?.SetActive(true);
                morthaHearObject = false;
                CrossFade(RoderuClips.Dancing);
                StartSequence(afterRadioOn());
            }
        }
        else if (waypointStart && !waypointStop)
        {
            // The two flags swap so that the arrival is handled once; WaitAtWaypoint swaps them
            // back when the wait is over.
            StoppingDistance = 2f;
            waypointStop = true;
            waypointStart = false;
            timer = 0f;
            CrossFade(RoderuClips.Idle);
            if (target!.Owner.Name == RoderuNames.NoiseMarker)
            {
                // At a noise marker a search starts as well, and while it runs WaitAtWaypoint
                // stops counting.
                startTimerSearch = true;
                MorthaSearching = true;
            }
        }
    }

    /// <summary>Down in his chair: the sleeping figure takes his place, his eyes shut.</summary>
    void FallAsleep()
    {
        roderuSleeping = true;
        AgentSpeed = 0f;
        // He may have halted up to 0.2 away, so he is moved exactly onto the chair.
        navComponent?.Warp(nav5!.Position);
        SleepingRoderu?.SetActive(true);
        roderu?.SetActive(false);
        SleepingroderuEye?.SetActive(false);
        // Both are switched off for the sleep, and WakeUp must switch the same two on again.
        if (solidBody != null) solidBody.Enabled = false;
        if (ownVolume != null) ownVolume.Enabled = false;
        safeTimer = 0f;
    }

    /// <summary>At the monitors: the last camera first, and the guarding time started.</summary>
    void StartGuarding()
    {
        roderuGuarding = true;
        // the monitors come on, stepping through the cameras, for as long as he guards
        if (Monitors is { } m)
        {
            m.TurnOn();
            m.Guardingtimer = GuardingTime;
        }
        safeTimer = 0f;
    }

    /// <summary>His marker lies within earshot of the chair.</summary>
    bool NoiseNearby()
    {
        var marker = Scene.Find(RoderuNames.NoiseMarker);
        // No marker counts as no noise; a distance exactly at the limit still wakes him.
        return marker != null && Vector3.Distance(marker.Transform.Position, Transform.Position) <= WakingNoiseDistance;
    }

    void WakeUp(bool keepHearing = false)
    {
        roderuSleeping = false;
        // Keeping the flag lets Decisions send him to the noise; otherwise he forgets it on
        // waking.
        if (!keepHearing) morthaHearObject = false;
        // Sleeping tests this timer even when he is awake, so without the refill he would be woken
        // and sent off again in later steps.
        Sleepingtimer = Sleepingtime;
        SleepingRoderu?.SetActive(false);
        roderu?.SetActive(true);
        if (solidBody != null) solidBody.Enabled = true;
        if (ownVolume != null) ownVolume.Enabled = true;
    }

    void Sleeping(float dt)
    {
        if (roderuSleeping)
        {
            if (babyIsShot)
            {
                WakeUp();
                KlockSignal?.SetActive(true);
                MorthaMoving = true;
            }
            else
            {
                Sleepingtimer -= dt;
                // A hit by gun or arrow refills the time, so he does not wake by the clock while
                // the flag is set.
                if (hitByGun || hitByArrow) Sleepingtimer = Sleepingtime;
                // a noise meant for him, close by his chair, wakes him, and he gets up to see to it
                if (morthaHearObject && !KnockedOut && NoiseNearby())
                {
                    WakeUp(keepHearing: true);
                    SleepingroderuEye?.SetActive(true);
                    KlockSignal?.SetActive(true);
                    // Leaves early so that the timer checks below cannot send him to a random
                    // waypoint instead of the noise.
                    return;
                }
                if (CatchUnderWay && !(hitByGun && hitByArrow))
                {
                    WakeUp();
                    KlockSignal?.SetActive(true);
                }
            }
        }
        if (hitByGun && (CatchUnderWay || hitByArrow)) return;
        // The timer counts down, so it passes ClockFrom first: the signal comes on in the last
        // stretch before he wakes, both ends excluded.
        if (Sleepingtimer > ClockUntil && Sleepingtimer < ClockFrom) KlockSignal?.SetActive(true);
        // Only sleep lowers the timer, so a run-out means he has slept his time; WakeUp refills it
        // before he is sent on.
        if (Sleepingtimer <= 0f)
        {
            WakeUp();
            SleepingroderuEye?.SetActive(true);
            PickWaypoint(1, 9);
        }
    }

    void Guarding(float dt)
    {
        if (roderuGuarding)
        {
            if (babyIsShot)
            {
                roderuGuarding = false;
                MorthaMoving = true;
                // The refill makes the test below return, so he breaks off without being given a
                // waypoint.
                Guardingtimer = GuardingTime;
            }
            else
            {
                Guardingtimer -= dt;
                if (CatchUnderWay) Guardingtimer = 0f;
            }
        }
        // Runs on while he is not guarding too; the full timer is what keeps him from being sent
        // away each step.
        if (Guardingtimer > 0f) return;
        roderuGuarding = false;
        Guardingtimer = GuardingTime;
        PickWaypoint(7, 19);
    }

    void WaitAtWaypoint(float dt)
    {
        // A search at the same spot holds the count, so he does not leave before it is finished.
        if (waypointStop && !KnockedOut && !startTimerSearch) timer += dt;
        if (timer >= WaypointWait && !KnockedOut)
        {
            waypointStop = false;
            waypointStart = true;
            timer = 0f;
            StoppingDistance = 2f;
            if (!morthaIsFollow) PickWaypoint(1, 19);
        }
    }

    void Seeing()
    {
        bool hit = hitByGun || hitByIronLady || hitByArrow;
        bool sees = seePlayer && !hit;
        // With the baby shot he hunts without having seen the player, except on difficulty 4,
        // during a bed catch or after a hit.
        bool enraged = !seePlayer && babyIsShot && Difficulty != 4 && !AtBedCatch && !hit;
        if (!sees && !enraged) return;
        ClearHearFlags();
        timerSee = 0f;
        safeTimer = 0f;
        // The timers above are renewed on every step he sees or rages, but the start of the hunt
        // below happens once, until huntPlayer is cleared.
        if (huntPlayer) return;
        huntPlayer = true;
        if (Nightmare == 1 && HuntMusic is { } music)
        {
            music.roderuHunting = true;
            music.startFade = true;
        }
        if (!morthaIsFollow)
        {
            morthaIsFollow = true;
            followPlayer();
        }
    }

    void Searching(float dt)
    {
        if (!startTimerSearch || CatchUnderWay || AtBedCatch || KnockedOut || roderuSleeping) return;
        if (MorthaSearching)
        {
            AgentSpeed = 0f;
            if (!AgentMoving) CrossFade(RoderuClips.Search);
        }
        timerSearch += dt;
        // Until SearchTime is reached he only stands and searches; timerSearch starts from zero
        // because followPlayer and the end of a search clear it.
        if (timerSearch < SearchTime) return;
        WalkOrIdle();
        WalkPlayback(walkAnimSpeed);
        ClearHearFlags();
        if (morthaIsFollow) return;
        // While this is set, Arrival returns before it checks for arrival, so it must be cleared
        // for his rounds to go on.
        startTimerSearch = false;
        MorthaSearching = false;
        MorthaSearch = false;
        timerSearch = 0f;
        if (!AtDoor) AgentSpeed = walkSpeed;
        // Must be set before newNav, which turns number into the waypoint.
        number = Engine.Random.Range(1, 19);
        morthaSounds?.GetComponent<MorthaSounds>()?.startMorthaSound();
        newNav();
    }

    /// <summary>Within reach of a player he sees: the strike. True when the step ends here.</summary>
    bool Attack()
    {
        // A distance exactly equal to attackDistance is still out of reach.
        if (!(distance < attackDistance) || !seePlayer || AtBedCatch || KnockedOut) return false;
        if (CatchUnderWay) return true;
        if (CapturedElsewhere || roderuSleeping) return false;
        // When the baby is biting the player no catch is marked; Playercaught then finds
        // dontHitPlayer and only lets him idle.
        if (babyBitePlayer) dontHitPlayer = true;
        else
        {
            playerGetCaught = true;
            if (Mortha is { } m) m.playerGetCaught = true;
        }
        attackingPlayer = true;
        // The sequence makes its own checks first, so it can still end without a blow.
        StartSequence(Playercaught());
        if (playerPos.Exists()) FaceAt(playerPos!.Position);
        return false;
    }

    void Decisions(float dt)
    {
        // distanceWaypoint is the distance to his target, which the later block sets to the bed
        // spot, so this means he is within 4 of the bed.
        if (playerHidingUnderBed && distanceWaypoint < 4f && morthaIsFollow)
        {
            if (!AtBedCatch && AgentMoving) CrossFade(RoderuClips.Idle);
            AgentSpeed = 0f;
            facePlayerBed();
            // Time spent at the bed adds up over the steps until BedLook is reached, and then the
            // catch follows.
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
            for (int k = 1; k <= 4; k++)
                if (UnderBed(k) && BedSpot(k) is { } spot) target = spot;
            // Goes by the bed flags; were more than one set, the highest numbered bed with a spot
            // would win.
            seePlayer = false;
            // seePlayer is cleared just above, so the hunt goes on towards the bed and not by
            // sight.
            StoppingDistance = 2f;
        }

        MorthaDecisions();
    }

    void BedCatch()
    {
        playerGetCaught = true;
        LookAtEnabled(false);
        if (Mortha is { } m)
        {
            m.roderuGetPlayer = true;
            m.playerGetCaught = true;
        }
        if (_anim != null && _anim.HasClip(RoderuClips.UnderBed))
        {
            _anim[RoderuClips.UnderBed]!.Speed = 1.25f;
            _anim.CrossFade(RoderuClips.UnderBed);
        }
        morthaLookUnderBed = true;
        // Back below BedLook, so that the timer does not call for a second catch in the next step.
        timerBed = 0f;
        safeTimer = 0f;
        allBedButtons?.SetActive(false);
        for (int k = 1; k <= 4; k++)
        {
            if (!UnderBed(k)) continue;
            if (BedCam(k)?.GetComponent<Hiding.bedEyes>() is { } view) view.lookAtRoderu = true;
            // Keeps the sound to one even if several bed flags are set; it is cleared after the
            // loop, ready for a later catch.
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
        var current = Scene.Find(RoderuNames.NoiseMarker);
        // With an old marker present he goes to the current one, or to nav9 if there is none. With
        // only a current marker he goes to that, and with neither his target stays.
        if (Scene.Find(RoderuNames.NoiseMarkerOld) != null) target = current?.Transform ?? nav9;
        else if (current != null) target = current.Transform;
        if (!AtDoor) AgentSpeed = morthasFollowSpeed;
        WalkPlayback(morthasAnimFollowSpeed);
        morthaHearPlayer = false;
        roderuGuarding = false;
        stopSeeLockedDoor = false;
        // safeTimer is zeroed only on the first step towards a noise, so it can still run out if
        // he does not get there.
        if (!resetSafeTimer)
        {
            resetSafeTimer = true;
            safeTimer = 0f;
        }
    }

    /// <summary>
    /// Beds are numbered 1 to 4; any other number gives false here and null in the three lookups
    /// below, which callers must allow for.
    /// </summary>
    bool UnderBed(int k) => k switch { 1 => hidingUnderBed1, 2 => hidingUnderBed2, 3 => hidingUnderBed3, 4 => hidingUnderBed4, _ => false };
    Transform? BedSpot(int k) => k switch { 1 => bedtargetTemp1, 2 => bedtargetTemp2, 3 => bedtargetTemp3, 4 => bedtargetTemp4, _ => null };
    SceneObject? BedCam(int k) => k switch { 1 => bedCam1, 2 => bedCam2, 3 => bedCam3, 4 => bedCam4, _ => null };
    SceneObject? BedSoundHolder(int k) => k switch { 1 => soundHolder1, 2 => soundHolder2, 3 => soundHolder3, 4 => soundHolder4, _ => null };
}
