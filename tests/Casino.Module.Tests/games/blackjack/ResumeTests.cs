/*
 * Tests how a table picks up a round that the start data marks as unfinished. After Open, the
 * tests act as the server and replay the limits, the stake number, the seat and dealer bets, the
 * balance and the deal, from which the hands, chips and totals are rebuilt. Server runs one frame
 * per message, while the rebuild takes longer and needs the clock advanced. Most checks on
 * messages take a mark first and compare what was sent after it.
 */
using Casino.BlackJack;
using Casino.Content;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Games.Shared;
using Casino.Module.Tests.Harness;
using Casino.Utilities;

namespace Casino.Module.Tests.games.blackjack;

/// <summary>A resumed round on the real road: the notice, the replayed stake and the table rebuilt from the replayed deal.</summary>
public sealed class ResumeTests : ModuleHarness
{
    private const string G = "nyrapremiumblackjackprosp";
    private const string Game = "PremiumBlackJackGame";

    private static readonly Lazy<byte[]> Bundle = new(() => BlackjackBundle.Build().ToBytes());

    /// <summary>
    /// A stake number is a position in this list of six: 2 gives a minimum bet of 500 and 4 one of
    /// 2500, while 6 is past the end.
    /// </summary>
    private const string Stakes =
        """{"betLimits":[{"minBet":100,"maxBet":10000},{"minBet":0,"maxBet":2500},{"minBet":500,"maxBet":50000},{"minBet":0,"maxBet":10000},{"minBet":2500,"maxBet":250000},{"minBet":0,"maxBet":50000}]}""";

    /// <summary>
    /// hasUnfinishedGame is the field that turns this start into a resumed one; amounts are in
    /// hundredths.
    /// </summary>
    private const string Args =
        "{\"brandID\":\"default\",\"accountBalance\":500000,\"defaultBetIndex\":1,\"minBetAmount\":500,\"maxBetAmount\":50000,\"minSideBetAmount\":0,\"maxSideBetAmount\":10000,"
        + "\"positionalParamters\":[100,250,500,1000,2500,10000],\"gameCurrencyDetails\":{\"code\":\"USD\",\"symbol\":\"$\"},\"hasUnfinishedGame\":true}";

    public ResumeTests()
        : base(registerScenes: GameScenes.RegisterAll)
    {
        Content.PublishBundle("kotr", BlackjackBundle.Name, Bundle.Value);
    }

    private static AnimationManager Round => AnimationManager.Instance!;

    private static BJUIManager Screen => BJUIManager.Instance!;

    /// <summary>
    /// The child position is the seat number, with 0 for the dealer.
    /// </summary>
    private static Hand SeatHand(int seat) => Round.handRoot!.GetChild(seat).GetComponent<Hand>()!;

    /// <summary>
    /// The args are pasted in as they are, so callers must pass finished JSON and not plain text.
    /// </summary>
    private static string Msg(string type, string args) => "{\"type\":\"" + type + "\",\"args\":" + args + "}";

    private static string State(string state) => Msg("GameState", "{\"state\":\"" + state + "\",\"gameName\":\"" + G + "\"}");

    private void Open()
    {
        OpenGame(G, "KOTR", Args);
        Host.Step();
    }

    /// <summary>
    /// Returns a copy, so a message sent later does not change a list already taken. The count has
    /// to be read before the action under test.
    /// </summary>
    private List<string> SentSince(int count) => Outbound.Texts.Skip(count).ToList();

    /// <summary>
    /// Runs a frame after sending, so the message has been handled when this returns.
    /// </summary>
    private void Server(string type, string data)
    {
        Send(ServerMessage(type, data));
        Host.Step();
    }

    [Fact]
    public void A_resumed_start_shows_the_notice_and_replays_the_stake_the_balance_and_the_deal()
    {
        Open();
        // Skips the download and opening messages, which come before the table itself reports.
        var start = Outbound.Texts.SkipWhile(t => !t.Contains("\"gameLoaded\"", StringComparison.Ordinal)).ToList();
        Assert.Equal(
            [
                Msg("gameLoaded", "{\"gameName\":\"" + G + "\",\"status\":true}"),
                Msg("updateAppBalance", "{\"gameName\":\"" + G + "\",\"status\":true}"),
                "{\"type\":\"unFinishedGameStart\"}",
                State("LimitPopup"),
            ],
            start);
        Assert.Equal(BJUIManager.UnfinishedGameNotice, Round.alertPopUp!.GetComponentInChildren<Label>()!.Text);
        // Until the round is rebuilt and finished, betting stays shut and the chips stay hidden.
        Assert.False(Round.IsOpenToBet);
        Assert.False(Screen.chipHolder!.GetChild(0).Owner.ActiveSelf);

        var mark = Outbound.Texts.Count();
        Tap(Game + "/Canvas/AlertPopUp/Panel/OkButton");
        Assert.Equal(new List<string> { Msg("unfinishedOkayButtonAction", "{\"gameName\":\"" + G + "\",\"status\":true}") }, SentSince(mark));

        mark = Outbound.Texts.Count();
        Server("ChooseYourLimits", Stakes);
        // The limits alone neither send a message nor open the stake popup, because in a resumed
        // round the server replays the stake.
        Assert.Empty(SentSince(mark));
        Assert.False(Screen.BetLimitPopUps!.ActiveSelf);

        Server("NumberType", "{\"number\":4}");
        // The mark was taken before the limits, so these two texts are everything sent since then.
        // The replayed stake is answered like one picked by hand.
        Assert.Equal([State("StakeSelected"), Msg("message", "{\"messageType\":\"ChooseYourLimits\",\"data\":{\"requestName\":\"FeatureRequest\",\"itemNo\":4}}")], SentSince(mark));
        Assert.Equal(2500, Screen.minBetAmount);
        Assert.False(Screen.chipHolder!.GetChild(0).Owner.ActiveSelf);

        mark = Outbound.Texts.Count();
        Server("PlayerBetNotify", "{\"seatNo\":2,\"bet\":1000,\"playerSideBet\":200,\"plusThreeBet\":0}");
        // A dealer side bet of -1 adds nothing: the total checked below is made of the seat's bets
        // and the insurance.
        Server("DealerBetNotify", "{\"dealerSideBet\":-1}");
        Server("SetBet", "{\"balance\":480000}");
        Assert.Equal(new List<string> { Msg("BalanceDetailReq", "{\"gameName\":\"" + G + "\",\"status\":true}") }, SentSince(mark));

        mark = Outbound.Texts.Count();
        Server("NewGameResponse", """{"gameData":[{"seatNo":2,"handInfo":[{"betOnHand":1000,"initialBetOnHand":1000,"cardSum":13,"cards":[1,10],"handIndex":0,"handResult":-1,"insuranceBet":250}]}],"dealerCardInfo":[0,-1],"dealerCardSum":11,"sideBetResult":[],"currentSeatNumber":2}""");
        // The rebuild is spread over time; the hands, chips and flags below are in place after
        // this half second.
        Advance(0.5);
        Assert.Equal([State("GameInProgress"), Msg("gameActive", "{\"gameName\":\"" + G + "\",\"status\":true}"), Msg("gameActive", "{\"gameName\":\"" + G + "\",\"status\":true}")], SentSince(mark).Take(3));

        // One 2.5 chip on the insurance spot, booked on the dealer; 1000 + 200 + 250 in the bet total.
        var insurance = Round.insuranceCoinPoint!.Owner.Children.Select(c => c.GetComponent<Chip>()).Where(c => c != null).ToList();
        Assert.Equal(250, Assert.Single(insurance)!.chipAmount);
        Assert.Equal(250, Round.DealerHand!.insuranceBetAmount);
        Assert.Equal(1450, Screen.totalBetValue);
        // Seat 2 is the one active hand, although the table has five seats.
        Assert.Equal(2, Round.activeHandsList.Keys.Single());
        Assert.Equal(1000, SeatHand(2).betAmount);
        Assert.Equal(200, SeatHand(2).perfectBetAmount);
        Assert.Equal(2, SeatHand(2).handCards.Count);
        Assert.True(Round.allCardsOpened);
        Assert.True(Round.cardsPlaced);
    }

    [Fact]
    public void A_resumed_split_seat_rebuilds_the_main_hand_then_its_copy_each_with_its_own_bet()
    {
        Open();
        Tap(Game + "/Canvas/AlertPopUp/Panel/OkButton");
        Server("ChooseYourLimits", Stakes);
        Server("NumberType", "{\"number\":0}");
        Server("PlayerBetNotify", "{\"seatNo\":1,\"bet\":500,\"playerSideBet\":0,\"plusThreeBet\":0}");
        Server("DealerBetNotify", "{\"dealerSideBet\":100}");
        Server("SetBet", "{\"balance\":480000}");
        // Two handInfo records for one seat make a split: handIndex 0 is the main hand, and
        // handIndex 1 its copy. The copy's bet comes from betOnHand, 1000, and not from its first
        // bet of 500.
        Server("NewGameResponse", """{"gameData":[{"seatNo":1,"handInfo":[{"betOnHand":500,"initialBetOnHand":500,"cardSum":15,"cards":[7,6],"handIndex":0,"handResult":-1},{"betOnHand":1000,"initialBetOnHand":500,"cardSum":18,"cards":[20,9],"handIndex":1,"handResult":-1}]}],"dealerCardInfo":[4,-1],"dealerCardSum":5,"sideBetResult":[],"currentSeatNumber":1}""");
        Advance(0.5);

        var main = SeatHand(1);
        Assert.Equal(500, main.betAmount);
        var copy = Assert.IsType<Hand>(main.splithandInstance);
        Assert.Equal(1000, copy.betAmount);
        // The copy of seat 1 is kept under key 11, next to the seat's own key 1.
        Assert.Equal([1, 11], Round.activeHandsList.Keys);
        // Main hand, split copy and the dealer side bet all count towards the total.
        Assert.Equal(500 + 1000 + 100, Screen.totalBetValue);
        Assert.Equal(100, Round.DealerHand!.sideBetAmount);
        // Key 0 holds the bets of the dealer's spot: the side bet is in the third place, and the
        // main bet would be in the first.
        Assert.Equal([0L, 0L, 100L], Round.allBetAmountDict[0]);

        // The dealer's face-down card stays face down.
        var dealerCards = Round.DealerHand.handCards;
        // Card objects are named after their card index, and the hidden card is named "-1".
        Assert.Equal(["4", "-1"], dealerCards.Select(c => c.Name));
        // A card with no face child and one whose face is inactive both count as face down.
        Assert.False(dealerCards[1].FindChild(CardFaces.FaceChild)?.ActiveSelf ?? false);
    }

    [Fact]
    public void A_bust_hand_draws_no_cards_but_its_side_bets_and_a_doubled_hand_rebets_its_first_bet()
    {
        Open();
        Tap(Game + "/Canvas/AlertPopUp/Panel/OkButton");
        Server("ChooseYourLimits", Stakes);
        Server("NumberType", "{\"number\":0}");
        Server("PlayerBetNotify", "{\"seatNo\":1,\"bet\":500,\"playerSideBet\":100,\"plusThreeBet\":200}");
        Server("PlayerBetNotify", "{\"seatNo\":3,\"bet\":500,\"playerSideBet\":0,\"plusThreeBet\":0}");
        Server("SetBet", "{\"balance\":480000}");
        // Three cases in one deal: seat 1 has a sum of 23 and is bust, seat 3 has 1000 on a first
        // bet of 500 and is doubled, and seat 0 is no player's seat.
        Server("NewGameResponse", """{"gameData":[{"seatNo":1,"handInfo":[{"betOnHand":500,"initialBetOnHand":500,"cardSum":23,"cards":[9,8,4],"handIndex":0,"handResult":-1}]},{"seatNo":3,"handInfo":[{"betOnHand":1000,"initialBetOnHand":500,"cardSum":19,"cards":[9,8,1],"handIndex":0,"handResult":-1}]},{"seatNo":0,"handInfo":[{"betOnHand":900,"cards":[1],"handIndex":0}]}],"dealerCardInfo":[4,-1],"dealerCardSum":5,"sideBetResult":[{"seatNo":1,"pairSideBetResultIdentifier":0,"plusThreeSideBetResultIdentifier":-1}],"currentSeatNumber":3}""");
        Advance(0.5);

        var bust = SeatHand(1);
        Assert.Empty(bust.handCards);
        // The bust hand is marked as having shown its result, so it counts as settled.
        Assert.True(bust.IsResultShow);
        Assert.Equal(100, bust.perfectBetAmount);
        // Both side bets were replayed, but chips are drawn only for the pair bet, whose result is
        // 0; the other has result -1 and its spot stays empty.
        Assert.True(bust.perfectBetReffPos!.ChildCount > 0);
        Assert.Equal(0, bust.sideBetReffPos!.ChildCount);

        var doubled = SeatHand(3);
        Assert.Equal(1000, doubled.betAmount);
        // The hand itself carries the doubled 1000, while the amounts kept for the rebet hold the
        // first bet of 500.
        Assert.Equal([500L, 0L, 0L], Round.allBetAmountDict[3]);

        // Seat 0 is the dealer's: a record for it is skipped.
        Assert.DoesNotContain(Round.DealerHand!.handCards, c => c.Name == "1");
        // The bust seat stays among the active hands.
        Assert.Equal([1, 3], Round.activeHandsList.Keys);
    }

    [Fact]
    public void A_stake_before_the_limits_waits_for_them_and_a_stake_past_the_six_is_ignored()
    {
        Open();
        var mark = Outbound.Texts.Count();
        Server("NumberType", "{\"number\":2}");
        // Sent after the valid stake, so it also shows that an ignored number does not replace the
        // one waiting.
        Server("NumberType", "{\"number\":6}");
        Assert.Empty(SentSince(mark));

        Server("ChooseYourLimits", Stakes);
        // The waiting stake 2 is applied as soon as the limits arrive, with the same two messages
        // as in the usual order.
        Assert.Equal(new List<string> { State("StakeSelected"), Msg("message", "{\"messageType\":\"ChooseYourLimits\",\"data\":{\"requestName\":\"FeatureRequest\",\"itemNo\":2}}") }, SentSince(mark));
        Assert.Equal(500, Screen.minBetAmount);
    }

    // A resumed round at seat 2, its stake, bets, balance and deal replayed; returns once the rebuild's insurance step has run.
    private void Resume(string deal, params string[] offers)
    {
        Open();
        Tap(Game + "/Canvas/AlertPopUp/Panel/OkButton");
        Server("ChooseYourLimits", Stakes);
        Server("NumberType", "{\"number\":0}");
        Server("PlayerBetNotify", "{\"seatNo\":2,\"bet\":500,\"playerSideBet\":0,\"plusThreeBet\":0}");
        Server("PlayerBetNotify", "{\"seatNo\":4,\"bet\":500,\"playerSideBet\":0,\"plusThreeBet\":0}");
        Server("SetBet", "{\"balance\":499000}");
        Server("NewGameResponse", deal);
        // Each offer takes one frame, so all of them arrive well within the second after the deal.
        foreach (var offer in offers)
        {
            Server("MPBJInsuranceResponse", offer);
        }

        // Long enough for the half second of rebuilding and the one-second wait for offers.
        Advance(1.6);
    }

    /// <summary>
    /// The dealer shows index 0, an ace, the card against which insurance is offered. Both seats
    /// hold one open hand, and seat 2 is the current one.
    /// </summary>
    private const string TwoSeats =
        """{"gameData":[{"seatNo":2,"handInfo":[{"betOnHand":500,"initialBetOnHand":500,"cardSum":13,"cards":[1,10],"handIndex":0,"handResult":-1}]},{"seatNo":4,"handInfo":[{"betOnHand":500,"initialBetOnHand":500,"cardSum":12,"cards":[3,7],"handIndex":0,"handResult":-1}]}],"dealerCardInfo":[0,-1],"dealerCardSum":11,"sideBetResult":[],"currentSeatNumber":2}""";

    [Fact]
    public void Offers_replayed_within_the_second_are_asked_in_their_order()
    {
        // Seat 4 is offered before seat 2, against both the order of the deal and the current
        // seat; the order of arrival decides.
        Resume(TwoSeats, "{\"insuranceValid\":true,\"optionSetId\":-1,\"seatNumber\":4}", "{\"insuranceValid\":true,\"optionSetId\":-1,\"seatNumber\":2}");

        Assert.True(Round.insurancePopUp!.Owner.ActiveSelf);
        Assert.Equal(4, Round.currentHand!.seatNumber);
    }

    [Fact]
    public void A_resumed_round_ends_as_any_round_game_over_idle_and_the_balance_after_the_walk()
    {
        // No offers are replayed here, so the round can go straight on to the dealer's cards.
        Resume(TwoSeats);
        var mark = Outbound.Texts.Count();
        Server("BJSetCards", "{\"cardCount\":20,\"cards\":[0,9]}");
        Server("MPBJGameResult", "{\"dealerBust\":false,\"resultType\":2,\"playerHandsPayoffData\":[{\"seatNumber\":2,\"playerHandInfo\":[{\"handResult\":5,\"winOnHand\":0}]},{\"seatNumber\":4,\"playerHandInfo\":[{\"handResult\":5,\"winOnHand\":0}]}]}");
        // Balance and game over arrive right behind the result, while the table is still walking
        // through the hands. They take effect in the order checked below.
        Server("SetBet", "{\"balance\":499000}");
        Server("GameOver", "{}");
        // Betting opens again when the round is over. The limit of 20 s makes a round that hangs
        // fail the test with the given name.
        AdvanceUntil(() => Round.IsOpenToBet, 20, "the round end");

        // Drops the GameState messages of the steps in between and keeps GameOver, so the list
        // shows just the order of the ending.
        var after = SentSince(mark).Where(static t => !t.Contains("\"GameState\"", StringComparison.Ordinal) || t.Contains("GameOver", StringComparison.Ordinal)).ToList();
        Assert.Equal(
            new List<string>
            {
                Msg("BalanceDetailReq", "{\"gameName\":\"" + G + "\",\"status\":true}"),
                State("GameOver"),
                Msg("gameIdle", "{\"gameName\":\"" + G + "\",\"status\":true}"),
                Msg("updateAppBalance", "{\"gameName\":\"" + G + "\",\"status\":true}"),
            },
            after);
        // Once betting is open again, the round no longer counts as unfinished.
        Assert.False(BlackJackManager.Instance!.IsUnfinishedGame);
    }
}
