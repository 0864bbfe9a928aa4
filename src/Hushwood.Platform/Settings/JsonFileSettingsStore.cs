using System.Text.Json;
using Hushwood.Platform.Services;

namespace Hushwood.Platform.Settings;

/// <summary>
/// The settings store kept in a JSON file of integer keys. Writes land in memory at once and reach the disk
/// at the end of the frame by a temporary file, a flush to the device and a rename, so a crash leaves either
/// the old file or the new one whole.
/// </summary>
/// <remarks>
/// Only a regular file is read, set aside or replaced. A regular file that cannot be read for any reason is set
/// aside whole as "settings.json.corrupt". A path that names anything else (a folder, a device, a named pipe),
/// a path that cannot be used at all, or a bad file that cannot be set aside leaves the store in memory: the game
/// says so in one line, starts on defaults and never touches that path. Every message is one line.
/// </remarks>
public sealed class JsonFileSettingsStore : ISettingsStore, IDisposable
{
    /// <summary>A settings file is a few hundred bytes; anything past this is not one.</summary>
    public const int MaxFileBytes = 1 << 20;

    readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    readonly Action<string> _report;
    static readonly JsonSerializerOptions WriteOptions = new() { WriteIndented = true };
    bool _dirty;
    bool _writeFailing;
    bool _waitForChange; // a save failed: try again with the next changed value, not every frame

    public JsonFileSettingsStore(string path, Action<string> report)
    {
        ArgumentNullException.ThrowIfNull(path);
        _report = report;
        try
        {
            Path = System.IO.Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            Path = path;
            KeepInMemory($"Settings file {Shown(path)} is not a usable path ({TextExcerpt.Reason(e)})");
            return;
        }
        Load();
    }

    public string Path { get; }
    public string TemporaryPath => Path + ".tmp";
    public string CorruptPath => Path + ".corrupt";

    /// <summary>True when the settings live in memory only for this run: nothing will be written to <see cref="Path"/>.</summary>
    public bool InMemoryOnly { get; private set; }

    /// <summary>Runs between writing the temporary file and the rename; tests use it to stand for a crash.</summary>
    internal Action? BeforeRename { get; set; }

    public int GetInt(string key) => _values.TryGetValue(key, out int v) ? v : 0;

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out int old) && old == value) return;
        _values[key] = value;
        _dirty = true;
        _waitForChange = false;
    }

    public bool HasKey(string key) => _values.ContainsKey(key);
    public IReadOnlyDictionary<string, int> Snapshot() => new Dictionary<string, int>(_values);

    public void Flush()
    {
        if (!_dirty || _waitForChange || InMemoryOnly) return;
        try
        {
            Write();
            _dirty = false;
            if (_writeFailing) { _writeFailing = false; _report($"Settings saved to {Shown(Path)} again."); }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // keep the values in memory and try again once a value changes (or on quit); say so once
            if (!_writeFailing) _report($"Settings could not be saved to {Shown(Path)}: {TextExcerpt.Reason(e)}");
            _writeFailing = true;
            _waitForChange = true;
        }
    }

    /// <summary>The last chance to save on quit, even after a failed save.</summary>
    public void Dispose()
    {
        _waitForChange = false;
        Flush();
    }

    void Load()
    {
        switch (FileKinds.Of(Path))
        {
            case FileKind.Missing:
                return;
            case FileKind.Folder:
                KeepInMemory($"Settings file {Shown(Path)} is a folder");
                return;
            case FileKind.Special:
                KeepInMemory($"Settings file {Shown(Path)} is not a regular file (a device or a pipe)");
                return;
        }
        if (Read(out var values) is { } why)
        {
            SetAside(why);
            return;
        }
        foreach (var kv in values!) _values[kv.Key] = kv.Value;
    }

    /// <summary>Reads and checks the whole file; null when it holds good settings, else what is wrong with it.</summary>
    string? Read(out Dictionary<string, int>? values)
    {
        values = null;
        byte[] bytes;
        try
        {
            using var file = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            bytes = ReadAtMost(file, MaxFileBytes + 1);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot be read ({TextExcerpt.Reason(e)})";
        }
        if (bytes.Length > MaxFileBytes) return $"is larger than {MaxFileBytes / (1 << 20)} MB";
        return Parse(bytes, out values);
    }

    static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    static byte[] ReadAtMost(Stream stream, int limit)
    {
        var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        while (buffer.Length < limit)
        {
            int n = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, limit - buffer.Length));
            if (n <= 0) break;
            buffer.Write(chunk, 0, n);
        }
        return buffer.ToArray();
    }

    /// <summary>Null when the bytes are a JSON object of whole numbers under readable keys, else what is wrong.</summary>
    internal static string? Parse(ReadOnlySpan<byte> utf8, out Dictionary<string, int>? values)
    {
        values = null;
        try
        {
            // a text editor may start the file with a byte order mark
            if (utf8.StartsWith(Utf8Bom)) utf8 = utf8[Utf8Bom.Length..];
            using var doc = JsonDocument.Parse(utf8.ToArray());
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return "is not a JSON object";
            var result = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                // a key escaping a lone half of a surrogate pair cannot be read as text (it throws), nor written back
                string name = p.Name;
                if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out int v))
                    return $"has a value for {TextExcerpt.Quote(name)} that is not a whole number";
                result[name] = v;
            }
            values = result;
            return null;
        }
        catch (JsonException e)
        {
            return e.LineNumber is { } line
                ? $"is not valid JSON (line {line + 1}, byte {e.BytePositionInLine + 1})"
                : "is not valid JSON";
        }
        catch (InvalidOperationException)
        {
            return "has a key that is not valid text";
        }
    }

    void SetAside(string why)
    {
        // the place for the bad file must be free or an older bad file, never a folder or a device
        var aside = FileKinds.Of(CorruptPath);
        if (aside is FileKind.Folder or FileKind.Special)
        {
            KeepInMemory($"Settings file {Shown(Path)} {why} and could not be set aside ({Shown(CorruptPath)} is in the way)");
            return;
        }
        try
        {
            File.Move(Path, CorruptPath, overwrite: true);
            _report($"Settings file {Shown(Path)} {why}; kept it as {Shown(CorruptPath)} and started with defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // saving over the bad file would lose it: leave it for the player
            KeepInMemory($"Settings file {Shown(Path)} {why} and could not be set aside ({TextExcerpt.Reason(e)})");
        }
    }

    void KeepInMemory(string problem)
    {
        InMemoryOnly = true;
        _report($"{problem}; started with defaults and settings are kept in memory for this run.");
    }

    void Write()
    {
        // only a regular file is ever replaced, and the temporary file must be ours to make
        var target = FileKinds.Of(Path);
        if (target is FileKind.Folder or FileKind.Special) throw new IOException($"{Shown(Path)} is not a regular file");
        var temporary = FileKinds.Of(TemporaryPath);
        if (temporary is FileKind.Folder or FileKind.Special) throw new IOException($"{Shown(TemporaryPath)} is in the way");

        string? dir = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var ordered = _values.OrderBy(kv => kv.Key, StringComparer.Ordinal).ToDictionary(kv => kv.Key, kv => kv.Value);
        byte[] bytes = JsonSerializer.SerializeToUtf8Bytes(ordered, WriteOptions);
        bool renamed = false;
        try
        {
            using (var fs = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            BeforeRename?.Invoke();
            File.Move(TemporaryPath, Path, overwrite: true);
            renamed = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a save that did not land leaves nothing of its own behind
            if (!renamed) TryDelete(TemporaryPath);
            throw;
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            if (FileKinds.Of(path) == FileKind.RegularFile) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    static string Shown(string path) => TextExcerpt.Of(path, TextExcerpt.PathLength);

    /// <summary>The settings file of this user: the configuration folder of the desktop the game runs on.</summary>
    public static string DefaultPath()
    {
        if (OperatingSystem.IsWindows())
            return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Hushwood", "settings.json");
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return System.IO.Path.Combine(home, "Library", "Application Support", "Hushwood", "settings.json");
        return UnixConfigPath(Environment.GetEnvironmentVariable("XDG_CONFIG_HOME"), home);
    }

    /// <summary>The settings file under the configuration home; a relative configuration home does not count.</summary>
    internal static string UnixConfigPath(string? xdgConfigHome, string home)
    {
        string root = !string.IsNullOrEmpty(xdgConfigHome) && System.IO.Path.IsPathRooted(xdgConfigHome)
            ? xdgConfigHome
            : System.IO.Path.Combine(home, ".config");
        return System.IO.Path.Combine(root, "hushwood", "settings.json");
    }
}
