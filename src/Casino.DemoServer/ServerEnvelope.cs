/*
 * Builds a server message as a string in one fixed nesting. Write opens the outer object, "args"
 * and "data", lets the caller's delegate write into "data", then closes all three, so a delegate
 * supplies only the properties of "data" and must close whatever it opens itself.
 */
using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Casino.DemoServer;

/// <summary>
/// The game servers' message envelope: {"type":"message","args":{"messageType":T,"data":{…}}},
/// compact, plain text on the wire (nothing here is embedded in HTML).
/// </summary>
internal static class ServerEnvelope
{
    public static readonly JsonWriterOptions Options = new()
    {
        Indented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write(string messageType, Action<Utf8JsonWriter> writeData, int capacity = 512)
    {
        var buffer = new ArrayBufferWriter<byte>(capacity);
        // Disposing the writer flushes its last bytes into the buffer, so the text is taken only
        // after this block.
        using (var writer = new Utf8JsonWriter(buffer, Options))
        {
            writer.WriteStartObject();
            writer.WriteString("type", "message");
            writer.WriteStartObject("args");
            writer.WriteString("messageType", messageType);
            writer.WriteStartObject("data");
            writeData(writer);
            writer.WriteEndObject();
            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
