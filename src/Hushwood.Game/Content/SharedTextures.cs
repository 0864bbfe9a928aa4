using System.Collections.Concurrent;
using Hushwood.Platform.Rendering;

namespace Hushwood.Game.Content;

/// <summary>
/// The game's painted pictures, each painted the first time any engine in the process asks for it and frozen,
/// then shared by every engine and scene load. A name stands for one picture: painting is deterministic.
/// </summary>
public static class SharedTextures
{
    static readonly ConcurrentDictionary<string, Lazy<Texture>> Painted = new(StringComparer.Ordinal);

    /// <summary>The picture of a name, painted by <paramref name="paint"/> only if no engine has asked for it yet.</summary>
    public static Texture Once(string name, Func<Texture> paint) =>
        Painted.GetOrAdd(name, static (_, p) => new Lazy<Texture>(() => p().Freeze(), LazyThreadSafetyMode.ExecutionAndPublication), paint).Value;
}
