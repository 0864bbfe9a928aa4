using System.Numerics;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.Captors.Roderu;
using Hushwood.Game.Content;
using Hushwood.Game.Content.Sounds;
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
using Anim = Hushwood.Platform.Animation.Animation;

namespace Hushwood.Game.Captors;

/// <summary>
/// Puts Roderu into the house at his chair with everything his mind uses: his figure and clips, the sleeping figure
/// in the chair, his eye and close-range volume, his head's look-at, his voice and steps, the radio's music, the
/// clock's warning, the red eyes, the security key on his belt and his limp bodies. He starts switched off: the
/// morning's wake-up switches him on, or takes him out when Mortha plays alone.
/// </summary>
public static class RoderuWiring
{
    /// <summary>What Roderu brought into the house: the parts the mornings, the nights, the catches and the hiding places are wired to.</summary>
    public sealed record Parts(SceneObject Root, EnemyAIRoderu Ai, SceneObject Body, SceneObject Sleeping, SceneObject Eyes,
        SceneObject EyePoint, SceneObject BoneController, SceneObject ClockSignal, SceneObject RadioSound, SceneObject SecurityKey,
        SleepingRoderu.Parts Asleep);

    public const float BodyRadius = 0.7f, BodyHeight = 3.0f;
    public const float OwnVolumeRadius = 2f, NearRadius = 1.5f, SolidRadius = 0.5f;
    public const float WalkSpeed = 1.8f, WalkAnimSpeed = 1f, TurnSpeed = 2.5f, SleepSeconds = 60f;
    /// <summary>Where the sleeping figure sits: in the chair behind his fifth waypoint, facing the room.</summary>
    public static readonly Vector3 ChairSeat = new(4f, Levels.GroundY, 1.9f);

    public static Parts Attach(Scene scene, GameContent content, House house, PlayerRig rig, Hud hud, ItemsWiring.Parts items, MorthaWiring.Parts mortha)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(house);
        ArgumentNullException.ThrowIfNull(rig);
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(mortha);
        var sounds = content.Sounds;
        var start = house.Starts.Roderu;

        var root = scene.CreateObject(RoderuNames.Parent, start.Position);
        root.Transform.Rotation = start.Rotation;
        root.Tag = RoderuNames.Tag;
        root.Layer = EnemyAIRoderu.OwnLayer;
        var agent = root.AddComponent(new NavAgent { Speed = WalkSpeed, Radius = BodyRadius - 0.1f, Height = BodyHeight, AngularSpeed = 200f });
        var ownVolume = root.AddComponent(new SphereCollider { Radius = OwnVolumeRadius, Center = new Vector3(0f, 1.5f, 0f), IsTrigger = true });
        // a solid body the player cannot walk through: on his own layer, which his eye and hers look through, and
        // solid once his mind is first switched on, so the house's ways are laid out without him standing in them
        var solid = root.AddComponent(new CapsuleCollider { Radius = SolidRadius, Height = BodyHeight, Center = new Vector3(0f, BodyHeight / 2f, 0f) });
        solid.Enabled = false;

        // his standing body, which the sleeping figure stands in for while he sleeps
        var body = root.CreateChild(RoderuNames.Body);
        var figure = RoderuFigure.Build(scene, body);
        var anim = figure.Body.AddComponent<Anim>().WithClips(RoderuFigure.Clips());
        anim.Play(RoderuClips.Idle);

        var asleep = SleepingRoderu.Build(scene, ChairSeat, 0f, sounds[CaughtSounds.RoderuSnore]);
        var sleeping = asleep.Root;

        var bone = root.CreateChild(RoderuNames.BoneController);
        var look = bone.AddComponent(new LookAtMotor { Head = figure.HeadPivot.Transform, YawLimit = 70f, PitchLimit = 30f, TurnSpeed = 120f });
        look.Enabled = false;

        var eyeLocal = figure.EyeLocal;
        var eyePoint = figure.HeadPivot.CreateChild(RoderuNames.EyePoint);
        eyePoint.Transform.LocalPosition = eyeLocal;
        var eyes = figure.HeadPivot.CreateChild(RoderuNames.Eyes);
        eyes.Transform.LocalPosition = eyeLocal + new Vector3(0f, 0f, 0.05f);
        eyes.Transform.LocalRotation = Rotations.Euler(MorthaWiring.EyeTilt, 0f, 0f);
        eyes.AddComponent(new Camera { FieldOfView = MorthaWiring.EyeFieldOfView, FarClip = 30f, Depth = -100f });
        var eye2 = eyes.AddComponent<EnemyEyeRoderu>();
        eye2.myTransform = eyes.Transform;
        eye2.target = rig.Player.Transform;
        eye2.roderu = root;
        eye2.playerCrouch = mortha.Ai.playerHukaKnapp;

        var redEyes = figure.HeadPivot.CreateChild(RoderuNames.RedEyes);
        var red = new Material("RoderuRedEyes", new Rgba(0.9f, 0.05f, 0.02f)) { Unlit = true, Emission = new Rgba(0.9f, 0.05f, 0.02f) };
        foreach (var x in new[] { -0.09f, 0.09f })
        {
            var glow = redEyes.CreateChild("RedEye");
            glow.Transform.LocalPosition = eyeLocal + new Vector3(x, 0f, 0.03f);
            var r = glow.AddComponent<MeshRenderer>();
            r.Mesh = MeshBuilder.Sphere(0.04f, 8, 6);
            r.SharedMaterial = red;
        }
        redEyes.SetActive(false);

        // the security key on his belt
        var key = body.CreateChild(RoderuNames.SecurityKey);
        key.Transform.LocalPosition = new Vector3(0.55f, 1.45f, 0.3f);
        var keyRenderer = key.AddComponent<MeshRenderer>();
        keyRenderer.Mesh = MeshBuilder.Box(new Vector3(0.06f, 0.22f, 0.03f));
        keyRenderer.SharedMaterial = new Material("RoderuSecurityKey", new Rgba(0.75f, 0.62f, 0.25f)) { Smoothness = 0.8f };

        var doorRay = Point(root, RoderuNames.DoorRay, new Vector3(0f, 2f, BodyRadius + 0.1f));
        var checkGround = Point(root, RoderuNames.CheckGround, new Vector3(0f, 0.6f, 0f));

        var steps = Point(root, RoderuNames.Footstep, new Vector3(0f, 0.2f, 0f));
        steps.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 2f, MaxDistance = 30f, Pitch = 0.8f });
        var footstep = steps.AddComponent<RoderuFootstep>();
        footstep.eventHolder = figure.Body;
        footstep.footstepRoderu = Enumerable.Range(0, MorthaVoiceSounds.StepTakes).Select(i => sounds[MorthaVoiceSounds.RoderuStep + i]).ToArray();
        footstep.footstepGrusRoderu = Enumerable.Range(0, MorthaVoiceSounds.GravelTakes).Select(i => sounds[MorthaVoiceSounds.RoderuGravelStep + i]).ToArray();

        var voice = Point(root, RoderuNames.Voice, new Vector3(0f, RoderuFigure.EyeHeight - 0.2f, 0f));
        voice.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 3f, MaxDistance = 35f });
        var mouth = voice.AddComponent<MorthaSounds>();
        mouth.Talk = new[] { sounds[CaughtSounds.RoderuGrunt] };
        mouth.See = new[] { sounds[CaughtSounds.RoderuLaugh] };

        // close by him he sees the player, unless he sleeps
        var near = Point(root, RoderuNames.NearVolume, new Vector3(0f, 1.5f, 0f));
        near.Layer = EnemyAIRoderu.OwnLayer;
        near.AddComponent(new SphereCollider { Radius = NearRadius, IsTrigger = true });
        var nearSight = near.AddComponent<PlayerNearRoderu>();
        nearSight.Roderu = root;
        eye2.near = nearSight;

        root.AddComponent(new DoorwayGuard { agent = agent });

        var clock = scene.CreateObject(RoderuNames.ClockSignal, ChairSeat + new Vector3(-1.5f, 2.2f, -0.9f));
        clock.AddComponent(new AudioSource { Clip = sounds[DoorSounds.YardClock], PlayOnEnable = true, SpatialBlend = 1f, MinDistance = 3f, MaxDistance = 30f });
        clock.AddComponent<ClockSignal>();
        clock.SetActive(false);

        var radio = house.Fittings.Noisemakers.Radio;
        var radioSound = scene.CreateObject(RoderuNames.RadioSound, radio.Transform.Position);
        radioSound.AddComponent(new AudioSource { Clip = sounds[DoorSounds.Radio], Loop = true, PlayOnEnable = true, SpatialBlend = 1f, MinDistance = 3f, MaxDistance = 30f });
        radioSound.SetActive(false);

        var ai = new EnemyAIRoderu { Enabled = false };
        root.AddComponent(ai);
        ai.boneController = bone;
        ai.animationHolder = figure.Body;
        ai.walkSpeed = WalkSpeed;
        ai.walkAnimSpeed = WalkAnimSpeed;
        ai.speed = TurnSpeed;
        ai.attackDistance = 4f;
        ai.myTransform = root.Transform;
        ai.roderuEye = eyePoint.Transform;
        ai.SleepingroderuEye = eyes;
        ai.roderu = body;
        ai.SleepingRoderu = sleeping;
        ai.mortha = mortha.Root;
        ai.camButton = house.Fittings.Security.CamerasButton;
        ai.playerSeePoint = PlayerSeePoint(rig).Transform;
        ai.Player = rig.Player;
        ai.playerPos = rig.MainCamera.Transform;
        ai.navComponent = agent;
        ai.KlockSignal = clock;
        ai.Sleepingtime = SleepSeconds;
        ai.allBedButtons = hud.AllBedButtons;
        ai.doorRay = doorRay;
        ai.checkGround = checkGround;
        ai.gameController = items.Controller;
        ai.playerHukaKnapp = mortha.Ai.playerHukaKnapp;
        ai.playerHukaKnappParent = hud.CrouchButtonParent;
        ai.playerSounds = rig.SoundEffects.Owner;
        ai.morthaSounds = voice;
        ai.morthaRagdoll = RoderuTemplates.Ragdoll(shot: false, content.Items, sounds[SoundNames.Land]);
        ai.morthaForceRagdoll = RoderuTemplates.Ragdoll(shot: true, content.Items, sounds[SoundNames.Land]);
        ai.morthaDisaper = body;
        ai.MorthaHuntMusicHolder = mortha.HuntMusic;
        ai.redEyes = redEyes;
        ai.SecurityKey = key;
        ai.radioSound = radioSound;
        ai.solidBody = solid;
        ai.ownVolume = ownVolume;
        HidingBed Bed(int number) => house.Beds.Single(b => b.Number == number);
        (ai.bedtargetTemp1, ai.bedCam1, ai.soundHolder1) = (Bed(1).LookUnder, Bed(1).View, Bed(1).SoundHolder);
        (ai.bedtargetTemp2, ai.bedCam2, ai.soundHolder2) = (Bed(2).LookUnder, Bed(2).View, Bed(2).SoundHolder);
        (ai.bedtargetTemp3, ai.bedCam3, ai.soundHolder3) = (Bed(3).LookUnder, Bed(3).View, Bed(3).SoundHolder);
        (ai.bedtargetTemp4, ai.bedCam4, ai.soundHolder4) = (Bed(4).LookUnder, Bed(4).View, Bed(4).SoundHolder);

        // Mortha's side of the two of them: she marks her catches on him
        mortha.Ai.roderu = root;

        return new Parts(root, ai, body, sleeping, eyes, eyePoint, bone, clock, radioSound, key, asleep);
    }

    /// <summary>
    /// Hands Roderu to the parts of the game built before and after him that leave him optional: the mornings, the
    /// hand probe (the security key), the beds and their views, the catches, the nights and the lost game.
    /// </summary>
    public static void JoinTheHouse(Parts roderu, Scenes.DayStartWiring.Parts morning, ItemsWiring.Parts items, Hiding.HidingWiring.Parts hiding,
        Caught.CatchWiring.Parts catches, Caught.UnderBedCatchWiring.Parts underBed)
    {
        ArgumentNullException.ThrowIfNull(roderu);
        ArgumentNullException.ThrowIfNull(morning);
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(hiding);
        ArgumentNullException.ThrowIfNull(catches);
        ArgumentNullException.ThrowIfNull(underBed);
        morning.Day.Roderu = roderu.Root;
        items.Probe.Roderu = roderu.Root;
        foreach (var button in hiding.BedButtons) button.roderu = roderu.Root;
        foreach (var view in hiding.BedViews) view.roderu = roderu.Root.Transform;
        // the wardrobes, the crawl holes and the vent hide the player from him as from her
        foreach (var inside in hiding.WardrobeInsides) inside.roderu = roderu.Root;
        foreach (var hole in hiding.CrawlHoles) hole.roderu = roderu.Root;
        if (hiding.Vent is { } vent) vent.roderu = roderu.Root;
        catches.Catch.roderu = roderu.Root;
        catches.Catch.roderuEye = roderu.EyePoint.Transform;
        catches.Night.Roderu = roderu.Root;
        catches.Night.boneControllerRoderu = roderu.BoneController;
        catches.Night.RoderuEyes = roderu.Eyes;
        catches.Night.roderuVisible = roderu.Body;
        catches.Lost.roderu = roderu.Root;
        // his snoring falls silent with the rest of the house when the player is caught or the game is lost
        catches.Catch.snarkSound = roderu.Asleep.Snore;
        catches.Lost.snarkSound = roderu.Asleep.Snore;
        catches.Menu.roderu = roderu.Root;
        underBed.Night.Roderu = roderu.Root;
    }

    /// <summary>The point on the player Roderu follows: low on his body, where the ways of the house can reach it.</summary>
    static SceneObject PlayerSeePoint(PlayerRig rig)
    {
        var point = rig.Player.CreateChild(RoderuNames.PlayerSee);
        point.Transform.LocalPosition = new Vector3(0f, -0.9f, 0f);
        return point;
    }

    static SceneObject Point(SceneObject parent, string name, Vector3 local)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = local;
        return o;
    }
}
