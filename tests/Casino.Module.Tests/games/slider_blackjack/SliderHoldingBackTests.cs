/*
 * Checks when the manager acts on server messages, using hands and a table that write their calls
 * into Journal with the time. Server feeds a message in, Advance moves the clock, and Journal and
 * Outbound show what happened and when. Results and the game's end wait first for the deal and
 * then for the dealer's reveal, while options wait only for a running split. The tests start and
 * end those phases themselves, through StartDeal and EndDeal or by setting allCardsOpened and
 * isSplitAnimating, since no real table runs the animations.
 */
namespace Casino.Module.Tests.games.slider_blackjack;

/// <summary>Which server messages wait for the cards or the split, and when they act, on the virtual clock.</summary>
public sealed class SliderHoldingBackTests : SliderTable
{
    private const double Frame = 2.0 / 60.0;

    /// <summary>
    /// Compares two moments on the virtual clock, with two sixtieths of a second allowed either
    /// way.
    /// </summary>
    private static void At(double expected, double actual) =>
        Assert.True(Math.Abs(expected - actual) <= Frame, "expected at " + expected.ToString("0.000") + " s, was at " + actual.ToString("0.000") + " s");

    /// <summary>
    /// Single makes this fail if the host is told of the game's end twice as well as if it is never
    /// told.
    /// </summary>
    private double GameOverTime() =>
        SentOfType("GameState").Single(m => m.Text.Contains("\"GameOver\"", StringComparison.Ordinal)).Time;

    /// <summary>
    /// The flags choose which messages arrive during the deal. The first two rows include the
    /// dealer's cards, which set off everything at the deal's end; the last two leave them out.
    /// </summary>
    [Theory]
    [InlineData("cards, result and game over", true, true, true)]
    [InlineData("cards and game over", true, false, true)]
    [InlineData("a lone game over", false, false, true)]
    [InlineData("a lone result", false, true, false)]
    public void Messages_during_the_deal_wait_for_the_cards(string what, bool cards, bool result, bool gameOver)
    {
        Table.StartDeal();
        Server("NewGameResponse", Deal());
        if (cards)
        {
            Server("BJSetCards", """{"cardCount":17,"cards":[5,24]}""");
        }

        if (result)
        {
            Server("MPBJGameResult", """{"dealerBust":false,"resultType":2,"playerHandsPayoffData":[{"seatNumber":1,"playerHandInfo":[{"handResult":3,"winOnHand":1000}]}]}""");
        }

        if (gameOver)
        {
            Server("GameOver");
        }

        Advance(2);
        // Two seconds into the deal the dealer's hand, hand0, is untouched and no result method
        // has been called. The host has heard only of the game's start.
        Assert.False(Journal.Has("hand0"), what);
        Assert.False(Journal.Has("ShowNormalResultPanel") || Journal.Has("ShowResultFromServer") || Journal.Has("OnForceResultShow"), what);
        Assert.Equal(["""{"type":"GameState","args":{"state":"GameStart","gameName":"nyrasliderblackjack"}}"""], Outbound.Texts);

        var dealEnd = Now;
        Table.EndDeal();
        Advance(4);

        if (!cards)
        {
            // Without dealer cards the deal's end replays nothing: a lone game over or result is lost, as the server's order never gives it.
            Assert.False(Journal.Has("OnForceResultShow"), what);
            Assert.Single(Outbound.Texts);
            return;
        }

        // Measured from the deal's end, the hole card and the total come at once, the result panel
        // at 1.5 seconds and the game's end at 2.0.
        At(dealEnd, Journal.TimeOf("hand0.RevealCardForDealer(24,False)"));
        At(dealEnd, Journal.TimeOf("hand0.SetSumText(17)"));
        // When no result message came, the panel is still called, and the journal shows it with an
        // empty argument.
        At(dealEnd + 1.5, Journal.TimeOf("ShowNormalResultPanel(" + (result ? "2" : string.Empty) + ")"));
        At(dealEnd + 2.0, GameOverTime());
        At(dealEnd + 2.0, Journal.TimeOf("OnForceResultShow"));
        Assert.Equal(17, Dealer.cardSum);
        // The stored cards are used up by the reveal, so they cannot set off another one.
        Assert.False(Manager.hasCardsInfo);
        Assert.True(Manager.canShowresult);
    }

    /// <summary>
    /// The panel waits 1.5 seconds plus 0.75 for each card beyond two: four cards give 1.5 + 2 ×
    /// 0.75 = 3.0. Each extra is written as call@seconds, and True marks the last card drawn.
    /// </summary>
    [Theory]
    [InlineData("[5,24]", 1.5, "")]
    [InlineData("[5,24,3]", 2.25, "AddCardForDealer(3,True)@1.5")]
    [InlineData("[5,24,3,2]", 3.0, "AddCardForDealer(3,False)@1.5 AddCardForDealer(2,True)@2.25")]
    public void The_dealer_reveal_takes_one_and_a_half_seconds_and_three_quarters_per_extra_card(string cards, double panelAt, string extraCards)
    {
        Table.allCardsOpened = true;
        // The result arrives ahead of the cards here and names no busted hand, so it must wait for
        // the reveal instead of showing at once.
        Server("MPBJGameResult", """{"dealerBust":true,"resultType":2,"playerHandsPayoffData":[]}""");
        var start = Now;
        Server("BJSetCards", "{\"cardCount\":22,\"cards\":" + cards + "}");
        Advance(5);

        At(start, Journal.TimeOf("TableMovement(0)"));
        foreach (var extra in extraCards.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = extra.Split('@');
            At(start + double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), Journal.TimeOf(parts[0]));
        }

        At(start + panelAt, Journal.TimeOf("ShowNormalResultPanel(2)"));
        At(start + panelAt, Journal.TimeOf("ShowBustedResult"));
        // Only the two-card row sets the total through SetSumText; with extra cards the recording
        // hand never gets that call.
        Assert.Equal(cards == "[5,24]", Journal.Has("hand0.SetSumText(22)"));
        Assert.False(Journal.Has("ShowResultFromServer"));
    }

    [Fact]
    public void Options_during_the_deal_are_enabled_at_once()
    {
        Table.StartDeal();
        Server("NewGameResponse", Deal());
        Server("MPGameOption", Options(0, "3,4,6"));

        // All of this happens with no time advanced: options are not held for the deal, only for a
        // split.
        Assert.Equal(["PerformHitOrDealActionFromServer", "CheckAndAssignCurrentHand", "EnableButtons(3,4,6)"], Journal.Calls);
        Assert.Same(Player, Table.currentHand);
    }

    [Fact]
    public void Options_during_a_split_are_stored_the_last_wins_and_they_serve_one_replay()
    {
        // The split copy starts in turn, so the replay further down has to move the turn to the
        // hand the options name.
        var split = Player.MakeSplit();
        Table.activeHandsList[11] = split;
        Table.currentHand = split;
        Table.isSplitAnimating = true;
        Server("MPGameOption", Options(0, "3,4"));
        Server("MPGameOption", Options(0, "3,4,6"));
        Server("CurrentSeatNumber", """{"currentSeatNumber":1}""");
        // Neither set of options nor the seat message may act while the split flag is set.
        Assert.Empty(Journal.Calls);

        // The split animation ends: the table replays the stored options; the hand they name takes the turn.
        Table.isSplitAnimating = false;
        // Null asks for the stored options. They name index 0, so the main hand takes the turn
        // back, and the second set, 3,4,6, has replaced the first.
        Manager.PerFormGameOptionsAction(null, false);
        Assert.Equal(["hand1.SetSelectedHand", "EnableButtons(3,4,6)"], Journal.Calls);
        Assert.Same(Player, Table.currentHand);

        // Answered: a later replay (after split aces, say) enables nothing stale.
        Manager.SendOptionResponseToHub(1, 4, 0);
        // Empties the record so that the next check sees only what the second replay does.
        Journal.Entries.Clear();
        Manager.PerFormGameOptionsAction(null, false);
        Assert.Empty(Journal.Calls);

        // Options that came meanwhile are replayed.
        Table.isSplitAnimating = true;
        Server("MPGameOption", Options(1, "3,4"));
        Table.isSplitAnimating = false;
        Manager.PerFormGameOptionsAction(null, false);
        Assert.Equal(["hand11.SetSelectedHand", "EnableButtons(3,4)"], Journal.Calls);
        Assert.Same(split, Table.currentHand);
    }

    /// <summary>
    /// The list position is the hand index, so the copy's result comes second. Result 4 is the
    /// bust, and one among the player's hands is enough; -2 and -1 do not trigger it.
    /// </summary>
    [Theory]
    [InlineData("the split copy's", "[{\"handResult\":-2},{\"handResult\":4}]", true)]
    [InlineData("the main hand's", "[{\"handResult\":4}]", true)]
    [InlineData("no", "[{\"handResult\":-2},{\"handResult\":-1}]", false)]
    public void A_bust_shows_the_result_at_once_when_no_dealer_cards_are_pending(string which, string hands, bool shown)
    {
        Table.allCardsOpened = true;
        Table.activeHandsList[11] = Player.MakeSplit();
        Server("MPBJGameResult", "{\"resultType\":1,\"playerHandsPayoffData\":[{\"seatNumber\":1,\"playerHandInfo\":" + hands + "}]}");

        Assert.True(shown == Journal.Has("ShowResultFromServer(1)"), which + " bust");
        Assert.Equal(shown, Manager.canShowresult);
    }

    [Fact]
    public void A_bust_during_the_dealer_reveal_waits_for_it()
    {
        Table.allCardsOpened = true;
        // The cards come first this time, so a reveal is already running when the bust arrives.
        // The result then goes through the normal panel at 1.5 seconds.
        Server("BJSetCards", """{"cardCount":19,"cards":[5,24]}""");
        Server("MPBJGameResult", """{"resultType":2,"playerHandsPayoffData":[{"seatNumber":1,"playerHandInfo":[{"handResult":4}]}]}""");

        Assert.False(Journal.Has("ShowResultFromServer"));
        Advance(2);
        Assert.True(Journal.Has("ShowNormalResultPanel(2)"));
    }
}
