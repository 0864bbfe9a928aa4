using System.Numerics;
using Hushwood.Game.Captors.Baby;
using Hushwood.Game.Captors.Roderu;
using Hushwood.Game.Caught;
using Hushwood.Game.Settings;
using Hushwood.Game.Tests.Caught;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Anim = Hushwood.Platform.Animation.Animation;

namespace Hushwood.Game.Tests.Captors;

/// <summary>The baby's mind on its own, with the captors' minds beside it and nothing of the house.</summary>
public class BabyMindTests
{
    sealed class Stage
    {
        public readonly CaptorFixture F = new();
        public readonly EnemyAIBaby Baby;
        public readonly Hushwood.Game.Captors.Mortha.EnemyAIMortha Mortha;
        public readonly EnemyAIRoderu Roderu;
        public readonly Anim Clips;

        public Stage()
        {
            var s = F.Scene;
            // The captors stand 40 m off on either side and the player 30 m off, so nobody is near
            // the baby when a hit is tested.
            Mortha = F.Mortha(new Vector3(40f, 0f, 0f));
            var roderu = s.CreateObject(Names.RoderuNames.Parent, new Vector3(-40f, 0f, 0f));
            Roderu = roderu.AddComponent(new EnemyAIRoderu { Enabled = false });
            var player = s.CreateObject(Names.HouseNames.Player, new Vector3(0f, 0f, 30f));
            var root = s.CreateObject(Names.BabyNames.Root, Vector3.Zero);
            root.Tag = Names.BabyNames.Tag;
            var body = root.CreateChild("Body");
            // The clips sit on the child that also goes in as animationHolder, so a test asks the
            // same component the mind plays its death on.
            Clips = body.AddComponent<Anim>().WithClips(BabyClipSet.All());
            // The spots lie 2 m apart along x, except that the bed and the middle share the point
            // at x = 0.
            SceneObject Spot(string name, float x) => s.CreateObject(name, new Vector3(x, 0f, 2f));
            // A sound starts switched off, so finding it active later shows that the mind turned
            // it on.
            SceneObject Sound(string name)
            {
                var o = root.CreateChild(name);
                o.AddComponent<AudioSource>();
                o.SetActive(false);
                return o;
            }
            SceneObject Solid(string name)
            {
                var o = root.CreateChild(name);
                o.AddComponent(new SphereCollider { Radius = 0.4f });
                return o;
            }
            Baby = root.AddComponent(new EnemyAIBaby
            {
                navComponent = root.AddComponent(new NavAgent()),
                animationHolder = body,
                Mortha = Mortha.Owner, Roderu = roderu,
                player = player.Transform, mortha = Mortha.Owner.Transform, roderu = roderu.Transform,
                bedPoint = Spot("bed", 0f).Transform, bellPoint = Spot("bell", 2f).Transform, outHousePoint = Spot("outhouse", 4f).Transform,
                outsideBurPoint = Spot("outside", 6f).Transform, platePoint = Spot("plate", 8f).Transform, distancePoint = Spot("middle", 0f).Transform,
                Collider1 = Solid("c1"), Collider2 = Solid("c2"),
                breathSound = Sound("breath"), DieSound = Sound("die"), pallidoraHead = Sound("head"),
            });
            // The mind has to run before a test looks at it: the breath starts inactive, and the
            // hit test expects it active straight after construction.
            Steps();
        }

        /// <summary>A few frames: enough for physics steps, on which its mind runs.</summary>
        public void Steps()
        {
            for (int i = 0; i < 3; i++) F.Engine.Frame(CaptorFixture.Frame);
        }
    }

    /// <summary>
    /// The two rows differ only in the flag raised and the death clip expected; speed, sounds,
    /// colliders and the captors' rage must come out alike.
    /// </summary>
    [Theory]
    [InlineData(true, BabyClips.DeadElectric)]
    [InlineData(false, BabyClips.DeadShot)]
    public void A_hit_kills_it_with_its_death_and_enrages_both_captors(bool arrow, string death)
    {
        var t = new Stage();
        Assert.False(t.Baby.babyDead);
        Assert.True(t.Baby.breathSound!.ActiveSelf);
        var hits = (IBabyCatchState)t.Baby;
        if (arrow) hits.hitByArrow = true; else hits.hitByGun = true;
        t.Steps();

        Assert.True(t.Baby.babyDead);
        Assert.True(t.Clips.IsPlaying(death));
        Assert.Equal(0f, t.Baby.navComponent!.Speed);
        Assert.True(t.Baby.DieSound!.ActiveSelf);
        Assert.False(t.Baby.breathSound!.ActiveSelf);
        Assert.False(t.Baby.Collider1!.GetComponent<Collider>()!.Enabled);
        Assert.False(t.Baby.Collider2!.GetComponent<Collider>()!.Enabled);
        // Both captors' minds are switched off here, so these marks have to come from the baby's
        // side.
        Assert.True(t.Mortha.babyIsShot);
        Assert.True(t.Roderu.babyIsShot);

        // the night clears the hit: the next step it breathes and walks again
        hits.hitByArrow = hits.hitByGun = hits.babyDead = false;
        // Death left the agent's speed at 0 and no night runs in this scene, so the test gives the
        // speed back itself.
        t.Baby.navComponent.Speed = EnemyAIBaby.WalkSpeed;
        t.Steps();
        Assert.True(t.Baby.breathSound!.ActiveSelf);
        Assert.True(t.Baby.Collider1!.GetComponent<Collider>()!.Enabled);
    }

    /// <summary>
    /// Neighbouring numbers can part: after Outside, 6 leads to the outhouse and 7 to the bed.
    /// Sleeping is the stay with three outcomes here, the others show two.
    /// </summary>
    [Theory]
    // the stay that ends, the last drawn number, the spot it goes to next
    [InlineData(BabyStay.Sleeping, 0f, BabySpot.Bell)]
    [InlineData(BabyStay.Sleeping, 3f, BabySpot.OutHouse)]
    [InlineData(BabyStay.Sleeping, 9f, BabySpot.Outside)]
    [InlineData(BabyStay.RingingBell, 1f, BabySpot.Bed)]
    [InlineData(BabyStay.RingingBell, 5f, BabySpot.OutHouse)]
    [InlineData(BabyStay.OutHouse, 2f, BabySpot.Bed)]
    [InlineData(BabyStay.OutHouse, 4f, BabySpot.Outside)]
    [InlineData(BabyStay.Outside, 7f, BabySpot.Bed)]
    [InlineData(BabyStay.Outside, 6f, BabySpot.OutHouse)]
    [InlineData(BabyStay.EatingOrWandering, 1f, BabySpot.Bell)]
    [InlineData(BabyStay.EatingOrWandering, 8f, BabySpot.Bed)]
    public void When_a_stay_ends_the_drawn_number_chooses_the_next_spot(BabyStay ending, float number, BabySpot next) =>
        Assert.Equal(next, BabyChoices.Next(ending, number));

    sealed class Watch
    {
        public readonly CaptorFixture F = new();
        public readonly CaptorStandIn Mortha, Roderu;
        public readonly fadeUpDownTeddyMusic Fader;

        public Watch(int mode, int difficulty = 0)
        {
            // The settings go in before any component exists, so they hold from the first frame
            // on.
            F.Engine.Settings.SetInt(SettingsKeys.MorthaRoderuBoth, mode);
            F.Engine.Settings.SetInt(SettingsKeys.DiffData, difficulty);
            Mortha = F.Scene.CreateObject("MorthaParent").AddComponent<CaptorStandIn>();
            Roderu = F.Scene.CreateObject("RoderuParent").AddComponent<CaptorStandIn>();
            var holder = F.Scene.CreateObject(Names.BabyNames.HeartbeatHolder);
            // The source starts silent, so any volume it gains comes from the fader.
            holder.AddComponent(new AudioSource { Loop = true, Volume = 0f });
            Fader = holder.AddComponent<fadeUpDownTeddyMusic>();
            F.Scene.CreateObject("GameController").AddComponent(new babyIsShot { mortha = Mortha.Owner, roderu = Roderu.Owner, heartbeatHolder = holder });
            // One frame passes with no rage, so the components are running before a test raises a
            // flag.
            F.Engine.Frame(CaptorFixture.Frame);
        }

        /// <summary>
        /// RunUntil takes a time counted from the scene's load, so the current time is added to
        /// make this a duration.
        /// </summary>
        public void Run(float seconds) => F.RunUntil(F.Engine.Time.Time + seconds);
    }

    /// <summary>
    /// In mode 0 either captor still standing keeps the heartbeat and both rages going; only with
    /// both knocked out do all stop. In mode 1 Mortha alone decides and in mode 2 Roderu alone, and
    /// the other's flag stays as it was set. Difficulty 4 keeps the heartbeat silent but leaves the
    /// rages alone.
    /// </summary>
    [Theory]
    // mode, difficulty, Mortha knocked out, Roderu knocked out, whether the heartbeat plays, whether each still rages
    [InlineData(0, 0, false, false, true, true, true)]
    [InlineData(0, 0, true, false, true, true, true)]
    [InlineData(0, 0, true, true, false, false, false)]
    [InlineData(1, 0, true, false, false, false, true)]
    [InlineData(2, 0, false, true, false, true, false)]
    [InlineData(0, 4, false, false, false, true, true)]
    public void While_a_captor_rages_for_the_shot_baby_the_heartbeat_plays(int mode, int difficulty, bool morthaOut, bool roderuOut, bool beats, bool morthaRages, bool roderuRages)
    {
        var w = new Watch(mode, difficulty);
        w.Mortha.babyIsShot = w.Roderu.babyIsShot = true;
        w.Mortha.ragdollSpawn = morthaOut;
        w.Roderu.ragdollSpawn = roderuOut;
        w.Run(4f);
        Assert.Equal(beats, w.Fader.startFade);
        Assert.Equal(beats, w.Fader.musicOn);
        Assert.Equal(morthaRages, w.Mortha.babyIsShot);
        Assert.Equal(roderuRages, w.Roderu.babyIsShot);
    }

    [Fact]
    public void The_heartbeat_fades_four_seconds_after_the_rage_ends()
    {
        var w = new Watch(0);
        // One raging captor is enough in mode 0; Roderu's flag is never raised here.
        w.Mortha.babyIsShot = true;
        w.Run(4f);
        Assert.True(w.Fader.musicOn);
        w.Mortha.babyIsShot = false;
        // The checks straddle the four seconds: 3.5 s after the rage ends the heartbeat still
        // holds, and at 4.5 s it has been let go.
        w.Run(3.5f);
        Assert.True(w.Fader.startFade);
        w.Run(1f);
        Assert.False(w.Fader.startFade);
        w.Run(8f);
        // Eight more seconds must bring the volume to exactly 0, not just near it.
        Assert.Equal(0f, w.Fader.GetComponent<AudioSource>()!.Volume);
    }
}
