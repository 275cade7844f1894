using System.Collections;
using System.Numerics;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.BlackJack;

// The insurance phase after the deal: seat by seat the insurance or even-money panel, the answers and the insurance chips.
public sealed partial class AnimationManager
{
    /// <summary>Names of the panels' parts.</summary>
    public const string AcceptButtonName = "AcceptButton";
    public const string DeclineButtonName = "DeclineButton";
    public const string ApplyToAllName = "ApplyToAllRed";

    /// <summary>The size of a chip lying on the table, as on the stacks.</summary>
    public const float StackChipScale = 0.35f;

    /// <summary>Records an insurance offer; a second offer for a seat is ignored.</summary>
    public void AddInsuredHand(MPBJInsuranceResponse result) => AddOffer(insuredHands, result);

    /// <summary>Records an even-money offer; a second offer for a seat is ignored.</summary>
    public void AddEvenMoneyHand(MPBJInsuranceResponse result) => AddOffer(evenMoneyHands, result);

    /// <summary>
    /// Asks the next seat of the order that was offered insurance or even money, or ends the phase:
    /// the side bets are settled and the waiting options are shown.
    /// </summary>
    public void ShowInsuranceOrEvenMoney(bool isUnfinished)
    {
        cardsAnimating = true;
        var seat = NextSeatToAsk();
        currentHand?.ResetHand();
        if (seat is { } s && HandOfSeat(s) is { } hand)
        {
            if (OfferFor(insuredHands, s) is not null)
            {
                currentHand = hand;
                currentInsuredhandIndex++;
                StartRoutine(QueueShowInsurancePopUp(currentInsuredhandIndex));
                return;
            }

            if (OfferFor(evenMoneyHands, s) is not null)
            {
                currentHand = hand;
                currentInsuredhandIndex++;
                StartRoutine(QueueShowEvenMoneyPopUp(currentInsuredhandIndex));
                return;
            }
        }

        currentInsuredhandIndex = 0;
        ShowPanel(insurancePopUp, false);
        ShowPanel(evenMoneyPopUp, false);
        var response = Manager?.dealResponse;
        if (isUnfinished)
        {
            // Seats only: split copies sit under the hand root after the five seats.
            var last = Math.Min(response?.currentSeatNumber ?? 0, Math.Min(BlackJackManager.SeatsAtTable, (handRoot?.ChildCount ?? 1) - 1));
            for (var i = 1; i <= last; i++)
            {
                handRoot!.GetChild(i).GetComponent<Hand>()?.ResetSideBets(response);
            }
        }
        else
        {
            CheckAndAssignCurrentHand();
            currentHand?.ResetSideBets(response);
        }

        cardsAnimating = false;
        Manager?.PerFormGameOptionsAction(true);
    }

    /// <summary>The insurance panel for the current hand; <paramref name="index"/> counts the seats asked.</summary>
    public IEnumerator QueueShowInsurancePopUp(int index)
    {
        if (IsShowing(evenMoneyPopUp))
        {
            yield break;
        }

        yield return new WaitSeconds(0.3f);
        DisableButtons();
        _insuranceHand = currentHand;
        _insuranceHand?.SetSelectedHand(false);
        if (insurancePopUp == null)
        {
            Log.Error("AnimationManager: no insurance panel");
            yield break;
        }

        var (accept, decline) = PreparePanel(insurancePopUp, insuredHands.Count >= activeHandsList.Count && index <= 1);
        var lastSeat = index == activeHandsList.Count;
        accept?.OnClick.AddListener(() =>
        {
            if (applyToAll is { IsOn: true })
            {
                Manager?.ShowCheckingForBJPopUp(1, 0.2f);
                StartRoutine(QueueApplyToAllInsurance(true));
                return;
            }

            if (lastSeat)
            {
                Manager?.ShowCheckingForBJPopUp(1, 0.2f);
            }

            AcceptInsurance();
        });
        decline?.OnClick.AddListener(() =>
        {
            if (applyToAll is { IsOn: true })
            {
                Manager?.ShowCheckingForBJPopUp(1, 0.2f);
                StartRoutine(QueueApplyToAllInsurance(false));
                return;
            }

            if (lastSeat)
            {
                Manager?.ShowCheckingForBJPopUp(1, 0.2f);
            }

            DeclineInsurance();
        });
        yield return new WaitSeconds(0.2f);
        PlayEffect("insurance");
    }

    /// <summary>The even-money panel for the current hand.</summary>
    public IEnumerator QueueShowEvenMoneyPopUp(int index)
    {
        yield return new WaitSeconds(0.5f);
        if (IsShowing(insurancePopUp))
        {
            yield break;
        }

        DisableButtons();
        evenMoneyHand = currentHand;
        evenMoneyHand?.SetSelectedHand(true);
        if (evenMoneyPopUp == null)
        {
            Log.Error("AnimationManager: no even-money panel");
            yield break;
        }

        var (accept, decline) = PreparePanel(evenMoneyPopUp, evenMoneyHands.Count >= activeHandsList.Count && index <= 1);
        accept?.OnClick.AddListener(() => AddListenersOnAcceptOrDeclineEvenMoney(true, applyToAll is { IsOn: true }));
        decline?.OnClick.AddListener(() => AddListenersOnAcceptOrDeclineEvenMoney(false, applyToAll is { IsOn: true }));
    }

    /// <summary>Insurance of half the hand's main bet: checked and debited, its chip stacked, the answer sent.</summary>
    public void AcceptInsurance()
    {
        if (_insuranceHand is not { } hand)
        {
            return;
        }

        var amount = HalfOf(hand.betAmount);
        if (Screen is { } screen && !screen.CanPlaceBet(0, amount))
        {
            return;
        }

        ShowPanel(insurancePopUp, false);
        hand.insuranceChip = StackInsuranceChip(amount);
        Manager?.SendInsuranceResponseToHub(hand.GetSeatNumber(), true, BJConstants.INSURANCE_OPTION_SET_ID);
        hand.ResetHand();
        BookInsurance(amount);
        ShowInsuranceOrEvenMoney(false);
    }

    /// <summary>Refuses the insurance of the current hand.</summary>
    public void DeclineInsurance()
    {
        if (_insuranceHand is { } hand)
        {
            Manager?.SendInsuranceResponseToHub(hand.GetSeatNumber(), false, BJConstants.INSURANCE_OPTION_SET_ID);
        }

        ShowPanel(insurancePopUp, false);
        _insuranceHand?.ResetHand();
        ShowInsuranceOrEvenMoney(false);
    }

    /// <summary>
    /// One answer for every hand. Accepted, the balance must cover each hand's half main bet; the
    /// chips stack 0.1 s apart. Either way the phase then ends.
    /// </summary>
    public IEnumerator QueueApplyToAllInsurance(bool bAccepted)
    {
        var hands = HandsInPlay();
        if (bAccepted)
        {
            long total = 0;
            foreach (var hand in hands)
            {
                total += HalfOf(hand.betAmount);
            }

            if (Screen is { } screen && !screen.CanPlaceBet(0, total))
            {
                yield break;
            }
        }

        ShowPanel(insurancePopUp, false);
        foreach (var hand in hands)
        {
            Manager?.SendInsuranceResponseToHub(hand.GetSeatNumber(), bAccepted, BJConstants.INSURANCE_OPTION_SET_ID);
        }

        if (bAccepted)
        {
            if (hands.Count > 0)
            {
                currentHand = hands[0];
            }

            long running = 0;
            foreach (var (_, handObject) in new List<KeyValuePair<int, SceneObject>>(sortedDictionary))
            {
                if (handObject == null || handObject.GetComponent<Hand>() is not { } hand)
                {
                    continue;
                }

                var amount = HalfOf(hand.betAmount);
                running += amount;
                var chip = StackInsuranceChip(running);
                if (chip?.GetComponent<Chip>() is { } token)
                {
                    token.Enabled = false;
                }

                hand.insuranceChip = chip;
                BookInsurance(amount);
                yield return new WaitSeconds(0.1f);
            }
        }

        currentInsuredhandIndex += sortedDictionary.Count;
        ShowInsuranceOrEvenMoney(false);
    }

    /// <summary>An even-money answer: for all hands, or for the hand whose panel shows.</summary>
    public void AddListenersOnAcceptOrDeclineEvenMoney(bool accept, bool applyToAll)
    {
        if (applyToAll)
        {
            StartRoutine(AcceptOrDeclineEvenMoneyForAll(accept));
        }
        else
        {
            AcceptOrDeclineEvenMoney(accept, true);
        }
    }

    /// <summary>The even-money answer of <see cref="evenMoneyHand"/>; accepted, a chip of the main bet comes from the dealer.</summary>
    public void AcceptOrDeclineEvenMoney(bool doAccept, bool doShowEvenMoney)
    {
        ShowPanel(evenMoneyPopUp, false);
        if (evenMoneyHand is not { } hand)
        {
            return;
        }

        if (doAccept && GetChipFromHolder(hand.betAmount, dealerHandTrans?.Owner, false) is { } chip)
        {
            chip.Transform.LocalScale = new Vector3(StackChipScale, StackChipScale, 1);
            if (dealerHandTrans != null)
            {
                chip.Transform.Position = dealerHandTrans.Position;
            }

            var target = refferencePointForInstantiate?.Position ?? chip.Transform.Position;
            chip.Transform.JumpTo(target, 30, 1, 0.75f).OnComplete(() => SceneObject.Destroy(chip));
        }

        Manager?.SendInsuranceResponseToHub(hand.GetSeatNumber(), doAccept, BJConstants.EVEN_MONEY_OPTION_SET_ID);
        hand.ResetHand();
        if (doShowEvenMoney)
        {
            ShowInsuranceOrEvenMoney(false);
        }
    }

    /// <summary>Even money for every hand (1 s per hand when accepted); the phase ends without asking for the options.</summary>
    public IEnumerator AcceptOrDeclineEvenMoneyForAll(bool accept)
    {
        // The panel goes at once: a second press during the answers would answer every hand again.
        ShowPanel(evenMoneyPopUp, false);
        foreach (var hand in HandsInPlay())
        {
            evenMoneyHand = hand;
            if (accept)
            {
                hand.SetSelectedHand(true);
                yield return new WaitSeconds(0.5f);
                AcceptOrDeclineEvenMoney(true, false);
                yield return new WaitSeconds(0.5f);
            }
            else
            {
                AcceptOrDeclineEvenMoney(false, false);
            }
        }

        currentInsuredhandIndex = 0;
        cardsAnimating = false;
    }

    /// <summary>The apply-to-all toggle's picture follows its state.</summary>
    public void OnToggleChange()
    {
        if (applyToAll?.TargetGraphic is Image image)
        {
            image.Sprite = applyToAll.IsOn ? toggleGreen : toggleRed;
        }
    }

    // Half of a main bet, rounded down to the hundredth as the dealer charges it.
    private static long HalfOf(long mainBet) => mainBet / 2;

    private static bool IsShowing(RectTransform? panel) => panel != null && panel.Owner.ActiveInHierarchy;

    private static void ShowPanel(RectTransform? panel, bool show) => panel?.Owner.SetActive(show);

    private static MPBJInsuranceResponse? OfferFor(List<MPBJInsuranceResponse> offers, int seat) =>
        offers.Find(o => o is not null && o.seatNumber == seat);

    private void AddOffer(List<MPBJInsuranceResponse> offers, MPBJInsuranceResponse result)
    {
        if (result is null)
        {
            return;
        }

        if (OfferFor(insuredHands, result.seatNumber) is not null || OfferFor(evenMoneyHands, result.seatNumber) is not null)
        {
            Log.Error("AnimationManager: a second insurance or even-money offer for seat " + result.seatNumber + "; ignored");
            return;
        }

        offers.Add(result);
    }

    // The seat the phase asks next: from the resumed round's offers, else from the seat order.
    private int? NextSeatToAsk()
    {
        var index = currentInsuredhandIndex;
        if (Manager is { IsUnfinishedGame: true } manager)
        {
            return manager.UnFinishedInsuredHands is { } seats && index < seats.Count ? seats[index] : null;
        }

        foreach (var (_, handObject) in sortedDictionary)
        {
            if (index-- == 0)
            {
                return handObject != null && handObject.GetComponent<Hand>() is { } hand ? hand.GetSeatNumber() : null;
            }
        }

        return null;
    }

    private Hand? HandOfSeat(int seat) =>
        activeHandsList.TryGetValue(seat, out var handObject) && handObject != null ? handObject.GetComponent<Hand>() : null;

    private List<Hand> HandsInPlay()
    {
        var hands = new List<Hand>(activeHandsList.Count);
        foreach (var (_, handObject) in activeHandsList)
        {
            if (handObject != null && handObject.GetComponent<Hand>() is { } hand)
            {
                hands.Add(hand);
            }
        }

        return hands;
    }

    // The panel's buttons without their old listeners and its toggle off, shown when asked; the panel shows.
    private (Button? Accept, Button? Decline) PreparePanel(RectTransform panel, bool offerToAll)
    {
        var accept = panel.Owner.FindChild(AcceptButtonName)?.GetComponent<Button>();
        var decline = panel.Owner.FindChild(DeclineButtonName)?.GetComponent<Button>();
        applyToAll = panel.Owner.FindChild(ApplyToAllName)?.GetComponent<Toggle>();
        if (applyToAll != null)
        {
            applyToAll.OnValueChanged.RemoveAllListeners();
            applyToAll.IsOn = false;
            applyToAll.OnValueChanged.AddListener(_ => OnToggleChange());
            OnToggleChange();
            applyToAll.Owner.SetActive(offerToAll);
        }

        accept?.OnClick.RemoveAllListeners();
        decline?.OnClick.RemoveAllListeners();
        panel.Owner.SetActive(true);
        return (accept, decline);
    }

    // An insurance chip of an amount at the rack's point that drops onto the insurance point.
    private SceneObject? StackInsuranceChip(long amount)
    {
        if (GetChipFromHolder(amount, insuranceCoinPoint?.Owner, true) is not { } chip)
        {
            return null;
        }

        if (refferencePointForInstantiate != null)
        {
            chip.Transform.Position = refferencePointForInstantiate.Position;
        }

        chip.Transform.LocalScale = new Vector3(StackChipScale, StackChipScale, 1);
        chip.Transform.JumpLocal(Vector3.Zero, 15, 1, 0.25f);
        return chip;
    }

    private void BookInsurance(long amount)
    {
        Screen?.UpdateBet(amount, false, true);
        DealerHandOnTable()?.HandleInsuranceBet(amount);
    }
}
