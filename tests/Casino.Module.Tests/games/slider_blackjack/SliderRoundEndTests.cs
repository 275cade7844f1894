/*
 * Plays whole rounds on the slider screen against a seeded dealer, so each seed gives a known
 * outcome. A test opens the table, bets and deals, stands or hits, waits for game over, then
 * checks the result text, its colour and the money, or presses one of the round-end choices and
 * follows it. Amounts are in hundredths, and the table's balance is repeatedly compared with the
 * relay's wallet, which catches a stake debited twice or not at all. The private helpers at the
 * end hold the waits, and their order matters: bet, deal, stand, finish.
 */
using Casino.Engine;
using Casino.SliderBlackJack;

namespace Casino.Module.Tests.games.slider_blackjack;

/// <summary>Seeded rounds against the stand-in dealer to their results and the three round-end choices.</summary>
public sealed class SliderRoundEndTests : SliderScreen
{
    /// <summary>Seed 58: 19, stands and wins $10.00 (stake included).</summary>
    private const int WinSeed = 58;

    private const string UpdateBalance = """{"type":"updateAppBalance","args":{"gameName":"nyrasliderblackjack","status":true}}""";
    /// <summary>
    /// Five units are 500 hundredths. The doubling test derives its expected text from this one by
    /// replacing the bet.
    /// </summary>
    private const string FiveUnitDeal = """{"type":"message","args":{"messageType":"deal","data":{"playersInfo":[{"seatNo":1,"bet":500,"playerSideBet":0,"plusThreeBet":0}],"dealerSideBet":0}}}""";

    /// <summary>
    /// Each balance starts from 500,000 less the 500 stake, 499,500. A win returns 1,000 for
    /// 500,500, a push returns 500, a loss nothing, and the 21 pays three to two, 1,250 back for
    /// 500,750.
    /// </summary>
    public static TheoryData<int, bool, string, string, int, long> Results => new()
    {
        // seed, hit first, result text, colour, the player's total label, balance after (from $5,000.00 with $5.00 down)
        { WinSeed, false, "YOU WIN\n$10.00", "green", 19, 500_500 },
        { 5, false, "PUSH", "blue", 17, 500_000 },
        { 0, false, "YOU LOSE", "red", 14, 499_500 },
        { 6, false, "YOU WIN\n$10.00", "green", 13, 500_500 },
        { 17, false, "YOU WIN\n$12.50", "green", 21, 500_750 },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void A_seeded_round_shows_its_result_in_the_tables_colours_and_the_money_comes_right(int seed, bool hit, string text, string colour, int total, long balance)
    {
        var relay = OpenWithDealer(seed);
        Deal();
        if (hit)
        {
            Press(Table.hitButton!.Owner);
            AdvanceUntil(() => Player.handCards.Count == 3, 10, "the hit card");
        }

        Stand();
        Finish();
        // Rows name the colour in words; any word other than green or blue falls through to red.
        var expected = colour switch
        {
            "green" => SBJUIManager.ResultGreen,
            "blue" => SBJUIManager.ResultBlue,
            _ => SBJUIManager.ResultRed,
        };
        Assert.Equal(text, Table.resultText!.Text);
        Assert.Equal(expected, Table.resultText.Color);
        Assert.Equal(expected, Player.sumText!.Color);
        // A total label may hold two values split by a slash, and the part after the last slash is
        // the one compared. StartsWith leaves room for a suffix after the number.
        Assert.StartsWith(total.ToString(System.Globalization.CultureInfo.InvariantCulture), Player.sumText.Text.Split('/')[^1], StringComparison.Ordinal);
        Assert.Equal(balance, relay.Wallet.Balance);
        Assert.Equal(balance, Table.currentBalance);
        Assert.True(Table.RoundEndShown);
        Assert.True(Table._bShowResult);
        Assert.Empty(Errors);

        // The dealer's bust is written on its total; a win or push comes back as the hand's stack.
        Assert.Equal(seed == 6, Dealer.sumText!.Text.EndsWith(":BUST", StringComparison.Ordinal));
        // What came back to the player: 500,500 gives 1,000, a push gives 500 and a loss gives 0,
        // in which case there is no stack to check.
        var returned = balance - 499_500;
        if (returned > 0)
        {
            Assert.Equal(Table.GetBetText(returned), Player._betAmountText!.Text);
            // The coin layout can hold other children, so only names beginning with stack are
            // compared.
            Assert.Equal(StackChipNames(returned), StackOf(Player.coinLayout).Where(static n => n.StartsWith("stack", StringComparison.Ordinal)));
        }
    }

    [Fact]
    public void A_round_stood_and_won_then_rebet_and_deal_debits_the_stake_once_and_sends_the_same_deal()
    {
        var relay = OpenWithDealer(WinSeed);
        Deal();
        StandAndFinish();
        Assert.Equal(500_500, Table.currentBalance);

        Press(Table.rebetAndDealButton!.Owner);
        // The outbox was not cleared, so the first round's deal is still in it and the rebet's is
        // the second.
        AdvanceUntil(() => SentOfType("deal").Count() == 2, 10, "the rebet's deal");
        // The full conversation of both rounds, in order. The second deal must equal the first
        // byte for byte.
        Assert.Equal(
            [
                UpdateBalance,
                FiveUnitDeal,
                """{"type":"GameState","args":{"state":"GameStart","gameName":"nyrasliderblackjack"}}""",
                """{"type":"message","args":{"messageType":"MPGameOption","data":{"seatNo":1,"currentHandIndex":0,"selectedOptionId":4,"enabaledOptionIds":""}}}""",
                UpdateBalance,
                """{"type":"GameState","args":{"state":"GameOver","gameName":"nyrasliderblackjack"}}""",
                UpdateBalance,
                UpdateBalance,
                FiveUnitDeal,
            ],
            AfterLoaded());
        // 500,500 less one stake of 500; a double debit would leave 499,500.
        Assert.Equal(500_000, Table.currentBalance);
        Assert.False(Table.RoundEndShown);
        Assert.True(Table.IsZoomedIn);
        Assert.Equal(string.Empty, Table.resultText!.Text);
        // The table's own balance is checked as soon as the deal goes out, but the wallet only
        // once the cards are open and the dealer has handled the deal.
        AdvanceUntil(() => Table.allCardsOpened && Player.handCards.Count == 2, 10, "the second deal");
        Assert.Equal(500_000, relay.Wallet.Balance);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Double_and_deal_doubles_every_kept_bet_and_debits_both_deals_stake_once()
    {
        var relay = OpenWithDealer(WinSeed);
        Deal();
        StandAndFinish();
        Outbound.Clear();

        Press(Table.doubleAndDealBetButton!.Owner);
        AdvanceUntil(() => SentOfType("deal").Any(), 10, "the doubled deal");
        Assert.Equal(
            [UpdateBalance, UpdateBalance, FiveUnitDeal.Replace("\"bet\":500", "\"bet\":1000", StringComparison.Ordinal)],
            Outbound.Texts.Take(3));
        // The doubled stake is 1,000, taken once from 500,500.
        Assert.Equal(499_500, Table.currentBalance);
        // Seat 1 keeps its main bet first and its side bet second; doubling 0 leaves 0.
        Assert.Equal([1000L, 0], Table.allBetAmountDict[1]);
        AdvanceUntil(() => Table.allCardsOpened && Player.handCards.Count == 2, 10, "the deal");
        Assert.Equal(499_500, relay.Wallet.Balance);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_new_stake_clears_the_table_zooms_out_and_opens_bets_and_the_next_round_plays()
    {
        var relay = OpenWithDealer(WinSeed);
        Deal();
        StandAndFinish();
        Outbound.Clear();

        Press(Table.newStakeButton!.Owner);
        // Betting stays closed while the table is being cleared, so the test waits for it to open
        // before checking the clean state.
        Assert.False(Table.canPlaceBet);
        AdvanceUntil(() => Table.canPlaceBet, 10, "the table open again");
        Assert.Empty(SentOfType("deal"));
        Assert.False(Table.IsZoomedIn);
        Assert.False(Table.RoundEndShown);
        Assert.False(Table._bShowResult);
        Assert.Equal(string.Empty, Table.resultText!.Text);
        Assert.Equal(0, Table.winAmount);
        Assert.Empty(Table.handResultIndex);
        Assert.Empty(Player.handCards);
        Assert.Equal(500_500, Table.currentBalance);

        // The next deal shows an ace: insurance is declined, then the hand stands.
        Deal(2);
        // Two units are 200, taken from 500,500.
        Assert.Equal(500_300, Table.currentBalance);
        Assert.True(OfferShown);
        Press(Table.InsurancePanel!.FindChild("NoButton"));
        // Declining may lead to the decisions or straight to the end of the round, so either one
        // ends the wait. In the second case Stand does nothing.
        AdvanceUntil(() => Table.EnabledButtons.Contains(SBJUIManager.StandId) || Table.RoundsEnded == 2, 10, "the decisions");
        Stand();

        // Finish would not wait here, as its condition of at least one ended round already holds
        // from the first round.
        AdvanceUntil(() => Table.RoundsEnded == 2, 20, "the second game over");
        Assert.Equal(relay.Wallet.Balance, Table.currentBalance);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Rebet_and_deal_refused_for_the_balance_shows_the_insufficient_popup_and_keeps_the_choices()
    {
        // The balance covers exactly one stake of 500 and seed 0 loses it, leaving 0 for the
        // rebet.
        OpenWithDealer(0, balance: 500);
        Deal();
        StandAndFinish();
        Assert.Equal(0, Table.currentBalance);
        Outbound.Clear();

        Press(Table.rebetAndDealButton!.Owner);
        // Nothing is expected to be dealt, so there is no condition to wait for; a fixed second
        // gives a wrong deal time to show up.
        Advance(1);
        Assert.True(InsufficientShown);
        Assert.True(Table.RoundEndShown);
        Assert.Empty(SentOfType("deal"));

        // Deposit: the host is asked for its page and the stand-in's wallet grows by $1,000.00.
        Press(Table.Insufficient.Deposit!.Owner);
        Assert.False(InsufficientShown);
        Assert.Single(Outbound.Texts, static t => t.Contains("\"openDepositeUrl\"", StringComparison.Ordinal));
        AdvanceUntil(() => Table.currentBalance == 100_000, 5, "the top-up");
        Assert.Equal("$1,000.00", Table.hudBalanceText!.Text);

        // With the money there, the same choice deals.
        Press(Table.rebetAndDealButton!.Owner);
        AdvanceUntil(() => SentOfType("deal").Any(), 10, "the rebet's deal");
        // The deposit of 100,000 less the 500 stake, which shows the refused attempt took nothing.
        Assert.Equal(99_500, Table.currentBalance);
    }

    [Fact]
    public void A_bust_shows_lose_in_red_with_bust_on_the_total_and_a_rebet_plays_on()
    {
        // This seed deals the player 20, a total on which the table asks for confirmation before
        // it hits. The alert has to be answered or the card is never drawn.
        var relay = OpenWithDealer(45);
        Deal();
        Assert.Equal(20, Player.cardSum);
        Press(Table.hitButton!.Owner);
        Assert.True(AlertShown);
        Press(Table.Alert.Yes!.Owner);
        Finish();
        Assert.True(Player.cardSum > 21);
        Assert.Equal(SBJUIManager.ResultBust, Assert.Single(Table.handResultIndex));
        Assert.Equal("YOU LOSE", Table.resultText!.Text);
        Assert.Equal(SBJUIManager.ResultRed, Table.resultText.Color);
        Assert.EndsWith(":BUST", Player.sumText!.Text, StringComparison.Ordinal);
        Assert.Equal(SBJUIManager.ResultRed, Player.sumText.Color);
        Assert.Equal(499_500, relay.Wallet.Balance);
        Assert.Equal(499_500, Table.currentBalance);
        Assert.True(Table.RoundEndShown);

        Press(Table.rebetAndDealButton!.Owner);
        AdvanceUntil(() => SentOfType("deal").Count() == 2, 10, "the rebet's deal");
        // The bust left 499,500, and the rebet takes another 500.
        Assert.Equal(499_000, Table.currentBalance);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Insurance_taken_against_a_dealer_blackjack_pays_and_the_money_comes_right()
    {
        // Seed 2 gives the dealer a blackjack behind an insurance offer.
        var relay = OpenWithDealer(2);
        Deal();
        Assert.True(Table.InsurancePanel!.ActiveSelf);
        Press(Table.InsurancePanel.FindChild("YesButton"));
        // Insurance costs half the main bet: 500,000 less 500 less 250.
        Assert.Equal(499_250, Table.currentBalance);
        Finish();
        Assert.Equal(relay.Wallet.Balance, Table.currentBalance);
        // The main bet is lost, but insurance returns its 250 stake plus 500, bringing the balance
        // back to where it began. The text still says YOU LOSE because it speaks for the hand.
        Assert.Equal(500_000, Table.currentBalance);
        Assert.Contains(SBJUIManager.ResultDealerBlackjack, Table.handResultIndex);
        Assert.Equal("YOU LOSE", Table.resultText!.Text);
        Assert.True(Table.RoundEndShown);

        Press(Table.newStakeButton!.Owner);
        AdvanceUntil(() => Table.canPlaceBet, 10, "the table open again");
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_perfect_pair_table_rebets_its_main_and_side_bets_and_the_money_comes_right()
    {
        var relay = OpenWithDealer(WinSeed, PerfectPro);
        // The side bet goes down before Deal, which adds the main bet and presses the button.
        BetPair();
        Deal();
        Stand();
        Finish();
        Assert.Equal(relay.Wallet.Balance, Table.currentBalance);
        // Main bet 500, then side bet 100; these kept amounts are what the rebet must send again.
        Assert.Equal([500L, 100], Table.allBetAmountDict[1]);
        Outbound.Clear();

        Press(Table.rebetAndDealButton!.Owner);
        AdvanceUntil(() => SentOfType("deal").Any(), 10, "the rebet's deal");
        // Both fields are matched as one piece of text, so they must also stand next to each other
        // in this order.
        Assert.Contains("\"bet\":500,\"playerSideBet\":100", SentOfType("deal").Single().Text, StringComparison.Ordinal);
        AdvanceUntil(() => Table.allCardsOpened && Player.handCards.Count == 2, 10, "the deal");
        Assert.Equal(relay.Wallet.Balance, Table.currentBalance);
        Assert.Equal(Table.GetBetText(100), Player.perfectPairBetAmtTxt!.Text);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Splits the amount with the table's own StackChips, so the comparison tests which chips are
    /// laid out and in what order, not the splitting rule itself.
    /// </summary>
    private static List<string> StackChipNames(long amount) =>
        [.. SBJUIManager.StackChips(amount).Select(static c => "stack coin" + Casino.Games.Shared.Hundredths.ToUnits(c))];

    /// <summary>Bets on the main spot, deals and waits for the first decision or the round's end.</summary>
    private void Deal(int units = 5)
    {
        BetMain(units);
        Land();
        // The count is read before the press, so a round that ends at once is noticed even when
        // earlier rounds have already ended.
        var ended = Table.RoundsEnded;
        Press(Table.dealButton!.Owner);
        AdvanceUntil(() => Table.allCardsOpened && Player.handCards.Count >= 2 && (Table.EnabledButtons.Contains(SBJUIManager.StandId) || Table.RoundsEnded > ended || OfferShown), 10, "the deal");
    }

    /// <summary>
    /// Insurance and even money are separate panels; either one holds up the decisions until it is
    /// answered.
    /// </summary>
    private bool OfferShown => Table.InsurancePanel!.ActiveSelf || Table.EvenMoneyPanel!.ActiveSelf;

    private void StandAndFinish()
    {
        Stand();
        Finish();
    }

    /// <summary>Stands, answering yes when the table asks first.</summary>
    private void Stand()
    {
        // The round may already be over, or the hand finished, with no stand on offer. Returning
        // quietly lets callers use the same steps for those rounds.
        if (!Table.EnabledButtons.Contains(SBJUIManager.StandId))
        {
            return;
        }

        Press(Table.standButton!.Owner);
        if (AlertShown)
        {
            Press(Table.Alert.Yes!.Owner);
        }
    }

    private void Finish()
    {
        // Meant for the first round of a test: the count never drops back, so in a later round
        // this wait would pass at once.
        AdvanceUntil(() => Table.RoundsEnded >= 1, 20, "game over");
        AdvanceUntil(() => Table.RoundEndShown, 5, "the round-end choices");
        // The choices appear before this last wait, so callers check the table two seconds after
        // that.
        Advance(2);
    }

    /// <summary>
    /// Drops everything up to and including the gameLoaded text. Were it missing, FindIndex would
    /// give -1, nothing would be skipped and the full list would come back.
    /// </summary>
    private List<string> AfterLoaded()
    {
        var texts = Outbound.Texts.ToList();
        return [.. texts.Skip(texts.FindIndex(static t => t.Contains("\"gameLoaded\"", StringComparison.Ordinal)) + 1)];
    }
}
