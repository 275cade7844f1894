/*
 * Connects roulette identifiers to their layout, limits and start data. Handles has to accept an
 * identifier first, because BuildLoadGame and CreateSession look it up directly and throw on an
 * unknown one. Sessions made here share the data and settings but each gets its wallet, seed and
 * log from the context.
 */
namespace Casino.DemoServer.Roulette;

/// <summary>The table roulette's stand-in server: one <see cref="RouletteTable"/> per loaded table.</summary>
public sealed class RouletteServer : IGameServer
{
    private readonly RouletteData _data;
    private readonly RouletteSettings _settings;

    public RouletteServer(RouletteSettings? settings = null, RouletteData? data = null)
    {
        _settings = settings ?? RouletteSettings.Default;
        _data = data ?? RouletteData.Default;
    }

    public bool Handles(string identifier) =>
        RouletteTables.KindOf(identifier) is { } kind && _data.Layouts.ContainsKey(kind) && _data.StartData.Contains(identifier);

    /// <summary>A roulette round never stays open, so <paramref name="hasUnfinishedGame"/> is not sent.</summary>
    public string BuildLoadGame(string identifier, long balance, bool hasUnfinishedGame) =>
        _data.StartData.BuildLoadGame(identifier, balance);

    public IGameSession CreateSession(string identifier, GameSessionContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var (min, max) = _data.StartData.TableLimits[identifier];
        // The loadGame callback reads the wallet when it is called, not now, so the message sent
        // after a top-up carries the new balance.
        return new RouletteTable(
            identifier,
            _data.Layouts[RouletteTables.KindOf(identifier)!],
            _data.Limits,
            min,
            max,
            RouletteTables.HasLaPartage(identifier),
            context.Wallet,
            context.Seed,
            _settings,
            () => BuildLoadGame(identifier, context.Wallet.Balance, false),
            context.Log);
    }
}
