using Hushwood.Game.Interaction;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Escape;

/// <summary>Reverse: the car backs into the wall behind it, from wherever the last ram left it.</summary>
public sealed class reverseCar : ButtonHandler
{
    /// <summary>The first reverse starts from where the car stood; the later ones from the wall in front.</summary>
    public const string FirstClip = "CarReverse", LaterClip = "CarReverse2";

    public SceneObject gameController = null!;
    public SceneObject carAnimation = null!;
    public SceneObject? reverseButton, outOffCarButton;
    public bool reverse1Played;
    public SceneObject? carReverseSound1, engineOnSound, frontCrashSound, frontCrashSound2, CarHitTriggers, optionButton;

    protected override void Start()
    {
        this.Require(gameController);
        this.Require(carAnimation);
    }

    protected override void Pressed()
    {
        if (gameController.GetComponent<checkTheCar>() is { } car) car.carMoving = true;
        carAnimation.GetComponent<Animation>()?.Play(reverse1Played ? LaterClip : FirstClip);
        reverse1Played = true;
        Show(reverseButton, false);
        Show(outOffCarButton, false);
        Show(carReverseSound1, true);
        Show(engineOnSound, false);
        Show(frontCrashSound, false);
        Show(frontCrashSound2, false);
        Show(CarHitTriggers, true);
        Show(optionButton, false);
    }

    static void Show(SceneObject? o, bool on) => InventoryController.Show(o, on);
}
