namespace Casino.DemoServer;

/// <summary>What every session shares with the relay: the wallet, its own seed and the log.</summary>
/// <param name="Wallet">The demo player's money; only accepted requests move it.</param>
/// <param name="Seed">The session's random seed: the relay's seed plus the number of sessions opened before it.</param>
/// <param name="Log">Where the session writes its log lines, already prefixed by the relay.</param>
public sealed record GameSessionContext(DemoWallet Wallet, long Seed, Action<string>? Log);
