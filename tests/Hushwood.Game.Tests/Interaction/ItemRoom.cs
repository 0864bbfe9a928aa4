using System.Numerics;
using Hushwood.Game.Content;
using Hushwood.Game.Interaction;
using Hushwood.Game.Player;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;
using Hushwood.Runner;

namespace Hushwood.Game.Tests.Interaction;

/// <summary>
/// A bare room with a floor, the player standing at the origin facing +Z and carrying wired in as in the house; the
/// kitchen's meat places stand on the floor ahead of him. Things are laid out by each test.
/// </summary>
sealed class ItemRoom
{
    public const float Frame = 1f / 60f;
    public static readonly Vector3[] MeatPlaces = { new(-1.5f, 0f, -2.5f), new(0f, 0f, -2.5f), new(1.5f, 0f, -2.5f) };

    public ItemRoom(int seed = 7, Action<Scene, GameContent>? more = null, Hushwood.Platform.Settings.ISettingsStore? settings = null, GameContent? content = null,
        Action<Scene, GameContent, ItemsWiring.Parts>? withCarrying = null)
    {
        Content = content ?? new GameContent();
        Engine = EngineServices.AddDefaults(new Engine(settings, seed));
        Engine.CatchComponentErrors = false;
        Engine.Scenes.Register("Room", scene =>
        {
            var floor = scene.CreateObject("Floor", new Vector3(0, -0.5f, 0));
            floor.Tag = SurfaceTags.Wood;
            floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
            Rig = PlayerRig.Build(scene, Content, Vector3.Zero);
            Carrying = ItemsWiring.Attach(scene, Content, Rig, hud: null, Items.Build(scene, Content, Rig.MainCamera));
            Probe = Carrying.Probe;
            var inventory = scene.FindIncludingInactive(HouseNames.GameController)!.GetComponent<InventoryController>()!;
            var places = new[] { inventory.spawnMeat1!, inventory.spawnMeat2!, inventory.spawnMeat3! };
            for (int i = 0; i < places.Length; i++) places[i].Transform.Position = MeatPlaces[i];
            more?.Invoke(scene, Content);
            withCarrying?.Invoke(scene, Content, Carrying);
        });
        Engine.Scenes.LoadNow("Room");
        Engine.Frame(Frame);
    }

    public Engine Engine { get; }
    /// <summary>The generated art and sound; a test class may share one so each room need not make it again.</summary>
    public GameContent Content { get; }
    public PlayerRig Rig { get; private set; } = null!;
    public PickUp Probe { get; private set; } = null!;
    /// <summary>What carrying put into the room, for the steps wired after it.</summary>
    public ItemsWiring.Parts Carrying { get; private set; } = null!;
    public Scene Scene => Engine.Scene;
    public InventoryController Inventory => Scene.FindIncludingInactive(HouseNames.GameController)!.GetComponent<InventoryController>()!;
    public checkShotgun Shotgun => Inventory.GetComponent<checkShotgun>()!;
    public SceneObject HandButton => Scene.FindIncludingInactive(HudNames.PickUpButton)!;
    public SceneObject DropButton => Scene.FindIncludingInactive(HudNames.DropButton)!;

    /// <summary>Lays a thing on the floor at (x, z), in front of the player when x is 0.</summary>
    public SceneObject Lay(string tag, float x, float z, int layer = HouseLayers.Item)
    {
        var o = Items.Lying(Scene, Content.Items, tag, tag + "OnFloor", null, new Vector3(x, 0f, z));
        o.Layer = layer;
        return o;
    }

    /// <summary>Turns the view onto the middle of an object's collider.</summary>
    public void LookAt(SceneObject o)
    {
        var box = o.GetComponent<BoxCollider>()!;
        PlayerPose.LookAt(Scene, o.Transform.TransformPoint(box.Center));
        Engine.Frame(Frame);
    }

    /// <summary>Looks at the thing and presses the hand button, which the probe must be showing.</summary>
    public void Take(SceneObject o)
    {
        LookAt(o);
        Assert.True(HandButton.ActiveSelf, $"the hand button should show while the view rests on {o.Name}");
        HandButton.GetComponent<Button>()!.Click();
        Engine.Frame(Frame);
    }

    /// <summary>Lays an item down and takes it: the player holds it after this.</summary>
    public void Hold(string tag)
    {
        var o = Lay(tag, 0f, 2.5f);
        Engine.Frame(Frame);
        Take(o);
        Assert.True(ItemCatalog.TryFromTag(tag, out var info) && Inventory.Has(info.Item), $"the player should hold the {tag}");
        LookAway();
    }

    /// <summary>Looks up at the empty sky of the room, where the probe meets nothing.</summary>
    public void LookAway()
    {
        PlayerPose.LookAt(Scene, Rig.MainCamera.Transform.Position + new Vector3(0, 5f, 1f));
        Engine.Frame(Frame);
    }

    public void Drop()
    {
        DropButton.GetComponent<Button>()!.Click();
        Engine.Frame(Frame);
    }

    public void Run(float seconds) => Engine.Run(seconds, Frame);

    public IReadOnlyList<Item> HeldFlags() => Enum.GetValues<Item>().Where(Inventory.Has).ToList();

    public List<SceneObject> Named(string name) => Scene.FindAllIncludingInactive(name).ToList();
}
