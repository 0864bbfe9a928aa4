using System.Numerics;
using Hushwood.Game.Settings;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Player;

/// <summary>
/// The look: every frame the look stick turns the player about his vertical axis and pitches his head, at the
/// speed of the stored look sensitivity. The head stops at 80 degrees up and down.
/// </summary>
public sealed class CameraFollowExample : Component
{
    public const float PitchLimit = 80f;
    /// <summary>Degrees per second per unit of speed at a full deflection.</summary>
    const float DegreesPerSpeed = 5f;

    /// <summary>The look stick; without one the component only refreshes its speeds.</summary>
    public LookStick? RotateJoystick;
    public float PitchSpeed = 10f;
    public float YawSpeed = 10f;
    /// <summary>The body turned about its own vertical axis.</summary>
    public Transform? player;
    /// <summary>The head that is pitched.</summary>
    public Transform? playerHead;
    /// <summary>The current pitch in degrees; set it to 0 to level the view.</summary>
    public float rotationx;
    /// <summary>The head is pitched only while this object is active.</summary>
    public SceneObject? playerActive;
    /// <summary>The sensitivity holder.</summary>
    public SceneObject? senseHolder;
    public saveSensitivityData? SensData;

    protected override void Start()
    {
        SensData = Sensitivity();
        if (SensData == null) return;
        YawSpeed = InRange(SensData.sliderValue);
        PitchSpeed = YawSpeed * 0.5f;
    }

    protected override void OnDisable() => Engine.Input.MouseLookWanted = false;

    protected override void Update()
    {
        RefreshPitchSpeed();
        RefreshYawSpeed();
        if (RotateJoystick == null || !RotateJoystick.Exists()) return;
        // the mouse steers this view while the game runs: the window may take the cursor for it, but a paused
        // game (the option screen) needs a free pointer, and so does a player who works the touch controls with it
        Engine.Input.MouseLookWanted = Time.TimeScale > 0f && !Engine.InputMode.TouchControlsShown;
        Look(RotateJoystick.GetAxis(LookStick.Horizontal), RotateJoystick.GetAxis(LookStick.Vertical));
    }

    /// <summary>Half the yaw speed while the player is about, none while he is away (last frame's yaw speed).</summary>
    void RefreshPitchSpeed() => PitchSpeed = playerActive.Exists() && playerActive!.ActiveInHierarchy ? YawSpeed * 0.5f : 0f;

    /// <summary>A sensitivity changed in the options takes effect here, the frame after.</summary>
    void RefreshYawSpeed()
    {
        SensData = Sensitivity();
        if (SensData != null) YawSpeed = InRange(SensData.sliderValue);
    }

    /// <summary>
    /// The stored sensitivity kept to the slider's range: a value written by hand into the settings (a negative one
    /// would turn the look inside out, a huge one spin the view) is taken as the nearest the slider allows.
    /// </summary>
    static float InRange(float sensitivity) =>
        float.IsFinite(sensitivity) ? Math.Clamp(sensitivity, GameModes.MinSensitivity, GameModes.MaxSensitivity) : GameModes.DefaultSensitivity;

    void Look(float h, float v)
    {
        float dt = Time.DeltaTime;
        rotationx += v * PitchSpeed * DegreesPerSpeed * dt;
        player?.Rotate(Vector3.UnitY, h * YawSpeed * DegreesPerSpeed * dt);
        rotationx = Math.Clamp(rotationx, -PitchLimit, PitchLimit);
        if (playerHead == null) return;
        // the head's own yaw goes into its roll, as the head has always been posed
        float previousYaw = playerHead.LocalEulerAngles.Y;
        playerHead.LocalEulerAngles = new Vector3(-rotationx, 0f, previousYaw);
    }

    saveSensitivityData? Sensitivity() => senseHolder.Exists() ? senseHolder!.GetComponent<saveSensitivityData>() : null;
}
