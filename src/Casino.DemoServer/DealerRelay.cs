using System.Text.Json;

namespace Casino.DemoServer;

/// <summary>
/// The host's side of the stand-in game server, free of any host: the host hands it every
/// text the module sends and delivers back what it returns, and polls it once a frame.
/// </summary>
/// <remarks>
/// "gameLoaded" of an identifier that one of the game servers plays opens that game's session; "message" envelopes go
/// to the open session; "reloadGame" is answered with "loadGame" and fresh start data;
/// "gameUnloaded" and "unityClose" close the session; "openDepositeUrl" tops the wallet up.
/// Returned texts are meant for the module's message entry, delivered on the loop after the
/// module's send has returned, never from inside it.
/// </remarks>
public sealed class DealerRelay
{
    private readonly Dictionary<string, IGameSession> _sessions = new(StringComparer.Ordinal);
    private readonly IReadOnlyList<IGameServer> _servers;
    private readonly DealerRelayOptions _options;
    private readonly Action<string>? _log;
    private int _sessionsCreated;

    /// <param name="options">The wallet, seed and blackjack settings.</param>
    /// <param name="log">Where log lines go.</param>
    /// <param name="servers">The game servers to route to, first match wins; <see cref="GameServers.For"/> by default.</param>
    public DealerRelay(DealerRelayOptions? options = null, Action<string>? log = null, IReadOnlyList<IGameServer>? servers = null)
    {
        _options = options ?? new DealerRelayOptions();
        _log = log;
        Wallet = new DemoWallet(_options.StartBalance, _options.TopUpAmount);
        _servers = servers ?? GameServers.For(_options);
    }

    public DemoWallet Wallet { get; }

    /// <summary>The served game the module has loaded, or none.</summary>
    public string? CurrentGame { get; private set; }

    /// <summary>True for the game identifiers one of the game servers plays.</summary>
    public bool Handles(string? identifier) => ServerFor(identifier) is not null;

    /// <summary>The session of a game identifier, when one exists.</summary>
    public IGameSession? SessionOf(string identifier) => _sessions.GetValueOrDefault(identifier);

    /// <summary>The session of a game identifier as its game's own type, when one exists.</summary>
    public T? SessionOf<T>(string identifier)
        where T : class, IGameSession => _sessions.GetValueOrDefault(identifier) as T;

    /// <summary>
    /// "loadGame" for a served identifier: its start data with the wallet's balance, and
    /// `hasUnfinishedGame` when that game's round is still open. None for other identifiers.
    /// </summary>
    public string? BuildLoadGame(string identifier)
    {
        if (ServerFor(identifier) is not { } server)
        {
            return null;
        }

        var unfinished = _sessions.TryGetValue(identifier, out var session) && session.IsRoundOpen;
        return server.BuildLoadGame(identifier, Wallet.Balance, unfinished);
    }

    /// <summary>The granted offers a host sends before "loadGame" of a served identifier ("bonusFreespinResponse"), or none.</summary>
    public string? BuildBonusOffers(string identifier) => ServerFor(identifier)?.BuildBonusOffers(identifier);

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
            case "unfinishedOkayButtonAction":
                return Current is { } resumed ? AfterAcknowledge(resumed, now) : [];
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

    private IGameSession? Current =>
        CurrentGame is not null && _sessions.TryGetValue(CurrentGame, out var session) && session.IsOpen ? session : null;

    private IReadOnlyList<string> OnGameLoaded(string? gameName, double now)
    {
        if (ServerFor(gameName) is not { } server)
        {
            // A game no server plays is on screen; an earlier game's session must not answer it.
            CloseCurrent();
            return [];
        }

        if (CurrentGame is not null && CurrentGame != gameName)
        {
            // One game is loaded at a time: the one it replaced has gone.
            CloseCurrent();
        }

        CurrentGame = gameName!;
        if (!_sessions.TryGetValue(CurrentGame, out var session))
        {
            var seed = _options.Seed + _sessionsCreated++;
            session = server.CreateSession(CurrentGame, new GameSessionContext(Wallet, seed, _log));
            _sessions[CurrentGame] = session;
            Log($"opened a session for {CurrentGame} (seed {seed})");
        }

        session.Open(now);
        return session.Poll(now);
    }

    private IReadOnlyList<string> OnServerRequest(string text, double now)
    {
        if (Current is not { } session)
        {
            Log("no game session is open for a game-server request");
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
        return BuildBonusOffers(identifier) is { } offers ? [offers, BuildLoadGame(identifier)!] : [BuildLoadGame(identifier)!];
    }

    private static IReadOnlyList<string> AfterAcknowledge(IGameSession session, double now)
    {
        session.OnUnfinishedAcknowledged(now);
        return session.Poll(now);
    }

    private IReadOnlyList<string> AfterTopUp(IGameSession session, double now)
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

    private IGameServer? ServerFor(string? identifier)
    {
        if (identifier is null)
        {
            return null;
        }

        foreach (var server in _servers)
        {
            if (server.Handles(identifier))
            {
                return server;
            }
        }

        return null;
    }

    private void Log(string message) => _log?.Invoke("Demo server: " + message);
}
