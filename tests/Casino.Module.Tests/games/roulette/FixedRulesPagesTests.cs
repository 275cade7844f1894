/*
 * Builds the fixed rules pages on the canvas of a European table and checks which optional
 * sections each page shows. Brand and state enter through the start arguments, so the table has to
 * be opened with them before FixedRulesPages.Build is called.
 */
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Roulette;
using Casino.Utilities;

namespace Casino.Module.Tests.games.roulette;

/// <summary>The fixed rules pages' sections by the table's turbo offer and by brand and state.</summary>
public sealed class FixedRulesPagesTests : RouletteTableFixture
{
    /// <summary>
    /// The double-and-spin section is hidden only for PLAYVORN together with NJ, in any letter
    /// case; changing either one shows it again. The turbo section is absent only in the CORVANEES
    /// row.
    /// </summary>
    [Theory]
    [InlineData("PLAYVORN", "nj", true, false)]
    [InlineData("playvorn", "NJ", true, false)]
    [InlineData("PlayVorn", "Nj", true, false)]
    [InlineData("PLAYVORN", "pa", true, true)]
    [InlineData("KOTR", "nj", true, true)]
    [InlineData("CORVANEES", "nj", false, true)]
    public void Sections_follow_turbo_mode_and_the_brand_and_state(string brand, string state, bool turbo, bool doubleAndSpin)
    {
        // The replacement closes the brand string and appends a state_name key behind it. It is
        // needed for the KOTR row too, because that is how the state gets in.
        OpenGame(Constants.EUROPEAN_ROULETTE, "KOTR", StartArgs.Replace("\"KOTR\"", "\"" + brand + "\",\"state_name\":\"" + state + "\"", StringComparison.Ordinal));
        Host.Step();
        var canvas = SceneObject.Find("Canvas")!;
        var pages = FixedRulesPages.Build(canvas);
        Assert.Equal(FixedRulesPages.Count, pages.Length);
        Assert.All(pages, static p => Assert.False(p.ActiveSelf));

        foreach (var page in pages)
        {
            page.SetActive(true);
            Assert.Equal(turbo, page.FindChild("Panel/Viewport/Content/" + FixedRulesPages.TurboRuleKey)!.ActiveSelf);
            Assert.Equal(doubleAndSpin, page.FindChild("Panel/Viewport/Content/" + FixedRulesPages.DoubleAndSpinRuleKey)!.ActiveSelf);
            Assert.NotNull(page.FindChild("CloseButton")?.GetComponent<Button>());
        }

        var text = pages[0].FindChild("Panel/Viewport/Content/htp_rule_5")!.GetComponent<Engine.UI.Label>()!.Text;
        Assert.Equal("\u2022 Straight (one number) pays 35:1.", text);
    }
}
