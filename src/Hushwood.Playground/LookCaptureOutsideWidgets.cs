using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Playground;

/// <summary>
/// Asks for mouse look only while the pointer is away from the widgets, so a click on a button presses it and
/// a click on the world takes the mouse for looking round (Escape gives it back). Once taken it stays taken.
/// </summary>
public sealed class LookCaptureOutsideWidgets : Component
{
    readonly List<Dropdown> _lists = new();

    protected override void OnDisable() => Engine.Input.MouseLookWanted = false;

    protected override void Update()
    {
        var input = Engine.Input;
        if (input.PointerCaptured)
        {
            input.MouseLookWanted = true;
            return;
        }
        bool overWidget = UiSystem.SelectableAt(Scene, input.PointerPosition, input.ScreenWidth, input.ScreenHeight) != null;
        input.MouseLookWanted = !overWidget && !OpenLists.AnyOpen(Scene, _lists);
    }

}
