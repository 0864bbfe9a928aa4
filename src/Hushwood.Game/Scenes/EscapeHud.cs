using Hushwood.Game.Content;
using Hushwood.Game.Settings;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Scenes;

/// <summary>
/// The on-screen controls and words of the three other ways out: the boat's start button; the car's get-in button,
/// its start, forward and reverse; the helicopter's climb-in button and start; the fill button and the fuel meter;
/// the machines' own messages and the end text. All hidden until the escapes show them; each names its key.
/// </summary>
public sealed class EscapeHud
{
    const int ControlOrder = 20, MessageOrder = 30, EndOrder = 105;
    static readonly Rgba LabelColour = new(0.88f, 0.84f, 0.78f);

    EscapeHud() { }

    public SceneObject Group { get; private init; } = null!;
    public SceneObject BoatStart { get; private init; } = null!;
    public SceneObject CarInOut { get; private init; } = null!;
    public SceneObject CarStart { get; private init; } = null!;
    public SceneObject CarForward { get; private init; } = null!;
    public SceneObject CarReverse { get; private init; } = null!;
    public SceneObject HeliInOut { get; private init; } = null!;
    public SceneObject HeliStart { get; private init; } = null!;
    public SceneObject FillButton { get; private init; } = null!;
    public SceneObject FillMeter { get; private init; } = null!;
    public Image FillBar { get; private init; } = null!;
    /// <summary>The ring in the middle of the view while it rests on a filler with the can in hand.</summary>
    public SceneObject FillRing { get; private init; } = null!;
    /// <summary>The in-and-out buttons' two faces: step in, step out.</summary>
    public Texture InTexture { get; private init; } = null!;
    public Texture OutTexture { get; private init; } = null!;
    public SceneObject NeedHelicopterKeyText { get; private init; } = null!;
    public SceneObject CanNotStartCarText { get; private init; } = null!;
    public SceneObject NeedCarKeyText { get; private init; } = null!;
    public SceneObject ShouldOpenDoorFirstText { get; private init; } = null!;
    /// <summary>The end text of the boat and the helicopter, and the car's.</summary>
    public SceneObject TheEndText { get; private init; } = null!;
    public SceneObject CarTheEndText { get; private init; } = null!;

    /// <summary>
    /// Builds the escapes' screen: the controls under <paramref name="controls"/> (the group an escape hides when the
    /// player leaves), the end texts on their own so they can show over the end.
    /// </summary>
    public static EscapeHud Build(Scene scene, GameContent content, SceneObject? controls)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(content);
        var group = scene.CreateObject("EscapeControls", controls);
        var ends = scene.CreateObject("EscapeEndTexts");
        var (meter, bar) = Meter(group);
        return new EscapeHud
        {
            Group = group,
            BoatStart = Button(scene, group, EscapeNames.BoatStartButton, "Start", GameActions.Climb, 0.65f, 0.6f),
            CarInOut = Button(scene, group, EscapeNames.CarInOutButton, "Car", GameActions.Hide, 0.65f, 0.8f),
            CarStart = Button(scene, group, EscapeNames.CarStartButton, "Start", GameActions.Use, 0.78f, 0.6f),
            CarForward = Button(scene, group, EscapeNames.CarForwardButton, "Forward", GameActions.MoveForward, 0.91f, 0.42f),
            CarReverse = Button(scene, group, EscapeNames.CarReverseButton, "Reverse", GameActions.MoveBack, 0.91f, 0.62f),
            HeliInOut = Button(scene, group, EscapeNames.HeliInOutButton, "Cockpit", GameActions.Hide, 0.65f, 0.8f),
            HeliStart = Button(scene, group, EscapeNames.HeliStartButton, "Start", GameActions.Use, 0.78f, 0.6f),
            FillButton = Button(scene, group, EscapeNames.FillFuelButton, "Fill", GameActions.Use, 0.78f, 0.6f),
            FillMeter = meter,
            FillBar = bar,
            FillRing = Ring(group, content),
            InTexture = Face("EscapeStepIn", inward: true),
            OutTexture = Face("EscapeStepOut", inward: false),
            NeedHelicopterKeyText = Message(group, "needHelicopterKeyText", "You need the helicopter key"),
            CanNotStartCarText = Message(group, "canNotStartCarText", "The car will not start"),
            NeedCarKeyText = Message(group, "needCarKeyText", "You need the car key"),
            ShouldOpenDoorFirstText = Message(group, "shouldOpenDoorFirstText", "Open the garage door first"),
            TheEndText = EndText(ends, "theEndText", "You got away from the house."),
            CarTheEndText = EndText(ends, "carTheEndText", "You drove out through the wall into the night."),
        };
    }

    static SceneObject Ring(SceneObject group, GameContent content)
    {
        var ring = group.CreateChild("fillFuelRing").AddComponent<Image>();
        ring.Rect = UiRect.Centered(0.5f, 0.5f, 0.03f, 0.03f);
        ring.AspectWidthInHeights = 0.03f;
        ring.Sprite = content.StickRing;
        ring.Color = new Rgba(1f, 0.8f, 0.5f, 0.75f);
        ring.RaycastTarget = false;
        ring.Owner.SetActive(false);
        return ring.Owner;
    }

    /// <summary>The fuel meter low in the middle of the screen: a dark slot and the bar that fills along it.</summary>
    static (SceneObject meter, Image bar) Meter(SceneObject group)
    {
        var meter = group.CreateChild(EscapeNames.FillFuelMeter);
        var back = meter.AddComponent<Image>();
        back.Rect = new UiRect(0.35f, 0.78f, 0.3f, 0.03f);
        back.Color = new Rgba(0.05f, 0.04f, 0.03f, 0.7f);
        back.RaycastTarget = false;
        back.SortOrder = ControlOrder;
        var bar = meter.CreateChild("fillFuealBar").AddComponent<Image>();
        bar.Rect = new UiRect(0.355f, 0.785f, 0.29f, 0.02f);
        bar.Color = new Rgba(0.8f, 0.55f, 0.12f, 0.9f);
        bar.FillAmount = 0f;
        bar.RaycastTarget = false;
        bar.SortOrder = ControlOrder + 1;
        var words = meter.CreateChild("fillFuelWords").AddComponent<Text>();
        words.Rect = new UiRect(0.35f, 0.73f, 0.3f, 0.04f);
        words.Value = "Fuel";
        words.Size = 0.028f;
        words.Color = LabelColour;
        words.SortOrder = ControlOrder + 1;
        meter.SetActive(false);
        return (meter, bar);
    }

    /// <summary>
    /// One of the machines' round buttons, made as the HUD makes its own: a touch control, so on the desktop it steps
    /// aside and the prompt by the crosshair names its key instead ("H  Car", "E  Start").
    /// </summary>
    static SceneObject Button(Scene scene, SceneObject parent, string name, string label, string action, float cx, float top, float side = 0.15f)
    {
        var o = Hud.RoundButton(scene, parent, name, label, action, cx, top, side);
        o.SetActive(false);
        return o;
    }

    static SceneObject Message(SceneObject parent, string name, string value)
    {
        var text = parent.CreateChild(name).AddComponent<Text>();
        text.Rect = new UiRect(0.2f, 0.3f, 0.6f, 0.06f);
        text.Value = value;
        text.Size = 0.034f;
        text.Color = new Rgba(0.95f, 0.75f, 0.6f);
        text.SortOrder = MessageOrder;
        text.Owner.SetActive(false);
        return text.Owner;
    }

    static SceneObject EndText(SceneObject parent, string name, string line)
    {
        var o = parent.CreateChild(name);
        var shade = o.CreateChild(name + "Shade").AddComponent<Image>();
        shade.Color = new Rgba(0f, 0f, 0f, 0.55f);
        shade.RaycastTarget = false;
        shade.SortOrder = EndOrder;
        var title = o.CreateChild(name + "Title").AddComponent<Text>();
        title.Rect = new UiRect(0f, 0.38f, 1f, 0.12f);
        title.Value = "THE END";
        title.Size = 0.1f;
        title.Color = new Rgba(0.86f, 0.78f, 0.64f);
        title.SortOrder = EndOrder + 1;
        var words = o.CreateChild(name + "Line").AddComponent<Text>();
        words.Rect = new UiRect(0f, 0.52f, 1f, 0.06f);
        words.Value = line;
        words.Size = 0.038f;
        words.Color = new Rgba(0.7f, 0.64f, 0.56f);
        words.SortOrder = EndOrder + 1;
        o.SetActive(false);
        return o;
    }

    /// <summary>A round mark on the in-and-out buttons: filled to step in, a ring to step out.</summary>
    static Texture Face(string name, bool inward) => SharedTextures.Once(name, () => TexturePainter.Paint(name, 64, (u, v) =>
    {
        float d = MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f));
        bool mark = inward ? d < 0.18f : d is > 0.14f and < 0.2f;
        return mark ? new Rgba(0.9f, 0.85f, 0.75f, 0.9f) : new Rgba(1f, 1f, 1f, 0.35f);
    }));
}
