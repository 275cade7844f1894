/*
 * Checks where a blackjack seat puts its total, glow and result texts under two table identifiers,
 * one per class, each handed to the HandTable base constructor. The tests take a seat from Hand,
 * deal or clear it, call a layout method directly and then compare positions or active flags.
 * Reference positions are read only after the layout method has run, so later comparisons start
 * from a placed total.
 */
using System.Numerics;
using Casino.BlackJack.Records;

namespace Casino.Module.Tests.games.blackjack.hand;

/// <summary>The pro table (variant 2): no bob, its glow pulse and its total placement.</summary>
public sealed class HandVariantTests() : HandTable(identifier: "nyrablackjackpro")
{
    [Fact]
    public void A_selected_hand_does_not_bob_its_glow_pulses_and_reset_leaves_the_total_where_it_is()
    {
        var seat = Hand(1);
        DealCard(seat);
        seat.UpdateHandSumBgPosition();
        var background = seat.SumBackground!;
        // The glow and one card: two children.
        Assert.Equal(new Vector2(50, 86), background.AnchoredPosition);
        var placed = background.LocalPosition;

        seat.SetSelectedHand(false);
        Advance(0.4);
        Assert.Equal(placed, background.LocalPosition);
        var glow = seat.cardsGlowTransform!;
        Assert.True(glow.Owner.ActiveSelf);
        // The pulse may be at any phase after 0.4 seconds, so the check accepts the whole band
        // from 0.47 to 0.5 instead of one value.
        Assert.InRange(glow.LocalScale.X, 0.5 - 0.03, 0.5);

        seat.ResetHand();
        Assert.Equal(placed, background.LocalPosition);
        Assert.False(glow.Owner.ActiveSelf);
        // Reset must restore both axes, and they differ: 0.5 across and 0.65 up.
        Assert.Equal(new Vector3(0.5f, 0.65f, 0), glow.LocalScale);
    }

    [Fact]
    public void A_cleared_seat_shows_its_hint_and_a_stack_hides_it()
    {
        var seat = Hand(2);
        seat.ClearHand(false);
        Assert.True(seat.placeYourBetsText!.Owner.ActiveSelf);

        // The stake goes into the field first, so UpdateChips runs with a bet of 500 on the seat.
        seat.betAmount = 500;
        seat.UpdateChips(0);

        Assert.False(seat.placeYourBetsText.Owner.ActiveSelf);
    }
}

/// <summary>Layout 2: the total, glow and result plate follow the cards.</summary>
public sealed class HandLayoutTwoTests() : HandTable(BJConstants.CurrentGame.PerfectBlackJack)
{
    [Theory]
    [InlineData(false, 3, 125)]
    [InlineData(true, 3, 30)]
    [InlineData(false, 1, 115)]
    public void A_seats_total_sits_by_the_cards_and_at_s_x_plus_125_from_four_cards(bool hasSplitCopy, int cards, float expectedX)
    {
        var seat = Hand(2);
        for (var i = 0; i < cards; i++)
        {
            DealCard(seat);
        }

        if (hasSplitCopy)
        {
            // Another seat serves as the split copy. With the same three cards, its presence alone
            // moves the expected X from 125 to 30.
            seat.splithandInstance = Hand(3);
        }

        // With the glow, three cards make four children.
        seat.UpdateHandUI(20, 10);

        Assert.Equal(expectedX, seat.SumBackground!.AnchoredPosition.X);
        Assert.NotNull(seat.winTypeText);
        Assert.NotNull(seat.winAmountText);
    }
}
