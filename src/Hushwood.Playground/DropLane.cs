using System.Numerics;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Playground;

/// <summary>
/// A lane on the floor with a ray down its length. A box on the ray's layer drops onto the lane from high up;
/// a second box on another layer stands nearer the ray's start, and the ray passes through it.
/// </summary>
public static class DropLane
{
    public const float LaneX = 3f;
    public const float StartZ = 0.2f, Length = 11f;
    public const float RayHeight = 0.3f;
    public static readonly Vector3 DropFrom = new(LaneX, 5f, 7.5f);
    public const float DropSize = 0.7f;
    public static readonly Vector3 OtherBoxAt = new(LaneX, 0.4f, 3.5f);
    public const float OtherSize = 0.8f;

    public static (BoxDropper dropper, LaneRay ray) Build(Scene scene, HouseKit kit, PlaygroundLook look, SceneObject hall)
    {
        var lane = kit.Group("DropLane", hall);
        kit.Decor("LaneStrip", lane, new Vector3(LaneX - 0.6f, 0f, StartZ - 0.2f), new Vector3(LaneX + 0.6f, 0.012f, StartZ + Length), "Concrete");
        kit.Decor("LaneEnd", lane, new Vector3(LaneX - 0.6f, 0f, StartZ + Length), new Vector3(LaneX + 0.6f, 0.5f, StartZ + Length + 0.2f), "Rust");

        // the box the ray looks for, on its own layer
        var box = scene.CreateObject(PlaygroundNames.DropBox, DropFrom, lane);
        box.Layer = PlaygroundNames.DropLayer;
        box.AddComponent<NavIgnore>();
        box.AddComponent(new BoxCollider { Size = new Vector3(DropSize) });
        var rb = box.AddComponent(new Rigidbody { Mass = 4f });
        look.Draw(box, kit.Content.Box(new Vector3(DropSize)), look.Paint("DropBoxPaint", new Rgba(0.85f, 0.45f, 0.12f)));
        var dropper = box.AddComponent(new BoxDropper { body = rb, dropFrom = DropFrom });

        // in the same lane, but on a layer the ray does not see
        var other = scene.CreateObject(PlaygroundNames.OtherLayerBox, OtherBoxAt, lane);
        other.Layer = PlaygroundNames.OtherLayer;
        other.AddComponent<NavIgnore>();
        other.AddComponent(new BoxCollider { Size = new Vector3(OtherSize) });
        look.Draw(other, kit.Content.Box(new Vector3(OtherSize)), look.Paint("OtherBoxPaint", new Rgba(0.45f, 0.47f, 0.5f)));

        var rayObj = scene.CreateObject(PlaygroundNames.LaneRay, new Vector3(LaneX, RayHeight, StartZ), lane);
        kit.Decor("RayEmitter", rayObj, new Vector3(LaneX - 0.12f, 0f, StartZ - 0.25f), new Vector3(LaneX + 0.12f, RayHeight + 0.12f, StartZ), "Metal");
        var beam = scene.CreateObject("RayBeam", rayObj);
        look.Draw(beam, kit.Content.Box(new Vector3(0.035f, 0.035f, 1f)), look.Paint("RayGlow", new Rgba(1f, 0.2f, 0.15f), new Rgba(1f, 0.2f, 0.15f)));
        var marker = scene.CreateObject("RayHitMarker", rayObj);
        look.Draw(marker, MeshBuilder.Sphere(0.09f, 12, 8, "RayHit"), look.Paint("RayHitGlow", new Rgba(1f, 0.85f, 0.3f), new Rgba(1f, 0.8f, 0.3f)));
        var ray = rayObj.AddComponent(new LaneRay { range = Length, beam = beam.Transform, marker = marker });
        return (dropper, ray);
    }
}
