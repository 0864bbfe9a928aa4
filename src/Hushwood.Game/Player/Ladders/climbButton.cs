using Hushwood.Game.Interaction;

namespace Hushwood.Game.Player.Ladders;

/// <summary>The climb button: starts the climb of the ladder the player stands at.</summary>
public sealed class climbButton : ButtonHandler
{
    public PlayerclimbLadder climb = null!;

    protected override void Start() => this.Require(climb);

    protected override void Pressed() => climb.climbButtonPressed();
}
