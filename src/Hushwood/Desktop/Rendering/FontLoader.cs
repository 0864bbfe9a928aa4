using Hushwood.Platform.Services;
using Raylib_cs;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// Finds a TrueType font on the machine that carries every letter the game writes (Swedish and French letters,
/// dashes, ellipsis, curly quotes, the multiplication sign) and loads it large enough for titles.
/// </summary>
static class FontLoader
{
    /// <summary>Pixel height the glyphs are rasterised at; smaller text is drawn scaled down from it.</summary>
    public const int BaseSize = 96;

    static readonly string[] FileNames = { "DejaVuSans.ttf", "LiberationSans-Regular.ttf", "FreeSans.ttf" };

    /// <summary>Printable ASCII, Latin-1 and the few typographic marks the texts use.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 255; c++) list.Add(c);
        list.AddRange(new[] { 0x2026, 0x2014, 0x2013, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x00D7, 0x20AC });
        // the arrows that point a caption to the side its sound comes from
        list.AddRange(new[] { 0x2190, 0x2191, 0x2192, 0x2193 });
        return list.Distinct().ToArray();
    }

    /// <summary>Standard font folders of Linux, macOS and Windows, the user's own first.</summary>
    public static IEnumerable<string> FontFolders()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (home.Length > 0)
        {
            yield return Path.Combine(home, ".local", "share", "fonts");
            yield return Path.Combine(home, ".fonts");
            yield return Path.Combine(home, "Library", "Fonts");
        }
        yield return "/usr/share/fonts";
        yield return "/usr/local/share/fonts";
        yield return "/Library/Fonts";
        yield return "/System/Library/Fonts";
        string windows = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        if (windows.Length > 0) yield return windows;
    }

    /// <summary>The first of the preferred fonts found, in order of preference.</summary>
    public static string? FindFontFile()
    {
        foreach (var name in FileNames)
            foreach (var folder in FontFolders())
            {
                if (!Directory.Exists(folder)) continue;
                try
                {
                    var hit = Directory.EnumerateFiles(folder, name, new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MatchCasing = MatchCasing.CaseInsensitive }).FirstOrDefault();
                    if (hit != null) return hit;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // an unreadable folder is just not where the font is
                }
            }
        return null;
    }

    /// <summary>The game's font, or the window library's built-in one (ASCII only) when the machine has none of ours.</summary>
    public static (Font font, bool owned) Load(DebugLog log)
    {
        string? path = FindFontFile();
        if (path != null)
        {
            var codepoints = Codepoints();
            var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font) && font.GlyphCount > 0)
            {
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                return (font, true);
            }
            log.Write($"the font \"{path}\" could not be loaded; using the built-in font");
        }
        else log.Write("no DejaVu Sans, Liberation Sans or FreeSans font found; using the built-in font, which lacks some letters");
        return (Raylib.GetFontDefault(), false);
    }
}
