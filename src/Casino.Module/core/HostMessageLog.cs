using System.Text;
using System.Text.Json;
using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// The log form of host messages: the text as it is, except that the values of
/// "trackingInformation" (the host's download headers, which may carry credentials) read "***".
/// </summary>
internal static class HostMessageLog
{
    private const string TrackingKey = "trackingInformation";
    private const string Mask = "\"***\"";

    private static readonly JsonReaderOptions Options = new() { MaxDepth = Json.MaxDepth };

    public static string SafeForm(string text)
    {
        // Nearly every message lacks the key; they are logged without any extra work. A "\u" escape
        // may spell the key in another way, which the parser reads as the key all the same.
        if (!text.Contains(TrackingKey, StringComparison.Ordinal) && !text.Contains("\\u", StringComparison.Ordinal))
        {
            return text;
        }

        var utf8 = Encoding.UTF8.GetBytes(text);
        var masked = new List<(int Start, int End)>();
        try
        {
            var reader = new Utf8JsonReader(utf8, Options);
            while (reader.Read())
            {
                if (reader.TokenType != JsonTokenType.PropertyName || !reader.ValueTextEquals(TrackingKey))
                {
                    continue;
                }

                reader.Read();
                if (reader.TokenType != JsonTokenType.StartObject)
                {
                    masked.Add(SkipValue(ref reader));
                    continue;
                }

                // Header names stay readable; each header value is hidden.
                var depth = reader.CurrentDepth;
                while (reader.Read() && !(reader.TokenType == JsonTokenType.EndObject && reader.CurrentDepth == depth))
                {
                    reader.Read();
                    masked.Add(SkipValue(ref reader));
                }
            }
        }
        catch (JsonException)
        {
            // Not JSON: nothing after the key can be told apart safely, so none of it is shown.
            var key = text.IndexOf(TrackingKey, StringComparison.Ordinal);
            var cut = key >= 0 ? key + TrackingKey.Length : text.IndexOf("\\u", StringComparison.Ordinal);
            return text[..cut] + " *** (rest hidden: not valid JSON)";
        }

        if (masked.Count == 0)
        {
            return text;
        }

        var result = new StringBuilder(text.Length);
        var position = 0;
        foreach (var (start, end) in masked)
        {
            result.Append(Encoding.UTF8.GetString(utf8, position, start - position)).Append(Mask);
            position = end;
        }

        result.Append(Encoding.UTF8.GetString(utf8, position, utf8.Length - position));
        return result.ToString();
    }

    private static (int Start, int End) SkipValue(ref Utf8JsonReader reader)
    {
        var start = (int)reader.TokenStartIndex;
        reader.Skip();
        return (start, (int)reader.BytesConsumed);
    }
}
