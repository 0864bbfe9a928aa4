using System.Diagnostics;
using System.Numerics;
using Hushwood.Game.Content;
using Hushwood.Game.Player;
using Hushwood.Platform;
using Hushwood.Platform.Input;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Bench;

/// <summary>
/// The player's own cost: the rig walking in circles over a room of tagged floors, with a finger on the swipe pad,
/// one physics step a frame. Reports the time and the bytes allocated a frame (the bare engine's own allocations
/// included: compare with the player's components disabled).
/// </summary>
public static class PlayerBench
{
    public static void Run(int frames = 3000)
    {
        var engine = EngineServices.AddDefaults(new Engine(seed: 1));
        engine.Scenes.Register("PlayerBench", s =>
        {
            string[] tags = ["golv", "concrete", "matta", "balkong"];
            for (int x = 0; x < 4; x++)
                for (int z = 0; z < 4; z++)
                {
                    var tile = s.CreateObject("Tile", new Vector3(x * 5f - 10f, -0.25f, z * 5f - 10f));
                    tile.Tag = tags[(x + z) % tags.Length];
                    tile.AddComponent(new BoxCollider { Size = new Vector3(5f, 0.5f, 5f) });
                }
            PlayerRig.Build(s, new GameContent(), Vector3.Zero);
        });
        engine.Scenes.LoadNow("PlayerBench");
        engine.Input.MoveStick = new Vector2(0.3f, 1f);
        engine.Input.SetTouch(new Touch(1, new Vector2(1000, 300), Vector2.Zero, TouchPhase.Began, 1));
        for (int i = 0; i < 100; i++) Step(engine, i);

        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) Step(engine, i);
        sw.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"player: {sw.Elapsed.TotalMilliseconds * 1000.0 / frames:F1} µs a frame, {allocated / (double)frames:F0} bytes allocated a frame");
    }

    static void Step(Engine engine, int i)
    {
        // the swipe finger circles slowly, so the player turns as he walks
        var at = new Vector2(1000 + 60f * MathF.Cos(i * 0.01f), 300 + 20f * MathF.Sin(i * 0.01f));
        engine.Input.SetTouch(new Touch(1, at, Vector2.Zero, TouchPhase.Moved, 1));
        engine.Frame(GameTime.PhysicsStep);
        // back to the middle of the room now and then, before he walks off its edge
        if (i % 150 == 149) engine.Scene.Find(HouseNames.Player)!.Transform.Position = new Vector3(0f, 1.22f, 0f);
    }
}
