using Casino.DemoServer.Blackjack;
using Casino.DemoServer.Roulette;
using Casino.DemoServer.Slots;

namespace Casino.DemoServer;

/// <summary>How the desktop host sets up its stand-in game server.</summary>
public sealed record DealerRelayOptions
{
    /// <summary>The random source of the shoes (`--seed`): the first game opened shuffles from it, each later one from the next number.</summary>
    public long Seed { get; init; }

    public long StartBalance { get; init; } = DemoWallet.DefaultStartBalance;

    /// <summary>What "openDepositeUrl" adds to the wallet.</summary>
    public long TopUpAmount { get; init; } = DemoWallet.DefaultTopUp;

    public DealerSettings Settings { get; init; } = DealerSettings.Default;

    public BlackjackStartData StartData { get; init; } = BlackjackStartData.Default;

    public SideBetPayTable PayTable { get; init; } = SideBetPayTable.Default;

    /// <summary>The roulette tables' pacing.</summary>
    public RouletteSettings Roulette { get; init; } = RouletteSettings.Default;

    /// <summary>The slot machines' pacing.</summary>
    public SlotSettings Slots { get; init; } = SlotSettings.Default;

    /// <summary>Free spins of one offer granted to the player at start (`--bonus-spins`); 0, the default, grants none.</summary>
    public int BonusFreeSpins { get; init; }
}
