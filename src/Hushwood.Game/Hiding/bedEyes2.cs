namespace Hushwood.Game.Hiding;

/// <summary>The view from under bed 2.</summary>
public sealed class bedEyes2 : bedEyes
{
    protected override string ViewName => HouseNames.BedCam(2);
}
