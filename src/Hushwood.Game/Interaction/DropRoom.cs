using System.Numerics;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Interaction;

/// <summary>
/// Where a dropped or thrown copy starts. It is let go at its point in front of the player, or, when a wall, a shut
/// door or a piece of furniture stands between the player and that point, just short of it: its shape is swept from
/// the player's middle out to the point, so it never starts past a wall or inside one.
/// </summary>
public static class DropRoom
{
    /// <summary>The gap left between the copy and what it would have gone into.</summary>
    public const float Gap = 0.03f;

    /// <summary>
    /// Moves <paramref name="copy"/>, just made at <paramref name="point"/>'s pose, back towards the body that carries the
    /// point until it is clear of every solid. A copy left so near the player that it sits in his capsule falls at his
    /// feet instead of being thrown out of him.
    /// </summary>
    public static void PullBack(SceneObject copy, SceneObject point)
    {
        if (copy.GetComponent<BoxCollider>() is not { } box || point.Parent is not { } holder) return;
        // from the carrier's middle, at the height the point stands at, out to the point
        var start = holder.Transform.TransformPoint(new Vector3(0f, point.Transform.LocalPosition.Y, 0f));
        var reach = point.Transform.Position - start;
        float distance = reach.Length();
        if (!(distance > 1e-4f)) return;
        var direction = reach / distance;

        var t = copy.Transform;
        var centre = t.TransformPoint(box.Center);
        var half = Vector3.Abs(box.Size * t.LossyScale) / 2f;
        var body = ViewProbe.BodyOf(holder);
        var physics = copy.Scene.Physics();
        if (!physics.SweepBox(centre - reach, half, t.Rotation, direction, distance, out var hit, PhysicsWorld.AllLayers, body, copy)) return;

        float travel = MathF.Max(0f, hit.Distance - Gap);
        t.Position -= direction * (distance - travel);
        if (body?.GetComponent<CharacterBody>() is { } capsule && travel < capsule.Radius + Extent(half, t.Rotation, direction) + Gap)
            physics.IgnoreCollision(box, capsule);
    }

    /// <summary>How far a turned box reaches from its middle along a direction.</summary>
    static float Extent(Vector3 half, Quaternion rotation, Vector3 direction)
    {
        var local = Vector3.Transform(direction, Quaternion.Inverse(rotation));
        return MathF.Abs(local.X) * half.X + MathF.Abs(local.Y) * half.Y + MathF.Abs(local.Z) * half.Z;
    }
}
