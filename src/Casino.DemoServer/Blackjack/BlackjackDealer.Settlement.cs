/*
 * Ends a round: DealerTurn draws the dealer's cards once no hand awaits a decision, and CloseRound
 * settles what is left, sends the closing messages and resets the table to idle. A dealer
 * blackjack found after the deal or the insurance answers goes straight to CloseRound, without a
 * draw. SettleHand pays a hand and sets its Outcome, which keeps CloseRound from paying it again.
 */
namespace Casino.DemoServer.Blackjack;

// The dealer's turn and the round's close: results, balance and game over.
public sealed partial class BlackjackDealer
{
    private void SendHandResult(SeatState seat, HandState hand, double delay) =>
        Send(delay, n => DealerMessages.GameResult([seat], false, Profile.InterimResultType, h => h == hand, n));

    private void DealerTurn(double delay)
    {
        var extra = 0;
        // The dealer draws only if some hand still depends on it; extra counts those cards and
        // lengthens the wait before the final results.
        if (_seats.SelectMany(s => s.Hands).Any(h => h.NeedsDealer))
        {
            while (BlackjackRules.DealerDraws(_dealerCards, Settings.StandOnSoft17))
            {
                _dealerCards.Add(_shoe.Draw());
                extra++;
            }
        }

        CloseRound(Math.Max(delay, Settings.DealerTurnDelay), extra);
    }

    /// <summary>Settles every open hand against the dealer's hand and sends the closing messages.</summary>
    private void CloseRound(double delay, int extraCards)
    {
        foreach (var hand in _seats.SelectMany(s => s.Hands).Where(h => h.Outcome is null))
        {
            var outcome = hand.EvenMoney
                ? new HandOutcome(ResultCodes.Blackjack, BlackjackRules.EvenMoneyReturn(hand.Bet))
                : BlackjackRules.Settle(hand.Cards, hand.FromSplit, _dealerCards, hand.Bet);
            SettleHand(hand, outcome);
        }

        var dealerBust = BlackjackRules.Total(_dealerCards).IsBust;
        // Copies, because _seats and _dealerCards are cleared below while the messages refer to
        // these lists.
        var dealerCards = _dealerCards.ToList();
        var seats = _seats.ToList();
        Send(delay, n => DealerMessages.SetCards(dealerCards, n));
        Send(
            Settings.FinalResultDelay + (Settings.FinalResultDelayPerDealerCard * extraCards),
            n => DealerMessages.GameResult(seats, dealerBust, 2, _ => true, n));
        Send(Settings.SetBetDelay, _ => DealerMessages.SetBet(_wallet.Balance));
        Send(Settings.GameOverDelay, _ => DealerMessages.GameOver());

        _shoe.Discard(dealerCards);
        foreach (var hand in seats.SelectMany(s => s.Hands))
        {
            _shoe.Discard(hand.Cards);
        }

        _seats.Clear();
        _dealerCards.Clear();
        _turnSeat = null;
        _turnHand = null;
        _turnSeatNo = 0;
        // Idle alone does not open the next round, since OnDeal also checks AwaitsDelivery.
        _phase = Phase.Idle;
    }

    private void SettleHand(HandState hand, HandOutcome outcome)
    {
        hand.Outcome = outcome;
        hand.Finished = true;
        _wallet.Credit(outcome.Win);
    }
}
