/*
 * Checks how a player's hand becomes two, both by a live split and by restoring an unfinished
 * round, and how a resumed player or dealer hand is redrawn. A live split starts from a server
 * record plus two dealt card objects and creates a copy of the hand, which takes over the second
 * card. A restored round assigns the record first and then resumes the hand, and it creates the
 * copy through CreateSplitHand. Both ways give the copy seat 11 and push the halves 220 units to
 * either side. The table's dictionaries and journal show what each path reported.
 */
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.SliderBlackJack;

namespace Casino.Module.Tests.games.slider_blackjack.hand;

/// <summary>The split into two hands side by side, and hands rebuilt from an unfinished round.</summary>
public sealed class SliderHandSplitTests : SliderHandTable
{
    /// <summary>
    /// Brings the player to the point where a split is possible: record assigned, two cards in
    /// slots 0 and 1, a bet of 500 and an entry in the active hands. The record's total is 20 for
    /// every pair, so a label of 1 or 8 after the split cannot come from it; it has to be worked
    /// out from the remaining card.
    /// </summary>
    private SBJHand DealPair(int first, int second)
    {
        Player.AssignServerDataToHand(new GameData { seatNo = 1, handInfo = [new HandInfo { cards = [first, second], cardSum = 20 }] });
        Player.FoldCardsInDealAction(DealCard(Player), true, 0);
        Player.FoldCardsInDealAction(DealCard(Player), true, 1);
        Player.UpdateChips(500);
        Table.activeHandsList[1] = Player;
        Journal.Entries.Clear();
        return Player;
    }

    /// <summary>
    /// The two indices of each pair differ by 13 and so share a rank. Indices 7 and 20 both leave 7
    /// when divided by 13 and count 8, 0 and 13 count 1, and 11 and 24 would count 12 but are held
    /// at 10.
    /// </summary>
    [Theory]
    [InlineData(11, 24, "10")]
    [InlineData(0, 13, "1")]
    [InlineData(7, 20, "8")]
    public void A_split_puts_the_second_card_on_a_copy_at_sibling_2_seat_11_and_slides_the_halves_apart(int first, int second, string shown)
    {
        var hand = DealPair(first, second);

        hand.SplitAction();
        // Long enough for the copy to start and for both halves to finish sliding; the positions
        // below are final ones.
        Advance(0.55);

        var copy = hand.splithandInstance!;
        // The dealer is child 0 and the player child 1, so the copy has to come directly after the
        // hand it was split from.
        Assert.Same(copy.Owner, HandRoot.GetChild(2));
        // The copy's seatNumber is 11, yet its GetSeatNumber() still gives 1, the seat it was
        // split from.
        Assert.Equal((11, 1, 11), (copy.seatNumber, copy.handIndex, copy.GetSeatNumber() + 10));
        Assert.Same(hand, copy.parentHandInstance);
        Assert.Same(copy, Table.splitHandObject);
        Assert.True(hand.isSplithand && copy.isSplithand);
        // The split puts a second stake on the table, equal to the first, before the copy is
        // entered among the active hands.
        Assert.Equal(["UpdateBet(500)", "AddSplitHandToActiveHands(11)"], Journal.Calls);
        Assert.Equal([1, 11], Table.activeHandsList.Keys);
        Assert.False(hand.betButtonGO!.ActiveSelf || copy.betButtonGO!.ActiveSelf);

        Assert.Equal([first], hand.ShownCards);
        Assert.Equal([second], copy.ShownCards);
        Assert.Equal([first.ToString(System.Globalization.CultureInfo.InvariantCulture)], Live(hand.cardLayout));
        Assert.Equal([second.ToString(System.Globalization.CultureInfo.InvariantCulture)], Live(copy.cardLayout));
        Assert.Equal(System.Numerics.Vector3.Zero, copy.handCards[0].Transform.LocalPosition);
        Assert.Equal(-220, hand.splitObject!.Transform.LocalPosition.X, 3);
        Assert.Equal(220, copy.splitObject!.Transform.LocalPosition.X, 3);

        // The copy has started by now: its total and bet stay on show, its side bet does not.
        Assert.Equal((shown, shown), (Shown(hand.sumText), Shown(copy.sumText)));
        Assert.Equal(int.Parse(shown, System.Globalization.CultureInfo.InvariantCulture), copy.cardSum);
        Assert.Equal(("$5.00", "$5.00"), (Shown(hand._betAmountText), Shown(copy._betAmountText)));
        Assert.Null(Shown(copy.perfectPairBetAmtTxt));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_resumed_pair_can_be_split_its_card_objects_carry_their_index()
    {
        // Cards 9 and 48 both leave 9 when divided by 13, which makes them a pair of tens. These
        // card objects are drawn by the resume and not dealt, and the split must still find the
        // right one to move.
        Player.AssignServerDataToHand(new GameData { seatNo = 1, handInfo = [new HandInfo { cards = [9, 48], cardSum = 20, betOnHand = 500 }] });
        Player.ResumeHand(null);
        Assert.Equal(["card9", "card48"], Live(Player.cardLayout));

        Player.SplitAction();
        Advance(0.55);

        Assert.Equal([9], Player.ShownCards);
        Assert.Equal([48], Player.splithandInstance!.ShownCards);
        Assert.Equal(("10", "10"), (Shown(Player.sumText), Shown(Player.splithandInstance.sumText)));
    }

    [Fact]
    public void A_split_without_two_cards_is_logged_and_changes_nothing()
    {
        // With only one card there is nothing to hand over, so the split logs an error and returns
        // before a copy is made; the root keeps just the dealer and the player.
        Player.RevealingTheCard(DealCard(Player), 11, 0);

        Player.SplitAction();

        Assert.Null(Player.splithandInstance);
        Assert.Equal(2, HandRoot.ChildCount);
        Assert.Single(Errors);
    }

    /// <summary>
    /// The split card is read from position 1 of the record's list. A list with a single card gives
    /// -1 and one logged error instead of an exception.
    /// </summary>
    [Fact]
    public void The_split_cards_are_the_second_card_of_each_hands_record_and_a_short_record_gives_none()
    {
        Player.SetHandsInfo(new HandInfo { cards = [7, 33], cardSum = 16 });
        Assert.Equal(33, Player.GetSplitCardIndex());
        Player.SetHandsInfo(new HandInfo { cards = [7], cardSum = 8 });
        Assert.Equal(-1, Player.GetSplitCardIndex());
        Assert.Single(Errors);
    }

    [Fact]
    public void A_resumed_hand_shows_its_cards_total_bet_and_side_bet_and_keeps_them_for_a_rebet()
    {
        // The -1 is a card whose face is unknown. It still gets an object and a place in
        // ShownCards, but its face stays hidden.
        Player.AssignServerDataToHand(new GameData { seatNo = 1, handInfo = [new HandInfo { cards = [7, 20, -1], cardSum = 16, betOnHand = 250, handIndex = 0 }] });

        Player.ResumeHand(new PlayerSideBetData { seatNo = 1, playerSideBet = 200 });

        Assert.Equal(["card7", "card20", "card-1"], Live(Player.cardLayout));
        Assert.Same(Faces[20], FaceOf(Player.handCards[1]));
        Assert.Null(FaceOf(Player.handCards[2]));
        Assert.Equal([7, 20, -1], Player.ShownCards);
        Assert.Equal(("16", "$2.50", "$2.00"), (Shown(Player.sumText), Shown(Player._betAmountText), Shown(Player.perfectPairBetAmtTxt)));
        Assert.Equal((250L, 200L), (Player.betAmount, Player.perfectBetAmount));
        Assert.Equal(["StackTheChips(250, CoinLayout)", "StackTheChips(200, PerfectBetReffPos)"], Journal.Calls);
        // The table keeps the amounts by seat, with the main bet first and the side bet second.
        Assert.Equal([250, 200, 0], Table.allBetAmountDict[1]);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Index 60 lies beyond the 52 faces, so its card is drawn face down. Both the bad index and
    /// the empty list log one error, and a total of 0 leaves the label hidden.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("[60]")]
    public void A_resumed_record_without_cards_or_with_a_bad_index_draws_none_or_a_face_down_card_logged(string cards)
    {
        var list = System.Text.Json.JsonSerializer.Deserialize<List<int>>(cards)!;
        Player.AssignServerDataToHand(new GameData { seatNo = 1, handInfo = [new HandInfo { cards = list, cardSum = 0, betOnHand = 100 }] });

        Player.ResumeHand(null);

        Assert.Equal(list.Count, Player.handCards.Count);
        Assert.All(Player.handCards, c => Assert.Null(FaceOf(c)));
        Assert.Null(Shown(Player.sumText));
        Assert.Single(Errors);
    }

    [Fact]
    public void A_resumed_split_copy_is_made_last_with_seat_11_shows_only_its_own_cards_and_no_side_bet()
    {
        // The first hand is resumed before the copy is made, as the copy must not inherit its
        // cards 7 and 2 or its side bet.
        Player.AssignServerDataToHand(new GameData { seatNo = 1, handInfo = [new HandInfo { cards = [7, 2], cardSum = 11, betOnHand = 500 }] });
        Player.ResumeHand(new PlayerSideBetData { seatNo = 1, playerSideBet = 200 });
        Journal.Entries.Clear();
        var entry = new GameData { seatNo = 1, handInfo = [new HandInfo { cards = [20, 3], cardSum = 12, betOnHand = 500, handIndex = 1 }] };

        var copy = (SBJHand)Player.CreateSplitHand(entry)!;
        // The record names seat 1, but assigning it must not overwrite the copy's own seat 11.
        copy.AssignServerDataToHand(entry);
        copy.ResumeHand(new PlayerSideBetData { seatNo = 1, playerSideBet = 200 });
        Advance(0.55);

        // A second call for the same record returns the existing copy, so repeating it does not
        // add a third hand.
        Assert.Same(copy, Player.CreateSplitHand(entry));
        Assert.Same(copy.Owner, HandRoot.GetChild(HandRoot.ChildCount - 1));
        Assert.Equal((11, 1), (copy.seatNumber, copy.handIndex));
        // Unlike a live split, a resumed one leaves isSplithand false on both hands.
        Assert.False(copy.isSplithand || Player.isSplithand);
        Assert.Equal([20, 3], copy.ShownCards);
        Assert.Equal(["card20", "card3"], Live(copy.cardLayout));
        Assert.Equal([7, 2], Player.ShownCards);
        Assert.Equal(("12", "$5.00", null), (Shown(copy.sumText), Shown(copy._betAmountText), Shown(copy.perfectPairBetAmtTxt)));
        Assert.Empty(Live(copy.perfectBetReffPos));
        Assert.Equal("$2.00", Shown(Player.perfectPairBetAmtTxt));
        Assert.Equal(-220, Player.splitObject!.Transform.LocalPosition.X, 3);
        Assert.Equal(220, copy.splitObject!.Transform.LocalPosition.X, 3);
        // The copy was given the side bet too, but neither shows it nor books it: seat 1 keeps its
        // amounts and no entry appears for seat 11.
        Assert.Equal([500, 200, 0], Table.allBetAmountDict[1]);
        Assert.False(Table.allBetAmountDict.ContainsKey(11));
    }

    [Fact]
    public void The_resumed_dealer_shows_its_up_card_a_face_down_hole_card_its_total_and_its_pair_bet()
    {
        // The total of 6 covers the open card alone: index 5 counts 6, and the hole card, -1, adds
        // nothing. A dealer has no main bet, so only the side bet is booked, under key 0.
        Dealer.SetDealerCards([5, -1], 6, new DealerSideBetData { dealerSideBet = 100 });

        Assert.Equal([5, -1], Dealer.ShownCards);
        Assert.Same(Faces[5], FaceOf(Dealer.handCards[0]));
        Assert.Null(FaceOf(Dealer.handCards[1]));
        Assert.Equal(("6", "$1.00"), (Shown(Dealer.sumText), Shown(Dealer.perfectPairBetAmtTxt)));
        Assert.Equal([0, 100, 0], Table.allBetAmountDict[0]);
    }
}
