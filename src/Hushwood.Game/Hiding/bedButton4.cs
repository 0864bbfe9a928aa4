namespace Hushwood.Game.Hiding;

/// <summary>The hide button of bed 4.</summary>
public sealed class bedButton4 : bedButton
{
    public override int Bed => 4;
}
