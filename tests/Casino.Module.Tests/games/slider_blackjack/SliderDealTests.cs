/*
 * Plays rounds by pressing the table's buttons and feeding it server messages, then checks what it
 * sent, what the hands were told and when. Most tests start with SetUp, which opens the table with
 * recording hands and a bet, and many go on to Dealt, which runs a deal to its end. Both clear
 * Outbound, so later checks see just the messages of the step under test. From there a test calls
 * an action, sends the server's answer and advances the clock. The _dealer and _player fields are
 * null until SetUp has run.
 */
using Casino.Engine;
using Casino.SliderBlackJack;

namespace Casino.Module.Tests.games.slider_blackjack;

/// <summary>The deal and its timeline, hit and stand with their confirmations, double, split, and the insurance and even-money offers.</summary>
public sealed class SliderDealTests : SliderScreen
{
    /// <summary>
    /// Two sixtieths of a second, about 0.033 s: the slack Near allows on either side of an
    /// expected time.
    /// </summary>
    private const double Frame = 2.0 / 60.0;

    private FakeTableHand _dealer = null!;
    private FakeTableHand _player = null!;

    private static void Near(double expected, double actual, string what) =>
        Assert.True(Math.Abs(expected - actual) <= Frame, what + ": expected " + expected.ToString("0.000") + " s, was " + actual.ToString("0.000") + " s");

    /// <summary>
    /// The request is compared as whole text, so the order and spelling of its keys,
    /// enabaledOptionIds included, must match what the table sends. The ids used here are 3 for
    /// hit, 4 for stand, 6 for double and 8 for split.
    /// </summary>
    private static string Option(int option, int handIndex = 0) =>
        "{\"type\":\"message\",\"args\":{\"messageType\":\"MPGameOption\",\"data\":{\"seatNo\":1,\"currentHandIndex\":" + handIndex
        + ",\"selectedOptionId\":" + option + ",\"enabaledOptionIds\":\"\"}}}";

    /// <summary>
    /// Only the answer and the option set vary; the two timing fields are fixed strings in the
    /// expected text.
    /// </summary>
    private static string Insurance(bool insure, int optionSet) =>
        "{\"type\":\"message\",\"args\":{\"messageType\":\"MPGameInsurance\",\"data\":{\"seatNo\":1,\"insure\":" + (insure ? "true" : "false")
        + ",\"displayedOptionsForSecs\":\"0\",\"optionSelectedAt\":\"-1\",\"optionSetId\":" + optionSet + "}}}";

    /// <summary>The table with recording hands and a main bet of 5.00 on the player's hand.</summary>
    private void SetUp(long balance = 500_000, long bet = 500)
    {
        // Amounts are in hundredths: the default balance of 500,000 is $5,000.00 and the default
        // bet of 500 is $5.00.
        Open(StartArgs(balance: balance));
        (_dealer, _player) = UseFakeHands();
        // The bet is put on the recording hand directly and then into the table's total, with no
        // chip pressed. The key 1 is the seat number that the deal request carries.
        _player.betAmount = bet;
        Table.activeHandsList[1] = _player;
        Table.UpdateBet(bet, true);
        // Drops whatever opening the table and betting have sent.
        Outbound.Clear();
    }

    /// <summary>The round dealt and face up, the player's hand in turn.</summary>
    private void Dealt(int dealerUp = 5)
    {
        // The deal has to be started before the cards arrive, because the table ignores cards when
        // no deal is pending. Two seconds then cover the whole timeline, whose last timed step
        // comes at 1.6.
        Table.DealCardStart(0, 0, true, false);
        Send(ServerMessage("NewGameResponse", SliderTable.Deal(dealerUp)));
        Advance(2);
        Outbound.Clear();
    }

    [Fact]
    public void A_deal_debits_the_bet_zooms_in_and_deals_two_cards_each_on_the_timeline()
    {
        SetUp();
        Table.DealCardStart(0, 0, true, false);
        // The list also fixes the order: the balance notice goes out before the deal request.
        Assert.Equal(
            [
                """{"type":"updateAppBalance","args":{"gameName":"nyrasliderblackjack","status":true}}""",
                """{"type":"message","args":{"messageType":"deal","data":{"playersInfo":[{"seatNo":1,"bet":500,"playerSideBet":0,"plusThreeBet":0}],"dealerSideBet":0}}}""",
            ],
            Outbound.Texts);
        // 500,000 less the bet of 500. The debit and the betting lock take effect before the
        // server has answered.
        Assert.Equal(499_500, Table.currentBalance);
        Assert.True(Table.cardsPlaced);
        Assert.False(Table.canPlaceBet);
        // Lets the zoom finish first. The card times below count from the server's message and not
        // from the button.
        Advance(0.6);
        Assert.Equal(SBJUIManager.ZoomScale, Table.uiPanelTransform!.Transform.LocalScale.X, 3);

        var start = Now;
        Send(ServerMessage("NewGameResponse", SliderTable.Deal()));
        Assert.False(Table.allCardsOpened);
        Advance(2);

        var cards = PlayedClips.Where(c => c.Clip == "SBJCard").Select(c => c.Time - start).ToList();
        // The count is checked first because Zip stops at the shorter list and would hide a
        // missing card.
        Assert.Equal(4, cards.Count);
        // Gaps of 0.25, 0.30 and 0.25 seconds between the four card sounds.
        foreach (var (expected, actual) in new[] { 0, 0.25, 0.55, 0.8 }.Zip(cards))
        {
            Near(expected, actual, "a card");
        }

        Near(1.6, _player.TimeOf("SetSelectedHand") - start, "the hand selected");
        Assert.Equal([7, 20], _player.Revealed);
        Assert.Equal(["FoldCardsInDealAction(True,0)", "FoldCardsInDealAction(False,1)"], _dealer.Calls.Where(c => c.StartsWith("Fold", StringComparison.Ordinal)));
        Assert.Contains("ResetSideBets", _player.Calls);
        Assert.Equal(2, _player.handCards.Count);
        // The second card lies 40 to the right of the first card's place and 15 above it, in the
        // layout's own coordinates.
        Assert.Equal(new System.Numerics.Vector3(40, 15, 0), _player.handCards[1].Transform.LocalPosition);
        Assert.True(Table.allCardsOpened);
        Assert.Same(_player, Table.currentHand);
        Assert.Equal(1, Table.currentHandIndex);
    }

    [Fact]
    public void The_hole_card_of_the_real_dealer_hand_stays_face_down()
    {
        Open();
        BetMain(2);
        Land();
        Press(Table.dealButton!.Owner);
        Send(ServerMessage("NewGameResponse", SliderTable.Deal()));
        Advance(2);
        // In ShownCards -1 marks a card lying face down, so the dealer's second card must not give
        // its number away.
        Assert.Equal([5, -1], Dealer.ShownCards);
        var hole = Dealer.handCards[1].FindChild("CardFace")!.GetComponent<Engine.UI.Image>()!.Sprite;
        // Looks at the picture itself: whatever sprite the hole card carries, it must be none of
        // the card faces in the mapper.
        Assert.DoesNotContain(hole, Table.assetMapper!.cards);
        Assert.Equal([7, 20], Player.ShownCards);
        Assert.Equal("16", Player.sumText!.Text);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Columns are the case, the bet, the balance and the expected text, where null means that no
    /// message is looked for. A bet of 50 is $0.50 against a minimum of $1.00, and 500 is more than
    /// the 400 in the balance.
    /// </summary>
    public static TheoryData<string, long, long, string?> RefusedDeals => new()
    {
        { "no bet", 0, 500_000, null },
        { "below the minimum", 50, 500_000, "Your bet should be between minimum $1.00 and maximum $250.00." },
        { "above the balance", 500, 400, "You do not have enough balance to place this bet. Please make a deposit to continue playing." },
    };

    [Theory]
    [MemberData(nameof(RefusedDeals))]
    public void A_refused_deal_sends_nothing(string what, long bet, long balance, string? text)
    {
        SetUp(balance, bet);
        // Without a bet there is no hand in play either, so the hand SetUp registered is taken out
        // again.
        if (bet == 0)
        {
            Table.activeHandsList.Clear();
        }

        Table.DealCardStart(0, 0, true, false);
        Assert.Empty(Outbound.Texts);
        Assert.False(Table.cardsPlaced, what);
        Assert.Equal(balance, Table.currentBalance);
        // The two refusals use different dialogs: the bet limits appear in the alert, the short
        // balance in the insufficient-funds panel. The text is read from the alert if that is
        // open, otherwise from the panel.
        Assert.Equal(text, text is null ? null : AlertShown ? AlertText : Table.Insufficient.Message!.Text);
    }

    [Fact]
    public void Cards_from_the_server_with_no_deal_pending_show_nothing()
    {
        SetUp();
        // SetUp places a bet but never starts the deal, so these cards belong to no pending round.
        Send(ServerMessage("NewGameResponse", SliderTable.Deal()));
        Advance(2);
        Assert.Empty(_player.handCards);
        Assert.DoesNotContain(PlayedClips, c => c.Clip == "SBJCard");
    }

    /// <summary>
    /// The rows sit on both sides of each limit: a hit goes straight out at 16 and asks at 17, a
    /// stand asks at 9 and goes straight out at 10.
    /// </summary>
    [Theory]
    [InlineData("hit", 16, true, null)]
    [InlineData("hit", 17, false, "Your total is 17 or more. Are you sure you want to HIT?")]
    [InlineData("stand", 9, false, "Your total is 9 or less. Are you sure you want to STAND?")]
    [InlineData("stand", 10, true, null)]
    public void Hit_and_stand_ask_first_at_the_edges(string button, int total, bool sent, string? text)
    {
        SetUp();
        Dealt();
        // Overwrites the total after the deal, since the dealt cards give the same total in each
        // row. The confirmation is decided on this field.
        _player.cardSum = total;
        var option = button == "hit" ? 3 : 4;
        if (button == "hit")
        {
            Table.HitButtonAction();
        }
        else
        {
            Table.StandButtonAction();
        }

        // Either the request goes out or the question opens, never both. When it asks, nothing is
        // sent until Yes is pressed.
        Assert.Equal(sent ? [Option(option)] : [], Outbound.Texts);
        Assert.Equal(!sent, AlertShown);
        if (sent)
        {
            return;
        }

        Assert.Equal(text, AlertText);
        Assert.Equal(button == "hit" ? SBJInGamePopUpType.Hit : SBJInGamePopUpType.Stand, Table.InGamePopupInfo!.PopupType);

        // Yes goes ahead and closes the alert.
        Press(Table.Alert.Yes!.Owner);
        Assert.Equal([Option(option)], Outbound.Texts);
        Assert.False(AlertShown);
        Assert.Equal(SBJInGamePopUpType.None, Table.InGamePopupInfo.PopupType);
    }

    [Fact]
    public void A_hit_card_lands_on_the_hand_in_turn_with_the_servers_total()
    {
        SetUp();
        Dealt();
        Table.HitButtonAction();
        var start = Now;
        // The message repeats the whole hand, 7 and 20 included. The table must pick out the new
        // card, 1, and deal only that.
        Send(ServerMessage("currentHandData", """{"currentHandData":[{"handInfo":[{"cards":[7,20,1],"cardSum":18,"cardSumAce1":0,"handIndex":0}],"seatNo":1}],"currentHandIndex":0}"""));
        Advance(0.5);
        Assert.Equal(1, _player.Revealed[^1]);
        Assert.Equal("FoldCardsInHitAction(1)", _player.Calls.First(c => c.StartsWith("FoldCardsInHitAction", StringComparison.Ordinal)));
        // The card is turned 0.2 seconds after the message; the half second above leaves room for
        // that and for the total.
        Near(0.2, _player.TimeOf("FoldCardsInHitAction") - start, "the hit card's reveal");
        Assert.Equal(18, _player.cardSum);
        Assert.Contains("SetSumText(18)", _player.Calls);
        // With a third card on the hand, doubling is no longer offered.
        Assert.False(_player.isDoubleEnabled);
        Assert.Equal(3, _player.handCards.Count);
    }

    [Fact]
    public void Double_debits_the_bet_again_sends_option_6_and_takes_the_next_card_as_a_hit()
    {
        SetUp();
        Dealt();
        // Read after the deal, so the first bet is already gone: 499,500 here and 499,000 after
        // doubling.
        var balance = Table.currentBalance;
        Table.DoubleButtonAction();
        Assert.Equal(balance - 500, Table.currentBalance);
        Assert.Equal(["""{"type":"updateAppBalance","args":{"gameName":"nyrasliderblackjack","status":true}}""", Option(6)], Outbound.Texts);
        Assert.Contains("PlaceDoubleBet", _player.Calls);
        // The hand counts as stood from the press on, before the server has answered. Its one
        // remaining card must still be dealt when it comes.
        Assert.True(_player.standCompleted);

        Send(ServerMessage("currentHandData", """{"currentHandData":[{"handInfo":[{"cards":[7,20,9],"cardSum":26,"handIndex":0}],"seatNo":1}],"currentHandIndex":0}"""));
        Advance(0.5);
        Assert.Contains("FoldCardsInHitAction(9)", _player.Calls);
    }

    [Fact]
    public void A_split_sends_option_8_after_the_slide_deals_the_copys_card_a_quarter_later_and_hands_it_the_turn()
    {
        SetUp();
        Dealt();
        var copyObject = new SceneObject("Copy", Table.handRoot);
        var copy = copyObject.AddComponent<FakeTableHand>();
        copy.Clock = () => Now;
        // The split copy of seat 1 goes by 11 on the table's side, while the server keeps both
        // hands under seat 1 and tells them apart by handIndex 0 and 1.
        copy.seatNumber = 11;
        copy.handIndex = 1;
        copy.parentHandInstance = _player;
        copy.cardLayout = new SceneObject("Cards", copyObject);
        // The copy has to be on the recording hand before the split button is pressed.
        _player.Split = copy;

        var pressed = Now;
        Table.SplitButtonAction();
        Assert.True(Table.isSplitAnimating);
        Assert.Contains("SplitAction", _player.Calls);
        // The balance notice goes out at the press, while the split request waits for the slide.
        Assert.Equal(["""{"type":"updateAppBalance","args":{"gameName":"nyrasliderblackjack","status":true}}"""], Outbound.Texts);
        // The two advances bracket the 0.4 second mark: nothing more is sent at 0.3, and by 0.45
        // the request is out.
        Advance(0.3);
        Assert.Single(Outbound.Texts);
        Advance(0.15);
        Near(0.4, SentOfType("MPGameOption").Single().Time - pressed, "the split request");
        Assert.Equal(Option(8), SentOfType("MPGameOption").Single().Text);

        // The split answer, and options that come while the cards are dealt.
        _player.isSplithand = true;
        copy.isSplithand = true;
        // The answer's second hand is looked up under key 11, so the copy must be registered
        // before the message arrives.
        Table.activeHandsList[11] = copy;
        var answered = Now;
        Send(ServerMessage("currentHandData", """{"currentHandData":[{"handInfo":[{"cards":[7,30],"cardSum":15,"handIndex":0},{"cards":[20,41],"cardSum":13,"handIndex":1}],"seatNo":1}],"currentHandIndex":0}"""));
        Send(ServerMessage("MPGameOption", SliderTable.Options(1, "3,4")));
        // Half a second in, both cards have been turned but the split is still running, so the
        // options must be held back. They show once it has ended.
        Advance(0.5);
        Assert.Empty(Table.EnabledButtons);
        Advance(0.6);

        // 0.2 and 0.45 seconds after the answer, so the copy's card follows the main hand's by a
        // quarter second.
        Near(0.2, _player.TimeOf("FoldCardsInHitAction(30)") - answered, "the main hand's card");
        Near(0.45, copy.TimeOf("FoldCardsInHitAction(41)") - answered, "the split hand's card");
        Assert.False(Table.isSplitAnimating);
        // The copy takes the turn because the options name hand index 1, although the card message
        // carried a currentHandIndex of 0.
        Assert.Same(copy, Table.currentHand);
        Assert.Contains("SetSelectedHand", copy.Calls);
        Assert.Equal([3, 4], Table.EnabledButtons);
        Assert.Equal(2, Manager.activeHandsCount);
    }

    /// <summary>
    /// The first answer lists both hands, neither with a second card; the second leaves the copy
    /// out altogether. Both are logged as two errors.
    /// </summary>
    [Theory]
    [InlineData("""[{"cards":[7],"handIndex":0},{"cards":[],"handIndex":1}]""", 2)]
    [InlineData("""[{"cards":[7,30],"handIndex":0}]""", 2)]
    public void A_split_answer_without_second_cards_still_ends_the_split_and_replays_the_options(string handInfos, int errors)
    {
        SetUp();
        Dealt();
        var copyObject = new SceneObject("Copy", Table.handRoot);
        var copy = copyObject.AddComponent<FakeTableHand>();
        copy.seatNumber = 11;
        copy.handIndex = 1;
        copy.parentHandInstance = _player;
        _player.Split = copy;
        Table.SplitButtonAction();
        // Goes past the 0.4 second slide, so the split request is out before the broken answer
        // arrives.
        Advance(0.45);
        _player.isSplithand = true;
        copy.isSplithand = true;
        Send(ServerMessage("currentHandData", "{\"currentHandData\":[{\"handInfo\":" + handInfos + ",\"seatNo\":1}],\"currentHandIndex\":1}"));
        Send(ServerMessage("MPGameOption", SliderTable.Options(1, "4")));
        Advance(1.2);
        // Options are held while this flag is set, so a split that never ended would leave the
        // player without buttons.
        Assert.False(Table.isSplitAnimating);
        Assert.Equal([4], Table.EnabledButtons);
        Assert.Equal(errors, Errors.Count());
    }

    /// <summary>
    /// Option set -1 is the insurance offer and 11 the even-money offer. Only accepted insurance
    /// costs anything: half the bet of 500, which is 250.
    /// </summary>
    public static TheoryData<int, bool, long, string> Answers => new()
    {
        { -1, true, 250, Insurance(true, -1) },
        { -1, false, 0, Insurance(false, -1) },
        { 11, true, 0, Insurance(true, 11) },
        { 11, false, 0, Insurance(false, 11) },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void The_four_answers_to_an_offer(int optionSet, bool accept, long debit, string request)
    {
        SetUp();
        // The deal is started here instead of through Dealt, because the offer must arrive while
        // the cards are still going out. Its popup has to come up after them.
        Table.DealCardStart(0, 0, true, false);
        Send(ServerMessage("NewGameResponse", SliderTable.Deal(0)));
        Send(ServerMessage("MPBJInsuranceResponse", "{\"insuranceValid\":true,\"optionSetId\":" + optionSet + ",\"seatNumber\":1}"));
        Advance(2.3);
        var popup = optionSet == 11 ? Table.EvenMoneyPanel! : Table.InsurancePanel!;
        Assert.True(popup.ActiveSelf);
        // Only the insurance offer plays the clip; the even-money popup opens without it.
        Assert.Equal(optionSet != 11, PlayedClips.Any(c => c.Clip == "insurance"));
        // Taken after the deal's own debit, so the difference below is the price of the answer
        // alone: 499,500 falls to 499,250 when insurance is accepted.
        var balance = Table.currentBalance;
        Outbound.Clear();

        Press(popup.FindChild(accept ? "YesButton" : "NoButton"));
        Assert.False(popup.ActiveSelf);
        Assert.Equal(request, SentOfType("MPGameInsurance").Single().Text);
        Assert.Equal(balance - debit, Table.currentBalance);
        // Counted straight after the press, while the chips are still in flight. Accepting either
        // offer sends one stack, refusing sends none.
        var flying = Table.insuranceBetHolder!.Children.Count(c => c.Name == "chipStack" && !c.IsDestroyed);
        Assert.Equal(accept ? 1 : 0, flying);
        Advance(0.6);
        // Accepted insurance adds its 250 to the bet shown, $5.00 plus $2.50. Accepted even money
        // leaves the bet at $5.00 and counts a win of 500, equal to the bet.
        Assert.Equal(accept && optionSet == -1 ? 250 : 0, Table.insuranceBetAmount);
        Assert.Equal(accept && optionSet == 11 ? 500 : 0, Table.winAmount);
        Assert.Equal(accept && optionSet == -1 ? "$7.50" : "$5.00", Table.hudBetText!.Text);
        if (accept && optionSet == -1)
        {
            Assert.Equal("$2.50", Table.insuranceAmountText!.Text);
        }

        Assert.Same(_player, Table.currentHand);
    }

    [Fact]
    public void Insurance_above_the_balance_keeps_its_popup_and_sends_nothing()
    {
        // After the bet of 500 only 100 of the 600 is left, short of the 250 that insurance costs.
        SetUp(balance: 600);
        Dealt(0);
        Send(ServerMessage("MPBJInsuranceResponse", """{"insuranceValid":true,"optionSetId":-1,"seatNumber":1}"""));
        Advance(0.6);
        Assert.True(Table.InsurancePanel!.ActiveSelf);
        Press(Table.InsurancePanel.FindChild("YesButton"));
        // The popup stays open because the offer has not been answered; neither a request nor a
        // debit may come from the failed attempt.
        Assert.True(Table.InsurancePanel.ActiveSelf);
        Assert.True(InsufficientShown);
        Assert.Empty(SentOfType("MPGameInsurance"));
        Assert.Equal(100, Table.currentBalance);
    }

    [Fact]
    public void An_offer_after_the_deal_has_ended_is_asked_at_once()
    {
        SetUp();
        Dealt(0);
        Assert.False(Table.InsurancePanel!.ActiveSelf);
        Send(ServerMessage("MPBJInsuranceResponse", """{"insuranceValid":true,"optionSetId":-1,"seatNumber":1}"""));
        // With the cards already open there is nothing to wait for, so the popup is up about a
        // third of a second after the message.
        Advance(0.35);
        Assert.True(Table.InsurancePanel.ActiveSelf);

        // A second offer while the first is open asks nothing more.
        Send(ServerMessage("MPBJInsuranceResponse", """{"insuranceValid":true,"optionSetId":-1,"seatNumber":1}"""));
        // Answers the first offer. The second that follows gives a wrongly queued popup time to
        // open, and Single would catch a second answer.
        Press(Table.InsurancePanel.FindChild("NoButton"));
        Advance(1);
        Assert.Single(SentOfType("MPGameInsurance"));
        Assert.False(Table.InsurancePanel.ActiveSelf);
    }
}
