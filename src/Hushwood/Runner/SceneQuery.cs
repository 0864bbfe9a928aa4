/*
 * Reads and writes scene values named by the text of a script. Answer handles object names and
 * their few built-in properties itself and passes any path with a slash to ComponentMember, which
 * follows public members by reflection; Set takes the same slash form but only one member deep.
 * Malformed paths and unknown members throw ScriptLineException, while a read that fails on the
 * state of the game, such as a missing object or a throwing getter, comes back as a null value
 * with a Problem.
 */
using System.Numerics;
using System.Reflection;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Services;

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

    /// <summary>
    /// The whole path is tried as an object name before it is split at its last dot, so a name with
    /// a dot in it still works. With no object called "Lamp.position", the path splits into "Lamp"
    /// and "position".
    /// </summary>
    public static QueryAnswer Answer(Scene scene, string path)
    {
        // The last slash divides the path, so an object name may hold slashes but a member path
        // may not.
        int slash = path.LastIndexOf('/');
        if (slash >= 0) return ComponentMember(scene, path[..slash].Trim(), path[(slash + 1)..].Trim());

        // Lookup also finds inactive objects, for which Find gives null and the answer is false.
        if (Lookup(scene, path) != null) return new(scene.Find(path) != null);

        int dot = path.LastIndexOf('.');
        // A plain name that matches nothing is a valid question whose answer is false, not a
        // problem.
        if (dot < 0) return new(false);
        string name = path[..dot], property = path[(dot + 1)..];
        if (!Properties.Contains(property, StringComparer.OrdinalIgnoreCase))
            throw new ScriptLineException($"{TextExcerpt.Quote(property)} is not something a query reads (position, rotation, tag, layer, active, or Name/Component.field)");
        if (Lookup(scene, name) is not { } o) return new(null, $"there is no object {TextExcerpt.Quote(name)}");
        // The last arm stands for "active" alone, since Properties was checked above; a name added
        // there needs its own arm here.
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

    /// <summary>
    /// Walks the members left to right: "Body.size.X" finds the component "Body", reads size from
    /// it, then X from that result.
    /// </summary>
    static QueryAnswer ComponentMember(Scene scene, string name, string memberPath)
    {
        string[] parts = memberPath.Split('.');
        if (parts.Length < 2 || parts.Any(p => p.Length == 0))
            throw new ScriptLineException($"{TextExcerpt.Quote(memberPath)} should be Component.field");
        if (Lookup(scene, name) is not { } o) return new(null, $"there is no object {TextExcerpt.Quote(name)}");
        if (o.GetComponent(parts[0]) is not { } component) return new(null, $"{TextExcerpt.Quote(name)} has no {TextExcerpt.Quote(parts[0])}");

        object? value = component;
        for (int i = 1; i < parts.Length; i++)
        {
            // A null partway along ends the walk as a plain null without a problem, because there
            // is no runtime type left to search.
            if (value == null) return new(null);
            var type = value.GetType();
            var member = FindMember(type, parts[i])
                ?? throw new ScriptLineException($"{type.Name} has no public field or property {TextExcerpt.Quote(parts[i])}");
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
                // Reflection wraps what a getter throws, so the inner exception carries the useful
                // reason.
                return new(null, $"{type.Name}.{member.Name} failed: {TextExcerpt.Reason(e.InnerException ?? e)}");
            }
        }
        return new(value);
    }

    /// <summary>
    /// Writes "Name/Component.field" (a public field or settable property of the component itself) from the text of
    /// a script: a number, true/false, or words. The value must fit the member's type.
    /// </summary>
    public static void Set(Scene scene, string path, string text)
    {
        int slash = path.LastIndexOf('/');
        if (slash < 0) throw new ScriptLineException($"{TextExcerpt.Quote(path)} should be Name/Component.field");
        string name = path[..slash].Trim(), memberPath = path[(slash + 1)..].Trim();
        string[] parts = memberPath.Split('.');
        // Exactly one member is allowed. A struct read by reflection is a boxed copy, so writing
        // to a part of it would not reach the component.
        if (parts.Length != 2 || parts.Any(p => p.Length == 0)) throw new ScriptLineException($"{TextExcerpt.Quote(memberPath)} should be Component.field");
        var o = Lookup(scene, name) ?? throw new ScriptLineException($"there is no object {TextExcerpt.Quote(name)}");
        var component = o.GetComponent(parts[0]) ?? throw new ScriptLineException($"{TextExcerpt.Quote(name)} has no {TextExcerpt.Quote(parts[0])}");
        var member = FindMember(component.GetType(), parts[1]) ?? throw new ScriptLineException($"{TextExcerpt.Of(parts[0])} has no public field or property {TextExcerpt.Quote(parts[1])}");
        var type = member switch { FieldInfo f => f.FieldType, PropertyInfo p => p.PropertyType, _ => typeof(void) };
        string field = $"{component.GetType().Name}.{member.Name}";
        object value;
        try
        {
            // The invariant culture keeps "1.5" the same number on every machine. Text that
            // doesn't fit, such as "300" for a byte, and types that text can't convert to, such as
            // enums, become script errors below.
            value = type == typeof(string) ? text
                : type == typeof(bool) ? bool.Parse(text)
                : Convert.ChangeType(text, type, System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            throw new ScriptLineException($"{TextExcerpt.Quote(text)} is not a {type.Name} for {field}");
        }
        // a NaN or an infinity in a position, a size or a speed spreads through everything it touches
        if (value is float f1 && !float.IsFinite(f1) || value is double d1 && !double.IsFinite(d1))
            throw new ScriptLineException($"{field} refused {TextExcerpt.Of(text)}: only a finite number will do");
        try
        {
            // Readonly fields and properties without a public setter end in the default case; its
            // exception passes the catch below, which takes only what a setter threw.
            switch (member)
            {
                case FieldInfo f when !f.IsInitOnly: f.SetValue(component, value); break;
                case PropertyInfo p when p.CanWrite && p.SetMethod!.IsPublic: p.SetValue(component, value); break;
                default: throw new ScriptLineException($"{field} cannot be written");
            }
        }
        catch (TargetInvocationException e) when (e.InnerException is { } refusal)
        {
            throw new ScriptLineException($"{field} refused {TextExcerpt.Of(text)}: {TextExcerpt.Reason(refusal)}");
        }
    }

    /// <summary>
    /// An exact match of case wins over a loose one, and within each pass fields come before
    /// properties. Indexers are skipped because they need arguments, and write-only properties are
    /// not found, even for Set.
    /// </summary>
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

    /// <summary>
    /// Four decimals hide the float noise of summed frames: 1.23456 reads as 1.2346.
    /// </summary>
    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
}
