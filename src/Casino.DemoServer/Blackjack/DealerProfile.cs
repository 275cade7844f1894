namespace Casino.DemoServer.Blackjack;

/// <summary>
/// What a table offers, apart from the rules that every blackjack table shares: its seats,
/// its side bets, how it announces results during play, and whether it offers stakes.
/// </summary>
public sealed record DealerProfile
{
    public required string Name { get; init; }

    public int FirstSeat { get; init; } = 1;

    public int LastSeat { get; init; } = 5;

    public bool OffersPerfectPair { get; init; } = true;

    public bool OffersPlusThree { get; init; } = true;

    public bool OffersDealerPair { get; init; } = true;

    public bool OffersSurrender { get; init; } = true;

    /// <summary>Side bets above the start data's side maximum are refused.</summary>
    public bool HasSideMaximum { get; init; } = true;

    /// <summary>
    /// After a split the main hand keeps the pair's first card and the split hand takes the
    /// second (as the one-seat table shows them); otherwise the other way round.
    /// </summary>
    public bool SplitKeepsFirstCard { get; init; }

    /// <summary>The `resultType` of results of single hands during play.</summary>
    public int InterimResultType { get; init; } = 4;

    /// <summary>
    /// Stakes sent as "ChooseYourLimits" when the session opens; the request's `itemNo`
    /// (0, 2, 4 …) picks one. Empty: the start data's limits hold.
    /// </summary>
    public IReadOnlyList<BetLimits> Stakes { get; init; } = [];

    /// <summary>The multi-seat table with perfect pair, 21+3 and dealer pair.</summary>
    public static DealerProfile Table { get; } = new() { Name = "table" };

    /// <summary>The multi-seat table whose player first picks one of three stakes.</summary>
    public static DealerProfile TableWithStakes { get; } = new()
    {
        Name = "table with stakes",
        Stakes =
        [
            new BetLimits(100, 10_000, 2_500),
            new BetLimits(500, 50_000, 10_000),
            new BetLimits(2_500, 250_000, 50_000),
        ],
    };

    /// <summary>The one-seat table with perfect pair and dealer pair, under the side maximum.</summary>
    public static DealerProfile OneSeat { get; } = new()
    {
        Name = "one seat",
        LastSeat = 1,
        OffersPlusThree = false,
        OffersSurrender = false,
        SplitKeepsFirstCard = true,
        InterimResultType = 1,
    };

    /// <summary>The one-seat table whose side bets have no maximum.</summary>
    public static DealerProfile OneSeatWithoutSideMaximum { get; } = OneSeat with { Name = "one seat without a side maximum", HasSideMaximum = false };

    public bool HasSeat(int seat) => seat >= FirstSeat && seat <= LastSeat;
}
