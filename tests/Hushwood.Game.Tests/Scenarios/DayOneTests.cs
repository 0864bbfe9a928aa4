using System.Numerics;
using Hushwood.CommandLine;
using Hushwood.Game.interaction;
using Hushwood.Game.scenes.house;
using Hushwood.Platform;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Navigation;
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

    static Vector3 Middle(SceneObject o) => o.Transform.TransformPoint(o.GetComponent<BoxCollider>()!.Center);

    /// <summary>Walks the player with the movement stick along a planned path, turning him towards each corner.</summary>
    static int WalkTowards(Engine engine, SceneObject player, Vector3 goal, float within)
    {
        int doorsOpened = 0;
        var feet = () => player.Transform.Position - new Vector3(0, 1.2f, 0);
        var path = engine.Scene.Navigation().CalculatePath(feet(), goal);
        Assert.Equal(NavPathStatus.Complete, path.Status);
        var corners = new Queue<Vector3>(path.Corners.Skip(1));
        for (int frame = 0; frame < 60 * 40 && Vector3.Distance(feet(), goal) > within; frame++)
        {
            while (corners.Count > 1 && Flat(corners.Peek() - feet()).Length() < 0.6f) corners.Dequeue();
            var to = Flat((corners.Count > 0 ? corners.Peek() : goal) - feet());
            if (to.Length() > 1e-3f)
                player.Transform.Rotation = Platform.Scenes.Rotations.Euler(0, MathF.Atan2(to.X, to.Z) * Platform.Scenes.Rotations.Rad2Deg, 0);
            // a shut door on the way is opened as a player would, with the door button
            if (to.Length() > 1e-3f && doors.HouseWalk.ClosedDoorAhead(engine.Scene, to) is { } leaf)
            {
                engine.Input.MoveStick = Vector2.Zero;
                doors.HouseWalk.OpenWithButton(engine, leaf);
                doorsOpened++;
                continue;
            }
            engine.Input.MoveStick = new Vector2(0, 1);
            engine.Frame(1 / 60f);
        }
        engine.Input.MoveStick = Vector2.Zero;
        engine.Run(0.3f);
        Assert.True(Vector3.Distance(feet(), goal) <= within + 0.5f, $"the walk ended at {feet()}, short of {goal}");
        return doorsOpened;

        static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
    }

    /// <summary>Looks at the item and takes it; one lying low under something (a bed) is looked at crouching, with the crouch button.</summary>
    static void TakeWhatIsInView(Engine engine, SceneObject item)
    {
        PlayerPose.LookAt(engine.Scene, Middle(item));
        engine.Run(0.2f);
        var hand = engine.Scene.FindIncludingInactive(HudNames.PickUpButton)!;
        if (!hand.ActiveInHierarchy)
        {
            engine.Scene.FindIncludingInactive(HudNames.CrouchButton)!.GetComponent<Button>()!.Click();
            engine.Run(0.3f);
            PlayerPose.LookAt(engine.Scene, Middle(item));
            engine.Run(0.2f);
        }
        Assert.True(hand.ActiveInHierarchy, $"the hand button should show while the player looks at the {item.Tag}");
        hand.GetComponent<Button>()!.Click();
        engine.Frame(1 / 60f);
    }

    [Fact]
    public void On_the_first_morning_the_player_wakes_walks_to_an_item_takes_it_drops_it_and_takes_another()
    {
        var engine = GameHost.CreateEngine(new LaunchOptions { Headless = true }, new MemorySettingsStore(), 3);
        engine.Scenes.LoadNow(SceneNames.Game);
        var scene = engine.Scene;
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
        int doorsOpened = WalkTowards(engine, player!, Middle(first) with { Y = Levels.UpperY }, 2.2f);
        stepsHeard = source.OneShotCount;
        TakeWhatIsInView(engine, first);
        ItemCatalog.TryFromTag(first.Tag, out var firstInfo);
        var firstItem = firstInfo.Item;
        Assert.Equal(firstItem, inventory.Held);

        scene.FindIncludingInactive(HudNames.DropButton)!.GetComponent<Button>()!.Click();
        engine.Run(1.5f);
        Assert.Null(inventory.Held);

        var second = items.First(o => o != first && o.Exists() && o.ActiveInHierarchy);
        doorsOpened += WalkTowards(engine, player!, Middle(second) with { Y = Levels.UpperY }, 2.2f);
        TakeWhatIsInView(engine, second);
        ItemCatalog.TryFromTag(second.Tag, out var secondInfo);
        Assert.Equal(secondInfo.Item, inventory.Held);
        Assert.True(stepsHeard > 0 || source.OneShotCount > 0, "walking on the boards should sound footsteps");
        // the bedroom's door is shut in the morning: a walk out of the room went through it
        if (new[] { first, second }.Any(o => Middle(o).Z > Levels.CorridorZ0)) Assert.True(doorsOpened > 0, "the walk out of the bedroom should have opened its door");
    }
}
