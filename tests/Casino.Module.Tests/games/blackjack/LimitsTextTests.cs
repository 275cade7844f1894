/*
 * Checks the limits label of the table, the writing of amounts given in hundredths, and the
 * switching of a rules page. The label tests put start data on the shared manager first, wire a
 * Label and its updater on an inactive object, and then activate that object, which fills the
 * placeholders. Text, label reference and start data must therefore be in place before the
 * activation.
 */
using Casino.BlackJack;
using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.Module.Tests.games.blackjack;

public sealed class LimitsTextTests : BlackjackTable
{
    /// <summary>
    /// 500 hundredths come out as 5 and 50 as 0.5. "{mi n}" matches no placeholder, so that text
    /// passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData("Min {currency}{min} - Max {currency}{max}", "Min €5 - Max €500")]
    [InlineData("Side {minSide} to {maxSide}", "Side 0.5 to 250")]
    [InlineData("No placeholders here {mi n}", "No placeholders here {mi n}")]
    public void Enabling_fills_the_start_data_limits_into_the_text_once(string text, string expected)
    {
        Manager.loadData = new()
        {
            args = new() { minBetAmount = 500, maxBetAmount = 50000, minSideBetAmount = 50, maxSideBetAmount = 25000, gameCurrencyDetails = new() { symbol = "€" } },
        };
        var holder = new SceneObject("Info");
        holder.SetActive(false);
        var label = holder.AddComponent<Label>();
        label.Text = text;
        var updator = holder.AddComponent<BJCurrencyUpdator>();
        updator.mTextMesh = label;

        holder.SetActive(true);
        Assert.Equal(expected, label.Text);

        // A second fill would show "$"; the text keeps "€" because the first fill replaced the
        // placeholders.
        Manager.loadData.args.gameCurrencyDetails.symbol = "$";
        holder.SetActive(false);
        holder.SetActive(true);
        Assert.Equal(expected, label.Text);
    }

    /// <summary>
    /// With rich text on, the "&lt;" of the symbol is wrapped in noparse, so "&lt;b&gt;" cannot
    /// open a tag; with it off the symbol goes in as it is.
    /// </summary>
    [Theory]
    [InlineData(true, "<noparse><</noparse>b>5")]
    [InlineData(false, "<b>5")]
    public void A_currency_symbol_from_the_start_data_is_never_read_as_markup(bool richText, string expected)
    {
        Manager.loadData = new() { args = new() { minBetAmount = 500, gameCurrencyDetails = new() { symbol = "<b>" } } };
        var holder = new SceneObject("Info");
        holder.SetActive(false);
        var label = holder.AddComponent<Label>();
        label.RichText = richText;
        label.Text = "{currency}{min}";
        holder.AddComponent<BJCurrencyUpdator>().mTextMesh = label;

        holder.SetActive(true);
        Assert.Equal(expected, label.Text);
    }

    /// <summary>
    /// Trailing zeros are dropped: 123 gives 1.23, but 50 gives 0.5 and not 0.50.
    /// </summary>
    [Theory]
    [InlineData(500, "5")]
    [InlineData(50, "0.5")]
    [InlineData(123, "1.23")]
    [InlineData(0, "0")]
    [InlineData(100000000, "1000000")]
    public void Amounts_are_shown_in_units_in_shortest_form(long hundredths, string expected) =>
        Assert.Equal(expected, BJCurrencyUpdator.ShortAmount(hundredths));

    [Fact]
    public void A_rules_page_shows_and_hides_its_objects_together()
    {
        var page = new SceneObject("Rules").AddComponent<BJGameRules>();
        page.Rules.AddRange([new SceneObject("A"), new SceneObject("B")]);
        page.SetGameRulesTo(false);
        Assert.All(page.Rules, r => Assert.False(r.ActiveSelf));
        page.SetGameRulesTo(true);
        Assert.All(page.Rules, r => Assert.True(r.ActiveSelf));
    }
}
