/*
 * Plays out Mortha's two chores in the real house and their absence in practice. AtWaypoint waits
 * until she wakes, then puts her just short of a chore's waypoint with that waypoint as her
 * target, and each test runs two seconds for her to arrive and act. The difficulty is written only
 * after she wakes, because practice would otherwise keep her out of the house.
 */
using System.Numerics;
using Hushwood.Game.Captors;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Scenes;
using Anim = Hushwood.Platform.Animation.Animation;

namespace Hushwood.Game.Tests.Captors;

/// <summary>Her chores in the real house: the dishes at the first waypoint, the piano at the seventh.</summary>
public class MorthaChoreTests
{
    /// <summary>
    /// Returns her already under way, so that no wait or random draw comes before the chore.
    /// </summary>
    static MorthaInHouse AtWaypoint(int waypoint, int difficulty)
    {
        var h = new MorthaInHouse();
        h.UntilSheWakes();
        // practice leaves her out of the house; her mind, switched on, still keeps its practice ways
        h.Engine.Settings.SetInt(Game.Settings.SettingsKeys.DiffData, difficulty);
        var nav = h.Scene.Find(HouseNames.MorthaWaypoint(waypoint))!.Transform;
        // half a metre short of it, already on her way there
        Assert.True(h.Agent.Warp(nav.Position + new Vector3(0.5f, 0f, 0f)));
        h.Ai.timer = 0f;
        h.Ai.waypointStop = false;
        // The draw must agree with the target. Waypoint 1 gets 2 and waypoint 7 gets 14, so a
        // later draw from 3 or 15 upward shows that she has moved on.
        h.Ai.number = waypoint * 2;
        h.Ai.target = nav;
        return h;
    }

    [Fact]
    public void At_the_sink_she_faces_it_and_washes_up_with_steam_rising()
    {
        var h = AtWaypoint(1, difficulty: 0);
        h.Run(2f);
        Assert.True(h.Ai.morthaDiskar);
        Assert.True(h.Ai.diskSteam!.ActiveSelf);
        Assert.True(h.Ai.animationHolder!.GetComponent<Anim>()!.IsPlaying(MorthaClips.Dishes));
        Assert.Equal(0f, Platform.Scenes.Rotations.ToEuler(h.Ai.Owner.Transform.Rotation).Y, 1);
        Assert.True(h.Ai.diskSteam.FindChild(MorthaNames.DishSound)!.GetComponent<Platform.Audio.AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void At_the_piano_she_turns_to_it_opens_the_lid_once_and_plays_until_she_sees_the_player()
    {
        var h = AtWaypoint(7, difficulty: 0);
        // The lid turns with its parent, so the hinge's rotation is kept before she arrives and
        // compared afterwards.
        var hinge = h.Ai.pianoLucka!.Parent!.Transform;
        var shut = hinge.LocalRotation;
        h.Run(2f);
        Assert.True(h.Ai.morthaPlayPiano);
        Assert.True(h.Ai.pianoSound!.ActiveSelf);
        // Wrapped to 0 to 360 first, since a half turn may also read as -180.
        Assert.Equal(180f, Rotations.Wrap360(Rotations.ToEuler(h.Ai.Owner.Transform.Rotation).Y), 1);
        Assert.True(h.Ai.pianoLuckaOpen);
        Assert.Equal(SceneObject.Untagged, h.Ai.pianoLucka!.Tag);
        Assert.True(Rotations.Angle(shut, hinge.LocalRotation) > 20f, "the lid should stand open");

        h.Ai.seePlayer = true;
        // A single frame is enough: seeing the player must stop the music and start the hunt at
        // once.
        h.Engine.Frame(MorthaInHouse.Frame);
        Assert.False(h.Ai.morthaPlayPiano);
        Assert.False(h.Ai.pianoSound.ActiveSelf);
        Assert.True(h.Ai.huntPlayer);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(7, 15)]
    public void In_practice_she_skips_the_chore_and_moves_on_at_once(int waypoint, int lowestDraw)
    {
        var h = AtWaypoint(waypoint, difficulty: 4);
        h.Run(2f);
        Assert.False(h.Ai.morthaDiskar);
        Assert.False(h.Ai.morthaPlayPiano);
        Assert.InRange(h.Ai.number, lowestDraw, 32f);
        Assert.NotEqual(HouseNames.MorthaWaypoint(waypoint), h.Ai.target!.Owner.Name);
    }
}
