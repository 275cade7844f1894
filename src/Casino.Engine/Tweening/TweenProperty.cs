/*
 * Picks which member or delegate pair a tweener reads at startup and writes on each seek.
 */
namespace Casino.Engine;

/// <summary>The value a tweener writes.</summary>
internal enum TweenProperty : byte
{
    None,
    Position,
    LocalPosition,
    AnchoredPosition,
    LocalScale,
    SizeDelta,
    Rotation,
    LocalRotation,
    Color,
    ColorAlpha,
    GroupAlpha,
    Float,
    Int,
    Long,
    Vector2,
    Vector3,
    ColorValue,
}
