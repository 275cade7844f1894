using System.Text.Json;

namespace Casino.DemoServer.Blackjack;

/// <summary>Strict readers for request values: a number must be a JSON number, never a text.</summary>
internal static class RequestFields
{
    /// <summary>Amounts above this many hundredths are refused before any arithmetic.</summary>
    public const long MaxAmount = 1_000_000_000_000;

    public static bool TryGetInt(JsonElement obj, string name, out int value)
    {
        value = 0;
        return obj.ValueKind == JsonValueKind.Object
            && obj.TryGetProperty(name, out var element)
            && element.ValueKind == JsonValueKind.Number
            && element.TryGetInt32(out value);
    }

    public static bool TryGetBool(JsonElement obj, string name, out bool value)
    {
        value = false;
        if (obj.ValueKind != JsonValueKind.Object || !obj.TryGetProperty(name, out var element))
        {
            return false;
        }

        switch (element.ValueKind)
        {
            case JsonValueKind.True:
                value = true;
                return true;
            case JsonValueKind.False:
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// An amount in hundredths. Tables multiply in single precision and may send a fraction
    /// of a hundredth; it is rounded to the nearest one (halves to even).
    /// </summary>
    public static bool TryGetAmount(JsonElement obj, string name, out long value)
    {
        value = 0;
        if (obj.ValueKind != JsonValueKind.Object
            || !obj.TryGetProperty(name, out var element)
            || element.ValueKind != JsonValueKind.Number
            || !element.TryGetDouble(out var number)
            || !double.IsFinite(number))
        {
            return false;
        }

        var rounded = Math.Round(number, MidpointRounding.ToEven);
        if (number < 0 || rounded > MaxAmount)
        {
            return false;
        }

        value = (long)rounded;
        return true;
    }
}
