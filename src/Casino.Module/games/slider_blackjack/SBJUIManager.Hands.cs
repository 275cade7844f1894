using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Engine.Rendering;

namespace Casino.SliderBlackJack;

/// <summary>What the hands ask of the table, answered by the table's own bets, stacks, buttons and card motion.</summary>
public sealed partial class SBJUIManager : ISBJHandTable
{
    /// <summary>The undo records of the betting phase.</summary>
    public IReadOnlyList<SBJChipType> placedChipRecords => placedChips;

    /// <summary>The width of the table's rectangle, in canvas units (the hands' fold-out reaches past it).</summary>
    public float tableWidth => handRoot != null ? handRoot.Transform.Rect.Width : Transform.Rect.Width;

    SceneObject? ISBJHandTable.screenBottomPosition => screenBottomPosition;

    SceneObject? ISBJHandTable.dealerHandCardLayout => dealerHandCardLayout ?? dealerHand?.cardLayout;

    SceneObject? ISBJHandTable.cardPrefab => cardPrefab;

    IReadOnlyList<Sprite>? ISBJHandTable.allCardsSprite => allCardsSprite.Count > 0 ? allCardsSprite : assetMapper?.cards;

    SBJHand? ISBJHandTable.splitHandObject
    {
        get => splitHandObject as SBJHand;
        set => splitHandObject = value;
    }

    long ISBJHandTable.BetAChipFromHolder(int index, SBJHand hand, int betType, BJConstants.HandBetType type, long betAmount) =>
        BetAChipFromHolder(index, hand, betType, (int)type, betAmount);

    /// <summary>The hands' bet buttons: shown at once.</summary>
    void ISBJHandTable.EnableButtons(IReadOnlyList<int>? buttonIds) => EnableButtons(buttonIds, true, false);

    void ISBJHandTable.AddSplitHandToActiveHands(SBJHand splitHand) => AddSplitHandToActiveHands(splitHand);

    void ISBJHandTable.DrawCardsForSplitActions(ISBJHand splithand, ISBJHand hand) =>
        StartRoutine(DrawCardsForSplitActions(splithand as ISBJTableHand, hand as ISBJTableHand));

    void ISBJHandTable.PlayCardAnimation(SBJHand hand, SceneObject card, bool noAnimation) => PlayCardAnimation(hand, card, noAnimation);

    SceneObject? ISBJHandTable.GetChipStack(SceneObject parent, long amount) => GetChipStack(parent, amount);
}
