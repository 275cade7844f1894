/*
 * Checks how chip values in hundredths become labels, picture paths, racks and stacks. A rack is
 * made through TryCreate, which takes the values and a minimum and refuses the list if a value is
 * too small or there is none. Stacks are built from values in ascending order but come out largest
 * chip first, along with the rest that no chip can cover. Amounts stay whole hundredths
 * throughout, so the expected results are exact.
 */
using Casino.Engine;
using Casino.Games.Shared;
using Casino.Module.Tests.Harness;

namespace Casino.Module.Tests.games.shared;

public sealed class ChipTests : ModuleHarness
{
    public ChipTests()
        : base(loadStartScene: false)
    {
    }

    /// <summary>
    /// Labels can hide detail that pictures keep: 120000 and 125000 both read 1.2k, yet their
    /// pictures are 1200 and 1250. The returning style writes those two out in full and shortens
    /// 250000 to 2.5K.
    /// </summary>
    [Theory]
    [InlineData(25, "0.25", "25c", "0.25", "BlackJack/Chips/0_25")]
    [InlineData(50, "0.5", "50c", "0.5", "BlackJack/Chips/0_5")]
    [InlineData(100, "1", "1", "1", "BlackJack/Chips/1")]
    [InlineData(500, "5", "5", "5", "BlackJack/Chips/5")]
    [InlineData(2500, "25", "25", "25", "BlackJack/Chips/25")]
    [InlineData(100000, "1k", "1k", "1K", "BlackJack/Chips/1000")]
    [InlineData(120000, "1.2k", "1.2k", "1200", "BlackJack/Chips/1200")]
    [InlineData(125000, "1.2k", "1.2k", "1250", "BlackJack/Chips/1250")]
    [InlineData(250000, "2.5k", "2.5k", "2.5K", "BlackJack/Chips/2500")]
    [InlineData(250, "2.5", "2.5", "2.5", "BlackJack/Chips/2_5")]
    public void A_chip_value_gives_its_labels_and_its_picture(int hundredths, string units, string cents, string returning, string picture)
    {
        Assert.True(ChipDenominations.TryCreate([hundredths], 10, out var chips));
        Assert.Equal(hundredths, chips!.Values.Single());
        Assert.Equal(units, chips.Label(0));
        Assert.Equal(cents, chips.Label(0, ChipLabelStyle.CentsBelowOne));
        Assert.Equal(returning, ChipLabel.Format(hundredths, ChipLabelStyle.Returning));
        Assert.Equal(picture, new ChipPictures("BlackJack/Chips").PathFor(hundredths));
    }

    [Fact]
    public void A_picture_folder_with_a_point_has_it_written_as_an_underscore_too()
    {
        // The point is replaced in the folder part as well as in the value, so Chips.v2 and 0.5
        // give Chips_v2/0_5.
        var pictures = new ChipPictures("Roulette/Chips.v2");
        Assert.Equal("Roulette/Chips_v2/0_5", pictures.PathFor(50));
        Assert.Equal("Roulette/Chips_v2/ChipInsurance", pictures.PathForName("ChipInsurance"));
        Assert.Null(pictures.For(50));
    }

    [Fact]
    public void The_rack_keeps_its_order_and_stacks_read_the_values_ascending()
    {
        Assert.True(ChipDenominations.TryCreate([500, 50, 250000, 100], 10, out var chips));
        Assert.Equal([500L, 50, 250000, 100], chips!.Values);
        Assert.Equal([50L, 100, 500, 250000], chips.Ascending);
        // The index follows rack order, not ascending order: position 2 is 250000, above the limit
        // of 10000, while position 0 is 500.
        Assert.False(chips.IsWithin(2, 10000));
        Assert.True(chips.IsWithin(0, 10000));
    }

    /// <summary>
    /// The second number is the position of the first value under the minimum of 10, or -1 when the
    /// list is empty and no position can be named.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50, 5, 100 }, 1)]
    [InlineData(new[] { 50, -100 }, 1)]
    [InlineData(new[] { 0 }, 0)]
    [InlineData(new int[0], -1)]
    public void A_chip_list_with_a_value_below_the_minimum_or_none_is_refused_and_logged(int[] values, int badIndex)
    {
        Assert.False(ChipDenominations.TryCreate(values, 10, out var chips, out var bad));
        Assert.Null(chips);
        Assert.Equal(badIndex, bad);
        Assert.Single(Errors);
    }

    /// <summary>
    /// Each row holds the amount, the ascending chip values, the chips expected from largest to
    /// smallest, and the rest left over.
    /// </summary>
    public static TheoryData<long, long[], long[], long> Stacks => new()
    {
        // Values 1, 5, 25 and 100 (in units); 137 is one 100, one 25, two 5 and two 1.
        { 13700, [100, 500, 2500, 10000], [10000, 2500, 500, 500, 100, 100], 0 },
        // Values 0.5 and 1: 0.3 builds nothing; 1.5 builds one 1 and one 0.5.
        { 30, [50, 100], [], 30 },
        { 150, [50, 100], [100, 50], 0 },
        // Values 1, 5 and 25: 31.5 builds one 25, one 5 and one 1; the 0.5 rest has no chip.
        { 3150, [100, 500, 2500], [2500, 500, 100], 50 },
        // Exact hundredths: 0.96 is one 0.5 chip with 0.46 left, never rounded up to a whole unit.
        { 96, [50, 100], [50], 46 },
        { 0, [50, 100], [], 0 },
    };

    [Theory]
    [MemberData(nameof(Stacks))]
    public void A_stack_takes_the_largest_chips_first(long amount, long[] ascending, long[] expected, long rest)
    {
        var layers = new List<ChipCount>();
        // Compose groups equal chips into counted layers and returns the rest, while Chips lists
        // them one by one; the layer counts must therefore add up to the length of that list.
        Assert.Equal(rest, ChipStack.Compose(amount, ascending, layers));
        Assert.Equal(expected, ChipStack.Chips(amount, ascending));
        Assert.Equal(expected.Length, layers.Sum(l => l.Count));
    }

    [Fact]
    public void A_huge_amount_is_counted_not_listed_and_a_negative_one_builds_nothing()
    {
        var layers = ChipStack.Compose(Hundredths.MaxAmount, [10L]);
        Assert.Equal([new ChipCount(10, Hundredths.MaxAmount / 10)], layers);
        // The flat list stops at 100 chips and logs one warning, whereas Compose holds the whole
        // amount in a single counted layer.
        Assert.Equal(100, ChipStack.Chips(Hundredths.MaxAmount, [10L]).Count);
        Assert.Single(Warnings);

        Assert.Empty(ChipStack.Compose(-500, [100L]));
        Assert.Single(Errors);
        // The height starts at 2 for level 0 and grows by 2 per level.
        Assert.Equal([2f, 4f, 6f], [ChipStack.Height(0), ChipStack.Height(1), ChipStack.Height(2)]);
    }
}
