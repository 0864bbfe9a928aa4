/*
 * Drives the baby one fixed tick at a time: flags, timers and distances settle where it should go,
 * then the agent is steered there and an arrival starts the next stay. The order matters, because
 * each step reads flags the earlier ones set: safety draw and deaths, then distances, the player,
 * the running stay, the plate and Mortha, and last the travel to target. A stay is a raised flag
 * with SleepingAndRingingTimer counting against it; Travel raises the flag and Stays lowers it.
 * Once Hit is true, the travel stops.
 */
using System.Numerics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.Baby;

public sealed partial class EnemyAIBaby
{
    protected override void FixedUpdate()
    {
        if (navComponent == null) return;
        float dt = Time.DeltaTime;

        // a minute without arriving anywhere: it makes up its mind again; and it never strays far from home
        if (!Hit)
        {
            // Each arrival that starts a stay zeroes this, so it measures the time since the last
            // such arrival, not the time spent walking.
            Safetimer += dt;
            if (Safetimer > SafetySeconds)
            {
                Safetimer = 0f;
                // The upper bound is excluded, so the draw is 1 to 9 and Safety has a spot for
                // each result; a 5 gives the outhouse.
                WhatToDoNumber = _random.Range(1, 10);
                target = SpotOf(BabyChoices.Safety(WhatToDoNumber));
            }
            // Measure runs further down, so this distance is the one taken on the previous tick.
            if (distanceNoNest > HomeRange) WalkTo(bedPoint);
        }

        if (hitByArrow && !babyDead) Die(BabyClips.DeadElectric);
        if (hitByGun && !babyDead) Die(BabyClips.DeadShot);

        if (!Hit)
        {
            Alive();
            Measure();
            if (!playerDead)
            {
                ThePlayer();
                Stays();
                GiveUpCount();
                if (MeatAndMortha()) OutOfBounds();
            }
        }

        // pause lets this run once per death rather than on each tick, which would hold the timers
        // at zero.
        if (playerDead && !pause)
        {
            target = bedPoint;
            pause = true;
            inOutHouse = outsideBur = ringingBell = false;
            SleepingAndRingingTimer = Safetimer = timer = 0f;
        }

        if (target != null && !Hit) Travel();
    }

    /// <summary>
    /// Runs before Measure, so the turns towards the player or Mortha use the previous tick's
    /// distances.
    /// </summary>
    void Alive()
    {
        Colliders(true);
        breathSound?.SetActive(true);
        // a clip that has run out (a bite, or a death the night ran back and stopped): it crawls on, or waits
        if (_anim != null && !_anim.IsPlaying()) Clip(navComponent!.Speed > 0f ? BabyClips.Walk : BabyClips.Idle, 1f);
        if (distance < HuntRange && babyHunting && !playerBiten && !meatOnPlate)
            TurnTowards(player!.Position, TurnToPlayer);
        if (MorthaHere && distanceMortha < MorthaNear && distance > HuntRange && !babyHunting && !playerwithBaby && !playerBiten && !meatOnPlate)
            TurnTowards(mortha!.Position, TurnToMortha);
    }

    /// <summary>Mortha is in this game and in the house.</summary>
    bool MorthaHere => mortha != null && mortha.Owner.ActiveInHierarchy;

    /// <summary>
    /// Refreshes the distances that the decisions after it compare. The float.MaxValue for an
    /// absent Mortha fails each "nearer than" test, so those need no check of their own that she is
    /// there.
    /// </summary>
    void Measure()
    {
        var at = Transform.Position;
        distance = Vector3.Distance(at, player!.Position);
        distanceNoNest = Vector3.Distance(at, distancePoint!.Position);
        // with Mortha out of the house she is never near
        distanceMortha = MorthaHere ? Vector3.Distance(at, mortha!.Position) : float.MaxValue;
    }

    /// <summary>A player in its zone is hunted; one within reach is bitten unless he carries meat.</summary>
    void ThePlayer()
    {
        bool captorHere = morthaIsHear || roderuIsHere;
        if (distanceNoNest < HomeRange || (playerwithBaby && !playerBiten))
        {
            if (distance > BiteRange && distance < HuntRange)
            {
                if (!playerBiten && playerwithBaby && !meatOnPlate && !captorHere) StartHunting();
            }
            else if (distance < BiteRange && !playerBiten)
            {
                // Carried meat holds it at a stand instead of biting; clearing toFar also keeps
                // the give-up count from running.
                if (CarriesMeat)
                {
                    Stand();
                    toFar = false;
                }
                else if (!meatOnPlate && !captorHere) Bite();
            }
            else if (distance > HuntRange) playerNear = false;
        }
        else if (distanceNoNest > HomeRange)
        {
            // toFar is what lets GiveUpCount and OutOfBounds act later in this same tick.
            toFar = true;
            if (babyHunting && !playerwithBaby) Stand();
        }
    }

    /// <summary>The stay it is in runs its time out, and it goes on to the next spot.</summary>
    void Stays()
    {
        float dt = Time.DeltaTime;
        if (morthaIsHear)
        {
            // with Mortha by it only a meal goes on
            if (!eatingMeat) return;
            SleepingAndRingingTimer += dt;
            if (SleepingAndRingingTimer > MealSeconds)
            {
                EndMeal();
                ChooseNext(BabyStay.EatingOrWandering);
            }
            return;
        }
        if (sleeping || ringingBell || inOutHouse || outsideBur)
        {
            SleepingAndRingingTimer += dt;
            // Only the bell has a fixed length; the other stays last the sleepNumber drawn on
            // arrival, 10 to 34 seconds.
            float length = sleeping || !ringingBell ? sleepNumber : BellSeconds;
            if (SleepingAndRingingTimer <= length) return;
            // Tested in the same order as the clearing below, so the stay reported to ChooseNext
            // is the one whose flag is lowered.
            var ending = sleeping ? BabyStay.Sleeping : ringingBell ? BabyStay.RingingBell : inOutHouse ? BabyStay.OutHouse : BabyStay.Outside;
            if (sleeping) sleeping = false;
            else if (ringingBell) ringingBell = false;
            else if (inOutHouse) inOutHouse = false;
            else outsideBur = false;
            ChooseNext(ending);
            return;
        }
        // walking, hunting or eating: after 6 s it makes up its mind again
        SleepingAndRingingTimer += dt;
        if (SleepingAndRingingTimer > WanderSeconds)
        {
            // The meal must end before the choice: with meatOnPlate still set, MeatAndMortha would
            // send it back to the plate in this same tick.
            if (eatingMeat) EndMeal();
            ChooseNext(BabyStay.EatingOrWandering);
        }
    }

    void EndMeal()
    {
        eatingMeat = meatOnPlate = false;
        Meat?.SetActive(false);
    }

    /// <summary>
    /// Runs ahead of the plate check, so a hunt can still time out while meat on the plate keeps
    /// OutOfBounds from being reached.
    /// </summary>
    void GiveUpCount()
    {
        if (!babyHunting || !toFar || playerwithBaby) return;
        timer += Time.DeltaTime;
        if (timer > GiveUpSeconds) GiveUp();
    }

    /// <summary>Meat on the plate draws it; otherwise it keeps by Mortha. False when the plate has drawn it.</summary>
    bool MeatAndMortha()
    {
        if (meatOnPlate)
        {
            // Until Travel sets eatingMeat, the walk to the plate is ordered again on each tick,
            // overriding whatever spot Stays has just chosen.
            if (!eatingMeat)
            {
                ClearStays();
                WalkTo(platePoint);
            }
            return false;
        }
        // On this difficulty, or while the player carries meat, Mortha's distance has no say, but
        // OutOfBounds still runs.
        if (Difficulty == PracticeDifficulty || CarriesMeat) return true;
        if (distanceMortha > MorthaFrom && distanceMortha < MorthaTo)
        {
            if (!morthaIsHear && !roderuIsHere)
            {
                toFar = true;
                Stand();
            }
            else if (!playerwithBaby)
            {
                // Zeroed on each tick spent following her, so the safety draw does not come due
                // and pull it away.
                SleepingAndRingingTimer = Safetimer = timer = 0f;
                ClearStays();
                WalkTo(mortha);
            }
        }
        if (distanceMortha < MorthaNear)
        {
            if (morthaIsHear)
            {
                navComponent!.Speed = 0f;
                _anim?.CrossFade(BabyClips.Idle);
            }
            else
            {
                toFar = true;
                Stand();
            }
        }
        return true;
    }

    const int PracticeDifficulty = 4;

    /// <summary>
    /// Beyond its bounds a hunt resumes if the player is with it and no captor is there; otherwise
    /// a hunt under way counts down to giving up.
    /// </summary>
    void OutOfBounds()
    {
        if (!toFar) return;
        if (playerwithBaby)
        {
            if (!playerBiten && !morthaIsHear && !roderuIsHere) StartHunting();
        }
        else if (babyHunting)
        {
            timer += Time.DeltaTime;
            if (timer > GiveUpSeconds) GiveUp();
        }
    }

    void Travel()
    {
        Colliders(true);
        breathSound?.SetActive(true);
        var agent = navComponent!;
        // Set again on each tick because a target such as Mortha can move.
        agent.SetDestination(target!.Position);
        // Needs a path and some movement as well as nearness, so an agent already standing at the
        // spot does not count as arriving.
        bool arrived = agent.RemainingDistance <= agent.StoppingDistance && agent.HasPath && agent.Velocity != Vector3.Zero;
        if (!arrived) return;
        babyHunting = false;
        // Each branch also requires its own flag to be down, so a stay starts once and its clip
        // and sounds are not restarted.
        if (target == bedPoint && !sleeping)
        {
            ClearStays();
            eatingMeat = toFar = false;
            sleeping = true;
            agent.Speed = 0f;
            _anim?.CrossFade(BabyClips.Sleep);
        }
        else if (target == bellPoint && !ringingBell)
        {
            ClearStays();
            eatingMeat = toFar = false;
            ringingBell = true;
            agent.Speed = 0f;
            _anim?.CrossFade(BabyClips.Idle);
            clock?.GetComponent<Platform.Animation.Animation>()?.Play(BabyClips.BellClip);
            clockSound?.SetActive(true);
        }
        else if (target == outHousePoint && !inOutHouse)
        {
            ClearStays();
            eatingMeat = toFar = false;
            inOutHouse = true;
            agent.Speed = 0f;
            _anim?.CrossFade(BabyClips.Idle);
        }
        else if (target == outsideBurPoint && !outsideBur)
        {
            ClearStays();
            eatingMeat = toFar = false;
            outsideBur = true;
            agent.Speed = 0f;
            _anim?.CrossFade(BabyClips.Idle);
        }
        else if (target == platePoint && !eatingMeat)
        {
            timer = SleepingAndRingingTimer = 0f;
            ClearStays();
            toFar = false;
            eatingMeat = true;
            agent.Speed = 0f;
            _anim?.CrossFade(BabyClips.Eat);
            EatSound?.SetActive(true);
        }
        else return;
        // Reached only when a stay has just begun. Drawn now for its end: with sleepNumber 20 and
        // WhatToDoNumber 5, a sleep passes 20 seconds and the choice table then gives the
        // outhouse.
        sleepNumber = _random.Range(10, 35);
        WhatToDoNumber = _random.Range(1, 10);
        Safetimer = 0f;
    }
}
