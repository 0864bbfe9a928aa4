using System.Numerics;
using Hushwood.Game.Content;
using Hushwood.Game.Interaction;
using Hushwood.Game.Noise;
using Hushwood.Game.Scenes;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Settings;
using Hushwood.Game.Tests.Captors;
using Hushwood.Game.Tests.Player;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Settings;
using Hushwood.Platform.UI;
using Hushwood.Runner;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Tests.Noise;

/// <summary>Roderu's ears, standing in until he walks the house: they only keep what a noise tells them.</summary>
sealed class RoderuEarsStandIn : Component, INoiseHearing
{
    public bool morthaHearObject { get; set; }
    public bool startTimerSearch { get; set; }
    public bool MorthaSearching { get; set; }
    public bool resetSafeTimer { get; set; }
    public float timerSearch { get; set; }
}

/// <summary>What the player's noises do in the real house: Mortha hears them, comes and searches, or only he hears them.</summary>
public class NoiseInTheHouseTests
{
    const float Frame = MorthaInHouse.Frame;
    static readonly NoiseMarkerKind Marker = NoiseMarkerKind.Mortha;

    static MorthaInHouse Awake(MemorySettingsStore? settings = null)
    {
        var h = new MorthaInHouse(5, settings);
        h.UntilSheWakes();
        return h;
    }

    /// <summary>
    /// She is on her way somewhere (not waiting at a waypoint, which she would leave for her next round however
    /// loud the noise), so a noise she hears is one she goes to and searches at.
    /// </summary>
    static void Walking(MorthaInHouse h, Vector3 at, float yaw, Vector3? to = null)
    {
        h.PlaceMortha(at, yaw);
        if (to is { } goal) h.Ai.target = h.Scene.CreateObject("TestWalkTo", goal).Transform;
        h.Ai.waypointStop = false;
        h.Ai.waypointStart = true;
    }

    static void Click(MorthaInHouse h, string button)
    {
        var o = h.Scene.FindIncludingInactive(button)!;
        Assert.True(o.ActiveInHierarchy, $"{button} should show");
        o.GetComponent<Button>()!.Click();
        h.Engine.Frame(Frame);
    }

    /// <summary>Walks the player with the stick for a while, then lets go of it.</summary>
    static void Walk(MorthaInHouse h, float seconds)
    {
        h.Engine.Input.MoveStick = new Vector2(0f, 1f);
        h.Run(seconds);
        h.Engine.Input.MoveStick = Vector2.Zero;
    }

    [Fact]
    public void A_crowbar_dropped_behind_Mortha_brings_her_to_where_it_fell_and_she_searches_there()
    {
        var h = Awake();
        var driver = new PlayerDriver(h.Engine);
        // she walks from the ground floor's corridor into the dining room, no door in her way; he is off to her side
        Walking(h, new Vector3(19.5f, GroundY, 12f), 0f, to: new Vector3(21.2f, GroundY, 18.5f));
        h.PlacePlayer(new Vector3(25f, GroundY, 12f), 270f);
        var crowbar = Items.Lying(h.Scene, new GameContent().Items, "crowbar", "crowbarOnTheFloor", null, new Vector3(23.5f, GroundY + 0.05f, 12f));
        h.Engine.Frame(Frame);
        driver.TakeInView(crowbar);
        Assert.True(h.Scene.Find(HouseNames.GameController)!.GetComponent<InventoryController>()!.havecrowbar, "he should hold the crowbar");
        driver.Crouch(false);
        PlayerPose.LookAt(h.Scene, new Vector3(22f, GroundY, 12f));
        h.Engine.Frame(Frame);

        Click(h, HudNames.DropButton);
        h.Until(() => h.Scene.Find(Marker.Current) != null, 3f);
        var marker = h.Scene.Find(Marker.Current)!;
        Assert.True(h.Ai.morthaHearObject, "the crowbar's landing should be heard");
        // he slips away up the stairs before she turns
        h.PlacePlayer(new Vector3(4f, UpperY, 2.5f), 0f);

        h.Run(0.1f);
        Assert.True(h.Ai.target == marker.Transform, $"she should make for the marker, makes for {h.Ai.target?.Owner.Name} (sees him: {h.Ai.seePlayer}, hunts: {h.Ai.morthaIsFollow}, hears: {h.Ai.morthaHearObject})");
        for (int i = 0; i < 60 * 20 && !h.Ai.startTimerSearch; i++) h.Engine.Frame(Frame);
        Assert.True(h.Ai.startTimerSearch, $"she should search: at {h.Ai.Owner.Transform.Position}, marker {marker.Transform.Position}, target {h.Ai.target?.Owner.Name}, start {h.Ai.waypointStart} stop {h.Ai.waypointStop} remaining {h.Agent.RemainingDistance} hears {h.Ai.morthaHearObject}");
        var her = h.Ai.Owner.Transform.Position;
        Assert.True(Vector3.Distance(Flat(her), Flat(marker.Transform.Position)) < 3f, $"she should search where it fell ({marker.Transform.Position}), searches at {her}");
        Assert.True(h.Ai.MorthaSearching);
        Assert.False(h.Ai.morthaIsFollow, "she came for the noise, not for him");
    }

    [Fact]
    public void A_box_knocked_off_the_attic_shelf_is_only_heard_by_the_player()
    {
        var h = Awake();
        Walking(h, new Vector3(22f, UpperY, 12f), 90f);
        var box = h.Find(FallingThings.AtticBox);
        var source = box.FindChild(FallingThings.NoiseVolume)!.GetComponent<AudioSource>()!;
        h.PlacePlayer(new Vector3(20.7f, AtticY, 18.8f), 0f);
        // the thud may be over by the time the box lies still: what counts is that it began
        int thuds = 0;
        AudioSystem.Of(h.Engine)!.Started += s => { if (s.Source == source) thuds++; };
        Walk(h, 0.6f);
        h.Run(2f);

        Assert.True(box.Transform.Position.Y < AtticY + 0.8f, $"the box should have come down, lies at {box.Transform.Position}");
        Assert.True(thuds > 0, "its thud on the attic boards should sound");
        Assert.Null(h.Scene.Find(Marker.Current));
        Assert.False(h.Ai.morthaHearObject, "Mortha should not hear the attic floor");
    }

    [Fact]
    public void Two_landings_a_fifth_of_a_second_apart_leave_one_marker_and_she_heads_for_the_newest()
    {
        var h = Awake();
        Walking(h, new Vector3(30f, UpperY, 12f), 90f);
        // the player waits out of the way, down in the cellar (not on Roderu's chair, where he would be seen)
        h.PlacePlayer(new Vector3(26f, CellarY, 20f), 0f);
        // the box and the books off the corridor shelf, held just over the boards and let go one after the other
        var first = h.Find(FallingThings.ShelfBox);
        var second = h.Find(FallingThings.Books);
        HoldOver(first, new Vector3(16.7f, UpperY + 0.5f, 11.5f));
        HoldOver(second, new Vector3(19.5f, UpperY + 0.5f, 11.5f));
        h.Engine.Frame(Frame);

        Let(first);
        h.Until(() => h.Scene.Find(Marker.Current) != null, 2f);
        var older = h.Scene.Find(Marker.Current)!;
        h.Run(0.2f);
        Let(second);
        h.Until(() => h.Scene.Find(Marker.Old) != null, 2f);
        Assert.Same(older, h.Scene.Find(Marker.Old));
        var newest = h.Scene.Find(Marker.Current);
        Assert.NotNull(newest);
        h.Engine.Frame(Frame);
        Assert.Same(newest!.Transform, h.Ai.target);

        h.Run(0.6f);
        Assert.Empty(h.Scene.FindAllIncludingInactive(Marker.Old));
        Assert.Same(newest, Assert.Single(h.Scene.FindAllIncludingInactive(Marker.Current)));
        Assert.Same(newest.Transform, h.Ai.target);

        static void HoldOver(SceneObject thing, Vector3 at)
        {
            var body = thing.GetComponent<Rigidbody>()!;
            body.IsKinematic = true;
            thing.Transform.Position = at;
        }

        static void Let(SceneObject thing) => thing.GetComponent<Rigidbody>()!.IsKinematic = false;
    }

    [Theory]
    [InlineData((int)CaptorMode.Both, true, true)]
    [InlineData((int)CaptorMode.MorthaAlone, true, false)]
    [InlineData((int)CaptorMode.RoderuAlone, false, true)]
    public void The_bucket_knocked_over_on_the_balcony_calls_the_captors_of_the_game(int mode, bool morthaHears, bool roderuHears)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.MorthaRoderuBoth, mode);
        var h = new MorthaInHouse(5, settings);
        // Roderu's own ears, in the house when the mode has him
        var roderu = h.Find(CaptorNames.Roderu).GetComponent<INoiseHearing>()!;
        h.Until(() => h.Scene.FindIncludingInactive(HudNames.CentreDot)!.ActiveSelf, 40f);
        h.PlacePlayer(new Vector3(17f, UpperY, -1.6f), 180f);
        Walk(h, 0.5f);
        h.Run(2f);

        Assert.True(h.Find(FallingThings.Bucket).Transform.Position.Y < UpperY + 1f, "the bucket should have come down onto the balcony");
        Assert.Equal(morthaHears, h.Ai.morthaHearObject);
        Assert.Equal(roderuHears, roderu.morthaHearObject);
        // each captor's marker is left either way, at his own spot
        Assert.NotNull(h.Scene.Find(Marker.Current));
        Assert.NotNull(h.Scene.Find(NoiseMarkerKind.Roderu.Current));
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
