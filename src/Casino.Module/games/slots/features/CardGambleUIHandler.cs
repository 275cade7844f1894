/*
 * Runs one card gamble from slide-in to slide-out as a chain of callbacks. Start loads the held
 * answer, fills the history strip and slides the panel in; the first count then unlocks the
 * buttons and the idle timer. A guess goes through SelectCard, the request,
 * OnCardSelectedResponse, the flight, the landing and DestroyCardGamble, which either opens the
 * next round or slides out into SetUI(true). SetGambleResponseDataLocally refreshes the panel's
 * copy of the answer, and a non-null gameOver in that copy ends the gamble. The flags isTweening,
 * isCardSelected and isCollectCardTweening keep these stages apart.
 */
using System.Collections;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Slots;

/// <summary>
/// The card gamble panel: the player stakes the win on the colour of the next card, red or black.
/// Every result and amount is the server's; the panel sends the guess, flies the drawn card into
/// the history strip, counts the amounts and ends when an answer carries a game over (a loss, the
/// cap or a collect), returning to the base game or opening the jackpot panel.
/// </summary>
public class CardGambleUIHandler : Component
{
    /// <summary>The name of the middle card's flip sound (played by name).</summary>
    public const string CardFlipSound = "cardFlipSound";

    public TransformChanger? transformChanger;

    /// <summary>The limit, stake and win texts; hidden while the panel slides.</summary>
    public SceneObject? infoPanelObj;
    public SceneObject? redCardObj;
    public SceneObject? blackCardObj;

    /// <summary>Where a drawn card starts its flight.</summary>
    public SceneObject? cardSelectionParent;

    /// <summary>The history strip's container, moved sideways.</summary>
    public SceneObject? collectableImagesParent;
    public SceneObject? amountSparkleAnimObj;
    public SceneObject? limitSparkleAnimObj;
    public SceneObject? winSparkleAnimObj;
    public Label? previousCardTextRef;
    public Label? gambleAmountTextRef;
    /// <summary>
    /// Shows the answer's winAmount, while winVal shows its gambleAmount; the three places that
    /// start counts share this pairing, so change them together.
    /// </summary>
    public Label? gambleAmountVal;
    public Label? gambleLimitTextRef;
    public Label? gambleLimitVal;
    public Label? winTextRef;
    public Label? winVal;
    public Sprite? redCardImage;
    public Sprite? blackCardImage;

    /// <summary>The face-down middle card that alternates its colours.</summary>
    public Image? middleCardImage;

    /// <summary>The history slots; their count is the strip's length.</summary>
    public List<Image> previousCards = [];

    /// <summary>Colour of the last drawn card: 1 red, anything else black.</summary>
    public int resultCard;
    public SlotHUDController? hudRef;
    /// <summary>
    /// Stays false between a guess and its answer, so the middle card keeps flipping until the
    /// answer arrives.
    /// </summary>
    public bool isCardSelected;
    public bool isTweening;
    /// <summary>
    /// True from a drawn card's take-off to its landing; guesses are ignored and no new flip
    /// starts.
    /// </summary>
    public bool isCollectCardTweening;
    /// <summary>
    /// Read at the start of each timer step; turning it back on does not revive a stopped count,
    /// which needs StartTimerAgain.
    /// </summary>
    public bool isTimeOutEnabled = true;
    public float tweenTime = 0.5f;
    public int middleCardIndex;
    /// <summary>
    /// Slot of previousCards the next card lands in; it equals the list's count once the strip has
    /// filled, and the next flight steps it back by one.
    /// </summary>
    public int index;
    /// <summary>
    /// Place of the next card along the strip, at x = cardWidth * this; it keeps growing after the
    /// strip is full.
    /// </summary>
    public int collectedCardMovementNum;
    public int yFactor;
    public int timeFactor = 1;
    public int lastWinningsValue;
    public SceneObject? hud;
    public SceneObject? animObj;
    public RectTransform? rect;
    public float timeOutSecounds = 10f;
    public GambleResponse? gambleResponse;
    public GameOver? gameOver;
    public List<JPWinnerInfo>? jPWinnerInfos;
    /// <summary>
    /// Kept with gambleAmount as the starting point of the next count.
    /// </summary>
    public int winAmount;
    public int gambleAmount;
    /// <summary>
    /// Extra steps the strip moves left; during a flight it equals the number of old cards scrolled
    /// out since the panel opened.
    /// </summary>
    public int xFactor;
    public float cardWidth = 100f;
    /// <summary>
    /// Minus half of cardWidth, so each further card moves the strip half a card and the row stays
    /// centred.
    /// </summary>
    public float stepMovement = -50f;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    private Routine? _alternation;
    private Routine? _timer;
    private bool _timerEnabled;
    private ScheduledCall? _sparkleEnd;

    private static SlotGlobals? Globals => SlotGlobals.Instance;

    private static SlotGameUI? Screen => SlotGameUI.Instance;

    /// <summary>The red card button.</summary>
    public void RedCardSelected() => SelectCard(1);

    /// <summary>The black card button.</summary>
    public void BlackCardSelected() => SelectCard(2);

    /// <summary>The idle timer starts again from nothing.</summary>
    public void StartTimerAgain() => TimerControl(true, true);

    /// <summary>The panel slides out; its end returns to the base game (a collect answer, or the gamble's end).</summary>
    public void playPrefabOutAnim()
    {
        if (isTweening)
        {
            return;
        }

        TimerControl(true, false);
        if (Information.Instance?.GambleResponseInfo.GambleResponse is { } held && Globals is { } globals)
        {
            globals.gambleAmount = held.gambleAmount;
            globals.winAmount = held.winAmount;
        }

        infoPanelObj?.SetActive(false);
        isTweening = true;
        var t = Transform;
        // SetUI(true) waits for the end of the slide because it may destroy the panel.
        t.MoveAnchoredY(t.AnchoredPosition.Y + yFactor, tweenTime).OnComplete(() =>
        {
            isTweening = false;
            infoPanelObj?.SetActive(true);
            SetUI(true);
        });
    }

    /// <summary>
    /// Shows the latest answer's limit and counts the stake and win to its values (then runs the
    /// continuation); the half collect follows the answer. Without an answer nothing happens.
    /// </summary>
    public void UpdateAmountInUI(Action? then)
    {
        SetGambleResponseDataLocally();
        if (gambleResponse is not { } answer)
        {
            return;
        }

        var screen = Screen;
        SetText(gambleLimitVal, MathExtensions.ToCurrency(Capped()));
        if (screen?.collectButton is { } collect)
        {
            collect.Interactable = true;
        }

        DecrementAmountToZero(gambleAmountVal, winAmount, answer.winAmount, null);
        // Only this second count carries the continuation, so it runs once although two labels are
        // counting.
        DecrementAmountToZero(winVal, gambleAmount, answer.gambleAmount, then);
        if (screen?.partialCollectButton is { } half)
        {
            half.Interactable = HalfCollectOffered();
        }

        if (Globals is { } globals)
        {
            globals.gambleAmount = answer.gambleAmount;
            globals.winAmount = answer.winAmount;
        }

        hudRef?.SetWinAmountData(answer.winAmount);
        // The counts above took the old amounts by value, so the fields can move on now; set
        // earlier, both counts would start at their end.
        winAmount = answer.winAmount;
        gambleAmount = answer.gambleAmount;
    }

    /// <summary>
    /// The base screen's collect and half collect and the two card buttons follow the flag (the half
    /// collect only while the latest answer offers it); the idle time starts from nothing.
    /// </summary>
    public void ButtonInteraction(bool enable)
    {
        var screen = Screen;
        SetInteractable(screen?.partialCollectButton, enable && HalfCollectOffered());
        SetInteractable(screen?.collectButton, enable);
        foreach (var card in (ReadOnlySpan<SceneObject?>)[redCardObj, blackCardObj])
        {
            if (card == null)
            {
                continue;
            }

            SetInteractable(card.GetComponent<Button>(), enable);
            if (card.GetComponent<KeyframeAnimator>() is { } animator)
            {
                animator.Enabled = enable;
            }
        }

        // A timer step already waiting then counts to 1 instead of reaching the limit, and with
        // the flag off the step after it ends the count.
        timeFactor = 0;
        isTimeOutEnabled = enable;
    }

    /// <summary>
    /// These events are static, so OnDisable must take off each handler added here, or they would
    /// go on calling a removed panel.
    /// </summary>
    protected override void OnEnable()
    {
        ButtonActions.OnCardGambleCollectClick += playPrefabOutAnim;
        ButtonActions.OnSetUIAfterPartialResponse += UpdateAmountInUI;
        ButtonActions.OnButtonClicked += ButtonInteraction;
        ButtonActions.OnStartTimer += StartTimerAgain;
    }

    protected override void OnDisable()
    {
        ButtonActions.OnCardGambleCollectClick -= playPrefabOutAnim;
        ButtonActions.OnSetUIAfterPartialResponse -= UpdateAmountInUI;
        ButtonActions.OnButtonClicked -= ButtonInteraction;
        ButtonActions.OnStartTimer -= StartTimerAgain;
        // A guess may still be waiting for its answer when the panel goes, so its handler is
        // dropped too.
        if (Globals is { } globals)
        {
            globals.OnGambleResponseAction -= OnCardSelectedResponse;
        }
    }

    protected override void Start()
    {
        // Landing cards reorder this list, so the panel works on its own copy.
        previousCards = [.. previousCards];
        hud = SceneObject.Find("HUD");
        if (hud != null)
        {
            hudRef = hud.GetComponent<SlotHUDController>();
            // Must be set before playPrefabInAnim, which shifts the panel by it. Without a HUD,
            // hudRef stays unset too and SetUI returns at once.
            yFactor = (int)(Screen?.mainCanvas?.Transform.Rect.Height ?? 1080f);
        }

        lastWinningsValue = Information.Instance?.SpinResponseInfo.SlotGameResult?.totalSlotWinAmount ?? 0;
        SetGambleResponseDataLocally();
        SetUI(false);
        playPrefabInAnim();
        var landscapeWidth = transformChanger?.landscapeSizeDelta.X ?? 0f;
        var smallest = DeviceResolution.Instance?.SmallestLength ?? 0f;
        if (transformChanger != null && landscapeWidth > 0f && smallest > 0f)
        {
            // The shorter screen side over the landscape width, for example 1080 / 1920 = 0.5625,
            // makes the panel fit across a portrait screen.
            var a = smallest / landscapeWidth;
            transformChanger.potraitScale = new Vector3(a, a, 1f);
            if (DeviceOrientation.Instance is { IsPortraitMode: true })
            {
                Transform.LocalScale = transformChanger.potraitScale;
            }
        }
    }

    protected override void Update()
    {
        if (!isCardSelected && _alternation is null && !isCollectCardTweening)
        {
            _alternation = StartRoutine(AlternateMiddleCard());
        }
    }

    protected override void OnDestroy()
    {
        _sparkleEnd?.Cancel();
        Tweens.Kill(Transform);
    }

    private static void SetInteractable(Button? button, bool on)
    {
        if (button != null)
        {
            button.Interactable = on;
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    private bool HalfCollectOffered() => gambleResponse?.extendedAttributes?.isHalfCollectEnabled == true;

    private int Capped() => gambleResponse?.extendedAttributes?.CappedValue ?? 0;

    private void SetGambleResponseDataLocally()
    {
        var information = Information.Instance;
        gambleResponse = information?.GambleResponseInfo.GambleResponse;
        gameOver = information?.GameOver;
        jPWinnerInfos = information?.JackpotWinnerInfo?.JPWinnerInfo;
    }

    /// <summary>Opening (false): the HUD's line gives way to the collect buttons, the strip shows the earlier draws, the reels hide. Ending (true): see the algorithm.</summary>
    private void SetUI(bool ending)
    {
        if (hudRef == null)
        {
            return;
        }

        var screen = Screen;
        if (!ending)
        {
            hudRef.infoTextParent?.SetActive(false);
            screen?.CardGambleButtons?.SetActive(true);
            UpdateLastSelectedCards();
            screen?.SetReelsShown(false);
            return;
        }

        hudRef.infoTextParent?.SetActive(true);
        screen?.CardGambleButtons?.SetActive(false);
        // The slide can follow a collect whose answer the panel has not copied yet, so the outcome
        // is read afresh.
        SetGambleResponseDataLocally();
        // Jackpot winners are tested before the game over: when both are present the jackpot panel
        // opens and the balance and win texts are not updated here.
        if (jPWinnerInfos is { Count: > 0 })
        {
            Globals!.gambleRound = 0;
            SceneObject.Destroy(Owner);
            screen?.SetReelsShown(true);
            screen?.InstantiateJackPot();
            return;
        }

        if (gameOver is { } over)
        {
            if (Globals is { } globals)
            {
                globals.gambleRound = 0;
            }

            SceneObject.Destroy(Owner);
            screen?.UpdateAmount(over.tableBalance);
            hudRef.SetWinAmountData(over.totalWin);
            screen?.SetReelsShown(true);
            screen?.OnCardGambleDestroyed();
            return;
        }

        Log.Warning("CardGambleUIHandler: the panel slid out on an answer without a game over; it waits");
    }

    /// <summary>The strip shows the answer's earlier draws in order, red for 1 and black for 2.</summary>
    private void UpdateLastSelectedCards()
    {
        var drawn = gambleResponse?.previousCards ?? [];

        // A longer history than the strip holds shows its newest cards.
        var from = Math.Max(0, drawn.Count - Math.Max(previousCards.Count - 1, 0));
        // One slot stays free for the next card: with 5 slots and 7 draws, from is 3 and the 4
        // newest draws, 3 to 6 counted from 0, are shown.
        var count = drawn.Count - from;
        for (var i = 0; i < previousCards.Count; i++)
        {
            var slot = previousCards[i];
            var shown = i < count;
            slot.Owner.SetActive(shown);
            if (shown)
            {
                ShowFace(slot, drawn[from + i] == 1);
                slot.Transform.AnchoredPosition = new Vector2(cardWidth * i, 0);
            }
        }

        index = count;
        collectedCardMovementNum = count;
        if (collectableImagesParent != null)
        {
            var p = collectableImagesParent.Transform.AnchoredPosition;
            // Three cards put the container at -150, which is also where the next flight aims, so
            // while there is room the first drawn card completes a centred row without a shift.
            collectableImagesParent.Transform.AnchoredPosition = new Vector2(stepMovement * (count + xFactor), p.Y);
        }

        if (previousCardTextRef != null)
        {
            previousCardTextRef.Owner.SetActive(count > 0);
        }
    }

    private void ShowFace(Image image, bool red)
    {
        var face = red ? redCardImage : blackCardImage;
        image.Sprite = face;
        // White leaves a sprite's own colours unchanged; without a sprite the image itself is
        // tinted red or near black. Either way alpha is 1.
        image.Color = face is not null ? Color.White : red ? new Color(0.78f, 0.12f, 0.16f, 1f) : new Color(0.1f, 0.1f, 0.13f, 1f);
    }

    private void playPrefabInAnim()
    {
        if (isTweening)
        {
            return;
        }

        isTweening = true;
        infoPanelObj?.SetActive(false);
        var t = Transform;
        // The resting place is remembered before the panel is moved yFactor away, so the slide
        // ends exactly where the scene put it.
        var home = t.AnchoredPosition;
        t.AnchoredPosition = new Vector2(home.X, home.Y + yFactor);
        t.MoveAnchoredY(home.Y, tweenTime).OnComplete(() =>
        {
            isTweening = false;
            infoPanelObj?.SetActive(true);
            // Without an answer the panel stays open, but neither the counts nor the buttons and
            // the timer are started.
            if (gambleResponse is not { } answer)
            {
                return;
            }

            SetText(gambleLimitVal, MathExtensions.ToCurrency(Capped()));
            DecrementAmountToZero(gambleAmountVal, 0, answer.winAmount, null);
            DecrementAmountToZero(winVal, 0, answer.gambleAmount, () =>
            {
                winAmount = answer.winAmount;
                gambleAmount = answer.gambleAmount;
                ButtonInteraction(true);
                StartTimerAgain();
            });
        });
    }

    /// <summary>Counts a text from one amount to another over 1 s, then runs the continuation.</summary>
    private void DecrementAmountToZero(Label? text, int start, int end, Action? then)
    {
        // A missing label must not stall the round, so the continuation runs at once.
        if (text == null)
        {
            then?.Invoke();
            return;
        }

        // The amount may rise or fall, whatever the method's name says; the end value is written
        // again on completion so the text finishes on the exact amount.
        Tween.Value(start, end, 1f, value => text.Text = MathExtensions.ToCurrency(value)).SetTarget(text).OnComplete(() =>
        {
            text.Text = MathExtensions.ToCurrency(end);
            then?.Invoke();
        });
    }

    /// <summary>
    /// One flip: an even middleCardIndex shows red, an odd one black. Clearing the handle at the
    /// end lets Update start the next, so the card turns about every 0.2 seconds.
    /// </summary>
    private IEnumerator AlternateMiddleCard()
    {
        SoundManager.PlaySound(CardFlipSound);
        if (middleCardImage != null)
        {
            ShowFace(middleCardImage, middleCardIndex % 2 == 0);
        }

        middleCardIndex++;
        yield return new WaitSeconds(0.2f);
        _alternation = null;
    }

    private void SelectCard(int card)
    {
        if (isCollectCardTweening || Globals is not { } globals)
        {
            return;
        }

        SlotSoundHandler.Play(SlotSoundHandler.Instance?.ButtonClick);
        ButtonInteraction(false);
        isTimeOutEnabled = false;
        // Removing before adding keeps a single subscription even if an earlier guess is still
        // unanswered, so one answer starts one flight.
        globals.OnGambleResponseAction -= OnCardSelectedResponse;
        globals.OnGambleResponseAction += OnCardSelectedResponse;
        // The guess and the round are in the shared state before the request goes out; SetUI(true)
        // sets the round back to 0.
        globals.collectType = 0;
        globals.selectedCard = card;
        globals.gambleRound++;
        Information.Instance?.SendCardGambleRequest();
    }

    /// <summary>
    /// Takes itself off the event first, so it serves one guess. If no answer is held, resultCard
    /// keeps its last value and the card still flies.
    /// </summary>
    private void OnCardSelectedResponse()
    {
        if (Globals is { } globals)
        {
            globals.OnGambleResponseAction -= OnCardSelectedResponse;
        }

        isCardSelected = true;
        SetGambleResponseDataLocally();
        if (gambleResponse is { } answer)
        {
            resultCard = answer.resultCard;
            if (Globals is { } g)
            {
                g.gambleAmount = answer.gambleAmount;
                g.winAmount = answer.winAmount;
            }
        }

        if (middleCardImage != null)
        {
            ShowFace(middleCardImage, resultCard == 1);
        }

        PlayWinOrLossCardAnim();
        // Raised after the flight was set up with the old count, so the landing subtracts 1 to
        // find the same place.
        collectedCardMovementNum++;
    }

    /// <summary>The drawn card flies from the middle into the strip, which shifts one step; a full strip recycles its oldest slot.</summary>
    private void PlayWinOrLossCardAnim()
    {
        // Without the parts for a flight the round must still settle, so it goes straight to its
        // end.
        if (middleCardImage == null || collectableImagesParent == null || cardSelectionParent == null)
        {
            DestroyCardGamble();
            return;
        }

        var n = collectedCardMovementNum;
        var w = cardWidth;
        var s = stepMovement;
        var t = tweenTime;
        isCollectCardTweening = true;
        var clone = SceneObject.Instantiate(middleCardImage.Owner, cardSelectionParent);
        clone.SetActive(true);
        var ct = clone.Transform;
        ct.AnchorMin = Middle;
        ct.AnchorMax = Middle;
        ct.Pivot = Middle;
        ct.LocalPosition = Vector3.Zero;
        ct.LocalScale = new Vector3(1.8f, 1.8f, 1f);
        // Keeping the world pose leaves the clone visibly in the middle, while its anchored
        // position is now measured in the strip, as the targets below are.
        clone.SetParent(collectableImagesParent, keepWorldPose: true);
        animObj = clone;
        rect = ct;

        var sequence = Tween.Sequence();
        sequence.Append(ct.MoveAnchoredY(0f, t));
        // The strip was already full: the slot recycled by the last landing is hidden, made opaque
        // and used as the landing slot again, and xFactor regains the step that landing took off.
        if (index == previousCards.Count && previousCards.Count > 0)
        {
            index -= 1;
            var last = previousCards[^1];
            last.Color = last.Color with { A = 1f };
            last.Owner.SetActive(false);
            xFactor += 1;
        }

        // The coming card takes the last slot, so the oldest fades and the strip moves an extra
        // step. With 5 slots, n = 4 and xFactor = 1 give -250, centring the cards at 100 to 400;
        // the next draw gives -350 for 200 to 500.
        if (previousCards.Count == index + 1)
        {
            sequence.Join(previousCards[0].FadeTo(0f, t));
            xFactor += 1;
        }

        sequence.Join(ct.MoveAnchoredX(w * n, t));
        sequence.Join(ct.ScaleTo(0.5f, t));
        sequence.Join(collectableImagesParent.Transform.MoveAnchoredX((s * n) + (s * xFactor), t));
        sequence.SetTarget(this).OnComplete(PlayCollectedCardsAnimation);
    }

    private void PlayCollectedCardsAnimation()
    {
        isCollectCardTweening = false;
        previousCardTextRef?.Owner.SetActive(true);
        if (index < previousCards.Count && middleCardImage != null)
        {
            var slot = previousCards[index];
            slot.Owner.SetActive(true);
            slot.Sprite = middleCardImage.Sprite;
            slot.Color = middleCardImage.Color with { A = 1f };
            slot.Transform.AnchoredPosition = new Vector2(cardWidth * (collectedCardMovementNum - 1), 0);
            // The faded oldest slot moves to the end of both the list and the siblings, one card
            // beyond the newest, so previousCards[0] is again the oldest visible card.
            if (index == previousCards.Count - 1)
            {
                var first = previousCards[0];
                first.Owner.SetAsLastSibling();
                first.Transform.AnchoredPosition = new Vector2(cardWidth * collectedCardMovementNum, 0);
                previousCards.RemoveAt(0);
                previousCards.Add(first);
                xFactor -= 1;
            }
        }

        // After a recycle this reaches previousCards.Count, which the next flight takes as a full
        // strip.
        index += 1;
        if (animObj != null)
        {
            SceneObject.Destroy(animObj);
            animObj = null;
        }

        DestroyCardGamble();
    }

    /// <summary>A game over counts the amounts to the answer's and slides out; a won round sparkles and waits for the next guess.</summary>
    private void DestroyCardGamble()
    {
        if (gameOver is { } over)
        {
            if (over.totalWin == Capped())
            {
                PlayWinSparkleAnimation();
            }

            // The slide out waits for the second count. Without an answer each amount counts to
            // itself, so the slide still follows.
            DecrementAmountToZero(gambleAmountVal, winAmount, gambleResponse?.winAmount ?? winAmount, null);
            DecrementAmountToZero(winVal, gambleAmount, gambleResponse?.gambleAmount ?? gambleAmount, playPrefabOutAnim);
            return;
        }

        PlayWinSparkleAnimation();
        UpdateAmountInUI(() =>
        {
            isCardSelected = false;
            // A flip still in its wait is stopped and its handle cleared, so Update can start a
            // new one without waiting.
            if (_alternation is { } running)
            {
                StopRoutine(running);
                _alternation = null;
            }

            // The flag goes on before the timer starts, because a step that finds it off ends at
            // once.
            isTimeOutEnabled = true;
            timeFactor = 0;
            StartTimerAgain();
        });
    }

    private void PlayWinSparkleAnimation()
    {
        amountSparkleAnimObj?.SetActive(true);
        limitSparkleAnimObj?.SetActive(true);
        winSparkleAnimObj?.SetActive(true);
        // The end of an earlier burst would otherwise switch this one off too soon.
        _sparkleEnd?.Cancel();
        _sparkleEnd = Schedule(
            () =>
            {
                // After a game over the buttons stay as they are, since the panel is on its way
                // out.
                if (gameOver is null)
                {
                    ButtonInteraction(true);
                }

                amountSparkleAnimObj?.SetActive(false);
                limitSparkleAnimObj?.SetActive(false);
                winSparkleAnimObj?.SetActive(false);
            },
            1f);
    }

    /// <summary>Reset stops the counting step and starts from nothing; start enables the timer and runs a new step.</summary>
    private void TimerControl(bool reset, bool start)
    {
        // Resetting first makes a restart replace the running chain of steps; two chains would
        // both raise timeFactor and collect too early.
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

    /// <summary>One idle second; at ten the gamble is collected as if the player had pressed collect.</summary>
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

        // With a limit of 10 the tenth completed step collects, and setting timeFactor to 0 in
        // between puts that off by a full ten steps.
        if (timeFactor == (int)timeOutSecounds)
        {
            timeFactor = 0;
            _timerEnabled = false;
            _timer = null;
            // The buttons are locked before the collect goes out, so no guess can follow it.
            ButtonInteraction(false);
            ButtonActions.Instance?.OnCollectClick();
            yield break;
        }

        // Each step starts its successor and keeps it in _timer, so TimerControl can stop the one
        // now waiting.
        _timer = StartRoutine(TimeOutStep());
    }
}
