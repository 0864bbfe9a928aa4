using System.Globalization;
using System.Numerics;
using Hushwood.Game.Player;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Runner;

/// <summary>
/// Places and turns the player for a script: the object "Player" with its camera below it, or, in a scene
/// without a player (the menu, a bare room), the camera that draws the view.
/// </summary>
static class PlayerPose
{
    public const string PlayerName = "Player";

    /// <summary>How far past the scene's solid geometry a teleport may reach: room to drop the player from the sky or stand him past the grounds' edge.</summary>
    public const float WorldMargin = 20f;

    /// <summary>Moves the body to a world point (the player's feet); a yaw turns it to face that many degrees about the vertical.</summary>
    /// <remarks>The point must lie in the world: within <see cref="WorldMargin"/> of the scene's static geometry (of the origin in a scene without any).</remarks>
    public static void Teleport(Scene scene, Vector3 position, float? yawDegrees)
    {
        var (min, max) = WorldBounds(scene);
        if (!(position.X >= min.X && position.Y >= min.Y && position.Z >= min.Z && position.X <= max.X && position.Y <= max.Y && position.Z <= max.Z))
            throw new ScriptLineException($"{Format(position)} is outside the world of scene \"{scene.Name}\" ({Format(min)} to {Format(max)})");
        var body = Body(scene, out _);
        // the capsule's pivot is its middle: stand its feet on the point
        if (body.GetComponent<CharacterBody>() is { } capsule)
            position.Y += capsule.Height / 2 - capsule.Center.Y + capsule.SkinWidth;
        body.Transform.Position = position;
        if (yawDegrees is { } yaw) body.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
    }

    /// <summary>Turns the body about the vertical towards the point and pitches its camera to look straight at it.</summary>
    public static void LookAt(Scene scene, Vector3 target)
    {
        var body = Body(scene, out var camera);
        Vector3 eye = camera?.Transform.Position ?? body.Transform.Position;
        Vector3 d = target - eye;
        float flat = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        if (flat < 1e-5f && MathF.Abs(d.Y) < 1e-5f) return; // standing on the point: nowhere to turn
        float yaw = flat < 1e-5f ? body.Transform.EulerAngles.Y : MathF.Atan2(d.X, d.Z) * Rotations.Rad2Deg;
        // a positive pitch looks down
        float pitch = -MathF.Atan2(d.Y, flat) * Rotations.Rad2Deg;

        if (camera == null || camera.Owner == body)
        {
            body.Transform.Rotation = Rotations.Euler(camera == null ? 0f : pitch, yaw, 0f);
            return;
        }
        body.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        // the look component keeps the head's pitch itself: tell it, or it levels the head next frame
        if (camera.Owner.GetComponent<CameraFollowExample>() is { playerHead: { } head } look)
        {
            look.rotationx = -pitch;
            head.LocalEulerAngles = new Vector3(pitch, 0f, 0f);
            camera.Transform.LocalRotation = Quaternion.Identity;
            return;
        }
        camera.Transform.Rotation = Rotations.Euler(pitch, yaw, 0f);
    }

    /// <summary>The scene's solid geometry grown by the margin on every side.</summary>
    public static (Vector3 min, Vector3 max) WorldBounds(Scene scene)
    {
        Vector3 min = Vector3.Zero, max = Vector3.Zero;
        if (scene.TryGetShared<PhysicsWorld>(out var world) && world!.TryGetStaticBounds(out var lo, out var hi)) (min, max) = (lo, hi);
        return (min - new Vector3(WorldMargin), max + new Vector3(WorldMargin));
    }

    static string Format(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:G6}, {v.Y:G6}, {v.Z:G6})");

    static SceneObject Body(Scene scene, out Camera? camera)
    {
        if (scene.Find(PlayerName) is { } player)
        {
            camera = player.GetComponentInChildren<Camera>();
            return player;
        }
        camera = Camera.ViewCamera(scene);
        return camera?.Owner ?? throw new ScriptLineException($"there is no \"{PlayerName}\" and no camera in scene \"{scene.Name}\"");
    }
}
