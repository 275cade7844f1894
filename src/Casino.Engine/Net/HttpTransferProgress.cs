namespace Casino.Engine;

/// <summary>Byte counts of a running transfer; written by the transport's thread, read by any.</summary>
public sealed class HttpTransferProgress
{
    private long _expected = -1;
    private long _received;

    /// <summary>The body's announced length, or -1 while unknown.</summary>
    public long Expected => Interlocked.Read(ref _expected);

    /// <summary>Body bytes received so far.</summary>
    public long Received => Interlocked.Read(ref _received);

    public void SetExpected(long bytes) => Interlocked.Exchange(ref _expected, bytes);

    public void Add(long bytes) => Interlocked.Add(ref _received, bytes);
}
