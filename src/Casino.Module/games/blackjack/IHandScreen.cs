using Casino.Engine;

namespace Casino.BlackJack;

/// <summary>
/// What a hand reads and calls on the table screen: limits, the table total, the money format, the
/// chip values and the collection point. <see cref="BJUIManager"/> is the table's implementation.
/// </summary>
public interface IHandScreen
{
    /// <summary>The table's bet total, hundredths.</summary>
    long totalBetValue { get; }

    /// <summary>The table's chip values in hundredths, smallest first.</summary>
    IReadOnlyList<long> PositionalParamters { get; }

    /// <summary>Where collected chips go at the end of a round.</summary>
    RectTransform? coinsCollectObj { get; }

    /// <summary>The screen is in landscape.</summary>
    bool IsLandscape { get; }

    /// <summary>The card back that flips and folds.</summary>
    SceneObject? CardBackTemplate { get; }

    /// <summary>Checks a limit (1 main, 2 side) for an amount; a refusal shows its alert.</summary>
    bool CanPlaceBet(int kind, long amount);

    /// <summary>Adds to (or, with <paramref name="add"/> false, sets) the table total and refreshes its label.</summary>
    void UpdateBet(long amount, bool add);

    /// <summary>An amount as the table shows it ("$1,250.00").</summary>
    string GetBetText(long amount);

    /// <summary>A pair effect by identifier.</summary>
    void EnableSideBetEffect(int index);

    /// <summary>A 21+3 effect by identifier.</summary>
    void Enable21PlusThreeEffect(int index);

    /// <summary>Hides the pair effects.</summary>
    void DisableSideBetResult();

    /// <summary>A result banner beside a node.</summary>
    void ShowPopUp(PopUpType popUpType, string text, RectTransform? parent, bool isDealerHand, bool bDoAutoClose, bool bInsuranceLost);
}
