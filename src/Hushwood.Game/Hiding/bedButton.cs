using Hushwood.Game.Audio;
using Hushwood.Game.Interaction;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Hiding;

/// <summary>
/// The hide button of bed 1 (<see cref="bedButton2"/> to <see cref="bedButton4"/> for the others): a press slides the
/// player under the bed, where his body leaves the house and the view from the floor takes its place, and tells the
/// captors which bed he lies under; the next press brings him out at the bed's stand-up point, facing the bed's way.
/// </summary>
public class bedButton : ButtonHandler
{
    public SceneObject? player;
    public SceneObject? mortha;
    /// <summary>Filled once Roderu walks the house.</summary>
    public SceneObject? roderu;
    /// <summary>The view from under the bed, and its camera, turned to look out when he slides in.</summary>
    public SceneObject? underBed;
    public Transform? underBedCam;
    /// <summary>Where he stands up again.</summary>
    public Transform? playerPosition;
    public HidingControls controls = new();
    public SceneObject? soundHolder;
    public Texture? hideTexture, UnhideTexture;
    public Image? button;
    /// <summary>The button's word: what a press does now.</summary>
    public Text? label;

    /// <summary>He lies under this bed.</summary>
    public bool PlayerHiding;

    /// <summary>Which bed this button hides under (1 to 4).</summary>
    public virtual int Bed => 1;

    /// <summary>The heading he stands up with beside this bed.</summary>
    public static float StandHeading(int bed) => bed switch { 3 => -90f, 4 => 90f, _ => 180f };

    protected override void Awake()
    {
        base.Awake();
        this.Require(player);
        this.Require(underBed);
        this.Require(underBedCam);
        this.Require(playerPosition);
        ShowPicture();
    }

    protected override void Pressed()
    {
        if (PlayerHiding) ComeOut();
        else SlideUnder();
    }

    void SlideUnder()
    {
        player!.SetActive(false);
        PlayerHiding = true;
        underBed!.SetActive(true);
        underBedCam!.LocalRotation = Rotations.Euler(0f, 90f, 0f);
        foreach (var captor in Captors())
        {
            captor.UnderBed(Bed, true);
            captor.playerNearMortha = false;
        }
        controls.HideAll();
        Sounds?.underBed();
        ShowPicture();
    }

    void ComeOut()
    {
        underBed!.SetActive(false);
        player!.Transform.Position = playerPosition!.Position + new System.Numerics.Vector3(0f, Player.PlayerRig.StandingHeight / 2f + 0.02f, 0f);
        player.SetActive(true);
        player.Transform.LocalRotation = Rotations.Euler(0f, StandHeading(Bed), 0f);
        PlayerHiding = false;
        foreach (var captor in Captors()) captor.UnderBed(Bed, false);
        controls.ShowAgain();
        Sounds?.fromBed();
        ShowPicture();
    }

    /// <summary>The under-bed catch takes over: he no longer lies here for this button.</summary>
    public void Forget()
    {
        PlayerHiding = false;
        ShowPicture();
    }

    IEnumerable<IHidingFlags> Captors()
    {
        if (mortha?.GetComponent<IHidingFlags>() is { } m) yield return m;
        if (roderu?.GetComponent<IHidingFlags>() is { } r) yield return r;
    }

    void ShowPicture()
    {
        if (button != null) button.Sprite = PlayerHiding ? UnhideTexture : hideTexture;
        if (label != null) label.Value = PlayerHiding ? "Out" : "Hide";
    }

    soundEffects? Sounds => soundHolder?.GetComponent<soundEffects>();
}
