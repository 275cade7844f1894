/*
 * Checks what the manager answers when asked directly, without playing a spin. The tests open a
 * table for an identifier and brand and read the rules variant, the turbo switch, the static
 * Instance and the texts and limits per bet type. The layout test opens no table: it loads the
 * module's layouts and compares them with the demo server's, because both sides must agree on spot
 * names, bet types and numbers for a stake to be settled as it was placed.
 */
using Casino.DemoServer.Roulette;
using Casino.Engine;
using Casino.Roulette;
using Casino.Utilities;

namespace Casino.Module.Tests.games.roulette;

/// <summary>The manager's lookups: the rules variant per identifier and brand, <see cref="RouletteManager.Instance"/>, bad ids, and the layouts.</summary>
public sealed class RouletteManagerTests : RouletteTableFixture
{
    /// <summary>
    /// Neither argument decides alone: KOTR gives variant 1 on the American table and 2 on the
    /// European one, and the Corvanees brand has turbo on the PA table but not on the other
    /// American one.
    /// </summary>
    [Theory]
    [InlineData(Constants.AMERICAN_ROULETTE_PA, "CORVANEES", 0, true)]
    [InlineData(Constants.AMERICAN_ROULETTE, "corvaneEs", 2, false)]
    [InlineData(Constants.AMERICAN_ROULETTE, "KOTR", 1, true)]
    [InlineData(Constants.EUROPEAN_ROULETTE, "Corvanees", 0, false)]
    [InlineData(Constants.EUROPEAN_ROULETTE, "kotr", 2, true)]
    [InlineData(Constants.EUROPEAN_ROULETTE, "PLAYVORN", 0, true)]
    [InlineData(Constants.EMBERLINE_EUROPEAN_ROULETTE, "CORVANEES", 1, false)]
    [InlineData(Constants.EMBERLINE_EUROPEAN_ROULETTE, "Kotr", 1, true)]
    public void The_rules_variant_and_turbo_follow_the_identifier_and_the_brand_in_any_case(string identifier, string brand, int index, bool turbo)
    {
        OpenTable(identifier, Limits(), brand);
        Assert.Equal((index, turbo), (Manager.GetGamesRulesIndex(), Manager.enableTurboMode));
        var skin = Manager.emberlineRoulette?.GetComponent<EmberlineRouletteUIManager>();
        // The pattern requires a TableBG_em that is not null, so two missing backgrounds can't
        // pass as a match. Only the Emberline identifier may end up with that background in use.
        Assert.Equal(identifier == Constants.EMBERLINE_EUROPEAN_ROULETTE, skin is { TableBG_em: not null } && Manager.uiManager!.TableBG == skin.TableBG_em);
    }

    [Fact]
    public void Instance_is_none_without_a_table_found_once_one_is_made_and_searched_for_again_after_it_went()
    {
        Assert.Null(RouletteManager.Instance);
        // Asked twice so that a remembered miss would show: the lookup must search again once a
        // table exists.
        Assert.Null(RouletteManager.Instance);

        OpenTable(Constants.EUROPEAN_ROULETTE, Limits());
        var first = RouletteManager.Instance;
        Assert.NotNull(first);
        Assert.Same(first, RouletteManager.Instance);

        // A fresh "loadGame" replaces the table: the destroyed manager is not returned.
        Send("{\"type\":\"loadGame\",\"args\":" + StartArgs.Insert(1, "\"gameName\":\"nyraeuroroulettepro\",") + "}");
        // The new table is looked up only after two frames, not straight after the message.
        Host.Step();
        Host.Step();
        var second = RouletteManager.Instance;
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        // The C# reference outlives the engine object, so a null check alone would not notice that
        // the manager is gone; IsAlive does.
        Assert.False(first!.IsAlive());

        SceneObject.Destroy(second!.Owner);
        Host.Step();
        Assert.Null(RouletteManager.Instance);
    }

    /// <summary>
    /// Valid bet types are 0 to 11, and these are the nearest values outside. The last assertion
    /// below shows that 11 itself still works.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(12)]
    public void A_bet_type_outside_the_rows_is_the_callers_error(int betId)
    {
        OpenTable(Constants.EUROPEAN_ROULETTE, Limits());
        Assert.Throws<ArgumentOutOfRangeException>(() => Manager.GetBetTypeLocalizedText(betId));
        Assert.Throws<ArgumentOutOfRangeException>(() => Manager.GetBetTypeText(betId));
        Assert.Throws<ArgumentOutOfRangeException>(() => Manager.GetMinAndMaxBetLimits(betId));
        Assert.Equal("bet_type_zero", Manager.GetBetTypeLocalizedText(11));
    }

    [Fact]
    public void Module_and_server_layouts_agree_on_every_spot()
    {
        foreach (var american in (bool[])[false, true])
        {
            var module = RouletteLayouts.Load(american)!;
            var server = RouletteData.Default.Layouts[american ? RouletteTables.American : RouletteTables.European];
            Assert.Equal(american ? 38 : 37, module.totalNumbers);
            Assert.Equal(module.totalNumbers, server.Pockets);
            Assert.Equal(module.totalNumbers, module.wheelOrder!.Distinct().Count());
            // Both name lists are sorted by ordinal, so file order doesn't matter, but a missing,
            // extra or repeated name fails.
            Assert.Equal(server.Spots.Keys.Order(StringComparer.Ordinal), module.spots!.Select(s => s.name!).Order(StringComparer.Ordinal));
            foreach (var spot in module.spots!)
            {
                var theirs = server.Spots[spot.name!];
                Assert.Equal(theirs.BetType, spot.betType);
                // The two sides use different numbers for the double zero, so the server's is
                // translated before the lists are compared, order included.
                Assert.Equal(theirs.Numbers.Select(n => n == RouletteLayout.DoubleZero ? RouletteManager.BETID_555 : n), spot.numbers!);
            }

            // The outside bets carry the names the slider shares: columns, dozens, halves, parities, colours.
            Assert.Equal(Enumerable.Range(39, 12).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)), module.spots.Where(s => s.betType is >= 5 and <= 9).Select(s => s.name));
            // The check above leaves types 5 to 9 to the names 39 to 50, so names from 100 up can
            // only be types 1 to 4 or 10: split, street, corner, six lines and basket.
            Assert.All(module.spots.Where(s => int.Parse(s.name!, System.Globalization.CultureInfo.InvariantCulture) >= 100), s => Assert.InRange(s.betType, 1, 10));
        }
    }
}
