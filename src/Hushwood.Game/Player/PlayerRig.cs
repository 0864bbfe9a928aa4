using System.Numerics;
using Hushwood.Game.Audio;
using Hushwood.Game.Content;
using Hushwood.Game.Content.Sounds;
using Hushwood.Game.Settings;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Player;

/// <summary>
/// The player, ready to drop into a scene: the body with its movement, the head and the view with the look and
/// the walking effects, the fall wind, the house's one-shot sounds that go with him, and the on-screen movement
/// stick and swipe pad. The scene wires what lives elsewhere in the house (the ambience faders, Mortha, the ladder
/// sound).
/// </summary>
public sealed class PlayerRig
{

    public const float StandingHeight = 2.4f;
    public const float Radius = 0.5f;
    /// <summary>The head above the body's middle while standing.</summary>
    public const float HeadHeight = 1.356f;
    /// <summary>The floor probe starts just inside the capsule's bottom, so it never meets the player himself.</summary>
    public const float FeetProbeHeight = 0.1f;
    public const float StandingForward = 5f, StandingBackward = 4f, StandingSideways = 5f;
    /// <summary>The one-shots sound this far under the eyes, within a metre of the ears, so at full volume.</summary>
    const float EffectsBelowHead = 0.5f;
    /// <summary>The body starts this far above the floor, the gap it keeps from what it touches.</summary>
    const float Clearance = 0.02f;

    /// <summary>The look pad covers the right part of the screen, where the thumb that looks rests.</summary>
    const float SwipeLeftOfWidth = 0.45f;

    PlayerRig() { }

    public SceneObject Player { get; private init; } = null!;
    public CharacterBody Body { get; private init; } = null!;
    public FPSControllerNEW Controller { get; private init; } = null!;
    public SceneObject Head { get; private init; } = null!;
    public SceneObject MainCamera { get; private init; } = null!;
    public Camera Camera { get; private init; } = null!;
    public CameraFollowExample Look { get; private init; } = null!;
    public Footsteps Footsteps { get; private init; } = null!;
    public Animation HeadBob { get; private init; } = null!;
    public SceneObject FallSoundHolder { get; private init; } = null!;
    public playerFallingSound FallSound { get; private init; } = null!;
    public Joystick MoveStick { get; private init; } = null!;
    public Joystick LookPad { get; private init; } = null!;
    public LookStick LookStick { get; private init; } = null!;
    /// <summary>The house's one-shots, which go with him.</summary>
    public soundEffects SoundEffects { get; private init; } = null!;

    /// <summary>Builds the player standing on the floor point <paramref name="at"/>; his body's middle is 1.2 m above it.</summary>
    public static PlayerRig Build(Scene scene, GameContent content, Vector3 at)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(content);
        if (!float.IsFinite(at.X) || !float.IsFinite(at.Y) || !float.IsFinite(at.Z))
            throw new ArgumentException($"the player cannot stand at {at}", nameof(at));

        var player = scene.CreateObject(HouseNames.Player, at + new Vector3(0f, StandingHeight / 2f + Clearance, 0f));
        player.Tag = PlayerNames.Tag;
        player.Layer = HouseLayers.Player;
        var body = player.AddComponent(new CharacterBody { Height = StandingHeight, Radius = Radius });
        var controller = player.AddComponent<FPSControllerNEW>();
        player.AddComponent<playerResetFloor>().player = player;
        var checkGround = scene.CreateObject("checkGround", new Vector3(0f, -StandingHeight / 2f + FeetProbeHeight, 0f), player);
        var eyeToLadder = scene.CreateObject("eyeToLadder", new Vector3(0f, HeadHeight, 0f), player);

        var head = scene.CreateObject(PlayerNames.Head, new Vector3(0f, HeadHeight, 0f), player);
        var cameraObj = scene.CreateObject(HouseNames.MainCamera, head);
        cameraObj.Tag = PlayerNames.CameraTag;
        var camera = cameraObj.AddComponent(new Camera { FieldOfView = 60f, FarClip = 35f, ClearColor = scene.Render.FogColor });
        var look = cameraObj.AddComponent<CameraFollowExample>();
        cameraObj.AddComponent<AudioSource>();
        var footsteps = cameraObj.AddComponent<Footsteps>();
        // the house's boards and the cellar's concrete share the hard set; the game walks on boards most
        footsteps.footstepConcrete = content.Sounds.Footsteps(FootstepFloor.Wood);
        footsteps.footstepConcreteSticky = content.Sounds.Footsteps(FootstepFloor.ConcreteSticky);
        footsteps.footstepWater = content.Sounds.Footsteps(FootstepFloor.Water);
        footsteps.footstepGrus = content.Sounds.Footsteps(FootstepFloor.Gravel);
        footsteps.footstepMatta = content.Sounds.Footsteps(FootstepFloor.Carpet);
        var headBob = cameraObj.AddComponent<Animation>().WithClips(HeadBobClips.All());

        var fallHolder = scene.CreateObject(PlayerNames.FallSound, player);
        fallHolder.AddComponent(new AudioSource { Volume = 0f });
        var fallSound = fallHolder.AddComponent<playerFallingSound>();
        fallSound.fallWindSound = content.Sounds[SoundNames.FallWind];
        // the house's one-shots go with the player, just under his head: his landings, crouches and hurts are heard
        // where he is, and the rest are things he does
        var effects = SoundPlayerRig.SoundEffects(scene, content.Sounds, Vector3.Zero, player);
        effects.Transform.LocalPosition = new Vector3(0f, HeadHeight - EffectsBelowHead, 0f);

        var stick = MovementStick(scene, content);
        var (pad, lookStick) = SwipePad(scene);

        controller.moveTouchPad = stick;
        controller.cameraPivot = head.Transform;
        controller.forwardSpeed = StandingForward;
        controller.backwardSpeed = StandingBackward;
        controller.sidestepSpeed = StandingSideways;
        controller.footstepScriptHolder = cameraObj;
        controller.headBobAnimHolder = cameraObj;
        controller.FallsoundHolder = fallHolder;
        controller.soundHolder = effects.Owner;
        controller.checkGround = checkGround;
        controller.eyeToLadder = eyeToLadder;

        look.RotateJoystick = lookStick;
        look.player = player.Transform;
        look.playerHead = head.Transform;
        look.playerActive = player;
        look.senseHolder = SensitivityHolder(scene);

        footsteps.headBob = cameraObj;

        return new PlayerRig
        {
            Player = player, Body = body, Controller = controller, Head = head, MainCamera = cameraObj, Camera = camera,
            Look = look, Footsteps = footsteps, HeadBob = headBob, FallSoundHolder = fallHolder, FallSound = fallSound,
            MoveStick = stick, LookPad = pad, LookStick = lookStick, SoundEffects = effects,
        };
    }

    /// <summary>The stick at the lower left: its ring, and the knob above it that follows the thumb.</summary>
    static Joystick MovementStick(Scene scene, GameContent content)
    {
        var parent = scene.CreateObject(PlayerNames.Stick);
        var ring = scene.CreateObject("joystickRingTexture", parent).AddComponent(new ScreenTexture { Texture = content.StickRing, SortOrder = 10 });
        var knob = scene.CreateObject("joystickTexture", parent).AddComponent(new ScreenTexture { Texture = content.StickKnob, SortOrder = 11 });
        ring.Alpha = 0.5f;
        knob.Alpha = 0.5f;
        // off the screen while he plays with the keys, the mouse or a pad
        parent.AddComponent<TouchControl>();
        var stick = parent.AddComponent<Joystick>();
        stick.gui = knob;
        stick.joystickRing = ring;
        return stick;
    }

    /// <summary>
    /// The swipe pad over the right of the screen. Its image has no picture, so the pad keeps its zone instead of
    /// taking the stick's square; a finger on it drives the look stick.
    /// </summary>
    static (Joystick pad, LookStick look) SwipePad(Scene scene)
    {
        var input = scene.Engine.Input;
        var swipe = scene.CreateObject(PlayerNames.Swipe);
        var image = swipe.AddComponent(new ScreenTexture { SortOrder = 5 });
        image.Alpha = 0.025f;
        swipe.AddComponent<TouchControl>();
        var pad = swipe.AddComponent<Joystick>();
        pad.touchPad = true;
        pad.gui = image;
        pad.touchZone = new ScreenRect(SwipeLeftOfWidth * input.ScreenWidth, 0f, (1f - SwipeLeftOfWidth) * input.ScreenWidth, input.ScreenHeight);
        var look = swipe.AddComponent<LookStick>();
        look.pad = pad;
        return (pad, look);
    }

    /// <summary>The holder that came through the load from the menu, or a new one when the game starts on its own.</summary>
    static SceneObject SensitivityHolder(Scene scene)
    {
        if (scene.FindComponent<saveSensitivityData>(includeInactive: true) is { } kept) return kept.Owner;
        var holder = scene.CreateObject(PlayerNames.Sensitivity);
        holder.AddComponent<saveSensitivityData>();
        return holder;
    }
}
