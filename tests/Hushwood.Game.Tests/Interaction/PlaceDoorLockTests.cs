/*
 * Checks the lock that is screwed on beside a door, from placing it to its fall or removal. Each
 * test builds a room with one inner door and its lock spots, puts an item in the hand, uses the
 * spot and then reads the outcome from tags. The tag on the door leaf tells whether the door is
 * locked, closed or open, and the tag on the lock object finds it while mounted and once fallen.
 * Time passes only as the tests step frames or run seconds.
 */
using System.Numerics;
using Hushwood.Game.Interaction;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Tests.Interaction;

/// <summary>The door lock screwed on beside a door's latch: it holds the door for a while, then gives.</summary>
public class PlaceDoorLockTests(SharedContent shared) : IClassFixture<SharedContent>
{
    /// <summary>A room door ahead of the player, its latch on his right, with the lock spots the house gives its doors.</summary>
    static TargetRoom WithDoor(SharedContent shared, int difficulty = 0) => new(difficulty, content: shared.Content, before: (scene, content) =>
    {
        var fx = new FixtureKit(new HouseKit(scene, content));
        var doorway = new Vector3(-1.2f, 0f, 4f);
        var door = fx.InDoorway("door1", scene.CreateObject("Doors"), DoorKinds.Inner, doorway, true, true, false, HouseFixtures.InnerDoorPrefix);
        fx.LockSpots(door, doorway, true, true);
    });

    /// <summary>
    /// The door's state is read from the tag of this leaf, not from door1, whose children are
    /// searched for the lock spots.
    /// </summary>
    static SceneObject Leaf(TargetRoom t) => t.Named("door1Leaf");

    /// <summary>The spot on the player's side of the wall.</summary>
    static SceneObject Spot(TargetRoom t) =>
        t.Named("door1").Children.Where(c => c.Tag == TargetTags.PlaceDoorLock).MinBy(c => c.Transform.Position.Z)!;

    [Theory]
    [InlineData(0, 45f)]
    [InlineData(1, 45f)]
    [InlineData(2, 20f)]
    [InlineData(3, 10f)]
    [InlineData(4, 45f)]
    public void A_placed_lock_holds_the_door_for_its_time_then_falls_off_in_front_of_it(int difficulty, float seconds)
    {
        var t = WithDoor(shared, difficulty);
        var spot = Spot(t);
        Assert.Equal(seconds, spot.GetComponent<PlaceDoorLock>()!.time);
        t.Hold("doorLock");
        t.Press(spot);

        Assert.Equal(PlaceDoorLock.LockedTag, Leaf(t).Tag);
        Assert.Empty(t.Room.HeldFlags());
        var mounted = t.Named("doorLockInPlace(Clone)");
        Assert.Equal(PlaceDoorLock.MountedLockTag, mounted.Tag);
        // Stops half a second short of the limit, and the next run ends half a second past it: for
        // 45 seconds the checks come at about 44.5 and 45.5.
        t.Room.Run(seconds - 0.5f);
        Assert.Equal(PlaceDoorLock.LockedTag, Leaf(t).Tag);
        t.Room.Run(1f);
        Assert.Equal(DoorKinds.InnerClosed, Leaf(t).Tag);
        Assert.True(mounted.IsDestroyed);
        // The mounted object is destroyed, so the fallen lock is another object with the same tag.
        // Single also fails if two of them lie there.
        var fallen = t.Scene.Objects.Single(o => o.Tag == PlaceDoorLock.MountedLockTag && !o.IsDestroyed);
        Assert.True(Vector3.Distance(fallen.Transform.Position, spot.Transform.Position) < 2.5f, $"the lock should lie by the door, lies at {fallen.Transform.Position}");
    }

    [Fact]
    public void A_lock_taken_down_early_frees_the_door_at_once_and_none_falls_later()
    {
        var t = WithDoor(shared);
        t.Hold("doorLock");
        t.Press(Spot(t));
        t.Room.Run(2f);
        var mounted = t.Named("doorLockInPlace(Clone)");
        t.Room.Take(mounted);
        Assert.True(t.Inventory.havedoorlock);
        t.Room.Engine.Frame(ItemRoom.Frame);
        Assert.Equal(DoorKinds.InnerClosed, Leaf(t).Tag);
        // With the 2 seconds before, this passes the 45 second limit, so a timer still running
        // would have dropped a lock by now.
        t.Room.Run(50f);
        Assert.Equal(DoorKinds.InnerClosed, Leaf(t).Tag);
        Assert.DoesNotContain(t.Scene.Objects, o => o.Tag == PlaceDoorLock.MountedLockTag && !o.IsDestroyed);
    }

    [Fact]
    public void The_spot_offers_itself_only_to_a_player_carrying_the_lock()
    {
        var t = WithDoor(shared);
        var spot = Spot(t);
        t.Room.LookAt(spot);
        Assert.False(t.Room.HandButton.ActiveSelf);
        // Press would fail here because no button shows, so the request is set directly to prove
        // that the spot itself refuses, and without a message.
        t.Probe.pickUp = true;
        t.Room.Engine.Frame(ItemRoom.Frame);
        Assert.Equal(DoorKinds.InnerClosed, Leaf(t).Tag);
        Assert.Empty(t.Showing());
        t.Hold("crowbar");
        t.Room.LookAt(spot);
        Assert.False(t.Room.HandButton.ActiveSelf);
        t.Hold("doorLock");
        t.Room.LookAt(spot);
        Assert.True(t.Room.HandButton.ActiveSelf);
    }

    [Fact]
    public void An_open_door_takes_no_lock()
    {
        var t = WithDoor(shared);
        // Only the tag is changed; the leaf is not moved. Press still needs a visible button, so
        // the spot offers itself and the refusal comes on use.
        Leaf(t).Tag = "innerdoorOpen";
        t.Hold("doorLock");
        t.Press(Spot(t));
        Assert.Equal("innerdoorOpen", Leaf(t).Tag);
        Assert.True(t.Inventory.havedoorlock);
        Assert.Null(t.Scene.FindIncludingInactive("doorLockInPlace(Clone)"));
    }
}
