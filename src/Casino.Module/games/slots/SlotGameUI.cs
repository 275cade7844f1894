/*
 * Runs a slot title's screen from the start of a spin to the start of the next.
 * OnSlotMachineStarted clears the last spin's state and takes the stake; OnSlotMachineStopped
 * queues the outcome as round ids, and CheckoutBonus passes one at a time to InitBonusRound, which
 * shows a loss, the group win or the payline cycle. DoUIChangesOnSpinFinished closes the
 * presentation and, through AddPreSpinBonusRoundsToQueue, opens the jackpot panel or the tally, or
 * starts the next auto or free spin. These steps share the public flags and counters, so the order
 * of resets and sets matters. Awake and Start must have prepared the queue and tile map first.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Slots;

/// <summary>
/// The game screen of one slot title: it owns the reel machine, the HUD, the message line, the win
/// prompts, the free-spin and gamble panels and the templates of every panel that opens over the
/// game, and plays the spin's outcome as a queue of presentation rounds. Titles subclass it and
/// override the operations below; the base versions are what a title without overrides does.
/// </summary>
public partial class SlotGameUI : Component
{
    /// <summary>No bonus round running.</summary>
    public const int DEFAULT_BONUS_ID = -1;

    /// <summary>Name of the error panel made under <see cref="mainCanvas"/>.</summary>
    public const string ErrorPanelName = "ErrorMsgPanel";

    public const string InGamePopUpName = "InGamePopUp";

    public const string BonusFreeSpinName = "BonusFreeSpin";

    public const string PlaceYourBetMessage = "Please place your bet";

    /// <summary>
    /// Optional: when it is null the Machine property falls back to the scene's instance.
    /// </summary>
    public SlotMachineManagerUI? slotMachineManagerUI;
    public SlotHUDController? HudController;
    public ResolutionHandler? Resolution;
    public StickyWildUIHandler? StickyWild;

    /// <summary>The canvas every panel is made under.</summary>
    public SceneObject? mainCanvas;

    public SceneObject? IntroPage;

    /// <summary>Dims everything but the winning symbols.</summary>
    public SceneObject? blackOverlay;

    /// <summary>The group-win prompt.</summary>
    public SceneObject? WinAmount;

    /// <summary>The payline amount prompt.</summary>
    public SceneObject? PaylineAmount;

    /// <summary>Anchors of the payline prompt: top, middle, bottom and fourth row.</summary>
    public RectTransform?[] PaylineTransform = new RectTransform?[4];

    /// <summary>Sprites of the jackpot ticker, read by the HUD.</summary>
    public List<Sprite?> JackpotInfoSprites = [];

    public Button? MenuButton;
    public Button? autoSpinButton;
    public Button? spinButton;
    public Button? quickSpinButton;
    public Button? volumeButton;
    public Button? cardGambleButton;
    public Button? gamblePanelCollectButton;
    public Button? ladderGambleButton;
    public Button? partialCollectButton;
    public Button? collectButton;

    /// <summary>The message line.</summary>
    public Label? displayTMPText;
    /// <summary>
    /// InitGroupPayline reads this label's text back to build the message line, so
    /// EnableToGroupWinAmount has to fill it first.
    /// </summary>
    public Label? winValuePromptTMPText;
    public Label? payLinePromptTMPText;
    public Label? WinningWaysText;

    /// <summary>The spin controls.</summary>
    public SceneObject? ButtonsPanel;
    public SceneObject? GamblePanel;
    public SceneObject? GambleInfoPanel;
    public SceneObject? CardGambleButtons;
    /// <summary>
    /// The object shown or hidden by EnableSpinButtons, in turn with AutoSpinStopButton; the Button
    /// field spinButton only carries whether it can be pressed.
    /// </summary>
    public SceneObject? SpinButton;
    public SceneObject? AutoSpinStopButton;

    /// <summary>Template of the big-win celebration, and its live instance.</summary>
    public SceneObject? Celebration;
    public SceneObject? celebrationPanel;
    /// <summary>
    /// The open panel's copy, held from InstantiateJackPot until DestroyJackpotPanel destroys it
    /// and sets this to null.
    /// </summary>
    public SceneObject? jackpotObject;
    public SceneObject? pickaFeatureObject;

    // Templates of the panels made under the main canvas.
    public SceneObject? InGamePopUp;
    public SceneObject? AlertPanel;
    public SceneObject? ErrorPanel;
    public SceneObject? JackPotPanel;
    public SceneObject? PickaFeauturePanel;
    public SceneObject? cardGamblePrefab;
    public SceneObject? ladderGamblePrefab;
    /// <summary>
    /// Switched on and off in place, not copied: CalibrateFreeGame and SetupUnfinishedGame show it,
    /// CalibrateBaseGame hides it.
    /// </summary>
    public SceneObject? FreeSpinsPanel;

    public Label? FreeSpinText;
    public Label? ReSpinText;
    public SceneObject? BonusFreeSpinPrefab;
    public BFSTickerHandler? BFSTickerPanel;

    /// <summary>The player chose a gamble or collect.</summary>
    public bool IsCardGambleClicked;

    /// <summary>A payline cycle has been shown since the last clean-up.</summary>
    public bool IsOffPayline;
    /// <summary>
    /// InitDeclareVariable copies it into bCardGambleFeature, so a later change has no effect on
    /// that flag until the method runs again.
    /// </summary>
    public bool IsGambleFeatureEnabledInUI;
    public bool IsQuickSpinEnabledInUI;

    /// <summary>Passes of the payline cycle for the current spin.</summary>
    public int payLinesLoopingCount = 5;

    /// <summary>Scatter symbols landed in this spin.</summary>
    public int ScatterCount;

    /// <summary>The jackpot panel is open.</summary>
    public bool bJackpotFeatureEnabled;

    /// <summary>Payline sounds already played once this spin.</summary>
    public bool bPaylineSoundPlay;

    /// <summary>The gamble offer after the first payline.</summary>
    public bool bCardGambleFeature;

    /// <summary>
    /// OnSlotMachineStarted copies this or the normal count into payLinesLoopingCount, so a change
    /// counts from the next spin.
    /// </summary>
    public int AutoSpinPaylineLoopCount = 1;
    public int NormalSpinPaylineLoopCount = 5;
    public string SpinPressDefaultDisplayMessage = "Good Luck!";

    public RectTransform? InfoPanel;
    public Vector2 InfoPanelAnchoredPosition = new(0, -375);

    /// <summary>Tile id to (reel index, cell index).</summary>
    public Dictionary<int, (int Reel, int Cell)> mappingWinSlotsDict = [];

    public CanvasScaler? _CanvasScaler;
    /// <summary>
    /// Match value that OnAwake gives the scaler on the wide folding class; other aspect classes
    /// keep the scene's value there.
    /// </summary>
    public float zFoldWidthOrHeight = 0.9f;
    public AspectRatio _CurrentRatio;

    /// <summary>Bonus round ids, first in first out.</summary>
    public Queue<int> mBonusRoundIds = new();
    /// <summary>
    /// The id CheckoutBonus took from the queue last; ClearBonusRound puts it back to -1 at each
    /// spin start.
    /// </summary>
    public int iCurrentBonusId = DEFAULT_BONUS_ID;

    /// <summary>The spin triggered a feature (set by the titles).</summary>
    public bool bAnyFeatureTrigger;

    /// <summary>Index of the payline shown; -1 when no cycle runs.</summary>
    public int iterateCount = -1;
    public int loopCount;

    /// <summary>Count payline passes.</summary>
    public bool bPaylineShowLimitedCount;

    /// <summary>Seconds: the longest win animation of the symbols shown.</summary>
    public float fLongestAnimationDuration = 0.5f;

    /// <summary>A gamble offer or feature panel is up.</summary>
    public bool bFeatureEnabled;

    /// <summary>The balance and win still have to be refreshed after the payline cycle.</summary>
    public bool bUpdatebalance;

    private bool _isJackpotFinish;
    private Information? _information;
    /// <summary>
    /// The running scaler tween. It is killed before a new one starts, so two never write the match
    /// value at once, and again in OnDestroy.
    /// </summary>
    private Tweener? _matchTween;

    static SlotGameUI()
    {
        // The event is static and outlives a scene, so its subscribers are dropped on a runtime
        // reset; otherwise handlers from the earlier run would still be called.
        Runtime.Resetting += static () =>
        {
            OnCollectAction = null;
        };
    }

    /// <summary>Raised when the gamble offer times out; the collect action subscribes.</summary>
    public static event Action? OnCollectAction;

    /// <summary>The scene's game screen (any title's), found on first use and kept; it can also be set.</summary>
    public static SlotGameUI? Instance
    {
        get => SceneSingleton<SlotGameUI>.Instance;
        set => SceneSingleton<SlotGameUI>.Set(value);
    }

    /// <summary>Never set by the base screen; reading it clears it.</summary>
    public bool IsJackpotFinish
    {
        get
        {
            // The value is copied before the clear, so only the first read after a set gives true;
            // even a log line that reads the property uses it up.
            var value = _isJackpotFinish;
            _isJackpotFinish = false;
            return value;
        }
        set => _isJackpotFinish = value;
    }

    /// <summary>The conversation: the one set here, else the scene's.</summary>
    public Information? Information
    {
        get => _information != null ? _information : Information.Instance;
        set => _information = value;
    }

    private static SlotGlobals? Globals => SlotGlobals.Instance;

    private SlotMachineManagerUI? Machine => slotMachineManagerUI != null ? slotMachineManagerUI : SlotMachineManagerUI.Instance;

    /// <summary>"Auto spin " + count + "/" + the chosen count.</summary>
    public static string AutoSpinMessage(SlotGlobals globals)
    {
        ArgumentNullException.ThrowIfNull(globals);
        // With autoSpinCount 3 and maxAutoSpinCount 10 this gives "Auto spin 3/10".
        return "Auto spin " + globals.autoSpinCount.ToString(CultureInfo.InvariantCulture) + "/" + globals.maxAutoSpinCount.ToString(CultureInfo.InvariantCulture);
    }

    // 1
    public virtual void OnAwake()
    {
        _CanvasScaler = mainCanvas?.GetComponent<CanvasScaler>();
        _CurrentRatio = DeviceAspect.Ratio;
        if (_CurrentRatio == AspectRatio.SamsungzFoldWideAspect && _CanvasScaler is { } scaler)
        {
            scaler.MatchWidthOrHeight = zFoldWidthOrHeight;
        }
    }

    // 2
    public virtual void InitDeclareVariable()
    {
        mBonusRoundIds = new Queue<int>();
        bJackpotFeatureEnabled = false;
        bPaylineSoundPlay = false;
        bCardGambleFeature = false;

        // The gamble offer follows the scene's switch; titles keep it off until their gambles exist.
        bCardGambleFeature = IsGambleFeatureEnabledInUI;
        iCurrentBonusId = DEFAULT_BONUS_ID;
    }

    // 3
    public virtual void InitSlotTileSetup()
    {
        // Cleared before the globals are checked: without globals the map stays empty, and
        // TryGetTile then logs and refuses each id.
        mappingWinSlotsDict.Clear();
        var globals = Globals;
        if (globals is null)
        {
            return;
        }

        var rows = globals.RowCountForTileMapping;
        var reels = globals.NumberOfReels;
        // Cells run from 1 to rows; cell 0 gets no id. With 3 rows and 5 reels, reel 0 cell 3 is
        // id (3-3)*5+0 = 0 and reel 4 cell 1 is (3-1)*5+4 = 14, so the map holds ids 0 to 14.
        for (var r = rows; r >= 1; r--)
        {
            for (var k = 0; k < reels; k++)
            {
                mappingWinSlotsDict[TileId(rows, reels, k, r)] = (k, r);
            }
        }
    }

    /// <summary>Tile id of reel k's cell r: rows count from the top visible row, left to right.</summary>
    public static int TileId(int rowCountForTileMapping, int numberOfReels, int reel, int cell) =>
        ((rowCountForTileMapping - cell) * numberOfReels) + reel;

    // 4
    public virtual IEnumerator QueueHideIntroPage()
    {
        // As an iterator this does nothing until a routine steps it; HideIntroPage starts it with
        // StartRoutine.
        IntroPage?.SetActive(false);
        var sounds = SlotSoundHandler.Instance;
        var intro = SlotSoundHandler.Play(sounds?.GameIntro);
        // An intro without a length skips the wait, and the main loop starts at once.
        if (intro.Duration > 0f)
        {
            yield return new WaitSeconds(intro.Duration);
        }

        SlotSoundHandler.PlayMusic(sounds?.Main_BGM_Loop);
    }

    // 5
    public virtual void AddPrePayBonusRoundsToQueue(float totalWin)
    {
    }

    // 6
    public virtual void AddPreSpinBonusRoundsToQueue()
    {
        var globals = Globals;
        // Jackpots come before any next spin. The method stops here because closing the panel runs
        // ResumeAfterJackpot, which then makes the choice between free spin and auto spin.
        if (HasJackpotWinners())
        {
            InstantiateJackPot();
            return;
        }

        if (globals is null)
        {
            return;
        }

        // Free spins take precedence over auto play: with both flags set the free round goes on,
        // and CalibrateBaseGame picks the auto play up afterwards.
        if (!globals.IsDoingFreeSpin)
        {
            if (globals.IsAutoSpinning)
            {
                Machine?.StartAutoSpin();
            }

            return;
        }

        // The finished flag parts the next free spin from the tally; CalibrateFreeGame clears it
        // when a new round begins.
        if (!globals.IsFreeSpinRoundFinished)
        {
            Machine?.FreeSpinSlotMachine();
            return;
        }

        ShowFreeSpinTally();
    }

    // 7
    public virtual void InitBonusRound(int roundId)
    {
        // An id without a case starts nothing and does not take the next id from the queue, so a
        // title that queues ids of its own has to handle them in its override.
        switch (roundId)
        {
            case SlotConstants.BONUS_NO_PAY:
                OnBetLoss();
                break;
            case SlotConstants.BONUS_PAYOUT:
                InitPaylineCycle();
                break;
            case SlotConstants.BONUS_GROUP_PAYLINE:
                InitGroupPayline();
                break;
        }
    }

    // 8
    public virtual void OnBetLoss() => ResetPanelCollectAction();

    // 9
    public virtual void InitPaylineCycle()
    {
        // Set even when there is no win, since CheckCardGambleFeature uses it to decide whether
        // the HUD's balance and win still need a refresh.
        bUpdatebalance = true;
        if (TotalWin() <= 0)
        {
            return;
        }

        PrepareLineTexts();
        // Index 0 is the first winning line; it replaces the -1 of an idle cycle before
        // RunPaylineCycle starts.
        iterateCount = 0;
        _cycleToken++;
        RunPaylineCycle();
    }

    // 10
    public virtual void InitGroupPayline()
    {
        blackOverlay?.SetActive(true);
        // Comes before the message line is written, because that message takes its amount from the
        // label this call fills.
        EnableToGroupWinAmount();
        SlotSoundHandler.Play(SlotSoundHandler.Instance?.Line);
        var globals = Globals;
        // The sticky overlays are touched only when the title has the feature, a free spin is
        // running and a handler is present; a null tile list counts as empty.
        if (globals is { IsStickyWildFeatureAvaliable: true, IsDoingFreeSpin: true } && StickyWild is { } sticky)
        {
            foreach (var tile in NumericArray(0) ?? [])
            {
                sticky.EnableStickyWildSymbol(tile, false);
            }
        }

        // A tile that belongs to two winning lines gets StartTileAnimation twice, once for each
        // line.
        foreach (var line in WinningLines())
        {
            ForEachTile(line.winningCombination, StartTileAnimation);
        }

        ChangeDisplayMessage("You have won " + (winValuePromptTMPText?.Text ?? string.Empty));
        HudController?.SetWinAmountData(TotalWin());
        HudController?.SetWalletBalanceData(globals?.balanceAmount ?? 0);
        if (winValuePromptTMPText is { } amount)
        {
            // DisableToGroupWinAmount leaves the scale at zero, so it is set back to one here;
            // otherwise the amount would begin invisible.
            amount.Transform.LocalScale = Vector3.One;
            amount.Transform.ScaleTo(1f, PromptScaleSeconds);
        }

        // The sum is taken after the tiles were started, so a longer duration recorded by then is
        // included. At the reset value the wait is PromptScaleSeconds + 0.5 seconds.
        Wait(RoundWait.GroupWin, PromptScaleSeconds + fLongestAnimationDuration);
    }

    // 11
    public virtual void CalibrateFreeGame()
    {
        if (Globals is { } globals)
        {
            // A new free-spin round: the last round's end must not end this one at its first spin.
            globals.IsFreeSpinRoundFinished = false;
        }

        // This also starts the first free spin: it ends in AddPreSpinBonusRoundsToQueue, which
        // sees IsDoingFreeSpin set and the round not finished. Both flags must therefore be right
        // before this call.
        DoUIChangesOnSpinFinished();
        SetSlotBackground(1);
        SoundManager.PlayReplaceMusic(SlotSoundHandler.Clip(SlotSoundHandler.Instance?.Free_BGM_Loop));
        RefreshFreeSpinTexts();
        ReSpinDisplayMessage(ReSpinCaption);
        FreeSpinsPanel?.SetActive(true);
        GameManager.instance?.SendGameState(nameof(SlotGameStates.FreeSpinMode));
    }

    // 12
    public virtual void OnStickyWildAction()
    {
        if (StickyWild is not { } sticky)
        {
            return;
        }

        // Asked before the loop below starts any overlay, so the sound depends on the wilds the
        // handler already holds.
        if (sticky.AnyStickyWild())
        {
            SlotSoundHandler.Play(SlotSoundHandler.Instance?.StickyWild);
        }

        var tiles = NumericArray(0);
        if (tiles is null)
        {
            return;
        }

        // The steps lie in the same order as the tiles: steps[i] belongs to tiles[i].
        var steps = StickyWildSteps(tiles);
        var wildSteps = Machine?.GetSymbolInfo(Globals?.Wild ?? -1)?.Payline;
        for (var i = 0; i < tiles.Count; i++)
        {
            // The animation is the one after the tile's step. With 3 entries in wildSteps, step 0
            // plays entry 1 and step -1 plays entry 0, while step 2 gives 3, which is out of range
            // and starts the overlay with an empty name.
            var step = steps[i] + 1;
            if (wildSteps is null || step < 0 || step >= wildSteps.Count)
            {
                Log.Error("SlotGameUI: the wild has no animation step " + step + " for sticky tile " + tiles[i] + "; its overlay starts without one");
                sticky.OnStartAnimation(tiles[i], string.Empty);
                continue;
            }

            sticky.OnStartAnimation(tiles[i], wildSteps[step].Name);
        }
    }

    // 13
    public virtual void OnResetAllStickyWildOverlay() => StickyWild?.StopAllOverlays();

    // 14
    public virtual void OnStickyWildReset()
    {
        if (StickyWild is not { } sticky)
        {
            return;
        }

        // The reset goes first so that AnyStickyWild answers for the state after it; the plain
        // caption returns only when no sticky wild is left.
        sticky.ResetBeforeFreeSpin();
        if (!sticky.AnyStickyWild() && ReSpinText is { } text)
        {
            text.Text = "Re - Spin";
        }
    }

    // 15
    public virtual void UpdateStickyWildValueToWildPaylineCycle()
    {
        var tiles = NumericArray(0);
        // No tiles, or a null list, means no re-spin to show: the text, the game state and the
        // symbols stay as they are.
        if (tiles is not { Count: > 0 })
        {
            return;
        }

        // Only the first record is read. A numberSubType of 1 and a number of 3 add " 1/3" to the
        // caption; without a record the text stays, but the state and the symbols below are still
        // updated.
        if (Information?.SpinResponseInfo.NumberType is { Count: > 0 } numbers && numbers[0] is { } number)
        {
            ReSpinDisplayMessage(ReSpinCaption + " " + number.numberSubType.ToString(CultureInfo.InvariantCulture) + "/" + number.number.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            Log.Error("SlotGameUI: a re-spin answer without a number-type record; the re-spin text stays");
        }

        GameManager.instance?.SendGameState(nameof(SlotGameStates.ReSpinMode));
        var steps = StickyWildSteps(tiles);
        for (var i = 0; i < tiles.Count; i++)
        {
            if (TryGetTile(tiles[i], out var cell))
            {
                // The same step + 1 as in OnStickyWildAction, so a cell and its overlay agree on
                // the step.
                cell.slotAnimation?.SetWildSymbolAttribute(steps[i] + 1);
            }
        }
    }

    // 16
    public virtual void CalibrateBaseGame()
    {
        // Goes through EnablingButtons rather than OnButtonInteraction, so spin stays off while a
        // jackpot panel is open.
        EnablingButtons(true);
        FreeSpinsPanel?.SetActive(false);
        FreeSpinDisplayMessage("Free Spins 0/0");
        ReSpinDisplayMessage(ReSpinCaption);
        SetSlotBackground(0);
        SoundManager.PlayReplaceMusic(SlotSoundHandler.Clip(SlotSoundHandler.Instance?.Main_BGM_Loop));
        // Auto play that a free-spin round interrupted goes on from here, after the base
        // background, music and texts are back.
        if (Globals is { IsAutoSpinning: true })
        {
            Machine?.StartAutoSpinAfterFreeSpin();
        }

        ShowUnfinishedBFSTicker();
    }

    // 17
    public virtual void OkClick(bool freeSpinMode)
    {
        OnButtonClick();
        if (Globals is { } globals)
        {
            // The flag changes before either calibration. CalibrateFreeGame relies on it to start
            // the first free spin; with the old value false that call would take the base-game
            // path.
            globals.IsDoingFreeSpin = freeSpinMode;
        }

        if (freeSpinMode)
        {
            CalibrateFreeGame();
        }
        else
        {
            CalibrateBaseGame();
        }
    }

    // 18
    public virtual void OkClickOnReTrigger()
    {
        OnButtonClick();
        // The round is already running, so background, music and the finished flag are left alone;
        // this call just moves on to the next spin, and the texts after it take the current total
        // of rounds.
        DoUIChangesOnSpinFinished();
        RefreshFreeSpinTexts();
    }

    // 19
    public virtual int GetMoreFreeSpinCount(int scatters) => scatters switch
    {
        5 => SlotConstants.FIVE_SCATTER,
        4 => SlotConstants.FOUR_SCATTER,
        _ => SlotConstants.THREE_SCATTER,
    };

    // 20
    public virtual void ShowFreeSpinTriggerPopUp(int count)
    {
        SlotSoundHandler.Play(SlotSoundHandler.Instance?.FreeSpinTrigger);
        InstantiateInGamePopUp()?.UpdateTextInGamePopUp("You Won " + count.ToString(CultureInfo.InvariantCulture) + " Free Spins.", InGamePopUpType.FreeSpinTrigger, true);
    }

    // 21
    public virtual void ShowFreeSpinReTriggerPopUp(int count)
    {
        SlotSoundHandler.Play(SlotSoundHandler.Instance?.FreeSpinTrigger);
        InstantiateInGamePopUp()?.UpdateTextInGamePopUp("You Won " + count.ToString(CultureInfo.InvariantCulture) + " More Freespins.", InGamePopUpType.FreeSpinReTrigger, false);
    }

    // 22
    public virtual void ShowTallyPopUp(string totalWin)
    {
        SlotSoundHandler.Play(SlotSoundHandler.Instance?.FreeSpinTrigger);
        InstantiateInGamePopUp()?.UpdateTextInGamePopUp("Free Spins is completed\nYou Won\n" + totalWin, InGamePopUpType.Tally, false);
        OnResetAllStickyWildOverlay();
        // OnSlotMachineStopped does not send GameOver during free spins; it is sent here, once the
        // whole round is tallied.
        GameManager.instance?.SendGameState(nameof(SliderStates.GameOver));
        GameManager.instance?.SendGameState(nameof(SlotGameStates.FreeSpinCompletedPopup));
    }

    // 23
    public virtual void ShowPickaFeatureWelcomePopUp()
    {
        SlotSoundHandler.Play(SlotSoundHandler.Instance?.FreeSpinTrigger);
        InstantiateInGamePopUp()?.UpdateTextInGamePopUp(string.Empty, InGamePopUpType.PickaFeatureTrigger, false);
    }

    // 24
    public virtual void ShowPayLineIteration(WinningLine line)
    {
        ArgumentNullException.ThrowIfNull(line);
        // Leaves a mark for OnSlotMachineStarted, which calls EndPaylineCycle only when it is set.
        IsOffPayline = true;
        var index = IndexOfLine(line);
        ApplyBoxGlow(index);
        var (message, amount) = LineTexts(index, line);
        ChangeDisplayMessage(message);
        PaylineAmount?.SetActive(true);
        SetText(payLinePromptTMPText, amount);
    }

    // 25
    public virtual void RemoveAllPayLinesAndGlow()
    {
        iterateCount = -1;
        // The lines come from the last answer held by Information. Call this before a new answer
        // replaces it, or the old lines' cells can no longer be found and stay animated.
        foreach (var line in WinningLines())
        {
            ForEachTile(line.winningCombination, static cell => cell.slotAnimation?.OnStopPaylineAnimation());
        }

        PaylineAmount?.SetActive(false);
    }

    // 26
    public virtual void EnableToGroupWinAmount()
    {
        WinAmount?.SetActive(true);
        if (winValuePromptTMPText is { } text)
        {
            // Without a result the prompt shows the currency text for 0.
            text.Text = MathExtensions.ToCurrency(Information?.SpinResponseInfo.SlotGameResult?.totalSlotWinAmount ?? 0);
        }

        SlotSoundHandler.Play(SlotSoundHandler.Instance?.TotalWin);
    }

    // 27
    public virtual void DisableToGroupWinAmount()
    {
        WinAmount?.SetActive(false);
        if (winValuePromptTMPText is { } text)
        {
            // Zero scale hides the amount until InitGroupPayline sets it back to one.
            text.Transform.LocalScale = Vector3.Zero;
        }
    }

    // 28
    public virtual void EndPaylineCycle()
    {
        // Also clears IsOffPayline, so the next spin start does not end the same cycle again.
        ResetSpinBaseVariable();
        RemoveAllPayLinesAndGlow();
        SetStaticSymbolTo(true);
    }

    // 29
    public virtual void DoUIChangesOnSpinFinished()
    {
        if (displayTMPText is { } line)
        {
            // InstantiateGamble and ResetPanelCollectAction switch the line off; it comes back on
            // here.
            line.Enabled = true;
            // Only an empty line gets the bet prompt, so a "You have won" text set by
            // ResetPanelCollectAction stays readable.
            if (string.IsNullOrEmpty(line.Text))
            {
                line.Text = PlaceYourBetMessage;
            }
        }

        SetStaticSymbolTo(true);
        // Stays last: it may start the next spin within this call, and anything after it would
        // then act on the new spin.
        AddPreSpinBonusRoundsToQueue();
    }

    // 30
    public virtual void DoUIChangesOnSpinPressed()
    {
        // Spin goes off while volume and quick spin stay usable as the reels turn.
        OnButtonInteraction(false, true, true);
        HudController?.SetWinAmountData(0);
        var globals = Globals;
        // Checked before auto play, so free spins won during auto play show their own count and
        // not the auto-spin message.
        if (globals is { IsDoingFreeSpin: true })
        {
            RefreshFreeSpinTexts();
            return;
        }

        if (globals is { IsAutoSpinning: true })
        {
            ChangeDisplayMessage(AutoSpinMessage(globals));
            return;
        }

        ChangeDisplayMessage(SpinPressDefaultDisplayMessage);
        if (IsLandscape())
        {
            // Only a manual base-game spin in landscape gets this far. On a canvas 1920 wide the
            // target is 960 + SpinControlsAwayOffset.
            SlideSpinControls(LandscapeCanvasWidth() / 2f + SpinControlsAwayOffset, null);
        }
    }

    // 31
    public virtual void OnSlotMachineStarted()
    {
        var globals = Globals;
        var information = Information;
        _spinNumber++;
        payLinesLoopingCount = globals is { IsAutoSpinning: true } ? AutoSpinPaylineLoopCount : NormalSpinPaylineLoopCount;
        if (globals is { IsStickyWildFeatureAvaliable: true, IsDoingFreeSpin: true })
        {
            OnStickyWildReset();
        }

        // Uses the small reset on purpose: the full ResetSpinBaseVariable would clear
        // IsOffPayline, and the check below would then leave the old payline cycle on screen.
        BeforeSpinResetAllVariable();
        // Rounds still queued from the last spin are dropped, and the call after it cancels the
        // current round's wait, so neither carries over into this spin.
        ClearBonusRound();
        CancelRoundWait();
        if (information?.FeatureTrigger is { isFeatureTriggered: true } trigger)
        {
            ForEachTile(trigger.triggeringSymbols, static cell => cell.slotAnimation?.OnStopPaylineAnimation());
        }

        if (IsOffPayline)
        {
            EndPaylineCycle();
        }

        DoUIChangesOnSpinPressed();
        if (globals is null)
        {
            return;
        }

        if (!globals.IsDoingFreeSpin && information is not null)
        {
            // A fresh base-game spin: the resumed round, if any, is settled.
            information.hasUnfinishedGame = false;
        }

        // Read before the stake comes off, since the subtraction below overwrites the only other
        // copy held here.
        _balanceBeforeSpin = globals.balanceAmount;
        // Free spins and host-granted spins cost nothing. With a balance of 1000 and a bet of 50,
        // a paid spin shows 950 at once, while a free one stays at 1000.
        if (!globals.IsDoingFreeSpin && !globals.IsDoingBonusFreeSpin)
        {
            globals.balanceAmount -= globals.GetTotalBetAmount();
            HudController?.SetWalletBalanceData(globals.balanceAmount);
            GameManager.instance?.UpdateAppBalance();
        }
    }

    // 32
    public virtual void OnSlotMachineStopped()
    {
        if (_abandonedLanding)
        {
            // Good for one stop only: cleared before the abandoned spin is ended, so the next stop
            // pays out as usual. An abandoned spin queues no rounds.
            _abandonedLanding = false;
            EndAbandonedSpin();
            return;
        }

        var globals = Globals;
        var information = Information;
        if (globals is { IsDoingFreeSpin: false, IsDoingBonusFreeSpin: true } && information?.BonusSpinDetailsInfo is not null)
        {
            SetBonusFreeSpins(false, false);
        }

        var total = TotalWin();
        // Cleared before AddPrePayBonusRoundsToQueue, which a title may override to set it for
        // this spin.
        bAnyFeatureTrigger = false;
        // The queue is first in, first out, so rounds a title adds here play before the payout
        // rounds.
        AddPrePayBonusRoundsToQueue(total);
        PayoutToQueue(total);

        // Told before the first round runs: a round that starts the next auto spin must not put this spin's end after it.
        if (globals is { IsFreeSpinTriggered: false, IsDoingFreeSpin: false })
        {
            GameManager.instance?.SendGameState(nameof(SliderStates.GameOver));
        }

        // Starts the first queued round; with an empty queue it does nothing.
        CheckoutBonus();
    }

    // 33
    public virtual void SetUI()
    {
        OnButtonInteraction(true, true, true);
        ChangeDisplayMessage(PlaceYourBetMessage);
        if (HudController is { } hud && Globals is { } globals)
        {
            hud.SetWalletBalanceData(globals.balanceAmount);
            hud.SetBetAmountData(globals.GetTotalBetAmount());
        }
    }

    // 34
    public virtual void OnReelSetInfoAvailable()
    {
        var information = Information;
        // Without an unfinished game the buttons come on through SetUI. On the other path they
        // keep the off state that Start gave them, and the alert's answer leads on.
        if (information is not { hasUnfinishedGame: true })
        {
            SetUI();
            return;
        }

        if (information.GameInfo.isBonusSpinGame && Globals is { } globals)
        {
            globals.BonusFreeSpinId = -1;
            globals.IsDoingBonusFreeSpin = true;
            // The attribute is text: "true" in any letter case gives true, while a missing value
            // or "1" gives false.
            globals.IsDoingBonusWinSpin = bool.TryParse(information.GameInfo.extendedAttributes?.isWinSpin, out var win) && win;
            HudController?.SetBetAmountData(globals.GetTotalBetAmount());
            HudController?.SetWalletBalanceData(globals.balanceAmount);
        }

        SetAlert("Info", "You have unfinished game to finish.");
        // Removed before it is added, so a second call of this method still leaves one
        // subscription and one request per answer.
        AlertUIHandler.Action -= SendUnfinishedGameRequest;
        AlertUIHandler.Action += SendUnfinishedGameRequest;
    }

    // 35
    public virtual void OnCardGambleClicked(bool removePaylines)
    {
        // The reset below clears IsCardGambleClicked, so a repeated call does nothing until the
        // player chooses again.
        if (removePaylines && IsCardGambleClicked)
        {
            ResetSpinBaseVariable();
            RemoveAllPayLinesAndGlow();
            SetStaticSymbolTo(true);
        }
    }

    // 36
    public virtual void ResetPanelCollectAction()
    {
        ResetSpinBaseVariable();
        RemoveAllPayLinesAndGlow();
        DisableCardGambelPanel();
        if (displayTMPText is { } line)
        {
            line.Enabled = false;
            // A win of zero or no GameOver leaves the text empty, which DoUIChangesOnSpinFinished
            // below turns into the bet prompt; a positive win keeps its message.
            line.Text = Information?.GameOver is { totalWin: > 0 } over ? "You have won " + MathExtensions.ToCurrency(over.totalWin) : string.Empty;
        }

        // Comes after the resets because it may start the next spin or open the jackpot panel,
        // whose flags those resets would clear.
        DoUIChangesOnSpinFinished();
    }

    // 37
    public virtual void OnAutoSpinStopButtonClick() => Machine?.StopAutoSpin();

    // 38
    public virtual void EnableSpinButtons(bool makeActive)
    {
        SpinButton?.SetActive(makeActive);
        // Exactly the opposite of the spin button, so the two do not show together.
        AutoSpinStopButton?.SetActive(!makeActive);
    }

    // 39
    public virtual void InstantiateJackPot()
    {
        jackpotObject = InstantiateUnderCanvas(JackPotPanel, null);
        SoundManager.SetMusicMuteStatus(true);
        HudController?.OnButtonInteraction(false);
        // Must come before the two flags below, because it sets both of them to false.
        ResetSpinBaseVariable();
        RemoveAllPayLinesAndGlow();
        bFeatureEnabled = true;
        // While this is set EnablingButtons allows only the volume button, and bFeatureEnabled
        // makes CheckCardGambleFeature return at once.
        bJackpotFeatureEnabled = true;
    }

    // 40
    public virtual void DestroyJackpotPanel()
    {
        SoundManager.SetMusicMuteStatus(false);
        HudController?.OnButtonInteraction(true);
        bFeatureEnabled = false;
        // Cleared before ResumeAfterJackpot, whose EnablingButtons(true) would otherwise still
        // keep the spin button off.
        bJackpotFeatureEnabled = false;
        UnFinishedBFSDuringJackpot();
        if (jackpotObject != null)
        {
            SceneObject.Destroy(jackpotObject);
        }

        jackpotObject = null;
        // Last, with the panel gone and the flags down, because it may start the next auto or free
        // spin directly.
        ResumeAfterJackpot();
    }

    // 41
    public virtual void InstantiatePickaFeature()
    {
        pickaFeatureObject = InstantiateUnderCanvas(PickaFeauturePanel, null);
        SoundManager.SetMusicMuteStatus(true);
        HudController?.OnButtonInteraction(false);
    }

    // 42
    public virtual void SendUnfinishedGameRequest(bool done)
    {
        // Both answers of the alert, true or false, send the request; the handler then removes
        // itself so that a later alert does not send it again.
        Information?.SendUnfinishedGameStartRequest();
        AlertUIHandler.Action -= SendUnfinishedGameRequest;
    }

    // 43
    public virtual void SetupUnfinishedGame()
    {
        var globals = Globals;
        // Only a resumed free-spin round needs its look restored. Unlike CalibrateFreeGame, this
        // starts no spin.
        if (globals is not { IsDoingFreeSpin: true })
        {
            return;
        }

        SetSlotBackground(1);
        SoundManager.PlayReplaceMusic(SlotSoundHandler.Clip(SlotSoundHandler.Instance?.Free_BGM_Loop));
        RefreshFreeSpinTexts();
        FreeSpinsPanel?.SetActive(true);
        GameManager.instance?.SendGameState(nameof(SlotGameStates.FreeSpinMode));
        if (globals.IsStickyWildFeatureAvaliable)
        {
            UpdateStickyWildValueToWildPaylineCycle();
        }
    }

    // 44
    public virtual void UnFinishedSpin()
    {
        // Replays a spin's start and end without the reels. OnSlotMachineStarted is left out, so
        // no stake is taken for the resumed spin; the stop then queues and shows its win.
        SetupUnfinishedGame();
        DoUIChangesOnSpinPressed();
        OnSlotMachineStopped();
    }

    // 45
    public virtual void OnFeatureResponseReceieved(OrderedDictionary<string, object?> args)
    {
    }

    // 46
    public virtual void OnFeatureUnfinishedResponseReceieved(OrderedDictionary<string, object?> args)
    {
    }

    // 47
    public virtual void CheckCardGambleFeature()
    {
        if (bFeatureEnabled)
        {
            return;
        }

        var information = Information;
        if (information?.GambleDetails is { isGambleEnabled: true })
        {
            // The refresh is dropped while the win can still be gambled, so the HUD keeps its
            // figures.
            bUpdatebalance = false;
            EnableCardGambelPanel();
            return;
        }

        // Returns with bUpdatebalance untouched; the balance is shown by ResumeAfterJackpot when
        // the panel closes.
        if (HasJackpotWinners())
        {
            return;
        }

        DisableCardGambelPanel();
        if (bUpdatebalance)
        {
            if (information?.GameOver is { } over)
            {
                // The wallet takes the table balance of the answer, not the locally reduced
                // balanceAmount.
                HudController?.SetWalletBalanceData(over.tableBalance);
            }

            HudController?.SetWinAmountData(TotalWin());
            // One refresh per cycle: further calls find the flag down until InitPaylineCycle sets
            // it again.
            bUpdatebalance = false;
        }
    }

    // 48
    public virtual void ResetSpinBaseVariable()
    {
        blackOverlay?.SetActive(false);
        ScatterCount = 0;
        IsCardGambleClicked = false;
        IsOffPayline = false;
        bFeatureEnabled = false;
        bUpdatebalance = false;
        bJackpotFeatureEnabled = false;
        bPaylineSoundPlay = false;
        iterateCount = -1;
        loopCount = 0;
        // GetLongestAnimationDuration only ever raises this value, so without the reset one
        // 3-second animation would lengthen the waits of all later spins.
        fLongestAnimationDuration = 0.5f;
    }

    // 49
    public virtual void BeforeSpinResetAllVariable()
    {
        // Leaves IsOffPayline and the cycle counters alone, because OnSlotMachineStarted still has
        // to test that flag after this call.
        blackOverlay?.SetActive(false);
        ScatterCount = 0;
    }

    // 50
    public virtual void EnablingButtons(bool enable)
    {
        if (bJackpotFeatureEnabled)
        {
            // An open jackpot panel overrides the argument: only volume can be pressed, whether
            // true or false was asked for.
            OnButtonInteraction(false, true, false);
        }
        else
        {
            OnButtonInteraction(enable, enable, enable);
        }
    }

    // 51
    public virtual void PlayCustomSymbolAnimation(int symbolId, float x, float y, float z)
    {
    }

    // 52
    public virtual void StopCustomSymbolAnimation(int symbolId)
    {
    }

    protected override void Awake()
    {
        // The collections are replaced, and the two lists below copied, before OnAwake runs, so an
        // override works on this screen's own instances. A reference taken earlier points to the
        // old ones.
        mappingWinSlotsDict = [];
        mBonusRoundIds = new Queue<int>();
        PaylineTransform = [.. PaylineTransform];
        JackpotInfoSprites = [.. JackpotInfoSprites];
        OnAwake();
        Resolution?.SetTrasform();
    }

    protected override void Start()
    {
        // Replaces the round queue, so ids queued before Start are lost.
        InitDeclareVariable();
        // Everything stays off until the reel set arrives and OnReelSetInfoAvailable calls SetUI.
        OnButtonInteraction(false, false, false);
        InitSlotTileSetup();
    }

    protected override void OnDestroy()
    {
        // The event is static, so a subscription left behind would keep the destroyed screen alive
        // and let it answer a later alert.
        AlertUIHandler.Action -= SendUnfinishedGameRequest;
        _matchTween?.Kill();
    }
}
