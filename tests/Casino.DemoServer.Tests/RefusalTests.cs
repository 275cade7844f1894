using Casino.DemoServer.Blackjack;

namespace Casino.DemoServer.Tests;

public class RefusalTests
{
    private const string PlainRound = "9c 6h 7d Ts 3c Kd";
    private const string AceUp = "Tc Ah 9d Kh";

    private static readonly string Stand = Wire.Option(1, 0, OptionIds.Stand);
    private static readonly string DealOne = Wire.Deal((1, 500));

    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["bet below the minimum"] = Idle(Wire.Deal((1, 99)), "error dealer_bet_limits_error [100,50000]"),
        ["bet above the maximum"] = Idle(Wire.Deal((1, 50_001)), "error dealer_bet_limits_error [100,50000]"),
        ["main bet of 0 with a side bet"] = Idle(Wire.Deal(0, (1, 0, 500, 0)), "error dealer_bet_limits_error [100,50000]"),
        ["perfect pair above the side maximum"] = Idle(Wire.Deal(0, (1, 500, 10_001, 0)), "error dealer_side_bet_limit_error [10000]"),
        ["21+3 above the side maximum"] = Idle(Wire.Deal(0, (1, 500, 0, 10_001)), "error dealer_side_bet_limit_error [10000]"),
        ["dealer pair above the side maximum"] = Idle(Wire.Deal(10_001, (1, 500, 0, 0)), "error dealer_side_bet_limit_error [10000]"),
        ["stake above the wallet"] = Idle(
            Wire.Deal((1, 50_000), (2, 50_000), (3, 1_000)), "error dealer_insufficient_funds_error [100000,101000]"),
        ["seat 0"] = Idle(Wire.Deal((0, 500)), "error dealer_invalid_seat_error []"),
        ["seat 6"] = Idle(Wire.Deal((6, 500)), "error dealer_invalid_seat_error []"),
        ["a seat given twice"] = Idle(Wire.Deal((2, 500), (2, 500)), "error dealer_invalid_seat_error []"),
        ["a bet as text"] = Idle(
            Wire.Request("deal", """{"playersInfo":[{"seatNo":1,"bet":"500","playerSideBet":0,"plusThreeBet":0}],"dealerSideBet":0}"""),
            "error dealer_invalid_request_error []"),
        ["a seat as text"] = Idle(
            Wire.Request("deal", """{"playersInfo":[{"seatNo":"1","bet":500,"playerSideBet":0,"plusThreeBet":0}],"dealerSideBet":0}"""),
            "error dealer_invalid_request_error []"),
        ["a negative bet"] = Idle(Wire.Deal((1, -500)), "error dealer_invalid_request_error []"),
        ["a negative fraction of a hundredth"] = Idle(
            Wire.Request("deal", """{"playersInfo":[{"seatNo":1,"bet":500,"playerSideBet":-0.2,"plusThreeBet":0}],"dealerSideBet":0}"""),
            "error dealer_invalid_request_error []"),
        ["a missing side bet"] = Idle(
            Wire.Request("deal", """{"playersInfo":[{"seatNo":1,"bet":500,"plusThreeBet":0}],"dealerSideBet":0}"""),
            "error dealer_invalid_request_error []"),
        ["a missing dealer pair"] = Idle(
            Wire.Request("deal", """{"playersInfo":[{"seatNo":1,"bet":500,"playerSideBet":0,"plusThreeBet":0}]}"""),
            "error dealer_invalid_request_error []"),
        ["no seats"] = Idle(Wire.Request("deal", """{"playersInfo":[],"dealerSideBet":0}"""), "error dealer_invalid_request_error []"),
        ["a decision before the deal"] = Idle(Stand, "error dealer_out_of_turn_error []"),
        ["insurance before the deal"] = Idle(Wire.Insurance(1, true, -1), "error dealer_out_of_turn_error []"),
        ["a stake at a table without stakes"] = Idle(Wire.Stake(2), "error dealer_invalid_stake_error []"),

        ["a deal during the round"] = Turn(DealOne, "error dealer_out_of_turn_error []"),
        ["a decision for a seat not in play"] = Turn(Wire.Option(2, 0, OptionIds.Stand), "error dealer_out_of_turn_error []"),
        ["a decision for a hand that does not exist"] = Turn(Wire.Option(1, 1, OptionIds.Stand), "error dealer_out_of_turn_error []"),
        ["a decision for a seat outside the table"] = Turn(Wire.Option(9, 0, OptionIds.Stand), "error dealer_invalid_seat_error []"),
        ["a split of two different ranks"] = Turn(Wire.Option(1, 0, OptionIds.Split), "error dealer_option_not_offered_error []"),
        ["an unknown option"] = Turn(Wire.Option(1, 0, 7), "error dealer_option_not_offered_error []"),
        ["an option as text"] = Turn(
            Wire.Request("MPGameOption", """{"seatNo":1,"currentHandIndex":0,"selectedOptionId":"4","enabaledOptionIds":[]}"""),
            "error dealer_invalid_request_error []"),
        ["insurance during the turns"] = Turn(Wire.Insurance(1, true, -1), "error dealer_out_of_turn_error []"),
        ["a double the wallet does not cover"] = Turn(
            Wire.Option(1, 0, OptionIds.Double), "error dealer_insufficient_funds_error [300,500]", balance: 800),

        ["a decision while insurance is offered"] = Insurance(Stand, "error dealer_out_of_turn_error []"),
        ["insurance for a seat not in play"] = Insurance(Wire.Insurance(2, true, -1), "error dealer_out_of_turn_error []"),
        ["even money answered for an insurance offer"] = Insurance(
            Wire.Insurance(1, true, OptionIds.EvenMoneySet), "error dealer_option_not_offered_error []"),
        ["insure as text"] = Insurance(
            Wire.Request("MPGameInsurance", """{"seatNo":1,"insure":"true","optionSetId":-1}"""), "error dealer_invalid_request_error []"),
        ["insurance the wallet does not cover"] = Insurance(
            Wire.Insurance(1, true, -1), "error dealer_insufficient_funds_error [100,250]", balance: 600),

        ["text that is not JSON"] = Turn("{\"type\":\"message\",", null),
        ["a message without messageType"] = Turn("""{"type":"message","args":{"data":{}}}""", null),
        ["a message without data"] = Turn("""{"type":"message","args":{"messageType":"MPGameOption"}}""", null),
        ["data that is not an object"] = Turn("""{"type":"message","args":{"messageType":"MPGameOption","data":"4"}}""", null),
        ["an unknown message type"] = Turn(Wire.Request("fold", "{}"), null),
        ["another envelope type"] = Turn("""{"type":"gameState","args":{"messageType":"MPGameOption","data":{}}}""", null),
    };

    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_refused_or_unreadable_request_changes_nothing(string name)
    {
        var c = Cases[name];
        var refused = new TestTable(c.Stack, c.Balance);
        var reference = new TestTable(c.Stack, c.Balance);
        foreach (var request in c.Before)
        {
            Assert.Equal(reference.Send(request), refused.Send(request));
        }

        var balance = refused.Wallet.Balance;
        var answer = refused.SendSummaries(c.Bad);

        Assert.Equal(c.Error is null ? [] : [c.Error], answer);
        Assert.Equal(balance, refused.Wallet.Balance);
        Assert.NotEmpty(refused.Log);
        foreach (var request in c.After)
        {
            Assert.Equal(reference.Send(request), refused.Send(request));
        }

        Assert.Equal(reference.Wallet.Balance, refused.Wallet.Balance);
        Assert.False(refused.Dealer.IsRoundOpen);
    }

    [Fact]
    public void Every_refusal_offers_only_the_reload_button()
    {
        var table = new TestTable(PlainRound);

        var error = Assert.Single(table.Send(Wire.Deal((1, 99))));

        Assert.Equal(
            """{"type":"message","args":{"messageType":"error","data":{"errorTitle":"Request refused","message":"dealer_bet_limits_error","actions":{"Reload":3},"amountObj":[100,50000]}}}""",
            error);
    }

    [Fact]
    public void Fractions_of_a_hundredth_are_rounded_and_any_option_list_is_accepted()
    {
        var table = new TestTable(PlainRound);

        var deal = table.Send(Wire.Request(
            "deal", """{"playersInfo":[{"seatNo":1,"bet":499.99997,"playerSideBet":99.6,"plusThreeBet":0}],"dealerSideBet":0.4}"""));
        var stand = table.Send(Wire.Request(
            "MPGameOption", """{"seatNo":1,"currentHandIndex":0,"selectedOptionId":4,"enabaledOptionIds":""}"""));

        Assert.Equal(500, Wire.Data(deal[0]).GetProperty("gameData")[0].GetProperty("handInfo")[0].GetProperty("betOnHand").GetInt64());
        Assert.Equal("BJSetCards", Wire.TypeOf(stand[0]));
        Assert.Equal(TestTable.StartBalance - 600, table.Wallet.Balance);
    }

    [Fact]
    public void A_request_for_a_question_not_yet_delivered_is_out_of_turn()
    {
        var table = new TestTable(PlainRound);
        table.Dealer.Receive(DealOne, table.Now);

        // The options are queued but the table has not had them yet.
        table.Dealer.Receive(Stand, table.Now);

        var summaries = Wire.Summaries(table.Drain());
        Assert.Equal("error dealer_out_of_turn_error []", summaries[^1]);
        Assert.Equal("MPGameOption 1.0 [3,4,5,6]", summaries[^2]);
        Assert.True(table.Dealer.IsRoundOpen);
    }

    private static Case Idle(string bad, string? error, long balance = TestTable.StartBalance) =>
        new(PlainRound, balance, [], bad, error, [DealOne, Stand]);

    private static Case Turn(string bad, string? error, long balance = TestTable.StartBalance) =>
        new(PlainRound, balance, [DealOne], bad, error, [Stand]);

    private static Case Insurance(string bad, string? error, long balance = TestTable.StartBalance) =>
        new(AceUp, balance, [DealOne], bad, error, [Wire.Insurance(1, false, -1)]);

    private sealed record Case(string Stack, long Balance, string[] Before, string Bad, string? Error, string[] After);
}
