using System.Numerics;
using Hushwood.Game.Content;
using Hushwood.Game.Figures;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.Levels;
using Anim = Hushwood.Platform.Animation.Animation;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// The creatures' places in the house, as the scene holds them: the spider's nest in the cellar's east room with its
/// hatch, its volumes and its plate; the small spiders on the cellar's floors and walls; the crow in its attic cage
/// with its door, seed plate and flying forms; the rats of the cellar; the drowned thing and the waters it waits in;
/// the ghost girl by the cradle; the study's mannequin. Their minds are put in by the creatures' wiring.
/// </summary>
public sealed partial class CritterPlaces
{
    public SpiderNest Nest { get; private init; } = null!;
    public IReadOnlyList<SmallSpider> SmallSpiders { get; private init; } = [];
    public CrowCage Crow { get; private init; } = null!;
    public IReadOnlyList<Rat> Rats { get; private init; } = [];
    public Waters Water { get; private init; } = null!;
    public Ghost Girl { get; private init; } = null!;
    public Mannequin Manikin { get; private init; } = null!;
    public ScareSpots Scares { get; private init; } = null!;

    public static CritterPlaces Build(Scene scene, GameContent content)
    {
        var kit = new HouseKit(scene, content);
        var root = kit.Group("Critters");
        return new CritterPlaces
        {
            Nest = BuildNest(kit, root),
            SmallSpiders = BuildSmallSpiders(kit, root),
            Crow = BuildCrow(kit, root),
            Rats = BuildRats(kit, root),
            Water = BuildWaters(kit, root),
            Girl = BuildGhost(kit, root),
            Manikin = BuildMannequin(kit, root),
            Scares = BuildScares(kit, root),
        };
    }

    static SceneObject Sound(SceneObject parent, string name, AudioClip? clip, bool loop, float volume = 1f, float range = 25f, bool active = false)
    {
        var o = parent.Scene.CreateObject(name, parent);
        o.AddComponent(new AudioSource { Clip = clip, Loop = loop, PlayOnEnable = true, Volume = volume, SpatialBlend = 1f, MinDistance = 1.5f, MaxDistance = range });
        o.SetActive(active);
        return o;
    }

    static SceneObject Point(HouseKit kit, string name, SceneObject parent, Vector3 at, float yaw = 0f) => kit.Point(name, parent, at, yaw);
}
