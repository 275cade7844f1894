namespace Casino.DemoServer.Blackjack;

// What a reloaded table needs to rebuild the open round.
public sealed partial class BlackjackDealer
{
    private bool _replayPending;

    /// <summary>The player has read the reloaded table's notice of the open round: the round is replayed.</summary>
    public void OnUnfinishedAcknowledged(double now)
    {
        if (!IsOpen || !_replayPending)
        {
            Log("ignored an unfinished-game acknowledgement with no open round to replay");
            return;
        }

        _now = now;
        _replayPending = false;
        Replay(0);
    }

    /// <summary>Sends what a reloaded table needs to rebuild the open round, then the pending question again.</summary>
    private void Replay(double delay)
    {
        if (Profile.Stakes.Count > 0)
        {
            Send(delay, _ => DealerMessages.NumberType(_stakeItem));
            delay = 0;
        }

        foreach (var seat in _seats)
        {
            Send(delay, n => DealerMessages.PlayerBetNotify(seat, n));
            delay = 0;
        }

        Send(0, n => DealerMessages.DealerBetNotify(_dealerPairBet, n));
        Send(0, _ => DealerMessages.SetBet(_wallet.Balance));
        var current = _phase == Phase.Turns && _turnSeat is not null && _turnHand is not null
            ? (_turnSeat.SeatNo, _turnHand.HandIndex)
            : (_seats[0].SeatNo, 0);
        var up = _dealerCards[0];
        Send(0, n => DealerMessages.NewGameResponse(
            SequenceId, _seats, [up, -1], up, false, current.Item1, current.Item2, Settings.PlayerName, n));

        if (_phase == Phase.Insurance)
        {
            foreach (var seat in _seats.Where(s => s.OfferOpen))
            {
                Send(0, n => DealerMessages.InsuranceOffer(seat.SeatNo, seat.OfferSet!.Value, n));
            }

            return;
        }

        _turnSeatNo = 0;
        Continue(0);
    }
}
