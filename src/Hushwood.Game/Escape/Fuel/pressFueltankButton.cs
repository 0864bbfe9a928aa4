/*
 * Turns press and release of a UI button into fillingFuel's playerHoldButton flag, which that
 * component reads in its Update; the handlers go on in Awake and come off in OnDestroy.
 */
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Escape;

/// <summary>The fill button: the can pours while it is held down.</summary>
public sealed class pressFueltankButton : Component
{
    /// <summary>Carries <see cref="fillingFuel"/>.</summary>
    public SceneObject brunnsVevScriptHolder = null!;
    public Button? btn1;

    protected override void Awake()
    {
        btn1 ??= GetComponent<Button>();
        if (btn1 == null) { Engine.Log.Write($"{this}: no button to listen to"); return; }
        btn1.PointerDown += Down;
        btn1.PointerUp += Up;
    }

    protected override void Start() => this.Require(brunnsVevScriptHolder);

    protected override void OnDestroy()
    {
        if (btn1 == null) return;
        btn1.PointerDown -= Down;
        btn1.PointerUp -= Up;
    }

    void Down() => Hold(true);
    void Up() => Hold(false);

    void Hold(bool on)
    {
        // fillingFuel clears the flag itself on looking away or on a full tank, so pouring again
        // takes a fresh press.
        if (brunnsVevScriptHolder.GetComponent<fillingFuel>() is { } filler) filler.playerHoldButton = on;
    }
}
