namespace Hushwood.Platform.Scenes;

/// <summary>
/// Scenes are built by code: a builder per scene name, in build order. A load asked for during a frame
/// happens at the start of the next one; everything but the survivors is destroyed.
/// </summary>
public sealed class SceneManager
{
    readonly Engine _engine;
    readonly List<(string name, Action<Scene> build)> _builders = new();
    string? _pending;

    internal SceneManager(Engine engine)
    {
        _engine = engine;
        Active = new Scene(engine, "", -1);
    }

    public Scene Active { get; private set; }
    public string? PendingLoad => _pending;

    /// <summary>Raised after a scene has been built and its objects activated.</summary>
    public event Action<Scene>? SceneLoaded;

    public void Register(string name, Action<Scene> build)
    {
        if (_builders.Any(b => b.name == name)) throw new InvalidOperationException($"scene \"{name}\" is registered twice");
        _builders.Add((name, build));
    }

    public bool Has(string name) => _builders.Any(b => b.name == name);
    public IEnumerable<string> Names => _builders.Select(b => b.name);

    public int BuildIndexOf(string name) => _builders.FindIndex(b => b.name == name);

    /// <summary>Asks for a load at the start of the next frame; the code after the call still runs on this scene.</summary>
    public void Load(string name)
    {
        if (!Has(name)) throw new ArgumentException($"no scene is called \"{name}\"", nameof(name));
        _pending = name;
    }

    /// <summary>Loads at once (start-up, tests). Inside a frame use <see cref="Load"/>.</summary>
    public Scene LoadNow(string name)
    {
        _pending = null;
        int index = BuildIndexOf(name);
        if (index < 0) throw new ArgumentException($"no scene is called \"{name}\"", nameof(name));
        var survivors = Active.TearDown();
        var scene = new Scene(_engine, name, index);
        Active = scene;
        _engine.ResetSceneState(scene);
        foreach (var s in survivors) scene.Adopt(s);
        scene.Build(_builders[index].build);
        _engine.NotifySceneLoaded(scene);
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    internal void ApplyPending()
    {
        if (_pending is { } name) LoadNow(name);
    }
}
