using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Navigation;

/// <summary>
/// The engine's navigation: bakes each scene's grid once its builder has run, then moves obstacles' carving and
/// walks the agents once a frame, after the timed sequences.
/// </summary>
public sealed class NavigationSystem : IEngineSystem
{
    /// <summary>The body the grid is baked for; change it before a scene loads.</summary>
    public NavSettings Settings { get; } = new();

    public void SceneLoaded(Scene scene)
    {
        var world = scene.Navigation();
        world.Bake(scene, Settings);
    }

    public void Navigate(Scene scene, float dt)
    {
        if (scene.TryGetShared<NavWorld>(out var world) && world != null) world.Step(dt);
    }
}
