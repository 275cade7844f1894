using Casino.Engine;
using Casino.Utilities;

namespace Casino.BlackJack;

/// <summary>What the blackjack manager calls on the table screen; <see cref="BJUIManager"/> is the table's implementation.</summary>
public interface IBlackJackScreen
{
    /// <summary>The error popup template, made under "Canvas" for a server error.</summary>
    SceneObject? errorMessagePopup { get; }

    void SetGameData(GameInfoArgs? args);

    void OnStart();

    void ShowBetLimitPopUp();

    void SetUnfinishedBetLimitInfo(int number);

    /// <summary>Shows the balance (hundredths) and tells the host.</summary>
    void UpdateLatestBalance(long balance);

    void ShowMinMaxScrollText(bool showText);

    /// <summary>A result banner beside a hand.</summary>
    void ShowPopUp(PopUpType popUpType, string text, RectTransform? parent, bool isDealerHand, bool bDoAutoClose, bool bInsuranceLost);

    /// <summary>The check-for-blackjack overlay after a delay.</summary>
    void ShowCheckingForBJPopUp(float delay);
}
