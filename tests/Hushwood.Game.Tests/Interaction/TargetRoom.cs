using System.Numerics;
using Hushwood.Game.Escape;
using Hushwood.Game.Interaction;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Settings;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Settings;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Tests.Interaction;

/// <summary>
/// The bare item room with the house's targets and the escapes wired in. The targets are built where the house
/// has them, far from the room; a test brings the one it needs in front of the player and presses at it.
/// </summary>
sealed class TargetRoom
{
    public static readonly Vector3 InFront = new(0f, 2.4f, 2.2f);

    public TargetRoom(int difficulty = 0, int twoLocks = 0, int captorMode = 0, Hushwood.Game.Content.GameContent? content = null,
        Action<Scene, Hushwood.Game.Content.GameContent>? before = null)
    {
        Settings = new MemorySettingsStore();
        Settings.SetInt(SettingsKeys.DiffData, difficulty);
        Settings.SetInt(SettingsKeys.TwoLocksOnOff, twoLocks);
        Settings.SetInt(SettingsKeys.MorthaRoderuBoth, captorMode);
        Room = new ItemRoom(more: (scene, c) => before?.Invoke(scene, c),
            withCarrying: (scene, c, carrying) => EscapeWiring.Attach(scene, c, carrying, hud: null, Targets.Build(scene, c)),
            settings: Settings, content: content);
    }

    public MemorySettingsStore Settings { get; }
    public ItemRoom Room { get; }
    public Scene Scene => Room.Scene;
    public PickUp Probe => Room.Probe;
    public InventoryController Inventory => Room.Inventory;
    public CheckExitDoor Exits => Inventory.GetComponent<CheckExitDoor>()!;

    public SceneObject Named(string name) => Scene.FindIncludingInactive(name) ?? throw new ArgumentException($"no \"{name}\" in the room");

    /// <summary>Moves a target so its collider's middle stands in front of the player's eyes.</summary>
    public SceneObject Bring(string name)
    {
        var o = Named(name);
        for (var p = o; p != null; p = p.Parent) p.SetActive(true);
        var box = o.GetComponent<Platform.Physics.BoxCollider>()!;
        var centre = o.Transform.TransformPoint(box.Center);
        o.Transform.Position += InFront - centre;
        Room.Engine.Frame(ItemRoom.Frame);
        return o;
    }

    /// <summary>Takes a used target out of the way of the next one.</summary>
    public void PutAway(SceneObject o)
    {
        o.Transform.Position += new System.Numerics.Vector3(0, -50f, 0);
        if (o.GetComponent<Platform.Physics.Rigidbody>() is { } body) body.IsKinematic = true;
        Room.Engine.Frame(ItemRoom.Frame);
    }

    /// <summary>Looks at the target and presses the hand button (or the turn button, where that is what shows).</summary>
    public void Press(SceneObject target)
    {
        Room.LookAt(target);
        var spin = Scene.FindIncludingInactive(HudNames.SpinButton)!;
        var button = spin.ActiveSelf ? spin : Room.HandButton;
        Assert.True(button.ActiveSelf, $"a button should show while the view rests on {target.Name}");
        button.GetComponent<Button>()!.Click();
        Room.Engine.Frame(ItemRoom.Frame);
    }

    public void Hold(string tag)
    {
        if (tag != "") Room.Hold(tag);
    }

    /// <summary>The message texts that show now.</summary>
    public List<string> Showing() => Messages.All.Select(m => m.name).Where(n => Inventory.Message(n)!.ActiveSelf).ToList();

    public bool Flag(string name) => (bool)typeof(CheckExitDoor).GetField(name)!.GetValue(Exits)!;
}
