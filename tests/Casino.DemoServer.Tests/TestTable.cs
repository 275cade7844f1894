using Casino.DemoServer.Blackjack;

namespace Casino.DemoServer.Tests;

/// <summary>A dealer session on a stacked shoe, driven on a virtual clock.</summary>
internal sealed class TestTable
{
    public const long StartBalance = 100_000;

    public TestTable(
        string stackedCards,
        long balance = StartBalance,
        DealerProfile? profile = null,
        DealerSettings? settings = null,
        BetLimits? limits = null)
    {
        Wallet = new DemoWallet(balance);
        Dealer = new BlackjackDealer(
            "testtable",
            profile ?? DealerProfile.Table,
            limits ?? new BetLimits(100, 50_000, 10_000),
            Wallet,
            Shoe.Stacked(Cards.Parse(stackedCards)),
            settings,
            log: Log.Add);
        Dealer.Open(Now);
        Opening = Drain();
    }

    /// <summary>What the dealer said when the session opened.</summary>
    public List<string> Opening { get; }

    public DemoWallet Wallet { get; }

    public BlackjackDealer Dealer { get; }

    public List<string> Log { get; } = new();

    public double Now { get; set; }

    /// <summary>Sends a request and returns everything the dealer says up to a minute later.</summary>
    public List<string> Send(string request)
    {
        Dealer.Receive(request, Now);
        return Drain();
    }

    public List<string> SendSummaries(string request) => Wire.Summaries(Send(request));

    public List<string> Drain()
    {
        Now += 60;
        return Dealer.Poll(Now).ToList();
    }
}
