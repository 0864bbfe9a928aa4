using System.Diagnostics;
using System.Numerics;
using Hushwood.Platform;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Bench;

/// <summary>
/// Physics steps in a house-sized scene: some 900 static boxes, 80 trigger volumes, 60 loose items
/// (most asleep after a while), a walking character and a hundred ray casts a step; and the step of a pile of
/// 30 dynamic boxes tumbling onto a floor, while they are all awake.
/// </summary>
public static class PhysicsBench
{
    public static IEnumerable<(string, object)> Measure(int steps = 1500)
    {
        var engine = EngineServices.AddDefaults(new Engine(seed: 1));
        engine.Scenes.Register("Bench", Build);
        var scene = engine.Scenes.LoadNow("Bench");
        var world = scene.Physics();

        for (int i = 0; i < 100; i++) engine.Frame(GameTime.PhysicsStep); // let the items settle
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < steps; i++)
        {
            engine.Frame(GameTime.PhysicsStep);
            for (int r = 0; r < 100; r++)
                world.Raycast(new Vector3(r % 10 * 2f - 10f, 1.5f, -10f), Vector3.UnitZ, 30f, ~0, out _);
        }
        sw.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        yield return ("physics_colliders", world.ColliderCount);
        yield return ("physics_step_ms_with_100_rays", Math.Round(sw.Elapsed.TotalMilliseconds / steps, 4));
        yield return ("physics_bytes_per_step", Math.Round(allocated / (double)steps, 1));
        yield return ("physics_step_us_30_dynamic_bodies", Math.Round(PileStep(30), 2));
    }

    /// <summary>The median step of <paramref name="count"/> boxes dropped in a loose pile, over the first seconds while all move, in a few fresh scenes.</summary>
    static double PileStep(int count)
    {
        var samples = new List<double>();
        for (int run = 0; run < 7; run++)
        {
            var engine = EngineServices.AddDefaults(new Engine(seed: run));
            engine.Scenes.Register("Pile", s => BuildPile(s, count));
            var scene = engine.Scenes.LoadNow("Pile");
            var bodies = scene.FindComponents<Rigidbody>();
            for (int i = 0; i < 150; i++)
            {
                long start = Stopwatch.GetTimestamp();
                engine.Frame(GameTime.PhysicsStep);
                double us = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
                bool allAwake = true;
                foreach (var rb in bodies) allAwake &= !rb.IsSleeping;
                if (i >= 10 && allAwake) samples.Add(us); // past the first steps' warm-up
            }
        }
        return Medians.Median(samples.ToArray());
    }

    static void BuildPile(Scene scene, int count)
    {
        var floor = scene.CreateObject("Floor", new Vector3(0, -0.25f, 0));
        floor.AddComponent(new BoxCollider { Size = new Vector3(20, 0.5f, 20) });
        for (int i = 0; i < count; i++)
        {
            // a loose tower, each box a little off the one below, so the pile topples and tumbles
            var o = scene.CreateObject("Box", new Vector3(i % 3 * 0.45f + i * 0.03f, 0.3f + i / 3 * 0.45f, i / 3 % 2 * 0.2f));
            o.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(i * 0.3f, 0f, 0f);
            o.AddComponent(new BoxCollider { Size = new Vector3(0.4f, 0.4f, 0.4f) });
            o.AddComponent<Rigidbody>();
        }
    }

    static void Build(Scene scene)
    {
        static void Box(Scene s, string name, Vector3 at, Vector3 size, bool trigger = false)
        {
            var o = s.CreateObject(name, at);
            o.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
        }

        Box(scene, "Floor", new Vector3(0, -0.25f, 0), new Vector3(40, 0.5f, 40));
        // rooms: a grid of wall segments and furniture
        for (int x = 0; x < 30; x++)
            for (int z = 0; z < 30; z++)
                Box(scene, "Wall", new Vector3(x * 1.3f - 19f, 1.2f, z * 1.3f - 19f), new Vector3(0.2f, 2.4f, 0.6f));
        for (int i = 0; i < 80; i++)
            Box(scene, "Volume", new Vector3(i % 9 * 4f - 16f, 1f, i / 9 * 4f - 16f), new Vector3(1.5f, 2f, 1.5f), trigger: true);
        for (int i = 0; i < 60; i++)
        {
            var o = scene.CreateObject("Item", new Vector3(i % 8 * 1.3f - 18.35f, 0.6f + i / 8 * 0.4f, 1.95f));
            o.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 0.2f, 0.2f) });
            o.AddComponent<Rigidbody>();
        }
        var player = scene.CreateObject("Player", new Vector3(0.65f, 1.05f, 0.65f));
        var body = player.AddComponent(new CharacterBody { Radius = 0.3f, Height = 2f });
        player.AddComponent(new Pacer { Body = body });
    }

    sealed class Pacer : Component
    {
        public CharacterBody? Body;
        float _t;

        protected override void FixedUpdate()
        {
            _t += Time.DeltaTime;
            var dir = new Vector3(MathF.Sin(_t), 0, MathF.Cos(_t)) * 3f;
            Body!.Move((dir + new Vector3(0, -9.81f, 0)) * Time.DeltaTime);
        }
    }
}
