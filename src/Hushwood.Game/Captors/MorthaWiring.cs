using System.Numerics;
using Hushwood.Game.Audio;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.Content;
using Hushwood.Game.Content.Sounds;
using Hushwood.Game.DayCycle;
using Hushwood.Game.Interaction;
using Hushwood.Game.Player;
using Hushwood.Game.Scenes;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;
using Anim = Hushwood.Platform.Animation.Animation;

namespace Hushwood.Game.Captors;

/// <summary>
/// Puts Mortha into the house at her start pose with everything her mind uses: her figure and clips, her eyes
/// and close-range volumes, her head's look-at, her voice and steps, the sink's steam and the piano's music, the
/// hunt music, her bear traps and limp bodies; and the crouch button she and her eyes read. She starts switched
/// off: the morning's wake-up switches her on.
/// </summary>
public static class MorthaWiring
{
    /// <summary>What Mortha brought into the house: the parts the player, the mornings and the catches are wired to.</summary>
    public sealed record Parts(SceneObject Root, EnemyAIMortha Ai, SceneObject Eyes, SceneObject EyeColor, SceneObject EyePoint,
        SceneObject BoneController, SceneObject EyeLock, SceneObject HuntMusic, SceneObject DishSound, SceneObject PianoSound);

    public const float BodyRadius = 0.6f, BodyHeight = 3.1f;
    public const float EyeFieldOfView = 90f, EyeTilt = 15f;
    public const float OwnVolumeRadius = 2f, NearRadius = 1.5f, SeeRadius = 3.5f, SensorRadius = 7f;
    public const float WalkSpeed = 2f, WalkAnimSpeed = 1.2f, TurnSpeed = 3f;

    public static Parts Attach(Scene scene, GameContent content, House house, PlayerRig rig, Hud hud, ItemsWiring.Parts items)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(rig);
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(items);
        var sounds = content.Sounds;
        ArgumentNullException.ThrowIfNull(house);
        var start = house.Starts.Mortha;

        var root = scene.CreateObject(MorthaNames.Parent, start.Position);
        root.Transform.Rotation = start.Rotation;
        root.Tag = MorthaNames.Tag;
        root.Layer = EnemyAIMortha.OwnLayer;
        var agent = root.AddComponent(new NavAgent { Speed = WalkSpeed, Radius = BodyRadius, Height = BodyHeight, AngularSpeed = 240f });
        var own = root.AddComponent(new SphereCollider { Radius = OwnVolumeRadius, Center = new Vector3(0f, 1.5f, 0f), IsTrigger = true });
        // solid once the player has first come near (the close sensor switches it on)
        var body = root.AddComponent(new CapsuleCollider { Radius = BodyRadius, Height = BodyHeight, Center = new Vector3(0f, BodyHeight / 2f, 0f) });
        body.Enabled = false;

        var figure = MorthaFigure.Build(scene, root);
        var anim = figure.Body.AddComponent<Anim>().WithClips(MorthaClipSet.All());
        anim.Play(MorthaClips.Idle);

        var bone = root.CreateChild(MorthaNames.BoneController);
        var look = bone.AddComponent(new LookAtMotor { Head = figure.HeadPivot.Transform, YawLimit = 75f, PitchLimit = 35f, TurnSpeed = 160f });
        look.Enabled = false;

        var eyePoint = figure.HeadPivot.CreateChild(MorthaNames.EyePoint);
        eyePoint.Transform.LocalPosition = figure.EyeLocal;
        var eyes = figure.HeadPivot.CreateChild(MorthaNames.Eyes);
        eyes.Transform.LocalPosition = figure.EyeLocal + new Vector3(0f, 0f, 0.05f);
        // her view, never the window's: any camera of the player's outranks it. It is wide and tipped down a
        // little, like a person's: she sees a player standing right in front of her chest, not only one far off
        eyes.Transform.LocalRotation = Rotations.Euler(EyeTilt, 0f, 0f);
        eyes.AddComponent(new Camera { FieldOfView = EyeFieldOfView, FarClip = 30f, Depth = -100f });
        var eye = eyes.AddComponent<EnemyEye>();
        eye.myTransform = eyes.Transform;
        eye.target = rig.Player.Transform;
        eye.mortha = root;
        var eyeLock = root.CreateChild(MorthaNames.Lock);

        var doorRay = Point(root, MorthaNames.DoorRay, new Vector3(0f, 2f, BodyRadius + 0.1f));
        var checkGround = Point(root, MorthaNames.CheckGround, new Vector3(0f, 0.6f, 0f));
        var trapSpot = Point(root, MorthaNames.BearTrapSpot, new Vector3(0f, 0.25f, -1.3f));

        var steps = Point(root, MorthaNames.Footstep, new Vector3(0f, 0.2f, 0f));
        steps.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 2f, MaxDistance = 30f });
        var footstep = steps.AddComponent<MorthaFootstep>();
        footstep.eventHolder = figure.Body;
        footstep.footstepMortha = Takes(sounds, MorthaVoiceSounds.Step, MorthaVoiceSounds.StepTakes);
        footstep.footstepGrusMortha = Takes(sounds, MorthaVoiceSounds.GravelStep, MorthaVoiceSounds.GravelTakes);

        var voice = Point(root, MorthaNames.Voice, new Vector3(0f, MorthaFigure.EyeHeight - 0.2f, 0f));
        voice.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 3f, MaxDistance = 35f });
        var mouth = voice.AddComponent<MorthaSounds>();
        mouth.Talk = Takes(sounds, MorthaVoiceSounds.Talk, MorthaVoiceSounds.TalkTakes).Append(sounds[MorthaVoiceSounds.Hum]).ToArray();
        mouth.See = Takes(sounds, MorthaVoiceSounds.Laugh, MorthaVoiceSounds.LaughTakes);

        var near = Volume(root, MorthaNames.NearVolume, NearRadius).AddComponent<PlayerNearMortha>();
        near.Mortha = root;
        var seeVolume = Volume(root, MorthaNames.SeeVolume, SeeRadius).AddComponent<morthaSeePlayerTrigger>();
        seeVolume.mortha = root;
        var sensor = Volume(root, MorthaNames.CloseSensor, SensorRadius).AddComponent<MorthaCloseSensor>();
        sensor.mortha = root;
        sensor.morthaEye = eyes;

        // her legs never carry her through a door leaf: she is held short of one across her way
        root.AddComponent(new DoorwayGuard { agent = agent });

        // her mind, switched off until the morning
        var ai = new EnemyAIMortha { Enabled = false };
        root.AddComponent(ai);
        ai.boneController = bone;
        ai.myTransform = root.Transform;
        ai.morthaEye = eyePoint.Transform;
        ai.morthaLock = eyeLock;
        ai.walkSpeed = WalkSpeed;
        ai.walkAnimSpeed = WalkAnimSpeed;
        ai.speed = TurnSpeed;
        ai.attackDistance = 4f;
        ai.navComponent = agent;
        ai.animationHolder = figure.Body;
        ai.morthaDisaper = figure.Body;
        ai.morthaEyeColor = figure.EyeColor;
        ai.doorRay = doorRay;
        ai.checkGround = checkGround;
        ai.bearTrapSP = trapSpot.Transform;
        ai.bearTrap = MorthaTemplates.BearTrap(nightmare: false);
        ai.bearTrapNightmare = MorthaTemplates.BearTrap(nightmare: true);
        ai.morthaRagdoll = MorthaTemplates.Ragdoll(shot: false, sounds[SoundNames.Land]);
        ai.morthaForceRagdoll = MorthaTemplates.Ragdoll(shot: true, sounds[SoundNames.Land]);
        ai.morthaSounds = voice;
        ai.player = rig.Player.Transform;
        ai.Player = rig.Player;
        ai.playerPos = rig.MainCamera.Transform;
        ai.gameController = items.Controller;
        ai.playerSounds = rig.SoundEffects.Owner;
        ai.allBedButtons = hud.AllBedButtons;
        ai.playerHukaKnappParent = hud.CrouchButtonParent;
        // the beds she checks for a hiding player, by number
        HidingBed Bed(int number) => house.Beds.Single(b => b.Number == number);
        (ai.bedtargetTemp1, ai.bedCam1, ai.soundHolder1) = (Bed(1).LookUnder, Bed(1).View, Bed(1).SoundHolder);
        (ai.bedtargetTemp2, ai.bedCam2, ai.soundHolder2) = (Bed(2).LookUnder, Bed(2).View, Bed(2).SoundHolder);
        (ai.bedtargetTemp3, ai.bedCam3, ai.soundHolder3) = (Bed(3).LookUnder, Bed(3).View, Bed(3).SoundHolder);
        (ai.bedtargetTemp4, ai.bedCam4, ai.soundHolder4) = (Bed(4).LookUnder, Bed(4).View, Bed(4).SoundHolder);
        var huntMusic = HuntMusic(scene, sounds);
        ai.MorthaHuntMusicHolder = huntMusic;
        var (steam, dishSound) = Steam(scene, sounds);
        ai.diskSteam = steam;
        var noisemakers = house.Fittings.Noisemakers;
        var piano = PianoMusic(scene, sounds, noisemakers.Piano);
        ai.pianoSound = piano;
        ai.pianoLucka = noisemakers.PianoLid.Leaf;

        // the crouch button, which her eyes read
        var crouch = Crouch(hud, rig);
        ai.playerHukaKnapp = crouch?.Owner;
        eye.playerCrouch = crouch?.Owner;

        return new Parts(root, ai, eyes, figure.EyeColor, eyePoint, bone, eyeLock, huntMusic, dishSound, piano);
    }

    /// <summary>The crouch button's behaviour on the HUD's crouch button, with its two pictures.</summary>
    static playerCrawl? Crouch(Hud hud, PlayerRig rig)
    {
        var buttonObject = hud.CrouchButton;
        if (buttonObject?.GetComponent<Button>() is not { } button) return null;
        var crawl = buttonObject.AddComponent<playerCrawl>();
        crawl.btn1 = button;
        // the picture sits on the button under its word, drawn in its own colours rather than the button's tint
        var picture = buttonObject.CreateChild(MorthaNames.CrouchPicture).AddComponent(new Image
        {
            Rect = new UiRect(0.25f, 0.5f, 0.5f, 0.45f),
            Color = new Rgba(1f, 1f, 1f, 0.9f),
            SortOrder = button.SortOrder + 1,
            RaycastTarget = false,
        });
        crawl.button = picture;
        crawl.player = rig.Player;
        crawl.playerHead = rig.Head.Transform;
        crawl.soundHolder = rig.SoundEffects.Owner;
        crawl.standTexture = CrouchPictures.Standing();
        crawl.crouchTexture = CrouchPictures.Crouching();
        picture.Sprite = crawl.PlayerHukarSig ? crawl.crouchTexture : crawl.standTexture;
        return crawl;
    }

    static SceneObject HuntMusic(Scene scene, GameSounds sounds)
    {
        var holder = scene.CreateObject(MorthaNames.HuntMusic);
        holder.AddComponent(new AudioSource { Clip = sounds[MorthaVoiceSounds.HuntMusic], Loop = true, SpatialBlend = 0f, Volume = 0f });
        holder.AddComponent<fadeUpDownMorthaHunt>();
        return holder;
    }

    /// <summary>Steam rising off the sink while she washes up, with the sound of the washing-up; off until then.</summary>
    static (SceneObject steam, SceneObject sound) Steam(Scene scene, GameSounds sounds)
    {
        var sink = Patrols.Mortha[0].at;
        var steam = scene.CreateObject(MorthaNames.Steam, sink + new Vector3(0f, 1.45f, 1.1f));
        var puff = new Material("DiskSteam", new Rgba(0.85f, 0.86f, 0.88f, 0.22f)) { Blend = BlendMode.Transparent, Unlit = true };
        var clips = new List<AnimationClip>();
        for (int i = 0; i < 4; i++)
        {
            var p = steam.CreateChild(MorthaNames.SteamPuff + i);
            var r = p.AddComponent<MeshRenderer>();
            r.Mesh = MeshBuilder.Sphere(0.22f, 10, 8);
            r.SharedMaterial = puff;
        }
        var rise = new ClipBuilder(MorthaNames.SteamRise, 2.4f).Loop();
        for (int i = 0; i < 4; i++)
        {
            // each puff swells as it rises and thins to nothing at the top, where the loop takes it back down
            float x = (i - 1.5f) * 0.22f, y0 = i * 0.2f;
            rise.Move(MorthaNames.SteamPuff + i, (0f, new Vector3(x, y0, 0f)), (1.2f, new Vector3(x + 0.06f, y0 + 0.45f, 0.03f)), (2.4f, new Vector3(x + 0.12f, y0 + 0.9f, 0.06f)));
            rise.Scale(MorthaNames.SteamPuff + i, (0f, new Vector3(0.5f)), (1.2f, new Vector3(1.3f)), (2.4f, new Vector3(0.1f)));
        }
        var a = steam.AddComponent<Anim>();
        a.Clip = rise.Build();
        a.PlayAutomatically = true;
        var sound = steam.CreateChild(MorthaNames.DishSound);
        sound.AddComponent(new AudioSource { Clip = sounds[MorthaVoiceSounds.Dishes], Loop = true, PlayOnEnable = true, SpatialBlend = 1f, MinDistance = 2f, MaxDistance = 20f });
        steam.SetActive(false);
        return (steam, sound);
    }

    static SceneObject PianoMusic(Scene scene, GameSounds sounds, SceneObject pianoObject)
    {
        var at = pianoObject.Transform.Position;
        var holder = scene.CreateObject(MorthaNames.PianoSound, at);
        holder.AddComponent(new AudioSource { Clip = sounds[MorthaVoiceSounds.PianoTune], Loop = true, PlayOnEnable = true, SpatialBlend = 1f, MinDistance = 3f, MaxDistance = 40f });
        holder.SetActive(false);
        return holder;
    }

    static SceneObject Point(SceneObject parent, string name, Vector3 local)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = local;
        return o;
    }

    /// <summary>A sphere volume around her middle, on her own layer, moving with her.</summary>
    static SceneObject Volume(SceneObject root, string name, float radius)
    {
        var o = Point(root, name, new Vector3(0f, 1.5f, 0f));
        o.Layer = EnemyAIMortha.OwnLayer;
        o.AddComponent(new SphereCollider { Radius = radius, IsTrigger = true });
        return o;
    }

    static AudioClip[] Takes(GameSounds sounds, string prefix, int count) =>
        Enumerable.Range(0, count).Select(i => sounds[prefix + i]).ToArray();
}
