/*
 * Builds the canvas once and wires it to components the caller has already made. Build lays the
 * widgets out in numbered rows through the private helpers, then subscribes the lamp, door, box,
 * fog and notice to their events. It also hands texts back: the ray, the door and the brightness
 * slider keep a reference and rewrite theirs later. Rects on the canvas are fractions of it, while
 * those of labels and toggle parts are fractions of their parent.
 */
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Playground;

/// <summary>
/// The interface over the demo: the guide to what each corner shows and the keys, the lane ray's readout, a
/// notice, and the panel of widgets on the right. Each widget changes something on the screen: the button the
/// lamp's colour, the toggle the fog, the drop-down the notice, the slider the lamp's brightness.
/// </summary>
public static class ControlPanel
{
    /// <summary>
    /// Read by index from the drop-down's handler, and entry 0 is the notice shown at the start, so
    /// the list must not be empty.
    /// </summary>
    public static IReadOnlyList<string> Notices { get; } = new[]
    {
        "All quiet tonight.",
        "Footsteps upstairs.",
        "Keep out of the cellar.",
    };

    /// <summary>
    /// RowGap runs from the top of one row to the top of the next, so the empty strip between rows
    /// is 0.07 - 0.055 = 0.015.
    /// </summary>
    const float PanelX = 0.795f, PanelWidth = 0.19f, RowHeight = 0.055f, RowGap = 0.07f;

    static readonly Rgba WidgetColour = new(0.3f, 0.1f, 0.09f, 0.95f);
    static readonly Rgba LabelColour = new(0.93f, 0.88f, 0.8f);

    public const string GuideText =
        "PLAYGROUND — the engine's services at work\n" +
        "1  Stairs, left: walk the capsule up the steps; the wall on the landing stops it.\n" +
        "2  Drop lane, middle: the orange box falls to the floor. The red ray sees layer 8 only, so it passes through the grey box on layer 9.\n" +
        "3  Door course, right: the blue figure walks round the furniture and waits at the shut door until it opens.\n" +
        "4  Panel, right: lamp colour, fog, notice, lamp brightness, the door, its rewind (speed -50) and a new drop.\n" +
        "5  The clock on the left wall ticks: turn round and it moves from one ear to the other.\n" +
        "Keys: W A S D walk · mouse or J L I K look (click the hall to hold the mouse, Esc lets it go) · Tab picks a widget · Enter or Space presses it · arrows in an open list or on the slider";

    public static void Build(Scene scene, LampColours lamp, DoorSwing door, BoxDropper dropper, LaneRay ray)
    {
        var canvas = scene.CreateObject("Canvas");

        var guideBack = canvas.CreateChild("GuideBack").AddComponent<Image>();
        guideBack.Rect = new UiRect(0.01f, 0.015f, 0.37f, 0.36f);
        guideBack.Color = new Rgba(0.02f, 0.02f, 0.03f, 0.62f);
        guideBack.RaycastTarget = false;
        var guide = canvas.CreateChild(PlaygroundNames.Guide).AddComponent<Text>();
        guide.Rect = new UiRect(0.02f, 0.02f, 0.35f, 0.35f);
        guide.Align = TextAlign.Left;
        guide.Size = 0.019f;
        guide.Value = GuideText;
        guide.Color = LabelColour;

        var readoutBack = canvas.CreateChild("LaneReadoutBack").AddComponent<Image>();
        readoutBack.Rect = new UiRect(0.27f, 0.925f, 0.46f, 0.05f);
        readoutBack.Color = new Rgba(0.02f, 0.02f, 0.03f, 0.62f);
        readoutBack.RaycastTarget = false;
        var readout = canvas.CreateChild(PlaygroundNames.LaneReadout).AddComponent<Text>();
        readout.Rect = new UiRect(0.27f, 0.925f, 0.46f, 0.05f);
        readout.Size = 0.026f;
        readout.Color = new Rgba(1f, 0.75f, 0.6f);
        // No text is set here: LaneRay starts with a NaN distance that equals nothing, so its
        // first Update with a readout always writes one.
        ray.readout = readout;

        var notice = canvas.CreateChild(PlaygroundNames.Notice).AddComponent<Text>();
        notice.Rect = new UiRect(0.25f, 0.84f, 0.5f, 0.07f);
        notice.Size = 0.045f;
        notice.Color = new Rgba(0.95f, 0.85f, 0.6f);
        // Set by hand because the handler below runs only when the list raises ValueChanged.
        notice.Value = Notices[0];

        var panelBack = canvas.CreateChild("PanelBack").AddComponent<Image>();
        // Row(7) is one past the last row: the height is 0.515 + 0.005 = 0.52, so the back ends at
        // 0.535, below row 6, which ends at 0.5. Another row needs a larger number here.
        panelBack.Rect = new UiRect(PanelX - 0.01f, 0.015f, PanelWidth + 0.02f, Row(7) + 0.005f);
        panelBack.Color = new Rgba(0.02f, 0.02f, 0.03f, 0.62f);
        panelBack.RaycastTarget = false;

        var lampButton = Button(canvas, PlaygroundNames.LampButton, 0, "Lamp colour");
        lampButton.Clicked += lamp.Next;

        var fog = Toggle(canvas, PlaygroundNames.FogToggle, 1, "Fog");
        // The scene's fog setting decides the first state, taken over without raising
        // ValueChanged; after that the toggle writes to the scene.
        fog.SetIsOnWithoutNotify(scene.Render.FogEnabled);
        fog.ValueChanged += on => scene.Render.FogEnabled = on;

        var list = Dropdown(canvas, PlaygroundNames.NoticeDropdown, 2);
        // The options and the handler use the same list, so the index the drop-down reports picks
        // the very text that was chosen.
        list.SetOptions(Notices);
        list.ValueChanged += i => notice.Value = Notices[i];

        var sliderCaption = canvas.CreateChild("BrightnessCaption").AddComponent<Text>();
        // Row 3 is split in two: the caption takes 0.235 to 0.2625 and the handle the other half,
        // down to 0.29.
        sliderCaption.Rect = new UiRect(PanelX, Row(3), PanelWidth, RowHeight * 0.5f);
        sliderCaption.Size = 0.022f;
        sliderCaption.Color = LabelColour;
        var handle = canvas.CreateChild(PlaygroundNames.BrightnessSlider).AddComponent<SliderHandle>();
        handle.Rect = new UiRect(PanelX, Row(3) + RowHeight * 0.5f, PanelWidth, RowHeight * 0.5f);
        // The lamp's light is read once, here, so it must be assigned before Build runs; with null
        // the slider is not drawn and the caption stays at 0.00.
        handle.Owner.AddComponent(new BrightnessSlider { lamp = lamp.light, handle = handle, caption = sliderCaption });

        var doorButton = Button(canvas, PlaygroundNames.DoorButton, 4, "Open the door");
        // Button has already made the label child, so it can be found here. DoorSwing rewrites it
        // at Start and whenever the door opens, closes or rewinds.
        door.label = doorButton.Owner.GetComponentInChildren<Text>();
        doorButton.Clicked += door.Swing;

        var rewind = Button(canvas, PlaygroundNames.RewindButton, 5, "Rewind the door");
        rewind.Clicked += door.Rewind;

        var drop = Button(canvas, PlaygroundNames.DropButton, 6, "Drop the box again");
        drop.Clicked += dropper.Drop;
    }

    /// <summary>
    /// Top edge of a row counted from 0: Row(2) = 0.025 + 2 * 0.07 = 0.165.
    /// </summary>
    static float Row(int i) => 0.025f + i * RowGap;

    static UiRect RowRect(int i) => new(PanelX, Row(i), PanelWidth, RowHeight);

    static Button Button(SceneObject canvas, string name, int row, string label)
    {
        var button = canvas.CreateChild(name).AddComponent<Button>();
        button.Rect = RowRect(row);
        button.Color = WidgetColour;
        // This rect is in the button's own space, so 0, 0, 1, 1 covers it whole.
        Label(button.Owner, label, TextAlign.Center, new UiRect(0, 0, 1, 1));
        return button;
    }

    static Toggle Toggle(SceneObject canvas, string name, int row, string label)
    {
        var toggle = canvas.CreateChild(name).AddComponent<Toggle>();
        toggle.Rect = RowRect(row);
        toggle.Color = WidgetColour;
        var box = toggle.Owner.CreateChild(name + "Box").AddComponent<Image>();
        box.Rect = new UiRect(0.06f, 0.2f, 0.12f, 0.6f);
        // Equal to the box's own height on the canvas, 0.6 of a row, or 0.033.
        box.AspectWidthInHeights = RowHeight * 0.6f;
        box.Color = new Rgba(0.08f, 0.06f, 0.06f);
        var tick = box.Owner.CreateChild(name + "Tick").AddComponent<Image>();
        tick.Rect = new UiRect(0.2f, 0.2f, 0.6f, 0.6f);
        // The tick is 0.6 of a box that is itself 0.6 of a row, hence 0.36; change one factor and
        // this must follow.
        tick.AspectWidthInHeights = RowHeight * 0.36f;
        tick.Color = new Rgba(0.95f, 0.8f, 0.45f);
        toggle.Checkmark = tick;
        Label(toggle.Owner, label, TextAlign.Center, new UiRect(0.2f, 0, 0.8f, 1));
        return toggle;
    }

    static Dropdown Dropdown(SceneObject canvas, string name, int row)
    {
        var list = canvas.CreateChild(name).AddComponent<Dropdown>();
        list.Rect = RowRect(row);
        list.Color = WidgetColour;
        list.Caption = Label(list.Owner, "", TextAlign.Center, new UiRect(0.03f, 0, 0.94f, 1));
        // Must come after Label, which gives every text size 0.026.
        list.Caption.Size = 0.024f;
        return list;
    }

    static Text Label(SceneObject widget, string value, TextAlign align, UiRect rect)
    {
        // Named after its widget, so label names differ as long as widget names do.
        var text = widget.CreateChild(widget.Name + "Label").AddComponent<Text>();
        text.Rect = rect;
        text.Value = value;
        text.Size = 0.026f;
        text.Align = align;
        text.Color = LabelColour;
        return text;
    }
}
