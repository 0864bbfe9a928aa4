using System.Runtime.InteropServices;

namespace Hushwood.Desktop.Audio;

/// <summary>
/// Points the process's standard error at nothing while a native library opens a device: the sound system's
/// own libraries write dozens of lines there on a machine without a sound card, where the game says the same
/// in one line of its own. Only the opening call is covered; standard error comes back as it was afterwards.
/// </summary>
public static class QuietStandardError
{
    const int StandardError = 2;
    const int WriteOnly = 1;

    [DllImport("libc", SetLastError = true)]
    static extern int dup(int fd);

    [DllImport("libc", SetLastError = true)]
    static extern int dup2(int fd, int fd2);

    [DllImport("libc", SetLastError = true)]
    static extern int close(int fd);

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi)]
    static extern int open(string path, int flags);

    /// <summary>Runs <paramref name="action"/> with standard error silenced where the system allows it, else as it is.</summary>
    public static T Run<T>(Func<T> action)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return action();
        int saved = -1, sink = -1;
        try
        {
            Console.Error.Flush();
            saved = dup(StandardError);
            sink = open("/dev/null", WriteOnly);
            if (saved < 0 || sink < 0 || dup2(sink, StandardError) < 0)
            {
                if (saved >= 0) { close(saved); saved = -1; }
                return action();
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return action();
        }
        finally
        {
            if (sink >= 0) close(sink);
        }
        try
        {
            return action();
        }
        finally
        {
            dup2(saved, StandardError);
            close(saved);
        }
    }
}
