using System.Text.Json;
using System.Text.Json.Nodes;

namespace Casino.DemoServer.Roulette;

/// <summary>
/// The start data ("loadGame" args) of each roulette identifier. The server fills in the
/// identifier and the wallet's balance when it builds "loadGame".
/// </summary>
public sealed class RouletteStartData
{
    private readonly Dictionary<string, string> _args;

    private RouletteStartData(Dictionary<string, string> args, Dictionary<string, (long Min, long Max)> limits)
    {
        _args = args;
        TableLimits = limits;
    }

    public IReadOnlyCollection<string> Identifiers => _args.Keys;

    /// <summary>Each identifier's table minimum and maximum (`minBetAmount`, `maxBetAmount`), hundredths.</summary>
    public IReadOnlyDictionary<string, (long Min, long Max)> TableLimits { get; }

    /// <summary>Reads a start-data file: identifier → args; throws <see cref="FormatException"/> on a malformed one.</summary>
    public static RouletteStartData Parse(string json)
    {
        var args = new Dictionary<string, string>(StringComparer.Ordinal);
        var limits = new Dictionary<string, (long, long)>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(json);
            foreach (var game in document.RootElement.EnumerateObject())
            {
                var min = game.Value.GetProperty("minBetAmount").GetInt64();
                var max = game.Value.GetProperty("maxBetAmount").GetInt64();
                if (min <= 0 || max < min)
                {
                    throw new FormatException($"{game.Name}: the table limits {min}, {max} are not usable.");
                }

                args[game.Name] = game.Value.GetRawText();
                limits[game.Name] = (min, max);
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            throw new FormatException("The roulette start data is malformed: " + e.Message, e);
        }

        return new RouletteStartData(args, limits);
    }

    public bool Contains(string? identifier) => identifier is not null && _args.ContainsKey(identifier);

    /// <summary>{"type":"loadGame","args":{…}} with the identifier and the balance filled in, keys in the file's order.</summary>
    public string BuildLoadGame(string identifier, long accountBalance)
    {
        var args = JsonNode.Parse(_args[identifier])!.AsObject();
        args["gameName"] = identifier;
        args["accountBalance"] = accountBalance;
        var message = new JsonObject { ["type"] = "loadGame", ["args"] = args };
        return message.ToJsonString(RouletteMessages.WriteOptions);
    }
}
