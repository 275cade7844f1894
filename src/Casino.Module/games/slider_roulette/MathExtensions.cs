using Casino.Utilities;

namespace Casino.SliderGames.Roulette;

/// <summary>
/// Money texts of the slider roulette: an amount in hundredths through the start data's currency
/// ("$1,500.00" for 150000 with two fraction digits), with or without the symbol.
/// </summary>
public static class MathExtensions
{
    public static string ToCurrency(this int amount) => ToCurrency((long)amount);

    public static string ToCurrency(this long amount) => Currency.GetCurrency(amount, true);

    public static string ToFloat(this int amount) => ToFloat((long)amount);

    public static string ToFloat(this long amount) => Currency.GetCurrency(amount, false);

    // Without start data the amounts still read as two-decimal money.
    private static GameCurrencyDetails Currency =>
        Information.Instance?.gameInfo.args?.gameCurrencyDetails ?? new GameCurrencyDetails { defaultFractionDigits = 2 };
}
