using System.Numerics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Traps;

/// <summary>The well rope as it is seen: a strand from the drum down to the rope's end, however far the crank has wound it.</summary>
public sealed class ropeToDrum : Component
{
    public SceneObject rope = null!;
    /// <summary>The height the rope leaves the drum at.</summary>
    public float drumY;

    protected override void Start() => this.Require(rope);

    protected override void Update()
    {
        if (!rope.Exists()) return;
        var end = rope.Transform.Position;
        float length = MathF.Max(0.05f, drumY - end.Y);
        Transform.Position = new Vector3(end.X, end.Y + length / 2f, end.Z);
        Transform.LocalScale = new Vector3(1f, length, 1f);
    }
}
