/*
 * Tests the choice of a brand action row in two ways: FindRow is called directly on a fixed table,
 * and then a component is started in a live scene to see which listeners run. The second test
 * takes brand and state from the game manager, so both are set before the component's first frame.
 */
using Casino.Utilities;

namespace Casino.Module.Tests.core;

/// <summary>Which row of brand-specific actions runs for a game's brand and jurisdiction state.</summary>
public sealed class BrandSpecificActionTests
{
    /// <summary>
    /// The game's state must equal the row's state in lower case: "nj" finds the "NJ" row, but "NJ"
    /// does not and falls to the row with an empty state. Brands are case-sensitive, and a null
    /// brand finds nothing.
    /// </summary>
    [Theory]
    [InlineData("PLAYVORN", "nj", "NJ row")]
    [InlineData("PLAYVORN", "pa", "any-state row")]
    [InlineData("PLAYVORN", null, "any-state row")]
    [InlineData("PLAYVORN", "NJ", "any-state row")]
    [InlineData("playvorn", "nj", null)]
    [InlineData("KOTR", "nj", "lower-case state row")]
    [InlineData("KOTR", "pa", null)]
    [InlineData(null, "nj", null)]
    public void The_first_matching_row_wins(string? brand, string? state, string? expected)
    {
        BrandActionData[] rows =
        [
            Row("PLAYVORN", "NJ"),
            Row("PLAYVORN", string.Empty),
            Row("KOTR", "nj"),
            Row("PLAYVORN", "nj"),
        ];
        // Runs parallel to rows, so a found row's index gives its name. The last row is never
        // expected, because "NJ" already catches "nj" earlier.
        string[] names = ["NJ row", "any-state row", "lower-case state row", "shadowed row"];

        var found = BrandSpecificAction.FindRow(rows, brand, state);

        Assert.Equal(expected, found is null ? null : names[Array.IndexOf(rows, found)]);
    }

    [Fact]
    public void Starting_runs_the_actions_of_the_first_matching_row_only_in_order()
    {
        using var bridge = new BridgeFixture();
        bridge.Manager.GameBrandId = Constants.PLAYVORN;
        bridge.Manager.GameState = "nj";
        var ran = new List<string>();
        var first = Row(Constants.PLAYVORN, "NJ");
        first.specificEvents.AddListener(() => ran.Add("hide logo"));
        first.specificEvents.AddListener(() => ran.Add("show licence text"));
        // A null state would match too, so this row's silence shows that only the first match
        // runs.
        var second = Row(Constants.PLAYVORN, null);
        second.specificEvents.AddListener(() => ran.Add("second row"));

        var owner = new Casino.Engine.SceneObject("Screen");
        owner.AddComponent<BrandSpecificAction>().brandSpecificActionData = [first, second];
        bridge.Host.Step();
        // A second frame shows that the actions do not run again.
        bridge.Host.Step();

        Assert.Equal(["hide logo", "show licence text"], ran);
    }

    private static BrandActionData Row(string brand, string? state) => new() { brandId = brand, state = state };
}
