/*
 * Feeds hand-made log lines to RaylibLog and real bytes to QuietStandardError, so startup failures
 * are checked without opening a window or a sound device. The first two tests follow a line
 * through RaylibLog: which ones count as a lost platform, and what text then reaches the Fatal
 * callback. The third works on Linux file descriptors through libc, with small wrappers over pipe
 * and write. RaylibLog.Fatal and descriptor 2 are shared by the whole process, so the tests that
 * replace them put them back in a finally block.
 */
using System.Runtime.InteropServices;
using System.Text;
using Hushwood.Desktop;
using Hushwood.Desktop.Audio;
using Raylib_cs;

namespace Hushwood.Game.Tests.Desktop;

/// <summary>What the player sees when the window or the sound device will not come up.</summary>
[Collection(nameof(WindowStartupTests))]
public class WindowStartupTests
{
    [Fact]
    public void A_window_platform_that_fails_ends_the_game_with_one_line_naming_the_cause()
    {
        // Fatal is swapped for the list's Add, so the message is recorded here and can be counted.
        var ended = new List<string>();
        var before = RaylibLog.Fatal;
        RaylibLog.Fatal = ended.Add;
        try
        {
            RaylibLog.Take(TraceLogLevel.Warning, "FILEIO: something harmless");
            Assert.Empty(ended);
            RaylibLog.Take(TraceLogLevel.Warning, "GLFW: Error: 65550 Description: X11: Failed to open display :101");
            Assert.Empty(ended);
            // The third line ends the game, yet the cause asserted below stands only in the
            // second, so RaylibLog has to remember the earlier error until the failure arrives.
            RaylibLog.Take(TraceLogLevel.Warning, "GLFW: Failed to initialize GLFW");
        }
        finally
        {
            RaylibLog.Fatal = before;
        }
        // Single fails on no message as well as on two, so the game must report exactly once.
        string line = Assert.Single(ended);
        Assert.Contains("Failed to open display :101", line);
        Assert.StartsWith("hushwood: the window could not be opened", line);
        Assert.DoesNotContain('\n', line);
    }

    [Theory]
    [InlineData("GLFW: Failed to initialize Window", true)]
    [InlineData("SYSTEM: Failed to initialize Platform", true)]
    [InlineData("GLFW: Error: 65543 Description: GLX: Failed to create context", false)] // the failure line follows it
    [InlineData("SHADER: [ID 4] Failed to compile fragment shader", false)]
    public void Only_a_lost_platform_is_fatal(string line, bool fatal) =>
        Assert.Equal(fatal, RaylibLog.IsPlatformFailure(line));

    [Fact]
    public void A_sound_library_talking_to_standard_error_while_the_device_opens_is_not_heard()
    {
        if (!OperatingSystem.IsLinux()) return;
        // standard error of this process is pointed into a pipe for the test, so what reaches it can be read back
        Assert.Equal(0, Pipe(out int read, out int write));
        // Dup2 overwrites descriptor 2, so a duplicate of the real standard error is kept to
        // restore from.
        int saved = Dup(2);
        try
        {
            Dup2(write, 2);
            int answer = QuietStandardError.Run(() => Write(2, "ALSA lib noise\n"));
            // Written after Run has returned: it reaches the pipe only if Run put descriptor 2
            // back where it found it.
            Write(2, "after\n");
            Assert.True(answer > 0);
        }
        finally
        {
            Dup2(saved, 2);
            Close(saved);
            // With descriptor 2 restored and this end closed, the pipe has no writer left, so the
            // read below meets end of file instead of blocking if nothing was written.
            Close(write);
        }
        var buffer = new byte[256];
        int n = ReadFd(read, buffer, buffer.Length);
        Close(read);
        // A failed read gives -1, which Max turns into an empty string, so the comparison fails
        // rather than the decoding.
        Assert.Equal("after\n", Encoding.ASCII.GetString(buffer, 0, Math.Max(n, 0)));
    }

    static int Write(int fd, string text)
    {
        var bytes = Encoding.ASCII.GetBytes(text);
        return (int)WriteFd(fd, bytes, (nint)bytes.Length);
    }

    static int Pipe(out int read, out int write)
    {
        var fds = new int[2];
        int r = PipeFds(fds);
        (read, write) = (fds[0], fds[1]);
        return r;
    }

    [DllImport("libc", EntryPoint = "pipe")] static extern int PipeFds(int[] fds);
    [DllImport("libc", EntryPoint = "dup")] static extern int Dup(int fd);
    [DllImport("libc", EntryPoint = "dup2")] static extern int Dup2(int fd, int fd2);
    [DllImport("libc", EntryPoint = "close")] static extern int Close(int fd);
    [DllImport("libc", EntryPoint = "write")] static extern nint WriteFd(int fd, byte[] data, nint count);
    [DllImport("libc", EntryPoint = "read")] static extern int ReadFd(int fd, byte[] data, int count);
}
