using Casino.BlackJack;
using Casino.Content;
using Casino.Module.Tests.Harness;
using Casino.Utilities;

namespace Casino.Module.Tests.games.blackjack;

/// <summary>A bundle that downloads fine but cannot make the table is answered unavailable, not loaded half-way.</summary>
public sealed class UnusableBundleTests : ModuleHarness
{
    public UnusableBundleTests()
        : base(registerScenes: GameScenes.RegisterAll)
    {
        // The demo game's bundle under the premium table's name: a good bundle, the wrong game.
        Content.PublishBundle("kotr", BlackjackBundle.Name, SampleBundle.Build().ToBytes());
    }

    [Fact]
    public void The_demo_bundle_under_a_blackjack_address_is_answered_false_with_the_reason()
    {
        OpenGame("nyrapremiumblackjackprosp");

        Assert.Equal(
            """{"type":"gameAvailable","args":{"gameName":"nyrapremiumblackjackprosp","status":false}}""",
            Assert.Single(SentOfType(Constants.GameAvailable)).Text);
        Assert.DoesNotContain(SentOfType("UnityGameBundleDownloaded"), _ => true);
        Assert.Contains(Errors, e => e.Text.Contains("PBJAssetMapper: bundle", StringComparison.Ordinal)
            && e.Text.Contains("faces, not 52); the game is not available", StringComparison.Ordinal));
        Assert.Null(Assert.IsType<PBJAssetMapper>(AssetMapper.Instance).instantiatedGamePrefab);
    }
}
