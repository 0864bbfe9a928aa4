using System.Collections;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Settings;
using Hushwood.Platform.UI;

namespace Hushwood.Platform.Tests.Scenes;

/// <summary>Small scenes built inside a test: one builder, loaded at once, errors thrown rather than logged.</summary>
static class SceneFixture
{
    public const float Dt = 1f / 60f;

    public static Engine Load(Action<Scene> build, int seed = 7)
    {
        var engine = new Engine(new MemorySettingsStore(), seed) { CatchComponentErrors = false };
        engine.Scenes.Register("T", build);
        engine.Scenes.LoadNow("T");
        return engine;
    }

    public static void Frames(this Engine engine, int count, float dt = Dt)
    {
        for (int i = 0; i < count; i++) engine.Frame(dt);
    }
}

/// <summary>What the probes saw, in order, as "label:event".</summary>
sealed class EventLog
{
    readonly List<string> _lines = new();
    public IReadOnlyList<string> Lines => _lines;
    public void Add(string line) => _lines.Add(line);
    public void Clear() => _lines.Clear();
    public int Count(string line) => _lines.Count(l => l == line);
    public IEnumerable<string> Of(string label) => _lines.Where(l => l.StartsWith(label + ":")).Select(l => l[(label.Length + 1)..]);
}

/// <summary>A component that writes every callback to a log and can run a test's code inside each one.</summary>
sealed class Probe : Component
{
    readonly EventLog _log;
    readonly string _label;

    public Probe(EventLog log, string label)
    {
        _log = log;
        _label = label;
    }

    public Action<Probe>? OnAwaked, OnEnabled, OnStarted, OnUpdated, OnFixed;
    public float LastUpdateDelta = float.NaN, LastFixedDelta = float.NaN;
    public int Updates, FixedSteps;

    void Log(string what) => _log.Add($"{_label}:{what}");

    protected override void Awake() { Log("awake"); OnAwaked?.Invoke(this); }
    protected override void OnEnable() { Log("enable"); OnEnabled?.Invoke(this); }
    protected override void OnDisable() => Log("disable");
    protected override void Start() { Log("start"); OnStarted?.Invoke(this); }
    protected override void OnDestroy() => Log("destroy");

    protected override void Update()
    {
        Updates++;
        LastUpdateDelta = Time.DeltaTime;
        Log("update");
        OnUpdated?.Invoke(this);
    }

    protected override void FixedUpdate()
    {
        FixedSteps++;
        LastFixedDelta = Time.DeltaTime;
        Log("fixed");
        OnFixed?.Invoke(this);
    }
}

/// <summary>A component with no behaviour of its own: the host of sequences under test.</summary>
sealed class Host : Component
{
}

/// <summary>An immediate-mode interface that only counts what is drawn.</summary>
sealed class CountingGui : IImmediateGui
{
    public int Labels;
    public int ScreenWidth => 1280;
    public int ScreenHeight => 720;
    public float HorizontalSlider(float x, float y, float width, float height, float value, float min, float max, float thumbWidth) => value;
    public void Label(float x, float y, float width, float height, string text) => Labels++;
}

/// <summary>Draws one label each GUI pass, and reads the frame time while doing so.</summary>
sealed class GuiProbe : Component
{
    public float LastDelta = float.NaN;
    protected override bool WantsGui => true;
    protected override void OnGui(IImmediateGui gui)
    {
        LastDelta = Time.DeltaTime;
        gui.Label(0, 0, 10, 10, "x");
    }
}

static class Routines
{
    /// <summary>Logs each step, waiting one frame between them.</summary>
    public static IEnumerator Steps(EventLog log, string label, int count)
    {
        for (int i = 0; i < count; i++)
        {
            log.Add($"{label}:{i}");
            yield return null;
        }
        log.Add($"{label}:done");
    }
}
