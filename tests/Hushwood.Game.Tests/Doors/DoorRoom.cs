using System.Numerics;
using Hushwood.Game.Content;
using Hushwood.Game.Doors;
using Hushwood.Game.Interaction;
using Hushwood.Game.Player;
using Hushwood.Game.Scenes;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Settings;
using Hushwood.Platform;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Settings;
using Hushwood.Platform.UI;
using Hushwood.Runner;

namespace Hushwood.Game.Tests.Doors;

/// <summary>
/// A bare room cut by one wall along x with a doorway at the origin: a room door in it, the security door in a
/// second doorway at x = 6, the player standing south of the wall facing it, the HUD, the hand and the doors wired
/// as in the house.
/// </summary>
sealed class DoorRoom
{
    public const float Frame = 1f / 60f;
    public const float WallZ = 3f;
    public static readonly Vector3 DoorwayAt = new(0f, 0f, WallZ);
    public static readonly Vector3 SecurityDoorwayAt = new(6f, 0f, WallZ);

    public DoorRoom(int difficulty = 0, Action<HouseKit, SceneObject>? more = null)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.DiffData, difficulty);
        Engine = EngineServices.AddDefaults(new Engine(settings, 5));
        Engine.CatchComponentErrors = false;
        Engine.Scenes.Register("DoorRoom", scene =>
        {
            var kit = new HouseKit(scene, Content);
            var fx = new FixtureKit(kit);
            var world = kit.Group("World");
            kit.Floor("Floor", world, -12f, -8f, 14f, 12f, 0f, "Floorboards", SurfaceTags.Wood);
            kit.WallX("Wall", world, WallZ, -12f, 14f, 0f, 4f, HouseKit.InnerWall, "Plaster",
                Opening.Door(DoorwayAt.X), Opening.Door(SecurityDoorwayAt.X));
            Door = fx.InDoorway("door1", world, DoorKinds.Inner, DoorwayAt, true, true, false, HouseFixtures.InnerDoorPrefix);
            fx.LockSpots(Door, DoorwayAt, true, true);
            Security = fx.InDoorway(HouseNames.SecurityDoor, world, DoorKinds.Security, SecurityDoorwayAt, true, true, true, material: "Metal");
            fx.LockSpots(Security, SecurityDoorwayAt, true, true);
            Rig = PlayerRig.Build(scene, Content, new Vector3(0f, 0f, 0f));
            var hud = Hud.Build(scene, Content);
            var items = ItemsWiring.Attach(scene, Content, Rig, hud, Items.Build(scene, Content, Rig.MainCamera));
            Probe = DoorsWiring.Attach(scene, Content, Rig, hud, items, fittings: null);
            more?.Invoke(kit, world);
        });
        Engine.Scenes.LoadNow("DoorRoom");
        Engine.Frame(Frame);
    }

    public Engine Engine { get; }
    public GameContent Content { get; } = new();
    public PlayerRig Rig { get; private set; } = null!;
    public openDoors Probe { get; private set; } = null!;
    public Door Door { get; private set; } = null!;
    public Door Security { get; private set; } = null!;
    public Scene Scene => Engine.Scene;
    public SceneObject DoorButton => Scene.FindIncludingInactive(HudNames.DoorButton)!;
    public InventoryController Inventory => Scene.FindIncludingInactive(HouseNames.GameController)!.GetComponent<InventoryController>()!;

    public static Animation Anim(Door d) => d.Holder.GetComponent<Animation>()!;

    public void Run(float seconds)
    {
        for (float t = 0; t < seconds; t += Frame) Engine.Frame(Frame);
    }

    /// <summary>Stands the player at (x, z) south of the wall, looking at the middle of the leaf.</summary>
    public void Face(Door d, float x, float z = 1.2f)
    {
        PlayerPose.Teleport(Scene, new Vector3(x, 0f, z), 0f);
        Engine.Frame(Frame);
        var box = d.Leaf.GetComponent<BoxCollider>()!;
        PlayerPose.LookAt(Scene, d.Leaf.Transform.TransformPoint(box.Center));
        Engine.Frame(Frame);
    }

    /// <summary>Presses the door button, which must be showing, and lets one frame act on it.</summary>
    public void Press()
    {
        Assert.True(DoorButton.ActiveInHierarchy, "the door button should show while the view rests on a door");
        DoorButton.GetComponent<Button>()!.Click();
        Engine.Frame(Frame);
    }
}
