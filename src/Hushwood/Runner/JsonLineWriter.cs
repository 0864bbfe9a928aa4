using System.Text;
using System.Text.Json;
using Hushwood.Platform;

namespace Hushwood.Runner;

/// <summary>Writes one JSON object a line, stamped with the game time and the frame, and flushes it at once.</summary>
sealed class JsonLineWriter(Engine engine, TextWriter output)
{
    public void Write(Action<Utf8JsonWriter> body)
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, JsonValues.Options))
        {
            w.WriteStartObject();
            w.WriteNumber("t", Math.Round(engine.Time.Time, 4));
            w.WriteNumber("frame", engine.Time.FrameCount);
            body(w);
            w.WriteEndObject();
        }
        output.WriteLine(Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length));
        output.Flush();
    }

    public void Write(string key, string value) => Write(w => w.WriteString(key, value));
}
