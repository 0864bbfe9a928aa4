using System.Collections;
using System.Numerics;
using Hushwood.Game.Caught;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Weapons;

/// <summary>
/// The crossbow's bolt in flight (tagged "arrow", which the spider's hatch and the crow's cage feel). For its first
/// 2 s it strikes what it meets: a captor or the baby not yet hit by a bolt is knocked out by its shock and the bolt
/// sticks in them, then drops as a bolt the player can take again; it works the barred window's target, the torture
/// cabinet's lever and the attic's boards. One bolt knocks out one target at most. After 2 s it is spent and falls,
/// striking nothing; once it lies still where it fell it is left there as the bolt the player can take again.
/// </summary>
public sealed class arrowHit : Component
{
    public const float SpentAfter = 2f;
    public const float ReplacedAfter = 3f;
    /// <summary>A spent bolt slower than this (metres a second) lies still.</summary>
    public const float StillSpeed = 0.15f;
    /// <summary>How long a spent bolt lies still before it is left as the bolt to take.</summary>
    public const float StillFor = 0.5f;
    /// <summary>However it lies (rocking on an edge, wedged where it bounces), a spent bolt is left to take this long after it was spent.</summary>
    public const float LeftAfterSpent = 30f;

    public SceneObject? gameController;
    /// <summary>The bolt is spent: it strikes nothing more.</summary>
    public bool timer;
    /// <summary>It has knocked a target out already.</summary>
    public bool noMoreHit;
    /// <summary>How far the bolt sinks into what it sticks in.</summary>
    public float depth = 0.12f;
    public SceneObject? Mortha, Roderu, Baby;
    /// <summary>The bolt the player can take, left where this one stuck.</summary>
    public Template? Taserarrow;
    /// <summary>The bolt's sparks while it shocks a living target.</summary>
    public SceneObject? electricity;
    public SceneObject? roderuSleepingAnim, RoderuSoffa, RoderuSoffaHitBody, snarkLjud, zzzzzzz, burvindGaller;
    public Template? morthaRagdoll;

    /// <summary>Where the next step traces the bolt's path from (the crossbow's mouth, for its first); then where it is.</summary>
    public Vector3? sweepFrom;
    /// <summary>The body of whoever fired it, which the bolt never strikes.</summary>
    public SceneObject? shooter;

    Rigidbody? _body;
    float _spentFor, _stillFor;

    protected override void Start()
    {
        _body = GetComponent<Rigidbody>();
        StartSequence(Spend());
    }

    IEnumerator Spend()
    {
        yield return Wait.Seconds(SpentAfter);
        timer = true;
    }

    /// <summary>The house's parts a bolt works, found by name as it needs them (the sleeping Roderu may not be in the house).</summary>
    void FindNamed()
    {
        Mortha = Scene.Find(CaptorNames.Mortha);
        Roderu = Scene.Find(CaptorNames.Roderu);
        Baby = Scene.Find(WeaponNames.Baby);
        gameController = Scene.Find(HouseNames.GameController);
        roderuSleepingAnim = Scene.Find(WeaponNames.SleepingAnim);
        RoderuSoffa = Scene.Find(WeaponNames.RoderuOnBed);
        RoderuSoffaHitBody = Scene.FindIncludingInactive(WeaponNames.RoderuHitBody);
        snarkLjud = Scene.Find(HouseNames.SnarkSound);
        zzzzzzz = Scene.Find(WeaponNames.SleepSymbol);
        burvindGaller = Scene.Find(WeaponNames.BarredWindow);
    }

    protected override void FixedUpdate()
    {
        if (_body == null) return;
        if (timer)
        {
            Settle();
            return;
        }
        var from = sweepFrom ?? Transform.Position;
        sweepFrom = null;
        var to = Transform.Position + _body.Velocity * Time.DeltaTime;
        var path = to - from;
        // a creature's volume does not stop the bolt: it is told once and the bolt's path goes on through it this
        // same step, to whatever stands behind (a volume may even enclose where the bolt starts)
        for (int i = 0; i <= MaxVolumesPassed; i++)
        {
            if (!WeaponRay.First(Scene, from, path, path.Length(), Owner, shooter, _passed, out var hit)) return;
            if (hit.Object.Tag == WeaponNames.CreatureTag && hit.Collider.IsTrigger)
            {
                if (!noMoreHit) HitRules.Creature(hit.Object);
                _passed.Add(hit.Object);
                continue;
            }
            Hit(hit, Vector3.Normalize(path));
            return;
        }
    }

    /// <summary>How many creatures' volumes one step of flight passes through at most.</summary>
    const int MaxVolumesPassed = 8;
    readonly HashSet<SceneObject> _passed = new();

    /// <summary>A spent bolt that has come to rest, or has been spent long enough, is left where it is as the bolt to take.</summary>
    void Settle()
    {
        _spentFor += Time.DeltaTime;
        _stillFor = _body!.Velocity.Length() < StillSpeed ? _stillFor + Time.DeltaTime : 0f;
        if (_stillFor < StillFor && _spentFor < LeftAfterSpent) return;
        Enabled = false;
        LeaveBolt();
        Scene.Destroy(Owner);
    }

    void Hit(RaycastHit hit, Vector3 along)
    {
        FindNamed();
        var target = hit.Object;
        switch (target.Tag)
        {
            case MorthaNames.Tag:
                if (Shock(HitRules.Captor(Mortha), hit)) return;
                break;
            case RoderuNames.Tag:
                if (Shock(HitRules.Captor(Roderu), hit)) return;
                break;
            case WeaponNames.BabyTag:
                if (HitRules.BabyOf(target) is { hitByArrow: false } baby && !noMoreHit)
                {
                    noMoreHit = true;
                    baby.hitByArrow = true;
                    HitRules.EnrageCaptors(Mortha, Roderu);
                    Stick(hit, living: true);
                    StartSequence(Replaced());
                    return;
                }
                break;
            case WeaponNames.SleepingRoderuTag:
                if (HitRules.Captor(Roderu) is { hitByArrow: false } asleep && !noMoreHit)
                {
                    noMoreHit = true;
                    Owner.Tag = SceneObject.Untagged;
                    target.Tag = SceneObject.Untagged;
                    asleep.hitByArrow = true;
                    if (roderuSleepingAnim.Exists()) roderuSleepingAnim!.GetComponent<Animation>()?.CrossFade(WeaponNames.SleepingElectricClip);
                    if (electricity.Exists()) electricity!.SetActive(true);
                    if (snarkLjud.Exists()) snarkLjud!.SetActive(false);
                    if (zzzzzzz.Exists()) zzzzzzz!.SetActive(false);
                    Stick(hit, living: false);
                    StartSequence(SleepingRoderuDown());
                    return;
                }
                break;
            case WeaponNames.WindowTargetTag:
                HitRules.WindowTarget(target, burvindGaller);
                break;
            case WeaponNames.LeverTag:
                HitRules.Lever(gameController);
                break;
            case WeaponNames.CreatureTag:
                // a creature does not stop it: the bolt flies on through what it struck
                if (!noMoreHit) HitRules.Creature(target);
                break;
            default:
                HitRules.Board(target.Tag, gameController);
                break;
        }
        // a living target it could not shock lets it fly on; anything solid stops it, and it drops there
        if (!hit.Collider.IsTrigger && _body != null)
        {
            Transform.Position = hit.Point - along * 0.05f;
            _body.Velocity = -along * 0.5f;
        }
    }

    /// <summary>A captor not yet hit by a bolt is; the bolt sticks and is left to be taken again.</summary>
    bool Shock(ICaptorHits? captor, RaycastHit hit)
    {
        if (captor == null || captor.hitByArrow || noMoreHit) return false;
        noMoreHit = true;
        captor.hitByArrow = true;
        captor.babyIsShot = false;
        Stick(hit, living: true);
        StartSequence(Replaced());
        return true;
    }

    /// <summary>The bolt stops in what it hit and rides along with it.</summary>
    void Stick(RaycastHit hit, bool living)
    {
        if (living && electricity.Exists()) electricity!.SetActive(true);
        if (_body != null)
        {
            _body.Velocity = Vector3.Zero;
            _body.IsKinematic = true;
        }
        Transform.Position = hit.Point;
        Transform.Position += Transform.Forward * depth;
        Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        foreach (var c in Owner.GetComponents<Collider>()) c.Enabled = false;
        Owner.SetParent(hit.Object);
        Enabled = false;
    }

    IEnumerator Replaced()
    {
        yield return Wait.Seconds(ReplacedAfter);
        LeaveBolt();
        Scene.Destroy(Owner);
    }

    IEnumerator SleepingRoderuDown()
    {
        yield return Wait.Seconds(ReplacedAfter);
        if (gameController.Exists() && gameController!.GetComponent<IEndSceneState>() is { endSceneRunning: true }) yield break;
        LeaveBolt();
        if (RoderuSoffa.Exists())
        {
            if (morthaRagdoll != null) Scene.Instantiate(morthaRagdoll, RoderuSoffa!.Transform.Position, RoderuSoffa.Transform.Rotation);
        }
        if (RoderuSoffaHitBody.Exists()) RoderuSoffaHitBody!.Tag = WeaponNames.SleepingRoderuTag;
        if (Roderu.Exists()) Roderu!.GetComponent<ISleepingRoderuHit>()?.roderuSoffaHitByArrow();
        Scene.Destroy(Owner);
        if (RoderuSoffa.Exists()) RoderuSoffa!.SetActive(false);
    }

    void LeaveBolt()
    {
        if (Taserarrow != null) Scene.Instantiate(Taserarrow, Transform.Position, Transform.Rotation);
    }
}
