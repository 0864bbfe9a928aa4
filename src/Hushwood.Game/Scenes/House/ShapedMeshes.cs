using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using Hushwood.Platform.Rendering;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// The furniture meshes every load of the house makes alike, made once a process. Only a shape that captures
/// nothing (a method, or a lambda that reads no local) is kept: its mesh is then a function of the box's size
/// alone, so the same method and size always give the same mesh. A shape that captures state is made afresh
/// each time. Meshes are never written after they are made, so one may be shared by every scene.
/// </summary>
internal static class ShapedMeshes
{
    private static readonly ConcurrentDictionary<(MethodInfo Shape, Vector3 Size), Mesh> Made = new();

    public static Mesh For(Func<Vector3, Mesh> shape, Vector3 size)
    {
        if (!CapturesNothing(shape)) return shape(size);
        return Made.GetOrAdd((shape.Method, size), static (key, s) => s(key.Size), shape);
    }

    private static bool CapturesNothing(Delegate shape) =>
        shape.Target is null
        || shape.Target.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Length == 0;
}
