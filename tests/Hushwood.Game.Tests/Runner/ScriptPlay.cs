using System.Text.Json;
using Hushwood.CommandLine;
using System.Numerics;
using Hushwood.Platform;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Settings;
using Hushwood.Runner;

namespace Hushwood.Game.Tests.Runner;

/// <summary>Plays a script to its end against an engine and keeps what it printed, one parsed JSON object a line.</summary>
sealed class ScriptPlay
{
    readonly StringWriter _output = new();
    readonly StringWriter _errors = new();

    public ScriptPlay(Engine engine, string script, Action? afterFrame = null)
    {
        Engine = engine;
        Session = new ScriptSession(engine, new StringReader(script), _output, "test.script") { ErrorOutput = _errors };
        while (Session.BeforeFrame())
        {
            engine.Frame(ScriptSession.FrameSeconds);
            afterFrame?.Invoke();
        }
        Lines = _output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => JsonDocument.Parse(l).RootElement).ToList();
    }

    public Engine Engine { get; }
    public ScriptSession Session { get; }
    public List<JsonElement> Lines { get; }
    public string Errors => _errors.ToString();

    public JsonElement Last => Lines[^1];

    /// <summary>The game as the runner makes it, with <paramref name="scene"/> loaded.</summary>
    public static Engine Game(string scene)
    {
        var engine = GameHost.CreateEngine(new LaunchOptions { Headless = true }, new MemorySettingsStore(), 0);
        engine.Scenes.LoadNow(scene);
        return engine;
    }

    public static ScriptPlay In(string scene, string script) => new(Game(scene), script);

    /// <summary>A small yard: a floor, a player with his capsule, a camera.</summary>
    public static Engine Yard()
    {
        var engine = EngineServices.AddDefaults(new Engine());
        engine.Scenes.Register("Yard", s =>
        {
            s.CreateObject("Floor", new Vector3(0, -0.5f, 0)).AddComponent<BoxCollider>().Size = new Vector3(20, 1, 20);
            var player = s.CreateObject("Player", new Vector3(0, 1.2f, 0));
            player.AddComponent<CharacterBody>();
            s.CreateObject("Main Camera", new Vector3(0, 1.6f, 0), player).AddComponent<Hushwood.Platform.Rendering.Camera>();
        });
        engine.Scenes.LoadNow("Yard");
        return engine;
    }
}
