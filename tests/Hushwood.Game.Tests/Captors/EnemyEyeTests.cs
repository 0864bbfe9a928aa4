/*
 * Tests how the eye sets or clears the captor's seePlayer flag. A test builds a Rig, adjusts flags
 * or adds boxes, calls Look to advance the engine one frame, then reads the flag and sometimes the
 * eye's seeRange. Three outcomes are kept apart: an unobstructed player in range sets the flag, a
 * blocked one or one behind her clears it, and one in plain sight but too far away leaves it as it
 * was. Tests that expect clearing set the flag first, because a flag that starts false would prove
 * nothing.
 */
using System.Numerics;
using Hushwood.Game.Captors;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.DayCycle;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Game.Caught;

namespace Hushwood.Game.Tests.Captors;

/// <summary>Mortha's eye in an empty room: an eye at 2.8 m looking along +Z, and a player-sized box to find.</summary>
public class EnemyEyeTests
{
    /// <summary>
    /// Replaces the real crouch button with a bare flag, which the eye reaches through the object
    /// assigned to playerCrouch.
    /// </summary>
    sealed class Crouch : Component, ICrouchState
    {
        public bool PlayerHukarSig { get; set; }
        public void standUp() => PlayerHukarSig = false;
    }

    sealed class Rig
    {
        public readonly CaptorFixture F = new();
        public readonly EnemyAIMortha Ai;
        public readonly EnemyEye Eye;
        public readonly SceneObject Player;
        public readonly Crouch Crouching;

        /// <summary>
        /// The player argument is the centre of a box 2.4 m tall, so a y of 1.2 stands him on the
        /// floor.
        /// </summary>
        public Rig(Vector3 player, int difficulty = 0)
        {
            // Written before the captor and the eye exist, so the case's difficulty is already in
            // the settings when they start.
            F.Engine.Settings.SetInt(Game.Settings.SettingsKeys.DiffData, difficulty);
            Ai = F.Mortha(Vector3.Zero);
            Player = F.Box("Player", player, new Vector3(1f, 2.4f, 1f), tag: "Player");
            var eyes = F.Scene.CreateObject("MorthaEyes", new Vector3(0f, 2.8f, 0f));
            eyes.AddComponent(new Camera { FieldOfView = 70f, Depth = -100f });
            Eye = eyes.AddComponent<EnemyEye>();
            Eye.myTransform = eyes.Transform;
            Eye.target = Player.Transform;
            Eye.mortha = Ai.Owner;
            var button = F.Scene.CreateObject("PlayerHukarSigButton");
            Crouching = button.AddComponent<Crouch>();
            Eye.playerCrouch = button;
        }

        public void Look() => F.Engine.Frame(CaptorFixture.Frame);
    }

    [Fact]
    public void A_player_standing_in_front_of_her_and_in_range_is_seen()
    {
        var r = new Rig(new Vector3(0.5f, 1.2f, 10f));
        r.Look();
        Assert.True(r.Ai.seePlayer);
        // The range is in squared metres: 700 is about 26.5 m, and this player is only some 10 m
        // away.
        Assert.Equal(700f, r.Eye.seeRange);
    }

    [Fact]
    public void A_player_behind_her_with_nothing_between_is_not_seen_even_if_she_saw_him_before()
    {
        var r = new Rig(new Vector3(0f, 1.2f, -6f));
        r.Ai.seePlayer = true;
        r.Look();
        Assert.False(r.Ai.seePlayer);
    }

    [Fact]
    public void A_wall_between_them_hides_the_player()
    {
        var r = new Rig(new Vector3(0f, 1.2f, 10f));
        // The line from the eye at 2.8 m to the player's centre at 1.2 m is 2 m high at z 5, the
        // middle of this wall.
        r.F.Box("Wall", new Vector3(0f, 2f, 5f), new Vector3(6f, 4f, 0.25f));
        r.Ai.seePlayer = true;
        r.Look();
        Assert.False(r.Ai.seePlayer);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Out_of_range_in_plain_sight_she_keeps_what_she_believed(bool before)
    {
        // easy: about 14 m for a standing player in the open
        var r = new Rig(new Vector3(0f, 1.2f, 16f), difficulty: 1);
        r.Ai.seePlayer = before;
        r.Look();
        Assert.Equal(before, r.Ai.seePlayer);
        // The player is 16 m ahead and 1.6 m below the eye, which squares to about 258.6 and so
        // exceeds 200.
        Assert.Equal(200f, r.Eye.seeRange);
    }

    [Theory]
    // hard, crouching inside a hiding place: 20 m; the same player at 19 m is seen, at 21 m not
    [InlineData(2, 19f, true, true, true)]
    [InlineData(2, 21f, true, true, false)]
    // normal: a crouching player in the open is seen up to about 22.4 m, standing to about 26.5 m
    [InlineData(0, 23f, true, false, false)]
    [InlineData(0, 23f, false, false, true)]
    public void Crouching_and_hiding_bring_the_range_in(int difficulty, float metres, bool crouching, bool hiding, bool seen)
    {
        // At y 2.8 the player's centre is level with the eye, so metres is the exact distance. In
        // the normal cases 23 m squares to 529, which is over the crouching limit (22.4 squared,
        // about 502) but under the standing 700.
        var r = new Rig(new Vector3(0f, 2.8f, metres), difficulty);
        r.Crouching.PlayerHukarSig = crouching;
        r.Ai.playerHiding = hiding;
        r.Look();
        Assert.Equal(seen, r.Ai.seePlayer);
        Assert.Equal(SightRanges.For(difficulty, crouching, hiding), r.Eye.seeRange);
    }

    [Fact]
    public void A_player_in_a_crawl_hole_is_never_seen_but_one_she_loses_from_view_still_clears()
    {
        var r = new Rig(new Vector3(0f, 1.2f, 6f));
        r.Ai.playerInHole = true;
        r.Look();
        Assert.False(r.Ai.seePlayer);
        // The hole flag is still set here, so this shows that the hole only prevents sighting and
        // does not stop the flag from being cleared.
        r.Player.Transform.Position = new Vector3(0f, 1.2f, -6f);
        r.Ai.seePlayer = true;
        r.Look();
        Assert.False(r.Ai.seePlayer);
    }

    [Fact]
    public void Another_body_of_the_players_name_counts_as_the_player()
    {
        var r = new Rig(new Vector3(0f, 1.2f, 12f));
        // This box spans heights 1.4 to 3.4 m and the sight line passes it at 2 m, so it is met
        // before the real player. It gets the name but no tag, which leaves the name to decide.
        r.F.Box("Player", new Vector3(0f, 2.4f, 6f), new Vector3(2f, 2f, 0.2f));
        r.Look();
        Assert.True(r.Ai.seePlayer);
    }

    [Fact]
    public void Her_own_layer_does_not_block_her_view()
    {
        var r = new Rig(new Vector3(0f, 1.2f, 10f));
        var veil = r.F.Box("HideVolumeWall", new Vector3(0f, 2f, 5f), new Vector3(6f, 4f, 0.25f));
        // The box has the size and place of the one that hides the player in the wall test, so the
        // layer alone accounts for the different result.
        veil.Layer = EnemyAIMortha.OwnLayer;
        r.Look();
        Assert.True(r.Ai.seePlayer);
    }
}
