using System.Globalization;
using Casino.Engine;

namespace Casino.Games.Shared;

/// <summary>
/// A table's chip values in hundredths, in rack order, as the start data's chip list
/// (<c>positionalParamters</c>) gives them.
/// </summary>
public sealed class ChipDenominations
{
    private readonly long[] _values;
    private readonly long[] _ascending;

    private ChipDenominations(long[] values)
    {
        _values = values;
        _ascending = [.. values];
        Array.Sort(_ascending);
    }

    /// <summary>The chip values in rack order.</summary>
    public IReadOnlyList<long> Values => _values;

    /// <summary>The chip values from the smallest to the largest, for building stacks.</summary>
    public IReadOnlyList<long> Ascending => _ascending;

    public int Count => _values.Length;

    public long this[int index] => _values[index];

    /// <summary>
    /// Reads the start data's chip list. Refused (logged, <paramref name="chips"/> null) when there is
    /// no value, or when a value is below <paramref name="minimum"/> hundredths or out of range;
    /// <paramref name="badIndex"/> is then the first offending position (-1 for an empty list).
    /// </summary>
    public static bool TryCreate(IReadOnlyList<int>? values, long minimum, out ChipDenominations? chips, out int badIndex)
    {
        chips = null;
        badIndex = -1;
        if (values is null || values.Count == 0)
        {
            Log.Error("Chip values: the start data has none");
            return false;
        }

        var read = new long[values.Count];
        for (var i = 0; i < values.Count; i++)
        {
            long value = values[i];
            if (value < Math.Max(1, minimum) || !Hundredths.InRange(value))
            {
                Log.Error("Chip values: entry " + i.ToString(CultureInfo.InvariantCulture) + " is "
                    + value.ToString(CultureInfo.InvariantCulture) + " hundredths, below "
                    + Math.Max(1, minimum).ToString(CultureInfo.InvariantCulture) + " or out of range; refused");
                badIndex = i;
                return false;
            }

            read[i] = value;
        }

        chips = new ChipDenominations(read);
        return true;
    }

    /// <inheritdoc cref="TryCreate(IReadOnlyList{int}?, long, out ChipDenominations?, out int)"/>
    public static bool TryCreate(IReadOnlyList<int>? values, long minimum, out ChipDenominations? chips) =>
        TryCreate(values, minimum, out chips, out _);

    /// <summary>The label of the chip at a rack position.</summary>
    public string Label(int index, ChipLabelStyle style = ChipLabelStyle.Units) => ChipLabel.Format(_values[index], style);

    /// <summary>Whether the chip at a rack position is offered under a table maximum (chips worth more are hidden).</summary>
    public bool IsWithin(int index, long maximum) => _values[index] <= maximum;
}
