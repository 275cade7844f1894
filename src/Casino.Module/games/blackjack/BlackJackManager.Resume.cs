using System.Numerics;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.BlackJack;

/// <summary>The rebuild of a resumed round from the replayed messages, without flights.</summary>
public sealed partial class BlackJackManager
{
    /// <summary>A resumed round waits this long after its rebuild before the insurance step.</summary>
    public const float ResumedInsuranceDelay = 1.0f;

    /// <summary>The player seats, 1 to 5; seat 0 is the dealer.</summary>
    public const int SeatsAtTable = 5;

    /// <summary>
    /// Rebuilds the table of a resumed round from the replayed deal: each seat's bets, side bets,
    /// cards and split copy, the insurance chips, the bet total, the seat order and the dealer's
    /// cards; the insurance step for the replayed offers follows 1 s later.
    /// </summary>
    public void StartUnfinishedGame()
    {
        GameManager.instance?.SendActiveGameStatus();
        if ((RoundController as AnimationManager ?? AnimationManager.Instance) is not { } round)
        {
            Log.Error("BlackJackManager: no round controller to rebuild the resumed round on");
            return;
        }

        var response = dealResponse;
        long total = 0;
        if (response?.gameData is not { } seats)
        {
            Log.Error("BlackJackManager: the resumed deal has no seat records; nothing is rebuilt");
            seats = [];
        }

        foreach (var seat in seats)
        {
            if (seat is null)
            {
                continue;
            }

            if (seat.seatNo < 1 || seat.seatNo > SeatsAtTable)
            {
                Log.Error("BlackJackManager: a resumed seat record for seat " + seat.seatNo + " is outside seats 1 to " + SeatsAtTable + "; skipped");
                continue;
            }

            if (round.handRoot is not { } root || seat.seatNo >= root.ChildCount || root.GetChild(seat.seatNo).GetComponent<Hand>() is not { } seatHand)
            {
                Log.Error("BlackJackManager: no hand at seat " + seat.seatNo + " for the resumed round; skipped");
                continue;
            }

            var outcome = SideBetOutcomeOf(response!, seat.seatNo);
            foreach (var record in seat.handInfo ?? [])
            {
                if (record is null)
                {
                    continue;
                }

                var main = record.handIndex == 0;
                var sideBets = main ? SideBetsOf(seat.seatNo) : null;
                if (sideBets is not null)
                {
                    total += (long)sideBets.plusThreeBet + sideBets.playerSideBet;
                }

                var hand = seatHand;
                if (record.handIndex == 1 && record.handResult != BJConstants.RESULT_SURRENDER)
                {
                    // The split record's bet is the copy's own; the seat's hand keeps its record's bet.
                    hand = seatHand.CreateUnfinishSplitHand(seat);
                    if (hand is null)
                    {
                        continue;
                    }
                }
                else if (!main)
                {
                    Log.Warning("BlackJackManager: a surrendered split record at seat " + seat.seatNo + "; its bet is counted, the hand keeps its own");
                }

                if (main || hand != seatHand)
                {
                    hand.SetUnfinshPreviousBets(record, sideBets);
                }

                total += record.betOnHand;
                if (main && record.insuranceBet > 0)
                {
                    PlaceResumedInsurance(round, record.insuranceBet);
                    total += record.insuranceBet;
                }

                hand.AssignServerDataToHand(seat);
                hand.DrawUnfinshCards(record, hand, sideBets, main ? outcome : null);
                if (!round.activeHandsList.ContainsKey(seat.seatNo))
                {
                    round.activeHandsList[seat.seatNo] = seatHand.Owner;
                }
            }
        }

        if (dealerSideBetResponse is { dealerSideBet: >= 0 } dealerBets)
        {
            total += dealerBets.dealerSideBet;
        }

        (uiManager ?? BJUIManager.Instance)?.UpdateBet(total, true, true);
        round.UpdateSortedDictionary();
        round.allCardsOpened = true;
        round.cardsPlaced = true;
        if (round.DealerHand is { } dealer && response is not null)
        {
            dealer.DrawUnfinshDealerCards(response.dealerCardInfo ?? [], response.dealerCardSum, dealerSideBetResponse);
        }

        Schedule(() => round.ShowInsuranceOrEvenMoney(true), ResumedInsuranceDelay);
    }

    // The seat's replayed side bets; a seat without its "PlayerBetNotify" has none.
    private PlayerSideBetData? SideBetsOf(int seatNo)
    {
        if (allSeatData is not { Count: > 0 } all)
        {
            return null;
        }

        foreach (var entry in all)
        {
            if (entry is not null && entry.seatNo == seatNo)
            {
                return entry;
            }
        }

        Log.Warning("BlackJackManager: no replayed side bets for seat " + seatNo + "; rebuilt without them");
        return null;
    }

    private static BJSideBetResult? SideBetOutcomeOf(NewBJGameResponse response, int seatNo)
    {
        foreach (var entry in response.sideBetResult ?? [])
        {
            if (entry is not null && entry.seatNo == seatNo)
            {
                return entry;
            }
        }

        return null;
    }

    // The insurance chip of a resumed hand: made at the reference point, booked on the dealer, at its spot at once.
    private static void PlaceResumedInsurance(AnimationManager round, long insurance)
    {
        round.DealerHand?.HandleInsuranceBet(insurance);
        if (round.GetChipFromHolder(insurance, round.insuranceCoinPoint?.Owner, true) is not { } chip)
        {
            return;
        }

        if (round.refferencePointForInstantiate is { } origin)
        {
            chip.Transform.Position = origin.Position;
        }

        if (chip.GetComponent<Chip>() is { } token)
        {
            token.Enabled = false;
        }

        chip.Transform.JumpLocal(Vector3.Zero, 15f, 1, 0.01f);
    }
}
