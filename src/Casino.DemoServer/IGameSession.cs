namespace Casino.DemoServer;

/// <summary>
/// The game server's side of one loaded game: a state machine that owns no thread and reads
/// no clock. The relay passes its time in and collects the messages that are due.
/// </summary>
public interface IGameSession
{
    /// <summary>The game identifier this session plays.</summary>
    string GameName { get; }

    /// <summary>The session talks to a loaded game.</summary>
    bool IsOpen { get; }

    /// <summary>A round waits for the player or the server; a reloaded game has to resume it.</summary>
    bool IsRoundOpen { get; }

    /// <summary>The game has loaded ("gameLoaded"): the session sends what a game expects at start.</summary>
    void Open(double now);

    /// <summary>A game-server envelope as the module sent it.</summary>
    void Receive(string text, double now);

    /// <summary>The messages due at <paramref name="now"/>, in order.</summary>
    IReadOnlyList<string> Poll(double now);

    /// <summary>The game went away (unloaded, closed or reloading): undelivered messages are dropped, an open round is kept.</summary>
    void Suspend();

    /// <summary>The wallet was topped up ("openDepositeUrl"): tell the game, in whatever way it hears of a new balance.</summary>
    void NotifyBalance(double now);

    /// <summary>The game's player has acknowledged the notice of an unfinished round ("unfinishedOkayButtonAction").</summary>
    void OnUnfinishedAcknowledged(double now)
    {
    }
}
