using System.Collections;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Slots;

/// <summary>
/// The ladder gamble panel: a ladder of amounts from the answer, with where the player stands, where
/// a won step leads and where a lost one falls marked, and gamble, collect and half collect. Each
/// step's outcome is the server's. The ladder closes when nothing is left, the top rung is reached
/// or the player collected, returning to the base game or opening the jackpot panel.
/// </summary>
public class LadderGambleUIHandler : Component
{
    public const string LoopSound = "LadderGamble";
    public const string WinSound = "LadderWin";
    public const string TopSound = "ladderCelebSnd";
    public const string MysterySound = "LadderMystery";
    public const string LoseSound = "LadderLose";

    /// <summary>The rung that reads "MYSTERY".</summary>
    public const int MysteryRung = 6;

    public const string MysteryCaption = "MYSTERY";

    /// <summary>The rungs, bottom first; child 0 of a rung is its glow, child 2 its amount.</summary>
    public List<SceneObject> ladderObjs = [];

    /// <summary>The rungs the mystery chase lights in turn.</summary>
    public List<SceneObject> mysteryLadderObjs = [];
    public RectTransform? parentRect;
    public SceneObject? ladderParent;

    /// <summary>Has no behaviour of its own.</summary>
    public Button? closeButton;
    public SceneObject? blinkPreviousObj;
    public SceneObject? blinkCurrentObj;
    public SceneObject? blinkNextObj;
    public Button? partialButton;
    public Button? collectButton;
    public Button? gambleButton;
    public float tweenTime = 0.5f;

    /// <summary>Height of one rung in canvas units.</summary>
    public int yFactor = 75;
    public int enableDisableFactor;
    public int timeFactor = 1;
    public int winAmount;
    public List<int> ladderValList = [];
    public float timeOutSecounds = 10f;
    public bool canStartBlinkingAnim;
    public bool isTimeOutEnabled = true;
    public bool isMysteryEnabled;
    public GambleResponse? gambleResponse;
    public List<JPWinnerInfo>? jPWinnerInfos;
    public GameOver? gameOver;

    /// <summary>Win index of the previous answer; -1 before the first.</summary>
    public int resultValue = -1;

    private Routine? _blink;
    private Routine? _mystery;
    private Routine? _timer;
    private bool _timerEnabled;
    private Sequence? _marking;
    private bool _closing;

    private static SlotGlobals? Globals => SlotGlobals.Instance;

    private static SlotGameUI? Screen => SlotGameUI.Instance;

    /// <summary>The gamble button: one step up the ladder (or the mystery rung's step).</summary>
    public void OnGambleClick() => Choose(GambleClickResponse, collectType: 0, round: 1);

    /// <summary>The collect button.</summary>
    public void OnCollectAction() => Choose(OnCollectResponse, collectType: 1, round: 0);

    /// <summary>The half-collect button.</summary>
    public void OnPartialCollectAction() => Choose(OnPartialCollectResponse, collectType: 2, round: 0);

    /// <summary>Closes the ladder (bindable).</summary>
    public void DestroyMinMaxLimit() => DestroyOnMinMaxReachLimit();

    /// <summary>Collect and gamble follow the flag, half collect the answer as well; the mystery switch offers gamble anyway.</summary>
    public void ButtonsInteraction(bool enable, bool mystery)
    {
        SetInteractable(collectButton, enable);
        SetInteractable(gambleButton, enable || mystery);
        SetInteractable(partialButton, enable && gambleResponse?.extendedAttributes?.isHalfCollectEnabled == true);
    }

    protected override void Start()
    {
        ladderObjs = [.. ladderObjs];
        mysteryLadderObjs = [.. mysteryLadderObjs];
        SetGambleResponseDataLocally();
        SetUI();
        BlinkingFeatureOnLadder();
        SoundManager.PlayLoopableSound(LoopSound);
    }

    protected override void Update()
    {
        if (canStartBlinkingAnim && _blink is null)
        {
            _blink = StartRoutine(BlinkStep());
        }
    }

    protected override void OnDisable()
    {
        if (Globals is { } globals)
        {
            globals.OnGambleResponseAction -= GambleClickResponse;
            globals.OnGambleResponseAction -= OnCollectResponse;
            globals.OnGambleResponseAction -= OnPartialCollectResponse;
        }
    }

    protected override void OnDestroy()
    {
        SoundManager.StopSound(LoopSound);
        _marking?.Kill();
        if (parentRect != null)
        {
            Tweens.Kill(parentRect);
        }
    }

    private static void SetInteractable(Button? button, bool on)
    {
        if (button != null)
        {
            button.Interactable = on;
        }
    }

    private static void SetGlow(SceneObject? rung, bool on)
    {
        if (rung is { Children.Count: > 0 })
        {
            rung.Children[0].SetActive(on);
        }
    }

    private void SetGambleResponseDataLocally()
    {
        var information = Information.Instance;
        gambleResponse = information?.GambleResponseInfo.GambleResponse;
        jPWinnerInfos = information?.JackpotWinnerInfo?.JPWinnerInfo;
        gameOver = information?.GameOver;
    }

    private static float ScreenHeight()
    {
        var height = DeviceResolution.Instance?.ScreenHeight ?? 0f;
        return height > 0f ? height : 1080f;
    }

    /// <summary>The rungs' amounts ("MYSTERY" on rung 6); the ladder waits below the screen, its buttons off, the reels hidden.</summary>
    private void SetUI()
    {
        var values = gambleResponse?.extendedAttributes?.Ladder_Values ?? [];
        for (var i = 0; i < ladderObjs.Count; i++)
        {
            var rung = ladderObjs[i];
            if (rung.Children.Count > 2 && rung.Children[2].GetComponent<Label>() is { } text)
            {
                text.Text = i == MysteryRung ? MysteryCaption : i < values.Count ? MathExtensions.ToCurrency(values[i]) : string.Empty;
            }
        }

        if (parentRect != null)
        {
            parentRect.AnchoredPosition -= new Vector2(0, 2f * ScreenHeight());
        }

        ladderParent?.SetActive(true);
        ButtonsInteraction(false, false);
        Screen?.SetReelsShown(false);
    }

    /// <summary>Marks the latest answer on the ladder: the loss, collect and win rungs, or the mystery chase.</summary>
    private void BlinkingFeatureOnLadder()
    {
        ResetBlinkVariables();
        SetGambleResponseDataLocally();
        var win = 0;
        var loss = 0;
        var collect = -1;
        List<int> mystery = [];
        if (gambleResponse is { } answer)
        {
            var a = answer.extendedAttributes ?? new GambleResponseInfoExtendedAttributes();
            ladderValList = [.. a.Ladder_Values ?? []];
            win = a.win_Value;
            loss = a.loss_Value;
            collect = a.collect_Value;
            mystery = [.. answer.previousCards ?? []];
            isMysteryEnabled = a.isMystryEnabled;
            winAmount = answer.winAmount;
            if (resultValue != -1)
            {
                SoundManager.PlaySound(
                    win > resultValue ? WinSound
                    : win == ladderValList.Count - 1 ? TopSound
                    : win == MysteryRung ? MysterySound
                    : LoseSound);
            }

            resultValue = win;
        }

        if (ladderValList.Count == 0 || winAmount > ladderValList[^1] || (winAmount < 0 && !isMysteryEnabled))
        {
            Log.Warning("LadderGambleUIHandler: the answer's amount " + winAmount + " is not on the ladder; the ladder waits unmarked");
            return;
        }

        if (mystery.Count > 0 && isMysteryEnabled)
        {
            TimerControl(true, false);
            BlinkMysteryObjects(loss, mystery);
            return;
        }

        StartTimerAgain();
        NormalBlink(loss, win, collect);
    }

    private void ResetBlinkVariables()
    {
        canStartBlinkingAnim = false;
        StopRoutine(_blink);
        _blink = null;
        isMysteryEnabled = false;
        blinkPreviousObj = null;
        blinkCurrentObj = null;
        blinkNextObj = null;
        StopRoutine(_mystery);
        _mystery = null;
        ButtonsInteraction(false, false);
        foreach (var rung in ladderObjs)
        {
            SetGlow(rung, false);
        }
    }

    private SceneObject? Rung(int index)
    {
        if (index >= 0 && index < ladderObjs.Count)
        {
            return ladderObjs[index];
        }

        Log.Error("LadderGambleUIHandler: no rung " + index + " on a ladder of " + ladderObjs.Count);
        return null;
    }

    private void NormalBlink(int loss, int win, int collect)
    {
        blinkNextObj = Rung(win);
        if (collect >= 0)
        {
            blinkCurrentObj = Rung(collect);
            SetGlow(blinkCurrentObj, true);
        }

        blinkPreviousObj = Rung(loss);
        SetGlow(blinkNextObj, true);
        SetGlow(blinkCurrentObj, true);
        SetGlow(blinkPreviousObj, true);
        if (parentRect is null)
        {
            OffTweener();
            return;
        }

        _marking?.Kill();
        _marking = Tween.Sequence()
            .Append(parentRect.ScaleTo(1f, tweenTime))
            .Join(parentRect.MoveAnchoredY(yFactor * (ladderObjs.Count - win), tweenTime))
            .Append(parentRect.ScaleTo(win >= 5 ? 0.7f : 1f, tweenTime));
        _marking.SetTarget(parentRect).OnComplete(OffTweener);
        canStartBlinkingAnim = true;
    }

    /// <summary>The win and loss rungs blink in turn; the current rung stays lit.</summary>
    private IEnumerator BlinkStep()
    {
        var even = enableDisableFactor % 2 == 0;
        SetGlow(blinkNextObj, even);
        SetGlow(blinkPreviousObj, !even);
        SetGlow(blinkCurrentObj, true);
        enableDisableFactor++;
        yield return new WaitSeconds(0.15f);
        _blink = null;
    }

    private void BlinkMysteryObjects(int loss, List<int> chase)
    {
        SoundManager.PlaySound(MysterySound);
        SetGlow(Rung(loss), true);
        mysteryLadderObjs = [.. chase.Select(Rung).Where(static r => r != null).Select(static r => r!)];
        if (parentRect is not null)
        {
            _marking?.Kill();
            _marking = Tween.Sequence()
                .Append(parentRect.ScaleTo(0.55f, tweenTime))
                .Join(parentRect.MoveAnchoredY(300f, tweenTime));
            _marking.SetTarget(parentRect).OnComplete(OffTweener);
        }
        else
        {
            OffTweener();
        }

        if (mysteryLadderObjs.Count > 0)
        {
            _mystery = StartRoutine(MysteryChase());
        }
    }

    private IEnumerator MysteryChase()
    {
        var rungs = mysteryLadderObjs;
        while (true)
        {
            // Entry 0 shows for a step of its own too, so every listed rung is seen lit.
            SetGlow(rungs[0], true);
            yield return new WaitSeconds(0.1f);
            for (var k = 1; k < rungs.Count; k++)
            {
                SetGlow(rungs[k], true);
                SetGlow(rungs[k - 1], false);
                if (k != rungs.Count - 1)
                {
                    SetGlow(rungs[^1], false);
                }

                yield return new WaitSeconds(0.1f);
            }
        }
    }

    /// <summary>After a marking: the choices while something is left below the top, else the ladder closes.</summary>
    private void OffTweener()
    {
        var top = ladderValList.Count > 0 ? ladderValList[^1] : 0;
        if (winAmount != 0 && winAmount != top)
        {
            if (!isMysteryEnabled)
            {
                ButtonsInteraction(true, false);
            }
            else
            {
                ButtonsInteraction(false, true);
            }

            return;
        }

        TimerControl(true, false);
        DestroyOnMinMaxReachLimit();
    }

    private void DestroyOnMinMaxReachLimit()
    {
        if (_closing)
        {
            return;
        }

        _closing = true;
        ButtonsInteraction(false, false);
        Schedule(DestroyLadderGamble, tweenTime);
    }

    /// <summary>The ladder slides away; at its end the base game takes the game over, or the jackpot panel opens.</summary>
    private void DestroyLadderGamble()
    {
        _closing = true;
        TimerControl(true, false);
        SoundManager.StopSound(LoopSound);
        if (parentRect is null)
        {
            DestroyCallback();
            return;
        }

        _marking?.Kill();
        parentRect.MoveAnchoredY(parentRect.AnchoredPosition.Y - (3f * ScreenHeight()), 1f).OnComplete(DestroyCallback);
    }

    private void DestroyCallback()
    {
        SetGambleResponseDataLocally();
        var screen = Screen;
        screen?.SetReelsShown(true);
        if (jPWinnerInfos is not { Count: > 0 })
        {
            if (gameOver is { } over)
            {
                screen?.UpdateAmount(over.tableBalance);
                screen?.HudController?.SetWinAmountData(over.totalWin);
            }

            screen?.GamblePanelButtonInteraction(true);
            screen?.ResetPanelCollectAction();
        }
        else
        {
            screen?.InstantiateJackPot();
        }

        if (Globals is { } globals)
        {
            globals.gambleRound = 0;
        }

        SceneObject.Destroy(Owner);
    }

    /// <summary>A choice: its answer handler, all buttons off, the idle timer stopped, and the request.</summary>
    private void Choose(Action handler, int collectType, int round)
    {
        if (Globals is not { } globals || _closing)
        {
            return;
        }

        Screen?.OnButtonClick();
        globals.OnGambleResponseAction -= handler;
        globals.OnGambleResponseAction += handler;
        ButtonsInteraction(false, false);

        // A choice is made: the idle time must not collect while its answer is on the way.
        TimerControl(true, false);
        globals.selectedCard = 0;
        if (gambleResponse is { } answer)
        {
            globals.winAmount = answer.winAmount;
            globals.gambleRound = round;
        }

        globals.gambleType = Information.LadderGambleType;
        globals.collectType = collectType;
        Information.Instance?.SendLadderGambleRequest();
    }

    private void GambleClickResponse()
    {
        Globals!.OnGambleResponseAction -= GambleClickResponse;
        AfterStep();
    }

    private void OnPartialCollectResponse()
    {
        Globals!.OnGambleResponseAction -= OnPartialCollectResponse;
        AfterStep();
    }

    private void AfterStep()
    {
        SetGambleResponseDataLocally();
        ButtonsInteraction(true, false);
        BlinkingFeatureOnLadder();
    }

    private void OnCollectResponse()
    {
        Globals!.OnGambleResponseAction -= OnCollectResponse;
        SetGambleResponseDataLocally();
        if (gameOver is { } over && jPWinnerInfos is not { Count: > 0 })
        {
            Screen?.UpdateAmount(over.tableBalance);
            Screen?.HudController?.SetWinAmountData(over.totalWin);
        }

        ResetBlinkVariables();
        DestroyLadderGamble();
    }

    private void StartTimerAgain() => TimerControl(true, true);

    private void TimerControl(bool reset, bool start)
    {
        if (reset)
        {
            timeFactor = 0;
            _timerEnabled = false;
            StopRoutine(_timer);
            _timer = null;
        }

        if (start)
        {
            _timerEnabled = true;
            _timer = StartRoutine(TimeOutStep());
        }
    }

    /// <summary>One idle second; at ten the ladder collects as if the player had pressed collect.</summary>
    private IEnumerator TimeOutStep()
    {
        if (!isTimeOutEnabled)
        {
            timeFactor = 0;
            yield break;
        }

        yield return new WaitSeconds(1f);
        timeFactor++;
        if (!_timerEnabled)
        {
            yield break;
        }

        if (timeFactor == (int)timeOutSecounds)
        {
            timeFactor = 0;
            _timerEnabled = false;
            _timer = null;
            ButtonsInteraction(false, false);
            OnCollectAction();
            yield break;
        }

        _timer = StartRoutine(TimeOutStep());
    }
}
