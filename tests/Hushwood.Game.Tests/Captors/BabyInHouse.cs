using System.Numerics;
using Hushwood.Game.Captors.Baby;
using Hushwood.Game.Caught;
using Hushwood.Game.Interaction;
using Hushwood.Game.Player;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Settings;
using Hushwood.Game.Tests.Player;
using Hushwood.Game.Tests.Scenes.House;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Settings;
using Hushwood.Runner;

namespace Hushwood.Game.Tests.Captors;

/// <summary>The real house with the baby in its home, run past the first morning so the player has his controls.</summary>
sealed class BabyInHouse : HouseRun
{
    /// <summary>By then the first morning has given the player his controls.</summary>
    public const float MorningOver = 25f;

    public BabyInHouse(int seed = 3, MemorySettingsStore? settings = null) : base(settings, seed)
    {
        Baby = Find(Names.BabyNames.Root).GetComponent<EnemyAIBaby>()!;
        Driver = new PlayerDriver(Engine);
    }

    /// <summary>A house with nobody home but the baby: the practice game, where it keeps to its own rounds.</summary>
    public static BabyInHouse Alone(int seed = 3)
    {
        var store = new MemorySettingsStore();
        store.SetInt(SettingsKeys.DiffData, 4);
        return new BabyInHouse(seed, store);
    }

    public EnemyAIBaby Baby { get; }
    public PlayerDriver Driver { get; }
    public SceneObject Player => Find(HouseNames.Player);
    public playerCaught Catch => Player.GetComponent<playerCaught>()!;
    public FPSControllerNEW Controller => Player.GetComponent<FPSControllerNEW>()!;
    public InventoryController Inventory => Find(HouseNames.GameController).GetComponent<InventoryController>()!;
    public Vector3 BabyAt => Baby.Owner.Transform.Position;

    public void PlayMorning() => RunTo(MorningOver);

    /// <summary>Stands the player's feet on a point, facing a heading, as the script's teleport does.</summary>
    public void PutPlayer(Vector3 feet, float yaw)
    {
        PlayerPose.Teleport(Scene, feet, yaw);
        Frames(2);
    }

    /// <summary>Takes the fresh meat in the kitchen with the hand button.</summary>
    public void TakeKitchenMeat()
    {
        var meat = Find("NewSpawnMeat(Clone)");
        var at = PlayerDriver.Middle(meat);
        // it may lie in the microwave: he opens its door with the door button first
        PutPlayer(new Vector3(at.X, Levels.GroundY, at.Z - 1.8f), 0f);
        Driver.LookAt(at);
        Frames(3);
        if (!Find(Names.HudNames.PickUpButton).ActiveInHierarchy && Find(Names.HudNames.DoorButton).ActiveInHierarchy)
        {
            Driver.PressDoor();
            RunFor(1.5f);
        }
        Driver.StandBy(meat);
        Driver.TakeInView(meat);
        Assert.True(Inventory.havemeat, "the player should carry the meat he took");
    }

    /// <summary>Steps frames for <paramref name="seconds"/>, failing as soon as the baby bites.</summary>
    public void RunWithoutBite(float seconds, Action? eachFrame = null)
    {
        double end = Now + seconds;
        while (Now < end)
        {
            eachFrame?.Invoke();
            Frames(1);
            Assert.False(Baby.playerBiten, $"the baby bit the player at {Now:0.00} s");
            Assert.False(Catch.playerIsBiten, $"the player was stunned at {Now:0.00} s");
        }
    }

    /// <summary>One frame of walking towards the baby with the stick, turned to face it.</summary>
    public void StepTowardsBaby()
    {
        var to = BabyAt - Driver.Feet;
        to.Y = 0f;
        if (to.Length() > 1.6f)
        {
            Player.Transform.Rotation = Rotations.Euler(0f, MathF.Atan2(to.X, to.Z) * Rotations.Rad2Deg, 0f);
            Engine.Input.MoveStick = new Vector2(0f, 1f);
        }
        else Engine.Input.MoveStick = Vector2.Zero;
    }
}
