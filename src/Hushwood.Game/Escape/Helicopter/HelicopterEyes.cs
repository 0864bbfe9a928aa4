using System.Numerics;
using Hushwood.Game.Audio;
using Hushwood.Game.Interaction;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Escape;

/// <summary>
/// The button that climbs into the helicopter's cockpit and out again. Inside, the view is the pilot's and the
/// controls give way to the start button; the first time in with everything ready but the manual unread, a warning
/// says the flight may end badly.
/// </summary>
public sealed class HelicopterEyes : ButtonHandler
{
    public static readonly Vector3 CockpitLook = new(0f, 76f, 0f);
    public static readonly Vector3 SteppedOutFacing = new(0f, -180f, 0f);

    public SceneObject player = null!;
    /// <summary>Carries the escapes and the inventory.</summary>
    public SceneObject gameController = null!;
    /// <summary>The cockpit's view, and the pivot it turns on.</summary>
    public SceneObject underBed = null!;
    public SceneObject underBedCam = null!;
    /// <summary>Where the player stands again when he climbs out.</summary>
    public SceneObject playerPosition = null!;
    /// <summary>The player sits in the helicopter.</summary>
    public bool PlayerHiding;
    public SceneObject? joystick, crouchButton, soundHolder, dropButtonHolder, shootButtonHolder, shootGunButtonHolder, throwButtonHolder;
    public SceneObject? pickupButton, openDoorButton, mittenRing, handholdObjects;
    public SceneObject StartButton = null!;
    public SceneObject? ThisCanEndBadlyText;
    /// <summary>The button's pictures: climb in, climb out.</summary>
    public Texture? hideTexture, UnhideTexture;
    public Image? button;
    /// <summary>The warning has been shown.</summary>
    public bool showTextOnes;

    protected override void Start()
    {
        this.Require(player);
        this.Require(gameController);
        this.Require(underBed);
        this.Require(underBedCam);
        this.Require(playerPosition);
        this.Require(StartButton);
        button ??= btn1;
        Picture(hideTexture);
        PlayerHiding = false;
    }

    protected override void Pressed()
    {
        if (!PlayerHiding) ClimbIn();
        else ClimbOut();
        soundHolder?.GetComponent<soundEffects>()?.InOutHeli();
    }

    /// <summary>A catch that starts while he sits in the cockpit takes him out of it first: it plays on his own body.</summary>
    protected override void Update()
    {
        if (PlayerHiding && player.GetComponent<Caught.ICatchRequests>() is { } catches && (catches.morthaTakePlayer || catches.roderuTakePlayer)) ClimbOut();
    }

    void ClimbIn()
    {
        player.SetActive(false);
        PlayerHiding = true;
        underBed.SetActive(true);
        underBedCam.Transform.LocalRotation = Rotations.Euler(CockpitLook);
        foreach (var o in new[] { joystick, crouchButton, dropButtonHolder, shootButtonHolder, shootGunButtonHolder, throwButtonHolder,
                     pickupButton, openDoorButton, mittenRing, handholdObjects })
            Show(o, false);
        Show(StartButton, true);
        Picture(UnhideTexture);
        var exits = gameController.GetComponent<CheckExitDoor>();
        bool ready = exits is { rotorIsFixed: true, gasolineHeliOK: true } && gameController.GetComponent<InventoryController>() is { havehelicopterKey: true };
        if (ready && exits is { playerReadManual: false } && !showTextOnes)
        {
            showTextOnes = true;
            Show(ThisCanEndBadlyText, true);
        }
    }

    void ClimbOut()
    {
        underBed.SetActive(false);
        player.Transform.Position = playerPosition.Transform.Position;
        player.SetActive(true);
        player.Transform.LocalRotation = Rotations.Euler(SteppedOutFacing);
        PlayerHiding = false;
        foreach (var o in new[] { joystick, crouchButton, dropButtonHolder, shootButtonHolder, shootGunButtonHolder, throwButtonHolder, handholdObjects })
            Show(o, true);
        Show(StartButton, false);
        Picture(hideTexture);
    }

    void Picture(Texture? texture)
    {
        if (button != null && texture != null) button.Sprite = texture;
    }

    static void Show(SceneObject? o, bool on) => InventoryController.Show(o, on);
}
