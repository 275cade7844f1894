namespace Casino.Module.Tests.games.blackjack;

/// <summary>Calls made on the fakes, each with the virtual time it was made at.</summary>
public sealed class TableJournal(Func<double> clock)
{
    public List<(double Time, string Call)> Entries { get; } = [];

    public void Add(string call) => Entries.Add((clock(), call));

    public IEnumerable<string> Calls => Entries.Select(static e => e.Call);

    /// <summary>Time of the first call that starts with the text; fails when there is none.</summary>
    public double TimeOf(string callStart)
    {
        foreach (var (time, call) in Entries)
        {
            if (call.StartsWith(callStart, StringComparison.Ordinal))
            {
                return time;
            }
        }

        throw new Xunit.Sdk.XunitException("No call starting with \"" + callStart + "\" in: " + string.Join(" | ", Calls));
    }

    public bool Has(string callStart) => Entries.Any(e => e.Call.StartsWith(callStart, StringComparison.Ordinal));
}
