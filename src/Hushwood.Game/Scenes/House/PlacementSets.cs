using System.Numerics;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// The five placement sets: each game one of them is switched on and the escape items appear at its spots. A set is
/// an inactive group with numbered spots, a spot for the second key and one for the extra lock's part. Every set
/// spreads its spots over the floors and into the places a player learns to search: cupboards, drawers, under beds.
/// </summary>
public static class PlacementSets
{
    // hiding places the sets draw from
    static readonly Vector3 KitchenCupboard = new(0.75f, GroundY + 0.1f, 15.2f);
    static readonly Vector3 KitchenWallCupboard = new(7.6f, GroundY + 2.6f, 23.5f);
    static readonly Vector3 LivingCabinet = new(8.2f, GroundY + 0.1f, 0.8f);
    static readonly Vector3 DiningSideboard = new(20.9f, GroundY + 0.1f, 23.4f);
    static readonly Vector3 PianoCabinet = new(35.4f, GroundY + 0.1f, 6.6f);
    static readonly Vector3 HallDisplay = new(12.5f, GroundY + 0.1f, 8.5f);
    static readonly Vector3 BathroomCabinet = new(10.3f, GroundY + 2.5f, 17.1f);
    static readonly Vector3 GarageBench = new(-12.8f, GroundY + 1.4f, 11f);
    static readonly Vector3 UnderBed1 = new(1.8f, UpperY, 2.5f);
    static readonly Vector3 UnderBed3 = new(2.3f, UpperY, 16.8f);
    static readonly Vector3 StudyWardrobe = new(26f, UpperY + 0.1f, 1.2f);
    static readonly Vector3 Locker1 = new(35f, UpperY + 0.1f, 16f);
    static readonly Vector3 StudyDesk = new(25f, UpperY + 1.3f, 7f);
    static readonly Vector3 Bookshelf = new(20f, UpperY + 1.5f, 0.75f);
    static readonly Vector3 UpperBathtub = new(11.7f, UpperY + 0.3f, 15.6f);
    static readonly Vector3 StorageRoom = new(28.5f, UpperY, 4f);
    static readonly Vector3 Bedroom3Wardrobe = new(7.3f, UpperY + 0.1f, 23f);
    static readonly Vector3 CellarShelves = new(28f, CellarY + 2.6f, 0.75f);
    static readonly Vector3 CellarCrates = new(19.2f, CellarY + 1.8f, 16.2f);
    static readonly Vector3 VentDuctEnd = new(1.3f, CellarY, 3f);
    static readonly Vector3 BoilerRoom = new(15.5f, CellarY, 4.5f);
    static readonly Vector3 SewerLocker = new(2.5f, SewerY, 41f);
    static readonly Vector3 AtticChest = new(5.2f, AtticY + 1.2f, 3.7f);
    static readonly Vector3 AtticCorner = new(2f, AtticY, 22f);
    static readonly Vector3 AtticByCage = new(29.5f, AtticY, 21f);
    static readonly Vector3 Outhouse = new(67.5f, YardY, 67.5f);
    static readonly Vector3 WellSide = new(17f, YardY, 42f);

    /// <summary>Each set's numbered spots, then its second-key spot and its extra-lock spot.</summary>
    public static readonly (Vector3[] spots, Vector3 secondKey, Vector3 extreme)[] Sets =
    {
        (new[] { KitchenCupboard, UnderBed1, CellarShelves, AtticChest, StudyDesk, GarageBench }, PianoCabinet, SewerLocker),
        (new[] { HallDisplay, Locker1 }, CellarCrates, AtticCorner),
        (new[] { DiningSideboard, Bookshelf, VentDuctEnd, AtticByCage }, UpperBathtub, KitchenWallCupboard),
        (new[] { LivingCabinet, StudyWardrobe, BoilerRoom, WellSide }, Bedroom3Wardrobe, BathroomCabinet),
        (new[] { BathroomCabinet, UnderBed3, StorageRoom }, Outhouse, CellarShelves),
    };

    public static PlacementSet[] Build(HouseKit kit, SceneObject world)
    {
        var all = kit.Group("PlacementSets", world);
        var built = new PlacementSet[Sets.Length];
        for (int s = 0; s < Sets.Length; s++)
        {
            string name = HouseNames.PlacementSet(s + 1);
            var set = kit.Group(name, all);
            var (spots, key, extreme) = Sets[s];
            var points = new SceneObject[spots.Length];
            for (int i = 0; i < spots.Length; i++) points[i] = kit.Point($"{name}_{i + 1}", set, spots[i]);
            var secondKey = kit.Point(name + "_SecKey", set, key);
            var extremePart = kit.Point(name + "_Extreme", set, extreme);
            set.SetActive(false);
            built[s] = new PlacementSet(set, points, secondKey, extremePart);
        }
        return built;
    }
}
