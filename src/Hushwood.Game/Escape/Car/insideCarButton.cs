using Hushwood.Game.Caught;
using Hushwood.Game.Interaction;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Escape;

/// <summary>
/// The button that gets into the old car and out again. In the seat the view is the driver's and the controls
/// give way to the start button; getting out turns a running motor off.
/// </summary>
public sealed class insideCarButton : ButtonHandler
{
    public SceneObject player = null!;
    public SceneObject? mortha;
    /// <summary>The driver's view (it is a seat one hides in), and its pivot.</summary>
    public SceneObject inCoffin = null!;
    public SceneObject underBedCam = null!;
    /// <summary>Where the player stands again beside the car.</summary>
    public SceneObject playerPosition = null!;
    /// <summary>The player sits in the car.</summary>
    public bool PlayerHiding;
    public SceneObject? joystick, crouchButton, soundHolder, dropButtonHolder, shootButtonHolder, shootGunButtonHolder, sprayButtonHolder;
    public SceneObject? spraySoundholder, sprayButton, sprayParticle, pickupButton, openDoorButton, mittenRing;
    public Texture? hideTexture, UnhideTexture;
    public Image? button;
    public float lockRotXNer, lockRotXUpp;
    public SceneObject? startButton, reverseButton, forwardButton;
    public SceneObject gameController = null!;
    public SceneObject? engineOffSound, engineOnSound, engineStartSound;
    /// <summary>The item held in the view.</summary>
    public SceneObject? objectsHolder;

    protected override void Start()
    {
        this.Require(player);
        this.Require(inCoffin);
        this.Require(underBedCam);
        this.Require(playerPosition);
        this.Require(gameController);
        button ??= btn1;
        Picture(hideTexture);
        PlayerHiding = false;
    }

    /// <summary>A catch that starts while he sits in the car takes him out of the seat first: it plays on his own body.</summary>
    protected override void Update()
    {
        if (PlayerHiding && player.GetComponent<ICatchRequests>() is { } catches && (catches.morthaTakePlayer || catches.roderuTakePlayer)) GetOut();
    }

    protected override void Pressed()
    {
        if (!PlayerHiding) GetIn();
        else GetOut();
    }

    void GetIn()
    {
        player.SetActive(false);
        PlayerHiding = true;
        inCoffin.SetActive(true);
        underBedCam.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        if (mortha?.GetComponent<ICaptorWakeUp>() is { } ai) ai.playerNearMortha = false;
        foreach (var o in new[] { joystick, crouchButton, dropButtonHolder, shootButtonHolder, shootGunButtonHolder, sprayButtonHolder,
                     pickupButton, openDoorButton, mittenRing })
            Show(o, false);
        Show(startButton, true);
        Show(engineOffSound, false);
        Show(objectsHolder, false);
        Picture(UnhideTexture);
    }

    void GetOut()
    {
        inCoffin.SetActive(false);
        player.Transform.Position = playerPosition.Transform.Position;
        player.SetActive(true);
        player.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        PlayerHiding = false;
        foreach (var o in new[] { joystick, crouchButton, dropButtonHolder, shootButtonHolder, shootGunButtonHolder, sprayButtonHolder })
            Show(o, true);
        Show(spraySoundholder, false);
        Show(sprayParticle, false);
        foreach (var o in new[] { startButton, reverseButton, forwardButton }) Show(o, false);
        Show(objectsHolder, true);
        if (gameController.GetComponent<checkTheCar>() is { engineOn: true } car)
        {
            Show(engineOffSound, true);
            Show(engineOnSound, false);
            Show(engineStartSound, false);
            car.engineOn = false;
        }
        Picture(hideTexture);
    }

    void Picture(Texture? texture)
    {
        if (button != null && texture != null) button.Sprite = texture;
    }

    static void Show(SceneObject? o, bool on) => InventoryController.Show(o, on);
}
