/*
 * Computes the UI gallery's two sprites pixel by pixel. Each method fills an RGBA byte array
 * through Put, taking colour and edge alpha from the pixel centre's distance to the shape's
 * outline, then wraps the array in a texture and a sprite. Nothing is cached, so each call builds
 * a new texture.
 */
using Casino.Engine;
using Casino.Engine.Rendering;

namespace Casino.Desktop.Demos;

/// <summary>Pictures for the UI gallery, drawn in code: a rounded panel for slicing and a roulette wheel.</summary>
internal static class GalleryArt
{
    public static readonly Color WheelRed = Color.FromBytes(200, 30, 40);
    public static readonly Color WheelBlack = Color.FromBytes(25, 25, 30);
    public static readonly Color WheelGreen = Color.FromBytes(20, 150, 60);
    public static readonly Color Gold = Color.FromBytes(230, 190, 80);

    /// <summary>A white rounded rectangle with a darker rim; slice it with a border of 16.</summary>
    public static Sprite RoundedPanel()
    {
        const int size = 48;
        const float radius = 14f;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // How far the pixel centre reaches into a corner zone, 0 along the straight part.
                // At x = 0 it is 14 - 0.5 = 13.5, at x = 24 it is 0.
                var dx = MathF.Max(MathF.Max(radius - (x + 0.5f), (x + 0.5f) - (size - radius)), 0f);
                var dy = MathF.Max(MathF.Max(radius - (y + 0.5f), (y + 0.5f) - (size - radius)), 0f);
                var inside = radius - MathF.Sqrt((dx * dx) + (dy * dy));
                // Half a pixel of offset centres the soft edge on the outline: inside = 0 gives
                // alpha 0.5, and the corner pixel (0, 0), at about -5.1, gives 0.
                var alpha = Math.Clamp(inside + 0.5f, 0f, 1f);
                var shade = inside < 3f ? 0.7f : 1f;
                Put(pixels, size, x, y, new Color(shade, shade, shade, alpha));
            }
        }

        // The border of 16 is wider than the radius of 14, so the curves lie wholly in the corner
        // slices.
        return Sprite.Create(Texture.FromPixels("Panel", size, size, pixels), border: new System.Numerics.Vector4(16, 16, 16, 16), name: "Panel");
    }

    /// <summary>A 37-pocket wheel seen from above: pockets, a gold rim and hub, transparent outside.</summary>
    public static Sprite RouletteWheel()
    {
        const int size = 256;
        var pixels = new byte[size * size * 4];
        var centre = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = x + 0.5f - centre;
                var dy = y + 0.5f - centre;
                var r = MathF.Sqrt((dx * dx) + (dy * dy)) / centre;
                Color colour;
                if (r > 0.86f)
                {
                    colour = Gold * new Color(0.8f, 0.8f, 0.8f);
                }
                else if (r < 0.28f)
                {
                    colour = r < 0.22f ? Gold : Color.FromBytes(120, 80, 40);
                }
                else
                {
                    var angle = MathF.Atan2(dy, dx) + MathF.PI;
                    // The angle runs from 0 to 2π; the modulo folds 2π itself, which gives 37,
                    // back to pocket 0. An angle of π gives 18.5, so pocket 18, which is black.
                    var pocket = (int)(angle / (2f * MathF.PI) * 37f) % 37;
                    colour = pocket == 0 ? WheelGreen : pocket % 2 == 1 ? WheelRed : WheelBlack;
                    if (r < 0.62f)
                    {
                        colour = Color.Lerp(colour, Color.FromBytes(90, 55, 30), 0.55f);
                    }
                }

                // Distance to the rim in pixels, clamped, so alpha fades over the outermost pixel
                // and is 0 where r exceeds 1.
                var edge = Math.Clamp((1f - r) * centre, 0f, 1f);
                Put(pixels, size, x, y, colour with { A = edge });
            }
        }

        return Sprite.Create(Texture.FromPixels("Wheel", size, size, pixels), name: "Wheel");
    }

    private static void Put(byte[] pixels, int width, int x, int y, Color colour)
    {
        var (r, g, b, a) = colour.ToBytes();
        // Rows follow each other, four bytes a pixel: at width 48, pixel (2, 1) starts at (48 + 2)
        // * 4 = 200.
        var at = ((y * width) + x) * 4;
        pixels[at] = r;
        pixels[at + 1] = g;
        pixels[at + 2] = b;
        pixels[at + 3] = a;
    }
}
