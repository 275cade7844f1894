/*
 * Checks a round from the deal button to the player's decisions by playing the server's part with
 * scripted replies. A test opens the table, places bets and registers an answer before the tap
 * that triggers it; the game then deals in simulated time until the wanted buttons or cards
 * appear. DealOneSeat bundles those steps for the tests that start from a decision. The JSON
 * helpers build both the replies and the exact texts expected from the client, and a mark taken
 * from the outbound count separates what one tap sent from what came before. Amounts are in cents,
 * and a card is a number that also becomes the name of its object once it is turned up.
 */
using Casino.BlackJack;
using Casino.BlackJack.Records;
using Casino.Content;
using Casino.Engine;
using Casino.Module.Tests.Harness;
using Casino.Utilities;

namespace Casino.Module.Tests.games.blackjack;

/// <summary>The deal, the decisions and split hands on the premium table through the real road, against a scripted server.</summary>
public sealed class TableDealTests : PremiumTableHarness
{
    private const string G = "nyramhpremiumblackjack";
    private const string Game = "PremiumBlackJackGame/Canvas/";
    private const string Buttons = Game + "ActionButtons/";

    private static string State(string state) => "{\"type\":\"GameState\",\"args\":{\"state\":\"" + state + "\",\"gameName\":\"" + G + "\"}}";

    /// <summary>
    /// The client's decision message. By the taps below, 3 is hit, 4 stand, 5 surrender, 6 double
    /// and 8 split. The spelling enabaledOptionIds belongs to the message format and must stay.
    /// </summary>
    private static string Option(int seat, int option, int handIndex = 0) =>
        "{\"type\":\"message\",\"args\":{\"messageType\":\"MPGameOption\",\"data\":{\"seatNo\":" + seat + ",\"currentHandIndex\":" + handIndex + ",\"selectedOptionId\":" + option + ",\"enabaledOptionIds\":[]}}}";

    /// <summary>
    /// Accompanies the debits here: the deal, a double and a split each send it ahead of their
    /// other messages.
    /// </summary>
    private const string AppBalance = "{\"type\":\"updateAppBalance\",\"args\":{\"gameName\":\"" + G + "\",\"status\":true}}";

    /// <summary>The deal's answer: each seat with its two cards and total, the dealer showing a six.</summary>
    private static string DealAnswer(params (int Seat, int[] Cards, int Sum)[] seats) =>
        ServerMessage("NewGameResponse", "{\"sideBetResult\":[],\"dealerCardInfo\":[5],\"dealerCardSum\":6,\"gameData\":["
            + string.Join(",", seats.Select(s => "{\"handInfo\":[{\"betOnHand\":500,\"cardSum\":" + s.Sum + ",\"cards\":[" + string.Join(",", s.Cards)
                + "],\"handIndex\":0,\"handResult\":-1}],\"seatNo\":" + s.Seat + "}"))
            + "],\"currentSeatNumber\":" + seats[0].Seat + "}");

    /// <summary>
    /// The ids are pasted into the array as they are, so pass them comma-separated, such as "3,4".
    /// </summary>
    private static string Options(int seat, string ids, int handIndex = 0) =>
        ServerMessage("MPGameOption", "{\"seatNo\":" + seat + ",\"currentHandIndex\":" + handIndex + ",\"enabaledOptionIds\":[" + ids + "]}");

    private static string SeatTurn(int seat) => ServerMessage("CurrentSeatNumber", "{\"currentSeatNumber\":" + seat + "}");

    /// <summary>
    /// The records are pasted in as raw JSON; join two with a comma to answer a split, main hand
    /// first.
    /// </summary>
    private static string HandData(int seat, string records, int next) =>
        ServerMessage("currentHandData", "{\"currentHandData\":[{\"handInfo\":[" + records + "],\"seatNo\":" + seat + "}],\"currentSeatNumber\":" + next + "}");

    /// <summary>
    /// An empty cards text gives an empty array, which is how a reply without a card is made.
    /// </summary>
    private static string Record(int handIndex, int sum, string cards) =>
        "{\"cardSum\":" + sum + ",\"cards\":[" + cards + "],\"handIndex\":" + handIndex + "}";

    /// <summary>
    /// The balance is in cents, so the default is $5,000.00. Calling it again within a test starts
    /// a fresh table with its own balance and an empty outbound list.
    /// </summary>
    private void Open(long balance = 500000)
    {
        OpenGame(G, "KOTR", StartArgs(balance));
        Advance(1.5);
        Outbound.Clear();
    }

    private void Bet(int seat, string spot = "MainBetSpot")
    {
        Tap(Game + "TableView/HandRoot/Seat" + seat + "/" + spot);
        Advance(0.4);
    }

    /// <summary>
    /// Replies when the client sends the given option. The comma after the number keeps option 3
    /// from matching a longer number such as 30.
    /// </summary>
    private void AnswerOption(int option, double delay, params string[] replies) =>
        Answer(t => IsOfType(t, Constants.GameOptions) && t.Contains("\"selectedOptionId\":" + option + ",", StringComparison.Ordinal), delay, _ => replies);

    /// <summary>One seat with 5.00 dealt the given cards; returns when its options show.</summary>
    private void DealOneSeat(int[] cards, int sum, string options = "3,4,5,6,8")
    {
        Open();
        Bet(1);
        // The answer must be in place before the tap, since the deal request goes out at once. The
        // clear after it drops the bet's state, so Outbound starts with the deal's own messages.
        Answer("deal", 0.25, DealAnswer((1, cards, sum)), SeatTurn(1), Options(1, options));
        Outbound.Clear();
        Tap(Buttons + "DealGroup/DealButton");
        AdvanceUntil(() => Round.standButton!.Owner.ActiveInHierarchy, 10, "the seat's options");
    }

    /// <summary>
    /// Copies what was sent after the mark, so the result does not grow as the game sends more.
    /// </summary>
    private List<string> SentSince(int mark) => [.. Outbound.Texts.Skip(mark)];

    /// <summary>
    /// Follows one seat through deal, hit and stand. The deal debits 500 from 500000, giving
    /// 499500, and its messages must come in this order, with the balance notice ahead of the
    /// request.
    /// </summary>
    [Fact]
    public void One_seat_of_5_deals_and_each_decision_sends_its_option_and_state()
    {
        DealOneSeat([8, 5], 15);
        Assert.Equal(
            [AppBalance, "{\"type\":\"message\",\"args\":{\"messageType\":\"deal\",\"data\":{\"playersInfo\":[{\"seatNo\":1,\"bet\":500,\"playerSideBet\":0,\"plusThreeBet\":0}],\"dealerSideBet\":0}}}",
                State("Deal"), State("GameInProgress"), "{\"type\":\"gameActive\",\"args\":{\"gameName\":\"" + G + "\",\"status\":true}}", State("GameStart")],
            Outbound.Texts);
        Assert.Equal(499500, Screen.currentBalance);
        Assert.Equal([8, 5], Seat(1).handCards.Select(c => int.Parse(c.Name, System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal("15", Seat(1).sumText!.Text);
        Assert.Same(Seat(1), Round.currentHand);

        // A hit on 15 goes at once; its card arrives with the hand data and shows the server's total.
        AnswerOption(3, 0.2, HandData(1, Record(0, 18, "8,5,2"), 1), Options(1, "3,4"));
        var mark = Outbound.Texts.Count();
        Tap(Buttons + "HitGroup/HitButton");
        // The option goes out before the state, and both leave within the tap, without waiting for
        // the server.
        Assert.Equal([Option(1, 3), State("Hit")], SentSince(mark));
        AdvanceUntil(() => Round.standButton!.Owner.ActiveInHierarchy, 10, "the options after the hit");
        Assert.Equal(3, Seat(1).handCards.Count);
        Assert.Equal(("2", 18), (Seat(1).handCards[2].Name, Seat(1).cardSum));
        Assert.Equal("18", Seat(1).sumText!.Text);

        mark = Outbound.Texts.Count();
        Tap(Buttons + "StandButton");
        Assert.Equal([Option(1, 4), State("Stand")], SentSince(mark));
        Assert.True(Seat(1).IsTurnCompleted);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// A double charges the bet again, 500 to 1000 with the balance at 499000. A surrender halves
    /// it to 250, clears the coins and sends no state or balance message.
    /// </summary>
    [Fact]
    public void A_double_pays_the_bet_again_and_sends_its_option_and_a_surrender_sends_its_option_alone()
    {
        DealOneSeat([8, 1], 11);
        var mark = Outbound.Texts.Count();
        Tap(Buttons + "HitGroup/DoubleButton");
        Assert.Equal([AppBalance, Option(1, 6), State("DoubleBet")], SentSince(mark));
        Assert.Equal((1000L, 1000L, 499000L), (Seat(1).betAmount, Screen.totalBetValue, Screen.currentBalance));
        // The double waits for its card as hit work, so the hand data that follows is handled as
        // it is for a hit.
        Assert.Equal(AnimationManager.HitWork, Round.tempWorkIndex);

        // A surrender needs a hand that has not been doubled, so the table is opened afresh.
        Open();
        Bet(1);
        Answer("deal", 0.25, DealAnswer((1, [9, 5], 16)), SeatTurn(1), Options(1, "3,4,5"));
        Tap(Buttons + "DealGroup/DealButton");
        AdvanceUntil(() => Round.surrunderButton!.Owner.ActiveInHierarchy, 10, "the surrender");
        mark = Outbound.Texts.Count();
        Tap(Buttons + "SurrenderButton");
        Advance(1.2);
        Assert.Equal([Option(1, 5)], SentSince(mark));
        Assert.Equal((250L, 250L), (Seat(1).betAmount, Screen.totalBetValue));
        Assert.True(Seat(1).surrenderPopup!.ActiveSelf);
        Assert.DoesNotContain(Seat(1).coinLayout!.Owner.Children, c => !c.IsDestroyed);
    }

    /// <summary>
    /// The split charges a second 500 and reports its state at once, but the request follows later.
    /// The new hand takes the first card dealt and the old one keeps the second.
    /// </summary>
    [Fact]
    public void A_split_of_kings_makes_seat_11_at_10_each_and_sends_the_request_half_a_second_later()
    {
        DealOneSeat([12, 25], 20);
        var mark = Outbound.Texts.Count();
        var pressed = Now;
        Tap(Buttons + "SplitButton");
        Assert.Equal([AppBalance, State("Split")], SentSince(mark));
        Assert.True(Round.isSplitAnimating);

        var copy = Seat(1).splithandInstance!;
        // The copy is listed as 11, seat 1 with hand index 1, yet GetSeatNumber still gives 1, the
        // number the server knows.
        Assert.Equal((11, 1, 1), (copy.seatNumber, copy.handIndex, copy.GetSeatNumber()));
        Assert.Same(Seat(1), copy.parentHandInstance);
        Assert.Equal((10, 10), (Seat(1).cardSum, copy.cardSum));
        Assert.Equal(("10", "10"), (Seat(1).sumText!.Text, copy.sumText!.Text));
        Assert.Equal(["25"], Seat(1).handCards.Select(c => c.Name));
        Assert.Equal(["12"], copy.handCards.Select(c => c.Name));
        Assert.Equal([1, 11], Round.activeHandsList.Keys);
        Assert.Equal((1000L, 499000L), (Screen.totalBetValue, Screen.currentBalance));
        // The copied hand takes no side bet, so its spot is hidden.
        Assert.False(copy.Owner.FindChild("SideBetSpot")!.ActiveSelf);

        AdvanceUntil(() => SentOfType(Constants.GameOptions).Any(m => m.Text == Option(1, 8)), 2, "the split request");
        var (sentAt, _) = SentOfType(Constants.GameOptions).Single(m => m.Text == Option(1, 8));
        // The upper bound allows three frames at 60 per second, because a wait can end only on a
        // frame.
        Assert.InRange(sentAt - pressed, 0.5, 0.5 + (3.0 / 60));

        // The server's two records: a card on each hand, the main hand's first, 0.3 s apart.
        Send(HandData(1, Record(0, 15, "25,4") + "," + Record(1, 20, "12,9"), 1));
        Advance(1.2);
        Assert.Equal(["25", "4"], Seat(1).handCards.Select(c => c.Name));
        Assert.Equal(["12", "9"], copy.handCards.Select(c => c.Name));
        Assert.False(Round.isSplitAnimating);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Layout 1 takes off half of the 500: 500 - 250 = 250 and 1000 - 250 = 750. Layout 2 takes off
    /// all of it, 1000 - 500 = 500, but with one seat that would leave 0, so the total stays at
    /// 500.
    /// </summary>
    [Theory]
    [InlineData(BJConstants.CurrentGame.PremiumBlackJackPro, 1, 250)]
    [InlineData(BJConstants.CurrentGame.PremiumBlackJackPro, 2, 750)]
    [InlineData(BJConstants.CurrentGame.PerfectBlackJack, 1, 500)]
    [InlineData(BJConstants.CurrentGame.PerfectBlackJack, 2, 500)]
    public void A_surrender_lowers_the_table_total_by_half_the_bet_in_layout_1_and_by_all_of_it_in_layout_2_unless_nothing_remains(BJConstants.CurrentGame layout, int seats, long total)
    {
        Open();
        for (var seat = 1; seat <= seats; seat++)
        {
            Bet(seat);
        }

        // The layout is switched and the hand picked by hand because no deal has run, so there is
        // no current hand and no surrender button yet.
        BlackJackManager.Instance!.CurrentGame = layout;
        Round.currentHand = Seat(1);
        Round.SurrunderAction();

        Assert.Equal(total, Screen.totalBetValue);
        Assert.Equal(Option(1, 5), Assert.Single(SentOfType(Constants.GameOptions)).Text);
    }

    /// <summary>
    /// The pair arrives as 12, one ace counted as 11, so halving the total would give 6; each hand
    /// has to start from 1 instead.
    /// </summary>
    [Fact]
    public void Split_aces_show_1_each_until_the_next_card()
    {
        DealOneSeat([0, 13], 12);
        Tap(Buttons + "SplitButton");

        Assert.Equal(("1", "1"), (Seat(1).sumText!.Text, Seat(1).splithandInstance!.sumText!.Text));
        Assert.Equal((1, 1), (Seat(1).cardSum, Seat(1).splithandInstance!.cardSum));
    }

    /// <summary>
    /// A total of 16 is hit at once, while 17 opens a question and sends nothing to the server
    /// until Yes is pressed.
    /// </summary>
    [Theory]
    [InlineData(16, false)]
    [InlineData(17, true)]
    public void A_hit_asks_first_from_17(int sum, bool asks)
    {
        DealOneSeat([9, sum - 10], sum);
        var mark = Outbound.Texts.Count();
        Tap(Buttons + "HitGroup/HitButton");

        Assert.Equal(asks, Round.alertPopUp!.ActiveSelf);
        Assert.Equal(asks ? [State("LimitPopup")] : [Option(1, 3), State("Hit")], SentSince(mark));
        if (asks)
        {
            Assert.Equal(AnimationManager.HitQuestion, Round.Alert.Message!.Text);
            Tap(Game + "AlertPopUp/Panel/Buttons/YesButton");
            // The mark was taken before the hit, so the popup's state is still first in the list.
            Assert.Equal([State("LimitPopup"), Option(1, 3), State("Hit")], SentSince(mark));
        }
    }

    /// <summary>
    /// The mirror of the hit question: standing on 9 asks, on 10 it goes through. Here the popup
    /// reports a second state after LimitPopup.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(9, true)]
    public void A_stand_asks_first_up_to_9_with_two_states(int sum, bool asks)
    {
        DealOneSeat([2, sum - 3], sum);
        var mark = Outbound.Texts.Count();
        Tap(Buttons + "StandButton");

        Assert.Equal(asks ? [State("LimitPopup"), State("StandActionPopup")] : [Option(1, 4), State("Stand")], SentSince(mark));
        if (asks)
        {
            Assert.Equal(AnimationManager.StandQuestion, Round.Alert.Message!.Text);
        }
    }

    /// <summary>
    /// The request lists seats in the order they were bet, but cards go out by rising seat number
    /// with the dealer, hand 0, last in each of the two rounds.
    /// </summary>
    [Fact]
    public void Seats_bet_4_1_2_are_asked_in_that_order_and_dealt_1_2_4_and_the_dealer_twice_in_072n_plus_11_seconds()
    {
        Open();
        Bet(4);
        Bet(1);
        Bet(2);
        Answer("deal", 0.25, DealAnswer((1, [8, 5], 15), (2, [3, 9], 14), (4, [1, 10], 13)), SeatTurn(1), Options(1, "3,4"));
        Tap(Buttons + "DealGroup/DealButton");
        var deal = Assert.Single(SentOfType("deal")).Text;
        Assert.Contains("\"playersInfo\":[{\"seatNo\":4,", deal, StringComparison.Ordinal);
        Assert.Matches("seatNo\":4.*seatNo\":1.*seatNo\":2", deal);

        var hands = new[] { 0, 1, 2, 4 };
        var counts = hands.ToDictionary(s => s, _ => 0);
        var order = new List<int>();
        AdvanceUntil(() => SentOfType("GameState").Any(m => m.Text == State("GameStart")), 2, "the deal");
        // Timing starts at GameStart rather than at the tap, which leaves the server's 0.25 s
        // delay out of the measure.
        var start = SentOfType("GameState").Single(m => m.Text == State("GameStart")).Time;
        // Steps one frame at a time so that each card is noted in the order it appears. The ten
        // second bound ends the loop if the deal never finishes.
        while (!Round.allCardsOpened && Now < start + 10)
        {
            Host.Step();
            foreach (var seat in hands)
            {
                var count = Seat(seat).handCards.Count;
                for (; counts[seat] < count; counts[seat]++)
                {
                    order.Add(seat);
                }
            }
        }

        Assert.Equal([1, 2, 4, 0, 1, 2, 4, 0], order);
        // Each wait ends on a frame: the 0.01 s ones take a whole frame.
        Assert.InRange(Now - start, (0.72 * 3) + 1.1 - 1e-9, (0.72 * 3) + 1.1 + (4.0 / 60));
        Assert.Same(Seat(1), Round.currentHand);
        Assert.False(Round.cardsAnimating);
        // The answer holds one dealer card, so the second has no value yet and must not fall back
        // to the face of card 0.
        Assert.False(Round.DealerHand!.handCards[1].FindChild("CardFace")!.GetComponent<Casino.Engine.UI.Image>()!.Sprite == Round.allCardsSprite[0]);
        Assert.Equal("5", Round.DealerHand.handCards[0].Name);
    }

    /// <summary>
    /// Each row is the card's number in the hand, layout two, variant two, then x and y. Layout one
    /// steps by 30 from -30, so card 5 is at 90, and card 6 drops to a lower row. Layout two holds
    /// three to a row, and in the upper row gives the place of the newest card as the row grows.
    /// </summary>
    public static TheoryData<int, bool, bool, float, float> CardPlaces => new()
    {
        { 1, false, false, -30, 0 },
        { 5, false, false, 90, 0 },
        { 6, false, false, 0, -50 },
        { 6, false, true, -30, -50 },
        { 1, true, false, 0, 0 },
        { 2, true, false, 15, 0 },
        { 3, true, false, 30, 0 },
        { 4, true, false, -30, -50 },
        { 5, true, false, 0, -50 },
        { 6, true, false, 30, -50 },
    };

    [Theory]
    [MemberData(nameof(CardPlaces))]
    public void Cards_take_their_places_in_the_layouts(int n, bool layoutTwo, bool variantTwo, float x, float y) =>
        Assert.Equal((x, y), AnimationManager.CardPlace(n, false, layoutTwo, variantTwo));

    /// <summary>
    /// The player's sixth card in layout 2 sits at x 30, the dealer's at 0. The player's newest
    /// card lands right of centre, so the earlier ones have to move left to keep the row centred.
    /// </summary>
    [Fact]
    public void The_dealer_uses_the_rows_in_layout_2_and_layout_2_slides_the_earlier_cards_left()
    {
        Assert.Equal((0f, -50f), AnimationManager.CardPlace(6, true, layoutTwo: true, variantTwo: false));

        Open();
        BlackJackManager.Instance!.CurrentGame = BJConstants.CurrentGame.PerfectBlackJack;
        var hand = Seat(2);
        var cards = Enumerable.Range(0, 3).Select(_ => Round.CreateUnfinishedCard(hand, -1)!).ToList();
        // The places are read after the slide; sooner, the cards would still be moving.
        Advance(0.6);
        Assert.Equal([-30f, 0f, 30f], cards.Select(c => c.Transform.AnchoredPosition.X));
    }

    /// <summary>
    /// Each case breaks one condition of the deal: no bet, a seat with no main bet, a bet under the
    /// minimum, or a balance below the bets. The table must stay open for betting with nothing
    /// charged.
    /// </summary>
    [Theory]
    [InlineData("none")]
    [InlineData("zero")]
    [InlineData("below minimum")]
    [InlineData("balance")]
    public void A_refused_deal_leaves_bets_chips_buttons_and_rack_as_they_were(string refusal)
    {
        // A balance of 400 still lets a chip of 500 be placed, because the balance is checked at
        // the deal and not at the bet.
        Open(balance: refusal == "balance" ? 400 : 500000);
        if (refusal != "none")
        {
            Bet(1);
        }

        if (refusal == "zero")
        {
            Bet(2, "SideBetSpot");
            // A side bet alone does not put a seat in play, so it is added by hand to reach the
            // check with a main bet of 0.
            Round.activeHandsList[2] = Seat(2).Owner;
        }
        else if (refusal == "below minimum")
        {
            // A chip of $1.00 lies under the $5.00 minimum that applies to a main bet.
            Round.selectedChipValue = 100;
            Bet(3);
        }

        var chips = Round.handRoot!.Children.Sum(h => h.GetComponent<Hand>()!.coinLayout!.Owner.ChildCount);
        // Collects the names of the visible groups and buttons. ToList takes the picture now; a
        // lazy query would run after the refusal and compare the later state with itself.
        var buttons = Round.dealButton!.Owner.Parent!.Parent!.Children.SelectMany(c => c.Children.Prepend(c)).Where(c => c.ActiveInHierarchy).Select(c => c.Name).ToList();
        var total = Screen.totalBetValue;
        Outbound.Clear();

        if (refusal == "none")
        {
            // Without a bet the deal button is not shown; the deal is asked for directly.
            Round.DealCardStart(AnimationManager.DealWork, true);
        }
        else
        {
            Tap(Buttons + "DealGroup/DealButton");
        }

        Assert.Empty(SentOfType("deal"));
        Assert.True(Round.alertPopUp!.ActiveSelf);
        Assert.False(Round.cardsPlaced);
        Assert.True(Round.IsOpenToBet);
        Assert.True(Round.chipContent!.ActiveInHierarchy);
        Assert.Equal(total, Screen.totalBetValue);
        Assert.Equal(chips, Round.handRoot.Children.Sum(h => h.GetComponent<Hand>()!.coinLayout!.Owner.ChildCount));
        Assert.Equal(buttons, Round.dealButton.Owner.Parent!.Parent!.Children.SelectMany(c => c.Children.Prepend(c)).Where(c => c.ActiveInHierarchy).Select(c => c.Name));
        Assert.Equal(refusal == "balance" ? 400 : 500000, Screen.currentBalance);
    }

    /// <summary>
    /// The doubled cost is 2 x (1000 + 500) = 3000, dealer pair included. One cent less refuses the
    /// deal and leaves the balance whole; exactly 3000 passes and leaves 0.
    /// </summary>
    [Fact]
    public void Double_and_deal_with_10_main_and_5_dealer_pair_needs_30_debits_it_once_and_sends_the_doubled_bets()
    {
        Open(balance: 2999);
        Round.allBetAmountDict[0] = [0, 0, 500];
        Round.allBetAmountDict[3] = [1000, 0, 0];
        Round.DoubleAndDealAction();
        Assert.Empty(SentOfType("deal"));
        Assert.Equal(BJUIManager.NotEnoughFunds, Round.Alert.Message!.Text);
        Assert.Equal(2999, Screen.currentBalance);

        Open(balance: 3000);
        Round.allBetAmountDict[0] = [0, 0, 500];
        Round.allBetAmountDict[3] = [1000, 0, 0];
        Round.DoubleAndDealAction();

        Assert.Equal(
            "{\"type\":\"message\",\"args\":{\"messageType\":\"deal\",\"data\":{\"playersInfo\":[{\"seatNo\":3,\"bet\":2000,\"playerSideBet\":0,\"plusThreeBet\":0}],\"dealerSideBet\":1000}}}",
            Assert.Single(SentOfType("deal")).Text);
        Assert.Equal(0, Screen.currentBalance);
        // A single balance message shows that the bets and their doubling are charged together.
        Assert.Single(SentOfType("updateAppBalance"));
        Assert.Equal([State("Deal"), State("DoubleBetAndDeal")], SentOfType("GameState").Select(m => m.Text));
    }

    /// <summary>
    /// The remembered 1000 and 500 become bet and playerSideBet, and 500000 - 1500 = 498500. The
    /// chip records are empty afterwards, so there is nothing left to undo once the cards are
    /// dealt.
    /// </summary>
    [Fact]
    public void Rebet_and_deal_puts_the_remembered_bets_back_and_deals_them_at_once()
    {
        Open();
        Round.allBetAmountDict[2] = [1000, 500, 0];

        Round.RebetAndDealButtonAction();

        Assert.Equal(
            "{\"type\":\"message\",\"args\":{\"messageType\":\"deal\",\"data\":{\"playersInfo\":[{\"seatNo\":2,\"bet\":1000,\"playerSideBet\":500,\"plusThreeBet\":0}],\"dealerSideBet\":0}}}",
            Assert.Single(SentOfType("deal")).Text);
        Assert.Equal([State("Deal"), State("RebetAndDeal")], SentOfType("GameState").Select(m => m.Text));
        Assert.Equal(498500, Screen.currentBalance);
        Assert.Same(Seat(2), Round.currentHand);
        Assert.Empty(Round.placedChips);
    }

    /// <summary>
    /// Bets and balance are checked when a deal starts; a hit costs nothing, so zeros in both must
    /// not stop it.
    /// </summary>
    [Fact]
    public void A_hit_never_checks_bets_or_the_balance()
    {
        DealOneSeat([8, 5], 15);
        Screen.currentBalance = 0;
        Screen.totalBetValue = 0;
        var mark = Outbound.Texts.Count();
        Tap(Buttons + "HitGroup/HitButton");
        Assert.Equal([Option(1, 3), State("Hit")], SentSince(mark));
    }

    /// <summary>
    /// A card gets its number as its name when it is turned up, so the name "Card" shows that this
    /// one never was.
    /// </summary>
    [Fact]
    public void A_drawn_card_without_a_card_in_the_record_stays_face_down_and_is_logged()
    {
        DealOneSeat([8, 5], 15);
        AnswerOption(3, 0.2, HandData(1, Record(0, 15, string.Empty), 1));
        Tap(Buttons + "HitGroup/HitButton");
        Advance(1.5);

        var card = Seat(1).handCards[2];
        Assert.Equal("Card", card.Name);
        Assert.Contains(Errors, e => e.Text.Contains("no card", StringComparison.Ordinal));
        Assert.True(card.FindChild("CardFace")!.ActiveSelf);
    }

    /// <summary>
    /// Seat 4 has no bet, so it is not among the active hands. The exception ends up in the log
    /// instead of reaching the caller, and seat 1 keeps its turn.
    /// </summary>
    [Fact]
    public void A_turn_to_a_seat_not_in_play_is_logged_and_the_turn_stays()
    {
        DealOneSeat([8, 5], 15);
        Round.SwitchActiveHandTurn(4, true);

        Assert.Same(Seat(1), Round.currentHand);
        Assert.Contains(Errors, e => e.Text.Contains("Exception: seat 4 is not in play", StringComparison.Ordinal));
    }

    /// <summary>
    /// Nothing was requested, so the answer finds no pending work. The progress messages still go
    /// out, but no GameStart follows and no card is dealt.
    /// </summary>
    [Fact]
    public void A_deal_answer_nobody_asked_for_deals_nothing()
    {
        Open();
        Bet(1);
        Send(DealAnswer((1, [8, 5], 15)));
        Advance(3);

        // Skips the MainBet state sent by the bet itself.
        Assert.Equal([State("GameInProgress"), "{\"type\":\"gameActive\",\"args\":{\"gameName\":\"" + G + "\",\"status\":true}}"], Outbound.Texts.Skip(1));
        Assert.Empty(Seat(1).handCards);
        Assert.Contains(Errors, e => e.Text.Contains("no deal or hit", StringComparison.Ordinal));
    }

    /// <summary>
    /// Seat 2 has bet but is missing from the answer. It still gets its two cards, so the deal runs
    /// to its end, and the gap is logged.
    /// </summary>
    [Fact]
    public void A_seat_without_a_record_in_the_deal_is_dealt_face_down_cards()
    {
        Open();
        Bet(1);
        Bet(2);
        Answer("deal", 0.25, DealAnswer((1, [8, 5], 15)), SeatTurn(1), Options(1, "3,4"));
        Tap(Buttons + "DealGroup/DealButton");
        AdvanceUntil(() => Round.allCardsOpened, 10, "the deal");

        Assert.Equal(2, Seat(2).handCards.Count);
        Assert.Null(Seat(2).handGameData);
        Assert.All(Seat(2).handCards, c => Assert.Equal("Card", c.Name));
        Assert.Contains(Errors, e => e.Text.Contains("no record for seat 2", StringComparison.Ordinal));
    }
}
