using System.Numerics;
using Hushwood.Game.Escape;
using Hushwood.Game.Interaction;
using Hushwood.Game.Scenes;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Settings;
using Hushwood.Game.Tests.Player;
using Hushwood.Game.Tests.Scenes.House;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Settings;
using Hushwood.Platform.UI;
using Hushwood.Runner;

namespace Hushwood.Game.Tests.Escape;

/// <summary>
/// A game in the real house for one of the other ways out: the day's placement set and difficulty chosen, the first
/// morning played, the cupboards on the way standing open. Mortha stands still where the morning left her, so a
/// long fetch and fill is not cut short by a catch (the catches have tests of their own).
/// </summary>
sealed class EscapeRun : HouseRun
{
    public EscapeRun(int set, int difficulty, int captorMode = 0, int seed = 7) : base(Store(set, difficulty, captorMode), seed)
    {
        Run(24f);
        Assert.NotNull(Scene.Find(HouseNames.Player));
        if (Scene.FindIncludingInactive(CaptorNames.Mortha)?.GetComponent<Hushwood.Game.Captors.Mortha.EnemyAIMortha>() is { } ai) ai.Enabled = false;
        foreach (var door in Scene.Shared<HouseFixtures>().All)
            if (door.Holder.Name is not (HouseNames.MainDoor or GarageCar.GarageDoor) && door.Leaf.Tag != DoorKinds.InnerLocked
                && door.Holder.GetComponent<Platform.Animation.Animation>() is { } a)
                a.Play(door.Kind.Open);
        Run(1.2f);
    }

    static MemorySettingsStore Store(int set, int difficulty, int captorMode)
    {
        var store = new MemorySettingsStore();
        store.SetInt(SettingsKeys.RandomNR, set);
        store.SetInt(SettingsKeys.DiffData, difficulty);
        store.SetInt(SettingsKeys.MorthaRoderuBoth, captorMode);
        return store;
    }

    public SceneObject Controller => Find(HouseNames.GameController);
    public CheckExitDoor Exits => Controller.GetComponent<CheckExitDoor>()!;
    public InventoryController Inventory => Controller.GetComponent<InventoryController>()!;
    public PlayerDriver Player => new(Engine);
    public SceneObject Body => Find(HouseNames.Player);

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

    /// <summary>Goes to the thing of the day's set and takes it with the hand button.</summary>
    public void Fetch(string tag)
    {
        Player.PressHand(Lying(tag));
        Assert.True(ItemCatalog.TryFromTag(tag, out var info) && Inventory.Has(info.Item), $"the player should hold the {tag}");
    }

    /// <summary>Reads the helicopter manual where it lies (it is read, not carried).</summary>
    public void ReadManual()
    {
        Player.PressHand(Lying(ItemCatalog.ManualTag));
        Assert.True(Exits.playerReadManual);
    }

    /// <summary>Stands by the target (on the given side of it, where that is where one stands) and presses the hand button at it.</summary>
    public void Use(string target, Vector3? side = null) => Player.PressHand(Find(target), side);

    /// <summary>Stands where the view meets the filler, holds the fill button down for as long as a tank takes, and lets go.</summary>
    public void Fill(string filler)
    {
        Player.StandBy(Find(filler + "Hand"));
        Frames(2);
        var button = Find(EscapeNames.FillFuelButton);
        Assert.True(button.ActiveInHierarchy, "the fill button should show at the filler with the can in hand");
        Assert.True(Find(EscapeNames.FillFuelMeter).ActiveInHierarchy);
        button.GetComponent<Button>()!.Press();
        Run(1f / fillingFuel.FillPerSecond + 0.3f);
        button.GetComponent<Button>()!.Release();
        Frames(1);
    }

    /// <summary>Puts the player's feet on a point, as the runner's teleport does.</summary>
    public void StandAt(Vector3 feet, float yaw = 0f)
    {
        PlayerPose.Teleport(Scene, feet, yaw);
        Frames(3);
    }

    /// <summary>Clicks an on-screen button, which must be showing.</summary>
    public void Tap(string button)
    {
        var o = Find(button);
        Assert.True(o.ActiveInHierarchy, $"the {button} should show");
        o.GetComponent<Button>()!.Click();
        Frames(1);
    }

    public bool Showing(string message) => (Inventory.Message(message) ?? Find(message)).ActiveInHierarchy;

    /// <summary>Runs the frames the escape's ending takes, and checks that it ends in the menu.</summary>
    public void EndsInTheMenu(float seconds)
    {
        Assert.Equal(SceneNames.Game, Scene.Name);
        Run(seconds - 0.3f);
        Assert.Equal(SceneNames.Game, Scene.Name);
        Run(0.8f);
        Assert.Equal(SceneNames.Menu, Engine.Scene.Name);
    }
}
