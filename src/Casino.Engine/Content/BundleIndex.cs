/*
 * Turns the text of a bundle's index into a checked, read-only model and turns such a model back
 * into text. Parse reads the JSON once, hands the root to ParseAssets and ParseTemplates, and
 * these use the small readers below for names, number lists, pivots and borders. Each reader
 * passes along a label that says where it stands, so Fail can build a message that points at the
 * exact asset or frame. The first problem ends the parse, so a caller gets a whole index or an
 * exception, never a partial one. ToJson is the counterpart used when a bundle is written, and
 * both directions must agree on property names, kind words and defaults.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Casino.Engine;

/// <summary>
/// The index of a bundle: "index.json" at the root of the zip. It names every asset with its kind
/// and the archive entry that holds it, sprite pivots and borders, the frames of each sprite sheet
/// in order, and the names of the templates the bundle provides.
/// </summary>
/// <remarks>
/// <code>
/// {"format":1,"name":"demo",
///  "assets":[{"name":"chip","type":"sprite","path":"sprites/chip.png","pivot":[0.5,0.5]},
///            {"name":"cards","type":"spriteSheet","path":"sheets/cards.png",
///             "frames":[{"name":"card_0","rect":[0,0,64,90],"pivot":[0.5,0.5]}]},
///            {"name":"click","type":"audio","path":"audio/click.wav"}],
///  "templates":["DemoTable"]}
/// </code>
/// Names are unique per kind; paths are relative, forward-slash, and stay inside the archive.
/// </remarks>
public sealed class BundleIndex
{
    /// <summary>Name of the index entry inside the zip.</summary>
    public const string EntryName = "index.json";

    /// <summary>The newest index format this reader understands.</summary>
    public const int CurrentFormat = 1;

    /// <summary>Largest index accepted, in bytes.</summary>
    public const int MaxIndexBytes = 4 * 1024 * 1024;

    /// <summary>
    /// The reading half of the mapping that KindName writes. Keys compare by exact case, so
    /// "Sprite" is an unknown type. A new kind needs an entry here and a case in KindName; without
    /// that case it would be written as "binary" and read back as the wrong kind.
    /// </summary>
    private static readonly Dictionary<string, AssetKind> KindsByName = new(StringComparer.Ordinal)
    {
        ["sprite"] = AssetKind.Sprite,
        ["spriteSheet"] = AssetKind.SpriteSheet,
        ["audio"] = AssetKind.Audio,
        ["text"] = AssetKind.Text,
        ["font"] = AssetKind.Font,
        ["binary"] = AssetKind.Binary,
    };

    /// <summary>
    /// Stores the lists as given, without copying or checking them. The rules on names, paths and
    /// frames are applied in Parse, so an index assembled in code is not held to them here.
    /// </summary>
    public BundleIndex(string name, IReadOnlyList<BundleAssetInfo> assets, IReadOnlyList<string> templates)
    {
        Name = name;
        Assets = assets;
        Templates = templates;
    }

    public string Name { get; }

    /// <summary>The assets in the index's order.</summary>
    public IReadOnlyList<BundleAssetInfo> Assets { get; }

    /// <summary>The template names the bundle provides, in order.</summary>
    public IReadOnlyList<string> Templates { get; }

    /// <summary>The index's word for a kind ("sprite", "spriteSheet", …).</summary>
    public static string KindName(AssetKind kind) => kind switch
    {
        AssetKind.Sprite => "sprite",
        AssetKind.SpriteSheet => "spriteSheet",
        AssetKind.Audio => "audio",
        AssetKind.Text => "text",
        AssetKind.Font => "font",
        _ => "binary",
    };

    /// <summary>
    /// Reads and checks an index. Every problem (bad JSON, unknown type, duplicate name, unsafe
    /// path, bad frame) throws a <see cref="BundleFormatException"/> naming the bundle and entry.
    /// </summary>
    public static BundleIndex Parse(string json, string bundleLabel)
    {
        JsonDocument document;
        try
        {
            // The documented layout nests six levels deep (root, assets, asset, frames, frame,
            // rect), so a limit of 16 leaves room for unknown extra properties while deeper
            // nesting fails as a JsonException and is wrapped below.
            document = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 16 });
        }
        catch (JsonException exception)
        {
            throw Fail(bundleLabel, "index is not valid JSON: " + exception.Message, exception);
        }

        // Elements read from the document are only valid until it is disposed. The index must
        // therefore hold strings, numbers and new lists, and never keep a JsonElement.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw Fail(bundleLabel, "index is not a JSON object");
            }

            // Any other JSON type ("1", null) is no format at all, not a reason to throw something else.
            var format = root.TryGetProperty("format", out var formatElement) && formatElement.ValueKind == JsonValueKind.Number
                && formatElement.TryGetInt32(out var f) ? f : 0;
            // A missing, non-numeric or fractional format has become 0 by now, so it is refused by
            // the same test as a format that is too new: with CurrentFormat at 1, both 0 and 2
            // fail.
            if (format < 1 || format > CurrentFormat)
            {
                throw Fail(bundleLabel, "index format " + format + " is not supported (this build reads 1 to " + CurrentFormat + ")");
            }

            // The bundle's own name is optional: when it is absent or not a string the index gets
            // an empty name, whereas an asset without a name is an error.
            var name = root.TryGetProperty("name", out var nameElement) && nameElement.ValueKind == JsonValueKind.String
                ? nameElement.GetString() ?? string.Empty
                : string.Empty;
            var assets = ParseAssets(root, bundleLabel);
            var templates = ParseTemplates(root, bundleLabel);
            return new BundleIndex(name, assets, templates);
        }
    }

    /// <summary>Writes the index as compact JSON in the layout <see cref="Parse"/> reads.</summary>
    public string ToJson()
    {
        using var buffer = new MemoryStream();
        // The writer holds back output until it is flushed, and disposing it does that. The buffer
        // may only be read after this block ends.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteNumber("format", CurrentFormat);
            writer.WriteString("name", Name);
            writer.WriteStartArray("assets");
            foreach (var asset in Assets)
            {
                writer.WriteStartObject();
                writer.WriteString("name", asset.Name);
                writer.WriteString("type", KindName(asset.Kind));
                writer.WriteString("path", asset.Path);
                if (asset.Kind == AssetKind.Sprite)
                {
                    WriteVector(writer, "pivot", asset.Pivot.X, asset.Pivot.Y);
                    // A zero border is left out because ReadBorder returns zero for an absent one,
                    // so nothing is lost on the way back.
                    if (asset.Border != Vector4.Zero)
                    {
                        WriteVector(writer, "border", asset.Border.X, asset.Border.Y, asset.Border.Z, asset.Border.W);
                    }
                }

                if (asset.Kind == AssetKind.SpriteSheet)
                {
                    writer.WriteStartArray("frames");
                    foreach (var frame in asset.Frames)
                    {
                        writer.WriteStartObject();
                        writer.WriteString("name", frame.Name);
                        WriteVector(writer, "rect", frame.X, frame.Y, frame.Width, frame.Height);
                        WriteVector(writer, "pivot", frame.Pivot.X, frame.Pivot.Y);
                        if (frame.Border != Vector4.Zero)
                        {
                            WriteVector(writer, "border", frame.Border.X, frame.Border.Y, frame.Border.Z, frame.Border.W);
                        }

                        writer.WriteEndObject();
                    }

                    writer.WriteEndArray();
                }

                writer.WriteEndObject();
            }

            writer.WriteEndArray();
            writer.WriteStartArray("templates");
            foreach (var template in Templates)
            {
                writer.WriteStringValue(template);
            }

            writer.WriteEndArray();
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// A missing "assets" property means a bundle without assets, but one that is present with
    /// another type, null included, is an error.
    /// </summary>
    private static List<BundleAssetInfo> ParseAssets(JsonElement root, string bundleLabel)
    {
        var assets = new List<BundleAssetInfo>();
        if (!root.TryGetProperty("assets", out var list))
        {
            return assets;
        }

        if (list.ValueKind != JsonValueKind.Array)
        {
            throw Fail(bundleLabel, "\"assets\" is not a list");
        }

        // The key is kind and name together, so a sprite "chip" and an audio "chip" can coexist
        // while a second sprite "chip" fails. Paths are not tracked, so two assets may point at
        // the same archive entry.
        var seen = new HashSet<(AssetKind, string)>();
        var position = 0;
        foreach (var item in list.EnumerateArray())
        {
            // Positions count from 0, so the first asset is "asset #0". Once the name has been
            // read and checked it is added to the label, and later messages say "asset #0
            // ('chip')".
            var where = "asset #" + position;
            if (item.ValueKind != JsonValueKind.Object)
            {
                throw Fail(bundleLabel, where + " is not an object");
            }

            var name = RequiredString(item, "name", bundleLabel, where);
            CheckAssetName(name, bundleLabel, where);
            where += " ('" + name + "')";
            var typeName = RequiredString(item, "type", bundleLabel, where);
            if (!KindsByName.TryGetValue(typeName, out var kind))
            {
                throw Fail(bundleLabel, where + ": unknown type '" + typeName + "'");
            }

            var path = RequiredString(item, "path", bundleLabel, where);
            // The path comes from the bundle's author, so it is checked before it enters the
            // index. Whether the archive really has such an entry is not tested at this point.
            if (!SafePath.IsSafeRelativePath(path, out var pathError))
            {
                throw Fail(bundleLabel, where + ": path points outside the archive: " + pathError);
            }

            if (!seen.Add((kind, name)))
            {
                throw Fail(bundleLabel, where + ": duplicate " + typeName + " name '" + name + "'");
            }

            // Pivot and border are read for every kind, so a malformed pivot fails the bundle even
            // on an audio asset. "frames" is different: it is looked at only for a sprite sheet
            // and ignored elsewhere.
            var pivot = ReadPivot(item, bundleLabel, where);
            var border = ReadBorder(item, bundleLabel, where);
            IReadOnlyList<SpriteFrame> frames = kind == AssetKind.SpriteSheet ? ParseFrames(item, bundleLabel, where) : [];
            assets.Add(new BundleAssetInfo(name, kind, path, pivot, border, frames));
            position++;
        }

        return assets;
    }

    /// <summary>
    /// Unlike "assets" and "templates", the list is required here, though it may be empty. Frames
    /// keep the order of the file, and their names need to be unique only within their own sheet.
    /// </summary>
    private static List<SpriteFrame> ParseFrames(JsonElement item, string bundleLabel, string where)
    {
        if (!item.TryGetProperty("frames", out var list) || list.ValueKind != JsonValueKind.Array)
        {
            throw Fail(bundleLabel, where + ": a sprite sheet needs a \"frames\" list");
        }

        var frames = new List<SpriteFrame>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        var position = 0;
        foreach (var frame in list.EnumerateArray())
        {
            var at = where + " frame #" + position;
            if (frame.ValueKind != JsonValueKind.Object)
            {
                throw Fail(bundleLabel, at + " is not an object");
            }

            var name = RequiredString(frame, "name", bundleLabel, at);
            CheckAssetName(name, bundleLabel, at);
            if (!names.Add(name))
            {
                throw Fail(bundleLabel, at + ": duplicate frame name '" + name + "'");
            }

            // Null means the property is absent, which only the caller can judge: pivot and border
            // have defaults, a rect has none. A rect of the wrong shape has already thrown inside
            // ReadNumbers.
            var rect = ReadNumbers(frame, "rect", 4, bundleLabel, at)
                ?? throw Fail(bundleLabel, at + " ('" + name + "'): needs \"rect\" [x, y, width, height]");
            // [0, 0, 64, 90] passes; a width of 64.5 or 0, or an x of -1, fails. Bounding the
            // doubles first is what makes the int casts below exact. The rect is not compared with
            // the size of the image.
            if (rect.Any(static v => v != Math.Floor(v) || v < 0 || v > 65536) || rect[2] < 1 || rect[3] < 1)
            {
                throw Fail(bundleLabel, at + " ('" + name + "'): rect must be whole pixels with a positive size");
            }

            frames.Add(new SpriteFrame(
                name,
                (int)rect[0],
                (int)rect[1],
                (int)rect[2],
                (int)rect[3],
                ReadPivot(frame, bundleLabel, at),
                ReadBorder(frame, bundleLabel, at)));
            position++;
        }

        return frames;
    }

    /// <summary>
    /// Follows the same rule as the assets list: absent gives an empty list, any other type than an
    /// array fails. Template names share no namespace with assets.
    /// </summary>
    private static List<string> ParseTemplates(JsonElement root, string bundleLabel)
    {
        var templates = new List<string>();
        if (!root.TryGetProperty("templates", out var list))
        {
            return templates;
        }

        if (list.ValueKind != JsonValueKind.Array)
        {
            throw Fail(bundleLabel, "\"templates\" is not a list");
        }

        foreach (var item in list.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(item.GetString()))
            {
                throw Fail(bundleLabel, "template names must be non-empty strings");
            }

            var name = item.GetString()!;
            CheckAssetName(name, bundleLabel, "template");
            // Searching the list itself keeps the order of the file without a second collection;
            // the cost grows with the square of the count.
            if (templates.Contains(name, StringComparer.Ordinal))
            {
                throw Fail(bundleLabel, "duplicate template name '" + name + "'");
            }

            templates.Add(name);
        }

        return templates;
    }

    /// <summary>
    /// Applied to asset, frame and template names. Length counts UTF-16 units, and control
    /// characters such as tab or newline are refused.
    /// </summary>
    private static void CheckAssetName(string name, string bundleLabel, string where)
    {
        if (name.Length == 0 || name.Length > SafePath.MaxNameLength || name.Any(char.IsControl))
        {
            throw Fail(bundleLabel, where + ": name must be 1 to " + SafePath.MaxNameLength + " printable characters");
        }
    }

    /// <summary>
    /// An empty string passes here. Names are caught afterwards by CheckAssetName, and an empty
    /// type fails the kind lookup.
    /// </summary>
    private static string RequiredString(JsonElement item, string property, string bundleLabel, string where)
    {
        if (!item.TryGetProperty(property, out var value) || value.ValueKind != JsonValueKind.String)
        {
            throw Fail(bundleLabel, where + ": \"" + property + "\" is missing or not a string");
        }

        return value.GetString() ?? string.Empty;
    }

    /// <summary>
    /// An absent pivot means the centre, (0.5, 0.5). Values are not limited to 0 to 1, so a pivot
    /// may lie outside the image.
    /// </summary>
    private static Vector2 ReadPivot(JsonElement item, string bundleLabel, string where)
    {
        var values = ReadNumbers(item, "pivot", 2, bundleLabel, where);
        return values is null ? new Vector2(0.5f, 0.5f) : new Vector2((float)values[0], (float)values[1]);
    }

    private static Vector4 ReadBorder(JsonElement item, string bundleLabel, string where)
    {
        var values = ReadNumbers(item, "border", 4, bundleLabel, where);
        if (values is null)
        {
            return Vector4.Zero;
        }

        if (values.Any(static v => v < 0))
        {
            throw Fail(bundleLabel, where + ": border values must not be negative");
        }

        return new Vector4((float)values[0], (float)values[1], (float)values[2], (float)values[3]);
    }

    /// <summary>A list of exactly <paramref name="count"/> finite numbers, or null when absent.</summary>
    private static double[]? ReadNumbers(JsonElement item, string property, int count, string bundleLabel, string where)
    {
        if (!item.TryGetProperty(property, out var list))
        {
            return null;
        }

        // Checking the length up front keeps the fill loop below within the array.
        if (list.ValueKind != JsonValueKind.Array || list.GetArrayLength() != count)
        {
            throw Fail(bundleLabel, where + ": \"" + property + "\" must be a list of " + count + " numbers");
        }

        var values = new double[count];
        var i = 0;
        foreach (var value in list.EnumerateArray())
        {
            // The kind is tested first because GetDouble throws InvalidOperationException on
            // anything but a number, which would escape as something other than a
            // BundleFormatException. The finite test catches literals such as 1e999, which are
            // valid JSON but overflow to infinity.
            if (value.ValueKind != JsonValueKind.Number || !double.IsFinite(value.GetDouble()))
            {
                throw Fail(bundleLabel, where + ": \"" + property + "\" must be a list of " + count + " numbers");
            }

            values[i++] = value.GetDouble();
        }

        return values;
    }

    private static void WriteVector(Utf8JsonWriter writer, string property, params float[] values)
    {
        writer.WriteStartArray(property);
        foreach (var value in values)
        {
            // Whole numbers are written without a fraction so pixel rects stay readable.
            if (value == MathF.Floor(value) && Math.Abs(value) < 1e7f)
            {
                writer.WriteNumberValue((long)value);
            }
            else
            {
                // The invariant culture guarantees a decimal point, since a comma would break the
                // JSON. Formatting the float itself gives its short form, so 0.1f is written as
                // 0.1 and not as the longer digits it has when widened to double.
                writer.WriteRawValue(value.ToString("R", CultureInfo.InvariantCulture));
            }
        }

        writer.WriteEndArray();
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers write "throw Fail(...)": the
    /// compiler then sees that the path ends, and it also works after "??". A result reads like
    /// "Bundle demo: asset #0 ('chip'): unknown type 'x'".
    /// </summary>
    private static BundleFormatException Fail(string bundleLabel, string message, Exception? inner = null) =>
        new("Bundle " + bundleLabel + ": " + message, inner);
}
