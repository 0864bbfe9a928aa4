using System.Numerics;
using Hushwood.CommandLine;
using Hushwood.Game.Captions;
using Hushwood.Game.Content;
using Hushwood.Game.Content.Sounds;
using Hushwood.Game.Scenes;
using Hushwood.Game.Settings;
using Hushwood.Platform;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Settings;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Tests.Captions;

/// <summary>
/// A listener in an empty room with the game's screen, and speakers placed round him that play the game's own
/// clips: the captions at the bottom of the screen say what sounded and from which side.
/// </summary>
public class SoundCaptionsTests
{
    const float Frame = 1f / 60f;
    static readonly GameContent Content = new();

    sealed class Room
    {
        public Engine Engine = null!;
        public SoundCaptions Captions = null!;
        public SceneObject Ears = null!;
        public Hud Hud = null!;

        public AudioSource Speaker(Vector3 at, float spatialBlend = 1f)
        {
            var source = Engine.Scene.CreateObject("speaker", at).AddComponent(new AudioSource { SpatialBlend = spatialBlend, MaxDistance = 30f });
            Engine.Frame(Frame);
            return source;
        }

        /// <summary>The captions as the screen shows them, top to bottom.</summary>
        public string[] Shown() => Captions.lineTexts.Where(t => t.Owner.ActiveInHierarchy && t.Owner.Parent!.ActiveInHierarchy).Select(t => t.Value).ToArray();

        public void Run(float seconds) => Engine.Run(seconds, Frame);
    }

    static Room Build(bool captionsOn = true, float facingYaw = 0f)
    {
        var store = new MemorySettingsStore();
        if (captionsOn) store.SetInt(SettingsKeys.Captions, 1);
        var room = new Room { Engine = GameHost.CreateEngine(new LaunchOptions { Headless = true }, store, 1) };
        room.Engine.CatchComponentErrors = false;
        room.Engine.Scenes.Register("Room", scene =>
        {
            room.Ears = scene.CreateObject("ears", new Vector3(0, 1.6f, 0));
            room.Ears.Transform.Rotation = Rotations.Euler(0, facingYaw, 0);
            room.Ears.AddComponent<Camera>();
            room.Hud = Hud.Build(scene, Content);
            room.Captions = CaptionsWiring.Attach(scene, room.Hud);
            // in the day: the morning has lifted the night's black
            room.Hud.BlackScreen.Alpha = 0f;
        });
        room.Engine.Scenes.LoadNow("Room");
        room.Engine.Frame(Frame);
        return room;
    }

    static AudioClip Clip(string name) => Content.Sounds[name];

    public static TheoryData<float, float, float, float, string> Sides => new()
    {
        // facing, where the speaker stands, what the line reads
        { 0f, -6f, 1f, 1f, "\u2190  Mortha's footsteps" },
        { 0f, 6f, 1f, -1f, "Mortha's footsteps  \u2192" },
        { 0f, 1f, 1f, -6f, "\u2193  Mortha's footsteps  (behind)" },
        { 0f, -1f, 1f, 6f, "\u2191  Mortha's footsteps" },
        // turned a quarter to the right, what was ahead is now on his left
        { 90f, 0f, 1f, 6f, "\u2190  Mortha's footsteps" },
        { 90f, 6f, 1f, 0f, "\u2191  Mortha's footsteps" },
        // a floor down and a floor up
        { 0f, -6f, -4f, 1f, "\u2190  Mortha's footsteps (below)" },
        { 0f, 6f, 6.5f, 0f, "Mortha's footsteps (above)  \u2192" },
    };

    [Theory]
    [MemberData(nameof(Sides))]
    public void Her_footsteps_are_captioned_with_the_side_they_come_from(float facing, float x, float y, float z, string line)
    {
        var room = Build(facingYaw: facing);
        var speaker = room.Speaker(new Vector3(x, y, z));

        speaker.PlayOneShot(Clip(MorthaVoiceSounds.Step + 2));
        room.Engine.Frame(Frame);

        Assert.Equal(new[] { line }, room.Shown());
    }

    public static TheoryData<string, float, float, string> TrapLines => new()
    {
        // the clip, where it sounds (he faces +Z), what the line reads
        { TrapSounds.Snap, -5f, 1f, "\u2190  A bear trap snaps shut" },
        { TrapSounds.OnFloor, 1f, 6f, "\u2191  A bear trap is set down" },
        { TrapSounds.Zap, 6f, 0.5f, "Electricity buzzes  \u2192" },
        { TrapSounds.Freeze, 0.5f, -6f, "\u2193  Steam hisses  (behind)" },
        { NoiseSounds.Books, -6f, -1f, "\u2190  Books fall" },
        // his steps are his, never hers
        { MorthaVoiceSounds.RoderuStep + 1, 6f, 1f, "Roderu's footsteps  \u2192" },
        // the guillotine, the creatures of the cellar and the water, a blast
        { TrapSounds.BladeFall, -6f, 0.5f, "\u2190  A blade drops" },
        { CreatureSounds.RatSqueak, 6f, 0.5f, "A rat squeaks  \u2192" },
        { CreatureSounds.SpiderSee, 0.5f, 6f, "\u2191  The spider hisses" },
        { CreatureSounds.MonsterGurgle, 0.5f, -6f, "\u2193  Something gurgles in the water  (behind)" },
        { SoundNames.Explosion, -6f, 1f, "\u2190  An explosion" },
    };

    [Theory]
    [MemberData(nameof(TrapLines))]
    public void Traps_falling_things_and_his_steps_are_captioned_with_their_side(string clip, float x, float z, string line)
    {
        var room = Build();
        var speaker = room.Speaker(new Vector3(x, 1f, z));

        speaker.PlayOneShot(Clip(clip));
        room.Engine.Frame(Frame);

        Assert.Equal(new[] { line }, room.Shown());
    }

    [Fact]
    public void Repeats_count_on_one_line_the_newest_is_lowest_and_three_lines_at_most()
    {
        var room = Build();
        var left = room.Speaker(new Vector3(-5, 1, 0));
        var right = room.Speaker(new Vector3(5, 1, 0));

        for (int i = 0; i < 3; i++) { left.PlayOneShot(Clip(MorthaVoiceSounds.Step + i)); room.Run(0.3f); }
        right.Clip = Clip(DoorSounds.DoorOpen);
        right.Play();
        room.Run(0.1f);
        Assert.Equal(new[] { "\u2190  Mortha's footsteps (x3)", "A door opens  \u2192" }, room.Shown());

        right.Clip = Clip(DoorSounds.DoorLocked);
        right.Play();
        left.Clip = Clip(MorthaVoiceSounds.Laugh + 1);
        left.Play();
        room.Run(0.1f);
        Assert.Equal(new[] { "A door opens  \u2192", "A locked door rattles  \u2192", "\u2190  Mortha laughs" }, room.Shown());

        // the steps' line was pushed off: a step now starts counting afresh, and a second door counts on its own line
        right.PlayOneShot(Clip(MorthaVoiceSounds.Step + 0));
        left.Clip = Clip(DoorSounds.DoorLocked);
        left.Play();
        room.Run(0.1f);
        Assert.Equal(new[] { "\u2190  Mortha laughs", "Mortha's footsteps  \u2192", "\u2190  A locked door rattles (x2)" }, room.Shown());
    }

    [Fact]
    public void A_caption_fades_after_a_couple_of_seconds_and_is_gone()
    {
        var room = Build();
        var speaker = room.Speaker(new Vector3(-5, 1, 0));
        speaker.PlayOneShot(Clip(SoundNames.ObjectFalls));
        room.Run(CaptionLines.ShowSeconds - 0.2f);
        var words = Assert.Single(room.Captions.lineTexts, t => t.Owner.Parent!.ActiveSelf);
        Assert.Equal("\u2190  Something falls to the floor", words.Value);
        Assert.Equal(1f, words.Color.A);

        room.Run(0.2f + CaptionLines.FadeSeconds / 2);
        Assert.InRange(words.Color.A, 0.2f, 0.8f);

        room.Run(CaptionLines.FadeSeconds);
        Assert.Empty(room.Shown());
    }

    [Fact]
    public void No_captions_while_the_setting_is_off_and_none_for_sounds_without_words_or_out_of_earshot()
    {
        var off = Build(captionsOn: false);
        var speaker = off.Speaker(new Vector3(-5, 1, 0));
        speaker.PlayOneShot(Clip(MorthaVoiceSounds.Step + 1));
        off.Run(0.1f);
        Assert.Empty(off.Shown());
        // turned on in play, the next sound is captioned
        off.Engine.Settings.SetInt(SettingsKeys.Captions, 1);
        speaker.PlayOneShot(Clip(MorthaVoiceSounds.Step + 1));
        off.Run(0.1f);
        Assert.Equal(new[] { "\u2190  Mortha's footsteps" }, off.Shown());

        var on = Build();
        var near = on.Speaker(new Vector3(-5, 1, 0));
        // his own steps and the ambience are no news to him
        near.PlayOneShot(Clip(SoundNames.Footstep(FootstepFloor.Wood, 1)));
        near.Clip = Clip(SoundNames.Ambience);
        near.Play();
        // a door the far side of the grounds cannot be heard
        on.Speaker(new Vector3(0, 1, 60)).PlayOneShot(Clip(DoorSounds.DoorClose));
        on.Run(0.1f);
        Assert.Empty(on.Shown());
    }

    [Fact]
    public void The_hunt_music_is_captioned_without_a_side_it_is_heard_everywhere()
    {
        var room = Build();
        var music = room.Speaker(new Vector3(10, 1, 0), spatialBlend: 0f);
        music.Clip = Clip(MorthaVoiceSounds.HuntMusic);
        music.Play();
        room.Run(0.1f);
        Assert.Equal(new[] { "Hunting music" }, room.Shown());
    }

    [Fact]
    public void Every_captioned_clip_is_one_the_game_makes()
    {
        var made = Content.Sounds.Names.ToHashSet();
        var missing = CaptionTable.ClipNames.Where(name => !made.Contains(name) && !made.Any(m => m.StartsWith(name, StringComparison.Ordinal) && m[name.Length..].All(char.IsAsciiDigit)));
        Assert.Empty(missing);
    }

    [Fact]
    public void Captions_with_no_lines_to_write_on_stop_the_house_as_it_starts()
    {
        var engine = GameHost.CreateEngine(new LaunchOptions { Headless = true }, new MemorySettingsStore(), 1);
        engine.CatchComponentErrors = false;
        engine.Scenes.Register("Bare", scene => scene.CreateObject("soundCaptions").AddComponent<SoundCaptions>());
        engine.Scenes.LoadNow("Bare");

        var error = Assert.Throws<MissingReferenceException>(() => engine.Frame(Frame));
        Assert.Contains("soundCaptions", error.Message);
        Assert.Contains(nameof(SoundCaptions.lineTexts), error.Message);
    }

    /// <summary>
    /// When the screen goes black for the night or a catch the captions go with the view, and none are put up over
    /// the black or over a day's card; once the day is back, sounds are captioned again.
    /// </summary>
    [Theory]
    [InlineData("black")]
    [InlineData("card")]
    [InlineData("eaten")]
    public void No_captions_over_the_black_of_the_night_or_over_a_days_card(string cover)
    {
        var room = Build();
        var speaker = room.Speaker(new Vector3(-5, 1, 0));
        speaker.PlayOneShot(Clip(MorthaVoiceSounds.Step + 1));
        room.Run(0.1f);
        Assert.Equal(new[] { "\u2190  Mortha's footsteps" }, room.Shown());

        // the water's catch blacks the view with a screen of its own, switched on whole
        var eaten = room.Engine.Scene.CreateObject("eatenBlack").AddComponent(new Image { Color = Rgba.Black });
        eaten.Owner.SetActive(false);
        room.Captions.AlsoCoveredBy(eaten);
        var image = cover switch { "black" => room.Hud.BlackScreen, "card" => room.Hud.DayCaptions[1].image, _ => eaten };
        if (cover == "eaten") eaten.Owner.SetActive(true);
        else image.CrossFadeAlpha(1f, 0.5f);
        room.Run(0.6f);
        Assert.Empty(room.Shown());
        speaker.PlayOneShot(Clip(DoorSounds.DoorOpen));
        room.Run(0.1f);
        Assert.Empty(room.Shown());

        if (cover == "eaten") eaten.Owner.SetActive(false);
        else image.Alpha = 0f;
        room.Run(0.1f);
        Assert.Empty(room.Shown());
        speaker.PlayOneShot(Clip(DoorSounds.DoorOpen));
        room.Run(0.1f);
        Assert.Equal(new[] { "\u2190  A door opens" }, room.Shown());
    }
}
