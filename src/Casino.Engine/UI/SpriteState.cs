using Casino.Engine.Rendering;

namespace Casino.Engine.UI;

/// <summary>Sprites shown in each state by a sprite-swap transition (null keeps the normal sprite).</summary>
public readonly record struct SpriteState(Sprite? HighlightedSprite, Sprite? PressedSprite, Sprite? DisabledSprite);
