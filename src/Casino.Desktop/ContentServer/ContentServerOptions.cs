namespace Casino.Desktop;

/// <summary>Settings of the loopback content (from the command line or the desktop host).</summary>
public sealed record ContentServerOptions
{
    /// <summary>Where the content is built and served from; null: the builder's default folder.</summary>
    public string? ContentFolder { get; init; }

    /// <summary>Port on 127.0.0.1; 0 picks a free one.</summary>
    public int Port { get; init; }

    /// <summary>Build the content even when its version is already there.</summary>
    public bool Rebuild { get; init; }
}
