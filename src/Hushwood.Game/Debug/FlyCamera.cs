/*
 * Steers its own object from input: Start reads yaw and pitch from the current rotation, then each
 * Update adds the look input, rebuilds the rotation and moves along the new heading. Unscaled time
 * keeps its speed independent of the game's time scale.
 */
using System.Numerics;
using Hushwood.Platform.Input;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Debug;

/// <summary>A free-look camera for walking the house without a body: W/A/S/D, Space and C, mouse or arrow keys to look.</summary>
public sealed class FlyCamera : Component
{
    public float speed = 3f;
    public float lookSpeed = 0.15f; // degrees per pixel of mouse travel
    float _yaw, _pitch;

    protected override void Start()
    {
        var e = Transform.EulerAngles;
        _yaw = e.Y;
        // Brings the angle into the signed range the clamp in Update expects: 350 becomes -10,
        // where 350 itself would be clamped to 85.
        _pitch = e.X > 180 ? e.X - 360 : e.X;
    }

    protected override void OnDisable() => Engine.Input.MouseLookWanted = false;

    protected override void Update()
    {
        var input = Engine.Input;
        input.MouseLookWanted = true;
        float dt = Time.UnscaledDeltaTime;
        // Pointer travel is already a per-frame distance, so it takes no dt; keys and axes are
        // rates of 90 degrees a second.
        Vector2 look = input.PointerCaptured ? input.PointerDelta * lookSpeed : Vector2.Zero;
        look.X += (Held(input, Key.Right) - Held(input, Key.Left)) * 90f * dt;
        look.Y += (Held(input, Key.Down) - Held(input, Key.Up)) * 90f * dt;
        look.X += input.GetAxis("Horizontal") * 90f * dt;
        look.Y -= input.GetAxis("Vertical") * 90f * dt;
        _yaw += look.X;
        _pitch = Math.Clamp(_pitch + look.Y, -85f, 85f);
        Transform.Rotation = Platform.Scenes.Rotations.Euler(_pitch, _yaw, 0);

        var move = new Vector3(Held(input, Key.D) - Held(input, Key.A), Held(input, Key.Space) - Held(input, Key.C), Held(input, Key.W) - Held(input, Key.S));
        float boost = input.IsHeld(Key.LeftShift) ? 3f : 1f;
        if (move != Vector3.Zero)
        {
            // The full rotation applies, pitch included, so W also climbs or sinks with the view,
            // while Space and C keep to the world's vertical.
            var flat = Transform.TransformDirection(new Vector3(move.X, 0, move.Z));
            Transform.Position += (flat + Vector3.UnitY * move.Y) * speed * boost * dt;
        }
    }

    static float Held(InputState input, Key k) => input.IsHeld(k) ? 1f : 0f;
}
