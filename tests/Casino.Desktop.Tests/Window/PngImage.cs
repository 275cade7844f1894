/*
 * Decodes a screenshot into a flat byte array so that tests can look up single pixels. Read checks
 * the signature, walks the chunks, joins the compressed parts, inflates them and passes the result
 * to Unfilter, which undoes the filter of each row. The private constructor is reached only after
 * all of that has succeeded, so input that is rejected on the way ends in an exception and yields
 * no image.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Casino.Desktop.Tests.Window;

/// <summary>
/// Just enough of a PNG reader to check screenshots: 8-bit RGB or RGBA, not interlaced.
/// </summary>
public sealed class PngImage
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private readonly byte[] _pixels;

    private PngImage(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        Channels = channels;
        _pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public int Channels { get; }

    /// <summary>The pixel as 0xRRGGBB (alpha dropped).</summary>
    public int Rgb(int x, int y)
    {
        // Rows lie end to end without padding, so x must stay below Width or the index runs into
        // the next row. With 1280 RGB pixels a row, (5, 715) starts at (715 * 1280 + 5) * 3 =
        // 2745615.
        var i = ((y * Width) + x) * Channels;
        return (_pixels[i] << 16) | (_pixels[i + 1] << 8) | _pixels[i + 2];
    }

    public static PngImage Read(string path)
    {
        var data = File.ReadAllBytes(path);
        // Min keeps the slice legal for a file under 8 bytes, which then fails the comparison and
        // gets this exception.
        if (!data.AsSpan(0, Math.Min(8, data.Length)).SequenceEqual(Signature))
        {
            throw new InvalidDataException("not a PNG file");
        }

        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        var offset = 8;
        while (offset + 8 <= data.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(offset));
            var type = System.Text.Encoding.ASCII.GetString(data, offset + 4, 4);
            var body = data.AsSpan(offset + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                var (depth, colourType, interlace) = (body[8], body[9], body[12]);
                // Zero channels marks a colour type that the check below rejects.
                channels = colourType switch { 2 => 3, 6 => 4, _ => 0 };
                if (depth != 8 || channels == 0 || interlace != 0)
                {
                    throw new InvalidDataException($"unsupported PNG: depth {depth}, colour type {colourType}, interlace {interlace}");
                }
            }
            else if (type == "IDAT")
            {
                // One zlib stream may be split over several IDAT chunks, so the bodies are joined
                // before inflating.
                compressed.Write(body);
            }
            else if (type == "IEND")
            {
                break;
            }

            // The 12 bytes are length, type and CRC at 4 each; a 13-byte body moves the offset by
            // 25.
            offset += 12 + length;
        }

        // Writing left the position at the end, where the inflater would find nothing to read.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return new PngImage(width, height, channels, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        // Each raw row has one filter byte before its samples: 1280 RGB pixels take 3841 bytes.
        var stride = width * channels;
        if (raw.Length < (stride + 1) * height)
        {
            throw new InvalidDataException("PNG pixel data is short");
        }

        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var source = (y * (stride + 1)) + 1;
            var row = y * stride;
            for (var x = 0; x < stride; x++)
            {
                // Neighbours come from the already decoded output, so rows must run top down and
                // bytes left to right. Those outside the image count as 0.
                int left = x >= channels ? pixels[row + x - channels] : 0;
                int up = y > 0 ? pixels[row - stride + x] : 0;
                int upLeft = x >= channels && y > 0 ? pixels[row - stride + x - channels] : 0;
                int predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException("bad PNG filter " + filter),
                };
                // The cast wraps modulo 256, as the filters require: 250 + 10 gives 4.
                pixels[row + x] = (byte)(raw[source + x] + predicted);
            }
        }

        return pixels;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20, 12 the
    /// estimate is 18, the distances are 8, 2 and 6, and the result is 20.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var (pa, pb, pc) = (Math.Abs(p - a), Math.Abs(p - b), Math.Abs(p - c));
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
