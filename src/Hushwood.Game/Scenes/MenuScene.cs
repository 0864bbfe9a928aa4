/*
 * Builds the menu's objects in one pass and wires their components by reference; it holds no
 * per-frame logic. The order of building matters, because later pieces take earlier ones: the
 * click holder, message text, info button and panel roots must exist before the components that
 * are handed them. The main buttons, the consent prompt and the option screen hang on one canvas,
 * and sort orders decide which covers which. The small helpers at the end make the web buttons,
 * the music holders, the lasting sensitivity holder and the painted wall.
 */
using Hushwood.Game.Content;
using Hushwood.Game.Content.Sounds;
using Hushwood.Game.Menu;
using Hushwood.Game.Options;
using Hushwood.Game.Pause;
using Hushwood.Game.Settings;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Scenes;

/// <summary>
/// The menu: the house's mark and title over a dark wall, the consent prompt on the first start, the main buttons
/// (Play, privacy, the maker's pages, Quit), and behind Play the option screen where the game is set up and started.
/// The nightmare look turns the wall red; the music of the look plays while music is on.
/// </summary>
public static class MenuScene
{
    public const string MenuButtons = "MenuButtons", PlayButton = "PlayButton", PrivacyButton = "PrivacyButton";
    /// <summary>
    /// Some strings differ from their constants (StoreButton is "MoreGamesButton", InfoButton below
    /// is "iapButton"), so look objects up through the constants.
    /// </summary>
    public const string StoreButton = "MoreGamesButton", VideoButton = "VideoButton", WebsiteButton = "MoreInfoButton", QuitButton = "QuitButton";
    public const string InfoButton = "iapButton", ConsentPanel = "GDPRmenu", AcceptButton = "AcceptButton", RejectButton = "RejectButton";
    public const string LoadingScreen = "LoadingScreen", MenuMessage = "MenuMessage";

    /// <summary>
    /// Base of the menu's sort orders: wall 10, mark and words 11, buttons 12, message 15, consent
    /// 30 to 32. The loading panel counts from OptionScreen.Order instead, to lie over the options.
    /// </summary>
    const int Order = 10;

    public static void Build(Scene scene, GameContent content) => Build(scene, content, BuildSettings.Shipped);

    /// <summary>
    /// The build settings supply only the addresses behind the web buttons.
    /// </summary>
    public static void Build(Scene scene, GameContent content, BuildSettings build)
    {
        var cam = scene.CreateObject("Main Camera").AddComponent<Camera>();
        cam.ClearColor = new Rgba(0.03f, 0.02f, 0.03f);

        var click = scene.CreateObject("ljudHolder");
        click.AddComponent<AudioSource>();
        var clicks = click.AddComponent<ButtonClicks>();
        clicks.buttonclick = content.Sounds[SoundNames.ButtonClick];
        clicks.bearTrap = content.Sounds[SoundNames.ButtonClick];
        var menuSound = click.AddComponent<soundEffectsMenu>();
        menuSound.knappLjud = content.Sounds[SoundNames.ButtonClick];
        var music = MusicHolder(scene, content, SoundHolderNames.Music);
        var nightmareMusic = MusicHolder(scene, content, SoundHolderNames.MusicNightmare);
        // the holder of the look's music is on; the other waits
        bool nightmare = GameModes.Nightmare(scene.Engine.Settings);
        // Both holders exist whichever look is stored, since the option screen is handed both.
        // After these two lines exactly one is active.
        music.SetActive(!nightmare);
        nightmareMusic.SetActive(nightmare);

        var canvas = scene.CreateObject("Canvas");
        var back = canvas.CreateChild("Menubackground");
        var wall = back.AddComponent<Image>();
        wall.SortOrder = Order;
        wall.RaycastTarget = false;
        var looks = back.AddComponent<ChangeTextureNightmareMenu1>();
        looks.Original = MenuWall(false);
        looks.Nightmare = MenuWall(true);
        // Set here as well as handed to the component, so the wall starts in the stored look.
        wall.Sprite = nightmare ? looks.Nightmare : looks.Original;

        var mark = canvas.CreateChild("MenuLogo").AddComponent<Image>();
        mark.Rect = new UiRect(0.5f, 0.05f, 0f, 0.26f);
        // The rect's width is 0 because the width comes from here, in screen heights. Equal to the
        // rect's height, it keeps the mark square in any window shape.
        mark.AspectWidthInHeights = 0.26f;
        mark.Sprite = content.LogoPlain;
        mark.Color = new Rgba(1, 1, 1, 0.85f);
        mark.SortOrder = Order + 1;
        mark.RaycastTarget = false;

        var title = OptionKit.Words(canvas, "Title", "HUSHWOOD", new UiRect(0, 0.3f, 1, 0.09f), 0.08f, new Rgba(0.82f, 0.74f, 0.62f), Order + 1);
        var titleColour = title.AddComponent<ChangeToNightmareColorMenu>();
        // The same colour the title was made with above; change both together, or the title shifts
        // shade when the normal look is applied.
        titleColour.normalColour = new Rgba(0.82f, 0.74f, 0.62f);
        titleColour.nightmareColour = new Rgba(0.86f, 0.22f, 0.16f);
        OptionKit.Words(canvas, "Subtitle", "Five days. Four ways out. Keep quiet.", new UiRect(0, 0.385f, 1, 0.045f), 0.032f, new Rgba(0.6f, 0.55f, 0.5f), Order + 1);

        // the main buttons
        var buttons = canvas.CreateChild(MenuButtons);
        var buttonKeys = buttons.AddComponent<MenuNavigation>();
        // Rows start 0.074 apart and are 0.062 high, leaving a gap of 0.012. Row 5 runs from 0.83
        // to 0.892, just above the message at 0.92; a row 6 would reach 0.966 and overlap it.
        Button MainButton(string name, string words, int row) =>
            OptionKit.Button(buttons, name, words, new UiRect(0.38f, 0.46f + row * 0.074f, 0.24f, 0.062f), Order + 2, row == 0 ? OptionKit.ButtonColour : OptionKit.QuietButtonColour);
        var play = MainButton(PlayButton, "Play", 0);
        var privacy = MainButton(PrivacyButton, "Privacy", 1);
        var store = MainButton(StoreButton, "More games", 2);
        var video = MainButton(VideoButton, "Trailer", 3);
        var website = MainButton(WebsiteButton, "Website", 4);
        var quit = MainButton(QuitButton, "Quit", 5);
        buttonKeys.FirstFocus = play.GetComponent<Button>();

        // One line of text shared by the four web buttons, empty and hidden at first.
        var message = OptionKit.Words(canvas, MenuMessage, "", new UiRect(0.1f, 0.92f, 0.8f, 0.05f), 0.026f, OptionKit.WarningColour, Order + 5);
        message.Owner.SetActive(false);
        var info = OptionKit.Button(canvas, InfoButton, "i", new UiRect(0.95f, 0.03f, 0f, 0.06f) with { }, Order + 2, OptionKit.QuietButtonColour);
        info.AspectWidthInHeights = 0.06f;
        Web<ClickMoregamesButton>(store, build.StoreUrl, message, click);
        Web<ClickRadioButton>(video, build.VideoUrl, message, click);
        Web<clickMoreInfo>(website, build.WebsiteUrl, message, click);
        Web<clickMoreInfo2>(info, build.WebsiteUrl, message, click);
        var leave = quit.AddComponent<clickQuitButton>();
        leave.btn1 = quit;
        leave.ljudHolder = click;

        // the consent prompt, over the buttons until it has been answered once
        var consent = OptionKit.Panel(canvas, ConsentPanel, Order + 20, new Rgba(0.03f, 0.02f, 0.025f, 0.96f));
        var consentKeys = consent.AddComponent<MenuNavigation>();
        OptionKit.Words(consent, "ConsentTitle", "Before the first night", new UiRect(0.1f, 0.22f, 0.8f, 0.08f), 0.05f, OptionKit.LabelColour, Order + 21);
        OptionKit.Words(consent, "ConsentText",
            "Now and then, between days, the game shows a card of its own in place of an advertisement.\n" +
            "May it choose those cards for you? Nothing is sent anywhere; you can answer again from Privacy.",
            new UiRect(0.15f, 0.34f, 0.7f, 0.2f), 0.03f, OptionKit.DimColour, Order + 21);
        var accept = OptionKit.Button(consent, AcceptButton, "Yes", new UiRect(0.3f, 0.62f, 0.17f, 0.075f), Order + 22);
        var reject = OptionKit.Button(consent, RejectButton, "No", new UiRect(0.53f, 0.62f, 0.17f, 0.075f), Order + 22, OptionKit.QuietButtonColour);
        consentKeys.FirstFocus = accept;
        var answer = consent.AddComponent<CheckingGDPRoption>();
        answer.GDPRmenu = consent;
        answer.menuButtons = buttons;
        answer.acceptButton = accept;
        answer.rejectButton = reject;
        // Privacy is handed the same panel as the first start, so a player can answer again
        // without a second prompt.
        var privacyButton = privacy.AddComponent<clickPrivacyOption>();
        privacyButton.btn1 = privacy;
        privacyButton.GDPRmenu = consent;
        privacyButton.menuButtons = buttons;
        var startApp = canvas.AddComponent<StartTheApp>();
        startApp.GDPRmenu = consent;
        startApp.menuButtons = buttons;
        startApp.iapButton = info.Owner;

        // behind Play: the option screen, where the game is set up and started
        var options = OptionScreen.Build(scene, canvas, new OptionScreen.Context(false, music, nightmareMusic,
            SensitivityHolder(scene), back, click));
        // Built complete but hidden; the Play button's component below holds the root.
        options.Root.SetActive(false);
        var playClick = play.AddComponent<ClickPlayButton>();
        playClick.btn1 = play;
        playClick.allButtons = buttons;
        playClick.OptionButtons = options.Root;
        playClick.iapButton = info.Owner;
        playClick.ljudHolder = click;
        // The Back button and the back key share one handler, so both ways out of the options do
        // the same.
        options.Back.Clicked += playClick.BackToButtons;
        options.Keys.Back += playClick.BackToButtons;

        var loading = OptionKit.Panel(canvas, LoadingScreen, OptionScreen.Order + 50, Rgba.Black);
        OptionKit.Words(loading, "LoadingText", "Loading…", new UiRect(0, 0.45f, 1, 0.1f), 0.05f, OptionKit.LabelColour, OptionScreen.Order + 51);
        loading.SetActive(false);

        var start = options.Start.AddComponent<ClickContinueButton>();
        // Must be set before the component's Start runs, which requires it and subscribes to its
        // click.
        start.btn1 = options.Start;
        // The start button's own object: a click hides it once the load is asked for, so it can't
        // be pressed again.
        start.button = options.Start.Owner;
        start.LoadingScreen = loading;
        start.ljudHolder = click;
        var startToo = options.Start.AddComponent<ClickContinueButton2>();
        startToo.btn1 = options.Start;
        startToo.LoadingScreen = loading;
        startToo.allButtons = buttons;
        startToo.optionBackground = options.Root;
        startToo.ljudHolder = click;
    }

    /// <summary>
    /// The fields are set through the WebButton base, so one helper serves each kind of web button.
    /// </summary>
    static void Web<T>(Button button, string url, Text message, SceneObject click) where T : WebButton, new()
    {
        var web = button.AddComponent<T>();
        web.btn1 = button;
        web.url = url;
        web.message = message;
        web.ljudHolder = click;
    }

    static SceneObject MusicHolder(Scene scene, GameContent content, string name)
    {
        var o = scene.CreateObject(name);
        var source = o.AddComponent<AudioSource>();
        // The name serves as both object name and sound key, so the two must stay the same.
        source.Clip = content.Sounds[name];
        source.Loop = true;
        // Switching the holder on is what starts its music, so SetActive is enough to change
        // tracks.
        source.PlayOnEnable = true;
        source.Channel = AudioChannel.Music;
        o.AddComponent<stopMusik>();
        return o;
    }

    /// <summary>The sensitivity holder that outlives the load of the game, made once a run.</summary>
    static SceneObject SensitivityHolder(Scene scene)
    {
        // Inactive objects are searched too, or a switched-off holder would be missed and a second
        // one made. The component marks its owner to survive loads, so a later menu finds it here.
        if (scene.FindComponent<saveSensitivityData>(includeInactive: true) is { } kept) return kept.Owner;
        var holder = scene.CreateObject(PlayerNames.Sensitivity);
        holder.AddComponent<saveSensitivityData>();
        return holder;
    }

    /// <summary>The menu's wall: dark boards, or the same boards bled red for the nightmare.</summary>
    static Texture MenuWall(bool nightmare) => SharedTextures.Once(nightmare ? "MenuWallNightmare" : "MenuWall", () =>
        TexturePainter.Paint(nightmare ? "MenuWallNightmare" : "MenuWall", 128, (u, v) =>
        {
            // Squeezing u to 0.3 stretches the noise about threefold along u, which gives long
            // streaks like wood grain.
            float grain = TexturePainter.Fractal(u * 0.3f, v, 8, 3, 17);
            // Brightness is 1 at (0.5, 0.45) and falls with squared distance to a floor of 0.1. At
            // corner (0, 0) the sum is 0.4525 × 2.6 = 1.18, held to 1; without the cap the factor
            // would go below zero.
            float vignette = 1f - 0.9f * MathF.Min(1f, ((u - 0.5f) * (u - 0.5f) + (v - 0.45f) * (v - 0.45f)) * 2.6f);
            float k = (0.05f + grain * 0.05f) * vignette;
            // With k at 0.075 the nightmare gives red 0.26 against green 0.04, the plain wall
            // about 0.08 and 0.07. The added 0.02 keeps some red in the darkest corners.
            return nightmare ? new Rgba(k * 3.2f + 0.02f, k * 0.5f, k * 0.45f) : new Rgba(k * 1.1f, k * 0.9f, k * 0.95f);
        }));
}
