/*
 * Follows the game from splash to menu to the house by stepping a headless engine and checking
 * which scene is current. Times are tested by running to just before and just after the expected
 * moment. Each test takes its own engine from NewGame, whose settings store starts empty, so the
 * menu always opens as on a first start.
 */
using Hushwood.CommandLine;
using Hushwood.Game;
using Hushwood.Platform;
using Hushwood.Platform.Settings;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Tests.Scenarios;

public class SceneFlowTests
{
    static Engine NewGame() => GameHost.CreateEngine(new LaunchOptions { Headless = true }, new MemorySettingsStore(), 1);

    [Fact]
    public void The_splash_hands_over_to_the_menu_after_its_timings()
    {
        var engine = NewGame();
        engine.Scenes.LoadNow(SceneNames.Splash);
        // 10.3 s and then 10.6 s in all bracket the handover to the menu.
        engine.Run(10.3f);
        Assert.Equal(SceneNames.Splash, engine.Scene.Name);
        engine.Run(0.3f);
        Assert.Equal(SceneNames.Menu, engine.Scene.Name);
    }

    [Fact]
    public void The_splash_sounds_at_3_4_seconds_and_flickers_the_smeared_mark_at_5_4()
    {
        var engine = NewGame();
        engine.Scenes.LoadNow(SceneNames.Splash);
        var source = engine.Scene.Find("SplashScreen")!.GetComponent<Hushwood.Platform.Audio.AudioSource>()!;
        var logo = engine.Scene.Find("Logo")!.GetComponent<Hushwood.Platform.UI.Image>()!;
        // Kept before any time runs, so the flicker shows as a different sprite object and its end
        // as this same one.
        var plain = logo.Sprite;
        engine.Run(3.3f);
        Assert.Equal(0, source.OneShotCount);
        engine.Run(0.2f);
        Assert.Equal(1, source.OneShotCount);
        engine.Run(1.92f); // 5.42 s: inside the 0.05 s flicker
        Assert.NotSame(plain, logo.Sprite);
        engine.Run(0.1f);
        Assert.Same(plain, logo.Sprite);
    }

    [Fact]
    public void The_menu_start_button_loads_the_game_scene_on_the_next_frame()
    {
        var engine = NewGame();
        engine.Scenes.LoadNow(SceneNames.Menu);
        engine.Frame(1 / 60f);
        engine.Scene.Find("AcceptButton")!.GetComponent<Button>()!.Click();
        engine.Frame(1 / 60f); // the buttons that came up start listening
        engine.Scene.Find("PlayButton")!.GetComponent<Button>()!.Click();
        engine.Frame(1 / 60f);
        var button = engine.Scene.Find("ContinueButton")!.GetComponent<Button>()!;
        button.Click();
        // The click only puts up the loading screen; the scene changes in the next frame, so the
        // menu must still be current here.
        Assert.Equal(SceneNames.Menu, engine.Scene.Name);
        Assert.True(engine.Scene.Find("LoadingScreen") != null);
        engine.Frame(1 / 60f);
        Assert.Equal(SceneNames.Game, engine.Scene.Name);
        // the game opens on the player lying in bed
        Assert.NotNull(engine.Scene.Find("playerInBedCam"));
        Assert.NotNull(engine.Scene.FindIncludingInactive("Main Camera"));
    }

    [Fact]
    public void Enter_on_a_fresh_menu_answers_the_prompt_opens_the_options_and_starts_a_game()
    {
        var engine = NewGame();
        engine.Scenes.LoadNow(SceneNames.Menu);
        engine.Frame(1 / 60f);
        engine.InputSource = new EnterOnce();
        // Three presses take five frames; the rest leave time for the scene load.
        for (int i = 0; i < 8; i++) engine.Frame(1 / 60f);
        Assert.Equal(SceneNames.Game, engine.Scene.Name);
    }

    /// <summary>The keyboard as the window fills it: Enter goes down on one frame and up on the next, three times.</summary>
    sealed class EnterOnce : Hushwood.Platform.Input.IInputSource
    {
        int _frame;
        /// <summary>
        /// The right-hand test sees the count already raised: 0, 2 and 4 become 1, 3 and 5 and
        /// press the key, while 6 becomes 7 and leaves it up from then on.
        /// </summary>
        public void Poll(Hushwood.Platform.Input.InputState state, float unscaledDelta) =>
            state.SetKey(Hushwood.Platform.Input.Key.Enter, _frame++ % 2 == 0 && _frame <= 6);
    }
}
