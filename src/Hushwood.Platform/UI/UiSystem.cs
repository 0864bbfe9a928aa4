using System.Numerics;
using Hushwood.Platform.Input;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.UI;

/// <summary>
/// Sends the pointer and the keys to the widgets of one scene and runs the image fades. The pointer goes to
/// the topmost element under it (a press on a widget's child counts for the widget); a click needs the release
/// on the same widget. Tab and Shift+Tab move the keyboard focus through the widgets the pointer could reach,
/// in reading order; Enter or Space presses the focused one. While the cursor is captured for mouse look the
/// interface takes neither the pointer nor the keys. Runs every frame without allocating.
/// </summary>
public sealed class UiSystem
{
    /// <summary>Elements in drawing order (by sort order, then by creation), as a new list.</summary>
    public static List<UiElement> DrawOrder(Scene scene) => new(DrawList(scene));

    /// <summary>
    /// Elements that show, in drawing order (by sort order, then by creation). The list is the scene's own
    /// buffer, refilled by the next call: draw from it, do not keep it.
    /// </summary>
    public static IReadOnlyList<UiElement> DrawList(Scene scene)
    {
        var list = scene.Shared<UiSceneState>().DrawBuffer;
        list.Clear();
        bool touch = scene.Engine.InputMode.TouchControlsShown;
        var all = scene.ComponentsOf<UiElement>();
        for (int i = 0; i < all.Count; i++)
            if (all[i] is UiElement e && scene.IsFindable(e, true) && e.IsActiveAndEnabled && (touch || !TouchControl.Marks(e)))
                InsertStable(list, e, e.SortOrder);
        return list;
    }

    /// <summary>Screen textures that show, by sort order then creation; the scene's buffer, as with <see cref="DrawList"/>.</summary>
    public static IReadOnlyList<ScreenTexture> ScreenTextures(Scene scene)
    {
        var list = scene.Shared<UiSceneState>().TextureBuffer;
        list.Clear();
        bool touch = scene.Engine.InputMode.TouchControlsShown;
        var all = scene.ComponentsOf<ScreenTexture>();
        for (int i = 0; i < all.Count; i++)
            if (all[i] is ScreenTexture t && scene.IsFindable(t, true) && t.IsActiveAndEnabled && (touch || !TouchControl.Marks(t)))
                InsertStable(list, t, t.SortOrder);
        return list;
    }

    /// <summary>
    /// True when a touch position (pixels from the bottom left) lands on a touch control that is in play, shown or
    /// not: a pressable widget, or a screen texture with a picture (a swipe pad's bare zone does not count, it
    /// covers half the screen).
    /// </summary>
    public static bool TouchControlAt(Scene scene, Vector2 touch)
    {
        int w = scene.Engine.Input.ScreenWidth, h = scene.Engine.Input.ScreenHeight;
        var pixel = new Vector2(touch.X, h - touch.Y);
        var elements = scene.ComponentsOf<Selectable>();
        for (int i = 0; i < elements.Count; i++)
            if (elements[i] is Selectable { IsPressable: true } s && s.RaycastTarget && scene.IsFindable(s, true)
                && s.ContainsPixel(pixel, w, h) && TouchControl.Marks(s)) return true;
        var textures = scene.ComponentsOf<ScreenTexture>();
        for (int i = 0; i < textures.Count; i++)
            if (textures[i] is ScreenTexture { Texture: not null } t && scene.IsFindable(t, true) && t.HitTest(touch) && TouchControl.Marks(t)) return true;
        return false;
    }

    /// <summary>The widget that takes a press at a pixel (top-left origin): the topmost element there, or the widget it belongs to.</summary>
    public static Selectable? SelectableAt(Scene scene, Vector2 pixel, int w, int h) => SelectableAtIn(DrawList(scene), pixel, w, h);

    /// <summary>The topmost active button under a pixel (top-left origin).</summary>
    public static Button? ButtonAt(Scene scene, Vector2 pixel, int w, int h) => SelectableAt(scene, pixel, w, h) as Button;

    /// <summary>The widget with the keyboard focus, if any.</summary>
    public static Selectable? FocusedIn(Scene scene) =>
        scene.TryGetShared<UiSceneState>(out var ui) ? ui!.Focused : null;

    /// <summary>Gives the keyboard focus to a widget (a menu opening with its first button ready), or takes it away.</summary>
    public static void Focus(Scene scene, Selectable? target)
    {
        var ui = scene.Shared<UiSceneState>();
        if (ui.Focused == target) return;
        if (ui.SubmitKey != Key.None)
        {
            // Enter was down on the old widget: let it go without pressing it
            ui.Focused?.CancelSubmit();
            ui.SubmitKey = Key.None;
        }
        ui.Focused?.LoseFocus();
        ui.Focused = null;
        if (target is { IsPressable: true } && target.Scene == scene)
        {
            ui.Focused = target;
            target.Focused = true;
        }
    }

    internal void Dispatch(Scene scene, InputState input)
    {
        var ui = scene.Shared<UiSceneState>();
        if (ui.Focused is { } f && !(f.Exists() && f.IsPressable)) Focus(scene, null);
        if (ui.OpenDropdown is { } open && !(open.Exists() && open.IsPressable && open.IsOpen)) { open.Close(); ui.OpenDropdown = null; }

        if (input.PointerCaptured)
        {
            // mouse look took the cursor: let go of whatever the pointer was holding, without a click
            if (ui.Pressed is { } held) { ui.Pressed = null; held.PointerReleased(false); }
            ui.PressedItem = -1;
            return;
        }

        DispatchKeys(scene, ui, input);
        DispatchPointer(scene, ui, input);
    }

    static void DispatchKeys(Scene scene, UiSceneState ui, InputState input)
    {
        var actions = scene.Engine.DesktopInput;
        if (input.WasPressed(Key.Tab))
        {
            actions.Consume(Key.Tab);
            ui.OpenDropdown?.Close();
            bool back = input.IsHeld(Key.LeftShift) || input.IsHeld(Key.RightShift);
            MoveFocus(scene, ui, input, back ? -1 : 1);
        }

        if (ui.OpenDropdown is { } list)
        {
            if (ui.SubmitKey != Key.None && !input.IsHeld(ui.SubmitKey)) ui.SubmitKey = Key.None;
            if (Take(input, actions, Key.Down) | TakePad(input, actions, GamepadButton.DPadDown)) list.MoveHighlight(1);
            if (Take(input, actions, Key.Up) | TakePad(input, actions, GamepadButton.DPadUp)) list.MoveHighlight(-1);
            if (Take(input, actions, Key.Escape) | TakePad(input, actions, GamepadButton.East)) list.Close();
            else if (Take(input, actions, Key.Enter) || Take(input, actions, Key.Space) || TakePad(input, actions, GamepadButton.South)) list.Pick(list.HighlightedIndex);
            return;
        }

        if (MenuNavigation.Active(scene) is { } menu && Navigate(scene, ui, input, actions, menu)) return;

        var focused = ui.Focused;
        if (focused != null && ui.SubmitKey == Key.None)
        {
            var key = Take(input, actions, Key.Enter) ? Key.Enter : Take(input, actions, Key.Space) ? Key.Space : Key.None;
            if (key != Key.None)
            {
                ui.SubmitKey = key;
                focused.SubmitPressed();
            }
        }
        if (ui.SubmitKey != Key.None && (input.WasReleased(ui.SubmitKey) || !input.IsHeld(ui.SubmitKey)))
        {
            ui.SubmitKey = Key.None;
            focused?.SubmitReleased();
        }
    }

    /// <summary>
    /// The keys and the pad of an open menu panel: Up and Down walk its widgets, Left and Right change a slider or a
    /// drop-down, the pad's bottom button presses, Escape or the pad's right button go back. True when the panel
    /// went back or the focus moved, so nothing else acts on this frame's keys.
    /// </summary>
    static bool Navigate(Scene scene, UiSceneState ui, InputState input, DesktopInputMapper actions, MenuNavigation menu)
    {
        if (Take(input, actions, Key.Escape) | TakePad(input, actions, GamepadButton.East))
        {
            menu.GoBack();
            return true;
        }
        int vertical = (Take(input, actions, Key.Down) | TakePad(input, actions, GamepadButton.DPadDown) ? 1 : 0)
                     - (Take(input, actions, Key.Up) | TakePad(input, actions, GamepadButton.DPadUp) ? 1 : 0);
        if (vertical != 0)
        {
            MoveFocus(scene, ui, input, vertical, menu.Owner);
            return true;
        }
        int across = (Take(input, actions, Key.Right) | TakePad(input, actions, GamepadButton.DPadRight) ? 1 : 0)
                   - (Take(input, actions, Key.Left) | TakePad(input, actions, GamepadButton.DPadLeft) ? 1 : 0);
        if (across != 0 && ui.Focused is { TakesArrows: true } slider) slider.Arrow(across);
        if (TakePad(input, actions, GamepadButton.South) && ui.Focused is { } pressed && ui.SubmitKey == Key.None)
        {
            pressed.SubmitPressed();
            pressed.SubmitReleased();
        }
        return false;
    }

    static bool TakePad(InputState input, DesktopInputMapper actions, GamepadButton button)
    {
        if (!input.WasPressed(button)) return false;
        actions.Consume(InputCode.Of(button));
        return true;
    }

    /// <summary>True when the key went down this frame; the interface then keeps it from the game's actions.</summary>
    static bool Take(InputState input, DesktopInputMapper actions, Key key)
    {
        if (!input.WasPressed(key)) return false;
        actions.Consume(key);
        return true;
    }

    static void DispatchPointer(Scene scene, UiSceneState ui, InputState input)
    {
        var p = input.PointerPosition;
        int w = input.ScreenWidth, h = input.ScreenHeight;

        if (ui.OpenDropdown is { } list)
        {
            int under = list.ItemAt(p, w, h);
            if (under >= 0 && input.PointerDelta != Vector2.Zero) list.HighlightedIndex = under;
            if (input.WasPressed(PointerButton.Left))
            {
                Focus(scene, null);
                if (under >= 0) { ui.PressedItem = under; list.HighlightedIndex = under; }
                else if (list.ContainsPixel(p, w, h)) Press(ui, list);
                else list.Close(); // a press beside the open list only closes it
            }
            if (input.WasReleased(PointerButton.Left) && ui.PressedItem >= 0)
            {
                int item = ui.PressedItem;
                ui.PressedItem = -1;
                if (list.IsOpen && list.ItemAt(p, w, h) == item) list.Pick(item);
                return;
            }
        }
        else if (input.WasPressed(PointerButton.Left))
        {
            Focus(scene, null); // the pointer's user is not using the keys
            var target = SelectableAt(scene, p, w, h);
            if (target is { IsPressable: true })
            {
                Press(ui, target);
                // a slider or list the pointer chose keeps the keys too, so the arrows fine-tune it
                if (target.TakesArrows) Focus(scene, target);
            }
        }

        if (ui.Pressed is { } dragged && input.IsHeld(PointerButton.Left)) dragged.PointerDragged(p, w, h);

        if (input.WasReleased(PointerButton.Left))
        {
            ui.PressedItem = -1;
            if (ui.Pressed is { } pressed)
            {
                ui.Pressed = null;
                bool over = pressed.IsPressable && pressed.ContainsPixel(p, w, h);
                pressed.PointerReleased(over);
            }
        }
    }

    static void Press(UiSceneState ui, Selectable target)
    {
        ui.Pressed = target;
        target.PointerPressed();
    }

    static void MoveFocus(Scene scene, UiSceneState ui, InputState input, int step, SceneObject? within = null)
    {
        var candidates = ui.FocusBuffer;
        candidates.Clear();
        int w = input.ScreenWidth, h = input.ScreenHeight;
        var order = DrawList(scene);
        for (int i = 0; i < order.Count; i++)
        {
            if (order[i] is not Selectable { IsPressable: true } s) continue;
            if (within != null && s.Owner != within && !s.Owner.IsDescendantOf(within)) continue;
            var (x, y, sw, sh) = s.PixelRect(w, h);
            // only what the pointer could reach: a widget under an overlay (the HUD under the option screen) is skipped
            if (!ReferenceEquals(SelectableAtIn(order, new Vector2(x + sw / 2, y + sh / 2), w, h), s)) continue;
            int at = candidates.Count;
            while (at > 0 && ReadsAfter(candidates[at - 1], s, w, h)) at--;
            candidates.Insert(at, s);
        }
        if (candidates.Count == 0) { Focus(scene, null); return; }
        int current = ui.Focused != null ? candidates.IndexOf(ui.Focused) : -1;
        int next = current < 0 ? (step > 0 ? 0 : candidates.Count - 1) : ((current + step) % candidates.Count + candidates.Count) % candidates.Count;
        Focus(scene, candidates[next]);
    }

    static Selectable? SelectableAtIn(IReadOnlyList<UiElement> order, Vector2 pixel, int w, int h)
    {
        for (int i = order.Count - 1; i >= 0; i--)
        {
            var e = order[i];
            if (!e.RaycastTarget || !e.ContainsPixel(pixel, w, h)) continue;
            return e as Selectable ?? e.Owner.GetComponentInParent<Selectable>(); // the topmost element takes the press
        }
        return null;
    }

    /// <summary>Reading order: higher on the screen first, then further left.</summary>
    static bool ReadsAfter(Selectable a, Selectable b, int w, int h)
    {
        var (ax, ay, _, _) = a.PixelRect(w, h);
        var (bx, by, _, _) = b.PixelRect(w, h);
        return ay > by + 0.5f || (MathF.Abs(ay - by) <= 0.5f && ax > bx);
    }

    static void InsertStable<T>(List<T> list, T item, int sortOrder) where T : Component
    {
        int at = list.Count;
        while (at > 0 && SortOf(list[at - 1]) > sortOrder) at--;
        list.Insert(at, item);
    }

    static int SortOf(Component c) => c switch
    {
        UiElement e => e.SortOrder,
        ScreenTexture t => t.SortOrder,
        _ => 0,
    };

    internal static void AdvanceFades(Scene scene, float dt)
    {
        var all = scene.ComponentsOf<Image>();
        for (int i = 0; i < all.Count; i++)
            if (all[i] is Image { IsFading: true } img && scene.IsFindable(img, true) && img.IsActiveAndEnabled) img.AdvanceFade(dt);
    }
}
