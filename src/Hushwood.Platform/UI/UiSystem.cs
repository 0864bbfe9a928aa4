using Hushwood.Platform.Input;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.UI;

/// <summary>Sends the pointer to the buttons under it and runs the image fades of one scene.</summary>
public sealed class UiSystem
{
    Button? _pressed;

    /// <summary>Elements in drawing order: by sort order, then by creation.</summary>
    public static List<UiElement> DrawOrder(Scene scene)
    {
        var list = scene.FindComponents<UiElement>();
        list.RemoveAll(e => !e.IsActiveAndEnabled);
        // stable: creation order within a sort order
        return list.Select((e, i) => (e, i)).OrderBy(t => t.e.SortOrder).ThenBy(t => t.i).Select(t => t.e).ToList();
    }

    /// <summary>The topmost active button under a pixel (top-left origin).</summary>
    public static Button? ButtonAt(Scene scene, System.Numerics.Vector2 pixel, int w, int h)
    {
        var order = DrawOrder(scene);
        for (int i = order.Count - 1; i >= 0; i--)
        {
            var e = order[i];
            if (!e.RaycastTarget || !e.ContainsPixel(pixel, w, h)) continue;
            return e as Button; // the topmost element takes the press, button or not
        }
        return null;
    }

    internal void Dispatch(Scene scene, InputState input)
    {
        if (input.PointerCaptured) return;
        if (input.WasPressed(PointerButton.Left))
        {
            _pressed = ButtonAt(scene, input.PointerPosition, input.ScreenWidth, input.ScreenHeight);
            if (_pressed is { Interactable: true }) _pressed.Press();
            else _pressed = null;
        }
        if (input.WasReleased(PointerButton.Left) && _pressed != null)
        {
            var b = _pressed;
            _pressed = null;
            bool over = b.IsActiveAndEnabled && b.ContainsPixel(input.PointerPosition, input.ScreenWidth, input.ScreenHeight);
            b.Release();
            if (over) b.Click();
        }
    }

    internal static void AdvanceFades(Scene scene, float dt)
    {
        foreach (var img in scene.FindComponents<Image>()) img.AdvanceFade(dt);
    }
}
