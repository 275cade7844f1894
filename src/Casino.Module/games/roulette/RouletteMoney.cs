using System.Globalization;
using Casino.Engine;

namespace Casino.Roulette;

/// <summary>The table's money texts and the request amounts: hundredths in, fixed-culture text out, and back.</summary>
public static class RouletteMoney
{
    /// <summary>Request amounts stay below this many hundredths (a table maximum is far lower).</summary>
    public const long MaxRequestHundredths = 1_000_000_000_000;

    /// <summary>"1,234.50": group separators and two decimals, en-US.</summary>
    public static string Text(long hundredths) => (hundredths / 100m).ToString("N2", FixedCultures.EnUs);

    /// <summary>Currency units with no trailing zeros and no separators: 50000 gives "500", 1225 gives "12.25".</summary>
    public static string Units(long hundredths)
    {
        var sign = hundredths < 0 ? "-" : string.Empty;
        var magnitude = Math.Abs((decimal)hundredths);
        var whole = decimal.Truncate(magnitude / 100m);
        var cents = (int)(magnitude - (whole * 100m));
        var text = whole.ToString(CultureInfo.InvariantCulture);
        if (cents != 0)
        {
            text += "." + (cents % 10 == 0 ? (cents / 10).ToString(CultureInfo.InvariantCulture) : cents.ToString("00", CultureInfo.InvariantCulture));
        }

        return sign + text;
    }

    /// <summary>
    /// A stake in currency units as text ("2.5", "12.25", "0.1") to whole hundredths. False for
    /// anything that is not a plain positive decimal number of whole hundredths below the limit
    /// (no exponent, no separators, no sign).
    /// </summary>
    public static bool TryParseStake(string? text, out long hundredths)
    {
        hundredths = 0;
        if (string.IsNullOrEmpty(text)
            || !decimal.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var units))
        {
            return false;
        }

        var scaled = units * 100m;
        if (scaled != decimal.Truncate(scaled) || scaled <= 0 || scaled >= MaxRequestHundredths)
        {
            return false;
        }

        hundredths = (long)scaled;
        return true;
    }
}
