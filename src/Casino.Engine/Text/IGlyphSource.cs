namespace Casino.Engine.Text;

/// <summary>The glyph pictures of one font, provided by the drawing backend (a distance-field atlas).</summary>
public interface IGlyphSource
{
    bool TryGetGlyph(int codepoint, out GlyphImage glyph);
}
