using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Prompts;

/// <summary>
/// What the desktop prompt says a button does right now ("Take crowbar", "Open", "Stand up"), for the buttons
/// whose word changes with what the player looks at or does. A button without one is named by its own label.
/// </summary>
public sealed class PromptWords : Component
{
    public Func<string>? words;

    public string Now() => words?.Invoke() ?? "";
}
