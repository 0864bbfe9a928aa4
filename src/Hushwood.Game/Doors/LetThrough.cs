using Hushwood.Platform.Physics;

namespace Hushwood.Game.Doors;

/// <summary>
/// The bodies a moving leaf lets pass through it. While the leaf swings it ignores them; the moment it comes to rest
/// it is solid to each of them again, wherever they stand, so a player left in the leaf's way is pushed out of it by
/// his body's own push-out instead of walking through a shut door.
/// </summary>
public sealed class LetThrough
{
    readonly List<Collider> _passing = new();

    public void Pass(PhysicsWorld physics, Collider leaf, Collider body)
    {
        if (!_passing.Contains(body)) _passing.Add(body);
        physics.IgnoreCollision(leaf, body);
    }

    /// <summary>The leaf has stopped: solid to everyone it let through.</summary>
    public void Stop(PhysicsWorld physics, Collider? leaf)
    {
        if (leaf != null)
            foreach (var body in _passing) physics.IgnoreCollision(leaf, body, false);
        _passing.Clear();
    }
}
