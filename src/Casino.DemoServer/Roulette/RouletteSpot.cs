namespace Casino.DemoServer.Roulette;

/// <summary>One bet spot of a layout: its bet type and the pockets it covers (the double zero is 38).</summary>
public sealed record RouletteSpot(int BetType, IReadOnlyList<int> Numbers);
