using System.Numerics;
using Hushwood.Game.Captors.Roderu;
using Hushwood.Game.Caught;
using Hushwood.Game.Tests.Scenes.House;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Settings;

namespace Hushwood.Game.Tests.Captors;

/// <summary>The real house on its first morning, run until the wake-up has let Roderu loose.</summary>
sealed class RoderuInHouse : HouseRun
{
    public RoderuInHouse(int seed = 5, MemorySettingsStore? settings = null) : base(settings, seed)
    {
        Root = Find(RoderuNames.Parent);
        Ai = Root.GetComponent<EnemyAIRoderu>()!;
        Player = Find(HouseNames.Player);
        Catch = Player.GetComponent<ICatchRequests>()!;
    }

    public SceneObject Root { get; }
    public EnemyAIRoderu Ai { get; }
    public SceneObject Player { get; }
    public ICatchRequests Catch { get; }
    public NavAgent Agent => Ai.navComponent!;
    public Vector3 Position => Root.Transform.Position;

    /// <summary>Settings with the captor mode (and the difficulty) given.</summary>
    public static MemorySettingsStore Mode(int mode, int difficulty = 0)
    {
        var store = new MemorySettingsStore();
        store.SetInt(Game.Settings.SettingsKeys.MorthaRoderuBoth, mode);
        store.SetInt(Game.Settings.SettingsKeys.DiffData, difficulty);
        return store;
    }

    public void UntilHeWakes()
    {
        for (int i = 0; i < 60 * 40 && !Ai.Enabled; i++) Engine.Frame(Frame);
        Assert.True(Ai.Enabled, "the morning never switched Roderu on");
    }

    /// <summary>His waypoint "NavkRoderu".</summary>
    public Transform Waypoint(int k) => Find(HouseNames.RoderuWaypoint(k)).Transform;

    /// <summary>Sends him on his way to his waypoint k, as a fresh draw would.</summary>
    public void SendTo(int k)
    {
        Ai.target = Waypoint(k);
        Ai.waypointStop = false;
        Ai.waypointStart = true;
        Ai.timer = 0f;
    }

    /// <summary>Puts him on a floor point facing a heading, waiting at a spot of his own there.</summary>
    public void PlaceRoderu(Vector3 at, float yaw)
    {
        Assert.True(Agent.Warp(at), $"Roderu cannot stand at {at}");
        Root.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        var spot = Scene.CreateObject("TestSpot", Root.Transform.Position);
        Ai.target = spot.Transform;
        Ai.waypointStop = true;
        Ai.waypointStart = false;
        Ai.timer = 0f;
    }

    public void PlacePlayer(Vector3 feet, float yaw)
    {
        var body = Player.GetComponent<Platform.Physics.CharacterBody>()!;
        Player.Transform.Position = feet + new Vector3(0f, body.Height / 2f + 0.05f, 0f);
        Player.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
    }

    /// <summary>Walks him to his chair and lets him fall asleep there.</summary>
    public void AsleepInHisChair()
    {
        SendTo(5);
        Until(() => Ai.roderuSleeping, 60f);
    }
}
