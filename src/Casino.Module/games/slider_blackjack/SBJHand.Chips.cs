using System.Numerics;
using Casino.BlackJack.Records;
using Casino.Engine;

namespace Casino.SliderBlackJack;

// The hand's chips: its two stacks rebuilt, doubled, taken back on an undo and cleared away.
public sealed partial class SBJHand
{
    /// <summary>The bet buttons of the betting phase: deal, clear, double, and undo from the second record on.</summary>
    public const int DealButton = 0;
    public const int ClearButton = 1;
    public const int DoubleButton = 6;
    public const int UndoButton = 15;

    /// <summary>
    /// The rack position an undone chip of <paramref name="amount"/> flies back to in the scene
    /// <paramref name="sceneName"/>; −1 for a value the rack does not hold (it leaves by the bottom of the screen).
    /// </summary>
    public static int RackTarget(long amount, string? sceneName) => amount switch
    {
        50 or 100 => 0,
        500 => 1,
        2_500 => 2,
        5_000 => 3,
        10_000 => SliderBlackJackScenes.RackTargetOfHundred(sceneName),
        50_000 => 4,
        _ => -1,
    };

    /// <summary>Rebuilds the main stack for the bet (the given one when above 0); not once the hand has stood.</summary>
    public void UpdateChips(long prevBetAmount)
    {
        if (standCompleted)
        {
            return;
        }

        EnableBetButtons();
        allChips.Clear();
        yOffset = 0;
        DestroyChildren(coinLayout);
        if (prevBetAmount > 0)
        {
            betAmount = prevBetAmount;
        }

        HandleBetAmountText(betAmount);
        Restack(betAmount, coinLayout);
    }

    /// <summary>Rebuilds the side stack for the side bet (the given one when above 0).</summary>
    public void UpdatePerfectPairBet(long prevBetAmount)
    {
        EnableBetButtons();
        perfectPairBetOffset = 0;
        DestroyChildren(perfectBetReffPos);
        if (prevBetAmount > 0)
        {
            perfectBetAmount = prevBetAmount;
        }

        HandlePairBetAmountText(perfectBetAmount);
        Restack(perfectBetAmount, perfectBetReffPos);
    }

    /// <summary>While bets are open: deal, clear and double, and undo once more than one chip is down.</summary>
    public void EnableBetButtons()
    {
        if (Table is not { cardsPlaced: false } table)
        {
            return;
        }

        List<int> buttons = [DealButton, ClearButton, DoubleButton];
        if (table.placedChipRecords.Count > 1)
        {
            buttons.Add(UndoButton);
        }

        table.EnableButtons(buttons);
    }

    /// <summary>Double during the turn: the bet doubles and one chip of the added half flies on.</summary>
    public void PlaceDoubleBet()
    {
        if (betAmount <= 0)
        {
            return;
        }

        isDoubleEnabled = false;
        betAmount *= 2;
        HandleBetAmountText(betAmount);
        Table?.BetAChipFromHolder(seatNumber, this, 0, BJConstants.HandBetType.kMainBet, betAmount / 2);
    }

    /// <summary>Doubles the kept bets of this seat before a deal: both amounts, their chips, and the buttons off.</summary>
    public void DoubleBetAction()
    {
        if (Table is not { } table || (isDealerHand && table.cardsPlaced) || standCompleted)
        {
            return;
        }

        if (table.allBetAmountDict.TryGetValue(seatNumber, out var kept) && kept.Length >= 2)
        {
            kept[0] *= 2;
            kept[1] *= 2;
            table.allBetAmountDict[seatNumber] = kept;
            if (kept[0] > 0)
            {
                betAmount = kept[0];
                HandleBetAmountText(betAmount);
                table.BetAChipFromHolder(seatNumber, this, 0, BJConstants.HandBetType.kMainBet, kept[0]);
            }

            if (kept[1] > 0)
            {
                perfectBetAmount = kept[1];
                HandlePairBetAmountText(perfectBetAmount);
                table.BetAChipFromHolder(seatNumber, this, 1, BJConstants.HandBetType.kPerfectPair, kept[1]);
            }
        }

        table.DisableAllButtons(true);
    }

    /// <summary>Undo of a double-all step: half of each bet goes back (a doubled amount halves exactly).</summary>
    public void UpdateDoubleBetUNDOChips()
    {
        if (!isDealerHand && betAmount > 0)
        {
            UpdateChipsValue(betAmount / 2, 0);
        }

        if (perfectBetAmount > 0)
        {
            UpdateChipsValue(perfectBetAmount / 2, 1);
        }
    }

    /// <summary>
    /// Takes <paramref name="amountToDeduct"/> back off the main (type 0) or side (1) stack: a chip of
    /// the amount flies from the stack to the rack chip of its value and the stack is rebuilt.
    /// </summary>
    public void UpdateChipsValue(long amountToDeduct, int type)
    {
        yOffset = 0;
        perfectPairBetOffset = 0;
        var table = Table;
        if (amountToDeduct > 0)
        {
            table?.UpdateBet(-amountToDeduct, false);
        }

        var stack = type == 1 ? perfectBetReffPos : coinLayout;
        if (table?.CreateNewChip(amountToDeduct, stack, false) is { } chip)
        {
            chip.Transform.LocalPosition = Vector3.Zero;

            // The chip leaves its stack before the stack is rebuilt under it.
            chip.SetParent(Owner, keepWorldPose: true);
            FlyAway(chip, RackPoint(table, amountToDeduct));
        }

        if (type is 0 or 1)
        {
            DestroyChildren(stack);
            UpdateBetAmounts(type == 0 ? amountToDeduct : 0, type == 1 ? amountToDeduct : 0);
            Restack(type == 0 ? betAmount : perfectBetAmount, stack);
        }
    }

    /// <summary>Takes both amounts off the hand and keeps the rest for the seat; nothing left clears the seat's chips and entry.</summary>
    public void UpdateBetAmounts(long betamt, long perfectBetamt)
    {
        betAmount -= betamt;
        perfectBetAmount -= perfectBetamt;
        HandleBetAmountText(betAmount);
        HandlePairBetAmountText(perfectBetAmount);
        if (Table is not { } table)
        {
            return;
        }

        table.allBetAmountDict[seatNumber] = [betAmount, perfectBetAmount, 0];
        if (betAmount == 0 && perfectBetAmount == 0)
        {
            ResetAllChips(true);
            table.allBetAmountDict.Remove(seatNumber);
        }
    }

    /// <summary>Every chip of the hand's stacks (the main stack on player hands only) leaves by the bottom of the screen.</summary>
    public void ResetAllChips(bool isClearing)
    {
        var exit = Table?.screenBottomPosition is { } bottom && bottom ? bottom.Transform.Position : Vector3.Zero;
        if (!isDealerHand && coinLayout != null)
        {
            if (isClearing)
            {
                coinLayout.SetActive(true);
            }

            FlyAllAway(coinLayout, exit);
        }

        if (perfectBetReffPos != null)
        {
            FlyAllAway(perfectBetReffPos, exit);
        }
    }

    /// <summary>Empties the hand for the next round; a split copy goes away.</summary>
    public void ClearHand(bool needSwitch)
    {
        var table = Table;
        table?.activeHandsList.Remove(seatNumber);
        if (needSwitch)
        {
            table?.SwitchActiveHandTurn(seatNumber, false);
        }

        if (splithandInstance is { } copy)
        {
            DropCopy(copy, table);
        }
        else if (parentHandInstance is { } parent)
        {
            parent.splithandInstance = null;
            DropCopy(this, table);
        }

        betAmount = 0;
        perfectBetAmount = 0;
        cardSum = 0;
        isBusted = false;
        sideBetCleared = false;
        isSplithand = false;
        standCompleted = false;
        isDoubleEnabled = true;
        handCards.Clear();
        SetSumText(string.Empty);
        SetSumTextEnable(false);
        HandleBetAmountText(0);
        HandlePairBetAmountText(0);
        if (splitObject != null)
        {
            splitObject.Transform.LocalPosition = Vector3.Zero;
        }

        handExist = true;
    }

    /// <summary>Every chip flight: a world jump of power 10, one jump, 0.5 s; the chip goes away on landing.</summary>
    internal static void FlyAway(SceneObject chip, Vector3 worldTarget) =>
        chip.Transform.JumpTo(worldTarget, ChipJumpPower, 1, ChipFlightSeconds)
            .OnComplete(() => SceneObject.Destroy(chip))
            .SetTarget(chip.Transform);

    private static void FlyAllAway(SceneObject parent, Vector3 worldTarget)
    {
        foreach (var chip in parent.Children.ToList())
        {
            if (!chip.IsDestroyed)
            {
                FlyAway(chip, worldTarget);
            }
        }
    }

    private void DropCopy(SBJHand copy, ISBJHandTable? table)
    {
        splithandInstance = null;
        if (table is not null && ReferenceEquals(table.splitHandObject, copy))
        {
            table.splitHandObject = null;
        }

        table?.activeHandsList.Remove(copy.seatNumber);
        SceneObject.Destroy(copy.Owner);
    }

    private Vector3 RackPoint(ISBJHandTable table, long amount)
    {
        var target = RackTarget(amount, SceneManager.ActiveSceneName);
        if (target >= 0 && target < table.allChipList.Count && table.allChipList[target] is { } chip && chip)
        {
            return chip.Transform.Position;
        }

        return table.screenBottomPosition is { } bottom && bottom ? bottom.Transform.Position : Vector3.Zero;
    }

    private void Restack(long amount, SceneObject? stack)
    {
        if (stack != null && amount > 0)
        {
            Table?.StackTheChips(amount, stack);
        }
    }

    private static void DestroyChildren(SceneObject? parent)
    {
        if (parent == null)
        {
            return;
        }

        foreach (var child in parent.Children.ToList())
        {
            SceneObject.Destroy(child);
        }
    }
}
