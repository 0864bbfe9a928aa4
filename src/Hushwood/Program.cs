/*
 * Turns the command line into one run and its exit code: a parse error gives 2, help gives 0, and
 * a map or soak request wins over playing.
 */
using Hushwood;
using Hushwood.CommandLine;
using Hushwood.Desktop;
using Hushwood.Runner;
using Hushwood.Tools;
using Hushwood.Tools.Soak;

var (options, error) = LaunchOptions.Parse(args);
if (error != null || options == null)
{
    Console.Error.WriteLine($"hushwood: {error}. Try --help.");
    return 2;
}
if (options.Help)
{
    Console.WriteLine(LaunchOptions.Usage);
    return 0;
}
if (options.MapFolder != null) return MapCommand.Run(options);
if (options.SoakGames != null) return SoakCommand.Run(options);
return options.Headless ? HeadlessRunner.Run(options) : DesktopHost.Run(options);
