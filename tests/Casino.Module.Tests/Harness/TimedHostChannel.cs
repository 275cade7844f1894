using Casino.Engine;

namespace Casino.Module.Tests.Harness;

/// <summary>A host channel that keeps every outbound message with the virtual time it was sent at.</summary>
public sealed class TimedHostChannel(Func<double> clock) : IHostChannel
{
    private readonly List<(double Time, string Text)> _sent = [];

    /// <summary>Raised after each message is recorded (the scripted server answers from here).</summary>
    public event Action<double, string>? Sent;

    public IReadOnlyList<(double Time, string Text)> Messages => _sent;

    public IEnumerable<string> Texts => _sent.Select(static m => m.Text);

    public void Send(string message)
    {
        var now = clock();
        _sent.Add((now, message));
        Sent?.Invoke(now, message);
    }

    public void Clear() => _sent.Clear();

    /// <summary>The messages whose text contains <paramref name="fragment"/>, with their times.</summary>
    public IEnumerable<(double Time, string Text)> Containing(string fragment) =>
        _sent.Where(m => m.Text.Contains(fragment, StringComparison.Ordinal));
}
