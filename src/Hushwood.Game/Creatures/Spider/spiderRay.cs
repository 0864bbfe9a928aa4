using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Creatures.Spider;

/// <summary>A small spider's long feeler: whether a wall lies within 0.7 m ahead of it.</summary>
public sealed class spiderRay : Component
{
    public const float Length = 0.7f;

    public SceneObject? Parent;
    public SceneObject checkWalls = null!;
    public bool seWall;

    protected override void Start() => this.Require(checkWalls);

    protected override void FixedUpdate()
    {
        var t = checkWalls.Transform;
        if (this.Physics().Raycast(t.Position, t.Forward, Length, out var hit)) seWall = hit.Collider.Owner.Tag == SurfaceTags.Walls;
    }
}
