using System.Numerics;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Creatures.Rats;

/// <summary>
/// A rat: it runs to a spot somewhere near, pauses there, and after a while runs on to another. A rat that stops
/// picks its next spot at once; a bite or an arrow ends its pause.
/// </summary>
public sealed class ratController : Component, Weapons.ICreatureHit
{
    public const float RunSpeed = 4.5f;
    public const string IdleState = "Idle", RunState = "Run";

    public NavAgent? agent;
    public float wanderRadius = 6f;
    /// <summary>The seconds between spots; the pause after choosing one.</summary>
    public float wanderTimer, waitingTimer = 2f;
    public float timer, Waittimer;
    public bool wait;
    public SceneObject ratAnim = null!;
    /// <summary>The stopped and the running state are already shown.</summary>
    public bool ratS, ratR;
    public AudioClip? ratNoise;
    /// <summary>Solid while the rat sits still, so the player bumps into it.</summary>
    public BoxCollider? boxCol;
    public Transform? target;
    public float distanceWaypoint;

    AnimatorStates? _states;

    protected override void Start()
    {
        this.Require(ratAnim);
        _states = new AnimatorStates(ratAnim.GetComponent<Animation>() ?? throw new InvalidOperationException($"{this}: {nameof(ratAnim)} has no animation"))
            .Add(IdleState, IdleState, 0.15f).Add(RunState, RunState, 0.1f);
        _states.Play(IdleState);
        if (agent != null) agent.Speed = RunSpeed;
        wanderTimer = CreatureDice.Of(Scene).Range(10, 30);
        ratS = false;
        ratR = false;
    }

    protected override void OnEnable()
    {
        agent ??= GetComponent<NavAgent>();
        timer = wanderTimer;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (!wait) timer += dt;
        else
        {
            Waittimer += dt;
            if (agent != null) agent.Speed = 0f;
            if (Waittimer >= waitingTimer)
            {
                wait = false;
                Waittimer = 0f;
                if (agent != null) agent.Speed = RunSpeed;
            }
        }
        if (timer >= wanderTimer)
        {
            if (agent != null && agent.Enabled) agent.SetDestination(RandomSpot());
            timer = 0f;
            wait = true;
            wanderTimer = CreatureDice.Of(Scene).Range(10, 30);
        }
        bool moving = agent != null && agent.Velocity != Vector3.Zero;
        if (moving && !ratR)
        {
            ratR = true;
            ratS = false;
            ratRunning();
        }
        else if (!moving && !ratS)
        {
            ratS = true;
            ratR = false;
            ratStopped();
        }
    }

    /// <summary>Rats keep to their own floor: a spot more than this above or below the rat is not one it runs to.</summary>
    public const float SameFloor = 1f;

    /// <summary>
    /// A point on the house's ways somewhere within <see cref="wanderRadius"/> of the rat on its own floor; where it
    /// stands if there is none (it then stops, and picks again).
    /// </summary>
    Vector3 RandomSpot()
    {
        var here = Transform.Position;
        var d = CreatureDice.Of(Scene).InsideUnitSphere() * wanderRadius;
        var guess = here + new Vector3(d.X, 0f, d.Z);
        return Scene.Navigation().NearestPoint(guess, wanderRadius, out var hit) && MathF.Abs(hit.Position.Y - here.Y) <= SameFloor ? hit.Position : here;
    }

    void ratStopped()
    {
        if (agent != null) agent.Speed = 0f;
        _states?.Play(IdleState);
        // a rat that stops picks its next spot at once
        timer = 50f;
        if (boxCol != null) boxCol.Enabled = true;
    }

    void ratRunning()
    {
        if (agent != null) agent.Speed = RunSpeed;
        _states?.Play(RunState);
        if (boxCol != null) boxCol.Enabled = false;
    }

    /// <summary>Hit: a squeal.</summary>
    public void getShoot() => GetComponent<AudioSource>()?.PlayOneShot(ratNoise, 1f);

    /// <summary>A shot or a bolt in its body.</summary>
    public void Shot() => getShoot();
}
