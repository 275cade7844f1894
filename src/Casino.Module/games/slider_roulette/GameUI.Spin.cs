using System.Numerics;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.SliderGames.Roulette;

/// <summary>The spin: the slide, the request, the result, the layout back for a new game, and a spin that fails.</summary>
public sealed partial class GameUI
{
    public const float SlideSeconds = 0.25f;

    /// <summary>The balance the server gave last (start data or a result), hundredths.</summary>
    public long lastServerBalance;

    private bool _slid;
    private Vector2 _laidOutFor;
    private ScheduledCall? _answerWatch;

    /// <summary>A spin request is out and neither its result nor an error has come.</summary>
    public bool IsAwaitingResult { get; private set; }

    /// <summary>From a spin's press until the next New game (or a spin that ends without a result).</summary>
    public bool IsSpinning => _slid || IsAwaitingResult || (CurrentWheel?.spinWheel ?? false);

    /// <summary>The Spin button: the table total must reach the minimum; the layout slides, then the wheel spins.</summary>
    public void OnSpinButtonAction()
    {
        // A second press while the layout slides away would send the bets twice.
        if (IsSpinning)
        {
            return;
        }

        var total = Globals.Instance?.totalBetAmount ?? 0;
        if (total < (_gameInfo?.minBetAmount ?? 0))
        {
            PlayBetLimitAnimation(false);
            return;
        }

        if (total <= 0)
        {
            return;
        }

        PlayClip("BallSpinOnRoulette");
        if (isBetPanelSelected)
        {
            OnBetPanelAction();
        }

        EnableBlocker(true);
        _slid = true;
        Slide(SlideSeconds, () => StartSpin(null));
    }

    /// <summary>Reports the spin, sends the bets (or draws a number for an empty table) and starts the wheel.</summary>
    public void StartSpin(IReadOnlyDictionary<string, string>? bets)
    {
        bets ??= tableController?.betServerData ?? [];
        var manager = Information.Instance?.gameManager;
        manager?.SendGameState(nameof(SliderStates.GameStart));
        manager?.SendGameState(nameof(RouletteGameStates.SpinStart));
        var wheel = CurrentWheel;
        if (wheel != null)
        {
            wheel.winningNumber = -1;
        }

        spinResponseInfoArgs = null;
        if (bets.Count > 0)
        {
            IsAwaitingResult = true;
            Information.Instance?.SendNewRouletteSpinRequestToCore(bets);
            _answerWatch?.Cancel();
            _answerWatch = Schedule(OnSpinAnswerTimeout, spinAnswerTimeout);
        }
        else
        {
            wheel?.GenerateRandomWinNumber();
        }

        wheel?.StartSpin(Vector3.UnitZ);
    }

    /// <summary>The layout of the betting screen again (New game); the undo and clear buttons hide at the end.</summary>
    public void SetDefaultView()
    {
        _slid = false;
        Slide(SlideSeconds, () => tableController?.SetUndoClearShown(false));
    }

    public void OnSpinResponseInfoAvailable()
    {
        var args = Information.Instance?.SpinArgs;
        if (!IsAwaitingResult)
        {
            Log.Warning(Information.Tag + " : GameUI: a spin result came while no spin was waiting for one; ignored");
            return;
        }

        IsAwaitingResult = false;
        _answerWatch?.Cancel();
        _answerWatch = null;
        spinResponseInfoArgs = args;
        if (CurrentWheel is { } wheel && args?.data is { } data)
        {
            wheel.winningNumber = data.spinResult;
        }
    }

    /// <summary>The wheel has stopped: the result's balance and win are shown, and the host refreshes its balance.</summary>
    public void SetBalanceAmount()
    {
        if (spinResponseInfoArgs?.data is not { } data)
        {
            return;
        }

        lastServerBalance = data.tableBalance;
        if (headerBalanceText != null)
        {
            headerBalanceText.Text = ((long)data.tableBalance).ToCurrency();
        }

        if (Globals.Instance is { } globals)
        {
            globals.balanceAmount = data.tableBalance;
        }

        Information.Instance?.gameManager?.UpdateAppBalance();
        var win = sliderWheelPanelView?.winAmountDisplayObject;
        if (win != null)
        {
            win.SetActive(data.totalWin > 0);
            if (winText != null)
            {
                winText.Text = data.totalWin.ToCurrency();
            }
        }
    }

    /// <summary>A server error opens a new popup; one that answers the spin waiting on it also ends that spin with the bets kept.</summary>
    public void OnErrorResponseInfoAvailable()
    {
        if (IsAwaitingResult)
        {
            IsAwaitingResult = false;
            _answerWatch?.Cancel();
            _answerWatch = null;
            EndFailedSpin();
        }

        ShowErrorPopup(Information.Instance?.ErrorData);
    }

    /// <summary>The result did not come in time: the wheel rests, the bets come off, the last server balance shows and Reload is offered.</summary>
    public void OnSpinAnswerTimeout()
    {
        _answerWatch = null;
        if (!IsAwaitingResult)
        {
            return;
        }

        IsAwaitingResult = false;
        Log.Error(Information.Tag + " : GameUI: no spin result after " + spinAnswerTimeout + " s; the round is abandoned");
        EndFailedSpin();
        tableController?.OnClearAction(null, false);
        tableController?.SetUndoClearShown(false);
        if (Globals.Instance is { } globals)
        {
            globals.totalBetAmount = 0;
            globals.balanceAmount = lastServerBalance;
        }

        SetHeaderTexts(lastServerBalance, 0);
        var data = new ErrorResponseInfoData { errorTitle = "Connection", message = "server_connection_lost_3001" };
        new ErrorResponseInfo { args = new ErrorResponseInfoArgs { data = data } }.AddAction("Reload", 3);
        ShowErrorPopup(data);
    }

    private void ShowErrorPopup(ErrorResponseInfoData? data)
    {
        if (errorPopupTemplate == null || mainCanvas == null)
        {
            Log.Error(Information.Tag + " : GameUI: no error popup to show the server's error in");
            return;
        }

        var popup = SceneObject.Instantiate(errorPopupTemplate, mainCanvas);
        popup.SetActive(true);
        popup.GetComponent<ErrorUIHandler>()?.SetData(data, _gameInfo?.gameCurrencyDetails?.symbol, null);
    }

    /// <summary>The spin ends without a result: wheel and ball rest, the screen is back at the table, betting open.</summary>
    private void EndFailedSpin()
    {
        foreach (var wheel in (RouletteWheel?[])[rouletteWheel36, rouletteWheel12])
        {
            if (wheel != null)
            {
                wheel.spinWheel = wheel.updateWheel = wheel.updateBall = wheel.rotateBall = false;
                wheel.winningNumber = -1;
            }
        }

        SetDefaultView();
        EnableBlocker(false);
    }

    /// <summary>The table and wheel sizes for the canvas now, and where they stand betting or spinning.</summary>
    private void ApplyLayout()
    {
        if (mainCanvas == null)
        {
            return;
        }

        _laidOutFor = mainCanvas.Transform.Rect.Size;
        foreach (var (target, position, scale) in LayoutTargets(_laidOutFor, _slid))
        {
            Tweens.Kill(target);
            target.AnchoredPosition = position;
            target.LocalScale = new Vector3(scale, scale, 1);
        }
    }

    private void Slide(float seconds, Action done)
    {
        if (mainCanvas == null)
        {
            done();
            return;
        }

        var targets = LayoutTargets(mainCanvas.Transform.Rect.Size, _slid);
        var sequence = Tween.Sequence();
        foreach (var (target, position, scale) in targets)
        {
            Tweens.Kill(target);
            sequence.Join(target.MoveAnchored(position, seconds).SetEase(Ease.Linear).SetTarget(target));
            sequence.Join(target.ScaleTo(new Vector3(scale, scale, 1), seconds).SetEase(Ease.Linear).SetTarget(target));
        }

        sequence.OnComplete(done);
    }

    private List<(RectTransform Target, Vector2 Position, float Scale)> LayoutTargets(Vector2 canvas, bool slid)
    {
        var layout = SliderRouletteTemplates.Measure(canvas, IsRoulette36);
        var list = new List<(RectTransform, Vector2, float)>();
        if (gameplayArea != null)
        {
            list.Add((gameplayArea, new Vector2(0, slid ? -SliderRouletteTemplates.BottomHudHeight : 0), 1f));
        }

        if (bottomHud != null)
        {
            list.Add((bottomHud, new Vector2(0, slid ? SliderRouletteTemplates.BottomHudHiddenY : 0), 1f));
        }

        var table = (IsRoulette36 ? table36 : table12)?.Transform;
        var wheel = (IsRoulette36 ? wheel36Object : wheel12Object)?.Transform;
        if (table != null)
        {
            list.Add((table, new Vector2(0, layout.TableY), layout.TableScale));
        }

        if (wheel != null)
        {
            list.Add((wheel, new Vector2(0, layout.WheelY), 1f));
            if (wheel.Owner.FindChild(SliderRouletteTemplates.WheelVisualName) is { } visual)
            {
                list.Add((visual.Transform, Vector2.Zero, layout.WheelScale));
            }
        }

        return list;
    }
}
