/*
 * Writes the table's requests as JSON text and turns the dealer's messages into short lines that
 * tests can compare. The request builders go through Request, which adds the common envelope, and
 * the slot tests use it as well. On the reading side, TypeOf and Data open that envelope, and
 * Summary combines them to format the fields that matter for the type.
 */
using System.Text.Json;

namespace Casino.DemoServer.Tests;

/// <summary>The table's requests as it sends them, and one-line readings of the dealer's messages.</summary>
internal static class Wire
{
    /// <summary>
    /// Amounts are in cents, and the dealer's side bet stands once beside the seats, not within
    /// them. The shorter overload fills the side bets with 0.
    /// </summary>
    public static string Deal(long dealerPair, params (int Seat, long Bet, long Pair, long PlusThree)[] seats)
    {
        var players = string.Join(",", seats.Select(s =>
            $"{{\"seatNo\":{s.Seat},\"bet\":{s.Bet},\"playerSideBet\":{s.Pair},\"plusThreeBet\":{s.PlusThree}}}"));
        return Request("deal", $"{{\"playersInfo\":[{players}],\"dealerSideBet\":{dealerPair}}}");
    }

    public static string Deal(params (int Seat, long Bet)[] seats) =>
        Deal(0, seats.Select(s => (s.Seat, s.Bet, 0L, 0L)).ToArray());

    /// <summary>
    /// The spelling of "enabaledOptionIds" belongs to the message format: Summary looks up the same
    /// key in the dealer's messages, so correcting it would break the lookup.
    /// </summary>
    public static string Option(int seat, int hand, int option) =>
        Request("MPGameOption", $"{{\"seatNo\":{seat},\"currentHandIndex\":{hand},\"selectedOptionId\":{option},\"enabaledOptionIds\":[]}}");

    /// <summary>
    /// The two timing fields are sent as fixed strings, while insure is a bare JSON boolean.
    /// </summary>
    public static string Insurance(int seat, bool insure, int optionSet) =>
        Request("MPGameInsurance", $"{{\"seatNo\":{seat},\"insure\":{(insure ? "true" : "false")},\"displayedOptionsForSecs\":\"0\",\"optionSelectedAt\":\"-1\",\"optionSetId\":{optionSet}}}");

    public static string Stake(int itemNo) =>
        Request("ChooseYourLimits", $"{{\"requestName\":\"FeatureRequest\",\"itemNo\":{itemNo}}}");

    /// <summary>
    /// The data is inserted as it stands, so it must already be valid JSON, and the message type is
    /// not escaped.
    /// </summary>
    public static string Request(string messageType, string data) =>
        $"{{\"type\":\"message\",\"args\":{{\"messageType\":\"{messageType}\",\"data\":{data}}}}}";

    public static string TypeOf(string message)
    {
        using var document = JsonDocument.Parse(message);
        var root = document.RootElement;
        // The inner messageType wins over the outer type. A message such as gameLoaded, whose args
        // hold no messageType, gives its outer type instead of failing.
        return root.TryGetProperty("args", out var args) && args.TryGetProperty("messageType", out var type)
            ? type.GetString()!
            : root.GetProperty("type").GetString()!;
    }

    public static JsonElement Data(string message)
    {
        using var document = JsonDocument.Parse(message);
        // Clone detaches the element from the document, which is disposed on return; without it,
        // reading the result would throw ObjectDisposedException. A message without args or data
        // throws here.
        return document.RootElement.GetProperty("args").GetProperty("data").Clone();
    }

    public static List<string> Summaries(IEnumerable<string> messages) => messages.Select(Summary).ToList();

    /// <summary>The decisive content of a message on one line.</summary>
    public static string Summary(string message)
    {
        var type = TypeOf(message);
        // Read before the type is looked at, so even a message that ends up as its bare type must
        // have data.
        var d = Data(message);
        // Types without a format of their own come out as their name. Errors list their amounts,
        // as in "error dealer_bet_limits_error [100,10000]", and results show code/win for a hand,
        // so 1/500 would be result 1 with 500 won. For currentHandData and BJSideBetResults the
        // first array element alone is read.
        return type switch
        {
            "NewGameResponse" => $"NewGameResponse up {CardList(d.GetProperty("dealerCardInfo"))} | "
                + string.Join(" | ", d.GetProperty("gameData").EnumerateArray().Select(SeatHands)),
            "CurrentSeatNumber" => $"CurrentSeatNumber {d.GetProperty("currentSeatNumber").GetInt32()}",
            "MPGameOption" => $"MPGameOption {d.GetProperty("seatNo").GetInt32()}.{d.GetProperty("currentHandIndex").GetInt32()} "
                + $"[{string.Join(",", d.GetProperty("enabaledOptionIds").EnumerateArray().Select(o => o.GetInt32()))}]",
            "currentHandData" => "currentHandData " + SeatHands(d.GetProperty("currentHandData")[0])
                + $" next {d.GetProperty("currentSeatNumber").GetInt32()}",
            "MPBJInsuranceResponse" => $"MPBJInsuranceResponse {d.GetProperty("seatNumber").GetInt32()} {d.GetProperty("optionSetId").GetInt32()}",
            "MPBJGameResult" => $"MPBJGameResult {d.GetProperty("resultType").GetInt32()}"
                + (d.GetProperty("dealerBust").GetBoolean() ? " dealer bust" : string.Empty) + " | "
                + string.Join(" | ", d.GetProperty("playerHandsPayoffData").EnumerateArray().Select(s =>
                    $"{s.GetProperty("seatNumber").GetInt32()}: " + string.Join(" ", s.GetProperty("playerHandInfo").EnumerateArray()
                        .Select(h => $"{h.GetProperty("handResult").GetInt32()}/{h.GetProperty("winOnHand").GetInt64()}")))),
            "BJSetCards" => $"BJSetCards {CardList(d.GetProperty("cards"))} ={d.GetProperty("cardCount").GetInt32()}",
            "BJSideBetResults" => $"BJSideBetResults {d.GetProperty("sideBetResult")[0].GetProperty("pairSideBetResultIdentifier").GetInt32()} "
                + $"{d.GetProperty("sideBetResult")[0].GetProperty("dealerPairWinAmount").GetInt64()}",
            "SetBet" => $"SetBet {d.GetProperty("balance").GetInt64()}",
            "error" => $"error {d.GetProperty("message").GetString()} [{string.Join(",", d.GetProperty("amountObj").EnumerateArray().Select(a => a.GetInt64()))}]",
            _ => type,
        };
    }

    /// <summary>
    /// Hands are parted by " / ". The second sum appears in brackets when it is above 0: sums of 17
    /// and 7 give "=17 (7)", and 17 and 0 give "=17".
    /// </summary>
    private static string SeatHands(JsonElement seat) =>
        $"{seat.GetProperty("seatNo").GetInt32()}: " + string.Join(" / ", seat.GetProperty("handInfo").EnumerateArray().Select(h =>
            $"{CardList(h.GetProperty("cards"))} ={h.GetProperty("cardSum").GetInt32()}"
            + (h.GetProperty("cardSumAce1").GetInt32() > 0 ? $" ({h.GetProperty("cardSumAce1").GetInt32()})" : string.Empty)));

    /// <summary>
    /// Cards travel as numbers; Cards.Name turns them into names, joined by spaces in the order
    /// sent.
    /// </summary>
    private static string CardList(JsonElement cards) =>
        string.Join(" ", cards.EnumerateArray().Select(c => Cards.Name(c.GetInt32())));
}
