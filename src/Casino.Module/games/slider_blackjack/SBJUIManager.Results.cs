using System.Collections;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Games.Shared;
using Casino.Utilities;

namespace Casino.SliderBlackJack;

/// <summary>
/// A round's result: each hand's result text and colours, the winning chips, the side-bet effects,
/// the dealer's side-bet win, the folding away of cards, and the round-end panel with its three
/// choices (double and deal, rebet and deal, new stake).
/// </summary>
public sealed partial class SBJUIManager
{
    public const string ResultTag = "SBJUIManager";
    public const float ResultFirstWait = 0.1f;
    public const float ResultLastWait = 0.6f;
    public const float WinChipJumpPower = 10f;
    public const float WinChipSeconds = 0.5f;
    public const float DealerChipsSeconds = 0.5f;
    public const float DealerBustPanelWait = 1f;
    public const float DealerWinLabelDelay = 1f;

    public const int ResultPush = 1;
    public const int ResultBlackjack = 2;
    public const int ResultWin = 3;
    public const int ResultBust = 4;
    public const int ResultLose = 5;
    public const int ResultDealerBust = 6;
    public const int ResultDealerBlackjack = 7;
    public const int ResultInsurancePaid = 10;

    public static readonly Color ResultBlue = new(0f, 0f, 1f, 1f);
    public static readonly Color ResultRed = new(1f, 0f, 0f, 1f);
    public static readonly Color ResultGreen = new(0f, 1f, 0f, 1f);

    /// <summary>Hands whose result has shown this round, so a repeated panel step does not count a win twice.</summary>
    private readonly HashSet<ISBJTableHand> _resultHands = [];

    /// <summary>The dealer-pair win last shown, whole hundredths.</summary>
    public long DealerWinAmount { get; private set; }

    /// <summary>The last result shown (panel, busted walk or without the panel).</summary>
    public MPBJGameResult? ShownResult { get; private set; }

    /// <summary>Rounds ended by "GameOver".</summary>
    public int RoundsEnded { get; private set; }

    /// <summary>The side-bet effect last lit (1 red/black, 2 coloured, 3 perfect, 4 dealer pair), 0 for none.</summary>
    public int LitSideBetEffect { get; private set; }

    /// <summary>The round-end panel is open.</summary>
    public bool RoundEndShown => rebetPanelTransform != null && rebetPanelTransform.ActiveSelf;

    /// <summary>
    /// At the end of the dealer's reveal: the round-end panel opens, each hand of the payoff list shows
    /// its result, and the three round-end buttons take this result.
    /// </summary>
    public void ShowNormalResultPanel(MPBJGameResult? gameResult)
    {
        _bShowResult = true;
        ShownResult = gameResult;
        var result = gameResult ?? new MPBJGameResult();
        OpenRoundEnd(result);
        if (gameResult?.playerHandsPayoffData is not { } payoffs)
        {
            Log.Error(ResultTag + ": a result without a payoff list; no hand result shows");
            return;
        }

        foreach (var payoff in payoffs)
        {
            var infos = payoff?.playerHandInfo;
            if (payoff is null || infos is null)
            {
                continue;
            }

            for (var j = 0; j < infos.Count; j++)
            {
                if (infos[j] is { } info && HandOfPayoff(payoff.seatNumber, j) is { handExist: true } hand && _resultHands.Add(hand))
                {
                    StartRoutine(PerformResultAction(info, hand));
                }
            }
        }
    }

    /// <summary>One hand's result: the win text, the result text and colours by the result, the winning chips.</summary>
    public IEnumerator PerformResultAction(PlayerHandInfo handInfo, ISBJTableHand hand)
    {
        ArgumentNullException.ThrowIfNull(handInfo);
        ArgumentNullException.ThrowIfNull(hand);
        var outcome = handInfo.handResult;
        Log.Debug(ResultTag + " : PerformResultAction :" + outcome);
        yield return new WaitSeconds(ResultFirstWait);

        long win = handInfo.winOnHand;
        UpdateWinAmt(GetBetText(win));
        handResultIndex.Add(outcome);
        if (!handResultIndex.Contains(ResultBlackjack) && !handResultIndex.Contains(ResultWin))
        {
            switch (outcome)
            {
                case ResultPush:
                    ShowResult(GetValueFromJson("push_left_text"), ResultBlue, hand);
                    MoveWinningChipTohand(hand, win);
                    break;
                case ResultBust:
                    ShowResult(GetValueFromJson("rebet_panel_information_bg"), ResultRed, hand);
                    AppendBust(hand.sumText);
                    break;
                case ResultLose or ResultDealerBlackjack:
                    ShowResult(GetValueFromJson("rebet_panel_information_bg"), ResultRed, hand);
                    break;
                case ResultDealerBust:
                    MoveWinningChipTohand(hand, win);
                    ShowResult(GetValueFromJson("popup_you_win") + "\n" + GetBetText(win), ResultGreen, hand);
                    AppendBust(dealerHand?.sumText);
                    break;
                case ResultInsurancePaid:
                    MoveWinningChipTohand(hand, win);
                    break;
                case -2 or -1 or ResultBlackjack or ResultWin:
                    break;
                default:
                    Log.Error(ResultTag + ": hand result " + outcome + " is not one the table knows; nothing shows for it");
                    break;
            }
        }
        else
        {
            if (win > 0)
            {
                MoveWinningChipTohand(hand, win);
                ShowResult(GetValueFromJson("popup_you_win") + "\n" + GetBetText(winAmount), ResultGreen, hand);
            }
            else
            {
                ShowResult(resultText?.Text ?? string.Empty, ResultGreen, hand);
            }
        }

        yield return new WaitSeconds(ResultLastWait);
    }

    /// <summary>The win (whole hundredths) jumps from the dealer's cards to the hand and becomes its stack.</summary>
    public void MoveWinningChipTohand(ISBJTableHand hand, long winOnHand)
    {
        ArgumentNullException.ThrowIfNull(hand);
        winAmount += winOnHand;
        PlayClip("SBJchips");
        if (hand.coinLayout is not { } place || CreateNewChip(winOnHand, place, true) is not { } chip)
        {
            return;
        }

        if (dealerHand?.cardLayout is { } from)
        {
            chip.Transform.Position = from.Transform.Position;
        }

        chip.Transform.JumpTo(place.Transform.Position, WinChipJumpPower, 1, WinChipSeconds).SetTarget(chip.Transform).OnComplete(() =>
        {
            hand.HandleBetAmountText(winOnHand);
            foreach (var old in place.Children.ToList())
            {
                if (!ReferenceEquals(old, chip))
                {
                    SceneObject.Destroy(old);
                }
            }

            StackTheChips(winOnHand, place);
            chip.SetActive(false);
        });
    }

    /// <summary>The dealer's side-bet win: counted at once, on the dealer's bet label a second later.</summary>
    public void UpdateDealerHandWinAmount(long amount)
    {
        winAmount += amount;
        DealerWinAmount = amount;
        Execution.Instance.Wait(
            DealerWinLabelDelay,
            () =>
            {
                if (Owner && dealerHand is { } dealer)
                {
                    dealer.HandleBetAmountText(amount);
                }
            },
            false);
    }

    /// <summary>Lights the side-bet effect of a winning row: 1 red/black, 2 coloured, 3 perfect, 4 dealer pair; others nothing.</summary>
    public void EnableSideBetEffect(int index)
    {
        var effect = index switch
        {
            1 => redBlackPairAnimator,
            2 => coloredPairAnimator,
            3 => perfectPairAnimator,
            4 => dealerPairAnimator,
            _ => null,
        };
        if (index is < 1 or > 4)
        {
            return;
        }

        LitSideBetEffect = index;
        if (effect != null)
        {
            effect.SetActive(true);
            if (effect.GetComponent<KeyframeAnimator>() is { } animator)
            {
                animator.Enabled = true;
            }
        }
    }

    /// <summary>The dealer busted: its chips go to the main hand, and a second later the result panel step runs again.</summary>
    public IEnumerator ShowBustedResult(MPBJGameResult gameResult)
    {
        ArgumentNullException.ThrowIfNull(gameResult);
        ShownResult = gameResult;
        if (dealerHand?.coinLayout is { } from && mainHand?.coinLayout is { } to)
        {
            foreach (var chip in from.Children.ToList())
            {
                chip.Transform.MoveTo(to.Transform.Position, DealerChipsSeconds).SetTarget(chip.Transform);
            }
        }

        yield return new WaitSeconds(DealerBustPanelWait);
        ShowNormalResultPanel(gameResult);
    }

    public IEnumerator ShowResultFromServer(MPBJGameResult resultfromServer) => ShowResultFromServer(resultfromServer, false);

    /// <summary>
    /// The result without the panel (a bust, or the table's clearing): the chips go back, the cards of
    /// the dealer and of every hand with a result fold away, and the table clears. A result of type 1
    /// changes nothing.
    /// </summary>
    public IEnumerator ShowResultFromServer(MPBJGameResult resultfromServer, bool forceShow)
    {
        ArgumentNullException.ThrowIfNull(resultfromServer);
        if (forceShow)
        {
            resultShown = false;
        }

        if (resultfromServer.resultType == 1)
        {
            yield break;
        }

        resultShown = true;
        ShownResult ??= resultfromServer;
        foreach (var hand in ChildHands())
        {
            hand.ResetAllChips(true);
        }

        if (dealerHand is { } dealer)
        {
            yield return StartRoutine(dealer.CardsFoldAnimation());
        }

        ISBJTableHand? previous = null;
        foreach (var payoff in resultfromServer.playerHandsPayoffData ?? [])
        {
            if (payoff?.playerHandInfo is not { } infos)
            {
                continue;
            }

            for (var j = 0; j < infos.Count; j++)
            {
                var hand = HandOfPayoff(payoff.seatNumber, j);
                if (!activeHandsList.ContainsKey(payoff.seatNumber))
                {
                    if (SplitCopy() is { } copy)
                    {
                        yield return StartRoutine(copy.CardsFoldAnimation());
                    }

                    Log.Debug(ResultTag + " : ^^^ Cant find active hand in case of split actions ^^^");
                    hand = previous;
                }

                if (hand is { handExist: true } && infos[j] is { handResult: not (-2 or -1 or ResultInsurancePaid) })
                {
                    if (Manager is { } manager)
                    {
                        manager.activeHandsCount--;
                    }

                    yield return StartRoutine(hand.CardsFoldAnimation());
                }

                previous = hand;
            }
        }

        ClearBetButtonAction(true);
    }

    /// <summary>Game over: the result stays on show, the decisions go and the table slides back to the middle.</summary>
    public void OnForceResultShow()
    {
        Log.Debug(ResultTag + " : ^^^ OnForceResultShow ^^^");
        _bShowResult = true;
        RoundsEnded++;
        var actions = ActionPanel;
        actions?.SetActive(false);

        // A round that ended in a bust showed its result without the panel: the choices for the next round open now.
        if (resultShown && !RoundEndShown)
        {
            OpenRoundEnd(Manager?.currentGameResult ?? ShownResult ?? new MPBJGameResult());
        }

        actions?.Transform.MoveLocalX(0f, SlideSeconds).SetTarget(actions.Transform);
        rebetPanelTransform?.Transform.MoveLocalX(0f, SlideSeconds).SetTarget(rebetPanelTransform.Transform);
        if (moveablePanel != null)
        {
            moveablePanel.Transform.MoveLocalX(0f, SlideSeconds).SetTarget(moveablePanel.Transform).OnComplete(() =>
            {
                if (ActionPanel is { } panel)
                {
                    panel.Transform.LocalPosition = System.Numerics.Vector3.Zero;
                }
            });
        }
    }

    /// <summary>Double and deal: every kept bet doubled, debited once, and dealt.</summary>
    public IEnumerator DoubleAndDealAction(MPBJGameResult result)
    {
        CardMoveOutSideAnimation();
        ClearCanShowResult();
        ResetResultTextUI();
        ShowMainBetSpot();
        if (!cardsPlaced && !IsValidBetPlaced())
        {
            yield break;
        }

        PlayClip("SBJButClick");
        if (!CanPlaceBet(BalanceCheck, 2 * KeptBetSum()))
        {
            yield break;
        }

        yield return StartRoutine(ClearTable(result));
        foreach (var hand in ChildHands())
        {
            hand.DoubleBetAction();
        }

        Restake();
        yield return null;
    }

    /// <summary>Rebet and deal: the kept bets again, debited once, and dealt.</summary>
    public IEnumerator RebetAndDealButtonAction(MPBJGameResult result)
    {
        CardMoveOutSideAnimation();
        ClearCanShowResult();
        ShowMainBetSpot();
        PlayClip("SBJButClick");
        var sum = KeptBetSum();
        if (!CanPlaceBet(BalanceCheck, sum))
        {
            yield break;
        }

        yield return StartRoutine(ClearTable(result));
        yield return null;
        ResetResultTextUI();
        var seats = handRoot?.Children;
        var placed = new List<ISBJTableHand>();
        foreach (var (seat, kept) in allBetAmountDict.OrderBy(static pair => pair.Key))
        {
            if (seats is null || seat < 0 || seat >= seats.Count || seats[seat].GetComponent<ISBJTableHand>() is not { } hand)
            {
                continue;
            }

            if (!hand.isDealerHand)
            {
                activeHandsList[seat] = hand;
                cardsPlaced = true;
                hand.UpdateChips(kept[0]);
            }

            placed.Add(hand);
        }

        foreach (var hand in placed)
        {
            if (allBetAmountDict.TryGetValue(hand.seatNumber, out var kept) && kept.Length > 1)
            {
                hand.UpdatePerfectPairBet(kept[1]);
            }
        }

        if (sum > 0)
        {
            UpdateBet(sum, false);
        }

        Restake();
    }

    /// <summary>New stake: the table clears and zooms out for new bets.</summary>
    public IEnumerator NewStakeButtonAction(MPBJGameResult result)
    {
        PlayClip("SBJButClick");
        CardMoveOutSideAnimation();
        ClearCanShowResult();
        DisableAllButtons(true);
        yield return StartRoutine(ClearTable(result));
        ShowMainBetSpot();
        isOpenToBet = true;
        QueueZoomUIPanel(false);
        ResetResultTextUI();
    }

    /// <summary>The round-end panel closes and the table clears.</summary>
    public IEnumerator ClearTable(MPBJGameResult gameResult)
    {
        ButtonScalingEffect(rebetPanelTransform, false);
        yield return StartRoutine(ShowResultFromServer(gameResult ?? new MPBJGameResult(), false));
    }

    /// <summary>Every kept bet doubled stays within the maxima.</summary>
    public bool IsValidBetPlaced()
    {
        foreach (var kept in allBetAmountDict.Values)
        {
            if (!CanPlaceBet(MainMaximumCheck, 2 * kept[0]) || !CanPlaceBet(SideMaximumCheck, 2 * kept[1]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The result texts cleared for a new round.</summary>
    public void ResetResultTextUI()
    {
        if (resultText != null)
        {
            resultText.Text = string.Empty;
            resultText.Color = Color.White;
        }

        if (mainHand?.sumText is { } total)
        {
            total.Text = string.Empty;
            total.Color = Color.White;
        }

        winAmount = 0;
        handResultIndex.Clear();
        _resultHands.Clear();
        _bShowResult = false;
    }

    /// <summary>Gives up a zoomed table (the insufficient popup's No): cards out, cleared and zoomed out.</summary>
    public void ResetZoomUI()
    {
        if (!IsZoomedIn)
        {
            return;
        }

        CardMoveOutSideAnimation();
        ClearBetButtonAction(true);
        isOpenToBet = true;
        QueueZoomUIPanel(false);
        ResetResultTextUI();
    }

    /// <summary>The cards of the hand in turn and of the dealer fly out.</summary>
    public void CardMoveOutSideAnimation()
    {
        if (currentHand is ISBJTableHand current)
        {
            StartRoutine(current.CardsFoldAnimation());
        }

        if (dealerHand is { } dealer)
        {
            StartRoutine(dealer.CardsFoldAnimation());
        }
    }

    private void AppendBust(Label? total)
    {
        if (total != null)
        {
            total.Text += ":" + GetValueFromJson("popup_bust");
        }
    }

    private void ShowResult(string text, Color colour, ISBJTableHand hand)
    {
        if (resultText != null)
        {
            resultText.Text = text;
            resultText.Color = colour;
        }

        if (hand.sumText is { } total)
        {
            total.Color = colour;
        }
    }

    /// <summary>The hand of a payoff entry: the seat's hand, or for the second hand info its split copy.</summary>
    private ISBJTableHand? HandOfPayoff(int seat, int infoIndex)
    {
        if (!activeHandsList.TryGetValue(seat, out var found) || found is not ISBJTableHand hand)
        {
            return null;
        }

        return infoIndex == 1 ? hand.splithandInstance : hand;
    }

    private ISBJTableHand? SplitCopy() => splitHandObject ?? mainHand?.splithandInstance;

    private long KeptBetSum()
    {
        long sum = 0;
        foreach (var kept in allBetAmountDict.Values)
        {
            foreach (var amount in kept)
            {
                sum += amount;
            }
        }

        return sum;
    }

    private void ClearCanShowResult()
    {
        if (Manager is { } manager)
        {
            manager.canShowresult = false;
        }
    }

    private void ShowMainBetSpot()
    {
        if (betButton != null && !betButton.Owner.ActiveSelf)
        {
            betButton.Owner.SetActive(true);
        }
    }

    /// <summary>The end of both deal choices: a hand in turn, the bet already debited, the deal.</summary>
    private void Restake()
    {
        if (currentHand is null)
        {
            CheckAndAssignCurrentHand();
        }

        totalBetValue = 0;
        DealCardStart(DealWork, currentHand?.GetSeatNumber() ?? 0, true, false);
    }

    /// <summary>The round-end panel opens with its three choices bound to the result.</summary>
    private void OpenRoundEnd(MPBJGameResult result)
    {
        ButtonScalingEffect(rebetPanelTransform, true);
        Bind(doubleAndDealBetButton, () => StartRoutine(DoubleAndDealAction(result)));
        Bind(rebetAndDealButton, () => StartRoutine(RebetAndDealButtonAction(result)));
        Bind(newStakeButton, () => StartRoutine(NewStakeButtonAction(result)));
    }
}
