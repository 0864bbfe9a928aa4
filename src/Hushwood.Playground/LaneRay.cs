using System.Globalization;
using System.Numerics;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Playground;

/// <summary>
/// Casts a ray along its object's forward every frame, seeing only the layers in <see cref="layerMask"/>, and
/// says on the screen what it met. A thin beam is stretched to the hit (or to the full range) and a marker sits on it.
/// </summary>
public sealed class LaneRay : Component
{
    public int layerMask = 1 << PlaygroundNames.DropLayer;
    public float range = 11f;
    public Text? readout;
    /// <summary>A unit-long bar along its own Z, scaled to the ray's length.</summary>
    public Transform? beam;
    public SceneObject? marker;

    (Collider? collider, float distance) _shown = (null, float.NaN);

    /// <summary>What the last cast met, or null when it met nothing in range.</summary>
    public RaycastHit? LastHit { get; private set; }

    protected override void Update()
    {
        Vector3 origin = Transform.Position, direction = Transform.Forward;
        bool hit = this.Physics().Raycast(origin, direction, range, layerMask, out var found);
        LastHit = hit ? found : null;
        float length = hit ? found.Distance : range;

        if (beam != null)
        {
            beam.LocalScale = new Vector3(1f, 1f, length);
            beam.LocalPosition = new Vector3(0f, 0f, length / 2f);
        }
        if (marker != null)
        {
            marker.SetActive(hit);
            if (hit) marker.Transform.Position = found.Point;
        }
        // the text is made again only when what it says changes, not every frame
        var shown = (hit ? found.Collider : null, hit ? MathF.Round(found.Distance, 2) : range);
        if (readout != null && shown != _shown)
        {
            _shown = shown;
            readout.Value = hit
                ? $"Lane ray (layer {PlaygroundNames.DropLayer} only): hits {found.Object.Name} at {found.Distance.ToString("0.00", CultureInfo.InvariantCulture)} m"
                : $"Lane ray (layer {PlaygroundNames.DropLayer} only): nothing in {range.ToString("0", CultureInfo.InvariantCulture)} m";
        }
    }
}
