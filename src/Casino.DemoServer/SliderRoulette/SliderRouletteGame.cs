using System.Text.Json.Nodes;
using Casino.DemoServer.Roulette;

namespace Casino.DemoServer.SliderRoulette;

/// <summary>One slider roulette identifier: its wheel, its spots, its pay table and its start data.</summary>
/// <param name="Name">The game identifier.</param>
/// <param name="Pockets">37 (0 to 36) or 13 (0 to 12).</param>
/// <param name="Spots">Every spot a request may name, by key.</param>
/// <param name="PayTable">What a winning stake returns, stake included, as a multiple, by bet type.</param>
/// <param name="TableMin">The least all stakes of a spin may add up to, hundredths.</param>
/// <param name="TableMax">The most all stakes of a spin may add up to, hundredths.</param>
/// <param name="StartDataJson">The "loadGame" args, without the balance.</param>
public sealed record SliderRouletteGame(
    string Name,
    int Pockets,
    IReadOnlyDictionary<string, RouletteSpot> Spots,
    IReadOnlyDictionary<int, long> PayTable,
    long TableMin,
    long TableMax,
    string StartDataJson)
{
    /// <summary>What <paramref name="stake"/> on <paramref name="spot"/> returns for <paramref name="pocket"/>, stake included.</summary>
    public long Return(RouletteSpot spot, long stake, int pocket)
    {
        ArgumentNullException.ThrowIfNull(spot);
        return spot.Numbers.Contains(pocket) ? checked(stake * PayTable[spot.BetType]) : 0;
    }

    /// <summary>{"type":"loadGame","args":{…}} with the identifier and the balance filled in.</summary>
    public string BuildLoadGame(long balance)
    {
        var args = JsonNode.Parse(StartDataJson)!.AsObject();
        args["gameName"] = Name;
        args["accountBalance"] = balance;
        return new JsonObject { ["type"] = "loadGame", ["args"] = args }.ToJsonString(RouletteMessages.WriteOptions);
    }
}
