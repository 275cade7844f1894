namespace Casino.Utilities;

/// <summary>A batch request body: {"Entries":[{"method":"GET","relativeUri":…},…]}.</summary>
public sealed class Data
{
    public List<Entry> Entries = [];
}
