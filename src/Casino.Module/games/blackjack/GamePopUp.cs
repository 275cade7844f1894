using Casino.Engine;

namespace Casino.BlackJack;

/// <summary>
/// The banner that shows a hand's result. Its look and motion belong to the table screen's
/// issue; the manager only keeps the dealer's banner until the cards are folded.
/// </summary>
public sealed class GamePopUp : Component
{
    public PopUpType type;

    /// <summary>Shows the banner of a type with a text.</summary>
    public void ShowPopUpOfTypeWithText(PopUpType popupType, string text, bool bDoAutoClose)
    {
        type = popupType;
    }

    /// <summary>Closes and destroys the banner.</summary>
    public void ClosePopUp() => SceneObject.Destroy(Owner);
}
