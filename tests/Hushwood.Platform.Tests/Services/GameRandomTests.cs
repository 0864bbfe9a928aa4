/*
 * Checks the ranges and the repeatability of the seeded random source. Each generator gets a fixed
 * seed, so a test draws the same numbers on each run and its outcome does not depend on luck.
 * Where values must all be reached, the number of draws is far larger than the number of values.
 */
using Hushwood.Platform.Services;

namespace Hushwood.Platform.Tests.Services;

public class GameRandomTests
{
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 4)]
    [InlineData(-3, 3)]
    [InlineData(5, 6)]
    [InlineData(int.MinValue, int.MinValue + 3)]
    public void An_integer_range_never_draws_its_top_and_reaches_every_value_below_it(int min, int max)
    {
        var random = new GameRandom(11);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            int v = random.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }
        // The values seen are distinct and inside the range, so a count equal to its width means
        // none was missed: from -3 up to 3 that is six values.
        Assert.Equal(max - min, seen.Count);
    }

    [Fact]
    public void The_widest_integer_range_stays_inside_it()
    {
        var random = new GameRandom(2);
        // The width of this range does not fit an int: max - min wraps to -1. Any int but the top
        // is valid here, so one inequality is the whole check.
        for (int i = 0; i < 1000; i++) Assert.NotEqual(int.MaxValue, random.Range(int.MinValue, int.MaxValue));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(5, 2)]
    public void An_empty_integer_range_gives_its_bottom(int min, int max)
    {
        // A reversed range counts as empty too: from 5 to 2 gives 5 and does not throw.
        Assert.Equal(min, new GameRandom(1).Range(min, max));
    }

    [Fact]
    public void The_same_seed_draws_the_same_numbers_and_another_seed_does_not()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        var c = new GameRandom(43);
        var drawsA = Enumerable.Range(0, 50).Select(_ => a.Range(0, 1000)).ToArray();
        var drawsB = Enumerable.Range(0, 50).Select(_ => b.Range(0, 1000)).ToArray();
        var drawsC = Enumerable.Range(0, 50).Select(_ => c.Range(0, 1000)).ToArray();
        Assert.Equal(drawsA, drawsB);
        Assert.NotEqual(drawsA, drawsC);

        a.Reseed(42);
        // Fifty numbers have already been drawn from this generator, so reseeding must rewind it
        // to the start.
        Assert.Equal(drawsA[..5], Enumerable.Range(0, 5).Select(_ => a.Range(0, 1000)).ToArray());
    }

    [Fact]
    public void Float_draws_stay_in_their_ranges()
    {
        var random = new GameRandom(5);
        for (int i = 0; i < 2000; i++)
        {
            // The bound is the largest float below 1, so Value may never return 1 itself.
            Assert.InRange(random.Value(), 0f, 0.99999994f);
            Assert.InRange(random.Range(-2f, 3f), -2f, 3f);
            Assert.True(random.InsideUnitSphere().LengthSquared() <= 1f);
        }
    }

    [Fact]
    public void Picking_from_a_list_reaches_every_item_and_an_empty_list_is_refused_clearly()
    {
        var random = new GameRandom(9);
        var items = new[] { "Nav1", "Nav2", "Nav3" };
        var seen = Enumerable.Range(0, 300).Select(_ => random.Pick(items)).ToHashSet();
        Assert.Equal(items.ToHashSet(), seen);

        var e = Assert.Throws<ArgumentException>(() => random.Pick(Array.Empty<string>()));
        Assert.Contains("empty", e.Message);
    }
}
