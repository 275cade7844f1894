using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.SliderBlackJack;

/// <summary>The button sets: by id, at once or with the action panel's scaling.</summary>
public sealed partial class SBJUIManager
{
    public const int DealId = 0;
    public const int ClearId = 1;
    public const int HitId = 3;
    public const int StandId = 4;
    public const int DoubleId = 6;
    public const int SplitId = 8;
    public const int UndoId = 15;

    public const float PanelHalfScale = 0.5f;
    public const float PanelOpenStart = 0.01f;
    public const float PanelOpenSeconds = 0.2f;
    public const float PanelCloseSeconds = 0.1f;

    private static readonly int[] ActionIds = [HitId, StandId, DoubleId, SplitId];

    /// <summary>Names the action panel's open or close: a later one first finishes a running one at once, so the last asked for wins.</summary>
    private readonly object _panelScaling = new();

    /// <summary>The panel of the player's decisions: the parent of the hit button.</summary>
    public SceneObject? ActionPanel => hitButton != null ? hitButton.Owner.Parent : null;

    /// <summary>The ids of the buttons showing, in id order (deal, clear, hit, stand, double, split, undo).</summary>
    public List<int> EnabledButtons
    {
        get
        {
            var shown = new List<int>();
            foreach (var id in (int[])[DealId, ClearId, HitId, StandId, DoubleId, SplitId, UndoId])
            {
                if (ButtonOf(id) is { } button && button.Owner.ActiveSelf && (!ActionIds.Contains(id) || ActionPanel is not { } panel || panel.ActiveSelf))
                {
                    shown.Add(id);
                }
            }

            return shown;
        }
    }

    /// <summary>
    /// Shows or hides the buttons of the ids. Without animation, or while a result is on show, at
    /// once. With animation the action panel scales: opening, to half size in 0.01 s, then the
    /// buttons show with the panel while it grows back in 0.2 s, on the light background; closing,
    /// the buttons hide at once on the dark background and the panel shrinks in 0.1 s and hides.
    /// </summary>
    public void EnableButtons(IReadOnlyList<int>? buttonToEnable, bool enableDisable, bool needAnimation)
    {
        if (buttonToEnable is null)
        {
            return;
        }

        var ids = buttonToEnable.ToArray();
        var panel = ActionPanel;
        if (!needAnimation || _bShowResult || panel == null)
        {
            if (panel != null && enableDisable && needAnimation)
            {
                panel.Transform.LocalScale = System.Numerics.Vector3.One;
            }

            foreach (var id in ids)
            {
                EnableButtonWithIndex(id, enableDisable);
            }

            return;
        }

        var scale = panel.Transform;
        if (enableDisable)
        {
            SetBetBackground(betAmountLightSprite);
            Tweens.Kill(_panelScaling, complete: true);
            var opening = Tween.Sequence().SetTarget(_panelScaling);
            opening.Append(scale.ScaleTo(PanelHalfScale, PanelOpenStart));
            opening.AppendCallback(() =>
            {
                if (!panel)
                {
                    return;
                }

                foreach (var id in ids)
                {
                    EnableButtonWithIndex(id, true);
                }

                panel.SetActive(true);
            });
            opening.Append(scale.ScaleTo(1f, PanelOpenSeconds - PanelOpenStart));
            return;
        }

        foreach (var id in ids)
        {
            EnableButtonWithIndex(id, false);
        }

        SetBetBackground(betAmountDarkSprite);
        Tweens.Kill(_panelScaling, complete: true);
        scale.ScaleTo(PanelHalfScale, PanelCloseSeconds).SetTarget(_panelScaling).OnComplete(() =>
        {
            if (panel)
            {
                panel.SetActive(false);
            }
        });
    }

    /// <summary>The options the server offers: exactly those decisions show.</summary>
    void ISBJTable.EnableButtons(IReadOnlyList<int>? buttonIds)
    {
        var ids = buttonIds ?? [];
        foreach (var id in ActionIds)
        {
            if (!ids.Contains(id))
            {
                EnableButtonWithIndex(id, false);
            }
        }

        EnableButtons(ids, true, true);
    }

    /// <summary>Shows or hides one button: 0 deal, 1 clear, 3 hit, 4 stand, 6 double, 8 split (not while a split copy exists), 15 undo.</summary>
    public void EnableButtonWithIndex(int index, bool enableDisable)
    {
        if (index == SplitId && (splitHandObject is not null || mainHand?.splithandInstance is not null))
        {
            return;
        }

        if (ButtonOf(index) is { } button)
        {
            button.Owner.SetActive(enableDisable);
        }
    }

    /// <summary>Hides the game's buttons (deal, clear, the decisions and their panel, undo, the round-end panel), at once or after the panel shrinks.</summary>
    public void DisableAllButtons(bool needAnimation)
    {
        SetBetBackground(betAmountDarkSprite);
        var panel = ActionPanel;
        if (!needAnimation || panel == null)
        {
            Tweens.Kill(_panelScaling, complete: true);
            HideGameButtons();
            return;
        }

        Tweens.Kill(_panelScaling, complete: true);
        panel.Transform.ScaleTo(PanelHalfScale, PanelCloseSeconds).SetTarget(_panelScaling).OnComplete(() =>
        {
            if (Owner)
            {
                HideGameButtons();
            }
        });
    }

    public void DisableButtons() => DisableAllButtons(true);

    /// <summary>For a control in the scene.</summary>
    public void ResetTablePosition() => DisableAllButtons(true);

    private Button? ButtonOf(int id) => id switch
    {
        DealId => dealButton,
        ClearId => clearButton,
        HitId => hitButton,
        StandId => standButton,
        DoubleId => doubleButton,
        SplitId => splitButton,
        UndoId => undoButton,
        _ => null,
    };

    private void HideGameButtons()
    {
        foreach (var button in (Button?[])[dealButton, clearButton, hitButton, standButton, doubleButton, splitButton, undoButton])
        {
            if (button != null)
            {
                button.Owner.SetActive(false);
            }
        }

        ActionPanel?.SetActive(false);
        rebetPanelTransform?.SetActive(false);
    }

    private void SetBetBackground(Engine.Rendering.Sprite? sprite)
    {
        if (betAmountImage != null && sprite != null)
        {
            betAmountImage.Sprite = sprite;
        }
    }
}
