using Casino.Engine;
using Casino.Utilities;

namespace Casino.Slots;

/// <summary>Outbound: the slot requests, written whole and handed to the game manager (nothing is sent without one).</summary>
public partial class Information
{
    public const int CardGambleType = 1;
    public const int LadderGambleType = 3;

    /// <summary>"NewSpinRequest"; during host-granted free spins the bet is the offer's.</summary>
    public void SendSpinRequest()
    {
        if (GameManager.instance is not { } manager || Globals is not { } globals)
        {
            return;
        }

        if (globals.IsDoingBonusFreeSpin)
        {
            globals.betPerLineAmount = globals.GetTotalBetAmount();
        }

        var request = new SpinRequestInfo();
        var data = request.args.data;
        data.betPerLine = globals.betPerLineAmount;
        data.noOfLines = globals.noOfLines;
        data.extendedAttributes.GM = globals.IsGambleFeatureAvaliable ? "True" : "False";
        data.isAutoSpin = globals.IsAutoSpinning;
        manager.SendMessageToHub(JsonRecord.ToJson(request));
    }

    /// <summary>"FeatureRequest": 0 for a free spin, the wedge's round or the picked cell otherwise; the kind is not sent.</summary>
    public void SendFreeSpinOrFeatureRequest(int itemNo, FeatureRequest kind)
    {
        _ = kind;
        if (GameManager.instance is not { } manager)
        {
            return;
        }

        var request = new FreeSpinRequestInfo();
        request.args.data.itemNo = itemNo;
        manager.SendMessageToHub(JsonRecord.ToJson(request));
    }

    /// <summary>"enableAutoPlay" (true starts, false stops), then the state "GameStart".</summary>
    public void SendAutoSpinRequest(bool enable)
    {
        if (GameManager.instance is not { } manager || Globals is not { } globals)
        {
            return;
        }

        var request = new AutoSpinRequestInfo();
        var data = request.args.data;
        data.enableAutoPlay = enable;
        data.noOfGames = globals.maxAutoSpinCount;
        data.winTarget = globals.autoSpinWinTarget;
        data.playTillFeature = globals.IsAutoSpinTillFeatureTrigger;
        data.LossLimit = globals.autoSpinLossLimit;
        data.betPerLine = globals.betPerLineAmount;
        data.noOfLines = globals.noOfLines;
        manager.SendMessageToHub(JsonRecord.ToJson(request));
        manager.SendGameState(nameof(SliderStates.GameStart));
    }

    /// <summary>"GambleRequest" of the card gamble (also its collects).</summary>
    public void SendCardGambleRequest() => SendGambleRequest(CardGambleType);

    /// <summary>"GambleRequest" of the ladder gamble; never marked as auto spin.</summary>
    public void SendLadderGambleRequest() => SendGambleRequest(LadderGambleType);

    /// <summary>"BonusSpinInfo": the chosen offer copied back, after the bonus feature is switched on.</summary>
    public void SendBonusFreeSpinsRequest()
    {
        if (GameManager.instance is not { } manager)
        {
            return;
        }

        if (GetCurrentBonusSpins() is not { } offer)
        {
            // A blank offer would start free spins the player never chose.
            Log.Error("Information: no bonus offer at index " + (Globals?.BonusFreeSpinId ?? -1) + " of " + (BonusFreeSpinResponse.bonusSpins?.Count ?? 0) + "; \"BonusSpinInfo\" not sent");
            return;
        }

        manager.ResetBonusSpinFeature(true);
        var request = new BonusFreeSpinRequestInfo();
        var data = request.args.data;
        data.userBonusSpinId = offer.userBonusSpinId;
        data.totalSpins = offer.totalSpins;
        data.availableSpins = offer.availableSpins;
        data.betPerLine.amount = offer.betPerLine?.amount ?? 0;
        data.betPerLine.currencyCode = offer.betPerLine?.currencyCode ?? string.Empty;
        data.accountCurrency = offer.accountCurrency ?? string.Empty;
        data.expiryDate = offer.expiryDate;
        data.bonusSpinName = offer.bonusSpinName ?? string.Empty;
        data.totalWin = offer.totalWin;
        data.extendedAttributes.isWinSpin = offer.extendedAttributes?.isWinSpin ?? false;
        manager.SendMessageToHub(JsonRecord.ToJson(request));
    }

    /// <summary>Asks the host to resume the unfinished game ("unFinishedGameStart").</summary>
    public void SendUnfinishedGameStartRequest() => GameManager.instance?.SendUnfinishedGameStartStatus();

    /// <summary>Leaves the game (the HUD's home button).</summary>
    public void SendUnloadGameRequest() => GameManager.instance?.UnloadGame();

    private void SendGambleRequest(int gambleType)
    {
        if (GameManager.instance is not { } manager || Globals is not { } globals)
        {
            return;
        }

        var request = new GambleRequestInfo();
        var data = request.args.data;
        data.selectedCard = globals.selectedCard;
        data.gambleAmount = globals.winAmount;
        data.gambleType = gambleType;
        data.collectType = globals.collectType;
        data.gambleRound = globals.gambleRound;
        data.isAutoSpin = gambleType == CardGambleType && globals.IsAutoSpinning;
        manager.SendMessageToHub(JsonRecord.ToJson(request));
    }
}
