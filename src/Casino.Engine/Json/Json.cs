using System.Buffers;
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Casino.Engine;

/// <summary>
/// The module's JSON: text is read into insertion-ordered dictionaries
/// (<see cref="OrderedDictionary{TKey, TValue}"/> of string to value) and lists
/// (<see cref="List{T}"/> of values), and written back compactly in the same order, because the host
/// and the game servers are given keys in the order the module added them.
/// </summary>
/// <remarks>
/// <para>Values read: null, <see cref="bool"/>, <see cref="string"/>, <see cref="long"/> for every
/// number written as an integer that fits 64 bits, <see cref="double"/> for every other number (an
/// integer too large for 64 bits included). A number beyond the range of a double is an error, since
/// it could never be written back.</para>
/// <para>A key that occurs twice in one object keeps the position of its first occurrence and the
/// value of its last.</para>
/// <para>Nesting deeper than <see cref="MaxDepth"/>, invalid UTF-8, trailing text and an empty text
/// are errors (<see cref="JsonFormatException"/>, or false from the Try methods).</para>
/// <para>Writing: no blanks; keys in dictionary order; records (other classes) by their fields in
/// declaration order (see <see cref="JsonRecord"/>); enumerations as their numbers; a NaN or infinite
/// number as null, since JSON has no such numbers; only <c>"</c>, <c>\</c> and control characters
/// are escaped in strings (no HTML escaping: the texts never go into a web page).</para>
/// </remarks>
public static class Json
{
    /// <summary>Deepest nesting of objects and arrays that is read or written.</summary>
    public const int MaxDepth = 256;

    private const int StackBufferBytes = 1024;

    private static readonly JsonReaderOptions ReaderOptions = new()
    {
        MaxDepth = MaxDepth,
        CommentHandling = JsonCommentHandling.Disallow,
        AllowTrailingCommas = false,
    };

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        SkipValidation = true,
        MaxDepth = MaxDepth + 1,
    };

    private const int SmallIntegerMin = -16;
    private const int SmallIntegerMax = 1024;
    private const int ShortTextBytes = 32;
    private const int TextCacheSlots = 512;

    private static readonly object BoxedTrue = true;
    private static readonly object BoxedFalse = false;

    // Messages are mostly the same few keys and short texts ("type", "args", game and message
    // names) and small numbers; reading them from caches spares the allocation of each.
    private static readonly object[] SmallIntegers = MakeSmallIntegers();

    [ThreadStatic]
    private static string?[]? _texts;

    [ThreadStatic]
    private static WriterCache? _writerCache;

    /// <summary>Reads one JSON value from text.</summary>
    /// <exception cref="JsonFormatException">The text is not one valid JSON value.</exception>
    public static object? Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var max = Encoding.UTF8.GetMaxByteCount(text.Length);
        if (max <= StackBufferBytes)
        {
            Span<byte> buffer = stackalloc byte[StackBufferBytes];
            var count = Encoding.UTF8.GetBytes(text, buffer);
            return Parse((ReadOnlySpan<byte>)buffer[..count]);
        }

        var rented = ArrayPool<byte>.Shared.Rent(max);
        try
        {
            var count = Encoding.UTF8.GetBytes(text, rented);
            return Parse(rented.AsSpan(0, count));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(rented);
        }
    }

    /// <summary>Reads one JSON value from UTF-8 bytes (a leading byte-order mark is skipped).</summary>
    /// <exception cref="JsonFormatException">The bytes are not one valid JSON value in UTF-8.</exception>
    public static object? Parse(ReadOnlySpan<byte> utf8)
    {
        // Text saved by hand may start with a byte-order mark; it is not part of the JSON.
        if (utf8.StartsWith("\uFEFF"u8))
        {
            utf8 = utf8[3..];
        }

        try
        {
            var reader = new Utf8JsonReader(utf8, ReaderOptions);
            if (!reader.Read())
            {
                throw new JsonFormatException("Invalid JSON: the text is empty.");
            }

            var value = ReadValue(ref reader);

            // The reader reports text after the value as an error on the next read.
            if (reader.Read())
            {
                throw new JsonFormatException("Invalid JSON: text follows the value.");
            }

            return value;
        }
        catch (JsonException exception)
        {
            throw new JsonFormatException("Invalid JSON: " + exception.Message, exception);
        }
        catch (InvalidOperationException exception)
        {
            // Raised when a string holds bytes that are not UTF-8.
            throw new JsonFormatException("Invalid JSON: " + exception.Message, exception);
        }
    }

    /// <summary>Reads one JSON value; on failure returns false with the reason.</summary>
    public static bool TryParse(string text, out object? value, out string error)
    {
        try
        {
            value = Parse(text);
            error = string.Empty;
            return true;
        }
        catch (JsonFormatException exception)
        {
            value = null;
            error = exception.Message;
            return false;
        }
    }

    /// <summary>Reads one JSON value from UTF-8 bytes; on failure returns false with the reason.</summary>
    public static bool TryParse(ReadOnlySpan<byte> utf8, out object? value, out string error)
    {
        try
        {
            value = Parse(utf8);
            error = string.Empty;
            return true;
        }
        catch (JsonFormatException exception)
        {
            value = null;
            error = exception.Message;
            return false;
        }
    }

    /// <summary>Reads a JSON object; false with the reason when the text is not valid JSON or not an object.</summary>
    public static bool TryParseObject(
        string text,
        [NotNullWhen(true)] out OrderedDictionary<string, object?>? value,
        out string error)
    {
        if (!TryParse(text, out var parsed, out error))
        {
            value = null;
            return false;
        }

        value = parsed as OrderedDictionary<string, object?>;
        if (value is null)
        {
            error = "JSON text is not an object.";
            return false;
        }

        return true;
    }

    /// <summary>Writes a value as compact JSON text.</summary>
    /// <exception cref="JsonFormatException">The value nests deeper than <see cref="MaxDepth"/> (or refers to itself).</exception>
    public static string Serialize(object? value)
    {
        var cache = _writerCache;
        if (cache is null || cache.InUse)
        {
            // A record property that serialises while being serialised gets a writer of its own.
            cache = new WriterCache();
            _writerCache ??= cache;
        }

        cache.InUse = true;
        try
        {
            cache.Buffer.ResetWrittenCount();
            cache.Writer.Reset(cache.Buffer);
            Write(cache.Writer, value);
            cache.Writer.Flush();
            var text = Encoding.UTF8.GetString(cache.Buffer.WrittenSpan);
            if (cache.Buffer.Capacity > 64 * 1024)
            {
                // Do not keep a huge buffer alive for the thread's lifetime after one big message.
                _writerCache = null;
            }

            return text;
        }
        finally
        {
            cache.InUse = false;
        }
    }

    /// <summary>Writes a value with an existing writer (which should use compact output).</summary>
    public static void Write(Utf8JsonWriter writer, object? value)
    {
        ArgumentNullException.ThrowIfNull(writer);
        WriteValue(writer, value, 0);
    }

    private static object? ReadValue(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                return ReadObject(ref reader);
            case JsonTokenType.StartArray:
                return ReadArray(ref reader);
            case JsonTokenType.String:
                return ReadText(ref reader);
            case JsonTokenType.Number:
                if (reader.TryGetInt64(out var integer))
                {
                    return integer is >= SmallIntegerMin and <= SmallIntegerMax ? SmallIntegers[integer - SmallIntegerMin] : integer;
                }

                var number = reader.GetDouble();
                if (!double.IsFinite(number))
                {
                    throw new JsonFormatException(
                        "Invalid JSON: number out of range at byte " + reader.TokenStartIndex.ToString(CultureInfo.InvariantCulture) + ".");
                }

                return number;
            case JsonTokenType.True:
                return BoxedTrue;
            case JsonTokenType.False:
                return BoxedFalse;
            case JsonTokenType.Null:
                return null;
            default:
                throw new JsonFormatException("Invalid JSON: unexpected " + reader.TokenType + ".");
        }
    }

    private static OrderedDictionary<string, object?> ReadObject(ref Utf8JsonReader reader)
    {
        var result = new OrderedDictionary<string, object?>(StringComparer.Ordinal);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = ReadText(ref reader);
            reader.Read();

            // The indexer keeps an existing key where it was: last value, first position.
            result[key] = ReadValue(ref reader);
        }

        return result;
    }

    /// <summary>A string or property name; short unescaped ASCII texts come from a per-thread cache.</summary>
    private static string ReadText(ref Utf8JsonReader reader)
    {
        if (reader.ValueIsEscaped || reader.HasValueSequence)
        {
            return reader.GetString()!;
        }

        var utf8 = reader.ValueSpan;
        if (utf8.Length > ShortTextBytes || !Ascii.IsValid(utf8))
        {
            return reader.GetString()!;
        }

        var hash = default(HashCode);
        hash.AddBytes(utf8);
        var slot = (int)((uint)hash.ToHashCode() % TextCacheSlots);
        var texts = _texts ??= new string?[TextCacheSlots];
        var cached = texts[slot];
        if (cached is not null && Ascii.Equals(utf8, cached))
        {
            return cached;
        }

        var made = Encoding.ASCII.GetString(utf8);
        texts[slot] = made;
        return made;
    }

    private static object[] MakeSmallIntegers()
    {
        var boxes = new object[SmallIntegerMax - SmallIntegerMin + 1];
        for (var i = 0; i < boxes.Length; i++)
        {
            boxes[i] = (long)(i + SmallIntegerMin);
        }

        return boxes;
    }

    private static List<object?> ReadArray(ref Utf8JsonReader reader)
    {
        var result = new List<object?>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            result.Add(ReadValue(ref reader));
        }

        return result;
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value, int depth)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                return;
            case string text:
                writer.WriteStringValue(text);
                return;
            case bool flag:
                writer.WriteBooleanValue(flag);
                return;
            case long number:
                writer.WriteNumberValue(number);
                return;
            case int number:
                writer.WriteNumberValue(number);
                return;
            case double number:
                if (double.IsFinite(number))
                {
                    writer.WriteNumberValue(number);
                }
                else
                {
                    writer.WriteNullValue();
                }

                return;
            case float number:
                if (float.IsFinite(number))
                {
                    writer.WriteNumberValue(number);
                }
                else
                {
                    writer.WriteNullValue();
                }

                return;
            case decimal number:
                writer.WriteNumberValue(number);
                return;
            case short or byte or sbyte or ushort:
                writer.WriteNumberValue(Convert.ToInt32(value, CultureInfo.InvariantCulture));
                return;
            case uint number:
                writer.WriteNumberValue(number);
                return;
            case ulong number:
                writer.WriteNumberValue(number);
                return;
            case char character:
                writer.WriteStringValue(character.ToString());
                return;
            case Enum:
                WriteEnum(writer, value);
                return;
        }

        if (depth >= MaxDepth)
        {
            throw new JsonFormatException("Cannot write JSON: nesting deeper than " + MaxDepth + " (or a value that contains itself).");
        }

        switch (value)
        {
            case OrderedDictionary<string, object?> ordered:
                writer.WriteStartObject();
                for (var i = 0; i < ordered.Count; i++)
                {
                    var entry = ordered.GetAt(i);
                    writer.WritePropertyName(entry.Key);
                    WriteValue(writer, entry.Value, depth + 1);
                }

                writer.WriteEndObject();
                return;
            case List<object?> list:
                writer.WriteStartArray();
                for (var i = 0; i < list.Count; i++)
                {
                    WriteValue(writer, list[i], depth + 1);
                }

                writer.WriteEndArray();
                return;
            case IDictionary dictionary:
                writer.WriteStartObject();
                var enumerator = dictionary.GetEnumerator();
                while (enumerator.MoveNext())
                {
                    var entry = enumerator.Entry;
                    writer.WritePropertyName(entry.Key as string ?? Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? string.Empty);
                    WriteValue(writer, entry.Value, depth + 1);
                }

                writer.WriteEndObject();
                return;
            case IEnumerable sequence:
                writer.WriteStartArray();
                foreach (var item in sequence)
                {
                    WriteValue(writer, item, depth + 1);
                }

                writer.WriteEndArray();
                return;
            default:
                RecordType.Of(value.GetType()).Write(writer, value, depth, WriteValue);
                return;
        }
    }

    private static void WriteEnum(Utf8JsonWriter writer, object value)
    {
        var underlying = Enum.GetUnderlyingType(value.GetType());
        if (underlying == typeof(ulong))
        {
            writer.WriteNumberValue(Convert.ToUInt64(value, CultureInfo.InvariantCulture));
        }
        else
        {
            writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
        }
    }

    private sealed class WriterCache
    {
        public WriterCache()
        {
            Writer = new Utf8JsonWriter(Buffer, WriterOptions);
        }

        public ArrayBufferWriter<byte> Buffer { get; } = new(256);

        public Utf8JsonWriter Writer { get; }

        public bool InUse { get; set; }
    }
}
