using Hushwood.Game.Scenes;
using Hushwood.Platform;
using Hushwood.Platform.Navigation;

namespace Hushwood.Game;

/// <summary>Registers the game's scenes with an engine.</summary>
public static class GameSetup
{
    public static void Install(Engine engine, GameOptions options)
    {
        var content = new Content.GameContent();
        // the house is built at one and a half times life size: the captors are broad and tall, so their
        // paths keep the clearance the player's own body needs
        if (engine.GetSystem<NavigationSystem>() is { } navigation)
        {
            navigation.Settings.AgentRadius = 0.4f;
            navigation.Settings.AgentHeight = 2.6f;
        }
        // whichever scene the game starts in, the advertising start, the interstitial card and the desktop settings come first
        var build = Menu.BuildSettings.Shipped;
        engine.Scenes.Register(SceneNames.Splash, s => { Menu.AppStart.Ensure(s, build); SplashScene.Build(s, content); });
        engine.Scenes.Register(SceneNames.Menu, s => { Menu.AppStart.Ensure(s, build); MenuScene.Build(s, content, build); });
        engine.Scenes.Register(SceneNames.Game, s => { Menu.AppStart.Ensure(s, build); GameScene.Build(s, content, options); });
        engine.Scenes.Register(SceneNames.End, s => { Menu.AppStart.Ensure(s, build); EndScene.Build(s, content); });
    }
}
