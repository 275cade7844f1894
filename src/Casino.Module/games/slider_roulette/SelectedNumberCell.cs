/*
 * Paints a cell of the result summary in either of two forms, and skips a part whose field is
 * null, so a cell may lack a background, text or glow.
 */
using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.SliderGames.Roulette;

/// <summary>A cell of the result summary: a covered number, or an outside bet with its text.</summary>
public sealed class SelectedNumberCell : Component
{
    public Image? backGround;
    public Label? numberText;
    public SceneObject? glowObject;

    public void SetIndividualView(Color background, string text, bool glow)
    {
        if (backGround != null)
        {
            backGround.Color = background;
        }

        if (numberText != null)
        {
            numberText.Text = text;
        }

        glowObject?.SetActive(glow);
    }

    public void SetCombinationView(string text, Color? background, bool glow)
    {
        if (numberText != null)
        {
            numberText.Text = text;
        }

        if (backGround != null)
        {
            // A null colour hides the background and leaves its old colour in place; a real colour
            // shows it again, so one cell can switch between the two.
            backGround.Enabled = background is not null;
            if (background is { } colour)
            {
                backGround.Color = colour;
            }
        }

        glowObject?.SetActive(glow);
    }
}
