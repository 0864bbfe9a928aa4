using System.Numerics;
using Hushwood.CommandLine;
using Hushwood.Game;
using Hushwood.Game.Interaction;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Settings;
using Hushwood.Runner;

namespace Hushwood.Bench;

/// <summary>
/// Carrying in the real house with a placement set laid out: a frame while the view rests on an item (the probe
/// finds it, shows its name) and what such a frame allocates, and one take-and-drop of an item with its copy.
/// </summary>
public static class ItemsBench
{
    public static IEnumerable<(string, object)> Measure()
    {
        var engine = GameHost.CreateEngine(new LaunchOptions { Headless = true }, new MemorySettingsStore(), 1);
        var scene = engine.Scenes.LoadNow(SceneNames.Game);
        var set = scene.FindIncludingInactive(HouseNames.PlacementSet(1))!;
        set.SetActive(true);
        var fuse = set.GetComponentsInChildren<BoxCollider>().Select(c => c.Owner).First(o => o.Tag == "glassfuse");
        var middle = fuse.Transform.TransformPoint(fuse.GetComponent<BoxCollider>()!.Center);
        PlayerPose.Teleport(scene, new Vector3(12.5f, Levels.UpperY, 12f), 90f);
        engine.Frame(1f / 60f);
        PlayerPose.LookAt(scene, middle);
        for (int i = 0; i < 60; i++) engine.Frame(1f / 60f);

        double frameUs = Medians.Micros(() => engine.Frame(1f / 60f), batches: 41, perBatch: 10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++) engine.Frame(1f / 60f);
        long bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / 120;
        yield return ("items_frame_looking_at_an_item_us", Math.Round(frameUs, 2));
        yield return ("items_bytes_per_frame_looking_at_an_item", bytes);

        // the copy of a drop, pushed and falling, then taken back into the hand
        var inventory = scene.Find(HouseNames.GameController)!.GetComponent<InventoryController>()!;
        double cycleUs = Medians.Micros(() =>
        {
            inventory.SetHave(Item.GlassFuse, true);
            inventory.CheckInventory();
            scene.Destroy(inventory.dropObject);
            engine.Frame(1f / 60f);
        }, batches: 31, perBatch: 5);
        yield return ("items_drop_copy_and_frame_us", Math.Round(cycleUs, 2));
    }
}
