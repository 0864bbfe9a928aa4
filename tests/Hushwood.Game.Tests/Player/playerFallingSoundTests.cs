/*
 * Checks how the wind sound of a fall swells, fades and ignores repeated calls. Holder builds a
 * one-object scene around the component and its AudioSource, and Run moves time on in fixed steps,
 * so each expected volume is a rate multiplied by elapsed seconds. Each test builds its own
 * engine, so no volume or flag carries over.
 */
using Hushwood.Game.Player;
using Hushwood.Platform;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Tests.Player;

public class playerFallingSoundTests
{
    static (Engine engine, playerFallingSound wind, AudioSource audio) Holder(float volume)
    {
        var engine = EngineServices.AddDefaults(new Engine());
        engine.CatchComponentErrors = false;
        // The scene builder fills both locals while LoadNow runs, which is why they can be
        // returned as non-null afterwards.
        playerFallingSound? wind = null;
        AudioSource? audio = null;
        engine.Scenes.Register("Wind", s =>
        {
            var o = s.CreateObject("FallsoundHolder");
            audio = o.AddComponent(new AudioSource { Volume = volume });
            wind = o.AddComponent<playerFallingSound>();
            wind.fallWindSound = PlayerRoom.Quiet("wind");
        });
        engine.Scenes.LoadNow("Wind");
        // A frame of zero length lets the components start while a per-second volume change still
        // comes to nothing.
        engine.Frame(0f);
        return (engine, wind!, audio!);
    }

    static void Run(Engine engine, float seconds)
    {
        // Rounding keeps a quotient that lands just under a whole number from losing a frame; 0.2
        // seconds gives 4 frames.
        for (int i = 0; i < (int)MathF.Round(seconds / 0.05f); i++) engine.Frame(0.05f);
    }

    [Fact]
    public void A_fall_starts_the_wind_and_it_swells_by_2_2_a_second_to_full()
    {
        var (engine, wind, audio) = Holder(0f);
        wind.playerFalling();
        Assert.True(audio.IsPlaying);
        Assert.Same(wind.fallWindSound, audio.Clip);
        Assert.True(wind.soundPlaying && wind.fadingSound);
        Run(engine, 0.2f);
        // Four frames of 0.05 s at 2.2 a second give 0.44; six more would pass 1, so the later
        // exact check also proves the cap.
        Assert.Equal(0.44f, audio.Volume, 3);
        Assert.True(wind.fadingSound);
        Run(engine, 0.3f);
        Assert.Equal(1f, audio.Volume);
        Assert.False(wind.fadingSound);
        Run(engine, 1f);
        Assert.Equal(1f, audio.Volume);
    }

    [Fact]
    public void After_the_landing_the_wind_dies_away_by_2_a_second()
    {
        var (engine, wind, audio) = Holder(0f);
        wind.playerFalling();
        Run(engine, 0.5f);
        wind.playerFallingNot();
        Run(engine, 0.2f);
        Assert.Equal(0.6f, audio.Volume, 3);
        Run(engine, 0.4f);
        Assert.Equal(0f, audio.Volume);
    }

    [Fact]
    public void A_landing_during_the_swell_leaves_it_rising_slowly_until_it_reaches_full()
    {
        var (engine, wind, audio) = Holder(0f);
        wind.playerFalling();
        Run(engine, 0.1f);
        wind.playerFallingNot();
        Run(engine, 0.5f);
        // both rules apply: down 2 and up 2.2 a second
        Assert.Equal(0.22f + 0.5f * 0.2f, audio.Volume, 2);
        Assert.True(wind.fadingSound);
    }

    [Fact]
    public void Calls_while_the_wind_blows_do_not_start_it_again()
    {
        var (engine, wind, audio) = Holder(0f);
        wind.playerFalling();
        Run(engine, 1f);
        float at = audio.Time;
        // Cleared by hand so that a restart would show as the flag turning true again.
        wind.fadingSound = false;
        wind.playerFalling();
        Assert.False(wind.fadingSound);
        Assert.Equal(at, audio.Time);
    }

    [Fact]
    public void With_no_fall_a_loud_holder_falls_silent()
    {
        var (engine, wind, audio) = Holder(1f);
        Run(engine, 0.25f);
        // Five frames at 2 a second take 0.5 off the starting volume of 1.
        Assert.Equal(0.5f, audio.Volume, 3);
        Assert.False(wind.soundPlaying);
    }
}
