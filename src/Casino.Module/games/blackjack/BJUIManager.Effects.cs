using System.Numerics;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.BlackJack;

/// <summary>What the screen shows for the round: result banners, the check overlay, the win panel and the side-bet effects.</summary>
public sealed partial class BJUIManager
{
    /// <summary>How long the check-for-blackjack overlay stays.</summary>
    public const float CheckOverlaySeconds = 2.0f;

    /// <summary>Where the win panel rests, hidden, below its place.</summary>
    public const float WinPanelRestY = -200f;

    /// <summary>
    /// A result banner beside a hand: made under <paramref name="parent"/>, shifted (insurance lost
    /// (+100, −25), the dealer (−40, +50), a seat (−80, −10)) and then moved to the parent's parent,
    /// keeping its place. A banner that does not close by itself stays as the dealer's banner.
    /// </summary>
    public void ShowPopUp(PopUpType popUpType, string text, RectTransform? parent, bool isDealerHand, bool bDoAutoClose, bool bInsuranceLost)
    {
        if (gamePopUpRef == null || parent == null)
        {
            Log.Error("BJUIManager: no banner template or no hand for the banner \"" + text + "\"");
            return;
        }

        var banner = SceneObject.Instantiate(gamePopUpRef, parent.Owner);
        banner.SetActive(true);
        if (banner.GetComponent<GamePopUp>() is not { } popUp)
        {
            Log.Error("BJUIManager: the banner template has no GamePopUp");
            SceneObject.Destroy(banner);
            return;
        }

        popUp.ShowPopUpOfTypeWithText(popUpType, text, bDoAutoClose);
        var offset = bInsuranceLost ? new Vector3(100, -25, 0) : isDealerHand ? new Vector3(-40, 50, 0) : new Vector3(-80, -10, 0);
        banner.Transform.LocalPosition += offset;
        if (parent.Parent is { } grandParent)
        {
            banner.SetParent(grandParent.Owner, keepWorldPose: true);
        }

        if (!bDoAutoClose && Manager is { } manager)
        {
            manager.DealerGamePopUp = popUp;
        }
    }

    /// <summary>After <paramref name="delay"/> s, the check-for-blackjack overlay over the hands for 2 s.</summary>
    public void ShowCheckingForBJPopUp(float delay) => Schedule(ShowCheckOverlay, delay);

    /// <summary>The round's win: sound, the panel rises to its place, then the round's final balance.</summary>
    public void ShowWinAmount(long amount)
    {
        AnimationManager.PlayEffect("Bonus_win");
        Round?.ScrollMoveForDeal(3);
        EnableChipHolder(false);
        if (winAmtText == null || winAmtText.Owner.Parent is not { } panel)
        {
            Log.Error("BJUIManager: no win panel");
            return;
        }

        winAmtText.Text = GetBetText(amount);
        panel.SetActive(true);
        Tweens.Kill(panel.Transform);
        var height = coinsCollectObj != null ? coinsCollectObj.Transform.Position.Y : panel.Transform.Position.Y;
        panel.Transform.MoveY(height, 0.35f).OnComplete(() => Schedule(static () => Manager?.PerformSetBetAction(), 0.3f));
    }

    /// <summary>The win panel goes down and hides.</summary>
    public void HideWinAmount()
    {
        if (winAmtText == null || winAmtText.Owner.Parent is not { } panel)
        {
            return;
        }

        Tweens.Kill(panel.Transform);
        panel.Transform.MoveAnchoredY(WinPanelRestY, 0.4f).OnComplete(() => panel.SetActive(false));
    }

    /// <summary>A pair effect: 1 red/black pair, 2 coloured pair, 3 perfect pair, 4 dealer pair.</summary>
    public void EnableSideBetEffect(int index) => Play(index switch
    {
        1 => redBlackPairAnimator,
        2 => coloredPairAnimator,
        3 => perfectPairAnimator,
        4 => dealerPairAnimator,
        _ => null,
    });

    /// <summary>A 21+3 effect: 1 flush, 2 straight, 3 three of a kind, 4 straight flush, 5 suited three of a kind (none in the PerfectBlackJack layout).</summary>
    public void Enable21PlusThreeEffect(int index)
    {
        if (Manager is { CurrentGame: BJConstants.CurrentGame.PerfectBlackJack })
        {
            return;
        }

        Play(index switch
        {
            1 => flushAnimator,
            2 => straightAnimator,
            3 => threeOfAKindAnimator,
            4 => straightFlushAnimator,
            5 => suitedThreeOfAKindAnimator,
            _ => null,
        });
    }

    /// <summary>Hides the four pair effects.</summary>
    public void DisableSideBetResult()
    {
        foreach (var animator in (ReadOnlySpan<KeyframeAnimator?>)[dealerPairAnimator, perfectPairAnimator, coloredPairAnimator, redBlackPairAnimator])
        {
            if (animator != null)
            {
                animator.Owner.SetActive(false);
            }
        }
    }

    private static void Play(KeyframeAnimator? animator)
    {
        if (animator == null)
        {
            return;
        }

        animator.Owner.SetActive(true);
        animator.Enabled = true;
        if (animator.DefaultState is { } state)
        {
            animator.Play(state);
        }
    }

    private void ShowCheckOverlay()
    {
        var template = assetMapper != null ? assetMapper.CheckingForBJ : null;
        var handRoot = Round?.handRoot;
        if (template == null || handRoot == null)
        {
            Log.Error("BJUIManager: no check-for-blackjack overlay or no hands to show it over");
            return;
        }

        var overlay = SceneObject.Instantiate(template, handRoot);
        overlay.SetActive(true);
        Schedule(
            () =>
            {
                if (overlay)
                {
                    SceneObject.Destroy(overlay);
                }
            },
            CheckOverlaySeconds);
    }
}
