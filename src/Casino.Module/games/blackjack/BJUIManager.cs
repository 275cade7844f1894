using Casino.Engine;
using Casino.Games.Shared;
using Casino.Utilities;

namespace Casino.BlackJack;

/// <summary>
/// The table screen: chip rack, stakes, balance, bet and win texts, banners and overlays. This holds
/// what the blackjack manager and the asset mapper use; the screen's pieces are filled in with the
/// table screen itself.
/// </summary>
public sealed class BJUIManager : Component, IBlackJackScreen
{
    /// <summary>The table's asset mapper, set when the game is made from its template.</summary>
    public PBJAssetMapper? assetMapper;

    /// <summary>The error popup template (made under "Canvas" for a server error).</summary>
    public SceneObject? errorMessagePopup;

    /// <summary>The result banner template.</summary>
    public SceneObject? gamePopUpRef;

    /// <summary>The start data's arguments.</summary>
    public GameInfoArgs? gameData;

    /// <summary>Shown before every amount.</summary>
    public string currencySymbol = "$";

    /// <summary>The balance as the table knows it, hundredths.</summary>
    public long currentBalance;

    /// <summary>The scene's one screen, found by type on first use.</summary>
    public static BJUIManager? Instance => SceneSingleton<BJUIManager>.Instance;

    SceneObject? IBlackJackScreen.errorMessagePopup => errorMessagePopup;

    /// <summary>Takes the start data.</summary>
    public void SetGameData(GameInfoArgs? args)
    {
        gameData = args;
        currencySymbol = args?.gameCurrencyDetails?.symbol ?? currencySymbol;
    }

    /// <summary>Shows the balance (hundredths) and tells the host; a negative or out-of-range balance is refused.</summary>
    public void UpdateLatestBalance(long balance)
    {
        if (!Hundredths.Check(balance, "BJUIManager: balance"))
        {
            return;
        }

        currentBalance = balance;
        GameManager.instance?.UpdateAppBalance();
    }

    // The screen's pieces below are filled in with the table screen.
    public void OnStart()
    {
    }

    public void ShowBetLimitPopUp()
    {
    }

    public void SetUnfinishedBetLimitInfo(int number)
    {
    }

    public void ShowMinMaxScrollText(bool showText)
    {
    }

    public void ShowPopUp(PopUpType popUpType, string text, RectTransform? parent, bool isDealerHand, bool bDoAutoClose, bool bInsuranceLost)
    {
    }

    public void ShowCheckingForBJPopUp(float delay)
    {
    }
}
