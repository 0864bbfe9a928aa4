using Hushwood.CommandLine;

namespace Hushwood.Desktop;

/// <summary>The game in a window.</summary>
public static class DesktopHost
{
    public static int Run(LaunchOptions options)
    {
        Console.Error.WriteLine("hushwood: the window is not built yet.");
        return 2;
    }
}
