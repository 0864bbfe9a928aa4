using System.Numerics;
using Hushwood.Game.Caught;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.Doors;
using Hushwood.Game.Interaction;
using Hushwood.Game.Settings;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Scenes;
using Hushwood.Game.Captors.Shared;

namespace Hushwood.Game.Captors.Roderu;

/// <summary>
/// Roderu's mind, built like Mortha's: no state of what he is doing, only flags read every physics step in a fixed
/// order. He walks his nine rounds on the ground floor, falls asleep in his chair, guards the security monitors,
/// dances to the radio, goes to the noises meant for him, hunts the player he sees (laughing the first time), looks
/// under beds and always strikes when he takes the player.
/// </summary>
public sealed partial class EnemyAIRoderu : Component, ICaptorWakeUp, IRoderuCatchState, Noise.INoiseHearing,
    Hiding.IHidingFlags, Hiding.ICaptorHasPlayer, ISecurityKeyCarrier, IUnderBedLook,
    Weapons.ICaptorHits, Weapons.ISleepingRoderuHit
{
    public SceneObject? boneController;
    public SceneObject? animationHolder;
    public float walkSpeed = 2f;
    public float walkAnimSpeed = 1f;
    public float morthasFollowSpeed = 4.3f;
    public float morthasAnimFollowSpeed = 2f;
    public Transform? myTransform;
    public Transform? roderuEye;
    public SceneObject? SleepingroderuEye;
    public SceneObject? roderu;
    public SceneObject? SleepingRoderu;
    public SceneObject? mortha;
    /// <summary>Optional: the baby is not in every house; found by name when unset.</summary>
    public SceneObject? baby;
    public bool roderuSleeping { get; set; }
    public bool roderuGuarding { get; set; }
    public bool roderuGuardingSeePlayer { get; set; }
    /// <summary>The monitor button, whose tag offers it again once the camera system is off.</summary>
    public SceneObject? camButton;
    public Transform? target;
    public bool morthaGetPlayer { get; set; }
    public bool monsterGetPlayer { get; set; }
    public Transform? bedtargetTemp1, bedtargetTemp2, bedtargetTemp3, bedtargetTemp4;
    public bool playerInHole { get; set; }
    public bool playerHiding { get; set; }
    public bool hidingUnderBed1 { get; set; }
    public bool hidingUnderBed2 { get; set; }
    public bool hidingUnderBed3 { get; set; }
    public bool hidingUnderBed4 { get; set; }
    public SceneObject? bedCam1, bedCam2, bedCam3, bedCam4;
    public Transform? playerSeePoint;
    public SceneObject? Player;
    public Transform? playerPos;
    public NavAgent? navComponent;
    public float number;
    public float speed = 2.5f;
    public Transform? nav1, nav2, nav3, nav4, nav5, nav6, nav7, nav8, nav9;
    public SceneObject? KlockSignal;
    public bool seePlayer { get; set; }
    public bool seePlayerTimer { get; set; }
    public float offScreenDot = 0.8f;
    public bool waypointStop { get; set; }
    public bool waypointStart = true;
    public float distanceWaypoint;
    public float distance;
    public float attackDistance = 4f;
    public bool waypointWaitTime;
    public bool timerOnOff = true;
    public float timer { get; set; }
    public float timerSee;
    public float timerSearch { get; set; }
    public float timerBed { get; set; }
    public float Sleepingtime = 60f;
    public float Sleepingtimer;
    public float Guardingtimer = GuardingTime;
    public float safeTimer, safeTimerStandStill;
    public bool resetSafeTimer { get; set; }
    public bool startTimerSearch { get; set; }
    public bool MorthaSearching { get; set; }
    public bool MorthaSearch;
    public bool MorthaMoving { get; set; }
    public bool attackingPlayer { get; set; }
    public bool huntPlayer { get; set; }
    public bool morthaIsFollow;
    public bool startWalk, stopWalk, startAttack;
    public bool morthaHearPlayer;
    public bool morthaHearObject { get; set; }
    public bool playerHidingUnderBed { get; set; }
    public SceneObject? allBedButtons;
    public bool morthaLookUnderBed { get; set; }
    public bool playerGetCaught { get; set; }
    public bool checkInstansName;
    public bool dontHitPlayer { get; set; }
    public bool babyBitePlayer;
    public SceneObject? doorRay, checkGround;
    public float seeClosedDoorTimer;
    public bool morthaSeeDoor, morthaNOTSeeDoor, morthaSeeLockedDoor, stopSeeLockedDoor;
    /// <summary>Carries the catch's partners and the security monitors' <see cref="cameraController"/>.</summary>
    public SceneObject? gameController;
    public SceneObject? playerHukaKnapp, playerHukaKnappParent;
    public bool soundPlaying;
    public SceneObject? soundHolder1, soundHolder2, soundHolder3, soundHolder4;
    public SceneObject? playerSounds;
    public SceneObject? morthaSounds;
    public SceneObject[] NPoints = Array.Empty<SceneObject>();
    public bool ragdollSpawn { get; set; }
    public Template? morthaRagdoll, morthaForceRagdoll;
    public SceneObject? morthaDisaper;
    public SceneObject? morthaGoneNormalText1, morthaGoneEasyText1, morthaGoneHardText1, morthaGoneExtremeText1;
    public SceneObject? morthaGoneEasyShotText, morthaGoneNormalShotText, morthaGoneHardShotText, morthaGoneExtremeShotText;
    public float morthasVarSpeed;
    public bool turnFacePlayer;
    public bool playerNearMortha { get; set; }
    public bool MorthaGonnaSmack { get; set; }
    public SceneObject? MorthaHuntMusicHolder;
    public SceneObject? ObjectHolder, morthaCloseTrigger;
    public bool babyIsShot { get; set; }
    public bool morthaEyeColorTimerOn;
    public float morthaEyeColorTimer;
    public SceneObject? redEyes;
    public bool roderuSeeSound;
    public bool hitByGun { get; set; }
    public bool hitByArrow { get; set; }
    public bool hitByArrowSoffa;
    public bool roderuElectric { get; set; }
    public bool hitByIronLady { get; set; }
    public bool wakeUp;
    public SceneObject? SecurityKey;
    public bool haveSecurityKey { get; set; } = true;
    public SceneObject? radioSound;
    public bool RoderuDancing;

    public const float GuardingTime = 50f;
    public const float WaypointWait = 10f, LoseSight = CaptorHunt.LoseSight, SearchTime = 8f, BedLook = 3f, DanceTime = 8f;
    public const float SafeWhileMoving = 80f, SafeWhileStanding = 40f, StandStillLimit = 40f, EnragedEyesFor = 4f;
    /// <summary>The clock's warning shows while this much sleep is left (from the first to the second).</summary>
    public const float ClockFrom = 8f, ClockUntil = 7f;
    public const int OwnLayer = HouseLayers.Hide;
    /// <summary>How far from his chair a noise meant for him wakes him.</summary>
    public const float WakingNoiseDistance = 7f;

    LookAtMotor? _lookAt;
    Animation? _anim;
    DoorwayGuard? _doorway;

    bool Hiding.ICaptorHasPlayer.OtherCaptorHasPlayer => morthaGetPlayer;

    // ---- what he reads ------------------------------------------------------------------------------------

    int Difficulty => Engine.Settings.GetInt(SettingsKeys.DiffData);
    int Mode => Engine.Settings.GetInt(SettingsKeys.MorthaRoderuBoth);
    int Nightmare => Engine.Settings.GetInt(SettingsKeys.NightMareOnOff);

    /// <summary>Practice, or Roderu absent in all but his mind (Mortha alone): no sleep, no monitors, no radio, no doors.</summary>
    public bool Reduced => RoderuReducedCondition.Applies(Difficulty, Mode);

    bool KnockedOut => hitByArrow || hitByGun || hitByIronLady;
    bool CapturedElsewhere => morthaGetPlayer || monsterGetPlayer;
    bool CatchUnderWay => playerGetCaught;
    bool AtBedCatch => morthaLookUnderBed;
    bool AtDoor => morthaSeeDoor || morthaSeeLockedDoor;

    Transform?[] Waypoints => new[] { nav1, nav2, nav3, nav4, nav5, nav6, nav7, nav8, nav9 };

    // ---- first activation and activation ---------------------------------------------------------------------

    protected override void Awake()
    {
        _lookAt = boneController?.GetComponent<LookAtMotor>();
        hitByGun = hitByArrow = roderuElectric = hitByIronLady = false;
        MorthaGonnaSmack = false;
        waypointStop = true;
        Sleepingtimer = Sleepingtime;

        navComponent ??= GetComponent<NavAgent>();
        playerSeePoint ??= Scene.Find(RoderuNames.PlayerSee)?.Transform;
        playerPos ??= Scene.Find(HouseNames.MainCamera)?.Transform;
        nav1 ??= Waypoint(1); nav2 ??= Waypoint(2); nav3 ??= Waypoint(3);
        nav4 ??= Waypoint(4); nav5 ??= Waypoint(5); nav6 ??= Waypoint(6);
        nav7 ??= Waypoint(7); nav8 ??= Waypoint(8); nav9 ??= Waypoint(9);
        if (_lookAt != null)
        {
            _lookAt.Target = playerPos;
            _lookAt.Enabled = false;
        }
        // his default, until the morning's first draw
        target = nav4;

        _anim = animationHolder?.GetComponent<Animation>();
        _doorway = GetComponent<DoorwayGuard>();
        if (navComponent != null) navComponent.Speed = walkSpeed;
        (morthasFollowSpeed, morthasAnimFollowSpeed) = RoderuHuntSpeeds.Choose(Difficulty, Mode, (morthasFollowSpeed, morthasAnimFollowSpeed));
        if (Mode == 1 && navComponent != null) navComponent.ObstacleAvoidance = false;
    }

    protected override void Start()
    {
        this.Require(navComponent);
        this.Require(animationHolder);
        this.Require(roderuEye);
        this.Require(roderu);
        this.Require(SleepingRoderu);
        this.Require(SleepingroderuEye);
        this.Require(playerSeePoint);
        this.Require(playerPos);
        this.Require(doorRay);
        this.Require(gameController);
    }

    /// <summary>Optional: his solid body, switched on with his mind (and off while he lies knocked out).</summary>
    public Platform.Physics.Collider? solidBody;

    /// <summary>
    /// Optional: the volume round him that marks where he stands. While he sleeps the figure in the chair stands in
    /// for him, so it is switched off with his solid body, and a shot or a bolt meets the sleeping man instead.
    /// </summary>
    public Platform.Physics.Collider? ownVolume;

    protected override void OnEnable()
    {
        if (solidBody != null) solidBody.Enabled = true;
        if (ownVolume != null) ownVolume.Enabled = true;
        if (gameController?.GetComponent<ISecurityKeyGone>() is { SecurityKeyGone: true }) haveSecurityKey = false;
    }

    Transform? Waypoint(int i) => Scene.Find(HouseNames.RoderuWaypoint(i))?.Transform;

    // ---- small helpers -------------------------------------------------------------------------------------------

    CaptorBody? _body;
    CaptorBody Body => _body ??= new CaptorBody(this, () => navComponent, () => _anim, RoderuClips.Walk, RoderuClips.Idle);

    float AgentSpeed { set => Body.AgentSpeed = value; }
    float StoppingDistance { set => Body.StoppingDistance = value; }
    bool AgentMoving => Body.AgentMoving;

    void CrossFade(string clip) => Body.CrossFade(clip);

    void WalkPlayback(float playbackSpeed) => Body.WalkPlayback(playbackSpeed);

    void WalkOrIdle() => Body.WalkOrIdle();

    void SetHuntSpeed() => Body.Pace(morthaIsFollow ? morthasFollowSpeed : walkSpeed, morthaIsFollow ? morthasAnimFollowSpeed : walkAnimSpeed);

    void ClearHearFlags()
    {
        morthaHearObject = false;
        morthaHearPlayer = false;
    }

    void PickWaypoint(int from, int below)
    {
        number = Engine.Random.Range(from, below);
        newNav();
    }

    void LookAtEnabled(bool on)
    {
        if (_lookAt != null) _lookAt.Enabled = on;
    }

    void TurnTowards(Vector3 point) => Body.TurnTowards(point, speed);

    void FaceAt(Vector3 point) => Body.FaceAt(point);

    fadeUpDownMorthaHunt? HuntMusic => MorthaHuntMusicHolder?.GetComponent<fadeUpDownMorthaHunt>();
    cameraController? Monitors => gameController?.GetComponent<cameraController>();
}
