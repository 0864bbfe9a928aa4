using System.Diagnostics;
using Hushwood.Game;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.DayCycle;
using Hushwood.Game.Scenes;
using Hushwood.Platform;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Bench;

/// <summary>
/// A day of play without a window: the first morning (the caption, the climb out of bed), then Mortha on her
/// rounds through the house, her chores and her doors, for ten minutes of game time, with the player where he
/// got up. How many game seconds pass per wall second over the whole day, and where a frame's time goes. Also
/// what loading the game scene costs a new engine once the process has made one (what every test pays).
/// </summary>
public static class DayBench
{
    const float Dt = 1f / 60f;
    /// <summary>Her rounds after the morning: long enough for her walks, chores and doors to come round.</summary>
    const float RoundsSeconds = 600f;

    public static IEnumerable<(string, object)> Measure()
    {
        // a first engine pays for whatever the process makes once; the figure is the next engine's load
        var (first, _) = HeadlessFrames.CreateTimedEngine();
        first.Scenes.LoadNow(SceneNames.Game);
        var (engine, timer) = HeadlessFrames.CreateTimedEngine();
        var load = Stopwatch.StartNew();
        var scene = engine.Scenes.LoadNow(SceneNames.Game);
        yield return ("day_scene_load_new_engine_ms", Math.Round(load.Elapsed.TotalMilliseconds, 1));

        var mortha = scene.FindIncludingInactive(MorthaNames.Parent)!.GetComponent<EnemyAIMortha>()!;
        var days = scene.FindIncludingInactive(HouseNames.DayCounter)!.GetComponent<startNewDay>()!;
        timer.Reset();
        int frames = 0, morningFrames = 0;
        var watch = Stopwatch.StartNew();
        // the morning: until the wake-up lets her loose (bounded: a morning is well under a minute)
        for (; frames < 60 * 60 && !mortha.Enabled; frames++) engine.Frame(Dt);
        morningFrames = frames;
        double morningWall = watch.Elapsed.TotalSeconds;
        int roundFrames = (int)(RoundsSeconds / Dt);
        var physics = scene.Physics();
        long movers = 0, tests = 0, steps = 0, simulated = 0, lastStep = physics.StepCount;
        for (int i = 0; i < roundFrames; i++, frames++)
        {
            engine.Frame(Dt);
            if (physics.StepCount == lastStep) continue;
            lastStep = physics.StepCount;
            steps++;
            movers += physics.MoversLastStep;
            if (physics.SimulatedLastStep) simulated++;
            tests += physics.PairsTestedLastStep;
        }
        double wall = watch.Elapsed.TotalSeconds;

        yield return ("day_game_seconds", Math.Round(frames * Dt, 1));
        yield return ("day_morning_game_seconds", Math.Round(morningFrames * Dt, 1));
        yield return ("day_game_seconds_per_wall_second", Math.Round(frames * Dt / wall, 1));
        yield return ("day_rounds_game_seconds_per_wall_second", Math.Round(roundFrames * Dt / (wall - morningWall), 1));
        yield return ("day_frame_breakdown_us", timer.Breakdown(wall, frames));
        yield return ("day_rounds_movers_per_step", Math.Round(movers / (double)Math.Max(1, steps), 1));
        yield return ("day_rounds_pairs_tested_per_step", Math.Round(tests / (double)Math.Max(1, steps), 1));
        // the share of steps in which a body was awake, so the physics library simulated at all
        yield return ("day_rounds_simulated_step_share", Math.Round(simulated / (double)Math.Max(1, steps), 3));
        // the day the house is on at the end (a catch would have started the next) and whether she is still about
        yield return ("day_counter_at_end", days.daysCounter);
        yield return ("day_mortha_on_at_end", mortha.Enabled);
    }
}
