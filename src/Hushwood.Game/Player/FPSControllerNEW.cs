using System.Numerics;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Player;

/// <summary>
/// The player's movement: every physics step it turns the movement stick into walking, lets gravity pull, times
/// falls, reads the floor under the feet for the footsteps and the ambience, and looks for a ladder ahead. It has
/// a look path of its own, from a linked look pad or, without one, from the device's tilt.
/// </summary>
public sealed class FPSControllerNEW : Component
{
    public const string PlayerSpawn = "PlayerSpawn";
    public const string LadderTag = "ladder";
    const float FloorProbeLength = 5f;
    const float LadderProbeLength = 1f;
    /// <summary>A timed fall longer than this kills the player where he lands.</summary>
    const float DeadlyFallSeconds = 0.5f;
    const float CrouchBobSpeed = 0.6f;

    // ---- set in the scene
    public Joystick? moveTouchPad;
    /// <summary>The look pad; may be empty, and then the device's tilt turns the view.</summary>
    public Joystick? rotateTouchPad;
    /// <summary>The head, pitched by the look pad.</summary>
    public Transform? cameraPivot;
    public float forwardSpeed = 4f;
    public float backwardSpeed = 1f;
    public float sidestepSpeed = 1f;
    public float inAirMultiplier = 0.25f;
    /// <summary>Degrees per second per unit of look input: x turns, y pitches.</summary>
    public Vector2 rotationSpeed = new(50f, 25f);
    public float tiltPositiveYAxis = 0.6f;
    public float tiltNegativeYAxis = 0.4f;
    public float tiltXAxisMinimum = 0.1f;
    public SceneObject? footstepScriptHolder;
    public SceneObject? headBobAnimHolder;
    public bool day2;
    public bool day3;
    public bool playerCrouch;
    public bool PlayerIsGrounded = true;
    /// <summary>A fall is being timed (a falling floor starts it).</summary>
    public bool fallTimerStarted;
    public float timeInAir;
    /// <summary>Set as a deadly fall lands; the catch component ends the day for it and clears it.</summary>
    public bool playerFellToDeath;
    /// <summary>The shared sound effects (the landing thud).</summary>
    public SceneObject? soundHolder;
    public SceneObject? FallsoundHolder;
    public SceneObject? mortha;
    /// <summary>Origin of the floor probe, near the feet.</summary>
    public SceneObject? checkGround;
    /// <summary>Origin of the ladder probe, at eye height.</summary>
    public SceneObject? eyeToLadder;
    public bool movingForward;
    public bool seeLadder;
    public SceneObject? outsideSoundHolder;
    /// <summary>Outside on the roof.</summary>
    public SceneObject? outsideTakSoundHolder;
    public SceneObject? backgroundSoundHolder;
    /// <summary>The sewer.</summary>
    public SceneObject? kloakSoundHolder;
    /// <summary>The wind in the attic.</summary>
    public SceneObject? vindSoundHolder;
    public SceneObject? climbLadderSound;

    // ---- state
    Transform thisTransform = null!;
    CharacterBody? character;
    Vector3 velocity = Vector3.Zero;
    bool canJump = true;

    protected override void Start()
    {
        thisTransform = Transform;
        character = GetComponent<CharacterBody>();
        if (character == null) Engine.Log.Write($"warning: FPSControllerNEW on '{Name}' has no CharacterBody, so the player cannot move");
        if (Scene.Find(PlayerSpawn) is { } spawn) thisTransform.Position = spawn.Transform.Position;
    }

    protected override void FixedUpdate()
    {
        if (character == null || !character.Exists()) return;
        float dt = Time.DeltaTime;
        var stick = moveTouchPad.Exists() ? moveTouchPad!.position : Vector2.Zero;

        var movement = MovementDirection(stick);
        movement = SpeedByStickBand(movement, stick);
        movement = InAirOrTapCheck(movement);
        MoveBody(movement, dt);
        AfterMoveGroundCheck(dt);
        if (character.IsGrounded) Look(dt);
        UpdateWalkingFlag();
        ReadFloor();
        LookForLadder();
    }

    // ---- 1. direction

    /// <summary>The stick turned into the world by the player's heading; his own pitch and roll are levelled.</summary>
    Vector3 MovementDirection(Vector2 stick)
    {
        var direction = thisTransform.TransformDirection(new Vector3(stick.X, 0f, stick.Y));
        var heading = thisTransform.EulerAngles.Y;
        thisTransform.Rotation = Rotations.Euler(0f, heading, 0f);
        direction.Y = 0f;
        return direction.LengthSquared() > 1e-10f ? Vector3.Normalize(direction) : Vector3.Zero;
    }

    // ---- 2. speed

    /// <summary>Scales the direction by the band the stick is in and sets the head-bob speed to match.</summary>
    Vector3 SpeedByStickBand(Vector3 direction, Vector2 stick)
    {
        float x = stick.X, y = stick.Y;
        float ax = MathF.Abs(x), ay = MathF.Abs(y);
        float? bob = null;
        if (ay > ax)
        {
            movingForward = true;
            if (y > -0.3f && y < 0.4f) { direction *= forwardSpeed * ay; bob = 0.6f; }
            else if (y >= 0.4f && y < 0.8f) { direction *= forwardSpeed * ay; bob = 0.7f; }
            else if (y >= 0.8f && y < 1.5f) { direction *= forwardSpeed * ay; bob = 1f; }
            else if (y > -1.5f && y < -0.3f) { direction *= backwardSpeed * ay; bob = 0.6f; }
        }
        else if (ax > ay)
        {
            direction *= sidestepSpeed * ax;
            bob = 0.7f;
        }
        else if (ay != 1f)
        {
            movingForward = false;
        }
        if (bob is { } speed) SetHeadBobSpeed(playerCrouch ? CrouchBobSpeed : speed);
        return direction;
    }

    void SetHeadBobSpeed(float speed)
    {
        if (!headBobAnimHolder.Exists() || headBobAnimHolder!.GetComponent<Animation>() is not { } holder) return;
        string clip = Footsteps.DayClip(day2, day3);
        if (holder.HasClip(clip)) holder[clip]!.Speed = speed;
    }

    // ---- 3. in the air, taps

    /// <summary>Steering in the air is weaker. On the ground a double tap would jump; the player cannot jump.</summary>
    Vector3 InAirOrTapCheck(Vector3 movement)
    {
        if (!character!.IsGrounded)
        {
            movement.X *= inAirMultiplier;
            movement.Z *= inAirMultiplier;
            return movement;
        }
        var pad = rotateTouchPad.Exists() ? rotateTouchPad : moveTouchPad;
        if (pad.Exists())
        {
            if (!pad!.IsFingerDown()) canJump = true;
            if (canJump && pad.tapCount >= 2) canJump = false;
        }
        return movement;
    }

    // ---- 4. move

    /// <summary>Gravity is added as a speed, not an acceleration: the player falls at a steady |g| metres a second.</summary>
    void MoveBody(Vector3 movement, float dt)
    {
        movement += velocity;
        movement += Scene.Physics().Gravity;
        character!.Move(movement * dt);
    }

    // ---- 5. landing

    void AfterMoveGroundCheck(float dt)
    {
        if (!character!.IsGrounded)
        {
            PlayerIsGrounded = false;
            if (fallTimerStarted)
            {
                timeInAir += dt;
                FallSound()?.playerFalling();
            }
            return;
        }
        PlayerIsGrounded = true;
        velocity = Vector3.Zero;
        FallSound()?.playerFallingNot();
        if (timeInAir > DeadlyFallSeconds) DieOfFall();
    }

    /// <summary>The landing of a long fall: the thud, Mortha told the player is taken, the player frozen, and the day's end asked for.</summary>
    void DieOfFall()
    {
        timeInAir = 0f;
        fallTimerStarted = false;
        On<IPlayerLandSound>(soundHolder)?.playerLandSound();
        if (On<IFallDeathFlags>(mortha) is { } morthaAI)
        {
            morthaAI.playerGetCaught = true;
            morthaAI.playerFallDeath = true;
        }
        forwardSpeed = 0f;
        backwardSpeed = 0f;
        sidestepSpeed = 0f;
        playerFellToDeath = true;
    }

    // ---- 6. look

    /// <summary>Turns the player about the world's vertical and pitches the head, from the look pad or the tilt.</summary>
    void Look(float dt)
    {
        var input = rotateTouchPad.Exists() ? rotateTouchPad!.position : TiltInput();
        float turn = input.X * rotationSpeed.X * dt;
        float pitch = input.Y * rotationSpeed.Y * dt;
        thisTransform.Rotate(Vector3.UnitY, turn, Space.World);
        cameraPivot?.Rotate(Vector3.UnitX, -pitch);
    }

    /// <summary>The phone held upright and tipped: x tips the view up and down, y turns it.</summary>
    Vector2 TiltInput()
    {
        var a = Engine.Input.Acceleration;
        var input = Vector2.Zero;
        if (a.Z < 0f && a.X < 0f)
        {
            float ax = MathF.Abs(a.X);
            if (ax >= tiltPositiveYAxis) input.Y = (ax - tiltPositiveYAxis) / (1f - tiltPositiveYAxis);
            else if (ax <= tiltNegativeYAxis) input.Y = -(tiltNegativeYAxis - ax) / tiltNegativeYAxis;
        }
        if (MathF.Abs(a.Y) >= tiltXAxisMinimum) input.X = -(a.Y - tiltXAxisMinimum) / (1f - tiltXAxisMinimum);
        return float.IsFinite(input.X) && float.IsFinite(input.Y) ? input : Vector2.Zero;
    }

    // ---- 7. walking

    void UpdateWalkingFlag()
    {
        if (On<Footsteps>(footstepScriptHolder) is not { } footsteps) return;
        var v = character!.Velocity;
        footsteps.isWalking = new Vector2(v.X, v.Z).LengthSquared() > 0f;
    }

    // ---- 8. floor

    /// <summary>The floor under the feet picks the footstep set and which ambience swells or dies away.</summary>
    void ReadFloor()
    {
        if (!checkGround.Exists()) return;
        if (!Scene.Physics().Raycast(checkGround!.Transform.Position, -Vector3.UnitY, FloorProbeLength, PhysicsWorld.AllLayers, out var hit)) return;
        switch (hit.Object.Tag)
        {
            case "concrete":
                StepOn(concrete: true, matta: false, water: false);
                FadeDown(backgroundSoundHolder);
                FadeUp(kloakSoundHolder);
                break;
            case "golv":
                StepOn(concrete: false, matta: false, water: false);
                FadeDownOnly(outsideSoundHolder);
                FadeUp(backgroundSoundHolder);
                FadeDownOnly(kloakSoundHolder);
                FadeDownOnly(vindSoundHolder);
                SilenceLadder();
                break;
            case "matta":
                StepOn(concrete: false, matta: true, water: false);
                break;
            case "balkong":
                StepOn(concrete: true, matta: false, water: false);
                FadeDown(backgroundSoundHolder);
                FadeUp(outsideSoundHolder);
                FadeDownOnly(vindSoundHolder);
                break;
            case "golvVind":
                FadeDown(backgroundSoundHolder);
                FadeUp(vindSoundHolder);
                FadeDownOnly(outsideTakSoundHolder);
                SilenceLadder();
                break;
            case "outsideTak":
                StepOn(concrete: true, matta: false, water: false);
                FadeDown(backgroundSoundHolder);
                FadeUp(outsideTakSoundHolder);
                FadeDownOnly(vindSoundHolder);
                break;
            case "objectresetfloor":
                StepOn(concrete: false, matta: false, water: true);
                break;
        }
    }

    void StepOn(bool concrete, bool matta, bool water)
    {
        if (On<Footsteps>(footstepScriptHolder) is not { } footsteps) return;
        footsteps.walkConcrete = concrete;
        footsteps.walkMatta = matta;
        footsteps.walkWater = water;
    }

    static void FadeUp(SceneObject? holder)
    {
        if (On<IAmbienceFader>(holder) is { } fader) fader.fadeUp = true;
    }

    static void FadeDown(SceneObject? holder)
    {
        if (On<IAmbienceFader>(holder) is { } fader) fader.fadeDown = true;
    }

    /// <summary>Fades down and stops a fade up that was under way.</summary>
    static void FadeDownOnly(SceneObject? holder)
    {
        if (On<IAmbienceFader>(holder) is not { } fader) return;
        fader.fadeDown = true;
        fader.fadeUp = false;
    }

    void SilenceLadder()
    {
        if (climbLadderSound.Exists()) climbLadderSound!.SetActive(false);
    }

    // ---- 9. ladder

    void LookForLadder()
    {
        if (!eyeToLadder.Exists()) return;
        if (Scene.Physics().Raycast(eyeToLadder!.Transform.Position, thisTransform.Forward, LadderProbeLength, PhysicsWorld.AllLayers, out var hit))
            seeLadder = hit.Object.Tag == LadderTag;
    }

    // ---- helpers

    playerFallingSound? FallSound() => On<playerFallingSound>(FallsoundHolder);

    static T? On<T>(SceneObject? holder) where T : class => holder.Exists() ? holder!.GetComponent<T>() : null;
}
