namespace Hushwood.Game.Hiding;

/// <summary>The hide button of bed 2.</summary>
public sealed class bedButton2 : bedButton
{
    public override int Bed => 2;
}
