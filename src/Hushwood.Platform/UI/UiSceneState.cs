using Hushwood.Platform.Input;

namespace Hushwood.Platform.UI;

/// <summary>What the interface remembers within one scene: the pressed and focused widgets, the open list, reused buffers.</summary>
internal sealed class UiSceneState
{
    public readonly List<UiElement> DrawBuffer = new();
    public readonly List<ScreenTexture> TextureBuffer = new();
    public readonly List<Selectable> FocusBuffer = new();
    public Selectable? Pressed;
    public Selectable? Focused;
    public Dropdown? OpenDropdown;
    public int PressedItem = -1;
    /// <summary>The key (Enter or Space) that pressed the focused widget, so its release is the one that counts.</summary>
    public Key SubmitKey;
}
