using SkiaSharp;

namespace Casino.Content;

/// <summary>Small drawing helpers over SkiaSharp for the procedural art.</summary>
internal static class Painter
{
    /// <summary>Draws on a transparent image of the given size and returns it as PNG bytes.</summary>
    public static byte[] Png(int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
        }

        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) =>
        new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width };

    /// <summary>Draws a path given in a unit box (-1 to 1, y down) centred at (x, y) with half-size r.</summary>
    public static void DrawUnitPath(SKCanvas canvas, SKPath path, float x, float y, float r, SKPaint paint)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(r);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    public static SKPath Polygon(params (float X, float Y)[] points)
    {
        var path = new SKPath();
        path.MoveTo(points[0].X, points[0].Y);
        foreach (var (px, py) in points.Skip(1))
        {
            path.LineTo(px, py);
        }

        path.Close();
        return path;
    }

    public static SKPath Star(int points, float inner)
    {
        var corners = new (float, float)[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var radius = i % 2 == 0 ? 1f : inner;
            var angle = (-MathF.PI / 2f) + (i * MathF.PI / points);
            corners[i] = (radius * MathF.Cos(angle), radius * MathF.Sin(angle));
        }

        return Polygon(corners);
    }
}
