using Hushwood.Desktop.Audio;
using Hushwood.Game.Content.Sounds;
using Hushwood.Platform;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Audio.Synthesis;

namespace Hushwood.Game.Tests.Desktop.Audio;

public class RaylibAudioBackendTests
{
    [Fact]
    public void Opening_the_sound_device_gives_raylib_or_silence_and_says_which_in_one_line()
    {
        // whatever this machine has (a build machine has no sound card), the game gets a working backend
        var engine = EngineServices.AddDefaults(new Engine());
        var audio = AudioSystem.Of(engine)!;
        var backend = RaylibAudioBackend.TryOpen(engine.Log);
        audio.UseBackend(backend);

        Assert.Single(engine.Log.Lines, l => l.StartsWith("audio:"));
        if (audio.Backend is RaylibAudioBackend) Assert.True(audio.Backend.IsAvailable);
        else Assert.False(Assert.IsType<SilentAudioBackend>(audio.Backend).IsAvailable);

        var speaker = engine.Scene.CreateObject("speaker").AddComponent<AudioSource>();
        speaker.Clip = SoundRecipes.Click(0);
        speaker.Play();
        engine.Run(0.2f);
        Assert.False(speaker.IsPlaying); // the click ran its course, heard or not
        audio.CloseBackend();
        Assert.IsType<SilentAudioBackend>(audio.Backend);
    }
}
