using System.Numerics;
using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.Slots;

/// <summary>One rule block of the help page: a cell sized to its text.</summary>
public class GameRuleCell : Component
{
    /// <summary>In wrapping mode the text is this much narrower than its cell.</summary>
    public const float TextInset = 200f;

    public RectTransform? textTrans;
    public RectTransform? cellTrans;
    public Label? text;

    /// <summary>The size being worked out.</summary>
    public Vector2 sizeDelta;

    /// <summary>
    /// Sizes the cell for the panel. A fixed-width cell takes its text's size and grows the panel
    /// at once; a wrapping cell takes the panel's width now and grows the panel when
    /// <see cref="CompleteCellSize"/> runs at the end of the frame, once the text has wrapped.
    /// </summary>
    public void UpdateCellSize(RectTransform panel, bool canUpdateWidth)
    {
        ArgumentNullException.ThrowIfNull(panel);
        if (!canUpdateWidth)
        {
            sizeDelta = textTrans?.SizeDelta ?? Vector2.Zero;
            if (cellTrans != null)
            {
                cellTrans.SizeDelta = sizeDelta;
            }

            panel.SizeDelta += new Vector2(0, sizeDelta.Y);
            return;
        }

        FitToWidth(panel);
    }

    /// <summary>The end of the frame in wrapping mode: the size again, the text's height now final, and the panel grows by it.</summary>
    public void CompleteCellSize(RectTransform panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        FitToWidth(panel);
        panel.SizeDelta += new Vector2(0, sizeDelta.Y);
    }

    private void FitToWidth(RectTransform panel)
    {
        var width = panel.SizeDelta.X;
        if (textTrans != null)
        {
            // The width first, so the preferred height is the height at that width.
            textTrans.SizeDelta = new Vector2(width - TextInset, textTrans.SizeDelta.Y);
        }

        var height = text?.PreferredHeight ?? 0f;
        sizeDelta = new Vector2(width, height);
        if (textTrans != null)
        {
            textTrans.SizeDelta = new Vector2(width - TextInset, height);
        }

        if (cellTrans != null)
        {
            cellTrans.SizeDelta = sizeDelta;
        }
    }
}
