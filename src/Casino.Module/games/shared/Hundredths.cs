using System.Globalization;
using Casino.Engine;

namespace Casino.Games.Shared;

/// <summary>
/// Checks and text forms of amounts in whole hundredths of the currency unit, the only form money
/// takes inside the games.
/// </summary>
public static class Hundredths
{
    /// <summary>
    /// The largest amount a game accepts (ten trillion currency units). Keeping every amount below it
    /// leaves room to add and double stakes without overflow.
    /// </summary>
    public const long MaxAmount = 1_000_000_000_000_000;

    /// <summary>Whether <paramref name="amount"/> is 0 or more and not above <see cref="MaxAmount"/>.</summary>
    public static bool InRange(long amount) => amount is >= 0 and <= MaxAmount;

    /// <summary>
    /// An outside amount that must already be whole hundredths: negative, non-integral, non-finite
    /// or too large values are refused with a logged error naming <paramref name="what"/>.
    /// </summary>
    public static bool TryWhole(double value, string what, out long amount)
    {
        amount = 0;
        if (!double.IsFinite(value) || value != Math.Floor(value))
        {
            Log.Error(what + ": " + Describe(value) + " is not a whole number of hundredths; refused");
            return false;
        }

        return TryRange(value, what, out amount);
    }

    /// <summary>
    /// An outside amount whose fractions of a hundredth are rounded (halves away from zero); negative,
    /// non-finite or too large values are refused with a logged error naming <paramref name="what"/>.
    /// </summary>
    public static bool TryRounded(double value, string what, out long amount)
    {
        amount = 0;
        if (!double.IsFinite(value))
        {
            Log.Error(what + ": " + Describe(value) + " is not a number of hundredths; refused");
            return false;
        }

        return TryRange(Math.Round(value, MidpointRounding.AwayFromZero), what, out amount);
    }

    /// <summary>Refuses (logged) an amount that is negative or above <see cref="MaxAmount"/>.</summary>
    public static bool Check(long amount, string what)
    {
        if (InRange(amount))
        {
            return true;
        }

        Log.Error(what + ": " + amount.ToString(CultureInfo.InvariantCulture) + " hundredths is out of range; refused");
        return false;
    }

    /// <summary>The amount in currency units in its shortest decimal form: 50 gives "0.5", 25 "0.25", 500 "5".</summary>
    public static string ToUnits(long amount) => (amount / 100m).ToString("0.##", CultureInfo.InvariantCulture);

    private static bool TryRange(double whole, string what, out long amount)
    {
        amount = 0;
        if (whole < 0 || whole > MaxAmount)
        {
            Log.Error(what + ": " + Describe(whole) + " hundredths is out of range; refused");
            return false;
        }

        amount = (long)whole;
        return true;
    }

    private static string Describe(double value) => value.ToString("R", CultureInfo.InvariantCulture);
}
