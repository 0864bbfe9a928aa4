using System.Numerics;

namespace Hushwood.Game.Player;

/// <summary>The corners between which the stick's image may travel (pixels, bottom-left origin).</summary>
public struct GuiBoundary
{
    public Vector2 min;
    public Vector2 max;
}
