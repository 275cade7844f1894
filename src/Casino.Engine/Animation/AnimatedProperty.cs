namespace Casino.Engine;

/// <summary>What a keyframe track of an animator state writes.</summary>
public enum AnimatedProperty
{
    LocalPosition,
    AnchoredPosition,
    LocalEulerAngles,
    LocalScale,
    SizeDelta,

    /// <summary>The colour of the object's <see cref="IColorTarget"/>.</summary>
    Color,

    /// <summary>The alpha of the object's <see cref="IAlphaTarget"/>, else of its colour.</summary>
    Alpha,

    /// <summary>The sprite of the object's <see cref="ISpriteTarget"/>; keys hold, they do not blend.</summary>
    Sprite,

    /// <summary>The object's active flag (a key value above 0.5 is active); keys hold.</summary>
    Active,
}
