/*
 * Turns pairs of bundle name and game identifiers into one indented JSON document, written through
 * a memory buffer and returned as text; pairs and identifiers keep the order given, and neither
 * duplicates nor empty lists are filtered out.
 */
using System.Text;
using System.Text.Json;

namespace Casino.Content;

/// <summary>
/// Writes the start scene's bundle table: {"gameBundles":[{"bundleName":…,"gameNames":[…]},…]},
/// which tells which bundle serves which game identifiers.
/// </summary>
public static class BundleTableWriter
{
    public static string ToJson(IEnumerable<(string BundleName, IReadOnlyList<string> GameNames)> bundles)
    {
        using var buffer = new MemoryStream();
        // The inner scope disposes the writer, which flushes its last bytes into the buffer;
        // reading the buffer before that could give truncated JSON.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteStartArray("gameBundles");
            foreach (var (bundleName, gameNames) in bundles)
            {
                writer.WriteStartObject();
                writer.WriteString("bundleName", bundleName);
                writer.WriteStartArray("gameNames");
                foreach (var game in gameNames)
                {
                    writer.WriteStringValue(game);
                }

                writer.WriteEndArray();
                writer.WriteEndObject();
            }

            writer.WriteEndArray();
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }
}
