using System.Numerics;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Creatures.Spider;

/// <summary>
/// A small spider scuttling over a floor or up a wall. It runs straight on; when one of its feelers meets
/// something it stops, turns and waits a few seconds, then runs on; now and then it stops and turns of its own
/// accord; one stuck against a wall too long jumps clear. A player who comes near sends it running. Its turns
/// are about its own surface: the floor for one on the floor, the wall for one on a wall.
/// </summary>
public sealed class spiderControl : Component
{
    public const float FeelerLength = 0.2f;
    public const float RunSpeed = 3f, StuckSeconds = 20f;

    public Animation spider2AnimHolder = null!;
    public float speed = 3f;
    /// <summary>Its feelers: each ray starts at the object and runs along its forward direction.</summary>
    public SceneObject checkWallsForward = null!, checkWallsRight = null!, checkWallsLeft = null!;
    public SceneObject? checkWallsDown;
    public bool seWall, Walking;
    public float SeWalltimer, Walktimer, timer, waitTime, rotateDegrees, walkStop;
    /// <summary>The scuttle while it runs; the hiss of a jump.</summary>
    public SceneObject? sound, sound2;
    public Transform? objectResetPos;
    public Rigidbody? rb;

    float _yaw;
    Quaternion _surface = Quaternion.Identity;
    int _feelerMask = PhysicsWorld.AllLayers & ~(1 << HouseLayers.Player);

    protected override void Start()
    {
        this.Require(spider2AnimHolder);
        this.Require(checkWallsForward);
        this.Require(checkWallsRight);
        this.Require(checkWallsLeft);
        rb ??= GetComponent<Rigidbody>();
        // the surface it lives on is the way it was set down: level on a floor, upright on a wall
        _surface = Transform.LocalRotation;
        spider2AnimHolder.Play(Figures.CreatureClips.SmallRun);
        Show(sound, true);
        SetYaw(CreatureDice.Of(Scene).Range(5, 90));
        walkStop = CreatureDice.Of(Scene).Range(2, 15);
    }

    void SetYaw(float degrees)
    {
        _yaw = degrees;
        Transform.LocalRotation = _surface * Rotations.Euler(0f, degrees, 0f);
    }

    protected override void FixedUpdate()
    {
        float dt = Time.DeltaTime;
        Transform.Position += Transform.Forward * (speed * dt);
        if (seWall)
        {
            timer += dt;
            SeWalltimer += dt;
            if (SeWalltimer > StuckSeconds) safeJump();
        }
        if (timer > waitTime)
        {
            timer = 0f;
            seWall = false;
            SetYaw(rotateDegrees * 90f);
            speed = RunSpeed;
            Run();
        }
        if (Feels(checkWallsForward) || Feels(checkWallsRight) || Feels(checkWallsLeft))
        {
            seWall = true;
            speed = 0f;
            Stop();
            rotating();
        }
        if (seWall) Stop();
        else
        {
            Run();
            Walktimer += dt;
            if (Walktimer > walkStop)
            {
                Walktimer = 0f;
                int yaw = CreatureDice.Of(Scene).Range(5, 90);
                SetYaw(yaw);
                waitTime = CreatureDice.Of(Scene).Range(2, 8);
                rotateDegrees = yaw;
            }
        }
    }

    bool Feels(SceneObject feeler)
    {
        var t = feeler.Transform;
        return this.Physics().Raycast(t.Position, t.Forward, FeelerLength, _feelerMask, out var hit) && !hit.Collider.Owner.IsDescendantOf(Owner);
    }

    void Run()
    {
        spider2AnimHolder.Play(Figures.CreatureClips.SmallRun);
        Show(sound, true);
        Walking = true;
    }

    void Stop()
    {
        spider2AnimHolder.Play(Figures.CreatureClips.SmallIdle);
        Show(sound, false);
        Walking = false;
        Walktimer = 0f;
    }

    public void rotating()
    {
        int yaw = CreatureDice.Of(Scene).Range(5, 90);
        SetYaw(yaw);
        waitTime = CreatureDice.Of(Scene).Range(2, 8);
        rotateDegrees = yaw;
        walkStop = CreatureDice.Of(Scene).Range(2, 15);
    }

    /// <summary>Stuck too long: it leaps up and away and runs on.</summary>
    public void safeJump()
    {
        if (rb is { IsKinematic: false }) rb.Velocity += 5f * Vector3.UnitY + 10f * Vector3.UnitZ;
        SeWalltimer = 0f;
        SetYaw(rotateDegrees * 90f);
        speed = RunSpeed;
        seWall = false;
        Run();
        Show(sound2, true);
        Walktimer = 0f;
        Walking = true;
    }

    /// <summary>A player close by sends it running.</summary>
    public void playerNear()
    {
        SetYaw(rotateDegrees * 90f);
        speed = RunSpeed;
        seWall = false;
        Run();
        Walktimer = 0f;
        Walking = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        string tag = other.Owner.Tag;
        if (tag == PlayerNames.Tag) playerNear();
        else if (tag is SurfaceTags.Wood or SurfaceTags.Balcony) Level();
        else if (tag is SurfaceTags.OutOfBounds or SurfaceTags.Water && objectResetPos != null) Transform.Position = objectResetPos.Position;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.Tag is SurfaceTags.Wood or SurfaceTags.Balcony or SurfaceTags.Concrete) Level();
    }

    /// <summary>Back on a floor: level again, keeping its heading.</summary>
    void Level()
    {
        _surface = Quaternion.Identity;
        SetYaw(_yaw);
    }

    static void Show(SceneObject? o, bool on)
    {
        if (o != null && o.ActiveSelf != on) o.SetActive(on);
    }
}
