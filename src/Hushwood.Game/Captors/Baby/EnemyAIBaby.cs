using System.Collections;
using System.Numerics;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.Captors.Roderu;
using Hushwood.Game.Caught;
using Hushwood.Game.Interaction;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Services;
using Hushwood.Platform.Timing;
using Anim = Hushwood.Platform.Animation.Animation;

namespace Hushwood.Game.Captors.Baby;

/// <summary>
/// The baby creature's mind, on "PallidoraBaby", once per physics step. Left alone it goes round the spots of its
/// home (its bed, the bell, the outhouse, the spot outside, its plate when meat lies there); a player who comes
/// into its zone it runs at and bites, unless he carries meat or a captor is in the zone with it. It keeps near
/// Mortha, and an arrow or a shot kills it until the next morning.
/// </summary>
public sealed partial class EnemyAIBaby : Component, IBabyCatchState, IBabyPlate
{
    public const float WalkSpeed = 3f, HuntSpeed = 5f, HuntClipSpeed = 1.8f, BiteClipSpeed = 1.5f;
    public const float HomeRange = 13.2f, HuntRange = 10f, BiteRange = 3f;
    public const float MorthaNear = 3f, MorthaFrom = 5f, MorthaTo = 12f;
    public const float SafetySeconds = 60f, WanderSeconds = 6f, BellSeconds = 4f, MealSeconds = 6f, GiveUpSeconds = 7f;
    /// <summary>Radians a second it turns to face the player it hunts, and to face Mortha near it.</summary>
    public const float TurnToPlayer = 2f, TurnToMortha = 7f;
    public const float BiteHomeSeconds = 4f, BiteCaptorsSeconds = 3.3f, BiteAgainSeconds = 1.7f;

    public NavAgent? navComponent;
    public SceneObject? GameController;
    public SceneObject? animationHolder;
    /// <summary>The captors, each with its AI; either may be out of this game.</summary>
    public SceneObject? Mortha, Roderu;
    public Transform? player, mortha, roderu;
    /// <summary>Where the agent is sent: a spot, the player or Mortha.</summary>
    public Transform? target;
    public Transform? bedPoint, bellPoint, outHousePoint, outsideBurPoint, platePoint;
    /// <summary>The middle of its home.</summary>
    public Transform? distancePoint;

    public bool babyDead, hitByArrow, hitByGun;
    public bool playerDead, pause;
    public bool playerNear, babyHunting, playerBiten;
    public bool playerwithBaby, morthaIsHear, roderuIsHere;
    public bool toFar;
    public bool sleeping, ringingBell, inOutHouse, outsideBur, eatingMeat;
    public bool meatOnPlate;

    public float distance, distanceNoNest, distanceMortha;
    public float Safetimer, timer, SleepingAndRingingTimer;
    public float sleepNumber;
    public float WhatToDoNumber;

    /// <summary>The yard clock on the bell post and its bell; the bell is rung on arrival.</summary>
    public SceneObject? clock, clockSound;
    public SceneObject? biteAlert, bloodScreen;
    /// <summary>The meat lying on its plate.</summary>
    public SceneObject? Meat;
    public SceneObject? Collider1, Collider2;
    public SceneObject? breathSound, SeeSound, BiteSound, DieSound, EatSound;
    public SceneObject? pallidoraHead;

    // looked up once: the step reads them every time
    Anim? _anim;
    InventoryController? _inventory;
    babyBiten? _biten;
    playerCaught? _caught;
    EnemyAIMortha? _morthaAi;
    EnemyAIRoderu? _roderuAi;
    Collider? _collider1, _collider2;
    /// <summary>Its own draws, from the game's seed: its rounds replay exactly and leave the rest of the game's draws as they were.</summary>
    GameRandom _random = null!;

    /// <summary>The baby's own stream of draws for a game seeded with <paramref name="seed"/>.</summary>
    public static GameRandom OwnRandom(int seed, int stream) => new(unchecked(seed * 7919 + stream));

    bool IBabyCatchMarks.playerDead { get => playerDead; set => playerDead = value; }
    bool IBabyCatchState.playerNear { get => playerNear; set => playerNear = value; }
    bool IBabyCatchState.babyHunting { get => babyHunting; set => babyHunting = value; }
    bool IBabyCatchState.playerwithBaby { get => playerwithBaby; set => playerwithBaby = value; }
    bool IBabyCatchState.pause { get => pause; set => pause = value; }
    bool IBabyCatchState.morthaIsHear { get => morthaIsHear; set => morthaIsHear = value; }
    bool IBabyCatchState.roderuIsHere { get => roderuIsHere; set => roderuIsHere = value; }
    bool IBabyCatchState.babyDead { get => babyDead; set => babyDead = value; }
    bool IBabyCatchState.hitByArrow { get => hitByArrow; set => hitByArrow = value; }
    bool IBabyCatchState.hitByGun { get => hitByGun; set => hitByGun = value; }
    bool IBabyPlate.meatOnPlate { get => meatOnPlate; set => meatOnPlate = value; }

    int Difficulty => Engine.Settings.GetInt(Settings.SettingsKeys.DiffData);
    bool CarriesMeat => _inventory is { havemeat: true };
    bool Hit => hitByArrow || hitByGun;

    protected override void Start()
    {
        navComponent ??= GetComponent<NavAgent>();
        this.Require(navComponent);
        _random = OwnRandom(Engine.Random.Seed, 101);
        this.Require(animationHolder);
        this.Require(player);
        this.Require(bedPoint);
        this.Require(bellPoint);
        this.Require(outHousePoint);
        this.Require(outsideBurPoint);
        this.Require(platePoint);
        this.Require(distancePoint);
        _anim = animationHolder!.GetComponent<Anim>();
        this.Require(_anim);
        _inventory = GameController?.GetComponent<InventoryController>();
        _biten = GameController?.GetComponent<babyBiten>();
        _caught = player!.Owner.GetComponent<playerCaught>();
        _morthaAi = Mortha?.GetComponent<EnemyAIMortha>();
        _roderuAi = Roderu?.GetComponent<EnemyAIRoderu>();
        _collider1 = Collider1?.GetComponent<Collider>();
        _collider2 = Collider2?.GetComponent<Collider>();

        target = bedPoint;
        navComponent!.Speed = WalkSpeed;
        Clip(BabyClips.Walk, 1f);
    }

    // ---- the common actions

    void Clip(string name, float speed)
    {
        if (_anim == null) return;
        _anim.CrossFade(name);
        if (_anim[name] is { } state) state.Speed = speed;
    }

    void WalkTo(Transform? place)
    {
        target = place;
        navComponent!.Speed = WalkSpeed;
        Clip(BabyClips.Walk, 1f);
    }

    void Stand()
    {
        navComponent!.Speed = 0f;
        Clip(BabyClips.Idle, 1f);
    }

    void StartHunting()
    {
        playerNear = babyHunting = true;
        sleeping = ringingBell = eatingMeat = meatOnPlate = false;
        Meat?.SetActive(false);
        target = player;
        navComponent!.Speed = HuntSpeed;
        Clip(BabyClips.Walk, HuntClipSpeed);
        SeeSound?.SetActive(true);
        Safetimer = 0f;
    }

    void GiveUp()
    {
        babyHunting = playerNear = toFar = false;
        timer = 0f;
        WalkTo(bedPoint);
    }

    Transform? SpotOf(BabySpot? spot) => spot switch
    {
        BabySpot.Bed => bedPoint,
        BabySpot.Bell => bellPoint,
        BabySpot.OutHouse => outHousePoint,
        BabySpot.Outside => outsideBurPoint,
        _ => target,
    };

    void ChooseNext(BabyStay ending)
    {
        target = SpotOf(BabyChoices.Next(ending, WhatToDoNumber));
        SleepingAndRingingTimer = Safetimer = timer = 0f;
        toFar = false;
        navComponent!.Speed = WalkSpeed;
        Clip(BabyClips.Walk, 1f);
    }

    void ClearStays() => sleeping = ringingBell = inOutHouse = outsideBur = false;

    void Colliders(bool on)
    {
        if (_collider1 != null) _collider1.Enabled = on;
        if (_collider2 != null) _collider2.Enabled = on;
    }

    void Die(string clip)
    {
        babyDead = true;
        navComponent!.Speed = 0f;
        _anim?.CrossFade(clip);
        Colliders(false);
        breathSound?.SetActive(false);
        DieSound?.SetActive(true);
        pallidoraHead?.SetActive(true);
        // the captors know at once, whatever hit it: both rage until the night
        if (_morthaAi != null) _morthaAi.babyIsShot = true;
        if (_roderuAi != null) _roderuAi.babyIsShot = true;
    }

    void Bite()
    {
        playerBiten = true;
        if (_caught != null) _caught.BabyBitePlayer = true;
        if (_morthaAi != null) _morthaAi.babyBitePlayer = true;
        if (_roderuAi != null) _roderuAi.babyBitePlayer = true;
        navComponent!.Speed = 0f;
        Clip(BabyClips.Attack, BiteClipSpeed);
        StartSequence(PlayerReturnAfterbabyBite());
        biteAlert?.SetActive(true);
        BiteSound?.SetActive(true);
        bloodScreen?.SetActive(true);
        Safetimer = 0f;
        if (_biten != null)
        {
            _biten.timer = 0f;
            _biten.bloodBitenON = true;
        }
    }

    /// <summary>After a bite: home again after 4 s, the captors may strike again 3.3 s later, and it may bite again 1.7 s after that.</summary>
    public IEnumerator PlayerReturnAfterbabyBite()
    {
        yield return Wait.Seconds(BiteHomeSeconds);
        WalkTo(bedPoint);
        yield return Wait.Seconds(BiteCaptorsSeconds);
        if (_morthaAi != null) _morthaAi.babyBitePlayer = false;
        if (_roderuAi != null) _roderuAi.babyBitePlayer = false;
        yield return Wait.Seconds(BiteAgainSeconds);
        playerBiten = false;
    }

    /// <summary>Turns its forward direction towards a point by at most <paramref name="radiansPerSecond"/>, and faces along it.</summary>
    void TurnTowards(Vector3 point, float radiansPerSecond)
    {
        var self = Transform;
        var to = point - self.Position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-6f) return;
        float want = MathF.Atan2(to.X, to.Z);
        var forward = self.Forward;
        float have = MathF.Atan2(forward.X, forward.Z);
        float delta = MathF.IEEERemainder(want - have, MathF.Tau);
        float most = radiansPerSecond * Time.DeltaTime;
        float yaw = have + Math.Clamp(delta, -most, most);
        self.Rotation = Rotations.Euler(0f, yaw * Rotations.Rad2Deg, 0f);
    }
}
