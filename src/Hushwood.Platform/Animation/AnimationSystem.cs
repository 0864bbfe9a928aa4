using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Animation;

/// <summary>
/// Runs the clips of a scene once a frame in scaled time, after the per-frame callbacks and the timed sequences:
/// each active holder advances, calls the events it passed and poses its objects; then the look-at motors turn
/// their heads on top of those poses. A time scale of 0 holds every clip where it is.
/// </summary>
public sealed class AnimationSystem : IEngineSystem
{
    public void Animate(Scene scene, float dt)
    {
        foreach (var holder in scene.FindComponents<Animation>())
        {
            if (!holder.IsActiveAndEnabled) continue;
            try { holder.Tick(dt); }
            catch (Exception e) when (scene.Engine.CatchComponentErrors) { Report(scene, holder, e); }
        }
        foreach (var motor in scene.FindComponents<LookAtMotor>())
        {
            try { motor.Drive(dt); }
            catch (Exception e) when (scene.Engine.CatchComponentErrors) { Report(scene, motor, e); }
        }
    }

    // a fault in one figure's pose (a float channel's setter) must not stop the frame
    static void Report(Scene scene, Component c, Exception e) => scene.Engine.Log.Error($"{c}: {e.GetType().Name}: {e.Message}");
}
