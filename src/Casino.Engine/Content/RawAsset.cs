using System.Numerics;

namespace Casino.Engine;

/// <summary>
/// An asset as it comes out of a bundle or the resources: its bytes and what the index says about
/// them. Decoders (<see cref="IAssetDecoder{T}"/>) turn it into the engine's own types.
/// </summary>
public sealed class RawAsset
{
    public RawAsset(string name, AssetKind kind, string path, byte[] bytes)
        : this(name, kind, path, bytes, new Vector2(0.5f, 0.5f), Vector4.Zero, [])
    {
    }

    public RawAsset(
        string name,
        AssetKind kind,
        string path,
        byte[] bytes,
        Vector2 pivot,
        Vector4 border,
        IReadOnlyList<SpriteFrame> frames)
    {
        Name = name;
        Kind = kind;
        Path = path;
        Bytes = bytes;
        Pivot = pivot;
        Border = border;
        Frames = frames;
    }

    /// <summary>The asset's name, unique among the assets of its kind.</summary>
    public string Name { get; }

    public AssetKind Kind { get; }

    /// <summary>Where the bytes came from inside the bundle or resource root ("sprites/chip.png").</summary>
    public string Path { get; }

    /// <summary>The file's bytes, unchanged. Each load reads a fresh array.</summary>
    public byte[] Bytes { get; }

    /// <summary>A sprite's pivot (normalised, (0, 0) bottom-left); a sheet's frames carry their own.</summary>
    public Vector2 Pivot { get; }

    /// <summary>A sprite's slicing border in pixels (left, bottom, right, top).</summary>
    public Vector4 Border { get; }

    /// <summary>A sprite sheet's sub-sprites in the sheet's order; empty for every other kind.</summary>
    public IReadOnlyList<SpriteFrame> Frames { get; }

    /// <summary>The bytes as UTF-8 text (a leading byte-order mark is dropped).</summary>
    public string ReadText()
    {
        var span = Bytes.AsSpan();
        if (span.Length >= 3 && span[0] == 0xEF && span[1] == 0xBB && span[2] == 0xBF)
        {
            span = span[3..];
        }

        return System.Text.Encoding.UTF8.GetString(span);
    }

    public override string ToString() => Kind + " '" + Name + "' (" + Path + ", " + Bytes.Length + " bytes)";
}
