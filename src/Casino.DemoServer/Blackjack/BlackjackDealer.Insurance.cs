/*
 * Takes each seat's answer to the insurance or even-money offer that StartRound makes when the
 * dealer shows an ace. OnInsurance checks the request before it touches the wallet or the seat,
 * then records the answer. Once no offer is open, the hole card decides: without a dealer
 * blackjack play goes on through Continue, with one any insurance is paid and CloseRound ends the
 * round.
 */
using System.Text.Json;

namespace Casino.DemoServer.Blackjack;

// Insurance and even money: the answers to the offers, then the peek.
public sealed partial class BlackjackDealer
{
    private void OnInsurance(JsonElement data)
    {
        if (_phase != Phase.Insurance || AwaitsDelivery)
        {
            Refuse(DealerErrorKeys.OutOfTurn, [], "no insurance is on offer");
            return;
        }

        if (!RequestFields.TryGetInt(data, "seatNo", out var seatNo)
            || !RequestFields.TryGetBool(data, "insure", out var insure)
            || !RequestFields.TryGetInt(data, "optionSetId", out var optionSet))
        {
            Refuse(DealerErrorKeys.InvalidRequest, [], "an insurance answer with a missing or mistyped value");
            return;
        }

        if (!Profile.HasSeat(seatNo))
        {
            Refuse(DealerErrorKeys.InvalidSeat, [], $"seat {seatNo} is outside the table");
            return;
        }

        var seat = _seats.Find(s => s.SeatNo == seatNo);
        if (seat is null || !seat.OfferOpen)
        {
            Refuse(DealerErrorKeys.OutOfTurn, [], $"seat {seatNo} has no open offer");
            return;
        }

        var evenMoney = seat.OfferSet == OptionIds.EvenMoneySet;
        if ((optionSet == OptionIds.EvenMoneySet) != evenMoney)
        {
            Refuse(DealerErrorKeys.OptionNotOffered, [], $"seat {seatNo} answered option set {optionSet}");
            return;
        }

        if (insure && !evenMoney)
        {
            var cost = BlackjackRules.InsuranceCost(seat.Main.Bet);
            // A refused debit returns before the answer is recorded, so the offer stays open and
            // the seat can still decline.
            if (!_wallet.TryDebit(cost))
            {
                Refuse(DealerErrorKeys.InsufficientFunds, [_wallet.Balance, cost], "the wallet does not cover the insurance");
                return;
            }

            seat.Main.Insurance = cost;
        }

        if (insure && evenMoney)
        {
            // Nothing is paid yet: the hand leaves play without an Outcome, and CloseRound later
            // gives it the even-money return whatever the dealer holds.
            seat.Main.EvenMoney = true;
            seat.Main.Finished = true;
        }

        seat.OfferAccepted = insure;
        if (_seats.Any(s => s.OfferOpen))
        {
            return;
        }

        // Every answer is in: the dealer looks at the hole card.
        if (!BlackjackRules.IsBlackjack(_dealerCards))
        {
            Continue(Settings.PeekDelay);
            return;
        }

        var insured = _seats.Where(s => s.Main.Insurance > 0).ToList();
        if (insured.Count == 0)
        {
            CloseRound(Settings.PeekDelay, 0);
            return;
        }

        foreach (var s in insured)
        {
            _wallet.Credit(BlackjackRules.InsuranceReturn(s.Main.Insurance));
        }

        // The insurance result takes up the peek delay, so CloseRound starts at 0 here; the branch
        // without insurance hands it the delay instead.
        Send(Settings.PeekDelay, n => DealerMessages.InsuranceResult(insured, Profile.InterimResultType, n));
        CloseRound(0, 0);
    }
}
