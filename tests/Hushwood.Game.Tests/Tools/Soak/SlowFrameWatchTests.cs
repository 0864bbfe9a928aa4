using Hushwood.Tools.Soak;

namespace Hushwood.Game.Tests.Tools.Soak;

/// <summary>The soak's watch on long frames: the loading frames of a fresh game are not play, later ones are.</summary>
public sealed class SlowFrameWatchTests : IDisposable
{
    readonly string _dump = Path.Combine(Path.GetTempPath(), $"hushwood-slowframe-{Guid.NewGuid():N}.json");

    public SlowFrameWatchTests() => File.WriteAllText(_dump, """{"scene":"Scene","objects":[]}""");

    public void Dispose() => File.Delete(_dump);

    /// <summary>A game that answers each frametime with the next of the given longest frames and their numbers.</summary>
    sealed class FrameTimes(params (double ms, long frame)[] answers) : IGameConnection
    {
        readonly Queue<string> _out = new();
        int _asked;
        public List<string> Sent { get; } = new();

        public bool Send(string line)
        {
            Sent.Add(line);
            if (line == "frametime")
            {
                var (ms, frame) = answers[Math.Min(_asked++, answers.Length - 1)];
                _out.Enqueue($$"""{"t":0,"frametime":{{ms}},"longestFrame":{{frame}}}""");
            }
            else if (line.StartsWith("dump ", StringComparison.Ordinal)) _out.Enqueue("""{"t":0,"dump":"x"}""");
            return true;
        }

        public void EndInput() { }
        public string? ReadLine() => _out.Count > 0 ? _out.Dequeue() : null;
    }

    [Theory]
    [InlineData(380, 1, 4, 900, false)]    // the loading frame is slow, play is not
    [InlineData(380, 1, 300, 900, true)]   // a slow frame in play is found even after a slow loading frame
    [InlineData(4, 30, 4, 900, false)]
    public void Only_frames_of_play_count_as_slow(double loadingMs, long loadingFrame, double playMs, long playFrame, bool slow)
    {
        var game = new FrameTimes((loadingMs, loadingFrame), (playMs, playFrame));
        var play = new SoakPlay(game, new SoakLimits(), _dump, _dump);
        play.Play([new ObserveStep()]);

        Assert.True(play.Completed);
        Assert.Equal($"frames {new SoakLimits().WarmUpFrames}", game.Sent[0]);
        Assert.Equal(slow, play.Findings.Any(f => f.Kind == SoakFailureKind.SlowFrame));
    }
}
