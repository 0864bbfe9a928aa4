using Hushwood.Game.Caught;
using Hushwood.Game.Settings;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors;

/// <summary>
/// A captor's look at the player, shared by both captors' eyes: true (he is in view), false (out of view or hidden
/// behind something) or null (no change: out of range in plain sight, or nothing in the way at all), with the range
/// that held for the player's crouch and hiding this frame.
/// </summary>
public static class SightLine
{
    public static (bool? seen, float range) Look(Component eyeOwner, int layerMask, Transform eyePoint, Transform target, Camera cam, SceneObject? crouch, bool playerHiding)
    {
        var eye = eyePoint.Position;
        var at = target.Position;
        var view = cam.WorldToViewportPoint(at, EnemyEye.Aspect);
        float distanceSq = (at - eye).LengthSquared();
        bool crouching = crouch?.GetComponent<ICrouchState>()?.PlayerHukarSig ?? false;
        float range = SightRanges.For(eyeOwner.Engine.Settings.GetInt(SettingsKeys.DiffData), crouching, playerHiding);
        if (!eyeOwner.Physics().Linecast(eye, at, layerMask, out var hit)) return (null, range);
        if (hit.Object.Name != target.Owner.Name) return (false, range);
        if (!(distanceSq < range)) return (null, range);
        return (view.X > 0f && view.X < 1f && view.Y > 0f && view.Y < 1f && view.Z > 0f, range);
    }
}
