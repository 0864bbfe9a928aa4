/*
 * Holds the actions that the fixed step, the shared hunt logic and outside callers set off:
 * knock-outs, the strike, following, a fresh waypoint, and leaving the radio or the monitors.
 * Actions that take time are sequences whose later lines run after their waits, so state can
 * change in between. They work on the same flags and timers as the fixed step, which is why many
 * of them refill a timer or clear a flag as well as moving him. Companion components are looked up
 * when needed, and a missing one is skipped.
 */
using System.Collections;
using Hushwood.Game.Audio;
using Hushwood.Game.Caught;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Captors.Roderu;

public sealed partial class EnemyAIRoderu
{
    // ---- the others he calls: Mortha and the baby may be out of this game, and are then skipped

    EnemyAIMortha? Mortha => (mortha.Exists() ? mortha : mortha = Scene.FindIncludingInactive(CaptorNames.Mortha))?.GetComponent<EnemyAIMortha>();
    /// <summary>
    /// A stored object that still exists is reused; otherwise the scene is searched, inactive
    /// objects included, and the result is kept. Null when there is no object or it lacks the
    /// component, so callers must test it.
    /// </summary>
    IBabyCatchMarks? Baby => (baby.Exists() ? baby : baby = Scene.FindIncludingInactive(EnemyAIMortha.BabyName))?.GetComponent<IBabyCatchMarks>();
    /// <summary>
    /// This lookup and those below it test Exists first and give null for an object that is gone.
    /// </summary>
    ICatchRequests? CatchRequests => Player.Exists() ? Player!.GetComponent<ICatchRequests>() : null;
    IHitOverlays? HitOverlays => gameController.Exists() ? gameController!.GetComponent<IHitOverlays>() : null;
    IEndSceneState? EndScene => gameController.Exists() ? gameController!.GetComponent<IEndSceneState>() : null;
    IUnderBedCatch? UnderBedCatch => gameController.Exists() ? gameController!.GetComponent<IUnderBedCatch>() : null;
    ICrouchState? Crouch => playerHukaKnapp.Exists() ? playerHukaKnapp!.GetComponent<ICrouchState>() : null;
    soundEffects? PlayerSoundEffects => playerSounds.Exists() ? playerSounds!.GetComponent<soundEffects>() : null;

    // ---- the radio and the monitors ------------------------------------------------------------------------

    /// <summary>He dances 8 s to the radio, then goes on unless he is after the player.</summary>
    public IEnumerator afterRadioOn()
    {
        yield return Wait.Seconds(DanceTime);
        RoderuDancing = false;
        radioSound?.SetActive(false);
        // If he began following during the wait, his target is left alone so that the hunt is not
        // sent off to a waypoint.
        if (!morthaIsFollow) PickWaypoint(5, 19);
    }

    /// <summary>He leaves the monitors: the button offers them again.</summary>
    public void turnOffCamSystem()
    {
        roderuGuarding = false;
        if (camButton != null) camButton.Tag = RoderuNames.CamButtonTag;
        // Guarding checks this timer even when he is not guarding, so it is refilled here; left at
        // or below zero it would send him to another waypoint.
        Guardingtimer = GuardingTime;
    }

    // ---- knock-outs: entry points the weapons and traps call ----------------------------------------------------

    /// <summary>An arrow: he reels for 3 s, then falls as a limp body.</summary>
    public IEnumerator morthaHitByArrow()
    {
        LookAtEnabled(false);
        yield return Wait.Seconds(3f);
        // The end scene is checked after the wait, so one that starts while he reels also cancels
        // the fall. With no end-scene component it counts as not running.
        if (!(EndScene?.endSceneRunning ?? false)) GoDown(morthaRagdoll, shot: false);
    }

    /// <summary>An arrow into him as he lies on the sofa: only the message.</summary>
    public void roderuSoffaHitByArrow() => ShowGoneText(shot: false);

    /// <summary>
    /// Unlike the arrow there is no reeling: the body falls at once, from the morthaForceRagdoll
    /// template, and the shot text is chosen.
    /// </summary>
    public void morthaHitByGun()
    {
        if (!(EndScene?.endSceneRunning ?? false)) GoDown(morthaForceRagdoll, shot: true);
    }

    public void morthaHitByIronLady()
    {
        if (!(EndScene?.endSceneRunning ?? false)) GoDown(morthaRagdoll, shot: false);
    }

    void GoDown(Template? body, bool shot)
    {
        // The body takes his present position and rotation. Without a template only the body is
        // left out; he still disappears and the message still shows.
        if (body != null) Scene.Instantiate(body, Transform.Position, Transform.Rotation);
        morthaDisaper?.SetActive(false);
        ShowGoneText(shot);
    }

    void ShowGoneText(bool shot)
    {
        // Difficulty and cause choose the text together: difficulty 2 with shot true gives
        // morthaGoneHardShotText. Difficulties 3 and 5 share a text, and 4 matches no case, so
        // nothing is shown.
        var text = (Difficulty, shot) switch
        {
            (0, false) => morthaGoneNormalText1,
            (1, false) => morthaGoneEasyText1,
            (2, false) => morthaGoneHardText1,
            (3 or 5, false) => morthaGoneExtremeText1,
            (0, true) => morthaGoneNormalShotText,
            (1, true) => morthaGoneEasyShotText,
            (2, true) => morthaGoneHardShotText,
            (3 or 5, true) => morthaGoneExtremeShotText,
            _ => null,
        };
        if (text?.GetComponent<IGoneText>() is { } gone) gone.textOnOff = true;
    }

    // ---- his own volume --------------------------------------------------------------------------------------------

    protected override int ReportLayers => 1 << HouseLayers.Player;

    protected override void OnTriggerStay(Collider other)
    {
        // Runs for as long as the player stays in his volume, so the marks and the target are
        // renewed; sleep, a knock-out or a hiding player stops that.
        if (roderuSleeping || KnockedOut || other.Owner.Tag != RoderuNames.PlayerTag || playerHiding) return;
        playerNearMortha = true;
        MorthaGonnaSmack = true;
        target = playerSeePoint;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (roderuSleeping) return;
        // Leaving ends only the threat to strike. playerNearMortha stays set until other code
        // clears it, as Playercaught does.
        if (other.Owner.Tag == RoderuNames.PlayerTag) MorthaGonnaSmack = false;
    }

    // ---- decisions and turning ---------------------------------------------------------------------------------------

    /// <summary>Whether the player still counts as near: faced under 4 m while following, let go beyond 6 m.</summary>
    public void MorthaDecisions() => Hunting.Decisions();

    public void facePlayer() => Hunting.FacePlayer();

    public void facePlayerBed() => Hunting.FacePlayerBed();

    // ---- the attack: he always strikes -----------------------------------------------------------------------------

    public IEnumerator Playercaught()
    {
        if (CapturedElsewhere || KnockedOut || playerInHole) yield break;
        // A player under a bed is not struck here; he only halts, and BedCatch handles that catch.
        if (playerHidingUnderBed)
        {
            AgentSpeed = 0f;
            yield break;
        }
        playerNearMortha = false;
        MorthaGonnaSmack = false;
        AgentSpeed = 0f;
        // Attack sets this when the baby is biting the player. He stops and idles before any of
        // the catch flags below are passed on.
        if (dontHitPlayer)
        {
            CrossFade(RoderuClips.Idle);
            yield break;
        }
        LookAtEnabled(false);
        // The others are told before the first wait, so they know of the catch while the blow is
        // still being played.
        if (Baby is { } b) b.playerDead = true;
        if (Mortha is { } m) m.roderuGetPlayer = true;
        Crouch?.standUp();
        playerHukaKnappParent?.SetActive(false);
        CrossFade(RoderuClips.Attack);
        if (CatchRequests is { } requests)
        {
            requests.startFOVRoderu = true;
            requests.roderuTakePlayer = true;
        }
        if (Nightmare == 1 && HuntMusic is { } music)
        {
            music.roderuHunting = false;
            music.morthaSmackPlayer = true;
            music.playerCaught = true;
        }
        // The hit sound comes 0.6 s after the attack clip starts and the overlay 0.3 s later, at
        // 0.9 s.
        yield return Wait.Seconds(0.6f);
        PlayerSoundEffects?.playerGetHit();
        yield return Wait.Seconds(0.3f);
        LookAtEnabled(true);
        HitOverlays?.playerHit();
        PickWaypoint(1, 19);
        morthaIsFollow = false;
    }

    // ---- where he goes ---------------------------------------------------------------------------------------------------

    public void followPlayer()
    {
        if (KnockedOut) return;
        // At a door his speed is left as it is, so following does not override it.
        if (!AtDoor) AgentSpeed = morthasFollowSpeed;
        StoppingDistance = 2f;
        WalkOrIdle();
        WalkPlayback(morthasAnimFollowSpeed);
        target = playerSeePoint;
        // Search flags and timer are cleared together, so that the next search starts counting
        // from zero.
        startTimerSearch = false;
        MorthaSearching = false;
        timerSearch = 0f;
    }

    /// <summary>Sends him to a fresh waypoint (the one <see cref="number"/> picks), clearing what he was busy with.</summary>
    public void newNav()
    {
        if (KnockedOut || roderuSleeping) return;
        Scene.Destroy(Scene.Find(MorthaNames.LeftoverMarker));
        Scene.Destroy(Scene.Find(MorthaNames.LeftoverMarkerOld));
        // This must be read before morthaHearObject is cleared further down: while he is answering
        // a noise, the tagged noise objects are kept.
        if (!morthaHearObject)
        {
            NPoints = Scene.FindAllWithTag(RoderuNames.NoiseObjectTag).ToArray();
            foreach (var p in NPoints) Scene.Destroy(p);
        }
        WalkPlayback(walkAnimSpeed);
        AgentSpeed = walkSpeed;
        // stopSeeLockedDoor is cleared half a second from now, not at once.
        StartSequence(resetLockedDoorSee());
        roderuGuardingSeePlayer = false;
        SleepingroderuEye?.SetActive(true);
        morthaHearObject = false;
        roderuGuarding = false;
        Guardingtimer = GuardingTime;
        safeTimer = 0f;
        waypointWaitTime = false;
        roderuSeeSound = false;
        // The index counts from 1, so 3 selects Waypoints[2]; zero or less leaves the present
        // target in place.
        int index = RoderuHuntSpeeds.WaypointFor(number);
        if (index > 0) target = Waypoints[index - 1];
    }

    /// <summary>
    /// Called by newNav as a sequence of its own, so the rest of newNav does not wait for it.
    /// </summary>
    public IEnumerator resetLockedDoorSee()
    {
        yield return Wait.Seconds(0.5f);
        stopSeeLockedDoor = false;
    }
}
