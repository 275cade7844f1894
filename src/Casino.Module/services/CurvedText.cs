using System.Numerics;
using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.Utilities;

/// <summary>
/// Bends the text of the label on its object along a curve: each vertex is raised by the curve,
/// sampled at its distance from the rectangle's left edge, times <see cref="curveMultiplier"/>.
/// Whenever the rectangle's width changes, the curve's last key moves to that width, so the curve
/// spans the whole line.
/// </summary>
public sealed class CurvedText : Component, IVertexModifier
{
    public TextCurve curveForText = TextCurve.DefaultArc();

    public float curveMultiplier = 1f;

    /// <summary>The component's own rectangle, found when it is created and each time it is enabled.</summary>
    public RectTransform? rectTrans;

    private float _spannedWidth = float.NaN;

    /// <summary>How far a vertex at local x (pivot at the origin) is raised.</summary>
    public float OffsetAt(float localX)
    {
        var rect = rectTrans;
        if (rect == null)
        {
            return 0f;
        }

        FitCurveToWidth();
        var fromLeft = (rect.Rect.Width * rect.Pivot.X) + localX;
        return curveForText.Evaluate(fromLeft) * curveMultiplier;
    }

    /// <summary>Moves the curve's last key, with its value and tangents, to the rectangle's width when that has changed.</summary>
    public void FitCurveToWidth()
    {
        var rect = rectTrans;
        if (rect == null || curveForText is null || curveForText.Keys.Count == 0)
        {
            return;
        }

        var width = rect.Rect.Width;
        if (width == _spannedWidth)
        {
            return;
        }

        _spannedWidth = width;
        var index = curveForText.Keys.Count - 1;
        var last = curveForText.Keys[index];
        curveForText.MoveKey(index, last with { Time = width });
    }

    public Vector2 ModifyVertex(Graphic graphic, Vector2 local) =>
        graphic is Label ? local with { Y = local.Y + OffsetAt(local.X) } : local;

    protected override void Awake() => rectTrans = Transform;

    protected override void OnEnable() => rectTrans = Transform;
}
