using System.Numerics;
using Casino.Engine.Rendering;

namespace Casino.Engine.Text;

/// <summary>
/// Where a glyph's picture is: its texture and texture coordinates (UvMin top-left, UvMax
/// bottom-right) and its box in em units relative to the pen on the baseline (y up), padding of a
/// distance field included.
/// </summary>
public readonly record struct GlyphImage(Texture? Texture, Vector2 UvMin, Vector2 UvMax, Vector2 BoxMin, Vector2 BoxMax, DrawKind Kind);
