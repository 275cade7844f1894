/*
 * Checks splitting a pair: the hand is cloned, the clone takes the first card, a second main bet
 * is placed, and both hands show a total worked out locally. Pair builds a fresh table with the
 * two cards already dealt; since this class does not inherit the table, a test has to dispose of
 * it. SplitCards sets numbers, totals and links at once, while the movement apart takes time and
 * is checked after 0.6 s. CreateUnfinishSplitHand is the other way in, for a split that comes back
 * from server data.
 */
using System.Numerics;
using Casino.BlackJack;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.Module.Tests.games.blackjack.hand;

/// <summary>Splitting a hand: the copy and its numbers, the shared-out pair, the local totals, the two layouts and the resumed split.</summary>
public sealed class HandSplitTests
{
    private static (HandTable Table, Hand Hand) Pair(int seat, int first, int second, BJConstants.CurrentGame layout = BJConstants.CurrentGame.PremiumBlackJackPro)
    {
        var table = new HandTable(layout);
        var hand = table.Hand(seat);
        hand.betAmount = 500;
        foreach (var index in (int[])[first, second])
        {
            // The object's name carries the card index, and the split checks follow the cards by
            // it.
            table.DealCard(hand).Name = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        // The record says 20 for whatever pair is dealt, so a total of 10 or 1 after the split
        // cannot come from it.
        hand.handGameData = new GameData { seatNo = seat, handInfo = [new HandInfo { cardSum = 20, cards = [first, second] }] };
        return (table, hand);
    }

    [Fact]
    public void Two_kings_on_seat_2_give_10_and_10_seat_12_hand_index_1_and_one_more_main_bet()
    {
        // Indexes 12 and 25 are both kings, the last cards of the first and second suit.
        var (table, hand) = Pair(2, 12, 25);
        using var _ = table;
        table.Screen.totalBetValue = 500;

        hand.SplitCards();

        var copy = hand.splithandInstance!;
        // The copy's seat number is the seat plus 10 and its hand index is 1, while handId keeps
        // the real seat, 2.
        Assert.Equal((12, 1, 2), (copy.seatNumber, copy.handIndex, copy.handId));
        // Marks the copy's side bets as already dealt with, so they are not settled a second time
        // for the same seat.
        Assert.True(copy._bSideBetHandled);
        Assert.Same(hand, copy.parentHandInstance);
        // Both hands refer to one list of records and tell their own apart by hand index.
        Assert.Same(hand.handGameData!.handInfo, copy.handGameData!.handInfo);
        Assert.Equal((10, 10), (hand.cardSum, copy.cardSum));
        Assert.Equal(["25"], hand.handCards.Select(c => c.Name));
        Assert.Equal(["12"], copy.handCards.Select(c => c.Name));
        // The split costs one more main bet: 500 + 500.
        Assert.Equal(1000, table.Screen.totalBetValue);
        Assert.Contains("AddSplitHandToActiveHands(12)", table.Round.Calls);
        Assert.Equal((true, true, false, false), (hand.IsSplitActive, copy.IsSplitActive, hand.IsDoubleEnabled, copy.IsDoubleEnabled));
        Assert.Equal(Hand.SplitOffset, hand._SplitCardOffSetValue);
        // The bet spots came along with the clone. Side bets belong to the seat and not to the
        // split hand, so the copy hides its set.
        foreach (var part in (string[])["Bkg", "PerfectPairImage", "SideBetImage", "PerfectPair", "SideBet"])
        {
            Assert.False(copy.Owner.FindChild(part)!.ActiveSelf, part);
        }

        // Layout 1: the copy rises 110 above the hand, the hand's cards and chips go down 65.
        var place = hand.Transform.LocalPosition;
        // Read before the clock moves, so the later positions measure the whole movement.
        var cards = hand.cardLayout!.LocalPosition;
        table.Advance(0.6);
        Assert.Equal(place + new Vector3(0, 110, 0), copy.Transform.LocalPosition);
        Assert.Equal(cards.Y - 65, hand.cardLayout.LocalPosition.Y, 3);
        Assert.Equal(-65, hand.coinLayout!.LocalPosition.Y, 3);
        Assert.Equal(-30, hand.handCards[0].Transform.LocalPosition.X, 3);
        Assert.True(hand.SumBackground!.Owner.ActiveSelf);
    }

    [Fact]
    public void Two_aces_show_1_on_each_hand()
    {
        // Aces of two suits. After a split an ace shows as plain 1, unlike a first dealt ace,
        // which shows "1/11".
        var (table, hand) = Pair(1, 0, 13);
        using var _ = table;

        hand.SplitCards();

        Assert.Equal(("1", "1"), (hand.sumText!.Text, hand.splithandInstance!.sumText!.Text));
    }

    /// <summary>
    /// Here the hand's own place stays shared with the copy and just the layouts inside move: the
    /// hand by -95 and the copy by +95 along one axis. Portrait therefore puts the copy above, and
    /// landscape puts it to the right.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 95)]
    [InlineData(true, 95, 0)]
    public void In_layout_2_the_two_hands_move_95_apart_down_and_up_in_portrait_and_sideways_in_landscape(bool landscape, float x, float y)
    {
        var (table, hand) = Pair(3, 7, 20, BJConstants.CurrentGame.PerfectBlackJack);
        using var _ = table;
        table.Screen.IsLandscape = landscape;

        hand.SplitCards();
        table.Advance(0.6);

        var v = new Vector3(x, y, 0);
        var copy = hand.splithandInstance!;
        Assert.Equal(-v, hand.cardLayout!.LocalPosition);
        Assert.Equal(v, copy.cardLayout!.LocalPosition);
        // The copy's glow follows its cards and sits 80 higher than they do.
        Assert.Equal(v + new Vector3(0, 80, 0), copy.cardGlow!.Transform.LocalPosition);
        Assert.Equal(copy.Transform.LocalPosition, hand.Transform.LocalPosition);
        Assert.False(hand.SumBackground!.Owner.ActiveSelf);
        Assert.False(copy.SumBackground!.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(18, true)]
    [InlineData(24, false)]
    public void A_resumed_split_rises_95_and_a_bust_copy_keeps_no_cards_no_chips_and_no_total(int splitSum, bool totalShown)
    {
        var (table, hand) = Pair(4, 7, 20);
        using var _ = table;
        // Gives the clone a chip to inherit, so the count below can show whether the copy kept it.
        hand.coinLayout!.Owner.AddChild("stack coin5");
        // The record with hand index 1 describes the copy and supplies its total; the record with
        // index 0 belongs to the hand itself.
        var data = new GameData
        {
            seatNo = 4,
            handInfo = [new HandInfo { cardSum = 17, cards = [20, 9], handIndex = 0 }, new HandInfo { cardSum = splitSum, cards = [7, 5, 12], handIndex = 1 }],
        };

        var copy = hand.CreateUnfinishSplitHand(data)!;
        table.Advance(0.6);

        Assert.Equal((14, 1, splitSum, 4), (copy.seatNumber, copy.handIndex, copy.cardSum, copy.handId));
        Assert.DoesNotContain(copy.cardLayout!.Owner.Children, c => !c.IsDestroyed && c.GetComponent<Card>() != null);
        // 18 keeps its chip and its total. 24 is over 21, so both are taken away, although cardSum
        // itself still reads 24.
        Assert.Equal(totalShown ? 1 : 0, copy.coinLayout!.Owner.Children.Count(c => !c.IsDestroyed));
        // A resumed copy rises 95 in layout 1, not the 110 of a split made during play.
        Assert.Equal(hand.Transform.LocalPosition + new Vector3(0, 95, 0), copy.Transform.LocalPosition);
        Assert.Equal(totalShown, copy.SumBackground!.Owner.ActiveSelf);
        Assert.Same(copy, hand.splithandInstance);
        Assert.Contains("AddSplitHandToActiveHands(14)", table.Round.Calls);
    }
}
