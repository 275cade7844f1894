using System.Collections.Concurrent;
using Casino.Engine.Rendering;

namespace Casino.Engine;

/// <summary>
/// The decoders of the process, one per type. Text (<see cref="string"/>, <see cref="TextAsset"/>),
/// bytes (<see cref="byte"/>[]), <see cref="RawAsset"/> itself, audio clips, textures and sprites
/// (sheets give their frames in order) are built in. Decoders are code, not state,
/// so they outlive runtime resets.
/// </summary>
public static class AssetDecoders
{
    private static readonly AssetKind[] AllKinds = Enum.GetValues<AssetKind>();
    private static readonly ConcurrentDictionary<Type, object> Decoders = new();

    static AssetDecoders()
    {
        RegisterBuiltIns();
    }

    /// <summary>Registers (or replaces) the decoder of <typeparamref name="T"/>.</summary>
    public static void Register<T>(IAssetDecoder<T> decoder)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(decoder);
        Decoders[typeof(T)] = decoder;
    }

    /// <summary>Registers a decoder made of functions; <paramref name="decodeFrames"/> serves sheets.</summary>
    public static void Register<T>(
        IReadOnlyList<AssetKind> kinds,
        Func<RawAsset, T?> decode,
        Func<RawAsset, IReadOnlyList<T>>? decodeFrames = null)
        where T : class
    {
        Register(new FunctionDecoder<T>(kinds, decode, decodeFrames));
    }

    /// <summary>Drops the decoder of <typeparamref name="T"/>; the built-in ones come back.</summary>
    public static void Remove<T>()
        where T : class
    {
        Decoders.TryRemove(typeof(T), out _);
        RegisterBuiltIns();
    }

    /// <summary>The decoder of <typeparamref name="T"/>, or null when none is registered.</summary>
    public static IAssetDecoder<T>? Find<T>()
        where T : class =>
        Decoders.TryGetValue(typeof(T), out var decoder) ? (IAssetDecoder<T>)decoder : null;

    /// <summary>A sprite asset (or a whole sheet) as one sprite over its texture.</summary>
    private static Sprite? DecodeSprite(RawAsset asset) =>
        Texture.FromPng(asset.Name, asset.Bytes) is { } texture
            ? Sprite.Create(texture, pivot: asset.Pivot, border: asset.Border, name: asset.Name)
            : null;

    /// <summary>A sheet's frames as sprites over one shared texture, in the sheet's order (a plain sprite: itself).</summary>
    private static IReadOnlyList<Sprite> DecodeSheet(RawAsset asset)
    {
        if (Texture.FromPng(asset.Name, asset.Bytes) is not { } texture)
        {
            return [];
        }

        if (asset.Frames.Count == 0)
        {
            return [Sprite.Create(texture, pivot: asset.Pivot, border: asset.Border, name: asset.Name)];
        }

        var sprites = new List<Sprite>(asset.Frames.Count);
        foreach (var frame in asset.Frames)
        {
            sprites.Add(Sprite.Create(texture, new Rect(frame.X, frame.Y, frame.Width, frame.Height), frame.Pivot, frame.Border, frame.Name));
        }

        return sprites;
    }

    private static void RegisterBuiltIns()
    {
        Decoders.TryAdd(typeof(string), new FunctionDecoder<string>([AssetKind.Text], static a => a.ReadText(), null));
        Decoders.TryAdd(
            typeof(TextAsset),
            new FunctionDecoder<TextAsset>([AssetKind.Text], static a => new TextAsset(a.Name, a.ReadText(), a.Bytes), null));
        Decoders.TryAdd(typeof(byte[]), new FunctionDecoder<byte[]>(AllKinds, static a => a.Bytes, null));
        Decoders.TryAdd(typeof(RawAsset), new FunctionDecoder<RawAsset>(AllKinds, static a => a, null));
        Decoders.TryAdd(typeof(AudioClip), new FunctionDecoder<AudioClip>([AssetKind.Audio], static a => AudioClip.FromBytes(a.Name, a.Bytes), null));
        Decoders.TryAdd(typeof(Texture), new FunctionDecoder<Texture>([AssetKind.Sprite, AssetKind.SpriteSheet], static a => Texture.FromPng(a.Name, a.Bytes), null));
        Decoders.TryAdd(typeof(Sprite), new FunctionDecoder<Sprite>([AssetKind.Sprite, AssetKind.SpriteSheet], DecodeSprite, DecodeSheet));
    }

    private sealed class FunctionDecoder<T>(
        IReadOnlyList<AssetKind> kinds,
        Func<RawAsset, T?> decode,
        Func<RawAsset, IReadOnlyList<T>>? decodeFrames) : IAssetDecoder<T>
        where T : class
    {
        public IReadOnlyList<AssetKind> Kinds { get; } = kinds.ToArray();

        public T? Decode(RawAsset asset) => decode(asset);

        public IReadOnlyList<T> DecodeFrames(RawAsset asset) =>
            decodeFrames is not null ? decodeFrames(asset) : Decode(asset) is { } one ? [one] : [];
    }
}
