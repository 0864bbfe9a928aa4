using System.Collections;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Timing;
using Hushwood.Platform.UI;

namespace Hushwood.Platform.Scenes;

/// <summary>
/// A piece of behaviour on a scene object. The engine calls the overridable callbacks in the frame order:
/// <see cref="Awake"/> and <see cref="OnEnable"/> at activation, <see cref="Start"/> once before the first
/// step or frame callback, then <see cref="FixedUpdate"/> every physics step and <see cref="Update"/> every frame.
/// </summary>
public abstract class Component
{
    bool _enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool startQueued;
    internal bool liveEnabled; // OnEnable has run and OnDisable has not
    internal bool removed;
    internal CallbackUse uses; // which callbacks its type overrides, worked out when it joins the scene

    public SceneObject Owner { get; internal set; } = null!;
    public Transform Transform => Owner.Transform;
    public Scene Scene => Owner.Scene;
    public Engine Engine => Owner.Scene.Engine;
    public GameTime Time => Owner.Scene.Engine.Time;

    public string Name => Owner.Name;
    public string Tag => Owner.Tag;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Owner?.Scene.RefreshComponent(this);
        }
    }

    /// <summary>Enabled, on an object that is active in the hierarchy and not destroyed.</summary>
    public bool IsActiveAndEnabled => _enabled && Owner is { } o && o.ActiveInHierarchy && !o.IsDestroyed;

    public bool HasStarted => started;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void OnGui(IImmediateGui gui) { }
    protected virtual void OnDestroy() { }

    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerStay(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    protected virtual void OnContactEnter(Collider other) { }
    protected virtual void OnContactStay(Collider other) { }
    protected virtual void OnContactExit(Collider other) { }

    /// <summary>Whether the engine should call <see cref="OnGui"/>; keeps the GUI pass short.</summary>
    protected virtual bool WantsGui => false;

    /// <summary>
    /// The layers of the colliders whose trigger and contact reports this component hears (bit n = layer n):
    /// every layer unless it says fewer. A pair no component on either side hears is never tested. Say it once:
    /// it is read when the reports are worked out, and should not change.
    /// </summary>
    protected virtual int ReportLayers => ~0;

    /// <summary>
    /// Whether its trigger callbacks hear of a trigger volume meeting this object's own volume (a captor's
    /// sphere walking into a room's volume). Only when it says so: volumes pass through one another unheard.
    /// </summary>
    protected virtual bool HearsVolumes => false;

    /// <summary>
    /// Whether, when a volume on its object is switched on while the game runs, its trigger callbacks hear what
    /// already stands still inside it (a trap's volume that strikes as it closes round a waiting captor). Only when it
    /// says so: otherwise a volume switched on round something at rest hears of it only once one of them moves.
    /// </summary>
    protected virtual bool HearsWhatIsInside => false;


    // the engine's way in to the callbacks above
    internal void RunAwake() => Awake();
    internal void RunOnEnable() => OnEnable();
    internal void RunOnDisable() => OnDisable();
    internal void RunStart() => Start();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunUpdate() => Update();
    internal void RunOnDestroy() => OnDestroy();
    internal void RunOnGui(IImmediateGui gui) => OnGui(gui);
    internal void RunOnTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void RunOnTriggerStay(Collider other) => OnTriggerStay(other);
    internal void RunOnTriggerExit(Collider other) => OnTriggerExit(other);
    internal void RunOnContactEnter(Collider other) => OnContactEnter(other);
    internal void RunOnContactStay(Collider other) => OnContactStay(other);
    internal void RunOnContactExit(Collider other) => OnContactExit(other);
    internal bool RunWantsGui => WantsGui;
    internal int RunReportLayers => ReportLayers;
    internal bool RunHearsVolumes => HearsVolumes;
    internal bool RunHearsWhatIsInside => HearsWhatIsInside;

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => Owner.AddComponent<T>();

    /// <summary>Starts a timed sequence hosted by this component's object. Its first segment runs now, up to its first wait.</summary>
    public Sequence? StartSequence(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (Owner == null) throw new InvalidOperationException($"{GetType().Name} is on no object yet, so it cannot host a sequence");
        return Scene.Sequences.Start(this, routine);
    }

    public Sequence? StartSequence(Func<IEnumerator> routine) => StartSequence(routine());

    public override string ToString() => $"{Owner?.Name}/{GetType().Name}";
}
