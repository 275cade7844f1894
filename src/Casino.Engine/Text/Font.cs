using System.Numerics;
using Casino.Engine.Rendering;

namespace Casino.Engine.Text;

/// <summary>
/// One font face: the file's bytes (for the drawing backend) and the metrics text layout needs,
/// read in the engine. Sizes are in em: a label of size 40 draws an em of 40 canvas units.
/// </summary>
public sealed class Font
{
    private readonly TrueTypeFace? _face;
    private readonly float _unitsPerEm;
    private IGlyphSource? _glyphs;
    private bool _glyphsResolved;
    private static Font? _builtIn;

    private Font(string name, byte[]? data, TrueTypeFace? face)
    {
        Name = name;
        Data = data;
        _face = face;
        if (face is null)
        {
            _unitsPerEm = 1f;
            Ascent = 0.8f;
            Descent = 0.2f;
            LineGap = 0f;
            return;
        }

        _unitsPerEm = face.UnitsPerEm;
        Ascent = face.Ascender / _unitsPerEm;
        Descent = -face.Descender / _unitsPerEm;
        LineGap = Math.Max(0, face.LineGap) / _unitsPerEm;
    }

    /// <summary>
    /// Makes the backend's glyph source for a font (its atlas); set once by the drawing backend.
    /// Without one (headless) glyph quads carry boxes from the font's outlines and no texture.
    /// </summary>
    public static Func<Font, IGlyphSource?>? GlyphSourceFactory { get; set; }

    /// <summary>
    /// A stand-in with fixed metrics (every advance half an em), used when no font file can be
    /// found; the backend draws it with its own small built-in font.
    /// </summary>
    public static Font BuiltIn => _builtIn ??= new Font("BuiltIn", null, null);

    public string Name { get; }

    /// <summary>The font file (TrueType/OpenType); null for the built-in stand-in.</summary>
    public byte[]? Data { get; }

    public bool IsBuiltIn => _face is null;

    public string FamilyName => _face?.FamilyName ?? Name;

    public string StyleName => _face?.SubfamilyName ?? "Regular";

    /// <summary>Height above the baseline, in em.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline, in em (positive).</summary>
    public float Descent { get; }

    /// <summary>Extra space between lines, in em.</summary>
    public float LineGap { get; }

    /// <summary>The bold face of the same family, when there is one; without it bold is drawn thicker.</summary>
    public Font? Bold { get; set; }

    /// <summary>The drawing backend's own data for this font.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>The glyph pictures, made by <see cref="GlyphSourceFactory"/> on first use.</summary>
    public IGlyphSource? Glyphs
    {
        get
        {
            if (!_glyphsResolved && GlyphSourceFactory is { } factory)
            {
                _glyphsResolved = true;
                try
                {
                    _glyphs = factory(this);
                }
                catch (Exception exception)
                {
                    Log.Exception("Glyphs of font " + Name + " could not be made", exception);
                }
            }

            return _glyphs;
        }
    }

    /// <summary>Horizontal advance of a character, in em.</summary>
    public float Advance(int codepoint)
    {
        if (_face is null)
        {
            return 0.5f;
        }

        return _face.AdvanceUnits(_face.GlyphIndex(codepoint)) / _unitsPerEm;
    }

    public bool HasGlyph(int codepoint) => _face is null ? codepoint is >= 32 and < 127 : _face.HasGlyph(codepoint);

    /// <summary>The glyph's outline box in em relative to the pen on the baseline; false for blank glyphs.</summary>
    public bool TryGetGlyphBox(int codepoint, out Vector2 min, out Vector2 max)
    {
        if (_face is null)
        {
            min = new Vector2(0f, -Descent);
            max = new Vector2(0.5f, Ascent);
            return codepoint > 32;
        }

        if (_face.TryGetBox(_face.GlyphIndex(codepoint), out var x0, out var y0, out var x1, out var y1))
        {
            min = new Vector2(x0 / _unitsPerEm, y0 / _unitsPerEm);
            max = new Vector2(x1 / _unitsPerEm, y1 / _unitsPerEm);
            return true;
        }

        min = max = Vector2.Zero;
        return false;
    }

    /// <summary>The picture of a glyph: from the backend's atlas, or (headless) the outline box without a texture.</summary>
    public bool TryGetGlyphImage(int codepoint, out GlyphImage image)
    {
        var source = Glyphs;
        if (source is not null)
        {
            return source.TryGetGlyph(codepoint, out image);
        }

        if (TryGetGlyphBox(codepoint, out var min, out var max))
        {
            image = new GlyphImage(null, Vector2.Zero, Vector2.One, min, max, DrawKind.SdfGlyph);
            return true;
        }

        image = default;
        return false;
    }

    /// <summary>Reads a font from its file's bytes; throws <see cref="InvalidDataException"/> for a damaged file.</summary>
    public static Font FromBytes(string name, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return new Font(name, data, TrueTypeFace.Parse(data));
    }

    /// <summary>Reads a font from bytes that came from outside (a bundle); null and one log line when they are not a font.</summary>
    public static Font? TryFromBytes(string name, byte[]? data)
    {
        if (data is null || data.Length < 12)
        {
            Log.Error("Font " + name + " is empty; skipped.");
            return null;
        }

        try
        {
            return FromBytes(name, data);
        }
        catch (InvalidDataException exception)
        {
            Log.Error("Font " + name + " cannot be read (" + exception.Message + "); skipped.");
            return null;
        }
    }

    public override string ToString() => "Font " + Name;
}
