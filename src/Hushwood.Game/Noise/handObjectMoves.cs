using System.Numerics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Noise;

/// <summary>Keeps a thing at the offset it first had from <see cref="goFollow"/>, and turns it smoothly after it.</summary>
public sealed class handObjectMoves : Component
{
    public Transform? goFollow;
    public float speed = 8f;
    Vector3 _offset;

    protected override void Start()
    {
        if (goFollow != null) _offset = Transform.Position - goFollow.Position;
    }

    protected override void Update()
    {
        if (goFollow == null) return;
        Transform.Position = goFollow.Position + _offset;
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, goFollow.Rotation, Math.Clamp(speed * Time.DeltaTime, 0f, 1f));
    }
}
