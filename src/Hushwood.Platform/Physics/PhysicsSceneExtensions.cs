using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Physics;

public static class PhysicsSceneExtensions
{
    /// <summary>The scene's physics world (made on first use, gone with the scene).</summary>
    public static PhysicsWorld Physics(this Scene scene) => scene.Shared(s => new PhysicsWorld(s));

    /// <summary>The physics world of the component's scene, for casts from game code.</summary>
    public static PhysicsWorld Physics(this Component component) => component.Scene.Physics();
}
