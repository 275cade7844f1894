using System.Collections;
using System.Numerics;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;
using Casino.Games.Shared;

namespace Casino.BlackJack;

// What a hand shows of the server's settlement: the side bets, the dealer pair, the insurance chips and layout 2's result flag.
public sealed partial class Hand
{
    /// <summary>Where lost insurance chips fly: off the table.</summary>
    public static readonly Vector3 InsuranceLostPoint = new(0, 1000, 0);

    /// <summary>How long layout 2's result flag stays.</summary>
    public const float ResultFlagSeconds = 1.2f;

    /// <summary>The wait between the perfect pair and the 21+3.</summary>
    public const float SideBetGap = 0.2f;

    /// <summary>How long the dealer-pair effect shows.</summary>
    public const float DealerPairHighlightSeconds = 0.7f;

    /// <summary>The waits of the insurance display.</summary>
    public const float InsuranceStep = 0.5f;

    // The dealer drew after the hole card: 21 is then no blackjack and insurance is lost.
    private bool _dealerDrewCards;

    /// <summary>Settles the seat's perfect-pair and 21+3 bets once per game (a split copy never does).</summary>
    public void ResetSideBets(NewBJGameResponse? response)
    {
        if (IsDealerHand || _bSideBetHandled)
        {
            return;
        }

        _bSideBetHandled = true;
        var seat = GetSeatNumber();
        var record = response?.sideBetResult?.Find(r => r is not null && r.seatNo == seat);
        if (record is null)
        {
            return;
        }

        StartRoutine(SideBetRoutine(record));
    }

    /// <summary>The dealer pair: a win lights its effect and builds the win over the bet's chips; a loss sends the chips to the dealer.</summary>
    public void HandleDealerSideBetWinning(long win, int identifier)
    {
        if (win > 0)
        {
            StartRoutine(HighlightDealerSideBet(identifier));
            FlyWinChip(win, sideBetReffPos?.Owner, sideBetReffPos?.Owner, sidebetAmtTxt, keepBetChips: true);
        }
        else
        {
            LoseSpot(sideBetReffPos, sidebetAmtTxt);
        }
    }

    /// <summary>Shows the pair effect of an identifier above 0 for 0.7 s.</summary>
    public IEnumerator HighlightDealerSideBet(int identifier)
    {
        if (identifier <= 0)
        {
            yield break;
        }

        Screen?.EnableSideBetEffect(identifier);
        yield return new WaitSeconds(DealerPairHighlightSeconds);
        Screen?.DisableSideBetResult();
    }

    public void ShowPairPaysHightlighter(int identifier) => Screen?.EnableSideBetEffect(identifier);

    public void Show21PlusThreeHighlighter(int identifier) => Screen?.Enable21PlusThreeEffect(identifier);

    /// <summary>
    /// The insurance chips at the hole-card reveal (<paramref name="isDealerCall"/>) or at game over:
    /// lost ones go off the table after "LOST" at the reveal, paid ones to the collection point at game over.
    /// </summary>
    public void PerformInsuranceResult(bool isDealerCall)
    {
        if (!IsDealerHand)
        {
            return;
        }

        StartRoutine(InsuranceRoutine(isDealerCall));
    }

    /// <summary>Insurance pays on a dealer blackjack only: 21 with the first two cards.</summary>
    public bool IsInsurancePaid => _DealerCardSum == 21 && !_dealerDrewCards;

    /// <summary>Layout 2's result flag: 2 "BLACKJACK" and 3 "WIN" with the amount, 4 "TOO MANY CARDS"; 1.2 s.</summary>
    public void ShowGameResultForPerfectBlackJack(int resultCode, long win)
    {
        var amount = Screen?.GetBetText(win) ?? MoneyText.Plain(win);
        SceneObject? flag;
        switch (resultCode)
        {
            case 2:
                SetFlagTexts("BLACKJACK", amount);
                flag = winFlag;
                break;
            case 3:
                SetFlagTexts("WIN", amount);
                flag = winFlag;
                break;
            case 4:
                SetFlagTexts("TOO MANY CARDS", " ");
                flag = redFlag;
                break;
            default:
                return;
        }

        if (flag == null)
        {
            return;
        }

        flag.SetActive(true);
        StartRoutine(ResetGameResultFlag(flag));
    }

    /// <summary>Hides a result flag 1.2 s later when it is still there.</summary>
    public static IEnumerator ResetGameResultFlag(SceneObject flag)
    {
        yield return new WaitSeconds(ResultFlagSeconds);
        if (flag)
        {
            flag.SetActive(false);
        }
    }

    private void SetFlagTexts(string word, string amount)
    {
        if (winTypeText != null)
        {
            winTypeText.Text = word;
        }

        if (winAmountText != null)
        {
            winAmountText.Text = amount;
        }
    }

    private IEnumerator SideBetRoutine(BJSideBetResult record)
    {
        if (record.pairSideBetResultIdentifier > 0)
        {
            ShowPairPaysHightlighter(record.pairSideBetResultIdentifier);
        }

        if (record.plusThreeSideBetResultIdentifier > 0)
        {
            Show21PlusThreeHighlighter(record.plusThreeSideBetResultIdentifier);
        }

        if (record.playerPairWinAmount > 0)
        {
            FlyWinChip(record.playerPairWinAmount, pairsPos, perfectBetReffPos?.Owner, perfectPairBetAmtTxt, keepBetChips: false);
        }
        else
        {
            LoseSpot(perfectBetReffPos, perfectPairBetAmtTxt);
        }

        yield return new WaitSeconds(SideBetGap);
        if (record.plusThreeWinAmount > 0)
        {
            FlyWinChip(record.plusThreeWinAmount, sidebetPos, sideBetReffPos?.Owner, sidebetAmtTxt, keepBetChips: false);
        }
        else
        {
            LoseSpot(sideBetReffPos, sidebetAmtTxt);
        }
    }

    // A chip of the win flies from the dealer to the landing point; on landing the spot shows the win and its stack.
    private void FlyWinChip(long win, SceneObject? landing, SceneObject? spot, Label? label, bool keepBetChips)
    {
        if (Round is { } round)
        {
            round.WinAmount += win;
        }

        if (Round?.GetChipFromHolder(win, landing ?? Owner, false) is not { } chip)
        {
            ShowWin(win, spot, label, keepBetChips);
            return;
        }

        chip.GetComponent<Chip>()?.OnResetClick();
        if (Round?.dealerHandTrans is { } dealer)
        {
            chip.Transform.Position = dealer.Position;
        }

        chip.Transform.ScaleTo(0.35f, 0.01f);
        var target = (landing ?? Owner).Transform.Position;
        chip.Transform.JumpTo(target, 15, 1, 0.25f).OnComplete(() =>
        {
            SceneObject.Destroy(chip);
            ShowWin(win, spot, label, keepBetChips);
        });
    }

    private void ShowWin(long win, SceneObject? spot, Label? label, bool keepBetChips)
    {
        if (!keepBetChips && spot != null)
        {
            foreach (var child in spot.Children)
            {
                SceneObject.Destroy(child);
            }
        }

        ShowAmount(label, win);
        SetDenomination(win, spot);
    }

    // A lost spot: its chips jump to the dealer and go; the label hides as they land.
    private void LoseSpot(RectTransform? spot, Label? label)
    {
        if (spot == null)
        {
            return;
        }

        var dealer = Round?.dealerHandTrans;
        foreach (var chip in spot.Owner.Children)
        {
            if (dealer == null)
            {
                ShowLabel(label, false);
                SceneObject.Destroy(chip);
                continue;
            }

            chip.Transform.JumpTo(dealer.Position, 10, 1, 0.5f).OnComplete(() =>
            {
                ShowLabel(label, false);
                SceneObject.Destroy(chip);
            });
        }
    }

    private IEnumerator InsuranceRoutine(bool isDealerCall)
    {
        var paid = IsInsurancePaid;
        if (isDealerCall)
        {
            if (paid)
            {
                yield break;
            }

            var label = Round?.insuranceAmountText;
            var shown = label != null && label.Owner.Parent is { ActiveInHierarchy: true };
            yield return new WaitSeconds(InsuranceStep);
            if (shown && Round?.insuranceCoinPoint is { } point)
            {
                Screen?.ShowPopUp(PopUpType.kLost, "LOST", point, false, true, true);
                yield return new WaitSeconds(InsuranceStep);
            }

            SweepInsurance(InsuranceLostPoint);
            yield break;
        }

        if (!paid)
        {
            yield break;
        }

        yield return new WaitSeconds(InsuranceStep);
        SweepInsurance(Screen?.coinsCollectObj?.Position ?? InsuranceLostPoint);
    }

    private void SweepInsurance(Vector3 target)
    {
        if (Round?.refferencePointForInstantiate is { } rack && Round.leftDeck is { } deck)
        {
            foreach (var chip in rack.Owner.Children)
            {
                chip.Transform.JumpTo(deck.Position, -5, 1, 0.3f).OnComplete(() => SceneObject.Destroy(chip));
            }
        }

        if (Round?.insuranceCoinPoint is { } point)
        {
            foreach (var chip in point.Owner.Children)
            {
                chip.Transform.JumpTo(target, -25, 1, 0.5f).OnComplete(() => SceneObject.Destroy(chip));
            }
        }

        HandleInsuranceBet(0);
    }

    /// <summary>Layout 1's result look: the total background's skin, the card highlight stopped.</summary>
    public void ShowResultSkin(Sprite? skin)
    {
        SetSumSkin(skin);
        StopCardsHighLightAnimation();
    }

    /// <summary>Shows an amount on the main bet label.</summary>
    public void ShowBetLabel(long amount) => ShowAmount(betAmountText, amount);
}
