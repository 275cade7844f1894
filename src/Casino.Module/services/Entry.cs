namespace Casino.Utilities;

/// <summary>One request of a batch body.</summary>
public sealed class Entry
{
    public string? method;

    public string? relativeUri;
}
