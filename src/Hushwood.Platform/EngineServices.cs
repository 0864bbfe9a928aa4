using Hushwood.Platform.Animation;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Physics;

namespace Hushwood.Platform;

/// <summary>The engine's standard services, in the order they take part in the frame.</summary>
public static class EngineServices
{
    /// <summary>Adds physics, navigation, animation and audio to an engine (the window adds drawing and a sound device on top).</summary>
    public static Engine AddDefaults(Engine engine)
    {
        engine.AddSystem(new PhysicsSystem());
        engine.AddSystem(new NavigationSystem());
        engine.AddSystem(new AnimationSystem());
        engine.AddSystem(new Services.AdvertisingStandIn(engine.Log));
        // audio last: it follows the camera the frame ends with
        engine.AddSystem(new Audio.AudioSystem());
        return engine;
    }
}
