using System.Collections;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;

namespace Casino.SliderBlackJack;

/// <summary>
/// The timed result banner beside a hand: made folded flat (x scale 0), it opens 0.05 s after it is
/// shown, stays 1.5 s from the start of opening, folds to a sliver and is destroyed.
/// </summary>
public sealed class SBJGamePopUp : Component
{
    public const float OpenDelay = 0.05f;
    public const float FoldSeconds = 0.5f;
    public const float ShownSeconds = 1.5f;
    public const float ClosedScaleX = 0.1f;

    public SBPopUpType type;

    public Label? popupText;

    /// <summary>The banner's background image.</summary>
    public Image? background;

    public Sprite? bustedBg;

    public Sprite? BjBg;

    public void ShowPopUpOfTypeWithText(SBPopUpType popupType, string text)
    {
        type = popupType;
        if (background != null)
        {
            background.Sprite = popupType == SBPopUpType.kBusted ? bustedBg : BjBg;
        }

        if (popupText != null)
        {
            popupText.Text = text ?? string.Empty;
        }

        StartRoutine(Timeline());
    }

    protected override void Awake() => Transform.LocalScale = new Vector3(0, 1, 0);

    private IEnumerator Timeline()
    {
        yield return new WaitSeconds(OpenDelay);
        Transform.ScaleX(1f, FoldSeconds).SetTarget(Owner);
        yield return new WaitSeconds(ShownSeconds);
        Transform.ScaleX(ClosedScaleX, FoldSeconds).SetTarget(Owner).OnComplete(() => SceneObject.Destroy(Owner));
    }
}
