using System.Globalization;

namespace Casino.Games.Shared;

/// <summary>The text on a chip for its value in hundredths, in one of the tables' forms.</summary>
public static class ChipLabel
{
    private const long Thousand = 100_000;

    /// <summary>
    /// The label of a chip worth <paramref name="amount"/> hundredths: with <see cref="ChipLabelStyle.Units"/>
    /// 25 gives "0.25", 50 "0.5", 2500 "25", 100000 "1k", 250000 "2.5k" and 125000 "1.2k" (halves to the even digit).
    /// </summary>
    public static string Format(long amount, ChipLabelStyle style = ChipLabelStyle.Units)
    {
        switch (style)
        {
            case ChipLabelStyle.Returning:
                return amount switch
                {
                    Thousand => "1K",
                    250_000 => "2.5K",
                    _ => Hundredths.ToUnits(amount),
                };
            case ChipLabelStyle.CentsBelowOne when amount is > 0 and < 100:
                return amount.ToString(CultureInfo.InvariantCulture) + "c";
            default:
                if (amount >= Thousand)
                {
                    var thousands = Math.Round(amount / (decimal)Thousand, 1, MidpointRounding.ToEven);
                    return thousands.ToString("0.#", CultureInfo.InvariantCulture) + "k";
                }

                return Hundredths.ToUnits(amount);
        }
    }
}
