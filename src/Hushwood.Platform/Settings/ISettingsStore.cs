namespace Hushwood.Platform.Settings;

/// <summary>Whole numbers under string keys; 0 for a key never written. A write takes effect at once.</summary>
public interface ISettingsStore
{
    int GetInt(string key);
    void SetInt(string key, int value);
    bool HasKey(string key);
    IReadOnlyDictionary<string, int> Snapshot();

    /// <summary>Persists pending writes (the engine calls it at the end of every frame and on exit).</summary>
    void Flush();
}

/// <summary>A store that lives only in memory: tests, and headless runs without a settings file.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);

    public int GetInt(string key) => _values.TryGetValue(key, out int v) ? v : 0;
    public void SetInt(string key, int value) => _values[key] = value;
    public bool HasKey(string key) => _values.ContainsKey(key);
    public IReadOnlyDictionary<string, int> Snapshot() => new Dictionary<string, int>(_values);
    public void Flush() { }
}
