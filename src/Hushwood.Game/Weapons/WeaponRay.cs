using System.Numerics;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Weapons;

/// <summary>
/// What a shot or a flying bolt meets first along its line: the first solid thing (a wall, a door, a board, a body),
/// or nearer than that a living target's own volume, so a captor is hit where she stands whether or not her body is
/// solid yet. Other volumes (noise, hiding, sensors) are passed through, and so are the shooter's own body and its
/// parts and the bars one can shoot between.
/// </summary>
public static class WeaponRay
{
    /// <summary>The tags of the things a shot hits through their volume: the living targets, and water.</summary>
    static bool StruckVolume(string tag) =>
        tag is MorthaNames.Tag or RoderuNames.Tag or WeaponNames.BabyTag or WeaponNames.SleepingRoderuTag or WeaponNames.WaterTag or WeaponNames.CreatureTag;

    public static bool First(Scene scene, Vector3 origin, Vector3 direction, float length, SceneObject? skip, SceneObject? skipToo, out RaycastHit hit) =>
        First(scene, origin, direction, length, skip, skipToo, null, out hit);

    /// <summary>As above, passing too through the volumes already flown through (<paramref name="passed"/>).</summary>
    public static bool First(Scene scene, Vector3 origin, Vector3 direction, float length, SceneObject? skip, SceneObject? skipToo,
        IReadOnlySet<SceneObject>? passed, out RaycastHit hit)
    {
        hit = default;
        if (!(length > 0f) || direction.LengthSquared() < 1e-8f) return false;
        foreach (var h in scene.Physics().RaycastAll(origin, Vector3.Normalize(direction), length, hitTriggers: true))
        {
            var o = h.Object;
            if (skip != null && o.IsDescendantOf(skip) || skipToo != null && o.IsDescendantOf(skipToo)) continue;
            if (passed != null && passed.Contains(o)) continue;
            if (o.Layer == HouseLayers.SeeThrough && !h.Collider.IsTrigger) continue;
            if (h.Collider.IsTrigger && !StruckVolume(o.Tag)) continue;
            hit = h;
            return true;
        }
        return false;
    }
}
