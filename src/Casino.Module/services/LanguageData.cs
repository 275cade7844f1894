using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// One language pack file: {"Language": code, "Keys": [...], "Values": [...]}, the text of each key
/// at the same position. Read and written by hand, since the file's key names differ from the
/// record's.
/// </summary>
public sealed class LanguageData
{
    public string? Language;

    /// <summary>"Keys" of the file.</summary>
    public string[] KeyList = [];

    /// <summary>"Values" of the file.</summary>
    public string[] ValueList = [];

    /// <summary>
    /// The record of a parsed pack object. A value of the wrong kind (a "Keys" that is not an array
    /// of texts) is logged and left out.
    /// </summary>
    public static LanguageData FromDictionary(IReadOnlyDictionary<string, object?>? data)
    {
        var record = new LanguageData();
        if (data is null)
        {
            return record;
        }

        if (data.TryGetValue("Language", out var language))
        {
            if (language is string code)
            {
                record.Language = code;
            }
            else
            {
                Log.Error("Language pack: \"Language\" is not a text; left out");
            }
        }

        record.KeyList = Texts(data, "Keys");
        record.ValueList = Texts(data, "Values");
        return record;
    }

    /// <summary>The record of a pack's JSON text.</summary>
    /// <exception cref="JsonFormatException">The text is not JSON or not an object.</exception>
    public static LanguageData FromJson(string json)
    {
        if (Json.Parse(json) is not OrderedDictionary<string, object?> data)
        {
            throw new JsonFormatException("A language pack is a JSON object.");
        }

        return FromDictionary(data);
    }

    /// <summary>The records of a JSON array of pack objects; an element that is no object is logged and left out.</summary>
    /// <exception cref="JsonFormatException">The text is not JSON or not an array.</exception>
    public static LanguageData[] FromJsonArray(string json)
    {
        if (Json.Parse(json) is not List<object?> items)
        {
            throw new JsonFormatException("A list of language packs is a JSON array.");
        }

        var records = new List<LanguageData>(items.Count);
        foreach (var item in items)
        {
            if (item is OrderedDictionary<string, object?> data)
            {
                records.Add(FromDictionary(data));
            }
            else
            {
                Log.Error("Language packs: an element is not an object; left out");
            }
        }

        return [.. records];
    }

    /// <summary>The pack object: "Language", "Keys", "Values", in that order.</summary>
    public OrderedDictionary<string, object?> ToDictionary() => new(3)
    {
        ["Language"] = Language,
        ["Keys"] = KeyList.Cast<object?>().ToList(),
        ["Values"] = ValueList.Cast<object?>().ToList(),
    };

    public string ToJson() => Json.Serialize(ToDictionary());

    private static string[] Texts(IReadOnlyDictionary<string, object?> data, string key)
    {
        if (!data.TryGetValue(key, out var value))
        {
            return [];
        }

        if (value is List<object?> items && items.TrueForAll(static i => i is string))
        {
            return [.. items.Cast<string>()];
        }

        Log.Error("Language pack: \"" + key + "\" is not an array of texts; left out");
        return [];
    }
}
