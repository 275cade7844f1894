using System.Collections;
using System.Numerics;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.SliderBlackJack;

/// <summary>The insurance and even-money offers: one popup per hand, in seat order, each answer sent to the server.</summary>
public sealed partial class SBJUIManager
{
    public const string InsurancePanelName = "InsurancePanel";
    public const string EvenMoneyPanelName = "EvenMoneyPanel";
    public const string YesButtonName = "YesButton";
    public const string NoButtonName = "NoButton";

    public const float InsuranceOpenDelay = 0.3f;
    public const float InsuranceClipDelay = 0.2f;
    public const float EvenMoneyOpenDelay = 0.5f;
    public const float OfferChipSeconds = 0.5f;

    /// <summary>Option set of an insurance answer.</summary>
    public const int InsuranceOptionSet = -1;

    /// <summary>An offer's popup is on its way or open and waits for its answer.</summary>
    private bool _offerPending;

    /// <summary>The insurance popup: the scene value, else the object named "InsurancePanel".</summary>
    public SceneObject? InsurancePanel => insurancePopUp ?? SceneObject.Find(InsurancePanelName);

    /// <summary>The even-money popup: the scene value, else the object named "EvenMoneyPanel".</summary>
    public SceneObject? EvenMoneyPanel => evenMoneyPopUp ?? SceneObject.Find(EvenMoneyPanelName);

    /// <summary>An insurance offer; one that comes once the cards are face up is asked at once.</summary>
    public void AddInsuredHand(MPBJInsuranceResponse result)
    {
        ArgumentNullException.ThrowIfNull(result);
        insuredHands.Add(result);
        AskLateOffer();
    }

    /// <summary>An even-money offer; one that comes once the cards are face up is asked at once.</summary>
    public void AddEvenMoneyHand(MPBJInsuranceResponse result)
    {
        ArgumentNullException.ThrowIfNull(result);
        evenMoneyHands.Add(result);
        AskLateOffer();
    }

    /// <summary>
    /// Walks the hands by seat: the next hand with an offer gets its popup (insurance before even
    /// money) and the walk waits for the answer; at the end the first hand takes the turn again.
    /// Nothing while an offer waits for its answer.
    /// </summary>
    public void ShowInsuranceOrEvenMoney()
    {
        if (_offerPending)
        {
            return;
        }

        UpdateSortedDictionary();
        if (currentInsuredhandIndex < sortedDictionary.Count && sortedDictionary[currentInsuredhandIndex].seatNumber != -1)
        {
            var seat = sortedDictionary[currentInsuredhandIndex].GetSeatNumber();
            if (insuredHands.Any(offer => offer.seatNumber == seat))
            {
                _offerPending = true;
                StartRoutine(ShowInsurancePopUp(currentInsuredhandIndex++));
                return;
            }

            if (evenMoneyHands.Any(offer => offer.seatNumber == seat))
            {
                _offerPending = true;
                StartRoutine(ShowEvenMoneyPopUp(currentInsuredhandIndex++));
                return;
            }
        }

        currentInsuredhandIndex = 0;
        HidePopup(InsurancePanel);
        HidePopup(EvenMoneyPanel);
        if (sortedDictionary.Count > 0)
        {
            currentHand = sortedDictionary[0];
            currentHandIndex = sortedDictionary[0].GetSeatNumber();
            sortedDictionary[0].SetSelectedHand(false);
        }
    }

    /// <summary>The insurance popup for the hand at a position, 0.3 s on; its sound 0.2 s after it opens.</summary>
    public IEnumerator ShowInsurancePopUp(int index)
    {
        if (IsShowing(EvenMoneyPanel))
        {
            _offerPending = false;
            yield break;
        }

        yield return new WaitSeconds(InsuranceOpenDelay);
        if (OfferHand(index) is not { } hand || InsurancePanel is not { } popup)
        {
            Log.Error("SBJUIManager: no hand or no popup for the insurance offer; not asked");
            _offerPending = false;
            yield break;
        }

        DisableAllButtons(true);
        currentHand = hand;
        _insuranceHand = hand;
        hand.SetSelectedHand(false);
        BindAnswers(popup, AcceptInsurance, DeclineInsurance);
        ButtonScalingEffect(popup, true);
        yield return new WaitSeconds(InsuranceClipDelay);
        PlayClip("insurance");
    }

    /// <summary>The even-money popup for the hand at a position, 0.5 s on.</summary>
    public IEnumerator ShowEvenMoneyPopUp(int index)
    {
        yield return new WaitSeconds(EvenMoneyOpenDelay);
        if (IsShowing(InsurancePanel))
        {
            _offerPending = false;
            yield break;
        }

        if (OfferHand(index) is not { } hand || EvenMoneyPanel is not { } popup)
        {
            Log.Error("SBJUIManager: no hand or no popup for the even-money offer; not asked");
            _offerPending = false;
            yield break;
        }

        DisableAllButtons(true);
        currentHand = hand;
        evenMoneyHand = hand;
        hand.SetSelectedHand(false);
        BindAnswers(popup, AcceptEvenMoney, DeclineEvenMoney);
        ButtonScalingEffect(popup, true);
    }

    /// <summary>Insurance taken: half the bet is debited (else the popup stays), its chips fly in and the answer goes out.</summary>
    public void AcceptInsurance()
    {
        if (_insuranceHand is not { } hand)
        {
            return;
        }

        var stake = hand.betAmount / 2;
        if (!CanPlaceBet(BalanceCheck, stake))
        {
            return;
        }

        var stack = GetChipStack(insuranceBetHolder, hand.betAmount);
        if (screenBottomPosition != null)
        {
            stack.Transform.Position = screenBottomPosition.Transform.Position;
        }

        stack.Transform.JumpLocal(Vector3.Zero, ChipJumpPower, 1, OfferChipSeconds).SetTarget(stack).OnComplete(() =>
        {
            SceneObject.Destroy(stack);
            UpdateBet(stake, false);
            HandleInsuranceBet(stake);
            StackTheChips(insuranceBetAmount, insuranceBetHolder);
        });
        Answered(hand, insuredHands, true, InsuranceOptionSet, InsurancePanel);
    }

    public void DeclineInsurance()
    {
        if (_insuranceHand is { } hand)
        {
            Answered(hand, insuredHands, false, InsuranceOptionSet, InsurancePanel);
        }
    }

    /// <summary>Even money taken: the hand's bet counts as won and its chips fly off the top.</summary>
    public void AcceptEvenMoney()
    {
        if (evenMoneyHand is not { } hand)
        {
            return;
        }

        winAmount += hand.betAmount;
        var stack = GetChipStack(insuranceBetHolder, hand.betAmount);
        if (screenBottomPosition != null)
        {
            stack.Transform.Position = screenBottomPosition.Transform.Position;
        }

        var top = screenTopPosition != null ? screenTopPosition.Transform.Position : stack.Transform.Position;
        stack.Transform.JumpTo(top, ChipJumpPower, 1, OfferChipSeconds).SetTarget(stack).OnComplete(() => SceneObject.Destroy(stack));
        Answered(hand, evenMoneyHands, true, BJConstants.EVEN_MONEY_OPTION_SET_ID, EvenMoneyPanel);
    }

    public void DeclineEvenMoney()
    {
        if (evenMoneyHand is { } hand)
        {
            Answered(hand, evenMoneyHands, false, BJConstants.EVEN_MONEY_OPTION_SET_ID, EvenMoneyPanel);
        }
    }

    /// <summary>The insurance stake on show: 0 puts it away, otherwise it grows by the amount.</summary>
    public void HandleInsuranceBet(long insuranceAmount)
    {
        var parent = insuranceAmountText != null ? insuranceAmountText.Owner.Parent : null;
        if (insuranceAmount == 0)
        {
            insuranceBetAmount = 0;
            parent?.SetActive(false);
            return;
        }

        insuranceBetAmount += insuranceAmount;
        if (insuranceAmountText != null)
        {
            insuranceAmountText.Text = GetBetText(insuranceBetAmount);
        }

        parent?.SetActive(true);
    }

    private static bool IsShowing(SceneObject? popup) => popup != null && popup.ActiveSelf;

    private static void BindAnswers(SceneObject popup, Action yes, Action no)
    {
        if (popup.FindChild(YesButtonName)?.GetComponent<Button>() is { } accept)
        {
            accept.OnClick.SetListener(yes);
        }

        if (popup.FindChild(NoButtonName)?.GetComponent<Button>() is { } decline)
        {
            decline.OnClick.SetListener(no);
        }
    }

    private void HidePopup(SceneObject? popup)
    {
        if (IsShowing(popup))
        {
            ButtonScalingEffect(popup, false);
        }
    }

    /// <summary>The hand at a position of the hands in play, in the order they came into play.</summary>
    private ISBJTableHand? OfferHand(int index) =>
        index >= 0 && index < activeHandsList.Count ? activeHandsList.GetAt(index).Value as ISBJTableHand : null;

    /// <summary>The answer goes out, the offer is used up, the popup closes and the walk goes on.</summary>
    private void Answered(ISBJTableHand hand, List<MPBJInsuranceResponse> offers, bool insure, int optionSet, SceneObject? popup)
    {
        var seat = hand.GetSeatNumber();
        offers.RemoveAll(offer => offer.seatNumber == seat);
        Manager?.SendInsuranceResponseToHub(seat, insure, optionSet);
        ButtonScalingEffect(popup, false);
        _offerPending = false;
        ShowInsuranceOrEvenMoney();
    }

    /// <summary>An offer after the deal has ended is asked at once, unless a walk or another offer is under way.</summary>
    private void AskLateOffer()
    {
        if (allCardsOpened && !_offerPending && !IsShowing(InsurancePanel) && !IsShowing(EvenMoneyPanel))
        {
            ShowInsuranceOrEvenMoney();
        }
    }
}
