using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Slots;

/// <summary>
/// The spin flow's fixed operations: the round queue's payout, the payline cycle and its line
/// glow, the gamble offer, the free-spin tally, the host-granted bonus spins, the features'
/// hand-backs, the resumed gamble, and the end of a spin whose answer never came.
/// </summary>
/// <remarks>
/// The group win and each line of the payline cycle wait on the screen's own timer (checked every
/// frame), so a running cycle makes no garbage: its texts are built once per answer.
/// </remarks>
public partial class SlotGameUI
{
    /// <summary>Seconds of the prompts' scale tween before a round's wait starts.</summary>
    public const float PromptScaleSeconds = 0.5f;

    /// <summary>The spin controls' landscape place, where they slide back to.</summary>
    public const float SpinControlsHomeX = 850f;

    /// <summary>Beyond half the landscape width, where the spin controls slide while the reels spin.</summary>
    public const float SpinControlsAwayOffset = 200f;

    public const string ReSpinCaption = "Re - Spin";

    /// <summary>Seconds a spin waits for its answer before it ends without one (the loop's clock).</summary>
    public float spinAnswerTimeout = 20f;

    /// <summary>The text key of the popup of an answer that never came.</summary>
    public const string ConnectionLostKey = "server_connection_lost_3001";

    private enum RoundWait
    {
        None,
        GroupWin,
        PaylineLine,
    }

    private RoundWait _roundWait;
    private double _roundDue;
    private int _cycleToken;
    private int _waitToken;
    private int _spinNumber;
    private long _balanceBeforeSpin;
    private bool _awaitingSpinAnswer;
    private bool _abandonedLanding;
    private bool _spinAbandoned;
    private ScheduledCall? _answerTimeout;
    private Tweener? _controlsSlide;
    private SlotGameResult? _textsOf;
    private string[] _lineMessages = [];
    private string[] _lineAmounts = [];

    /// <summary>The request of a spin went out: its answer is awaited, for <see cref="spinAnswerTimeout"/> seconds at most.</summary>
    public void BeginAwaitingSpinAnswer()
    {
        _awaitingSpinAnswer = true;
        _spinAbandoned = false;
        _answerTimeout?.Cancel();
        _answerTimeout = IsActiveAndEnabled ? Schedule(OnSpinAnswerTimedOut, spinAnswerTimeout) : null;
    }

    /// <summary>
    /// A spin answer arrived: true when it is to be played. An answer to a spin that already ended
    /// without it (a server error or the time-out) is logged and dropped; played, it would end the
    /// next spin early.
    /// </summary>
    public bool TakeSpinAnswer()
    {
        if (_awaitingSpinAnswer)
        {
            _awaitingSpinAnswer = false;
            _answerTimeout?.Cancel();
            _answerTimeout = null;
            return true;
        }

        if (_spinAbandoned)
        {
            Log.Warning("SlotGameUI: a spin answer came after its spin had ended without it; not played");
            return false;
        }

        return true;
    }

    /// <summary>A spin's request is out and its answer has not come.</summary>
    public bool IsAwaitingSpinAnswer => _awaitingSpinAnswer;

    /// <summary>A refused spin: the balance does not cover the total bet.</summary>
    public virtual void OnSpinRefused(long balance, long totalBet)
    {
        Log.Info("SlotGameUI: a spin of " + totalBet + " is refused with a balance of " + balance);
        var settings = SceneObject.FindFirst<SettingsUIManager>();
        if (settings is not null)
        {
            settings.ShowDepositPopUp();
        }

        if (Globals is { IsAutoSpinning: true })
        {
            // Auto play cannot go on; the buttons were off for the spin that does not come.
            Machine?.StopAutoSpin();
            EnablingButtons(true);
        }
    }

    /// <summary>Queues the base rounds of a spin: 102 and, outside auto spin and free spins, 101 for a win; 100 for a loss without a feature.</summary>
    public void PayoutToQueue(long totalWin)
    {
        var globals = Globals;
        if (totalWin > 0)
        {
            AddBonusRoundToQueue(SlotConstants.BONUS_GROUP_PAYLINE);
            if (globals is not { IsAutoSpinning: true } && globals is not { IsDoingFreeSpin: true })
            {
                AddBonusRoundToQueue(SlotConstants.BONUS_PAYOUT);
            }
        }
        else if (!bAnyFeatureTrigger)
        {
            AddBonusRoundToQueue(SlotConstants.BONUS_NO_PAY);
        }
    }

    /// <summary>
    /// Glows the tiles of one winning line: each cell's win animation starts; the first tile plays the
    /// symbol's payline sound once per spin (when the line has enough tiles); the amount prompt goes
    /// to the row anchor of the line's second tile (two tiles) or third (more), the middle row under two.
    /// </summary>
    public void ApplyBoxGlow(int lineIndex)
    {
        var lines = Information?.SpinResponseInfo.SlotGameResult?.winningLines;
        if (lines is null || lineIndex < 0 || lineIndex >= lines.Count || lines[lineIndex]?.winningCombination is not { } combination)
        {
            return;
        }

        for (var i = 0; i < combination.Count; i++)
        {
            if (!TryGetTile(combination[i], out var cell) || cell.slotAnimation is not { } animation)
            {
                continue;
            }

            animation.OnStartPaylineAnimation();
            GetLongestAnimationDuration(animation.GetDuration());
            if (i == 0 && !bPaylineSoundPlay && Machine?.GetSymbolInfo(animation.GetSymbolId()) is { } symbol
                && combination.Count >= symbol.MinimumSymbolsRequiredToPlaySound)
            {
                SlotSoundHandler.Play((SlotSoundHandler.Instance?.Payline ?? string.Empty) + symbol.Name);
            }
        }

        var anchorIndex = PaylineAnchorOf(combination);
        if (anchorIndex >= PaylineTransform.Length || PaylineTransform[anchorIndex] is not { } anchor)
        {
            return;
        }

        anchor.AnchoredPosition = new Vector2(combination.Count == 2 ? -265f : 0f, anchor.AnchoredPosition.Y);
        if (PaylineAmount != null)
        {
            PaylineAmount.Transform.Position = anchor.Position;
        }
    }

    /// <summary>The anchor of the payline prompt for a combination: tiles 1, 2 top; 11, 12 bottom; 16, 17 fourth; else the middle row.</summary>
    public static int PaylineAnchorOf(IReadOnlyList<int> combination)
    {
        ArgumentNullException.ThrowIfNull(combination);
        if (combination.Count < 2)
        {
            return 1;
        }

        return (combination.Count == 2 ? combination[1] : combination[2]) switch
        {
            1 or 2 => 0,
            11 or 12 => 2,
            16 or 17 => 3,
            _ => 1,
        };
    }

    /// <summary>Closes the gamble offer; outside auto spin the spin controls come back (sliding in landscape) and the buttons go on.</summary>
    public void DisableCardGambelPanel()
    {
        GamblePanel?.SetActive(false);
        GambleInfoPanel?.SetActive(false);
        ButtonsPanel?.SetActive(true);
        if (Globals is { IsAutoSpinning: true })
        {
            return;
        }

        if (IsLandscape() && ButtonsPanel != null)
        {
            if (!Tweens.IsTweening(ButtonsPanel.Transform) && MathF.Abs(ButtonsPanel.Transform.AnchoredPosition.X - SpinControlsHomeX) < 0.01f)
            {
                // Already home (the gamble check runs on every pass of the payline cycle): nothing slides, nothing is made.
                EnablingButtons(true);
                return;
            }

            SlideSpinControlsHome();
            return;
        }

        EnablingButtons(true);
    }

    /// <summary>The card gamble opens over the game.</summary>
    public void ShowCardGamble()
    {
        InstantiateUnderCanvas(cardGamblePrefab, null);
        ButtonActions.RaiseButtonClicked(false);
    }

    /// <summary>
    /// Opens the gamble offer: its buttons on, the spin controls off; after 1 s the message line gives
    /// way to the gamble hint; 5 s after opening an offer the player has not taken is collected.
    /// </summary>
    public void EnableCardGambelPanel()
    {
        bFeatureEnabled = true;
        GamblePanel?.SetActive(true);
        GamblePanelButtonInteraction(true);
        ButtonsPanel?.SetActive(false);
        if (!IsActiveAndEnabled)
        {
            return;
        }

        Schedule(
            () =>
            {
                if (bFeatureEnabled && displayTMPText is { } line)
                {
                    line.Enabled = false;
                    line.Text = string.Empty;
                    GambleInfoPanel?.SetActive(true);
                }
            },
            1f);
        Schedule(
            () =>
            {
                if (!IsCardGambleClicked && bFeatureEnabled)
                {
                    RaiseCollectAction();
                }
                else
                {
                    IsCardGambleClicked = false;
                }
            },
            5f);
    }

    /// <summary>A gamble panel has gone: the spin's presentation ends.</summary>
    public void OnCardGambleDestroyed()
    {
        ResetSpinBaseVariable();
        ResetPanelCollectAction();
    }

    /// <summary>After <paramref name="seconds"/> the next round of the queue starts.</summary>
    public void QueueWaitingTime(float seconds)
    {
        if (IsActiveAndEnabled)
        {
            Schedule(CheckoutBonus, seconds);
        }
    }

    /// <summary>The next round of the queue starts now (for bindings that end a round).</summary>
    public void QueueAction() => CheckoutBonus();

    /// <summary>
    /// The host-granted bonus spins' ticker: initialised from the chosen offer (which is then sent as
    /// "BonusSpinInfo"), or refreshed from the last answer's bonus spin details, whose end opens the
    /// end popup; with <paramref name="showTicker"/> the other controls go off and the ticker shows.
    /// </summary>
    public void SetBonusFreeSpins(bool initialise, bool showTicker)
    {
        var information = Information;
        var globals = Globals;
        var ticker = BFSTickerPanel;
        int available;
        int total;
        int win;
        if (initialise)
        {
            if (information?.GetCurrentBonusSpins() is not { } offer)
            {
                Log.Error("SlotGameUI: no chosen bonus offer; the bonus ticker is not set up");
                return;
            }

            HudController?.SetWalletBalanceData(globals?.balanceAmount ?? 0);
            HudController?.SetBetAmountData(globals?.GetTotalBetAmount() ?? 0);
            (available, total, win) = (offer.availableSpins, offer.totalSpins, offer.totalWin);
            FillBonusTicker(ticker, available, total, win);
            information.SendBonusFreeSpinsRequest();
        }
        else
        {
            if (information?.BonusSpinDetailsInfo is not { } details)
            {
                return;
            }

            (available, total, win) = (details.availableSpins, details.totalSpins, details.totalWin);
            FillBonusTicker(ticker, available, total, win);
            if (details.isBonusSpinsCompleted || available <= 0)
            {
                ShowBonusFreeSpinPopUp(win);
            }
        }

        if (ticker?.RemainingText is { } remaining)
        {
            remaining.Text = globals is { IsDoingBonusWinSpin: true } ? "Win Spins Remaining" : "Free Spins Remaining";
        }

        if (showTicker)
        {
            OnButtonInteractionDuringBonusFreeSpins(false);
            ticker?.Owner.SetActive(true);
        }
    }

    /// <summary>The ticker's fill: available over total spins, as a fraction; 0 when there are no spins.</summary>
    public static float BonusTickerFill(int available, int total) => total == 0 ? 0f : (float)available / total;

    /// <summary>The end popup of the host-granted bonus spins.</summary>
    public void ShowBonusFreeSpinPopUp(int totalWin) =>
        InstantiateInGamePopUp()?.UpdateTextInGamePopUp(CurrencySymbol() + MathExtensions.ToFloat(totalWin), InGamePopUpType.BonusFreeSpins, false);

    /// <summary>The bonus spins' end popup continues: the host's bonus state is reset and the game reloaded.</summary>
    public void ContinueToClick()
    {
        GameManager.instance?.ResetBonusSpinFeature(false);
        if (Globals is { } globals)
        {
            globals.BonusFreeSpinId = -1;
            globals.IsDoingBonusFreeSpin = false;
            globals.IsDoingBonusWinSpin = false;
        }

        GameManager.instance?.SendReloadGame();
    }

    public void ContinueToPickaFeature() => InstantiatePickaFeature();

    public void DestroyPickaFeature()
    {
        if (pickaFeatureObject != null)
        {
            SceneObject.Destroy(pickaFeatureObject);
        }

        pickaFeatureObject = null;
        ExpandingReel.Instance?.ExtendedReelMode();
    }

    /// <summary>The wheel bonus paid <paramref name="total"/>: the win and wallet shown, then the presentation ends (auto, free spins) or the buttons come back.</summary>
    public void HandleFeatureWin(long total)
    {
        HudController?.infoTextParent?.SetActive(true);
        HudController?.SetWinAmountData(total);
        HudController?.SetWalletBalanceData(Globals?.balanceAmount ?? 0);
        blackOverlay?.SetActive(false);
        if (Globals is { IsAutoSpinning: true } or { IsDoingFreeSpin: true })
        {
            ResetPanelCollectAction();
            EnableSpinButtons(false);
        }
        else
        {
            EnablingButtons(true);
        }
    }

    /// <summary>The celebration has played: the next round starts and the celebration goes.</summary>
    public void BigWinAndSuperWinAnimationFinished(bool done)
    {
        if (!done)
        {
            return;
        }

        CheckoutBonus();
        if (celebrationPanel != null)
        {
            SceneObject.Destroy(celebrationPanel);
            celebrationPanel = null;
        }
    }

    /// <summary>
    /// A resumed gamble: the card (1) or ladder (3) gamble opens on the answer's round and amounts.
    /// Any other gamble kind is logged and no panel opens; the buttons come back.
    /// </summary>
    public virtual void UnFinishedGambleFeature()
    {
        var globals = Globals;
        var response = Information?.GambleResponseInfo.GambleResponse;
        var kind = response?.extendedAttributes?.GambleIdentifier ?? 0;
        if (kind is not (Information.CardGambleType or Information.LadderGambleType) || globals is null)
        {
            Log.Error("SlotGameUI: the resumed gamble is of kind " + kind + ", neither card (1) nor ladder (3); no gamble opens");
            EnablingButtons(true);
            return;
        }

        if (kind == Information.CardGambleType)
        {
            InstantiateUnderCanvas(cardGamblePrefab, null);
            ButtonActions.RaiseButtonClicked(false);
        }
        else
        {
            InstantiateUnderCanvas(ladderGamblePrefab, null);
        }

        globals.gambleType = kind;
        globals.gambleRound = response!.currGambleRound;
        globals.gambleAmount = response.gambleAmount;
        globals.winAmount = response.winAmount;
        if (IsLandscape())
        {
            SlideSpinControls(LandscapeCanvasWidth() / 2f + SpinControlsAwayOffset, null);
        }

        IsCardGambleClicked = true;
        globals.collectType = 0;
        globals.selectedCard = 0;
    }

    /// <summary>A resumed host-granted bonus game shows its ticker.</summary>
    public void ShowUnfinishedBFSTicker()
    {
        if (Information is { hasUnfinishedGame: true } && Globals is { IsDoingBonusFreeSpin: true })
        {
            SetBonusFreeSpins(false, true);
        }
    }

    /// <summary>Raises <see cref="OnCollectAction"/> (the gamble offer timed out).</summary>
    protected static void RaiseCollectAction() => OnCollectAction?.Invoke();

    /// <summary>What the jackpot panel interrupted resumes: a resumed bonus game's ticker, or the free-spin tally.</summary>
    protected virtual void UnFinishedBFSDuringJackpot()
    {
        var globals = Globals;
        if (globals is not { IsDoingFreeSpin: true })
        {
            ShowUnfinishedBFSTicker();
            return;
        }

        if (globals.IsFreeSpinRoundFinished)
        {
            ShowFreeSpinTally();
        }
    }

    protected override void Update()
    {
        if (_roundWait == RoundWait.None || Runtime.Current.Clock.Time + 1e-7 < _roundDue)
        {
            return;
        }

        var wait = _roundWait;
        _roundWait = RoundWait.None;
        switch (wait)
        {
            case RoundWait.GroupWin:
                EndGroupWin();
                break;
            case RoundWait.PaylineLine:
                EndPaylineLine(_waitToken);
                break;
        }
    }

    /// <summary>The last answer named jackpot winners.</summary>
    protected bool HasJackpotWinners() => Information?.JackpotWinnerInfo?.JPWinnerInfo is { Count: > 0 };

    /// <summary>The last spin's total win.</summary>
    protected long TotalWin() => Information?.SpinResponseInfo.SlotGameResult?.totalSlotWinAmount ?? 0;

    private static string CurrencySymbol() => Information.Instance?.GameInfo.gameCurrencyDetails?.symbol ?? string.Empty;

    private static void FillBonusTicker(BFSTickerHandler? ticker, int available, int total, int win)
    {
        if (ticker is null)
        {
            return;
        }

        if (ticker.CircleHole is { } fill)
        {
            fill.FillAmount = BonusTickerFill(available, total);
        }

        SetText(ticker.NumberOfFreeSpin, available.ToString(CultureInfo.InvariantCulture));
        SetText(ticker.BFSTotalWinAmount, CurrencySymbol() + MathExtensions.ToFloat(win));
    }

    private void StartTileAnimation(SlotUI cell)
    {
        if (cell.slotAnimation is { } animation)
        {
            animation.OnStartPaylineAnimation();
            GetLongestAnimationDuration(animation.GetDuration());
        }
    }

    private static void StopTileAnimation(SlotUI cell) => cell.slotAnimation?.OnStopPaylineAnimation();

    /// <summary>Free spins are over: the tally (a resumed game's total from its game over), every button off.</summary>
    private void ShowFreeSpinTally()
    {
        var globals = Globals;
        var information = Information;
        if (globals is null)
        {
            return;
        }

        if (information is { hasUnfinishedGame: true })
        {
            globals.TotalFreeSpinWinAmount = information.GameOver?.totalWin ?? globals.TotalFreeSpinWinAmount;
            HudController?.SetWinAmountData(globals.TotalFreeSpinWinAmount);
        }

        EndPaylineCycle();
        OnButtonInteraction(false, false, false);
        ShowTallyPopUp(MathExtensions.ToCurrency(globals.TotalFreeSpinWinAmount));
    }

    private void Wait(RoundWait wait, float seconds)
    {
        _roundWait = wait;
        _roundDue = Runtime.Current.Clock.Time + seconds;
    }

    private void CancelRoundWait() => _roundWait = RoundWait.None;

    /// <summary>Round 102's end: the presentation ends (auto, free spins) or the buttons come back; the animations stop; the next round.</summary>
    private void EndGroupWin()
    {
        if (Globals is { IsAutoSpinning: true } or { IsDoingFreeSpin: true })
        {
            ResetPanelCollectAction();
        }
        else
        {
            // The spin controls slid away for the spin; they come back with the buttons.
            DisableCardGambelPanel();
        }

        foreach (var line in WinningLines())
        {
            ForEachTile(line.winningCombination, StopTileAnimation);
        }

        DisableToGroupWinAmount();
        CheckoutBonus();
    }

    /// <summary>One step of the payline cycle: the next line, or the end of a pass.</summary>
    private void RunPaylineCycle()
    {
        var lines = Information?.SpinResponseInfo.SlotGameResult?.winningLines;
        var count = lines?.Count ?? 0;
        if (iterateCount < 0)
        {
            return;
        }

        if (iterateCount < count && lines![iterateCount] is { } line)
        {
            ShowPayLineIteration(line);
            if (payLinePromptTMPText is { } prompt)
            {
                prompt.Transform.LocalScale = Vector3.One;
                prompt.Transform.ScaleTo(1f, PromptScaleSeconds);
            }

            _waitToken = _cycleToken;
            Wait(RoundWait.PaylineLine, PromptScaleSeconds + fLongestAnimationDuration);
            return;
        }

        if (iterateCount < count)
        {
            // A missing line is skipped.
            iterateCount++;
            RunPaylineCycle();
            return;
        }

        if (bPaylineShowLimitedCount)
        {
            loopCount++;
        }

        if (loopCount >= payLinesLoopingCount || count == 0)
        {
            if (count == 0)
            {
                Log.Error("SlotGameUI: a win of " + TotalWin() + " without winning lines; the payline cycle ends");
            }

            loopCount = 0;
            iterateCount = -1;
            if (!bFeatureEnabled)
            {
                ResetPanelCollectAction();
            }

            return;
        }

        bPaylineSoundPlay = true;
        iterateCount = 0;
        if (HasJackpotWinners() && !bFeatureEnabled)
        {
            InstantiateJackPot();
            return;
        }

        RunPaylineCycle();
    }

    private void EndPaylineLine(int token)
    {
        if (token != _cycleToken || iterateCount < 0)
        {
            return;
        }

        var lines = Information?.SpinResponseInfo.SlotGameResult?.winningLines;
        if (lines is not null && iterateCount < lines.Count && lines[iterateCount] is { } line)
        {
            ForEachTile(line.winningCombination, StopTileAnimation);
        }

        PaylineAmount?.SetActive(false);
        var shown = iterateCount;
        iterateCount++;
        if (shown == 0 && bCardGambleFeature)
        {
            CheckCardGambleFeature();
        }

        RunPaylineCycle();
    }

    /// <summary>The message and amount texts of each winning line, made once per answer.</summary>
    private void PrepareLineTexts()
    {
        var result = Information?.SpinResponseInfo.SlotGameResult;
        if (ReferenceEquals(result, _textsOf))
        {
            return;
        }

        _textsOf = result;
        var lines = result?.winningLines ?? [];
        _lineMessages = new string[lines.Count];
        _lineAmounts = new string[lines.Count];
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i] is { } line)
            {
                (_lineMessages[i], _lineAmounts[i]) = MakeLineTexts(line);
            }
        }
    }

    private (string Message, string Amount) LineTexts(int index, WinningLine line)
    {
        if (ReferenceEquals(_textsOf, Information?.SpinResponseInfo.SlotGameResult) && index >= 0 && index < _lineMessages.Length && _lineMessages[index] is { } message)
        {
            return (message, _lineAmounts[index]);
        }

        return MakeLineTexts(line);
    }

    private static (string Message, string Amount) MakeLineTexts(WinningLine line)
    {
        var amount = MathExtensions.ToCurrency(line.lineWinAmount);
        return ("Line " + line.lineNumber.ToString(CultureInfo.InvariantCulture) + " wins " + amount, amount);
    }

    private int IndexOfLine(WinningLine line)
    {
        var lines = Information?.SpinResponseInfo.SlotGameResult?.winningLines;
        return lines?.IndexOf(line) ?? -1;
    }

    /// <summary>Numeric array <paramref name="index"/> of the last answer, or null.</summary>
    private List<int>? NumericArray(int index) =>
        Information?.SpinResponseInfo.NumericArray is { } arrays && index < arrays.Count ? arrays[index]?.data : null;

    /// <summary>The wild's step of each sticky tile (array 1); a missing step is 0, logged once.</summary>
    private int[] StickyWildSteps(List<int> tiles)
    {
        var steps = NumericArray(1) ?? [];
        if (steps.Count < tiles.Count)
        {
            Log.Error("SlotGameUI: the re-spin answer has " + steps.Count + " wild steps for " + tiles.Count + " sticky tiles; the missing ones are step 0");
        }

        var result = new int[tiles.Count];
        for (var i = 0; i < tiles.Count; i++)
        {
            result[i] = i < steps.Count ? steps[i] : 0;
        }

        return result;
    }

    private bool IsLandscape() => Screen.Width > Screen.Height;

    /// <summary>The main canvas's width in its own units (the reference width when there is no canvas).</summary>
    private float LandscapeCanvasWidth()
    {
        var width = mainCanvas?.Transform.Rect.Width ?? 0f;
        return width > 0f ? width : 1920f;
    }

    /// <summary>The spin controls slide back to their landscape place, then the buttons come on.</summary>
    private void SlideSpinControlsHome()
    {
        var spin = _spinNumber;
        SlideSpinControls(SpinControlsHomeX, () =>
        {
            // A spin started meanwhile has its buttons off.
            if (spin == _spinNumber && !_awaitingSpinAnswer)
            {
                EnablingButtons(true);
            }
        });
    }

    private void SlideSpinControls(float x, Action? then)
    {
        if (ButtonsPanel == null)
        {
            then?.Invoke();
            return;
        }

        _controlsSlide?.Kill();
        _controlsSlide = ButtonsPanel.Transform.MoveAnchoredX(x, 0.5f);
        if (then is not null)
        {
            _controlsSlide.OnComplete(then);
        }
    }

    /// <summary>
    /// The spin's answer will not come (a server error answered it, or the time-out passed): the
    /// reels land on the last shown result, the local debit is undone and auto play ends; once they
    /// have landed the buttons come back (<see cref="EndAbandonedSpin"/>).
    /// </summary>
    private void AbandonSpin(string why)
    {
        Log.Warning("SlotGameUI: the spin ends without its answer (" + why + "); the reels land on the last result");
        _awaitingSpinAnswer = false;
        _spinAbandoned = true;
        _abandonedLanding = true;
        _answerTimeout?.Cancel();
        _answerTimeout = null;
        UpdateAmount(_balanceBeforeSpin);
        if (Globals is { IsAutoSpinning: true })
        {
            Machine?.StopAutoSpin();
        }

        if (Machine is { } machine)
        {
            machine.StopSlotMachine();
        }
        else
        {
            _abandonedLanding = false;
            EndAbandonedSpin();
        }
    }

    private void EndAbandonedSpin()
    {
        ResetSpinBaseVariable();
        RemoveAllPayLinesAndGlow();
        SetStaticSymbolTo(true);
        ChangeDisplayMessage(PlaceYourBetMessage);
        DisableCardGambelPanel();
    }

    private void OnSpinAnswerTimedOut()
    {
        _answerTimeout = null;
        if (!_awaitingSpinAnswer)
        {
            return;
        }

        AbandonSpin("no answer after " + spinAnswerTimeout.ToString(CultureInfo.InvariantCulture) + " s");
        var popup = new ErrorResponseInfoData { message = ConnectionLostKey, actions = [], amountObj = [] };
        popup.actions.Add(new ErrorResponseInfoAction { buttonName = "Reload", buttonActionID = (int)ErrorUIHandler.ErrorButtonId.RELOAD });
        ShowErrorPopup(popup);
    }
}
