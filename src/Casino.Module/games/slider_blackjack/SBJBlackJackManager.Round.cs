using System.Collections;
using System.Globalization;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.SliderBlackJack;

/// <summary>
/// The steps of a round and the holding back: the dealer's cards, the result and game over wait
/// until the dealt cards are face up; options wait while a split animates; an unfinished round is
/// rebuilt from the deal answer.
/// </summary>
public sealed partial class SBJBlackJackManager
{
    public const float RevealFirstWait = 0.5f;
    public const float RevealSecondWait = 1.0f;
    public const float ExtraDealerCardWait = 0.5f;
    public const float LateFinishStep = 1.0f;
    public const float ResumeOffersDelay = 1.0f;

    private const int BustResult = 4;

    /// <summary>
    /// Shows offered options, or with none the stored ones (the table's replay after a split). While a
    /// split animates they are only stored. The hand whose index the options name becomes current.
    /// </summary>
    public void PerFormGameOptionsAction(MPGameOption? options, bool canDisplay)
    {
        if (!TryGetTable(out var table))
        {
            return;
        }

        if (table.isSplitAnimating)
        {
            if (options is not null)
            {
                currentGameOptions = options;
            }

            return;
        }

        options ??= currentGameOptions;
        if (options is null)
        {
            // Nothing came since the last decision was sent: no button may show again.
            return;
        }

        if (table.currentHand is null)
        {
            table.CheckAndAssignCurrentHand();
        }

        currentGameOptions = options;
        if (table.currentHand is not { } current)
        {
            Log.Error(Tag + ": options with no hand in play; dropped");
            return;
        }

        Log.Debug(Tag + " : seatNumber :" + options.seatNo.ToString(CultureInfo.InvariantCulture));

        // Only the hand the server asks about may take a decision: a finished hand never names a request.
        var asked = HandWithIndex(current, options.currentHandIndex);
        if (asked is not null && !ReferenceEquals(asked, current))
        {
            table.currentHand = asked;
            asked.SetSelectedHand(false);
        }

        table.EnableButtons(options.enabaledOptionIds ?? []);
    }

    /// <summary>Passes the turn on, unless a split animates.</summary>
    public void PerformSeatNumber()
    {
        if (!TryGetTable(out var table) || table.isSplitAnimating || seatInfo is null)
        {
            return;
        }

        table.SwitchActiveHandTurn(seatInfo.currentSeatNumber, true);
    }

    /// <summary>Called by the table when the deal animation has ended and all cards are face up.</summary>
    public void CheckForGameFinish()
    {
        if (hasCardsInfo && Table is { allCardsOpened: true })
        {
            StartRoutine(LateFinish());
        }
    }

    /// <summary>The dealer-cards step: the reveal now when the cards are face up, else at the deal's end.</summary>
    public void PerformSetCardsAction(BJSetCards cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        setCardsInfo = cards;
        hasCardsInfo = true;
        if (Table is { allCardsOpened: true })
        {
            StartRoutine(DealerReveal(cards));
        }
    }

    /// <summary>The result step: shown at once after a bust when no dealer cards are pending.</summary>
    public void PerformGameResultAction(MPBJGameResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        currentGameResult = result;
        if (!TryGetTable(out var table) || !table.allCardsOpened)
        {
            return;
        }

        foreach (var payoff in result.playerHandsPayoffData ?? [])
        {
            if (payoff?.playerHandInfo is not { Count: > 0 } infos
                || !table.activeHandsList.TryGetValue(payoff.seatNumber, out var hand) || hand is not { handExist: true })
            {
                continue;
            }

            if (infos[0]?.handResult == BustResult || (infos.Count == 2 && infos[1]?.handResult == BustResult))
            {
                canShowresult = true;
            }
        }

        if (canShowresult && !hasCardsInfo)
        {
            StartRoutine(table.ShowResultFromServer(result));
        }
    }

    /// <summary>The game-over step; ignored until the dealt cards are face up.</summary>
    public void PerformGameOverAction()
    {
        if (!TryGetTable(out var table) || !table.allCardsOpened)
        {
            Log.Debug(Tag + ": \"GameOver\" before the cards are face up; it waits for the deal's end");
            return;
        }

        GameManager.instance?.SendGameState(nameof(SliderStates.GameOver));
        IsUnfinishedGame = false;
        hasCardsInfo = false;
        table.OnForceResultShow();
        allSeatData?.Clear();
        dealerSideBetResponse = null;
    }

    private void PerformInsuranceAction(MPBJInsuranceResponse offer)
    {
        if (!offer.insuranceValid || !TryGetTable(out var table))
        {
            return;
        }

        if (offer.optionSetId == BJConstants.EVEN_MONEY_OPTION_SET_ID)
        {
            table.AddEvenMoneyHand(offer);
        }
        else
        {
            table.AddInsuredHand(offer);
        }
    }

    private void PerformSideBetAction(BJSideBetResult result)
    {
        if (!TryGetTable(out var table))
        {
            return;
        }

        if (result.dealerPairWinAmount > 0)
        {
            table.UpdateDealerHandWinAmount(result.dealerPairWinAmount);
        }

        if (result.playerPairWinAmount > 0)
        {
            table.winAmount += result.playerPairWinAmount;
        }

        if (result.plusThreeWinAmount > 0)
        {
            table.winAmount += result.plusThreeWinAmount;
        }
    }

    private void PerformCurrentHandDetails(MPBJCurrentPlayerHandData record, List<HandInfo> infos)
    {
        if (!TryGetTable(out var table))
        {
            return;
        }

        if (table.currentHand is null)
        {
            table.CheckAndAssignCurrentHand();
        }

        if (table.currentHand is not { } hand)
        {
            Log.Error(Tag + ": \"currentHandData\" with no hand in play; dropped");
            return;
        }

        if (!hand.isSplithand && record.currentHandIndex != hand.handIndex && HandWithIndex(hand, record.currentHandIndex) is { } named)
        {
            hand = named;
        }

        if (hand.isSplithand && hand.splithandInstance is null)
        {
            Log.Error(Tag + ": the answer to a split without a split hand; dropped");
            return;
        }

        if (hand.isSplithand && infos.Count < 2)
        {
            // The split still ends on the table, so the turn goes on: the copy gets a record without cards and draws none.
            Log.Error(Tag + ": the answer to a split without a record for the split hand; it draws no card");
            infos = [infos[0], new HandInfo { handIndex = 1 }];
        }

        hand.SetHandsInfo(infos[0]);
        if (!hand.isSplithand)
        {
            table.PerformHitOrDealActionFromServer();
            return;
        }

        var copy = hand.splithandInstance!;
        hand.handIndex = 0;
        copy.SetHandsInfo(infos[1]);
        copy.handIndex = 1;
        table.DrawCardsForSplitActions(copy, hand);
        hand.isSplithand = false;
        copy.isSplithand = false;
    }

    /// <summary>The hand of a seat's pair (main hand or split copy) with the given index, or none.</summary>
    private static ISBJHand? HandWithIndex(ISBJHand hand, int handIndex)
    {
        if (hand.handIndex == handIndex)
        {
            return hand;
        }

        if (hand.parentHandInstance is { } parent && parent.handIndex == handIndex)
        {
            return parent;
        }

        return hand.splithandInstance is { } copy && copy.handIndex == handIndex ? copy : null;
    }

    private IEnumerator DealerReveal(BJSetCards info)
    {
        var table = Table;
        var dealer = table?.dealerHand;
        var cards = info.cards!;
        if (table is not null && dealer is not null)
        {
            table.TableMovement(dealer);
            dealer.cardSum = info.cardCount;
            dealer.RevealCardForDealer(cards[1], cards.Count > 2);
            if (cards.Count == 2)
            {
                dealer.SetSumText(info.cardCount.ToString(CultureInfo.InvariantCulture));
            }
        }
        else
        {
            Log.Error(Tag + ": no dealer hand; the dealer's cards are not shown");
        }

        yield return new WaitSeconds(RevealFirstWait);
        yield return new WaitSeconds(RevealSecondWait);
        for (var i = 2; i < cards.Count; i++)
        {
            if (table is not null)
            {
                yield return table.AddCardForDealer(cards[i], i == cards.Count - 1);
            }

            yield return new WaitSeconds(ExtraDealerCardWait);
        }

        canShowresult = true;
        table?.ShowNormalResultPanel(currentGameResult);
        if (table is not null && currentGameResult is { dealerBust: true } result)
        {
            StartRoutine(table.ShowBustedResult(result));
        }

        hasCardsInfo = false;
    }

    private IEnumerator LateFinish()
    {
        if (setCardsInfo is { } cards)
        {
            PerformSetCardsAction(cards);
        }

        yield return new WaitSeconds(LateFinishStep);
        if (currentGameResult is { } result)
        {
            PerformGameResultAction(result);
        }

        yield return new WaitSeconds(LateFinishStep);
        PerformGameOverAction();
    }

    /// <summary>Rebuilds an unfinished round from the deal answer: hands, dealer, turn, then the offers.</summary>
    private void ResumeUnfinishedGame(NewBJGameResponse response)
    {
        if (!TryGetTable(out var table))
        {
            return;
        }

        table.cardsPlaced = true;
        table.isOpenToBet = false;
        var main = table.mainHand;
        foreach (var entry in response.gameData ?? [])
        {
            if (entry is null)
            {
                continue;
            }

            if (entry.handInfo is not { Count: > 0 } infos || infos.Any(static info => info is null))
            {
                Log.Error(Tag + ": a resumed seat without hand records; skipped");
                continue;
            }

            if (main is null)
            {
                Log.Error(Tag + ": no player hand to resume; skipped");
                break;
            }

            var sideBet = allSeatData?.Find(s => s.seatNo == entry.seatNo);

            // A split copy comes as its own entry (first hand index 1) or as the second record of the seat's entry.
            if (infos[0].handIndex == 1)
            {
                ResumeSplitCopy(table, main, entry, sideBet);
                continue;
            }

            main.AssignServerDataToHand(entry);
            main.ResumeHand(sideBet);
            table.activeHandsList[entry.seatNo] = main;
            if (infos.Count >= 2 && infos[1].handIndex == 1)
            {
                var copyData = new GameData { handInfo = [infos[1]], playerName = entry.playerName, seatNo = entry.seatNo, msgNumber = entry.msgNumber };
                ResumeSplitCopy(table, main, copyData, sideBet);
            }
        }

        table.UpdateSortedDictionary();
        table.allCardsOpened = true;
        table.dealerHand?.SetDealerCards(response.dealerCardInfo, response.dealerCardSum, dealerSideBetResponse);
        seatInfo = new CurrentSeatNumber { currentSeatNumber = response.currentSeatNumber };
        PerformSeatNumber();
        StartRoutine(OffersAfterResume());
    }

    private static void ResumeSplitCopy(ISBJTable table, ISBJHand main, GameData entry, PlayerSideBetData? sideBet)
    {
        if (main.CreateSplitHand(entry) is not { } copy)
        {
            Log.Error(Tag + ": the split hand of a resumed round could not be made; skipped");
            return;
        }

        copy.AssignServerDataToHand(entry);
        copy.ResumeHand(sideBet);

        // Keyed as the live split keys it: the main hand keeps its seat.
        table.activeHandsList[entry.seatNo + 10] = copy;
    }

    private IEnumerator OffersAfterResume()
    {
        yield return new WaitSeconds(ResumeOffersDelay);
        Table?.ShowInsuranceOrEvenMoney();
    }

    private bool TryGetTable(out ISBJTable table)
    {
        table = Table!;
        if (table is null)
        {
            Log.Error(Tag + ": no table; the message is not shown");
            return false;
        }

        return true;
    }
}
