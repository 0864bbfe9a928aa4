using System.Diagnostics;
using Hushwood.Tools.Soak;

namespace Hushwood.Game.Tests.Tools.Soak;

/// <summary>The guards on a child, tried on tiny stand-ins for a game that hangs or grows.</summary>
public sealed class ChildGameTests
{
    static ProcessStartInfo Shell(string command) => new("bash") { ArgumentList = { "-c", command } };

    [Fact]
    public void A_child_that_runs_past_its_wall_time_is_killed_as_a_timeout()
    {
        using var child = ChildGame.Start(Shell("echo started; exec sleep 600"), TimeSpan.FromSeconds(1), 1L << 30);

        Assert.Equal("started", child.ReadLine());
        Assert.Null(child.ReadLine()); // the kill ends its output
        child.WaitForExit();
        Assert.Equal(SoakFailureKind.Timeout, child.Killed?.Kind);
    }

    [Fact]
    public void A_child_that_grows_past_its_memory_limit_is_killed_before_its_wall_time()
    {
        // the address-space cap keeps the stand-in from taking the machine should the guard ever miss it
        using var child = ChildGame.Start(Shell("ulimit -v 4000000; exec tail /dev/zero"), TimeSpan.FromMinutes(10), 64L << 20);

        child.WaitForExit();
        Assert.Equal(SoakFailureKind.Memory, child.Killed?.Kind);
        Assert.True(child.PeakMemory > 64L << 20);
    }

    [Fact]
    public void A_child_that_ends_by_itself_is_not_killed_and_its_error_lines_are_counted()
    {
        using var child = ChildGame.Start(Shell("read line; echo \"got $line\"; echo 'error: Box/Lid: NullReferenceException: gone' >&2; echo note >&2; echo 'error: again' >&2; exit 3"),
            TimeSpan.FromMinutes(10), 1L << 30);

        Assert.True(child.Send("hello"));
        Assert.Equal("got hello", child.ReadLine());
        Assert.Equal(3, child.WaitForExit());
        Assert.Null(child.Killed);
        Assert.Equal(2, child.ErrorCount);
        Assert.Equal("error: Box/Lid: NullReferenceException: gone", child.FirstError);
        Assert.Equal(3, child.ErrorLines.Count);
        Assert.False(child.Send("anyone?") && child.ReadLine() != null);
    }
}
