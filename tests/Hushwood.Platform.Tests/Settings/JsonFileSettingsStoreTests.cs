using Hushwood.Platform.Settings;

namespace Hushwood.Platform.Tests.Settings;

public sealed class JsonFileSettingsStoreTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("hushwood-settings-").FullName;
    readonly List<string> _reports = new();

    string SettingsFile => Path.Combine(_dir, "settings.json");

    JsonFileSettingsStore Open(string? path = null) => new(path ?? SettingsFile, _reports.Add);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void An_absent_key_reads_zero_and_nothing_is_written_until_a_value_is()
    {
        var store = Open();
        Assert.Equal(0, store.GetInt("DiffData"));
        Assert.False(store.HasKey("DiffData"));
        store.Flush();
        Assert.False(File.Exists(SettingsFile));
        Assert.Empty(_reports);
    }

    [Fact]
    public void Values_written_before_a_restart_read_back_after_it()
    {
        var store = Open();
        store.SetInt("DiffData", 2);
        store.SetInt("slideData", 150);
        store.SetInt("slideData", 151);
        store.SetInt("teddyInPlace", -1);
        store.SetInt("big", int.MaxValue);
        store.SetInt("small", int.MinValue);
        store.Flush();

        var restarted = Open();
        Assert.Equal(2, restarted.GetInt("DiffData"));
        Assert.Equal(151, restarted.GetInt("slideData"));
        Assert.Equal(-1, restarted.GetInt("teddyInPlace"));
        Assert.Equal(int.MaxValue, restarted.GetInt("big"));
        Assert.Equal(int.MinValue, restarted.GetInt("small"));
        Assert.Equal(5, restarted.Snapshot().Count);
        Assert.False(File.Exists(restarted.TemporaryPath));
        Assert.Empty(_reports);
    }

    [Fact]
    public void A_crash_between_the_temporary_file_and_the_rename_leaves_the_old_file_whole()
    {
        var store = Open();
        store.SetInt("DiffData", 1);
        store.Flush();
        string before = File.ReadAllText(SettingsFile);

        store.SetInt("DiffData", 3);
        store.SetInt("fogOnOff", 1);
        store.BeforeRename = () => throw new InvalidOperationException("power cut");
        Assert.Throws<InvalidOperationException>(store.Flush);

        Assert.Equal(before, File.ReadAllText(SettingsFile));
        var restarted = Open();
        Assert.Equal(1, restarted.GetInt("DiffData"));
        Assert.False(restarted.HasKey("fogOnOff"));
        Assert.Empty(_reports);

        // the next run's first write replaces the half-finished one
        restarted.SetInt("fogOnOff", 1);
        restarted.Flush();
        Assert.Equal(1, Open().GetInt("fogOnOff"));
        Assert.False(File.Exists(restarted.TemporaryPath));
    }

    [Theory]
    [InlineData("{\"DiffData\": 2")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("\"DiffData\"")]
    [InlineData("{\"DiffData\": 1.5}")]
    [InlineData("{\"DiffData\": \"2\"}")]
    [InlineData("{\"DiffData\": 99999999999}")]
    [InlineData("{\"DiffData\": null}")]
    public void A_corrupt_file_is_set_aside_with_one_line_and_the_game_starts_on_defaults(string contents)
    {
        File.WriteAllText(SettingsFile, contents);
        var store = Open();

        Assert.Equal(0, store.GetInt("DiffData"));
        Assert.Empty(store.Snapshot());
        Assert.Single(_reports);
        Assert.Contains(store.CorruptPath, _reports[0]);
        Assert.Equal(contents, File.ReadAllText(SettingsFile + ".corrupt"));
        Assert.False(File.Exists(SettingsFile));

        store.SetInt("DiffData", 1);
        store.Flush();
        Assert.Equal(1, Open().GetInt("DiffData"));
        Assert.Single(_reports);
    }

    [Fact]
    public void A_second_corrupt_file_replaces_the_first_one_set_aside()
    {
        File.WriteAllText(SettingsFile + ".corrupt", "old");
        File.WriteAllText(SettingsFile, "{oops");
        Open();
        Assert.Equal("{oops", File.ReadAllText(SettingsFile + ".corrupt"));
    }

    public enum BadPlace { FolderIsAFile, FileIsAFolder }

    [Theory]
    [InlineData(BadPlace.FolderIsAFile)]
    [InlineData(BadPlace.FileIsAFolder)]
    public void An_unusable_location_is_reported_once_and_keeps_every_value_in_memory(BadPlace place)
    {
        string path;
        if (place == BadPlace.FolderIsAFile)
        {
            string blocker = Path.Combine(_dir, "hushwood");
            File.WriteAllText(blocker, "not a folder");
            path = Path.Combine(blocker, "settings.json");
        }
        else
        {
            path = SettingsFile;
            Directory.CreateDirectory(path);
        }

        var store = Open(path);
        for (int i = 1; i <= 5; i++)
        {
            store.SetInt("DiffData", i);
            store.SetInt($"key{i}", i * 10);
            store.Flush();
        }
        store.Flush();

        Assert.Single(_reports);
        Assert.Contains(path, _reports[0]);
        Assert.Equal(5, store.GetInt("DiffData"));
        Assert.Equal(Enumerable.Range(1, 5).Select(i => i * 10), Enumerable.Range(1, 5).Select(i => store.GetInt($"key{i}")));
    }

    [Fact]
    public void Writes_held_back_by_a_failing_location_are_saved_once_it_works_again()
    {
        string blocker = Path.Combine(_dir, "hushwood");
        File.WriteAllText(blocker, "not a folder");
        string path = Path.Combine(blocker, "settings.json");
        var store = Open(path);
        store.SetInt("musikOnOff", 1);
        store.Flush();

        File.Delete(blocker);
        store.SetInt("DiffData", 2);
        store.Flush();

        var restarted = Open(path);
        Assert.Equal(1, restarted.GetInt("musikOnOff"));
        Assert.Equal(2, restarted.GetInt("DiffData"));
    }

    [Theory]
    [InlineData("/tmp/cfg", "/home/ana", "/tmp/cfg/hushwood/settings.json")]
    [InlineData(null, "/home/ana", "/home/ana/.config/hushwood/settings.json")]
    [InlineData("", "/home/ana", "/home/ana/.config/hushwood/settings.json")]
    [InlineData("relative/cfg", "/home/ana", "/home/ana/.config/hushwood/settings.json")] // only absolute folders count
    public void The_settings_file_lives_in_the_users_configuration_folder(string? xdgConfigHome, string home, string expected)
    {
        Assert.Equal(expected, JsonFileSettingsStore.UnixConfigPath(xdgConfigHome, home));
    }

    [Fact]
    public void The_default_path_follows_the_configuration_home_of_the_environment()
    {
        if (!OperatingSystem.IsLinux()) return; // the desktop's own folders apply elsewhere
        string? saved = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", _dir);
            Assert.Equal(Path.Combine(_dir, "hushwood", "settings.json"), JsonFileSettingsStore.DefaultPath());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", saved);
        }
    }
}
