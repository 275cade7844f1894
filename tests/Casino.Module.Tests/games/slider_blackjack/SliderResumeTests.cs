/*
 * Checks how the manager rebuilds an unfinished split round from the server's deal answer, using a
 * journal of the calls made on the table and its hands. The load text passed to the base
 * constructor flags the round as unfinished; bet notices then arrive before the answer, and the
 * rebuilt hands draw on them. Two shapes of the same answer must end in the same table state. Game
 * over clears the resumed state, after which an answer of the same type takes the normal deal
 * path.
 */
using Casino.SliderBlackJack;

namespace Casino.Module.Tests.games.slider_blackjack;

/// <summary>An unfinished round rebuilt from the deal answer.</summary>
public sealed class SliderResumeTests : SliderTable
{
    private const string LoadGame = """{"type":"loadGame","args":{"gameName":"nyrasliderblackjack","minBetAmount":100,"hasUnfinishedGame":true,"gameCurrencyDetails":{"symbol":"$"}}}""";

    public SliderResumeTests()
        : base(LoadGame)
    {
    }

    /// <summary>
    /// Both hands share one entry, and currentHandIndex 1 gives the turn to the second, the split
    /// copy.
    /// </summary>
    private const string OneEntryWithTwoHands =
        """{"dealerCardInfo":[5,-1],"dealerCardSum":6,"gameData":[{"handInfo":[{"betOnHand":500,"cardSum":11,"cards":[7,2],"handIndex":0},{"betOnHand":500,"cardSum":12,"cards":[20,3],"handIndex":1}],"seatNo":1}],"currentSeatNumber":1,"currentHandIndex":1}""";

    /// <summary>
    /// The same round with one entry per hand, both under seat 1, so seat number alone cannot tell
    /// the hands apart.
    /// </summary>
    private const string TwoEntries =
        """{"dealerCardInfo":[5,-1],"dealerCardSum":6,"gameData":[{"handInfo":[{"betOnHand":500,"cardSum":11,"cards":[7,2],"handIndex":0}],"seatNo":1},{"handInfo":[{"betOnHand":500,"cardSum":12,"cards":[20,3],"handIndex":1}],"seatNo":1}],"currentSeatNumber":1,"currentHandIndex":1}""";

    [Fact]
    public void Start_reads_the_load_data_then_the_table_starts()
    {
        Assert.True(Manager.IsUnfinishedGame);
        Assert.Equal(100, Manager.loadData!.args!.minBetAmount);
        Assert.Equal("0SplashScreen", Manager.gameName);
    }

    [Theory]
    [InlineData("one entry with two hands (the stand-in dealer's)", OneEntryWithTwoHands)]
    [InlineData("an entry per hand", TwoEntries)]
    public void A_resumed_split_keys_its_copy_under_seat_11_and_the_options_give_it_the_turn(string shape, string response)
    {
        // The side bets sent here come back in the journal: 200 in both ResumeHand calls and 100
        // as the last argument of SetDealerCards.
        Server("PlayerBetNotify", """{"playerSideBet":200,"seatNo":1,"bet":500}""");
        Server("DealerBetNotify", """{"dealerSideBet":100}""");
        // Taken before the answer is handled, as the insurance delay is measured from this moment.
        var start = Now;
        Server("NewGameResponse", response);
        Server("MPGameOption", Options(1, "3,4"));

        // The order is part of the check: hand 1 is filled and resumed before the split copy is
        // made from it, and the copy gets its cards before the turn moves. With a single entry,
        // hand 1 is first assigned all four cards; with two entries it gets just 7 and 2.
        Assert.Equal(
            [
                "hand1.AssignServerDataToHand(" + (response == TwoEntries ? "7,2" : "7,2 20,3") + ")",
                "hand1.ResumeHand(200)",
                "hand1.CreateSplitHand",
                "hand11.AssignServerDataToHand(20,3)",
                "hand11.ResumeHand(200)",
                "UpdateSortedDictionary",
                "hand0.SetDealerCards(5,-1,6,100)",
                "SwitchActiveHandTurn(1)",
                "CheckAndAssignCurrentHand",
                "hand11.SetSelectedHand",
                "EnableButtons(3,4)",
            ],
            Journal.Calls);
        Assert.Equal([1, 11], Table.activeHandsList.Keys);
        Assert.Same(Player, Table.activeHandsList[1]);
        // The turn belongs to the very object hanging off the player's hand, not to an equal copy.
        Assert.Same(Player.Split, Table.currentHand);
        Assert.True(Table.cardsPlaced && Table.allCardsOpened && !Table.isOpenToBet, shape);
        Assert.Equal("""{"type":"GameState","args":{"state":"GameStart","gameName":"nyrasliderblackjack"}}""", Assert.Single(Outbound.Texts));

        Advance(1.5);
        // The offer is due one second after the answer. It may come up to two frames late at 60 a
        // second, and the tiny negative bound absorbs floating-point rounding.
        Assert.InRange(Journal.TimeOf("ShowInsuranceOrEvenMoney") - (start + 1.0), -1e-9, 2.0 / 60);
    }

    [Fact]
    public void Game_over_ends_the_resumed_round_and_forgets_its_bets()
    {
        Server("PlayerBetNotify", """{"playerSideBet":0,"seatNo":1,"bet":500}""");
        Server("DealerBetNotify", """{"dealerSideBet":0}""");
        Server("NewGameResponse", OneEntryWithTwoHands);
        Server("GameOver");

        // The flag and both stored bets must go together, since the next answer is handled
        // according to what remains here.
        Assert.False(Manager.IsUnfinishedGame);
        Assert.Empty(Manager.allSeatData!);
        Assert.Null(Manager.dealerSideBetResponse);
        Assert.True(Journal.Has("OnForceResultShow"));

        // The next round is dealt, not resumed.
        Journal.Entries.Clear();
        Server("NewGameResponse", Deal());
        Assert.Equal(["PerformHitOrDealActionFromServer"], Journal.Calls);
    }
}
