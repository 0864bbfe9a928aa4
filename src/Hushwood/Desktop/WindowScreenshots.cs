using Hushwood.Platform.Services;
using Hushwood.Runner;
using Raylib_cs;

namespace Hushwood.Desktop;

/// <summary>Saves the next drawn frame as a PNG file for each request.</summary>
public sealed class WindowScreenshots : IScreenshotTaker
{
    readonly List<string> _pending = new();
    readonly DebugLog _log;

    public WindowScreenshots(DebugLog log) => _log = log;

    public int PendingCount => _pending.Count;

    public void RequestScreenshot(string path) => _pending.Add(path);

    /// <summary>Called after the frame is drawn and before it is shown: the back buffer still holds it.</summary>
    internal void SaveRequested()
    {
        if (_pending.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            // the window's alpha is whatever the blending left; a picture of the screen is opaque
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            foreach (var path in _pending)
            {
                try
                {
                    string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
                    if (dir != null) Directory.CreateDirectory(dir);
                    if (!Raylib.ExportImage(image, path)) _log.Write($"could not save the screenshot \"{path}\"");
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
                {
                    _log.Write($"could not save the screenshot \"{path}\": {e.Message}");
                }
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
            _pending.Clear();
        }
    }
}
