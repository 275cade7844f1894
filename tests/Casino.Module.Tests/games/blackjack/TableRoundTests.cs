/*
 * Plays two rounds through the scene as a player would, tapping buttons by their paths and polling
 * with AdvanceUntil until the next button or message appears, so the steps do not hang on exact
 * animation lengths. The seed given to OpenWithDealer settles the cards, which is why a test can
 * count on a certain hand, such as the pair from seed 14. Results are read from the table's hands,
 * the dealer's wallet and the messages sent out.
 */
using Casino.BlackJack;
using Casino.Content;
using Casino.DemoServer;
using Casino.Engine;
using Casino.Module.Tests.Harness;
using Casino.Utilities;

namespace Casino.Module.Tests.games.blackjack;

/// <summary>Rounds on the premium table against the stand-in dealer: bets, the deal, decisions and the dealer's reveal.</summary>
public sealed class TableRoundTests : PremiumTableHarness
{
    private const string G = "nyrapremiumblackjackprosp";
    private const string Game = "PremiumBlackJackGame/Canvas/";

    [Fact]
    public void A_seat_is_dealt_stands_and_sees_the_dealers_cards()
    {
        var relay = OpenWithDealer(seed: 5);
        var balance = relay.Wallet.Balance;
        Tap(Game + "TableView/HandRoot/Seat2/MainBetSpot");
        Advance(0.5);
        Tap(Game + "ActionButtons/DealGroup/DealButton");
        AdvanceUntil(() => Round.standButton!.Owner.ActiveInHierarchy, 10, "the options");
        Assert.Equal(2, Seat(2).handCards.Count);
        // The single tap on the spot bet 500 hundredths, or 5.00, and the wallet has already paid
        // it by the time the options show.
        Assert.Equal(balance - 500, relay.Wallet.Balance);

        Tap(Game + "ActionButtons/StandButton");
        AdvanceUntil(() => SentOfType("GameState").Any(m => m.Text.Contains("GameOver", StringComparison.Ordinal)), 15, "the round's end");

        // The hole card turned over and the dealer drew to 17 or more.
        var dealer = Round.DealerHand!;
        Assert.True(dealer.handCards.Count >= 2);
        Assert.All(dealer.handCards, c => Assert.Matches("^[0-9]+$", c.Name));
        // A dealer who draws on 16 or less can end no higher than 16 + 10 = 26, so the range also
        // admits a bust.
        Assert.InRange(dealer.cardSum, 17, 26);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Seed_14_deals_a_pair_that_splits_into_two_hands_each_with_its_second_card()
    {
        OpenWithDealer(seed: 14);
        Tap(Game + "TableView/HandRoot/Seat1/MainBetSpot");
        Advance(0.5);
        Tap(Game + "ActionButtons/DealGroup/DealButton");
        AdvanceUntil(() => Round.splitButton!.Owner.ActiveInHierarchy, 10, "the split");

        Tap(Game + "ActionButtons/SplitButton");
        // Both conditions are awaited because a visible stand button alone would not prove that
        // the split's cards have landed.
        AdvanceUntil(() => !Round.isSplitAnimating && Round.standButton!.Owner.ActiveInHierarchy, 10, "the split hands' cards");

        var copy = Seat(1).splithandInstance!;
        Assert.Equal(2, Seat(1).handCards.Count);
        Assert.Equal(2, copy.handCards.Count);
        // The split hand is a separate object with seat number 11, while the messages below keep
        // seatNo 1 and tell the two hands apart by currentHandIndex 0 and 1.
        Assert.Equal(11, copy.seatNumber);

        // Both hands stand: the dealer plays out and the round ends.
        Tap(Game + "ActionButtons/StandButton");
        AdvanceUntil(() => Round.standButton!.Owner.ActiveInHierarchy, 10, "the second hand's turn");
        Assert.Same(copy, Round.currentHand);
        Tap(Game + "ActionButtons/StandButton");
        AdvanceUntil(() => SentOfType("GameState").Any(m => m.Text.Contains("GameOver", StringComparison.Ordinal)), 15, "the round's end");
        // The split tap sends option 8, then each stand tap sends option 4 for the hand whose turn
        // it is.
        Assert.Equal(
            ["{\"type\":\"message\",\"args\":{\"messageType\":\"MPGameOption\",\"data\":{\"seatNo\":1,\"currentHandIndex\":0,\"selectedOptionId\":8,\"enabaledOptionIds\":[]}}}",
                "{\"type\":\"message\",\"args\":{\"messageType\":\"MPGameOption\",\"data\":{\"seatNo\":1,\"currentHandIndex\":0,\"selectedOptionId\":4,\"enabaledOptionIds\":[]}}}",
                "{\"type\":\"message\",\"args\":{\"messageType\":\"MPGameOption\",\"data\":{\"seatNo\":1,\"currentHandIndex\":1,\"selectedOptionId\":4,\"enabaledOptionIds\":[]}}}"],
            SentOfType(Constants.GameOptions).Select(m => m.Text));
        Assert.Empty(Errors);
    }
}
