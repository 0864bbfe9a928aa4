using System.Numerics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Animation;

/// <summary>
/// Runs the clips of a scene once a frame in scaled time, after the per-frame callbacks and the timed sequences:
/// each active holder advances, calls the events it passed and poses its objects; then the look-at motors turn
/// their heads on top of those poses. A time scale of 0 holds every clip where it is. Holders given a reach
/// (<see cref="Animation.PoseWithin"/>) pose only while the view camera stands within it.
/// </summary>
public sealed class AnimationSystem : IEngineSystem
{
    // this frame's holders and motors: copies, since events and float channels may add or remove components
    readonly List<Animation> _holders = new();
    readonly List<LookAtMotor> _motors = new();

    public void Animate(Scene scene, float dt)
    {
        scene.FindComponents(_holders);
        // where the view is seen from this frame: holders with a reach pose only near it
        Vector3? eye = Camera.ViewCamera(scene)?.Transform.Position;
        for (int i = 0; i < _holders.Count; i++)
        {
            var holder = _holders[i];
            if (!holder.IsActiveAndEnabled) continue;
            try { holder.Tick(dt, eye); }
            catch (Exception e) when (scene.Engine.CatchComponentErrors) { Report(scene, holder, e); }
        }
        // looked up after the clips ran: a motor their events switched on turns its head this frame
        scene.FindComponents(_motors);
        for (int i = 0; i < _motors.Count; i++)
        {
            var motor = _motors[i];
            try { motor.Drive(dt); }
            catch (Exception e) when (scene.Engine.CatchComponentErrors) { Report(scene, motor, e); }
        }
        _holders.Clear();
        _motors.Clear();
    }

    // a fault in one figure's pose (a float channel's setter) must not stop the frame
    static void Report(Scene scene, Component c, Exception e) => scene.Engine.Log.Error($"{c}: {e.GetType().Name}: {e.Message}");
}
