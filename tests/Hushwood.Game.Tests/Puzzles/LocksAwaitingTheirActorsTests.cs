/*
 * Tests two lock mechanisms without the actors that normally work them. Room supplies an engine
 * with an empty scene, into which each test puts its objects before running the first frame. For
 * the target boards the tests call the hit methods directly; for the remote they click its button
 * and set the nearness flag by hand. Results are read from door tags, active states and playing
 * clips.
 */
using Hushwood.Game.Doors;
using Hushwood.Game.Puzzles;
using Hushwood.Platform;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Tests.Puzzles;

/// <summary>
/// The mechanisms whose other half comes later (the weapons that hit the target boards, the player near the
/// remote's lock), in a small room: the boards called as the weapons will call them, the remote's button pressed.
/// </summary>
public class LocksAwaitingTheirActorsTests
{
    /// <summary>
    /// The scene is loaded empty and filled afterwards, so references between components must be
    /// set before the first call to Frames.
    /// </summary>
    sealed class Room
    {
        public Room()
        {
            Engine = EngineServices.AddDefaults(new Engine());
            Engine.CatchComponentErrors = false;
            Engine.Scenes.Register("Room", _ => { });
            Engine.Scenes.LoadNow("Room");
        }

        public Engine Engine { get; }
        public Scene Scene => Engine.Scene;
        public void Frames(int n) { for (int i = 0; i < n; i++) Engine.Frame(1 / 60f); }
    }

    /// <summary>
    /// Wires three boards and a locked door to one PricktavlorVind, then runs a frame so that the
    /// components have started before a test calls them.
    /// </summary>
    static (Room room, PricktavlorVind boards, SceneObject door) Boards()
    {
        var room = new Room();
        var door = room.Scene.CreateObject("tavelDoor");
        door.Tag = DoorTags.InnerLocked;
        var boards = room.Scene.CreateObject("GameController").AddComponent<PricktavlorVind>();
        boards.door = door;
        var all = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            // Names and tags count from 1 while the clip arrays count from 0, so board 1 gets
            // MovingClips[0] and DeadClips[0].
            all[i] = room.Scene.CreateObject("Pricktavla" + (i + 1));
            all[i].Tag = "pricktavla" + (i + 1);
            var anim = all[i].AddComponent<Animation>();
            anim.AddClip(new ClipBuilder(PricktavlorVind.MovingClips[i], 2f).Build());
            anim.AddClip(new ClipBuilder(PricktavlorVind.DeadClips[i], 0.5f).Build());
        }
        (boards.Pricktavla1, boards.Pricktavla2, boards.Pricktavla3) = (all[0], all[1], all[2]);
        room.Frames(1);
        return (room, boards, door);
    }

    [Fact]
    public void Each_board_counts_once_and_the_third_hit_unlocks_the_door()
    {
        var (_, boards, door) = Boards();
        boards.plattorAnimStart();
        Assert.True(boards.Pricktavla2.GetComponent<Animation>()!.IsPlaying(PricktavlorVind.MovingClips[1]));
        boards.tavla1();
        // The repeated hit must add nothing: if it counted, the total after tavla2 would be 3 and
        // the door would already be unlocked.
        boards.tavla1();
        boards.tavla2();
        Assert.Equal(2f, boards.skjutCounter);
        Assert.Equal(DoorTags.InnerLocked, door.Tag);
        // No frame has run since the hits, so the half-second clip cannot have played out yet.
        Assert.True(boards.Pricktavla1.GetComponent<Animation>()!.IsPlaying(PricktavlorVind.DeadClips[0]));
        Assert.Equal(SceneObject.Untagged, boards.Pricktavla1.Tag);
        boards.tavla3();
        Assert.Equal(3f, boards.skjutCounter);
        Assert.Equal(DoorTags.InnerClosed, door.Tag);
        Assert.False(boards.Pricktavla3.GetComponent<Animation>()!.IsPlaying(PricktavlorVind.MovingClips[2]));
    }

    [Fact]
    public void The_remote_from_afar_only_says_to_get_closer_and_near_its_lock_opens_it_once()
    {
        var room = new Room();
        var s = room.Scene;
        var lockObj = s.CreateObject("remoteLock");
        var near = lockObj.AddComponent<remoteLocktrigger>();
        var door = s.CreateObject("remoteDoor");
        door.Tag = "smalldoorLocked";
        var closer = s.CreateObject("needToGetCloserText");
        // Hidden at the start, so finding it active after the click shows that the click brought
        // it up.
        closer.SetActive(false);
        var texts = s.CreateObject("remoteTextHolder").AddComponent(new remoteTextScript { needToGetCloserText = closer });
        var open = s.CreateObject("doorLockOpen");
        open.SetActive(false);
        var shut = s.CreateObject("doorLockClosed");
        var buttonObj = s.CreateObject("remoteButton");
        var button = buttonObj.AddComponent<Button>();
        buttonObj.AddComponent(new UseRemote
        {
            doorLock = lockObj, door = door, needToGetCloserText = closer, remoteTextHolder = texts.Owner,
            doorLockOpen = open, doorLockClosed = shut, doorLockCollider = shut,
        });
        room.Frames(1);

        button.Click();
        Assert.True(closer.ActiveSelf);
        Assert.Equal("smalldoorLocked", door.Tag);
        // 185 frames of 1/60 s are about 3.08 seconds, by which time the message must have gone.
        room.Frames(60 * 3 + 5);
        Assert.False(closer.ActiveSelf);

        // Takes the place of the player walking up to the lock; the same button now unlocks
        // instead of showing the message.
        near.playerNearDoorLock = true;
        button.Click();
        Assert.Equal(UseRemote.SmallDoorClosed, door.Tag);
        Assert.True(open.ActiveSelf);
        Assert.False(shut.ActiveSelf);
        // once: a second press leaves a door the house has opened since as it is
        door.Tag = "smalldoorOpen";
        // The nearness flag is still true, so distance is not what holds this press back; a second
        // unlocking would overwrite the open tag with SmallDoorClosed.
        button.Click();
        Assert.Equal("smalldoorOpen", door.Tag);
    }
}
