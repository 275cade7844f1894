/*
 * Opens the game from a published bundle and captures the table's state at the instant
 * "gameLoaded" is sent. The constructor registers the scenes and publishes the bundle, which must
 * happen before the game opens.
 */
using Casino.BlackJack;
using Casino.Content;
using Casino.Engine;
using Casino.Module.Tests.Harness;
using Casino.Utilities;

namespace Casino.Module.Tests.games.blackjack;

/// <summary>"gameLoaded" is the host's cue to forward messages: the table must have read its start data by then.</summary>
public sealed class GameLoadedOrderTests : ModuleHarness
{
    public GameLoadedOrderTests()
        : base(registerScenes: GameScenes.RegisterAll)
    {
        Content.PublishBundle("kotr", BlackjackBundle.Name, BlackjackBundle.Build().ToBytes());
    }

    [Fact]
    public void The_table_reports_loaded_only_after_reading_its_start_data()
    {
        // Differs from both null and the symbol, so a message never sent can be told from one sent
        // too early.
        string? symbolWhenLoaded = "not sent";
        Outbound.Sent += (_, text) =>
        {
            if (text.Contains("\"gameLoaded\"", StringComparison.Ordinal))
            {
                // Read inside the handler, because after OpenGame returns the data could be there
                // whatever the order was.
                symbolWhenLoaded = SceneObject.FindAll<BlackJackManager>().SingleOrDefault()?.loadData?.args?.gameCurrencyDetails?.symbol;
            }
        };

        OpenGame("nyrapremiumblackjackprosp", "KOTR", """{"accountBalance":250000,"gameCurrencyDetails":{"code":"EUR","symbol":"€"}}""");

        Assert.Equal("€", symbolWhenLoaded);
        Assert.Single(SentOfType("gameLoaded"));
    }
}
