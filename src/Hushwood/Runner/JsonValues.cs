/*
 * Turns values read from the game into JSON for the runner's line output and scene dumps. Write
 * picks a form by the value's runtime type, and vectors, colours and finite or non-finite numbers
 * all end in the small helpers below it. Scene objects, components and transforms shrink to an
 * object name, which keeps the output from following references through the scene.
 */
using System.Collections;
using System.Numerics;
using System.Text.Encodings.Web;
using System.Text.Json;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Runner;

/// <summary>Writes game values as JSON: numbers, bools, strings, enums by name, vectors and colours as arrays, objects by name.</summary>
static class JsonValues
{
    /// <summary>
    /// The relaxed encoder leaves accented letters and signs such as &lt; readable; quotes and
    /// backslashes are still escaped.
    /// </summary>
    public static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// The order of cases matters: a string is also an IEnumerable, so it must be matched before
    /// the list case.
    /// </summary>
    public static void Write(Utf8JsonWriter w, object? value, int depth = 0)
    {
        switch (value)
        {
            case null: w.WriteNullValue(); break;
            case bool b: w.WriteBooleanValue(b); break;
            case string s: w.WriteStringValue(s); break;
            case char c: w.WriteStringValue(c.ToString()); break;
            case Enum e: w.WriteStringValue(e.ToString()); break;
            case float f: Number(w, f); break;
            case double d: Number(w, d); break;
            case decimal m: w.WriteNumberValue(m); break;
            // Kept apart from the other integers because Convert.ToInt64 overflows above
            // long.MaxValue.
            case ulong u: w.WriteNumberValue(u); break;
            case sbyte or byte or short or ushort or int or uint or long: w.WriteNumberValue(Convert.ToInt64(value)); break;
            case Vector2 v: Array(w, v.X, v.Y); break;
            case Vector3 v: Array(w, v.X, v.Y, v.Z); break;
            case Vector4 v: Array(w, v.X, v.Y, v.Z, v.W); break;
            case Quaternion q: Array(w, q.X, q.Y, q.Z, q.W); break;
            case Rgba c: Array(w, c.R, c.G, c.B, c.A); break;
            case SceneObject o: Name(w, o.Exists() ? o.Name : null); break;
            case Component c: Name(w, c.Exists() ? c.Owner.Name : null); break;
            case Transform t: Name(w, t.Owner.Exists() ? t.Owner.Name : null); break;
            // Lists nest two deep: the outer one is written at depth 0, its inner lists at depth
            // 1, and a list inside those, at depth 2, falls through to its ToString text. This
            // also ends the recursion for a list that contains itself.
            case IEnumerable list when depth < 2:
                w.WriteStartArray();
                foreach (var item in list) Write(w, item, depth + 1);
                w.WriteEndArray();
                break;
            default: w.WriteStringValue(value.ToString()); break;
        }
    }

    /// <summary>A world position, rounded to a tenth of a millimetre so sums of frames read cleanly.</summary>
    public static void Position(Utf8JsonWriter w, Vector3 p) =>
        Array(w, MathF.Round(p.X, 4), MathF.Round(p.Y, 4), MathF.Round(p.Z, 4));

    static void Array(Utf8JsonWriter w, params float[] values)
    {
        w.WriteStartArray();
        foreach (float f in values) Number(w, f);
        w.WriteEndArray();
    }

    // JSON has no NaN or infinity; they come out as strings rather than breaking the line
    static void Number(Utf8JsonWriter w, float f)
    {
        if (float.IsFinite(f)) w.WriteNumberValue(f); else w.WriteStringValue(f.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Floats keep their own overload because widening shows false digits: 0.1f as a double would
    /// print as 0.10000000149011612.
    /// </summary>
    static void Number(Utf8JsonWriter w, double d)
    {
        if (double.IsFinite(d)) w.WriteNumberValue(d); else w.WriteStringValue(d.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    static void Name(Utf8JsonWriter w, string? name)
    {
        if (name == null) w.WriteNullValue(); else w.WriteStringValue(name);
    }
}
