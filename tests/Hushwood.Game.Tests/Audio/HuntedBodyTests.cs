/*
 * Checks how the volume of two looping sources follows the hunt flag of the captors a HuntedBody
 * lists. Room builds a bare scene with one fake captor; a test then flips that captor's flag or
 * switch and steps time with Run before it reads the sources. Durations and limits are taken from
 * the body's own rise, fall and volume fields, so retuning those does not break the expectations.
 * The last test looks at the wiring in the full house instead.
 */
using Hushwood.Game.Audio;
using Hushwood.Game.Caught;
using Hushwood.Game.Content.Sounds;
using Hushwood.Game.Tests.Captors;
using Hushwood.Platform;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Tests.Audio;

/// <summary>Stands in for a captor: only its switch and its flags.</summary>
sealed class FakeCaptor : Component, ICaptorCatchState
{
    public bool playerHidingUnderBed { get; set; }
    public bool hidingUnderBed1 { get; set; }
    public bool hidingUnderBed2 { get; set; }
    public bool hidingUnderBed3 { get; set; }
    public bool hidingUnderBed4 { get; set; }
    public bool dontHitPlayer { get; set; }
    public bool playerGetCaught { get; set; }
    public bool attackingPlayer { get; set; }
    /// <summary>
    /// The tests on the bare room drive the body through this flag and the component's Enabled; the
    /// other members satisfy the interface and keep their defaults.
    /// </summary>
    public bool huntPlayer { get; set; }
    public bool playerInHole { get; set; }
    public bool MorthaGonnaSmack { get; set; }
    public bool monsterGetPlayer { get; set; }
    public bool hitByArrow { get; set; }
    public bool hitByIronLady { get; set; }
    public bool morthaHearObject { get; set; }
    public bool waypointStop { get; set; }
    public bool seePlayerTimer { get; set; }
    public bool resetSafeTimer { get; set; }
    public bool MorthaMoving { get; set; }
    public bool babyIsShot { get; set; }
    public bool ragdollSpawn { get; set; }
    public float timer { get; set; }
}

/// <summary>The player's heart and breath: silent until he is hunted, swelling while he is, dying away after.</summary>
public class HuntedBodyTests
{
    const float Frame = 1 / 60f;

    static (Engine engine, HuntedBody body, FakeCaptor captor) Room()
    {
        // Both are assigned by the scene builder below, which has run by the time LoadNow returns.
        HuntedBody body = null!;
        FakeCaptor captor = null!;
        var engine = new Engine { CatchComponentErrors = false };
        engine.Scenes.Register("Room", s =>
        {
            // 4800 samples at 48000 a second last 0.1 s, so the sources must loop for IsPlaying to
            // stay true over a whole swell.
            var clip = new AudioClip("loop", new float[4800], 48000);
            captor = s.CreateObject("Captor").AddComponent<FakeCaptor>();
            var o = s.CreateObject("Body");
            body = o.AddComponent<HuntedBody>();
            foreach (var name in new[] { "Heart", "Breath" })
            {
                var source = s.CreateObject(name, o).AddComponent<AudioSource>();
                source.Clip = clip;
                source.Loop = true;
                if (name == "Heart") body.heart = source; else body.breath = source;
            }
            body.captors.Add(captor);
        });
        engine.Scenes.LoadNow("Room");
        return (engine, body, captor);
    }

    static void Run(Engine e, float seconds)
    {
        // Rounded, not truncated: a quotient that lands just under a whole number would otherwise
        // lose a frame.
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++) e.Frame(Frame);
    }

    [Fact]
    public void Heart_and_breath_swell_while_a_captor_hunts_and_fall_silent_after()
    {
        var (engine, body, captor) = Room();
        Run(engine, 1f);
        Assert.False(body.heart!.IsPlaying || body.breath!.IsPlaying);

        captor.huntPlayer = true;
        // Halfway through the rise the volume should be near half; the 0.3 to 0.7 band leaves room
        // for frame steps and the shape of the curve.
        Run(engine, body.rise / 2f);
        Assert.True(body.heart.IsPlaying && body.breath!.IsPlaying);
        Assert.InRange(body.heart.Volume, body.heartVolume * 0.3f, body.heartVolume * 0.7f);
        // One and a half rises in all, so the swell is surely over and must have stopped at its
        // limit.
        Run(engine, body.rise);
        Assert.Equal(body.heartVolume, body.heart.Volume, 3);
        Assert.Equal(body.breathVolume, body.breath.Volume, 3);

        // the hunt is over: it dies away slowly, then stops
        captor.huntPlayer = false;
        Run(engine, body.fall / 2f);
        Assert.True(body.heart.IsPlaying);
        Assert.InRange(body.heart.Volume, body.heartVolume * 0.3f, body.heartVolume * 0.7f);
        Run(engine, body.fall);
        Assert.False(body.heart.IsPlaying || body.breath.IsPlaying);
        Assert.Equal(0f, body.level);
    }

    [Fact]
    public void A_hunt_flag_left_on_a_switched_off_captor_is_not_felt()
    {
        var (engine, body, captor) = Room();
        captor.huntPlayer = true;
        // The flag stays true on purpose: the body has to look at the captor's switch as well as
        // its flag.
        captor.Enabled = false;
        Run(engine, 2f);
        Assert.Equal(0f, body.level);
        Assert.False(body.heart!.IsPlaying);
    }

    [Fact]
    public void In_the_house_the_player_carries_them_and_feels_Mortha_s_hunt()
    {
        var m = new MorthaInHouse();
        var body = m.Player.GetComponentInChildren<HuntedBody>();
        Assert.NotNull(body);
        Assert.Equal(SoundNames.Heartbeat, body!.heart!.Clip!.Name);
        Assert.Equal(SoundNames.Breathing, body.breath!.Clip!.Name);
        Assert.True(body.heart.Loop && body.breath.Loop);
        // A blend of 0 is not positional, so the heart sounds the same wherever the ears are.
        Assert.Equal(0f, body.heart.SpatialBlend);
        Assert.Contains(m.Ai, body.captors.Cast<object>());
    }
}
