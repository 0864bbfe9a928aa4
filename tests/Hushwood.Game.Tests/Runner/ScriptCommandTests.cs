/*
 * Pins down the script language command by command: a test plays a short script against a scene
 * through ScriptPlay, then checks the JSON answers, the session's exit code or the engine it ran
 * on. Tests that watch input pass a callback that records the engine's input once for each frame
 * stepped. The theory of query paths shares the engines held by QueriedScenes, which works because
 * a query steps no frame; the other tests go through ScriptPlay.In, ScriptPlay.Game or a new
 * Engine. Two small scenes built in code, Yard and Broken, supply a player with a head camera and
 * a button whose handler throws.
 */
using System.Numerics;
using System.Text.Json;
using Hushwood.Platform;
using Hushwood.Platform.Input;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;
using Hushwood.Runner;

namespace Hushwood.Game.Tests.Runner;

/// <summary>Each scene the queries read, loaded once for the test class and never stepped: a query plays no frame.</summary>
public sealed class QueriedScenes
{
    /// <summary>
    /// A plain dictionary is enough, since xUnit runs the tests of one class one after another.
    /// </summary>
    readonly Dictionary<string, Engine> _loaded = new();

    /// <summary>
    /// The first request for a scene loads it and stores the engine; the assignment yields the
    /// stored value, so later requests get the same engine.
    /// </summary>
    internal Engine this[string scene] => _loaded.TryGetValue(scene, out var e) ? e : _loaded[scene] = ScriptPlay.Game(scene);
}

public class ScriptCommandTests : IClassFixture<QueriedScenes>
{
    readonly QueriedScenes _scenes;

    /// <summary>
    /// xUnit creates the fixture once and hands the same instance to the constructor before each
    /// test.
    /// </summary>
    public ScriptCommandTests(QueriedScenes scenes) => _scenes = scenes;

    [Fact]
    public void Pressing_the_start_button_on_a_fresh_menu_loads_the_game_scene_on_the_next_frame()
    {
        // the menu has just been built: the first press waits for its first frame so the buttons' listeners are there;
        // a fresh menu asks for consent first, and Play opens the option screen with the start button
        var play = ScriptPlay.In(SceneNames.Menu, "press AcceptButton\npress PlayButton\npress ContinueButton\nscene\nframes 1\nscene\n");

        Assert.Equal(0, play.Session.ExitCode);
        Assert.Equal([SceneNames.Menu, SceneNames.Game], play.Lines.Select(l => l.GetProperty("scene").GetString()));
        var frames = play.Lines.Select(l => l.GetProperty("frame").GetInt64()).ToArray();
        // The first scene line still reports the menu although ContinueButton is already pressed:
        // the change waits for the next frame, so the two answers are exactly one frame apart.
        Assert.Equal(frames[0] + 1, frames[1]);
    }

    [Fact]
    public void Wait_and_frames_step_sixtieths_of_game_time_and_every_line_carries_time_and_frame()
    {
        var play = ScriptPlay.In(SceneNames.Menu, "scene\nwait 1.5\nscene\nframes 3\nwait 0\nscene\n");

        // At 60 frames a second, wait 1.5 plays 90 frames and frames 3 brings the count to 93. The
        // wait of 0 adds none.
        Assert.Equal([0L, 90L, 93L], play.Lines.Select(l => l.GetProperty("frame").GetInt64()));
        // The last time is 93 / 60 = 1.55.
        Assert.Equal([0.0, 1.5, 1.55], play.Lines.Select(l => l.GetProperty("t").GetDouble()));
        Assert.Equal(93, play.Engine.Time.FrameCount);
    }

    /// <summary>
    /// A bare name answers whether the object is there and active, so the missing Nobody and the
    /// inactive LoadingScreen both give false. A dotted path still reads an inactive object, as the
    /// tag of LoadingText shows. After a slash comes a component and its member, which may lead on
    /// through further dots. Objects answer with their name, enums with their text, vectors and
    /// colours as arrays, and anything missing with null.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Game, "playerInBedCam", "true")]
    [InlineData(SceneNames.Game, "Nobody", "false")]
    [InlineData(SceneNames.Game, "Main Camera.position", "[4.8,12.576,3]")]
    [InlineData(SceneNames.Game, "PlayerStartPos.position", "[4.8,10,3]")]
    [InlineData(SceneNames.Game, "Main Camera.tag", "\"MainCamera\"")]
    [InlineData(SceneNames.Game, "FloorPL1.tag", "\"golv\"")]
    [InlineData(SceneNames.Game, "FloorPL1.layer", "0")]
    [InlineData(SceneNames.Game, "Main Camera.active", "false")]
    [InlineData(SceneNames.Game, "Nobody.position", "null")]
    [InlineData(SceneNames.Game, "Main Camera/Camera.FarClip", "35")]
    [InlineData(SceneNames.Game, "Main Camera/Camera.Owner.Tag", "\"MainCamera\"")]
    [InlineData(SceneNames.Game, "Main Camera/Camera.TargetTexture", "null")]
    [InlineData(SceneNames.Game, "LampHall/Light.Type", "\"Point\"")]
    [InlineData(SceneNames.Game, "LampHall/Light.Color", "[1,0.74,0.45,1]")]
    [InlineData(SceneNames.Game, "LampHall/Light.intensity", "1.6")]
    [InlineData(SceneNames.Game, "FloorPL1/Light.Range", "null")]
    [InlineData(SceneNames.Menu, "LoadingScreen", "false")]
    [InlineData(SceneNames.Menu, "LoadingScreen.active", "false")]
    [InlineData(SceneNames.Menu, "LoadingText.tag", "\"Untagged\"")]
    [InlineData(SceneNames.Menu, "ContinueButton/ClickContinueButton.LoadingScreen", "\"LoadingScreen\"")]
    [InlineData(SceneNames.Menu, "ContinueButton/ClickContinueButton.btn1", "\"ContinueButton\"")]
    [InlineData(SceneNames.Menu, "ContinueButton/ClickContinueButton.ljudHolder", "\"ljudHolder\"")]
    [InlineData(SceneNames.Menu, "OptionBackButton/Button.KeyHint", "\"Esc\"")]
    [InlineData(SceneNames.Menu, "LoadingText/Text.Value", "\"Loading…\"")]
    public void A_query_answers_with_the_value_the_path_names(string scene, string path, string expectedJson)
    {
        var play = new ScriptPlay(_scenes[scene], $"query {path}\n");
        // The engine is shared with the other rows, so a query that stepped a frame would change
        // what they read.
        Assert.Equal(0, play.Engine.Time.FrameCount);

        var line = Assert.Single(play.Lines);
        Assert.Equal(path, line.GetProperty("query").GetString());
        // The raw JSON text is compared, so the rounding of numbers, the lack of spaces in arrays
        // and the unescaped "…" are all part of the check.
        Assert.Equal(expectedJson, line.GetProperty("value").GetRawText());
    }

    /// <summary>
    /// A missing object or component is not a script error: the value is null, a problem text names
    /// what was not found, and the exit code stays 0.
    /// </summary>
    [Fact]
    public void A_query_of_something_missing_says_why_it_is_null()
    {
        var play = ScriptPlay.In(SceneNames.Game, "query Ghost.position\nquery FloorPL1/Light.Range\n");

        Assert.Equal(0, play.Session.ExitCode);
        Assert.Contains("Ghost", play.Lines[0].GetProperty("problem").GetString());
        Assert.Contains("Light", play.Lines[1].GetProperty("problem").GetString());
    }

    [Fact]
    public void Find_lists_the_active_objects_of_a_tag_with_their_world_positions()
    {
        var play = ScriptPlay.In(SceneNames.Game, "find balkong\nfind nothing-has-this\n");

        // the balcony and the other concrete out in the night share its tag
        var floor = Assert.Single(play.Lines[0].GetProperty("objects").EnumerateArray(), o => o.GetProperty("name").GetString() == "Balcony");
        Assert.Equal("[0,0,0]", floor.GetProperty("position").GetRawText());
        // A tag that no object carries gives an empty list and does not stop the script.
        Assert.Empty(play.Lines[1].GetProperty("objects").EnumerateArray());
    }

    [Fact]
    public void Dump_writes_every_object_active_or_not_as_json()
    {
        // The folder does not exist yet and the test never creates it, so dump has to make it
        // before writing.
        string file = Path.Combine(Path.GetTempPath(), $"hushwood-dump-{Guid.NewGuid():N}", "menu.json");
        try
        {
            var play = ScriptPlay.In(SceneNames.Menu, $"dump {file}\n");

            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            // ToDictionary throws on a repeated key, so this also relies on every object in the
            // menu having a name of its own.
            var objects = doc.RootElement.GetProperty("objects").EnumerateArray().ToDictionary(o => o.GetProperty("name").GetString()!);
            // The count is checked against the scene's full object list and then against the
            // number dump reports, so neither the file nor the answer can leave out inactive
            // objects.
            Assert.Equal(play.Engine.Scene.Objects.Count, objects.Count);
            Assert.Equal(objects.Count, play.Last.GetProperty("objects").GetInt32());
            Assert.Equal("Menu", doc.RootElement.GetProperty("scene").GetString());

            var button = objects["PlayButton"];
            Assert.Equal("MenuButtons", button.GetProperty("parent").GetString());
            Assert.Equal(["Button", "ClickPlayButton"], button.GetProperty("components").EnumerateArray().Select(c => c.GetString()));
            Assert.True(button.GetProperty("active").GetBoolean());
            Assert.False(objects["LoadingText"].GetProperty("active").GetBoolean());
            Assert.Equal("Untagged", objects["LoadingText"].GetProperty("tag").GetString());
            Assert.Equal(0, objects["Canvas"].GetProperty("layer").GetInt32());
            Assert.Equal(3, objects["Main Camera"].GetProperty("position").GetArrayLength());
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
        }
    }

    /// <summary>A shell's own controls: its stick leans a little every frame.</summary>
    sealed class ShellInput : IInputSource
    {
        public void Poll(InputState state, float unscaledDelta)
        {
            // These values are written again on every poll, so a script's stick or look has to be
            // applied after them to be seen at all.
            state.MoveStick = new Vector2(0.1f, 0.1f);
            state.SetAxis("Horizontal", 0.2f);
        }
    }

    [Fact]
    public void Stick_and_look_hold_over_the_shell_input_until_released()
    {
        var engine = ScriptPlay.Game(SceneNames.Menu);
        engine.InputSource = new ShellInput();
        var seen = new List<(Vector2 stick, float h, float v)>();

        // The callback adds one entry per frame, two while the script holds the controls and one
        // after it lets go. Zeros do not hold the stick at the centre; they hand it back.
        new ScriptPlay(engine, "stick 0.5 -1\nlook -0.25 0.75\nframes 2\nstick 0 0\nlook 0 0\nframes 1\n",
            () => seen.Add((engine.Input.MoveStick, engine.Input.GetAxis("Horizontal"), engine.Input.GetAxis("Vertical"))));

        // The third entry shows the shell's own lean again: 0.1 on both stick axes and 0.2 on
        // Horizontal. Vertical falls to 0 because the shell never sets it.
        Assert.Equal(
            [(new Vector2(0.5f, -1f), -0.25f, 0.75f), (new Vector2(0.5f, -1f), -0.25f, 0.75f), (new Vector2(0.1f, 0.1f), 0.2f, 0f)],
            seen);
    }

    /// <summary>
    /// With no input source set, nothing overwrites the stick between frames, so the release itself
    /// has to bring it back to zero.
    /// </summary>
    [Fact]
    public void Stick_holds_without_a_shell_and_stick_0_0_lets_go()
    {
        var engine = ScriptPlay.Game(SceneNames.Menu);
        var seen = new List<Vector2>();

        new ScriptPlay(engine, "stick 0 1\nframes 2\nstick 0 0\nframes 1\n", () => seen.Add(engine.Input.MoveStick));

        Assert.Equal([new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero], seen);
    }

    /// <summary>
    /// The three rows are the three ways to end: running out of lines, quit, and a line that is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("stick 1 0\nlook 1 -1\n")]
    [InlineData("stick 1 0\nlook 1 -1\nquit\n")]
    [InlineData("stick 1 0\nlook 1 -1\nwobble\n")]
    public void A_script_that_ends_lets_go_of_the_stick_and_the_look_axes(string script)
    {
        var engine = ScriptPlay.Game(SceneNames.Menu);

        new ScriptPlay(engine, script);
        // Input is read after one more frame, played outside the script, because a stick left held
        // would still show there.
        engine.Frame(ScriptSession.FrameSeconds);

        Assert.Equal(Vector2.Zero, engine.Input.MoveStick);
        Assert.Equal(0f, engine.Input.GetAxis("Horizontal"));
        Assert.Equal(0f, engine.Input.GetAxis("Vertical"));
    }

    /// <summary>
    /// Key names match in any letter case, and a single digit names its digit key. Longer numbers
    /// are refused, as the row "key 12" among the bad lines shows.
    /// </summary>
    [Theory]
    [InlineData("E", Key.E)]
    [InlineData("escape", Key.Escape)]
    [InlineData("Space", Key.Space)]
    [InlineData("LEFTCONTROL", Key.LeftControl)]
    [InlineData("3", Key.Digit3)]
    public void Key_taps_the_named_key_for_one_frame(string name, Key key)
    {
        var engine = ScriptPlay.Game(SceneNames.Menu);
        var pressed = new List<(bool down, bool up, bool held)>();

        new ScriptPlay(engine, $"key {name}\nframes 2\n", () => pressed.Add((engine.Input.WasPressed(key), engine.Input.WasReleased(key), engine.Input.IsHeld(key))));

        // The press and the release fall in the same frame, so the key counts as pressed and
        // released but not as held, and the second frame sees nothing.
        Assert.Equal([(true, true, false), (false, false, false)], pressed);
    }

    [Fact]
    public void Hold_and_release_push_a_button_down_and_let_it_up()
    {
        var engine = ScriptPlay.Game(SceneNames.Menu);
        var button = engine.Scene.Find("AcceptButton")!.GetComponent<Button>()!;
        var events = new List<string>();
        button.PointerDown += () => events.Add("down");
        button.PointerUp += () => events.Add("up");

        // The queries sit between the two commands, so IsHeld is read once while the button is
        // down and once after it is let up.
        var play = new ScriptPlay(engine, "hold AcceptButton\nquery AcceptButton/Button.IsHeld\nrelease AcceptButton\nquery AcceptButton/Button.IsHeld\n");

        Assert.Equal(["down", "up"], events);
        Assert.Equal([true, false], play.Lines.Select(l => l.GetProperty("value").GetBoolean()));
        Assert.Equal(SceneNames.Menu, engine.Scene.Name);
        Assert.True(engine.Scene.Find("GDPRmenu")!.ActiveSelf); // a hold is no click: the prompt is still up
    }

    [Fact]
    public void Without_a_player_teleport_and_lookat_move_and_turn_the_view_camera()
    {
        // The menu has no player, so the coordinates are those of the camera itself, with no eye
        // height added. The fourth number of teleport is the yaw.
        var play = ScriptPlay.In(SceneNames.Menu, "teleport 1 2 -1 90\nquery Main Camera.position\nquery Main Camera.rotation\nlookat 1 1 -1\nquery Main Camera.rotation\nlookat 1 2 3\nquery Main Camera.rotation\n");

        Assert.Equal("[1,2,-1]", play.Lines[0].GetProperty("value").GetRawText());
        AssertAngles(new Vector3(0, 90, 0), play.Lines[1]);
        AssertAngles(new Vector3(90, 90, 0), play.Lines[2]); // straight down keeps the heading
        // From (1, 2, -1) to (1, 2, 3) the view is level and runs 4 m along +Z, so both pitch and
        // yaw are 0.
        AssertAngles(new Vector3(0, 0, 0), play.Lines[3]);
    }

    [Fact]
    public void In_the_house_teleport_stands_the_players_feet_on_the_point_and_lookat_tilts_his_head()
    {
        // the first morning plays out before the player is on his feet
        var play = ScriptPlay.In(SceneNames.Game, "wait 23\nteleport 18 5 6 0\nframes 2\nquery Player/CharacterBody.IsGrounded\nlookat 18 5 12\nframes 2\nquery Main Camera/CameraFollowExample.rotationx\n");

        Assert.True(play.Lines[0].GetProperty("value").GetBoolean());
        // The player's position lies 1.2 m above his feet, so standing on the floor at 5 puts it
        // near 6.2. The range leaves a little room for him to settle in the two frames.
        var feet = play.Engine.Scene.Find("Player")!.Transform.Position.Y - 1.2f;
        Assert.InRange(feet, 4.95f, 5.1f);
        // looking down at the floor 6 m ahead from an eye 2.6 m up: about 23 degrees down
        Assert.InRange(play.Lines[1].GetProperty("value").GetSingle(), -25f, -20f);
    }

    [Fact]
    public void Place_stands_a_captor_on_the_houses_ways_at_the_point_facing_the_yaw()
    {
        // No frame is asked for between place and the queries, so they read the pose as it was
        // set, before the captor can walk off.
        var play = ScriptPlay.In(SceneNames.Game, "place MorthaParent 18 10 12 270\nquery MorthaParent.position\nquery MorthaParent.rotation\n");

        Assert.Equal("[18,10,12]", play.Lines[0].GetProperty("value").GetRawText());
        AssertAngles(new Vector3(0, 270, 0), play.Lines[1]);
    }

    /// <summary>
    /// Builds a scene whose player carries a camera on a child object, next to a Main Camera that
    /// does not belong to him. Teleport and lookat must pick the player and his head, although the
    /// other camera bears the usual name and a Depth of 5.
    /// </summary>
    static Engine WithPlayer()
    {
        var engine = new Engine();
        engine.Scenes.Register("Yard", s =>
        {
            s.CreateObject("Main Camera", new Vector3(5, 5, 5)).AddComponent<Camera>().Depth = 5;
            var player = s.CreateObject("Player", new Vector3(0, 0, 0));
            var head = s.CreateObject("Head", new Vector3(0, 1.6f, 0), player);
            head.AddComponent<Camera>();
        });
        engine.Scenes.LoadNow("Yard");
        return engine;
    }

    [Fact]
    public void With_a_player_teleport_moves_the_body_and_lookat_yaws_the_body_and_pitches_its_camera()
    {
        var engine = WithPlayer();
        // After the teleport the eye is at (2, 1.6, 2), so the target (2, 0.6, 3) differs by -1 in
        // height and +1 along Z.
        var play = new ScriptPlay(engine, "teleport 2 0 2 180\nquery Player.position\nquery Player.rotation\nlookat 2 0.6 3\nquery Player.rotation\nquery Head.rotation\nquery Head.position\nquery Main Camera.position\n");

        Assert.Equal("[2,0,2]", play.Lines[0].GetProperty("value").GetRawText());
        AssertAngles(new Vector3(0, 180, 0), play.Lines[1]);
        // the eye is at 1.6 m and the point 1 m ahead, 1 m lower: 45 degrees down, heading +Z
        AssertAngles(new Vector3(0, 0, 0), play.Lines[2]);
        // The body took just the heading; the downward tilt is in the head, whose rotation is read
        // in world terms.
        AssertAngles(new Vector3(45, 0, 0), play.Lines[3]);
        // The head follows its parent, keeping its 1.6 m above the player's new position.
        Assert.Equal("[2,1.6,2]", play.Lines[4].GetProperty("value").GetRawText());
        // The camera outside the player has not moved from where the scene put it.
        Assert.Equal("[5,5,5]", play.Lines[5].GetProperty("value").GetRawText());
    }

    /// <summary>
    /// Compares orientations instead of the three numbers, since different angles can describe the
    /// same turn: a yaw of 270 equals one of -90. The small tolerance absorbs float rounding.
    /// </summary>
    static void AssertAngles(Vector3 expected, JsonElement line)
    {
        var a = line.GetProperty("value").EnumerateArray().Select(e => e.GetSingle()).ToArray();
        var actual = Rotations.Euler(a[0], a[1], a[2]);
        Assert.True(Rotations.Angle(Rotations.Euler(expected), actual) < 0.05f, $"expected {expected}, got [{string.Join(", ", a)}]");
    }

    [Fact]
    public void Setting_writes_the_settings_store_and_quit_ends_the_script_asking_to_close()
    {
        // The last word is the value and everything before it is the key, so a key may contain
        // spaces. The scene line after quit must not run, which the empty list of answers
        // confirms.
        var play = ScriptPlay.In(SceneNames.Menu, "setting volume 7\nsetting quality preset -1\nquit\nscene\n");

        Assert.Equal(7, play.Engine.Settings.GetInt("volume"));
        Assert.Equal(-1, play.Engine.Settings.GetInt("quality preset"));
        Assert.True(play.Session.QuitRequested);
        Assert.True(play.Session.Finished);
        Assert.Equal(0, play.Session.ExitCode);
        Assert.Empty(play.Lines);
    }

    [Fact]
    public void Comments_and_blank_lines_are_skipped_and_echo_and_screenshot_report_back()
    {
        // A # starts a comment at the head of a line or after a command, and a line of spaces
        // counts as blank. Echo drops the spaces before its text.
        var play = ScriptPlay.In(SceneNames.Menu, "# a tour of the menu\n\n   \nscene # where are we\necho  looking around\nscreenshot shots/bed.png\n");

        Assert.Equal(0, play.Session.ExitCode);
        Assert.Equal(3, play.Lines.Count);
        Assert.Equal(SceneNames.Menu, play.Lines[0].GetProperty("scene").GetString());
        Assert.Equal("looking around", play.Lines[1].GetProperty("echo").GetString());
        // A screenshot that cannot be taken here is a warning and no error: the exit code stays 0
        // and no file appears.
        Assert.Contains("shots/bed.png", play.Lines[2].GetProperty("warning").GetString());
        Assert.False(File.Exists("shots/bed.png"));
    }

    /// <summary>
    /// Between them the rows cover unknown commands, wrong argument counts, malformed or
    /// out-of-range numbers, and names that match nothing. The scene matters where the object must
    /// exist but lack a button, as with playerInBedCam in the game scene. The counts show which
    /// commands take an optional yaw: 3 to 4 for teleport, and 4 to 5 for place, which counts the
    /// name too.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Menu, "jump 2", "unknown command \"jump\"")]
    [InlineData(SceneNames.Menu, "wait", "takes 1 argument")]
    [InlineData(SceneNames.Menu, "wait soon", "\"soon\" is not a number")]
    [InlineData(SceneNames.Menu, "wait -1", "out of range")]
    [InlineData(SceneNames.Menu, "frames 1.5", "not a whole number")]
    [InlineData(SceneNames.Menu, "stick 0.5", "takes 2 arguments")]
    [InlineData(SceneNames.Menu, "stick 2 0", "out of range")]
    [InlineData(SceneNames.Menu, "look NaN 0", "not a number")]
    [InlineData(SceneNames.Menu, "key Q7", "no key \"Q7\"")]
    [InlineData(SceneNames.Menu, "key 12", "no key \"12\"")]
    [InlineData(SceneNames.Menu, "key", "takes 1 argument")]
    [InlineData(SceneNames.Menu, "press", "needs a button name")]
    [InlineData(SceneNames.Menu, "press NoSuchButton", "no active object \"NoSuchButton\"")]
    [InlineData(SceneNames.Game, "press playerInBedCam", "\"playerInBedCam\" has no button")]
    [InlineData(SceneNames.Game, "hold PlayerBed", "\"PlayerBed\" has no button")]
    [InlineData(SceneNames.Menu, "release Nothing Here", "no button \"Nothing Here\"")]
    [InlineData(SceneNames.Menu, "teleport 1 2", "takes 3 to 4 arguments")]
    [InlineData(SceneNames.Menu, "place Nobody 1 2 3", "no active object \"Nobody\" to place")]
    [InlineData(SceneNames.Menu, "place Main 1 2", "takes 4 to 5 arguments")]
    [InlineData(SceneNames.Menu, "teleport 1 two 3", "\"two\" is not a number")]
    [InlineData(SceneNames.Menu, "lookat 1 2 3 4", "takes 3 arguments")]
    [InlineData(SceneNames.Menu, "setting volume", "needs a key and a whole number")]
    [InlineData(SceneNames.Menu, "setting volume loud", "not a whole number")]
    [InlineData(SceneNames.Menu, "query", "needs a path")]
    [InlineData(SceneNames.Menu, "query Main Camera.colour", "\"colour\" is not something a query reads")]
    [InlineData(SceneNames.Menu, "query Main Camera/Camera.Zoom", "Camera has no public field or property \"Zoom\"")]
    [InlineData(SceneNames.Menu, "query Main Camera/Camera", "should be Component.field")]
    [InlineData(SceneNames.Menu, "scene now", "takes no arguments")]
    [InlineData(SceneNames.Menu, "dump", "needs a file name")]
    public void A_bad_line_stops_the_script_with_exit_code_2_and_a_message_naming_the_line(string scene, string bad, string problem)
    {
        var play = ScriptPlay.In(scene, $"scene\n# then something wrong\n{bad}\nscene\n");

        Assert.True(play.Session.Finished);
        Assert.Equal(2, play.Session.ExitCode);
        Assert.Equal(2, play.Lines.Count); // the line after the bad one never ran
        string message = play.Last.GetProperty("error").GetString()!;
        Assert.Contains("test.script, line 3", message);
        Assert.Contains($"\"{bad}\"", message);
        Assert.Contains(problem, message);
        Assert.Contains(message, play.Errors);
        // Once the script has stopped, asking the session for another frame gives false.
        Assert.False(play.Session.BeforeFrame());
    }

    [Fact]
    public void A_button_that_was_switched_off_cannot_be_pressed()
    {
        var play = ScriptPlay.In(SceneNames.Menu, "press AcceptButton\npress AcceptButton\n");

        // the first press answers the consent prompt, which goes away with its buttons
        Assert.Equal(2, play.Session.ExitCode);
        // An inactive button is refused like a missing one, and the message points at the second
        // press, not the first.
        Assert.Contains("line 2", play.Last.GetProperty("error").GetString());
    }

    [Fact]
    public void A_game_fault_while_playing_a_line_stops_the_script_instead_of_crashing_it()
    {
        var engine = new Engine();
        // The click handler throws while the press is being played, so the exception rises from
        // game code and not from reading the script.
        engine.Scenes.Register("Broken", s => s.CreateObject("Trapdoor").AddComponent<Button>().Clicked += () => throw new InvalidOperationException("hinge snapped"));
        engine.Scenes.LoadNow("Broken");

        var play = new ScriptPlay(engine, "press Trapdoor\nscene\n");

        Assert.Equal(2, play.Session.ExitCode);
        // A single answer means the scene line after the fault never ran. The exception's own text
        // is carried into the error next to the line number.
        string message = Assert.Single(play.Lines).GetProperty("error").GetString()!;
        Assert.Contains("line 1", message);
        Assert.Contains("hinge snapped", message);
    }

    /// <summary>
    /// The rows write a decimal, a whole number and a truth value. No frames are asked for between
    /// set and query, so the game gets no turn to overwrite the value.
    /// </summary>
    [Theory]
    [InlineData("set Main Camera/Camera.FieldOfView 45.5\nquery Main Camera/Camera.FieldOfView\n", "45.5")]
    [InlineData("set DayCounter/startNewDay.daysCounter 5\nquery DayCounter/startNewDay.daysCounter\n", "5")]
    [InlineData("set Player/playerCaught.morthaTakePlayer true\nquery Player/playerCaught.morthaTakePlayer\n", "true")]
    public void Set_writes_a_component_field_that_a_query_then_reads(string script, string expectedJson)
    {
        var play = ScriptPlay.In(SceneNames.Game, script);
        Assert.Equal(0, play.Session.ExitCode);
        Assert.Equal(expectedJson, play.Last.GetProperty("value").GetRawText());
    }

    /// <summary>
    /// The reasons follow the order of the path: an object that exists, a component with that
    /// member, and a value that converts to the member's type, named as .NET names it (Single for
    /// float). Without a slash the path is refused for its form.
    /// </summary>
    [Theory]
    [InlineData("set Main Camera/Camera.FieldOfView wide\n", "is not a Single")]
    [InlineData("set Main Camera/Camera.Nothing 1\n", "no public field or property")]
    [InlineData("set Nobody/Camera.FieldOfView 1\n", "there is no object")]
    [InlineData("set Main Camera.FieldOfView 1\n", "should be Name/Component.field")]
    public void Set_refuses_what_it_cannot_write_with_the_reason(string script, string reason)
    {
        var play = ScriptPlay.In(SceneNames.Menu, script);
        Assert.Equal(2, play.Session.ExitCode);
        Assert.Contains(reason, play.Errors);
    }
}
