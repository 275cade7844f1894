namespace Casino.DemoServer.Slots;

/// <summary>One paying line of a spin: its number (from 1), the paying tiles and the multiple of the total bet.</summary>
public sealed record SlotLineWin(int LineNumber, int Symbol, IReadOnlyList<int> Tiles, decimal Multiple);
