/*
 * Checks how GameModes turns raw integers in a settings store into the modes the game plays with.
 * Each test fills a fresh in-memory store, or passes a number directly, and compares the answer.
 * Several settings are stored in a form that differs from their meaning, and these tests pin down
 * those mappings.
 */
using Hushwood.Game.Settings;
using Hushwood.Platform.Settings;

namespace Hushwood.Game.Tests.Settings;

public class GameModesTests
{
    static MemorySettingsStore Store(params (string key, int value)[] values)
    {
        var s = new MemorySettingsStore();
        foreach (var (k, v) in values) s.SetInt(k, v);
        return s;
    }

    [Fact]
    public void A_fresh_store_plays_normal_with_both_captors_music_and_sensitivity_150()
    {
        // Nothing is written here, so each answer below comes from the reading of a missing key.
        var s = new MemorySettingsStore();
        Assert.Equal(0, GameModes.Difficulty(s));
        Assert.Equal(0, GameModes.CaptorMode(s));
        Assert.True(GameModes.Music(s));
        Assert.False(GameModes.Fog(s) || GameModes.ExtraLock(s) || GameModes.ExtraKey(s) || GameModes.Nightmare(s));
        Assert.Equal(150, GameModes.Sensitivity(s));
        Assert.Equal(2, GameModes.DifficultyEntry(GameModes.Difficulty(s)));
    }

    /// <summary>
    /// Either condition is enough: the first key at 1, or DiffData at 4. The rows with 2 and 3 show
    /// that neighbouring values do not count.
    /// </summary>
    [Theory]
    [InlineData("mortharoderuboth", 1, "DiffData", 0, true)]
    [InlineData("mortharoderuboth", 2, "DiffData", 0, false)]
    [InlineData("mortharoderuboth", 0, "DiffData", 4, true)]
    [InlineData("mortharoderuboth", 0, "DiffData", 3, false)]
    public void The_extra_key_comes_with_Mortha_alone_or_practice(string k1, int v1, string k2, int v2, bool expected) =>
        Assert.Equal(expected, GameModes.ExtraKey(Store((k1, v1), (k2, v2))));

    /// <summary>
    /// Difficulty 3 forces the locks even with the option at 0. The option counts only at exactly
    /// 1, as the row with 2 shows.
    /// </summary>
    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(0, 1, true)]
    [InlineData(2, 0, false)]
    [InlineData(4, 2, false)]
    public void Extra_locks_come_with_extreme_or_the_option(int diff, int twoLocks, bool expected) =>
        Assert.Equal(expected, GameModes.ExtraLock(Store((SettingsKeys.DiffData, diff), (SettingsKeys.TwoLocksOnOff, twoLocks))));

    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(0, 1, true)]
    [InlineData(0, 0, false)]
    [InlineData(0, 2, false)]
    public void Fog_comes_with_extreme_forcing_it_or_the_option(int fogOnExtreme, int fogOnOff, bool expected) =>
        Assert.Equal(expected, GameModes.Fog(Store((SettingsKeys.FogOnExtreme, fogOnExtreme), (SettingsKeys.FogOnOff, fogOnOff))));

    /// <summary>
    /// Zero stands for unset and gives 150, while 10 and 600 come back unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, 150)]
    [InlineData(10, 10)]
    [InlineData(600, 600)]
    public void An_unset_sensitivity_reads_150(int stored, int expected) =>
        Assert.Equal(expected, GameModes.Sensitivity(Store((SettingsKeys.SlideData, stored))));

    [Fact]
    public void Difficulty_entries_and_stored_values_map_both_ways()
    {
        for (int entry = 0; entry < 5; entry++)
            Assert.Equal(entry, GameModes.DifficultyEntry(GameModes.DifficultyOfEntry(entry)));
        // Position is the entry, value is what is stored: entry 0 stores 3 and entry 2 stores 0,
        // which is why a fresh store shows entry 2.
        Assert.Equal(new[] { 3, 2, 0, 1, 4 }, Enumerable.Range(0, 5).Select(GameModes.DifficultyOfEntry));
        // A stored value that belongs to no entry gives -1, so callers must not use the result as
        // an index unchecked.
        Assert.Equal(-1, GameModes.DifficultyEntry(7));
    }

    /// <summary>
    /// Stored 0 and 1 swap places as levels, and 2 stays 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    public void The_stored_graphics_setting_is_not_the_quality_level(int stored, int level) =>
        Assert.Equal(level, GameModes.QualityLevel(stored));

    [Fact]
    public void Music_off_is_stored_as_one()
    {
        Assert.False(GameModes.Music(Store((SettingsKeys.MusikOnOff, 1))));
        // Duplicates are dropped before counting, so two keys that come to share a value lower the
        // count; a new key in the list means raising it here.
        Assert.Equal(13, SettingsKeys.All.Distinct().Count());
    }
}
