/*
 * Turns the argument list into one immutable record of launch choices, or into an error text for
 * the user. Parse walks the arguments once from left to right, and its local Value function moves
 * the same index forward when an option takes a value. The first bad option ends the parse, so the
 * result holds either options or an error, with the other null. Rules that span several options
 * are checked only after the loop. Options left out keep their defaults, with null meaning "not
 * given", so the code that starts the game can choose its own fallback.
 */
using System.Globalization;
using Hushwood.Platform.Services;

namespace Hushwood.CommandLine;

/// <summary>What the command line asked for. <see cref="Parse"/> never throws: a bad option comes back as an error text.</summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }
    public string? ScriptPath { get; init; }
    public int Seed { get; init; }
    /// <summary>
    /// Tells an explicit "--seed 0" from no seed at all, which Seed alone cannot do because it is 0
    /// in both cases.
    /// </summary>
    public bool SeedGiven { get; init; }
    public string? SettingsPath { get; init; }
    public string? Scene { get; init; }
    public bool Fly { get; init; }
    /// <summary>
    /// Null when not given. If just one of width and height is set, the desktop host takes the
    /// other from the window's default and opens windowed, unless Fullscreen is set too.
    /// </summary>
    public int? Width { get; init; }
    public int? Height { get; init; }
    public bool Fullscreen { get; init; }
    public bool Help { get; init; }
    public string? MapFolder { get; init; }
    /// <summary>`--soak N`: play N random games in child processes and report the failing ones.</summary>
    public int? SoakGames { get; init; }
    public int? SoakMinutes { get; init; }
    public string? SoakFolder { get; init; }
    public int? Jobs { get; init; }

    public const string Usage = """
        Usage: Hushwood [options]

          --headless          run without a window (needs --script)
          --script FILE       play a script of commands; FILE "-" reads them from standard input
          --seed N            seed the game's random draws (default: 0 for a script, else from the clock)
          --settings FILE     keep the settings in FILE instead of the user's configuration folder
          --scene NAME        start in scene NAME (Splash, Menu, Scene, or the demo Playground)
          --fly               a free-look camera in the game scene
          --width N           window width in pixels (default 1280)
          --height N          window height in pixels (default 720)
          --fullscreen        start in fullscreen (F11 toggles)
          --map DIR           write a top-down map of each level of the house to DIR and exit
          --soak N            play N random games headless in child processes and report the failing ones
          --soak-minutes M    game minutes of each soak game (default 2)
          --soak-out DIR      keep each failing game in DIR to replay (default soak-failures)
          --jobs J            soak games played at once (default: half the cores)
          --help              show this text
        """;

    public static (LaunchOptions? options, string? error) Parse(IReadOnlyList<string> args)
    {
        // Each option replaces this with a changed copy, so when an option is repeated the last
        // one wins.
        var o = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Takes the next argument and steps the loop past it. At the end of the list, or
            // before something starting with "--", it returns null and consumes nothing: "--script
            // --fly" reports a missing file name. A single dash passes, so "--seed -5" works and
            // "-" can name standard input.
            string? Value()
            {
                if (i + 1 >= args.Count || (args[i + 1].StartsWith("--", StringComparison.Ordinal) && args[i + 1] != "-")) return null;
                return args[++i];
            }
            switch (a)
            {
                case "--headless": o = o with { Headless = true }; break;
                case "--fly": o = o with { Fly = true }; break;
                case "--fullscreen": o = o with { Fullscreen = true }; break;
                case "--help" or "-h": o = o with { Help = true }; break;
                case "--script":
                    // The length pattern rejects both a missing value and an empty one. "-" is
                    // accepted here, while the options that need a real file or folder refuse it.
                    if (Value() is not { Length: > 0 } script) return (null, "--script needs a file name, or - for standard input");
                    o = o with { ScriptPath = script };
                    break;
                case "--settings":
                    if (Value() is not { Length: > 0 } settings || settings == "-") return (null, "--settings needs a file name");
                    o = o with { SettingsPath = settings };
                    break;
                case "--scene":
                    if (Value() is not { Length: > 0 } scene) return (null, "--scene needs a scene name");
                    // The name is not checked here; the desktop host looks it up once the engine
                    // knows its scenes.
                    o = o with { Scene = scene };
                    break;
                case "--map":
                    if (Value() is not { Length: > 0 } map || map == "-") return (null, "--map needs a folder");
                    o = o with { MapFolder = map };
                    break;
                case "--seed":
                    // With int.MinValue as the lower bound any int is accepted, negative ones
                    // included.
                    if (!TryInt(Value(), int.MinValue, out int seed)) return (null, "--seed needs a whole number");
                    o = o with { Seed = seed, SeedGiven = true };
                    break;
                case "--soak":
                    if (!TryInt(Value(), 1, out int games)) return (null, "--soak needs a number of games of at least 1");
                    o = o with { SoakGames = games };
                    break;
                case "--soak-minutes":
                    if (!TryInt(Value(), 1, out int minutes)) return (null, "--soak-minutes needs a whole number of at least 1");
                    o = o with { SoakMinutes = minutes };
                    break;
                case "--soak-out":
                    if (Value() is not { } soakOut || soakOut == "-") return (null, "--soak-out needs a folder");
                    o = o with { SoakFolder = soakOut };
                    break;
                case "--jobs":
                    if (!TryInt(Value(), 1, out int jobs)) return (null, "--jobs needs a whole number of at least 1");
                    o = o with { Jobs = jobs };
                    break;
                case "--width":
                    if (!TryInt(Value(), 320, out int w)) return (null, "--width needs a whole number of at least 320");
                    o = o with { Width = w };
                    break;
                case "--height":
                    if (!TryInt(Value(), 240, out int h)) return (null, "--height needs a whole number of at least 240");
                    o = o with { Height = h };
                    break;
                default:
                    // Stray values land here as well, and so does "--seed=5", because a value must
                    // be its own argument. Matching is case-sensitive.
                    return (null, $"unknown option {TextExcerpt.Quote(a)}");
            }
        }
        // Checked after the loop so that "--headless" may come before or after "--script". Help,
        // map and soak runs are exempt, as they need no script.
        if (o.Headless && o.ScriptPath == null && !o.Help && o.MapFolder == null && o.SoakGames == null) return (null, "--headless needs --script FILE (or --script - to type commands)");
        return (o, null);
    }

    /// <summary>
    /// Null, non-numeric text and numbers too large for an int all make TryParse return false, so a
    /// missing value gives the same error as a bad one. The invariant culture keeps parsing the
    /// same on every machine. When the number is only below the minimum, value still holds it:
    /// "--width 300" gives false with 300, so callers must not use value after a false.
    /// </summary>
    static bool TryInt(string? text, int min, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value >= min;
}
