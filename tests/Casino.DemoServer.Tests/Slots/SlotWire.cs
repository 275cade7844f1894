/*
 * Builds the slot requests as JSON text and picks the tested values out of the answers. The
 * builders for spins and auto play wrap their data with Wire.Request, while Loaded writes its own
 * envelope; the readers start from Wire.Data. Line wins and jackpots are read separately, so a
 * balance check has to add both.
 */
using System.Text.Json;

namespace Casino.DemoServer.Tests.Slots;

/// <summary>The slot game's requests as it sends them, and readings of the slot server's answers.</summary>
internal static class SlotWire
{
    public static string Loaded(string game) => $"{{\"type\":\"gameLoaded\",\"args\":{{\"gameName\":\"{game}\",\"status\":true}}}}";

    /// <summary>
    /// The tests see betPerLine debited once for the whole spin, so 100 means $1.00 over 20 lines.
    /// Booleans are spelled out because C# would print True, which is not JSON; "GM" is a quoted
    /// string instead.
    /// </summary>
    public static string Spin(int betPerLine = 100, bool auto = false, int lines = 20) =>
        Wire.Request("NewSpinRequest", $"{{\"betPerLine\":{betPerLine},\"noOfLines\":{lines},\"extendedAttributes\":{{\"GM\":\"False\"}},\"isAutoSpin\":{(auto ? "true" : "false")}}}");

    /// <summary>
    /// The defaults leave both limits off, and they differ: -1 for the win target, 0 for the loss
    /// limit.
    /// </summary>
    public static string AutoPlay(bool enable, int games, int winTarget = -1, int lossLimit = 0, bool tillFeature = false) =>
        Wire.Request("enableAutoPlay", $"{{\"enableAutoPlay\":{(enable ? "true" : "false")},\"noOfGames\":{games},\"winTarget\":{winTarget},\"playTillAnyWin\":false,\"playTillFeature\":{(tillFeature ? "true" : "false")},\"maxBalanceTarget\":-1,\"minBalanceTarget\":-1,\"LossLimit\":{lossLimit},\"playTillJackpot\":false,\"betPerLine\":100,\"noOfLines\":20}}");

    /// <summary>A spin answer's total win, balance after it, stops and auto-play block (null when absent).</summary>
    public static (long Win, long Balance, int[] Stops, (bool Allowed, int Next)? Auto) Read(string answer)
    {
        var d = Wire.Data(answer);
        var result = d.GetProperty("SlotGameResult");
        (bool, int)? auto = d.TryGetProperty("AutoPlayAllowed", out var a)
            ? (a.GetProperty("isAutoPlayAllowed").GetBoolean(), a.GetProperty("nextGameCounter").GetInt32())
            : null;
        // The answer states the balance twice. Checking it here means that a test using Read also
        // fails when the two disagree.
        Assert.Equal(result.GetProperty("tableBalance").GetInt64(), d.GetProperty("GameOver").GetProperty("tableBalance").GetInt64());
        return (result.GetProperty("totalSlotWinAmount").GetInt64(), result.GetProperty("tableBalance").GetInt64(),
            [.. d.GetProperty("ReelStopPositions").GetProperty("reelStopPos").EnumerateArray().Select(static s => s.GetInt32())], auto);
    }

    /// <summary>The jackpots a spin answer pays (0 without "JPWinnerInfo").</summary>
    public static long Jackpots(string answer) =>
        Wire.Data(answer).TryGetProperty("JPWinnerInfo", out var winners)
            ? winners.EnumerateArray().Sum(static w => w.GetProperty("winAmount").GetProperty("amount").GetInt64())
            : 0;

    public static JsonElement Lines(string answer) => Wire.Data(answer).GetProperty("SlotGameResult").GetProperty("winningLines");
}
