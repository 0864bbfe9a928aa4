using System.Numerics;
using Hushwood.Platform.Input;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Playground;

/// <summary>
/// Walks the demo's capsule with the movement stick, turns it with the look axes and pitches the camera
/// that follows it. Gravity pulls it down whenever the ground is not under it. While an open list or the
/// focused slider takes the arrow keys the figure stands, so choosing an entry does not walk it away.
/// </summary>
public sealed class PlaygroundWalker : Component
{
    public CharacterBody? body;
    /// <summary>Pitches the camera behind the figure up and down.</summary>
    public Transform? pivot;
    public float walkSpeed = 3.5f;
    /// <summary>Degrees a second at a full look axis.</summary>
    public float turnSpeed = 150f;
    public float pitchSpeed = 90f;
    public float lowestPitch = -30f, highestPitch = 45f;
    public float gravity = 9.81f;
    public float fastestFall = 30f;

    float _fallSpeed;
    float _pitch;
    readonly List<Dropdown> _lists = new();

    /// <summary>Metres a second downwards the figure is falling at (0 on the ground).</summary>
    public float FallSpeed => _fallSpeed;

    protected override void Start()
    {
        if (pivot != null) _pitch = Signed(pivot.LocalEulerAngles.X);
    }

    protected override void FixedUpdate()
    {
        if (body == null || !body.IsActiveAndEnabled) return;
        float dt = Time.DeltaTime;
        Vector2 stick = InterfaceHoldsTheArrows() ? Vector2.Zero : Engine.Input.MoveStick;
        if (stick.LengthSquared() > 1f) stick = Vector2.Normalize(stick);

        Vector3 forward = Flat(Transform.Forward), right = Flat(Transform.Right);
        Vector3 walk = (right * stick.X + forward * stick.Y) * walkSpeed;

        // resting on the ground it keeps a small push down, so it follows the stairs down instead of stepping off them
        if (body.IsGrounded) _fallSpeed = 0f;
        else _fallSpeed = MathF.Min(fastestFall, _fallSpeed + gravity * dt);
        float down = MathF.Max(_fallSpeed, 1f);
        body.Move((walk - Vector3.UnitY * down) * dt);
    }

    protected override void Update()
    {
        var input = Engine.Input;
        float dt = Time.DeltaTime;
        float turn = input.GetAxis(DesktopInputMapper.HorizontalAxis);
        if (turn != 0f)
        {
            var f = Transform.Forward;
            float yaw = MathF.Atan2(f.X, f.Z) * Rotations.Rad2Deg;
            Transform.Rotation = Rotations.Euler(0f, yaw + turn * turnSpeed * dt, 0f);
        }
        float tilt = input.GetAxis(DesktopInputMapper.VerticalAxis);
        if (tilt != 0f && pivot != null)
        {
            // looking up lifts the view: a negative pitch
            _pitch = Math.Clamp(_pitch - tilt * pitchSpeed * dt, lowestPitch, highestPitch);
            pivot.LocalRotation = Rotations.Euler(_pitch, 0f, 0f);
        }
    }

    /// <summary>An open drop-down list or the focused slider uses the arrow keys, which also drive the stick.</summary>
    bool InterfaceHoldsTheArrows() => UiSystem.FocusedIn(Scene) is SliderHandle || OpenLists.AnyOpen(Scene, _lists);

    static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.Zero;
    }

    static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
