/*
 * Checks how a DealerRelay passes messages from the game module to the server that plays the named
 * game. Each test gives fake servers to a relay, feeds it JSON messages with hand-set times, and
 * reads what the fakes recorded. FakeServer notes the identifier and seed of each session it
 * creates, while FakeSession counts calls and queues one canned answer per request. A game has to
 * be loaded before a request can reach its session.
 */
namespace Casino.DemoServer.Tests;

/// <summary>The relay routes by identifier to the first server that plays it, one session per identifier.</summary>
public class RoutingTests
{
    [Fact]
    public void Each_identifier_gets_a_session_from_its_own_server_with_the_next_seed()
    {
        var wheels = new FakeServer("wheel-a", "wheel-b");
        var reels = new FakeServer("reels");
        var relay = new DealerRelay(new DealerRelayOptions { Seed = 40 }, servers: [wheels, reels]);

        // Seeds run on across servers from the configured 40: the first load takes 40, reels takes
        // 41 and the second wheel-b load takes 42, so the relay counts its sessions as a whole and
        // not per server.
        relay.OnModuleMessage(Loaded("wheel-b"), 0);
        relay.OnModuleMessage(Loaded("reels"), 1);
        relay.OnModuleMessage(Loaded("wheel-b"), 2);

        // Loading another game closes an idle session, so the next load starts a fresh one.
        Assert.Equal([("wheel-b", 40L), ("wheel-b", 42L)], wheels.Created);
        Assert.Equal([("reels", 41L)], reels.Created);
        Assert.Same(relay.Wallet, wheels.Sessions[0].Context.Wallet);
        Assert.Equal(1, wheels.Sessions[1].Opened);
        Assert.Equal("wheel-b", relay.CurrentGame);
        Assert.Contains("\"wheel-b\"", relay.BuildLoadGame("wheel-b"));
        Assert.Null(relay.BuildLoadGame("unknown"));
    }

    /// <summary>
    /// Loading wheel-b suspends the session of wheel-a, so the request and the top-up that follow
    /// must show up in the second session alone.
    /// </summary>
    [Fact]
    public void Requests_top_ups_and_polls_reach_only_the_open_session()
    {
        var server = new FakeServer("wheel-a", "wheel-b");
        var relay = new DealerRelay(servers: [server]);
        relay.OnModuleMessage(Loaded("wheel-a"), 0);
        relay.OnModuleMessage(Loaded("wheel-b"), 1);
        var (first, second) = (server.Sessions[0], server.Sessions[1]);

        // The answer comes back from the same call that delivers the request, so the relay has to
        // poll the session after Receive.
        var answers = relay.OnModuleMessage("""{"type":"message","args":{"messageType":"Spin","data":{}}}""", 2);
        relay.OnModuleMessage("""{"type":"openDepositeUrl","args":{"gameName":"wheel-b"}}""", 3);

        Assert.Equal(["answer to Spin"], answers);
        Assert.Empty(first.Received);
        Assert.Single(second.Received);
        Assert.Equal(1, second.Notified);
        Assert.True(first.Suspended > 0);
        // The fakes do not touch the wallet, so the balance moves by the top-up alone.
        Assert.Equal(DemoWallet.DefaultStartBalance + DemoWallet.DefaultTopUp, relay.Wallet.Balance);
    }

    [Fact]
    public void A_request_for_a_game_no_server_plays_reaches_no_session()
    {
        var server = new FakeServer("wheel-a");
        var relay = new DealerRelay(servers: [server]);
        relay.OnModuleMessage(Loaded("wheel-a"), 0);

        // An identifier nobody handles still takes the current game away: CurrentGame becomes
        // null, and the Spin that follows gets an empty list instead of an answer from wheel-a.
        relay.OnModuleMessage(Loaded("reels"), 1);
        var answers = relay.OnModuleMessage("""{"type":"message","args":{"messageType":"Spin","data":{}}}""", 2);

        Assert.Empty(answers);
        Assert.Null(relay.CurrentGame);
        Assert.Empty(server.Sessions[0].Received);
        Assert.False(relay.Handles("reels"));
    }

    private static string Loaded(string identifier) =>
        "{\"type\":\"gameLoaded\",\"args\":{\"gameName\":\"" + identifier + "\",\"status\":true}}";

    private sealed class FakeServer(params string[] identifiers) : IGameServer
    {
        public List<(string, long)> Created { get; } = [];

        public List<FakeSession> Sessions { get; } = [];

        public bool Handles(string identifier) => identifiers.Contains(identifier);

        public string BuildLoadGame(string identifier, long balance, bool hasUnfinishedGame) =>
            "{\"type\":\"loadGame\",\"args\":{\"gameName\":\"" + identifier + "\"}}";

        public IGameSession CreateSession(string identifier, GameSessionContext context)
        {
            Created.Add((identifier, context.Seed));
            var session = new FakeSession(identifier, context);
            Sessions.Add(session);
            return session;
        }
    }

    private sealed class FakeSession(string gameName, GameSessionContext context) : IGameSession
    {
        private readonly List<string> _due = [];

        public GameSessionContext Context { get; } = context;

        public List<string> Received { get; } = [];

        public int Opened { get; private set; }

        public int Suspended { get; private set; }

        public int Notified { get; private set; }

        public string GameName { get; } = gameName;

        public bool IsOpen { get; private set; }

        /// <summary>
        /// Stays false so that the relay sees an idle session, which the seeds 40 and 42 for
        /// wheel-b depend on.
        /// </summary>
        public bool IsRoundOpen => false;

        public void Open(double now)
        {
            Opened++;
            IsOpen = true;
        }

        public void Receive(string text, double now)
        {
            Received.Add(text);
            _due.Add("answer to Spin");
        }

        public IReadOnlyList<string> Poll(double now)
        {
            // The copy is taken before the queue is cleared, so each answer is handed out once.
            var due = _due.ToList();
            _due.Clear();
            return due;
        }

        public void Suspend()
        {
            Suspended++;
            IsOpen = false;
        }

        public void NotifyBalance(double now) => Notified++;
    }
}
