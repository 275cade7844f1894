using System.Numerics;
using Casino.Engine.Rendering;
using Casino.Engine.Text;
using Raylib_cs;

namespace Casino.Engine.RaylibBackend;

/// <summary>
/// A font's glyphs as a signed-distance-field atlas made by raylib from the font file, for the
/// characters the module's languages need (Latin, Greek, Cyrillic, card suits, bullets and
/// typographic marks). Glyph boxes are turned into em units against the same metrics the engine's
/// layout uses, so a glyph lands where layout put it.
/// </summary>
internal sealed unsafe class SdfFontAtlas : IGlyphSource
{
    /// <summary>Pixel height (ascent to descent) the distance field is sampled at.</summary>
    public const int BaseSize = 48;
    private const int AtlasPadding = 2;

    private readonly Dictionary<int, GlyphImage> _glyphs = [];
    private readonly HashSet<int> _missing = [];
    private string _name = string.Empty;

    private SdfFontAtlas()
    {
    }

    public int GlyphCount => _glyphs.Count;

    public bool TryGetGlyph(int codepoint, out GlyphImage glyph)
    {
        if (_glyphs.TryGetValue(codepoint, out glyph))
        {
            return true;
        }

        if (_missing.Add(codepoint))
        {
            Log.Debug("Font " + _name + " has no glyph for U+" + codepoint.ToString("X4", System.Globalization.CultureInfo.InvariantCulture) + "; it is left blank.");
        }

        return false;
    }

    /// <summary>The codepoints loaded into every atlas (those the font has).</summary>
    public static IEnumerable<int> CoveredCodepoints()
    {
        for (var c = 33; c <= 126; c++)
        {
            yield return c;
        }

        for (var c = 0xA1; c <= 0x17F; c++)
        {
            yield return c;
        }

        for (var c = 0x384; c <= 0x3CE; c++)
        {
            yield return c;
        }

        for (var c = 0x400; c <= 0x45F; c++)
        {
            yield return c;
        }

        foreach (var c in new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2030, 0x2039, 0x203A, 0x20AC, 0x20BD, 0x2116, 0x2122, 0x2212, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713, 0x2715 })
        {
            yield return c;
        }

        for (var c = 0x2660; c <= 0x2667; c++)
        {
            yield return c;
        }
    }

    public static SdfFontAtlas? Load(Casino.Engine.Text.Font font)
    {
        if (font.Data is not { } data)
        {
            return null;
        }

        var codepoints = CoveredCodepoints().Where(c => font.HasGlyph(c) && font.TryGetGlyphBox(c, out _, out _)).ToArray();
        if (codepoints.Length == 0)
        {
            Log.Warning("Font " + font.Name + " has none of the characters the atlas needs.");
            return null;
        }

        GlyphInfo* glyphs;
        // raylib warns for every accented capital taller than ascent + descent; that is expected here.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            fixed (byte* fileData = data)
            fixed (int* points = codepoints)
            {
                glyphs = Raylib.LoadFontData(fileData, data.Length, BaseSize, points, codepoints.Length, FontType.Sdf);
            }
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        }

        if (glyphs is null)
        {
            Log.Error("Font " + font.Name + ": raylib could not read the glyphs.");
            return null;
        }

        Rectangle* rects = null;
        var atlasImage = Raylib.GenImageFontAtlas(glyphs, &rects, codepoints.Length, BaseSize, AtlasPadding, 1);
        var gpu = Raylib.LoadTextureFromImage(atlasImage);
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        var atlas = new SdfFontAtlas { _name = font.Name };
        var texture = TextureUploader.Wrap(font.Name + " atlas", gpu, owned: true);
        // raylib samples at a pixel height of ascent + descent and measures offsets from the line's top.
        var pxPerEm = BaseSize / (font.Ascent + font.Descent);
        var ascentPx = font.Ascent * pxPerEm;
        float width = atlasImage.Width;
        float height = atlasImage.Height;
        for (var i = 0; i < codepoints.Length; i++)
        {
            var info = glyphs[i];
            var rect = rects[i];
            if (rect.Width <= 0 || rect.Height <= 0)
            {
                continue;
            }

            var top = ascentPx - info.OffsetY;
            var bottom = top - rect.Height;
            var boxMin = new Vector2(info.OffsetX / pxPerEm, bottom / pxPerEm);
            var boxMax = new Vector2((info.OffsetX + rect.Width) / pxPerEm, top / pxPerEm);
            var uvMin = new Vector2(rect.X / width, rect.Y / height);
            var uvMax = new Vector2((rect.X + rect.Width) / width, (rect.Y + rect.Height) / height);
            atlas._glyphs[info.Value] = new GlyphImage(texture, uvMin, uvMax, boxMin, boxMax, DrawKind.SdfGlyph);
        }

        Raylib.UnloadImage(atlasImage);
        Raylib.UnloadFontData(glyphs, codepoints.Length);
        Raylib.MemFree(rects);
        Log.Info("Font " + font.Name + ": " + atlas.GlyphCount + " distance-field glyphs in a " + (int)width + "x" + (int)height + " atlas.");
        return atlas;
    }
}
