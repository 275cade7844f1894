using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Text.Json;

namespace Casino.Engine;

/// <summary>Cached reflection data of one record type: its members in write order and by name.</summary>
internal sealed class RecordType
{
    private static readonly ConcurrentDictionary<Type, RecordType> Cache = new();

    // Where the keys whose values were not taken go while a reporting fill runs on this thread.
    [ThreadStatic]
    private static ICollection<string>? _skipped;

    private readonly RecordMember[] _written;
    private readonly Dictionary<string, RecordMember> _byName;

    private RecordType(Type type)
    {
        Type = type;
        var members = new List<RecordMember>();
        var chain = new Stack<Type>();
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            chain.Push(current);
        }

        const BindingFlags Declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        foreach (var level in chain)
        {
            foreach (var field in level.GetFields(Declared).OrderBy(static f => f.MetadataToken))
            {
                if (field.IsDefined(typeof(NonSerializedAttribute)) || typeof(Delegate).IsAssignableFrom(field.FieldType))
                {
                    continue;
                }

                members.Add(RecordMember.ForField(field));
            }

            foreach (var property in level.GetProperties(Declared).OrderBy(static p => p.MetadataToken))
            {
                // Computed (get-only) properties are not data: neither read nor written.
                if (property.GetIndexParameters().Length == 0 && property.GetMethod is { IsPublic: true }
                    && property.SetMethod is { IsPublic: true } && !typeof(Delegate).IsAssignableFrom(property.PropertyType))
                {
                    members.Add(RecordMember.ForProperty(property));
                }
            }
        }

        _byName = new Dictionary<string, RecordMember>(StringComparer.Ordinal);
        foreach (var member in members)
        {
            // A member hidden by a derived one ("new") gives way to it.
            _byName[member.Name] = member;
        }

        _written = [.. members.Where(m => ReferenceEquals(_byName[m.Name], m))];

        var constructor = type.GetConstructor(Type.EmptyTypes);
        if (constructor is not null && !type.IsAbstract)
        {
            Create = Expression.Lambda<Func<object>>(Expression.Convert(Expression.New(constructor), typeof(object))).Compile();
        }
    }

    public Type Type { get; }

    /// <summary>Makes a fresh instance; null when the type has no public parameterless constructor.</summary>
    public Func<object>? Create { get; }

    public static RecordType Of(Type type) => Cache.GetOrAdd(type, static t => new RecordType(t));

    /// <summary>Whether a type is read as a record: a concrete class with a parameterless constructor.</summary>
    public static bool IsRecordCandidate(Type type) =>
        type.IsClass && !type.IsAbstract && type != typeof(string) && !typeof(Delegate).IsAssignableFrom(type)
        && type.GetConstructor(Type.EmptyTypes) is not null;

    public void Populate(object record, IReadOnlyDictionary<string, object?> data)
    {
        if (data is OrderedDictionary<string, object?> ordered)
        {
            // The concrete type enumerates without allocating.
            foreach (var (key, value) in ordered)
            {
                Apply(record, key, value);
            }

            return;
        }

        foreach (var (key, value) in data)
        {
            Apply(record, key, value);
        }
    }

    public void Write(Utf8JsonWriter writer, object record, int depth, Action<Utf8JsonWriter, object?, int> writeValue)
    {
        writer.WriteStartObject();
        foreach (var member in _written)
        {
            if (member.Getter is null)
            {
                continue;
            }

            writer.WritePropertyName(member.Name);
            writeValue(writer, member.Getter(record), depth + 1);
        }

        writer.WriteEndObject();
    }

    /// <summary>Fills the record, adding "Type.key" to <paramref name="skipped"/> for every value that was not taken.</summary>
    public void Populate(object record, IReadOnlyDictionary<string, object?> data, ICollection<string> skipped)
    {
        var outer = _skipped;
        _skipped = skipped;
        try
        {
            Populate(record, data);
        }
        finally
        {
            _skipped = outer;
        }
    }

    private void Apply(object record, string key, object? value)
    {
        if (!_byName.TryGetValue(key, out var member) || member.Setter is null)
        {
            return;
        }

        if (member.Reader(value, out var converted))
        {
            member.Setter(record, converted);
        }
        else
        {
            _skipped?.Add(Type.Name + "." + key);
        }
    }
}
