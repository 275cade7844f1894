using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Casino.DemoServer.Roulette;

/// <summary>
/// Writes the roulette server's messages: {"type":"message","args":{"messageType":T,"data":{…}}},
/// compact, keys in the order the table's records declare them, amounts in integer hundredths.
/// </summary>
internal static class RouletteMessages
{
    /// <summary>Plain text on the wire: nothing here is embedded in HTML.</summary>
    public static readonly JsonSerializerOptions WriteOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };


    public static string BetLimitResponse(IReadOnlyList<RouletteLimitRow> rows) =>
        Envelope("BetLimitResponse", w =>
        {
            w.WriteStartArray("betLimits");
            foreach (var row in rows)
            {
                w.WriteStartObject();
                w.WriteNumber("betId", row.BetId);
                w.WriteNumber("maxBet", row.MaxBet);
                w.WriteNumber("minBet", row.MinBet);
                w.WriteEndObject();
            }

            w.WriteEndArray();
        });

    /// <summary>The spin's result: the pocket (38 for the double zero), the whole return and the balance after it.</summary>
    public static string NewGameResponse(string sequenceId, int actionId, long bet, int pocket, long balance, long totalWin) =>
        Envelope("RouletteNewGameResponse", w =>
        {
            w.WriteString("gameSequenceId", sequenceId);
            w.WriteNumber("actionId", actionId);
            w.WriteNumber("bet", bet);
            w.WriteNumber("bonusBet", 0);
            w.WriteNumber("spinResult", pocket);
            w.WriteNumber("tableBalance", balance);
            w.WriteNumber("totalWin", totalWin);
        });

    /// <summary>A refusal with one button: <paramref name="caption"/> and its action id (2 dismiss, 3 reload).</summary>
    public static string Error(string key, IReadOnlyList<long> amounts, string caption, int actionId) =>
        Envelope("error", w =>
        {
            w.WriteString("errorTitle", "Request refused");
            w.WriteString("message", key);
            w.WriteStartObject("actions");
            w.WriteNumber(caption, actionId);
            w.WriteEndObject();
            w.WriteStartArray("amountObj");
            foreach (var amount in amounts)
            {
                // The table reads 32-bit amounts.
                w.WriteNumberValue((int)Math.Clamp(amount, int.MinValue, int.MaxValue));
            }

            w.WriteEndArray();
        });

    private static string Envelope(string messageType, Action<Utf8JsonWriter> writeData) =>
        ServerEnvelope.Write(messageType, writeData);
}
