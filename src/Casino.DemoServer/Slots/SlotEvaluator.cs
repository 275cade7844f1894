namespace Casino.DemoServer.Slots;

/// <summary>
/// The line rules: each payline is read from the leftmost reel; a run is the leftmost symbol
/// (the first one that is not a wild) and every wild or equal symbol after it without a gap. A
/// run of three or more pays that symbol's multiple; a leading run of wilds pays the wild's own
/// multiple when that is more. Wins of different lines add up.
/// </summary>
public static class SlotEvaluator
{
    /// <summary>The symbols shown: row by row from the top, left to right (the tile order).</summary>
    public static int[] View(SlotTitle title, SlotReelSet set, IReadOnlyList<int> stops)
    {
        ArgumentNullException.ThrowIfNull(title);
        ArgumentNullException.ThrowIfNull(set);
        ArgumentNullException.ThrowIfNull(stops);
        var view = new int[title.Rows * title.Reels];
        for (var k = 0; k < title.Reels; k++)
        {
            var strip = set.Strips[k];
            for (var row = 0; row < title.Rows; row++)
            {
                view[(row * title.Reels) + k] = strip[(stops[k] + row) % strip.Count];
            }
        }

        return view;
    }

    /// <summary>The paying lines of a view, in line order.</summary>
    public static List<SlotLineWin> Evaluate(SlotTitle title, IReadOnlyList<int> view)
    {
        ArgumentNullException.ThrowIfNull(title);
        ArgumentNullException.ThrowIfNull(view);
        var wins = new List<SlotLineWin>();
        for (var l = 0; l < title.Paylines.Count; l++)
        {
            var line = title.Paylines[l];
            var (symbol, length, multiple) = BestRun(title, line, view);
            if (multiple > 0m)
            {
                wins.Add(new SlotLineWin(l + 1, symbol, [.. line.Take(length)], multiple));
            }
        }

        return wins;
    }

    /// <summary>A line's pay in hundredths at a total bet: the multiple times the bet, truncated to whole hundredths.</summary>
    public static long LinePay(decimal multiple, long totalBet) => (long)decimal.Truncate(multiple * totalBet);

    /// <summary>
    /// The return of a spin on a reel set, as a fraction of the total bet, before truncation to
    /// hundredths. Every line takes one tile from each reel, and a reel's stop is uniform, so each
    /// line shows every reel's strip symbols at their frequencies: the return is the number of lines
    /// times the expected multiple of one line, summed over the strips' symbol frequencies.
    /// </summary>
    public static double ExpectedReturn(SlotTitle title, SlotReelSet set)
    {
        ArgumentNullException.ThrowIfNull(title);
        ArgumentNullException.ThrowIfNull(set);
        var frequencies = set.Strips
            .Select(static strip => strip.GroupBy(static s => s).Select(g => (Symbol: g.Key, P: (double)g.Count() / strip.Count)).ToArray())
            .ToArray();
        var line = Enumerable.Range(0, title.Reels).ToArray();
        var view = new int[title.Reels];
        var expected = 0.0;
        void Walk(int reel, double p)
        {
            if (reel == title.Reels)
            {
                expected += p * (double)BestRun(title, line, view).Multiple;
                return;
            }

            foreach (var (symbol, q) in frequencies[reel])
            {
                view[reel] = symbol;
                Walk(reel + 1, p * q);
            }
        }

        Walk(0, 1.0);
        return expected * title.Paylines.Count;
    }

    private static (int Symbol, int Length, decimal Multiple) BestRun(SlotTitle title, IReadOnlyList<int> line, IReadOnlyList<int> view)
    {
        var wilds = 0;
        while (wilds < line.Count && view[line[wilds]] == title.Wild)
        {
            wilds++;
        }

        var wildPay = title.Pay(title.Wild, wilds);
        if (wilds == line.Count)
        {
            return (title.Wild, wilds, wildPay);
        }

        var symbol = view[line[wilds]];
        var length = wilds;
        while (length < line.Count && (view[line[length]] == symbol || view[line[length]] == title.Wild))
        {
            length++;
        }

        var pay = title.Pay(symbol, length);
        return wildPay > pay ? (title.Wild, wilds, wildPay) : (symbol, length, pay);
    }
}
