using Hushwood.Game.Content;
using Hushwood.Game.DayCycle;
using Hushwood.Game.Settings;
using Hushwood.Platform.Input;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Scenes;

/// <summary>
/// The game's screen: the controls the day start shows (crouch, options, the hide buttons, the centre dot), the
/// ones the probes show (hand, drop, door), the black screen a day opens on, the day captions, the blood of the
/// fourth day and the practice message. Everything is placed in fractions of the screen and sized in screen
/// heights, so it reads the same in any window; each button names the key that does the same. The buttons' own
/// actions are added by the parts of the game that own them, which find the buttons by name.
/// </summary>
public sealed class Hud
{
    public static string BedButtonName(int bed) => "bedButton" + bed;

    /// <summary>The caption objects and their images, day 1 to 5, as the day counter names them.</summary>
    public static readonly (string holder, string image, string words)[] Captions =
    {
        ("day1Text", "day1", "Day 1"),
        ("day2Text", "day2", "Day 2"),
        ("day3Text", "day3", "Day 3"),
        ("day4Text", "day4", "Day 4"),
        ("day5LastDayText", "day5LastDay", "Day 5\nThe last day"),
    };

    // drawing order: the world's overlays under the controls, the black screen over them, the captions on top
    const int BloodOrder = 10;
    const int ControlOrder = 20;
    const int MessageOrder = 30;
    const int BlackOrder = 100;
    const int CaptionOrder = 110;

    static readonly Rgba ButtonColour = new(0.09f, 0.07f, 0.07f, 0.6f);
    static readonly Rgba LabelColour = new(0.88f, 0.84f, 0.78f);

    Hud() { }

    public SceneObject Canvas { get; private init; } = null!;
    public SceneObject CrouchButtonParent { get; private init; } = null!;
    public SceneObject CrouchButton { get; private init; } = null!;
    /// <summary>Shows in the crouch button's place while the player stands at a ladder looking at it.</summary>
    public SceneObject ClimbButton { get; private init; } = null!;
    public SceneObject OptionButton { get; private init; } = null!;
    public SceneObject AllBedButtons { get; private init; } = null!;
    public SceneObject[] BedButtons { get; private init; } = null!;
    public SceneObject PickUpButton { get; private init; } = null!;
    public SceneObject DropButtonParent { get; private init; } = null!;
    public SceneObject DropButton { get; private init; } = null!;
    public SceneObject OpenDoorButton { get; private init; } = null!;
    public SceneObject CentreDot { get; private init; } = null!;
    public Image BlackScreen { get; private init; } = null!;
    public SceneObject BloodScreenDay4 { get; private init; } = null!;
    public SceneObject MorthaMessage { get; private init; } = null!;
    /// <summary>Day 1 to 5: the caption's object (active, its image clear until its day) and its image.</summary>
    public (SceneObject holder, Image image)[] DayCaptions { get; private init; } = null!;

    /// <summary>
    /// Builds the screen as a day finds it before it starts: the black screen up, the captions clear, and every
    /// control hidden until the morning or a probe shows it.
    /// </summary>
    public static Hud Build(Scene scene, GameContent content)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(content);
        var canvas = scene.CreateObject(HudNames.Canvas);

        var blood = canvas.CreateChild(HudNames.BloodDay4);
        var bloodImage = blood.AddComponent<Image>();
        bloodImage.Sprite = BloodVignette();
        bloodImage.SortOrder = BloodOrder;
        bloodImage.RaycastTarget = false;
        blood.SetActive(false);

        // the right thumb's buttons, in a loose arc above the bottom right corner
        var crouchParent = canvas.CreateChild(HudNames.CrouchParent);
        var crouch = RoundButton(scene, crouchParent, HudNames.CrouchButton, "Crouch", GameActions.Crouch, 0.91f, 0.80f, 0.15f);
        var climb = RoundButton(scene, canvas, HudNames.ClimbButton, "Climb", GameActions.Climb, 0.91f, 0.80f, 0.15f);
        var hand = RoundButton(scene, canvas, HudNames.PickUpButton, "Take", GameActions.Use, 0.78f, 0.60f, 0.15f);
        var door = RoundButton(scene, canvas, HudNames.DoorButton, "Door", GameActions.Door, 0.78f, 0.80f, 0.15f);
        var dropParent = canvas.CreateChild(HudNames.DropParent);
        var drop = RoundButton(scene, dropParent, HudNames.DropButton, "Drop", GameActions.Drop, 0.91f, 0.60f, 0.15f);
        var option = RoundButton(scene, canvas, HudNames.OptionButton, "Menu", GameActions.Options, 0.05f, 0.03f, 0.1f);
        // one hide button shows at a time, by the bed the player stands at
        var beds = canvas.CreateChild(HudNames.AllBedButtons);
        var bedButtons = new SceneObject[4];
        for (int i = 0; i < 4; i++)
        {
            bedButtons[i] = RoundButton(scene, beds, BedButtonName(i + 1), "Hide", GameActions.Hide, 0.65f, 0.80f, 0.15f);
            bedButtons[i].SetActive(false);
        }

        var dot = canvas.CreateChild(HudNames.CentreDot);
        var dotImage = dot.AddComponent<Image>();
        dotImage.Rect = new UiRect(0.5f, 0.5f - 0.006f, 0f, 0.012f);
        dotImage.AspectWidthInHeights = 0.012f;
        dotImage.Color = new Rgba(1f, 1f, 1f, 0.7f);
        dotImage.RaycastTarget = false;
        dotImage.SortOrder = ControlOrder;

        var message = canvas.CreateChild(HudNames.MorthaMessage);
        var messageText = message.AddComponent<Text>();
        // it stays up all the practice game: a quiet line along the top edge, out of the way of the lamps and the view
        messageText.Rect = new UiRect(0.25f, 0.012f, 0.5f, 0.05f);
        messageText.Value = "Practice game: learn the house and its ways out. Today nothing counts.";
        messageText.Size = 0.026f;
        messageText.Color = new Rgba(0.9f, 0.8f, 0.65f, 0.7f);
        messageText.SortOrder = MessageOrder;

        var black = canvas.CreateChild(HudNames.BlackScreen).AddComponent<Image>();
        black.Color = Rgba.Black;
        black.SortOrder = BlackOrder;
        black.RaycastTarget = false;

        var captions = new (SceneObject, Image)[Captions.Length];
        for (int i = 0; i < Captions.Length; i++) captions[i] = Caption(canvas, Captions[i]);

        // hidden until the morning shows them, or a probe
        foreach (var o in new[] { crouch, climb, option, beds, dot, hand, drop, door, message }) o.SetActive(false);

        return new Hud
        {
            Canvas = canvas, CrouchButtonParent = crouchParent, CrouchButton = crouch, ClimbButton = climb, OptionButton = option, AllBedButtons = beds,
            BedButtons = bedButtons, PickUpButton = hand, DropButtonParent = dropParent, DropButton = drop, OpenDoorButton = door,
            CentreDot = dot, BlackScreen = black, BloodScreenDay4 = blood, MorthaMessage = message, DayCaptions = captions,
        };
    }

    /// <summary>
    /// A square button <paramref name="side"/> screen heights across, centred at <paramref name="cx"/> of the width,
    /// its top at <paramref name="top"/> of the height, with its word and the key of <paramref name="action"/>.
    /// </summary>
    internal static SceneObject RoundButton(Scene scene, SceneObject parent, string name, string label, string action, float cx, float top, float side)
    {
        var o = parent.CreateChild(name);
        var button = o.AddComponent<Button>();
        button.Rect = new UiRect(cx, top, 0f, side);
        button.AspectWidthInHeights = side;
        button.Color = ButtonColour;
        button.SortOrder = ControlOrder;
        button.KeyHint = scene.Engine.DesktopInput.Bindings.Hint(action);
        o.AddComponent<ButtonBinding>().Action = action;
        o.AddComponent<TouchControl>();
        var words = o.CreateChild(name + "Label").AddComponent<Text>();
        words.Rect = new UiRect(0f, 0.12f, 1f, 0.45f);
        words.Value = label;
        words.Size = side * HudButtonSize.WordsOfSide;
        words.Color = LabelColour;
        words.SortOrder = ControlOrder + 1;
        var size = o.AddComponent<HudButtonSize>();
        size.side = side;
        size.words = words;
        return o;
    }

    /// <summary>A day's caption: its words over a thin rule, both clear until the morning fades the rule's image.</summary>
    static (SceneObject, Image) Caption(SceneObject canvas, (string holder, string image, string words) names)
    {
        var holder = canvas.CreateChild(names.holder);
        var rule = holder.CreateChild(names.image).AddComponent<Image>();
        rule.Rect = new UiRect(0.4f, 0.575f, 0.2f, 0.004f);
        rule.Color = new Rgba(0.62f, 0.12f, 0.09f, 0f);
        rule.SortOrder = CaptionOrder;
        rule.RaycastTarget = false;
        var words = holder.CreateChild(names.image + "Words");
        var text = words.AddComponent<Text>();
        text.Rect = new UiRect(0f, 0.38f, 1f, 0.2f);
        text.Value = names.words;
        text.Size = 0.075f;
        text.Color = new Rgba(0.86f, 0.8f, 0.72f, 0f);
        text.SortOrder = CaptionOrder + 1;
        words.AddComponent<CaptionText>().image = rule;
        return (holder, rule);
    }

    /// <summary>Blood gathered at the edges of the view, thickest in the corners, clear in the middle.</summary>
    static Texture BloodVignette() => Content.SharedTextures.Once("BloodVignette", PaintBloodVignette);

    static Texture PaintBloodVignette() => Content.TexturePainter.Paint("BloodVignette", 128, (u, v) =>
    {
        float dx = u - 0.5f, dy = v - 0.5f;
        float edge = MathF.Sqrt(dx * dx + dy * dy) * 1.6f;
        float blot = Content.TexturePainter.Fractal(u, v, 6, 3, 61);
        float a = Math.Clamp((edge - 0.45f) * 1.8f + (blot - 0.5f) * 0.6f, 0f, 0.85f);
        return new Rgba(0.32f + blot * 0.15f, 0.01f, 0.01f, a);
    });
}
