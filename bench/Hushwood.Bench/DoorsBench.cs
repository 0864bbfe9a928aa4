using System.Numerics;
using Hushwood.CommandLine;
using Hushwood.Game;
using Hushwood.Game.Doors;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Settings;
using Hushwood.Runner;

namespace Hushwood.Bench;

/// <summary>
/// The doors in the real house: a frame while the player looks at a shut door (the door probe finds it, every door
/// of the house watches its clips), what such a frame allocates, and frames while every room door swings open and
/// shut again (their sounds, tags and carving), and a frame with the monitors on, drawing nothing headless.
/// </summary>
public static class DoorsBench
{
    public static IEnumerable<(string, object)> Measure()
    {
        var engine = GameHost.CreateEngine(new LaunchOptions { Headless = true }, new MemorySettingsStore(), 1);
        var scene = engine.Scenes.LoadNow(SceneNames.Game);
        scene.FindIncludingInactive(HouseNames.Player)!.SetActive(true);
        var fixtures = scene.Shared<HouseFixtures>();
        var bedroom = fixtures.InnerDoors.OrderBy(d => Vector3.Distance(d.Holder.Transform.Position, new Vector3(4.5f, Levels.UpperY, 10f))).First();
        PlayerPose.Teleport(scene, new Vector3(4.5f, Levels.UpperY, 7f), 0f);
        engine.Frame(1f / 60f);
        PlayerPose.LookAt(scene, bedroom.Leaf.Transform.TransformPoint(bedroom.Leaf.GetComponent<BoxCollider>()!.Center));
        for (int i = 0; i < 60; i++) engine.Frame(1f / 60f);

        double lookUs = Medians.Micros(() => engine.Frame(1f / 60f), batches: 41, perBatch: 10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++) engine.Frame(1f / 60f);
        yield return ("doors_frame_looking_at_a_door_us", Math.Round(lookUs, 2));
        yield return ("doors_bytes_per_frame_looking_at_a_door", (GC.GetAllocatedBytesForCurrentThread() - before) / 120);

        // every room door opened and shut again: 2.4 s of frames per round
        var anims = fixtures.InnerDoors.Select(d => d.Holder.GetComponent<Animation>()!).ToList();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        int frames = 0;
        for (int round = 0; round < 5; round++)
        {
            foreach (var a in anims) a.Play(DoorClips.HouseOpen);
            for (int i = 0; i < 72; i++, frames++) engine.Frame(1f / 60f);
            foreach (var a in anims) a.Play(DoorClips.HouseClose);
            for (int i = 0; i < 72; i++, frames++) engine.Frame(1f / 60f);
        }
        clock.Stop();
        yield return ($"doors_frame_all_{anims.Count}_room_doors_swinging_us", Math.Round(clock.Elapsed.TotalMicroseconds / frames, 2));

        scene.Find(HouseNames.GameController)!.GetComponent<cameraController>()!.TurnOn();
        engine.Frame(1f / 60f);
        yield return ("doors_frame_monitors_on_us", Math.Round(Medians.Micros(() => engine.Frame(1f / 60f), batches: 21, perBatch: 10), 2));
    }
}
