/*
 * Keeps two tables keyed by slot identifier: the parsed title and the start data as raw JSON text.
 * Parse fills them from separate documents and does not require them to match, so TitleOf answers
 * only for an identifier found in both. BetsOf and BuildLoadGame parse the stored text anew on
 * each call, which keeps the stored data unchanged between calls. Both need an identifier that has
 * start data and throw KeyNotFoundException for another.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Casino.DemoServer.Roulette;

namespace Casino.DemoServer.Slots;

/// <summary>
/// The slot titles' math (Data/slot-titles.json) and the start data ("loadGame" args) of each
/// slot identifier (Data/slot-start-data.json).
/// </summary>
public sealed class SlotData
{
    /// <summary>
    /// Raw JSON text by identifier; as plain strings the entries outlive the document they were
    /// read from.
    /// </summary>
    private readonly Dictionary<string, string> _startArgs;
    /// <summary>
    /// Several identifiers can share one SlotTitle instance.
    /// </summary>
    private readonly Dictionary<string, SlotTitle> _titles;

    private SlotData(Dictionary<string, SlotTitle> titles, Dictionary<string, string> startArgs)
    {
        _titles = titles;
        _startArgs = startArgs;
    }

    /// <summary>The data shipped with the server.</summary>
    public static SlotData Default { get; } = Parse(EmbeddedData.ReadText("slot-titles.json"), EmbeddedData.ReadText("slot-start-data.json"));

    /// <summary>
    /// Includes identifiers that have start data but no title, for which TitleOf returns null.
    /// </summary>
    public IReadOnlyCollection<string> Identifiers => _startArgs.Keys;

    /// <summary>The title an identifier plays, when it has start data and math.</summary>
    public SlotTitle? TitleOf(string? identifier) =>
        identifier is not null && _startArgs.ContainsKey(identifier) && _titles.TryGetValue(identifier, out var title) ? title : null;

    /// <summary>Reads both files; throws <see cref="FormatException"/> when one is not usable.</summary>
    public static SlotData Parse(string titlesJson, string startDataJson)
    {
        var titles = new Dictionary<string, SlotTitle>(StringComparer.Ordinal);
        var args = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using (var document = JsonDocument.Parse(titlesJson))
            {
                foreach (var entry in document.RootElement.EnumerateObject())
                {
                    var title = ReadTitle(entry.Name, entry.Value);
                    foreach (var identifier in title.Identifiers)
                    {
                        // An identifier listed under two titles keeps the later one.
                        titles[identifier] = title;
                    }
                }
            }

            using (var document = JsonDocument.Parse(startDataJson))
            {
                foreach (var game in document.RootElement.EnumerateObject())
                {
                    var levels = game.Value.GetProperty("positionalParamters").EnumerateArray().Select(static v => v.GetInt32()).ToList();
                    var min = game.Value.GetProperty("minBetAmount").GetInt32();
                    // Checked once here, so BetsOf can read the same two properties later without
                    // testing them again.
                    if (levels.Count == 0 || levels.Any(static l => l <= 0) || min <= 0)
                    {
                        throw new FormatException(game.Name + ": the bet levels and minimum must be positive.");
                    }

                    args[game.Name] = game.Value.GetRawText();
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException or ArgumentException)
        {
            // FormatException is in the filter too, so a failed check gets the common prefix as
            // well and stays available as the inner exception.
            throw new FormatException("The slot data is malformed: " + e.Message, e);
        }

        return new SlotData(titles, args);
    }

    /// <summary>An identifier's bet levels and minimum bet (the start data's `positionalParamters` and `minBetAmount`).</summary>
    public (IReadOnlyList<int> Levels, int MinBet) BetsOf(string identifier)
    {
        using var document = JsonDocument.Parse(_startArgs[identifier]);
        var root = document.RootElement;
        // The spread copies the levels into a list of its own before the document is disposed.
        return ([.. root.GetProperty("positionalParamters").EnumerateArray().Select(static v => v.GetInt32())], root.GetProperty("minBetAmount").GetInt32());
    }

    /// <summary>{"type":"loadGame","args":{…}} with the identifier, the balance and the unfinished-game flag filled in.</summary>
    public string BuildLoadGame(string identifier, long accountBalance, bool hasUnfinishedGame)
    {
        // The fresh parse gives a tree with no parent, which can be changed and attached to the
        // message without touching the stored text. Setting a key replaces a value the start data
        // already has.
        var args = JsonNode.Parse(_startArgs[identifier])!.AsObject();
        args["gameName"] = identifier;
        args["accountBalance"] = accountBalance;
        args["hasUnfinishedGame"] = hasUnfinishedGame;
        var message = new JsonObject { ["type"] = "loadGame", ["args"] = args };
        return message.ToJsonString(RouletteMessages.WriteOptions);
    }

    /// <summary>
    /// Reads one title's math. Reels and rows come first because the strips and paylines are
    /// checked against them.
    /// </summary>
    private static SlotTitle ReadTitle(string name, JsonElement e)
    {
        var reels = e.GetProperty("reels").GetInt32();
        var rows = e.GetProperty("rows").GetInt32();
        var wild = e.GetProperty("wild").GetInt32();
        var sets = new List<SlotReelSet>();
        foreach (var set in e.GetProperty("reelSets").EnumerateArray())
        {
            var strips = set.GetProperty("strips").EnumerateArray()
                .Select(static s => (IReadOnlyList<int>)[.. s.EnumerateArray().Select(static v => v.GetInt32())]).ToList();
            // SlotEvaluator.View takes one strip per reel and wraps the stop with a modulo by the
            // strip's length, so a missing strip would throw and an empty one would divide by
            // zero. A strip shorter than the rows is allowed and repeats.
            if (strips.Count != reels || strips.Any(static s => s.Count == 0 || s.Any(static v => v < 0)))
            {
                throw new FormatException(name + ": a reel set needs one non-empty strip of symbol ids per reel.");
            }

            sets.Add(new SlotReelSet(set.GetProperty("reelSetNo").GetInt32(), set.GetProperty("reelSetIdentifier").GetString()!, strips));
        }

        // Only the base-game set is required; sets with other identifiers are optional.
        if (!sets.Any(static s => s.Identifier == SlotReelSet.BaseGameIdentifier))
        {
            throw new FormatException(name + ": no base-game (\"MG\") reel set.");
        }

        var lines = new List<IReadOnlyList<int>>();
        foreach (var line in e.GetProperty("paylines").EnumerateArray())
        {
            // Tiles are numbered row by row from 0. With 5 reels and 3 rows they run from 0 to 14,
            // and tile 7 lies on reel 2 (7 % 5), so it is valid only as the third entry of a line.
            List<int> tiles = [.. line.EnumerateArray().Select(static v => v.GetInt32())];

            // One tile per reel, in reel order: the rules and the computed return rely on it.
            if (tiles.Count != reels || tiles.Select((t, k) => t >= 0 && t < reels * rows && t % reels == k).Any(static ok => !ok))
            {
                throw new FormatException(name + ": payline " + (lines.Count + 1) + " must take one tile per reel, left to right.");
            }

            lines.Add(tiles);
        }

        // Multiples by symbol, then by the number in the pay's property name; SlotEvaluator asks
        // for a pay by symbol and run length.
        var table = new Dictionary<int, IReadOnlyDictionary<int, decimal>>();
        var names = new Dictionary<int, string>();
        foreach (var row in e.GetProperty("payTable").EnumerateArray())
        {
            var symbol = row.GetProperty("symbol").GetInt32();
            // A null name falls back to the symbol id as text.
            names[symbol] = row.GetProperty("name").GetString() ?? symbol.ToString(CultureInfo.InvariantCulture);
            var pays = new Dictionary<int, decimal>();
            foreach (var pay in row.GetProperty("pays").EnumerateObject())
            {
                // Decimal keeps the multiple exact, which matters because LinePay truncates: 1.15
                // times 100 is 115, where a double would fall just below and lose a hundredth.
                // Zero is accepted but never makes a winning line.
                var multiple = pay.Value.GetDecimal();
                if (multiple < 0m)
                {
                    throw new FormatException(name + ": symbol " + symbol + " pays a negative multiple.");
                }

                // NumberStyles.None takes digits only, so "3" is read while "+3" or " 3" throws a
                // FormatException.
                pays[int.Parse(pay.Name, NumberStyles.None, CultureInfo.InvariantCulture)] = multiple;
            }

            table[symbol] = pays;
        }

        // A title without a "gamble" entry gets a null Gamble.
        return new SlotTitle
        {
            Name = name,
            Identifiers = [.. e.GetProperty("identifiers").EnumerateArray().Select(static v => v.GetString()!)],
            Reels = reels,
            Rows = rows,
            Wild = wild,
            ReelSets = sets,
            Paylines = lines,
            PayTable = table,
            SymbolNames = names,
            Gamble = e.TryGetProperty("gamble", out var gamble) ? SlotGambleRules.Read(name, gamble) : null,
        };
    }
}
