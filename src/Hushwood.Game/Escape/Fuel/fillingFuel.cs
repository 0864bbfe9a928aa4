using Hushwood.Game.Interaction;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Escape;

/// <summary>
/// Filling a tank from the gas can. Every frame the view looks for the boat's or the helicopter's filler within
/// reach; with the can in hand the fill button and its meter show, and holding the button pours: ten seconds fill a
/// tank, and the fuel flag of that escape is set. Letting go or looking away keeps what has been poured so far.
/// </summary>
public sealed class fillingFuel : Component
{
    public const float Reach = 4f;
    /// <summary>The meter fills by this much of its length a second while the can pours.</summary>
    public const float FillPerSecond = 0.1f;
    public const string TankOpenClip = "tanklockOpen", TankCloseClip = "tanklockClose";

    public int layerMask;
    public SceneObject gameController = null!;
    public bool playerHoldButton;
    public SceneObject? fillFuelButton, Mittenring, fillFuelMeter;
    public Image fillFuealBar = null!;
    /// <summary>The view the filler is looked for along.</summary>
    public SceneObject doorRay = null!;
    public bool playerTaken;
    public bool playSound;
    public bool noMoreFill;
    public SceneObject? pickUpButton;
    /// <summary>The boat's tank lock, which opens for the can and shuts when the tank is full.</summary>
    public SceneObject? tanklockAnim;
    public SceneObject? fillingGasSoundHolder;
    public bool tanklockAnimPlayed;

    protected override void Start()
    {
        this.Require(gameController);
        this.Require(fillFuealBar);
        this.Require(doorRay);
        // the fillers' own layer and the house's solid default layer, which hides a filler behind a wall
        layerMask = 9;
    }

    protected override void Update()
    {
        if (noMoreFill || playerTaken) return;
        if (!ViewProbe.Cast(doorRay, Reach, layerMask, out var hit))
        {
            LookAway();
            return;
        }
        var filler = hit.Object;
        switch (filler.Tag)
        {
            case SurfaceTags.Wood or SurfaceTags.Concrete or SceneObject.Untagged:
                LookAway();
                break;
            case TargetTags.GasolinePlace or TargetTags.GasolinePlaceHeli:
                AtFiller(filler, boat: filler.Tag == TargetTags.GasolinePlace);
                break;
        }
    }

    void LookAway()
    {
        Show(fillFuelButton, false);
        Show(fillFuelMeter, false);
        Show(Mittenring, false);
        playerHoldButton = false;
        Show(fillingGasSoundHolder, false);
    }

    void AtFiller(SceneObject filler, bool boat)
    {
        if (gameController.GetComponent<InventoryController>() is not { havegasCan: true })
        {
            Show(pickUpButton, true);
            return;
        }
        Show(fillFuelMeter, true);
        Show(fillFuelButton, true);
        Show(Mittenring, true);
        if (!playerHoldButton)
        {
            Show(fillingGasSoundHolder, false);
            return;
        }

        Show(fillingGasSoundHolder, true);
        if (boat && !tanklockAnimPlayed)
        {
            tanklockAnimPlayed = true;
            PlayTankLock(TankOpenClip);
        }
        fillFuealBar.FillAmount += FillPerSecond * Time.DeltaTime;
        if (fillFuealBar.FillAmount < 1f) return;

        if (gameController.GetComponent<CheckExitDoor>() is { } exits)
        {
            if (boat) exits.gasolineOK = true;
            else exits.gasolineHeliOK = true;
        }
        Show(fillFuelMeter, false);
        Show(fillFuelButton, false);
        Show(Mittenring, false);
        // the filler and the hand's hold on it are one cap: a full tank is nothing to reach for
        foreach (var part in filler.Children) if (part.Tag == filler.Tag) part.Tag = SceneObject.Untagged;
        filler.Tag = SceneObject.Untagged;
        if (boat) PlayTankLock(TankCloseClip);
        Show(fillingGasSoundHolder, false);
        fillFuealBar.FillAmount = 0f;
        playerHoldButton = false;
    }

    void PlayTankLock(string clip)
    {
        if (tanklockAnim.Exists() && tanklockAnim!.GetComponent<Animation>() is { } anim) anim.Play(clip);
    }

    static void Show(SceneObject? o, bool on) => InventoryController.Show(o, on);
}
