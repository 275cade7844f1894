using System.Numerics;
using Casino.Engine;

namespace Casino.SliderBlackJack;

/// <summary>Flies a card off the table to the left, turning it a sixth of a turn; bound to the card's animation event.</summary>
public sealed class CardMoveOutAnimation : Component
{
    public const float Seconds = 0.5f;
    public const float ExtraDistance = 300f;
    public const float TurnDegrees = 60f;

    public RectTransform? cardRectTransform;

    public RectTransform? mainCanvas;

    /// <summary>Where the card ends, in its parent's space.</summary>
    public Vector3 EndPoint()
    {
        var card = cardRectTransform ?? Transform;
        var cardWidth = card.Rect.Width;
        var canvasWidth = mainCanvas?.Rect.Width ?? 0f;
        return new Vector3(-((cardWidth * 0.5f) + (canvasWidth * 0.5f) + ExtraDistance), (cardWidth * 2f) + card.Position.Y, 0f);
    }

    public void MoveOutAnimation()
    {
        var card = cardRectTransform ?? Transform;
        card.MoveLocal(EndPoint(), Seconds).SetTarget(card.Owner);
        card.RotateBy(new Vector3(0, 0, TurnDegrees), Seconds).SetTarget(card.Owner);
    }
}
