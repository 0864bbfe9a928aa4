using System.Numerics;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.KnockOut;

/// <summary>What every captor's limp body carries besides its parts: the thud as it meets the floor, and the topple that starts its fall.</summary>
public static class LimpBodyDressing
{
    public const string FallSoundName = "RagdollFallSound";

    /// <summary>A small volume on the torso that sounds <paramref name="fallSound"/> once when it touches a wooden floor, and the forward topple.</summary>
    public static void Land(LimpBody.Built body, AudioClip? fallSound)
    {
        var thud = body.Torso.CreateChild(FallSoundName);
        thud.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        thud.AddComponent(new SphereCollider { Radius = 0.45f, IsTrigger = true });
        thud.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 3f, MaxDistance = 30f });
        thud.AddComponent<ragdollFallSound>().ObjectLjud = fallSound;
        var topple = body.Root.AddComponent<LimpBodyTopple>();
        topple.upper = new[] { body.Torso, body.Head };
        topple.hips = body.Pelvis;
    }
}

/// <summary>
/// As the limp body appears it buckles: the hips give way backwards and down while the upper body pitches forward
/// (the way the captor faced), so it folds and falls rather than stands, even with a wall before it.
/// </summary>
public sealed class LimpBodyTopple : Component
{
    /// <summary>Metres a second the upper body starts falling forward with, and the hips backwards and down.</summary>
    public const float UpperSpeed = 1.2f, HipSpeed = 1.4f;

    public SceneObject[] upper = Array.Empty<SceneObject>();
    public SceneObject? hips;

    protected override void Start()
    {
        var forward = Transform.Forward;
        forward.Y = 0f;
        if (forward.LengthSquared() < 1e-6f) return;
        forward = Vector3.Normalize(forward);
        foreach (var p in upper)
            if (p.GetComponent<Rigidbody>() is { } body) body.Velocity += forward * UpperSpeed;
        if (hips?.GetComponent<Rigidbody>() is { } pelvis) pelvis.Velocity += Vector3.Normalize(-forward - Vector3.UnitY) * HipSpeed;
    }
}
