/*
 * Checks the objects the game finds by name, tag and layer in a freshly built house, and a few
 * groups with rules of their own. LookedUp yields the table of single names with their expected
 * state, and one theory tests each row. The remaining tests cover what a row cannot hold: names
 * shared by several stair parts, trigger volumes, the make-up of the placement sets, and the link
 * from each security camera to its monitor. They only read the shared house, so its starting state
 * holds for all of them.
 */
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Tests.Scenes.House;

/// <summary>The names the game looks up in the house: each there once, on or off as the game expects, with its tag and layer.</summary>
public class HouseNamesTests : IClassFixture<HouseScene>
{
    readonly HouseScene _house;
    public HouseNamesTests(HouseScene house) => _house = house;

    const string Any = "*";

    /// <summary>name, active in the scene at the start, tag ("*" for any), layer (-1 for any).</summary>
    public static IEnumerable<object[]> LookedUp()
    {
        // The defaults describe the common case: active, with tag and layer left untested. A row
        // names only what differs or matters.
        object[] Row(string name, bool active = true, string tag = Any, int layer = -1) => new object[] { name, active, tag, layer };
        yield return Row(HouseNames.FloorPL1, tag: SurfaceTags.Wood);
        yield return Row(HouseNames.FloorPL2, tag: SurfaceTags.Wood);
        yield return Row(HouseNames.CellarFloor, tag: SurfaceTags.Concrete);
        yield return Row(HouseNames.Furniture4PL1, tag: SurfaceTags.Wood);
        for (int i = 1; i <= 16; i++) yield return Row(HouseNames.MorthaWaypoint(i));
        for (int i = 1; i <= 9; i++) yield return Row(HouseNames.RoderuWaypoint(i));
        // The bed cameras must start off, while the triggers numbered alongside them start on.
        for (int i = 1; i <= 4; i++) yield return Row(HouseNames.BedCam(i), active: false);
        // Layers are written as plain numbers in this table. CloseSecurityDoorVolume is expected
        // on 10 here and on HouseLayers.Hide further down, so the two have to stay equal.
        for (int i = 1; i <= 4; i++) yield return Row("bedTrigger" + i, layer: 10);
        for (int i = 1; i <= 4; i++) yield return Row(HouseNames.MorthaRestart(i));
        for (int i = 1; i <= 4; i++) yield return Row(HouseNames.RoderuRestart(i));
        foreach (var n in new[] { HouseNames.PlayerStartPos, HouseNames.MorthaStartPos, HouseNames.RoderuStartPos, HouseNames.ObjectResetPoint, HouseNames.ObjectResetPointMonster })
            yield return Row(n);
        yield return Row(HouseNames.PlayerInBed, active: true);
        // The spots inside a set are listed as off because the state tested is the one in the
        // hierarchy, and their group is off. The camera's animated holder is on although the
        // camera and its screen are off.
        for (int i = 1; i <= 5; i++)
        {
            yield return Row(HouseNames.PlacementSet(i), active: false);
            yield return Row(HouseNames.PlacementSet(i) + "_1", active: false);
            yield return Row(HouseNames.PlacementSet(i) + "_SecKey", active: false);
            yield return Row(HouseNames.PlacementSet(i) + "_Extreme", active: false);
            yield return Row(HouseNames.SecurityCamera(i), active: false);
            yield return Row(HouseNames.SecurityScreen(i), active: false);
            yield return Row(HouseNames.SecurityCameraAnim(i));
        }
        // the first morning chooses one of the three
        for (int i = 1; i <= 3; i++) yield return Row(HouseNames.GrenadeBox(i), active: false);
        // 8 is the layer the door tests call HouseLayers.Item for the same tags, so renumbering
        // that layer means changing these rows.
        yield return Row("camButton", tag: "cambutton", layer: 8);
        yield return Row("camChangeButton", tag: "camchange", layer: 8);
        yield return Row(HouseNames.Radio, tag: "radio", layer: 8);
        yield return Row(HouseNames.Piano, tag: "piano", layer: 8);
        yield return Row(HouseNames.IronLadyLeverCollider, tag: "tortyrspak", layer: 8);
        yield return Row(HouseNames.CloseSecurityDoorVolume, layer: 10);
        // One list for names that need only be present and active; the two cam names singled out
        // at the end must be off instead.
        foreach (var n in new[] { HouseNames.MainDoor, HouseNames.BackDoor, HouseNames.SecurityDoor, HouseNames.AtticDoor, HouseNames.AtticDoorBlocked,
                     HouseNames.SlidingDoor, HouseNames.IronLadyDoorH, HouseNames.IronLadyDoorV, HouseNames.IronLadyLever, HouseNames.TwoLeafDoorV, HouseNames.TwoLeafDoorH,
                     HouseNames.MicrowaveDoor, HouseNames.PianoLid, HouseNames.ClockHatch, HouseNames.BathroomCabinetDoor, HouseNames.ShowerLeft, HouseNames.ShowerRight,
                     HouseNames.DisplayDoorHall, HouseNames.DisplayDoorLeft, HouseNames.DisplayDoorRight, HouseNames.JumpWindow, "camSwitchButton",
                     "CanJumpOut", "CanJumpIn", "PlayerOutPos", "PlayerInPos", "holeCollider", "triggerBalkongIn", "triggerBalkongOut",
                     "camIndoor", "camOutdoor", "crawlVentilTrumma", "triggerCloseGarderobdoor", "spikeTrigger" })
            yield return Row(n, active: n is not ("camIndoor" or "camOutdoor"));
        // The counts are written out here again, so removing a door fails this table as well as
        // the door tests.
        for (int i = 1; i <= 12; i++) yield return Row(HouseFixtures.InnerDoorPrefix + i);
        for (int i = 1; i <= 12; i++) yield return Row(HouseFixtures.DrawerPrefix + i);
        for (int i = 1; i <= 3; i++) yield return Row(HouseFixtures.GardePrefix + i);
        for (int i = 1; i <= 5; i++) yield return Row(HouseFixtures.CabinetPrefix + i);
        for (int i = 1; i <= 2; i++) yield return Row(HouseFixtures.LockerPrefix + i);
        for (int i = 1; i <= 6; i++) yield return Row(HouseFixtures.KitchenPrefix + i);
    }

    [Theory]
    [MemberData(nameof(LookedUp))]
    public void A_looked_up_name_is_in_the_house_once_with_its_state_tag_and_layer(string name, bool active, string tag, int layer)
    {
        var o = _house.One(name);
        // Works both ways: an object that should wait switched off fails if it is on.
        Assert.Equal(active, o.ActiveInHierarchy);
        if (tag != Any) Assert.Equal(tag, o.Tag);
        if (layer >= 0) Assert.Equal(layer, o.Layer);
    }

    [Fact]
    public void The_stair_collider_and_the_landing_patches_mark_every_flight_by_name()
    {
        // Mortha's ground ray compares these names, so each flight carries its own
        var ramps = _house.Scene.FindAllIncludingInactive(HouseNames.StairCollider).ToList();
        // Both ramps bear the same name, so they cannot be rows of the table above, where a name
        // must be there once. The count is exact for the ramps and a minimum for the patches.
        Assert.Equal(2, ramps.Count);
        Assert.All(ramps, r => Assert.NotNull(r.GetComponent<BoxCollider>()));
        Assert.True(_house.Scene.FindAllIncludingInactive(HouseNames.StairPatch).Count() >= 4);
    }

    [Fact]
    public void Hiding_volumes_are_triggers_on_the_layer_the_captors_eyes_look_through()
    {
        // A selection of volumes, with some numbered series represented by only some of their
        // members, such as bedTrigger1 and bedTrigger4.
        var names = new[] { "bedTrigger1", "bedTrigger4", HouseNames.CloseSecurityDoorVolume, "crawlHoleTrigger1", "crawlHoleTrigger3",
            "crawlVentilTrumma", "hideTrigger1", "hideTrigger5", "coffinTriggerHouse", "coffinTriggerBackyard", "CanJumpOut", "climbLadderAttic" };
        foreach (var n in names)
        {
            var o = _house.One(n);
            Assert.Equal(HouseLayers.Hide, o.Layer);
            Assert.True(o.GetComponent<BoxCollider>()!.IsTrigger, $"{n} should be a trigger volume");
        }
    }

    /// <summary>
    /// Each row is a set's number and how many numbered spots it has, not counting its _SecKey and
    /// _Extreme spots.
    /// </summary>
    [Theory]
    [InlineData(1, 6)]
    [InlineData(2, 2)]
    [InlineData(3, 4)]
    [InlineData(4, 4)]
    [InlineData(5, 3)]
    public void A_placement_set_is_an_inactive_group_of_numbered_spots_spread_over_the_floors(int set, int numbered)
    {
        string name = HouseNames.PlacementSet(set);
        var group = _house.One(name);
        // Tests the group's own switch, so that turning on this one object is enough to bring the
        // set in.
        Assert.False(group.ActiveSelf);
        // The order counts as well as the names. Set 2 with two spots must have exactly the
        // children _1, _2, _SecKey and _Extreme after its name, so any extra child fails.
        var expected = Enumerable.Range(1, numbered).Select(i => $"{name}_{i}").Append(name + "_SecKey").Append(name + "_Extreme").ToList();
        Assert.Equal(expected, group.Children.Select(c => c.Name).ToList());
        // Turns each spot's height into a storey and counts the different ones; at least three of
        // the five bands must be in use.
        var levels = group.Children.Select(c => LevelOf(c.Transform.Position.Y)).Distinct().Count();
        Assert.True(levels >= 3, $"{name} uses only {levels} levels");
    }

    /// <summary>
    /// Each storey runs from its floor height up to the next, so a spot exactly at GroundY is level
    /// 1. The cellar band starts one unit below CellarY, and only what lies deeper than that is
    /// level -1.
    /// </summary>
    static int LevelOf(float y) => y < Levels.CellarY - 1 ? -1 : y < Levels.GroundY ? 0 : y < Levels.UpperY ? 1 : y < Levels.AtticY ? 2 : 3;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_security_camera_draws_into_the_screen_of_its_monitor_in_the_security_room(int i)
    {
        var cam = _house.One(HouseNames.SecurityCamera(i)).GetComponent<Camera>()!;
        var screen = _house.One(HouseNames.SecurityScreen(i)).GetComponent<MeshRenderer>()!;
        Assert.NotNull(cam.TargetTexture);
        // The picture reaches the monitor because the camera's target and the screen material's
        // texture are one and the same object; an equal but separate texture would stay without
        // the picture.
        Assert.Same(cam.TargetTexture, screen.SharedMaterial!.ScreenTexture);
        var at = screen.Transform.Position;
        // The three ranges box in the security room, so a screen hung in another room or on
        // another storey fails even if its texture is right.
        Assert.InRange(at.X, 30.2f, 36f);
        Assert.InRange(at.Z, Levels.CorridorZ1, Levels.Z1);
        Assert.InRange(at.Y, Levels.GroundY, Levels.UpperY);
        // each camera its own screen: no two share a target
        for (int j = 1; j <= 5; j++)
            if (j != i) Assert.NotSame(cam.TargetTexture, _house.One(HouseNames.SecurityCamera(j)).GetComponent<Camera>()!.TargetTexture);
        Assert.True(_house.One(HouseNames.SecurityCameraAnim(i)).GetComponent<Platform.Animation.Animation>()!.HasClip("SecCamAnim"));
    }
}
