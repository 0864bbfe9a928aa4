using System.Numerics;
using Hushwood.Game.Doors;
using Hushwood.Game.Puzzles;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Tests.Player;
using Hushwood.Game.Tests.Scenes.House;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Runner;

namespace Hushwood.Game.Tests.Puzzles;

/// <summary>
/// The locks that open by themselves, placed in the real house: the attic's target boards and the door they keep
/// shut, the steel door's plate, the bars in the vent duct. The boards' hits and the arrow come through the entries
/// the weapons will use; everything else is the player's own feet and door button.
/// </summary>
public class LocksInTheHouseTests
{
    sealed class House : HouseRun
    {
        public House() : base(null, 3) { }
    }

    static (House house, PlayerDriver driver) Awake()
    {
        var house = new House();
        house.RunTo(23);
        return (house, new PlayerDriver(house.Engine));
    }

    /// <summary>Stands by the leaf on the given side, presses the door button if it shows, and says whether the leaf opened.</summary>
    static bool TryOpen(House house, PlayerDriver driver, SceneObject leaf, Vector3 side)
    {
        driver.StandBy(leaf, side);
        driver.Look(leaf);
        house.Frames(2);
        var button = house.Find(HudNames.DoorButton);
        if (button.ActiveInHierarchy) button.GetComponent<Platform.UI.Button>()!.Click();
        house.RunFor(1.5f);
        return leaf.Tag == DoorTags.InnerOpen;
    }

    [Fact]
    public void The_boards_move_while_he_stands_before_them_and_only_the_third_hit_frees_their_door()
    {
        var (house, driver) = Awake();
        var boards = house.Find(HouseNames.GameController).GetComponent<PricktavlorVind>()!;
        var door = boards.door;
        Assert.Equal(DoorTags.InnerLocked, door.Tag);
        Assert.False(boards.Pricktavla1.GetComponent<Animation>()!.IsPlaying(PricktavlorVind.MovingClips[0]), "still while no one is there");

        // he walks in front of them: they start sliding
        PlayerPose.Teleport(house.Scene, new Vector3(12f, Levels.AtticY, 12f), 180f);
        house.Engine.Input.MoveStick = new Vector2(0, 1);
        house.RunFor(1.2f);
        house.Engine.Input.MoveStick = Vector2.Zero;
        house.Frames(2);
        for (int i = 0; i < 3; i++)
            Assert.True(new[] { boards.Pricktavla1, boards.Pricktavla2, boards.Pricktavla3 }[i].GetComponent<Animation>()!.IsPlaying(PricktavlorVind.MovingClips[i]), $"board {i + 1} slides");

        // two boards hit (one of them twice): the door stays locked to his button
        boards.tavla1();
        boards.tavla1();
        boards.tavla2();
        Assert.False(TryOpen(house, driver, door, -Vector3.UnitZ), "two boards do not free the door");
        Assert.Equal(DoorTags.InnerLocked, door.Tag);

        // the third, wherever he stands: the door opens like any room door
        boards.tavla3();
        Assert.Equal(DoorTags.InnerClosed, door.Tag);
        Assert.True(boards.Pricktavla3.GetComponent<Animation>()!.IsPlaying(PricktavlorVind.DeadClips[2]));
        Assert.True(TryOpen(house, driver, door, -Vector3.UnitZ), "the freed door opens to his button");
    }

    [Fact]
    public void An_arrow_striking_the_steel_doors_plate_unlocks_it_and_anything_else_leaves_it_locked()
    {
        var (house, driver) = Awake();
        var steel = house.Find("SkjutplattaDoor").GetComponent<SkjutplattaDoor>()!;
        var door = steel.steelDoor;
        var plate = steel.Owner.Transform.Position;

        SceneObject Shot(string tag)
        {
            var shot = house.Scene.CreateObject("shot" + tag);
            shot.Tag = tag;
            shot.Transform.Position = plate + new Vector3(0, 0, 2f);
            shot.AddComponent<SphereCollider>().Radius = 0.05f;
            shot.AddComponent(new Rigidbody { Mass = 0.05f, IsKinematic = true });
            return shot;
        }
        void Fly(SceneObject shot)
        {
            for (int i = 0; i < 60; i++)
            {
                shot.Transform.Position += new Vector3(0, 0, -0.04f);
                house.Frames(1);
            }
        }

        Fly(Shot("Untagged"));
        Assert.Equal(DoorTags.InnerLocked, door.Tag);
        Assert.False(TryOpen(house, driver, door, Vector3.UnitZ), "the steel door holds against his button");

        Fly(Shot(SkjutplattaDoor.ArrowTag));
        Assert.True(steel.doorUnlockedArrow);
        Assert.True(TryOpen(house, driver, door, Vector3.UnitZ), "struck, it opens as a room door");
    }

    [Fact]
    public void Crawling_along_the_vent_he_pushes_the_bars_aside_and_they_are_gone_twenty_seconds_later()
    {
        var (house, driver) = Awake();
        var bars = house.Find(moveTunnellock.Clip);
        var tunnel = bars.GetComponent<moveTunnellock>()!;
        var player = house.Find(HouseNames.Player);
        PlayerPose.Teleport(house.Scene, new Vector3(1.3f, Levels.CellarY, 1.2f), 0f);
        house.Frames(2);
        driver.Crouch(true);
        house.RunFor(0.5f);
        // crouched, into the duct's mouth
        PlayerPose.Teleport(house.Scene, new Vector3(1.3f, Levels.CellarY, 3f), 0f);
        house.Frames(2);
        house.Engine.Input.MoveStick = new Vector2(0, 1);
        house.RunFor(5f);
        house.Engine.Input.MoveStick = Vector2.Zero;
        Assert.True(tunnel.LockMoved, $"at {player.Transform.Position}");
        Assert.True(player.Transform.Position.Z > LockPlaces.TunnelLockZ + 1f, "he crawled on past them");
        house.RunFor(moveTunnellock.GoneAfterSeconds + 0.5f);
        Assert.Null(house.Scene.FindIncludingInactive(moveTunnellock.Clip));
    }

    [Fact]
    public void Crouched_he_crawls_the_whole_vent_from_its_south_mouth_to_its_north_mouth_and_back()
    {
        var (house, driver) = Awake();
        var player = house.Find(HouseNames.Player);
        // outside the south mouth, in the room
        PlayerPose.Teleport(house.Scene, new Vector3(1.3f, Levels.CellarY, 0.9f), 0f);
        house.Frames(2);
        driver.Crouch(true);
        house.RunFor(0.5f);
        house.Engine.Input.MoveStick = new Vector2(0, 1);
        house.RunFor(12f);
        Assert.True(player.Transform.Position.Z > 11f, $"out of the north mouth: at {player.Transform.Position}");

        // and back the other way, backing out
        house.Engine.Input.MoveStick = new Vector2(0, -1);
        house.RunFor(12f);
        house.Engine.Input.MoveStick = Vector2.Zero;
        Assert.True(player.Transform.Position.Z < 1.6f, $"out of the south mouth: at {player.Transform.Position}");
    }

    [Fact]
    public void He_takes_the_remote_from_the_tv_stand_and_it_opens_its_lock_only_from_near_it()
    {
        var (house, driver) = Awake();
        var remoteButton = house.Find(HudNames.RemoteButton);
        Assert.False(remoteButton.ActiveInHierarchy, "no remote button before he has the remote");
        var remote = house.Find(remoteOnStand.PropName);
        driver.StandBy(remote);
        house.Frames(2);
        driver.PressDoor();
        house.Frames(3);
        Assert.True(remoteButton.ActiveInHierarchy, "the remote is in his pocket");
        Assert.False(remote.ActiveInHierarchy, "and gone from the stand");

        // pressed in the living room: only the message
        var use = house.Find(HudNames.RemoteButton).GetComponent<UseRemote>()!;
        var door = use.door;
        string locked = door.Tag;
        remoteButton.GetComponent<Platform.UI.Button>()!.Click();
        house.Frames(2);
        Assert.True(house.Find(Hushwood.Game.Interaction.Messages.RemoteTooFar).ActiveInHierarchy, "it says the lock is out of reach");
        Assert.Equal(locked, door.Tag);

        // up in the attic in front of the lock: it springs open, once
        PlayerPose.Teleport(house.Scene, new Vector3(LockPlaces.RemoteDoorX, Levels.AtticY, LockPlaces.RemoteRoom.z0 - 1.5f), 0f);
        house.Frames(3);
        remoteButton.GetComponent<Platform.UI.Button>()!.Click();
        house.Frames(2);
        Assert.Equal(UseRemote.SmallDoorClosed, door.Tag);
        Assert.True(house.Find("doorLockOpen").ActiveInHierarchy);
        Assert.True(house.Find("lockSound").ActiveInHierarchy, "the lock clicks open");
        // the small door now opens to the door button
        driver.Look(door);
        house.Frames(2);
        driver.PressDoor();
        house.RunFor(1.5f);
        Assert.Equal("smalldoorOpen", door.Tag);
    }
}
