namespace Casino.Engine;

/// <summary>What a named asset in a bundle (or a resource file) holds.</summary>
public enum AssetKind
{
    /// <summary>One image (PNG) shown as one sprite.</summary>
    Sprite,

    /// <summary>One image (PNG) cut into named sub-sprites, kept in their order.</summary>
    SpriteSheet,

    /// <summary>A sound clip (WAV or OGG).</summary>
    Audio,

    /// <summary>Text (UTF-8): tables, JSON, rules pages.</summary>
    Text,

    /// <summary>A font file (TTF or OTF).</summary>
    Font,

    /// <summary>Any other bytes, handed out as they are.</summary>
    Binary,
}
