/*
 * Reads a data file compiled into the assembly and returns its whole text, throwing
 * InvalidOperationException with the full resource name when no such resource exists.
 */
namespace Casino.DemoServer;

/// <summary>The data files compiled into this assembly (Data/*.json).</summary>
internal static class EmbeddedData
{
    public static string ReadText(string fileName)
    {
        var name = "Casino.DemoServer.Data." + fileName;
        using var stream = typeof(EmbeddedData).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException("Missing embedded data file " + name + ".");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
