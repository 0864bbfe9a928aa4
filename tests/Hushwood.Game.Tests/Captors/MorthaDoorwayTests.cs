using Hushwood.Platform.Settings;
using System.Numerics;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.Content;
using Hushwood.Game.Doors;
using Hushwood.Game.Interaction;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;
using Hushwood.Runner;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Tests.Captors;

/// <summary>
/// Mortha at a ground-floor room door of the real house, bound for the room beyond it: she never passes the leaf
/// while it is shut, whichever way she comes at it, and never while the player's lock holds it.
/// </summary>
public class MorthaDoorwayTests
{
    const float Frame = MorthaInHouse.Frame;

    /// <summary>A room door with floor on both sides, seen from its leaf: where it stands shut, which way is "near", how wide it is.</summary>
    internal sealed class Doorway
    {
        public required Door Door;
        public required Vector3 Centre, Normal, Across;
        public required float HalfWidth;
        public DoorComponent Component => Door.Holder.GetComponent<DoorComponent>()!;

        public Vector3 Near(float metres) => Centre + Normal * metres;
        public Vector3 Far(float metres) => Centre - Normal * metres;

        /// <summary>Whether a step from <paramref name="a"/> to <paramref name="b"/> went through the doorway's opening.</summary>
        public bool ThroughTheOpening(Vector3 a, Vector3 b)
        {
            float sa = Vector3.Dot(a - Centre, Normal), sb = Vector3.Dot(b - Centre, Normal);
            if (sa > 0f == sb > 0f) return false;
            var at = a + (b - a) * (sa / (sa - sb));
            return MathF.Abs(Vector3.Dot(at - Centre, Across)) < HalfWidth + 0.3f;
        }
    }

    internal static Doorway PickDoorway(MorthaInHouse h)
    {
        var nav = h.Scene.Navigation();
        foreach (var d in h.Scene.Shared<HouseFixtures>().InnerDoors)
        {
            if (d.Leaf.Tag != MorthaNames.DoorClosed || MathF.Abs(d.Leaf.Transform.Position.Y - (GroundY + 1.65f)) > 0.5f) continue;
            var box = d.Leaf.GetComponent<BoxCollider>()!;
            var thinLocal = box.Size.X < box.Size.Z ? Vector3.UnitX : Vector3.UnitZ;
            var wideLocal = box.Size.X < box.Size.Z ? Vector3.UnitZ : Vector3.UnitX;
            var normal = Flat(Vector3.Transform(thinLocal, d.Leaf.Transform.Rotation));
            var across = Flat(Vector3.Transform(wideLocal, d.Leaf.Transform.Rotation));
            var centre = d.Leaf.Transform.TransformPoint(box.Center) with { Y = GroundY };
            if (nav.CalculatePath(centre + normal * 2.2f, centre - normal * 3f).Status != Platform.Navigation.NavPathStatus.Complete) continue;
            return new Doorway { Door = d, Centre = centre, Normal = normal, Across = across, HalfWidth = MathF.Max(box.Size.X, box.Size.Z) / 2f };
        }
        Assert.Fail("no ground-floor room door to test with");
        return null!;

        static Vector3 Flat(Vector3 v) => Vector3.Normalize(v with { Y = 0f });
    }

    /// <summary>Sends her off to a spot three metres beyond the door, from where she was put.</summary>
    static void SendBeyond(MorthaInHouse h, Doorway d)
    {
        var beyond = h.Scene.CreateObject("BeyondTheDoor", d.Far(3f));
        h.Ai.target = beyond.Transform;
        h.Ai.waypointStop = false;
        h.Ai.waypointStart = true;
    }

    static float YawTowards(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Rotations.Rad2Deg;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Coming_at_a_shut_door_with_her_back_to_it_she_stops_short_opens_it_and_only_then_walks_through(int seed)
    {
        var h = new MorthaInHouse(seed);
        h.UntilSheWakes();
        var d = PickDoorway(h);
        // a step in front of the leaf, facing away from it: her eyes and her door rays look back into the room
        h.PlaceMortha(d.Near(1.1f), YawTowards(d.Normal));
        SendBeyond(h, d);
        var clips = d.Door.Holder.GetComponent<Platform.Animation.Animation>()!;

        bool opened = false, through = false;
        var was = h.Ai.Owner.Transform.Position;
        for (int i = 0; i < 60 * 10 && !through; i++)
        {
            h.Engine.Frame(Frame);
            opened |= clips.IsPlaying(d.Door.Kind.Open);
            var now = h.Ai.Owner.Transform.Position;
            if (d.ThroughTheOpening(was, now))
            {
                Assert.True(opened && d.Component.DoorOpen, $"she went through the shut door at frame {i}");
                through = true;
            }
            was = now;
        }
        Assert.True(opened, "she should have opened the door in her way");
        Assert.True(through, "once it stood open she should have gone through");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void While_the_players_lock_holds_a_door_she_never_passes_it_however_often_she_tries(int seed)
    {
        var (h, d) = LockedBeforeHer(seed);
        SendBeyond(h, d);
        var clips = d.Door.Holder.GetComponent<Platform.Animation.Animation>()!;
        bool rattled = false;
        var was = h.Ai.Owner.Transform.Position;
        // the lock holds 45 s on a normal game
        for (int i = 0; i < 60 * 40; i++)
        {
            h.Engine.Frame(Frame);
            rattled |= clips.IsPlaying(d.Door.Kind.Locked!);
            var now = h.Ai.Owner.Transform.Position;
            Assert.False(d.ThroughTheOpening(was, now), $"she passed the locked door after {i / 60f:0.0} s");
            Assert.Equal(PlaceDoorLock.LockedTag, d.Door.Leaf.Tag);
            was = now;
        }
        Assert.True(rattled, "she should have tried the locked door");
        Assert.False(clips.IsPlaying(d.Door.Kind.Open));
    }

    [Fact]
    public void When_the_player_takes_his_lock_down_again_the_doorway_is_open_to_her_ways_again()
    {
        var (h, d) = LockedBeforeHer(seed: 1);
        SendBeyond(h, d);
        var nav = h.Scene.Navigation();
        float straight = Vector3.Distance(d.Near(2.2f), d.Far(3f));
        Assert.True(nav.CalculatePath(d.Near(2.2f), d.Far(3f)).Length < straight + 0.5f, "before she tries it the doorway is on her ways");
        for (int i = 0; i < 60 * 14 && !h.Ai.stopSeeLockedDoor; i++) h.Engine.Frame(Frame);
        Assert.True(h.Ai.stopSeeLockedDoor, "she should have given up on the locked door");
        var barred = nav.CalculatePath(d.Near(2.2f), d.Far(3f));
        Assert.True(barred.Status != NavPathStatus.Complete || barred.Length > straight + 1f, "once she has given up, her ways go round the locked door");

        // he comes back and unscrews it by hand
        h.PlacePlayer(d.Far(1.4f) + d.Across * 0.3f, YawTowards(d.Normal));
        h.Engine.Frame(Frame);
        PressHandButtonOn(h, h.Scene.Find("doorLockInPlace(Clone)")!);
        h.Engine.Frame(Frame);
        Assert.Equal(MorthaNames.DoorClosed, d.Door.Leaf.Tag);
        Assert.True(nav.CalculatePath(d.Near(2.2f), d.Far(3f)).Length < straight + 0.5f, "with the lock off the doorway is on her ways again");
    }

    /// <summary>Mortha waits a little before the door; the player, on its far side, screws a door lock on with his own hands and goes upstairs.</summary>
    static (MorthaInHouse h, Doorway d) LockedBeforeHer(int seed)
    {
        // Mortha alone: Roderu's rounds would take him through the ground floor's doorways too
        var h = new MorthaInHouse(seed, MorthaAlone());
        h.UntilSheWakes();
        var d = PickDoorway(h);
        h.PlaceMortha(d.Near(2.2f), YawTowards(-d.Normal));

        h.PlacePlayer(d.Far(1.4f) + d.Across * 0.3f, YawTowards(d.Normal));
        var art = new GameContent().Items;
        var lying = Items.Lying(h.Scene, art, "doorLock", "doorLockOnFloor", null, HouseWalkFeet(h) + YawForward(h) * 0.9f);
        h.Engine.Frame(Frame);
        PressHandButtonOn(h, lying);
        Assert.True(h.Scene.FindIncludingInactive(HouseNames.GameController)!.GetComponent<InventoryController>()!.havedoorlock, "he should hold the door lock");
        var spot = d.Door.Holder.GetComponentsInChildren<PlaceDoorLock>()
            .MinBy(s => Vector3.Distance(s.Owner.Transform.Position, h.Player.Transform.Position))!;
        PressHandButtonOn(h, spot.Owner);
        Assert.Equal(PlaceDoorLock.LockedTag, d.Door.Leaf.Tag);
        h.PlacePlayer(h.Scene.FindIncludingInactive(HouseNames.PlayerStartPos)!.Transform.Position, 0f);
        return (h, d);
    }

    static Vector3 HouseWalkFeet(MorthaInHouse h) =>
        h.Player.Transform.Position - new Vector3(0f, h.Player.GetComponent<CharacterBody>()!.Height / 2f, 0f);

    static Vector3 YawForward(MorthaInHouse h) => Vector3.Normalize(h.Player.Transform.Forward with { Y = 0f });

    /// <summary>Looks at the middle of the thing and presses the hand button, which must be showing.</summary>
    static void PressHandButtonOn(MorthaInHouse h, SceneObject o)
    {
        var box = o.GetComponent<BoxCollider>()!;
        PlayerPose.LookAt(h.Scene, o.Transform.TransformPoint(box.Center));
        h.Engine.Frame(Frame);
        h.Engine.Frame(Frame);
        var hand = h.Scene.FindIncludingInactive(HudNames.PickUpButton)!;
        Assert.True(hand.ActiveInHierarchy, $"the hand button should show while he looks at {o.Name}");
        hand.GetComponent<Button>()!.Click();
        h.Engine.Frame(Frame);
    }

    static MemorySettingsStore MorthaAlone()
    {
        var store = new MemorySettingsStore();
        store.SetInt(Game.Settings.SettingsKeys.MorthaRoderuBoth, (int)Game.Settings.CaptorMode.MorthaAlone);
        return store;
    }
}
