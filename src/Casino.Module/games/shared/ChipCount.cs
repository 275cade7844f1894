namespace Casino.Games.Shared;

/// <summary>One layer of a chip stack: <paramref name="Count"/> chips worth <paramref name="Value"/> hundredths each.</summary>
public readonly record struct ChipCount(long Value, long Count);
