using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Physics;

/// <summary>A shape that blocks or, as a trigger volume, reports who enters, stays and leaves.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
    public SceneObject Object => Owner;
}
