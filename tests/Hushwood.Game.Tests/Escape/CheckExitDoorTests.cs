/*
 * Drives CheckExitDoor in a small TargetRoom that each test builds afresh around the shared
 * content. Settings go in through the constructor, Run gives the component time to act, and the
 * asserts read its fields and the scene objects it switches. The door tests call HandleOnDoor,
 * whose real press leaves the leaf tagged LeaveHouse, and set the five obstacle flags by name. The
 * next press on that leaf then either shows the refusal or starts the countdown to the end scene.
 */
using System.Numerics;
using Hushwood.Game.DayCycle;
using Hushwood.Game.Escape;
using Hushwood.Game.Interaction;
using Hushwood.Game.Player;
using Hushwood.Game.Settings;
using Hushwood.Game.Tests.Interaction;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Game.Caught;

namespace Hushwood.Game.Tests.Escape;

/// <summary>The escapes' state on the game controller: the extra locks by difficulty, the captors out of play, the main door.</summary>
public class CheckExitDoorTests(SharedContent shared) : IClassFixture<SharedContent>
{
    /// <summary>
    /// Difficulty 2 brings the hard lock by itself and 3 brings both; for 0, 1 and 4 the setting
    /// alone decides, and it adds both at once. An unknown difficulty, here 7, gets neither even
    /// when they are asked for.
    /// </summary>
    [Theory]
    // difficulty, extra locks asked for | hard lock up, extreme lock up
    [InlineData(1, 0, false, false)]
    [InlineData(1, 1, true, true)]
    [InlineData(0, 0, false, false)]
    [InlineData(0, 1, true, true)]
    [InlineData(2, 0, true, false)]
    [InlineData(2, 1, true, true)]
    [InlineData(3, 0, true, true)]
    [InlineData(3, 1, true, true)]
    [InlineData(4, 0, false, false)]
    [InlineData(4, 1, true, true)]
    [InlineData(7, 1, false, false)]
    public void The_extra_locks_go_up_by_difficulty(int difficulty, int twoLocks, bool hard, bool extreme)
    {
        var t = new TargetRoom(difficulty, twoLocks, content: shared.Content);
        t.Room.Run(0.1f);
        Assert.Equal(hard, t.Named(TargetNames.ExtraLockHard).ActiveSelf);
        Assert.Equal(extreme, t.Named(TargetNames.ExtraLockExtreme).ActiveSelf);
        Assert.Equal(hard || extreme, t.Exits.hardLockActivated);
    }

    /// <summary>
    /// Both rooms run once with the setting at 0, so normal has made its choice before the setting
    /// changes. Only easy, difficulty 1, picks up the later 1; normal, difficulty 0, keeps its
    /// first answer.
    /// </summary>
    [Fact]
    public void Easy_keeps_looking_for_the_extra_locks_while_normal_decides_once()
    {
        var easy = new TargetRoom(1, 0, content: shared.Content);
        var normal = new TargetRoom(0, 0, content: shared.Content);
        easy.Room.Run(0.1f);
        normal.Room.Run(0.1f);
        easy.Settings.SetInt(SettingsKeys.TwoLocksOnOff, 1);
        normal.Settings.SetInt(SettingsKeys.TwoLocksOnOff, 1);
        easy.Room.Run(0.1f);
        normal.Room.Run(0.1f);
        Assert.True(easy.Exits.hardLockActivated);
        Assert.True(easy.Named(TargetNames.ExtraLockExtreme).ActiveSelf);
        Assert.False(normal.Exits.hardLockActivated);
        Assert.False(normal.Named(TargetNames.ExtraLockHard).ActiveSelf);
    }

    /// <summary>
    /// Mode 1 takes Roderu out and mode 2 Mortha, while 0 or an unknown mode such as 7 keeps both.
    /// Practice, difficulty 4, removes both even with mode 0.
    /// </summary>
    [Theory]
    // difficulty, captor mode | Mortha still in play, Roderu still in play
    [InlineData(0, 0, true, true)]
    [InlineData(0, 1, true, false)]
    [InlineData(2, 2, false, true)]
    [InlineData(4, 0, false, false)]
    [InlineData(3, 7, true, true)]
    public void A_captor_out_of_play_can_be_neither_seen_nor_touched(int difficulty, int mode, bool mortha, bool roderu)
    {
        var t = new TargetRoom(difficulty, captorMode: mode, content: shared.Content);
        var m = FakeCaptor(t, "Mortha");
        var r = FakeCaptor(t, "Roderu");
        (t.Exits.Mortha, t.Exits.MorthaSkin, t.Exits.MorthaBone) = m;
        (t.Exits.Roderu, t.Exits.RoderuSkin, t.Exits.RoderuBone) = r;
        // practice decides once: start it again now that the captors are there
        t.Exits.practiceDiff = false;
        t.Room.Run(0.5f);
        AssertInPlay(m, mortha);
        AssertInPlay(r, roderu);
    }

    static (SceneObject root, SceneObject skin, SceneObject bone) FakeCaptor(TargetRoom t, string name)
    {
        var root = t.Scene.CreateObject(name + "Parent", new Vector3(30f, 0f, 30f));
        root.AddComponent<BoxCollider>();
        var skin = t.Scene.CreateObject(name + "Skin", root);
        skin.AddComponent<MeshRenderer>().Mesh = t.Room.Content.Box(Vector3.One);
        var bone = t.Scene.CreateObject(name + "Bone", root);
        return (root, skin, bone);
    }

    /// <summary>
    /// Three separate switches must agree, or a captor could be invisible and still be bumped into.
    /// </summary>
    static void AssertInPlay((SceneObject root, SceneObject skin, SceneObject bone) c, bool inPlay)
    {
        Assert.Equal(inPlay, c.root.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(inPlay, c.skin.GetComponent<MeshRenderer>()!.Enabled);
        Assert.Equal(inPlay, c.bone.ActiveSelf);
    }

    /// <summary>
    /// These are public fields of CheckExitDoor that Set finds by reflection: rename one there and
    /// the string here must follow, or GetField returns null and Set throws.
    /// </summary>
    static readonly string[] DoorFlags = { "plankorBort", "hangLockBort", "electricityBort", "burBort", "handtagOK" };

    public static TheoryData<int, string> OneLeft()
    {
        var data = new TheoryData<int, string>();
        foreach (var f in DoorFlags) data.Add(0, f);
        data.Add(3, "burBort");
        return data;
    }

    [Theory]
    [MemberData(nameof(OneLeft))]
    public void With_one_obstacle_left_the_door_only_says_it_will_not_open_yet(int difficulty, string left)
    {
        var t = new TargetRoom(difficulty, content: shared.Content);
        var door = HandleOnDoor(t);
        // Must come after HandleOnDoor, because fitting the handle sets handtagOK. In the row that
        // leaves handtagOK, this loop puts it back to false; the other order would undo the row.
        foreach (var f in DoorFlags) Set(t.Exits, f, f != left);
        // Starts the message timer at 2 s, so a value under 0.1 after the press proves that the
        // refusal restarted it.
        t.Probe.textTimer = 2f;
        t.Press(door);
        Assert.Equal(new[] { "CantopenDoorYetText" }, t.Showing());
        Assert.True(t.Probe.textTimerOnOff);
        Assert.True(t.Probe.textTimer < 0.1f);
        Assert.False(t.Exits.Escaping);
        Assert.False(t.Probe.playerTaken);
        Assert.Equal(PlayerRig.StandingForward, t.Room.Rig.Controller.forwardSpeed);
        // Waits past the whole escape delay to show that the refused press left no countdown
        // running.
        t.Room.Run(CheckExitDoor.EscapeSeconds + 1f);
        Assert.Equal("Room", t.Scene.Name);
        Assert.Equal("LeaveHouse", door.Tag);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 0)]
    public void With_all_five_gone_the_door_freezes_the_player_and_the_end_scene_follows_five_seconds_later(int difficulty, int twoLocks)
    {
        var t = new TargetRoom(difficulty, twoLocks, content: shared.Content);
        t.Room.Engine.Scenes.Register(SceneNames.End, _ => { });
        foreach (var f in DoorFlags) Set(t.Exits, f, true);
        var door = HandleOnDoor(t);
        var doors = t.Scene.CreateObject("doorProbe").AddComponent<FakeDoorProbe>();
        // The field takes the object, not the component, so CheckExitDoor has to find the
        // IPlayerTakenControl on it by itself.
        t.Exits.dooropener = doors.Owner;

        t.Press(door);

        Assert.True(t.Exits.Escaping);
        var rig = t.Room.Rig;
        Assert.Equal((0f, 0f, 0f), (rig.Controller.forwardSpeed, rig.Controller.backwardSpeed, rig.Controller.sidestepSpeed));
        Assert.False(rig.Look.Enabled);
        Assert.True(t.Probe.playerTaken);
        Assert.True(doors.playerTaken);
        Assert.False(t.Named(HudNames.ItemControls).ActiveSelf);
        Assert.Empty(t.Showing());
        // The two runs bracket the delay, stopping 0.3 s short of its end and then 0.3 s past it;
        // the margin absorbs the frames the press used.
        t.Room.Run(CheckExitDoor.EscapeSeconds - 0.3f);
        Assert.Equal("Room", t.Scene.Name);
        t.Room.Run(0.6f);
        Assert.Equal(SceneNames.End, t.Scene.Name);
    }

    [Fact]
    public void A_second_press_while_the_door_opens_starts_nothing_more()
    {
        var t = new TargetRoom(content: shared.Content);
        int loads = 0;
        t.Room.Engine.Scenes.Register(SceneNames.End, _ => loads++);
        foreach (var f in DoorFlags) Set(t.Exits, f, true);
        var door = HandleOnDoor(t);
        t.Press(door);
        // the hand is taken with the rest of the controls; a press that still arrives is refused
        t.Probe.playerTaken = false;
        t.Probe.pickUp = true;
        t.Room.Run(1f);
        // With the second already run, this outlasts the delay counted from the second press too,
        // so a countdown begun by that press would have run out as well.
        t.Room.Run(CheckExitDoor.EscapeSeconds);
        Assert.Equal(1, loads);
    }

    /// <summary>A stand-in for the fitted handle: the door's leaf with its handle on, right in front of the player.</summary>
    static SceneObject HandleOnDoor(TargetRoom t)
    {
        var door = t.Scene.CreateObject("MainDoorLeaf", TargetRoom.InFront);
        door.Tag = "doorhandleplace";
        door.Layer = HouseLayers.Item;
        door.AddComponent<BoxCollider>().Size = new Vector3(2f, 3f, 0.15f);
        // Fits the handle by an ordinary press instead of setting the result by hand, so the tests
        // start from what the game leaves: flag set, tag changed, handle used up.
        t.Hold("handle");
        t.Press(door);
        Assert.True(t.Exits.handtagOK);
        Assert.Equal("LeaveHouse", door.Tag);
        Assert.Empty(t.Room.HeldFlags());
        // the ring stays: the door can be tapped at once
        Assert.True(t.Named(HudNames.HandRing).ActiveSelf);
        return door;
    }

    static void Set(CheckExitDoor exits, string flag, bool value) => typeof(CheckExitDoor).GetField(flag)!.SetValue(exits, value);

    sealed class FakeDoorProbe : Component, IPlayerTakenControl
    {
        public bool playerTaken { get; set; }
    }
}
