using Hushwood.Game.Audio;
using Hushwood.Game.Interaction;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Hiding;

/// <summary>
/// The coffin's button (the backyard coffin has <see cref="coffinButtonBackyard"/>): a press lays the player in the
/// coffin with the lid shut over him, where his body is out of everyone's reach; the next press lifts the lid and
/// puts him back beside it. The captors are told nothing: he is safe only because there is nobody to find.
/// </summary>
public class coffinButton : ButtonHandler
{
    public SceneObject? player;
    public SceneObject? mortha;
    /// <summary>The view from inside, and its camera.</summary>
    public SceneObject? inCoffin;
    public Transform? underBedCam;
    /// <summary>The lid's hinge.</summary>
    public Transform? coffinLock;
    public Transform? playerPosition;
    public HidingControls controls = new();
    /// <summary>The pepper spray's button and its mist, and the holder of its sprayer: filled when the spray comes into the house.</summary>
    public SceneObject? spraySoundholder, sprayButton, sprayParticle;
    public SceneObject? soundHolder;
    public Texture? hideTexture, UnhideTexture;
    public Image? button;
    /// <summary>The button's word: what a press does now.</summary>
    public Text? label;
    /// <summary>The lid's pitch in degrees shut from inside, and lifted.</summary>
    public float lockRotXNer, lockRotXUpp = -75f;

    /// <summary>He lies in the coffin.</summary>
    public bool PlayerHiding;

    protected override void Awake()
    {
        base.Awake();
        this.Require(player);
        this.Require(inCoffin);
        this.Require(underBedCam);
        this.Require(coffinLock);
        this.Require(playerPosition);
        ShowPicture();
    }

    protected override void Pressed()
    {
        if (PlayerHiding) ClimbOut();
        else LieDown();
    }

    void LieDown()
    {
        player!.SetActive(false);
        PlayerHiding = true;
        inCoffin!.SetActive(true);
        underBedCam!.LocalRotation = Rotations.Euler(0f, -180f, 0f);
        coffinLock!.LocalRotation = Rotations.Euler(lockRotXNer, 0f, 0f);
        if (mortha?.GetComponent<IHidingFlags>() is { } m) m.playerNearMortha = false;
        controls.HideAll();
        Sounds?.CoffinIn();
        ShowPicture();
    }

    void ClimbOut()
    {
        inCoffin!.SetActive(false);
        player!.Transform.Position = playerPosition!.Position + new System.Numerics.Vector3(0f, Player.PlayerRig.StandingHeight / 2f + 0.02f, 0f);
        player.SetActive(true);
        player.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        coffinLock!.LocalRotation = Rotations.Euler(lockRotXUpp, 0f, 0f);
        PlayerHiding = false;
        controls.ShowAgain();
        sprayButton?.SetActive(false);
        sprayParticle?.SetActive(false);
        if (spraySoundholder?.GetComponent<IPepperSpray>() is { } spray) spray.sprayTime = false;
        Sounds?.CoffinUt();
        ShowPicture();
    }

    void ShowPicture()
    {
        if (button != null) button.Sprite = PlayerHiding ? UnhideTexture : hideTexture;
        if (label != null) label.Value = PlayerHiding ? "Out" : "Hide";
    }

    soundEffects? Sounds => soundHolder?.GetComponent<soundEffects>();
}

/// <summary>The pepper spray's sprayer, as the coffin lets go of it when the player climbs out.</summary>
public interface IPepperSpray
{
    bool sprayTime { get; set; }
}
