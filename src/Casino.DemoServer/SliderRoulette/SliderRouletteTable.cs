using Casino.DemoServer.Roulette;

namespace Casino.DemoServer.SliderRoulette;

/// <summary>
/// The game server's side of one slider roulette (37 or 13 pockets): its limits when the game loads,
/// and one settled spin for each request. It owns no thread and reads no clock: the host passes its
/// time in and collects the messages that are due.
/// </summary>
/// <remarks>
/// A spin is settled when its request arrives (stakes debited, pocket drawn from the seeded source,
/// returns credited from the pay table); its "RouletteNewGameResponse" goes out after
/// <see cref="RouletteSettings.ResultDelay"/>. A request that cannot be played is answered with an
/// "error" and leaves the wallet as it was.
/// </remarks>
public sealed partial class SliderRouletteTable : IGameSession
{
    private readonly Outbox _outbox = new();
    private readonly DemoWallet _wallet;
    private readonly SeededRandom _random;
    private readonly Func<string>? _loadGame;
    private readonly Action<string>? _log;

    public SliderRouletteTable(
        SliderRouletteGame game,
        IReadOnlyList<RouletteLimitRow> limits,
        DemoWallet wallet,
        long seed,
        RouletteSettings? settings = null,
        Func<string>? loadGame = null,
        Action<string>? log = null)
    {
        Game = game ?? throw new ArgumentNullException(nameof(game));
        Limits = limits ?? throw new ArgumentNullException(nameof(limits));
        _wallet = wallet ?? throw new ArgumentNullException(nameof(wallet));
        Settings = settings ?? RouletteSettings.Default;
        _random = new SeededRandom(seed);
        _loadGame = loadGame;
        _log = log;
    }

    public SliderRouletteGame Game { get; }

    public string GameName => Game.Name;

    public IReadOnlyList<RouletteLimitRow> Limits { get; }

    public RouletteSettings Settings { get; }

    public bool IsOpen { get; private set; }

    /// <summary>A spin is settled as soon as it is asked for: no round stays open.</summary>
    public bool IsRoundOpen => false;

    /// <summary>Spins played so far.</summary>
    public int RoundNumber { get; private set; }

    /// <summary>The pocket of the last spin played, or -1.</summary>
    public int LastPocket { get; private set; } = -1;

    /// <summary>The game has loaded: its limits go out.</summary>
    public void Open(double now)
    {
        _outbox.Clear();
        IsOpen = true;
        _outbox.Add(now + Settings.LimitsDelay, RouletteMessages.BetLimitResponse(Limits));
    }

    public IReadOnlyList<string> Poll(double now) => _outbox.TakeDue(now);

    /// <summary>The game went away: undelivered messages are dropped (their spins stay settled).</summary>
    public void Suspend()
    {
        _outbox.Clear();
        IsOpen = false;
    }

    /// <summary>A top-up: the game has no balance message, so a fresh "loadGame" makes it again with the new balance.</summary>
    public void NotifyBalance(double now)
    {
        if (!IsOpen || _loadGame is null)
        {
            return;
        }

        _outbox.Clear();
        _outbox.Add(now, _loadGame());
    }

    private void Log(string message) => _log?.Invoke("Demo server: " + GameName + ": " + message);
}
