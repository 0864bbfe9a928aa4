using System.Numerics;
using Hushwood.Game.Captions;
using Hushwood.Game.Settings;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Tests.Captors;
using Hushwood.Game.Tests.Player;
using Hushwood.Platform.Settings;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Tests.Captions;

/// <summary>The captions in the real house: Mortha walks her first round and the player reads where her steps are.</summary>
public class CaptionsInTheHouseTests
{
    static string[] Shown(Scenes.House.HouseRun h) => h.Find(HudNames.SoundCaptions).GetComponentsInChildren<Text>()
        .Where(t => t.Owner.ActiveInHierarchy).Select(t => t.Value).ToArray();

    [Fact]
    public void With_captions_on_her_steps_on_his_left_read_as_coming_from_the_left()
    {
        var store = new MemorySettingsStore();
        store.SetInt(SettingsKeys.Captions, 1);
        var h = new MorthaInHouse(seed: 1, settings: store);
        h.UntilSheWakes();
        // she sets off when her morning wait is over
        var stood = h.Ai.Owner.Transform.Position;
        for (int i = 0; i < 60 * 30 && Vector3.Distance(h.Ai.Owner.Transform.Position, stood) < 0.05f; i++) h.Engine.Frame(MorthaInHouse.Frame);
        var she = h.Ai.Owner.Transform.Position;
        Assert.NotEqual(stood, she);

        // he stands on her floor, well off to her side, facing along the hall: she is on his left
        h.PlacePlayer(new Vector3(she.X + 9.5f, she.Y, she.Z - 0.5f), 0f);
        h.Run(2f);

        Assert.Contains(Shown(h), line => line.StartsWith("\u2190  Mortha's footsteps", StringComparison.Ordinal));
        Assert.DoesNotContain(Shown(h), line => line.Contains("(below)") || line.Contains("(above)"));
    }

    [Fact]
    public void Walking_onto_a_freeze_trap_writes_its_steam_ahead_of_him()
    {
        var store = new MemorySettingsStore();
        store.SetInt(SettingsKeys.Captions, 1);
        var h = new MorthaInHouse(seed: 5, settings: store);
        h.UntilSheWakes();
        h.Ai.Enabled = false;
        var at = TrapPlaces.FreezeTrapSpots[0];
        h.PlacePlayer(at + new Vector3(2.2f, 0f, 0f), -90f);
        h.Frames(2);
        Assert.DoesNotContain(Shown(h), line => line.Contains("Steam"));

        new PlayerDriver(h.Engine).WalkStraightTo(at, 0.3f, 2f);
        h.Frames(2);

        // the trap goes off as his foot reaches it, its valve still in front of him
        Assert.Contains("\u2191  Steam hisses", Shown(h));
    }

    [Fact]
    public void Roderus_steps_read_as_his_own_never_as_hers()
    {
        var store = RoderuInHouse.Mode(2);
        store.SetInt(SettingsKeys.Captions, 1);
        var h = new RoderuInHouse(seed: 1, settings: store);
        h.UntilHeWakes();
        h.SendTo(6);
        var stood = h.Position;
        for (int i = 0; i < 60 * 30 && Vector3.Distance(h.Position, stood) < 0.5f; i++) h.Engine.Frame(MorthaInHouse.Frame);
        Assert.NotEqual(stood, h.Position);

        h.PlacePlayer(h.Position + new Vector3(-8f, 0f, 0f), 0f);
        h.Run(2f);

        Assert.Contains(Shown(h), line => line.Contains("Roderu's footsteps", StringComparison.Ordinal));
        Assert.DoesNotContain(Shown(h), line => line.Contains("Mortha", StringComparison.Ordinal));
    }
}
