using Casino.Slots;

namespace Casino.Utilities;

/// <summary>
/// The money texts of the slot screens, from amounts in hundredths and the running game's
/// currency: with the symbol ("$1,234.56") or without ("1,234.56"), always in en-US form.
/// </summary>
public static class MathExtensions
{
    public static string ToCurrency(int amount) => Format(amount, true);

    public static string ToCurrency(long amount) => Format(amount, true);

    public static string ToFloat(int amount) => Format(amount, false);

    public static string ToFloat(long amount) => Format(amount, false);

    private static string Format(long amount, bool withSymbol) =>
        (Information.Instance?.GameInfo.gameCurrencyDetails ?? new GameCurrencyDetails()).GetCurrency(amount, withSymbol);
}
