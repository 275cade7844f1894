/*
 * Stands in for the table screen by turning the manager's calls into journal lines, in one
 * sequence with those of the fake round and hands. Nothing is shown and no delay is waited for, so
 * an entry's time is the moment of the call.
 */
using Casino.BlackJack;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.Module.Tests.games.blackjack;

/// <summary>A table screen that records what the manager asks of it.</summary>
public sealed class FakeScreen(TableJournal journal) : IBlackJackScreen
{
    public SceneObject? errorMessagePopup { get; set; }

    public GameInfoArgs? GameData { get; private set; }

    /// <summary>
    /// The line leaves the arguments out; tests read them from GameData.
    /// </summary>
    public void SetGameData(GameInfoArgs? args)
    {
        GameData = args;
        journal.Add("SetGameData");
    }

    public void OnStart() => journal.Add("OnStart");

    public void ShowBetLimitPopUp() => journal.Add("ShowBetLimitPopUp");

    public void SetUnfinishedBetLimitInfo(int number) => journal.Add("SetUnfinishedBetLimitInfo(" + number + ")");

    public void UpdateLatestBalance(long balance) => journal.Add("UpdateLatestBalance(" + balance + ")");

    public void ShowMinMaxScrollText(bool showText) => journal.Add("ShowMinMaxScrollText(" + showText + ")");

    /// <summary>
    /// parent and bInsuranceLost are not in the line, so calls that differ only in them look the
    /// same in the journal.
    /// </summary>
    public void ShowPopUp(PopUpType popUpType, string text, RectTransform? parent, bool isDealerHand, bool bDoAutoClose, bool bInsuranceLost) =>
        journal.Add("ShowPopUp(" + popUpType + "," + text + "," + isDealerHand + "," + bDoAutoClose + ")");

    public void ShowCheckingForBJPopUp(float delay) => journal.Add("ShowCheckingForBJPopUp(" + delay + ")");
}
