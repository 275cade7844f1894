namespace Casino.DemoServer.Slots;

/// <summary>The slot machines' stand-in server: one <see cref="SlotMachineSession"/> per loaded slot identifier.</summary>
public sealed class SlotServer : IGameServer
{
    private readonly SlotData _data;
    private readonly SlotSettings _settings;

    public SlotServer(SlotSettings? settings = null, SlotData? data = null)
    {
        _settings = settings ?? SlotSettings.Default;
        _data = data ?? SlotData.Default;
    }

    public bool Handles(string identifier) => _data.TitleOf(identifier) is not null;

    public string BuildLoadGame(string identifier, long balance, bool hasUnfinishedGame) =>
        _data.BuildLoadGame(identifier, balance, hasUnfinishedGame);

    public IGameSession CreateSession(string identifier, GameSessionContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var (levels, minBet) = _data.BetsOf(identifier);
        return new SlotMachineSession(identifier, _data.TitleOf(identifier)!, levels, minBet, context.Wallet, context.Seed, _settings, context.Log);
    }
}
