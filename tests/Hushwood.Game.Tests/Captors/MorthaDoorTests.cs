using System.Numerics;
using Hushwood.Game.Captors.Mortha;

namespace Hushwood.Game.Tests.Captors;

/// <summary>What Mortha does at the doors her rays meet, second by second, with the game's clips named on the door.</summary>
public class MorthaDoorTests
{
    static readonly string[] Clips = { MorthaClips.HouseDoorOpen, MorthaClips.HouseDoorLocked, MorthaClips.WardrobeOpen, MorthaClips.CabinRightOpen, MorthaClips.CabinLeftOpen };

    static (CaptorFixture f, EnemyAIMortha ai, Platform.Animation.Animation door) Standing(string tag)
    {
        var f = new CaptorFixture();
        var (door, _) = f.Door(new Vector3(0f, 1.65f, 2.5f), tag, Clips);
        var ai = f.Mortha(Vector3.Zero);
        ai.Enabled = true;
        return (f, ai, door);
    }

    [Theory]
    // a closed door: she stands two seconds, then opens it
    [InlineData(MorthaNames.DoorClosed, 1.9, null, MorthaClips.HouseDoorOpen)]
    [InlineData(MorthaNames.DoorClosed, 2.06, MorthaClips.HouseDoorOpen, null)]
    // the cabinet doors of the shower open the same way, each with its own clip
    [InlineData(MorthaNames.CabinRightClosed, 2.06, MorthaClips.CabinRightOpen, MorthaClips.CabinLeftOpen)]
    [InlineData(MorthaNames.CabinLeftClosed, 1.9, null, MorthaClips.CabinLeftOpen)]
    [InlineData(MorthaNames.CabinLeftClosed, 2.06, MorthaClips.CabinLeftOpen, MorthaClips.CabinRightOpen)]
    // a locked house door: rattled for two seconds, quiet, then pushed from four seconds
    [InlineData(MorthaNames.DoorLocked, 1.0, MorthaClips.HouseDoorLocked, MorthaClips.HouseDoorOpen)]
    [InlineData(MorthaNames.DoorLocked, 3.0, null, MorthaClips.HouseDoorLocked)]
    [InlineData(MorthaNames.DoorLocked, 5.0, MorthaClips.HouseDoorOpen, MorthaClips.HouseDoorLocked)]
    // a lock the player put on: two bursts of rattling, 0–2 s and 5–7 s, and nothing opens
    [InlineData(MorthaNames.PlayerLockedDoor, 1.0, MorthaClips.HouseDoorLocked, MorthaClips.HouseDoorOpen)]
    [InlineData(MorthaNames.PlayerLockedDoor, 3.5, null, MorthaClips.HouseDoorLocked)]
    [InlineData(MorthaNames.PlayerLockedDoor, 6.0, MorthaClips.HouseDoorLocked, MorthaClips.HouseDoorOpen)]
    [InlineData(MorthaNames.PlayerLockedDoor, 8.5, null, MorthaClips.HouseDoorLocked)]
    // a wardrobe is only opened when she hunts a player hiding in it
    [InlineData(MorthaNames.WardrobeClosed, 3.0, null, MorthaClips.WardrobeOpen)]
    public void A_door_in_her_way_is_handled_on_its_own_timetable(string tag, double seconds, string? playing, string? notPlaying)
    {
        var (f, _, door) = Standing(tag);
        f.RunUntil(seconds);
        if (playing != null) Assert.True(door.IsPlaying(playing), $"\"{playing}\" should be playing on the {tag} door at {seconds} s");
        if (notPlaying != null) Assert.False(door.IsPlaying(notPlaying), $"\"{notPlaying}\" should not be playing on the {tag} door at {seconds} s");
    }

    [Fact]
    public void At_a_locked_house_door_she_gives_up_after_ten_seconds_and_comes_back_to_it_after_a_new_waypoint()
    {
        var (f, ai, _) = Standing(MorthaNames.DoorLocked);
        f.RunUntil(9.9);
        Assert.True(ai.morthaSeeLockedDoor);
        f.RunUntil(10.2);
        Assert.False(ai.morthaSeeLockedDoor);
        Assert.True(ai.stopSeeLockedDoor);
        Assert.InRange(ai.number, 1f, 32f);
        // the new waypoint lets her look at locked doors again half a second later
        f.RunUntil(10.7);
        Assert.False(ai.stopSeeLockedDoor);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_a_player_lock_she_leaves_for_one_of_the_first_nine_waypoints_unless_the_baby_is_shot(bool babyShot)
    {
        var (f, ai, door) = Standing(MorthaNames.PlayerLockedDoor);
        ai.babyIsShot = babyShot;
        f.RunUntil(11.9);
        Assert.True(ai.seeClosedDoorTimer > 11.5f);
        f.RunUntil(12.1);
        // the clock went back to nought just after 12 s
        Assert.True(ai.seeClosedDoorTimer < 0.2f);
        Assert.Equal(babyShot, ai.morthaSeeLockedDoor);
        Assert.Equal(!babyShot, ai.stopSeeLockedDoor);
        if (!babyShot) Assert.InRange(ai.number, 1f, 18f);
        // enraged she starts over at once; otherwise she stays away until her new waypoint lets her look again
        f.RunUntil(12.4);
        Assert.Equal(babyShot, door.IsPlaying(MorthaClips.HouseDoorLocked));
    }

    [Theory]
    // a house lock her push does not open: she gives up at ten seconds
    [InlineData(MorthaNames.DoorLocked, 10.1)]
    // the player's lock: at twelve
    [InlineData(MorthaNames.PlayerLockedDoor, 12.1)]
    public void A_locked_door_she_gives_up_on_is_barred_from_her_ways_until_it_is_unlocked(string tag, double givenUp)
    {
        var (f, _, door) = Standing(tag);
        var leaf = door.Owner.FindChild("DoorLeaf")!;
        f.RunUntil(givenUp - 0.3);
        Assert.False(DoorBar.Of(leaf) is { Barring: true }, "she has not given up yet");
        f.RunUntil(givenUp);
        var bar = DoorBar.Of(leaf);
        Assert.True(bar is { Barring: true }, "giving up, she should bar the doorway");
        // the lock comes off: the door is an ordinary shut door again
        leaf.Tag = MorthaNames.DoorClosed;
        f.RunUntil(givenUp + 0.1);
        Assert.False(bar!.Barring);
    }

    [Fact]
    public void With_nothing_tagged_in_reach_her_door_flags_clear_once()
    {
        var (f, ai, _) = Standing(MorthaNames.DoorClosed);
        f.RunUntil(0.5);
        Assert.True(ai.morthaSeeDoor);
        ai.doorRay!.Transform.LocalRotation = Platform.Scenes.Rotations.Euler(0f, 180f, 0f);
        f.Box("Wall", new Vector3(0f, 2f, -2f), new Vector3(4f, 4f, 0.2f));
        ai.Owner.Transform.Rotation = Platform.Scenes.Rotations.Euler(0f, 180f, 0f);
        f.RunUntil(0.6);
        Assert.False(ai.morthaSeeDoor);
        Assert.True(ai.morthaNOTSeeDoor);
    }

    [Fact]
    public void Practice_keeps_her_away_from_doors()
    {
        var f = new CaptorFixture();
        f.Engine.Settings.SetInt(Game.Settings.SettingsKeys.DiffData, 4);
        var (door, _) = f.Door(new Vector3(0f, 1.65f, 2.5f), MorthaNames.DoorClosed, Clips);
        var ai = f.Mortha(Vector3.Zero);
        ai.Enabled = true;
        f.RunUntil(2.5);
        Assert.False(ai.morthaSeeDoor);
        Assert.False(door.IsPlaying(MorthaClips.HouseDoorOpen));
    }
}
