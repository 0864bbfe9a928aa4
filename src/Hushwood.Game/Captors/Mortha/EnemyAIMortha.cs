/*
 * Holds the flags, timers and scene objects that Mortha's steps work on, and the small helpers
 * they share. The interface members are explicit and go straight to the same fields, so what
 * another part writes is seen the next time a step reads that field. Awake has to run first: it
 * fills in missing references by name, gives her a first target and settles her hunting speeds.
 * Moving, turning and changing clips then go through one CaptorBody, while difficulty, mode and
 * nightmare are read from the settings at each use.
 */
using System.Numerics;
using Hushwood.Game.Audio;
using Hushwood.Game.DayCycle;
using Hushwood.Game.Player;
using Hushwood.Game.Settings;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Game.Captors.Shared;
using Hushwood.Game.Caught;

namespace Hushwood.Game.Captors.Mortha;

/// <summary>
/// Mortha's mind. She keeps no state of what she is doing: every physics step she reads her flags in a fixed order
/// (later checks overrule earlier ones in the same step) and from them walks her rounds, does her chores, follows
/// noises, hunts the player she sees, deals with the doors in her way, looks under beds and takes the player.
/// The other parts of the game talk to her by writing these flags.
/// </summary>
public sealed partial class EnemyAIMortha : Component, ICaptorWakeUp, IMorthaCatchState, IFallDeathFlags, Noise.INoiseHearing, Hiding.IHidingFlags, Hiding.ICaptorHasPlayer, IUnderBedLook,
    Weapons.ICaptorHits, Weapons.IPepperTarget
{
    public SceneObject? boneController;
    public Transform? myTransform;
    public Transform? morthaEye;
    public SceneObject? morthaLock;
    /// <summary>
    /// Where Arrival sends her on every step. If it is gone, NoCatchSteps puts nav1 in its place,
    /// unless she is knocked out.
    /// </summary>
    public Transform? target;
    public SceneObject? roderu;
    public SceneObject? baby;
    /// <summary>
    /// Either one makes CapturedElsewhere true, which stands her still and skips her normal steps.
    /// </summary>
    public bool roderuGetPlayer, monsterGetPlayer;
    public Transform? bedtargetTemp1, bedtargetTemp2, bedtargetTemp3, bedtargetTemp4;
    public float walkSpeed = 2.4f;
    public float walkAnimSpeed = 1f;
    /// <summary>
    /// The values set here are only what Awake hands to MorthaHuntSpeeds.Choose; its answer
    /// replaces both this and the playback speed below.
    /// </summary>
    public float morthasFollowSpeed = 4.3f;
    public float morthasAnimFollowSpeed = 2f;
    public SceneObject? bedCam1, bedCam2, bedCam3, bedCam4;
    public bool hidingUnderBed1, hidingUnderBed2, hidingUnderBed3, hidingUnderBed4;
    public bool playerHiding;
    /// <summary>
    /// Keeps Attack from catching him, however near he is.
    /// </summary>
    public bool playerInHole;
    public Transform? player;
    public SceneObject? Player;
    /// <summary>
    /// Awake falls back on the main camera for this. Her reach, her facing and her head all aim at
    /// it and not at the player transform.
    /// </summary>
    public Transform? playerPos;
    public NavAgent? navComponent;
    /// <summary>
    /// The last waypoint number drawn, 0 until the first draw. PickWaypoint and Searching write it
    /// just before calling newNav, which takes no argument.
    /// </summary>
    public float number;
    /// <summary>
    /// How fast she turns, passed to the body by TurnTowards; her walking pace is in walkSpeed and
    /// morthasFollowSpeed.
    /// </summary>
    public float speed = 3f;
    /// <summary>
    /// Three of these have a fixed role in her steps: at nav1 she washes up, at nav7 she plays the
    /// piano, and nav9 stands in for a noise marker that has gone.
    /// </summary>
    public Transform? nav1, nav2, nav3, nav4, nav5, nav6, nav7, nav8, nav9, nav10, nav11, nav12, nav13, nav14, nav15, nav16;
    public bool seePlayer;
    public bool seePlayerTimer;
    public float offScreenDot = 0.8f;
    public bool waypointStop;
    /// <summary>
    /// Partner of waypointStop: true while she is on her way, so that an arrival counts; Arrival
    /// lowers it and WaitAtWaypoint raises it again.
    /// </summary>
    public bool waypointStart = true;
    public float distanceWaypoint;
    /// <summary>
    /// From her eye to playerPos, not from her feet; Attack compares it with attackDistance.
    /// </summary>
    public float distance;
    /// <summary>
    /// Ground raises this to 4.5 on the stairs and puts back 4, whatever value the scene gave it.
    /// </summary>
    public float attackDistance = 4f;
    public bool waypointWaitTime;
    public bool timerOnOff = true;
    public float timer;
    public float timerSee;
    public float timerSearch;
    public float timerBed;
    /// <summary>
    /// Time without anything happening, walking included; safeTimerStandStill counts standing alone
    /// and drops to zero as soon as she moves.
    /// </summary>
    public float safeTimer;
    public float safeTimerStandStill;
    public bool resetSafeTimer;
    /// <summary>
    /// Holds her in a search: Arrival and the waypoint wait both pause while this is set, and
    /// Searching counts timerSearch.
    /// </summary>
    public bool startTimerSearch;
    public bool MorthaSearching;
    public bool MorthaSearch;
    public bool MorthaMoving;
    public bool attackingPlayer;
    public bool huntPlayer;
    /// <summary>
    /// True for the length of a chase, also while she has lost sight of him; seePlayer tells
    /// whether she sees him now.
    /// </summary>
    public bool morthaIsFollow;
    public SceneObject? animationHolder;
    public bool startWalk, stopWalk;
    public bool startAttack;
    public bool morthaHearObject;
    public bool morthaHearPlayer;
    public bool playerHidingUnderBed;
    public bool morthaLookUnderBed;
    public SceneObject? allBedButtons;
    /// <summary>
    /// Once set, FixedUpdate does nothing but hold her until it is cleared, so whoever sets it also
    /// has to see the catch through.
    /// </summary>
    public bool playerGetCaught;
    public bool checkInstansName;
    public bool playerFallDeath;
    /// <summary>
    /// Raised when she reaches him while the baby bites, and lowered again when a real catch
    /// begins.
    /// </summary>
    public bool dontHitPlayer;
    public bool babyBitePlayer;
    public SceneObject? doorRay, checkGround;
    public float seeClosedDoorTimer;
    public bool morthaSeeDoor, morthaNOTSeeDoor, morthaSeeLockedDoor, stopSeeLockedDoor;
    public SceneObject? gameController;
    public bool playerCaughtLastTime;
    public SceneObject? playerHukaKnapp;
    public SceneObject? playerHukaKnappParent;
    public Template? bearTrap, bearTrapNightmare;
    public Transform? bearTrapSP;
    public bool droppingBeartrap;
    public bool soundPlaying;
    public SceneObject? soundHolder1, soundHolder2, soundHolder3, soundHolder4;
    public SceneObject? playerSounds;
    public SceneObject? morthaSounds;
    public SceneObject[] NPoints = Array.Empty<SceneObject>();
    public bool seeStairs;
    public bool hitByArrow, hitByGun, hitByIronLady;
    /// <summary>
    /// Latch for KnockOutReactions: while it is true a hit flag starts no second fall. It has to be
    /// lowered before she can be knocked out again.
    /// </summary>
    public bool ragdollSpawn;
    public Template? morthaRagdoll, morthaForceRagdoll;
    public SceneObject? morthaDisaper;
    public SceneObject? morthaGoneNormalText1, morthaGoneEasyText1, morthaGoneHardText1, morthaGoneExtremeText1;
    public SceneObject? morthaGoneEasyShotText, morthaGoneNormalShotText, morthaGoneHardShotText, morthaGoneExtremeShotText;
    public float morthasVarSpeed;
    public bool turnFacePlayer;
    public bool playerNearMortha;
    public bool MorthaGonnaSmack;
    /// <summary>
    /// Brings on the red eyes, ends a chore and starts the hunt without her seeing him; a knock-out
    /// clears it.
    /// </summary>
    public bool babyIsShot;
    public bool morthaEyeColorTimerOn;
    public float morthaEyeColorTimer;
    public SceneObject? morthaEyeColor;
    public SceneObject? MorthaHuntMusicHolder;
    public SceneObject? ObjectHolder, morthaCloseTrigger;
    public bool morthaDiskar;
    public float morthaDiskarTimer;
    public SceneObject? diskSteam;
    public bool morthaPlayPiano;
    public float pianoTimer;
    /// <summary>The piano's lid (lucka: lid, hatch).</summary>
    public SceneObject? pianoLucka;
    /// <summary>The piano's lid stands open (lucka: lid).</summary>
    public bool pianoLuckaOpen;
    public SceneObject? pianoSound;
    /// <summary>
    /// Shared by both chores: true once she has been turned to face the one she is doing. A chore
    /// that finds it already true leaves her facing alone.
    /// </summary>
    public bool tempRotate;
    public bool roderuSeeSound;
    public bool morthaIsWithBaby;

    /// <summary>Her eyes while the baby is shot, and on an ordinary day.</summary>
    public static readonly Rgba EyesEnraged = new(0.2264151f, 0f, 0f, 1f);
    /// <summary>
    /// The three channels are equal, each 150/255, which makes a neutral grey.
    /// </summary>
    public static readonly Rgba EyesNormal = new(0.5882353f, 0.5882353f, 0.5882353f, 1f);

    public const float DoorRayLength = CaptorDoors.RayLength;
    /// <summary>
    /// Measured straight down from checkGround; ground further below than this is not noticed.
    /// </summary>
    public const float GroundRayLength = 5f;
    /// <summary>Her own body and hiding volumes are on this layer; her rays start inside her and look past it.</summary>
    public const int OwnLayer = HouseLayers.Hide;

    /// <summary>
    /// These four are looked up in Awake and may stay null, so code that uses them has to allow for
    /// a missing component.
    /// </summary>
    LookAtMotor? _lookAt;
    Animation? _anim;
    MorthaFootstep? _footstep;
    DoorwayGuard? _doorway;

    // ---- the seams other parts of the game use -------------------------------------------------

    float ICaptorWakeUp.timer { get => timer; set => timer = value; }
    float ICaptorWakeUp.timerBed { get => timerBed; set => timerBed = value; }
    bool ICaptorWakeUp.playerNearMortha { get => playerNearMortha; set => playerNearMortha = value; }
    bool ICaptorWakeUp.babyIsShot { get => babyIsShot; set => babyIsShot = value; }
    bool ICaptorWakeUp.playerHiding { get => playerHiding; set => playerHiding = value; }

    /// <summary>
    /// Several interfaces expose the same field, playerGetCaught and babyIsShot among them. There
    /// is one value behind them, so a write through one shows in the others.
    /// </summary>
    bool ICaptorCatchState.playerHidingUnderBed { get => playerHidingUnderBed; set => playerHidingUnderBed = value; }
    bool ICaptorCatchState.hidingUnderBed1 { get => hidingUnderBed1; set => hidingUnderBed1 = value; }
    bool ICaptorCatchState.hidingUnderBed2 { get => hidingUnderBed2; set => hidingUnderBed2 = value; }
    bool ICaptorCatchState.hidingUnderBed3 { get => hidingUnderBed3; set => hidingUnderBed3 = value; }
    bool ICaptorCatchState.hidingUnderBed4 { get => hidingUnderBed4; set => hidingUnderBed4 = value; }
    bool ICaptorCatchState.dontHitPlayer { get => dontHitPlayer; set => dontHitPlayer = value; }
    bool ICaptorCatchState.playerGetCaught { get => playerGetCaught; set => playerGetCaught = value; }
    bool ICaptorCatchState.attackingPlayer { get => attackingPlayer; set => attackingPlayer = value; }
    bool ICaptorCatchState.huntPlayer { get => huntPlayer; set => huntPlayer = value; }
    bool ICaptorCatchState.playerInHole { get => playerInHole; set => playerInHole = value; }
    bool ICaptorCatchState.MorthaGonnaSmack { get => MorthaGonnaSmack; set => MorthaGonnaSmack = value; }
    bool ICaptorCatchState.monsterGetPlayer { get => monsterGetPlayer; set => monsterGetPlayer = value; }
    bool ICaptorCatchState.hitByArrow { get => hitByArrow; set => hitByArrow = value; }
    bool ICaptorCatchState.hitByIronLady { get => hitByIronLady; set => hitByIronLady = value; }
    bool ICaptorCatchState.morthaHearObject { get => morthaHearObject; set => morthaHearObject = value; }
    bool ICaptorCatchState.waypointStop { get => waypointStop; set => waypointStop = value; }
    bool ICaptorCatchState.seePlayerTimer { get => seePlayerTimer; set => seePlayerTimer = value; }
    bool ICaptorCatchState.resetSafeTimer { get => resetSafeTimer; set => resetSafeTimer = value; }
    bool ICaptorCatchState.MorthaMoving { get => MorthaMoving; set => MorthaMoving = value; }
    bool ICaptorCatchState.babyIsShot { get => babyIsShot; set => babyIsShot = value; }
    bool ICaptorCatchState.ragdollSpawn { get => ragdollSpawn; set => ragdollSpawn = value; }
    float ICaptorCatchState.timer { get => timer; set => timer = value; }
    /// <summary>
    /// Without a setter here, the catch code can ask for this but not change it through the
    /// interface.
    /// </summary>
    bool IMorthaCatchState.playerCaughtLastTime => playerCaughtLastTime;
    bool IMorthaCatchState.roderuGetPlayer { get => roderuGetPlayer; set => roderuGetPlayer = value; }
    bool IMorthaCatchState.morthaIsWithBaby { get => morthaIsWithBaby; set => morthaIsWithBaby = value; }
    /// <summary>
    /// Setting this is enough to call her: unless she sees or follows him, is caught up in a catch
    /// or is down, Decisions sends her to the noise marker on her next step.
    /// </summary>
    bool Noise.INoiseHearing.morthaHearObject { get => morthaHearObject; set => morthaHearObject = value; }
    bool Noise.INoiseHearing.startTimerSearch { get => startTimerSearch; set => startTimerSearch = value; }
    bool Noise.INoiseHearing.MorthaSearching { get => MorthaSearching; set => MorthaSearching = value; }
    bool Noise.INoiseHearing.resetSafeTimer { get => resetSafeTimer; set => resetSafeTimer = value; }
    float Noise.INoiseHearing.timerSearch { get => timerSearch; set => timerSearch = value; }
    bool Hiding.IHidingFlags.playerHiding { get => playerHiding; set => playerHiding = value; }
    bool Hiding.IHidingFlags.playerInHole { get => playerInHole; set => playerInHole = value; }
    bool Hiding.IHidingFlags.seePlayer { get => seePlayer; set => seePlayer = value; }
    bool Hiding.IHidingFlags.playerHidingUnderBed { get => playerHidingUnderBed; set => playerHidingUnderBed = value; }
    bool Hiding.IHidingFlags.hidingUnderBed1 { get => hidingUnderBed1; set => hidingUnderBed1 = value; }
    bool Hiding.IHidingFlags.hidingUnderBed2 { get => hidingUnderBed2; set => hidingUnderBed2 = value; }
    bool Hiding.IHidingFlags.hidingUnderBed3 { get => hidingUnderBed3; set => hidingUnderBed3 = value; }
    bool Hiding.IHidingFlags.hidingUnderBed4 { get => hidingUnderBed4; set => hidingUnderBed4 = value; }
    bool Hiding.IHidingFlags.playerNearMortha { get => playerNearMortha; set => playerNearMortha = value; }
    /// <summary>
    /// Answers for Roderu alone; a capture through monsterGetPlayer is not reported here, although
    /// it stops her just the same.
    /// </summary>
    bool Hiding.ICaptorHasPlayer.OtherCaptorHasPlayer => roderuGetPlayer;
    bool IUnderBedLook.morthaLookUnderBed { get => morthaLookUnderBed; set => morthaLookUnderBed = value; }
    bool IFallDeathFlags.playerGetCaught { get => playerGetCaught; set => playerGetCaught = value; }
    bool IFallDeathFlags.playerFallDeath { get => playerFallDeath; set => playerFallDeath = value; }
    /// <summary>
    /// Setting any hit flag makes KnockedOut true at once, and her next normal step plays out the
    /// fall.
    /// </summary>
    bool Weapons.ICaptorHits.hitByGun { get => hitByGun; set => hitByGun = value; }
    bool Weapons.ICaptorHits.hitByArrow { get => hitByArrow; set => hitByArrow = value; }
    bool Weapons.ICaptorHits.babyIsShot { get => babyIsShot; set => babyIsShot = value; }
    bool Weapons.ICaptorHits.playerGetCaught => playerGetCaught;

    // ---- what she reads -------------------------------------------------------------------------

    int Difficulty => Engine.Settings.GetInt(SettingsKeys.DiffData);
    /// <summary>
    /// Read afresh at each use, so a changed setting shows in Reduced straight away. The hunting
    /// speeds and obstacle avoidance are settled once in Awake and do not follow it.
    /// </summary>
    int Mode => Engine.Settings.GetInt(SettingsKeys.MorthaRoderuBoth);
    int Nightmare => Engine.Settings.GetInt(SettingsKeys.NightMareOnOff);

    /// <summary>Practice, or Mortha without Roderu: the chores, doors, traps, eye colour and stand-still timer are off.</summary>
    public bool Reduced => ReducedCondition.Applies(Difficulty, Mode);

    /// <summary>
    /// Stays true until the flags are lowered; her steps never lower them, only Awake and whoever
    /// writes through the interfaces.
    /// </summary>
    bool KnockedOut => hitByArrow || hitByGun || hitByIronLady;
    bool CapturedElsewhere => roderuGetPlayer || monsterGetPlayer;
    bool AtBedCatch => morthaLookUnderBed;
    /// <summary>
    /// While this holds, the steps that would put her back to walking or following speed leave her
    /// speed alone.
    /// </summary>
    bool AtDoor => morthaSeeDoor || morthaSeeLockedDoor;

    /// <summary>Every waypoint field, 1 to 16.</summary>
    Transform?[] Waypoints => new[] { nav1, nav2, nav3, nav4, nav5, nav6, nav7, nav8, nav9, nav10, nav11, nav12, nav13, nav14, nav15, nav16 };

    // ---- first activation -------------------------------------------------------------------------

    protected override void Awake()
    {
        _lookAt = boneController?.GetComponent<LookAtMotor>();
        if (_lookAt != null)
        {
            _lookAt.Target = playerPos;
            // Her head follows nobody until LookAtEnabled switches it on.
            _lookAt.Enabled = false;
        }
        hitByArrow = hitByGun = hitByIronLady = false;
        morthaLock?.SetActive(false);
        MorthaGonnaSmack = false;
        // waypointStart is true by default too, so the first wait is counting before she has
        // arrived anywhere. If nothing interrupts it, WaitAtWaypoint draws a waypoint after 10
        // seconds, even if she is still on her way to the piano.
        waypointStop = true;

        // find what the scene does not hand her
        navComponent ??= GetComponent<NavAgent>();
        player ??= Scene.Find(HouseNames.Player)?.Transform;
        playerPos ??= Scene.Find(HouseNames.MainCamera)?.Transform;
        // A waypoint set in the scene is kept; only empty ones are looked up by name. This must
        // come before nav7 is used as the first target below.
        nav1 ??= Waypoint(1); nav2 ??= Waypoint(2); nav3 ??= Waypoint(3); nav4 ??= Waypoint(4);
        nav5 ??= Waypoint(5); nav6 ??= Waypoint(6); nav7 ??= Waypoint(7); nav8 ??= Waypoint(8);
        nav9 ??= Waypoint(9); nav10 ??= Waypoint(10); nav11 ??= Waypoint(11); nav12 ??= Waypoint(12);
        nav13 ??= Waypoint(13); nav14 ??= Waypoint(14); nav15 ??= Waypoint(15); nav16 ??= Waypoint(16);
        // Set a second time because playerPos may have been found only just now.
        if (_lookAt != null) _lookAt.Target = playerPos;
        // number is 0 here, so the draw leaves her heading for the piano until her first real draw
        target = nav7;
        PickTarget();

        _anim = animationHolder?.GetComponent<Animation>();
        _footstep = Owner.GetComponentInChildren<MorthaFootstep>();
        _doorway = GetComponent<DoorwayGuard>();

        if (navComponent != null) navComponent.Speed = walkSpeed;
        (morthasFollowSpeed, morthasAnimFollowSpeed) = MorthaHuntSpeeds.Choose(Difficulty, Mode, (morthasFollowSpeed, morthasAnimFollowSpeed));
        // Done for mode 2 alone, and after navComponent has been looked up, or there would be no
        // agent to change.
        if (Mode == 2 && navComponent != null) navComponent.ObstacleAvoidance = false;
    }

    /// <summary>Her mind is switched off (the night, the end of a catch under a bed): she stands, and her steps are not heard.</summary>
    protected override void OnDisable() => Body.StopWalkingInPlace();

    /// <summary>
    /// Gives null if the scene has no such object, and the field then stays empty.
    /// </summary>
    Transform? Waypoint(int i) => Scene.Find(HouseNames.MorthaWaypoint(i))?.Transform;

    // ---- small helpers the steps share ------------------------------------------------------------

    CaptorBody? _body;
    /// <summary>
    /// Built on first use. It is given functions for the agent and the animation, not their present
    /// values, because either may still be null at that moment; each call reads the field as it is
    /// then.
    /// </summary>
    CaptorBody Body => _body ??= new CaptorBody(this, () => navComponent, () => _anim, MorthaClips.Walk, MorthaClips.Idle);

    float AgentSpeed { set => Body.AgentSpeed = value; }
    float StoppingDistance { set => Body.StoppingDistance = value; }
    bool AgentMoving => Body.AgentMoving;

    void CrossFade(string clip) => Body.CrossFade(clip);

    void WalkPlayback(float playbackSpeed) => Body.WalkPlayback(playbackSpeed);

    void WalkOrIdle() => Body.WalkOrIdle();

    /// <summary>
    /// Picks speed and playback as a pair so that her feet match the ground: with the values set
    /// above, 4.3 and 2 in a chase, 2.4 and 1 otherwise.
    /// </summary>
    void SetHuntSpeed() => Body.Pace(morthaIsFollow ? morthasFollowSpeed : walkSpeed, morthaIsFollow ? morthasAnimFollowSpeed : walkAnimSpeed);

    /// <summary>
    /// Called when something outranks a noise, such as seeing him; otherwise Decisions would take
    /// the old noise up again once the chase is over.
    /// </summary>
    void ClearHearFlags()
    {
        morthaHearObject = false;
        morthaHearPlayer = false;
    }

    /// <summary>Draws a waypoint from <paramref name="from"/> to <paramref name="below"/> − 1 and sends her there.</summary>
    void PickWaypoint(int from, int below)
    {
        number = Engine.Random.Range(from, below);
        newNav();
    }

    void LookAtEnabled(bool on)
    {
        if (_lookAt != null) _lookAt.Enabled = on;
    }

    /// <summary>Turns her forward direction towards a point by at most her turning rate this step, upright.</summary>
    void TurnTowards(Vector3 point) => Body.TurnTowards(point, speed);

    void FaceAt(Vector3 point) => Body.FaceAt(point);

    /// <summary>
    /// Leaves the steam and tempRotate alone; Seeing, which calls this, deals with both itself.
    /// </summary>
    void StopChores()
    {
        morthaDiskar = false;
        morthaDiskarTimer = 0f;
        morthaPlayPiano = false;
        pianoTimer = 0f;
        pianoSound?.SetActive(false);
    }

    void EyeColour(Rgba colour)
    {
        // Does nothing if the eye object, its renderer or its material is missing.
        if (morthaEyeColor?.GetComponent<MeshRenderer>()?.Material is { } m) m.Color = colour;
    }

    /// <summary>
    /// Looked up on each use and null without a holder, so callers test it before writing the music
    /// flags.
    /// </summary>
    fadeUpDownMorthaHunt? HuntMusic => MorthaHuntMusicHolder?.GetComponent<fadeUpDownMorthaHunt>();
}
