using System.Collections;
using System.Numerics;
using Hushwood.Game.Audio;
using Hushwood.Game.DayCycle;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;
using Hushwood.Game.Caught;

namespace Hushwood.Game.Captors.Mortha;

public sealed partial class EnemyAIMortha
{
    // ---- the others she calls: each found here and only here; a part of the game not in the house yet is skipped

    public const string RoderuName = CaptorNames.Roderu;
    public const string BabyName = "PallidoraBaby";

    // Roderu and the baby may join the house after her: looked for by name until found
    IRoderuCatchMarks? Roderu => (roderu.Exists() ? roderu : roderu = Scene.FindIncludingInactive(RoderuName))?.GetComponent<IRoderuCatchMarks>();
    IBabyCatchMarks? Baby => (baby.Exists() ? baby : baby = Scene.FindIncludingInactive(BabyName))?.GetComponent<IBabyCatchMarks>();
    ICatchRequests? CatchRequests => player.Exists() ? player!.Owner.GetComponent<ICatchRequests>() : null;
    IHitOverlays? HitOverlays => gameController.Exists() ? gameController!.GetComponent<IHitOverlays>() : null;
    IEndSceneState? EndScene => gameController.Exists() ? gameController!.GetComponent<IEndSceneState>() : null;
    IUnderBedCatch? UnderBedCatch => gameController.Exists() ? gameController!.GetComponent<IUnderBedCatch>() : null;
    Caught.IFurnitureTidy? Furniture => gameController.Exists() ? gameController!.GetComponent<Caught.IFurnitureTidy>() : null;
    ICrouchState? Crouch => playerHukaKnapp.Exists() ? playerHukaKnapp!.GetComponent<ICrouchState>() : null;
    soundEffects? PlayerSoundEffects => playerSounds.Exists() ? playerSounds!.GetComponent<soundEffects>() : null;

    bool EndSceneRunning => EndScene?.endSceneRunning ?? false;

    // ---- knock-outs ---------------------------------------------------------------------------------

    /// <summary>A pepper spray in the face: she stops and rubs her eyes.</summary>
    public void morthaHitByPepper()
    {
        AgentSpeed = 0f;
        CrossFade(MorthaClips.PepperHit);
    }

    /// <summary>The end of the pepper clip: back to her rounds.</summary>
    public void pepperAnimDone() => newNav();

    /// <summary>An arrow: she reels for 3 s, then falls as a limp body.</summary>
    public IEnumerator morthaHitByArrow()
    {
        LookAtEnabled(false);
        yield return Wait.Seconds(3f);
        if (!EndSceneRunning) GoDown(morthaRagdoll, shot: false);
    }

    public void morthaHitByIronLady()
    {
        if (!EndSceneRunning) GoDown(morthaRagdoll, shot: false);
    }

    public void morthaHitByGun()
    {
        if (!EndSceneRunning) GoDown(morthaForceRagdoll, shot: true);
    }

    /// <summary>The limp body where she stands, her own body hidden, and the difficulty's message.</summary>
    void GoDown(Template? body, bool shot)
    {
        if (body != null) Scene.Instantiate(body, Transform.Position, Transform.Rotation);
        morthaDisaper?.SetActive(false);
        // the messages belong to the screen's texts, which may be put up after her: found by name when not set
        var (text, name) = (Difficulty, shot) switch
        {
            (0, false) => (morthaGoneNormalText1, nameof(morthaGoneNormalText1)),
            (1, false) => (morthaGoneEasyText1, nameof(morthaGoneEasyText1)),
            (2, false) => (morthaGoneHardText1, nameof(morthaGoneHardText1)),
            (3 or 5, false) => (morthaGoneExtremeText1, nameof(morthaGoneExtremeText1)),
            (0, true) => (morthaGoneNormalShotText, nameof(morthaGoneNormalShotText)),
            (1, true) => (morthaGoneEasyShotText, nameof(morthaGoneEasyShotText)),
            (2, true) => (morthaGoneHardShotText, nameof(morthaGoneHardShotText)),
            (3 or 5, true) => (morthaGoneExtremeShotText, nameof(morthaGoneExtremeShotText)),
            _ => ((SceneObject?)null, (string?)null),
        };
        if (name == null) return;
        text ??= Scene.FindIncludingInactive(name);
        if (text?.GetComponent<IGoneText>() is { } gone) gone.textOnOff = true;
    }

    // ---- the bear trap ----------------------------------------------------------------------------

    /// <summary>10 s after a search she stops, sets a trap on the floor behind her and walks on.</summary>
    public IEnumerator dropBearTrap()
    {
        yield return Wait.Seconds(10f);
        if ((morthaIsFollow && AtDoor && seePlayerTimer) || KnockedOut) yield break;
        AgentSpeed = 0f;
        droppingBeartrap = true;
        yield return Wait.Seconds(1f);
        if (!playerHiding && !babyBitePlayer && !morthaIsWithBaby && !morthaHearObject)
        {
            var trap = Nightmare != 0 ? bearTrapNightmare : bearTrap;
            if (trap != null && bearTrapSP != null) Scene.Instantiate(trap, bearTrapSP.Position, bearTrapSP.Rotation);
        }
        yield return Wait.Seconds(1f);
        droppingBeartrap = false;
        AgentSpeed = walkSpeed;
        WalkOrIdle();
    }

    // ---- her own volume -------------------------------------------------------------------------------

    // her own volume listens for the player alone
    protected override int ReportLayers => 1 << HouseLayers.Player;

    protected override void OnTriggerStay(Collider other)
    {
        if (KnockedOut || other.Owner.Tag != MorthaNames.PlayerTag || playerHiding) return;
        playerNearMortha = true;
        MorthaGonnaSmack = true;
        target = player;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.Tag == MorthaNames.PlayerTag) MorthaGonnaSmack = false;
    }

    // ---- decisions and turning ---------------------------------------------------------------------------

    /// <summary>Whether the player still counts as near: faced under 4 m while following, let go beyond 6 m.</summary>
    public void MorthaDecisions() => Hunting.Decisions();

    public void facePlayer() => Hunting.FacePlayer();

    public void facePlayerBed() => Hunting.FacePlayerBed();

    // ---- the attack --------------------------------------------------------------------------------

    /// <summary>Her attack: a plain catch, or (when the scene asks for it) a strike that knocks the player down.</summary>
    public IEnumerator Playercaught()
    {
        if (CapturedElsewhere || KnockedOut || playerInHole) yield break;
        if (!playerCaughtLastTime)
        {
            if (!playerHidingUnderBed)
            {
                TakeControlsAway();
                if (!AgentMoving) CrossFade(MorthaClips.Idle);
                RequestCatch();
                MorthaGonnaSmack = false;
            }
            AgentSpeed = 0f;
            yield break;
        }

        if (playerHidingUnderBed)
        {
            AgentSpeed = 0f;
            yield break;
        }
        playerNearMortha = false;
        MorthaGonnaSmack = false;
        AgentSpeed = 0f;
        if (dontHitPlayer)
        {
            CrossFade(MorthaClips.Idle);
            AgentSpeed = 0f;
            yield break;
        }
        LookAtEnabled(false);
        if (Baby is { } b) b.playerDead = true;
        if (Roderu is { } r) r.morthaGetPlayer = true;
        TakeControlsAway();
        CrossFade(MorthaClips.Hit);
        RequestCatch();
        diskSteam?.SetActive(false);
        pianoSound?.SetActive(false);
        if (Nightmare == 1 && HuntMusic is { } music)
        {
            music.morthaHunting = false;
            music.morthaSmackPlayer = true;
            music.playerCaught = true;
        }
        yield return Wait.Seconds(0.6f);
        PlayerSoundEffects?.playerGetHit();
        yield return Wait.Seconds(0.3f);
        LookAtEnabled(true);
        HitOverlays?.playerHit();
        number = Engine.Random.Range(1, 19);
        newNav();
        morthaIsFollow = false;
    }

    void TakeControlsAway()
    {
        Crouch?.standUp();
        playerHukaKnappParent?.SetActive(false);
    }

    void RequestCatch()
    {
        if (CatchRequests is not { } requests) return;
        requests.startFOV = true;
        requests.morthaTakePlayer = true;
    }

    // ---- where she goes ---------------------------------------------------------------------------------

    /// <summary>Starts or refreshes the hunt: the player is her target, at hunting speed.</summary>
    public void followPlayer()
    {
        if (KnockedOut) return;
        droppingBeartrap = false;
        if (!AtDoor) AgentSpeed = morthasFollowSpeed;
        StoppingDistance = 2f;
        WalkOrIdle();
        WalkPlayback(morthasAnimFollowSpeed);
        target = player;
        startTimerSearch = false;
        MorthaSearching = false;
        timerSearch = 0f;
    }

    /// <summary>Sends her to a fresh waypoint (the one <see cref="number"/> picks), clearing what she was busy with.</summary>
    public void newNav()
    {
        if (KnockedOut) return;
        droppingBeartrap = false;
        Scene.Destroy(Scene.Find(MorthaNames.LeftoverMarker));
        Scene.Destroy(Scene.Find(MorthaNames.LeftoverMarkerOld));
        if (!morthaHearObject)
        {
            NPoints = Scene.FindAllWithTag(MorthaNames.NoiseObjectTag).ToArray();
            foreach (var p in NPoints) Scene.Destroy(p);
            StartSequence(cleaning());
        }
        StopChores();
        diskSteam?.SetActive(false);
        tempRotate = false;
        morthaHearObject = false;
        StartSequence(resetLockedDoorSee());
        WalkPlayback(walkAnimSpeed);
        AgentSpeed = walkSpeed;
        waypointWaitTime = false;
        safeTimer = 0f;
        PickTarget();
    }

    /// <summary>1 or 2 go to the first waypoint, 3 or 4 to the second, and so on to 31 or 32; other numbers leave the target.</summary>
    public static int WaypointFor(float number) => number is >= 1f and <= 32f ? (int)MathF.Ceiling(number / 2f) : 0;

    void PickTarget()
    {
        int index = WaypointFor(number);
        if (index > 0) target = Waypoints[index - 1];
    }

    /// <summary>15 s after she sets off, the furniture she knocked over is put back.</summary>
    public IEnumerator cleaning()
    {
        yield return Wait.Seconds(15f);
        if (Furniture is { } furniture) StartSequence(furniture.cleanUp());
    }

    /// <summary>Half a second after a new waypoint she will look at a locked door again.</summary>
    public IEnumerator resetLockedDoorSee()
    {
        yield return Wait.Seconds(0.5f);
        stopSeeLockedDoor = false;
    }
}
