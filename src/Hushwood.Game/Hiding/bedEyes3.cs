namespace Hushwood.Game.Hiding;

/// <summary>The view from under bed 3.</summary>
public sealed class bedEyes3 : bedEyes
{
    protected override string ViewName => HouseNames.BedCam(3);
}
