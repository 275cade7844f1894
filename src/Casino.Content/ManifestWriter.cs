using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Casino.Content;

/// <summary>
/// Writes the content-delivery manifest: a JSON object whose keys are "brand/bundle" and whose
/// values hold fileName, filePath, fileSize, gameVersion, key, variantName, version and versionId,
/// every one a string, in that order.
/// </summary>
public static class ManifestWriter
{
    public static string ToJson(IEnumerable<ManifestEntry> entries)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var entry in entries)
            {
                writer.WriteStartObject(entry.Key);
                writer.WriteString("fileName", entry.FileName);
                writer.WriteString("filePath", entry.FilePath);
                writer.WriteString("fileSize", entry.FileSize.ToString(CultureInfo.InvariantCulture));
                writer.WriteString("gameVersion", entry.GameVersion);
                writer.WriteString("key", entry.FilePath);
                writer.WriteString("variantName", entry.VariantName);
                writer.WriteString("version", entry.Version);
                writer.WriteString("versionId", entry.VersionId);
                writer.WriteEndObject();
            }

            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }
}
