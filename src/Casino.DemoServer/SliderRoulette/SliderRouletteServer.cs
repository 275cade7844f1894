using Casino.DemoServer.Roulette;

namespace Casino.DemoServer.SliderRoulette;

/// <summary>The slider roulette's stand-in server: one <see cref="SliderRouletteTable"/> per loaded identifier.</summary>
public sealed class SliderRouletteServer(RouletteSettings? settings = null, SliderRouletteData? data = null) : IGameServer
{
    private readonly RouletteSettings _settings = settings ?? RouletteSettings.Default;
    private readonly SliderRouletteData _data = data ?? SliderRouletteData.Default;

    public bool Handles(string identifier) => identifier is not null && _data.Games.ContainsKey(identifier);

    /// <summary>A spin is settled at once, so no round stays open and <paramref name="hasUnfinishedGame"/> is not sent.</summary>
    public string BuildLoadGame(string identifier, long balance, bool hasUnfinishedGame) => _data.Games[identifier].BuildLoadGame(balance);

    public IGameSession CreateSession(string identifier, GameSessionContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var game = _data.Games[identifier];
        return new SliderRouletteTable(game, _data.Limits, context.Wallet, context.Seed, _settings, () => game.BuildLoadGame(context.Wallet.Balance), context.Log);
    }
}
