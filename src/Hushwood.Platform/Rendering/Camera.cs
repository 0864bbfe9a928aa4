using System.Numerics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Rendering;

/// <summary>A view into the scene. The active camera with no target screen and the highest depth draws the frame.</summary>
public sealed class Camera : Component
{
    internal long activationOrder;

    public float FieldOfView { get; set; } = 60f;
    /// <summary>
    /// The player's own widening or narrowing of this view (a desktop option): the picture is drawn at
    /// <see cref="FieldOfView"/> times this, so a zoom the game plays on the view keeps its proportion.
    /// </summary>
    public float FieldOfViewScale { get; set; } = 1f;

    /// <summary>The vertical angle the picture is drawn at: the field of view times its scale, kept within 10..150 degrees.</summary>
    public float DrawnFieldOfView =>
        Math.Clamp(FieldOfView * (float.IsFinite(FieldOfViewScale) && FieldOfViewScale > 0f ? FieldOfViewScale : 1f), 10f, 150f);
    public float NearClip { get; set; } = 0.05f;
    public float FarClip { get; set; } = 100f;
    public Rgba ClearColor { get; set; } = new(0.02f, 0.02f, 0.03f);
    public float Depth { get; set; }

    /// <summary>When set, the camera draws into this screen (a security monitor) instead of the window.</summary>
    public RenderTarget? TargetTexture { get; set; }

    protected override void OnEnable() => activationOrder = Engine.NextStamp();

    /// <summary>Where a world point lands: x and y in 0..1 across the view from the bottom left, z the distance in front.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world, float aspect)
    {
        Vector3 local = Transform.InverseTransformDirection(world - Transform.Position);
        if (MathF.Abs(local.Z) < 1e-6f) return new Vector3(0.5f, 0.5f, local.Z);
        float t = MathF.Tan(DrawnFieldOfView * 0.5f * Rotations.Deg2Rad);
        float x = local.X / (local.Z * t * aspect);
        float y = local.Y / (local.Z * t);
        return new Vector3(x * 0.5f + 0.5f, y * 0.5f + 0.5f, local.Z);
    }

    /// <summary>The camera that draws to the window: the highest depth, then the latest activated.</summary>
    public static Camera? ViewCamera(Scene scene)
    {
        Camera? best = null;
        // asked every frame by the sound and the drawing: walks the scene's cameras only, and copies nothing
        var cameras = scene.ComponentsOf<Camera>();
        for (int i = 0; i < cameras.Count; i++)
        {
            var c = (Camera)cameras[i];
            if (!scene.IsFindable(c, false) || !c.IsActiveAndEnabled || c.TargetTexture != null) continue;
            if (best == null || c.Depth > best.Depth || (c.Depth == best.Depth && c.activationOrder > best.activationOrder)) best = c;
        }
        return best;
    }
}

/// <summary>A screen that a camera draws into, shown on a monitor's material.</summary>
public sealed class RenderTarget
{
    public RenderTarget(string name, int width, int height)
    {
        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
}
