/*
 * Loads the end scene in a headless engine and steps it at a fixed frame time, checking what shows
 * at chosen moments until the menu loads. The settings store picks the ending: with TeddyInPlace
 * at 0 EndSceneControll runs the homecoming by difficulty and captor mode, and with 1 the scene
 * gets startEndScene instead. Settings must therefore be in the store before the load. Times in
 * the tests add up from one Run to the next, counted from the load.
 */
using Hushwood.CommandLine;
using Hushwood.Game.Escape;
using Hushwood.Game.Scenes;
using Hushwood.Game.Settings;
using Hushwood.Platform;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Services;
using Hushwood.Platform.Settings;

namespace Hushwood.Game.Tests.Escape;

/// <summary>The end after the main door, played headless from its own load.</summary>
public class EndSceneTests
{
    const float Frame = 1f / 60f;

    /// <summary>
    /// Writes the settings, builds the engine, loads the end and plays one frame, so the scene has
    /// already started when a test gets it. The before hook runs after the advertisement is
    /// switched off and ahead of the load, which lets a test switch it on again in time.
    /// </summary>
    static Engine Load(int difficulty = 0, int mode = 0, int teddy = 0, Action<Engine>? before = null)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.DiffData, difficulty);
        settings.SetInt(SettingsKeys.MorthaRoderuBoth, mode);
        settings.SetInt(SettingsKeys.TeddyInPlace, teddy);
        var engine = GameHost.CreateEngine(new LaunchOptions { Headless = true }, settings, 3);
        // the interstitial card holds the scene until it is closed: only the test of it switches it on
        AdvertisingStandIn.Of(engine)!.Enabled = false;
        before?.Invoke(engine);
        engine.Scenes.LoadNow(SceneNames.End);
        engine.Frame(Frame);
        return engine;
    }

    /// <summary>
    /// Looks among inactive objects too, so a hidden one gives false, and counts hidden parents. A
    /// name missing from the scene throws instead of passing as hidden.
    /// </summary>
    static bool Shows(Engine e, string name) => e.Scene.FindIncludingInactive(name)!.ActiveInHierarchy;

    /// <summary>
    /// Mode 0 has both at home, 1 only Mortha, 2 only Roderu. Difficulty 4 is tried with all three
    /// modes because practice must override each of them.
    /// </summary>
    [Theory]
    // difficulty, captor mode | who shows, the camera's clip, the log line
    [InlineData(0, 0, EndScene.BothHomeName, EndSceneControll.BothHomeClip, "Both Home")]
    [InlineData(1, 1, EndScene.MorthaName, EndSceneControll.OneHomeClip, "Mortha Home")]
    [InlineData(2, 2, EndScene.RoderuName, EndSceneControll.OneHomeClip, "Roderu Home")]
    [InlineData(4, 0, EndScene.NobodyHomeName, EndSceneControll.NoHomeClip, "No Home")]
    [InlineData(4, 1, EndScene.NobodyHomeName, EndSceneControll.NoHomeClip, "No Home")]
    [InlineData(4, 2, EndScene.NobodyHomeName, EndSceneControll.NoHomeClip, "No Home")]
    public void Who_stands_at_home_follows_the_captor_mode_and_practice_has_nobody(int difficulty, int mode, string shown, string clip, string log)
    {
        var e = Load(difficulty, mode);
        var homes = new[] { EndScene.BothHomeName, EndScene.MorthaName, EndScene.RoderuName, EndScene.NobodyHomeName };
        foreach (var h in homes) Assert.True(Shows(e, h) == (h == shown), $"{h} should {(h == shown ? "" : "not ")}show");
        // The car stands there with both home or nobody home, but not with a single captor.
        Assert.Equal(shown is EndScene.BothHomeName or EndScene.NobodyHomeName, Shows(e, EndScene.CarName));
        Assert.Contains(e.Log.Lines, l => l.Contains(log));
        Assert.DoesNotContain(e.Log.Lines, l => l.StartsWith("error"));
        var camera = e.Scene.FindIncludingInactive(EndScene.CameraName)!.GetComponent<Animation>()!;
        Assert.False(camera.IsPlaying(clip));
        e.Run(1.1f, Frame);
        Assert.True(camera.IsPlaying(clip));
    }

    /// <summary>
    /// The runs add up to 4.2, 11.8, 12.2, 16.9 and 17.3 s, so the end text is caught between 11.8
    /// and 12.2 and the menu between 16.9 and 17.3.
    /// </summary>
    [Fact]
    public void Without_an_advertisement_the_end_text_comes_at_twelve_seconds_and_the_menu_at_seventeen()
    {
        var e = Load();
        var black = e.Scene.FindIncludingInactive(EndScene.BlackScreenName)!.GetComponent<Platform.UI.Image>()!;
        Assert.True(black.Alpha > 0.99f);
        e.Run(4.2f, Frame);
        Assert.True(black.Alpha < 0.05f, $"the black screen should have cleared, alpha {black.Alpha}");
        e.Run(7.6f, Frame);
        Assert.False(Shows(e, EndScene.TheEndName));
        e.Run(0.4f, Frame);
        Assert.True(Shows(e, EndScene.TheEndName));
        Assert.True(Shows(e, EndScene.BlackScreenTheEndName));
        e.Run(4.7f, Frame);
        Assert.Equal(SceneNames.End, e.Scene.Name);
        e.Run(0.4f, Frame);
        Assert.Equal(SceneNames.Menu, e.Scene.Name);
    }

    [Fact]
    public void With_an_advertisement_ready_the_menu_waits_until_it_is_closed()
    {
        var e = Load(before: engine =>
        {
            var ads = AdvertisingStandIn.Of(engine)!;
            ads.Enabled = true;
            ads.Initialize("0a1b2c3d");
            ads.LoadSeconds = 1f;
        });
        var ads = AdvertisingStandIn.Of(e)!;
        // By 17.3 s the menu would have loaded without the advertisement. Here the open card holds
        // the scene, with the end text and the sound off, and ten more seconds change nothing.
        e.Run(17.3f, Frame);
        Assert.Equal(SceneNames.End, e.Scene.Name);
        Assert.True(ads.IsShowing);
        Assert.False(Shows(e, EndScene.TheEndName));
        Assert.False(Shows(e, EndScene.SoundName));
        e.Run(10f, Frame);
        Assert.Equal(SceneNames.End, e.Scene.Name);
        ads.Close();
        e.Frame(Frame);
        e.Frame(Frame);
        Assert.Equal(SceneNames.Menu, e.Scene.Name);
        // the menu's scene no longer hears the closed card: a later close loads nothing again
        Assert.Null(e.Scenes.PendingLoad);
    }

    /// <summary>
    /// Practice swaps the end text and shows mortha3Home in place of the teddy. The checks fall at
    /// 10.2, 22.7 and 23.3 s, with the menu loading between the last two.
    /// </summary>
    [Theory]
    [InlineData(0, "theEndText1", "teddy")]
    [InlineData(4, "theEndText2", "mortha3Home")]
    public void The_teddy_ending_plays_once_then_the_fog_closes_and_the_menu_follows(int difficulty, string text, string shown)
    {
        var e = Load(difficulty, teddy: 1);
        Assert.NotNull(e.Scene.FindComponent<startEndScene>());
        Assert.Null(e.Scene.FindComponent<EndSceneControll>());
        Assert.True(Shows(e, text));
        Assert.True(Shows(e, shown));
        Assert.True(Shows(e, "cam2"));
        Assert.False(Shows(e, "cam1"));
        e.Run(10.2f, Frame);
        // The setting is cleared during the ending itself, which is what makes it play only once.
        Assert.Equal(0, e.Settings.GetInt(SettingsKeys.TeddyInPlace));
        var ghost = e.Scene.FindComponent<startEndScene>()!.pallidoraTexture!.GetComponent<Platform.Rendering.MeshRenderer>()!;
        Assert.True(ghost.Material!.Color.A < 0.6f);
        e.Run(12.5f, Frame);
        Assert.Equal(SceneNames.End, e.Scene.Name);
        if (difficulty != 4) Assert.Equal(0f, e.Scene.Render.FogEnd);
        e.Run(0.6f, Frame);
        Assert.Equal(SceneNames.Menu, e.Scene.Name);
    }

    [Fact]
    public void The_teddy_components_first_version_brings_mortha_up_to_the_camera_as_the_fog_closes()
    {
        // Load would not do here, as it plays a frame at once. The scene must be built while the
        // setting is 1, to get startEndScene, and the setting must drop to 0 before the first
        // frame, when the component chooses its version.
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.TeddyInPlace, 1);
        var e = GameHost.CreateEngine(new LaunchOptions { Headless = true }, settings, 3);
        e.Scenes.LoadNow(SceneNames.End);
        // the teddy went missing again before the shot began
        settings.SetInt(SettingsKeys.TeddyInPlace, 0);
        e.Frame(Frame);
        var end = e.Scene.FindComponent<startEndScene>()!;
        Assert.True(Shows(e, "mortha1"));
        Assert.True(Shows(e, "theEndText1"));
        Assert.True(Shows(e, "cam1"));
        Assert.False(Shows(e, "cam2"));
        e.Run(7.1f, Frame);
        Assert.True(end.fog);
        e.Run(2f, Frame);
        Assert.True(e.Scene.FindIncludingInactive("mortha1")!.GetComponent<Animation>()!.IsPlaying("MorthaMoveCamera"));
        e.Run(1f, Frame);
        Assert.True(Shows(e, "soundEffects"));
        // The runs now total 22.8 s, and the last one takes them to 23.2, so the menu comes in
        // between.
        e.Run(12.7f, Frame);
        Assert.Equal(SceneNames.End, e.Scene.Name);
        e.Run(0.4f, Frame);
        Assert.Equal(SceneNames.Menu, e.Scene.Name);
    }
}
