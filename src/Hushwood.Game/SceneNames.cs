namespace Hushwood.Game;

/// <summary>The scenes of the game, in build order.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string Menu = "Menu";
    public const string Game = "Scene";
    public const string End = "EndScene";
}
