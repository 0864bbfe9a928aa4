namespace Hushwood.Game.Names;

/// <summary>The captors' root objects, by the names the game finds them by.</summary>
public static class CaptorNames
{
    public const string Mortha = "MorthaParent";
    public const string Roderu = "RoderuParent";
}
