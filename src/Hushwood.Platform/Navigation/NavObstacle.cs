using System.Numerics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Navigation;

/// <summary>
/// A box (a closed door, a barricade) that cuts cells out of the grid while it is enabled on an active object,
/// grown by the agent radius so agents stop short of it. Disabling it gives the cells back. Moving it carves anew.
/// With <see cref="CarveOnlyStationary"/> it carves only once it stands still: a swinging door gives its cells back
/// as it starts to move and takes the cells where it comes to rest a moment after it stops, instead of changing the
/// grid every frame (each change makes every agent whose way it may cut look again).
/// </summary>
public sealed class NavObstacle : Component
{
    readonly List<int> _carved = new();
    Vector3 _carvedPosition;
    Quaternion _carvedRotation;
    Vector3 _carvedScale;
    bool _isCarving;
    Vector3 _seenPosition;
    Quaternion _seenRotation = Quaternion.Identity;
    Vector3 _seenScale;
    double _stillSince;
    bool _waiting;

    /// <summary>Centre of the box in the object's own space.</summary>
    public Vector3 Center { get; set; }
    /// <summary>Size of the box in the object's own space (scaled with it).</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Carve only after standing still for <see cref="TimeToStationary"/>; off: carve at once wherever it moves.</summary>
    public bool CarveOnlyStationary { get; set; }
    /// <summary>Seconds an obstacle must stand still before it carves.</summary>
    public float TimeToStationary { get; set; } = 0.5f;

    /// <summary>Cells this obstacle holds closed now.</summary>
    public int CarvedCellCount => _carved.Count;

    protected override void OnEnable()
    {
        var world = Scene.Navigation();
        world.Register(this);
        if (CarveOnlyStationary) Settle();
        else Carve(world);
    }

    protected override void OnDisable()
    {
        var world = Scene.Navigation();
        Uncarve(world);
        world.Unregister(this);
    }

    internal void Carve(NavWorld world)
    {
        Uncarve(world);
        var grid = world.Grid;
        if (grid == null) return;
        var s = world.Settings;
        var t = Transform;
        _carvedPosition = t.Position; _carvedRotation = t.Rotation; _carvedScale = t.LossyScale;
        _isCarving = true;
        var box = SolidShape.Box(t.TransformPoint(Center), t.Rotation, Size * Vector3.Abs(t.LossyScale));
        if (!box.IsFinite) return;
        float r = s.AgentRadius, cell = grid.CellSize;
        int x0 = Math.Max(0, (int)MathF.Floor((box.Min.X - r - grid.OriginX) / cell)), x1 = Math.Min(grid.Width - 1, (int)MathF.Floor((box.Max.X + r - grid.OriginX) / cell));
        int z0 = Math.Max(0, (int)MathF.Floor((box.Min.Z - r - grid.OriginZ) / cell)), z1 = Math.Min(grid.Depth - 1, (int)MathF.Floor((box.Max.Z + r - grid.OriginZ) / cell));
        bool closedAny = false;
        for (int level = 0; level < grid.LevelCount; level++)
        for (int z = z0; z <= z1; z++)
        for (int x = x0; x <= x1; x++)
        {
            int node = grid.Node(level, x, z);
            if (!grid.IsFloor(node)) continue;
            float h = grid.FloorHeight(node);
            float px = grid.OriginX + (x + 0.5f) * cell, pz = grid.OriginZ + (z + 0.5f) * cell;
            if (!box.Touches(px, pz, r, h + 0.02f, h + s.AgentHeight)) continue;
            closedAny |= grid.AddCarve(node);
            _carved.Add(node);
        }
        if (closedAny) world.Changed();
    }

    internal void Uncarve(NavWorld world)
    {
        _isCarving = false;
        if (_carved.Count == 0) return;
        var grid = world.Grid;
        bool openedAny = false;
        if (grid != null)
            foreach (int node in _carved) openedAny |= grid.RemoveCarve(node);
        _carved.Clear();
        if (openedAny) world.Changed();
    }

    /// <summary>The grid was baked again: the cells held belong to the old one.</summary>
    internal void ForgetCarving()
    {
        _carved.Clear();
        _isCarving = false;
    }

    /// <summary>Carves again where the object now stands if it moved or turned (a door swung by hand).</summary>
    internal void FollowTransform(NavWorld world)
    {
        if (!IsActiveAndEnabled || world.Grid == null) return;
        var t = Transform;
        if (!CarveOnlyStationary)
        {
            if (_isCarving && Same(t, _carvedPosition, _carvedRotation, _carvedScale)) return;
            Carve(world);
            return;
        }
        if (!Same(t, _seenPosition, _seenRotation, _seenScale))
        {
            // on the move: let go of the old cells now and wait for it to come to rest
            if (_isCarving) Uncarve(world);
            Settle();
            return;
        }
        if (_isCarving || !_waiting || Time.Time - _stillSince < TimeToStationary) return;
        _waiting = false;
        Carve(world);
    }

    /// <summary>Notes where the object stands now and starts the wait before it carves there.</summary>
    void Settle()
    {
        var t = Transform;
        _seenPosition = t.Position; _seenRotation = t.Rotation; _seenScale = t.LossyScale;
        _stillSince = Time.Time;
        _waiting = true;
    }

    static bool Same(Transform t, Vector3 position, Quaternion rotation, Vector3 scale) =>
        Vector3.DistanceSquared(t.Position, position) < 1e-6f && Rotations.Angle(t.Rotation, rotation) < 0.1f
        && Vector3.DistanceSquared(t.LossyScale, scale) < 1e-6f;
}
