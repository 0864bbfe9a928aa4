using System.Numerics;
using System.Text.Json;
using Hushwood.CommandLine;
using Hushwood.Game.Audio;
using Hushwood.Game.Content.Sounds;
using Hushwood.Game.Player;
using Hushwood.Game.Scenes.House;
using house = Hushwood.Game.Scenes.House;
using Hushwood.Platform.Audio;
using Hushwood.Platform;
using Hushwood.Platform.Settings;
using Hushwood.Runner;
using Hushwood.Game.Tests.Runner;

namespace Hushwood.Game.Tests.Scenarios;

/// <summary>
/// What the floors under the player do in the real house, played with the runner's own commands (the stick, the
/// look, teleports) from the first morning: the carpet under the feet, the ambience of each part of the house and
/// grounds, the long falls and the edge of the world.
/// </summary>
public class HouseFloorsTests
{
    /// <summary>The first morning is over and the player stands beside his bed by then.</summary>
    const string Awake = "wait 23\n";

    /// <summary>Plays <paramref name="script"/> in the game scene from its load and returns what its queries answered, in order.</summary>
    static List<JsonElement> Play(string script, int seed = 3, Action<Engine>? afterFrame = null)
    {
        var engine = GameHost.CreateEngine(new LaunchOptions { Headless = true }, new MemorySettingsStore(), seed);
        engine.Scenes.LoadNow(SceneNames.Game);
        var play = new ScriptPlay(engine, script + "quit\n", afterFrame == null ? null : () => afterFrame(engine));
        Assert.True(play.Session.ExitCode == 0, play.Errors);
        return play.Lines.Where(l => l.TryGetProperty("query", out _)).Select(l => l.GetProperty("value")).ToList();
    }

    static readonly string[] AmbienceNames =
    [
        SoundHolderNames.HouseAmbience, SoundHolderNames.OutsideAmbience, SoundHolderNames.RoofAmbience,
        SoundHolderNames.SewerAmbience, SoundHolderNames.AtticAmbience,
    ];

    /// <summary>A query of every ambience's volume, in the order of <see cref="AmbienceNames"/>.</summary>
    static string Volumes => string.Concat(AmbienceNames.Select(n => $"query {n}/AudioSource.Volume\n"));

    /// <summary>The five volumes answered by one <see cref="Volumes"/>, starting at answer <paramref name="at"/>.</summary>
    static float[] LevelsAt(List<JsonElement> answers, int at) => answers.Skip(at).Take(AmbienceNames.Length).Select(a => a.GetSingle()).ToArray();

    const float Full = backgroundSound.FullVolume;

    [Fact]
    public void The_rugs_sound_as_carpet_underfoot_and_the_boards_beyond_them_as_wood()
    {
        var answers = Play(Awake +
            // he stands up on the bedroom's rug
            "query Main Camera/Footsteps.walkMatta\n" +
            // walks off it, north across the boards
            "stick 0 1\nwait 2\nstick 0 0\nframes 5\n" +
            "query Main Camera/Footsteps.walkMatta\nquery Main Camera/Footsteps.walkConcrete\n" +
            // and onto the living room's carpet downstairs
            "teleport 6 5 5 0\nstick 0 0.3\nwait 0.5\nstick 0 0\n" +
            "query Main Camera/Footsteps.walkMatta\n");
        Assert.Equal([true, false, false, true], answers.Select(a => a.GetBoolean()));
    }

    [Fact]
    public void Out_through_the_back_door_the_house_fades_into_the_night_and_down_the_cellar_stairs_into_the_drips_of_the_sewer()
    {
        // every frame: was the house fading out while the night faded in?
        int crossing = 0;
        var answers = Play(Awake + Volumes +
            // out through the back door, opened with the door button, across the step onto the gravel
            "teleport 26.5 5 21.5 0\nlookat 26.55 6.65 24\nframes 2\npress openDoorButton\nwait 1.5\n" +
            "lookat 26.5 6.5 40\nstick 0 1\nwait 2.2\nstick 0 0\nwait 1.5\n" + Volumes +
            // back in, turned round with the look stick
            "look 1 0\nwait 0.24\nlook 0 0\nstick 0 1\nwait 2\nstick 0 0\nwait 1.5\n" + Volumes +
            // down the cellar stairs
            "teleport 28.75 5 15.3 0\nstick 0 1\nwait 2.2\nstick 0 0\nwait 1.5\n" + Volumes +
            // along the sewer's walkway
            "teleport 2.2 -4.5 26 0\nstick 0 1\nwait 1\nstick 0 0\nwait 1\n" + Volumes,
            afterFrame: engine =>
            {
                float house = Volume(engine, SoundHolderNames.HouseAmbience), night = Volume(engine, SoundHolderNames.OutsideAmbience);
                if (house is > 0.05f and < Full - 0.05f && night is > 0.05f and < Full - 0.05f) crossing++;
            });

        int n = AmbienceNames.Length;
        // house, outside, roof, sewer, attic
        Assert.Equal([Full, 0, 0, 0, 0], LevelsAt(answers, 0));
        Assert.Equal([0, Full, 0, 0, 0], LevelsAt(answers, n));
        Assert.Equal([Full, 0, 0, 0, 0], LevelsAt(answers, 2 * n));
        Assert.Equal([0, 0, 0, Full, 0], LevelsAt(answers, 3 * n));
        Assert.Equal([0, 0, 0, Full, 0], LevelsAt(answers, 4 * n));
        // a crossfade, out and back in: over a second each way the two are heard together
        Assert.InRange(crossing, 2 * 40, 2 * 90);
    }

    [Theory]
    // the open garage and the helicopter's pad: concrete out in the night, not the cellar's
    [InlineData("teleport -7 5 17 180\n")]
    [InlineData("teleport 68 5.05 8 180\n")]
    public void On_the_concrete_out_in_the_grounds_the_night_is_heard_not_the_sewer(string there)
    {
        var answers = Play(Awake + there + "stick 0 1\nwait 1\nstick 0 0\nwait 1.5\nquery Main Camera/Footsteps.walkConcrete\n" + Volumes);
        Assert.True(answers[0].GetBoolean());
        Assert.Equal([0, Full, 0, 0, 0], LevelsAt(answers, 1));
    }

    [Fact]
    public void In_the_attic_a_hum_takes_over_from_the_house_and_out_on_the_roof_the_wind()
    {
        var answers = Play(Awake +
            "teleport 12 15 6 0\nstick 0 0.5\nwait 0.5\nstick 0 0\nwait 1.5\n" + Volumes +
            "teleport 18 18.6 6 90\nstick 0 0.5\nwait 0.5\nstick 0 0\nwait 1.5\n" + Volumes);
        Assert.Equal([0, 0, 0, 0, Full], LevelsAt(answers, 0));
        Assert.Equal([0, 0, Full, 0, 0], LevelsAt(answers, AmbienceNames.Length));
    }

    static float Volume(Engine engine, string holder) =>
        engine.Scene.FindIncludingInactive(holder)?.GetComponent<AudioSource>()?.Volume ?? -1f;

    [Fact]
    public void A_deadly_fall_into_the_yard_whistles_on_the_way_down_lands_with_a_thud_and_ends_the_day()
    {
        float loudestWind = 0f;
        string? windClip = null;
        bool wasInTheAir = false, thud = false;
        int landings = 0, soundsBefore = 0;
        var answers = Play(Awake +
            // the fall timer a falling floor starts, then ten metres of air over the gravel
            "set Player/FPSControllerNEW.fallTimerStarted true\nteleport 30 15 35\nwait 3\n" +
            "query Player/FPSControllerNEW.forwardSpeed\nwait 12\nquery DayCounter/startNewDay.daysCounter\n",
            afterFrame: engine =>
            {
                var scene = engine.Scene;
                if (scene.FindIncludingInactive(PlayerNames.FallSound)?.GetComponent<AudioSource>() is { IsPlaying: true } wind)
                {
                    loudestWind = MathF.Max(loudestWind, wind.Volume);
                    windClip = wind.Clip?.Name;
                }
                var controller = scene.FindIncludingInactive(HouseNames.Player)!.GetComponent<FPSControllerNEW>()!;
                int sounds = AudioSystem.Of(engine)!.PointSoundCount;
                if (!controller.PlayerIsGrounded) wasInTheAir = true;
                else if (wasInTheAir)
                {
                    wasInTheAir = false;
                    landings++;
                    thud = sounds > soundsBefore;
                }
                soundsBefore = sounds;
            });

        Assert.Equal(SoundNames.FallWind, windClip);
        Assert.InRange(loudestWind, 0.9f, 1f);
        Assert.Equal(1, landings);
        Assert.True(thud, "the landing of the deadly fall should sound");
        Assert.Equal(0f, answers[0].GetSingle());      // frozen where he fell
        Assert.Equal(2f, answers[1].GetSingle());      // and the next morning came
    }

    [Fact]
    public void Off_the_edge_of_the_sewer_roof_the_player_is_caught_below_the_grounds_and_put_back_in_the_yard_and_so_is_a_key_he_drops()
    {
        float lowest = float.MaxValue;
        var answers = Play(Awake +
            // the spare key lies in the upstairs corridor in this game: take it
            "teleport 16.2 10 13.2 180\nlookat 16.2 10.05 11.4\nframes 3\npress pickUpButton\nframes 3\n" +
            "query GameController/InventoryController.havepadlockkey\n" +
            // onto the roof of the sewer's tunnel under the yard; drop the key over its edge, then walk off after it
            "teleport 7.3 0 40 90\nframes 3\npress dropButton\nwait 0.5\nstick 0 1\nwait 1\nstick 0 0\nwait 4\n" +
            "query Player.position\nquery newpadlockkey(Clone).position\nquery DayCounter/startNewDay.daysCounter\n" +
            "query Player/FPSControllerNEW.forwardSpeed\n" + Volumes,
            afterFrame: engine => lowest = MathF.Min(lowest, engine.Scene.FindIncludingInactive(HouseNames.Player)!.Transform.Position.Y));

        Assert.True(answers[0].GetBoolean());
        Assert.InRange(lowest, -40f, -20f);                                  // he did fall, and not for ever
        Assert.Equal(Position(answers[1]), Grounds.PlayerResetAt + new Vector3(0, 1.22f, 0), Near);
        // the key rests at the house's reset point, on the boards
        Assert.Equal(new Vector3(18f, house.Levels.GroundY, 6f), Position(answers[2]) with { Y = house.Levels.GroundY }, Near);
        Assert.InRange(Position(answers[2]).Y, house.Levels.GroundY - 0.01f, house.Levels.GroundY + 0.3f);
        Assert.Equal(1f, answers[3].GetSingle());                             // the day goes on
        Assert.Equal(PlayerRig.StandingForward, answers[4].GetSingle());      // and so does he
        // out in the yard the night is heard, not the sewer
        Assert.Equal([0, Full, 0, 0, 0], LevelsAt(answers, 5));
    }

    static readonly IEqualityComparer<Vector3> Near = EqualityComparer<Vector3>.Create((a, b) => Vector3.Distance(a, b) < 0.1f, _ => 0);

    static Vector3 Position(JsonElement e) => new(e[0].GetSingle(), e[1].GetSingle(), e[2].GetSingle());
}
