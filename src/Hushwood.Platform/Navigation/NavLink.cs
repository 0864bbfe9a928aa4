using System.Numerics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Navigation;

/// <summary>
/// Joins two points of the grid that no walk joins (a ladder, a stair, a hatch): agents go from one end to the
/// other in a straight line. The ends are in this object's space and snap onto the grid when the scene bakes.
/// </summary>
public sealed class NavLink : Component
{
    public Vector3 StartPoint { get; set; }
    public Vector3 EndPoint { get; set; }
    /// <summary>Walked both ways (a ladder); false for a drop that only goes down.</summary>
    public bool Bidirectional { get; set; } = true;
    /// <summary>Multiplies the link's length in path costs; above 1 makes agents prefer walking round.</summary>
    public float CostScale { get; set; } = 1f;

    public Vector3 WorldStart => Transform.TransformPoint(StartPoint);
    public Vector3 WorldEnd => Transform.TransformPoint(EndPoint);
}
