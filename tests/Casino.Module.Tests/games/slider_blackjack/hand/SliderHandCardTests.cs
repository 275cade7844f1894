/*
 * Checks how a hand turns a card index into a face, a name and a total, and how the dealer's
 * reveal and the fold-out move cards over time. Tests make a card with DealCard, pass it to a
 * reveal or fold method and read back the sprite, the label or ShownCards. Card indexes run from 0
 * to 51, and -1 reads as face down. In the timed tests each Advance builds on the ones before it,
 * so changing one step shifts all later checks.
 */
using System.Numerics;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.SliderBlackJack;

namespace Casino.Module.Tests.games.slider_blackjack.hand;

/// <summary>Cards arriving at a slider hand: faces, totals, the dealer's hole card and the fold-out.</summary>
public sealed class SliderHandCardTests : SliderHandTable
{
    /// <summary>
    /// The rank repeats every 13 indexes: 4 is a five, 36 leaves 10 and 48 leaves 9, both worth
    /// ten. An ace, at 0 or 13, counts 11 and shows both of its totals.
    /// </summary>
    [Theory]
    [InlineData(0, 11, "1/11", true)]
    [InlineData(13, 11, "1/11", true)]
    [InlineData(12, 10, "10", false)]
    [InlineData(36, 10, "10", false)]
    [InlineData(4, 5, "5", false)]
    [InlineData(48, 10, "10", false)]
    public void A_first_card_makes_its_own_total(int cardIndex, int total, string label, bool ace)
    {
        // Starts from black so that the white found below must have been set by the reveal.
        Player.sumText!.Color = Casino.Engine.Color.Black;
        var card = DealCard(Player);

        Player.RevealingTheCard(card, cardIndex, 0);

        Assert.Equal((total, label, ace), (Player.cardSum, Shown(Player.sumText), Player.isFirstCardAnAce));
        Assert.Equal(Casino.Engine.Color.White, Player.sumText.Color);
        Assert.Equal(cardIndex.ToString(System.Globalization.CultureInfo.InvariantCulture), card.Name);
        Assert.Equal(cardIndex, SBJHand.CardIndexOf(card));
        Assert.Same(Faces[cardIndex], FaceOf(card));
    }

    /// <summary>
    /// The low total is shown only when the server sends one: 7 with 17 gives "7/17", while 0
    /// leaves the plain total. A total over 21 is shown as it is.
    /// </summary>
    [Theory]
    [InlineData(7, 17, "7/17")]
    [InlineData(0, 17, "17")]
    [InlineData(0, 23, "23")]
    public void A_later_card_shows_the_servers_totals(int ace1, int total, string label)
    {
        // The first answer holds 7 and the second the new total, so the label also proves that the
        // latest answer is the one read.
        Player.SetHandsInfo(new HandInfo { cards = [0, 5], cardSum = 7 });
        Player.SetHandsInfo(new HandInfo { cards = [0, 5, 9], cardSum = total, cardSumAce1 = ace1 });

        Player.FoldCardsInHitAction(DealCard(Player), 9);

        Assert.Equal((total, label), (Player.cardSum, Shown(Player.sumText)));
    }

    /// <summary>
    /// The player's faces come from the data given to the hand, the dealer's from the manager's
    /// dealResponse. The last argument is the position in that list, so position 1 gives card 20.
    /// </summary>
    [Fact]
    public void Dealt_cards_read_the_deal_answer_and_a_face_down_card_keeps_its_back()
    {
        var manager = Game.GetComponent<SBJBlackJackManager>()!;
        manager.dealResponse = new NewBJGameResponse { dealerCardInfo = [25] };
        Player.AssignServerDataToHand(new GameData { seatNo = 1, handInfo = [new HandInfo { cards = [7, 20], cardSum = 16 }] });
        var first = DealCard(Player);
        var second = DealCard(Player);

        Player.FoldCardsInDealAction(first, true, 0);
        Player.FoldCardsInDealAction(second, true, 1);
        var up = DealCard(Dealer);
        Dealer.FoldCardsInDealAction(up, true, 0);
        var hole = DealCard(Dealer);
        // The answer has no second dealer card, yet nothing is logged, because a card dealt face
        // down needs no index.
        Dealer.FoldCardsInDealAction(hole, false, 1);

        Assert.Equal([7, 20], Player.ShownCards);
        Assert.Equal("16", Shown(Player.sumText));
        Assert.Equal([25, -1], Dealer.ShownCards);
        Assert.Same(Faces[25], FaceOf(up));
        Assert.Same(Ui.cardPrefab!.FindChild("CardFace")!.GetComponent<Casino.Engine.UI.Image>()!.Sprite, FaceOf(hole));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Three ways to have no card: 52 is one past the last index, position 0 does not exist in an
    /// empty list, and -1 is below the range. Each logs one error and leaves the card usable.
    /// </summary>
    [Fact]
    public void A_card_index_that_is_not_a_card_or_is_missing_from_the_answer_stays_face_down_and_is_logged()
    {
        Player.AssignServerDataToHand(new GameData { seatNo = 1, handInfo = [new HandInfo { cards = [], cardSum = 0 }] });
        var card = DealCard(Player);

        Player.FoldCardsInHitAction(card, 52);
        Player.FoldCardsInDealAction(card, true, 0);
        Player.RevealingTheCard(card, -1, 3);

        Assert.Equal(-1, SBJHand.CardIndexOf(card));
        Assert.NotEqual("52", card.Name);
        Assert.DoesNotContain(Faces, f => ReferenceEquals(f, FaceOf(card)));
        Assert.Equal(3, Errors.Count());
    }

    [Fact]
    public void The_dealers_hole_card_slides_out_turns_edge_on_takes_its_face_with_a_flip_and_comes_back()
    {
        Dealer.RevealingTheCard(DealCard(Dealer), 5, 0);
        var hole = DealCard(Dealer);
        Dealer.FoldCardsInDealAction(hole, false, 1);
        var home = hole.Transform.LocalPosition.X;
        var start = Now;
        // Index 5 is a six and index 10 counts ten, so 16 is the total the label and dealerCardSum
        // must take over.
        Dealer.cardSum = 16;

        Dealer.RevealCardForDealer(10, extraCards: false);

        // At 0.25 s the card is at least half of the 250 units out, but not yet at the end.
        Advance(0.25);
        Assert.InRange(hole.Transform.LocalPosition.X, home + 125, home + 249);
        // At 0.55 s the slide is done and the card is turning, still with its back and without a
        // sound.
        Advance(0.3);
        Assert.Equal(home + 250, hole.Transform.LocalPosition.X, 3);
        Assert.InRange(hole.Transform.LocalEulerAngles.Y, 40, 90);
        Assert.NotSame(Faces[10], FaceOf(hole));
        Assert.Empty(PlayedClips);
        Advance(0.1);
        Assert.Same(Faces[10], FaceOf(hole));
        var flip = Assert.Single(PlayedClips);
        Assert.Equal(SBJHand.CardFlipSound, flip.Clip);
        // The face and the sound belong to 0.6 s. The window allows a frame and a half at 60 per
        // second, since a routine can act only on a frame.
        Assert.InRange(flip.Time - start, 0.6 - 1e-9, 0.6 + (1.5 / 60));
        // At 0.7 s the card lies flat again and has only begun its way home, which it reaches by
        // 1.25 s.
        Advance(0.05);
        Assert.InRange(hole.Transform.LocalEulerAngles.Y, -1, 1);
        Assert.InRange(hole.Transform.LocalPosition.X, home + 240, home + 250);
        Advance(0.55);
        Assert.Equal(home, hole.Transform.LocalPosition.X, 3);

        Assert.Equal((16, 16, "16"), (Dealer.cardSum, Dealer.dealerCardSum, Shown(Dealer.sumText)));
        // The reveal makes one table call, which sets the insured amount back to zero.
        Assert.Equal("HandleInsuranceBet(0)", Assert.Single(Journal.Calls));
    }

    [Fact]
    public void A_player_card_and_a_dealer_card_after_the_hole_card_show_their_face_at_once()
    {
        Player.RevealingTheCard(DealCard(Player), 3, 0);
        var playerCard = DealCard(Player);
        Player.RevealingTheCard(playerCard, 30, 0);
        foreach (var index in new[] { 1, 2, 3 })
        {
            Dealer.RevealingTheCard(DealCard(Dealer), index, 0);
        }

        var x = playerCard.Transform.LocalPosition.X;
        // Checked well before the 0.6 s at which a hole card turns, so these faces must be there
        // without a flip.
        Advance(0.2);

        Assert.Same(Faces[30], FaceOf(playerCard));
        Assert.Equal(x, playerCard.Transform.LocalPosition.X);
        Assert.Same(Faces[3], FaceOf(Dealer.handCards[2]));
        Assert.Empty(PlayedClips);
    }

    /// <summary>
    /// An empty hand returns before the insurance call that a normal reveal makes.
    /// </summary>
    [Fact]
    public void Without_cards_the_dealers_reveal_does_nothing()
    {
        Dealer.RevealCardForDealer(10, false);

        Assert.Empty(Journal.Calls);
        Assert.Empty(Dealer.handCards);
    }

    [Fact]
    public void The_fold_out_sends_the_cards_one_by_one_up_and_left_turning_60_degrees_then_clears_them()
    {
        foreach (var index in new[] { 2, 15, 28 })
        {
            Player.RevealingTheCard(DealCard(Player), index, 0);
        }

        // Copied because the fold empties handCards, and the cards are still needed for the checks
        // after it.
        var cards = Player.handCards.ToList();
        // Half the table width, 640, plus 90 and 300 puts the end at x = -1030, left of the
        // table's edge.
        var end = new Vector3(-((1280 * 0.5f) + 90 + 300), Player.Transform.LocalPosition.Y + 360, 0);
        var start = Now;
        Ui.StartRoutine(Player.CardsFoldAnimation());

        Assert.Equal(SBJHand.CardFlipSound, Assert.Single(PlayedClips).Clip);
        Advance(0.1);
        Assert.NotEqual(Vector3.Zero, cards[0].Transform.LocalPosition);
        // The third card is still in its dealt place while the first one moves, which shows the
        // staggered start.
        Assert.Equal(new Vector3(80, 30, 0), cards[2].Transform.LocalPosition);
        Assert.True(Player.handExist);

        Advance(0.45);
        Assert.False(cards[0].ActiveSelf);
        Assert.Equal(end, cards[0].Transform.LocalPosition);
        // A turn of -60 degrees reads as 300. By now handExist is already false although the last
        // card is still flying, so it does not mean that the cards are gone.
        Assert.Equal(300, cards[0].Transform.LocalEulerAngles.Z, 2);
        Assert.True(cards[2].ActiveSelf);
        Assert.False(Player.handExist);

        Advance(0.3);
        Assert.All(cards, c => Assert.True(c.IsDestroyed));
        Assert.Empty(Player.handCards);
        Assert.InRange(Now - start, 0.8, 0.9);
    }

    [Fact]
    public void A_hand_without_cards_folds_nothing_and_holds_no_cards_at_once()
    {
        var routine = Player.CardsFoldAnimation();
        // Stepped by hand without the clock, so the result cannot depend on time passing.
        while (routine.MoveNext())
        {
        }

        Assert.False(Player.handExist);
        Assert.Empty(PlayedClips);
    }
}
