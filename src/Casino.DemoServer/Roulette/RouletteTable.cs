namespace Casino.DemoServer.Roulette;

/// <summary>
/// The game server's side of one table roulette: its limits when the table loads, and one
/// settled spin for each request. It owns no thread and reads no clock: the host passes its time
/// in and collects the messages that are due.
/// </summary>
/// <remarks>
/// A spin is settled when its request arrives (stakes debited, pocket drawn, return credited);
/// its "RouletteNewGameResponse" goes out after <see cref="RouletteSettings.ResultDelay"/>. A
/// request that cannot be played is answered with an "error" and leaves the wallet as it was.
/// </remarks>
public sealed partial class RouletteTable : IGameSession
{
    private readonly Outbox _outbox = new();
    private readonly DemoWallet _wallet;
    private readonly SeededRandom _random;
    private readonly Func<string>? _loadGame;
    private readonly Action<string>? _log;

    /// <param name="gameName">The identifier played.</param>
    /// <param name="layout">The table kind's spots and wheel.</param>
    /// <param name="limits">The twelve limit rows in bet-type order.</param>
    /// <param name="tableMin">The table minimum (start data), hundredths.</param>
    /// <param name="tableMax">The most all stakes of one spin may add up to, hundredths.</param>
    /// <param name="laPartage">Even-money stakes return half on a 0.</param>
    /// <param name="wallet">The demo player's money.</param>
    /// <param name="seed">The draws' seed.</param>
    /// <param name="settings">The pacing.</param>
    /// <param name="loadGame">Builds a fresh "loadGame", the only way the table hears of a new balance.</param>
    /// <param name="log">Where log lines go.</param>
    public RouletteTable(
        string gameName,
        RouletteLayout layout,
        IReadOnlyList<RouletteLimitRow> limits,
        long tableMin,
        long tableMax,
        bool laPartage,
        DemoWallet wallet,
        long seed,
        RouletteSettings? settings = null,
        Func<string>? loadGame = null,
        Action<string>? log = null)
    {
        GameName = gameName ?? throw new ArgumentNullException(nameof(gameName));
        Layout = layout ?? throw new ArgumentNullException(nameof(layout));
        Limits = limits ?? throw new ArgumentNullException(nameof(limits));
        _wallet = wallet ?? throw new ArgumentNullException(nameof(wallet));
        TableMin = tableMin;
        TableMax = tableMax;
        LaPartage = laPartage;
        Settings = settings ?? RouletteSettings.Default;
        _random = new SeededRandom(seed);
        _loadGame = loadGame;
        _log = log;
    }

    public string GameName { get; }

    public RouletteLayout Layout { get; }

    public IReadOnlyList<RouletteLimitRow> Limits { get; }

    public long TableMin { get; }

    public long TableMax { get; }

    public bool LaPartage { get; }

    public RouletteSettings Settings { get; }

    public bool IsOpen { get; private set; }

    /// <summary>A spin is settled as soon as it is asked for: no round stays open.</summary>
    public bool IsRoundOpen => false;

    /// <summary>Spins played so far.</summary>
    public int RoundNumber { get; private set; }

    /// <summary>The table has loaded: its limits go out.</summary>
    public void Open(double now)
    {
        _outbox.Clear();
        IsOpen = true;
        Send(now + Settings.LimitsDelay, RouletteMessages.BetLimitResponse(Limits));
    }

    public IReadOnlyList<string> Poll(double now) => _outbox.TakeDue(now);

    /// <summary>The table went away: undelivered messages are dropped (their spins stay settled).</summary>
    public void Suspend()
    {
        _outbox.Clear();
        IsOpen = false;
    }

    /// <summary>A top-up: the table has no balance message, so a fresh "loadGame" rebuilds it with the new balance.</summary>
    public void NotifyBalance(double now)
    {
        if (!IsOpen || _loadGame is null)
        {
            return;
        }

        _outbox.Clear();
        Send(now, _loadGame());
    }

    private void Send(double due, string text)
    {
        _outbox.Add(due, text);
    }

    private void Log(string message) => _log?.Invoke("Demo server: " + GameName + ": " + message);
}
