/*
 * Parses a JSON object of game identifiers once, checks the bet limits of each entry, and keeps
 * the raw text of the entry beside its typed limits. The limits go to the dealer, while
 * BuildLoadGame parses the raw text again for each load and copies it with three values replaced.
 * Both dictionaries are filled together under the same keys, and an instance comes only from
 * Parse.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Casino.DemoServer.Blackjack;

/// <summary>
/// The start data ("loadGame" args) of each blackjack identifier, read from a data file. The
/// host fills in the wallet's balance and whether a round is open when it builds "loadGame".
/// </summary>
public sealed class BlackjackStartData
{
    /// <summary>
    /// Raw JSON text by identifier, matched with case.
    /// </summary>
    private readonly Dictionary<string, string> _args;
    private readonly Dictionary<string, BetLimits> _limits;

    private BlackjackStartData(Dictionary<string, string> args, Dictionary<string, BetLimits> limits)
    {
        _args = args;
        _limits = limits;
    }

    /// <summary>The start data shipped with the server (Data/blackjack-start-data.json).</summary>
    public static BlackjackStartData Default { get; } = Parse(EmbeddedData.ReadText("blackjack-start-data.json"));

    public IReadOnlyCollection<string> Identifiers => _args.Keys;

    /// <summary>Reads a start-data file: identifier → args; throws <see cref="FormatException"/> on a malformed one.</summary>
    public static BlackjackStartData Parse(string json)
    {
        var args = new Dictionary<string, string>(StringComparer.Ordinal);
        var limits = new Dictionary<string, BetLimits>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(json);
            foreach (var game in document.RootElement.EnumerateObject())
            {
                var value = game.Value;
                var min = value.GetProperty("minBetAmount").GetInt64();
                var max = value.GetProperty("maxBetAmount").GetInt64();
                var side = value.GetProperty("maxSideBetAmount").GetInt64();
                // A side maximum of 0 is accepted, and so are equal minimum and maximum; a minimum
                // of 0 is not.
                if (min <= 0 || max < min || side < 0)
                {
                    throw new FormatException($"{game.Name}: the limits {min}, {max}, {side} are not usable.");
                }

                // The text is stored rather than the element, which becomes unusable once the
                // document is disposed. If an identifier occurs twice, the later entry replaces
                // the earlier one in both dictionaries.
                args[game.Name] = value.GetRawText();
                limits[game.Name] = new BetLimits(min, max, side);
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            // A missing limit, a limit that is not a number and a root that is not an object all
            // end here. The FormatException thrown for unusable limits is not in the filter, so it
            // leaves with its own message.
            throw new FormatException("The blackjack start data is malformed: " + e.Message, e);
        }

        return new BlackjackStartData(args, limits);
    }

    public bool Contains(string? identifier) => identifier is not null && _args.ContainsKey(identifier);

    /// <summary>The limits the start data gives the table.</summary>
    public BetLimits LimitsOf(string identifier) => _limits[identifier];

    /// <summary>{"type":"loadGame","args":{…}} with the identifier, the balance and the unfinished-round flag filled in.</summary>
    public string BuildLoadGame(string identifier, long accountBalance, bool hasUnfinishedGame)
    {
        using var document = JsonDocument.Parse(_args[identifier]);
        var buffer = new ArrayBufferWriter<byte>(1024);
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("type", "loadGame");
            writer.WriteStartObject("args");
            // Remembers which properties the stored data had, so that the three host values are
            // appended below only when they were absent and do not appear twice.
            var written = new HashSet<string>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                written.Add(property.Name);
                switch (property.Name)
                {
                    case "gameName":
                        writer.WriteString("gameName", identifier);
                        break;
                    case "accountBalance":
                        writer.WriteNumber("accountBalance", accountBalance);
                        break;
                    case "hasUnfinishedGame":
                        writer.WriteBoolean("hasUnfinishedGame", hasUnfinishedGame);
                        break;
                    default:
                        // Other properties, the limits included, are copied unchanged and in their
                        // stored order.
                        property.WriteTo(writer);
                        break;
                }
            }

            if (!written.Contains("gameName"))
            {
                writer.WriteString("gameName", identifier);
            }

            if (!written.Contains("accountBalance"))
            {
                writer.WriteNumber("accountBalance", accountBalance);
            }

            if (!written.Contains("hasUnfinishedGame"))
            {
                writer.WriteBoolean("hasUnfinishedGame", hasUnfinishedGame);
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        // The buffer is read only after the writer's using block has ended, because disposing the
        // writer flushes its last bytes.
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
