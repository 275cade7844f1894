namespace Casino.Engine;

/// <summary>
/// Turns raw assets into one engine type. Each type is registered once with
/// <see cref="AssetDecoders.Register{T}(IAssetDecoder{T})"/>; bundles and resources then hand it
/// out through <c>LoadAsset&lt;T&gt;</c>. Decoders run on the thread that asks for the asset (the
/// frame loop's, in practice), so ones that upload to the GPU may do so.
/// </summary>
public interface IAssetDecoder<T>
    where T : class
{
    /// <summary>The asset kinds this type is made from, in the order a name is looked up.</summary>
    IReadOnlyList<AssetKind> Kinds { get; }

    /// <summary>Makes one value from the asset, or null (after logging why) when it cannot.</summary>
    T? Decode(RawAsset asset);

    /// <summary>
    /// Makes the values a sheet is cut into, in the sheet's order. Types that are not cut out of
    /// sheets keep this default: the one decoded value.
    /// </summary>
    IReadOnlyList<T> DecodeFrames(RawAsset asset) => Decode(asset) is { } one ? [one] : [];
}
