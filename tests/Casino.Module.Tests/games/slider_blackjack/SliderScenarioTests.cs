/*
 * Plays two whole sessions on the slider table: one that opens with an unfinished round and
 * dismisses its notice, and one seeded round from the first stake to the next deal. The tests
 * press real buttons through the SliderScreen helpers, run the virtual clock until a condition
 * holds, and compare the outbound lines as exact text in order. Outbound keeps growing, so a test
 * either clears it or cuts it at "gameLoaded" before comparing. The seed, the stakes and the order
 * of presses belong together: changing one changes the cards or the expected lines.
 */
using Casino.SliderBlackJack;

namespace Casino.Module.Tests.games.slider_blackjack;

/// <summary>Whole roads through the table as a person plays it, with the exact messages the host sees.</summary>
public sealed class SliderScenarioTests : SliderScreen
{
    /// <summary>Seed 13 deals the player a four and an ace (15), and 19 after one hit.</summary>
    private const int HitOnceSeed = 13;

    /// <summary>
    /// Returns the texts that follow the first "gameLoaded", without that line itself. FindIndex
    /// gives -1 when there is none, and Skip(0) would then return the whole list, so the assertion
    /// stops the test first.
    /// </summary>
    private List<string> AfterLoaded()
    {
        var texts = Outbound.Texts.ToList();
        var loaded = texts.FindIndex(t => t.Contains("\"gameLoaded\"", StringComparison.Ordinal));
        Assert.True(loaded >= 0, "no gameLoaded");
        return texts.Skip(loaded + 1).ToList();
    }

    [Fact]
    public void A_start_with_an_unfinished_round_announces_it_and_shows_its_notice_on_a_zoomed_table()
    {
        OpenGame(Slider, "KOTR", StartArgs(unfinished: true));
        var texts = Outbound.Texts.ToList();
        var loaded = texts.FindIndex(t => t.Contains("\"gameLoaded\"", StringComparison.Ordinal));
        // Skipping to the index itself keeps "gameLoaded" in the list, so this also proves that
        // only the unfinished notice follows it.
        Assert.Equal(
            [
                """{"type":"gameLoaded","args":{"gameName":"nyrasliderblackjack","status":true}}""",
                """{"type":"unFinishedGameStart"}""",
            ],
            texts.Skip(loaded));
        Assert.True(AlertShown);
        Assert.Equal("You have an unfinished game to finish.", AlertText);
        Assert.Equal(SBJInGamePopUpType.Unfinished, Table.InGamePopupInfo!.PopupType);
        Assert.True(Table.IsZoomedIn);
        Assert.False(Table.canPlaceBet);
        // Emptied here so that the list compared after the press holds only what the press sent.
        Outbound.Clear();

        Press(Table.Alert.Ok!.Owner);
        Assert.False(AlertShown);
        Assert.Equal(SBJInGamePopUpType.None, Table.InGamePopupInfo.PopupType);
        Assert.Equal(["""{"type":"unfinishedOkayButtonAction","args":{"gameName":"nyrasliderblackjack","status":true}}"""], Outbound.Texts);
    }

    [Fact]
    public void A_seeded_round_hit_once_then_stand_sends_exactly_the_hosts_lines_and_a_new_stake_opens_the_next()
    {
        var relay = OpenWithDealer(HitOnceSeed);
        Assert.Equal("$5,000.00", Table.hudBalanceText!.Text);
        // Five presses of the 100 chip make 500 in minor units, which is why the balance falls
        // from $5,000.00 to $4,995.00 and the deal line carries "bet":500.
        BetMain(5);
        Land();
        Press(Table.dealButton!.Owner);
        Assert.Equal("$4,995.00", Table.hudBalanceText.Text);
        AdvanceUntil(() => Table.allCardsOpened && Table.EnabledButtons.Contains(SBJUIManager.HitId), 10, "the deal and the options");
        Assert.Equal(15, Player.cardSum);
        // The dealer holds two cards, and -1 stands for the one still face down.
        Assert.Equal([2, -1], [Dealer.ShownCards.Count, Dealer.ShownCards[1]]);
        Assert.True(Table.IsZoomedIn);

        Press(Table.hitButton!.Owner);
        AdvanceUntil(() => Player.handCards.Count == 3 && Table.EnabledButtons.Contains(SBJUIManager.StandId), 10, "the hit card and the options");
        Assert.Equal(19, Player.cardSum);
        Press(Table.standButton!.Owner);
        AdvanceUntil(() => Table.RoundsEnded == 1, 20, "game over");

        // The text is compared character for character, key spelling included. Option 3 comes from
        // the hit press and option 4 from the stand press, so their order follows the presses
        // above.
        Assert.Equal(
            [
                """{"type":"updateAppBalance","args":{"gameName":"nyrasliderblackjack","status":true}}""",
                """{"type":"message","args":{"messageType":"deal","data":{"playersInfo":[{"seatNo":1,"bet":500,"playerSideBet":0,"plusThreeBet":0}],"dealerSideBet":0}}}""",
                """{"type":"GameState","args":{"state":"GameStart","gameName":"nyrasliderblackjack"}}""",
                """{"type":"message","args":{"messageType":"MPGameOption","data":{"seatNo":1,"currentHandIndex":0,"selectedOptionId":3,"enabaledOptionIds":""}}}""",
                """{"type":"message","args":{"messageType":"MPGameOption","data":{"seatNo":1,"currentHandIndex":0,"selectedOptionId":4,"enabaledOptionIds":""}}}""",
                """{"type":"updateAppBalance","args":{"gameName":"nyrasliderblackjack","status":true}}""",
                """{"type":"GameState","args":{"state":"GameOver","gameName":"nyrasliderblackjack"}}""",
            ],
            AfterLoaded());
        Assert.Equal(relay.Wallet.Balance, Table.currentBalance);
        AdvanceUntil(() => Table.ShownResult is not null, 10, "the dealer's reveal");
        // No -1 left means the hole card has been turned by the time the result shows.
        Assert.DoesNotContain(-1, Dealer.ShownCards);
        Assert.Empty(Errors);

        // A new stake clears the table and opens it for the next round; the kept bet stays for a rebet.
        AdvanceUntil(() => Table.RoundEndShown, 10, "the round-end choices");
        Press(Table.newStakeButton!.Owner);
        AdvanceUntil(() => Table.canPlaceBet, 10, "the table open again");
        Assert.True(Table.canPlaceBet);
        Assert.False(Table.IsZoomedIn);
        Assert.Empty(Player.handCards);
        // Children may still list objects that are already destroyed, so only the live ones count
        // as cards left on the table.
        Assert.DoesNotContain(Player.cardLayout!.Children, static c => !c.IsDestroyed);
        Assert.DoesNotContain(Dealer.cardLayout!.Children, static c => !c.IsDestroyed);
        Assert.Equal([500L, 0], Table.allBetAmountDict[1]);
        Outbound.Clear();
        // Two presses must give 200, not 700: the first chip of a new stake replaces the kept 500
        // instead of adding to it.
        BetMain(2);
        Land();
        Press(Table.dealButton.Owner);
        Assert.Single(SentOfType("deal"));
        Assert.Equal([200L, 0], Table.allBetAmountDict[1]);
    }
}
