/*
 * Opens a round: OnStake picks the stake between rounds, OnDeal validates the deal request, and
 * StartRound deals. Seats and cards stay untouched until the checks have passed and the wallet has
 * paid the full stake. StartRound then fills the seats and dealer cards that the turns and the
 * settlement work on, settles the side bets, and either waits for insurance answers, closes the
 * round or hands over to Continue.
 */
using System.Text.Json;

namespace Casino.DemoServer.Blackjack;

// The round's opening: the stake between rounds, the deal request and the first cards.
public sealed partial class BlackjackDealer
{
    private void OnStake(JsonElement data)
    {
        if (Profile.Stakes.Count == 0)
        {
            Refuse(DealerErrorKeys.InvalidStake, [], "this table offers no stakes");
            return;
        }

        if (!RequestFields.TryGetInt(data, "itemNo", out var item))
        {
            Refuse(DealerErrorKeys.InvalidRequest, [], "itemNo is not an integer");
            return;
        }

        // Stakes are numbered by even items, with item / 2 as the index: with three stakes 0, 2
        // and 4 pass, while 3 is odd and 6 / 2 = 3 lies past the end.
        if (item < 0 || item % 2 != 0 || item / 2 >= Profile.Stakes.Count)
        {
            Refuse(DealerErrorKeys.InvalidStake, [], $"no stake {item}");
            return;
        }

        // Choosing the current stake again does nothing, and because this comes before the phase
        // check it is not refused even during a round.
        if (item == _stakeItem)
        {
            return;
        }

        if (_phase != Phase.Idle || AwaitsDelivery)
        {
            Refuse(DealerErrorKeys.OutOfTurn, [], "the stake changes only between rounds");
            return;
        }

        _stakeItem = item;
        Log($"stake {item} chosen");
    }

    private void OnDeal(JsonElement data)
    {
        if (_phase != Phase.Idle || AwaitsDelivery)
        {
            Refuse(DealerErrorKeys.OutOfTurn, [], "deal during a round");
            return;
        }

        if (!data.TryGetProperty("playersInfo", out var players)
            || players.ValueKind != JsonValueKind.Array
            || players.GetArrayLength() == 0)
        {
            Refuse(DealerErrorKeys.InvalidRequest, [], "deal without playersInfo");
            return;
        }

        // Bets are only collected here, so a bad entry late in the list can still refuse the deal
        // with nothing to undo.
        var bets = new List<(int Seat, long Bet, long Pair, long PlusThree)>();
        foreach (var player in players.EnumerateArray())
        {
            if (!RequestFields.TryGetInt(player, "seatNo", out var seat))
            {
                Refuse(DealerErrorKeys.InvalidRequest, [], "seatNo is not an integer");
                return;
            }

            if (!Profile.HasSeat(seat) || bets.Any(b => b.Seat == seat))
            {
                Refuse(DealerErrorKeys.InvalidSeat, [], $"seat {seat} is outside the table or given twice");
                return;
            }

            if (!RequestFields.TryGetAmount(player, "bet", out var bet)
                || !RequestFields.TryGetAmount(player, "playerSideBet", out var pair)
                || !RequestFields.TryGetAmount(player, "plusThreeBet", out var plusThree))
            {
                Refuse(DealerErrorKeys.InvalidRequest, [], $"seat {seat} has a missing, mistyped or negative amount");
                return;
            }

            bets.Add((seat, bet, pair, plusThree));
        }

        if (!RequestFields.TryGetAmount(data, "dealerSideBet", out var dealerPair))
        {
            Refuse(DealerErrorKeys.InvalidRequest, [], "dealerSideBet is missing, mistyped or negative");
            return;
        }

        // A zero amount counts as no bet: a table without a side bet accepts 0 in its field and
        // refuses only a positive amount.
        if ((!Profile.OffersPerfectPair && bets.Any(b => b.Pair > 0))
            || (!Profile.OffersPlusThree && bets.Any(b => b.PlusThree > 0))
            || (!Profile.OffersDealerPair && dealerPair > 0))
        {
            Refuse(DealerErrorKeys.OptionNotOffered, [], "a side bet this table does not offer");
            return;
        }

        var limits = Limits;
        if (bets.Any(b => b.Bet < limits.MinBet || b.Bet > limits.MaxBet))
        {
            Refuse(DealerErrorKeys.BetLimits, [limits.MinBet, limits.MaxBet], "a main bet outside the limits");
            return;
        }

        if (Profile.HasSideMaximum
            && (dealerPair > limits.MaxSideBet || bets.Any(b => b.Pair > limits.MaxSideBet || b.PlusThree > limits.MaxSideBet)))
        {
            Refuse(DealerErrorKeys.SideBetLimit, [limits.MaxSideBet], "a side bet above the side maximum");
            return;
        }

        // One debit covers the whole deal: a seat with 500, 100 and 0 plus a dealer pair bet of 50
        // needs 650.
        var stake = bets.Sum(b => b.Bet + b.Pair + b.PlusThree) + dealerPair;
        if (!_wallet.TryDebit(stake))
        {
            Refuse(DealerErrorKeys.InsufficientFunds, [_wallet.Balance, stake], "the wallet does not cover the stake");
            return;
        }

        StartRound(bets, dealerPair);
    }

    private void StartRound(List<(int Seat, long Bet, long Pair, long PlusThree)> bets, long dealerPairBet)
    {
        // The shoe is checked before the first card, so a reshuffle does not fall between the
        // cards of one deal.
        if (_shoe.NeedsReshuffle)
        {
            _shoe.Reshuffle();
            Log("reshuffled the shoe");
        }

        RoundNumber++;
        _seats.Clear();
        _dealerCards.Clear();
        _turnSeatNo = 0;
        _turnSeat = null;
        _turnHand = null;
        // Seat order fixes both the deal and the turns, since NextHandToPlay walks _seats from the
        // start; the request may list the seats in another order.
        foreach (var bet in bets.OrderBy(b => b.Seat))
        {
            _seats.Add(new SeatState(bet.Seat, bet.Bet, bet.Pair, bet.PlusThree));
        }

        _dealerPairBet = dealerPairBet;

        // Dealt as at a real table: a card to each seat, the dealer's up card, then the second
        // card to each seat and the dealer's hole card.
        for (var round = 0; round < 2; round++)
        {
            foreach (var seat in _seats)
            {
                seat.Main.Cards.Add(_shoe.Draw());
            }

            _dealerCards.Add(_shoe.Draw());
        }

        var up = _dealerCards[0];
        foreach (var seat in _seats)
        {
            var cards = seat.Main.Cards;
            seat.Pair = _payTable.SettlePair(seat.PerfectPairBet, cards[0], cards[1]);
            seat.PlusThree = _payTable.SettlePlusThree(seat.PlusThreeBet, cards[0], cards[1], up);
            // Side bets depend on the opening cards alone, so their wins are credited now and can
            // already help to pay for insurance, a double or a split.
            _wallet.Credit(seat.Pair.Win + seat.PlusThree.Win);
        }

        _dealerPair = _payTable.SettleDealerPair(dealerPairBet, up, _dealerCards[1]);
        _wallet.Credit(_dealerPair.Win);

        var first = NextHandToPlay()?.Seat ?? _seats[0];
        Send(0, n => DealerMessages.NewGameResponse(
            SequenceId, _seats, [up], up, true, first.SeatNo, 0, Settings.PlayerName, n));
        if (dealerPairBet > 0)
        {
            Send(0, _ => DealerMessages.DealerPairResult(_dealerPair));
        }

        if (BlackjackRules.IsAce(up))
        {
            // The round stops here until OnInsurance has the seats' answers; a seat holding
            // blackjack is offered even money instead of insurance.
            _phase = Phase.Insurance;
            foreach (var seat in _seats)
            {
                seat.OfferSet = seat.Main.IsBlackjack ? OptionIds.EvenMoneySet : OptionIds.InsuranceSet;
                Send(0, n => DealerMessages.InsuranceOffer(seat.SeatNo, seat.OfferSet.Value, n));
            }

            return;
        }

        // A ten-value up card brings no insurance offer, so a dealer blackjack ends the round
        // before a player can double or split.
        if (BlackjackRules.IsTenValue(up) && BlackjackRules.IsBlackjack(_dealerCards))
        {
            CloseRound(0, 0);
            return;
        }

        Continue(0);
    }
}
