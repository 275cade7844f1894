namespace Casino.Engine;

/// <summary>
/// Fills plain records (classes with public fields or settable properties) from parsed JSON by
/// exact field name, and writes them back as JSON in declaration order.
/// </summary>
/// <remarks>
/// <para>Rules for each key of the object, matched to a member of the same name (case included):</para>
/// <list type="bullet">
/// <item>an absent key leaves the member at its initial value; a key without a member is ignored;</item>
/// <item>a value of another JSON type than the member leaves the member unchanged (a string into
/// an int, a number into a string, an object into a list);</item>
/// <item>integers fill floating-point members; a floating-point number fills an integer member only
/// when it is integral and in range (5.0 fills 5, 5.5 fills nothing); an integer out of the
/// member's range fills nothing;</item>
/// <item>null fills a reference (or nullable) member with null and leaves other value-type members
/// unchanged;</item>
/// <item>an object fills a nested record (a new instance, filled by the same rules), a dictionary
/// of string to object (the parsed dictionary itself) or a dictionary of string to a typed value;</item>
/// <item>an array fills a list or array when every element converts; otherwise the member is left
/// unchanged as a whole;</item>
/// <item>an enumeration member takes an integer.</item>
/// </list>
/// <para>Members are written base class first, then fields before properties, each in declaration
/// order. Read-only fields, get-only properties and static members take no part in reading;
/// get-only properties are not written either. Records are classes with a parameterless
/// constructor; the metadata of each type is built once and cached.</para>
/// </remarks>
public static class JsonRecord
{
    /// <summary>A new record filled from a parsed object (a fresh record when it is null).</summary>
    public static T FromDictionary<T>(IReadOnlyDictionary<string, object?>? data)
        where T : class, new()
    {
        var record = new T();
        Populate(record, data);
        return record;
    }

    /// <summary>
    /// A new record filled from a parsed object, adding "Type.key" to <paramref name="skipped"/> for
    /// every value that was left out (of another JSON type, out of range), nested records included,
    /// so that a reader of outside input can say once what it did not take.
    /// </summary>
    public static T FromDictionary<T>(IReadOnlyDictionary<string, object?>? data, ICollection<string> skipped)
        where T : class, new()
    {
        ArgumentNullException.ThrowIfNull(skipped);
        var record = new T();
        if (data is not null)
        {
            RecordType.Of(typeof(T)).Populate(record, data, skipped);
        }

        return record;
    }

    /// <summary>A new record filled from JSON text holding an object.</summary>
    /// <exception cref="JsonFormatException">The text is not valid JSON or not an object.</exception>
    public static T FromJson<T>(string json)
        where T : class, new()
    {
        var record = new T();
        PopulateFromJson(record, json);
        return record;
    }

    /// <summary>Fills an existing record from JSON text holding an object.</summary>
    /// <exception cref="JsonFormatException">The text is not valid JSON or not an object.</exception>
    public static void PopulateFromJson(object record, string json)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (Json.Parse(json) is not OrderedDictionary<string, object?> data)
        {
            throw new JsonFormatException("JSON text is not an object.");
        }

        Populate(record, data);
    }

    /// <summary>Fills an existing record from a parsed object; null changes nothing.</summary>
    public static void Populate(object record, IReadOnlyDictionary<string, object?>? data)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (data is null)
        {
            return;
        }

        RecordType.Of(record.GetType()).Populate(record, data);
    }

    /// <summary>The record as compact JSON, members in declaration order.</summary>
    public static string ToJson(object record) => Json.Serialize(record);

    /// <summary>
    /// The record as an ordered dictionary (nested records become dictionaries too), for messages
    /// that are built from a record and then extended.
    /// </summary>
    public static OrderedDictionary<string, object?> ToDictionary(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return (OrderedDictionary<string, object?>)Json.Parse(Json.Serialize(record))!;
    }
}
