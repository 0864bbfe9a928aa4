using System.Numerics;
using Hushwood.Game.Captors.Baby;
using Hushwood.Game.Content;
using Hushwood.Game.Content.Sounds;
using Hushwood.Game.Doors;
using Hushwood.Game.Figures;
using Hushwood.Game.Interaction;
using Hushwood.Game.Player;
using Hushwood.Game.Scenes;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;
using Anim = Hushwood.Platform.Animation.Animation;

namespace Hushwood.Game.Captors;

/// <summary>
/// Puts the baby creature into its home in the backyard with everything its mind uses: its figure and clips, its
/// colliders, breath, voice and sounds, the spots of its home, the yard clock it rings, the meat on its plate, the
/// captors and the player; its zone and the place it does not belong; the marks of its bite on the screen and the
/// heartbeat of the captors' rage when it is shot.
/// </summary>
public static class BabyWiring
{
    /// <summary>What the baby brought into the house: the parts the catches, the nights and the weapons are wired to.</summary>
    public sealed record Parts(SceneObject Root, EnemyAIBaby Ai, SceneObject Body, babyBiten Biten, babyIsShot Rage, SceneObject Heartbeat, SceneObject BiteMarks,
        Caught.NightPutBack Rattle);

    public const float BodyRadius = 0.35f, BodyHeight = 1.1f, StoppingDistance = 0.5f;

    public static Parts Attach(Scene scene, GameContent content, BabyPlaces places, PlayerRig rig, Hud hud, ItemsWiring.Parts items,
        MorthaWiring.Parts mortha, RoderuWiring.Parts roderu, TargetParts targets, TapTargets taps)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(places);
        ArgumentNullException.ThrowIfNull(rig);
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(mortha);
        ArgumentNullException.ThrowIfNull(roderu);
        ArgumentNullException.ThrowIfNull(targets);
        ArgumentNullException.ThrowIfNull(taps);
        var sounds = content.Sounds;

        var root = scene.CreateObject(Names.BabyNames.Root, places.Start.Position);
        root.Transform.Rotation = places.Start.Rotation;
        root.Tag = Names.BabyNames.Tag;
        root.Layer = Names.HouseLayers.Hide;
        // its own colliders are no floor and no wall to the grid it walks
        root.AddComponent<NavIgnore>();
        var agent = root.AddComponent(new NavAgent
        {
            Speed = EnemyAIBaby.WalkSpeed, Acceleration = 16f, AngularSpeed = 420f, Radius = BodyRadius, Height = BodyHeight, StoppingDistance = StoppingDistance,
        });

        var figure = BabyCreatureFigure.Build(scene, root);
        var anim = figure.Body.AddComponent<Anim>().WithClips(BabyClipSet.All());
        anim.Play(BabyClips.Walk);

        var body = Solid(root, Names.BabyNames.Collider1, new SphereCollider { Radius = 0.45f, Center = new Vector3(0f, 0.5f, 0f) });
        var head = Solid(root, Names.BabyNames.Collider2, new SphereCollider { Radius = 0.34f, Center = new Vector3(0f, 0.85f, 0.55f) });

        var breath = Sound(root, Names.BabyNames.BreathSound, sounds[BabySounds.Breath], loop: true, volume: 0.55f);
        var see = Sound(root, Names.BabyNames.SeeSound, sounds[BabySounds.See]);
        var bite = Sound(root, Names.BabyNames.BiteSound, sounds[BabySounds.Bite]);
        var die = Sound(root, Names.BabyNames.DieSound, sounds[BabySounds.Die]);
        var eat = Sound(root, Names.BabyNames.EatSound, sounds[CaughtSounds.BabyEat]);
        var ghost = Ghost(root);

        var voiceObject = root.CreateChild(Names.BabyNames.Voice);
        voiceObject.Transform.LocalPosition = new Vector3(0f, 0.8f, 0.5f);
        voiceObject.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 2f, MaxDistance = 32f });
        var stepsObject = root.CreateChild(Names.BabyNames.Steps);
        var stepSource = stepsObject.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 1f, MaxDistance = 14f });

        var controller = items.Controller;
        var (marks, marksImage, alert) = Screen(hud);
        var biten = controller.AddComponent(new babyBiten { bloodScreenBitenTexture = marks, bloodScreenBiten = marksImage });

        var ai = new EnemyAIBaby
        {
            navComponent = agent,
            GameController = controller,
            animationHolder = figure.Body,
            Mortha = mortha.Root,
            Roderu = roderu.Root,
            player = rig.Player.Transform,
            mortha = mortha.Root.Transform,
            roderu = roderu.Root.Transform,
            bedPoint = places.Bed,
            bellPoint = places.Bell,
            outHousePoint = places.OutHouse,
            outsideBurPoint = places.Outside,
            platePoint = places.Plate,
            distancePoint = places.Middle,
            clock = taps.YardClock,
            clockSound = taps.BackyardClock,
            biteAlert = alert,
            bloodScreen = marks,
            Meat = targets.meatOnPlate,
            Collider1 = body,
            Collider2 = head,
            breathSound = breath,
            SeeSound = see,
            BiteSound = bite,
            DieSound = die,
            EatSound = eat,
            pallidoraHead = ghost,
        };
        root.AddComponent(ai);
        voiceObject.AddComponent(new BabyVoice
        {
            baby = ai, eventHolder = figure.Body, stepSource = stepSource,
            giggles = Takes(sounds, BabySounds.Giggle, BabySounds.GiggleTakes),
            cries = Takes(sounds, BabySounds.Cry, BabySounds.CryTakes),
            steps = Takes(sounds, BabySounds.Step, BabySounds.StepTakes),
        });

        places.Zone.AddComponent(new PlayerWithBaby { baby = root, mortha = mortha.Root });
        foreach (var far in places.GoneTooFar) far.AddComponent(new babyGoneToFar { baby = root });
        // its rattle, knocked onto the outhouse's step, calls Mortha to it
        places.RattleVolume.AddComponent(new babyCallMortha
        {
            Mortha = mortha.Root, ParentObject = places.Rattle, spawnObject = MarkerTemplates.Mortha,
        });
        // and each night it is back on its shelf
        var rattle = places.Rattle.AddComponent<Caught.NightPutBack>();

        // the heartbeat of the captors' rage
        var heartbeat = scene.CreateObject(Names.BabyNames.HeartbeatHolder);
        heartbeat.AddComponent(new AudioSource { Clip = sounds[SoundNames.Heartbeat], Loop = true, SpatialBlend = 0f, Volume = 0f });
        heartbeat.AddComponent<fadeUpDownTeddyMusic>();
        var rage = controller.AddComponent(new babyIsShot { mortha = mortha.Root, roderu = roderu.Root, heartbeatHolder = heartbeat });

        // the captors and the parts of the house that know the baby
        mortha.Ai.baby = root;
        roderu.Ai.baby = root;
        items.Probe.baby = root;
        return new Parts(root, ai, figure.Body, biten, rage, heartbeat, marks, rattle);
    }

    /// <summary>
    /// The nights, the lost games, the kitchen where Mortha sets out its meat, the bear traps and the ways out know
    /// the baby: they put it back, hide it, feed it, and let the player go the sooner while it is by him.
    /// </summary>
    public static void JoinTheHouse(Parts baby, Caught.CatchWiring.Parts catches, Caught.UnderBedCatchWiring.Parts underBed,
        Puzzles.PuzzlesWiring.Parts puzzles, Traps.TrapsWiring.Parts traps, Escape.CheckExitDoor exits)
    {
        ArgumentNullException.ThrowIfNull(baby);
        ArgumentNullException.ThrowIfNull(catches);
        ArgumentNullException.ThrowIfNull(underBed);
        ArgumentNullException.ThrowIfNull(puzzles);
        ArgumentNullException.ThrowIfNull(traps);
        ArgumentNullException.ThrowIfNull(exits);
        catches.Night.baby = baby.Root;
        catches.Night.babyAnim = baby.Body;
        catches.Lost.baby = baby.Root;
        underBed.Night.baby = baby.Root;
        underBed.Night.babyAnim = baby.Body;
        catches.Night.putBack = [.. catches.Night.putBack, baby.Rattle];
        underBed.Night.putBack = [.. underBed.Night.putBack, baby.Rattle];
        puzzles.KitchenMeat.baby = baby.Root;
        traps.View.baby = baby.Root;
        exits.baby = baby.Root;
    }

    /// <summary>One of its two solid colliders, on an object tagged as the baby so what it walks into knows it.</summary>
    static SceneObject Solid(SceneObject root, string name, Collider collider)
    {
        var o = root.CreateChild(name);
        o.Tag = Names.BabyNames.Tag;
        o.Layer = Names.HouseLayers.Hide;
        o.AddComponent(collider);
        return o;
    }

    /// <summary>A sound it makes: the breath loops while it is switched on, the others sound once and switch themselves off.</summary>
    static SceneObject Sound(SceneObject root, string name, AudioClip clip, bool loop = false, float volume = 1f)
    {
        var o = root.CreateChild(name);
        o.Transform.LocalPosition = new Vector3(0f, 0.8f, 0.5f);
        if (loop)
            o.AddComponent(new AudioSource { Clip = clip, Loop = true, PlayOnEnable = true, Volume = volume, SpatialBlend = 1f, MinDistance = 1.5f, MaxDistance = 16f });
        else
        {
            o.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 2.5f, MaxDistance = 40f, Volume = volume });
            o.AddComponent(new SoundObject { clip = clip });
        }
        o.SetActive(loop);
        return o;
    }

    /// <summary>A pale glow that lifts off its body when it dies and fades out: switched off until then.</summary>
    static SceneObject Ghost(SceneObject root)
    {
        var o = root.CreateChild(Names.BabyNames.Head);
        o.Transform.LocalPosition = new Vector3(0f, 1.2f, 0.4f);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = MeshShapes.Blob(s => new Vector3(s.X * 0.32f, s.Y * 0.36f, s.Z * 0.3f), 14, 10, "PallidoraGhostHead");
        r.SharedMaterial = new Material("PallidoraGhost", new Rgba(0.85f, 0.9f, 1f, 0.28f)) { Blend = BlendMode.Transparent, Emission = new Rgba(0.35f, 0.38f, 0.45f), Unlit = true };
        var rise = o.AddComponent<Anim>();
        rise.Clip = new Platform.Animation.ClipBuilder("ghostRise", 6f)
            .Move("", (0f, new Vector3(0f, 1.0f, 0.4f)), (6f, new Vector3(0f, 3.2f, 0.4f)))
            .Scale("", (0f, new Vector3(0.6f)), (1f, new Vector3(1f)), (6f, new Vector3(1.4f)))
            .Build();
        rise.PlayAutomatically = true;
        o.AddComponent(new BriefShow { seconds = 6f });
        o.SetActive(false);
        return o;
    }

    /// <summary>The marks of its teeth round the edges of the view, and the red flash of a bite: both hidden until one.</summary>
    static (SceneObject marks, Image image, SceneObject alert) Screen(Hud hud)
    {
        var marks = hud.Canvas.CreateChild(Names.BabyNames.BloodScreenBitenTexture);
        var image = marks.AddComponent(new Image { Sprite = BiteMarks.Texture, SortOrder = BiteOrder, RaycastTarget = false });
        marks.SetActive(false);
        var alert = hud.Canvas.CreateChild(Names.BabyNames.BiteAlert);
        alert.AddComponent(new Image { Color = new Rgba(0.55f, 0f, 0f, 0.45f), SortOrder = BiteOrder + 1, RaycastTarget = false });
        alert.AddComponent(new BriefShow { seconds = 0.35f });
        alert.SetActive(false);
        return (marks, image, alert);
    }

    // over the fourth day's blood, under the controls
    const int BiteOrder = 12;

    static AudioClip[] Takes(GameSounds sounds, string prefix, int count) =>
        Enumerable.Range(0, count).Select(i => sounds[prefix + i]).ToArray();
}
