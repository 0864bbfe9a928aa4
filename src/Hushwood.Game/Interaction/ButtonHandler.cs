using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Interaction;

/// <summary>A component that acts when its on-screen button <see cref="btn1"/> is pressed (its own object's button when unset).</summary>
public abstract class ButtonHandler : Component
{
    public Button? btn1;

    protected override void Awake()
    {
        btn1 ??= GetComponent<Button>();
        if (btn1 == null) { Engine.Log.Write($"{this}: no button to listen to"); return; }
        btn1.Clicked += Pressed;
    }

    protected override void OnDestroy()
    {
        if (btn1 != null) btn1.Clicked -= Pressed;
    }

    protected abstract void Pressed();
}
