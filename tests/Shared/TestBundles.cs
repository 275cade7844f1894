using System.IO.Compression;
using System.Numerics;
using System.Text;

using Casino.Engine;

namespace Casino.Tests;

/// <summary>Small bundles for the tests: a well-formed one, and raw zips with any index.</summary>
internal static class TestBundles
{
    /// <summary>A tiny valid PNG header of the given size (enough for the size check; not decodable).</summary>
    public static byte[] PngHeader(int width, int height)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13 }.CopyTo(bytes, 0);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    /// <summary>A bundle with one asset of every kind, a sheet whose frames are not in name order, and two templates.</summary>
    public static BundleWriter Sample(string name = "sample") =>
        new BundleWriter(name)
            .AddSprite("chip", PngHeader(64, 64), new Vector2(0.5f, 0f), new Vector4(4, 5, 6, 7))
            .AddSpriteSheet("cards", PngHeader(90, 40),
            [
                new SpriteFrame("king", 0, 0, 30, 40),
                new SpriteFrame("ace", 30, 0, 30, 40, new Vector2(0f, 1f), Vector4.Zero),
                new SpriteFrame("queen", 60, 0, 30, 40),
            ])
            .AddAudio("chip", AudioFiles.Wav(8000, 1, 16, 3))
            .AddText("rules", "Dealer stands on 17.")
            .AddText("table", "{\"a\":1}", ".json")
            .AddFont("body", [1, 2, 3, 4])
            .AddBinary("blob", [9, 8, 7])
            .AddTemplate("Table")
            .AddTemplate("Popup");

    /// <summary>A zip with the given index text and entries, written as is (no checks).</summary>
    public static byte[] RawZip(string? index, params (string Name, byte[] Bytes)[] entries)
    {
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            if (index is not null)
            {
                Write(zip, "index.json", Encoding.UTF8.GetBytes(index));
            }

            foreach (var (name, bytes) in entries)
            {
                Write(zip, name, bytes);
            }
        }

        return buffer.ToArray();
    }

    private static void Write(ZipArchive zip, string name, byte[] bytes)
    {
        using var stream = zip.CreateEntry(name, CompressionLevel.NoCompression).Open();
        stream.Write(bytes);
    }
}
