using System.Text;
using Hushwood.Platform.Input;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Prompts;

/// <summary>
/// The desktop player's prompt by the crosshair: while he plays with the keys, the mouse or a gamepad (and the touch
/// buttons are off the screen), one line for each button the game shows right now, naming the key or pad button
/// that works it and what it does ("E  Take crowbar", "F  Open", "C  Crouch"). The option button's line sits apart
/// in the corner where its button was. The keys are read from the bindings each time, so a remapped key shows its
/// new name. By touch the prompt is empty: the buttons say it themselves.
/// </summary>
public sealed class ActionPrompts : Component
{
    /// <summary>Between the key and the words.</summary>
    public const string Gap = "  ";

    /// <summary>The lines by the crosshair.</summary>
    public Text? crosshairLines;
    /// <summary>The line in the corner, for the actions in <see cref="cornerActions"/>.</summary>
    public Text? cornerLine;
    /// <summary>The order the actions are listed in; other actions follow in the order their buttons were made.</summary>
    public string[] order = Array.Empty<string>();
    public string[] cornerActions = Array.Empty<string>();

    readonly List<ButtonBinding> _bindings = new();
    readonly List<(int rank, int made, string line)> _shown = new();
    readonly StringBuilder _text = new();

    protected override void Start() => this.Require(crosshairLines);

    protected override void Update()
    {
        var mode = Engine.InputMode.Mode;
        if (mode == InputMode.Touch)
        {
            Write(crosshairLines, "");
            Write(cornerLine, "");
            return;
        }
        Scene.FindComponents(_bindings);
        Write(crosshairLines, Lines(mode, corner: false));
        Write(cornerLine, Lines(mode, corner: true));
    }

    /// <summary>The line of each shown button, in order, each once.</summary>
    StringBuilder Lines(InputMode mode, bool corner)
    {
        _shown.Clear();
        var bindings = Engine.DesktopInput.Bindings;
        for (int i = 0; i < _bindings.Count; i++)
        {
            var b = _bindings[i];
            if (Array.IndexOf(cornerActions, b.Action) >= 0 != corner) continue;
            // the touch buttons the game shows now; widgets that stay on the screen (an option screen's) speak for themselves
            if (b.GetComponent<Button>() is not { IsPressable: true } button || !TouchControl.Marks(button)) continue;
            string key = bindings.NameFor(b.Action, mode);
            string words = WordsOf(button);
            if (key.Length == 0 || words.Length == 0) continue;
            string line = key + Gap + words;
            if (Listed(line)) continue;
            int rank = Array.IndexOf(order, b.Action);
            _shown.Add((rank < 0 ? order.Length : rank, i, line));
        }
        _shown.Sort((a, b) => a.rank != b.rank ? a.rank.CompareTo(b.rank) : a.made.CompareTo(b.made));
        _text.Clear();
        foreach (var (_, _, line) in _shown)
        {
            if (_text.Length > 0) _text.Append('\n');
            _text.Append(line);
        }
        return _text;
    }

    bool Listed(string line)
    {
        foreach (var (_, _, shown) in _shown) if (shown == line) return true;
        return false;
    }

    /// <summary>The button's own words for now, or else its label (the first text on it), on one line.</summary>
    static string WordsOf(Button button)
    {
        if (button.GetComponent<PromptWords>() is { } words) return words.Now();
        var label = button.Owner.GetComponentInChildren<Text>();
        return label == null ? "" : label.Value.Replace('\n', ' ').Trim();
    }

    static void Write(Text? text, string value)
    {
        if (text != null && text.Value != value) text.Value = value;
    }

    /// <summary>Writes the lines only when they changed, so a steady prompt makes no new text each frame.</summary>
    static void Write(Text? text, StringBuilder lines)
    {
        if (text != null && !lines.Equals(text.Value.AsSpan())) text.Value = lines.ToString();
    }
}
