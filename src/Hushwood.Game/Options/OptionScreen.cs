/*
 * Builds the option screen's object tree in one pass: Build makes the root panel, the tabs, five
 * pages and the two bottom buttons, then hands back the pieces its caller needs. Each page method
 * lays out rows through OptionKit and puts a component on each widget, telling it which setting
 * key, holder or neighbour it works with. Nothing here reads or stores a setting; that is left to
 * those components. Several arrays run in parallel (tab names with pages, dropdown entries with
 * stored values, key columns with slots), so an entry added to one needs its partner in the other.
 * The class keeps no state between calls.
 */
using Hushwood.Game.Menu;
using Hushwood.Game.Settings;
using Hushwood.Platform.Input;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Services;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Options;

/// <summary>
/// The option screen, the same in the menu and in the game: tabs along the top, one page of rows under them, and
/// its own buttons along the bottom. In the menu the first page sets up the game (difficulty, captors, extra locks,
/// fog, the nightmare look, music, look sensitivity, graphics) and the bottom holds Back and Start; in the game the
/// first page holds the look sensitivity and the music, and the bottom Back to the game and Leave to the menu. The
/// display, sound, controls and keys pages are the desktop's own. Every choice is written to the settings at once.
/// </summary>
public static class OptionScreen
{
    /// <summary>Names the game and the tests look up.</summary>
    public const string MenuRootName = "OptionButtons", GameRootName = HouseNames.OptionMenu;
    public const string BackButtonName = "OptionBackButton";
    /// <summary>
    /// The right-hand bottom button takes one of these two names, by Context.InGame, while the
    /// left-hand one is BackButtonName in both forms.
    /// </summary>
    public const string StartButtonName = "ContinueButton", LeaveButtonName = "BackToMenuButton";
    /// <summary>
    /// ChooseEnemyName names the whole row, not a widget: the row object is what GamePage hands to
    /// DiffEasyTextCheck.
    /// </summary>
    public const string DifficultyName = "DifficultyDropdown", CaptorsName = "CaptorDropdown", ChooseEnemyName = "ChooseEnemy";
    public const string FollowerName = "FollowerToggle";
    public const string LocksName = "ExtraLockToggle", FogName = "FogToggle", NightmareName = "NightmareToggle", MusicName = "MusicToggle";
    public const string SensitivityName = "SensitivitySlider", GraphicsName = "GraphicsDropdown";
    public const string WindowModeName = "WindowModeDropdown", ResolutionName = "ResolutionDropdown", VSyncName = "VSyncToggle";
    public const string FrameCapName = "FrameCapDropdown", FieldOfViewName = "FieldOfViewSlider", BrightnessName = "BrightnessSlider";
    public const string MasterName = "MasterVolumeSlider", MusicVolumeName = "MusicVolumeSlider", EffectsName = "EffectsVolumeSlider";
    public const string SkipCardsName = "SkipCardsToggle";
    public const string CaptionsName = "CaptionsToggle", MouseName = "MouseSensitivitySlider", InvertYName = "InvertYToggle";
    public const string ResetKeysName = "ResetKeysButton", KeysMessageName = "KeysMessage";
    /// <summary>
    /// The index is the tab's place in Build's tabNames, so reordering the tabs changes which page
    /// a name such as OptionTab1 finds.
    /// </summary>
    public static string TabName(int i) => "OptionTab" + i;
    /// <summary>
    /// The slot is written as its enum member's name, so the pad cell of an action ends in
    /// "_Gamepad".
    /// </summary>
    public static string BindingName(string action, BindingSlot slot) => "bind_" + action + "_" + slot;

    /// <summary>Drawn over the game's controls and captions.</summary>
    public const int Order = 200;

    /// <summary>What the screen's first page and buttons work on.</summary>
    public sealed record Context(bool InGame, SceneObject? MusicHolder, SceneObject? NightmareMusicHolder, SceneObject? SensitivityHolder,
        SceneObject? ImageHolder, SceneObject? ClickHolder);

    /// <summary>
    /// Start is whichever button stands at the bottom right: it starts the game in the menu but
    /// leaves it when Context.InGame is set, so a caller must know which form it built before
    /// acting on a click.
    /// </summary>
    public sealed record Parts(SceneObject Root, MenuNavigation Keys, OptionTabs Tabs, Button Back, Button Start, SensitivitySlider Sensitivity,
        Toggle Music, KeyRemapper Remapper);

    /// <summary>
    /// Pages come before OptionTabs because it is given the finished arrays, and the navigation
    /// comes before the keys page because the remapper needs it. Build attaches no click handler to
    /// the two bottom buttons; it returns them in Parts.
    /// </summary>
    public static Parts Build(Scene scene, SceneObject parent, Context context)
    {
        // Draw orders count up from here: panel 200, title 201, tabs and bottom buttons 202, rows
        // 203, ticks and cell labels 204, and the key prompt 213 with its words at 214. A new
        // layer has to fit between these.
        var root = OptionKit.Panel(parent, context.InGame ? GameRootName : MenuRootName, Order, OptionKit.PanelColour);
        var keys = root.AddComponent<MenuNavigation>();
        OptionKit.Words(root, "OptionTitle", context.InGame ? "Paused" : "Set up the night", new UiRect(0.1f, 0.035f, 0.8f, 0.07f), 0.055f, OptionKit.LabelColour, Order + 1);

        string[] tabNames = { "Game", "Display", "Sound", "Controls", "Keys" };
        var tabs = new Button[tabNames.Length];
        var pages = new SceneObject[tabNames.Length];
        // Tabs are 0.136 wide at a pitch of 0.148, which leaves a gap of 0.012; the fifth starts
        // at 0.732 and ends at 0.868, so a sixth would run off the right edge.
        for (int i = 0; i < tabNames.Length; i++)
        {
            tabs[i] = OptionKit.Button(root, TabName(i), tabNames[i], new UiRect(0.14f + i * 0.148f, 0.125f, 0.136f, 0.06f), Order + 2, OptionKit.QuietButtonColour, 0.03f);
            pages[i] = root.CreateChild("OptionPage" + i);
        }

        // Only page 0 depends on where the screen is opened. Both builders return the same pair,
        // so the rest of Build need not tell them apart.
        var (sensitivity, music) = context.InGame ? PausePage(pages[0], context) : GamePage(scene, pages[0], context);
        DisplayPage(pages[1]);
        SoundPage(pages[2]);
        ControlsPage(pages[3]);
        // The remapper gets the navigation so it can switch it off while it waits for a key;
        // otherwise Escape would reach the menu as well.
        var remapper = KeysPage(pages[4], keys);

        var tabSwitch = root.AddComponent<OptionTabs>();
        tabSwitch.tabs = tabs;
        tabSwitch.pages = pages;

        var back = OptionKit.Button(root, BackButtonName, context.InGame ? "Back to the game" : "Back", new UiRect(0.14f, 0.865f, 0.24f, 0.075f), Order + 2,
            OptionKit.QuietButtonColour, keyHint: "Esc");
        var start = OptionKit.Button(root, context.InGame ? LeaveButtonName : StartButtonName, context.InGame ? "Leave to the menu" : "Start the game",
            new UiRect(0.62f, 0.865f, 0.24f, 0.075f), Order + 2);
        // The first focus falls on the button that leads into play: Back when paused, Start in the
        // menu.
        keys.FirstFocus = context.InGame ? back : start;
        return new Parts(root, keys, tabSwitch, back, start, sensitivity, music, remapper);
    }

    /// <summary>
    /// Row n lies at 0.25 + n × 0.068, so the eighth row, number 7, starts at 0.726 and ends at
    /// 0.782, clear of the bottom buttons at 0.865.
    /// </summary>
    static (SensitivitySlider, Toggle) GamePage(Scene scene, SceneObject page, Context c)
    {
        int o = Order + 3;
        // The row's widget rectangle runs from 0.50 to 0.86. Dropdowns on this page are cut to
        // 0.22 wide, ending at 0.72, so a note can stand beside them from 0.73.
        var (diffRow, diffRect) = OptionKit.Row(page, "DifficultyRow", "Difficulty", 0, o);
        var difficulty = OptionKit.Dropdown(diffRow, DifficultyName, diffRect with { Width = 0.22f }, o, dropDownOptions.Entries);
        difficulty.AddComponent<dropDownOptions>().dropdownOptions = difficulty;
        // The order matters: 0 Easy, 1 Normal, 2 Hard, 3 Extreme, 4 Practice. The check at the end
        // of this method picks the texts out by these indexes.
        var texts = new SceneObject[5];
        string[] says =
        {
            "Easy: slower captors, longer lock times.", "Normal: the house as it is.", "Hard: they run and see further.",
            "Extreme: fog and extra locks, no mercy.", "Practice: nobody home; learn the ways out.",
        };
        for (int i = 0; i < 5; i++)
        {
            // All five descriptions share one rectangle, so they start hidden and would print over
            // each other if more than one were active. The owner is kept rather than the Text
            // because showing and hiding works on the object.
            texts[i] = OptionKit.Words(diffRow, "diffText" + i, says[i], new UiRect(0.73f, diffRect.Y, 0.2f, diffRect.Height), 0.021f, OptionKit.DimColour, o, TextAlign.Left).Owner;
            texts[i].SetActive(false);
        }

        var (enemyRow, enemyRect) = OptionKit.Row(page, ChooseEnemyName, "Who is at home", 1, o);
        var captors = OptionKit.Dropdown(enemyRow, CaptorsName, enemyRect with { Width = 0.22f }, o, PlayWithMorthaRoderuOrBoth.Entries);
        captors.AddComponent<PlayWithMorthaRoderuOrBoth>().dropdownOptions = captors;
        // beside who is at home: whether the masked follower comes too (off unless asked for)
        OptionKit.Words(enemyRow, "FollowerLabel", "The masked follower", new UiRect(0.73f, enemyRect.Y, 0.14f, enemyRect.Height), 0.021f, OptionKit.DimColour, o, TextAlign.Left);
        // OptionKit.Toggle uses only the left edge, top and height of this rectangle. The box is
        // square, 0.056 screen heights a side, whatever width is given.
        var follower = OptionKit.Toggle(enemyRow, FollowerName, new UiRect(0.87f, enemyRect.Y, 0.05f, enemyRect.Height), o);
        var followerSetting = follower.AddComponent<SettingToggle>();
        followerSetting.toggle = follower;
        followerSetting.key = SettingsKeys.Follower;

        var (lockRow, lockRect) = OptionKit.Row(page, "LocksRow", "Extra locks", 2, o);
        var locks = OptionKit.Toggle(lockRow, LocksName, lockRect, o);
        locks.AddComponent<LocksOnOff>().m_Toggle = locks;

        var (fogRow, fogRect) = OptionKit.Row(page, "FogRow", "Fog", 3, o);
        var fog = OptionKit.Toggle(fogRow, FogName, fogRect, o);
        fog.AddComponent<FogOnOff>().m_Toggle = fog;

        var (nightRow, nightRect) = OptionKit.Row(page, "NightmareRow", "Nightmare look", 4, o);
        var nightmare = OptionKit.Toggle(nightRow, NightmareName, nightRect, o);
        // The nightmare look reaches beyond its own tick: it is handed both music holders and the
        // image holder from the context, any of which may be null.
        var dream = nightmare.AddComponent<nightmareOnOff>();
        dream.m_Toggle = nightmare;
        dream.musicHolder = c.MusicHolder;
        dream.NightmareMusicHolder = c.NightmareMusicHolder;
        dream.imageHolder = c.ImageHolder;

        var (musicRow, musicRect) = OptionKit.Row(page, "MusicRow", "Music", 5, o);
        var music = OptionKit.Toggle(musicRow, MusicName, musicRect, o);
        // The menu and the pause page use different components for the music tick, so a change to
        // how music is switched has to be made in both.
        var musicSwitch = music.AddComponent<stopMusicMenu>();
        musicSwitch.m_Toggle = music;
        musicSwitch.musicHolder = c.MusicHolder;
        musicSwitch.musicHolderNightmare = c.NightmareMusicHolder;

        // In the menu the slider is told to store as it moves; the pause page passes false for the
        // same row.
        var sensitivity = SensitivityRow(page, 6, c, storesAsItMoves: true);

        var (gfxRow, gfxRect) = OptionKit.Row(page, "GraphicsRow", "Graphics", 7, o);
        var graphics = OptionKit.Dropdown(gfxRow, GraphicsName, gfxRect with { Width = 0.22f }, o, graphicsSettings.Entries);
        var gfx = graphics.AddComponent<graphicsSettings>();
        gfx.dropdownOptions = graphics;
        // Both graphics warnings take the same place beside the dropdown, so they are meant to be
        // shown one at a time.
        gfx.varningTextMedium = OptionKit.Words(gfxRow, "varningTextMedium", "Medium wants a graphics card.", new UiRect(0.73f, gfxRect.Y, 0.2f, gfxRect.Height), 0.021f, OptionKit.WarningColour, o, TextAlign.Left).Owner;
        gfx.varningTextHigh = OptionKit.Words(gfxRow, "varningTextHigh", "High wants a fast graphics card.", new UiRect(0.73f, gfxRect.Y, 0.2f, gfxRect.Height), 0.021f, OptionKit.WarningColour, o, TextAlign.Left).Owner;

        var check = page.AddComponent<DiffEasyTextCheck>();
        // Fields are matched by name, not by position: the assignments run from Extreme down to
        // Easy, then Practice, which is texts[4].
        check.diffExtremeText = texts[3]; check.diffHardText = texts[2]; check.diffNormalText = texts[1]; check.diffEasyText = texts[0]; check.diffPractiseText = texts[4];
        check.darkerToggle = fog;
        check.extraLockToggle = locks;
        check.MorthaRoderuBothToggle = captors;
        // The row is passed, not the dropdown, so the label, the captor choice and the follower
        // tick inside it can be shown or hidden together.
        check.ChooseEnemy = enemyRow;
        // with nobody home the captor choice goes, and the rows under it close up
        page.AddComponent<StackedRows>().rows = new[] { diffRow, enemyRow, lockRow, fogRow, nightRow, musicRow, sensitivity.Owner.Parent!, gfxRow };
        return (sensitivity, music);
    }

    /// <summary>
    /// A shorter first page for a game under way: what shapes the night, such as difficulty,
    /// captors and locks, is offered only by GamePage.
    /// </summary>
    static (SensitivitySlider, Toggle) PausePage(SceneObject page, Context c)
    {
        int o = Order + 3;
        var sensitivity = SensitivityRow(page, 0, c, storesAsItMoves: false);
        var (musicRow, musicRect) = OptionKit.Row(page, "MusicRow", "Music", 1, o);
        var music = OptionKit.Toggle(musicRow, MusicName, musicRect, o);
        var musicSwitch = music.AddComponent<Pause.musicOnOffInGame>();
        musicSwitch.m_Toggle = music;
        musicSwitch.musicHolder = c.MusicHolder;
        musicSwitch.NightmareMusicHolder = c.NightmareMusicHolder;
        OptionKit.Words(page, "PauseNote", "The house holds its breath while this screen is open.", new UiRect(0.14f, 0.25f + 3 * OptionKit.RowPitch, 0.72f, 0.05f), 0.025f, OptionKit.DimColour, o);
        return (sensitivity, music);
    }

    /// <summary>
    /// The returned component sits on the slider's object, a direct child of the row. GamePage
    /// relies on that when it takes Owner.Parent as the row to stack, so an object put between the
    /// two would break the stacking.
    /// </summary>
    static SensitivitySlider SensitivityRow(SceneObject page, int row, Context c, bool storesAsItMoves)
    {
        int o = Order + 3;
        var (r, rect) = OptionKit.Row(page, "SensitivityRow", "Look sensitivity (touch and keys)", row, o);
        var slider = OptionKit.Slider(r, SensitivityName, rect, o, GameModes.MinSensitivity, GameModes.MaxSensitivity, 10);
        var sense = slider.AddComponent<SensitivitySlider>();
        sense.slider = slider;
        sense.readout = OptionKit.Readout(r, "SensitivityValue", rect, o);
        // This holder comes from the context and may be null.
        sense.savedValue = c.SensitivityHolder;
        sense.storesAsItMoves = storesAsItMoves;
        return sense;
    }

    static void DisplayPage(SceneObject page)
    {
        int o = Order + 3;
        var (modeRow, modeRect) = OptionKit.Row(page, "WindowModeRow", "Window", 0, o);
        var mode = OptionKit.Dropdown(modeRow, WindowModeName, modeRect, o, "Windowed", "Borderless fullscreen");
        var modeChoice = mode.AddComponent<SettingChoice>();
        modeChoice.dropdown = mode;
        modeChoice.key = SettingsKeys.WindowMode;
        // Values pair with the entries by position, and 1 has to stay borderless:
        // DesktopOptions.Mode reads 1 as borderless fullscreen and any other number as windowed.
        modeChoice.values = new[] { 0, 1 };
        modeChoice.effect = OptionEffect.Display;

        var (resRow, resRect) = OptionKit.Row(page, "ResolutionRow", "Window size", 1, o);
        // Made without entries, unlike the other dropdowns on this page; ResolutionChoice is given
        // the empty dropdown to work with.
        var res = OptionKit.Dropdown(resRow, ResolutionName, resRect, o);
        res.AddComponent<ResolutionChoice>().dropdown = res;

        var (syncRow, syncRect) = OptionKit.Row(page, "VSyncRow", "Vertical sync", 2, o);
        var sync = OptionKit.Toggle(syncRow, VSyncName, syncRect, o);
        var syncSetting = sync.AddComponent<SettingToggle>();
        syncSetting.toggle = sync;
        syncSetting.key = SettingsKeys.VSyncOff;
        // The key stores that sync is off, the reverse of the label. A stored 0 therefore has to
        // show as ticked, in step with DesktopOptions.VerticalSync, which takes everything but 1
        // as on.
        syncSetting.onIsZero = true;
        syncSetting.effect = OptionEffect.Display;

        var (capRow, capRect) = OptionKit.Row(page, "FrameCapRow", "Frame cap", 3, o);
        // Labels and stored values come from the same array, so they cannot drift apart: 0 reads
        // "None" and 60 reads "60 a second". A cap added there must lie within 30 to 240, or
        // DesktopOptions.FrameCap clamps it when read.
        var cap = OptionKit.Dropdown(capRow, FrameCapName, capRect, o, DesktopOptions.FrameCaps.Select(f => f == 0 ? "None" : f + " a second").ToArray());
        var capChoice = cap.AddComponent<SettingChoice>();
        capChoice.dropdown = cap;
        capChoice.key = SettingsKeys.FrameCap;
        capChoice.values = DesktopOptions.FrameCaps;
        capChoice.effect = OptionEffect.Display;

        // Zero can stand for unset because the range starts at 50; DesktopOptions.FieldOfView
        // likewise turns 0 into 60. No effect is needed, since DesktopSettingsApplier reads the
        // value again every frame.
        SliderRow(page, 4, "Field of view", FieldOfViewName, SettingsKeys.FieldOfView, DesktopOptions.MinFieldOfView, DesktopOptions.MaxFieldOfView, 1,
            DesktopOptions.DefaultFieldOfView, true, "°", OptionEffect.None);
        SliderRow(page, 5, "Brightness", BrightnessName, SettingsKeys.Brightness, DesktopOptions.MinBrightness, DesktopOptions.MaxBrightness, 5,
            DesktopOptions.DefaultBrightness, true, "%", OptionEffect.None);
        ToggleRow(page, 6, "Skip the cards between days", SkipCardsName, SettingsKeys.InterstitialsOff);
    }

    static void SoundPage(SceneObject page)
    {
        // Zero is a real choice here, silence, so it must not count as unset;
        // DesktopOptions.Volume tells the two apart by whether the key exists. The Volumes effect
        // is needed because DesktopSettingsApplier applies volumes only when it starts, not every
        // frame.
        SliderRow(page, 0, "Master volume", MasterName, SettingsKeys.MasterVolume, 0, 100, 5, 100, false, "%", OptionEffect.Volumes);
        SliderRow(page, 1, "Music volume", MusicVolumeName, SettingsKeys.MusicVolume, 0, 100, 5, 100, false, "%", OptionEffect.Volumes);
        SliderRow(page, 2, "Effects volume", EffectsName, SettingsKeys.EffectsVolume, 0, 100, 5, 100, false, "%", OptionEffect.Volumes);
        ToggleRow(page, 3, "Captions", CaptionsName, SettingsKeys.Captions);
    }

    static void ControlsPage(SceneObject page)
    {
        // At 100 percent a pixel of travel turns the view 0.12 degrees, so 50 gives 0.06. The
        // applier sets the mouse up every frame, hence no effect.
        SliderRow(page, 0, "Mouse look speed", MouseName, SettingsKeys.MouseSensitivity, DesktopOptions.MinMouse, DesktopOptions.MaxMouse, 10,
            DesktopOptions.DefaultMouse, true, "%", OptionEffect.None);
        ToggleRow(page, 1, "Invert mouse up and down", InvertYName, SettingsKeys.InvertY);
        OptionKit.Words(page, "ControlsNote", "Click in the game to look with the mouse; Escape frees the pointer and pauses.",
            new UiRect(0.14f, 0.25f + 3 * OptionKit.RowPitch, 0.72f, 0.05f), 0.025f, OptionKit.DimColour, Order + 3);
    }

    /// <summary>
    /// The name given is the slider's own, and the row and readout add "Row" and "Value" to it.
    /// Within the widget's 0.50 to 0.86 the slider ends near 0.78 and the number starts at 0.788.
    /// The unset value is what the slider shows before the player has chosen, and should match the
    /// default DesktopOptions falls back to.
    /// </summary>
    static void SliderRow(SceneObject page, int row, string label, string name, string key, int min, int max, int step, int unset, bool zeroIsUnset, string unit, OptionEffect effect)
    {
        int o = Order + 3;
        var (r, rect) = OptionKit.Row(page, name + "Row", label, row, o);
        var slider = OptionKit.Slider(r, name, rect, o, min, max, step);
        var setting = slider.AddComponent<SettingSlider>();
        setting.slider = slider;
        setting.readout = OptionKit.Readout(r, name + "Value", rect, o);
        setting.key = key;
        setting.shownWhenUnset = unset;
        setting.zeroIsUnset = zeroIsUnset;
        setting.unit = unit;
        setting.effect = effect;
    }

    /// <summary>
    /// For plain settings where a stored 1 means on. Vertical sync is built by hand instead,
    /// because it needs the reversed meaning and a display effect.
    /// </summary>
    static void ToggleRow(SceneObject page, int row, string label, string name, string key)
    {
        int o = Order + 3;
        var (r, rect) = OptionKit.Row(page, name + "Row", label, row, o);
        var toggle = OptionKit.Toggle(r, name, rect, o);
        var setting = toggle.AddComponent<SettingToggle>();
        setting.toggle = toggle;
        setting.key = key;
    }

    /// <summary>Two columns of actions, each with two places for keys and one for the pad, a reset, and the message line.</summary>
    static KeyRemapper KeysPage(SceneObject page, MenuNavigation keys)
    {
        int o = Order + 3;
        // Its prompt, words, message line and reset button are filled in further down;
        // KeyRemapper.Start requires all four, so they must be set before it runs.
        var remapper = page.AddComponent<KeyRemapper>();
        remapper.menuKeys = keys;
        var actions = GameActions.Defaults;
        // Rounded up, so an odd action out goes to the left column: 19 actions make 10 and 9.
        int perColumn = (actions.Count + 1) / 2;
        const float top = 0.235f, pitch = 0.055f, h = 0.048f;
        // the pad's names run long ("Pad RightShoulder"): its cell is wider than the keys' so every name fits on one line
        float[] cellX = { 0.125f, 0.212f, 0.299f }, cellW = { 0.082f, 0.082f, 0.118f };
        for (int col = 0; col < 2; col++)
        {
            // The columns start at 0.07 and 0.51. The left one's pad cell ends at 0.07 + 0.299 +
            // 0.118 = 0.487, so widening the cells by more than 0.023 would run into the right
            // one.
            float left = 0.07f + col * 0.44f;
            string[] heads = { "Action", "Key", "Key 2", "Pad" };
            // The first heading stands over the action names, which have no entry in cellX; the
            // others are therefore shifted by one, "Key" using cell 0.
            for (int hd = 0; hd < heads.Length; hd++)
                OptionKit.Words(page, $"KeysHead{col}_{hd}", heads[hd], hd == 0 ? new UiRect(left, top - 0.045f, 0.12f, 0.04f) : new UiRect(left + cellX[hd - 1], top - 0.045f, cellW[hd - 1], 0.04f),
                    0.019f, OptionKit.DimColour, o, hd == 0 ? TextAlign.Left : TextAlign.Center);
        }
        for (int i = 0; i < actions.Count; i++)
        {
            // Actions fill the left column from top to bottom, then the right. With 10 to a
            // column, action 12 lands in column 1, row 2, at a height of 0.345.
            int col = i / perColumn, row = i % perColumn;
            float left = 0.07f + col * 0.44f, y = top + row * pitch;
            string action = actions[i].Action;
            OptionKit.Words(page, "KeyName_" + action, ActionNames.Of(action), new UiRect(left, y, 0.12f, h), 0.022f, OptionKit.LabelColour, o, TextAlign.Left);
            // This order has to match cellX and the headings Key, Key 2 and Pad; the wide third
            // cell is the pad's.
            var slots = new[] { BindingSlot.Primary, BindingSlot.Secondary, BindingSlot.Gamepad };
            for (int s = 0; s < 3; s++)
            {
                // The words start empty because BindingButton writes them on its first update, and
                // again whenever the bindings' version changes.
                var b = OptionKit.Button(page, BindingName(action, slots[s]), "", new UiRect(left + cellX[s], y, cellW[s], h), o, OptionKit.WidgetColour, 0.02f);
                var cell = b.AddComponent<BindingButton>();
                cell.button = b;
                // OptionKit.Button gives each button a Text child, so the lookup finds one.
                cell.label = b.Owner.GetComponentInChildren<Text>()!;
                cell.action = action;
                cell.slot = slots[s];
                cell.remapper = remapper;
            }
        }
        // Ten rows put the reset and message line at 0.79, ending at 0.84. An eleventh would move
        // them to 0.845 and into the bottom buttons at 0.865, so more than 20 actions need a
        // tighter pitch.
        float below = top + perColumn * pitch + 0.005f;
        remapper.resetButton = OptionKit.Button(page, ResetKeysName, "Reset to defaults", new UiRect(0.07f, below, 0.2f, 0.05f), o, OptionKit.QuietButtonColour, 0.024f);
        remapper.message = OptionKit.Words(page, KeysMessageName, "", new UiRect(0.29f, below, 0.64f, 0.05f), 0.023f, OptionKit.WarningColour, o, TextAlign.Left);

        // Ten orders above the rows, it covers every cell and takes the pointer presses meant for
        // them. It is built active, and KeyRemapper.Start hides it.
        var prompt = OptionKit.Panel(page, "KeyPrompt", o + 10, new Rgba(0f, 0f, 0f, 0.82f));
        remapper.prompt = prompt;
        remapper.promptText = OptionKit.Words(prompt, "KeyPromptText", "", new UiRect(0.1f, 0.4f, 0.8f, 0.2f), 0.04f, OptionKit.LabelColour, o + 11);
        return remapper;
    }
}
