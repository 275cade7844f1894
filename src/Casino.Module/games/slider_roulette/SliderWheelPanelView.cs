/*
 * Runs the interval between a stopped wheel and the next round. While enabled it listens for the
 * wheel's stop, reports the round's end and scales the buttons in; New game, double and rebet
 * scale them out again and close the result summary. The features panel is one object moved
 * between parents: a wheel while in use, the HUD parent once the summary has closed. Opening or
 * closing the summary also raises two static events, through which SpinResultPanelView hides or
 * turns its small wheel.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.SliderGames.Roulette;

/// <summary>
/// The after-spin panel: reports the round's end, shows the balance and win, and offers New game,
/// Double spin and Rebet and spin; in the 37-pocket game it also opens and closes the result
/// summary over the wheel.
/// </summary>
public sealed class SliderWheelPanelView : Component
{
    public SceneObject? spinResultPanel;
    public RectTransform? buttonaPanelTrans;
    public RectTransform? doubleSpinTrans;
    public RectTransform? rebetSpinTrans;
    public SceneObject? featuresPanelObject;
    public SceneObject? winAmountDisplayObject;
    public RouletteTableController? tableController;
    public float tweenDuration = 0.2f;
    /// <summary>
    /// The scale last asked of the buttons, recorded even when there is no button panel to animate.
    /// </summary>
    public float targetScaleValue;

    /// <summary>Where the features panel goes when nothing is shown (the HUD parent), and the two wheels it rides on.</summary>
    public SceneObject? hudParent;
    public SceneObject? wheel36Object;
    public SceneObject? wheel12Object;

    // The buttons' places over each wheel.
    public static readonly Vector2 DoubleSpin36 = new(-160, -108);
    public static readonly Vector2 RebetSpin36 = new(160, -108);
    public static readonly Vector2 DoubleSpin12 = new(-160, -108);
    public static readonly Vector2 RebetSpin12 = new(160, -108);

    static SliderWheelPanelView()
    {
        // Static events outlive the scene's objects, so a runtime reset drops their handlers; the
        // static constructor hooks this up only once.
        Runtime.Resetting += static () =>
        {
            OnDisableBall = null;
            OnShowWinNumberOnWheel = null;
        };
    }

    public static event Action? OnDisableBall;

    public static event Action<int>? OnShowWinNumberOnWheel;

    public static SliderWheelPanelView? Instance => SceneSingleton<SliderWheelPanelView>.Instance;

    /// <summary>
    /// Without Globals the 37-pocket game is assumed.
    /// </summary>
    private static bool Is36 => Globals.Instance?.isRoulette36 ?? true;

    /// <summary>Shows (scale 1) or hides (scale 0) the after-spin buttons; showing empties the table's total.</summary>
    public void SetFeatureButtonsView(float scale)
    {
        if (Is36)
        {
            Place(doubleSpinTrans, DoubleSpin36);
            Place(rebetSpinTrans, RebetSpin36);
        }
        else
        {
            // The 13-pocket game takes the panel to its wheel here; the 37-pocket game does so in
            // SetSpinResultPanelView.
            MoveFeaturesUnder(wheel12Object);
            Place(doubleSpinTrans, DoubleSpin12);
            Place(rebetSpinTrans, RebetSpin12);
        }

        // Only showing clears the amounts, as the round is over; hiding leaves them as they are.
        if (scale != 0 && Globals.Instance is { } globals)
        {
            globals.totalBetAmount = 0;
            globals.betAmount = 0;
            GameUI.Instance?.SetHeaderTexts(globals.balanceAmount, 0);
        }

        targetScaleValue = scale;
        if (buttonaPanelTrans != null)
        {
            // A hide still running would pull against a new show, so the earlier tween is stopped
            // first.
            Tweens.Kill(buttonaPanelTrans);
            // The panel must be active before it grows; after a hide it stays active at scale 0.
            if (scale != 0)
            {
                buttonaPanelTrans.Owner.SetActive(true);
            }

            buttonaPanelTrans.ScaleTo(new Vector3(scale, scale, 1), tweenDuration).SetTarget(buttonaPanelTrans);
        }
    }

    /// <summary>Opens (1) or closes (0) the 37-pocket result summary; the mini wheel inside shows <paramref name="n"/>.</summary>
    public void SetSpinResultPanelView(float scale, int n)
    {
        // Done for closing too, so the panel stays at the wheel until the shrink ends and the
        // callback below parks it.
        if (Is36)
        {
            MoveFeaturesUnder(wheel36Object);
        }

        // Raised before the null check, so the ball is hidden and the small wheel stopped even
        // when no panel is set.
        OnDisableBall?.Invoke();
        if (spinResultPanel == null)
        {
            return;
        }

        var panel = spinResultPanel.Transform;
        Tweens.Kill(panel);
        if (scale != 0)
        {
            spinResultPanel.SetActive(true);
        }

        // The number is announced only when the scaling ends, so the small wheel starts turning on
        // a fully open panel. The handlers here close with -1, which stands for no result.
        panel.ScaleTo(new Vector3(scale, scale, 1), tweenDuration).SetTarget(panel).OnComplete(() =>
        {
            OnShowWinNumberOnWheel?.Invoke(n);
            if (scale == 0)
            {
                MoveFeaturesUnder(hudParent);
            }
        });
    }

    public void OnNewGameButtonAction()
    {
        GameUI.PlayClip("allButtonsSound");
        SetFeatureButtonsView(0);
        tableController?.StopGlow();
        GameUI.Instance?.SetDefaultView();
        SetSpinResultPanelView(0, -1);
        tableController?.ReturnWinningChips();
        GameUI.Instance?.EnableBlocker(false);
        // Winners are forgotten only when no chips remain under the winning object after the
        // return above. With a null table the comparison is false, so the body can use the table
        // directly.
        if (tableController?._chipObjectsUnderWinObj.Count == 0)
        {
            tableController.ForgetWinners();
        }
    }

    public void OnDoubleSpinButtonAction() => SpinAgain(single: false);

    public void OnRebetSpinButtonAction() => SpinAgain(single: true);

    protected override void OnEnable() => RouletteWheel.OnRouletteWheelStopped += OnWheelStopped;

    protected override void OnDisable() => RouletteWheel.OnRouletteWheelStopped -= OnWheelStopped;

    /// <summary>
    /// The two states go out in this order, GameOver then SpinEnded, before the buttons appear. The
    /// balance is refreshed first because showing the buttons writes the header from it with a bet
    /// of 0.
    /// </summary>
    private void OnWheelStopped(int result)
    {
        var manager = Information.Instance?.gameManager;
        manager?.SendGameState(nameof(SliderStates.GameOver));
        manager?.SendGameState(nameof(RouletteGameStates.SpinEnded));
        GameUI.Instance?.SetBalanceAmount();
        SetFeatureButtonsView(1);
    }

    /// <summary>
    /// Shared by both buttons: single repeats the bets, otherwise they are doubled.
    /// </summary>
    private void SpinAgain(bool single)
    {
        var table = tableController;

        // Pressed twice while the buttons shrink away, the bets would go out twice.
        if (table is null || GameUI.Instance is { IsAwaitingResult: true } || GameUI.Instance?.CurrentWheel is { spinWheel: true })
        {
            return;
        }

        // True here means the bet is refused: the alert opens and the method leaves before the
        // buttons, glow or chips have changed.
        if (table.ShouldHaveSufficientBalance(single))
        {
            GameUI.Instance?.CreatBetLimitAlert(true, string.Empty, -1);
            return;
        }

        SetFeatureButtonsView(0);
        // A double stops the glow before the chips return and the bets are updated; a rebet stops
        // it only afterwards.
        if (!single)
        {
            table.StopGlow();
        }

        SetSpinResultPanelView(0, -1);
        table.ShowChipsAgain();
        table.UpdateServerDictWithBet(single);
        GameUI.PlayClip("BallSpinOnRoulette");
        if (single)
        {
            table.StopGlow();
        }
    }

    /// <summary>
    /// Either object missing leaves the panel where it is. Position and scale are reset because
    /// they are relative to the new parent, and being last sibling draws it over the wheel's other
    /// children.
    /// </summary>
    private void MoveFeaturesUnder(SceneObject? parent)
    {
        if (featuresPanelObject == null || parent == null)
        {
            return;
        }

        featuresPanelObject.SetParent(parent, keepWorldPose: false);
        featuresPanelObject.SetAsLastSibling();
        featuresPanelObject.Transform.AnchoredPosition = Vector2.Zero;
        featuresPanelObject.Transform.LocalScale = Vector3.One;
    }

    private static void Place(RectTransform? t, Vector2 position)
    {
        if (t != null)
        {
            t.AnchoredPosition = position;
        }
    }
}
