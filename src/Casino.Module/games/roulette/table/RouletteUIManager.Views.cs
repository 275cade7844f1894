using System.Numerics;
using Casino.Engine;
using Casino.Engine.Text;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Roulette;

/// <summary>
/// The three views and the way between them, the control-button layout of the view state and
/// the orientation. While a view slides in, the button that will read "back_text" has no
/// listener: the table's move adds it when it ends, so a tap during the slide does nothing.
/// </summary>
public sealed partial class RouletteUIManager
{
    /// <summary>Seconds the side view takes to slide in, and the table to slide back.</summary>
    public const float ViewSlideSeconds = 0.5f;

    /// <summary>Seconds the table takes to slide away (the back button works once it has).</summary>
    public const float TableSlideSeconds = 1f;

    /// <summary>Local x the table returns to.</summary>
    public const float TableHomeX = -12f;

    /// <summary>The table picture's turn and place in the launch portrait view.</summary>
    public static readonly Vector3 PortraitTableRotation = new(0f, 0f, -90f);
    public static readonly Vector2 PortraitTablePosition = new(0f, -40f);

    private Action? _wheelListener;
    private Action? _neighboursListener;

    /// <summary>The view state the control-button layout is chosen from.</summary>
    public RouletteViewFlags ViewFlags => new(
        IsSpinning: _isSpinning,
        HasOldChips: chipObjectsList.Count > 0,
        HasNewChips: RouletteManager.Instance?.chipObjectsStack.Count > 0,
        InWheelView: _isInWheelScreen,
        IsSpinCompleted: IsSpinCompleted,
        IsSpinCompletedWithoutBets: _isSpinCompletedWithoutBets,
        IsBetPlacedAfterSpin: _isBetPlacedAfterSpin,
        IsSpinWheelWithBets: IsSpinWheelWithBets);

    /// <summary>Enters the wheel view: the wheel slides in, the racetrack button becomes the way back.</summary>
    public void OnClickWheelButton()
    {
        SetViewListeners(wheel: _wheelListener, neighbours: null);
        PlayButtonSound();
        _isInWheelScreen = true;
        if (IsSpinCompleted && wheelSideImage != null)
        {
            wheelSideImage.Owner.SetActive(true);
        }

        OnDeviceOrietation(IsLandscape);
        SetActive(betPanel, false);
        SetActive(minMax, false);
        SetActive(wheelPanel, true);
        SetActive(wheelButton?.Owner, false);
        SetActive(neighboursPanel, false);
        SetActive(rouletteTablePanel, false);
        Placement(wheelPanel)?.OnEvent(IsLandscape);
        PlaceWheelViewPieces();

        wheelPanel?.Transform.MoveLocalX(0f, ViewSlideSeconds);
        if (rouletteTablePanel != null)
        {
            rouletteTablePanel.Transform.MoveLocalX(_screenWidth, TableSlideSeconds)
                .OnComplete(() => SetViewListeners(wheel: _wheelListener, neighbours: OnClickBackButton));
        }

        Caption(neighboursButton, "back_text");
        ReportState(AmericanRouletteGameStates.WheelNavigate);
    }

    /// <summary>Enters the racetrack view: the racetrack slides in, the wheel button becomes the way back.</summary>
    public void OnClickNeighboursButton()
    {
        SetViewListeners(wheel: null, neighbours: _neighboursListener);
        PlayButtonSound();
        SetActive(minMax, false);
        IsNeighborsScreen = true;
        SetActive(neighboursPanel, true);
        SetActive(neighboursButton?.Owner, false);
        SetActive(rouletteTablePanel, false);
        Placement(neighborsPanel?.Owner)?.OnEvent(IsLandscape);
        Placement(betImage?.Owner)?.OnEvent(IsLandscape);
        PlaceRacetrackPieces();

        neighboursPanel?.Transform.MoveLocalX(0f, ViewSlideSeconds);
        if (rouletteTablePanel != null)
        {
            rouletteTablePanel.Transform.MoveLocalX(-_screenWidth, TableSlideSeconds)
                .OnComplete(() => SetViewListeners(wheel: OnClickBackButton, neighbours: _neighboursListener));
        }

        Caption(wheelButton, "back_text");
        ReportState(AmericanRouletteGameStates.NeighborsNavigate);
    }

    /// <summary>Returns to the table from either view; the view buttons work again once the table is home.</summary>
    public void OnClickBackButton()
    {
        SetViewListeners(wheel: null, neighbours: null);
        PlayButtonSound();
        var manager = RouletteManager.Instance;
        if (manager is { CanSetRouletteTableView: true })
        {
            Schedule(SendGameOverState, 1f);
        }

        SetActive(betPanel, true);
        IsNeighborsScreen = false;
        _isSpinCompletedWithoutBets = false;
        _isInWheelScreen = false;
        if (manager is not null)
        {
            manager.CanSetRouletteTableView = false;
            manager.IsNeighborsIndividual = false;
        }

        if (rectTransNumberBG != null)
        {
            rectTransNumberBG.LocalScale = Vector3.Zero;
        }

        if (winAmountPanel != null)
        {
            winAmountPanel.LocalScale = Vector3.Zero;
            ClearAlpha(winAmountPanel.Owner.GetComponent<Image>());
        }

        ClearAlpha(numberBG);
        ClearAlpha(winAmountText);

        SetActive(minMax, true);
        SetActive(wheelPanel, false);
        SetActive(neighboursPanel, false);
        SetActive(rouletteTablePanel, true);
        SetActive(wheelButton?.Owner, true);
        SetActive(neighboursButton?.Owner, true);

        wheelPanel?.Transform.MoveLocalX(-_screenWidth, ViewSlideSeconds);
        neighboursPanel?.Transform.MoveLocalX(_screenWidth, ViewSlideSeconds);
        if (rouletteTablePanel != null)
        {
            rouletteTablePanel.Transform.MoveLocalX(TableHomeX, ViewSlideSeconds).OnComplete(() =>
            {
                SetViewListeners(wheel: _wheelListener, neighbours: _neighboursListener);
                if (_winLooseAnimFlag)
                {
                    DividingWinAndLooseObjectsForAnimation();
                }
            });
        }

        Caption(wheelButton, "wheel_text");
        Caption(neighboursButton, "neighbors_text");
        OnDeviceOrietation(IsLandscape);
    }

    /// <summary>The view buttons' captions for the view shown: the way back reads "back_text".</summary>
    public void UpdateLocalisedTexts()
    {
        if (_isInWheelScreen)
        {
            Caption(neighboursButton, "back_text");
        }
        else if (IsNeighborsScreen)
        {
            Caption(wheelButton, "back_text");
        }
        else
        {
            Caption(wheelButton, "wheel_text");
            Caption(neighboursButton, "neighbors_text");
        }
    }

    /// <summary>Records the orientation and shows the control buttons of the view state.</summary>
    public void OnDeviceOrietation(bool bLandscape)
    {
        IsLandscape = bLandscape;
        if (!IsLandscape && !_isLaunchOrientationSet)
        {
            SetLaunchPortraitView();
        }

        var choice = RouletteLayoutChoice.Choose(IsLandscape, ViewFlags);
        if (orientationHelper != null)
        {
            if (choice.PanelOnly)
            {
                SetActive(orientationHelper.landControlPanel, true);
                SetActive(orientationHelper.landRebetPanel, false);
            }
            else
            {
                orientationHelper.OnSetUI(choice.Option, choice.IsSpinCompleted, choice.IsLandscape);
                if (choice.HideLandControlPanel)
                {
                    SetActive(orientationHelper.landControlPanel, false);
                }
            }
        }

        if (landNumbersImage != null)
        {
            landNumbersImage.Sprite = IsLandscape ? landNumbersSprite : portNumberSpritr;
        }

        if (neighborsImage != null)
        {
            neighborsImage.Sprite = IsLandscape ? landNeighborsSprite : portNeighborsSprite;
        }
    }

    /// <summary>Once per screen: the table picture turns upright for portrait and the moving panels take their portrait places.</summary>
    public void SetLaunchPortraitView()
    {
        if (rouletteTable != null)
        {
            rouletteTable.RotateLocal(PortraitTableRotation, 0.3f);
            rouletteTable.AnchoredPosition = PortraitTablePosition;
        }

        Placement(rouletteTablePanel)?.OnEvent(IsLandscape);
        Placement(betPanel)?.OnEvent(IsLandscape);
        Placement(wheelButton?.Owner)?.OnEvent(IsLandscape);
        Placement(minMax)?.OnEvent(IsLandscape);
        Placement(neighboursButton?.Owner)?.OnEvent(IsLandscape);
        Placement(betImage?.Owner)?.OnEvent(IsLandscape);
        Placement(wheelPanel)?.OnEvent(IsLandscape);
        _isLaunchOrientationSet = true;
    }

    /// <summary>Reports "GameOver" and then "SpinEnded" after a result has been presented.</summary>
    public void SendGameOverState()
    {
        GameManager.instance?.SendGameState(nameof(SliderStates.GameOver));
        ReportState(AmericanRouletteGameStates.SpinEnded);
    }

    /// <summary>The window's shape changed: the layout's listeners hear it (a minimised window says nothing).</summary>
    private void OnWindowLandscape() => RaiseWindowShape();

    private void OnWindowPortrait() => RaiseWindowShape();

    private void RaiseWindowShape()
    {
        if (Screen.Width <= 0 || Screen.Height <= 0)
        {
            return;
        }

        IsLandscape = !IsPortraitWindow(IsLandscape);
        RaiseLayoutOrientation();
    }

    /// <summary>Raises the game manager's <c>action</c> with <see cref="IsLandscape"/>.</summary>
    private void RaiseLayoutOrientation()
    {
        if (GameManager.instance is { } manager)
        {
            var landscape = IsLandscape;
            Subscribers.Raise(manager.action, "Layout orientation", handler => handler(landscape));
        }
    }

    /// <summary>The window's shape, or <paramref name="current"/>'s when it has no area (minimised).</summary>
    private static bool IsPortraitWindow(bool current) =>
        Screen.Width <= 0 || Screen.Height <= 0 ? !current : Screen.Height > Screen.Width;

    private void SetViewListeners(Action? wheel, Action? neighbours)
    {
        _wheelListener ??= OnClickWheelButton;
        _neighboursListener ??= OnClickNeighboursButton;
        if (wheelButton is { } w && w.IsAlive())
        {
            w.OnClick.RemoveAllListeners();
            if (wheel is not null)
            {
                w.OnClick.AddListener(wheel);
            }
        }

        if (neighboursButton is { } n && n.IsAlive())
        {
            n.OnClick.RemoveAllListeners();
            if (neighbours is not null)
            {
                n.OnClick.AddListener(neighbours);
            }
        }
    }

    private static TransformChangeHelper? Placement(SceneObject? target) =>
        target is { } live && live.IsAlive() ? live.GetComponent<TransformChangeHelper>() : null;

    private static void SetActive(SceneObject? target, bool active)
    {
        if (target is { } live && live.IsAlive())
        {
            live.SetActive(active);
        }
    }

    private static void ClearAlpha(Graphic? graphic)
    {
        if (graphic != null)
        {
            graphic.Color = graphic.Color with { A = 0f };
        }
    }

    private static void Caption(Button? button, string key)
    {
        if (button is { } live && live.IsAlive() && live.Owner.GetComponentInChildren<Label>(includeInactive: true) is { } label)
        {
            label.Text = RichText.Escape(LocalisedText(key));
        }
    }

    private static string LocalisedText(string key) =>
        LanguageSelectManager.Instance?.GetJsonFileText(key) is { Length: > 0 } text ? text : key;
}
