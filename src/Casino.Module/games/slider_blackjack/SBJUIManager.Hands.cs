using System.Globalization;
using System.Numerics;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;
using Casino.Games.Shared;

namespace Casino.SliderBlackJack;

// What the hands ask of the table: money texts, chip stacks and flights, the kept bets, card motion.
// Cards are placed without a deal animation; the rack's bets and the dealing motion join these.
public sealed partial class SBJUIManager
{
    /// <summary>The fixed chip values a stack on a hand is built from, whatever the rack holds (hundredths).</summary>
    public static readonly long[] StackDenominations = [10, 50, 100, 500, 1_000, 2_500, 5_000, 10_000, 50_000, 100_000, 250_000];

    /// <summary>The rise from one stacked chip to the next.</summary>
    public const float StackChipRise = 7f;

    /// <summary>Where each next card of a hand lies from the one before.</summary>
    public static readonly Vector3 HandCardOffset = new(40f, 15f, 0f);

    /// <summary>The card template: a card back with its face image child "CardFace".</summary>
    public SceneObject? cardPrefab;

    /// <summary>The chip template: "ChipImage" and "ChipAmountText".</summary>
    public SceneObject? chipPrefab;

    /// <summary>The bet shown, whole hundredths.</summary>
    public long totalBetValue;

    /// <summary>The insured amount shown, whole hundredths.</summary>
    public long insuranceBetAmount;

    /// <summary>The side-bet effect last lit (1 red/black, 2 coloured, 3 perfect, 4 dealer pair), 0 for none.</summary>
    public int LitSideBetEffect { get; private set; }

    public Dictionary<int, long[]> allBetAmountDict { get; } = [];

    public IReadOnlyList<SBJChipType> placedChipRecords => placedChips;

    public float tableWidth => handRoot != null ? handRoot.Transform.Rect.Width : Transform.Rect.Width;

    SceneObject? ISBJHandTable.screenBottomPosition => screenBottomPosition;

    SceneObject? ISBJHandTable.dealerHandCardLayout => dealerHand?.cardLayout;

    SceneObject? ISBJHandTable.cardPrefab => cardPrefab;

    IReadOnlyList<Sprite>? ISBJHandTable.allCardsSprite => assetMapper?.cards;

    SBJHand? ISBJHandTable.splitHandObject
    {
        get => splitHandObject;
        set => splitHandObject = value;
    }

    public string GetBetText(long amount) => currencyCode + MoneyText.Plain(amount);

    public void UpdateBet(long betValue, bool setValue) => totalBetValue = setValue ? betValue : totalBetValue + betValue;

    public void StackTheChips(long amount, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        foreach (var old in parent.Children.ToList())
        {
            SceneObject.Destroy(old);
        }

        var rise = 0f;
        foreach (var value in ChipStack.Chips(amount, StackDenominations))
        {
            if (CreateNewChip(value, parent, false) is { } chip)
            {
                chip.Name = "stack coin" + Hundredths.ToUnits(value);
                chip.Transform.LocalPosition = new Vector3(0f, rise, 0f);
                rise += StackChipRise;
            }
        }
    }

    public SceneObject? GetChipStack(SceneObject parent, long amount)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var stack = new SceneObject("chipStack", parent);
        stack.Transform.LocalScale = Vector3.One;
        StackTheChips(amount, stack);
        return stack;
    }

    public SceneObject? CreateNewChip(long chipAmount, SceneObject? parent, bool isStackChip)
    {
        if (chipPrefab is null || (parent ?? chipPanelTransform) is not { } holder)
        {
            Log.Error("SBJUIManager: no chip template; the chip is not shown");
            return null;
        }

        var chip = SceneObject.Instantiate(chipPrefab, holder);
        chip.Name = "NewChip__" + Hundredths.ToUnits(chipAmount);
        if (selectedChip != null && chip.FindChild(SBJChip.ButtonChildName)?.GetComponent<Image>() is { } image
            && selectedChip.FindChild(SBJChip.ButtonChildName)?.GetComponent<Image>() is { } rackImage)
        {
            image.Sprite = rackImage.Sprite;
        }

        if (chip.FindChild("ChipAmountText")?.GetComponent<Label>() is { } label)
        {
            label.Text = Hundredths.ToUnits(chipAmount);
        }

        if (selectedChip != null)
        {
            chip.Transform.Position = selectedChip.Transform.Position;
        }

        chip.SetActive(true);
        return chip;
    }

    public long BetAChipFromHolder(int index, SBJHand hand, int betType, BJConstants.HandBetType type, long betAmount)
    {
        ArgumentNullException.ThrowIfNull(hand);
        var amount = betAmount == -1 ? selectedChipValue : betAmount;
        if (amount <= 0)
        {
            return 0;
        }

        UpdateBet(amount, false);
        var spot = betType == 1 ? hand.perfectBetReffPos : hand.coinLayout;
        if (spot != null && GetChipStack(spot, amount) is { } stack)
        {
            stack.Transform.Position = chipPanelTransform != null ? chipPanelTransform.Transform.Position : Vector3.Zero;
            stack.Transform.JumpLocal(Vector3.Zero, SBJHand.ChipJumpPower, 1, 0.25f)
                .OnComplete(() =>
                {
                    if (type == BJConstants.HandBetType.kPerfectPair)
                    {
                        hand.UpdatePerfectPairBet(0);
                    }
                    else
                    {
                        hand.UpdateChips(0);
                    }

                    SceneObject.Destroy(stack);
                })
                .SetTarget(stack.Transform);
        }

        if (!hand.isDealerHand)
        {
            activeHandsList.TryAdd(index, hand);
        }

        return amount;
    }

    public void DisableAllButtons(bool needAnimation) => EnableButtons(null);

    public void AddSplitHandToActiveHands(SBJHand splitHand)
    {
        ArgumentNullException.ThrowIfNull(splitHand);
        activeHandsList.TryAdd(splitHand.seatNumber, splitHand);
    }

    public void PlayCardAnimation(SBJHand hand, SceneObject card, bool noAnimation)
    {
        ArgumentNullException.ThrowIfNull(hand);
        ArgumentNullException.ThrowIfNull(card);
        hand.handCards.Add(card);
        var place = HandCardOffset * (hand.handCards.Count - 1);
        if (noAnimation)
        {
            card.Transform.LocalPosition = place;
            return;
        }

        card.Transform.JumpLocal(place, SBJHand.ChipJumpPower, 1, 0.25f)
            .OnComplete(() => card.Transform.LocalPosition = place)
            .SetTarget(card.Transform);
    }

    public void EnableSideBetEffect(int index)
    {
        if (index is >= 1 and <= 4)
        {
            LitSideBetEffect = index;
            Log.Info("SBJUIManager: side-bet effect " + index.ToString(CultureInfo.InvariantCulture));
        }
    }

    public void HandleInsuranceBet(long insuranceAmount) => insuranceBetAmount = insuranceAmount == 0 ? 0 : insuranceBetAmount + insuranceAmount;

    /// <summary>A card from the template laid on the hand at its place.</summary>
    private SceneObject DealCard(SBJHand hand)
    {
        var card = cardPrefab != null && hand.cardLayout != null
            ? SceneObject.Instantiate(cardPrefab, hand.cardLayout)
            : new SceneObject("Card", hand.cardLayout ?? hand.Owner);
        card.SetActive(true);
        PlayCardAnimation(hand, card, true);
        return card;
    }

    private void DealSplitCard(SBJHand hand)
    {
        var index = hand.GetSplitCardIndex();
        if (CardFaces.IsCard(index))
        {
            hand.FoldCardsInHitAction(DealCard(hand), index);
        }
    }
}
