namespace Casino.Games.Shared;

/// <summary>How a chip's value is written on the chip.</summary>
public enum ChipLabelStyle
{
    /// <summary>Currency units in shortest form (0.25, 0.5, 1, 25); from 1000 units thousands with one decimal and "k" (1k, 2.5k).</summary>
    Units = 0,

    /// <summary>As <see cref="Units"/>, but below one unit the whole hundredths and "c" (10c, 50c).</summary>
    CentsBelowOne = 1,

    /// <summary>Currency units in shortest form, except exactly 1000 and 2500 units, written "1K" and "2.5K" (a chip going back to the rack).</summary>
    Returning = 2,
}
