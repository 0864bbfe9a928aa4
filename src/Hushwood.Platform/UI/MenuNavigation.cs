using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.UI;

/// <summary>
/// Makes the panel it sits on a menu the keys and a gamepad walk: while it is active, Up and Down (and the d-pad)
/// move the focus through the panel's widgets in reading order, Left and Right change the focused slider or
/// drop-down, Enter, Space or the pad's bottom button press the focused widget, and Escape or the pad's right
/// button go <see cref="Back"/>. When several panels with one are open, the one opened last has the keys.
/// </summary>
public sealed class MenuNavigation : Component
{
    internal long activation;

    /// <summary>Escape or the pad's right button: close this panel, go up a level.</summary>
    public event Action? Back;

    /// <summary>The widget the focus starts on when the panel opens; without one the first arrow press picks the first.</summary>
    public Selectable? FirstFocus { get; set; }

    protected override void OnEnable()
    {
        activation = Engine.NextStamp();
        if (FirstFocus is { } first) UiSystem.Focus(Scene, first);
    }

    protected override void Start()
    {
        if (FirstFocus is { } first && UiSystem.FocusedIn(Scene) == null) UiSystem.Focus(Scene, first);
    }

    internal void GoBack() => Back?.Invoke();

    /// <summary>The panel that has the keys now: the active one opened last, or null.</summary>
    public static MenuNavigation? Active(Scene scene)
    {
        MenuNavigation? best = null;
        var all = scene.ComponentsOf<MenuNavigation>();
        for (int i = 0; i < all.Count; i++)
            if (all[i] is MenuNavigation { IsActiveAndEnabled: true } n && scene.IsFindable(n, true) && (best == null || n.activation > best.activation))
                best = n;
        return best;
    }
}
