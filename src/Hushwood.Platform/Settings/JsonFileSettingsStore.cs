using System.Text.Json;
using Hushwood.Platform.Services;

namespace Hushwood.Platform.Settings;

/// <summary>
/// The settings store kept in a JSON file of integer keys. Writes land in memory at once and reach the disk
/// at the end of the frame by a temporary file, a flush to the device and a rename, so a crash leaves either
/// the old file or the new one whole. A file that cannot be read is set aside as "settings.json.corrupt".
/// </summary>
public sealed class JsonFileSettingsStore : ISettingsStore, IDisposable
{
    readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    readonly Action<string> _report;
    static readonly JsonSerializerOptions WriteOptions = new() { WriteIndented = true };
    bool _dirty;
    bool _writeFailing;
    bool _waitForChange; // a save failed: try again with the next changed value, not every frame

    public JsonFileSettingsStore(string path, Action<string> report)
    {
        Path = System.IO.Path.GetFullPath(path);
        _report = report;
        Load();
    }

    public string Path { get; }
    public string TemporaryPath => Path + ".tmp";
    public string CorruptPath => Path + ".corrupt";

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
        if (!_dirty || _waitForChange) return;
        try
        {
            Write();
            _dirty = false;
            if (_writeFailing) { _writeFailing = false; _report($"Settings saved to {Path} again."); }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // keep the values in memory and try again once a value changes (or on quit); say so once
            if (!_writeFailing) _report($"Settings could not be saved to {Path}: {e.Message}");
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
        if (Directory.Exists(Path))
        {
            _report($"Settings file {Path} is a folder; started with defaults and nothing will be saved there.");
            _writeFailing = true; // said once; the failing saves need not say it again
            return;
        }
        if (!File.Exists(Path)) return;
        string text;
        try
        {
            text = File.ReadAllText(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside($"cannot be read ({e.Message})");
            return;
        }
        if (!TryParse(text, out var parsed, out string? why))
        {
            SetAside(why!);
            return;
        }
        foreach (var kv in parsed!) _values[kv.Key] = kv.Value;
    }

    static bool TryParse(string text, out Dictionary<string, int>? values, out string? why)
    {
        values = null;
        why = null;
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) { why = "is not a JSON object"; return false; }
            var result = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out int v))
                {
                    why = $"has a value for \"{p.Name}\" that is not a whole number";
                    return false;
                }
                result[p.Name] = v;
            }
            values = result;
            return true;
        }
        catch (JsonException e)
        {
            why = $"is not valid JSON ({e.Message.Split('.')[0]})";
            return false;
        }
    }

    void SetAside(string why)
    {
        try
        {
            File.Move(Path, CorruptPath, overwrite: true);
            _report($"Settings file {Path} {why}; kept it as {CorruptPath} and started with defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _report($"Settings file {Path} {why} and could not be set aside ({e.Message}); started with defaults.");
        }
    }

    void Write()
    {
        string? dir = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var ordered = _values.OrderBy(kv => kv.Key, StringComparer.Ordinal).ToDictionary(kv => kv.Key, kv => kv.Value);
        byte[] bytes = JsonSerializer.SerializeToUtf8Bytes(ordered, WriteOptions);
        using (var fs = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            fs.Write(bytes);
            fs.Flush(flushToDisk: true);
        }
        BeforeRename?.Invoke();
        File.Move(TemporaryPath, Path, overwrite: true);
    }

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
