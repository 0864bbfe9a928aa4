using System.Collections;
using System.Numerics;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.Captors.Shared;
using Hushwood.Game.Hiding;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Captors.Follower;

/// <summary>
/// The masked follower's mind. He walks between random waypoints of his nineteen, breathing slowly; when his eye
/// catches the player he roars once and goes after him at twice his pace, breathing fast, for as long as he keeps
/// seeing him and 10 s more; up close he swings at him, a blow that takes nobody (no catch follows it). A door in
/// his way he opens after standing 3 s before it, the two-leaf wardrobe's leaves among them; a player hiding in
/// that wardrobe is out of his sight. When 40 s pass on his rounds without his reaching a waypoint, he heads for
/// another.
/// </summary>
public sealed class AIfollow : Component, IFollowerHiding
{
    public const float WalkSpeed = 3.8f, FollowSpeed = 7.6f;
    public const float WalkPlayback = 1.4f, FollowPlayback = 2f, AttackPlayback = 1.2f;
    /// <summary>How long he goes on after the player once his eye last caught him.</summary>
    public const float SightHold = 10f;
    /// <summary>How long on his rounds before he gives up on a waypoint he has not reached.</summary>
    public const float StuckAfter = 40f;
    /// <summary>How long one swing of his attack holds him.</summary>
    public const float AttackTime = 0.5f;
    /// <summary>How close to a waypoint counts as there.</summary>
    public const float ArrivedWithin = 1f;

    public Transform? player;
    public NavAgent? navComponent;
    public SceneObject? animationHolder;
    public SceneObject? monsterHeadAnim;
    /// <summary>His eye, and the point his door ray starts from.</summary>
    public SceneObject? yellowRay1, yellowRay2;
    public maniacBreath? breath;
    public maniacScream? scream;
    public Transform?[] waypoints = Array.Empty<Transform?>();
    public Transform? target;
    public int number;
    public float attackRange = 2.6f;
    /// <summary>How far his eye reaches and how far he follows, in metres.</summary>
    public float seeRange = 22f;
    /// <summary>Half the width of his eye's view, in degrees.</summary>
    public float viewHalfAngle = 60f;
    public float turnSpeed = 4f;

    public bool seePlayer;
    /// <summary>The player is shut in the two-leaf wardrobe: his eye does not find him there.</summary>
    public bool playerHiding { get; set; }
    public bool attacking;
    public bool following;
    /// <summary>He has roared at this sighting of the player.</summary>
    public bool screamed;
    public float timerSee;
    public float stuckTimer;
    public float distance;

    Animation? _anim;
    CaptorBody? _body;
    FollowerDoors? _doors;
    DoorwayGuard? _doorway;

    CaptorBody Body => _body ??= new CaptorBody(this, () => navComponent, () => _anim, FollowerNames.Walk, FollowerNames.Idle);
    FollowerDoors Doors => _doors ??= new FollowerDoors(this, () => yellowRay2, () => _doorway ??= GetComponent<DoorwayGuard>());

    /// <summary>The door he stands before to open, and how long he has stood there.</summary>
    public SceneObject? DoorBefore => _doors?.Before;
    public float DoorWaited => _doors?.Waited ?? 0f;

    protected override void Awake()
    {
        navComponent ??= GetComponent<NavAgent>();
        _anim = animationHolder?.GetComponent<Animation>();
        // what the scene does not hand him he finds by name: the player and his nineteen waypoints
        player ??= Scene.Find(HouseNames.Player)?.Transform;
        if (waypoints.Length == 0)
            waypoints = Enumerable.Range(1, FollowerNames.WaypointCount).Select(i => Scene.Find(FollowerNames.Waypoint(i))?.Transform).ToArray();
    }

    protected override void Start()
    {
        this.Require(navComponent);
        NewWaypoint();
        if (monsterHeadAnim?.GetComponent<Animation>() is { } head && head.HasClip(FollowerNames.HeadClip)) head.Play(FollowerNames.HeadClip);
        Body.WalkPlayback(WalkPlayback);
        Body.CrossFade(FollowerNames.Walk);
        breath?.maniacBreathSlow();
    }

    protected override void OnEnable()
    {
        // back from being moved while switched off (a teleport): he was not after anyone there
        attacking = false;
    }

    protected override void FixedUpdate()
    {
        if (player == null || navComponent == null) return;
        float dt = Time.DeltaTime;
        distance = Vector3.Distance(player.Position, Transform.Position);

        if (EyeFindsPlayer())
        {
            seePlayer = true;
            timerSee = SightHold;
        }
        else if (seePlayer && !attacking)
        {
            timerSee -= dt;
            if (timerSee <= 0f)
            {
                timerSee = 0f;
                seePlayer = false;
            }
        }

        if (attacking)
        {
            Body.TurnTowards(player.Position, turnSpeed);
            return;
        }
        // a player shut in the wardrobe is not struck at through its leaves: he goes for the leaves instead
        if (seePlayer && !playerHiding && distance <= attackRange) Attack();
        else if (seePlayer && distance <= seeRange) Follow();
        else Rounds(dt);
    }

    /// <summary>His eye ray, aimed at the player within his view and reach, meets the player first.</summary>
    bool EyeFindsPlayer()
    {
        if (playerHiding || yellowRay1 == null || player == null || !player.Owner.ActiveInHierarchy) return false;
        var from = yellowRay1.Transform.Position;
        var to = player.Position - from;
        float length = to.Length();
        if (length > seeRange || length < 1e-4f) return false;
        var dir = to / length;
        var forward = Transform.Forward;
        if (Vector3.Dot(Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z) + new Vector3(0f, 1e-6f, 0f)), Vector3.Normalize(new Vector3(dir.X, 0f, dir.Z) + new Vector3(0f, 1e-6f, 0f)))
            < MathF.Cos(viewHalfAngle * MathF.PI / 180f))
            return false;
        return this.Physics().Raycast(from, dir, length + 0.5f, ~(1 << CaptorDoors.RayIgnoresLayer), out var hit)
            && hit.Object.Tag == PlayerNames.Tag;
    }

    void Follow()
    {
        if (!following)
        {
            following = true;
            breath?.maniacBreathFast();
        }
        if (!screamed)
        {
            screamed = true;
            scream?.maniacSeePlayer();
        }
        stuckTimer = 0f;
        target = player;
        navComponent!.StoppingDistance = attackRange * 0.8f;
        navComponent.SetDestination(player!.Position);
        if (Doors.Step(Time.DeltaTime)) StandAtDoor();
        else Walk(FollowSpeed, FollowPlayback);
    }

    void Rounds(float dt)
    {
        if (following)
        {
            // he has lost the player: back to his rounds, breathing slowly, ready to roar at the next sighting
            following = false;
            screamed = false;
            breath?.maniacBreathSlow();
            NewWaypoint();
        }
        if (target != null) navComponent!.SetDestination(target.Position);
        if (Doors.Step(dt)) StandAtDoor();
        else Walk(WalkSpeed, WalkPlayback);

        stuckTimer += dt;
        bool arrived = target != null && !navComponent!.PathPending && Vector3.Distance(target.Position, Transform.Position) <= ArrivedWithin;
        if (arrived || stuckTimer >= StuckAfter) NewWaypoint();
    }

    void Walk(float speed, float playback)
    {
        Body.Pace(speed, playback);
        Body.CrossFade(Body.AgentMoving || speed > 0f ? FollowerNames.Walk : FollowerNames.Idle);
    }

    void StandAtDoor()
    {
        Body.AgentSpeed = 0f;
        if (!Body.AgentMoving) Body.CrossFade(FollowerNames.Idle);
    }

    void Attack()
    {
        attacking = true;
        stuckTimer = 0f;
        Body.AgentSpeed = 0f;
        if (_anim != null && _anim.HasClip(FollowerNames.Attack))
        {
            _anim[FollowerNames.Attack]!.Speed = AttackPlayback;
            _anim.Play(FollowerNames.Attack);
        }
        scream?.swordHit();
        StartSequence(AttackDone());
    }

    /// <summary>The swing is over: he takes up the chase again, or his rounds.</summary>
    public IEnumerator AttackDone()
    {
        yield return Wait.Seconds(AttackTime);
        attacking = false;
    }

    /// <summary>Draws 1 to 38 and heads for the waypoint it names.</summary>
    public void NewWaypoint()
    {
        stuckTimer = 0f;
        number = FollowerWaypoints.Draw(Engine.Random);
        int index = FollowerWaypoints.IndexFor(number);
        if (index >= 1 && index <= waypoints.Length && waypoints[index - 1] is { } next) target = next;
        if (navComponent != null)
        {
            navComponent.StoppingDistance = 0.5f;
            if (target != null) navComponent.SetDestination(target.Position);
        }
    }
}
