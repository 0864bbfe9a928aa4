using System.Numerics;
using Hushwood.Game.Content;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// The house's small mechanisms, as the scene holds them: the study's trapdoor with its hatch, the corridor's
/// pressure plate in front of the torture room's sliding door, the cradle's volume, the mouth of the well and the
/// pond's water.
/// </summary>
public sealed record PuzzlePlaces(SceneObject TrapdoorVolume, SceneObject Hatch, SceneObject Plate, SceneObject PlateFace, SceneObject SlidingDoor,
    SceneObject CradleVolume, SceneObject WellMouth, SceneObject PondFall)
{
    /// <summary>The plate inside the torture room, in front of its door: no one is shut in there for good.</summary>
    public SceneObject InnerPlate { get; init; } = null!;
    public SceneObject InnerPlateFace { get; init; } = null!;

    /// <summary>The target boards, the steel door, the remote's lock, the tunnel's bars, the crank's button and the kitchen's meat volume.</summary>
    public LockPlaces Locks { get; init; } = null!;

    /// <summary>The plate inside the torture room.</summary>
    public static readonly (float x0, float z0, float x1, float z1) InnerPlateArea = (20.0f, 14.4f, 21.2f, 15.6f);

    /// <summary>The pieces of furniture a player can knock over, each with its template (named as the piece) and its place.</summary>
    public IReadOnlyList<(Template Piece, SceneObject Place)> Furniture { get; init; } = [];

    /// <summary>The small table in the piano room.</summary>
    public const string PianoRoomTable = KnockableFurniture.PianoRoomTable;

    /// <summary>The pressure plate in the upper corridor, east of the sliding door.</summary>
    public static readonly (float x0, float z0, float x1, float z1) PlateArea = (23.6f, 11.4f, 24.8f, 12.6f);

    public static PuzzlePlaces Build(Scene scene, GameContent content)
    {
        var kit = new HouseKit(scene, content);
        var root = kit.Group("Puzzles");
        var (volume, hatch) = Trapdoor(kit, root);
        var (plate, face) = PressurePlate(kit, root, PlateArea, "tryckplatta");
        var (inner, innerFace) = PressurePlate(kit, root, InnerPlateArea, "tryckplattaInside");
        var slide = scene.Find(HouseNames.SlidingDoor) ?? throw new InvalidOperationException($"the house was built without its \"{HouseNames.SlidingDoor}\"");

        float y = YardY;
        var cradle = kit.Volume("teddyInVagga", root, new Vector3(50f, y + 1.1f, 52f), new Vector3(52f, y + 1.9f, 53.4f));
        var c = Grounds.WellCentre;
        // the shaft under the ring's top: whoever is in it is falling
        var well = kit.Volume("WellMouth", root, new Vector3(c.X - 1.4f, y - 3f, c.Z - 1.4f), new Vector3(c.X + 1.4f, y + 0.9f, c.Z + 1.4f));
        var (px0, pz0, px1, pz1) = Grounds.Pond;
        var pond = kit.Volume("PlayerFallerIhop", root, new Vector3(px0 + 0.3f, y - 1.6f, pz0 + 0.3f), new Vector3(px1 - 0.3f, y - 0.2f, pz1 - 0.3f));
        PondSteps(kit, root, y);
        var furniture = KnockableFurniture.Build(kit, root, content);
        var locks = LockPlaces.Build(kit, root);
        return new PuzzlePlaces(volume, hatch, plate, face, slide, cradle, well, pond)
        {
            Locks = locks,
            Furniture = furniture, InnerPlate = inner, InnerPlateFace = innerFace,
        };
    }

    /// <summary>Stone steps up out of the pond on its south side, each lower than a stride climbs: whoever falls in walks out.</summary>
    static void PondSteps(HouseKit kit, SceneObject root, float y)
    {
        var (px0, pz0, _, _) = Grounds.Pond;
        const int steps = 5;
        const float rise = 1.6f / steps, run = 0.6f;
        for (int i = 0; i < steps - 1; i++)
        {
            float top = y - 1.6f + rise * (i + 1);
            float zFar = pz0 + run * (steps - 1 - i);
            kit.Block("PondStep" + (i + 1), root, new Vector3(px0 + 3f, y - 1.6f, pz0), new Vector3(px0 + 7f, top, zFar), "Brick", SurfaceTags.Gravel);
        }
    }

    /// <summary>The hatch over the hole in the study's floor, hinged along its west edge, and the volume over it.</summary>
    static (SceneObject volume, SceneObject hatch) Trapdoor(HouseKit kit, SceneObject root)
    {
        var (x0, z0, x1, z1) = UpperFloor.Trapdoor;
        float y = UpperY, w = x1 - x0, d = z1 - z0;
        var hatch = kit.Group("fallLucka", root);
        hatch.Transform.Position = new Vector3(x0, y, (z0 + z1) / 2);
        var hinge = kit.Scene.CreateObject("Hinge", hatch);
        var leaf = kit.Piece("falluckaLeaf", hinge, new Vector3(w / 2, -0.06f, 0f), new Vector3(w - 0.02f, 0.12f, d - 0.02f), "Floorboards", solid: true);
        leaf.Tag = SurfaceTags.Wood;
        var down = new Vector3(0f, 0f, -95f);
        var swing = hatch.AddComponent<Animation>();
        swing.AddClip(new ClipBuilder(Puzzles.FallluckaTrigger.DownClip, 0.35f).Rotate("Hinge", (0f, Vector3.Zero), (0.35f, down)).Build());
        swing.AddClip(new ClipBuilder(Puzzles.FallluckaTrigger.UpClip, 1.2f).Rotate("Hinge", (0f, down), (1.2f, Vector3.Zero)).Build());
        var volume = kit.Volume("FallluckaTrigger", root, new Vector3(x0 + 0.3f, y, z0 + 0.3f), new Vector3(x1 - 0.3f, y + 1f, z1 - 0.3f));
        return (volume, hatch);
    }

    /// <summary>The plate set in the corridor floor, its face, and the volume over it.</summary>
    static (SceneObject plate, SceneObject face) PressurePlate(HouseKit kit, SceneObject root, (float x0, float z0, float x1, float z1) area, string name)
    {
        var (x0, z0, x1, z1) = area;
        float y = UpperY;
        var face = kit.Piece(name + "Face", root, new Vector3((x0 + x1) / 2, y + 0.015f, (z0 + z1) / 2), new Vector3(x1 - x0, 0.03f, z1 - z0), "Metal");
        var plate = kit.Volume(name, root, new Vector3(x0 + 0.2f, y, z0 + 0.2f), new Vector3(x1 - 0.2f, y + 0.6f, z1 - 0.2f));
        return (plate, face);
    }
}
