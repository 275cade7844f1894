namespace Casino.DemoServer.Slots;

/// <summary>The slot machines' stand-in server: one <see cref="SlotMachineSession"/> per loaded slot identifier.</summary>
public sealed class SlotServer : IGameServer
{
    private readonly SlotData _data;
    private readonly SlotSettings _settings;

    public SlotServer(SlotSettings? settings = null, SlotData? data = null, int bonusFreeSpins = 0)
    {
        _settings = settings ?? SlotSettings.Default;
        _data = data ?? SlotData.Default;
        if (bonusFreeSpins > 0)
        {
            Offers.Grant(new SlotBonusOffer
            {
                UserBonusSpinId = GrantedOfferId,
                Name = "Welcome Spins",
                TotalSpins = bonusFreeSpins,
                AvailableSpins = bonusFreeSpins,
                Bet = GrantedOfferBet,
                ExpiryDate = DateTimeOffset.UtcNow.AddDays(7).ToUnixTimeMilliseconds(),
            });
        }
    }

    /// <summary>The id of the offer granted at start.</summary>
    public const int GrantedOfferId = 1001;

    /// <summary>The total bet of the offer granted at start: $1.00.</summary>
    public const int GrantedOfferBet = 100;

    /// <summary>The free-spin offers granted to the demo player, shared by every slot session.</summary>
    public SlotBonusOffers Offers { get; } = new();

    /// <summary>"bonusFreespinResponse" with the offers that have spins left, for the host to send before "loadGame".</summary>
    public string? BuildBonusOffers(string identifier) => Handles(identifier) ? Offers.BuildHostMessage() : null;

    public bool Handles(string identifier) => _data.TitleOf(identifier) is not null;

    public string BuildLoadGame(string identifier, long balance, bool hasUnfinishedGame) =>
        _data.BuildLoadGame(identifier, balance, hasUnfinishedGame);

    public IGameSession CreateSession(string identifier, GameSessionContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var (levels, minBet) = _data.BetsOf(identifier);
        return new SlotMachineSession(identifier, _data.TitleOf(identifier)!, levels, minBet, context.Wallet, context.Seed, _settings, context.Log, Offers);
    }
}
