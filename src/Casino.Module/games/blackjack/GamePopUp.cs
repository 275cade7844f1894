using System.Numerics;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;

namespace Casino.BlackJack;

/// <summary>
/// The banner that shows a hand's result: it starts folded flat, unfolds horizontally, and folds
/// again before it is destroyed (by itself with auto-close, or when the cards are folded).
/// </summary>
public sealed class GamePopUp : Component
{
    /// <summary>Wait before the banner unfolds.</summary>
    public const float UnfoldDelay = 0.05f;

    /// <summary>Time to unfold, and to fold again.</summary>
    public const float FoldSeconds = 0.5f;

    /// <summary>How long an auto-closing banner stays open.</summary>
    public const float AutoCloseAfter = 1.0f;

    /// <summary>The horizontal scale a banner folds to before it goes.</summary>
    public const float FoldedScale = 0.1f;

    /// <summary>Not read; kept with the banner.</summary>
    public PopUpType type;

    public Label? popupText;

    /// <summary>The banner's background image and its three looks.</summary>
    public Image? background;
    public Sprite? bustBkg;
    public Sprite? blackJackBkg;
    public Sprite? lostBkg;

    private bool _closing;

    /// <summary>Shows the banner of a type with a text; with auto-close it folds and goes 1 s after it opened.</summary>
    public void ShowPopUpOfTypeWithText(PopUpType popupType, string text, bool bDoAutoClose)
    {
        type = popupType;
        if (background != null)
        {
            background.Sprite = popupType switch
            {
                PopUpType.kBusted => bustBkg,
                PopUpType.kLost => lostBkg,
                _ => blackJackBkg,
            };
        }

        if (popupText != null)
        {
            popupText.Text = text;
        }

        var unfold = Transform.ScaleX(1f, FoldSeconds).SetDelay(UnfoldDelay);
        if (bDoAutoClose)
        {
            unfold.OnComplete(() => Schedule(FoldAndDestroy, AutoCloseAfter));
        }
    }

    /// <summary>Folds the banner and destroys it.</summary>
    public void ClosePopUp() => FoldAndDestroy();

    protected override void Awake() => Transform.LocalScale = new Vector3(0f, 1f, 1f);

    private void FoldAndDestroy()
    {
        if (_closing || IsDestroyed)
        {
            return;
        }

        _closing = true;
        Tweens.Kill(Transform);
        Transform.ScaleX(FoldedScale, FoldSeconds).OnComplete(() => SceneObject.Destroy(Owner));
    }
}
