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
            Guard(scene, holder, () => holder.Tick(dt));
        }
        foreach (var motor in scene.FindComponents<LookAtMotor>())
            Guard(scene, motor, () => motor.Drive(dt));
    }

    static void Guard(Scene scene, Component c, Action run) => scene.SafeCall(c, run);
}
