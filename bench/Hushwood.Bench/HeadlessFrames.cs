using System.Diagnostics;
using System.Numerics;
using Hushwood.Game;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Settings;

namespace Hushwood.Bench;

/// <summary>
/// How fast the game runs without a window: the scene build and its navigation bake, frames of the empty house
/// and of the house with a walking character, bytes allocated per frame, and where the frame's time goes.
/// </summary>
public static class HeadlessFrames
{
    const float Dt = 1f / 60f;

    public static IEnumerable<(string, object)> Measure()
    {
        var (engine, timer) = CreateTimedEngine();

        // scene build: best of a few loads, after one warm-up; the bake is timed by the navigation itself
        engine.Scenes.LoadNow(SceneNames.Game);
        double bestTotal = double.MaxValue, bestBake = double.MaxValue, bestBuild = double.MaxValue;
        for (int i = 0; i < 5; i++)
        {
            var sw = Stopwatch.StartNew();
            var scene = engine.Scenes.LoadNow(SceneNames.Game);
            double total = sw.Elapsed.TotalMilliseconds;
            double bake = scene.Navigation().LastBakeMilliseconds;
            bestTotal = Math.Min(bestTotal, total);
            bestBake = Math.Min(bestBake, bake);
            bestBuild = Math.Min(bestBuild, total - bake);
        }
        yield return ("scene_build_ms", Math.Round(bestTotal, 3));
        yield return ("scene_build_objects_ms", Math.Round(bestBuild, 3));
        yield return ("scene_build_navigation_bake_ms", Math.Round(bestBake, 3));
        yield return ("scene_components", CountComponents(engine.Scene));
        yield return ("scene_colliders", engine.Scene.Physics().ColliderCount);

        // the house alone
        foreach (var figure in Frames(engine, timer, "")) yield return figure;

        // the house with the player's capsule walking round the bedroom he wakes in
        AddWalker(engine.Scene);
        foreach (var figure in Frames(engine, timer, "walking_")) yield return figure;
    }

    static IEnumerable<(string, object)> Frames(Engine engine, SystemTimer timer, string prefix)
    {
        for (int i = 0; i < 600; i++) engine.Frame(Dt);
        const int frames = 6000;
        timer.Reset();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) engine.Frame(Dt);
        double wall = watch.Elapsed.TotalSeconds;
        yield return ($"{prefix}game_seconds_per_wall_second", Math.Round(frames * Dt / wall, 1));
        yield return ($"{prefix}frame_breakdown_us", timer.Breakdown(wall, frames));

        // steady-state allocation per frame on this thread
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) engine.Frame(Dt);
        long after = GC.GetAllocatedBytesForCurrentThread();
        yield return ($"{prefix}managed_bytes_per_frame", Math.Round((after - before) / (double)frames, 1));
    }

    /// <summary>The game's engine with a stopwatch between its systems, so each system's hooks are timed apart.</summary>
    internal static (Engine, SystemTimer) CreateTimedEngine()
    {
        var engine = new Engine(new MemorySettingsStore(), 1);
        var timer = new SystemTimer();
        var defaults = EngineServices.AddDefaults(new Engine()).Systems;
        engine.AddSystem(timer.Mark(null));
        foreach (var system in defaults)
        {
            engine.AddSystem(system);
            engine.AddSystem(timer.Mark(system));
        }
        GameSetup.Install(engine, new GameOptions());
        return (engine, timer);
    }

    static int CountComponents(Scene scene)
    {
        int n = 0;
        foreach (var o in scene.Objects) n += o.Components.Count;
        return n;
    }

    /// <summary>A player-sized capsule at the player's start, walking a slow circle (and into the walls) every step.</summary>
    internal static CharacterBody AddWalker(Scene scene)
    {
        var start = scene.FindIncludingInactive(HouseNames.PlayerStartPos)!.Transform.Position;
        var player = scene.CreateObject("BenchWalker", start + new Vector3(0, 1.25f, 0));
        var body = player.AddComponent(new CharacterBody { Radius = 0.4f, Height = 2.4f });
        player.AddComponent(new Walker { Body = body });
        return body;
    }

    sealed class Walker : Component
    {
        public CharacterBody? Body;
        float _t;

        protected override void FixedUpdate()
        {
            _t += Time.DeltaTime;
            var dir = new Vector3(MathF.Sin(_t * 0.7f), 0, MathF.Cos(_t * 0.7f)) * 2.5f;
            Body!.Move((dir + new Vector3(0, -9.81f, 0)) * Time.DeltaTime);
        }
    }

    /// <summary>
    /// Stopwatch marks put between the engine's systems: in each hook a mark charges the time since the mark
    /// before it to the system in between. What the frame spends outside the systems (input, first activations,
    /// step and frame callbacks, the interface, timed sequences, destroys) is the rest of the frame.
    /// </summary>
    internal sealed class SystemTimer
    {
        readonly Dictionary<string, long> _ticks = new();
        long _last;

        public IEngineSystem Mark(IEngineSystem? after) => new MarkSystem(this, after?.GetType().Name);

        public void Reset() => _ticks.Clear();

        void Hit(string? key)
        {
            long now = Stopwatch.GetTimestamp();
            if (key != null) _ticks[key] = _ticks.GetValueOrDefault(key) + (now - _last);
            _last = Stopwatch.GetTimestamp();
        }

        public Dictionary<string, double> Breakdown(double wallSeconds, int frames)
        {
            var result = new SortedDictionary<string, double>(StringComparer.Ordinal);
            double systems = 0;
            foreach (var (key, ticks) in _ticks)
            {
                double us = ticks * 1e6 / Stopwatch.Frequency / frames;
                systems += us;
                result[key] = Math.Round(us, 2);
            }
            double frame = wallSeconds * 1e6 / frames;
            result["frame"] = Math.Round(frame, 2);
            result["callbacks_and_engine"] = Math.Round(frame - systems, 2);
            return new Dictionary<string, double>(result);
        }

        /// <summary>A mark after <paramref name="after"/> (none for the first); its keys are made once, so timing allocates nothing.</summary>
        sealed class MarkSystem(SystemTimer timer, string? after) : IEngineSystem
        {
            readonly string? _physics = after == null ? null : "physics_step." + after;
            readonly string? _navigate = after == null ? null : "navigate." + after;
            readonly string? _animate = after == null ? null : "animate." + after;
            readonly string? _end = after == null ? null : "end_frame." + after;

            public void PhysicsStep(Scene scene, float step) => timer.Hit(_physics);
            public void Navigate(Scene scene, float dt) => timer.Hit(_navigate);
            public void Animate(Scene scene, float dt) => timer.Hit(_animate);
            public void EndFrame(Scene scene, float unscaledDt) => timer.Hit(_end);
        }
    }
}
