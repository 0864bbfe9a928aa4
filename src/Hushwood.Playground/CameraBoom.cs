using System.Numerics;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Playground;

/// <summary>
/// Keeps the following camera on its arm behind the figure, and draws it in along the arm when a wall or the
/// stairs come between, so the figure never vanishes behind the wall it backs onto.
/// </summary>
public sealed class CameraBoom : Component
{
    /// <summary>Where the arm is fixed: the figure's eye.</summary>
    public Transform? pivot;
    /// <summary>The camera's place on the arm with nothing in the way, in the pivot's space.</summary>
    public Vector3 rest = new(0f, 1.5f, -5.2f);
    /// <summary>How far in front of what it met the camera stops.</summary>
    public float margin = 0.25f;
    /// <summary>Layers the arm ignores: the figure's own capsule.</summary>
    public int ignoreLayers;
    /// <summary>The figure's own parts, hidden while the camera is drawn in so close that it looks out from the eye.</summary>
    public MeshRenderer[] figure = Array.Empty<MeshRenderer>();
    /// <summary>Closer to the eye than this the figure is hidden.</summary>
    public float hideWithin = 1.2f;

    bool _hidden;

    public bool FigureHidden => _hidden;

    protected override void Update()
    {
        if (pivot == null) return;
        Vector3 from = pivot.Position;
        Vector3 to = pivot.TransformPoint(rest);
        Vector3 arm = to - from;
        float length = arm.Length();
        if (length < 1e-4f) return;
        Vector3 direction = arm / length;
        float reach = length;
        if (this.Physics().Raycast(from, direction, length + margin, PhysicsWorld.AllLayers & ~ignoreLayers, out var hit))
            reach = MathF.Max(0.3f, hit.Distance - margin);
        Transform.Position = from + direction * reach;
        Hide(reach < hideWithin);
    }

    void Hide(bool hide)
    {
        if (hide == _hidden) return;
        _hidden = hide;
        foreach (var part in figure) part.Enabled = !hide;
    }
}
