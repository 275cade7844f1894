namespace Casino.Engine;

/// <summary>
/// A resource being read on a worker thread. Poll <see cref="IsDone"/> or <c>yield return</c> it
/// from a routine; <see cref="Asset"/> is made (by the type's decoder) on the thread that first
/// reads it, so decoders that need the frame loop's thread get it.
/// </summary>
public sealed class ResourceRequest<T> : IYieldInstruction
    where T : class
{
    private readonly Func<RawAsset?, T?> _decode;
    private readonly TaskCompletionSource _completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private volatile bool _done;
    private RawAsset? _raw;
    private T? _asset;
    private bool _decoded;

    internal ResourceRequest(string path, Func<RawAsset?, T?> decode)
    {
        Path = path;
        _decode = decode;
    }

    public string Path { get; }

    public bool IsDone => _done;

    public bool KeepWaiting => !_done;

    /// <summary>The resource's value once done; null while reading, or when it is missing or unusable.</summary>
    public T? Asset
    {
        get
        {
            if (!_done)
            {
                return null;
            }

            if (!_decoded)
            {
                _asset = _decode(_raw);
                _decoded = true;
            }

            return _asset;
        }
    }

    public Task Completion => _completion.Task;

    internal void Complete(RawAsset? raw)
    {
        _raw = raw;
        _done = true;
        _completion.TrySetResult();
    }
}
