/*
 * Writes a snapshot of a scene as one indented JSON document, walking its flat object list and
 * skipping destroyed objects. The hierarchy survives only as each object's parent name, so two
 * parents with the same name can't be told apart in the output.
 */
using System.Text.Json;
using Hushwood.Platform.Scenes;

namespace Hushwood.Runner;

/// <summary>Writes every object of a scene, active or not, with its place and its component types, as one JSON document.</summary>
static class SceneDump
{
    public static void Write(Stream stream, Scene scene, double time, long frame)
    {
        // Disposing the writer flushes the last bytes but leaves the stream open for the caller.
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Encoder = JsonValues.Options.Encoder, Indented = true });
        w.WriteStartObject();
        w.WriteString("scene", scene.Name);
        w.WriteNumber("t", Math.Round(time, 4));
        w.WriteNumber("frame", frame);
        w.WriteStartArray("objects");
        foreach (var o in scene.Objects)
        {
            if (o.IsDestroyed) continue;
            w.WriteStartObject();
            w.WriteString("name", o.Name);
            if (o.Parent is { } parent) w.WriteString("parent", parent.Name); else w.WriteNull("parent");
            w.WriteString("tag", o.Tag);
            w.WriteNumber("layer", o.Layer);
            // This is the state in the hierarchy, so an object under an inactive parent reads as
            // inactive.
            w.WriteBoolean("active", o.ActiveInHierarchy);
            w.WritePropertyName("position");
            JsonValues.Position(w, o.Transform.Position);
            w.WriteStartArray("components");
            foreach (var c in o.Components) w.WriteStringValue(c.GetType().Name);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }
}
