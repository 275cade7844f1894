using System.Numerics;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Slots;

/// <summary>The screen's fixed operations: the round queue, texts, buttons, symbols and the panels made under the main canvas.</summary>
public partial class SlotGameUI
{
    public void AddBonusRoundToQueue(int roundId) => mBonusRoundIds.Enqueue(roundId);

    /// <summary>Starts the next round; an empty queue does nothing.</summary>
    public void CheckoutBonus()
    {
        if (mBonusRoundIds.Count == 0)
        {
            return;
        }

        iCurrentBonusId = mBonusRoundIds.Dequeue();
        InitBonusRound(iCurrentBonusId);
    }

    public void ExecuteBonus() => CheckoutBonus();

    public void ClearBonusRound()
    {
        blackOverlay?.SetActive(false);
        mBonusRoundIds.Clear();
        iCurrentBonusId = DEFAULT_BONUS_ID;
    }

    public void ChangeDisplayMessage(string text) => SetText(displayTMPText, text);

    public void FreeSpinDisplayMessage(string text) => SetText(FreeSpinText, text);

    public void ReSpinDisplayMessage(string text) => SetText(ReSpinText, text);

    /// <summary>The larger of the argument and the longest duration so far, which takes that value.</summary>
    public float GetLongestAnimationDuration(float seconds)
    {
        fLongestAnimationDuration = MathF.Max(seconds, fLongestAnimationDuration);
        return fLongestAnimationDuration;
    }

    /// <summary>The HUD's background takes sprite <paramref name="index"/> (0 base game, 1 free spins).</summary>
    public void SetSlotBackground(int index)
    {
        var hud = HudController;
        if (hud?.BackGround is not { } image || index < 0 || index >= hud.BackGroundSprites.Count)
        {
            Log.Error("SlotGameUI: no background sprite " + index + "; the background stays");
            return;
        }

        image.Sprite = hud.BackGroundSprites[index];
    }

    public void OnButtonClick() => SlotSoundHandler.Play(SlotSoundHandler.Instance?.ButtonClick);

    /// <summary>Spin (with auto spin, menu and the HUD's buttons), volume and quick spin; host-granted bonus spins keep the others as they are.</summary>
    public void OnButtonInteraction(bool spin, bool volume, bool quickSpin)
    {
        SetInteractable(spinButton, spin);
        SetInteractable(volumeButton, volume);
        if (Globals is { IsDoingBonusFreeSpin: true })
        {
            return;
        }

        SetInteractable(autoSpinButton, spin);
        SetInteractable(MenuButton, spin);
        SetInteractable(quickSpinButton, quickSpin);
        HudController?.OnButtonInteraction(spin);
    }

    public void OnButtonInteractionDuringBonusFreeSpins(bool enable)
    {
        SetInteractable(autoSpinButton, enable);
        SetInteractable(quickSpinButton, enable);
        SetInteractable(MenuButton, enable);
        HudController?.OnButtonInteraction(enable);
    }

    public void GamblePanelButtonInteraction(bool interactive)
    {
        SetInteractable(cardGambleButton, interactive);
        SetInteractable(ladderGambleButton, interactive);
        SetInteractable(gamblePanelCollectButton, interactive);
    }

    public void UpdateAmount(long amount)
    {
        if (Globals is { } globals)
        {
            globals.balanceAmount = amount;
        }

        HudController?.SetWalletBalanceData(amount);
    }

    /// <summary>Every cell shows its static symbol (true) or its win animation (false).</summary>
    public void SetStaticSymbolTo(bool enable)
    {
        if (Machine is not { } machine)
        {
            return;
        }

        foreach (var reel in machine.slotReels)
        {
            foreach (var cell in reel.slotCells)
            {
                cell.slotAnimation?.SetSymbolEnable(enable);
            }
        }
    }

    /// <summary>
    /// The cell of a tile id, from the tile map. Ids come from the server: one outside the map, or
    /// on a reel or cell the machine lacks, is logged and gives false.
    /// </summary>
    public bool TryGetTile(int tileId, out SlotUI cell)
    {
        cell = null!;
        if (!mappingWinSlotsDict.TryGetValue(tileId, out var at))
        {
            Log.Error("SlotGameUI: tile id " + tileId + " is outside the tile map; skipped");
            return false;
        }

        var reels = Machine?.slotReels;
        if (reels is null || at.Reel >= reels.Count || at.Cell >= reels[at.Reel].slotCells.Count)
        {
            Log.Error("SlotGameUI: tile id " + tileId + " names reel " + at.Reel + " cell " + at.Cell + ", which the machine lacks; skipped");
            return false;
        }

        cell = reels[at.Reel].slotCells[at.Cell];
        return true;
    }

    /// <summary>A new in-game popup under the main canvas, named "InGamePopUp".</summary>
    public InGamePopUpHandler? InstantiateInGamePopUp()
    {
        var popup = InstantiateUnderCanvas(InGamePopUp, InGamePopUpName);
        return popup?.GetOrAddComponent<InGamePopUpHandler>();
    }

    public void ShowPickaFeatureWonPopUp()
    {
        SlotSoundHandler.Play(SlotSoundHandler.Instance?.FreeSpinTrigger);
        InstantiateInGamePopUp()?.UpdateTextInGamePopUp(string.Empty, InGamePopUpType.PickaFeatureFreeSpins, true);
    }

    public void SetAlert(string title, string description)
    {
        var alert = InstantiateUnderCanvas(AlertPanel, null);
        alert?.GetOrAddComponent<AlertUIHandler>().SetDataOnUI(title, description);
    }

    /// <summary>
    /// Shows the last server error in a panel under the main canvas, one button per action (an
    /// error without a usable action gets a dismiss "OK"). An error that answers the spin the
    /// reels wait for ends that spin first (<see cref="AbandonSpin"/>).
    /// </summary>
    public virtual void OnErrorResponseAvailable()
    {
        var information = Information;
        if (information is null)
        {
            Log.Error("SlotGameUI: no conversation; server error not shown");
            return;
        }

        var error = information.ErrorResponseInfo;
        error.args ??= new ErrorResponseInfoArgs();
        error.args.data ??= new ErrorResponseInfoData();
        var data = error.args.data;
        if (data.actions is null || !data.actions.Any(static a => a is { buttonActionID: >= 1 and <= 3 }))
        {
            // The player must be able to close it.
            Log.Warning("SlotGameUI: the server error has no usable action; it gets a dismiss button \"OK\"");
            data.actions = [];
            error.AddAction("OK", (int)ErrorUIHandler.ErrorButtonId.DISMISS);
        }

        if (_awaitingSpinAnswer)
        {
            AbandonSpin("a server error");
        }

        ShowErrorPopup(data);
    }

    /// <summary>An error popup for a record: the template's copy under the main canvas, named "ErrorMsgPanel".</summary>
    public void ShowErrorPopup(ErrorResponseInfoData data)
    {
        var canvas = mainCanvas;
        if (canvas == null)
        {
            Log.Error("SlotGameUI: no main canvas; the error popup is not shown");
            return;
        }

        var panel = ErrorPanel != null ? InstantiateUnderCanvas(ErrorPanel, ErrorPanelName) : null;
        var handler = panel?.GetComponent<ErrorUIHandler>() ?? ErrorPopupTemplate.Build(canvas);
        handler.Owner.Name = ErrorPanelName;
        handler.Owner.Transform.AnchoredPosition = Vector2.Zero;
        handler.SetData(data, Information?.GameInfo.gameCurrencyDetails?.symbol, null);
    }

    /// <summary>The host-granted offers arrived: the offer screen opens under the main canvas.</summary>
    public virtual void InstantiateBonusFreeSpin() => InstantiateUnderCanvas(BonusFreeSpinPrefab, BonusFreeSpinName);

    /// <summary>Bound to the intro page's control.</summary>
    public void HideIntroPage() => StartRoutine(QueueHideIntroPage());

    /// <summary>
    /// Tweens the canvas scaler's match value to <paramref name="endValue"/>; only on the narrow
    /// folding class, and only when it differs from the current value by at least 0.0001 of it.
    /// </summary>
    public void SetCanvasScalerMatchWidthOrHeight(float endValue, float duration)
    {
        if (_CurrentRatio != AspectRatio.SamsungzFoldAspect || _CanvasScaler is not { } scaler)
        {
            return;
        }

        var current = scaler.MatchWidthOrHeight;
        if (MathF.Abs(current - endValue) < 0.0001f * MathF.Abs(current))
        {
            return;
        }

        _matchTween?.Kill();
        _matchTween = Tween.Value(current, endValue, duration, value => scaler.MatchWidthOrHeight = value).SetTarget(scaler);
    }

    /// <summary>The winning lines of the last answer.</summary>
    protected IEnumerable<WinningLine> WinningLines() =>
        Information?.SpinResponseInfo.SlotGameResult?.winningLines?.Where(static l => l is not null) ?? [];

    /// <summary>Runs an action on the cell of each tile id; ids outside the map are skipped (logged).</summary>
    protected void ForEachTile(IReadOnlyList<int>? tiles, Action<SlotUI> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (tiles is null)
        {
            return;
        }

        for (var i = 0; i < tiles.Count; i++)
        {
            if (TryGetTile(tiles[i], out var cell))
            {
                action(cell);
            }
        }
    }

    private static void SetInteractable(Button? button, bool on)
    {
        if (button != null)
        {
            button.Interactable = on;
        }
    }

    private static void SetText(Label? label, string? text)
    {
        if (label != null)
        {
            label.Text = text ?? string.Empty;
        }
    }

    private void RefreshFreeSpinTexts()
    {
        var globals = Globals;
        var total = Information?.FeatureType?.totalRounds ?? 0;
        var current = globals?.GetCurrentFreeSpinRound() ?? 0;
        FreeSpinDisplayMessage("Free Spins " + current + "/" + total);
        HudController?.SetFreeSpinsText(total - current);
    }

    /// <summary>A copy of a template made active under the main canvas; a missing template or canvas is logged.</summary>
    private SceneObject? InstantiateUnderCanvas(SceneObject? template, string? name)
    {
        if (template == null || mainCanvas == null)
        {
            Log.Error("SlotGameUI: no " + (template == null ? "template" : "main canvas") + " for " + (name ?? "a panel") + "; not shown");
            return null;
        }

        var copy = SceneObject.Instantiate(template, mainCanvas);
        if (name is not null)
        {
            copy.Name = name;
        }

        copy.SetActive(true);
        return copy;
    }
}
