namespace Casino.Desktop.Hosts;

/// <summary>How the in-process host is set up (from the command line, or by a test).</summary>
public sealed record AppHostOptions
{
    /// <summary>Language code sent in "localizationInfo" (--language).</summary>
    public string Language { get; init; } = DesktopOptions.DefaultLanguage;

    /// <summary>The game asked for as soon as the module may be asked (--game); none: the choice is the player's.</summary>
    public string? Game { get; init; }

    /// <summary>Seed of the stand-in dealer's shoes (--seed).</summary>
    public long Seed { get; init; }

    /// <summary>Free spins of the one slot offer granted to the demo player (--bonus-spins); 0 grants none.</summary>
    public int BonusSpins { get; init; }

    /// <summary>The loopback content's settings (folder, port).</summary>
    public ContentServerOptions Content { get; init; } = new();

    /// <summary>Bundle transfer speed of the loopback content; null: the data file's.</summary>
    public long? BundleBytesPerSecond { get; init; }

    /// <summary>The host's data (brand, tracking header, start data).</summary>
    public AppHostData Data { get; init; } = AppHostData.Default;
}
