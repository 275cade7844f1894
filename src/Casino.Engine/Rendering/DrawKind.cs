namespace Casino.Engine.Rendering;

/// <summary>How the backend fills a quad.</summary>
public enum DrawKind : byte
{
    /// <summary>Plain colour (no texture).</summary>
    Solid,

    /// <summary>Texture times colour.</summary>
    Textured,

    /// <summary>A glyph from a signed-distance-field atlas (drawn with the distance shader).</summary>
    SdfGlyph,

    /// <summary>A glyph from a plain bitmap atlas (the fallback font).</summary>
    BitmapGlyph,
}
