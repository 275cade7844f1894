using System.Collections;
using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.Text;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Roulette;

/// <summary>
/// The spin as the screen performs it: the request (or, with no bet on the table, a local draw),
/// the wheel view and the ball, and when the ball has settled the result: its picture with the
/// number's wheel neighbours, the coloured number, the win panel, balance and last-win texts, the
/// history and the timed return to the table.
/// </summary>
public sealed partial class RouletteUIManager : IWheelScreen
{
    /// <summary>The clip of a spin button.</summary>
    public const string SpinButtonClip = "spinButtonClick";

    /// <summary>Entries the result history keeps.</summary>
    public const int HistoryLength = 5;

    /// <summary>Seconds of the result's fade-in, of the result display after it, and of a history entry's move.</summary>
    public const float ResultFadeSeconds = 1.5f;
    public const float ResultDisplaySeconds = 4f;
    public const float HistoryMoveSeconds = 1f;

    /// <summary>The local x of the zero marker, and its y on the American table for 0 and 00.</summary>
    public const float ZeroMarkerX = -15f;
    public const float ZeroMarkerY = 125f;

    /// <summary>The screen's history entries and the seconds of their text's dip.</summary>
    public const float HistoryDipSeconds = 0.5f;

    private Routine? _spinStart;

    /// <summary>Where the local draw of a spin without bets comes from.</summary>
    public Random localDrawRandom = Random.Shared;

    bool IWheelScreen.IsEuropeanTable => IsEuropeanRoulette;

    bool IWheelScreen.IsAmericanTable => IsAmericanRoulette;

    bool IWheelScreen.HasBetsOnTable => betServerData.Count > 0;

    /// <summary>Both spin buttons: the spin with the table's bets.</summary>
    public void OnSpinButtonAction() => SpinAction(null);

    /// <summary>
    /// The spin with <paramref name="betDict"/> (the table's bets when none). With the menu open it
    /// only closes the menu. With no bet on the table the number is drawn here (0 to 36, never the
    /// double zero) and nothing is sent.
    /// </summary>
    public void SpinAction(IReadOnlyDictionary<string, string>? betDict)
    {
        if (menuPanel is { } menu && menu.IsAlive() && menu.ActiveSelf)
        {
            PlayButtonSound();
            DisableMenu();
            return;
        }

        UpdatePreviousBetDictionary();
        DisableSideWheelView(0f);
        _isSpinCompletedWithoutBets = false;
        _isInWheelScreen = true;
        _isSpinning = true;
        GameManager.instance?.SendGameState(nameof(SliderStates.GameStart));
        ReportState(AmericanRouletteGameStates.SpinStart);
        InteractWithSpinButton(false);

        // The ball must not drop on the last round's number while this one's is unknown.
        if (wheel2DManager != null)
        {
            wheel2DManager.SelectedNumber = -1;
        }

        var manager = RouletteManager.Instance;
        var requested = false;
        if (betServerData.Count == 0)
        {
            var number = localDrawRandom.Next(0, 37);
            _winResponse = new WinArgs { data = new WinData { spinResult = number, tableBalance = totalTableBalance } };
            wheel2DManager?.SetWinningNumber(number);
        }
        else if (manager is not null)
        {
            requested = manager.SendNewRouletteSpinRequestToCore(betDict ?? betServerData);
        }

        _isBetPlacedAfterSpin = false;
        HideBetPlacer();
        if (manager is not null)
        {
            manager.IsPlacedRebet = false;
            manager.CanSetRouletteTableView = false;
        }

        DisableWinAmountPanel();
        _spinStart = StartRoutine(StartSpinafterDelay());
        SoundManager.PlaySound(AssetMapper.Instance?.GetAudioClip(SpinButtonClip));
        if (orientationHelper != null)
        {
            SetActive(orientationHelper.landSpinObject, false);
            SetActive(orientationHelper.portSpinObject, false);
        }

        SetInteractable(menuButton, false);
        SetPlain(winText, "0.00");

        if (betServerData.Count > 0)
        {
            if (requested)
            {
                WatchSpinAnswer();
            }
            else
            {
                // The manager refused the request and logged why: nothing went out.
                EndFailedSpin();
                manager?.ShowSpinFailure();
            }
        }
    }

    /// <summary>Into the wheel view with the back button held, then the ball sets off after <see cref="_moveWheel"/> seconds (0: the next frame).</summary>
    public IEnumerator StartSpinafterDelay()
    {
        _moveWheel = 0f;
        if (wheelPanel is not { } panel || !panel.ActiveSelf)
        {
            OnClickWheelButton();
        }

        SetActive(neighboursButton?.Owner, true);
        SetInteractable(neighboursButton, false);
        if (_moveWheel > 0f)
        {
            yield return new WaitSeconds(_moveWheel);
        }
        else
        {
            yield return null;
        }

        wheel2DManager?.SpinTheBall();
    }

    /// <summary>
    /// The ball has settled on <paramref name="number"/> (555: the double zero): the result picture
    /// and neighbours fade in, the result is presented, the marker sits on the number, the spin
    /// buttons work again and the host refreshes the balance.
    /// </summary>
    public void SetSpinNumberSideView(int number)
    {
        if (number == -1)
        {
            Log.Error("Error: Number is not valid");
            return;
        }

        if (wheelSideImage != null)
        {
            wheelSideImage.Sprite = ResultSprite(number);
        }

        UpdateSpinResultTextInWheelScreen(number);
        if (wheelSideImage != null)
        {
            wheelSideImage.Owner.SetActive(true);
            Placement(wheelSideImage.Owner)?.OnEvent(IsLandscape);
        }

        EnableSideView(1f);
        _isSpinning = false;
        StartRoutine(OnSpinCompletion(number));
        PlaceResultMarker(number);
        InteractWithSpinButton(true);
        GameManager.instance?.UpdateAppBalance();
    }

    /// <summary>The result picture of the table kind; a picture list too short for the kind is an out-of-range failure.</summary>
    public Engine.Rendering.Sprite? ResultSprite(int number)
    {
        var position = IsEuropeanRoulette ? WheelResultPictures.EuropeanPosition(number, wheelResultInfo)
            : IsAmericanRoulette ? WheelResultPictures.AmericanPosition(number, wheelResultInfo)
            : WheelResultPictures.PlainPosition(number, wheelResultInfo);
        var needed = IsEuropeanRoulette || !IsAmericanRoulette ? 7 : 12;
        ArgumentOutOfRangeException.ThrowIfLessThan(wheelResultInfo.ResultSprites.Count, needed, nameof(wheelResultInfo.ResultSprites));
        return wheelResultInfo.ResultSprites[position];
    }

    /// <summary>The number's neighbours in wheel order, wrapping at both ends; the double zero reads "00".</summary>
    public void UpdateSpinResultTextInWheelScreen(int number)
    {
        var order = wheel2DManager?.numbersList ?? [];
        var i = order.IndexOf(number);
        if (i < 0)
        {
            Log.Error("RouletteUIManager: " + number.ToString(CultureInfo.InvariantCulture) + " is not on the wheel; no neighbours shown");
            return;
        }

        var last = order.Count - 1;
        SetPlain(leftNumberText, NumberText(order[i == 0 ? last : i - 1]));
        SetPlain(rightNumberText, NumberText(order[i == last ? 0 : i + 1]));
    }

    /// <summary>The result presented a frame after the ball settled; ends with "gameIdle".</summary>
    public IEnumerator OnSpinCompletion(int number)
    {
        yield return null;
        winningNumber = number;
        if (RouletteManager.Instance?.chipObjectsStack.Count > 0 || chipObjectsList.Count > 0)
        {
            IsSpinCompleted = true;
            _winLooseAnimFlag = true;
            _isSpinCompletedWithoutBets = false;
        }
        else
        {
            _isSpinCompletedWithoutBets = true;
            IsSpinCompleted = false;
        }

        if (numberBG != null)
        {
            numberBG.Sprite = number is 0 or RouletteManager.BETID_555 ? zeroNumberBG
                : _redNumbers.Contains(number) ? redNumberBG : blackNumberBG;
        }

        var text = NumberText(number);
        SetPlain(numberText, text);
        orientationHelper?.OnSetUI(RouletteButtonOption.DisableAllControlButtons, false, false);
        UpdateWinView();
        ShowWinAnimationOnSpinCompletion();
        RouletteManager.Instance?.UpdateProgressBar(true, false);
        SetPlain(middleNumberText, text);
        SetPlain(resultedText, text);
        AddHistoryEntry();
        GameManager.instance?.SendIdleGameStatus();
    }

    /// <summary>The win panel, the balance and the last win from the server's answer; a spin without bets changes nothing.</summary>
    public void UpdateWinView()
    {
        if (betServerData.Count == 0 || _winResponse?.data is not { } data)
        {
            return;
        }

        if (data.totalWin > 0)
        {
            SetActive(winAmountPanel?.Owner, true);
            SetPlain(winAmountText, WinPanelText(data.totalWin));
        }
        else
        {
            SetActive(winAmountPanel?.Owner, false);
        }

        totalTableBalance = (long)Math.Round(data.tableBalance, MidpointRounding.AwayFromZero);
        SetMoney(balanceText, totalTableBalance);
        SetMoney(winText, data.totalWin);
    }

    /// <summary>The win panel's rich text: the localised "YOU_WON" over the amount.</summary>
    public string WinPanelText(long totalWin) =>
        "<color=#F8Fd41FF><size=70>" + RichText.Escape(LocalisedText("YOU_WON")) + "</size></color>\n<color=white><size=50>"
        + RichText.Escape(currencySymbol + RouletteMoney.Text(totalWin)) + " </size></color>";

    /// <summary>
    /// The number's background and (with a win) the win panel grow and fade in over 1.5 s; then the
    /// 4-second display starts and the back button works. The totals are settled at once.
    /// </summary>
    public void ShowWinAnimationOnSpinCompletion()
    {
        var sequence = Tween.Sequence();
        if (rectTransNumberBG != null)
        {
            sequence.Join(rectTransNumberBG.ScaleTo(1f, ResultFadeSeconds));
        }

        if (numberBG != null)
        {
            sequence.Join(numberBG.FadeTo(1f, ResultFadeSeconds));
        }

        if ((_winResponse?.data?.totalWin ?? 0) > 0 && betServerData.Count > 0 && winAmountPanel != null)
        {
            SetActive(winAmountPanel.Owner, true);

            // Shown for the first time, it has not taken the orientation's placement yet.
            Placement(winAmountPanel.Owner)?.OnEvent(IsLandscape);
            sequence.Join(winAmountPanel.ScaleTo(1f, ResultFadeSeconds));
            if (winAmountPanel.Owner.GetComponent<Image>() is { } panelImage)
            {
                sequence.Join(panelImage.FadeTo(1f, ResultFadeSeconds));
            }

            if (winAmountText != null)
            {
                sequence.Join(winAmountText.FadeTo(1f, ResultFadeSeconds));
            }
        }

        if (sequence.ItemCount == 0)
        {
            sequence.AppendInterval(ResultFadeSeconds);
        }

        sequence.SetTarget(this).OnComplete(() =>
        {
            StopRoutine(disableBetChipsCoroutine);
            disableBetChipsCoroutine = StartRoutine(DisableBetChips());
            SetInteractable(neighboursButton, true);
            if (RouletteManager.Instance is { } manager)
            {
                manager.CanSetRouletteTableView = true;
            }
        });

        SetInteractable(menuButton, true);
        totalBetValueForRebet = totalBetValue;
        totalBetValue = 0;
        TotalBetDisplay(0, false);
    }

    /// <summary>The round's chips stay as the last round's, the racetrack's hide; after 4 s the table returns unless the player went back already.</summary>
    public IEnumerator DisableBetChips()
    {
        OnDeviceOrietation(IsLandscape);
        if (RouletteManager.Instance is { } manager)
        {
            while (manager.chipObjectsStack.Count > 0)
            {
                var chip = manager.chipObjectsStack.Pop();
                if (chip.IsAlive())
                {
                    chipObjectsList.Add(chip);
                }
            }
        }

        foreach (var chip in chipObjectsOfNeighbors)
        {
            SetActive(chip, false);
        }

        yield return new WaitSeconds(ResultDisplaySeconds);
        if (RouletteManager.Instance is { CanSetRouletteTableView: true })
        {
            OnClickBackButton();
        }
    }

    /// <summary>Keeps the bets as they stood at the spin, each spot's chip values in a list of its own (undo compares the two).</summary>
    public void UpdatePreviousBetDictionary()
    {
        var copy = new Dictionary<string, List<long>>(StringComparer.Ordinal);
        foreach (var (spot, values) in betRefernceDict)
        {
            copy[spot] = [.. values];
        }

        previousBetRefernceDict = copy;
    }

    /// <summary>The result picture and the three number texts fade in together over <paramref name="delay"/> seconds.</summary>
    public void EnableSideView(float delay) => FadeSideView(1f, delay);

    /// <summary>The result picture and the number texts fade out over <paramref name="delay"/> seconds; the win panel shrinks to nothing at once.</summary>
    public void DisableSideWheelView(float delay)
    {
        FadeSideView(0f, delay);
        if (winAmountPanel != null)
        {
            winAmountPanel.LocalScale = Vector3.Zero;
        }
    }

    /// <summary>Hides the win panel and shrinks the number's background to nothing.</summary>
    public void DisableWinAmountPanel()
    {
        SetActive(winAmountPanel?.Owner, false);
        if (rectTransNumberBG != null)
        {
            rectTransNumberBG.LocalScale = Vector3.Zero;
        }
    }

    private void FadeSideView(float alpha, float seconds)
    {
        var sequence = Tween.Sequence();
        foreach (var graphic in (Graphic?[])[wheelSideImage, leftNumberText, middleNumberText, rightNumberText])
        {
            if (graphic != null)
            {
                Tweens.Kill(graphic);
                if (seconds <= 0f)
                {
                    graphic.Color = graphic.Color with { A = alpha };
                }
                else
                {
                    sequence.Join(graphic.FadeTo(alpha, seconds));
                }
            }
        }

        if (sequence.ItemCount == 0)
        {
            sequence.Kill();
        }
    }

    /// <summary>The marker on the result: under the number's spot for 1 to 36, beside the zero column for 0 and 00.</summary>
    private void PlaceResultMarker(int number)
    {
        if (number is 0 or RouletteManager.BETID_555)
        {
            if (betPlacerForZero != null)
            {
                var y = IsEuropeanRoulette ? 0f : number == 0 ? -ZeroMarkerY : ZeroMarkerY;
                betPlacerForZero.LocalPosition = new Vector3(ZeroMarkerX, y, 0f);
                betPlacerForZero.Owner.SetActive(true);
            }

            return;
        }

        if (betPlacer == null)
        {
            return;
        }

        if (numberGridTable?.Owner.FindChild(number.ToString(CultureInfo.InvariantCulture)) is not { } spot)
        {
            Log.Error("RouletteUIManager: no spot \"" + number.ToString(CultureInfo.InvariantCulture) + "\" for the result marker");
            return;
        }

        // Its place relative to its anchors is kept, so it stays centred on the spot it moves to.
        var (position, rotation, scale) = (betPlacer.AnchoredPosition, betPlacer.LocalEulerAngles, betPlacer.LocalScale);
        betPlacer.Owner.SetParent(spot, keepWorldPose: false);
        (betPlacer.AnchoredPosition, betPlacer.LocalEulerAngles, betPlacer.LocalScale) = (position, rotation, scale);
        betPlacer.Owner.SetActive(true);
    }

    /// <summary>
    /// A copy of the history template at the front: every entry moves one place right in 1 s, the
    /// new one's text dips and comes back, and the oldest beyond five goes.
    /// </summary>
    private void AddHistoryEntry()
    {
        if (resultDisplayObject == null || resultHudParent == null)
        {
            return;
        }

        var entry = SceneObject.Instantiate(resultDisplayObject, resultHudParent.Owner);
        _resultNumberObjects.Insert(0, entry);
        entry.SetActive(true);
        entry.SetAsFirstSibling();
        entry.Transform.AnchoredPosition = _resultNumberPosition;
        if (entry.GetComponent<Image>() is { } image && numberBG != null)
        {
            image.Sprite = numberBG.Sprite;
        }

        foreach (var child in resultHudParent.Owner.Children)
        {
            var transform = child.Transform;
            Tweens.Kill(transform);
            transform.MoveAnchoredX(transform.AnchoredPosition.X + _offSetValue, HistoryMoveSeconds);
        }

        if (entry.GetComponentInChildren<Label>() is { } label)
        {
            Tween.Sequence()
                .Append(label.FadeTo(0.1f, HistoryDipSeconds))
                .Append(label.FadeTo(1f, HistoryDipSeconds))
                .SetTarget(label);
        }

        if (_resultNumberObjects.Count > HistoryLength)
        {
            var oldest = _resultNumberObjects[^1];
            _resultNumberObjects.RemoveAt(_resultNumberObjects.Count - 1);
            SceneObject.Destroy(oldest);
        }
    }

    /// <summary>The wheel view's pieces take the orientation's placement (hidden ones have not heard it).</summary>
    private void PlaceWheelViewPieces()
    {
        foreach (var piece in (SceneObject?[])[wheel2DManager?.Owner, wheelSideImage?.Owner, rectTransNumberBG?.Owner, winAmountPanel?.Owner])
        {
            Placement(piece)?.OnEvent(IsLandscape);
        }
    }

    /// <summary>Both spin buttons call <see cref="OnSpinButtonAction"/> (a copy of the template has none of its listeners).</summary>
    private void WireSpinButtons()
    {
        foreach (var holder in (SceneObject?[])[orientationHelper?.landSpinObject, orientationHelper?.portSpinObject])
        {
            if (holder.IsAlive() && holder.GetComponent<Button>() is { } button)
            {
                button.OnClick.SetListener(OnSpinButtonAction);
            }
        }
    }

    private static string NumberText(int number) =>
        number == RouletteManager.BETID_555 ? RouletteManager.NUMBER_00 : number.ToString(CultureInfo.InvariantCulture);
}
