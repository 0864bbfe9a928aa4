/*
 * Tests the real house's tap targets, the components on its closing doors, and the security door's
 * reaction to a captor leaving. Each class gets one HouseScene from xUnit and shares it among its
 * own cases, so whatever a case moves, opens or spawns is still there for the next. Tap tests go
 * through TapFrom, which aims the probe, clicks the door button and runs a frame, after which the
 * test reads clips, tags and active flags. The security door's cases play its clips directly and
 * put the door back at the end.
 */
using System.Numerics;
using Hushwood.Game.Doors;
using Hushwood.Game.Scenes;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Tests.Scenes.House;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Tests.Doors;

/// <summary>The house's tap targets worked with the door button, the probe's ray laid straight onto each.</summary>
public class TapTargetTests : IClassFixture<HouseScene>
{
    const float Frame = 1f / 60f;
    readonly HouseScene _house;

    public TapTargetTests(HouseScene house) => _house = house;

    Scene Scene => _house.Scene;
    openDoors Probe => Scene.FindIncludingInactive(HouseNames.MainCamera)!.GetComponent<openDoors>()!;

    void Run(float seconds)
    {
        for (float t = 0; t < seconds; t += Frame) _house.Engine.Frame(Frame);
    }

    /// <summary>Lays the probe's ray onto the middle of <paramref name="target"/> from <paramref name="from"/> of it, and presses the door button.</summary>
    void TapFrom(SceneObject target, Vector3 from)
    {
        // Switches on the target and each parent above it, since one inactive ancestor is enough
        // to keep it out of the scene.
        for (var o = target; o != null; o = o.Parent) if (!o.ActiveSelf) o.SetActive(true);
        // the house is loaded with the morning left out: the player is still in bed
        Scene.FindIncludingInactive(HouseNames.Player)!.SetActive(true);
        var centre = target.Transform.TransformPoint(target.GetComponent<BoxCollider>()!.Center);
        var ray = Scene.FindIncludingInactive("TestDoorRay") ?? Scene.CreateObject("TestDoorRay");
        // Sets the ray 0.9 from the collider's centre and turns it back towards it: with from =
        // UnitY it hangs above and looks straight down. The direction must not be zero, because it
        // is normalised.
        ray.Transform.Position = centre + Vector3.Normalize(from) * 0.9f;
        ray.Transform.Rotation = Rotations.LookRotation(-from);
        Probe.doorRay = ray;
        // This frame lets the probe find the target and show the button; the one after the click
        // lets the press take effect. Both are needed, in this order.
        _house.Engine.Frame(Frame);
        var button = Scene.FindIncludingInactive(HudNames.DoorButton)!;
        Assert.True(button.ActiveSelf, $"the door button should show while the probe rests on {target.Name}");
        button.GetComponent<Button>()!.Click();
        _house.Engine.Frame(Frame);
    }

    /// <summary>
    /// Each row gives the object tapped, the holder that carries the Animation, the clip expected
    /// on it, and an object the tap must switch on, or null where there is none to check.
    /// </summary>
    public static TheoryData<string, string, string, string?> Hatches => new()
    {
        { "microDoorLeaf", "microDoor", "microDoorOpen", "microCaller" },
        { "pianoLuckaLeaf", "pianoLucka", "pianoOpen", null },
        { "klockLuckaLeaf", "klockLucka", "klockLuckaOpen", null },
        { "badrumsSkopLeaf", "badrumsSkop", "badrumsSkopOpen", null },
        { "granatBox2LidLeaf", "granatBox2Lid", "granatboxOpen", null },
        { "clockFace", "clock", "backyardClock", "clockSound" },
    };

    [Theory]
    [MemberData(nameof(Hatches))]
    public void A_tapped_hatch_opens_for_good_plays_its_clip_and_goes_untagged(string target, string holder, string clip, string? switchedOn)
    {
        var leaf = Scene.FindIncludingInactive(target)!;
        var h = Scene.FindIncludingInactive(holder)!;
        // the probe comes from the room side: in front of a door, above a lid, south of the yard clock
        var from = target.Contains("Lid") || target.StartsWith("piano") ? Vector3.UnitY : holder == "clock" ? -Vector3.UnitZ : h.Transform.Forward;
        TapFrom(leaf, from);
        Assert.True(h.GetComponent<Animation>()!.IsPlaying(clip));
        // The leaf loses its tag while the clip is still playing, so the hatch stops being a
        // target at once, not when it has finished opening.
        Assert.Equal(SceneObject.Untagged, leaf.Tag);
        Assert.False(Probe.openTheDoor);
        if (switchedOn != null) Assert.True(Scene.FindIncludingInactive(switchedOn)!.ActiveSelf);
    }

    [Fact]
    public void The_radio_sounds_when_tapped_and_falls_silent_again_so_the_next_tap_sounds_it_anew()
    {
        var radio = Scene.FindIncludingInactive(HouseNames.Radio)!;
        var sound = Scene.FindIncludingInactive("radioSound")!;
        TapFrom(radio, Vector3.UnitX);
        Assert.True(sound.ActiveSelf);
        // The wait comes from the sound's own OnSeconds, with 0.2 s to spare, so it follows any
        // change to that length.
        Run(sound.GetComponent<SoundObject>()!.OnSeconds + 0.2f);
        Assert.False(sound.ActiveSelf);
        Assert.Equal("radio", radio.Tag);
    }

    [Fact]
    public void The_shell_button_drops_a_new_shell_at_its_spawn_point()
    {
        var button = Scene.FindIncludingInactive(TapTargetNames.ShellButtonName)!;
        // Counted first because the house is shared: the test asks for one shell more, not for a
        // fixed number.
        int before = Scene.FindAllIncludingInactive(TapTargetNames.ShellTemplateName + "(Clone)").Count();
        TapFrom(button, Vector3.UnitZ);
        var shells = Scene.FindAllIncludingInactive(TapTargetNames.ShellTemplateName + "(Clone)").ToList();
        Assert.Equal(before + 1, shells.Count);
        Assert.Equal("ammo", shells[^1].Tag);
        // A frame has run since the click, so the shell may have begun to move; nearness is
        // checked, not an equal position.
        Assert.True(Vector3.Distance(shells[^1].Transform.Position, Scene.FindIncludingInactive(TapTargetNames.ShellSpawnName)!.Transform.Position) < 0.5f);
    }

    [Fact]
    public void The_lever_slams_the_iron_lady_shut_makes_a_noise_and_can_be_pulled_again_after_3_s()
    {
        var hit = Scene.FindIncludingInactive(HouseNames.IronLadyLeverCollider)!;
        TapFrom(hit, -Vector3.UnitZ);
        Assert.True(Scene.FindIncludingInactive(HouseNames.IronLadyDoorH)!.GetComponent<Animation>()!.IsPlaying("HDclose"));
        Assert.True(Scene.FindIncludingInactive(HouseNames.IronLadyDoorV)!.GetComponent<Animation>()!.IsPlaying("VDclose"));
        Assert.True(Scene.FindIncludingInactive(HouseNames.IronLadyLever)!.GetComponent<Animation>()!.IsPlaying("Spak"));
        Assert.False(hit.ActiveSelf);
        var noise = Scene.FindIncludingInactive(TapTargetNames.NoiseTemplateName + "(Clone)");
        Assert.NotNull(noise);
        Assert.Equal(TapTargetNames.NoiseTag, noise!.Tag);
        Run(1f);
        // the shut leaves are solid again
        Assert.True(Scene.FindIncludingInactive(HouseNames.IronLadyDoorH + "Leaf")!.GetComponent<Collider>()!.Enabled);
        // With the 1 s already run this makes about 3.2 s, just past the 3 s for which the lever's
        // collider stays off.
        Run(2.2f);
        Assert.True(hit.ActiveSelf);
    }
}

public class HouseDoorMembersTests : IClassFixture<HouseScene>
{
    readonly HouseScene _house;

    public HouseDoorMembersTests(HouseScene house) => _house = house;

    [Fact]
    public void Every_door_of_the_house_that_closes_again_carries_a_member_watching_its_own_clips_from_its_starting_tag()
    {
        var ironLadyV = _house.Scene.FindIncludingInactive(HouseNames.IronLadyDoorV)!;
        // Kinds without a Close clip stay open once opened and are left out, as is one of the iron
        // lady's two leaves.
        var doors = _house.Fixtures.All.Where(d => d.Kind.Close != null && d.Holder != ironLadyV).ToList();
        // Keeps the loop below from passing on an empty or badly shortened list.
        Assert.True(doors.Count > 40, $"the house should have its doors, drawers and cupboards, found {doors.Count}");
        foreach (var door in doors)
        {
            var holder = door.Holder;
            if (holder.GetComponent<DoorComponent>() is { } member)
            {
                Assert.Equal(door.Kind.Open, member.Profile.OpenClip);
                Assert.Equal(door.Kind.Close, member.Profile.CloseClip);
                Assert.Same(door.Leaf, member.door);
                // the main door's leaf carries the escape's targets (the missing handle, then the way out), not a door
                // state; a room door barred from the other side starts locked and closes as a plain door once freed
                bool barred = member is OpenCloseDoors or OpenCloseDoorVind && door.Leaf.Tag == DoorKinds.InnerLocked
                    // the remote's small door starts locked and is a small door once its lock is off
                    || member is OpenCloseSmallDoors && door.Leaf.Tag == DoorKinds.Small.ClosedTag;
                // A member's starting tag must match its leaf, or the two would disagree about the
                // door's state from the outset. The comparison is skipped for the main door, for
                // an OpenCloseDoors or OpenCloseDoorVind whose leaf is tagged InnerLocked, and for
                // an OpenCloseSmallDoors whose leaf has the small kind's closed tag.
                if (holder.Name != HouseNames.MainDoor && !barred) Assert.Equal(member.tagName, door.Leaf.Tag);
                Assert.True(member.doorOpen != null || member is OpenCloseOldDoor, $"{holder.Name} should sound as it opens");
                if (member.Profile.HasObstacle) Assert.NotNull(member.Innerdoor);
                if (member.Profile.HasLockSpots)
                {
                    Assert.Equal(TargetTags.PlaceDoorLock, member.doorlockCollider1!.Tag);
                    Assert.Equal(TargetTags.PlaceDoorLock, member.doorlockCollider2!.Tag);
                }
            }
            else Assert.True(holder.GetComponent<lockerdoorscript>() != null || holder.GetComponent<openCloseIronlady>() != null,
                $"{holder.Name} has no door component");
        }
        // IsType accepts only the exact class, so a derived door component would fail here.
        Assert.IsType<OpenCloseSecDoor>(_house.One(HouseNames.SecurityDoor).GetComponent<DoorComponent>());
        Assert.IsType<openCloseBackyardDoor>(_house.One(HouseNames.BackDoor).GetComponent<DoorComponent>());
        Assert.All(_house.Fixtures.InnerDoors, d => Assert.IsType<OpenCloseDoors>(d.Holder.GetComponent<DoorComponent>()));
        Assert.All(_house.Fixtures.Drawers, d => Assert.IsType<OpenCloseLoda1>(d.Holder.GetComponent<DoorComponent>()));
    }
}

public class SecurityDoorVolumeTests : IClassFixture<HouseScene>
{
    const float Frame = 1f / 60f;
    readonly HouseScene _house;

    public SecurityDoorVolumeTests(HouseScene house) => _house = house;

    void Run(float seconds)
    {
        for (float t = 0; t < seconds; t += Frame) _house.Engine.Frame(Frame);
    }

    [Theory]
    [InlineData("roderu", true)]
    [InlineData("mortha", true)]
    [InlineData("Baby", false)]
    public void A_captor_walking_away_from_the_open_security_door_shuts_it_behind_him(string tag, bool shuts)
    {
        var scene = _house.Scene;
        var door = _house.Fixtures.All.First(d => d.Holder.Name == HouseNames.SecurityDoor);
        var anim = door.Holder.GetComponent<Animation>()!;
        // Starts the member from the closed state, then plays the clip directly instead of
        // tapping. After 1.3 s the leaf's tag must have changed to open, which the walker's part
        // of the test relies on.
        scene.FindIncludingInactive(HouseNames.SecurityDoor)!.GetComponent<OpenCloseSecDoor>()!.tagName = DoorTags.InnerClosed;
        anim.Play(DoorClips.HouseOpen);
        Run(1.3f);
        Assert.Equal(DoorTags.InnerOpen, door.Leaf.Tag);

        var walker = scene.CreateObject("Walker" + tag, new Vector3(33f, Levels.GroundY + 1.3f, 15.5f));
        walker.Tag = tag;
        walker.AddComponent(new CharacterBody { Height = 2.4f, Radius = 0.4f });
        // Gives the engine frames in which to notice the walker at his first place. He is then
        // moved away in one jump, and only the captors' tags may make the door close.
        Run(0.2f);
        walker.Transform.Position = new Vector3(28f, Levels.GroundY + 1.3f, 12f);
        Run(0.1f);
        Assert.Equal(shuts, anim.IsPlaying(DoorClips.HouseClose));
        // Clears up for the next case: the walker goes, and where he did not shut the door the
        // test plays the closing clip itself, so the door ends closed either way.
        scene.Destroy(walker);
        if (!shuts) anim.Play(DoorClips.HouseClose);
        Run(1.3f);
        Assert.Equal(DoorTags.InnerClosed, door.Leaf.Tag);
    }
}
