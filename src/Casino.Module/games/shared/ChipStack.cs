using Casino.Engine;

namespace Casino.Games.Shared;

/// <summary>
/// The chips that show an amount: the largest values first, as many of each as fit. A rest smaller
/// than the smallest chip gets no chip.
/// </summary>
public static class ChipStack
{
    /// <summary>The default rise from one stacked chip to the next, in local units.</summary>
    public const float Step = 2f;

    /// <summary>
    /// Fills <paramref name="layers"/> (emptied first) with the chips for <paramref name="amount"/>,
    /// largest value first. Counts rather than single chips, so a huge amount costs no more than a
    /// small one; an amount that is negative or out of range is refused (logged) and gives no chip.
    /// Returns the rest that no chip shows.
    /// </summary>
    public static long Compose(long amount, IReadOnlyList<long> ascendingValues, List<ChipCount> layers)
    {
        layers.Clear();
        if (!Hundredths.Check(amount, "Chip stack"))
        {
            return 0;
        }

        for (var i = ascendingValues.Count - 1; i >= 0 && amount > 0; i--)
        {
            var value = ascendingValues[i];
            if (value <= 0 || value > amount)
            {
                continue;
            }

            var count = amount / value;
            layers.Add(new ChipCount(value, count));
            amount -= count * value;
        }

        return amount;
    }

    /// <summary>The chips for an amount, largest value first.</summary>
    public static List<ChipCount> Compose(long amount, IReadOnlyList<long> ascendingValues)
    {
        var layers = new List<ChipCount>();
        Compose(amount, ascendingValues, layers);
        return layers;
    }

    /// <summary>The chip values one by one, largest first, at most <paramref name="maxChips"/> of them (a stack on screen has a sensible height).</summary>
    public static List<long> Chips(long amount, IReadOnlyList<long> ascendingValues, int maxChips = 100)
    {
        var chips = new List<long>();
        foreach (var layer in Compose(amount, ascendingValues))
        {
            for (var n = 0L; n < layer.Count; n++)
            {
                if (chips.Count >= maxChips)
                {
                    Log.Warning("Chip stack: " + amount + " hundredths needs more than " + maxChips + " chips; the stack shows the first " + maxChips);
                    return chips;
                }

                chips.Add(layer.Value);
            }
        }

        return chips;
    }

    /// <summary>The height of the chip at a position of a stack above the stack's base: the first chip sits one step up.</summary>
    public static float Height(int position, float step = Step) => (position + 1) * step;
}
