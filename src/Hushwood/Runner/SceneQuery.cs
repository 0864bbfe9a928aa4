using System.Numerics;
using System.Reflection;
using Hushwood.Platform.Scenes;

namespace Hushwood.Runner;

/// <summary>The answer to a query: the value, or null with the reason when the game could not give one.</summary>
readonly record struct QueryAnswer(object? Value, string? Problem = null);

/// <summary>
/// Reads a value out of the scene by a path: "Name" (there and active), "Name.position", "Name.rotation",
/// "Name.tag", "Name.layer", "Name.active", or "Name/Component.member[.member]" read with reflection.
/// Objects are looked up active first, then inactive; a missing object reads as null.
/// </summary>
static class SceneQuery
{
    static readonly string[] Properties = ["position", "rotation", "tag", "layer", "active"];

    public static QueryAnswer Answer(Scene scene, string path)
    {
        int slash = path.LastIndexOf('/');
        if (slash >= 0) return ComponentMember(scene, path[..slash].Trim(), path[(slash + 1)..].Trim());

        if (Lookup(scene, path) != null) return new(scene.Find(path) != null);

        int dot = path.LastIndexOf('.');
        if (dot < 0) return new(false);
        string name = path[..dot], property = path[(dot + 1)..];
        if (!Properties.Contains(property, StringComparer.OrdinalIgnoreCase))
            throw new ScriptLineException($"\"{property}\" is not something a query reads (position, rotation, tag, layer, active, or Name/Component.field)");
        if (Lookup(scene, name) is not { } o) return new(null, $"there is no object \"{name}\"");
        return new(property.ToLowerInvariant() switch
        {
            "position" => Round(o.Transform.Position),
            "rotation" => Round(o.Transform.EulerAngles),
            "tag" => o.Tag,
            "layer" => o.Layer,
            _ => o.ActiveInHierarchy,
        });
    }

    /// <summary>The active object of that name, or else an inactive one.</summary>
    public static SceneObject? Lookup(Scene scene, string name) => scene.Find(name) ?? scene.FindIncludingInactive(name);

    static QueryAnswer ComponentMember(Scene scene, string name, string memberPath)
    {
        string[] parts = memberPath.Split('.');
        if (parts.Length < 2 || parts.Any(p => p.Length == 0))
            throw new ScriptLineException($"\"{memberPath}\" should be Component.field");
        if (Lookup(scene, name) is not { } o) return new(null, $"there is no object \"{name}\"");
        if (o.GetComponent(parts[0]) is not { } component) return new(null, $"\"{name}\" has no {parts[0]}");

        object? value = component;
        for (int i = 1; i < parts.Length; i++)
        {
            if (value == null) return new(null);
            var type = value.GetType();
            var member = FindMember(type, parts[i])
                ?? throw new ScriptLineException($"{type.Name} has no public field or property \"{parts[i]}\"");
            try
            {
                value = member switch
                {
                    FieldInfo f => f.GetValue(value),
                    PropertyInfo p => p.GetValue(value),
                    _ => null,
                };
            }
            catch (TargetInvocationException e)
            {
                return new(null, $"{type.Name}.{parts[i]} failed: {e.InnerException?.Message ?? e.Message}");
            }
        }
        return new(value);
    }

    static MemberInfo? FindMember(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        foreach (var comparison in new[] { StringComparison.Ordinal, StringComparison.OrdinalIgnoreCase })
        {
            var field = type.GetFields(flags).FirstOrDefault(f => f.Name.Equals(name, comparison));
            if (field != null) return field;
            var property = type.GetProperties(flags).FirstOrDefault(p => p.Name.Equals(name, comparison) && p.GetIndexParameters().Length == 0 && p.CanRead);
            if (property != null) return property;
        }
        return null;
    }

    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
}
