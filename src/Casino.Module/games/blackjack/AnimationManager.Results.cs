/*
 * Plays back the results the server sends for a blackjack round and closes the round when nothing
 * is left to settle. QueueShowResultFromServer walks the seats and hands, hands each record to
 * QueuePerformResultAction for its chips and banner, then folds the settled hand and counts it
 * down in the manager's activeHandsCount. After a final result QueueCheckAndFoldDealerCards reads
 * that count and, at zero, runs QueueReceivedGameOverMsgFromServer, which clears the table and
 * reopens betting. WinAmount gathers the return along the way, in hundredths, and goes back to 0
 * only at the round's end. The IEnumerator methods are routines whose waits set the pace, so their
 * effects come in yield order.
 */
using System.Collections;
using System.Globalization;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Games.Shared;
using Casino.Utilities;

namespace Casino.BlackJack;

// The server's results: each hand's outcome, the chips paid or lost, the folds, and the end of the round.
public sealed partial class AnimationManager
{
    /// <summary>Result codes of a hand.</summary>
    public const int NoResult = -2;
    /// <summary>
    /// Does not settle the hand: such a record only scrolls to the hand and pauses, and the hand
    /// stays on the table for a later result.
    /// </summary>
    public const int InPlay = -1;
    public const int Push = 1;
    public const int Blackjack = 2;
    public const int Win = 3;
    public const int Bust = 4;
    public const int Lose = 5;
    /// <summary>
    /// Pays like Win, but without the 1.5 s wait before the chip and without the "youwin" effect.
    /// </summary>
    public const int WinPaid = 6;
    public const int LoseToDealerBlackjack = 7;
    /// <summary>
    /// Does not settle the hand, so the hand keeps its place and its main outcome can still follow
    /// in another record.
    /// </summary>
    public const int InsurancePaid = 10;
    public const int BlackjackPaid = 14;

    /// <summary>The wait before a final result's first hand.</summary>
    public const float FinalResultWait = 2.0f;

    /// <summary>The pause after most outcomes.</summary>
    public const float ResultPause = 0.6f;

    /// <summary>How long the round's win shows before the next round opens.</summary>
    public const float WinShowSeconds = 1.5f;

    /// <summary>The brand and state whose round end offers no double-and-deal.</summary>
    public const string NoDoubleAndDealBrand = "PLAYVORN";
    /// <summary>
    /// Compared without regard to case, and only in effect together with the brand above.
    /// </summary>
    public const string NoDoubleAndDealState = "nj";

    /// <summary>A code that settles the hand (neither "no result", "in play" nor "insurance paid").</summary>
    public static bool IsFinalCode(int code) => code is not (NoResult or InPlay or InsurancePaid);

    /// <summary>Walks a result seat by seat and hand by hand; a final result ends the round when no hand is left.</summary>
    public IEnumerator QueueShowResultFromServer(MPBJGameResult resultfromServer)
    {
        ArgumentNullException.ThrowIfNull(resultfromServer);
        // Read once and kept across the waits, so the flag is cleared on the same manager it was
        // set on.
        var manager = Manager;
        if (manager != null)
        {
            manager.IsMPGameResultShow = true;
        }

        var final = resultfromServer.resultType == BJConstants.GAME_PAYOFF_IDENTIFIER;
        if (final)
        {
            currentHand?.ResetHand();
            yield return new WaitSeconds(FinalResultWait);
        }

        // A missing list counts as empty, so a final result without any hands still reaches the
        // end-of-round check below.
        foreach (var entry in resultfromServer.playerHandsPayoffData ?? [])
        {
            if (entry?.playerHandInfo is not { } records)
            {
                continue;
            }

            // Starts empty for each entry, so a seat that can't be found never takes over the hand
            // of the seat before it.
            Hand? hand = null;
            for (var p = 0; p < records.Count; p++)
            {
                if (records[p] is not { } record)
                {
                    continue;
                }

                if (HandOfSeat(entry.seatNumber) is { } seated)
                {
                    // Record 1 belongs to the split copy when there is one; every other position,
                    // or a seat without a copy, means the seat's own hand.
                    hand = p == 1 && seated.splithandInstance != null ? seated.splithandInstance : seated;
                }

                // A hand settled by an earlier record or result has handExist false and is skipped
                // here, which keeps it from being paid or counted down twice.
                if (hand == null || !hand.handExist)
                {
                    continue;
                }

                // Any code outside the three exceptions settles, even one the outcome switch has
                // no case for: a code 8 would show no banner, yet the hand would fold and be
                // counted down.
                var settles = IsFinalCode(record.handResult);
                if (settles)
                {
                    hand.handExist = false;
                }

                // The final flag doubles as "add to WinAmount": an interim Win, WinPaid or Push
                // leaves the total alone, while blackjack and paid insurance add to it either way.
                yield return QueuePerformResultAction(record, hand, final);
                if (handlePlayerSideBetAtResult && final)
                {
                    hand.ResetSideBets(manager?.dealResponse);
                }

                yield return new WaitSeconds(0.2f);
                if (!settles)
                {
                    continue;
                }

                if (manager != null)
                {
                    // Must come before the end-of-round check, which ends the round only once this
                    // count is 0 or less.
                    manager.activeHandsCount--;
                }

                hand.surrenderPopup?.SetActive(false);
                // The amount may come from an earlier InsurancePaid record, which leaves it on the
                // hand. It is zeroed once handed to the dealer's hand, so it is not handled again.
                if (hand.insuranceBetAmount > 0)
                {
                    DealerHandOnTable()?.HandleInsuranceBet(hand.insuranceBetAmount);
                    hand.insuranceBetAmount = 0;
                }

                yield return hand.CardsFoldAnimation();
                yield return new WaitSeconds(0.2f);
            }
        }

        if (manager != null)
        {
            manager.IsMPGameResultShow = false;
        }

        if (final)
        {
            // Waited for in full, so the side-bet flag drops only after the check and, if it runs,
            // the whole round end.
            yield return QueueCheckAndFoldDealerCards();
            handlePlayerSideBetAtResult = false;
        }
    }

    /// <summary>One hand's outcome by its code: banner or flag, effect and mark once, chips and sums every time, then its pause.</summary>
    public IEnumerator QueuePerformResultAction(PlayerHandInfo handInfo, Hand activehand, bool bAddWinAmount)
    {
        ArgumentNullException.ThrowIfNull(handInfo);
        ArgumentNullException.ThrowIfNull(activehand);
        var code = handInfo.handResult;
        long win = handInfo.winOnHand;
        if (win < 0)
        {
            Log.Error("AnimationManager: a win of " + win.ToString(CultureInfo.InvariantCulture) + " hundredths on seat " + activehand.seatNumber + " counts as 0");
            win = 0;
        }

        if (code == NoResult)
        {
            yield break;
        }

        if (code == InsurancePaid)
        {
            WinAmount += win;
            // The paid amount less HalfOf the main bet stays on the hand until the hand settles.
            // With a bet of 1000, a half of 500 and a win of 1500, that leaves 1000.
            activehand.insuranceBetAmount = win - HalfOf(activehand.betAmount);
            yield break;
        }

        ScrollMoveForDeal(activehand.handId);
        yield return new WaitSeconds(0.5f);
        // The whole pattern list binds before the &&, so the IsResultShow test applies to every
        // listed code, not just the last. A repeated outcome still moves chips and sums but brings
        // no second banner or effect.
        var shows = code is Push or Blackjack or Win or Bust or Lose or WinPaid or LoseToDealerBlackjack or BlackjackPaid && !activehand.IsResultShow;
        if (shows)
        {
            activehand.IsResultShow = true;
        }

        var total = activehand.cardSum.ToString(CultureInfo.InvariantCulture);
        switch (code)
        {
            case Push:
                if (bAddWinAmount)
                {
                    WinAmount += win;
                }

                if (shows)
                {
                    activehand.IsPushed = true;
                    ShowOutcome(activehand, code, win, PopUpType.kPush, total + " PUSH");
                    PlayEffect("push");
                }

                break;
            case Blackjack or BlackjackPaid:
                // Passes true whatever the caller asked, so a blackjack paid by an interim result
                // is already in WinAmount; the hand is then settled and the final result skips it.
                MoveWinningChipTohand(activehand, win, true);
                if (shows)
                {
                    activehand.ResetSideBets(Manager?.dealResponse);
                    ShowOutcome(activehand, code, win, PopUpType.kBlackJack, "BLACKJACK");
                    PlayEffect("blackjack");
                }

                break;
            case Win:
                yield return new WaitSeconds(1.5f);
                MoveWinningChipTohand(activehand, win, bAddWinAmount);
                if (shows)
                {
                    ShowOutcome(activehand, code, win, null, null);
                    PlayEffect("youwin");
                }

                break;
            case Bust:
                MoveLosingChipToDealer(activehand);
                if (!shows)
                {
                    // Leaves only the switch, so a bust already shown still takes the closing
                    // pause.
                    break;
                }

                activehand.IsBusted = true;
                if (LayoutTwo)
                {
                    activehand.ShowGameResultForPerfectBlackJack(code, win);
                    yield return new WaitSeconds(0.5f);
                    break;
                }

                ShowOutcome(activehand, code, win, PopUpType.kBusted, total + " BUST");
                activehand.PlaySelectedHandSound(activehand.cardSum);
                yield return new WaitSeconds(0.3f);
                PlayEffect("Bust");
                yield return new WaitSeconds(0.2f);
                break;
            case Lose or LoseToDealerBlackjack:
                MoveLosingChipToDealer(activehand);
                if (shows)
                {
                    ShowOutcome(activehand, code, win, null, null);
                    // The dealer's own banner appears only in layout 1 and only while the manager
                    // holds no DealerGamePopUp; with one present, further losing hands add no
                    // other.
                    if (code == LoseToDealerBlackjack && !LayoutTwo && Manager is { DealerGamePopUp: null } && DealerHandOnTable() is { } dealer)
                    {
                        PlayEffect("blackjack");
                        Screen?.ShowPopUp(PopUpType.kBlackJack, "BLACKJACK", dealer.Transform, true, false, false);
                    }
                }

                break;
            case WinPaid:
                MoveWinningChipTohand(activehand, win, bAddWinAmount);
                if (shows)
                {
                    ShowOutcome(activehand, code, win, null, null);
                }

                break;
        }

        // Codes without a case, such as InPlay, arrive here having done nothing but scroll and
        // wait.
        yield return new WaitSeconds(ResultPause);
    }

    /// <summary>A chip of the win flies from the dealer to the hand; on arrival the hand's bet label shows the win.</summary>
    public void MoveWinningChipTohand(Hand handInstance, long winOnHand, bool bAddWinAmount)
    {
        ArgumentNullException.ThrowIfNull(handInstance);
        if (bAddWinAmount)
        {
            // Added before the flight starts, so the total does not depend on a chip being
            // available or on the animation finishing.
            WinAmount += winOnHand;
        }

        PlayEffect("chips");
        if (!LayoutTwo)
        {
            handInstance.ShowResultSkin(WinHand);
        }

        // Prefers a copy of the hand's first chip; with no chip on the hand or no dealer position,
        // one is taken from the holder for the win's value instead.
        var first = handInstance.coinLayout != null && handInstance.coinLayout.ChildCount > 0 ? handInstance.coinLayout.GetChild(0).Owner : null;
        SceneObject? chip;
        if (first != null && dealerHandTrans != null)
        {
            chip = SceneObject.Instantiate(first, dealerHandTrans.Owner);
            chip.SetActive(true);
        }
        else
        {
            chip = GetChipFromHolder(winOnHand, dealerHandTrans?.Owner, false);
            chip?.Transform.LocalScale = new System.Numerics.Vector3(StackChipScale, StackChipScale, 1);
        }

        if (chip == null)
        {
            // Without a chip there is no arrival to wait for, so the label changes at once.
            handInstance.ShowBetLabel(winOnHand);
            return;
        }

        // The flying chip shows the gain without the stake, in whole units, while the hand's label
        // later shows the full win. A win of 2550 on a bet of 1000 gives 1550 hundredths, shown as
        // "15.5".
        var label = Math.Round((winOnHand - handInstance.betAmount) / 100m, 2, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
        if (chip.GetComponent<Chip>() is { } token)
        {
            token.UpdateText(label);
        }
        else if (chip.GetComponentInChildren<Label>(includeInactive: true) is { } text)
        {
            text.Text = label;
        }

        if (Pictures.For(winOnHand) is { } picture && chip.FindChild("CoinImage")?.GetComponent<Image>() is { } face)
        {
            face.Sprite = picture;
        }

        if (dealerHandTrans != null)
        {
            chip.Transform.Position = dealerHandTrans.Position;
        }

        // The label change and the chip's removal wait for the landing; the caller does not, and
        // goes on while the chip is in the air.
        chip.Transform.JumpTo(handInstance.Transform.Position, -45, 1, 0.8f).OnComplete(() =>
        {
            handInstance.ShowBetLabel(winOnHand);
            SceneObject.Destroy(chip);
        });
    }

    /// <summary>The hand's lost chips go to the dealer.</summary>
    public void MoveLosingChipToDealer(Hand handInstance)
    {
        ArgumentNullException.ThrowIfNull(handInstance);
        // Runs as the hand's own routine and is not waited for, so the outcome's banner and pauses
        // overlap the chips' flight.
        handInstance.StartRoutine(handInstance.MoveLostChipsToDealer());
    }

    /// <summary>Half a second after a final result: the round ends when no hand is left unsettled.</summary>
    public IEnumerator QueueCheckAndFoldDealerCards()
    {
        yield return new WaitSeconds(0.5f);
        // A missing manager counts as no hands left, so the round still ends; with hands still
        // counted, nothing happens and the table stays as it is.
        if (Manager is not { } manager || manager.activeHandsCount <= 0)
        {
            yield return QueueReceivedGameOverMsgFromServer();
        }
    }

    /// <summary>
    /// The round's end: the dealer's cards fold, the insurance settles, the table clears, the win
    /// shows (or the last balance applies), and 1.5 s later the table opens for the next round.
    /// </summary>
    public IEnumerator QueueReceivedGameOverMsgFromServer()
    {
        // Empties the undo stack, so chips of the finished round can't be undone in the next.
        placedChips.Clear();
        yield return new WaitSeconds(0.1f);
        var dealer = DealerHandOnTable();
        if (dealer != null)
        {
            yield return dealer.CardsFoldAnimation();
        }

        yield return new WaitSeconds(0.3f);
        dealer?.PerformInsuranceResult(false);
        ClearBetButtonAction(true);
        yield return new WaitSeconds(0.5f);

        var screen = Screen;
        // Any return counts, stakes included: a lone push that pays back 1000 shows as a win
        // amount of 1000.
        if (WinAmount > 0)
        {
            var amount = WinAmount;
            screen?.ShowWinAmount(amount);
            if (!LayoutTwo)
            {
                PlayEffect("chips");
                if (prevWinChipsObject != null)
                {
                    prevWinChipsObject.SetActive(true);
                    if (prevWinChipsObject.GetComponentInChildren<Label>(includeInactive: true) is { } text)
                    {
                        text.Text = screen?.GetBetText(amount) ?? MoneyText.Plain(amount);
                    }
                }

                // Runs even when there is no previous-win display to fill.
                SetDenomination(amount, screen?.coinsCollectObj);
            }
        }
        else
        {
            Manager?.PerformSetBetAction();
        }

        yield return new WaitSeconds(WinShowSeconds);
        screen?.HideWinAmount();
        // Cleared only after the display time, and before betting reopens, so the next round sums
        // from 0.
        WinAmount = 0;
        screen?.EnableChipHolder(true);
        // The request is dropped if an insurance or even-money panel still shows. Without a
        // GameManager both values are null and all three buttons are offered.
        EnableButtonsWithIds(RoundEndButtons(GameManager.instance?.GameBrandId, GameManager.instance?.GameState));
        screen?.UpdateBet(0, true, true);
        // Comes last, so no chip can be placed while the old win and bet are still being cleared.
        IsOpenToBet = true;
    }

    /// <summary>The round end's buttons: double-and-deal, rebet-and-deal and rebet; no double-and-deal for one brand in one state.</summary>
    public static List<int> RoundEndButtons(string? brand, string? state)
    {
        // Both must match; a null brand or state matches nothing and keeps double-and-deal.
        var noDouble = string.Equals(brand, NoDoubleAndDealBrand, StringComparison.OrdinalIgnoreCase)
            && string.Equals(state, NoDoubleAndDealState, StringComparison.OrdinalIgnoreCase);
        return noDouble
            ? [(int)BJConstants.BJPButtonIds.RebetAndDeal, (int)BJConstants.BJPButtonIds.Rebet]
            : [(int)BJConstants.BJPButtonIds.DoubleAndDeal, (int)BJConstants.BJPButtonIds.RebetAndDeal, (int)BJConstants.BJPButtonIds.Rebet];
    }

    // Layout 1 hides the total and shows the banner at the cards; layout 2 raises the hand's flag.
    private void ShowOutcome(Hand hand, int code, long win, PopUpType? banner, string? text)
    {
        // Layout 2 works from the code and win alone and ignores the banner and its text.
        if (LayoutTwo)
        {
            hand.ShowGameResultForPerfectBlackJack(code, win);
            return;
        }

        // Outcomes passed without a banner (Win, WinPaid and both losses) show nothing here in
        // layout 1, and the hand's total stays visible.
        if (banner is { } kind && text is not null)
        {
            hand.SetSumTextEnable(false);
            Screen?.ShowPopUp(kind, text, hand.cardLayout, false, true, false);
        }
    }
}
