/*
 * Checks what EnemyAIMortha does at the moment of an attack, in a bare room instead of the house.
 * Each test builds a Room, which wires her to small components that record what she calls or sets,
 * then changes her flags, calls Start to switch her on and advances the scene with RunUntil.
 * RunUntil takes a time on the scene's clock, not a duration, so successive calls bracket the
 * moment at which something should happen. Flags that must hold from her first step are set before
 * Start.
 */
using System.Collections;
using System.Numerics;
using Hushwood.Game.Captors;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.DayCycle;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Scenes;
using Hushwood.Game.Caught;
using Anim = Hushwood.Platform.Animation.Animation;

namespace Hushwood.Game.Tests.Captors;

/// <summary>Her attacks in a small room: the plain catch, the strike, the hold-back while the baby bites, the bed.</summary>
public class MorthaAttackTests
{
    /// <summary>The game controller's side of a catch, recording what Mortha asked of it.</summary>
    sealed class Controller : Component, IHitOverlays, IEndSceneState, IUnderBedCatch
    {
        /// <summary>
        /// Counted by her own strike alone: playerRoderuHit leaves it untouched, so a blow credited
        /// to Roderu would not pass for hers.
        /// </summary>
        public int hits;
        public bool underBedStarted;
        public bool endSceneRunning { get; set; }
        public void playerHit() => hits++;
        public void playerRoderuHit() { }

        /// <summary>
        /// As an iterator, its body runs only when the returned routine is advanced. The flag
        /// therefore proves that the routine was really started, not merely that the method was
        /// called.
        /// </summary>
        public IEnumerator EndDayUnderBed()
        {
            underBedStarted = true;
            yield break;
        }
    }

    /// <summary>
    /// One type serves Roderu, the baby and the bed view. Each gets its own instance, so a mark set
    /// on Roderu does not show on the baby.
    /// </summary>
    sealed class Others : Component, IRoderuCatchMarks, IBabyCatchMarks, IBedView
    {
        public bool playerGetCaught { get; set; }
        public bool morthaGetPlayer { get; set; }
        public bool playerDead { get; set; }
        public bool lookAtMortha { get; set; }
    }

    /// <summary>
    /// Mortha stands at the origin and the player playerAt metres along +Z. The default of 3 is
    /// within her reach, while 6 is already outside it.
    /// </summary>
    sealed class Room
    {
        public readonly CaptorFixture F = new();
        public readonly EnemyAIMortha Ai;
        public readonly CatchRecorder? Catch;
        public readonly Controller Game;
        public readonly Others Roderu, Baby, BedView;
        public readonly Anim Clips;

        public Room(bool catchComponent = true, float playerAt = 3f)
        {
            Ai = F.Mortha(Vector3.Zero);
            var player = F.Scene.CreateObject("Player", new Vector3(0f, 1.2f, playerAt));
            player.Tag = "Player";
            if (catchComponent) Catch = player.AddComponent<CatchRecorder>();
            var camera = F.Scene.CreateObject("Main Camera", new Vector3(0f, 2.5f, playerAt), player);
            // Set again in world space, so that the camera ends up 2.5 m high above the player
            // whatever its parent's position adds.
            camera.Transform.Position = new Vector3(0f, 2.5f, playerAt);
            var eye = Ai.Owner.CreateChild("morthaEye");
            eye.Transform.LocalPosition = new Vector3(0f, 2.86f, 0.2f);
            Ai.morthaEye = eye.Transform;
            Game = F.Scene.CreateObject("GameController").AddComponent<Controller>();
            Ai.gameController = Game.Owner;
            // Roderu and the baby are left for her to find by their names
            Roderu = F.Scene.CreateObject("RoderuParent").AddComponent<Others>();
            Baby = F.Scene.CreateObject("PallidoraBaby").AddComponent<Others>();
            BedView = F.Scene.CreateObject("BedCam2").AddComponent<Others>();
            Ai.bedCam2 = BedView.Owner;
            var body = Ai.Owner.CreateChild("MorthaBody");
            // Every clip name gets a two-second clip whose two keys are both zero. The body stays
            // where it is, yet IsPlaying can still tell which clip she chose.
            Clips = body.AddComponent<Anim>().WithClips(MorthaClips.All.Select(n => new ClipBuilder(n, 2f).Move("", (0f, Vector3.Zero), (2f, Vector3.Zero)).Build()).ToArray());
            Ai.animationHolder = body;
            Ai.allBedButtons = F.Scene.CreateObject("AllBedButtons");
        }

        /// <summary>
        /// Sight is set by hand, so the attack tests do not depend on her eyes finding the player.
        /// Call it last, once the references and flags are in place.
        /// </summary>
        public void Start(bool seeing = true)
        {
            Ai.Enabled = true;
            Ai.seePlayer = seeing;
        }
    }

    /// <summary>
    /// The plain catch marks only playerGetCaught on Roderu. His morthaGetPlayer and the hit count
    /// belong to the strike and must stay untouched here.
    /// </summary>
    [Fact]
    public void Within_reach_of_a_player_she_sees_she_asks_for_the_catch_and_marks_it_on_Roderu()
    {
        var r = new Room();
        r.Start();
        r.F.RunUntil(0.1);
        Assert.True(r.Catch!.morthaTakePlayer);
        Assert.True(r.Catch.startFOV);
        Assert.True(r.Ai.playerGetCaught);
        Assert.True(r.Ai.attackingPlayer);
        Assert.True(r.Roderu.playerGetCaught);
        Assert.False(r.Roderu.morthaGetPlayer);
        Assert.Equal(0, r.Game.hits);
    }

    [Fact]
    public void Out_of_reach_she_does_not_catch()
    {
        var r = new Room(playerAt: 6f);
        r.Start();
        r.F.RunUntil(0.1);
        Assert.False(r.Catch!.morthaTakePlayer);
        Assert.False(r.Ai.playerGetCaught);
    }

    /// <summary>
    /// Catch is null in this room, so only her own flag and Roderu's mark can show that the catch
    /// began.
    /// </summary>
    [Fact]
    public void Without_a_catch_component_in_the_house_the_catch_still_begins_on_her_side()
    {
        var r = new Room(catchComponent: false);
        r.Start();
        r.F.RunUntil(0.1);
        Assert.True(r.Ai.playerGetCaught);
        Assert.True(r.Roderu.playerGetCaught);
    }

    [Fact]
    public void The_strike_hits_after_a_swing_then_sends_her_away()
    {
        var r = new Room();
        // This flag turns the catch into a strike: with the same room and distance, the plain
        // catch plays no part in the hit count.
        r.Ai.playerCaughtLastTime = true;
        r.Start();
        r.F.RunUntil(0.1);
        Assert.True(r.Clips.IsPlaying(MorthaClips.Hit));
        Assert.True(r.Catch!.morthaTakePlayer);
        Assert.True(r.Baby.playerDead);
        Assert.True(r.Roderu.morthaGetPlayer);
        // The swing and the marks come at once, but the blow must land between 0.75 and 1.1
        // seconds. A hit at the start of the swing would fail the first check.
        r.F.RunUntil(0.75);
        Assert.Equal(0, r.Game.hits);
        r.F.RunUntil(1.1);
        Assert.Equal(1, r.Game.hits);
        Assert.InRange(r.Ai.number, 1f, 18f);
        Assert.False(r.Ai.morthaIsFollow);
    }

    [Fact]
    public void While_the_baby_bites_she_holds_back_and_tries_again()
    {
        var r = new Room();
        r.Ai.babyBitePlayer = true;
        r.Start();
        r.F.RunUntil(0.5);
        Assert.True(r.Ai.dontHitPlayer);
        Assert.False(r.Ai.playerGetCaught);
        // Nothing else is reset: clearing the bite alone must let the held-back catch through
        // within a tenth of a second.
        r.Ai.babyBitePlayer = false;
        r.F.RunUntil(0.6);
        Assert.True(r.Ai.playerGetCaught);
        Assert.False(r.Ai.dontHitPlayer);
    }

    [Fact]
    public void Three_seconds_at_the_bed_he_hides_under_start_the_catch_under_the_bed()
    {
        // Eight metres is out of her reach, so the catch can only come from the bed spot, which
        // lies 1.5 m from her.
        var r = new Room(playerAt: 8f);
        var spot = r.F.Scene.CreateObject("bedtargetTemp2", new Vector3(0f, 0f, 1.5f));
        r.Ai.bedtargetTemp2 = spot.Transform;
        r.Ai.playerHidingUnderBed = true;
        r.Ai.hidingUnderBed2 = true;
        // she saw him crawl under: the hunt turns to the bed
        r.Start();
        r.F.RunUntil(0.1);
        Assert.Same(spot.Transform, r.Ai.target);
        Assert.False(r.Ai.seePlayer);
        // The checks at 2.9 and 3.3 seconds bracket the three-second wait, which runs from about
        // the start of the scene.
        r.F.RunUntil(2.9);
        Assert.False(r.Ai.morthaLookUnderBed);
        Assert.False(r.Game.underBedStarted);
        r.F.RunUntil(3.3);
        Assert.True(r.Ai.morthaLookUnderBed);
        Assert.True(r.Ai.playerGetCaught);
        Assert.True(r.Game.underBedStarted);
        Assert.True(r.BedView.lookAtMortha);
        Assert.True(r.Roderu.morthaGetPlayer);
        Assert.False(r.Ai.allBedButtons!.ActiveSelf);
        Assert.True(r.Clips.IsPlaying(MorthaClips.LookBed));
    }

    /// <summary>
    /// Difficulty picks the message and the kind of hit picks the body. With foundByName true her
    /// field is left unset, so she has to find the message in the scene by its name.
    /// </summary>
    [Theory]
    [InlineData(0, false, "morthaGoneNormalText1", "MorthaRagdoll(Clone)", false)]
    [InlineData(1, true, "morthaGoneEasyShotText", "MorthaRagdollShoot(Clone)", true)]
    [InlineData(5, false, "morthaGoneExtremeText1", "MorthaRagdoll(Clone)", true)]
    public void Knocked_out_she_leaves_a_limp_body_and_the_difficultys_message(int difficulty, bool shot, string text, string body, bool foundByName)
    {
        var r = new Room(playerAt: 10f);
        r.F.Engine.Settings.SetInt(Game.Settings.SettingsKeys.DiffData, difficulty);
        r.Ai.morthaRagdoll = MorthaTemplates.Ragdoll(shot: false);
        r.Ai.morthaForceRagdoll = MorthaTemplates.Ragdoll(shot: true);
        r.Ai.morthaDisaper = r.Clips.Owner;
        var message = r.F.Scene.CreateObject(text).AddComponent<GoneMessage>();
        // The message object's name doubles as the name of a public field on EnemyAIMortha.
        // Renaming that field makes GetField return null and the test throw.
        if (!foundByName) typeof(EnemyAIMortha).GetField(text)!.SetValue(r.Ai, message.Owner);
        r.Start(seeing: false);
        if (shot) r.Ai.hitByGun = true; else r.Ai.hitByIronLady = true;
        r.F.RunUntil(0.2);
        Assert.True(r.Ai.ragdollSpawn);
        Assert.NotNull(r.F.Scene.Find(body));
        Assert.False(r.Ai.morthaDisaper.ActiveSelf);
        Assert.True(message.textOnOff);
    }

    /// <summary>
    /// ragdollSpawn is set and her tag is taken off even though no body appears, so that flag alone
    /// does not prove that a limp body exists.
    /// </summary>
    [Fact]
    public void While_a_staged_game_over_runs_an_arrow_leaves_no_body()
    {
        var r = new Room(playerAt: 10f);
        r.Game.endSceneRunning = true;
        r.Ai.morthaRagdoll = MorthaTemplates.Ragdoll(shot: false);
        r.Start(seeing: false);
        r.Ai.hitByArrow = true;
        r.F.RunUntil(3.5);
        Assert.True(r.Ai.ragdollSpawn);
        Assert.Equal(Platform.Scenes.SceneObject.Untagged, r.Ai.Owner.Tag);
        Assert.Null(r.F.Scene.Find("MorthaRagdoll(Clone)"));
    }

    /// <summary>
    /// Lets the test read whether she switched the message on, without any real text on screen.
    /// </summary>
    sealed class GoneMessage : Component, IGoneText
    {
        public bool textOnOff { get; set; }
    }
}
