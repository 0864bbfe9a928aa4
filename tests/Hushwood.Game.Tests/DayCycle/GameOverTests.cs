/*
 * Loses the game on purpose and checks the ending that follows. Lost builds a house on a given
 * store, sets the day count to 5 and asks for a new day, which opens the ending. ShownStage then
 * tells which stage is on. The turn of the endings lives in the store, so tests choose an ending
 * by writing it beforehand or share a store between games.
 */
using Hushwood.Game.DayCycle;
using Hushwood.Game.Caught;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Settings;
using Hushwood.Game.Tests.Caught;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Settings;

namespace Hushwood.Game.Tests.DayCycle;

/// <summary>The lost game: which ending plays, how long each takes to the menu, and what its opening clears.</summary>
public class GameOverTests
{
    /// <summary>The house on its first morning, with the sixth morning asked for at once.</summary>
    static CatchStage Lost(MemorySettingsStore store)
    {
        var s = new CatchStage(store, morningRuns: true);
        s.Day.daysCounter = 5;
        s.Day.newDay();
        // The ending opens within one frame of the call, and the callers look at it straight away.
        s.Frames(1);
        return s;
    }

    static int ShownStage(CatchStage s)
    {
        int shown = -1;
        for (int i = 0; i < GameOverStageNames.Stages.Length; i++)
            if (s.Find(GameOverStageNames.Stages[i]).ActiveSelf)
            {
                // Fails on a second active stage, so a returned number means that stage alone. The
                // result counts from 1, and -1 means none.
                Assert.Equal(-1, shown);
                shown = i + 1;
            }
        return shown;
    }

    [Fact]
    public void Lost_games_take_the_four_endings_in_turn_and_then_start_again()
    {
        var store = new MemorySettingsStore();
        var shown = new List<int>();
        for (int game = 0; game < 5; game++) shown.Add(ShownStage(Lost(store)));
        Assert.Equal([1, 2, 3, 4, 1], shown);
        // The stored turn counts from 0, while ShownStage counts from 1: after the fifth game it
        // is 1, which would play ending 2 next.
        Assert.Equal(1, store.GetInt(SettingsKeys.DiffGOsceneData));
    }

    [Fact]
    public void A_lost_practice_game_shows_only_the_words_and_leaves_the_turn_where_it_was()
    {
        var store = new MemorySettingsStore();
        store.SetInt(SettingsKeys.DiffData, (int)Difficulty.Practice);
        store.SetInt(SettingsKeys.DiffGOsceneData, 2);
        var s = Lost(store);
        Assert.Equal(-1, ShownStage(s));
        Assert.Equal(2, store.GetInt(SettingsKeys.DiffGOsceneData));
        Assert.True(s.Find(HudNames.GameOverText).ActiveSelf);
        Assert.False(s.Controllers.GetComponent<playerDead>()!.endSceneRunning);
    }

    /// <summary>
    /// The first four rows are the endings by stored turn. The last is practice, which plays no
    /// stage and reaches the menu after 7 s.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 20f)]
    [InlineData(0, 1, 27.6f)]
    [InlineData(0, 2, 19.7f)]
    [InlineData(0, 3, 33.5f)]
    [InlineData(4, 0, 7f)]
    public void Each_ending_reaches_the_menu_at_its_own_length(int difficulty, int turn, float seconds)
    {
        var store = new MemorySettingsStore();
        store.SetInt(SettingsKeys.DiffData, difficulty);
        store.SetInt(SettingsKeys.DiffGOsceneData, turn);
        var s = Lost(store);
        // Stops 0.15 s short of the expected length and then steps 0.15 s past it, so for 20 s the
        // change must fall between 19.85 and 20.15 s.
        s.Run(seconds - 0.15f);
        Assert.Equal(SceneNames.Game, s.Engine.Scene.Name);
        s.Run(0.3f);
        Assert.Equal(SceneNames.Menu, s.Engine.Scene.Name);
    }

    [Fact]
    public void The_opening_clears_the_knocked_out_bodies_and_the_house_people_and_its_camera_takes_the_screen()
    {
        var store = new MemorySettingsStore();
        store.SetInt(SettingsKeys.DiffGOsceneData, 1);
        var s = new CatchStage(store, morningRuns: true);
        // The bodies must exist before the sixth morning is asked for, so the steps of Lost are
        // written out here with this line in between.
        var bodies = playerDead.BodyNames.Select(n => s.Scene.CreateObject(n)).ToList();
        s.Day.daysCounter = 5;
        s.Day.newDay();
        s.Frames(1);

        Assert.All(bodies, b => Assert.True(b.IsDestroyed));
        Assert.True(s.Controllers.GetComponent<playerDead>()!.endSceneRunning);
        Assert.False(s.Mortha.Owner.ActiveSelf);
        Assert.False(s.Roderu.Owner.ActiveSelf);
        Assert.False(s.Find(HouseNames.PlayerInBed).ActiveSelf);
        var stage = s.Find(GameOverStageNames.Stages[1]);
        Assert.Same(stage.GetComponentInChildren<Camera>(), Camera.ViewCamera(s.Scene));
        // the thing in the water comes up at 2 s, where the stage wants it
        Assert.False(s.Find("monster").ActiveSelf);
        s.Run(2.05f);
        Assert.True(s.Find("monster").ActiveSelf);
        Assert.Equal(s.Find("monsterPos").Transform.Position.Y, s.Find("monster").Transform.Position.Y, 1);
    }

    [Fact]
    public void The_cabinet_ending_slams_the_cabinet_at_12_2_s_and_shows_the_words_at_13_s()
    {
        // An empty store starts at turn 0, and the first ending is the one with the cabinet.
        var s = Lost(new MemorySettingsStore());
        var right = s.Find(HouseNames.IronLadyDoorH).GetComponent<Platform.Animation.Animation>()!;
        // The samples fall at 12.1, 12.25 and 13.05 s, close around the slam and just after the
        // words.
        s.Run(12.1f);
        Assert.False(right.IsPlaying(tortyrtub.RightClose));
        s.Run(0.15f);
        Assert.True(right.IsPlaying(tortyrtub.RightClose));
        Assert.False(s.Find(HudNames.GameOverText).ActiveSelf);
        s.Run(0.8f);
        Assert.True(s.Find(HudNames.GameOverText).ActiveSelf);
    }
}
