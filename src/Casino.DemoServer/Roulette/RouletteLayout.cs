namespace Casino.DemoServer.Roulette;

/// <summary>One table kind: how many pockets its wheel has and every spot a request may name.</summary>
public sealed record RouletteLayout(string Kind, int Pockets, IReadOnlyDictionary<string, RouletteSpot> Spots)
{
    /// <summary>The double zero's pocket, as the server sends it.</summary>
    public const int DoubleZero = 38;

    public bool HasDoubleZero => Pockets == 38;

    /// <summary>The pocket of a draw index 0 to <see cref="Pockets"/> − 1: 37 on a double-zero wheel is 38.</summary>
    public int PocketOf(int index) => HasDoubleZero && index == 37 ? DoubleZero : index;
}
