using Hushwood.Game.Interaction;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Escape;

/// <summary>The key turned in the car: asks the car whether its motor will start.</summary>
public sealed class startTheCar : ButtonHandler
{
    /// <summary>Carries <see cref="checkTheCar"/>.</summary>
    public SceneObject gameController = null!;

    protected override void Start() => this.Require(gameController);

    protected override void Pressed() => gameController.GetComponent<checkTheCar>()?.startCar();
}
