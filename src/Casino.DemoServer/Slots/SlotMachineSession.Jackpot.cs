using System.Text.Json;

namespace Casino.DemoServer.Slots;

/// <summary>
/// The jackpot pools: every paid spin feeds each pool its share of the total bet, then each level
/// is drawn (one in N); a won pool is paid into the wallet whole and starts again from its seed.
/// The pools go out as "Jackpot" when the game loads and after every spin's answer.
/// </summary>
public sealed partial class SlotMachineSession
{
    private decimal[]? _pools;

    /// <summary>The pools in hundredths (level 1 first), as last sent; empty without a jackpot family.</summary>
    public IReadOnlyList<long> JackpotPools => _pools is null ? [] : [.. _pools.Select(static p => (long)decimal.Floor(p))];

    /// <summary>Feeds the pools from a paid spin's total bet and draws each level; the won ones are paid and reseeded.</summary>
    private List<(int Level, long Amount)> DrawJackpots(long totalBet)
    {
        var won = new List<(int Level, long Amount)>();
        if (Title.Jackpot is not { } rules)
        {
            return won;
        }

        var pools = Pools(rules);
        for (var i = 0; i < rules.Levels.Count; i++)
        {
            var level = rules.Levels[i];
            pools[i] += level.Contribution * totalBet;
            if (_random.Next(level.OneIn) != 0)
            {
                continue;
            }

            var amount = (long)decimal.Floor(pools[i]);
            pools[i] = level.Seed;
            _wallet.Credit(amount);
            won.Add((i + 1, amount));
        }

        return won;
    }

    private decimal[] Pools(SlotJackpotRules rules) => _pools ??= [.. rules.Levels.Select(static l => (decimal)l.Seed)];

    /// <summary>"Jackpot" with every pool, when the title has a jackpot family.</summary>
    private void SendPools(double due)
    {
        if (Title.Jackpot is not { } rules)
        {
            return;
        }

        var pools = Pools(rules);
        Send(due, SlotMessages.JackpotPools([.. rules.Levels.Select((l, i) => (l.Name, (long)decimal.Floor(pools[i])))]));
    }

    /// <summary>A spin answer's "JPWinnerInfo": one winner per won level.</summary>
    private void WriteJackpotWinners(Utf8JsonWriter w, IReadOnlyList<(int Level, long Amount)> won)
    {
        if (won.Count == 0)
        {
            return;
        }

        w.WriteStartArray("JPWinnerInfo");
        foreach (var (level, amount) in won)
        {
            w.WriteStartObject();
            w.WriteString("gameName", GameName);
            w.WriteNumber("jackpotInstanceId", RoundNumber);
            w.WriteNumber("jackpotLevel", level);
            w.WriteStartObject("message");
            w.WriteNumber("templateId", level);
            w.WriteBoolean("isLPElement", false);
            w.WriteStartArray("params");
            w.WriteStringValue(Title.Jackpot!.Levels[level - 1].Name);
            w.WriteEndArray();
            w.WriteEndObject();
            w.WriteStartObject("winAmount");
            w.WriteNumber("amount", amount);
            w.WriteString("currencyCode", "USD");
            w.WriteEndObject();
            w.WriteEndObject();
        }

        w.WriteEndArray();
    }
}
