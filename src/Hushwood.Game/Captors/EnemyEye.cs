using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.DayCycle;
using Hushwood.Game.Settings;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Game.Caught;

namespace Hushwood.Game.Captors;

/// <summary>
/// Mortha's eyes: every frame, whether the player is in her view, in range and in plain sight. The line to him
/// passes through layer 10 (hiding volumes, her own body), and what it meets first must be his body.
/// Out of range with nothing between, she keeps believing what she believed.
/// </summary>
public sealed class EnemyEye : Component, ICaptorSight
{
    /// <summary>The shape of her view, wider than tall.</summary>
    public const float Aspect = 1.4f;

    public int layerMask = 1 << HouseLayers.Hide;
    public Transform myTransform = null!;
    public Transform target = null!;
    public Camera cam = null!;
    public SceneObject mortha = null!;
    public float seeRange { get; set; }
    /// <summary>The crouch button: without one the player always counts as standing.</summary>
    public SceneObject? playerCrouch;

    EnemyAIMortha? _ai;

    protected override void Awake()
    {
        layerMask = ~layerMask;
        seeRange = SightRanges.Initial(Engine.Settings.GetInt(SettingsKeys.DiffData));
        cam = GetComponent<Camera>()!;
    }

    protected override void Start()
    {
        this.Require(myTransform);
        this.Require(target);
        this.Require(cam);
        this.Require(mortha);
    }

    protected override void Update()
    {
        _ai ??= mortha?.GetComponent<EnemyAIMortha>();
        if (_ai == null || cam == null || !target.Exists() || !myTransform.Exists()) return;
        var seen = Look(_ai.playerHiding);
        if (seen is { } see && !(see && _ai.playerInHole)) _ai.seePlayer = see;
    }

    /// <summary>
    /// What the eye makes of the player this frame: true (he is in view), false (he is out of view or hidden behind
    /// something) or null (no change: out of range in plain sight, or nothing in the way at all).
    /// </summary>
    public bool? Look(bool playerHiding)
    {
        var (seen, range) = SightLine.Look(this, layerMask, myTransform!, target!, cam!, playerCrouch, playerHiding);
        seeRange = range;
        return seen;
    }
}

/// <summary>Close by her, inside this volume, she sees the player whatever her eyes say.</summary>
public sealed class PlayerNearMortha : Component
{
    public SceneObject Mortha = null!;

    protected override void Start() => this.Require(Mortha);

    protected override int ReportLayers => 1 << HouseLayers.Player;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Owner.Tag == MorthaNames.PlayerTag && Mortha?.GetComponent<EnemyAIMortha>() is { } ai) ai.seePlayer = true;
    }
}

/// <summary>A wider volume: a player she already has near her stays seen while he is in it, and as he leaves it.</summary>
public sealed class morthaSeePlayerTrigger : Component
{
    public SceneObject mortha = null!;

    protected override void Start() => this.Require(mortha);

    protected override int ReportLayers => 1 << HouseLayers.Player;

    protected override void OnTriggerStay(Collider other) => Notice(other);

    protected override void OnTriggerExit(Collider other) => Notice(other);

    void Notice(Collider other)
    {
        if (other.Owner.Tag == MorthaNames.PlayerTag && mortha?.GetComponent<EnemyAIMortha>() is { playerNearMortha: true } ai) ai.seePlayer = true;
    }
}

/// <summary>The first time the player comes near her, her body becomes solid and her eyes open; it fires once.</summary>
public sealed class MorthaCloseSensor : Component
{
    public SceneObject mortha = null!;
    public SceneObject morthaEye = null!;

    protected override void Start()
    {
        this.Require(mortha);
        this.Require(morthaEye);
    }

    protected override int ReportLayers => 1 << HouseLayers.Player;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != MorthaNames.PlayerTag) return;
        if (mortha?.GetComponents<Collider>().FirstOrDefault(c => !c.IsTrigger) is { } body) body.Enabled = true;
        if (morthaEye?.GetComponent<EnemyEye>() is { } eye) eye.Enabled = true;
        Owner.SetActive(false);
    }
}
