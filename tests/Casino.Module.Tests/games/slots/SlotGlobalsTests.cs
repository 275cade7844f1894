/*
 * Checks the money side of a slot game's state: how a bet level becomes a total bet, what the
 * start data leaves behind when its index is bad, how switches reach the preference store, and how
 * amounts are written. Each test calls Open from SlotTable first, because only that builds Globals
 * and Information and runs the frame that reads the start data. After that a test changes Globals
 * directly and reads the result back, with no reels turning. Amounts are whole hundredths
 * throughout, so 123456 stands for $1,234.56.
 */
using System.Globalization;
using Casino.Slots;
using Casino.Utilities;

namespace Casino.Module.Tests.games.slots;

/// <summary>The game state's bet arithmetic, start values, stored switches and money texts.</summary>
public sealed class SlotGlobalsTests : SlotTable
{
    /// <summary>
    /// The total is level x minimum / first level. With a minimum of 500 and a first level of 20,
    /// level 40 gives 40 x 500 / 20 = 1000.
    /// </summary>
    [Theory]
    [InlineData(40, 1000)]
    [InlineData(20, 500)]
    [InlineData(100, 2500)]
    public void The_total_bet_scales_the_level_by_the_minimum_over_the_first_level(int level, int total)
    {
        Open(startArgs: """{"minBetAmount":500,"positionalParamters":[20,40,100],"defaultBetIndex":1}""");
        Assert.Equal(40, Globals.betPerLineAmount);
        Globals.betPerLineAmount = level;
        Assert.Equal(total, Globals.GetTotalBetAmount());
        // The celebration threshold is inclusive: a win of exactly 20 times the total triggers it,
        // and one hundredth less does not.
        Assert.True(Globals.IsCelebrationTrigger(20L * total, 20));
        Assert.False(Globals.IsCelebrationTrigger((20L * total) - 1, 20));
    }

    [Fact]
    public void A_large_bet_is_computed_in_64_bits()
    {
        // 2,000,000 x 5,000 overflows 32 bits; the quotient does not.
        Open(startArgs: """{"minBetAmount":5000,"positionalParamters":[1000000,2000000],"defaultBetIndex":1}""");
        Assert.Equal(10_000, Globals.GetTotalBetAmount());
    }

    /// <summary>
    /// An index of 7 or -1 falls back to level 20 and logs an exception, and an empty list leaves
    /// the bet at 0, also logged. The last row has a real first level of 0, so a bet of 0 there is
    /// no error. The balance of 900 must arrive in every row, so a bad index may not cut short the
    /// reading of the start data.
    /// </summary>
    [Theory]
    [InlineData("""{"minBetAmount":20,"positionalParamters":[20,40],"defaultBetIndex":7,"accountBalance":900}""", 20, 900, true)]
    [InlineData("""{"minBetAmount":20,"positionalParamters":[20,40],"defaultBetIndex":-1,"accountBalance":900}""", 20, 900, true)]
    [InlineData("""{"minBetAmount":20,"positionalParamters":[],"accountBalance":900}""", 0, 900, true)]
    [InlineData("""{"minBetAmount":20,"positionalParamters":[0,40],"accountBalance":900}""", 0, 900, false)]
    public void A_default_index_outside_the_levels_takes_the_first_level_logged(string start, int bet, long balance, bool logged)
    {
        Open(startArgs: start);
        Assert.Equal((bet, balance), (Globals.betPerLineAmount, Globals.balanceAmount));
        Assert.Equal(logged, Errors.Any(e => e.Text.Contains("Exception: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Bonus_free_spins_bet_the_offer_or_the_minimum()
    {
        Open();
        Globals.IsDoingBonusFreeSpin = true;
        // No offer is stored yet, so the bet falls back to the minimum of 20 from the start data.
        Assert.Equal(20, Globals.GetTotalBetAmount());
        Information.BonusFreeSpinResponse.bonusSpins = [new bonusSpins { betPerLine = new BetPerLine { amount = 75 } }];
        Globals.BonusFreeSpinId = 0;
        Assert.Equal(75, Globals.GetTotalBetAmount());
    }

    [Fact]
    public void Fresh_switches_are_all_on_and_each_is_stored_under_the_game_identifier()
    {
        Open();
        Assert.Equal((1f, true, true, true, true), (Globals.VolumeLevel, Globals.IsVolumeEnabled, Globals.IsSoundEffectEnabled, Globals.IsAmbientEffectEnabled, Globals.IsQuickSpinEnabled));
        Assert.Equal(15, Globals.TotalNumberOfTiles);
        Assert.Equal("nyrastormhorn", Globals.nameOfGame);

        Globals.IsQuickSpinEnabled = false;
        Globals.VolumeLevel = 0.25f;
        // The default of 1 passed here makes a missing key fail the check, so the 0 must really
        // have been written.
        Assert.Equal(0, Casino.Engine.Preferences.GetInt("nyrastormhornQUICK_SPIN", 1));
        Assert.Equal(0.25f, Casino.Engine.Preferences.GetFloat("nyrastormhornVOLUME_LEVEL"));
        // Writing past the property shows that the getter reads the store again, since it returned
        // true above. A stored 2 counts as off, so "on" does not mean any non-zero number.
        Casino.Engine.Preferences.SetInt("nyrastormhornSOUND_EFFECTS", 2);
        Assert.False(Globals.IsSoundEffectEnabled);
    }

    [Theory]
    [InlineData("nyrastormhornpa", 0)]
    [InlineData("nyravornhighcrestspa", 0)]
    [InlineData("nyrastormhorn", 1)]
    [InlineData("nyracastelmargildrun", 1)]
    [InlineData("nyraslidereuroroulette", 0)]
    public void The_rules_page_index_follows_the_identifier(string identifier, int id)
    {
        Open(identifier);
        Assert.Equal(id, Information.CurrentGameId);
    }

    [Fact]
    public void Money_texts_are_en_US_whatever_the_machine_culture()
    {
        Open();
        var previous = CultureInfo.CurrentCulture;
        // A writable clone with swapped separators needs no installed culture data. Formatting
        // that followed the current culture would give 1.234,56 here.
        var german = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        german.NumberFormat.NumberDecimalSeparator = ",";
        german.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = german;
        try
        {
            Assert.Equal(("$1,234.56", "$1,234.56", "1,234.56", "1,234.56"), (MathExtensions.ToCurrency(123456), MathExtensions.ToCurrency(123456L), MathExtensions.ToFloat(123456), MathExtensions.ToFloat(123456L)));
        }
        finally
        {
            // The culture must be put back even when the assertion throws, or later code on this
            // thread would format with the swapped separators.
            CultureInfo.CurrentCulture = previous;
        }
    }
}
