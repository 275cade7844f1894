using System.Text.Json;

namespace Casino.DemoServer.Roulette;

/// <summary>Reads a roulette spin request: its message type and the spots and stakes of "betDetails".</summary>
public static class RouletteBetReader
{
    /// <summary>The game-server message that asks for a spin.</summary>
    public const string SpinRequest = "RouletteNewGameRequest";

    /// <summary>Parses a stake's text into hundredths; false when it is none.</summary>
    public delegate bool StakeParser(string? text, out long value);

    /// <summary>
    /// The request's spots and stakes: "betDetails" must name at least one spot of
    /// <paramref name="spots"/>, each once, with a stake that <paramref name="parseStake"/> takes as a
    /// positive whole number of hundredths. <paramref name="owner"/> names the table in the problem.
    /// </summary>
    public static bool TryRead(string text, IReadOnlyDictionary<string, RouletteSpot> spots, string owner, StakeParser parseStake, out string? messageType, out List<(RouletteSpot Spot, long Stake)> bets, out string problem)
    {
        ArgumentNullException.ThrowIfNull(spots);
        ArgumentNullException.ThrowIfNull(parseStake);
        messageType = null;
        bets = [];
        try
        {
            using var document = JsonDocument.Parse(text);
            if (!document.RootElement.TryGetProperty("args", out var args) || args.ValueKind != JsonValueKind.Object
                || !args.TryGetProperty("messageType", out var type) || type.ValueKind != JsonValueKind.String)
            {
                problem = "no message type";
                return false;
            }

            messageType = type.GetString();
            if (messageType != SpinRequest)
            {
                problem = "not a spin";
                return false;
            }

            if (!args.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Object
                || !data.TryGetProperty("betDetails", out var details) || details.ValueKind != JsonValueKind.Object)
            {
                problem = "no \"betDetails\" object";
                return false;
            }

            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var entry in details.EnumerateObject())
            {
                if (!spots.TryGetValue(entry.Name, out var spot) || !seen.Add(entry.Name))
                {
                    problem = "\"" + entry.Name + "\" is not a spot of " + owner + ", or is named twice";
                    return false;
                }

                if (entry.Value.ValueKind != JsonValueKind.String || !parseStake(entry.Value.GetString(), out var stake))
                {
                    problem = "the stake on \"" + entry.Name + "\" is not a whole positive number of hundredths";
                    return false;
                }

                bets.Add((spot, stake));
            }

            if (bets.Count == 0)
            {
                problem = "no bets";
                return false;
            }

            problem = string.Empty;
            return true;
        }
        catch (JsonException)
        {
            problem = "not JSON";
            return false;
        }
    }
}
