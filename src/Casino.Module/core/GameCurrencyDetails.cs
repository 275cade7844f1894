using Casino.Engine;

namespace Casino.Utilities;

/// <summary>The currency of all amounts of a game.</summary>
public class GameCurrencyDetails
{
    public string? code;

    /// <summary>Digits of the minor unit: amounts are divided by 10 to this power for display.</summary>
    public int defaultFractionDigits;
    public string? name;

    /// <summary>What is shown before amounts.</summary>
    public string? symbol;

    /// <summary>
    /// The amount in display form: divided by 10 to the power of <see cref="defaultFractionDigits"/>
    /// (a negative count multiplies), with en-US group separators and two decimals, after the symbol
    /// when <paramref name="appendSymbol"/> is true: 123456 with 2 digits and € gives €1,234.56.
    /// </summary>
    public string GetCurrency(long number, bool appendSymbol)
    {
        var value = number / Math.Pow(10, defaultFractionDigits);
        var text = value.ToString("N", FixedCultures.EnUs);
        return appendSymbol ? symbol + text : text;
    }
}
