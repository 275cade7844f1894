/*
 * Covers what the blackjack manager settles when it is created and the card arithmetic it offers.
 * The variant and games id come from identifier, brand and state. Some of the work happens as the
 * component is added and some on the first frame, so the loading test checks before and after one
 * host step. The card tests set or pass card indices directly and need no server.
 */
using Casino.BlackJack;
using Casino.BlackJack.Records;
using Casino.Engine;

namespace Casino.Module.Tests.games.blackjack;

public class ManagerCreationTests
{
    /// <summary>
    /// Brand and state are compared without regard to case, but the identifier is not: the
    /// upper-case one ends like an unknown name, with games id -1 and the premium type. For the
    /// "mh" identifier, PLAYVORN gives 2 in nj and 1 in pa, kotr in nj gives 3, and no brand gives
    /// 1.
    /// </summary>
    [Theory]
    [InlineData("nyrapremiumblackjackprosp", "PLAYVORN", "nj", GameType.Nyrapremiumblackjackprosp_694, 0)]
    [InlineData("nyramhpremiumblackjack", "PLAYVORN", "nj", GameType.Nyramhpremiumblackjack_421, 2)]
    [InlineData("nyramhpremiumblackjack", "playvorn", "NJ", GameType.Nyramhpremiumblackjack_421, 2)]
    [InlineData("nyramhpremiumblackjack", "PLAYVORN", "pa", GameType.Nyramhpremiumblackjack_421, 1)]
    [InlineData("nyramhpremiumblackjack", "kotr", "nj", GameType.Nyramhpremiumblackjack_421, 3)]
    [InlineData("nyramhpremiumblackjack", null, null, GameType.Nyramhpremiumblackjack_421, 1)]
    [InlineData("nyrablackjackpro", "KOTR", "nj", GameType.NyrablackJackPro, 0)]
    [InlineData("NYRABLACKJACKPRO", "KOTR", null, GameType.Nyrapremiumblackjackprosp_694, -1)]
    [InlineData("nyrablackjack", null, null, GameType.Nyrapremiumblackjackprosp_694, -1)]
    public void The_identifier_brand_and_state_pick_the_variant_and_games_id(string identifier, string? brand, string? state, GameType type, int gamesId)
    {
        using var table = new BlackjackTable(identifier, brand, state);

        Assert.Equal(type, table.Manager.CurrentGameType);
        Assert.Equal(gamesId, table.Manager.GetGamesId());
        Assert.Equal(identifier, table.Manager.gameName);
    }

    [Fact]
    public void Creation_stores_the_sound_default_reports_loaded_and_the_first_frame_reads_the_start_data()
    {
        using var harness = new Harness.ModuleHarness();
        // Name and start data go on the game manager before the table exists, because the first
        // frame reads them from there.
        harness.GameManager.gameName = "nyrablackjackpro";
        harness.GameManager.gameLoadData = (OrderedDictionary<string, object?>)Json.Parse(
            """{"type":"loadGame","args":{"gameName":"nyrablackjackpro","minBetAmount":500,"hasUnfinishedGame":true,"gameCurrencyDetails":{"symbol":"€"},"accountBalance":"lots"}}""")!;
        var journal = new TableJournal(() => harness.Now);
        var screen = new FakeScreen(journal);

        var manager = new SceneObject("Table").AddComponent<BlackJackManager>();
        // The screen is attached before the first step, so it is there to receive SetGameData and
        // OnStart.
        manager.Screen = screen;
        // The sound default is written while the component is being added, before a frame has run;
        // the loaded report and the screen calls wait for the step.
        Assert.Equal("ON", Preferences.GetString(BlackJackManager.SoundPreferenceKey));
        Assert.DoesNotContain(harness.Outbound.Texts, t => t.Contains("gameLoaded", StringComparison.Ordinal));
        Assert.Empty(journal.Entries);

        // Reported loaded only once the start data is read.
        harness.Host.Step();
        Assert.Equal("""{"type":"gameLoaded","args":{"gameName":"nyrablackjackpro","status":true}}""", harness.Outbound.Texts.Last());
        Assert.Equal(["SetGameData", "OnStart"], journal.Calls);
        Assert.Equal(500, screen.GameData!.minBetAmount);
        Assert.Equal("€", manager.loadData!.args!.gameCurrencyDetails!.symbol);
        Assert.True(manager.IsUnfinishedGame);
        Assert.NotNull(manager.UnFinishedInsuredHands);

        // The bad balance is left at its default, said once.
        Assert.Single(harness.Warnings, w => w.Text.Contains("GameInfoArgs.accountBalance", StringComparison.Ordinal));
    }

    [Fact]
    public void A_stored_sound_switch_is_kept()
    {
        using var harness = new Harness.ModuleHarness();
        Preferences.SetString(BlackJackManager.SoundPreferenceKey, "OFF");
        new SceneObject("Table").AddComponent<BlackJackManager>();
        Assert.Equal("OFF", Preferences.GetString(BlackJackManager.SoundPreferenceKey));
    }

    /// <summary>
    /// A card's rank is its index modulo 13, with 0 the ace, and lastIndex is how many cards to
    /// count. [0, 12] is 11 + 10 = 21. [0, 8, 0, 0] is 1 + 9 + 1 + 1 = 12, since an ace at 11 would
    /// make 22. Four aces are 11 + 1 + 1 + 1 = 14. A count past the end takes the whole list, and 0
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 12 }, 2, 21)]
    [InlineData(new[] { 0, 8, 0, 0 }, 4, 12)]
    [InlineData(new[] { 0, 0 }, 2, 12)]
    [InlineData(new[] { 0, 5, 9 }, 3, 17)]
    [InlineData(new[] { 0, 5, 9 }, 2, 17)]
    [InlineData(new[] { 13, 26, 39, 0 }, 4, 14)]
    [InlineData(new[] { 9, 5, 8 }, 3, 25)]
    [InlineData(new[] { 9, 5, 8 }, 9, 25)]
    [InlineData(new[] { 0, 5 }, 0, 0)]
    public void The_dealer_total_counts_aces_soft_while_they_fit(int[] cards, int lastIndex, int expected)
    {
        using var table = new BlackjackTable();
        table.Manager.cardsInfo = new BJSetCards { cards = [.. cards] };
        Assert.Equal(expected, table.Manager.GetDealerCardSum(lastIndex));
    }

    [Fact]
    public void A_card_index_gives_rank_and_suit()
    {
        using var table = new BlackjackTable();
        // 51 is 3 * 13 + 12: the last rank of the fourth suit. 13 starts the second suit, so it is
        // an ace again.
        var card = table.Manager.GetCardForValue(51);
        Assert.Equal(BJConstants.BJCardValues.Card_K, card.cardValue);
        Assert.Equal(BJConstants.BJCardTypes.Spade, card.cardType);
        Assert.Equal(BJConstants.BJCardValues.Card_A, table.Manager.GetCardForValue(13).cardValue);
    }
}
