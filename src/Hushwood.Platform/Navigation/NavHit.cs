using System.Numerics;

namespace Hushwood.Platform.Navigation;

/// <summary>A point on the walkable grid: its position on the floor, the cell it lies in and how far the query point was.</summary>
public readonly record struct NavHit(Vector3 Position, int Node, float Distance);
