using System.Numerics;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Games.Shared;

namespace Casino.SliderBlackJack;

/// <summary>Chip stacks and the chips that fly onto them.</summary>
public sealed partial class SBJUIManager
{
    /// <summary>Rise from one stacked chip to the next, local units.</summary>
    public const float StackStep = 7f;

    /// <summary>Enough chips for any stake a slider table takes; a taller stack shows this many.</summary>
    public const int MaxStackChips = 60;

    public const float ChipJumpPower = 10f;
    public const float PlacedChipSeconds = 0.35f;
    public const float HolderChipSeconds = 0.25f;

    public const string ChipImageChild = "ChipImage";
    public const string ChipAmountChild = "ChipAmountText";

    /// <summary>
    /// The stack denominations, whole hundredths, whatever the rack holds: 0.1, 0.5, 1, 5, 10, 25, 50,
    /// 100, 500, 1000 and 2500 units. A rest below 0.1 shows no chip.
    /// </summary>
    public static readonly IReadOnlyList<long> StackBands = [10, 50, 100, 500, 1000, 2500, 5000, 10000, 50000, 100000, 250000];

    /// <summary>The chips a stack of <paramref name="amount"/> shows, from the bottom: the largest band that fits, as many as fit, then the rest.</summary>
    public static List<long> StackChips(long amount) => ChipStack.Chips(amount, StackBands, MaxStackChips);

    /// <summary>Replaces the chips under <paramref name="parent"/> by the stack for <paramref name="amount"/>.</summary>
    public void StackTheChips(long amount, SceneObject? parent)
    {
        if (parent == null)
        {
            Log.Error("SBJUIManager: no place for a stack of " + amount + " hundredths");
            return;
        }

        foreach (var child in parent.Children.ToList())
        {
            SceneObject.Destroy(child);
        }

        SetDenomination(amount, parent);
    }

    /// <summary>Builds the stack from the bottom, 7 units a chip.</summary>
    public void SetDenomination(long amount, SceneObject parent)
    {
        chipOffset = 0;
        if (amount <= 0)
        {
            return;
        }

        foreach (var chip in StackChips(amount))
        {
            AddExcessChips(chip, parent);
        }
    }

    /// <summary>One stacked chip of a denomination, "stack coin" and its value, at the top of the stack.</summary>
    public SceneObject? AddExcessChips(long denomination, SceneObject parent)
    {
        var chip = CreateNewChip(denomination, parent, false);
        if (chip == null)
        {
            return null;
        }

        chip.Name = "stack coin" + Hundredths.ToUnits(denomination);
        chip.Transform.LocalPosition = new Vector3(0, chipOffset, 0);
        chipOffset += StackStep;
        return chip;
    }

    /// <summary>
    /// A chip of the amount from the chip template, "NewChip__" and the amount, under the parent (the
    /// rack when none), showing the selected rack chip's picture and the amount, at the selected rack
    /// chip's place. A stack chip is drawn above its siblings.
    /// </summary>
    public SceneObject? CreateNewChip(long chipAmount, SceneObject? parent, bool isStackChip)
    {
        if (chipPrefab == null)
        {
            Log.Error("SBJUIManager: no chip template; no chip of " + chipAmount + " hundredths");
            return null;
        }

        parent ??= chipPanelTransform;
        var chip = parent != null ? SceneObject.Instantiate(chipPrefab, parent) : SceneObject.Instantiate(chipPrefab);
        chip.Name = "NewChip__" + Hundredths.ToUnits(chipAmount);
        if (chip.FindChild(ChipImageChild)?.GetComponent<Image>() is { } image && selectedChipId >= 0 && selectedChipId < chipSpriteSheet.Count)
        {
            image.Sprite = chipSpriteSheet[selectedChipId];
        }

        if (chip.FindChild(ChipAmountChild)?.GetComponent<Label>() is { } label)
        {
            label.Text = ChipLabel.Format(chipAmount);
        }

        chip.Transform.Position = RackPosition();
        chip.SetActive(true);
        if (isStackChip)
        {
            chip.SetAsLastSibling();
        }

        return chip;
    }

    /// <summary>A "chipStack" object under the parent holding the stack for the amount, drawn above its siblings.</summary>
    public SceneObject GetChipStack(SceneObject? parent, long amount)
    {
        var stack = new SceneObject("chipStack", parent);
        stack.Transform.LocalScale = Vector3.One;
        SetDenomination(amount, stack);
        stack.SetAsLastSibling();
        return stack;
    }

    /// <summary>
    /// A stack of the selected chip's value (<paramref name="betAmount"/> -1, with an undo record) or
    /// of <paramref name="betAmount"/> flies from the rack onto the hand's main (0) or side (1) place;
    /// on landing the hand rebuilds that stack (<paramref name="type"/> 1 main, 3 perfect pair). 0
    /// without a selected chip.
    /// </summary>
    public long BetAChipFromHolder(int index, ISBJTableHand? hand, int betType, int type, long betAmount)
    {
        if (selectedChip == null || hand is null)
        {
            return 0;
        }

        var amount = betAmount;
        if (betAmount == -1)
        {
            amount = selectedChipValue;
            AddToPlacedChips(index, amount, betType);
        }

        var stack = GetChipStack(betType == 0 ? hand.coinLayout : hand.perfectBetReffPos, amount);
        stack.Transform.Position = RackPosition();
        UpdateBet(amount, false);
        stack.Transform.JumpLocal(Vector3.Zero, ChipJumpPower, 1, HolderChipSeconds).SetTarget(stack).OnComplete(() =>
        {
            if (type == (int)Casino.BlackJack.Records.BJConstants.HandBetType.kMainBet)
            {
                hand.UpdateChips(0);
            }
            else if (type == (int)Casino.BlackJack.Records.BJConstants.HandBetType.kPerfectPair)
            {
                hand.UpdatePerfectPairBet(0);
            }

            SceneObject.Destroy(stack);
        });
        if (!hand.isDealerHand && !activeHandsList.ContainsKey(index))
        {
            activeHandsList[index] = hand;
        }

        return amount;
    }

    /// <summary>World position of the selected rack chip, else of the rack.</summary>
    private Vector3 RackPosition() =>
        selectedChip != null ? selectedChip.Transform.Position : chipPanelTransform != null ? chipPanelTransform.Transform.Position : Vector3.Zero;
}
