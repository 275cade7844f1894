using System.Globalization;
using System.Text;
using System.Text.Json;
using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// The log form of host messages: the text as it is, except that the values of
/// "trackingInformation" (the host's download headers, which may carry credentials) read "***",
/// control characters are escaped and a very long text is cut (see <see cref="Log.Quote"/>).
/// </summary>
internal static class HostMessageLog
{
    private const string TrackingKey = "trackingInformation";
    private const string Mask = "\"***\"";
    private const string Hidden = " *** (rest hidden: not valid JSON)";

    private static readonly JsonReaderOptions Options = new() { MaxDepth = Json.MaxDepth };

    public static string SafeForm(string text) => Log.Quote(Masked(text));

    private static string Masked(string text)
    {
        // The parser skips a leading byte-order mark, so the masking reads past it as well.
        if (text.StartsWith('\uFEFF'))
        {
            text = text[1..];
        }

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
            // Not JSON: nothing from where the key could begin can be told apart safely, so none of it is shown.
            var cut = FirstPossibleKey(text);
            return cut < 0 ? text : text[..cut] + Hidden;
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

    /// <summary>
    /// Where the key may start in any spelling (each letter plain or as a "\u" escape), including
    /// a spelling the text breaks off in; -1 when the key cannot be in the text.
    /// </summary>
    private static int FirstPossibleKey(string text)
    {
        for (var start = 0; start < text.Length; start++)
        {
            var at = start;
            var matched = 0;
            while (matched < TrackingKey.Length)
            {
                var read = ReadChar(text, ref at, out var c);
                if (read == CharRead.CutOff)
                {
                    // The text ends while the key could still be spelled here.
                    return start;
                }

                if (read == CharRead.Other || c != TrackingKey[matched])
                {
                    break;
                }

                matched++;
                if (at == text.Length && matched < TrackingKey.Length)
                {
                    return start;
                }
            }

            if (matched == TrackingKey.Length)
            {
                return start;
            }
        }

        return -1;
    }

    /// <summary>One character, plain or as a "\uXXXX" escape; an escape the text ends inside is cut off.</summary>
    private static CharRead ReadChar(string text, ref int at, out char c)
    {
        c = '\0';
        if (text[at] != '\\')
        {
            c = text[at++];
            return CharRead.Char;
        }

        var rest = text.AsSpan(at + 1);
        if (rest.IsEmpty)
        {
            return CharRead.CutOff;
        }

        if (rest[0] != 'u')
        {
            return CharRead.Other;
        }

        var digits = rest[1..];
        var whole = digits.Length >= 4;
        digits = whole ? digits[..4] : digits;
        foreach (var digit in digits)
        {
            if (!char.IsAsciiHexDigit(digit))
            {
                return CharRead.Other;
            }
        }

        if (!whole)
        {
            return CharRead.CutOff;
        }

        c = (char)ushort.Parse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
        at += 6;
        return CharRead.Char;
    }

    private static (int Start, int End) SkipValue(ref Utf8JsonReader reader)
    {
        var start = (int)reader.TokenStartIndex;
        reader.Skip();
        return (start, (int)reader.BytesConsumed);
    }

    private enum CharRead
    {
        Char,
        Other,
        CutOff,
    }
}
