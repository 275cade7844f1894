/*
 * Decides which identifiers get a table, passes the building of load data to the start data, and
 * opens a dealer per session from the profile, limits and settings held here.
 */
namespace Casino.DemoServer.Blackjack;

/// <summary>The blackjack tables' stand-in server: one <see cref="BlackjackDealer"/> per loaded table.</summary>
public sealed class BlackjackServer : IGameServer
{
    private readonly BlackjackStartData _startData;
    private readonly DealerSettings _settings;
    private readonly SideBetPayTable _payTable;

    public BlackjackServer(BlackjackStartData? startData = null, DealerSettings? settings = null, SideBetPayTable? payTable = null)
    {
        _startData = startData ?? BlackjackStartData.Default;
        _settings = settings ?? DealerSettings.Default;
        _payTable = payTable ?? SideBetPayTable.Default;
    }

    /// <summary>
    /// Both lookups must succeed because CreateSession relies on them: it takes the profile as
    /// non-null, and LimitsOf throws for an identifier without start data.
    /// </summary>
    public bool Handles(string identifier) =>
        BlackjackTables.ProfileFor(identifier) is not null && _startData.Contains(identifier);

    public string BuildLoadGame(string identifier, long balance, bool hasUnfinishedGame) =>
        _startData.BuildLoadGame(identifier, balance, hasUnfinishedGame);

    /// <summary>
    /// Settings and pay table are shared by the sessions; the shoe is new for each one.
    /// </summary>
    public IGameSession CreateSession(string identifier, GameSessionContext context) =>
        new BlackjackDealer(
            identifier,
            BlackjackTables.ProfileFor(identifier)!,
            _startData.LimitsOf(identifier),
            context.Wallet,
            Shoe.Shuffled(context.Seed),
            _settings,
            _payTable,
            context.Log);
}
