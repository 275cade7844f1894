using System.Buffers.Binary;

namespace Casino.Engine.Rendering;

/// <summary>
/// A picture the UI draws from: either raw RGBA pixels (rows from the top) or an encoded PNG that
/// the drawing backend decodes. The backend keeps its uploaded copy in <see cref="BackendHandle"/>,
/// so the upload happens once per texture.
/// </summary>
public sealed class Texture
{
    private static Texture? _white;

    private Texture(string name, int width, int height, byte[]? pixels, byte[]? png)
    {
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
        EncodedPng = png;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA bytes, four per pixel, rows from the top; null for a PNG texture.</summary>
    public byte[]? Pixels { get; }

    /// <summary>The PNG file's bytes; null for a pixel texture.</summary>
    public byte[]? EncodedPng { get; }

    /// <summary>Smooth (bilinear) sampling; false for nearest-pixel sampling.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>The drawing backend's uploaded copy; set by the backend on first use.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>A 1 x 1 white texture, for plain colour drawing.</summary>
    public static Texture White => _white ??= FromPixels("White", 1, 1, [255, 255, 255, 255]);

    public static Texture FromPixels(string name, int width, int height, byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
        {
            throw new ArgumentException("Pixel data does not match " + width + " x " + height + ".", nameof(rgba));
        }

        return new Texture(name, width, height, rgba, null);
    }

    /// <summary>A texture from PNG bytes; the size is read from the header. Null (and a log line) when the bytes are not a PNG.</summary>
    public static Texture? FromPng(string name, byte[] png)
    {
        if (!TryReadPngSize(png, out var width, out var height))
        {
            Log.Error("Texture " + name + " is not a readable PNG; skipped.");
            return null;
        }

        return new Texture(name, width, height, null, png);
    }

    /// <summary>Reads width and height from a PNG's header chunk.</summary>
    public static bool TryReadPngSize(ReadOnlySpan<byte> png, out int width, out int height)
    {
        width = height = 0;
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (png.Length < 24 || !png[..8].SequenceEqual(signature) || !png.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            return false;
        }

        var w = BinaryPrimitives.ReadUInt32BigEndian(png.Slice(16, 4));
        var h = BinaryPrimitives.ReadUInt32BigEndian(png.Slice(20, 4));
        if (w == 0 || h == 0 || w > 16384 || h > 16384)
        {
            return false;
        }

        width = (int)w;
        height = (int)h;
        return true;
    }

    public override string ToString() => "Texture " + Name + " " + Width + "x" + Height;
}
