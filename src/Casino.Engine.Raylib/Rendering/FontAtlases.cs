using Casino.Engine.Text;

namespace Casino.Engine.RaylibBackend;

/// <summary>Makes the glyph source of each font the first time it is drawn (needs the window's GL context).</summary>
internal static class FontAtlases
{
    private static bool _fallbackLogged;

    public static IGlyphSource? Create(Font font)
    {
        if (font.IsBuiltIn)
        {
            if (!_fallbackLogged)
            {
                _fallbackLogged = true;
                Log.Warning("Text is drawn with raylib's built-in font (no font file was found).");
            }

            return BuiltInFontAtlas.Load();
        }

        return (IGlyphSource?)SdfFontAtlas.Load(font) ?? BuiltInFontAtlas.Load();
    }
}
