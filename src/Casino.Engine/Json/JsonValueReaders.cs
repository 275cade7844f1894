/*
 * Builds, for a .NET type, a delegate that turns one parsed JSON value into a boxed value of that
 * type or refuses it by returning false. For looks the type up in a shared cache and calls Build
 * on a miss; Build tries the kinds of type in a fixed order, and the first match wins. Readers for
 * nullables, enumerations, arrays, lists and dictionaries get their inner reader through For as
 * well, so nested types are resolved while the outer reader is built. Record readers instead fetch
 * their metadata from RecordType when a value is read. The out value means something only when the
 * result is true.
 */
using System.Collections;
using System.Collections.Concurrent;

namespace Casino.Engine;

/// <summary>The value readers of the record mapping, one per target type, made once and cached.</summary>
internal static class JsonValueReaders
{
    /// <summary>
    /// Entries are never removed. The readers keep no state between calls, so one instance can
    /// serve several threads at once.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, JsonValueReader> Cache = new();

    /// <summary>
    /// Refuses every value, null included, so a member of an unsupported type keeps what it holds.
    /// </summary>
    private static readonly JsonValueReader Never = static (object? _, out object? value) =>
    {
        value = null;
        return false;
    };

    /// <summary>
    /// GetOrAdd runs Build outside its locks, which lets Build call For again for inner types. Two
    /// threads that miss together may both build a reader, but only one is kept and returned to
    /// both.
    /// </summary>
    public static JsonValueReader For(Type type) => Cache.GetOrAdd(type, Build);

    private static JsonValueReader Build(Type type)
    {
        // Comes before the other tests because a nullable is itself a value type and would
        // otherwise end at Never. Null is accepted here and anything else is left to the inner
        // reader: for int?, null gives null, 5 gives 5 and "5" is refused.
        var nullable = Nullable.GetUnderlyingType(type);
        if (nullable is not null)
        {
            var inner = For(nullable);
            return (object? json, out object? value) =>
            {
                if (json is null)
                {
                    value = null;
                    return true;
                }

                return inner(json, out value);
            };
        }

        if (type == typeof(object))
        {
            return static (object? json, out object? value) =>
            {
                // Takes whatever was parsed without converting it, so an integer stays a long and
                // containers are the parsed instances.
                value = json;
                return true;
            };
        }

        if (type == typeof(string))
        {
            return static (object? json, out object? value) =>
            {
                // The value is set even when the result is false, so a caller must test the result
                // before using it.
                value = json;
                return json is null or string;
            };
        }

        if (type == typeof(bool))
        {
            return static (object? json, out object? value) =>
            {
                value = json;
                // Null is not a bool, so it is refused, as it is by the numeric and enumeration
                // readers.
                return json is bool;
            };
        }

        if (type.IsEnum)
        {
            var underlying = For(Enum.GetUnderlyingType(type));
            return (object? json, out object? value) =>
            {
                // Only a long is taken, so 2.0 is refused although the underlying integer reader
                // would accept it. That reader still checks the range: 300 fails for an
                // enumeration based on byte. Numbers without a named member pass, because
                // Enum.ToObject does not check for one.
                if (json is long && underlying(json, out var number))
                {
                    value = Enum.ToObject(type, number!);
                    return true;
                }

                value = null;
                return false;
            };
        }

        var numeric = NumericReader(type);
        if (numeric is not null)
        {
            return numeric;
        }

        // Must follow the enumeration and numeric tests, since those are value types too; what
        // remains here, such as char or other structs, has no reader. Delegates are classes and
        // are stopped here before the record test.
        if (type.IsValueType || typeof(Delegate).IsAssignableFrom(type))
        {
            return Never;
        }

        // Also matches interfaces that the parsed dictionary implements, such as
        // IReadOnlyDictionary of string to object. The instance is not copied, so a later change
        // through the member also shows in the parsed data. A plain Dictionary of string to object
        // does not match and is copied by DictionaryReader.
        if (type.IsAssignableFrom(typeof(OrderedDictionary<string, object?>)))
        {
            // Dictionaries of string to object take the parsed dictionary itself.
            return static (object? json, out object? value) =>
            {
                value = json;
                return json is null or OrderedDictionary<string, object?>;
            };
        }

        // As with dictionaries, the parsed list itself is handed over, not a copy. An object[]
        // does not match and gets a new array from ArrayReader.
        if (type.IsAssignableFrom(typeof(List<object?>)))
        {
            return static (object? json, out object? value) =>
            {
                value = json;
                return json is null or List<object?>;
            };
        }

        if (type.IsArray && type.GetArrayRank() == 1)
        {
            return ArrayReader(type.GetElementType()!);
        }

        var dictionary = DictionaryReader(type);
        if (dictionary is not null)
        {
            return dictionary;
        }

        var list = ListReader(type);
        if (list is not null)
        {
            return list;
        }

        if (RecordType.IsRecordCandidate(type))
        {
            return (object? json, out object? value) =>
            {
                switch (json)
                {
                    case null:
                        value = null;
                        return true;
                    case OrderedDictionary<string, object?> data:
                        // Looked up at reading time, not while Build runs, so making this reader
                        // does not need the record's metadata, and a record type that contains
                        // itself does not send Build round in circles.
                        var record = RecordType.Of(type);
                        value = record.Create!();
                        record.Populate(value, data);
                        // The record counts as converted even if some of its own keys filled
                        // nothing, so one bad field inside an element does not make a whole list
                        // of records fail.
                        return true;
                    default:
                        value = null;
                        return false;
                }
            };
        }

        return Never;
    }

    /// <summary>
    /// Null means the type is not one of the numeric types below, and Build goes on with its next
    /// test.
    /// </summary>
    private static JsonValueReader? NumericReader(Type type)
    {
        if (type == typeof(int))
        {
            // The lambda casts before boxing, so the result is a boxed int and not a boxed long.
            // Integer checks the bounds first, so the narrowing cast cannot lose bits.
            return Integer(int.MinValue, int.MaxValue, static n => (int)n);
        }

        if (type == typeof(long))
        {
            return Integer(long.MinValue, long.MaxValue, static n => n);
        }

        if (type == typeof(short))
        {
            return Integer(short.MinValue, short.MaxValue, static n => (short)n);
        }

        if (type == typeof(byte))
        {
            return Integer(byte.MinValue, byte.MaxValue, static n => (byte)n);
        }

        if (type == typeof(sbyte))
        {
            return Integer(sbyte.MinValue, sbyte.MaxValue, static n => (sbyte)n);
        }

        if (type == typeof(ushort))
        {
            return Integer(ushort.MinValue, ushort.MaxValue, static n => (ushort)n);
        }

        if (type == typeof(uint))
        {
            return Integer(uint.MinValue, uint.MaxValue, static n => (uint)n);
        }

        if (type == typeof(ulong))
        {
            // Only values that fit a long are read; larger ones arrive as doubles and are not integral enough to trust.
            return Integer(0, long.MaxValue, static n => (ulong)n);
        }

        if (type == typeof(double))
        {
            return static (object? json, out object? value) =>
            {
                switch (json)
                {
                    case long integer:
                        // Integers beyond 2^53 may be rounded: 9007199254740993 becomes
                        // 9007199254740992.
                        value = (double)integer;
                        return true;
                    case double number:
                        value = number;
                        return true;
                    default:
                        value = null;
                        return false;
                }
            };
        }

        if (type == typeof(float))
        {
            return static (object? json, out object? value) =>
            {
                switch (json)
                {
                    case long integer:
                        value = (float)integer;
                        return true;
                    // A double too large for a float would become infinity in the cast, so 1e300
                    // is refused; mere loss of precision is accepted. A long needs no such test,
                    // being far inside the range of a float.
                    case double number when float.IsFinite((float)number):
                        value = (float)number;
                        return true;
                    default:
                        value = null;
                        return false;
                }
            };
        }

        if (type == typeof(decimal))
        {
            return static (object? json, out object? value) =>
            {
                switch (json)
                {
                    case long integer:
                        value = (decimal)integer;
                        return true;
                    // The cast to decimal throws on overflow, and this limit lies just below the
                    // largest decimal, about 7.92e28. Very small numbers are not refused but round
                    // to zero.
                    case double number when Math.Abs(number) < 7.9e28:
                        value = (decimal)number;
                        return true;
                    default:
                        value = null;
                        return false;
                }
            };
        }

        return null;
    }

    /// <summary>
    /// Shared by the integer types: first the value is brought to a long, then checked against min
    /// and max (both inclusive), and only then passed to box.
    /// </summary>
    private static JsonValueReader Integer(long min, long max, Func<long, object> box) =>
        (object? json, out object? value) =>
        {
            long integer;
            switch (json)
            {
                case long whole:
                    integer = whole;
                    break;

                // An integral double (5.0, 1e3) counts; a fraction does not. The bounds keep the cast exact.
                case double number when number == Math.Floor(number) && number >= -9.2233720368547758E18 && number < 9.2233720368547758E18:
                    // The upper bound is exclusive because 2^63 is one more than the largest long,
                    // while -2^63 fits exactly. NaN fails the equality test and infinities fail
                    // the bounds.
                    integer = (long)number;
                    break;
                default:
                    value = null;
                    return false;
            }

            // Applies to both sources alike: for a byte, 300 and 300.0 are refused, while 255 and
            // 255.0 are taken.
            if (integer < min || integer > max)
            {
                value = null;
                return false;
            }

            value = box(integer);
            return true;
        };

    private static JsonValueReader ArrayReader(Type element)
    {
        // Fetched once, when the array reader is built; for int[][] this call builds the int[]
        // reader, which in turn fetches the one for int.
        var reader = For(element);
        return (object? json, out object? value) =>
        {
            switch (json)
            {
                case null:
                    value = null;
                    return true;
                case List<object?> items:
                    var array = Array.CreateInstance(element, items.Count);
                    for (var i = 0; i < items.Count; i++)
                    {
                        if (!reader(items[i], out var item))
                        {
                            // One refused element drops the whole array, so [1, "a"] leaves an
                            // int[] member as it was rather than half filled.
                            value = null;
                            return false;
                        }

                        array.SetValue(item, i);
                    }

                    value = array;
                    return true;
                default:
                    value = null;
                    return false;
            }
        };
    }

    private static JsonValueReader? ListReader(Type type)
    {
        var element = GenericArgument(type, typeof(List<>), typeof(IList<>), typeof(IReadOnlyList<>), typeof(ICollection<>), typeof(IReadOnlyCollection<>), typeof(IEnumerable<>));
        if (element is null)
        {
            return null;
        }

        // Interface members such as IReadOnlyList get a List as well, so one concrete type serves
        // every definition in the list above.
        var listType = typeof(List<>).MakeGenericType(element);
        if (!type.IsAssignableFrom(listType))
        {
            return null;
        }

        var reader = For(element);
        return (object? json, out object? value) =>
        {
            switch (json)
            {
                case null:
                    value = null;
                    return true;
                case List<object?> items:
                    // The element type is known only at run time, so items are added through the
                    // non-generic IList. The count passed is the capacity; the list starts empty.
                    var list = (IList)Activator.CreateInstance(listType, items.Count)!;
                    foreach (var entry in items)
                    {
                        if (!reader(entry, out var item))
                        {
                            value = null;
                            return false;
                        }

                        list.Add(item);
                    }

                    value = list;
                    return true;
                default:
                    value = null;
                    return false;
            }
        };
    }

    private static JsonValueReader? DictionaryReader(Type type)
    {
        if (!type.IsGenericType)
        {
            return null;
        }

        var definition = type.GetGenericTypeDefinition();
        var arguments = type.GetGenericArguments();
        Type made;
        if (definition == typeof(Dictionary<,>) || definition == typeof(IDictionary<,>) || definition == typeof(IReadOnlyDictionary<,>))
        {
            // The two interfaces have no constructor of their own, so they are filled with a
            // Dictionary.
            made = typeof(Dictionary<,>).MakeGenericType(arguments);
        }
        else if (definition == typeof(OrderedDictionary<,>))
        {
            // Entries are added in the order they were parsed, and this type keeps that order.
            made = type;
        }
        else
        {
            return null;
        }

        // JSON keys are strings and are not converted, so a dictionary with another key type gets
        // no reader here.
        if (arguments[0] != typeof(string) || !type.IsAssignableFrom(made))
        {
            return null;
        }

        var reader = For(arguments[1]);
        return (object? json, out object? value) =>
        {
            switch (json)
            {
                case null:
                    value = null;
                    return true;
                case OrderedDictionary<string, object?> entries:
                    // Keys are compared exactly, as in the parsed object, so "a" and "A" stay two
                    // entries and neither overwrites the other.
                    var result = (IDictionary)Activator.CreateInstance(made, StringComparer.Ordinal)!;
                    foreach (var (key, entry) in entries)
                    {
                        if (!reader(entry, out var item))
                        {
                            value = null;
                            return false;
                        }

                        result[key] = item;
                    }

                    value = result;
                    return true;
                default:
                    value = null;
                    return false;
            }
        };
    }

    private static Type? GenericArgument(Type type, params Type[] definitions)
    {
        if (!type.IsGenericType)
        {
            return null;
        }

        var definition = type.GetGenericTypeDefinition();
        // Compares open generic definitions, so List<int> matches List<> and gives int. Taking the
        // first argument is enough because the definitions passed in have just one.
        return Array.IndexOf(definitions, definition) >= 0 ? type.GetGenericArguments()[0] : null;
    }
}
