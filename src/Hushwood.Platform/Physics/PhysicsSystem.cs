using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Physics;

/// <summary>Runs the scene's physics world once per physics step, after the step callbacks.</summary>
public sealed class PhysicsSystem : IEngineSystem
{
    public void PhysicsStep(Scene scene, float step)
    {
        if (scene.TryGetShared<PhysicsWorld>(out var world) && world != null) world.Step(step);
    }

    /// <summary>Objects kept through a load bring their colliders and bodies into the new scene's world.</summary>
    public void SceneLoaded(Scene scene)
    {
        foreach (var c in scene.FindComponents<Component>())
        {
            if (!c.IsActiveAndEnabled) continue;
            if (c is Rigidbody rb && rb.World != null && rb.World.Scene != scene) scene.Physics().RegisterBody(rb);
        }
        foreach (var c in scene.FindComponents<Collider>())
        {
            if (c.IsActiveAndEnabled && c.Binding != null && c.Binding.World.Scene != scene)
            {
                c.Binding = null;
                scene.Physics().Register(c);
            }
        }
    }
}
