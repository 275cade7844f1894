using Casino.Engine;
using Casino.Utilities;

namespace Casino.Slots;

/// <summary>
/// The gamble offer's actions after a won spin: take the card or the ladder gamble, collect, or
/// collect half. Each fills the gamble values, sends its "GambleRequest" and waits for the answer
/// with a one-shot handler on <see cref="SlotGlobals.OnGambleResponseAction"/>.
/// </summary>
public partial class ButtonActions
{
    /// <summary>The name of the collect sound (played by name).</summary>
    public const string CollectSound = "collectSound";

    /// <summary>The card gamble panel made by the last card gamble answer.</summary>
    public SceneObject? cardGamblePrefab;

    private static readonly bool GambleEventsReset = HookGambleEventsReset();

    /// <summary>The open card gamble slides out (a collect answer came).</summary>
    public static event Action? OnCardGambleCollectClick;

    /// <summary>The open card gamble refreshes its amounts, then runs the continuation (a half-collect answer came).</summary>
    public static event Action<Action?>? OnSetUIAfterPartialResponse;

    /// <summary>The open card gamble restarts its idle timer.</summary>
    public static event Action? OnStartTimer;

    private static SlotGlobals? Globals => SlotGlobals.Instance;

    private static SlotGameUI? Screen => SlotGameUI.Instance;

    /// <summary>The card gamble button.</summary>
    public virtual void OnCardGambleClick()
    {
        if (Globals is not { } globals)
        {
            return;
        }

        Screen?.OnButtonClick();
        Subscribe(globals, OnCardGambleResponse);
        Screen?.GamblePanelButtonInteraction(false);
        globals.winAmount = SpinWin();
        globals.selectedCard = 0;
        if (Screen is { } screen)
        {
            screen.IsCardGambleClicked = true;
        }

        globals.gambleType = Information.CardGambleType;
        globals.collectType = 0;
        globals.gambleRound = 0;
        Information.Instance?.SendCardGambleRequest();
    }

    /// <summary>The ladder gamble button.</summary>
    public virtual void OnLadderClick()
    {
        if (Globals is not { } globals)
        {
            return;
        }

        var screen = Screen;
        screen?.OnButtonClick();
        Subscribe(globals, OnLadderResponse);
        if (screen is not null)
        {
            screen.IsCardGambleClicked = true;
            screen.GamblePanel?.SetActive(false);
            screen.GamblePanelButtonInteraction(false);
            screen.OnCardGambleClicked(true);
        }

        globals.winAmount = SpinWin();
        globals.gambleRound = 0;
        globals.selectedCard = 0;
        globals.collectType = 0;
        globals.gambleType = Information.LadderGambleType;
        globals.isInstantiated = true;
        Information.Instance?.SendLadderGambleRequest();
    }

    /// <summary>The collect button, the offer's time-out and the card gamble's idle time-out.</summary>
    public virtual void OnCollectClick()
    {
        if (Globals is not { } globals)
        {
            return;
        }

        SoundManager.PlaySound(CollectSound);
        RaiseButtonClicked(false);
        if (Screen is { } screen)
        {
            screen.IsCardGambleClicked = true;
        }

        Subscribe(globals, OnCollectResponse);
        globals.selectedCard = 0;
        Screen?.GamblePanelButtonInteraction(false);
        globals.collectType = 1;
        if (globals.gambleRound == 0)
        {
            globals.winAmount = SpinWin();
        }

        globals.gambleType = Information.CardGambleType;
        Information.Instance?.SendCardGambleRequest();
    }

    /// <summary>The half-collect button of the card gamble.</summary>
    public virtual void OnPartialCollectClick()
    {
        if (Globals is not { } globals)
        {
            return;
        }

        SoundManager.PlaySound(CollectSound);
        RaiseButtonClicked(false);
        globals.selectedCard = 0;
        globals.collectType = 2;
        if (globals.gambleRound == 0)
        {
            globals.winAmount = SpinWin();
        }

        globals.gambleRound++;
        Subscribe(globals, OnPartialCollectResponse);
        Information.Instance?.SendCardGambleRequest();
    }

    protected override void OnEnable()
    {
        SlotGameUI.OnCollectAction -= OnCollectClick;
        SlotGameUI.OnCollectAction += OnCollectClick;
    }

    protected override void OnDisable() => SlotGameUI.OnCollectAction -= OnCollectClick;

    private static bool HookGambleEventsReset()
    {
        Runtime.Resetting += static () =>
        {
            OnCardGambleCollectClick = null;
            OnSetUIAfterPartialResponse = null;
            OnStartTimer = null;
        };
        return true;
    }

    /// <summary>Every answer is taken by the one request that asked for it.</summary>
    private static void Subscribe(SlotGlobals globals, Action handler)
    {
        _ = GambleEventsReset;
        globals.OnGambleResponseAction -= handler;
        globals.OnGambleResponseAction += handler;
    }

    private static void Unsubscribe(Action handler)
    {
        if (Globals is { } globals)
        {
            globals.OnGambleResponseAction -= handler;
        }
    }

    /// <summary>The last spin's total win: what a first gamble round stakes.</summary>
    private static int SpinWin() => Information.Instance?.SpinResponseInfo.SlotGameResult?.totalSlotWinAmount ?? 0;

    private static GambleResponse? Answer() => Information.Instance?.GambleResponseInfo.GambleResponse;

    private void OnCardGambleResponse()
    {
        Unsubscribe(OnCardGambleResponse);
        var screen = Screen;
        if (screen is null)
        {
            return;
        }

        cardGamblePrefab = screen.InstantiateGamble(screen.cardGamblePrefab);
        RaiseButtonClicked(false);
        screen.OnCardGambleClicked(true);
        screen.GamblePanel?.SetActive(false);
        screen.GamblePanelButtonInteraction(true);
        CopyAmounts();
    }

    private void OnLadderResponse()
    {
        Unsubscribe(OnLadderResponse);
        Screen?.InstantiateGamble(Screen.ladderGamblePrefab);
        CopyAmounts();
    }

    private void OnCollectResponse()
    {
        Unsubscribe(OnCollectResponse);
        if (OnCardGambleCollectClick is { } slideOut)
        {
            // The open card gamble finishes the collect itself.
            OnCardGambleCollectClick = null;
            slideOut();
            return;
        }

        var screen = Screen;
        var information = Information.Instance;
        if (screen is null || information is null)
        {
            return;
        }

        if (information.JackpotWinnerInfo?.JPWinnerInfo is { Count: > 0 })
        {
            screen.DisableCardGambelPanel();
            screen.InstantiateJackPot();
            return;
        }

        if (information.GameOver is { } over)
        {
            screen.UpdateAmount(over.tableBalance);
            screen.HudController?.SetWinAmountData(over.totalWin);
            screen.ResetPanelCollectAction();
        }
        else
        {
            Log.Warning("ButtonActions: a collect answer without a game over; the gamble offer waits");
        }
    }

    private void OnPartialCollectResponse()
    {
        Unsubscribe(OnPartialCollectResponse);
        RaiseButtonClicked(true);
        OnStartTimer?.Invoke();
        OnSetUIAfterPartialResponse?.Invoke(null);
    }

    private static void CopyAmounts()
    {
        if (Answer() is { } answer && Globals is { } globals)
        {
            globals.gambleAmount = answer.gambleAmount;
            globals.winAmount = answer.winAmount;
        }
    }
}
