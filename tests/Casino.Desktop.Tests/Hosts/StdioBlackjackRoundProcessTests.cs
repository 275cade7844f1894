using Xunit.Abstractions;

namespace Casino.Desktop.Tests.Hosts;

/// <summary>A whole blackjack round and the next over --host stdio, played with taps against the stand-in dealer.</summary>
public sealed class StdioBlackjackRoundProcessTests(ITestOutputHelper output)
{
    private const string Blackjack = "nyramhpremiumblackjack";
    private const string Canvas = "PremiumBlackJackGame/Canvas/";

    /// <summary>
    /// Spells out the whole JSON line, since the assertions compare exact text, including the order
    /// of keys.
    /// </summary>
    private static string State(string state) => "{\"type\":\"GameState\",\"args\":{\"state\":\"" + state + "\",\"gameName\":\"" + Blackjack + "\"}}";

    private static string AppBalance => "{\"type\":\"updateAppBalance\",\"args\":{\"gameName\":\"" + Blackjack + "\",\"status\":true}}";

    [Fact]
    public async Task An_accepted_insurance_and_a_stand_end_the_round_and_rebet_and_deal_starts_the_next()
    {
        // Seed 1 deals the dealer an ace up without a blackjack.
        await using var host = await StdioGameHost.OpenAsync(Blackjack, seed: 1);
        await Task.Delay(1500);
        host.Tap(Canvas + "TableView/HandRoot/Seat1/MainBetSpot");
        await Task.Delay(400);
        var from = host.Received.Count;
        host.Tap(Canvas + "ActionButtons/DealGroup/DealButton");
        await host.WaitForAsync(static m => m.Contains("\"GameStart\"", StringComparison.Ordinal), from);

        // The deal takes about 2.5 s; the insurance panel follows 0.3 s later.
        await Task.Delay(4000);
        var accept = host.Received.Count;
        host.Tap(Canvas + "InsurancePanel/AcceptButton");
        await host.WaitForAsync(static m => m.Contains("MPGameInsurance", StringComparison.Ordinal), accept);
        // The balance update must come directly before the insurance answer, as the first two
        // lines after the tap.
        Assert.Equal(
            [AppBalance, "{\"type\":\"message\",\"args\":{\"messageType\":\"MPGameInsurance\",\"data\":{\"seatNo\":1,\"insure\":true,\"displayedOptionsForSecs\":\"0\",\"optionSelectedAt\":\"-1\",\"optionSetId\":-1}}}"],
            host.Received.Skip(accept).Take(2));

        await Task.Delay(3000);
        var stand = host.Received.Count;
        host.Tap(Canvas + "ActionButtons/StandButton");
        await host.WaitForAsync(static m => m.Contains("\"GameOver\"", StringComparison.Ordinal), stand);
        // WaitForAsync returns the line but not its position, so the index is looked up to check
        // the lines that follow.
        var over = host.Received.ToList().FindIndex(stand, static m => m.Contains("\"GameOver\"", StringComparison.Ordinal));
        // Waiting past the "GameOver" line ensures that the closing balance update has arrived
        // before three lines are compared.
        await host.WaitForAsync(static m => m.Contains("updateAppBalance", StringComparison.Ordinal), over + 1);
        Assert.Equal(
            [State("GameOver"), "{\"type\":\"gameIdle\",\"args\":{\"gameName\":\"" + Blackjack + "\",\"status\":true}}", AppBalance],
            host.Received.Skip(over).Take(3));

        // The round end opens the table; rebet and deal starts the next round.
        await Task.Delay(4000);
        var next = host.Received.Count;
        host.Tap(Canvas + "ActionButtons/RebetAndDealGroup/RebetAndDealButton");
        await host.WaitForAsync(static m => m.Contains("\"GameStart\"", StringComparison.Ordinal), next);
        // StopAsync throws unless the program ends with code 0, so a clean exit is checked here
        // too.
        var log = await host.StopAsync();
        output.WriteLine(log);
        Assert.Contains(host.Received.Skip(next), m => m.Contains("\"RebetAndDeal\"", StringComparison.Ordinal));
        Assert.DoesNotContain("[error]", log, StringComparison.Ordinal);
    }
}
