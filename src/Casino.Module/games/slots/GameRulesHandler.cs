using System.Collections;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Slots;

/// <summary>
/// The help page's scroll content: 0.1 s after the page starts it sizes each rule cell to its
/// text, grows the content to the sum of the cells, and only then lets the page scroll.
/// </summary>
public class GameRulesHandler : Component
{
    public const float SizingDelay = 0.1f;

    /// <summary>The scroll area, on only once sizing is done.</summary>
    public ScrollRect? scrollCanvas;

    /// <summary>The cells in display order.</summary>
    public List<GameRuleCell?> ruleCells = [];
    public VerticalLayoutGroup? layoutGroup;

    /// <summary>The rectangle whose width the cells take.</summary>
    public RectTransform? contentTrans;

    /// <summary>The content rectangle that grows.</summary>
    public RectTransform? panelTrans;

    /// <summary>Cells take the content's width and wrap (else each keeps its text's size).</summary>
    public bool canUpdateWidth;
    public Vector2 panelSizeDelta;

    /// <summary>Sizing has finished and the page scrolls.</summary>
    public bool IsSized { get; private set; }

    protected override void Awake() => ruleCells = [.. ruleCells];

    protected override void Start()
    {
        if (scrollCanvas != null)
        {
            scrollCanvas.Enabled = false;
        }

        Execution.Instance.Wait(SizingDelay, SizeCells, false);
    }

    private void SizeCells()
    {
        // The page may have been closed meanwhile.
        if (IsDestroyed || Owner is not { IsDestroyed: false } || panelTrans is not { } panel)
        {
            return;
        }

        if (canUpdateWidth && contentTrans != null)
        {
            panel.SizeDelta = new Vector2(contentTrans.Rect.Width, panel.SizeDelta.Y);
        }

        foreach (var cell in ruleCells)
        {
            cell?.UpdateCellSize(panel, canUpdateWidth);
        }

        StartRoutine(FinishSizing(panel));
    }

    private IEnumerator FinishSizing(RectTransform panel)
    {
        yield return WaitEndOfFrame.Instance;
        if (canUpdateWidth)
        {
            foreach (var cell in ruleCells)
            {
                cell?.CompleteCellSize(panel);
            }
        }

        var spacing = layoutGroup?.Spacing ?? 0f;
        var top = layoutGroup?.Padding.Top ?? 0f;
        if (layoutGroup != null)
        {
            layoutGroup.Enabled = false;
        }

        panel.SizeDelta += new Vector2(0, (spacing * ruleCells.Count) + top);
        panelSizeDelta = panel.SizeDelta;
        yield return null;
        if (layoutGroup != null)
        {
            layoutGroup.Enabled = true;
        }

        if (scrollCanvas != null)
        {
            scrollCanvas.Enabled = true;
        }

        IsSized = true;
    }
}
