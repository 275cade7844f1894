/*
 * Checks how a hand turns arriving cards into a name, a visible face, a total and a sound, and how
 * it folds its cards away. Cards come from DealCard, which leaves them face down and named "Card",
 * so a changed name or face is the hand's own work. Totals have two sources: a first card is
 * valued locally from its index, while later cards take the sum from the server's record. Timed
 * parts run on the virtual clock and are checked by advancing it.
 */
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.Module.Tests.games.blackjack.hand;

/// <summary>Cards arriving at a hand: names, faces, totals and the totals' sounds; the fold.</summary>
public sealed class HandCardTests : HandTable
{
    /// <summary>
    /// Indexes run through suits of 13 with the ace at 0. 38 leaves 12 after two suits, a king
    /// worth 10; 21 leaves 8, the ninth rank, worth 9. An ace counts 11 but is labelled with both
    /// values.
    /// </summary>
    [Theory]
    [InlineData(12, 10, "10")]
    [InlineData(38, 10, "10")]
    [InlineData(9, 10, "10")]
    [InlineData(0, 11, "1/11")]
    [InlineData(21, 9, "9")]
    public void A_first_card_makes_its_own_total(int cardIndex, int total, string label)
    {
        var seat = Hand(2);
        var card = DealCard(seat);

        seat.FoldCardsInHitAction(card, cardIndex);
        seat.CalculateCardsSum(cardIndex, 0);

        Assert.Equal((total, label), (seat.cardSum, seat.sumText!.Text));
        Assert.Equal(cardIndex.ToString(System.Globalization.CultureInfo.InvariantCulture), card.Name);
        Assert.True(card.FindChild("CardFace")!.ActiveSelf);
        Assert.True(seat.SumBackground!.Owner.ActiveSelf);
    }

    /// <summary>
    /// The label gets its "low/high" form just when the record carries a positive ace-as-one sum: 7
    /// gives "7/17", while 0 and -3 show the plain total.
    /// </summary>
    [Theory]
    [InlineData(0, 17, "17")]
    [InlineData(7, 17, "7/17")]
    [InlineData(-3, 17, "17")]
    public void A_later_card_takes_the_servers_total(int ace1, int total, string label)
    {
        var seat = Hand(1);
        seat.SetHandsInfo(new HandInfo { cardSum = 12, cards = [0, 5] });
        // The hand already holds a record with 12, and this one replaces it before the card is
        // folded. The fold then has to read the new total and not add the card's value to the old
        // one.
        seat.SetHandsInfo(new HandInfo { cardSum = total, cardSumAce1 = ace1, cards = [0, 5, 9] });

        seat.FoldCardsInHitAction(DealCard(seat), 9);

        Assert.Equal((total, label), (seat.cardSum, seat.sumText!.Text));
    }

    [Fact]
    public void Bad_cards_and_missing_records_are_logged_and_change_nothing()
    {
        var seat = Hand(3);
        seat.cardSum = 14;
        seat.SetSumText("14");

        // Three faults, one log entry apiece: a card position with no server record behind it, a
        // dealt card with no deal data, and index 52, one past the last card of a deck.
        seat.CalculateCardsSum(4, 3);
        var card = DealCard(seat);
        seat.FoldCardsInDealAction(card, true, 1);
        seat.FoldCardsInHitAction(card, 52);

        Assert.Equal((14, "14"), (seat.cardSum, seat.sumText!.Text));
        Assert.Equal("Card", card.Name);
        // DealCard hides the face, so it was turned up during these calls even though the card
        // kept its old name and the total stayed at 14.
        Assert.True(card.FindChild("CardFace")!.ActiveSelf);
        Assert.Equal(3, Errors.Count(static e => e.Text.Contains("Hand 3:", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(4, "04")]
    [InlineData(10, "10")]
    [InlineData(21, "21")]
    public void A_totals_sound_is_named_with_two_digits(int total, string clip)
    {
        Hand(1).PlaySelectedHandSound(total);

        Assert.Equal(clip, Assert.Single(PlayedClips).Clip);
    }

    /// <summary>
    /// With more cards to come the two-card total is spoken early, 15 after 0.3 s; otherwise the
    /// final 19 follows after 0.5 s. The clip name is compared with the plain number, which works
    /// because both totals have two digits.
    /// </summary>
    [Theory]
    [InlineData(false, 19, 0.5)]
    [InlineData(true, 15, 0.3)]
    public void The_dealers_reveal_plays_the_final_total_after_half_a_second_or_the_two_card_total_after_0_3_s(bool extraCards, int heard, double after)
    {
        // Up card 6 (index 5), hole card 9 (index 8); the server's total 19 with a 4 to follow.
        Manager.dealResponse = new NewBJGameResponse { dealerCardInfo = [5] };
        Manager.cardsInfo = new BJSetCards { cards = [5, 8, 3], cardCount = 19 };
        Dealer.FoldCardsInDealAction(DealCard(Dealer), true, 0);
        Dealer.FoldCardsInDealAction(DealCard(Dealer), false, 1);
        // The server's final total is in place before the reveal. The label must still show 6 + 9
        // = 15, while 19 is kept in _DealerCardSum for later.
        Dealer.cardSum = 19;
        var start = Now;

        Dealer.RevealCardForDealer(8, extraCards);

        Assert.Equal("15", Dealer.sumText!.Text);
        Assert.Equal(19, Dealer._DealerCardSum);
        Assert.Equal("8", Dealer.cardLayout!.GetChild(1).Owner.Name);
        // Two cards were dealt, so the third child is a temporary one of the reveal; it is gone
        // again by the end of the second.
        Assert.Equal(3, Dealer.cardLayout.ChildCount);
        Advance(1);
        var (time, clip) = Assert.Single(PlayedClips);
        Assert.Equal(heard.ToString(System.Globalization.CultureInfo.InvariantCulture), clip);
        // The upper bound allows one and a half frames at 60 per second, since a sound can start
        // no earlier than the frame after its delay has run out.
        Assert.InRange(time - start, after, after + (1.5 / 60));
        Assert.Equal(2, Dealer.cardLayout.ChildCount);
    }

    [Fact]
    public void Folding_an_empty_hand_does_nothing_and_a_dealt_hand_folds_into_one_card_back()
    {
        // The routine runs for a full second with no cards, and handExist stays true: an empty
        // hand is left alone and not marked as folded.
        var seat = Hand(5);
        seat.StartRoutine(seat.CardsFoldAnimation());
        Advance(1);
        Assert.True(seat.handExist);

        var first = DealCard(seat);
        var second = DealCard(seat);
        // Moves the second card 40 aside, so the fold starts from cards that lie apart.
        second.Transform.LocalPosition = new System.Numerics.Vector3(40, 0, 0);
        seat.StartRoutine(seat.CardsFoldAnimation());
        Advance(0.36);
        Assert.False(seat.handExist);
        Assert.True(first.IsDestroyed && second.IsDestroyed);
        Assert.Equal(["Glow", "CardBack"], Names(seat.cardLayout));
        // The card back stands in for the whole hand only for a moment. Once it has gone too, the
        // total's background is switched off and just the glow remains in the layout.
        Advance(1);
        Assert.Equal(["Glow"], Names(seat.cardLayout));
        Assert.False(seat.SumBackground!.Owner.ActiveSelf);
    }
}
