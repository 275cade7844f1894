using System.Numerics;

namespace Casino.Engine;

/// <summary>One entry of a bundle's index: a named asset of one kind and where its bytes lie.</summary>
public sealed record BundleAssetInfo(
    string Name,
    AssetKind Kind,
    string Path,
    Vector2 Pivot,
    Vector4 Border,
    IReadOnlyList<SpriteFrame> Frames)
{
    /// <summary>An entry with a centred pivot, no border and no frames.</summary>
    public BundleAssetInfo(string name, AssetKind kind, string path)
        : this(name, kind, path, new Vector2(0.5f, 0.5f), Vector4.Zero, [])
    {
    }
}
