using System.Collections.Concurrent;

namespace Casino.Engine;

/// <summary>
/// The decoders of the process, one per type. Text (<see cref="string"/>, <see cref="TextAsset"/>),
/// bytes (<see cref="byte"/>[]), <see cref="RawAsset"/> itself and audio clips are built in; the
/// rendering layer registers its textures, sprites and fonts. Decoders are code, not state,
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

    private static void RegisterBuiltIns()
    {
        Decoders.TryAdd(typeof(string), new FunctionDecoder<string>([AssetKind.Text], static a => a.ReadText(), null));
        Decoders.TryAdd(
            typeof(TextAsset),
            new FunctionDecoder<TextAsset>([AssetKind.Text], static a => new TextAsset(a.Name, a.ReadText(), a.Bytes), null));
        Decoders.TryAdd(typeof(byte[]), new FunctionDecoder<byte[]>(AllKinds, static a => a.Bytes, null));
        Decoders.TryAdd(typeof(RawAsset), new FunctionDecoder<RawAsset>(AllKinds, static a => a, null));
        Decoders.TryAdd(typeof(AudioClip), new FunctionDecoder<AudioClip>([AssetKind.Audio], static a => AudioClip.FromBytes(a.Name, a.Bytes), null));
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
