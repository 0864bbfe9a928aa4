/*
 * Steps the real house scene through its later mornings and checks what a call to newDay has
 * changed at chosen moments. Most tests start from AfterTheFirstDay, set daysCounter to one less
 * than the day they want, call newDay and then run game time to a point worked out from
 * StandsAfter. Fake components take the place of the captors, the eye and the game-over sequences;
 * they start with values the wake-up has to change, or record what was started. The scene, its
 * settings store and its clock are shared through the Morning object, so the order of the steps
 * within a test matters.
 */
using System.Collections;
using Hushwood.Game.DayCycle;
using Hushwood.Game.Settings;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Services;
using Hushwood.Platform.Timing;
using Hushwood.Game.Caught;

namespace Hushwood.Game.Tests.DayCycle;

/// <summary>The later mornings: each day's caption and bed clip, the flags of the walk, the teddy, the interstitials, the captors and the end.</summary>
public class WakeUpTests
{
    /// <summary>From the call to the player standing: caption in at speed 3, hold, caption out, the climb.</summary>
    const float StandsAfter = 1f / 3f + 2f + 1f + startNewDay.ClimbOutSeconds;

    /// <summary>A captor's AI as the day start sees it, with its day's flags dirty and switched off.</summary>
    sealed class FakeCaptor : Component, ICaptorWakeUp
    {
        /// <summary>
        /// The starting values differ from those expected after a wake-up (20, 0 and three times
        /// false), so a field that the reset misses shows up.
        /// </summary>
        public float timer { get; set; } = 3f;
        public float timerBed { get; set; } = 2.5f;
        public bool playerNearMortha { get; set; } = true;
        public bool babyIsShot { get; set; } = true;
        public bool playerHiding { get; set; } = true;
    }

    sealed class FakeEye : Component, ICaptorSight
    {
        public float seeRange { get; set; } = 12f;
    }

    sealed class FakeEndings : Component, IGameOverSequences
    {
        public readonly List<string> Started = new();
        IEnumerator Run(string name)
        {
            // An iterator's body runs only when it is first advanced, so a name in the list proves
            // that the sequence was really started and not merely created.
            Started.Add(name);
            yield return Wait.Seconds(1f);
        }
        public IEnumerator gameOverNoMortha() => Run(nameof(gameOverNoMortha));
        public IEnumerator startEndScene() => Run(nameof(startEndScene));
        public IEnumerator startEndScene2() => Run(nameof(startEndScene2));
        public IEnumerator startEndScene3() => Run(nameof(startEndScene3));
        public IEnumerator startEndScene4() => Run(nameof(startEndScene4));
    }

    /// <summary>
    /// The settings go into the store before the scene loads. The first morning is then played out
    /// and the house put back to its end-of-day state, because that is where newDay takes over.
    /// </summary>
    static Morning AfterTheFirstDay(params (string key, int value)[] settings)
    {
        var m = Morning.With(settings);
        m.PlayFirstDay();
        m.PutToBed();
        return m;
    }

    [Theory]
    [InlineData(2, startNewDay.BedClipSlow, false, false, true)]
    [InlineData(3, startNewDay.BedClipLookRound, false, true, false)]
    [InlineData(4, startNewDay.BedClipSlow, true, false, true)]
    [InlineData(5, startNewDay.BedClip, false, true, true)]
    public void Each_morning_plays_its_caption_and_bed_clip_and_gives_back_the_controls(int day, string clip, bool blood, bool unpauses, bool day2Flag)
    {
        var m = AfterTheFirstDay();
        var d = m.Day;
        var (caption, captionObject) = day switch { 2 => (d.day2, d.day2Text), 3 => (d.day3, d.day3Text), 4 => (d.day4, d.day4Text), _ => (d.day5LastDay, d.day5LastDayText) };
        var listener = m.Engine.GetSystem<AudioSystem>()!.Listener;
        // Paused by hand so that the mornings which unpause the sound, days 3 and 5, can be told
        // from those which leave it alone.
        listener.Paused = true;
        // Sets the second day's walk beforehand: day 3 must turn both flags over, while days 4 and
        // 5 must still show true and false at the end.
        m.Player.Controller.day2 = m.Player.Footsteps.day2 = true;
        m.Player.Controller.day3 = m.Player.Footsteps.day3 = false;
        // newDay raises the counter itself, so it starts one short: 2 here gives the third
        // morning.
        d.daysCounter = day - 1;
        double start = m.Now;

        d.newDay();

        Assert.Equal(day, d.daysCounter);
        // The caption takes a third of a second to fade in and holds for two, so 1.33 seconds
        // after the call falls in the middle of the hold.
        m.RunTo(start + 1f / 3f + 1f);
        // a fade stops at its last step short of the end: at speed 3 and 60 frames a second that is 0.95
        Assert.InRange(caption!.Alpha, 0.94f, 0.96f);
        // Two seconds into the climb: the caption is gone, the bed clip still plays and the black
        // is lifting, but the player has not yet replaced the figure in bed.
        m.RunTo(start + 1f / 3f + 2f + 1f + 2f);
        Assert.False(captionObject!.ActiveSelf);
        Assert.True(d.animationHolder!.GetComponent<Animation>()!.IsPlaying(clip));
        Assert.False(d.allBedButtons!.ActiveSelf);
        Assert.True(d.blackScreenTexture!.Alpha < 1f);
        Assert.Equal(blood, d.bloodscreenDay4!.ActiveInHierarchy);
        Assert.Equal(blood, d.bloodOnBed!.ActiveInHierarchy);
        Assert.False(d.Player!.ActiveSelf);

        // The wake-up goes on for about a second after the player stands, so the controls and
        // flags are checked only after that, with a margin for frame rounding.
        m.RunTo(start + StandsAfter + 1f + Morning.Margin);
        Assert.True(d.Player.ActiveInHierarchy);
        Assert.False(d.playerInBed!.ActiveSelf);
        Assert.All(new[] { d.joystick, d.crouchButton, d.optionButton, d.allBedButtons, d.mittPrick }, o => Assert.True(o!.ActiveInHierarchy));
        Assert.Equal(startNewDay.JoystickAlpha, d.joystickTexture!.Alpha);
        // day 2 sets the second day's walk, day 3 the third's; days 4 and 5 leave the walk as it was
        bool day3Flag = day == 3;
        Assert.Equal((day2Flag, day3Flag), (m.Player.Controller.day2, m.Player.Controller.day3));
        Assert.Equal((day2Flag, day3Flag), (m.Player.Footsteps.day2, m.Player.Footsteps.day3));
        Assert.Equal(!unpauses, listener.Paused);
    }

    [Fact]
    public void From_the_fourth_morning_on_the_blood_stays()
    {
        var m = AfterTheFirstDay();
        // Starting from 3, the two calls play the fourth and then the fifth morning; the blood
        // switched on by the first must outlast the second.
        m.Day.daysCounter = 3;
        m.Day.newDay();
        m.RunFor(StandsAfter + 2f);
        m.PutToBed();

        m.Day.newDay();
        m.RunFor(StandsAfter + 2f);

        Assert.Equal(5f, m.Day.daysCounter);
        Assert.True(m.Day.bloodscreenDay4!.ActiveInHierarchy);
        Assert.True(m.Day.bloodOnBed!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_moved_teddy_is_put_back_unless_it_lies_in_the_cradle(bool inCradle, bool putBack)
    {
        var m = AfterTheFirstDay();
        var teddy = m.Scene.Find(startNewDay.TeddyName)!;
        // the player carried it off: it lies elsewhere as a copy
        teddy.Name = startNewDay.TeddyCopyName;
        teddy.Transform.Position += new System.Numerics.Vector3(3f, 0f, 0f);
        // This flag is what tells the day start that the teddy lies in the cradle and must be left
        // alone.
        m.Day.pallidoraAppeard = inCradle;

        m.Day.newDay();
        // About 2.93 seconds in, halfway through the caption's fade-out, the teddy must already be
        // back.
        m.RunFor(1f / 3f + 2f + 0.5f + Morning.Margin);

        var named = m.Scene.Find(startNewDay.TeddyName);
        Assert.Equal(putBack, named != null);
        // Putting back replaces the object: the carried copy is gone and another stands under the
        // first name at TeddyPos. In the cradle the copy survives and nothing takes the first
        // name.
        Assert.Equal(!putBack, teddy.Exists());
        if (putBack)
        {
            Assert.Null(m.Scene.Find(startNewDay.TeddyCopyName));
            Assert.True(System.Numerics.Vector3.Distance(m.Day.TeddyPos!.Position, named!.Transform.Position) < 1e-3f);
        }
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(3, false)]
    [InlineData(5, true)]
    public void On_days_three_and_five_a_ready_interstitial_shows_and_the_morning_follows_a_second_later_once(int day, bool ready)
    {
        var m = AfterTheFirstDay();
        var ads = AdvertisingStandIn.Of(m.Engine)!;
        ads.Initialize("0a1b2c3d");
        ads.Enabled = ready;
        if (ready)
        {
            ads.LoadInterstitial();
            ads.Advance(ads.LoadSeconds);
            Assert.True(ads.IsInterstitialReady);
        }
        // Switched on so that the difference shows: the morning turns the buttons off, except
        // after day 3's interstitial.
        m.Day.allBedButtons!.SetActive(true);
        m.Day.daysCounter = day - 1;
        var caption = day == 3 ? m.Day.day3! : m.Day.day5LastDay!;
        double start = m.Now;

        m.Day.newDay();

        Assert.Equal(ready, ads.IsShowing);
        // the card holds the game until it is closed: the player closes it at once
        if (ready) ads.Close();
        float delay = ready ? 1f : 0f;
        m.RunTo(start + delay - 0.05f);
        if (ready) Assert.Equal(0f, caption.Alpha);
        // With an interstitial on day 3 this is 1 + 1/3 + 2 + 1 + 1, about 5.33 seconds after the
        // call; day 5 gets half a second more.
        m.RunTo(start + delay + 1f / 3f + 2f + 1f + (day == 5 ? 0.5f : 0f) + 1f);
        // the hide buttons stay as they were only after day 3's interstitial
        Assert.Equal(ready && day == 3, m.Day.allBedButtons.ActiveSelf);
        m.RunTo(start + delay + StandsAfter + 1f + (day == 5 ? 0.5f : 0f) + Morning.Margin);
        Assert.True(m.Day.Player!.ActiveInHierarchy);
        // The card held the game while it was open, so time must be running at full speed again.
        Assert.Equal(1f, m.Engine.Time.TimeScale);
        // played once: nothing fades the caption again
        m.RunFor(5f);
        Assert.InRange(caption.Alpha, 0f, 0.02f);
        Assert.Equal(day, m.Day.daysCounter);
    }

    [Fact]
    public void The_first_morning_and_each_wake_up_let_the_captors_loose_with_their_day_cleared()
    {
        // The fakes are made after the scene has loaded and wired into the day's fields by hand,
        // before the first morning reaches the point where it starts the captors.
        var m = Morning.With();
        var mortha = m.Scene.CreateObject("MorthaParent").AddComponent<FakeCaptor>();
        var roderu = m.Scene.CreateObject("RoderuParent").AddComponent<FakeCaptor>();
        var eye = m.Scene.CreateObject("MorthaEye").AddComponent<FakeEye>();
        var eyeColour = m.Scene.CreateObject("MorthaEyeColor").AddComponent<MeshRenderer>();
        eyeColour.Material = new Material("Eyes", new Rgba(1f, 0f, 0f));
        mortha.Enabled = roderu.Enabled = false;
        (m.Day.Mortha, m.Day.Roderu, m.Day.MorthaEye, m.Day.MorthaEyeColor) = (mortha.Owner, roderu.Owner, eye.Owner, eyeColour.Owner);

        // Still off a tenth of a second before the end and on a tenth after it, which pins the
        // start of the captors to that moment.
        m.RunTo(m.FirstDayStandsAt + 1f - Morning.Margin);
        Assert.False(mortha.Enabled);
        m.PlayFirstDay();
        Assert.True(mortha.Enabled && roderu.Enabled);
        Assert.Equal((20f, 20f), (mortha.timer, roderu.timer));
        Assert.True(mortha.playerNearMortha); // the first morning only starts them

        mortha.Enabled = roderu.Enabled = false;
        m.PutToBed();
        m.Day.newDay();
        m.RunFor(StandsAfter + 1f + Morning.Margin);

        foreach (var c in new[] { mortha, roderu })
        {
            Assert.True(c.Enabled);
            Assert.Equal((20f, 0f, false, false, false), (c.timer, c.timerBed, c.playerNearMortha, c.babyIsShot, c.playerHiding));
        }
        Assert.Equal(startNewDay.MorthaDaySeeRange, eye.seeRange);
        Assert.Equal(startNewDay.MorthaEyeNormal, eyeColour.Material!.Color);
    }

    /// <summary>
    /// Difficulties 0 to 3 play the scene of the stored stage and move the stage on, with 3
    /// wrapping to 0. Difficulty 4 plays gameOverNoMortha and keeps the stage; stage 7 matches no
    /// scene, so nothing plays and it stays 7.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "startEndScene", 1)]
    [InlineData(2, 1, "startEndScene2", 2)]
    [InlineData(1, 2, "startEndScene3", 3)]
    [InlineData(3, 3, "startEndScene4", 0)]
    [InlineData(4, 2, "gameOverNoMortha", 2)]
    [InlineData(0, 7, null, 7)]
    public void The_sixth_call_plays_a_game_over_in_turn_and_no_morning(int difficulty, int stage, string? ending, int nextStage)
    {
        var m = AfterTheFirstDay((SettingsKeys.DiffData, difficulty), (SettingsKeys.DiffGOsceneData, stage));
        var endings = m.Scene.CreateObject("GameOverStages").AddComponent<FakeEndings>();
        m.Day.gameController = endings.Owner;
        m.Day.daysCounter = 5;

        m.Day.newDay();
        // Longer than a whole morning takes, so a player still inactive behind full black shows
        // that no wake-up ran.
        m.RunFor(StandsAfter + 2f);

        Assert.Equal(ending == null ? Array.Empty<string>() : new[] { ending }, endings.Started);
        Assert.Equal(nextStage, m.Store.GetInt(SettingsKeys.DiffGOsceneData));
        Assert.False(m.Day.Player!.ActiveSelf);
        Assert.True(m.Day.blackScreenTexture!.Alpha == 1f);
        Assert.Equal(6f, m.Day.daysCounter);
    }
}
