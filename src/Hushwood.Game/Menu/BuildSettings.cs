using System.Reflection;

namespace Hushwood.Game.Menu;

/// <summary>
/// The settings that come with the build rather than with the player: the advertising stand-in's application key
/// and the addresses of the maker's store page, website and video page (MSBuild properties of the game's project).
/// </summary>
public sealed record BuildSettings(string AdAppKey, string StoreUrl, string WebsiteUrl, string VideoUrl)
{
    public static BuildSettings Shipped { get; } = Read();

    static BuildSettings Read()
    {
        var meta = typeof(BuildSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .ToDictionary(a => a.Key, a => a.Value ?? "", StringComparer.Ordinal);
        string Get(string key) => meta.TryGetValue(key, out var v) ? v : "";
        return new BuildSettings(Get("HushwoodAdAppKey"), Get("HushwoodStoreUrl"), Get("HushwoodWebsiteUrl"), Get("HushwoodVideoUrl"));
    }
}
