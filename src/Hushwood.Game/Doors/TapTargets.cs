using System.Numerics;
using Hushwood.Game.Content;
using Hushwood.Game.Content.Sounds;
using Hushwood.Game.Interaction;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.HouseKit;

namespace Hushwood.Game.Doors;

/// <summary>
/// The things the door button works besides doors that the house does not build itself: the yard clock on the
/// bell post, the shell dispenser in the attic with its spawn point, the noise callers the piano, the microwave,
/// the radio and the clock switch on, the point under the iron lady's lever where its slam is heard, and the
/// template of that noise.
/// </summary>
public sealed class TapTargets
{

    public SceneObject PianoCaller { get; private init; } = null!;
    public SceneObject MicroCaller { get; private init; } = null!;
    public SceneObject RadioSound { get; private init; } = null!;
    public SceneObject BackyardClock { get; private init; } = null!;
    public SceneObject YardClock { get; private init; } = null!;
    public SceneObject ShellButton { get; private init; } = null!;
    public SceneObject ShellSpawnPoint { get; private init; } = null!;
    public Template ShellTemplate { get; private init; } = null!;
    public SceneObject NoisePoint { get; private init; } = null!;
    public Template NoiseTemplate { get; private init; } = null!;

    /// <param name="fittings">The house's piano, microwave, radio and iron lady; a room without them (a test room) passes null.</param>
    public static TapTargets Build(Scene scene, GameContent content, HouseFittings? fittings)
    {
        var kit = new HouseKit(scene, content);
        var root = kit.Group(TapTargetNames.Group);
        var sounds = content.Sounds;
        var piano = fittings?.Noisemakers.Piano;
        var micro = fittings?.Noisemakers.MicrowaveDoor.Holder;
        var radio = fittings?.Noisemakers.Radio;
        var lever = fittings?.IronLady.Lever;

        var yardClock = YardClockAt(kit, root, new Vector3(62.2f, Levels.YardY + 2.5f, 55.9f));
        // the shell dispenser hangs on the attic's south wall just west of the target boards, its shells dropping in front of it
        var shellButton = kit.Block(TapTargetNames.ShellButtonName, root, new Vector3(6.6f, Levels.AtticY + 1.3f, 0.2f), new Vector3(7.0f, Levels.AtticY + 1.6f, 0.34f),
            "Rust", TapTargetNames.ShellButtonTag, HouseLayers.Item);
        var noisePoint = kit.Point(TapTargetNames.NoisePointName, root, (lever?.Transform.Position ?? new Vector3(20f, Levels.UpperY + 2.2f, 23.7f)) - new Vector3(0, 1.5f, 0.6f));
        return new TapTargets
        {
            PianoCaller = Caller(scene, root, TapTargetNames.PianoCaller, Near(piano), null, 1f),
            MicroCaller = Caller(scene, root, TapTargetNames.MicroCaller, Near(micro), null, 1f),
            RadioSound = Caller(scene, root, TapTargetNames.RadioSound, Near(radio), sounds[DoorSounds.Radio], 0f),
            BackyardClock = Caller(scene, root, TapTargetNames.ClockSound, yardClock.Transform.Position, sounds[DoorSounds.YardClock], 0f),
            YardClock = yardClock,
            ShellButton = shellButton,
            ShellSpawnPoint = kit.Point(TapTargetNames.ShellSpawnName, root, new Vector3(6.8f, Levels.AtticY + 1.0f, 0.8f)),
            ShellTemplate = Items.Dropped(content.Items, TapTargetNames.ShellTemplateName, ItemCatalog.AmmoTag),
            NoisePoint = noisePoint,
            NoiseTemplate = new Template(TapTargetNames.NoiseTemplateName, s =>
            {
                // a small weight that drops onto the boards: what the noise listeners hear land
                var o = s.CreateObject(TapTargetNames.NoiseTemplateName);
                o.Tag = TapTargetNames.NoiseTag;
                o.AddComponent<BoxCollider>().Size = new Vector3(0.15f);
                o.AddComponent(LooseBody.Of(0.5f));
                return o;
            }),
        };
    }

    static Vector3 Near(SceneObject? o) => o?.Transform.Position ?? Vector3.Zero;

    static SceneObject Caller(Scene scene, SceneObject root, string name, Vector3 at, AudioClip? clip, float seconds)
    {
        var o = scene.CreateObject(name, at, root);
        var source = o.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MaxDistance = 30f;
        var sound = o.AddComponent<SoundObject>();
        sound.clip = clip;
        sound.seconds = seconds;
        o.SetActive(false);
        return o;
    }

    /// <summary>The clock on the baby's bell post: its face is the tap target, its bell swings when it strikes.</summary>
    static SceneObject YardClockAt(HouseKit kit, SceneObject root, Vector3 at)
    {
        var holder = kit.Group(TapTargetNames.YardClockName, root);
        holder.Transform.Position = at;
        var face = kit.Piece("clockFace", holder, new Vector3(0, 0.3f, 0), new Vector3(0.6f, 0.6f, 0.12f), "Linen", solid: true);
        face.Tag = TapTargetNames.YardClockTag;
        face.Layer = HouseLayers.Item;
        kit.Piece("clockRim", holder, new Vector3(0, 0.3f, 0.04f), new Vector3(0.7f, 0.7f, 0.1f), "DarkWood");
        var swing = kit.Scene.CreateObject(FixtureKit.HingePath, holder);
        swing.Transform.LocalPosition = new Vector3(0, -0.05f, -0.1f);
        kit.Piece("clockBell", swing, new Vector3(0, -0.2f, 0), new Vector3(0.22f, 0.25f, 0.22f), "Metal");
        holder.AddComponent<Animation>().AddClip(new ClipBuilder(TapTargetNames.YardClockClip, 2.7f)
            .Rotate(FixtureKit.HingePath, (0f, Vector3.Zero), (0.45f, new Vector3(25f, 0, 0)), (0.9f, new Vector3(-25f, 0, 0)),
                (1.35f, new Vector3(20f, 0, 0)), (1.8f, new Vector3(-20f, 0, 0)), (2.7f, Vector3.Zero)).Build());
        return holder;
    }
}
