using Hushwood.Platform.Services;
using Hushwood.Platform.Settings;

namespace Hushwood.Platform.Input;

/// <summary>Each action has two places for keys (or pointer buttons) and one meant for the gamepad; any input fits any place.</summary>
public enum BindingSlot { Primary, Secondary, Gamepad }

/// <summary>
/// Which inputs drive which named action. Loaded from the settings store ("bind.Use" holds the primary
/// input's number, "bind.Use.2" the second, "bind.Use.pad" the gamepad one); a missing or unreadable
/// number falls back to the default. Changes are written to the store at once when it came from one.
/// </summary>
public sealed class Bindings
{
    public const int SlotCount = 3;

    readonly ActionDefaults[] _defaults;
    readonly InputCode[] _codes;
    readonly Dictionary<string, int> _index = new(StringComparer.Ordinal);
    readonly string[] _actions;
    ISettingsStore? _store;

    public Bindings(IEnumerable<ActionDefaults> defaults)
    {
        _defaults = defaults.ToArray();
        _actions = new string[_defaults.Length];
        _codes = new InputCode[_defaults.Length * SlotCount];
        for (int i = 0; i < _defaults.Length; i++)
        {
            var d = _defaults[i];
            if (string.IsNullOrEmpty(d.Action)) throw new ArgumentException("an action needs a name", nameof(defaults));
            if (!_index.TryAdd(d.Action, i)) throw new ArgumentException($"the action \"{d.Action}\" is listed twice", nameof(defaults));
            _actions[i] = d.Action;
            for (int s = 0; s < SlotCount; s++) _codes[i * SlotCount + s] = DefaultOf(i, (BindingSlot)s);
        }
    }

    /// <summary>The bindings kept in <paramref name="store"/>; bad stored numbers are reported to <paramref name="log"/> and replaced by the default.</summary>
    public static Bindings Load(ISettingsStore store, IEnumerable<ActionDefaults> defaults, DebugLog? log = null)
    {
        var b = new Bindings(defaults);
        b.ReadFrom(store, log);
        return b;
    }

    public IReadOnlyList<string> Actions => _actions;

    /// <summary>Goes up with every change, so what shows a binding knows when to read it again.</summary>
    public int Version { get; private set; }
    public int Count => _actions.Length;

    /// <summary>The position of an action in <see cref="Actions"/>, or -1 for a name that is not bound.</summary>
    public int IndexOf(string action) => _index.TryGetValue(action, out int i) ? i : -1;

    public static string SettingsKey(string action, BindingSlot slot) => slot switch
    {
        BindingSlot.Secondary => "bind." + action + ".2",
        BindingSlot.Gamepad => "bind." + action + ".pad",
        _ => "bind." + action,
    };

    public InputCode Get(string action, BindingSlot slot) => Get(Require(action), slot);
    public InputCode Get(int actionIndex, BindingSlot slot) => _codes[actionIndex * SlotCount + (int)slot];

    public InputCode Default(string action, BindingSlot slot) => DefaultOf(Require(action), slot);

    /// <summary>
    /// Binds <paramref name="code"/> to one place of an action. When another place already has that input,
    /// the two swap, so one input never drives two actions by accident.
    /// </summary>
    public void Set(string action, BindingSlot slot, InputCode code)
    {
        int at = Require(action) * SlotCount + (int)slot;
        var old = _codes[at];
        if (old == code) return;
        if (!code.IsNone)
        {
            int other = Array.IndexOf(_codes, code);
            if (other >= 0 && other != at) Write(other, old);
        }
        Write(at, code);
    }

    public void Clear(string action, BindingSlot slot) => Set(action, slot, InputCode.None);

    public void ResetToDefaults()
    {
        for (int i = 0; i < _actions.Length; i++)
            for (int s = 0; s < SlotCount; s++) Write(i * SlotCount + s, DefaultOf(i, (BindingSlot)s));
    }

    /// <summary>The text shown beside an action's on-screen button: its first bound key or button.</summary>
    public string Hint(string action)
    {
        int i = IndexOf(action);
        if (i < 0) return "";
        for (int s = 0; s < SlotCount; s++)
            if (!_codes[i * SlotCount + s].IsNone) return _codes[i * SlotCount + s].DisplayName;
        return "";
    }

    /// <summary>
    /// The name of the input that does an action in a mode of play: the first bound gamepad button for the pad,
    /// otherwise the first bound key or mouse button; when that kind has none, whatever is bound (as <see cref="Hint(string)"/>).
    /// </summary>
    public string NameFor(string action, InputMode mode)
    {
        int i = IndexOf(action);
        if (i < 0) return "";
        for (int s = 0; s < SlotCount; s++)
        {
            var c = _codes[i * SlotCount + s];
            if (c.IsNone) continue;
            if (mode == InputMode.Gamepad ? c.Kind == InputKind.Gamepad : c.Kind != InputKind.Gamepad) return c.DisplayName;
        }
        return Hint(action);
    }

    /// <summary>Any input of the action held; pointer buttons count only when <paramref name="pointerCounts"/>.</summary>
    public bool IsHeld(int actionIndex, InputState input, bool pointerCounts)
    {
        for (int s = 0; s < SlotCount; s++)
        {
            var c = _codes[actionIndex * SlotCount + s];
            if (c.Kind == InputKind.Pointer && !pointerCounts) continue;
            if (c.IsHeld(input)) return true;
        }
        return false;
    }

    public bool WasPressed(int actionIndex, InputState input, bool pointerCounts)
    {
        for (int s = 0; s < SlotCount; s++)
        {
            var c = _codes[actionIndex * SlotCount + s];
            if (c.Kind == InputKind.Pointer && !pointerCounts) continue;
            if (c.WasPressed(input)) return true;
        }
        return false;
    }

    /// <summary>Reads every place from the store and keeps writing changes there.</summary>
    public void ReadFrom(ISettingsStore store, DebugLog? log = null)
    {
        _store = store;
        for (int i = 0; i < _actions.Length; i++)
            for (int s = 0; s < SlotCount; s++)
            {
                var slot = (BindingSlot)s;
                string key = SettingsKey(_actions[i], slot);
                var code = DefaultOf(i, slot);
                if (store.HasKey(key))
                {
                    int stored = store.GetInt(key);
                    if (InputCode.TryDecode(stored, out var read)) code = read;
                    else log?.Write($"settings: \"{key}\" holds {stored}, which names no key or button; using {DefaultOf(i, slot)}");
                }
                _codes[i * SlotCount + s] = code;
            }
        Version++;
    }

    void Write(int at, InputCode code)
    {
        _codes[at] = code;
        Version++;
        _store?.SetInt(SettingsKey(_actions[at / SlotCount], (BindingSlot)(at % SlotCount)), code.Encode());
    }

    InputCode DefaultOf(int i, BindingSlot slot) => slot switch
    {
        BindingSlot.Primary => _defaults[i].Primary,
        BindingSlot.Secondary => _defaults[i].Secondary,
        _ => _defaults[i].Gamepad,
    };

    int Require(string action) =>
        _index.TryGetValue(action, out int i) ? i : throw new ArgumentException($"no action is called \"{action}\"", nameof(action));
}
