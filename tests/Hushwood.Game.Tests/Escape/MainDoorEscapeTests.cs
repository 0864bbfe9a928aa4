using System.Numerics;
using Hushwood.CommandLine;
using Hushwood.Game.Escape;
using Hushwood.Game.Interaction;
using Hushwood.Game.Player;
using Hushwood.Game.Scenes;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Settings;
using Hushwood.Game.Tests.Player;
using Hushwood.Platform;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Settings;
using Hushwood.Platform.UI;
using Hushwood.Runner;

namespace Hushwood.Game.Tests.Escape;

/// <summary>
/// The whole way out through the main door in the real house: wake up, fetch each thing from wherever the day's
/// placement set put it, take each obstacle off the door with the hand, press the handle down, and watch the end
/// scene hand over to the menu.
/// </summary>
public class MainDoorEscapeTests
{
    const float Frame = 1f / 60f;

    sealed class Run
    {
        public Run(int difficulty, int seed)
        {
            var settings = new MemorySettingsStore();
            settings.SetInt(SettingsKeys.DiffData, difficulty);
            Engine = GameHost.CreateEngine(new LaunchOptions { Headless = true }, settings, seed);
            // the way out is the test, not the interstitial card that would hold the end scene until closed
            Platform.Services.AdvertisingStandIn.Of(Engine)!.Enabled = false;
            Engine.Scenes.LoadNow(SceneNames.Game);
            // the first morning: the caption, the climb out of bed, control back
            Engine.Run(24f, Frame);
            Assert.NotNull(Scene.Find(HouseNames.Player));
            // the cupboards and room doors on the way stand open; the door button is another part's to press
            foreach (var door in Scene.Shared<HouseFixtures>().All)
                if (door.Holder.Name != HouseNames.MainDoor && door.Leaf.Tag != DoorKinds.InnerLocked && door.Holder.GetComponent<Platform.Animation.Animation>() is { } a)
                    a.Play(door.Kind.Open);
            Engine.Run(1.2f, Frame);
        }

        public Engine Engine { get; }
        public Scene Scene => Engine.Scene;
        public CheckExitDoor Exits => Scene.FindIncludingInactive(HouseNames.GameController)!.GetComponent<CheckExitDoor>()!;
        public InventoryController Inventory => Scene.FindIncludingInactive(HouseNames.GameController)!.GetComponent<InventoryController>()!;
        public PlayerDriver Player => new(Engine);

        /// <summary>The thing of the day's placement set that carries <paramref name="tag"/>.</summary>
        public SceneObject Lying(string tag)
        {
            // (a spare laid out once a game elsewhere in the house is not the set's)
            var found = Scene.FindAllWithTag(tag).Where(o => o.ActiveInHierarchy && !o.IsDestroyed && InASet(o)).ToList();
            Assert.True(found.Count == 1, $"one {tag} should lie in the house today, found {found.Count}");
            return found[0];
        }

        static bool InASet(SceneObject o)
        {
            for (var p = o.Parent; p != null; p = p.Parent) if (p.Name.StartsWith("OP", StringComparison.Ordinal)) return true;
            return false;
        }

        /// <summary>Stands by the thing and presses whichever hand button shows for it.</summary>
        public void Press(SceneObject o, Vector3? side = null) => Player.PressHand(o, side);

        public void Fetch(string tag)
        {
            Press(Lying(tag));
            Assert.True(ItemCatalog.TryFromTag(tag, out var info) && Inventory.Has(info.Item), $"the player should hold the {tag}");
        }

        public SceneObject Named(string name) => Scene.FindIncludingInactive(name)!;
    }

    static readonly Vector3 FromTheHall = Vector3.UnitZ;

    static void WalkOut(Run run)
    {
        var leaf = run.Named(HouseNames.MainDoor + "Leaf");
        run.Press(leaf, FromTheHall);
        Assert.True(run.Exits.Escaping);
        Assert.False(run.Named(HudNames.CentreDot).ActiveInHierarchy, "the centre dot goes with the controls as he leaves");
        run.Engine.Run(CheckExitDoor.EscapeSeconds + 0.3f, Frame);
        Assert.Equal(SceneNames.End, run.Scene.Name);
        run.Engine.Run(EndSceneControll.MenuAt + 0.5f, Frame);
        Assert.Equal(SceneNames.Menu, run.Scene.Name);
    }

    [Fact]
    public void On_normal_the_player_fetches_the_five_things_clears_the_main_door_and_leaves()
    {
        var run = new Run(difficulty: 0, seed: 5);
        Assert.False(run.Named(TargetNames.ExtraLockHard).ActiveSelf);
        // a tap before the door is clear only says so
        ClearTheDoorButTheHandle(run, out bool shown);
        Assert.True(shown);
        WalkOut(run);
    }

    /// <summary>Clears the door and, before the last obstacle, checks that the fitted handle alone does not open it.</summary>
    static void ClearTheDoorButTheHandle(Run run, out bool refused)
    {
        run.Fetch("handle");
        var leaf = run.Named(HouseNames.MainDoor + "Leaf");
        run.Press(leaf, FromTheHall);
        Assert.Equal(TargetTags.LeaveHouse, leaf.Tag);
        run.Press(leaf, FromTheHall);
        refused = run.Inventory.Message("CantopenDoorYetText")!.ActiveSelf && !run.Exits.Escaping;
        run.Engine.Run(3.5f, Frame);

        run.Fetch("crowbar");
        run.Press(run.Named("planka1"), FromTheHall);
        run.Press(run.Named("planka2"), FromTheHall);
        run.Fetch("padlockkey");
        run.Press(run.Named("padlockMainDoor"), FromTheHall);
        run.Fetch("avbitare");
        run.Press(run.Named("kabel"), FromTheHall);
        run.Fetch("doorburwheel");
        run.Press(run.Named("handWheelMount"), FromTheHall);
        run.Press(run.Named("handWheelInPlace"), FromTheHall);
        run.Engine.Run(2f, Frame);
        Assert.True(run.Exits.MainDoorClear);
    }

    [Fact]
    public void On_extreme_the_gate_and_the_screw_come_off_first_then_the_door()
    {
        var run = new Run(difficulty: 3, seed: 9);
        Assert.True(run.Named(TargetNames.ExtraLockHard).ActiveSelf);
        Assert.True(run.Named(TargetNames.ExtraLockExtreme).ActiveSelf);
        Assert.True(run.Exits.hardLockActivated);

        // the gate across the hall opens to the strange key, from the house's side
        run.Fetch("specialkey");
        run.Press(run.Named("specialkeyhole"), FromTheHall);
        Assert.True(run.Named("specialKeyInPlace").ActiveSelf);
        Assert.False(run.Named("ExtremeNavStopper").ActiveSelf);
        run.Engine.Run(1.6f, Frame);

        // the wheel will not turn while the screw holds it
        run.Fetch("doorburwheel");
        run.Press(run.Named("handWheelMount"), FromTheHall);
        run.Press(run.Named("handWheelInPlace"), FromTheHall);
        Assert.False(run.Exits.burBort);
        Assert.True(run.Inventory.Message("CantDoThatYetText")!.ActiveSelf);
        run.Engine.Run(3.5f, Frame);
        run.Fetch("wrench");
        run.Press(run.Named("extraLockScrew"), FromTheHall);
        Assert.True(run.Scene.FindComponent<PickUp>()!.hardLockOK);

        run.Fetch("crowbar");
        run.Press(run.Named("planka1"), FromTheHall);
        run.Press(run.Named("planka2"), FromTheHall);
        run.Fetch("padlockkey");
        run.Press(run.Named("padlockMainDoor"), FromTheHall);
        run.Fetch("avbitare");
        run.Press(run.Named("kabel"), FromTheHall);
        run.Press(run.Named("handWheelInPlace"), FromTheHall);
        Assert.True(run.Exits.burBort);
        run.Engine.Run(2f, Frame);
        run.Fetch("handle");
        run.Press(run.Named(HouseNames.MainDoor + "Leaf"), FromTheHall);
        Assert.True(run.Exits.MainDoorClear);
        WalkOut(run);
    }
}
