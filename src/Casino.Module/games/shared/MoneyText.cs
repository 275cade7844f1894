using Casino.Engine;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Games.Shared;

/// <summary>
/// Amounts in hundredths as the tables show them, in a fixed culture (en-US): the currency's symbol
/// and the amount with group separators and two decimals ($1,250.00), or in shortest form for limits
/// ($5, $0.5).
/// </summary>
public sealed class MoneyText
{
    /// <summary>Used until the start data name a currency.</summary>
    public const string DefaultSymbol = "$";

    public MoneyText(GameCurrencyDetails? currency = null)
    {
        Symbol = currency?.symbol ?? DefaultSymbol;
    }

    /// <summary>Shown before every amount.</summary>
    public string Symbol { get; }

    /// <summary>"$1,250.00" for 125000.</summary>
    public string Format(long amount) => Symbol + Plain(amount);

    /// <summary>"1,250.00" for 125000: group separators, two decimals, no symbol.</summary>
    public static string Plain(long amount) => (amount / 100m).ToString("N2", FixedCultures.EnUs);

    /// <summary>"$5" for 500, "$0.5" for 50: the symbol and the amount in shortest form.</summary>
    public string Short(long amount) => Symbol + Hundredths.ToUnits(amount);

    /// <summary>
    /// Writes an amount into a label. A negative or out-of-range amount is refused (logged) and the
    /// label keeps its text; the text is only made again when the amount changed since the last call
    /// with <paramref name="shown"/>.
    /// </summary>
    public bool Show(Label? label, long amount, ref long? shown)
    {
        if (!Hundredths.Check(amount, "Money text"))
        {
            return false;
        }

        if (label == null)
        {
            return false;
        }

        if (shown != amount)
        {
            label.Text = Format(amount);
            shown = amount;
        }

        return true;
    }
}
