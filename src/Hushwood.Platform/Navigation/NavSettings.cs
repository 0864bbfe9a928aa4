namespace Hushwood.Platform.Navigation;

/// <summary>How the walkable grid is baked: the size of a cell and the body it is baked for.</summary>
public sealed class NavSettings
{
    /// <summary>Edge of a grid cell in metres.</summary>
    public float CellSize { get; set; } = 0.25f;
    /// <summary>Headroom a floor needs; also the least height between two floors of one column.</summary>
    public float AgentHeight { get; set; } = 1.8f;
    /// <summary>Cells closer than this to a solid collider are not walkable.</summary>
    public float AgentRadius { get; set; } = 0.3f;
    /// <summary>The largest rise between neighbouring cells that is walked (a stair step).</summary>
    public float StepHeight { get; set; } = 0.4f;
    /// <summary>Steepest top surface that still counts as floor.</summary>
    public float MaxSlopeDegrees { get; set; } = 40f;
    /// <summary>How far a link end, an agent or a destination may be from the grid and still be snapped onto it.</summary>
    public float SnapDistance { get; set; } = 2f;
    /// <summary>The widest area baked along X or Z; a scene larger than this is clipped (and logged).</summary>
    public float MaxExtent { get; set; } = 400f;

    internal string? Validate()
    {
        if (!(CellSize > 0.01f) || !float.IsFinite(CellSize)) return $"cell size {CellSize} must be above 0.01 m";
        if (!(AgentHeight > 0f) || !float.IsFinite(AgentHeight)) return $"agent height {AgentHeight} must be positive";
        if (!(AgentRadius >= 0f) || !float.IsFinite(AgentRadius)) return $"agent radius {AgentRadius} must not be negative";
        if (!(StepHeight >= 0f) || StepHeight >= AgentHeight) return $"step height {StepHeight} must be between 0 and the agent height";
        if (!(MaxSlopeDegrees is >= 0f and < 90f)) return $"max slope {MaxSlopeDegrees} must be in [0, 90)";
        if (!(MaxExtent > 0f)) return $"max extent {MaxExtent} must be positive";
        return null;
    }
}
