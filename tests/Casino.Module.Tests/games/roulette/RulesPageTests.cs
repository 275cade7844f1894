/*
 * Reads the rules page as a player would see it, through the labels built from its HTML. Limits
 * reach the page as placeholder values: registering one changes nothing on screen until the page
 * is generated again, which a limits message or a language change brings about. Generating
 * replaces the parser object, so the tests fetch htmlDataParser afresh after each rebuild. Showing
 * the page can fail, and its return value tells the caller whether there is a page to see.
 */
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Roulette;
using Casino.Utilities;

namespace Casino.Module.Tests.games.roulette;

/// <summary>The rules page on a real table: its choice of HTML, placeholders, rebuilds in place, the close button and the language change.</summary>
public sealed class RulesPageTests : RouletteTableFixture
{
    private static HTMLGameRule Rules => HTMLGameRule.Instance ?? throw new InvalidOperationException("No rules page.");

    /// <summary>
    /// Gathers the labels below each child of the container in page order, as shown text and not as
    /// HTML. It needs a built page, since htmlDataParser is null without one.
    /// </summary>
    private static string[] Texts() =>
        [.. Rules.htmlDataParser!.container!.Children.SelectMany(static c => c.GetComponentsInChildren<Engine.UI.Label>()).Select(HtmlConverterPage.Shown)];

    private static string Heading() => Texts()[0];

    [Fact]
    public void The_page_of_the_game_and_brand_shows_the_limits_of_the_last_update()
    {
        OpenTable(Constants.EUROPEAN_ROULETTE, Limits());
        Advance(0.2);
        Assert.True(Rules.doUseHtmlRules);
        Assert.False(Rules.IsShown);

        // Row 0's maximum becomes 12345. The pattern also occurs in row 10's 110000, but the page
        // has no placeholder for type 10, so that change can't be seen here.
        Send(ServerMessage(Constants.BetLimitRes, Limits(idOf: static i => i).Replace("10000,", "12345,", StringComparison.Ordinal)));
        Assert.True(Rules.ShowGameRule());
        var texts = Texts();
        Assert.StartsWith("European Roulette Pro – Game Rules", texts[0], StringComparison.Ordinal);
        // Hundredths appear only when there are some: 12345 gives "123.45 EUR", while 20000 gives
        // "200 EUR".
        Assert.Contains("123.45 EUR", texts);
        Assert.Contains("200 EUR", texts);
        Assert.Contains("1000 EUR", texts);
        Assert.Contains("Pays & limits", texts);
        Assert.DoesNotContain(texts, static t => t.Contains("{maxBet", StringComparison.Ordinal));
        // The second limits message rebuilt the page, and the earlier one must be gone and not
        // left underneath.
        Assert.Single(Rules.Owner.Children, static c => c.GetComponent<HTMLParser>() is not null);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Show_scrolls_to_the_top_and_close_calls_the_last_callback()
    {
        OpenTable(Constants.AMERICAN_ROULETTE, Limits());
        Advance(0.2);
        Assert.True(Rules.ShowGameRule());
        Advance(0.1);
        var scroll = Rules.htmlDataParser!.scrollRect!;
        // Leaves the page scrolled well down, so that the 1 expected after reopening, which is the
        // top, can't be a leftover.
        scroll.VerticalNormalizedPosition = 0.3f;
        Rules.HideGameRule();
        Assert.True(Rules.ShowGameRule());
        Advance(0.1);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        var calls = new List<string>();
        Rules.OnCloseAction(() => calls.Add("first"));
        // Setting a callback replaces the one before, so only "second" is called.
        Rules.OnCloseAction(() => calls.Add("second"));
        Tap(PathTo(Rules.htmlDataParser!.closeBtn!.Owner));
        Assert.Equal(["second"], calls);
        Assert.False(Rules.IsShown);

        // Null clears the callback, and the button must then still close the page.
        Rules.OnCloseAction(null);
        Rules.ShowGameRule();
        Advance(0.1);
        Tap(PathTo(Rules.htmlDataParser!.closeBtn!.Owner));
        Assert.False(Rules.IsShown);
        Assert.Equal(["second"], calls);
    }

    /// <summary>
    /// FR has no page of its own: the page is still rebuilt, but with the English text and one
    /// warning. DE has one and gives no warning.
    /// </summary>
    [Theory]
    [InlineData("DE", "European Roulette Pro – Spielregeln", true, false)]
    [InlineData("FR", "European Roulette Pro – Game Rules", true, true)]
    // Not one of the codes: the language in force stays, so the open page is kept as it is.
    [InlineData("de", "European Roulette Pro – Game Rules", false, false)]
    public void A_language_change_rebuilds_an_open_page_in_place(string language, string heading, bool rebuilds, bool fallsBack)
    {
        OpenTable(Constants.EUROPEAN_ROULETTE, Limits());
        Advance(0.2);
        Rules.ShowGameRule();
        Advance(0.1);
        var scroll = Rules.htmlDataParser!.scrollRect!;
        scroll.VerticalNormalizedPosition = 0.4f;
        Advance(0.1);
        var before = Rules.htmlDataParser;
        // Earlier warnings are counted first, so that only those caused by the language change are
        // judged below.
        var warnings = Warnings.Count();

        Send("{\"type\":\"localizationInfo\",\"args\":{\"language\":\"" + language + "\"}}");
        if (rebuilds)
        {
            Assert.NotSame(before, Rules.htmlDataParser);
        }
        else
        {
            Assert.Same(before, Rules.htmlDataParser);
        }

        Assert.True(Rules.IsShown);
        // A rebuild keeps the reader's place, unlike a new showing, which starts at the top.
        Assert.Equal(0.4f, Rules.htmlDataParser!.scrollRect!.VerticalNormalizedPosition, 2);
        Assert.StartsWith(heading, Heading(), StringComparison.Ordinal);
        Assert.Contains("200 EUR", Texts());
        var fallbackLines = Warnings.Skip(warnings).Count(static w => w.Text.Contains("HTMLGameRule", StringComparison.Ordinal));
        Assert.Equal(fallsBack ? 1 : 0, fallbackLines);
    }

    [Fact]
    public void A_page_built_while_closed_stays_closed_and_a_brand_without_an_entry_has_none()
    {
        // The brand "OTHER" has no entry, so no parser is ever made and showing the page reports
        // false.
        OpenTable(Constants.AMERICAN_ROULETTE_PA, Limits(), brand: "OTHER");
        Advance(0.2);
        Assert.False(Rules.doUseHtmlRules);
        Assert.False(Rules.ShowGameRule());
        Assert.Null(Rules.htmlDataParser);
    }

    [Fact]
    public void An_entry_without_any_usable_html_shows_no_page_so_help_can_fall_back()
    {
        OpenTable(Constants.EUROPEAN_ROULETTE, Limits());
        Advance(0.2);
        var rules = Rules;
        rules.HideGameRule();
        // Both sources have to go: with only the entries emptied, the default HTML could still
        // fill the page.
        rules.defaultHtml = null;
        foreach (var item in rules.gameHtmlInfo.SelectMany(static e => e.htmlLanguageData))
        {
            item.htmlValue = string.Empty;
        }

        rules.GenerateGameRule();
        // The entry still exists, so this flag stays true although nothing can be shown. A caller
        // has to go by the result of ShowGameRule.
        Assert.True(rules.doUseHtmlRules);
        Assert.False(rules.ShowGameRule());
        Assert.Null(rules.htmlDataParser);
    }

    [Fact]
    public void Placeholders_are_registered_once_and_replaced_in_place()
    {
        // Opened without limits, so the manager has registered no placeholders and the list below
        // holds only the test's own.
        OpenTable(Constants.EUROPEAN_ROULETTE);
        var rules = Rules;
        rules.AddTextToReplace("{maxBet_0}", "1 EUR");
        rules.AddTextToReplace("{maxBet_1}", "<b>2</b> & co");
        // Repeating a key changes its value but keeps its place in the list, and the empty key on
        // the next line is not added.
        rules.AddTextToReplace("{maxBet_0}", "3 EUR");
        rules.AddTextToReplace("", "ignored");
        Assert.Equal(["{maxBet_0}=3 EUR", "{maxBet_1}=<b>2</b> & co"], rules.TextToReplace.Select(static p => p.oldValue + "=" + p.newValue));

        // Nothing changes on the page until it is rebuilt; the values are shown as text.
        rules.ShowGameRule();
        Assert.DoesNotContain("3 EUR", Texts());
        rules.GenerateGameRule();
        Assert.Contains("3 EUR", Texts());
        // The value's tags and ampersand appear literally, so a value can't alter the page's
        // markup.
        Assert.Contains("<b>2</b> & co", Texts());
        // A placeholder with no registered value stays on the page as written.
        Assert.Contains("{maxBet_2}", Texts());
    }

    [Fact]
    public void With_the_stand_in_server_the_page_holds_the_limits_it_sent()
    {
        // Returns after the server's limits have arrived, so the page can be shown at once without
        // advancing the clock.
        OpenWithRelay(Constants.EUROPEAN_ROULETTE, seed: 7);
        var code = Manager.loadData!.args!.gameCurrencyDetails!.code;
        Assert.True(Rules.ShowGameRule());
        var texts = Texts();

        // The stand-in's limits: straight 100.00, split 200.00, street 300.00, corner 400.00, six line 600.00, column and high/low 1,000.00.
        foreach (var maximum in (string[])["100", "200", "300", "400", "600", "1000"])
        {
            // The page writes whole amounts without decimals or a thousands separator, so the
            // server's 1,000.00 is looked for as "1000".
            Assert.Contains(maximum + " " + code, texts);
        }

        Assert.DoesNotContain(texts, static t => t.Contains("{maxBet", StringComparison.Ordinal));
    }
}
