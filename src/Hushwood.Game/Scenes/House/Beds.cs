using System.Numerics;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.HouseKit;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// The beds upstairs. Each stands on legs high enough for a crouching body to crawl under; beside it a volume offers
/// the hide button, under it an inactive view looks out from the floor, and it has a stand-up point and a spot where
/// a captor stops to look under it. The player's own bed also holds the wake-up view that each day starts in.
/// </summary>
public static class Beds
{
    /// <summary>Headroom under a bed: the crouching body is 1.3 tall.</summary>
    public const float Clearance = 1.5f;
    public const float EyeHeight = 2.55f;

    /// <summary>A bed's footprint, the side it is open to (where one crawls under), and the heading of its stand-up point.</summary>
    public readonly record struct BedPlan(int Number, float X0, float Z0, float X1, float Z1, Vector3 Outward, float StandYaw);

    public static readonly BedPlan[] Plans =
    {
        new(1, 0.3f, 0.45f, 3.3f, 4.6f, Vector3.UnitX, 180f),     // the player's bedroom, head to the south wall
        new(2, 14.8f, 0.45f, 17.8f, 4.6f, -Vector3.UnitX, 180f),  // the second bedroom, clear of the jump window
        new(3, 0.3f, 15.2f, 4.3f, 18.4f, Vector3.UnitX, -90f),    // the bedroom with two beds, heads to the west wall
        new(4, 0.3f, 20.2f, 4.3f, 23.6f, Vector3.UnitX, 90f),
    };

    /// <summary>Builds the beds and returns the view the player wakes in and the beds one hides under, by number.</summary>
    public static (SceneObject wakeUpView, HidingBed[] beds) Build(HouseKit kit, SceneObject level, float y)
    {
        var beds = kit.Group("Beds", level);
        var hiding = Plans.Select(plan => HidingPlace(kit, beds, plan, y)).ToArray();
        return (WakeUpView(kit, beds, y), hiding);
    }

    static HidingBed HidingPlace(HouseKit kit, SceneObject parent, BedPlan p, float y)
    {
        var min = new Vector3(p.X0, y, p.Z0);
        var max = new Vector3(p.X1, y, p.Z1);
        var centre = (min + max) / 2;
        // bed 1 is the player's own bed, the one each day starts in
        var bed = kit.Group(p.Number == 1 ? "PlayerBed" : "Bed" + p.Number, parent);
        // the bed's own frame: its +X looks out of the open side, so a view turned (0, 90, 0) in it looks out from under
        var frame = kit.Group("Bed" + p.Number + "Pivot", bed);
        frame.Transform.Position = centre;
        frame.Transform.Rotation = Rotations.LookRotation(Vector3.Cross(p.Outward, Vector3.UnitY));

        const float leg = 0.2f;
        foreach (var (lx, lz) in new[] { (min.X, min.Z), (max.X - leg, min.Z), (min.X, max.Z - leg), (max.X - leg, max.Z - leg) })
            kit.Shaped($"Bed{p.Number}Leg", bed, new Vector3(lx, y, lz), new Vector3(lx + leg, y + Clearance, lz + leg), "Wood", FurnitureShapes.Post);
        kit.Block($"Bed{p.Number}Frame", bed, new Vector3(min.X, y + Clearance, min.Z), new Vector3(max.X, y + Clearance + 0.2f, max.Z), "Wood");
        // the headboard at the end away from the open side's neighbour wall
        bool headSouth = p.Number <= 2;
        var mattress = kit.Block($"Bed{p.Number}Mattress", bed, new Vector3(min.X + 0.05f, y + Clearance + 0.2f, min.Z + 0.05f), new Vector3(max.X - 0.05f, y + Clearance + 0.6f, max.Z - 0.05f), "Bedding", SurfaceTags.Carpet);
        var head = headSouth ? -Vector3.UnitZ : -Vector3.UnitX;
        mattress.GetComponent<MeshRenderer>()!.Mesh = FurnitureShapes.Bedding(new Vector3(max.X - min.X - 0.1f, 0.4f, max.Z - min.Z - 0.1f), head);
        // the blanket hangs down over the foot and the side against the room's wall; the open side stays open to look out from under
        foreach (var hang in new[] { -head, -p.Outward })
        {
            if (Vector3.Dot(hang, p.Outward) > 0.5f || Vector3.Dot(hang, head) > 0.5f) continue;
            float reach = MathF.Abs(Vector3.Dot(max - min, hang)) / 2 + 0.04f;
            float width = MathF.Abs(Vector3.Dot(max - min, new Vector3(MathF.Abs(hang.Z), 0f, MathF.Abs(hang.X))));
            kit.Dress($"Bed{p.Number}Drape", mattress, new Vector3(centre.X, y + Clearance + 0.6f, centre.Z) + hang * reach, FurnitureShapes.Drape(width, 0.75f, hang), "Bedding");
        }
        var headA = headSouth ? new Vector3(min.X, y, min.Z - 0.18f) : new Vector3(min.X - 0.18f, y, min.Z);
        var headB = headSouth ? new Vector3(max.X, y + 3.0f, min.Z) : new Vector3(min.X, y + 3.0f, max.Z);
        kit.Shaped($"Bed{p.Number}Head", bed, headA, headB, "Wood", s => FurnitureShapes.Headboard(s, headSouth ? 2 : 0));

        // where the open side is and a little way out from it
        float halfOut = MathF.Abs(Vector3.Dot(max - min, p.Outward)) / 2;
        var side = centre + p.Outward * halfOut;
        var along = Vector3.Abs(Vector3.Cross(p.Outward, Vector3.UnitY));
        float halfAlong = Vector3.Dot(max - min, along) / 2;
        var trigger = kit.Volume("bedTrigger" + p.Number, bed, side - along * halfAlong, side + p.Outward * 1.4f + along * halfAlong + Vector3.UnitY * 2.4f, layer: HouseLayers.Hide);
        var standUp = kit.Point("playerPosition" + p.Number, bed, side + p.Outward * 0.9f, p.StandYaw);
        var lookUnder = kit.Point(HouseNames.BedTarget(p.Number), bed, side + p.Outward * 1.6f, Rotations.ToEuler(Rotations.LookRotation(-p.Outward)).Y);
        var sound = kit.Point(HouseNames.BedSoundHolder(p.Number), bed, centre + Vector3.UnitY * 0.8f);

        // a short valance along the open side: from under the bed it is the dark edge over the room
        var valanceA = side - along * halfAlong + new Vector3(0f, Clearance - 0.4f, 0f);
        var valanceB = side + along * halfAlong + p.Outward * 0.04f + new Vector3(0f, Clearance, 0f);
        kit.Decor($"Bed{p.Number}Valance", bed, valanceA, valanceB, "Linen");

        // the view from under the bed: inactive until the player hides
        var view = kit.Scene.CreateObject("underBed" + p.Number, frame);
        view.Transform.Position = side - p.Outward * 1.1f + Vector3.UnitY * 0.5f;
        var camObj = kit.Scene.CreateObject(HouseNames.BedCam(p.Number), view);
        // the camera turns in the view's place: it lies looking out, and the player turns it from there
        camObj.Transform.LocalRotation = Rotations.Euler(0, 90, 0);
        var cam = camObj.AddComponent<Camera>();
        cam.FarClip = 35f;
        cam.NearClip = 0.05f;
        view.SetActive(false);
        return new HidingBed(p.Number, lookUnder.Transform, camObj, sound, view, standUp.Transform, trigger);
    }

    /// <summary>The view the player wakes in: lying on the pillow, sitting up, standing where the day starts.</summary>
    static SceneObject WakeUpView(HouseKit kit, SceneObject parent, float y)
    {
        var holder = kit.Group(HouseNames.PlayerInBed, parent);
        var camObj = kit.Scene.CreateObject(HouseNames.PlayerInBedCam, holder);
        var cam = camObj.AddComponent<Camera>();
        cam.FarClip = 35f;
        cam.Depth = 1f;

        var lie = (pos: new Vector3(1.8f, y + Clearance + 0.9f, 1.3f), rot: new Vector3(-65f, 0f, 0f));
        var sit = (pos: new Vector3(2.3f, y + Clearance + 1.7f, 2.4f), rot: new Vector3(15f, 60f, 0f));
        var stand = (pos: Patrols.PlayerStart + new Vector3(0, EyeHeight, 0), rot: new Vector3(10f, Patrols.PlayerStartYaw, 0f));
        camObj.Transform.LocalPosition = lie.pos;
        camObj.Transform.LocalRotation = Rotations.Euler(lie.rot);
        const string path = HouseNames.PlayerInBedCam;
        // an ordinary morning, a slow one after a night under the bed, and one that looks round the room first
        holder.AddComponent<Animation>().WithClips(
            new ClipBuilder("PlayerInBed", 8f)
                .Move(path, (0f, lie.pos), (2.5f, lie.pos), (5f, sit.pos), (8f, stand.pos))
                .Rotate(path, (0f, lie.rot), (2.5f, lie.rot), (5f, sit.rot), (8f, stand.rot)).Build(),
            new ClipBuilder("PlayerInBed2", 10f)
                .Move(path, (0f, lie.pos), (4f, lie.pos), (7f, sit.pos), (10f, stand.pos))
                .Rotate(path, (0f, lie.rot), (4f, lie.rot), (7f, sit.rot), (10f, stand.rot)).Build(),
            new ClipBuilder("PlayerInBed3", 9f)
                .Move(path, (0f, lie.pos), (2f, lie.pos), (6f, sit.pos), (9f, stand.pos))
                .Rotate(path, (0f, lie.rot), (2f, lie.rot), (3.5f, new Vector3(-25f, -45f, 0f)), (4.5f, new Vector3(-20f, 40f, 0f)), (6f, sit.rot), (9f, stand.rot)).Build());
        holder.SetActive(false);
        return holder;
    }
}
