using Hushwood.Game.Caught;
using Hushwood.Game.Settings;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.Roderu;

/// <summary>Roderu's eye: the same look as Mortha's (<see cref="SightLine"/>), written into his mind every frame.</summary>
public sealed class EnemyEyeRoderu : Component, ICaptorSight
{
    public int layerMask = 1 << HouseLayers.Hide;
    public Transform myTransform = null!;
    public Transform target = null!;
    public Camera cam = null!;
    public SceneObject roderu = null!;
    public float seeRange { get; set; }
    public SceneObject? playerCrouch;
    /// <summary>His close-range volume: while it holds the player, the eye does not take back what it sees.</summary>
    public PlayerNearRoderu? near;

    EnemyAIRoderu? _ai;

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
        this.Require(roderu);
    }

    protected override void Update()
    {
        _ai ??= roderu?.GetComponent<EnemyAIRoderu>();
        if (_ai == null || cam == null || !target.Exists() || !myTransform.Exists()) return;
        var (seen, range) = SightLine.Look(this, layerMask, myTransform, target, cam, playerCrouch, _ai.playerHiding);
        seeRange = range;
        // close by him the volume has seen the player this step, whatever the eye makes of it (he stands behind him)
        if (seen == false && near is { PlayerClose: true } && !_ai.roderuSleeping) return;
        if (seen is { } see && !(see && _ai.playerInHole)) _ai.seePlayer = see;
    }
}

/// <summary>Close by him the player is seen, whatever the eye makes of it; not while he sleeps.</summary>
public sealed class PlayerNearRoderu : Component
{
    public SceneObject Roderu = null!;

    protected override void Start() => this.Require(Roderu);

    protected override int ReportLayers => 1 << HouseLayers.Player;

    long _stayStep = -10;

    /// <summary>The player was inside the volume in the latest physics step.</summary>
    public bool PlayerClose => Scene.Physics().StepCount - _stayStep <= 1;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Owner.Tag != RoderuNames.PlayerTag) return;
        _stayStep = Scene.Physics().StepCount;
        if (Roderu?.GetComponent<EnemyAIRoderu>() is { roderuSleeping: false, playerInHole: false } ai) ai.seePlayer = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.Tag == RoderuNames.PlayerTag) _stayStep = -10;
    }
}

/// <summary>His heavy steps, called by his walk; silent in practice and when Mortha plays alone.</summary>
public sealed class RoderuFootstep : Component
{
    public Platform.Audio.AudioClip[] footstepRoderu = Array.Empty<Platform.Audio.AudioClip>();
    public Platform.Audio.AudioClip[] footstepGrusRoderu = Array.Empty<Platform.Audio.AudioClip>();
    public bool walkGrus;
    /// <summary>The object whose clips carry the step events.</summary>
    public SceneObject? eventHolder;

    protected override void Awake() => Platform.Animation.AnimationEvents.On(eventHolder ?? Owner).Register(RoderuClips.StepEvent, step);

    public void step()
    {
        var s = Engine.Settings;
        if (RoderuReducedCondition.Applies(s.GetInt(SettingsKeys.DiffData), s.GetInt(SettingsKeys.MorthaRoderuBoth))) return;
        var set = walkGrus ? footstepGrusRoderu : footstepRoderu;
        if (set.Length == 0 || GetComponent<Platform.Audio.AudioSource>() is not { } source) return;
        source.PlayOneShot(set[Engine.Random.Range(0, set.Length)], 1f);
    }
}
