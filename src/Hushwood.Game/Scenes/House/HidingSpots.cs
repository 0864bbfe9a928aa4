using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Scenes.House;

/// <summary>A coffin to lie in: the view from inside, the lid's hinge, where one climbs out, and the volume beside it.</summary>
public sealed record CoffinSpot(string Where, SceneObject View, Transform Lid, Transform StandUp, SceneObject Trigger);

/// <summary>The two-leaf wardrobe: its two leaves, and the volume inside that shuts them on the player.</summary>
public sealed record TwoLeafWardrobe(Door LeafV, Door LeafH, SceneObject Inside);

/// <summary>
/// The house's places to hide that are not beds, as the builders made them: the coffins, the crawl holes and the
/// vent, the volumes inside the wardrobes, the two-leaf wardrobe and the low mouths where one cannot stand up.
/// </summary>
public sealed class HidingSpots
{
    public List<CoffinSpot> Coffins { get; } = new();
    public List<SceneObject> CrawlHoles { get; } = new();
    public SceneObject? Vent { get; set; }
    public List<SceneObject> WardrobeInsides { get; } = new();
    public TwoLeafWardrobe? Wardrobe { get; set; }
    public List<SceneObject> LowPlaces { get; } = new();
}
