namespace Casino.Roulette;

/// <summary>The "args" of "BetLimitResponse": the table's limits by row.</summary>
public class BetLimitResponseArgs
{
    public RouletteBetLimitData? data = new();

    /// <summary>Not read.</summary>
    public string? messageType = "BetLimitResponse";
}
