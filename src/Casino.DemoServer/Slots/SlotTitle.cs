namespace Casino.DemoServer.Slots;

/// <summary>
/// The math of one slot title: its reel sets ("MG" base game, "FS" free spins), paylines as tile
/// ids (row by row from the top visible row, left to right), the wild and the pay table in
/// multiples of the total bet.
/// </summary>
public sealed record SlotTitle
{
    public required string Name { get; init; }

    /// <summary>The game identifiers that play this title.</summary>
    public required IReadOnlyList<string> Identifiers { get; init; }

    public required int Reels { get; init; }

    public required int Rows { get; init; }

    /// <summary>The wild's symbol id: it stands for any symbol on a line and pays on its own.</summary>
    public required int Wild { get; init; }

    public required IReadOnlyList<SlotReelSet> ReelSets { get; init; }

    /// <summary>Each line's tile ids, one per reel, left to right.</summary>
    public required IReadOnlyList<IReadOnlyList<int>> Paylines { get; init; }

    /// <summary>Symbol id to the multiple of the total bet for a run of 3, 4 and 5 (index = run length).</summary>
    public required IReadOnlyDictionary<int, IReadOnlyDictionary<int, decimal>> PayTable { get; init; }

    /// <summary>Symbol names by id, for logs.</summary>
    public required IReadOnlyDictionary<int, string> SymbolNames { get; init; }

    /// <summary>The title's card and ladder gambles; none when it offers no gamble.</summary>
    public SlotGambleRules? Gamble { get; init; }

    /// <summary>The base game's reel set.</summary>
    public SlotReelSet BaseGame => ReelSets.First(static s => s.Identifier == SlotReelSet.BaseGameIdentifier);

    /// <summary>The multiple paid for a run of <paramref name="length"/> of <paramref name="symbol"/>; 0 when the table has none.</summary>
    public decimal Pay(int symbol, int length) =>
        PayTable.TryGetValue(symbol, out var pays) && pays.TryGetValue(length, out var pay) ? pay : 0m;
}
