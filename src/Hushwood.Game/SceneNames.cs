namespace Hushwood.Game;

/// <summary>The scenes of the game, in build order.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string Menu = "Menu";
    public const string Game = "Scene";
    public const string End = "EndScene";
    /// <summary>The engine's demo scene, reached with --scene Playground.</summary>
    public const string Playground = "Playground";
}
