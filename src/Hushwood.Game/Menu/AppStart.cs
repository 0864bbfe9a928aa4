using Hushwood.Game.Options;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Menu;

/// <summary>
/// The object that lives for the whole run, whichever scene the game starts in: the advertising start, the
/// interstitial card and the desktop settings kept in effect. Each scene's builder asks for it; the first makes it.
/// </summary>
public static class AppStart
{
    public const string Name = "AppStart";
    public const string CardName = "InterstitialCard", CardCloseName = "InterstitialClose";
    const int CardOrder = 1000;

    public static SceneObject Ensure(Scene scene, BuildSettings build)
    {
        if (scene.FindIncludingInactive(Name) is { } kept) return kept;
        var app = scene.CreateObject(Name);
        app.SurvivesLoad = true;
        app.AddComponent<MyAppStart>().appKey = build.AdAppKey;
        app.AddComponent<DesktopSettingsApplier>();

        var card = OptionKit.Panel(app, CardName, CardOrder, new Rgba(0.03f, 0.02f, 0.02f, 0.98f));
        var keys = card.AddComponent<MenuNavigation>();
        OptionKit.Words(card, "InterstitialTitle", "HUSHWOOD", new UiRect(0.1f, 0.2f, 0.8f, 0.12f), 0.09f, new Rgba(0.75f, 0.2f, 0.15f), CardOrder + 1);
        OptionKit.Words(card, "InterstitialTip", "A tip from the house: she hears doors more than footsteps.\nA closed door is a question; an open one is an answer.",
            new UiRect(0.15f, 0.4f, 0.7f, 0.2f), 0.035f, OptionKit.LabelColour, CardOrder + 1);
        var close = OptionKit.Button(card, CardCloseName, "Close", new UiRect(0.42f, 0.7f, 0.16f, 0.08f), CardOrder + 2, keyHint: "Enter");
        keys.FirstFocus = close;
        var shown = app.AddComponent<InterstitialCard>();
        shown.card = card;
        shown.closeButton = close;
        return app;
    }
}
