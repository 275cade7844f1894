/*
 * Runs the players' decisions. OnOption accepts an answer only for the hand that Continue last put
 * in _turnSeat and _turnHand, then passes it to Hit, Double or Split or handles it in place.
 * Unless the wallet refuses, the hand is updated first and Continue follows, which asks the next
 * hand that needs a decision or calls DealerTurn when there is none.
 */
using System.Text.Json;

namespace Casino.DemoServer.Blackjack;

// The players' turns: each decision, the cards it draws, and who decides next.
public sealed partial class BlackjackDealer
{
    private void OnOption(JsonElement data)
    {
        if (_phase != Phase.Turns || AwaitsDelivery || _turnSeat is null || _turnHand is null)
        {
            Refuse(DealerErrorKeys.OutOfTurn, [], "no decision is awaited");
            return;
        }

        if (!RequestFields.TryGetInt(data, "seatNo", out var seatNo)
            || !RequestFields.TryGetInt(data, "currentHandIndex", out var handIndex)
            || !RequestFields.TryGetInt(data, "selectedOptionId", out var option))
        {
            Refuse(DealerErrorKeys.InvalidRequest, [], "a decision with a missing or mistyped value");
            return;
        }

        if (!Profile.HasSeat(seatNo))
        {
            Refuse(DealerErrorKeys.InvalidSeat, [], $"seat {seatNo} is outside the table");
            return;
        }

        var seat = _turnSeat;
        var hand = _turnHand;
        if (seatNo != seat.SeatNo || handIndex != hand.HandIndex)
        {
            Refuse(DealerErrorKeys.OutOfTurn, [], $"seat {seatNo} hand {handIndex} is not the one to play");
            return;
        }

        // The options are worked out again from the hand as it stands, by the same rules that
        // built the offer.
        if (!OptionsFor(seat, hand).Contains(option))
        {
            Refuse(DealerErrorKeys.OptionNotOffered, [], $"option {option} is not offered");
            return;
        }

        switch (option)
        {
            case OptionIds.Hit:
                Hit(seat, hand);
                break;
            case OptionIds.Stand:
                hand.Finished = true;
                Continue(0);
                break;
            case OptionIds.Double:
                Double(seat, hand);
                break;
            case OptionIds.Split:
                Split(seat, hand);
                break;
            case OptionIds.Surrender:
                // Surrender is paid at once; with its Outcome set, CloseRound passes over the
                // hand.
                SettleHand(hand, new HandOutcome(ResultCodes.Surrender, BlackjackRules.SurrenderReturn(hand.Bet)));
                SendHandResult(seat, hand, 0);
                Continue(0);
                break;
        }
    }

    private void Hit(SeatState seat, HandState hand)
    {
        hand.Cards.Add(_shoe.Draw());
        var bust = hand.Total.IsBust;
        // From 16, a 9 gives 25 and the hand is lost at once, a 5 gives 21 and ends it without a
        // further question, and a 2 gives 18, so Continue asks the same hand again.
        if (bust)
        {
            SettleHand(hand, new HandOutcome(ResultCodes.Bust, 0));
        }
        else if (hand.Total.Value == 21)
        {
            hand.Finished = true;
        }

        AfterCards(seat, [hand], hand.HandIndex, bust ? hand : null);
    }

    private void Double(SeatState seat, HandState hand)
    {
        var cost = hand.Bet;
        // The debit comes before any change, so a refusal leaves the cards, the bet and the turn
        // as they were and the player can choose another option.
        if (!_wallet.TryDebit(cost))
        {
            Refuse(DealerErrorKeys.InsufficientFunds, [_wallet.Balance, cost], "the wallet does not cover the double");
            return;
        }

        // A bet of 200 becomes 400 once another 200 is debited; settlement works from hand.Bet, so
        // the raised bet counts.
        hand.Bet += cost;
        hand.Cards.Add(_shoe.Draw());
        hand.Finished = true;
        var bust = hand.Total.IsBust;
        if (bust)
        {
            SettleHand(hand, new HandOutcome(ResultCodes.Bust, 0));
        }

        AfterCards(seat, [hand], hand.HandIndex, bust ? hand : null);
    }

    private void Split(SeatState seat, HandState hand)
    {
        var cost = hand.Bet;
        if (!_wallet.TryDebit(cost))
        {
            Refuse(DealerErrorKeys.InsufficientFunds, [_wallet.Balance, cost], "the wallet does not cover the split");
            return;
        }

        // The multi-seat table keeps the pair's second card on the main hand and moves the first to
        // the split hand; the one-seat table keeps the first.
        var first = hand.Cards[0];
        var second = hand.Cards[1];
        // The new hand takes index 1 and an equal bet, covered by the debit above. FromSplit is
        // set on both hands because CloseRound passes it to BlackjackRules.Settle.
        var split = new HandState(1, hand.Bet) { FromSplit = true };
        hand.FromSplit = true;
        hand.Cards.Clear();
        hand.Cards.Add(Profile.SplitKeepsFirstCard ? first : second);
        split.Cards.Add(Profile.SplitKeepsFirstCard ? second : first);
        seat.Hands.Add(split);
        hand.Cards.Add(_shoe.Draw());
        split.Cards.Add(_shoe.Draw());
        if (BlackjackRules.IsAce(first))
        {
            // Split aces take one card each.
            hand.Finished = true;
            split.Finished = true;
        }

        AfterCards(seat, seat.Hands, 0, null);
    }

    /// <summary>
    /// Call this once the hand's state is up to date, because NextHandToPlay must already skip a
    /// finished hand; a next seat of 0 means that no hand is left to play.
    /// </summary>
    private void AfterCards(SeatState seat, IReadOnlyList<HandState> hands, int handIndex, HandState? busted)
    {
        var next = NextHandToPlay();
        Send(0, n => DealerMessages.CurrentHandData(seat, hands, handIndex, next?.Seat.SeatNo ?? 0, Settings.PlayerName, n));
        if (busted is not null)
        {
            SendHandResult(seat, busted, Settings.InterimResultDelay);
        }

        Continue(0);
    }

    /// <summary>Gives the turn to the next hand that needs a decision, or to the dealer.</summary>
    private void Continue(double delay)
    {
        var next = NextHandToPlay();
        if (next is null)
        {
            DealerTurn(delay);
            return;
        }

        _phase = Phase.Turns;
        var (seat, hand) = next.Value;
        _turnSeat = seat;
        _turnHand = hand;
        // The seat is announced only when it changes, so the second hand of a split seat gets just
        // its options. The first message sent uses up the delay.
        if (seat.SeatNo != _turnSeatNo)
        {
            _turnSeatNo = seat.SeatNo;
            Send(delay, n => DealerMessages.CurrentSeatNumber(seat.SeatNo, n));
            delay = 0;
        }

        var options = OptionsFor(seat, hand);
        Send(delay, n => DealerMessages.GameOption(seat.SeatNo, hand.HandIndex, options, Settings.DecisionSeconds, n));
    }

    /// <summary>
    /// Changes nothing, so StartRound and AfterCards can look ahead with it; hands come in seat
    /// order and, within a seat, in the order they were added.
    /// </summary>
    private (SeatState Seat, HandState Hand)? NextHandToPlay()
    {
        foreach (var seat in _seats)
        {
            foreach (var hand in seat.Hands)
            {
                if (hand.NeedsDecision)
                {
                    return (seat, hand);
                }
            }
        }

        return null;
    }

    private List<int> OptionsFor(SeatState seat, HandState hand)
    {
        // A third card leaves only hit and stand. A two-card hand from a split may still double,
        // but not surrender or split again. The wallet is not consulted here: Double and Split
        // refuse when it falls short.
        var options = new List<int> { OptionIds.Hit, OptionIds.Stand };
        var twoCards = hand.Cards.Count == 2;
        if (twoCards && !seat.IsSplit && Profile.OffersSurrender)
        {
            options.Add(OptionIds.Surrender);
        }

        if (twoCards)
        {
            options.Add(OptionIds.Double);
        }

        if (twoCards && !seat.IsSplit && BlackjackRules.Rank(hand.Cards[0]) == BlackjackRules.Rank(hand.Cards[1]))
        {
            options.Add(OptionIds.Split);
        }

        return options;
    }
}
