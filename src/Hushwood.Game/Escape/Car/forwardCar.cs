using Hushwood.Game.Interaction;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Escape;

/// <summary>Forward: the car rolls at the wall in front, and after two rams it goes for the break-out.</summary>
public sealed class forwardCar : ButtonHandler
{
    public const string ForwardClip = "CarForward", EscapeClip = "CarEscape";

    public SceneObject gameController = null!;
    /// <summary>The car's animation holder.</summary>
    public SceneObject carAnimation = null!;
    public SceneObject? forwardButton, outOffCarButton;
    /// <summary>Carries <see cref="carFrontSensor"/>.</summary>
    public SceneObject carSensorFront = null!;
    public SceneObject? carForwardSound, engineOnSound, backCrashSound, CarHitTriggers, optionButton, escapeMusic, mainMusic;

    protected override void Start()
    {
        this.Require(gameController);
        this.Require(carAnimation);
        this.Require(carSensorFront);
    }

    protected override void Pressed()
    {
        if (gameController.GetComponent<checkTheCar>() is { } car) car.carMoving = true;
        var anim = carAnimation.GetComponent<Animation>();
        if (carSensorFront.GetComponent<carFrontSensor>() is { hitGaragedoorCounter: 2f })
        {
            anim?.Play(EscapeClip);
            Show(forwardButton, false);
            Show(outOffCarButton, false);
            Show(optionButton, false);
            Show(carForwardSound, true);
            Show(escapeMusic, true);
            Show(mainMusic, false);
            // the bumpers feel the bricks on the way through as on every other ram
            Show(CarHitTriggers, true);
            return;
        }
        anim?.Play(ForwardClip);
        Show(forwardButton, false);
        Show(outOffCarButton, false);
        Show(carForwardSound, true);
        Show(engineOnSound, false);
        Show(backCrashSound, false);
        Show(CarHitTriggers, true);
        Show(optionButton, false);
    }

    static void Show(SceneObject? o, bool on) => InventoryController.Show(o, on);
}
