/*
 * Turns the slider roulette JSON into checked limits and games. Parse reads the limit rows first,
 * then lets ReadGame build each game, and the private constructor receives only a result that
 * passed these checks. Within a game the order matters: the pocket count and the pay table come
 * before the spots, which are checked against both. The finished objects hold no reference to the
 * JSON document, which is disposed when Parse ends.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Casino.DemoServer.Roulette;

namespace Casino.DemoServer.SliderRoulette;

/// <summary>
/// The slider roulette's data file (Data/slider-roulette.json): the limit rows by bet type and, per
/// identifier, its wheel's pocket count, its spots, its pay table and its start data.
/// </summary>
public sealed class SliderRouletteData
{
    private SliderRouletteData(IReadOnlyList<RouletteLimitRow> limits, IReadOnlyDictionary<string, SliderRouletteGame> games)
    {
        Limits = limits;
        Games = games;
    }

    /// <summary>
    /// Parsed in the static initializer, so a malformed embedded file shows up as a
    /// TypeInitializationException on first use of the type.
    /// </summary>
    public static SliderRouletteData Default { get; } = Parse(EmbeddedData.ReadText("slider-roulette.json"));

    /// <summary>The limit rows in bet-type order, ids 0 to 11.</summary>
    public IReadOnlyList<RouletteLimitRow> Limits { get; }

    public IReadOnlyDictionary<string, SliderRouletteGame> Games { get; }

    /// <summary>Reads the file; throws <see cref="FormatException"/> on a malformed one.</summary>
    public static SliderRouletteData Parse(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var limits = new List<RouletteLimitRow>();
            foreach (var row in document.RootElement.GetProperty("limits").EnumerateArray())
            {
                var limit = new RouletteLimitRow(row.GetProperty("betId").GetInt32(), row.GetProperty("minBet").GetInt64(), row.GetProperty("maxBet").GetInt64());
                // A row's BetId must equal its index, because the spin code finds a limit by using
                // the bet type as the list index: the third row must have betId 2. A maximum equal
                // to the minimum is allowed.
                if (limit.BetId != limits.Count || limit.MinBet <= 0 || limit.MaxBet < limit.MinBet)
                {
                    throw new FormatException("Limit row " + limits.Count + " is out of order or not usable.");
                }

                limits.Add(limit);
            }

            if (limits.Count != 12)
            {
                throw new FormatException("The limits need 12 rows, one per bet type, not " + limits.Count + ".");
            }

            var games = new Dictionary<string, SliderRouletteGame>(StringComparer.Ordinal);
            foreach (var game in document.RootElement.GetProperty("games").EnumerateObject())
            {
                // A game name that occurs twice keeps the later entry; names differ by case.
                games[game.Name] = ReadGame(game.Name, game.Value);
            }

            return new SliderRouletteData(limits, games);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or ArgumentException)
        {
            // A FormatException from the checks above does not match the filter and passes through
            // with its own message; only the listed exceptions are wrapped.
            throw new FormatException("The slider roulette data is malformed: " + e.Message, e);
        }
    }

    private static SliderRouletteGame ReadGame(string name, JsonElement game)
    {
        var pockets = game.GetProperty("pockets").GetInt32();
        if (pockets is not (37 or 13))
        {
            throw new FormatException(name + ": a slider wheel has 37 or 13 pockets, not " + pockets + ".");
        }

        var pays = new Dictionary<int, long>();
        foreach (var entry in game.GetProperty("payTable").EnumerateObject())
        {
            var returns = entry.Value.GetInt64();
            // The return includes the stake, as a whole multiple: 1 gives just the stake back and
            // 2 doubles it, so anything below 1 is refused.
            if (!int.TryParse(entry.Name, out var betType) || returns < 1)
            {
                throw new FormatException(name + ": pay-table entry \"" + entry.Name + "\" is not a bet type with a return of at least the stake.");
            }

            pays[betType] = returns;
        }

        var spots = new Dictionary<string, RouletteSpot>(StringComparer.Ordinal);
        foreach (var spot in game.GetProperty("spots").EnumerateObject())
        {
            var numbers = spot.Value.GetProperty("numbers").EnumerateArray().Select(static n => n.GetInt32()).ToArray();
            var betType = spot.Value.GetProperty("betType").GetInt32();
            // Pockets count from 0, so a wheel of 13 accepts 0 to 12 and refuses 13. The bet type
            // must have a pay because SliderRouletteGame.Return looks it up without a check.
            if (numbers.Length == 0 || numbers.Any(n => n < 0 || n >= pockets) || !pays.ContainsKey(betType))
            {
                throw new FormatException(name + " spot " + spot.Name + " covers no pockets, pockets not on its wheel, or a bet type without a pay.");
            }

            // Add throws on a repeated spot key, and Parse reports that as a FormatException.
            spots.Add(spot.Name, new RouletteSpot(betType, numbers));
        }

        var start = JsonNode.Parse(game.GetProperty("startData").GetRawText())!.AsObject();
        var min = start["minBetAmount"]!.GetValue<long>();
        var max = start["maxBetAmount"]!.GetValue<long>();
        if (min <= 0 || max < min)
        {
            throw new FormatException($"{name}: the table limits {min}, {max} are not usable.");
        }

        return new SliderRouletteGame(name, pockets, spots, pays, min, max, start.ToJsonString());
    }
}
