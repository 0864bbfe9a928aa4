namespace Hushwood.Game.Hiding;

/// <summary>The hide button of bed 3.</summary>
public sealed class bedButton3 : bedButton
{
    public override int Bed => 3;
}
