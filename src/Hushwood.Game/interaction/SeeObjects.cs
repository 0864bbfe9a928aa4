using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.interaction;

/// <summary>The hand button: a press asks the view's probe to take or use what it rests on.</summary>
public sealed class SeeObjects : Component
{
    public Button? btn1;
    /// <summary>The object with the <see cref="PickUp"/> probe.</summary>
    public SceneObject? handHolder;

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

    void Pressed()
    {
        if (handHolder?.GetComponent<PickUp>() is { } probe) probe.pickUp = true;
    }
}
