/*
 * Turns three JSON texts into one read-only set of layouts, limit rows and start data for the
 * roulette tables. Parse checks the layouts first, then the limits, and hands the third text to
 * RouletteStartData.Parse; nothing is returned unless all three pass. Default takes the same path
 * over the embedded files while the type is being initialized, so a bad embedded file surfaces as
 * a TypeInitializationException around the real error.
 */
using System.Text.Json;

namespace Casino.DemoServer.Roulette;

/// <summary>
/// The roulette server's data files: the layouts' spot coverage (Data/roulette-layouts.json), the
/// twelve limit rows (Data/roulette-bet-limits.json) and the tables' start data
/// (Data/roulette-start-data.json).
/// </summary>
public sealed class RouletteData
{
    private RouletteData(IReadOnlyDictionary<string, RouletteLayout> layouts, IReadOnlyList<RouletteLimitRow> limits, RouletteStartData startData)
    {
        Layouts = layouts;
        Limits = limits;
        StartData = startData;
    }

    public static RouletteData Default { get; } = Parse(
        EmbeddedData.ReadText("roulette-layouts.json"),
        EmbeddedData.ReadText("roulette-bet-limits.json"),
        EmbeddedData.ReadText("roulette-start-data.json"));

    /// <summary>"european" and "american".</summary>
    public IReadOnlyDictionary<string, RouletteLayout> Layouts { get; }

    /// <summary>The limit rows in bet-type order, ids 0 to 11.</summary>
    public IReadOnlyList<RouletteLimitRow> Limits { get; }

    public RouletteStartData StartData { get; }

    /// <summary>Reads the three files; throws <see cref="FormatException"/> on a malformed one.</summary>
    public static RouletteData Parse(string layoutsJson, string limitsJson, string startDataJson)
    {
        try
        {
            var layouts = new Dictionary<string, RouletteLayout>(StringComparer.Ordinal);
            using (var document = JsonDocument.Parse(layoutsJson))
            {
                foreach (var kind in document.RootElement.EnumerateObject())
                {
                    var pockets = kind.Value.GetProperty("pockets").GetInt32();
                    if (pockets is not (37 or 38))
                    {
                        throw new FormatException(kind.Name + ": a wheel has 37 or 38 pockets, not " + pockets + ".");
                    }

                    var spots = new Dictionary<string, RouletteSpot>(StringComparer.Ordinal);
                    foreach (var spot in kind.Value.GetProperty("spots").EnumerateObject())
                    {
                        var numbers = spot.Value.GetProperty("numbers").EnumerateArray().Select(static n => n.GetInt32()).ToArray();
                        // An empty list must be refused because RouletteSettlement.Return divides
                        // 36 by the count. The double zero is listed as 38, never 37, and only a
                        // 38-pocket wheel may name it.
                        if (numbers.Length == 0 || numbers.Any(n => !(n is >= 0 and <= 36 || (pockets == 38 && n == RouletteLayout.DoubleZero))))
                        {
                            throw new FormatException(kind.Name + " spot " + spot.Name + " covers no pockets or pockets not on its wheel.");
                        }

                        // A spot name repeated within a layout makes Add throw ArgumentException,
                        // which the catch below reports as FormatException; a repeated kind
                        // instead replaces the earlier one.
                        spots.Add(spot.Name, new RouletteSpot(spot.Value.GetProperty("betType").GetInt32(), numbers));
                    }

                    layouts[kind.Name] = new RouletteLayout(kind.Name, pockets, spots);
                }
            }

            var limits = new List<RouletteLimitRow>();
            using (var document = JsonDocument.Parse(limitsJson))
            {
                foreach (var row in document.RootElement.GetProperty("betLimits").EnumerateArray())
                {
                    var limit = new RouletteLimitRow(row.GetProperty("betId").GetInt32(), row.GetProperty("minBet").GetInt64(), row.GetProperty("maxBet").GetInt64());
                    // A row's id must equal its position, so the third row must carry betId 2. The
                    // spin code relies on this when it looks up a limit with the spot's bet type
                    // as the index.
                    if (limit.BetId != limits.Count || limit.MinBet <= 0 || limit.MaxBet < limit.MinBet)
                    {
                        throw new FormatException("Limit row " + limits.Count + " is out of order or not usable.");
                    }

                    limits.Add(limit);
                }
            }

            if (limits.Count != 12)
            {
                throw new FormatException("The roulette limits need 12 rows, one per bet type, not " + limits.Count + ".");
            }

            return new RouletteData(layouts, limits, RouletteStartData.Parse(startDataJson));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or ArgumentException)
        {
            // Missing properties and values of the wrong JSON kind arrive here and are wrapped.
            // The FormatExceptions thrown above don't match the filter, so they reach the caller
            // with their own, more specific message.
            throw new FormatException("The roulette data is malformed: " + e.Message, e);
        }
    }
}
