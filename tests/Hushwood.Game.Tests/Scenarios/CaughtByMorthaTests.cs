using System.Numerics;
using Hushwood.Game.Captors;
using Hushwood.Game.DayCycle;
using Hushwood.Game.Player;
using Hushwood.Game.Scenes;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Settings;
using Hushwood.Game.Tests.Captors;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Input;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Settings;
using Hushwood.Platform.UI;
using Hushwood.Game.Caught;
using static Hushwood.Game.Scenes.House.Levels;
using Key = Hushwood.Platform.Input.Key;

namespace Hushwood.Game.Tests.Scenarios;

/// <summary>
/// The first day in the real house ends as a player's day ends: he walks up the corridor into Mortha's sight with the
/// stick and she takes him. Then the night, the second morning, and what he and she are like after it.
/// </summary>
public class CaughtByMorthaTests
{
    const float Frame = MorthaInHouse.Frame;

    /// <summary>A keyboard that holds one key down for a frame, as the window reports it.</summary>
    sealed class Keyboard(Key key) : IInputSource
    {
        int _frame;

        public void Poll(InputState state, float unscaledDelta) => state.SetKey(key, _frame++ == 0);
    }

    static void Tap(MorthaInHouse h, Key key)
    {
        h.Engine.InputSource = new Keyboard(key);
        h.Engine.Run(0.1f, Frame);
        h.Engine.InputSource = null;
    }

    static endDay Night(MorthaInHouse h) => h.Scene.FindIncludingInactive(HouseNames.GameController)!.GetComponent<endDay>()!;
    static startNewDay Day(MorthaInHouse h) => h.Scene.FindIncludingInactive(HouseNames.DayCounter)!.GetComponent<startNewDay>()!;

    /// <summary>She waits in the corridor looking east; he comes down it from the east end, walking at her, until she has him.</summary>
    static MorthaInHouse CaughtInTheCorridor(MemorySettingsStore? settings = null)
    {
        var h = new MorthaInHouse(5, settings);
        h.UntilSheWakes();
        h.PlaceMortha(new Vector3(14f, GroundY, 12f), 90f);
        h.PlacePlayer(new Vector3(23f, GroundY, 12f), 270f);
        h.Engine.Input.MoveStick = new Vector2(0f, 1f);
        for (int i = 0; i < 60 * 8 && !h.Catch.morthaTakePlayer; i++) h.Engine.Frame(Frame);
        h.Engine.Input.MoveStick = Vector2.Zero;
        Assert.True(h.Catch.morthaTakePlayer, "she should have caught him in the corridor");
        return h;
    }

    /// <summary>Runs the night and the wake-up until the morning's last step has shown the centre dot.</summary>
    static void UntilTheNextMorning(MorthaInHouse h, Action? everyFrame = null)
    {
        var dot = h.Scene.FindIncludingInactive(HudNames.CentreDot)!;
        var day = Day(h);
        for (int i = 0; i < 60 * 40 && !(day.daysCounter == 2f && dot.ActiveSelf); i++)
        {
            h.Engine.Frame(Frame);
            everyFrame?.Invoke();
        }
        Assert.True(day.daysCounter == 2f && dot.ActiveSelf, "the second morning should have come");
        h.Run(0.5f);
    }

    [Fact]
    public void After_her_catch_and_the_night_the_player_crouches_again_with_the_key_and_with_the_button()
    {
        var h = CaughtInTheCorridor();
        UntilTheNextMorning(h);
        var buttonObject = h.Scene.FindIncludingInactive(HudNames.CrouchButton)!;
        var crawl = buttonObject.GetComponent<playerCrawl>()!;
        Assert.False(crawl.PlayerHukarSig);

        Tap(h, Key.C);
        h.Run(0.3f);
        Assert.True(crawl.PlayerHukarSig, "C should crouch him on the morning after the catch");
        Assert.True(buttonObject.ActiveInHierarchy, "the crouch button should show on the morning after the catch");
        buttonObject.GetComponent<Button>()!.Click();
        h.Run(0.3f);
        Assert.False(crawl.PlayerHukarSig, "the crouch button should stand him up");
    }

    [Fact]
    public void The_night_silences_the_hunt_music_at_once_and_nothing_of_it_is_heard_through_the_next_morning()
    {
        var settings = new MemorySettingsStore();
        // her hunt has its music in the nightmare look
        settings.SetInt(SettingsKeys.NightMareOnOff, 1);
        var h = CaughtInTheCorridor(settings);
        var hunt = h.Scene.FindIncludingInactive(MorthaNames.HuntMusic)!.GetComponent<AudioSource>()!;
        Assert.True(hunt.IsPlaying, "the hunt music should play while she hunts him");

        var night = Night(h);
        for (int i = 0; i < 60 * 2 && !night.enDayStart; i++) h.Engine.Frame(Frame);
        Assert.True(night.enDayStart, "her catch should have started the night");
        Assert.False(hunt.IsPlaying, "the hunt music should stop as the night begins");
        int heard = 0;
        UntilTheNextMorning(h, () => heard += hunt.IsPlaying ? 1 : 0);
        Assert.Equal(0, heard);
        Assert.False(hunt.IsPlaying);
    }

    [Fact]
    public void Her_steps_are_not_heard_from_the_night_after_her_catch_until_the_next_morning_lets_her_loose()
    {
        var h = CaughtInTheCorridor();
        var steps = h.Ai.Owner.FindChild(MorthaNames.Footstep)!.GetComponent<AudioSource>()!;
        var night = Night(h);
        for (int i = 0; i < 60 * 2 && !night.enDayStart; i++) h.Engine.Frame(Frame);
        Assert.True(night.enDayStart, "her catch should have started the night");
        // she was caught mid-stride and takes a moment to stand; from then on, until the morning lets her loose, not a step
        h.Run(1f);
        bool switchedOff = false, upAgain = false;
        var heard = new List<string>();
        AudioSystem.Of(h.Engine)!.Started += s =>
        {
            if (s.Source == steps && !upAgain) heard.Add($"{s.Clip.Name} at {h.Engine.Time.Time:0.00} s");
        };
        UntilTheNextMorning(h, () =>
        {
            switchedOff |= !h.Ai.Enabled;
            upAgain |= switchedOff && h.Ai.Enabled;
        });
        Assert.True(switchedOff && upAgain, "the night should have switched her off and the morning on again");
        Assert.Empty(heard);
        // she walks her rounds again in the morning, and her steps are heard again
        int after = 0;
        AudioSystem.Of(h.Engine)!.Started += s => after += s.Source == steps ? 1 : 0;
        h.Run(15f);
        Assert.True(after > 0, "her steps should be heard again once she walks in the morning");
    }

    [Fact]
    public void After_the_night_she_stands_on_her_start_pose_on_open_floor_with_her_head_no_longer_following_him()
    {
        var h = CaughtInTheCorridor();
        var look = h.Ai.Owner.FindChild(MorthaNames.BoneController)!.GetComponent<LookAtMotor>()!;
        Assert.True(look.Enabled, "her head should follow him while she hunts him");
        var start = h.Scene.FindIncludingInactive(HouseNames.MorthaStartPos)!.Transform.Position;
        var day = Day(h);
        for (int i = 0; i < 60 * 10 && day.daysCounter < 2f; i++) h.Engine.Frame(Frame);
        Assert.Equal(2f, day.daysCounter);
        h.Engine.Frame(Frame);

        Assert.False(look.Enabled, "the night should switch her head's look-at off");
        var at = h.Ai.Owner.Transform.Position;
        Assert.True(Vector3.Distance(at, start) < 0.15f, $"she should stand on her start pose {start}, stands at {at}");
        // the pose is floor she can stand on: the captors' walkable area is there, under nothing
        Assert.True(h.Scene.Navigation().NearestPoint(start, 2f, out var onFloor) && Vector3.Distance(onFloor.Position, start) < 0.15f,
            $"her start pose {start} should lie on open floor");
    }

    [Theory]
    // practice: neither captor is in the house
    [InlineData(4, 0)]
    // Roderu alone: Mortha is not
    [InlineData(0, 2)]
    public void A_Mortha_who_is_not_in_the_game_is_walked_through_unheard_and_never_catches(int difficulty, int mode)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.DiffData, difficulty);
        settings.SetInt(SettingsKeys.MorthaRoderuBoth, mode);
        var h = new MorthaInHouse(5, settings);
        var dot = h.Scene.FindIncludingInactive(HudNames.CentreDot)!;
        for (int i = 0; i < 60 * 40 && !dot.ActiveSelf; i++) h.Engine.Frame(Frame);
        Assert.True(dot.ActiveSelf, "the first morning should have put the player on his feet");
        h.Run(1f);

        var her = h.Ai.Owner;
        var controller = h.Player.GetComponent<FPSControllerNEW>()!;
        var sounds = her.GetComponentsInChildren<AudioSource>();
        var feet = () => h.Player.Transform.Position - new Vector3(0f, h.Player.GetComponent<CharacterBody>()!.Height / 2f, 0f);
        // he stands two and a half metres from where she is and walks straight at her, and on through her
        h.PlacePlayer(her.Transform.Position + new Vector3(0f, 0f, 2.5f), 180f);
        h.Engine.Frame(Frame);
        float nearest = float.MaxValue;
        h.Engine.Input.MoveStick = new Vector2(0f, 1f);
        for (int i = 0; i < 60 * 3; i++)
        {
            var to = her.Transform.Position - feet();
            to.Y = 0f;
            if (to.Length() > 0.3f) h.Player.Transform.Rotation = Platform.Scenes.Rotations.Euler(0f, MathF.Atan2(to.X, to.Z) * Platform.Scenes.Rotations.Rad2Deg, 0f);
            h.Engine.Frame(Frame);
            nearest = MathF.Min(nearest, to.Length());
            Assert.False(h.Catch.morthaTakePlayer, $"she caught him after {i} frames");
        }
        h.Engine.Input.MoveStick = Vector2.Zero;
        h.Run(3f);

        Assert.True(nearest < 0.5f, $"nothing of her should stop him; he got no nearer than {nearest:0.00} m");
        Assert.Equal(1f, Day(h).daysCounter);
        Assert.Equal(PlayerRig.StandingForward, controller.forwardSpeed);
        Assert.All(her.GetComponentsInChildren<Collider>(), c => Assert.False(c.Enabled && c.Owner.ActiveInHierarchy, $"her {c.Owner.Name} can be touched"));
        Assert.All(sounds, s => Assert.True(s.OneShotCount == 0 && !s.IsPlaying, $"her {s.Owner.Name} was heard"));
        Assert.False(h.Ai.seePlayer);
    }
}
