using System.Numerics;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Interaction;

/// <summary>
/// The ray the hand and the door probes look with: from the view along its forward, up to the reach, selecting what
/// lies on the probe's layers. It stops at the first solid thing in its way whatever that thing's layer (a wall, a
/// floor, a shut door, a wardrobe's side), so nothing is reached through a wall; the player's own body, the thing's
/// own holder and parts, trigger volumes and bars (a hand goes between them) never stand in the way.
/// </summary>
public static class ViewProbe
{
    /// <summary>What the hands reach through: everything solid stops them but bars.</summary>
    const int ReachedThrough = ~(1 << HouseLayers.SeeThrough);

    public static bool Cast(SceneObject view, float reach, int layerMask, out RaycastHit hit)
    {
        var t = view.Transform;
        return Cast(view.Scene, t.Position, t.Forward, reach, layerMask, BodyOf(view), out hit);
    }

    /// <summary>The same ray from an eye at <paramref name="origin"/> whose own body is <paramref name="body"/>.</summary>
    public static bool Cast(Scene scene, Vector3 origin, Vector3 direction, float reach, int layerMask, SceneObject? body, out RaycastHit hit) =>
        scene.Physics().RaycastUnobstructed(origin, direction, reach, layerMask, out hit, body, ReachedThrough);

    /// <summary>The body the view belongs to: the nearest object above it (or itself) with the character's capsule.</summary>
    public static SceneObject? BodyOf(SceneObject view)
    {
        for (var o = view; o != null; o = o.Parent)
            if (o.GetComponent<CharacterBody>() != null) return o;
        return null;
    }
}
