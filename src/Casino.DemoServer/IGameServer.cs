namespace Casino.DemoServer;

/// <summary>
/// One game's stand-in server: which identifiers it plays, their start data and a session
/// per loaded identifier. <see cref="DealerRelay"/> routes each identifier to the first
/// server that handles it.
/// </summary>
public interface IGameServer
{
    /// <summary>True for the game identifiers this server plays.</summary>
    bool Handles(string identifier);

    /// <summary>
    /// The host's "loadGame" for <paramref name="identifier"/>: its start data with
    /// <paramref name="balance"/>, and `hasUnfinishedGame` when <paramref name="hasUnfinishedGame"/>.
    /// </summary>
    string BuildLoadGame(string identifier, long balance, bool hasUnfinishedGame);

    /// <summary>A new session for a handled identifier.</summary>
    IGameSession CreateSession(string identifier, GameSessionContext context);

    /// <summary>What the host hands the game before "loadGame" besides the start data (a slot's granted free-spin offers), or none.</summary>
    string? BuildBonusOffers(string identifier) => null;
}
