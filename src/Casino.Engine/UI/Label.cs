using System.Numerics;
using Casino.Engine.Rendering;
using Casino.Engine.Text;

namespace Casino.Engine.UI;

/// <summary>
/// Text in the object's rectangle: font, size, colour, nine-way alignment, wrapping, best fit
/// between a minimum and maximum size, an outline and rich-text tags (see <see cref="Text.RichText"/>).
/// Drawn as distance-field glyph quads. The layout is kept until the text, a setting or the
/// rectangle's size changes.
/// </summary>
public sealed class Label : Graphic
{
    private readonly TextLayout _layout = new();
    private readonly TextLayout _measure = new();
    private string _text = string.Empty;
    private Font? _font;
    private float _fontSize = 32f;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private bool _wrap = true;
    private bool _richText = true;
    private float _lineSpacing = 1f;
    private bool _bestFit;
    private int _minSize = 10;
    private int _maxSize = 40;
    private int _version = 1;
    private int _laidVersion;
    private Vector2 _laidExtents;
    private Font? _laidFont;
    private int _measuredVersion;
    private Font? _measuredFont;
    private float _measuredWidth;

    public Label()
    {
        RaycastTarget = false;
    }

    public string Text
    {
        get => _text;
        set => Change(ref _text, value ?? string.Empty);
    }

    /// <summary>The font; null uses <see cref="FontLibrary.Default"/>.</summary>
    public Font? Font
    {
        get => _font;
        set
        {
            if (!ReferenceEquals(_font, value))
            {
                _font = value;
                _version++;
            }
        }
    }

    public float FontSize
    {
        get => _fontSize;
        set => Change(ref _fontSize, Math.Max(0f, value));
    }

    public TextAnchor Alignment
    {
        get => _alignment;
        set => Change(ref _alignment, value);
    }

    /// <summary>Breaks lines at the rectangle's width (otherwise lines run past it).</summary>
    public bool Wrap
    {
        get => _wrap;
        set => Change(ref _wrap, value);
    }

    public bool RichText
    {
        get => _richText;
        set => Change(ref _richText, value);
    }

    /// <summary>Line height as a multiple of the font's.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Change(ref _lineSpacing, value);
    }

    /// <summary>Picks the largest whole size between <see cref="MinSize"/> and <see cref="MaxSize"/> at which the text fits.</summary>
    public bool BestFit
    {
        get => _bestFit;
        set => Change(ref _bestFit, value);
    }

    public int MinSize
    {
        get => _minSize;
        set => Change(ref _minSize, Math.Max(1, value));
    }

    public int MaxSize
    {
        get => _maxSize;
        set => Change(ref _maxSize, Math.Max(1, value));
    }

    /// <summary>Outline thickness as a fraction (0 to 1) of the glyph field's spread; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The font in use.</summary>
    public Font ResolvedFont => _font ?? FontLibrary.Default;

    /// <summary>The current layout (lines, glyphs, size used), brought up to date.</summary>
    public TextLayout Layout
    {
        get
        {
            EnsureLayout();
            return _layout;
        }
    }

    /// <summary>The size used after best fit.</summary>
    public float FontSizeUsed => Layout.FontSize;

    /// <summary>Width of the text without wrapping.</summary>
    public float PreferredWidth
    {
        get
        {
            var font = ResolvedFont;
            if (_measuredVersion != _version || !ReferenceEquals(_measuredFont, font))
            {
                _measuredWidth = TextLayout.MeasureWidth(_measure, _text, Settings(font, new Vector2(float.MaxValue, float.MaxValue)));
                _measuredVersion = _version;
                _measuredFont = font;
            }

            return _measuredWidth;
        }
    }

    /// <summary>Height of the text wrapped at the current width.</summary>
    public float PreferredHeight => Layout.Height;

    protected internal override float PreferredSize(RectAxis axis) => axis == RectAxis.Horizontal ? PreferredWidth : PreferredHeight;

    protected internal override void Populate(DrawContext context)
    {
        EnsureLayout();
        var rect = Rect;
        var glyphs = _layout.Glyphs;
        var baseColor = DrawColor;
        var outline = OutlineWidth > 0f ? OutlineColor with { A = OutlineColor.A * baseColor.A } : Color.Clear;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            var codepoint = glyph.Codepoint;
            if (codepoint is ' ' or '\t' or 0x00A0 or 0x200B || !glyph.Face.TryGetGlyphImage(codepoint, out var image))
            {
                continue;
            }

            var size = glyph.Size;
            var x = rect.XMin + glyph.X;
            var y = rect.YMax + glyph.Baseline;
            var box = Rect.MinMax(x + (image.BoxMin.X * size), y + (image.BoxMin.Y * size), x + (image.BoxMax.X * size), y + (image.BoxMax.Y * size));
            var color = glyph.HasColor ? glyph.Color with { A = glyph.Color.A * baseColor.A } : baseColor;
            ref var quad = ref context.AddRect(box, image.UvMin, image.UvMax, color, image.Texture, image.Kind);
            quad.Codepoint = codepoint;
            quad.OutlineWidth = OutlineWidth;
            quad.OutlineColor = outline;
            quad.Dilate = glyph.SyntheticBold ? 0.08f : 0f;
        }
    }

    private void EnsureLayout()
    {
        var extents = Transform.Rect.Size;
        var font = ResolvedFont;
        if (_laidVersion == _version && _laidExtents == extents && ReferenceEquals(_laidFont, font))
        {
            return;
        }

        _layout.Layout(_text, Settings(font, extents));
        _laidVersion = _version;
        _laidExtents = extents;
        _laidFont = font;
    }

    private TextSettings Settings(Font font, Vector2 extents) =>
        new(font, _fontSize, _alignment, _wrap, _richText, extents, _lineSpacing, _bestFit, _minSize, _maxSize);

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _version++;
        }
    }
}
