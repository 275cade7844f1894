using System.Numerics;
using Casino.Engine;
using Casino.Engine.Rendering;

namespace Casino.Desktop.Demos;

/// <summary>
/// Pictures for the motion gallery, drawn in code: white shapes the images tint (tile, chip, dot,
/// glow) and coloured ones drawn as they are (coin, rocket, firework bursts).
/// </summary>
internal static class MotionArt
{
    public static readonly Color Coin = Color.FromBytes(255, 200, 40);
    public static readonly Color RocketBody = Color.FromBytes(230, 60, 60);
    public static readonly Color BurstInner = Color.FromBytes(120, 230, 255);
    public static readonly Color BurstOuter = Color.FromBytes(255, 120, 220);

    /// <summary>A white rounded square with a soft edge and a slightly darker rim.</summary>
    public static Sprite Tile() => Draw("Tile", 64, 64, (x, y) =>
    {
        var inside = RoundedInside(x, y, 64, 64, 12f);
        var shade = inside < 4f ? 0.8f : 1f;
        return new Color(shade, shade, shade, Math.Clamp(inside + 0.5f, 0f, 1f));
    });

    /// <summary>A white chip seen from above: a disc with six darker edge notches and an inner ring.</summary>
    public static Sprite Chip() => Draw("Chip", 64, 64, (x, y) =>
    {
        var (r, angle) = Polar(x, y, 32f);
        var shade = 1f;
        if (r > 0.72f && (int)(angle / (MathF.PI / 6f)) % 2 == 0)
        {
            shade = 0.55f;
        }
        else if (r is > 0.56f and < 0.64f)
        {
            shade = 0.75f;
        }

        return new Color(shade, shade, shade, Edge(r, 32f));
    });

    /// <summary>A gold coin with a darker rim.</summary>
    public static Sprite CoinSprite() => Draw("Coin", 32, 32, (x, y) =>
    {
        var (r, _) = Polar(x, y, 16f);
        var colour = r > 0.75f ? Coin * new Color(0.75f, 0.75f, 0.75f) : Coin;
        return colour with { A = Edge(r, 16f) };
    });

    /// <summary>A small white disc.</summary>
    public static Sprite Dot() => Draw("Dot", 16, 16, (x, y) =>
    {
        var (r, _) = Polar(x, y, 8f);
        return Color.White with { A = Edge(r, 8f) };
    });

    /// <summary>A white disc fading out from its middle.</summary>
    public static Sprite Glow() => Draw("Glow", 64, 64, (x, y) =>
    {
        var (r, _) = Polar(x, y, 32f);
        var a = Math.Clamp(1f - (r * r), 0f, 1f);
        return Color.White with { A = MathF.Min(1f, a * 1.6f) };
    });

    /// <summary>A rocket pointing up: white nose, red body, orange flame.</summary>
    public static Sprite Rocket() => Draw("Rocket", 16, 40, (x, y) =>
    {
        var cx = MathF.Abs(x + 0.5f - 8f);
        if (y < 10)
        {
            // The nose narrows to a point at the top.
            return cx < (y + 1) * 0.6f ? Color.White : Color.Clear;
        }

        if (y < 32)
        {
            return cx < 6f ? RocketBody : Color.Clear;
        }

        return cx < (40 - y) * 0.5f ? Color.FromBytes(255, 170, 40) : Color.Clear;
    });

    /// <summary>
    /// A firework burst: twelve rays of sparks reaching <paramref name="reach"/> of the way out, in
    /// the inner colour near the middle and the outer one at the tips.
    /// </summary>
    public static Sprite Burst(int frame, float reach) => Draw("Burst" + frame, 128, 128, (x, y) =>
    {
        var (r, angle) = Polar(x, y, 64f);
        var ray = angle / (MathF.PI / 6f);
        var offRay = MathF.Abs(ray - MathF.Round(ray)) * MathF.PI / 6f * r * 64f;
        if (r > reach || offRay > 3.5f - (r * 1.5f))
        {
            return Color.Clear;
        }

        var colour = Color.Lerp(BurstInner, BurstOuter, Math.Clamp(r / MathF.Max(reach, 0.01f), 0f, 1f));
        return colour with { A = Math.Clamp(3.5f - (r * 1.5f) - offRay, 0f, 1f) };
    });

    private static float RoundedInside(int x, int y, int width, int height, float radius)
    {
        var dx = MathF.Max(MathF.Max(radius - (x + 0.5f), (x + 0.5f) - (width - radius)), 0f);
        var dy = MathF.Max(MathF.Max(radius - (y + 0.5f), (y + 0.5f) - (height - radius)), 0f);
        return radius - MathF.Sqrt((dx * dx) + (dy * dy));
    }

    /// <summary>Distance from the middle as a fraction of <paramref name="radius"/>, and the angle (0 to 2π).</summary>
    private static (float R, float Angle) Polar(int x, int y, float radius)
    {
        var dx = x + 0.5f - radius;
        var dy = y + 0.5f - radius;
        return (MathF.Sqrt((dx * dx) + (dy * dy)) / radius, MathF.Atan2(dy, dx) + MathF.PI);
    }

    /// <summary>Alpha of a disc's anti-aliased edge.</summary>
    private static float Edge(float r, float radius) => Math.Clamp((1f - r) * radius, 0f, 1f);

    private static Sprite Draw(string name, int width, int height, Func<int, int, Color> shade)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (r, g, b, a) = shade(x, y).ToBytes();
                var at = ((y * width) + x) * 4;
                pixels[at] = r;
                pixels[at + 1] = g;
                pixels[at + 2] = b;
                pixels[at + 3] = a;
            }
        }

        return Sprite.Create(Texture.FromPixels(name, width, height, pixels), name: name);
    }
}
