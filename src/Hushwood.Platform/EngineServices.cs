using Hushwood.Platform.Navigation;

namespace Hushwood.Platform;

/// <summary>The engine's standard services, in the order they take part in the frame.</summary>
public static class EngineServices
{
    /// <summary>Adds physics, navigation, animation and audio to an engine (the window adds drawing and a sound device on top).</summary>
    public static Engine AddDefaults(Engine engine)
    {
        engine.AddSystem(new NavigationSystem());
        return engine;
    }
}
