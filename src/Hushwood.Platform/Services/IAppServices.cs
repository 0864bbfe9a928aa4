namespace Hushwood.Platform.Services;

/// <summary>What the host application does for the game: quitting and opening web pages.</summary>
public interface IAppServices
{
    void Quit();

    /// <summary>
    /// Opens an http(s) address in the desktop's browser; anything else is refused and logged. False when nothing
    /// was opened (a refused address, or no way to open one on this desktop), so the game can say so.
    /// </summary>
    bool OpenUrl(string url);

    bool QuitRequested { get; }
}

/// <summary>The headless stand-in: remembers what was asked and opens nothing.</summary>
public sealed class RecordingAppServices : IAppServices
{
    public List<string> OpenedUrls { get; } = new();
    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;
    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return true;
    }
}
