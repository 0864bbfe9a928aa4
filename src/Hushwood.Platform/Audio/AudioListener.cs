using System.Numerics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Audio;

/// <summary>
/// The ears of the game, one for the whole engine: it follows whichever camera draws the window (the player's,
/// or the bed, hiding and staged cameras that take over), and it carries the master volume and the pause that
/// the game sets when it shows an interstitial or leaves a day. Both outlive scene loads.
/// </summary>
public sealed class AudioListener
{
    float _volume = 1f;

    /// <summary>Pauses every source and positional sound; they go on where they were when it is lifted.</summary>
    public bool Paused { get; set; }

    /// <summary>The master volume, kept in 0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public Vector3 Position { get; private set; }
    public Quaternion Rotation { get; private set; } = Quaternion.Identity;
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>The camera the ears were on at the last frame; null when no camera drew (the ears stay where they were).</summary>
    public Camera? Following { get; private set; }

    public ListenerPose Pose => new(Position, Right);

    /// <summary>Moves the ears to the camera that draws the window this frame.</summary>
    public void Follow(Scene scene)
    {
        Following = Camera.ViewCamera(scene);
        if (Following is { } cam) Place(cam.Transform.Position, cam.Transform.Rotation);
    }

    /// <summary>Puts the ears at a pose directly (tools and tests; the next <see cref="Follow"/> takes over again).</summary>
    public void Place(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }
}
