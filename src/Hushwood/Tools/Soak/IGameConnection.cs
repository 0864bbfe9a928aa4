namespace Hushwood.Tools.Soak;

/// <summary>A running game that reads runner lines and answers with JSON lines.</summary>
public interface IGameConnection
{
    /// <summary>Sends one line; false when the game no longer listens.</summary>
    bool Send(string line);

    /// <summary>No more lines: the game's script ends here.</summary>
    void EndInput();

    /// <summary>The game's next output line, waiting for it; null once the game has ended.</summary>
    string? ReadLine();
}
