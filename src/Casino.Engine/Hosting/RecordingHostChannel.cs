namespace Casino.Engine;

/// <summary>A host channel that keeps every message it is given, for tests.</summary>
public sealed class RecordingHostChannel : IHostChannel
{
    private readonly List<string> _sent = [];

    /// <summary>The messages sent so far, oldest first.</summary>
    public IReadOnlyList<string> Sent => _sent;

    /// <summary>The most recent message, or null.</summary>
    public string? Last => _sent.Count > 0 ? _sent[^1] : null;

    public void Send(string message) => _sent.Add(message);

    public void Clear() => _sent.Clear();
}
