using Hushwood.Platform.Rendering;

namespace Hushwood.Platform.Tests.Rendering;

public class LightFlickerTests
{
    static IEnumerable<float> Times => Enumerable.Range(0, 6000).Select(i => i * 0.01f);

    [Fact]
    public void A_steady_bulb_never_wavers() => Assert.All(Times, t => Assert.Equal(1f, LightFlicker.Strength(t, 0f, 7f)));

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.35f)]
    [InlineData(0.6f)]
    public void An_old_bulb_wavers_below_its_strength_and_now_and_then_nearly_goes_out(float depth)
    {
        var shares = Times.Select(t => LightFlicker.Strength(t, depth, 7f)).ToList();
        Assert.All(shares, s => Assert.InRange(s, 0f, 1f));
        // most of the time within its waver, never above its set strength
        Assert.True(shares.Count(s => s >= 1f - depth - 1e-4f) > shares.Count * 0.9);
        Assert.True(shares.Max() - shares.Min() > depth * 0.5f, "it hardly wavers");
        // a minute of play holds at least one drop well below the waver
        Assert.Contains(shares, s => s < (1f - depth) * 0.8f);
    }

    [Fact]
    public void The_waver_is_the_same_every_run() =>
        Assert.Equal(Times.Select(t => LightFlicker.Strength(t, 0.4f, 5f)), Times.Select(t => LightFlicker.Strength(t, 0.4f, 5f)));
}
