using System.Text.Json;
using Casino.DemoServer.Blackjack;

namespace Casino.DemoServer;

/// <summary>
/// The host's side of the stand-in game server, free of any host: the host hands it every
/// text the module sends and delivers back what it returns, and polls it once a frame.
/// </summary>
/// <remarks>
/// "gameLoaded" of a blackjack identifier opens that game's session; "message" envelopes go
/// to the open session; "reloadGame" is answered with "loadGame" and fresh start data;
/// "gameUnloaded" and "unityClose" close the session; "openDepositeUrl" tops the wallet up.
/// Returned texts are meant for the module's message entry, delivered on the loop after the
/// module's send has returned, never from inside it.
/// </remarks>
public sealed class DealerRelay
{
    private readonly Dictionary<string, BlackjackDealer> _sessions = new(StringComparer.Ordinal);
    private readonly DealerRelayOptions _options;
    private readonly Action<string>? _log;
    private int _sessionsCreated;

    public DealerRelay(DealerRelayOptions? options = null, Action<string>? log = null)
    {
        _options = options ?? new DealerRelayOptions();
        _log = log;
        Wallet = new DemoWallet(_options.StartBalance, _options.TopUpAmount);
    }

    public DemoWallet Wallet { get; }

    /// <summary>The blackjack game the module has loaded, or none.</summary>
    public string? CurrentGame { get; private set; }

    /// <summary>True for the game identifiers this server deals for.</summary>
    public bool Handles(string? identifier) =>
        BlackjackTables.ProfileFor(identifier) is not null && _options.StartData.Contains(identifier);

    /// <summary>The session of a game identifier, when one exists.</summary>
    public BlackjackDealer? SessionOf(string identifier) => _sessions.GetValueOrDefault(identifier);

    /// <summary>
    /// "loadGame" for a blackjack identifier: its start data with the wallet's balance, and
    /// `hasUnfinishedGame` when that game's round is still open. None for other identifiers.
    /// </summary>
    public string? BuildLoadGame(string identifier)
    {
        if (!Handles(identifier))
        {
            return null;
        }

        var unfinished = _sessions.TryGetValue(identifier, out var session) && session.IsRoundOpen;
        return _options.StartData.BuildLoadGame(identifier, Wallet.Balance, unfinished);
    }

    /// <summary>A text the module sent to its host; returns the texts to deliver back to the module.</summary>
    public IReadOnlyList<string> OnModuleMessage(string text, double now)
    {
        string? group;
        string? gameName = null;
        try
        {
            using var document = JsonDocument.Parse(text ?? string.Empty);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("type", out var type)
                || type.ValueKind != JsonValueKind.String)
            {
                return [];
            }

            group = type.GetString();
            if (root.TryGetProperty("args", out var args)
                && args.ValueKind == JsonValueKind.Object
                && args.TryGetProperty("gameName", out var name)
                && name.ValueKind == JsonValueKind.String)
            {
                gameName = name.GetString();
            }
        }
        catch (JsonException)
        {
            Log("ignored a module text that is not JSON");
            return [];
        }

        switch (group)
        {
            case "gameLoaded":
                return OnGameLoaded(gameName, now);
            case "message":
                return OnServerRequest(text!, now);
            case "reloadGame":
                return OnReload(gameName);
            case "gameUnloaded":
            case "unityClose":
                CloseCurrent();
                return [];
            case "openDepositeUrl":
                Wallet.TopUp();
                Log($"topped the demo wallet up by {Wallet.TopUpAmount} hundredths to {Wallet.Balance}");
                return Current is { } topped ? AfterTopUp(topped, now) : [];
            default:
                return [];
        }
    }

    /// <summary>The open session's messages that are due.</summary>
    public IReadOnlyList<string> Poll(double now) => Current?.Poll(now) ?? [];

    private BlackjackDealer? Current =>
        CurrentGame is not null && _sessions.TryGetValue(CurrentGame, out var session) && session.IsOpen ? session : null;

    private IReadOnlyList<string> OnGameLoaded(string? gameName, double now)
    {
        if (!Handles(gameName))
        {
            // Another game is on screen; a blackjack session must not answer it.
            CloseCurrent();
            return [];
        }

        CurrentGame = gameName!;
        if (!_sessions.TryGetValue(CurrentGame, out var session))
        {
            var seed = _options.Seed + _sessionsCreated++;
            session = new BlackjackDealer(
                CurrentGame,
                BlackjackTables.ProfileFor(CurrentGame)!,
                _options.StartData.LimitsOf(CurrentGame),
                Wallet,
                Shoe.Shuffled(seed),
                _options.Settings,
                _options.PayTable,
                _log);
            _sessions[CurrentGame] = session;
            Log($"opened a session for {CurrentGame} (shoe seed {seed})");
        }

        session.Open(now);
        return session.Poll(now);
    }

    private IReadOnlyList<string> OnServerRequest(string text, double now)
    {
        if (Current is not { } session)
        {
            Log("no blackjack session is open for a game-server request");
            return [];
        }

        session.Receive(text, now);
        return session.Poll(now);
    }

    private IReadOnlyList<string> OnReload(string? gameName)
    {
        var identifier = Handles(gameName) ? gameName! : CurrentGame;
        if (identifier is null || !Handles(identifier))
        {
            return [];
        }

        // The table is rebuilt from the start data; what was on its way to the old one is dropped.
        SessionOf(identifier)?.Suspend();
        CurrentGame = identifier;
        return [BuildLoadGame(identifier)!];
    }

    private IReadOnlyList<string> AfterTopUp(BlackjackDealer session, double now)
    {
        session.NotifyBalance(now);
        return session.Poll(now);
    }

    private void CloseCurrent()
    {
        if (CurrentGame is null)
        {
            return;
        }

        if (_sessions.TryGetValue(CurrentGame, out var session))
        {
            session.Suspend();
            if (!session.IsRoundOpen)
            {
                _sessions.Remove(CurrentGame);
                Log($"closed the session for {CurrentGame}");
            }
            else
            {
                // As a game server does, the open round waits for the game's next load.
                Log($"closed the session for {CurrentGame}; its open round resumes at the next load");
            }
        }

        CurrentGame = null;
    }

    private void Log(string message) => _log?.Invoke("Demo server: " + message);
}
