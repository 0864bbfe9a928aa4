namespace Hushwood.Game.Hiding;

/// <summary>The view from under bed 4.</summary>
public sealed class bedEyes4 : bedEyes
{
    protected override string ViewName => HouseNames.BedCam(4);
}
