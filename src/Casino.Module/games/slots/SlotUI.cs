using Casino.Engine;

namespace Casino.Slots;

/// <summary>One cell of a reel: the symbol it shows and the moves that carry it down the reel.</summary>
public class SlotUI : Component
{
    /// <summary>Distance below the resting place that a landing cell overshoots.</summary>
    public const float BounceDepth = 100f;

    public SlotAnimation? slotAnimation;

    /// <summary>Symbol id shown.</summary>
    public int SlotType = -1;

    /// <summary>The reel it belongs to.</summary>
    public int SlotReelIndex;

    /// <summary>Resting y of a cell index on a reel.</summary>
    public static float RestingY(int cellIndex)
    {
        var globals = SlotGlobals.Instance;
        return globals is null ? 0f : globals.TileSizeOffset + (globals.TileSize * (cellIndex - globals.NumberOfRows));
    }

    /// <summary>Shows a symbol; a final tile also takes its animation.</summary>
    public void SetSlotType(int id, bool finalTile)
    {
        SlotType = id;
        slotAnimation?.SetUI(id, finalTile);
    }

    /// <summary>
    /// Moves linearly, on the fixed step, to the resting place of a cell index: in <paramref name="speed"/>
    /// seconds, or with a bounce (past it by <see cref="BounceDepth"/>, then back in three times as
    /// long). A motion still running on the cell is dropped first.
    /// </summary>
    public Tween MoveTo(int cellIndex, bool bounce, float speed)
    {
        var y = RestingY(cellIndex);
        Tweens.Kill(Transform);
        return bounce ? Bounce(y, speed) : Move(y, speed);
    }

    public Tween Move(float y, float duration) =>
        Transform.MoveLocalY(y, duration).SetEase(Ease.Linear).SetUpdate(TweenUpdate.Fixed).SetTarget(Transform);

    public Tween Bounce(float y, float speed) =>
        Tween.Sequence()
            .Append(Transform.MoveLocalY(y - BounceDepth, speed).SetEase(Ease.Linear))
            .Append(Transform.MoveLocalY(y, 3 * speed).SetEase(Ease.Linear))
            .SetUpdate(TweenUpdate.Fixed)
            .SetTarget(Transform);

    /// <summary>Puts the cell at the resting place of a cell index at once.</summary>
    public void MoveToPosition(int cellIndex)
    {
        Tweens.Kill(Transform);
        var position = Transform.LocalPosition;
        Transform.LocalPosition = position with { Y = RestingY(cellIndex) };
    }
}
