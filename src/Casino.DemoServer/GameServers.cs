using Casino.DemoServer.Blackjack;
using Casino.DemoServer.Roulette;
using Casino.DemoServer.SliderRoulette;
using Casino.DemoServer.Slots;

namespace Casino.DemoServer;

/// <summary>The stand-in servers the relay routes to, one per game; a new game adds its server here.</summary>
public static class GameServers
{
    public static IReadOnlyList<IGameServer> For(DealerRelayOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        return
        [
            new BlackjackServer(options.StartData, options.Settings, options.PayTable),
            new RouletteServer(options.Roulette),
            new SlotServer(options.Slots, bonusFreeSpins: options.BonusFreeSpins),
            new SliderRouletteServer(options.Roulette),
        ];
    }
}
