namespace Casino.Desktop;

/// <summary>
/// A misbehaviour the loopback content server shows on purpose, so downloads can be tested
/// against slow, failing and broken answers. It applies to every request whose path contains
/// <see cref="PathContains"/> (all requests when null).
/// </summary>
public sealed record ContentFault
{
    public string? PathContains { get; init; }

    /// <summary>Wait this long before answering.</summary>
    public TimeSpan Delay { get; init; }

    /// <summary>Send the body no faster than this (0: as fast as possible).</summary>
    public long BytesPerSecond { get; init; }

    /// <summary>Answer with this HTTP status instead of the file (0: no).</summary>
    public int Status { get; init; }

    /// <summary>Answer "302 Found" with this address as its Location instead of the file (null: no).</summary>
    public string? RedirectTo { get; init; }

    /// <summary>Close the connection after reading the request, without any answer.</summary>
    public bool DropConnection { get; init; }

    /// <summary>Announce the full length but cut the connection after this many body bytes (-1: no).</summary>
    public long TruncateAfter { get; init; } = -1;

    /// <summary>Announce the full length, send this many body bytes, then send nothing more while the connection stays open (-1: no).</summary>
    public long StallAfter { get; init; } = -1;

    public bool AppliesTo(string path) => PathContains is null || path.Contains(PathContains, StringComparison.Ordinal);
}
