namespace Casino.DemoServer.Roulette;

/// <summary>
/// What one spot returns for a pocket, stake included: a winning spot returns the stake times
/// ⌊36 ÷ numbers covered⌋ (straight 36, split 18, street 12, corner and the four-number basket 9,
/// the five-number basket 7, six line 6, column and dozen 3, even money 2). With la partage, an
/// even-money stake on a 0 returns half, rounded down to the hundredth.
/// </summary>
public static class RouletteSettlement
{
    /// <summary>The even-money bet types: red/black, odd/even, hi/lo.</summary>
    public static bool IsEvenMoney(int betType) => betType is 7 or 8 or 9;

    public static long Return(RouletteSpot spot, long stake, int pocket, bool laPartage)
    {
        ArgumentNullException.ThrowIfNull(spot);
        ArgumentOutOfRangeException.ThrowIfNegative(stake);
        if (spot.Numbers.Contains(pocket))
        {
            return checked(stake * (36 / spot.Numbers.Count));
        }

        return laPartage && pocket == 0 && IsEvenMoney(spot.BetType) ? stake / 2 : 0;
    }
}
