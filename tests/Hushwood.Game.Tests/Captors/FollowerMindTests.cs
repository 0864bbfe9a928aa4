/*
 * Exercises the follower's decisions without the house: waypoint draws, sight and its memory, the
 * chase and swing, doors, and the stuck clock. Rig.Build assembles the scene, then a test changes
 * the world or the follower's flags, advances time with Run and reads AIfollow's public state and
 * the clips being played. The bare floor gives the agent no way to walk, so he stays at the origin
 * and the distances a test sets up hold until it moves something. Many run times fall just before
 * and just after a limit, and successive Run calls add up.
 */
using System.Numerics;
using Hushwood.Game.Captors.Follower;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Services;
using Anim = Hushwood.Platform.Animation.Animation;

namespace Hushwood.Game.Tests.Captors;

/// <summary>The follower's mind alone, on a bare floor with its nineteen waypoints, a stand-in player and its voice.</summary>
public class FollowerMindTests
{
    /// <summary>
    /// Serves both as the clips given to each test door and as the list searched afterwards, so a
    /// door playing the wrong opening clip is noticed as well as one playing none.
    /// </summary>
    static readonly string[] OpenClips =
    {
        FollowerNames.OldDoorOpen, FollowerNames.OldLeftDoorOpen, FollowerNames.WardrobeLeafVOpen, FollowerNames.WardrobeLeafHOpen,
        MorthaClips.HouseDoorOpen,
    };

    sealed class Rig
    {
        /// <summary>
        /// Each Rig owns a fixture with its own engine and scene, so clocks and flags do not carry
        /// over between tests.
        /// </summary>
        public CaptorFixture F { get; } = new();
        public AIfollow Ai { get; private set; } = null!;
        public SceneObject Player { get; private set; } = null!;
        public CatchRecorder Catch { get; private set; } = null!;
        public Anim Body { get; private set; } = null!;
        public maniacBreath Breath { get; private set; } = null!;
        public maniacScream Scream { get; private set; } = null!;

        /// <summary>The follower at the origin facing +Z, the player standing at <paramref name="playerAt"/>.</summary>
        public static Rig Build(Vector3 playerAt)
        {
            var r = new Rig();
            var f = r.F;
            // The waypoints run from x 110 to x 290, far from the origin, so he cannot arrive at
            // one by chance during a test. They must exist before he starts, because he looks them
            // up by name.
            for (int i = 1; i <= FollowerNames.WaypointCount; i++)
                f.Scene.CreateObject(FollowerNames.Waypoint(i), new Vector3(100f + 10f * i, 0f, 0f));
            r.Player = f.Box(HouseNames.Player, playerAt, new Vector3(0.8f, 2.4f, 0.8f), tag: PlayerNames.Tag);
            // Sits on the player to take catch requests, which lets a test show that a swing made
            // none.
            r.Catch = r.Player.AddComponent<CatchRecorder>();

            var root = f.Scene.CreateObject(FollowerNames.Root, Vector3.Zero);
            root.Layer = HouseLayers.Hide;
            root.AddComponent(new NavAgent());
            var body = root.CreateChild("Body");
            r.Body = body.AddComponent<Anim>().WithClips(FollowerFigure.Clips());
            var eye = root.CreateChild(FollowerNames.EyeRay);
            eye.Transform.LocalPosition = new Vector3(0f, 2.8f, 0.3f);
            var doorRay = root.CreateChild(FollowerNames.DoorRay);
            doorRay.Transform.LocalPosition = new Vector3(0f, 2f, 0.85f);
            var voice = root.CreateChild("Voice");
            voice.AddComponent(new AudioSource());
            r.Breath = voice.AddComponent(new maniacBreath { breathSlow = Clip("slow"), breathFast = Clip("fast") });
            var mouth = root.CreateChild("Mouth");
            mouth.AddComponent(new AudioSource());
            r.Scream = mouth.AddComponent(new maniacScream { seePlayer = Clip("roar"), swordHitClip = Clip("swing") });
            // Added last, with its references already filled in, so that the eye, door ray, voice
            // and body are in place when his mind starts.
            r.Ai = root.AddComponent(new AIfollow
            {
                animationHolder = body, yellowRay1 = eye, yellowRay2 = doorRay, breath = r.Breath, scream = r.Scream,
            });
            return r;
        }

        /// <summary>
        /// Holds 4410 zero samples at 44100 a second, a tenth of a second of silence. Tests compare
        /// which clip is playing, so only its identity matters.
        /// </summary>
        static AudioClip Clip(string name) => new(name, new float[4410], 44100);

        /// <summary>
        /// Turns a duration into an absolute end time on the engine's clock, so Run(9.8) followed
        /// by Run(0.4) ends about 10.2 seconds after the first call began.
        /// </summary>
        public void Run(double seconds) => F.RunUntil(F.Engine.Time.Time + seconds);
    }

    /// <summary>Far behind him and out of his sight.</summary>
    static readonly Vector3 Away = new(0f, 1.2f, -40f);

    /// <summary>
    /// Two numbers share each waypoint: 3 gives (3 + 1) / 2 = 2, and 37 and 38 both give 19.
    /// Numbers outside 1 to 38 give 0, which names no waypoint because the names start at 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(18, 9)]
    [InlineData(37, 19)]
    [InlineData(38, 19)]
    [InlineData(0, 0)]
    [InlineData(39, 0)]
    [InlineData(-4, 0)]
    public void A_drawn_number_names_the_waypoint_of_half_of_it_rounded_up(int number, int waypoint) =>
        Assert.Equal(waypoint, FollowerWaypoints.IndexFor(number));

    [Fact]
    public void The_draw_runs_from_1_to_38_and_reaches_both_ends()
    {
        var random = new GameRandom(12);
        // With 3000 draws over 38 values each is expected about 79 times, so missing one is
        // practically impossible for an even draw. Comparing whole sets also catches a value
        // outside the range.
        var drawn = Enumerable.Range(0, 3000).Select(_ => FollowerWaypoints.Draw(random)).ToHashSet();
        Assert.Equal(Enumerable.Range(1, 38).ToHashSet(), drawn);
    }

    [Fact]
    public void At_start_he_finds_his_waypoints_by_name_heads_for_the_drawn_one_and_breathes_slowly()
    {
        var r = Rig.Build(Away);
        r.Run(0.1);
        Assert.Equal(FollowerNames.WaypointCount, r.Ai.waypoints.Length);
        Assert.All(r.Ai.waypoints, w => Assert.NotNull(w));
        Assert.InRange(r.Ai.number, 1, 38);
        // Ties the target to the drawn number instead of a fixed name, so the test holds whichever
        // waypoint comes up.
        Assert.Equal(FollowerNames.Waypoint(FollowerWaypoints.IndexFor(r.Ai.number)), r.Ai.target!.Owner.Name);
        Assert.Equal(r.Breath.breathSlow, r.Breath.Playing);
        Assert.True(r.Body.IsPlaying(FollowerNames.Walk));
        Assert.Equal(AIfollow.WalkPlayback, r.Body[FollowerNames.Walk]!.Speed);
        Assert.Equal(AIfollow.WalkSpeed, r.Ai.navComponent!.Speed);
    }

    [Fact]
    public void Seen_once_the_player_is_followed_for_ten_seconds_after_the_last_sight_with_one_roar()
    {
        var r = Rig.Build(new Vector3(0f, 1.2f, 8f));
        r.Run(0.1);
        Assert.True(r.Ai.seePlayer);
        // While the player stays in view the clock is kept at its full value, so it still equals
        // SightHold after several frames.
        Assert.Equal(AIfollow.SightHold, r.Ai.timerSee, 3);
        Assert.True(r.Ai.following);
        Assert.Equal(AIfollow.FollowSpeed, r.Ai.navComponent!.Speed);
        Assert.Equal(AIfollow.FollowPlayback, r.Body[FollowerNames.Walk]!.Speed);
        Assert.Equal(r.Breath.breathFast, r.Breath.Playing);
        Assert.Equal(r.Scream.seePlayer, r.Scream.Playing);

        // out of sight: the clock runs down from the last sight
        r.Player.SetActive(false);
        // The two runs bracket the ten-second hold: at 9.8 seconds he still believes he sees the
        // player, at 10.2 he has given up.
        r.Run(9.8);
        Assert.True(r.Ai.seePlayer);
        Assert.True(r.Ai.following);
        r.Run(0.4);
        Assert.False(r.Ai.seePlayer);
        Assert.False(r.Ai.following);
        Assert.Equal(r.Breath.breathSlow, r.Breath.Playing);

        // seen again, he roars again
        r.Scream.GetComponent<AudioSource>()!.Stop();
        r.Player.SetActive(true);
        r.Run(0.1);
        Assert.True(r.Ai.seePlayer);
        Assert.Equal(r.Scream.seePlayer, r.Scream.Playing);
    }

    public enum Unseen { Hiding, Behind, BeyondReach, WallBetween }

    [Theory]
    [InlineData(Unseen.Hiding)]
    [InlineData(Unseen.Behind)]
    [InlineData(Unseen.BeyondReach)]
    [InlineData(Unseen.WallBetween)]
    public void A_player_out_of_his_eye_is_not_seen(Unseen why)
    {
        // Hiding and WallBetween fall to the default arm, 8 m straight ahead, where another test
        // shows the player is seen. Only the hiding flag or the wall can then explain why he is
        // missed.
        var at = why switch
        {
            Unseen.Behind => new Vector3(0f, 1.2f, -6f),
            Unseen.BeyondReach => new Vector3(0f, 1.2f, 30f),
            _ => new Vector3(0f, 1.2f, 8f),
        };
        var r = Rig.Build(at);
        if (why == Unseen.Hiding) r.Ai.playerHiding = true;
        if (why == Unseen.WallBetween) r.F.Box("Wall", new Vector3(0f, 2f, 4f), new Vector3(6f, 4f, 0.2f));
        r.Run(1.0);
        Assert.False(r.Ai.seePlayer);
        Assert.False(r.Ai.following);
    }

    [Fact]
    public void Up_close_he_swings_and_stops_but_asks_for_no_catch()
    {
        var r = Rig.Build(new Vector3(0f, 1.2f, 2f));
        r.Run(0.1);
        Assert.True(r.Ai.attacking);
        Assert.Equal(0f, r.Ai.navComponent!.Speed);
        Assert.True(r.Body.IsPlaying(FollowerNames.Attack));
        Assert.Equal(AIfollow.AttackPlayback, r.Body[FollowerNames.Attack]!.Speed);
        Assert.Equal(r.Scream.swordHitClip, r.Scream.Playing);

        // the player steps back out of reach: the swing ends after its half second and the chase goes on
        r.Player.Transform.Position = new Vector3(0f, 1.2f, 9f);
        r.Run(AIfollow.AttackTime + 0.1);
        Assert.False(r.Ai.attacking);
        Assert.True(r.Ai.following);
        Assert.False(r.Catch.morthaTakePlayer || r.Catch.roderuTakePlayer || r.Catch.startFOV || r.Catch.startFOVRoderu);
    }

    [Fact]
    public void A_player_hiding_within_reach_is_not_struck_at()
    {
        var r = Rig.Build(new Vector3(0f, 1.2f, 2f));
        // Flag and clock are set by hand as if he had just seen the player, since a hiding player
        // would not be sighted. The hold outlasts the one-second run, so following stays true and
        // hiding alone holds back the blow.
        r.Ai.seePlayer = true;
        r.Ai.timerSee = AIfollow.SightHold;
        r.Ai.playerHiding = true;
        r.Run(1.0);
        Assert.False(r.Ai.attacking);
        Assert.True(r.Ai.following);
    }

    [Theory]
    [InlineData(FollowerNames.OldDoorClosed, FollowerNames.OldDoorOpen)]
    [InlineData(FollowerNames.OldLeftDoorClosed, FollowerNames.OldLeftDoorOpen)]
    [InlineData(FollowerNames.WardrobeLeafV, FollowerNames.WardrobeLeafVOpen)]
    [InlineData(FollowerNames.WardrobeLeafH, FollowerNames.WardrobeLeafHOpen)]
    [InlineData(MorthaNames.DoorClosed, MorthaClips.HouseDoorOpen)]
    public void A_door_in_his_way_is_opened_after_he_has_stood_three_seconds_before_it(string tag, string clip)
    {
        var r = Rig.Build(Away);
        var (door, _) = r.F.Door(new Vector3(0f, 1.65f, 2.2f), tag, OpenClips);
        // Stops short of the three seconds: he already stands still with the door noted in
        // DoorBefore, but no clip has started. The next 0.15 seconds bring the total to 3.05.
        r.Run(2.9);
        Assert.DoesNotContain(OpenClips, door.IsPlaying);
        Assert.Equal(0f, r.Ai.navComponent!.Speed);
        Assert.NotNull(r.Ai.DoorBefore);
        r.Run(0.15);
        Assert.True(door.IsPlaying(clip), $"{clip} should play on a \"{tag}\" door");
        // Exactly one opening clip may play, so a door that started a second one would fail here.
        Assert.Single(OpenClips, door.IsPlaying);
    }

    [Theory]
    [InlineData("innerdoorLocked")]
    [InlineData("playerLockedDoor")]
    [InlineData("smalldoorClosed")]
    public void A_door_not_his_to_open_stays_shut(string tag)
    {
        var r = Rig.Build(Away);
        var (door, _) = r.F.Door(new Vector3(0f, 1.65f, 2.2f), tag, OpenClips);
        // Sixty steps of 0.1 make six seconds, twice the wait after which he opens a door of his
        // own. Looking after each step catches a clip that would have ended before the last check.
        for (int i = 0; i < 60; i++)
        {
            r.Run(0.1);
            Assert.DoesNotContain(OpenClips, door.IsPlaying);
        }
        Assert.Null(r.Ai.DoorBefore);
    }

    [Theory]
    // a house door only his slanting ray meets stands beside his way: he walks past it
    [InlineData(MorthaNames.DoorClosed, false)]
    // the wardrobe's leaves count on any of his rays: the pair meets in the middle, where the straight ray slips through
    [InlineData(FollowerNames.WardrobeLeafV, true)]
    public void A_door_off_to_the_side_is_opened_only_when_it_is_no_house_door(string tag, bool opened)
    {
        var r = Rig.Build(Away);
        r.Ai.Owner.AddComponent(new DoorwayGuard { agent = r.Ai.Owner.GetComponent<NavAgent>() });
        // The door stands 1.2 m to the side, off his straight line, so the tag decides whether a
        // slanting ray is enough.
        var (door, _) = r.F.Door(new Vector3(1.2f, 1.65f, 2.05f), tag, OpenClips);
        bool played = false;
        for (int i = 0; i < 40; i++)
        {
            r.Run(0.1);
            // Keeps a true result from any step, since the clip may be over before the four
            // seconds are up.
            played |= OpenClips.Any(door.IsPlaying);
        }
        Assert.Equal(opened, played);
    }

    [Fact]
    public void On_his_rounds_he_gives_up_a_waypoint_he_has_not_reached_in_forty_seconds()
    {
        // a bare floor with no ways on it: his legs never carry him anywhere
        var r = Rig.Build(Away);
        r.Run(39.8);
        // The upper bound shows that the clock has not passed its limit yet. After 0.4 seconds
        // more, 40.2 in all, it has restarted and reads about 0.2.
        Assert.InRange(r.Ai.stuckTimer, 39.5f, AIfollow.StuckAfter);
        r.Run(0.4);
        Assert.InRange(r.Ai.stuckTimer, 0f, 0.5f);
        // After giving up, the target must still match the drawn number. The same waypoint may
        // come up again, so no change of target is demanded.
        Assert.Equal(FollowerNames.Waypoint(FollowerWaypoints.IndexFor(r.Ai.number)), r.Ai.target!.Owner.Name);
    }

    [Fact]
    public void While_he_follows_the_player_the_stuck_clock_stands()
    {
        var r = Rig.Build(new Vector3(0f, 1.2f, 8f));
        // Runs past the forty-second limit with the player in plain view, so a clock that ran
        // during the chase would show up as a value other than zero.
        r.Run(45.0);
        Assert.True(r.Ai.following);
        Assert.Equal(0f, r.Ai.stuckTimer);
    }
}
