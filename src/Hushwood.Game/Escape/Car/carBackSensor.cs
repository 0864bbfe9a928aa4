using Hushwood.Game.Interaction;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Escape;

/// <summary>
/// The volume behind the car, at the garage's back wall: backing into it lets the car go forward again, and the
/// first time the boot lid is knocked loose.
/// </summary>
public sealed class carBackSensor : Component
{
    public const string HeadClip = "HeadBackward";
    /// <summary>A knocked-off boot lid lies this long before it is cleared away.</summary>
    public const float LooseSeconds = 8f;

    public SceneObject gameController = null!;
    public SceneObject? forwardButton, ReverseButton;
    /// <summary>The boot lid (baklucka), and whether it has come off (loss: loose).</summary>
    public SceneObject? baklucka;
    public bool bakluckaLoss;
    public SceneObject? outOffCarButton;
    public SceneObject? headAnim;
    public SceneObject? carReverseSound1, engineOnSound, crashSound, CarHitTriggers, optionButton;

    protected override void Start() => this.Require(gameController);

    /// <summary>What it feels is a volume too: the car's bumpers (the helicopter's nose).</summary>
    protected override bool HearsVolumes => true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != EscapeNames.CarTag) return;
        if (gameController.GetComponent<checkTheCar>() is { } car)
        {
            car.reverseOK = false;
            car.forwardOK = true;
            car.carMoving = false;
        }
        headAnim?.GetComponent<Animation>()?.Play(HeadClip);
        Show(forwardButton, true);
        Show(ReverseButton, false);
        Show(outOffCarButton, true);
        Show(optionButton, true);
        Show(carReverseSound1, false);
        Show(engineOnSound, true);
        Show(crashSound, true);
        Show(CarHitTriggers, false);
        if (bakluckaLoss) return;
        bakluckaLoss = true;
        if (baklucka.Exists()) CarPart.KnockLoose(Scene, baklucka!, LooseSeconds);
    }

    static void Show(SceneObject? o, bool on) => InventoryController.Show(o, on);
}
