/*
 * Covers the runner at two depths. Run parses the options and calls HeadlessRunner inside the test
 * process with string readers and writers, which suits scripts, settings files and exit codes.
 * StartGame and Ask start the built Hushwood.dll as a child process, for behaviour that needs real
 * pipes: answers that arrive while standard input is still open, and refused options reported on
 * standard error. Scripts and settings files go into a temporary folder that Dispose removes.
 */
using System.Diagnostics;
using System.Text.Json;
using Hushwood.CommandLine;
using Hushwood.Runner;

namespace Hushwood.Game.Tests.Runner;

public sealed class HeadlessRunnerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so no run finds a settings
    /// file or a .corrupt copy left by another.
    /// </summary>
    readonly string _dir = Directory.CreateTempSubdirectory("hushwood-runner-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    (int code, string[] output, string[] errors) Run(string input, params string[] args)
    {
        var (options, error) = LaunchOptions.Parse(args);
        // A command line that does not parse fails the test here, which is why refused options are
        // tested through the executable instead.
        Assert.Null(error);
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = HeadlessRunner.Run(options!, new StringReader(input), output, errors);
        return (code, Lines(output), Lines(errors));
    }

    /// <summary>
    /// Each written line ends in a line break, which would leave an empty last piece if empty
    /// entries were kept.
    /// </summary>
    static string[] Lines(StringWriter w) => w.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void A_script_file_plays_from_the_start_scene_and_its_settings_reach_the_settings_file()
    {
        string script = Path.Combine(_dir, "start.script");
        string settings = Path.Combine(_dir, "settings.json");
        // Just the two scene lines print an answer, so the output has two lines. The single frame
        // before the second one lets the scene change started by ContinueButton take place.
        File.WriteAllText(script, "scene\npress AcceptButton\npress PlayButton\npress ContinueButton\nframes 1\nscene\nsetting volume 3\n");

        var (code, output, errors) = Run("", "--headless", "--scene", "Menu", "--settings", settings, "--script", script);

        Assert.Equal(0, code);
        Assert.Empty(errors);
        Assert.Equal(["Menu", "Scene"], output.Select(l => JsonDocument.Parse(l).RootElement.GetProperty("scene").GetString()));
        Assert.Equal(3, JsonDocument.Parse(File.ReadAllText(settings)).RootElement.GetProperty("volume").GetInt32());
    }

    /// <summary>
    /// The first row's key is half a surrogate pair, which is no valid text; the second breaks off
    /// before its closing brace and carries a line break and control characters.
    /// </summary>
    [Theory]
    [InlineData("{\"\\ud800\": 1}")]
    [InlineData("{\"volume\": 3\n\u0001\u001b[2J")]
    public void A_settings_file_that_cannot_be_read_is_set_aside_and_the_run_goes_on_with_one_line(string contents)
    {
        string settings = Path.Combine(_dir, "settings.json");
        File.WriteAllText(settings, contents);

        var (code, output, errors) = Run("setting volume 4\nscene\n", "--headless", "--settings", settings, "--script", "-");

        Assert.Equal(0, code);
        Assert.Single(output);
        Assert.Contains("kept it as", Assert.Single(errors));
        // The unreadable text survives unchanged in the .corrupt copy, while the settings file is
        // written anew with the volume the script set.
        Assert.Equal(contents, File.ReadAllText(settings + ".corrupt"));
        Assert.Equal(4, JsonDocument.Parse(File.ReadAllText(settings)).RootElement.GetProperty("volume").GetInt32());
    }

    [Fact]
    public void Without_a_scene_option_the_game_starts_on_the_splash()
    {
        // A dash as the script name takes the lines from the reader that Run passes in.
        var (code, output, _) = Run("scene\n", "--headless", "--script", "-");

        Assert.Equal(0, code);
        Assert.Equal("Splash", JsonDocument.Parse(Assert.Single(output)).RootElement.GetProperty("scene").GetString());
    }

    [Fact]
    public void A_bad_line_in_the_script_file_ends_the_run_with_exit_code_2_naming_the_file()
    {
        string script = Path.Combine(_dir, "bad.script");
        File.WriteAllText(script, "scene\nfly away\n");

        var (code, output, errors) = Run("", "--headless", "--script", script);

        Assert.Equal(2, code);
        Assert.Contains($"{script}, line 2", JsonDocument.Parse(output[^1]).RootElement.GetProperty("error").GetString());
        Assert.Contains("unknown command \"fly\"", Assert.Single(errors));
    }

    [Theory]
    [InlineData("--scene", "Attic", "no scene \"Attic\"")]
    [InlineData("--script", "missing.script", "cannot read the script")]
    public void A_start_that_cannot_be_made_is_one_line_and_exit_code_2(string option, string value, string message)
    {
        // The missing script is looked for in this test's own empty folder, so it cannot exist by
        // chance. The other row gets a working script, which leaves the scene name as the one
        // thing wrong.
        string[] args = option == "--script"
            ? ["--headless", "--script", Path.Combine(_dir, value)]
            : ["--headless", option, value, "--script", "-"];

        var (code, output, errors) = Run("scene\n", args);

        Assert.Equal(2, code);
        // The input holds a scene line that would print an answer, so empty output shows that
        // nothing was played.
        Assert.Empty(output);
        Assert.Contains(message, Assert.Single(errors));
    }

    static Process StartGame(params string[] args)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "Hushwood.dll");
        // The dotnet command line sets DOTNET_HOST_PATH for the processes it starts; without it,
        // dotnet is looked up on the PATH. Redirecting the streams requires UseShellExecute to be
        // false.
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // ArgumentList does the quoting itself, so empty arguments and ones with line breaks
        // arrive as single arguments.
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        return Process.Start(info)!;
    }

    /// <summary>Writes one line and waits for its answer; a runner that held its answers back would never give one.</summary>
    static JsonElement Ask(Process game, string line)
    {
        game.StandardInput.WriteLine(line);
        game.StandardInput.Flush();
        // The time limit turns a silent runner into a failed test instead of a hang. A null line
        // means the game closed its output without answering.
        string? answer = game.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60)).GetAwaiter().GetResult();
        Assert.NotNull(answer);
        return JsonDocument.Parse(answer).RootElement;
    }

    [Fact]
    public void The_executable_answers_each_line_of_standard_input_as_it_comes()
    {
        using var game = StartGame("--headless", "--script", "-");
        JsonElement scene, camera;
        bool exited;
        try
        {
            // each answer is read before the next line is written, as a driver program would
            scene = Ask(game, "scene");
            camera = Ask(game, "query Main Camera");
            // Closing standard input is the end of the script, so the game should now leave by
            // itself. WaitForExit returns false if 60 seconds pass first.
            game.StandardInput.Close();
            exited = game.WaitForExit(60_000);
        }
        finally
        {
            // Disposing a Process does not stop it, so a game still running after a failed Ask or
            // a timeout has to be killed.
            if (!game.HasExited) game.Kill();
        }

        Assert.Equal("Splash", scene.GetProperty("scene").GetString());
        Assert.Equal("Main Camera", camera.GetProperty("query").GetString());
        Assert.True(camera.GetProperty("value").GetBoolean());
        Assert.True(exited);
        Assert.Equal(0, game.ExitCode);
    }

    [Theory]
    [InlineData("--frobnicate", "", "--frobnicate")]
    [InlineData("--settings", "", "--settings needs a file name")]
    [InlineData("--script", "", "--script needs a file name")]
    [InlineData("--scene", "", "--scene needs a scene name")]
    [InlineData("--map", "", "--map needs a folder")]
    [InlineData("--fr\u0001ob\nnicate", "", "--fr\\u0001ob\\nnicate")]
    public void The_executable_refuses_a_bad_option_with_one_line_and_exit_code_2(string option, string value, string message)
    {
        // The --script row leaves out the usual "--script -", so that the option appears once.
        string[] args = option.StartsWith("--fr", StringComparison.Ordinal)
            ? ["--headless", "--script", "-", option]
            : option == "--script" ? ["--headless", option, value] : ["--headless", "--script", "-", option, value];
        using var game = StartGame(args);
        game.StandardInput.Close();
        // The output is read before the wait, because a child blocked on a full pipe would not
        // exit.
        string output = game.StandardOutput.ReadToEnd();
        string errors = game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.Equal(2, game.ExitCode);
        Assert.Empty(output);
        Assert.Contains(message, Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }
}
