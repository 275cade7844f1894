using System.Globalization;
using Casino.Engine;

namespace Casino.Utilities;

/// <summary>Small text, date and scene helpers shared by every game.</summary>
public static class ExtensionMethods
{
    /// <summary>The live localisation's text for the key; "" without a localisation manager.</summary>
    public static string GetLocalizedValue(string key) => ModuleServices.GetLocalizedText(key) ?? string.Empty;

    /// <summary>The localised text with its amount placeholders filled (see <see cref="StringUpdator"/>).</summary>
    public static string GetLocalizedValue(string key, List<int>? amount, string? currencySymbol) =>
        StringUpdator(GetLocalizedValue(key), amount, currencySymbol);

    /// <summary>
    /// Fills "{amount_1}" and "{amount_2}" with the symbol and the first and second amount (hundredths)
    /// in units with two decimals; other placeholders and further amounts are left alone. The number
    /// format is fixed (a point as decimal separator), never the machine's.
    /// </summary>
    public static string StringUpdator(string text, List<int>? replaceAmount, string? symbol)
    {
        if (string.IsNullOrEmpty(text) || replaceAmount is null || replaceAmount.Count == 0)
        {
            return text ?? string.Empty;
        }

        text = text.Replace("{amount_1}", symbol + FormatHundredths(replaceAmount[0]), StringComparison.Ordinal);
        if (replaceAmount.Count >= 2)
        {
            text = text.Replace("{amount_2}", symbol + FormatHundredths(replaceAmount[1]), StringComparison.Ordinal);
        }

        return text;
    }

    /// <summary>Milliseconds since 1970-01-01 00:00:00 UTC as a local date-time (clamped to the representable range).</summary>
    public static DateTime GetLocalDateTime(long unixtime)
    {
        var clamped = Math.Clamp(
            unixtime,
            DateTimeOffset.MinValue.ToUnixTimeMilliseconds() + TimeSpan.MillisecondsPerDay,
            DateTimeOffset.MaxValue.ToUnixTimeMilliseconds() - TimeSpan.MillisecondsPerDay);
        return DateTimeOffset.FromUnixTimeMilliseconds(clamped).LocalDateTime;
    }

    /// <summary>The text with every <paramref name="currencyChar"/> replaced by <paramref name="updateChar"/>.</summary>
    public static string StringCharUpdator(this string? text, char currencyChar, char updateChar) =>
        text?.Replace(currencyChar, updateChar) ?? string.Empty;

    /// <summary>
    /// The part before the first <paramref name="stopAt"/> (ordinal); "" when the text is empty or
    /// blank, when <paramref name="stopAt"/> does not occur, or when it occurs at the very start.
    /// </summary>
    public static string GetUntilDot(this string? text, string stopAt)
    {
        if (string.IsNullOrWhiteSpace(text) || stopAt is null)
        {
            return string.Empty;
        }

        var index = text.IndexOf(stopAt, StringComparison.Ordinal);
        return index > 0 ? text[..index] : string.Empty;
    }

    /// <summary>
    /// The part after the last <paramref name="substring"/>; "" for an empty or blank value; the
    /// whole value when the character does not occur or its last occurrence is at the start.
    /// </summary>
    public static string GetStringAfterChar(this string? value, char substring)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            return string.Empty;
        }

        var index = value.LastIndexOf(substring);
        return index > 0 ? value[(index + 1)..] : value;
    }

    /// <summary>Destroys every child object of the node (at the end of the frame) and returns the node.</summary>
    public static RectTransform RemoveAllChild(this RectTransform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        foreach (var child in transform.Owner.Children.ToArray())
        {
            SceneObject.Destroy(child);
        }

        return transform;
    }

    // Exact for every amount: single precision would show wrong cents from about 131,072.00 on.
    private static string FormatHundredths(int amount) => (amount / 100m).ToString("0.00", CultureInfo.InvariantCulture);
}
