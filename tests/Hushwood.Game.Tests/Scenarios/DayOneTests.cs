using System.Numerics;
using Hushwood.CommandLine;
using Hushwood.Game.Interaction;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Tests.Player;
using Hushwood.Platform;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Settings;
using Hushwood.Platform.UI;
using Hushwood.Runner;

namespace Hushwood.Game.Tests.Scenarios;

/// <summary>
/// The first morning in the real house, played as a player would: wake, walk with the stick to an item of the
/// day's placement set, opening the doors on the way with the door button, take it, drop it, take another.
/// </summary>
public class DayOneTests
{
    static bool InASet(SceneObject o)
    {
        for (var p = o.Parent; p != null; p = p.Parent) if (p.Name.StartsWith("OP", StringComparison.Ordinal)) return true;
        return false;
    }

    static bool OutsideTheBedroom(SceneObject o) => Middle(o).Z > Levels.CorridorZ0;

    static Vector3 Middle(SceneObject o) => PlayerDriver.Middle(o);

    [Fact]
    public void On_the_first_morning_the_player_wakes_takes_an_item_drops_it_and_takes_another_beyond_the_bedroom_door()
    {
        var engine = GameHost.CreateEngine(new LaunchOptions { Headless = true }, new MemorySettingsStore(), 3);
        engine.Scenes.LoadNow(SceneNames.Game);
        var scene = engine.Scene;
        var driver = new PlayerDriver(engine);
        engine.Run(10f);
        Assert.False(scene.FindIncludingInactive(HouseNames.Player)!.ActiveSelf); // still in bed behind the caption
        engine.Run(13f);
        var player = scene.Find(HouseNames.Player);
        Assert.NotNull(player);
        Assert.False(scene.FindIncludingInactive(HouseNames.PlayerInBed)!.ActiveSelf);

        // the day's set lies out; take the two things on this floor nearest to the bed
        var items = scene.FindComponents<BoxCollider>()
            .Select(c => c.Owner)
            .Where(o => o.Layer == HouseLayers.Item && ItemCatalog.TryFromTag(o.Tag, out _) && o.Name.EndsWith("(Clone)") == false)
            .Where(o => MathF.Abs(Middle(o).Y - Levels.UpperY) < 2.5f && InASet(o))
            .OrderBy(o => Vector3.Distance(Middle(o), player!.Transform.Position))
            .ToList();
        Assert.True(items.Count >= 2, "the day's placement set should lay at least two things out upstairs");
        var inventory = scene.Find(HouseNames.GameController)!.GetComponent<InventoryController>()!;
        var source = scene.Find(HouseNames.MainCamera)!.GetComponent<AudioSource>()!;

        var first = items[0];
        int stepsHeard;
        int doorsOpened = driver.WalkAlongPathTo(Middle(first) with { Y = Levels.UpperY }, 2.2f);
        stepsHeard = source.OneShotCount;
        driver.TakeInView(first);
        ItemCatalog.TryFromTag(first.Tag, out var firstInfo);
        var firstItem = firstInfo.Item;
        Assert.Equal(firstItem, inventory.Held);

        scene.FindIncludingInactive(HudNames.DropButton)!.GetComponent<Button>()!.Click();
        engine.Run(1.5f);
        Assert.Null(inventory.Held);

        // the second lies beyond the bedroom, whose door is shut in the morning: the walk there must open it
        var second = items.FirstOrDefault(o => o != first && o.Exists() && o.ActiveInHierarchy && OutsideTheBedroom(o));
        Assert.True(second != null, "the day's placement set should lay something out upstairs beyond the bedroom");
        doorsOpened += driver.WalkAlongPathTo(Middle(second) with { Y = Levels.UpperY }, 2.2f);
        driver.TakeInView(second);
        ItemCatalog.TryFromTag(second.Tag, out var secondInfo);
        Assert.Equal(secondInfo.Item, inventory.Held);
        Assert.True(stepsHeard > 0 || source.OneShotCount > 0, "walking on the boards should sound footsteps");
        Assert.True(doorsOpened > 0, "the walk out of the bedroom should have opened its door");
    }
}
