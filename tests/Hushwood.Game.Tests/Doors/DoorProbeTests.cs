/*
 * Exercises the player's door probe in a DoorRoom, a small scene with an ordinary door, a locked
 * security door, an inventory and an on-screen door button. A test usually faces a leaf, so the
 * probe can read its tag, presses, runs some frames, and then looks at the clip playing, the tag,
 * the messages and the sounds. The tag is the link between the parts: the probe chooses a clip by
 * it, and the door component changes it as the clip runs. Other tests cover collision, navigation
 * carving and what may stand between player and door.
 */
using System.Numerics;
using Hushwood.Game.Doors;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Runner;

namespace Hushwood.Game.Tests.Doors;

public class DoorProbeTests
{
    [Fact]
    public void A_room_door_opens_on_a_press_carries_no_tag_while_it_swings_and_ignores_taps_until_it_stands_open()
    {
        var room = new DoorRoom();
        var leaf = room.Door.Leaf;
        Assert.Equal(DoorTags.InnerClosed, leaf.Tag);
        room.Face(room.Door, 0f);
        room.Press();
        room.Engine.Frame(DoorRoom.Frame);
        Assert.True(DoorRoom.Anim(room.Door).IsPlaying(DoorClips.HouseOpen));
        Assert.Equal(SceneObject.Untagged, leaf.Tag);
        Assert.False(room.DoorButton.ActiveSelf, "a swinging door offers nothing");

        // a tap on the moving leaf is not taken up, not even once it has stopped
        room.Run(0.2f);
        // Clicked directly, since the button is hidden and a normal press might not reach it.
        room.DoorButton.GetComponent<Platform.UI.Button>()!.Click();
        room.Run(0.2f);
        Assert.False(DoorRoom.Anim(room.Door).IsPlaying(DoorClips.HouseClose));
        // About 0.8 s since the press, beyond the 0.6 s this door needs to take its open tag.
        room.Run(0.4f);
        Assert.Equal(DoorTags.InnerOpen, leaf.Tag);
        // No press is left waiting. One kept from the swing would shut the door as soon as it had
        // its open tag.
        Assert.False(room.Probe.openTheDoor);
        Assert.False(DoorRoom.Anim(room.Door).IsPlaying(DoorClips.HouseClose));
    }

    [Fact]
    public void An_open_door_closes_on_the_next_press_and_gives_its_lock_spots_back()
    {
        var room = new DoorRoom();
        var spot = room.Door.Holder.FindChild("doorlockCollider1")!;
        room.Face(room.Door, 0f);
        room.Press();
        room.Run(1.2f);
        // A lock can be placed only on a shut door, so the spot loses its tag while the door is
        // open and must have it again after closing.
        Assert.Equal(SceneObject.Untagged, spot.Tag);
        // The leaf has swung away from the doorway, so the player has to be turned to where it now
        // stands.
        room.Face(room.Door, 0.9f, 0.3f);
        Assert.Equal(DoorTags.InnerOpen, room.Door.Leaf.Tag);
        room.Press();
        room.Engine.Frame(DoorRoom.Frame);
        Assert.True(DoorRoom.Anim(room.Door).IsPlaying(DoorClips.HouseClose));
        room.Run(0.7f);
        Assert.Equal(DoorTags.InnerClosed, room.Door.Leaf.Tag);
        Assert.Equal(TargetTags.PlaceDoorLock, spot.Tag);
    }

    [Fact]
    public void The_locked_security_door_rattles_and_tells_of_its_key_once_per_press_and_the_message_goes_after_3_s()
    {
        var room = new DoorRoom();
        var door = room.Security.Holder.GetComponent<OpenCloseSecDoor>()!;
        var source = room.Security.Holder.GetComponent<AudioSource>()!;
        var text = room.Probe.NeedsecurityKeyText!;
        room.Face(room.Security, 6f);
        room.Press();
        room.Engine.Frame(DoorRoom.Frame);
        Assert.True(DoorRoom.Anim(room.Security).IsPlaying(DoorClips.HouseLocked));
        Assert.True(door.doorLocked);
        Assert.True(text.ActiveSelf);
        // OneShotCount falls back to 0 below once the sound is over, so it tells what is sounding
        // now and is no running total. The 1 after the second press is therefore a new rattle.
        Assert.Equal(1, source.OneShotCount);

        // the press is still pending, the finger still down: no second rattle however long he looks
        room.Run(1.5f);
        Assert.False(DoorRoom.Anim(room.Security).IsPlaying(DoorClips.HouseLocked));
        Assert.False(door.doorLocked);
        Assert.True(room.Probe.playSound);
        Assert.Equal(DoorTags.InnerLocked, room.Security.Leaf.Tag);
        Assert.Equal(0, source.OneShotCount);

        room.Press();
        room.Engine.Frame(DoorRoom.Frame);
        Assert.True(DoorRoom.Anim(room.Security).IsPlaying(DoorClips.HouseLocked));
        Assert.Equal(1, source.OneShotCount);
        // Counted from the second press, so the message must be gone whichever of the two presses
        // its 3 s run from.
        room.Run(3.2f);
        Assert.False(text.ActiveSelf);
    }

    [Fact]
    public void With_the_security_key_in_hand_the_locked_door_opens_with_its_unlocking_sound_and_closes_unlocked()
    {
        var room = new DoorRoom();
        var door = room.Security.Holder.GetComponent<OpenCloseSecDoor>()!;
        // only the unlocking sound is left to it: a plain opening would be silent
        door.doorOpen = null;
        var source = room.Security.Holder.GetComponent<AudioSource>()!;
        room.Inventory.havesecurityKey = true;
        room.Face(room.Security, 6f);
        room.Press();
        room.Engine.Frame(DoorRoom.Frame);
        Assert.True(DoorRoom.Anim(room.Security).IsPlaying(DoorClips.HouseOpen));
        Assert.Equal(1, source.OneShotCount);
        // Unlocking changes the tag the door returns to when shut, from locked to closed. The
        // closing at the end of the test relies on this to leave the door unlocked.
        Assert.Equal(DoorTags.InnerClosed, door.tagName);
        Assert.False(room.Probe.NeedsecurityKeyText!.ActiveSelf);
        room.Run(1.2f);
        Assert.Equal(DoorTags.InnerOpen, room.Security.Leaf.Tag);

        // Played on the holder directly, so the closed tag comes from the door component without
        // the probe's help.
        DoorRoom.Anim(room.Security).Play(DoorClips.HouseClose);
        room.Run(1.2f);
        Assert.Equal(DoorTags.InnerClosed, room.Security.Leaf.Tag);
    }

    [Fact]
    public void The_player_passes_through_a_moving_door_while_another_body_keeps_colliding_with_it()
    {
        var room = new DoorRoom();
        var leaf = room.Door.Leaf.GetComponent<Collider>()!;
        var physics = room.Scene.Physics();
        // a captor's body standing in the sweep on the far side
        var other = room.Scene.CreateObject("MorthaParent", new Vector3(0.4f, 1.2f, WallFar));
        other.Tag = "mortha";
        var otherBody = other.AddComponent(new CharacterBody { Height = 2.4f, Radius = 0.4f });
        // The swing is caught at 0.2 s, within the door's 0.6 s, while DoorMoving is still true.
        room.Face(room.Door, 0f, 2.2f);
        room.Press();
        room.Run(0.2f);
        Assert.True(room.Door.Holder.GetComponent<OpenCloseDoors>()!.DoorMoving);
        Assert.True(physics.IsIgnored(leaf, room.Rig.Body), "the player should slip through the moving leaf");
        // Ignoring is set for a pair of colliders. Switching the leaf's collider off instead would
        // let the captor through as well.
        Assert.False(physics.IsIgnored(leaf, otherBody), "anyone else meets the leaf");

        // once it stands still, a body walking in meets it again
        room.Run(1f);
        // He is taken well away and brought back, so that he comes to the resting leaf afresh; the
        // frames between let physics see him gone.
        PlayerPose.Teleport(room.Scene, new Vector3(-6f, 0f, 0f), 0f);
        room.Run(0.2f);
        PlayerPose.Teleport(room.Scene, new Vector3(0f, 0f, 2.2f), 0f);
        room.Run(0.2f);
        Assert.False(physics.IsIgnored(leaf, room.Rig.Body));
    }

    const float WallFar = DoorRoom.WallZ - 0.9f;

    [Fact]
    public void A_closed_door_leaves_its_doorway_to_the_captors_paths_and_its_open_leaf_carves_where_it_stands()
    {
        var room = new DoorRoom();
        var nav = room.Scene.Navigation();
        var door = room.Door.Holder.GetComponent<OpenCloseDoors>()!;
        // Points on either side of the wall, so a complete path between them has to use the
        // doorway.
        Vector3 south = new(0f, 0f, 0f), north = new(0f, 0f, 6f);
        Assert.False(door.Innerdoor!.Enabled);
        Assert.Equal(NavPathStatus.Complete, nav.CalculatePath(south, north).Status);

        DoorRoom.Anim(room.Door).Play(DoorClips.HouseOpen);
        room.Run(1.2f);
        Assert.True(door.Innerdoor.Enabled);
        Assert.Equal(0, door.Innerdoor.CarvedCellCount); // it has only just come to rest
        // Carving starts only when the obstacle has been still for TimeToStationary, so an enabled
        // obstacle with no carved cells is right just before this wait.
        room.Run(door.Innerdoor.TimeToStationary);
        Assert.True(door.Innerdoor.CarvedCellCount > 0, "the open leaf should carve the floor it stands on");
        var leafAt = room.Door.Leaf.Transform.Position;
        // The leaf's centre is above the floor, so Y is set to 0 before asking for walkable ground
        // within 0.1 m.
        Assert.False(nav.NearestPoint(leafAt with { Y = 0f }, 0.1f, out _), "the open leaf's floor should be cut away");
        // The open leaf takes floor beside the doorway but must not close the way through it.
        Assert.Equal(NavPathStatus.Complete, nav.CalculatePath(south, north).Status);

        DoorRoom.Anim(room.Door).Play(DoorClips.HouseClose);
        room.Run(1.2f);
        Assert.False(door.Innerdoor.Enabled);
        // Disabling the obstacle has to give the carved floor back, or captors would keep avoiding
        // a leaf that is no longer there.
        Assert.Equal(0, door.Innerdoor.CarvedCellCount);
    }

    [Fact]
    public void At_practice_difficulty_the_doors_carve_nothing_even_when_open()
    {
        // The door still opens and takes its open tag at this difficulty; only its obstacle stays
        // disabled.
        var room = new DoorRoom(difficulty: 4);
        var door = room.Door.Holder.GetComponent<OpenCloseDoors>()!;
        DoorRoom.Anim(room.Door).Play(DoorClips.HouseOpen);
        room.Run(1.2f);
        Assert.Equal(DoorTags.InnerOpen, room.Door.Leaf.Tag);
        Assert.False(door.Innerdoor!.Enabled);
        Assert.Equal(0, door.Innerdoor.CarvedCellCount);
    }
}

/// <summary>
/// Tests how the probe turns a leaf's tag into a clip and a message, with the one room door wearing
/// the tags of other furniture.
/// </summary>
public class DoorButtonTableTests
{
    /// <summary>What a tap does to each of the house's doors, drawers and cabinets, written out here rather than read from the game.</summary>
    public static TheoryData<string, string> Rows() => new()
    {
        { "lockerdoorclosed", "WardrobeOpen" }, { "lockerdooropen", "WardrobeClose" },
        { "cabinetdoorclosed", "CabinetDoorOpen" }, { "cabinetdooropen", "CabinetDoorClose" },
        { "gardedoorclosed", "GarderobOpen" }, { "gardedooropen", "GarderobClose" },
        { "kitchendoorclosed", "KitchenDoorOpen" }, { "kitchendoorOpen", "KitchenDoorClose" },
        { "drawerclosed", "drawerOpen" }, { "draweropen", "drawerClose" },
        { "cabinLclose", "DCdoorLopen" }, { "cabinLopen", "DCdoorLclose" },
        { "cabinRclose", "DCdoorRopen" }, { "cabinRopen", "DCdoorRClose" },
        { "kitchenDoor2Closed", "KitchenDoor2Open" }, { "kitchenDoor2Open", "KitchenDoor2Close" },
        { "vitrindoorRclosed", "VitrindoorHallOpen" }, { "vitrindoorRopen", "VitrindoorHallClose" },
        { "vitrindoorVRLclosed", "VitrindoorVRLOpen" }, { "vitrindoorVRLopen", "VitrindoorVRLClose" },
        { "vitrindoorVRRclosed", "VitrindoorVRROpen" }, { "vitrindoorVRRopen", "VitrindoorVRRClose" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    [InlineData("innerdoorClosed", "HouseDoorOpen")]
    [InlineData("innerdoorOpen", "HouseDoorClose")]
    [InlineData("playerLockedDoor", "HouseDoorLocked")]
    [InlineData("vinddoorblocked", "HouseDoorLocked")]
    public void A_press_on_a_tagged_leaf_plays_its_clip_on_the_holder(string tag, string clip)
    {
        var room = new DoorRoom();
        var anim = DoorRoom.Anim(room.Door);
        // The room door lacks the clips of drawers and cabinets, so a missing one is added without
        // any motion. IsPlaying needs only its name and its 1 s length.
        if (!anim.HasClip(clip)) anim.AddClip(new Platform.Animation.ClipBuilder(clip, 1f).Build());
        room.Face(room.Door, 0f);
        room.Door.Leaf.Tag = tag;
        // The tag changed after the player faced the leaf, so the probe gets a frame to read the
        // new one before the press.
        room.Engine.Frame(DoorRoom.Frame);
        room.Press();
        Assert.True(anim.IsPlaying(clip), $"a press on \"{tag}\" should play \"{clip}\"");
    }

    [Fact]
    public void The_blocked_attic_door_says_why_only_the_first_time()
    {
        var room = new DoorRoom();
        var text = room.Probe.doorBlockedText!;
        room.Face(room.Door, 0f);
        room.Door.Leaf.Tag = "vinddoorblocked";
        room.Engine.Frame(DoorRoom.Frame);
        room.Press();
        Assert.True(text.ActiveSelf);
        room.Run(3.2f);
        Assert.False(text.ActiveSelf);
        // The second press still rattles the door, which shows that it was taken up and only the
        // message was held back.
        room.Press();
        room.Engine.Frame(DoorRoom.Frame);
        Assert.True(DoorRoom.Anim(room.Door).IsPlaying("HouseDoorLocked"));
        Assert.False(text.ActiveSelf);
    }

    [Fact]
    public void While_a_captor_has_the_player_the_door_button_stays_hidden_and_a_press_is_dropped()
    {
        var room = new DoorRoom();
        room.Face(room.Door, 0f);
        Assert.True(room.DoorButton.ActiveSelf);
        room.Probe.playerTaken = true;
        // The pending press and the capture are set before the same frame, so the probe must check
        // for the capture before it acts on the press. The closed tag at the end shows that no
        // swing began.
        room.Probe.openTheDoor = true;
        room.Engine.Frame(DoorRoom.Frame);
        Assert.False(room.DoorButton.ActiveSelf);
        Assert.False(room.Probe.openTheDoor);
        Assert.Equal("innerdoorClosed", room.Door.Leaf.Tag);
    }
}

/// <summary>
/// Holding the key must not unlock other doors that carry the same locked tag.
/// </summary>
public class SecurityKeyTests
{
    [Fact]
    public void The_security_key_opens_only_the_security_door()
    {
        var room = new DoorRoom();
        room.Inventory.havesecurityKey = true;
        room.Face(room.Door, 0f);
        // The ordinary door gets the security door's tag, so the probe cannot tell them apart by
        // tag and has to look at the door itself.
        room.Door.Leaf.Tag = DoorTags.InnerLocked;
        room.Engine.Frame(DoorRoom.Frame);
        room.Press();
        Assert.True(DoorRoom.Anim(room.Door).IsPlaying(DoorClips.HouseLocked));
        Assert.False(DoorRoom.Anim(room.Door).IsPlaying(DoorClips.HouseOpen));
        // The security door's own resting tag is still the locked one, so the press at the wrong
        // door has not unlocked it from afar.
        Assert.Equal(DoorTags.InnerLocked, room.Security.Holder.GetComponent<OpenCloseSecDoor>()!.tagName);
    }
}

public class DoorProbeWallTests
{
    /// <summary>
    /// The solid screen blocks on layer 0 and on the Hide layer alike, while a volume on that same
    /// Hide layer lets the press through. What decides is whether the partition is solid, not its
    /// layer.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, HouseLayers.Hide)]
    [InlineData(true, HouseLayers.Hide)]
    public void A_door_behind_a_partition_does_not_open_but_one_behind_a_hiding_volume_does(bool volume, int layer)
    {
        // a partition between the player and the door: a solid screen, or a hiding place's volume
        var room = new DoorRoom(more: (kit, world) =>
        {
            var a = new Vector3(-1.5f, 0f, 1.9f);
            var b = new Vector3(1.5f, 3.6f, 2.1f);
            if (volume) kit.Volume("Screen", world, a, b, layer: layer);
            else kit.Block("Screen", world, a, b, "Plaster", layer: layer);
        });
        room.Face(room.Door, 0f, 0.8f);
        // The probe's own mask lets this ray pass the partition and hit the leaf in all three
        // cases. The refusal for a solid screen must therefore come from a further check, and this
        // guards against the door being merely out of reach or out of aim.
        Assert.True(room.Scene.Physics().Raycast(room.Rig.MainCamera.Transform.Position, room.Rig.MainCamera.Transform.Forward, openDoors.Reach, room.Probe.layerMask, out var through));
        Assert.Same(room.Door.Leaf, through.Object);

        Assert.Equal(volume, room.DoorButton.ActiveSelf);
        // Clicked even where the button is hidden, so a solid screen has to stop the press itself
        // and not just its button. The 1 s run then gives a door that did start opening time to
        // take its open tag after 0.6 s.
        room.DoorButton.GetComponent<Platform.UI.Button>()!.Click();
        room.Run(1f);
        Assert.Equal(volume ? DoorTags.InnerOpen : DoorTags.InnerClosed, room.Door.Leaf.Tag);
    }
}
