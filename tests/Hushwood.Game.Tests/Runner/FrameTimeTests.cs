/*
 * Checks that each frametime answer covers just the frames played since the previous one, by
 * asking before, between and after two runs of frames.
 */
namespace Hushwood.Game.Tests.Runner;

public sealed class FrameTimeTests
{
    [Fact]
    public void Frametime_names_one_of_the_frames_run_since_it_was_last_asked_and_starts_over_after_each_answer()
    {
        var play = ScriptPlay.In(SceneNames.Menu, "frametime\nframes 2\nframetime\nframes 3\nframetime\nframetime\n");

        var answers = play.Lines.Where(l => l.TryGetProperty("frametime", out _)).ToList();
        Assert.Equal(4, answers.Count);
        // nothing has run before the first answer, nor between the last two
        Assert.All(new[] { answers[0], answers[3] }, a =>
        {
            Assert.Equal(0, a.GetProperty("frametime").GetDouble());
            Assert.Equal(0, a.GetProperty("longestFrame").GetInt64());
        });
        Assert.InRange(answers[1].GetProperty("longestFrame").GetInt64(), 1, 2);
        // Frames are numbered from the start of play, not from the last question: 1 and 2 belong
        // to the previous answer, so the next three are 3 to 5.
        Assert.InRange(answers[2].GetProperty("longestFrame").GetInt64(), 3, 5);
        Assert.True(answers[1].GetProperty("frametime").GetDouble() > 0);
        Assert.Equal(0, play.Session.ExitCode);
    }
}
