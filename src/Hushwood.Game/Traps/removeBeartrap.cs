using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Traps;

/// <summary>
/// The release button: held on a sprung trap in view, it lets the view's search fill the bar; held with no trap in
/// view the bar stays empty, and let go the bar drains at one a second.
/// </summary>
public sealed class removeBeartrap : Component
{
    public int layerMask = 256;
    public Image removeBar = null!;
    /// <summary>The view that looks for the trap (<see cref="seeBearTrap"/>).</summary>
    public SceneObject rayHolder = null!;
    public Button? button;
    public bool PressButton;
    public bool seeTrap;
    public bool playerTaken;

    protected override void Awake()
    {
        button ??= GetComponent<Button>();
        if (button == null) return;
        button.PointerDown += Press;
        button.PointerUp += Release;
    }

    protected override void OnDestroy()
    {
        if (button == null) return;
        button.PointerDown -= Press;
        button.PointerUp -= Release;
    }

    protected override void Start()
    {
        this.Require(removeBar);
        this.Require(rayHolder);
        removeBar.FillAmount = 0f;
    }

    public void Press()
    {
        if (playerTaken) return;
        var view = rayHolder.GetComponent<seeBearTrap>();
        if (seeTrap)
        {
            PressButton = true;
            if (view != null) view.destroyTrap = true;
        }
        else
        {
            removeBar.FillAmount = 0f;
            if (view != null) view.destroyTrap = false;
        }
    }

    public void Release()
    {
        PressButton = false;
        if (rayHolder.GetComponent<seeBearTrap>() is { } view) view.destroyTrap = false;
    }

    protected override void Update()
    {
        if (!PressButton) removeBar.FillAmount = Math.Clamp(removeBar.FillAmount - Time.DeltaTime, 0f, 1f);
        else if (!seeTrap) removeBar.FillAmount = 0f;
    }
}
