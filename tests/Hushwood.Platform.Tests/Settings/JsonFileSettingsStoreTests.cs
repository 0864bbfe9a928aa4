/*
 * Checks that the settings store keeps integers across restarts and never stops the game over a
 * bad file or location. A restart is played by calling Open again on the same path: values pass
 * through SetInt and Flush to the disk, and a new store reads them back. A file that cannot be
 * read as settings is moved aside to the corrupt path, and a location that cannot be used leaves
 * the values in memory. Either way the store sends one message to the shared _reports list, which
 * most tests count.
 */
using Hushwood.Platform.Services;
using Hushwood.Platform.Settings;

namespace Hushwood.Platform.Tests.Settings;

public sealed class JsonFileSettingsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own folder and
    /// its own list of reports.
    /// </summary>
    readonly string _dir = Directory.CreateTempSubdirectory("hushwood-settings-").FullName;
    readonly List<string> _reports = new();

    string SettingsFile => Path.Combine(_dir, "settings.json");

    /// <summary>
    /// Only null falls back to the usual file. An empty string is passed on as it is, which the
    /// test of unusable paths needs. Stores opened in one test share the report list, so a later
    /// count covers them together.
    /// </summary>
    JsonFileSettingsStore Open(string? path = null) => new(path ?? SettingsFile, _reports.Add);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void An_absent_key_reads_zero_and_nothing_is_written_until_a_value_is()
    {
        var store = Open();
        Assert.Equal(0, store.GetInt("DiffData"));
        // GetInt gives 0 for a missing key, so HasKey is what tells an absent value from a stored
        // zero.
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
        // Six writes went to five keys: the second write to slideData replaced the first.
        Assert.Equal(5, restarted.Snapshot().Count);
        // The temporary file was renamed into place, so none may be left after a successful flush.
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
        // The hook runs inside Flush after the new contents went to the temporary file and before
        // they take the place of the old ones. Throwing there leaves the disk as a power cut
        // would.
        store.BeforeRename = () => throw new InvalidOperationException("power cut");
        Assert.Throws<InvalidOperationException>(store.Flush);

        Assert.Equal(before, File.ReadAllText(SettingsFile));
        // The leftover temporary file must be ignored: the new store reads the old value and
        // reports nothing.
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

    /// <summary>
    /// One bad entry condemns the whole file: with DiffData at 1 beside a key that is no valid
    /// text, DiffData still reads 0 and not 1. Fractions, quoted numbers, null and numbers too
    /// large for an int are refused rather than converted, and the deep nesting must end in a
    /// report, not in an exception.
    /// </summary>
    [Theory]
    [InlineData("{\"DiffData\": 2")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("\"DiffData\"")]
    [InlineData("{\"DiffData\": 1.5}")]
    [InlineData("{\"DiffData\": \"2\"}")]
    [InlineData("{\"DiffData\": 99999999999}")]
    [InlineData("{\"DiffData\": null}")]
    [InlineData("{\"\\ud800\": 1}")]             // a key escaping a lone half of a surrogate pair
    [InlineData("{\"DiffData\": 1, \"x\\udc00y\": 2}")]
    [InlineData("[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[")]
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

        // Moving the bad file away frees its path, so the same store can save again, and the next
        // start finds a good file and adds no second report.
        store.SetInt("DiffData", 1);
        store.Flush();
        Assert.Equal(1, Open().GetInt("DiffData"));
        Assert.Single(_reports);
    }

    [Fact]
    public void A_second_corrupt_file_replaces_the_first_one_set_aside()
    {
        // A file already stands at the corrupt path, so the move has to overwrite it; otherwise a
        // second bad file could not be set aside.
        File.WriteAllText(SettingsFile + ".corrupt", "old");
        File.WriteAllText(SettingsFile, "{oops");
        Open();
        Assert.Equal("{oops", File.ReadAllText(SettingsFile + ".corrupt"));
    }

    /// <summary>
    /// The two ways to block the path: its parent is a file, so the folder cannot be made, or a
    /// folder already stands where the file belongs.
    /// </summary>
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
        // Each round flushes again and fails again, yet the player should see one message and not
        // one for each attempt.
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

        // With the blocker gone the store can create the folder itself. The second flush must also
        // carry musikOnOff, whose own flush failed earlier.
        File.Delete(blocker);
        store.SetInt("DiffData", 2);
        store.Flush();

        var restarted = Open(path);
        Assert.Equal(1, restarted.GetInt("musikOnOff"));
        Assert.Equal(2, restarted.GetInt("DiffData"));
    }

    /// <summary>Every message of the store is one short line, whatever the file held.</summary>
    void AssertOneShortLine()
    {
        string line = Assert.Single(_reports);
        Assert.DoesNotContain('\n', line);
        Assert.DoesNotContain('\r', line);
        // The bound grows with the length of the test folder, so a long temporary path on some
        // machine does not fail the test. The failure text shows at most 300 characters of the
        // offending message.
        Assert.True(line.Length <= 2 * TextExcerptRoom, $"a message of {line.Length} characters: {line[..Math.Min(line.Length, 300)]}");
    }

    // the folder of the test's files, plus room for the words of a message
    int TextExcerptRoom => SettingsFile.Length + TextExcerpt.PathLength + 200;

    /// <summary>
    /// Contents are given as bytes because some of them are not valid text. The last entry is
    /// well-formed JSON padded with spaces, so nothing but its size can get it refused.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableFiles => new()
    {
        { "bytes that are not UTF-8", [0x7B, 0x22, 0xFF, 0xFE, 0x22, 0x3A, 0x31, 0x7D] },
        { "raw control characters and line breaks", "{\n\u0001\u0007\r\n\t\u001b[2J"u8.ToArray() },
        { "random bytes", RandomBytes(7, 300) },
        { "a key of ten thousand letters with a line break", System.Text.Encoding.UTF8.GetBytes("{\"" + new string('k', 5000) + "\\n" + new string('k', 5000) + "\": \"x\"}") },
        { "a file past the size a settings file can have", System.Text.Encoding.UTF8.GetBytes("{\"DiffData\": 1" + new string(' ', JsonFileSettingsStore.MaxFileBytes) + "}") },
    };

    /// <summary>
    /// A fixed seed gives the same bytes on each run, so a failure can be repeated.
    /// </summary>
    static byte[] RandomBytes(int seed, int count)
    {
        var bytes = new byte[count];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_set_aside_whole_and_reported_in_one_short_line(string what, byte[] contents)
    {
        // The name is there to label the case in the test results; this line marks it as used.
        _ = what;
        File.WriteAllBytes(SettingsFile, contents);
        var store = Open();

        Assert.Empty(store.Snapshot());
        AssertOneShortLine();
        // Compared as bytes, since reading as text would replace invalid sequences and hide a
        // change.
        Assert.Equal(contents, File.ReadAllBytes(store.CorruptPath));
        Assert.False(File.Exists(SettingsFile));
    }

    [Fact]
    public void A_file_saved_by_a_text_editor_with_a_byte_order_mark_still_reads()
    {
        File.WriteAllBytes(SettingsFile, [0xEF, 0xBB, 0xBF, .. "{\"DiffData\": 2}"u8]);
        Assert.Equal(2, Open().GetInt("DiffData"));
        Assert.Empty(_reports);
    }

    public enum Special { NamedPipe, Device, Folder }

    /// <summary>Makes a named pipe or a device node (the null device's numbers) with the system's own tools; false where they are not allowed.</summary>
    static bool Make(Special kind, string path)
    {
        if (kind == Special.Folder)
        {
            Directory.CreateDirectory(path);
            return true;
        }
        // The tools used below belong to Unix systems.
        if (OperatingSystem.IsWindows()) return false;
        // Standard error is captured so that a tool's complaint stays out of the test output.
        var info = new System.Diagnostics.ProcessStartInfo(kind == Special.NamedPipe ? "mkfifo" : "mknod") { RedirectStandardError = true };
        info.ArgumentList.Add(path);
        if (kind == Special.Device) { info.ArgumentList.Add("c"); info.ArgumentList.Add("1"); info.ArgumentList.Add("3"); }
        try
        {
            using var p = System.Diagnostics.Process.Start(info)!;
            p.WaitForExit();
            // A refusal, such as mknod run without the rights for it, ends in a nonzero exit code
            // and counts as not available.
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when the tool itself cannot be found.
            return false;
        }
    }

    /// <summary>
    /// The file system promises no order, so the names are sorted before two listings are compared.
    /// </summary>
    static string[] Listing(string dir) => Directory.GetFileSystemEntries(dir).Order(StringComparer.Ordinal).ToArray();

    [Theory]
    [InlineData(Special.NamedPipe)]
    [InlineData(Special.Device)]
    [InlineData(Special.Folder)]
    public async Task A_path_that_is_no_regular_file_is_never_read_moved_or_replaced(Special kind)
    {
        // A folder of its own holds nothing but the special entry, so a temporary or set-aside
        // file left by the store would show in the listing.
        string place = Path.Combine(_dir, "place");
        Directory.CreateDirectory(place);
        string path = Path.Combine(place, "settings.json");
        if (!Make(kind, path)) return; // this system will not make one
        var before = Listing(place);

        // a pipe with no writer would hold an open for reading for ever: the store must not try
        var opening = Task.Run(() => Open(path));
        JsonFileSettingsStore store;
        try
        {
            // Opening runs on another thread with a time limit, so a store that blocks on the pipe
            // fails the test instead of hanging the run.
            store = await opening.WaitAsync(TimeSpan.FromSeconds(30));
        }
        catch (TimeoutException)
        {
            // Opening the writing end completes the reader's blocked open, and closing it at once
            // gives the reader an end of file, so its thread can finish.
            using (new FileStream(path, FileMode.Open, FileAccess.Write)) { } // let the stuck read go
            throw new Xunit.Sdk.XunitException("opening the store waited on the named pipe");
        }
        store.SetInt("DiffData", 2);
        store.Flush();
        // Disposed before the checks, so that they also cover whatever the store does on its way
        // out.
        store.Dispose();

        AssertOneShortLine();
        Assert.Contains(path, _reports[0]);
        Assert.True(store.InMemoryOnly);
        Assert.Equal(2, store.GetInt("DiffData"));
        Assert.Equal(before, Listing(place));
        Assert.Equal(kind == Special.Folder, Directory.Exists(path));
    }

    [Fact]
    public void A_bad_file_that_cannot_be_set_aside_is_left_as_it_is_and_the_settings_stay_in_memory()
    {
        File.WriteAllText(SettingsFile, "{oops");
        // A folder at the corrupt path makes the move fail. Saving would then overwrite the only
        // copy of the player's file, so the values have to stay in memory.
        Directory.CreateDirectory(SettingsFile + ".corrupt");

        var store = Open();
        store.SetInt("DiffData", 2);
        store.Flush();
        store.Dispose();

        AssertOneShortLine();
        Assert.Equal("{oops", File.ReadAllText(SettingsFile));
        Assert.Equal(2, store.GetInt("DiffData"));
        Assert.False(File.Exists(store.TemporaryPath));
    }

    [Theory]
    [InlineData("")]
    [InlineData("bad\0name.json")]
    public void A_path_that_is_not_a_path_starts_on_defaults_in_memory_with_one_line(string path)
    {
        // The constructor has to survive both an empty path and one with a NUL in it, which the
        // path functions of .NET reject with exceptions.
        var store = Open(path);
        store.SetInt("DiffData", 2);
        store.Flush();

        AssertOneShortLine();
        Assert.True(store.InMemoryOnly);
        Assert.Equal(2, store.GetInt("DiffData"));
    }

    /// <summary>Settings files broken in the ways files break: cut short, bytes flipped, junk inserted, bad escapes.</summary>
    static byte[] Mangled(Random random)
    {
        string[] pieces = ["{", "}", "[", "]", "\"", ":", ",", " ", "\n", "0", "-1", "2147483648", "1.5", "1e3", "null", "true",
            "\"DiffData\"", "\"\\ud800\"", "\"\\udc00\"", "\"\\u0000\"", "\"\\\"", "\"é\"", "\uFEFF", "/*", "//"];
        // Damage starts from a valid file, so many results stay close to good JSON and reach deep
        // into the reader instead of failing at the first byte.
        var good = System.Text.Encoding.UTF8.GetBytes("{\n  \"DiffData\": 2,\n  \"musikOnOff\": 1,\n  \"bind.Use\": 69\n}");
        var bytes = new List<byte>(good);
        int edits = random.Next(1, 6);
        for (int e = 0; e < edits; e++)
        {
            // The position may equal the length, which allows inserting at the very end; the cases
            // that touch an existing byte guard against it.
            int at = random.Next(bytes.Count + 1);
            switch (random.Next(5))
            {
                // Removes one to seven bytes, with the start and the count both clamped. In a list
                // of 10 with at = 10 the start becomes 9 and a single byte goes.
                case 0: if (bytes.Count > 0) bytes.RemoveRange(Math.Min(at, bytes.Count - 1), Math.Min(random.Next(1, 8), bytes.Count - Math.Min(at, bytes.Count - 1))); break;
                case 1: if (at < bytes.Count) bytes[at] = (byte)random.Next(256); break;
                case 2: bytes.InsertRange(at, System.Text.Encoding.UTF8.GetBytes(pieces[random.Next(pieces.Length)])); break;
                case 3: bytes.Insert(at, (byte)random.Next(256)); break;
                // Cuts the file short at the position; at the very end this removes nothing, so a
                // file can come through undamaged.
                default: bytes.RemoveRange(at, bytes.Count - at); break;
            }
        }
        return bytes.ToArray();
    }

    [Fact]
    public void Thousands_of_mangled_files_each_load_as_settings_or_are_set_aside_with_one_short_line()
    {
        // The seed decides the damage, so each run tries the same files, and the seed in a failure
        // message is enough to rebuild one.
        for (int seed = 0; seed < 3000; seed++)
        {
            byte[] contents = Mangled(new Random(seed));
            File.WriteAllBytes(SettingsFile, contents);
            // The previous round's leftovers must go, or an old set-aside file or message could
            // pass for this round's. Deleting a file that is not there does no harm.
            File.Delete(SettingsFile + ".corrupt");
            _reports.Clear();

            JsonFileSettingsStore store;
            try
            {
                store = Open();
            }
            catch (Exception e)
            {
                throw new Xunit.Sdk.XunitException($"seed {seed}: opening threw {e.GetType().Name}: {e.Message}");
            }

            if (_reports.Count == 0)
            {
                // a file that loads is the settings: they save and read back the same
                Assert.True(File.Exists(SettingsFile), $"seed {seed}");
                // A new value gives Flush something to write, so the file read back next is the
                // store's own output and not the mangled input.
                store.SetInt("fuzzed", seed);
                store.Flush();
                var again = Open();
                Assert.True(_reports.Count == 0, $"seed {seed}: a saved file did not read back: {string.Join(" | ", _reports)}");
                // Sorted by key, so the comparison does not rest on the order in which a store
                // lists its values.
                Assert.Equal(store.Snapshot().OrderBy(kv => kv.Key), again.Snapshot().OrderBy(kv => kv.Key));
                continue;
            }
            Assert.True(_reports.Count == 1, $"seed {seed}: {_reports.Count} messages");
            Assert.False(_reports[0].Contains('\n') || _reports[0].Contains('\r') || _reports[0].Length > 2 * TextExcerptRoom,
                $"seed {seed}: the message is not one short line: {_reports[0]}");
            // There is no middle way: a file that was reported may not leave some of its values
            // behind.
            Assert.Empty(store.Snapshot());
            Assert.False(File.Exists(SettingsFile), $"seed {seed}: the bad file was left in place");
            Assert.Equal(contents, File.ReadAllBytes(SettingsFile + ".corrupt"));
        }
    }

    [Theory]
    [InlineData("/tmp/cfg", "/home/ana", "/tmp/cfg/hushwood/settings.json")]
    [InlineData(null, "/home/ana", "/home/ana/.config/hushwood/settings.json")]
    [InlineData("", "/home/ana", "/home/ana/.config/hushwood/settings.json")]
    [InlineData("relative/cfg", "/home/ana", "/home/ana/.config/hushwood/settings.json")] // only absolute folders count
    public void The_settings_file_lives_in_the_users_configuration_folder(string? xdgConfigHome, string home, string expected)
    {
        // Both folders are passed in as arguments, so the rule can be checked on any system
        // without touching the environment. A null, empty or relative first folder falls back to
        // .config under the home folder.
        Assert.Equal(expected, JsonFileSettingsStore.UnixConfigPath(xdgConfigHome, home));
    }

    [Fact]
    public void The_default_path_follows_the_configuration_home_of_the_environment()
    {
        if (!OperatingSystem.IsLinux()) return; // the desktop's own folders apply elsewhere
        // The variable belongs to the whole process, so it is put back even when the check fails;
        // setting it to null removes it again if it was not there before.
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
