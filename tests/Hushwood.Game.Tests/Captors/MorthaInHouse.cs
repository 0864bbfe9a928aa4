using System.Numerics;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.DayCycle;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Tests.Scenes.House;
using Hushwood.Platform;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Settings;
using Hushwood.Game.Caught;

namespace Hushwood.Game.Tests.Captors;

/// <summary>Stands in for the player's catch component: it only keeps the requests a captor makes.</summary>
sealed class CatchRecorder : Component, ICatchRequests
{
    public bool morthaTakePlayer { get; set; }
    public bool roderuTakePlayer { get; set; }
    public bool startFOV { get; set; }
    public bool startFOVRoderu { get; set; }
}

/// <summary>The real house on its first morning, run until the wake-up has let Mortha loose.</summary>
sealed class MorthaInHouse : HouseRun
{
    public MorthaInHouse(int seed = 5, MemorySettingsStore? settings = null) : base(settings, seed)
    {
        Ai = Find(MorthaNames.Parent).GetComponent<EnemyAIMortha>()!;
        Player = Find(HouseNames.Player);
        Catch = Player.GetComponent<ICatchRequests>()!;
    }

    public EnemyAIMortha Ai { get; }
    public SceneObject Player { get; }
    /// <summary>The player's own catch component: what she asks of it is what the game acts on.</summary>
    public ICatchRequests Catch { get; }
    public NavAgent Agent => Ai.navComponent!;

    /// <summary>Runs the morning until her mind is switched on, then stops before her first step.</summary>
    public void UntilSheWakes()
    {
        for (int i = 0; i < 60 * 40 && !Ai.Enabled; i++) Engine.Frame(Frame);
        Assert.True(Ai.Enabled, "the morning never switched Mortha on");
    }

    /// <summary>The house after the wake-up with her mind switched off again, for the tests where the house, not she, is the point.</summary>
    public static MorthaInHouse AwakeAndHeld(int seed = 5)
    {
        var h = new MorthaInHouse(seed);
        h.UntilSheWakes();
        h.Ai.Enabled = false;
        return h;
    }

    /// <summary>Puts her on a floor point facing a heading, with a spot of her own there to wait at (so she stays put).</summary>
    public void PlaceMortha(Vector3 at, float yaw)
    {
        Assert.True(Agent.Warp(at), $"Mortha cannot stand at {at}");
        Ai.Owner.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        var spot = Scene.CreateObject("TestSpot", Ai.Owner.Transform.Position);
        Ai.target = spot.Transform;
        Ai.waypointStop = true;
        Ai.waypointStart = false;
        Ai.timer = 0f;
    }

    /// <summary>Stands the player's feet on a floor point facing a heading.</summary>
    public void PlacePlayer(Vector3 feet, float yaw)
    {
        var body = Player.GetComponent<Platform.Physics.CharacterBody>()!;
        Player.Transform.Position = feet + new Vector3(0f, body.Height / 2f + 0.05f, 0f);
        Player.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
    }
}
