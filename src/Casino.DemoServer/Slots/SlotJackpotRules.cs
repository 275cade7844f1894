using System.Text.Json;

namespace Casino.DemoServer.Slots;

/// <summary>
/// A title's jackpot family (slot-titles.json "jackpot"): five levels, level 1 first, each with the
/// amount its pool starts from, the share of every paid spin's total bet that feeds it, and its
/// chance of one in <see cref="JackpotLevel.OneIn"/> per paid spin.
/// </summary>
public sealed record SlotJackpotRules(IReadOnlyList<JackpotLevel> Levels)
{
    public static SlotJackpotRules Read(string title, JsonElement e)
    {
        var levels = new List<JackpotLevel>();
        foreach (var level in e.GetProperty("levels").EnumerateArray())
        {
            var read = new JackpotLevel(
                level.GetProperty("name").GetString() ?? string.Empty,
                level.GetProperty("seed").GetInt32(),
                level.GetProperty("contribution").GetDecimal(),
                level.GetProperty("oneIn").GetInt32());
            if (read.Name.Length == 0 || read.Seed <= 0 || read.Contribution < 0m || read.Contribution >= 1m || read.OneIn <= 0)
            {
                throw new FormatException(title + ": jackpot level " + (levels.Count + 1) + " needs a name, a positive seed, a share below 1 and a positive chance.");
            }

            levels.Add(read);
        }

        if (levels.Count is 0 or > 5)
        {
            throw new FormatException(title + ": a jackpot family has one to five levels.");
        }

        return new SlotJackpotRules(levels);
    }
}

/// <summary>One jackpot level: its pool's name, seed (hundredths), share of each total bet and chance (one in N).</summary>
public sealed record JackpotLevel(string Name, int Seed, decimal Contribution, int OneIn);
