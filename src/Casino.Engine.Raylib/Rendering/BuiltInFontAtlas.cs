/*
 * Turns raylib's default font into glyph images with boxes in em units. Load wraps the font's
 * texture without taking ownership and fills a dictionary from the glyph rectangles. After that
 * TryGetGlyph is a plain lookup, false for a codepoint the font lacks.
 */
using System.Numerics;
using Casino.Engine.Rendering;
using Casino.Engine.Text;
using Raylib_cs;

namespace Casino.Engine.RaylibBackend;

/// <summary>
/// raylib's own small bitmap font, standing in when no font file was found: each glyph is drawn in
/// the half-em-wide box the engine's stand-in metrics give it.
/// </summary>
internal sealed unsafe class BuiltInFontAtlas : IGlyphSource
{
    private readonly Dictionary<int, GlyphImage> _glyphs = [];

    private BuiltInFontAtlas()
    {
    }

    public bool TryGetGlyph(int codepoint, out GlyphImage glyph) => _glyphs.TryGetValue(codepoint, out glyph);

    public static BuiltInFontAtlas Load()
    {
        var font = Raylib.GetFontDefault();
        var atlas = new BuiltInFontAtlas();
        var texture = TextureUploader.Wrap("raylib default font", font.Texture, owned: false);
        float width = font.Texture.Width;
        float height = font.Texture.Height;
        var baseSize = Math.Max(1, font.BaseSize);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rect = font.Recs[i];
            var glyphWidth = rect.Width / baseSize;
            // A glyph wider than half an em shrinks in both directions, so it keeps its shape: 6
            // pixels at base size 10 is 0.6 em, giving a scale of about 0.83.
            var scale = glyphWidth > 0.5f ? 0.5f / glyphWidth : 1f;
            var boxMax = new Vector2(glyphWidth * scale, 0.8f);
            // The box hangs from 0.8 em: a 10-pixel-high glyph at base size 10 and scale 1 reaches
            // down to -0.2.
            atlas._glyphs[info.Value] = new GlyphImage(
                texture,
                new Vector2(rect.X / width, rect.Y / height),
                new Vector2((rect.X + rect.Width) / width, (rect.Y + rect.Height) / height),
                new Vector2(0f, 0.8f - (rect.Height / baseSize * scale)),
                boxMax,
                DrawKind.BitmapGlyph);
        }

        return atlas;
    }
}
