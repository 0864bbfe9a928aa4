using System.Numerics;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.HouseKit;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// The ways to hide and to get about that are not doors: the two coffins, the cellar's crawl holes and its
/// ventilation duct, the ladders to the attic and down to the sewer, and the window the player jumps through onto
/// the balcony.
/// </summary>
public static class HidingPlaces
{
    public static (JumpWindow window, IReadOnlyList<LadderPlace> ladders) Build(HouseKit kit, SceneObject world)
    {
        var places = kit.Group("HidingPlaces", world);
        Coffin(kit, places, "House", new Vector3(30f, UpperY, 1.0f), new Vector3(34f, UpperY, 2.6f), Vector3.UnitZ);
        Coffin(kit, places, "Backyard", new Vector3(44f, YardY, 66f), new Vector3(48f, YardY, 67.6f), -Vector3.UnitZ);
        CrawlWays(kit, places);
        var attic = UpperFloor.AtticHatch;
        var toAttic = Ladder(kit, places, "Attic", attic.x0 + 0.3f, attic.x1 - 0.3f, attic.z1 - 0.2f, UpperY, AtticY);
        var sewer = Cellar.SewerHatch;
        var toSewer = Ladder(kit, places, "Sewer", sewer.x0 + 0.3f, sewer.x1 - 0.3f, sewer.z1 - 0.2f, SewerY, CellarY);
        return (JumpWindow(kit, places), new[] { toAttic, toSewer });
    }

    /// <summary>A coffin one lies in: the box, its lid hinged along the back, the view from inside, the point one climbs out to.</summary>
    static void Coffin(HouseKit kit, SceneObject parent, string where, Vector3 a, Vector3 b, Vector3 front)
    {
        var coffin = kit.Group(where + "Coffin", parent);
        var min = Vector3.Min(a, b); var max = Vector3.Max(a, b);
        const float h = 1.3f;
        kit.Block(where + "CoffinBody", coffin, min, max + Vector3.UnitY * (h - 0.1f), "DarkWood");
        var centre = (min + max) / 2;
        float depth = MathF.Abs(Vector3.Dot(max - min, front));
        var lid = kit.Group("coffinLock" + where, coffin);
        lid.Transform.Position = centre - front * depth / 2 + Vector3.UnitY * (h - 0.1f);
        lid.Transform.Rotation = Rotations.LookRotation(front);
        var hinge = kit.Scene.CreateObject(FixtureKit.HingePath, lid);
        float length = MathF.Abs(Vector3.Dot(max - min, Vector3.Abs(Vector3.Cross(front, Vector3.UnitY))));
        kit.Piece("coffinLid" + where, hinge, new Vector3(0, 0.05f, depth / 2), new Vector3(length, 0.1f, depth), "DarkWood", solid: true);
        DressCoffin(kit, coffin, hinge, where, min, max, front, length, depth, h);

        // the view from inside looks up at the lid, turned round as the lid's frame says
        var pivot = kit.Group("coffinPivot" + where, coffin);
        pivot.Transform.Position = centre + Vector3.UnitY * 0.5f;
        pivot.Transform.Rotation = Rotations.LookRotation(front);
        var view = kit.Scene.CreateObject("inCoffin" + where, pivot);
        view.Transform.LocalRotation = Rotations.Euler(0, -180, 0);
        view.AddComponent<Camera>().FarClip = 35f;
        view.SetActive(false);
        var standUp = kit.Point("playerPositionCoffin" + where, coffin, centre + front * (depth / 2 + 1.0f), Rotations.ToEuler(Rotations.LookRotation(front)).Y);
        var trigger = kit.Volume("coffinTrigger" + where, coffin, min + front * depth - Vector3.UnitY * 0.1f + Vector3.One * 0.01f,
            max + front * 1.6f + Vector3.UnitY * 2.4f, layer: HouseLayers.Hide);
        kit.Scene.Shared<HidingSpots>().Coffins.Add(new CoffinSpot(where, view, hinge.Transform, standUp.Transform, trigger));
    }

    /// <summary>
    /// What makes the box read as a coffin at a glance: a raised panel and a brass cross on the lid (they lift with it),
    /// a darker plinth and three brass carrying handles along its front.
    /// </summary>
    static void DressCoffin(HouseKit kit, SceneObject coffin, SceneObject hinge, string where, Vector3 min, Vector3 max, Vector3 front,
        float length, float depth, float h)
    {
        // on the lid, in its own frame: x along the coffin's length, z from the hinge towards the front, y up
        kit.Piece("coffinLidPanel" + where, hinge, new Vector3(0, 0.12f, depth / 2), new Vector3(length * 0.88f, 0.04f, depth * 0.74f), "Wood");
        float crossX = length * 0.12f;
        kit.Piece("coffinCrossLong" + where, hinge, new Vector3(crossX, 0.16f, depth / 2), new Vector3(length * 0.5f, 0.04f, 0.12f), "Brass");
        kit.Piece("coffinCrossShort" + where, hinge, new Vector3(crossX + length * 0.12f, 0.16f, depth / 2), new Vector3(0.12f, 0.04f, depth * 0.5f), "Brass");

        // the plinth stands proud of the body all round, low on the floor
        kit.Decor("coffinPlinth" + where, coffin, min - new Vector3(0.06f, 0f, 0.06f), new Vector3(max.X + 0.06f, min.Y + 0.14f, max.Z + 0.06f), "Wood");
        // the handles hang on the front face, the one the player climbs in from
        var along = Vector3.Abs(Vector3.Cross(front, Vector3.UnitY));
        var centre = (min + max) / 2;
        var face = centre + front * (depth / 2 + 0.05f);
        for (int i = -1; i <= 1; i++)
        {
            var at = face + along * (i * length * 0.3f) + Vector3.UnitY * (min.Y + h * 0.55f - centre.Y);
            var half = along * 0.22f + Vector3.UnitY * 0.03f + front * 0.03f;
            kit.Decor($"coffinHandle{where}{i + 1}", coffin, at - half, at + half, "Brass");
        }
    }

    static void CrawlWays(HouseKit kit, SceneObject parent)
    {
        var crawl = kit.Group("CrawlWays", parent);
        float y = CellarY;
        // the crawl holes in the cellar's walls, each a volume through the hole
        var spots = kit.Scene.Shared<HidingSpots>();
        spots.CrawlHoles.Add(kit.Volume("crawlHoleTrigger1", crawl, new Vector3(5.1f, y, 11f), new Vector3(6.9f, y + CrawlHeight, 13f), layer: HouseLayers.Hide));
        spots.CrawlHoles.Add(kit.Volume("crawlHoleTrigger2", crawl, new Vector3(31.1f, y, 11f), new Vector3(32.9f, y + CrawlHeight, 13f), layer: HouseLayers.Hide));
        spots.CrawlHoles.Add(kit.Volume("crawlHoleTrigger3", crawl, new Vector3(11f, y, 5.1f), new Vector3(13f, y + CrawlHeight, 6.9f), layer: HouseLayers.Hide));
        // the low mouths either side of each hole, where a crouching player cannot stand up yet
        spots.LowPlaces.Add(kit.Volume("hideCrouchButton1", crawl, new Vector3(5.1f, y, 10.3f), new Vector3(6.9f, y + CrawlHeight, 13.7f), layer: HouseLayers.Hide));
        spots.LowPlaces.Add(kit.Volume("hideCrouchButton2", crawl, new Vector3(31.1f, y, 10.3f), new Vector3(32.9f, y + CrawlHeight, 13.7f), layer: HouseLayers.Hide));
        spots.LowPlaces.Add(kit.Volume("hideCrouchButton3", crawl, new Vector3(10.3f, y, 5.1f), new Vector3(13.7f, y + CrawlHeight, 6.9f), layer: HouseLayers.Hide));

        // the ventilation duct along the west wall: a sheet-metal tunnel only a crouching body crawls through
        var duct = kit.Group("VentDuct", crawl);
        kit.Block("VentDuctTop", duct, new Vector3(0.2f, y + CrawlHeight, 2f), new Vector3(2.65f, y + CrawlHeight + 0.15f, 11f), "Metal");
        kit.Block("VentDuctSide", duct, new Vector3(2.45f, y, 2f), new Vector3(2.65f, y + CrawlHeight, 11f), "Metal");
        spots.Vent = kit.Volume("crawlVentilTrumma", duct, new Vector3(0.25f, y, 2.2f), new Vector3(2.4f, y + CrawlHeight, 10.8f), layer: HouseLayers.Hide);
    }

    /// <summary>
    /// A ladder climbed facing +Z: its face at <paramref name="zFace"/>, from the floor at <paramref name="bottom"/>
    /// to the floor at <paramref name="top"/>. One steps off it at the top along +Z. Its rails stand on above the
    /// top floor as handholds: the rungs stay in sight until the feet are above the floor he steps off onto.
    /// </summary>
    static LadderPlace Ladder(HouseKit kit, SceneObject parent, string where, float x0, float x1, float zFace, float bottom, float top)
    {
        var group = kit.Group("Ladder" + where, parent);
        float reach = top + LadderReachAboveTop;
        var ladder = kit.Scene.CreateObject(where + "Ladder", group);
        ladder.Tag = SurfaceTags.Ladder;
        ladder.Transform.Position = new Vector3((x0 + x1) / 2, (bottom + reach) / 2, zFace + 0.1f);
        ladder.AddComponent<BoxCollider>().Size = new Vector3(x1 - x0, reach - bottom, 0.2f);
        kit.Decor(where + "LadderRailA", group, new Vector3(x0, bottom, zFace), new Vector3(x0 + 0.1f, reach, zFace + 0.15f), "DarkWood");
        kit.Decor(where + "LadderRailB", group, new Vector3(x1 - 0.1f, bottom, zFace), new Vector3(x1, reach, zFace + 0.15f), "DarkWood");
        for (float ry = bottom + 0.45f; ry < top + 1.2f; ry += 0.45f)
            kit.Decor(where + "LadderRung", group, new Vector3(x0 + 0.1f, ry, zFace + 0.03f), new Vector3(x1 - 0.1f, ry + 0.07f, zFace + 0.12f), "DarkWood");

        var climb = kit.Volume("climbLadder" + where, group, new Vector3(x0, bottom, zFace - 1.2f), new Vector3(x1, top + 0.5f, zFace), layer: HouseLayers.Hide);
        var foot = kit.Volume("DownFromLadder" + where, group, new Vector3(x0, bottom, zFace - 1.5f), new Vector3(x1, bottom + 1.2f, zFace), layer: HouseLayers.Hide);
        // the top: from just in front of the rungs (where the climbing body is) to beyond them over the floor, high
        // enough that only a body whose feet have nearly reached the floor above reaches into it
        var up = kit.Volume("UpFromLadder" + where, group, new Vector3(x0, top + 2.0f, zFace - 0.7f), new Vector3(x1, top + 3.0f, zFace + 1.6f), layer: HouseLayers.Hide);
        kit.Point("LeaveLadder" + where, group, new Vector3((x0 + x1) / 2, top, zFace + 1.3f));
        // the captors' paths climb it too
        var link = kit.Scene.CreateObject(where + "LadderLink", group).AddComponent<NavLink>();
        link.StartPoint = new Vector3((x0 + x1) / 2, bottom, zFace - 0.9f);
        link.EndPoint = new Vector3((x0 + x1) / 2, top, zFace + 1.3f);
        link.CostScale = 3f;
        return new LadderPlace(ladder, climb, foot, up);
    }

    /// <summary>How far the rails stand above the top floor: the eyes of a body whose feet clear that floor still see them.</summary>
    public const float LadderReachAboveTop = 2.75f;

    /// <summary>The second bedroom's window over the balcony: the sash, the volumes either side, the landing points, the views of the jump.</summary>
    static JumpWindow JumpWindow(HouseKit kit, SceneObject parent)
    {
        var group = kit.Group(HouseNames.PlayerWindow, parent);
        float y = UpperY, sill = y + 1.0f, head = y + 3.6f, x = 13.5f, half = 1.1f;
        // a casement hinged on its west edge that swings out over the balcony, holds while the player goes through, and shuts
        var holder = kit.Group(HouseNames.JumpWindow, group);
        holder.Transform.Position = new Vector3(x - half, sill, Z0);
        var sash = kit.Scene.CreateObject("Sash", holder);
        var pane = kit.Piece(HouseNames.WindowSash, sash, new Vector3(half, (head - sill) / 2, 0), new Vector3(2 * half - 0.04f, head - sill - 0.04f, 0.06f), "Glass", solid: true);
        pane.Tag = "window";
        pane.Layer = HouseLayers.Item;
        kit.Piece("windowSashRail", pane, Vector3.Zero, new Vector3(2 * half - 0.04f, 0.1f, 0.1f), "Plaster");
        // turning +90 about Y carries +X onto -Z: out of the house
        var open = new Vector3(0, 80f, 0);
        holder.AddComponent<Animation>().AddClip(new ClipBuilder("windowOpenClose", 1.7f)
            .Rotate("Sash", (0f, Vector3.Zero), (0.5f, open), (1.2f, open), (1.7f, Vector3.Zero)).Build());
        // the body that keeps the player from walking through the open hole; the window logic lifts it for the jump
        var hole = kit.Scene.CreateObject("holeCollider", group);
        hole.Tag = SurfaceTags.Walls;
        hole.Transform.Position = new Vector3(x, (sill + head) / 2, Z0);
        hole.AddComponent<BoxCollider>().Size = new Vector3(2 * half, head - sill, 0.1f);

        var canOut = kit.Volume("CanJumpOut", group, new Vector3(x - half, y, 0.25f), new Vector3(x + half, y + 2.6f, 1.9f), layer: HouseLayers.Hide);
        var canIn = kit.Volume("CanJumpIn", group, new Vector3(x - half - 0.3f, y, -2.8f), new Vector3(x + half + 0.3f, y + 2.6f, -0.25f), layer: HouseLayers.Hide);
        var balcony = kit.Volume("triggerBalkongIn", group, new Vector3(9.7f, y, -4f), new Vector3(17.3f, y + 3f, -0.3f), layer: HouseLayers.Hide);
        kit.Volume("triggerBalkongOut", group, new Vector3(x - 2f, y, 0.3f), new Vector3(x + 2f, y + 3f, 3.0f), layer: HouseLayers.Hide);
        var outPos = kit.Point("PlayerOutPos", group, new Vector3(x, y, -1.7f), 180f);
        var inPos = kit.Point("PlayerInPos", group, new Vector3(x, y, 1.5f), 0f);

        var eyeIn = new Vector3(x, y + Beds.EyeHeight, 1.5f);
        var eyeOut = new Vector3(x, y + Beds.EyeHeight, -1.7f);
        var over = new Vector3(x, sill + 1.4f, Z0);
        var camIn = View(kit, group, "camIndoor", "CamInToOut", eyeIn, over, eyeOut, 180f);
        var camOut = View(kit, group, "camOutdoor", "CamOutToIn", eyeOut, over, eyeIn, 0f);
        return new JumpWindow(group, holder, pane)
        {
            CamIndoor = camIn, CamOutdoor = camOut, OutPos = outPos, InPos = inPos, CanJumpOut = canOut, CanJumpIn = canIn,
            Balcony = balcony, HoleCollider = hole,
        };
    }

    static SceneObject View(HouseKit kit, SceneObject parent, string name, string clip, Vector3 from, Vector3 through, Vector3 to, float yaw)
    {
        var holder = kit.Group(name + "Holder", parent);
        var cam = kit.Scene.CreateObject(name, holder);
        cam.Transform.LocalPosition = from;
        cam.Transform.LocalRotation = Rotations.Euler(10f, yaw, 0f);
        cam.AddComponent<Camera>().FarClip = 35f;
        var rot = new Vector3(10f, yaw, 0f);
        holder.AddComponent<Animation>().AddClip(new ClipBuilder(clip, 1.2f)
            .Move(name, (0f, from), (0.6f, through), (1.2f, to))
            .Rotate(name, (0f, rot), (0.6f, new Vector3(30f, yaw, 0f)), (1.2f, rot)).Build());
        holder.SetActive(false);
        return holder;
    }
}
