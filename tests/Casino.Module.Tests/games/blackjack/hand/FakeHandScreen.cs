/*
 * Plays the table screen for hands under test, with one switch, Allows, that decides the limit
 * checks and a Calls list of what the hands asked. Unlike the round fake it keeps a little real
 * state: UpdateBet moves the table total, and GetBetText formats through the real MoneyText. Reads
 * and formatting leave no entry in Calls.
 */
using Casino.BlackJack;
using Casino.Engine;
using Casino.Games.Shared;

namespace Casino.Module.Tests.games.blackjack.hand;

/// <summary>The table screen as the hands see it.</summary>
public sealed class FakeHandScreen : IHandScreen
{
    private readonly MoneyText _money = new();

    public long totalBetValue { get; set; }

    public IReadOnlyList<long> PositionalParamters { get; set; } = [100, 500, 2500, 10000];

    public RectTransform? coinsCollectObj { get; set; }

    public bool IsLandscape { get; set; } = true;

    public SceneObject? CardBackTemplate { get; set; }

    /// <summary>The answer of every limit check.</summary>
    public bool Allows { get; set; } = true;

    public List<string> Calls { get; } = [];

    public bool CanPlaceBet(int kind, long amount)
    {
        // Written before the answer, so refused bets appear in the list as well.
        Calls.Add("CanPlaceBet(" + kind + "," + amount + ")");
        return Allows;
    }

    public void UpdateBet(long amount, bool add)
    {
        Calls.Add("UpdateBet(" + amount + "," + add + ")");
        // With add the amount is a change and may be negative: 1000 and -500 give 500. Without add
        // it replaces the total, so 500 gives 500 whatever stood before.
        totalBetValue = add ? totalBetValue + amount : amount;
    }

    public string GetBetText(long amount) => _money.Format(amount);

    public void EnableSideBetEffect(int index) => Calls.Add("EnableSideBetEffect(" + index + ")");

    public void Enable21PlusThreeEffect(int index) => Calls.Add("Enable21PlusThreeEffect(" + index + ")");

    public void DisableSideBetResult() => Calls.Add("DisableSideBetResult");

    public void ShowPopUp(PopUpType popUpType, string text, RectTransform? parent, bool isDealerHand, bool bDoAutoClose, bool bInsuranceLost) =>
        Calls.Add("ShowPopUp(" + popUpType + "," + text + ")");
}
