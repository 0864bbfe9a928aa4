using System.Numerics;
using Hushwood.Game.Caught;
using Hushwood.Game.Interaction;
using Hushwood.Game.Puzzles;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Traps;

/// <summary>
/// The well crank as the player works it (vevar: cranks), on his view. Looking at the crank shows the crank button;
/// while the button is held, the crank and the drum turn and the rope winds the bucket up out of the shaft, creaking.
/// Looking off at the gravel, at nothing or at something untagged forgets the hold. Once the rope's end reaches its
/// stop the crank is done for the game.
/// </summary>
public sealed class playerVevar : Component, IWellCrank, IPlayerTakenControl
{
    public const string CrankTag = "brunnsvev";
    public const float Reach = 4f;
    public const float TurnDegreesPerSecond = 100f;
    public const float RopeMetresPerSecond = 0.5f;

    /// <summary>Every layer but the items' (inverted when the crank first wakes).</summary>
    public int layerMask = 1 << HouseLayers.Item;
    public bool playerHoldButton { get; set; }
    public bool isDown { get; set; }
    public SceneObject? brunnsVevButton;
    /// <summary>Where the view's ray starts and which way it points.</summary>
    public SceneObject? doorRay;
    public SceneObject? rope, winch;
    /// <summary>Carries the crank's creak.</summary>
    public SceneObject? brunnsLjud;
    public bool playerTaken { get; set; }
    public bool playSound;
    /// <summary>The rope has reached its stop.</summary>
    public bool noMoreVev;
    /// <summary>The crank can be worked at all: the house sets it.</summary>
    public bool vevInPlace = true;

    protected override void Awake() => layerMask = ~layerMask;

    protected override void Start()
    {
        this.Require(brunnsVevButton);
        this.Require(rope);
        this.Require(winch);
    }

    protected override void Update()
    {
        if (!vevInPlace || noMoreVev) return;
        if (playerTaken) { Forget(); return; }
        var from = doorRay ?? Owner;
        if (!ViewProbe.Cast(from, Reach, layerMask, out var hit)) { Forget(); return; }
        string tag = hit.Object.Tag;
        if (tag == CrankTag) Crank(hit.Object);
        else if (tag is SurfaceTags.Gravel or SceneObject.Untagged) Forget();
    }

    void Crank(SceneObject crank)
    {
        Show(true);
        if (!playerHoldButton) return;
        float dt = Time.DeltaTime;
        crank.Transform.Rotate(Vector3.UnitZ, TurnDegreesPerSecond * dt);
        winch!.Transform.Rotate(Vector3.UnitZ, TurnDegreesPerSecond * dt);
        rope!.Transform.Translate(-Vector3.UnitZ * RopeMetresPerSecond * dt);
        if (Creak() is { } creak) creak.PlayerVevar = true;
    }

    /// <summary>The button away and the hold forgotten: it must be pressed again.</summary>
    void Forget()
    {
        Show(false);
        playerHoldButton = false;
        if (Creak() is { } creak) creak.PlayerVevar = false;
    }

    vevarBrunnLjud? Creak() => brunnsLjud.Exists() ? brunnsLjud!.GetComponent<vevarBrunnLjud>() : null;

    void Show(bool on)
    {
        if (brunnsVevButton.Exists() && brunnsVevButton!.ActiveSelf != on) brunnsVevButton.SetActive(on);
    }
}

/// <summary>
/// The stop at the top of the well: the rope's end ("stoprope") reaching it ends the cranking for good, and what the
/// bucket brought up can be taken out of it.
/// </summary>
public sealed class stopRopeTrigger : Component
{
    public const string RopeEndTag = "stoprope";

    /// <summary>Carries <see cref="playerVevar"/>.</summary>
    public SceneObject? vevaHolder;
    /// <summary>The crank itself, untagged once it is done.</summary>
    public SceneObject? vev;
    public SceneObject? vevButton;
    public SceneObject? brunnsLjud;
    /// <summary>What lies in the bucket: down the dark shaft nothing to see or take, it is there once the bucket is up.</summary>
    public SceneObject? bucketFind;

    protected override void Start() => this.Require(vevaHolder);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != RopeEndTag) return;
        if (vevaHolder.Exists() && vevaHolder!.GetComponent<playerVevar>() is { } crank)
        {
            crank.noMoreVev = true;
            crank.playerHoldButton = false;
        }
        if (vev.Exists()) vev!.Tag = SceneObject.Untagged;
        if (vevButton.Exists()) vevButton!.SetActive(false);
        if (brunnsLjud.Exists() && brunnsLjud!.GetComponent<vevarBrunnLjud>() is { } creak) creak.PlayerVevar = false;
        if (bucketFind.Exists() && !bucketFind!.ActiveSelf) bucketFind.SetActive(true);
    }
}
