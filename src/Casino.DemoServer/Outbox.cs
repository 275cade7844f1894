namespace Casino.DemoServer;

/// <summary>A game session's messages waiting for their due time, in sending order.</summary>
internal sealed class Outbox
{
    private readonly List<(double Due, string Text)> _waiting = [];

    public int Count => _waiting.Count;

    /// <summary>Queues a text for <paramref name="due"/>; due times only grow, so the queue stays in sending order.</summary>
    public void Add(double due, string text) => _waiting.Add((due, text));

    public void Clear() => _waiting.Clear();

    /// <summary>The texts due by <paramref name="now"/>, taken off the queue; polled every frame, it allocates nothing while nothing is due.</summary>
    public IReadOnlyList<string> TakeDue(double now)
    {
        List<string>? due = null;
        for (var i = 0; i < _waiting.Count;)
        {
            if (_waiting[i].Due <= now)
            {
                due ??= [];
                due.Add(_waiting[i].Text);
                _waiting.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }

        return due ?? (IReadOnlyList<string>)[];
    }
}
