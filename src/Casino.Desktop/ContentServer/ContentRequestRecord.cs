using Casino.Engine;

namespace Casino.Desktop;

/// <summary>
/// A request the content server received, kept in memory for tests (header values included;
/// they are never written to the log). <see cref="Status"/> is 0 for a dropped connection.
/// </summary>
public sealed record ContentRequestRecord(
    string Method,
    string Path,
    string Query,
    IReadOnlyList<HttpHeader> Headers,
    byte[] Body,
    int Status)
{
    public string? Header(string name) =>
        Headers.FirstOrDefault(h => string.Equals(h.Name, name, StringComparison.OrdinalIgnoreCase)).Value;
}
