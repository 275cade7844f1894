/*
 * Checks how gamble and jackpot blocks are turned from loosely typed server text into typed
 * values, and what happens to values that do not fit. An unusable ladder ends up empty and an
 * incomplete winner is left out, with a warning, while the rest of the answer is still read. Calls
 * to OnGambleResponseAction are counted to show whether an answer was handled as a gamble answer
 * or as a resumed game, which goes to the screen by another path.
 */
using Casino.Module.Tests.Harness;

namespace Casino.Module.Tests.games.slots;

/// <summary>Gamble answers: attributes read key by key, the ladder's rungs, and resumes.</summary>
public sealed class GambleAnswerTests : SlotTable
{
    [Fact]
    public void Attributes_are_read_key_by_key_and_the_ladder_is_split_at_commas()
    {
        Open();
        var calls = 0;
        Globals.OnGambleResponseAction += () => calls++;
        // The identifier and the half-collect flag arrive as strings, and the ladder as one
        // comma-separated string; they must come out as 3, true and three integers.
        Deliver(SlotFixtures.Gamble(
            """{"GambleIdentifier":"3","CappedValue":90000,"isHalfCollectEnabled":"true","halfCollectedValue":200,"Ladder_Values":"100,200,400","isMystryEnabled":true,"win_Value":2,"loss_Value":0,"collect_Value":1}"""));
        var result = Information.GambleResponseInfo.GambleResponse!;
        var a = result.extendedAttributes!;
        Assert.Equal((3, 90000, true, 200, true, 2, 0, 1), (a.GambleIdentifier, a.CappedValue, a.isHalfCollectEnabled, a.halfCollectedValue, a.isMystryEnabled, a.win_Value, a.loss_Value, a.collect_Value));
        Assert.Equal([100, 200, 400], a.Ladder_Values);
        Assert.Equal((400, 800), (result.winAmount, result.gambleAmount));
        Assert.Equal([2, 1], result.previousCards);
        Assert.Equal(1, calls);
        Assert.Empty(Warnings);
    }

    /// <summary>
    /// A warning is expected where a value is present but unusable. One bad rung empties the ladder
    /// instead of leaving 100 and 400, and a JSON array is not accepted in place of the string.
    /// Spaces around the numbers are allowed, and a missing or empty value passes without a
    /// warning.
    /// </summary>
    [Theory]
    [InlineData("""{"GambleIdentifier":1}""", new int[0], false)]
    [InlineData("""{"Ladder_Values":""}""", new int[0], false)]
    [InlineData("""{"Ladder_Values":"100,x,400"}""", new int[0], true)]
    [InlineData("""{"Ladder_Values":[100,200]}""", new int[0], true)]
    [InlineData("""{"Ladder_Values":" 50, 75 "}""", new[] { 50, 75 }, false)]
    public void A_ladder_that_is_missing_or_not_all_integers_stays_empty(string attributes, int[] rungs, bool logged)
    {
        Open();
        Deliver(SlotFixtures.Gamble(attributes));
        Assert.Equal(rungs, Information.GambleResponseInfo.GambleResponse!.extendedAttributes!.Ladder_Values);
        Assert.Equal(logged, Warnings.Any(w => w.Text.Contains("Ladder_Values", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_answer_without_a_gamble_result_clears_the_kept_one_and_still_reaches_the_screens()
    {
        Open();
        var calls = 0;
        Globals.OnGambleResponseAction += () => calls++;
        Deliver(SlotFixtures.Gamble());
        // This answer has a GameOver block but no gamble result: the kept result becomes null, the
        // block is read, and the callback runs again, making 2 calls.
        Deliver(ModuleHarness.ServerMessage("GambleResponse", """{"GameOver":{"tableBalance":5000,"totalWin":0}}"""));
        Assert.Null(Information.GambleResponseInfo.GambleResponse);
        Assert.Equal(5000, Information.GameOver!.tableBalance);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void An_unfinished_gamble_resumes_with_its_stop_positions_instead_of_raising_the_gamble_callback()
    {
        Open();
        var calls = 0;
        Globals.OnGambleResponseAction += () => calls++;
        // The UnfSlotBetInfo block makes this a resume, so the bet of 40 and the balance of 9000
        // are taken from it.
        Deliver(SlotFixtures.Gamble(blocks: ",\"UnfSlotBetInfo\":{\"betPerLine\":40,\"tableBalance\":9000,\"linesSelected\":20},\"ReelStopPositions\":{\"reelSetNo\":1,\"reelSetIdentifier\":\"MG\",\"reelStopPos\":[5,5,5,5,5]}"));
        Assert.Equal(0, calls);
        Assert.Equal(["reels.unfinished", "globals.unfinished", "screen.setui", "screen.unfinishedgamble"], Journal);
        Assert.Equal([5, 5, 5, 5, 5], Information.SpinResponseInfo.ReelStopPositions!.reelStopPos);
        Assert.Equal((40, 9000L), (Globals.betPerLineAmount, Globals.balanceAmount));
    }

    [Fact]
    public void Jackpot_winners_are_read_key_by_key_and_incomplete_ones_left_out()
    {
        Open();
        // Cut out by exact text: if the fixture's wording changes, nothing is removed and the
        // winner stays complete.
        var lacking = SlotFixtures.Winner.Replace("\"jackpotLevel\":2,", string.Empty, StringComparison.Ordinal);
        var noParams = SlotFixtures.Winner.Replace(",\"params\":[\"a\",\"b\"]", string.Empty, StringComparison.Ordinal);
        // Of the four entries, the one without a level, the one without params and the bare 7 are
        // dropped, and a single warning counts all 3.
        Deliver(SlotFixtures.Spin(blocks: ",\"JPWinnerInfo\":[" + SlotFixtures.Winner + "," + lacking + "," + noParams + ",7]"));
        var winner = Assert.Single(Information.JackpotWinnerInfo!.JPWinnerInfo!);
        Assert.Equal(("nyrastormhorn", 9, 2, 4, true, 50000, "USD"), (winner.gameName!, winner.jackpotInstanceId, winner.jackpotLevel, winner.message!.templateId, winner.message.isLPElement, winner.winAmount!.amount, winner.winAmount.currencyCode!));
        Assert.Equal(["a", "b"], winner.message.parameters);
        Assert.Single(Warnings, w => w.Text.Contains("3 jackpot winner(s)", StringComparison.Ordinal));

        // An answer without the block clears the winners of the one before.
        Deliver(SlotFixtures.Spin());
        Assert.Null(Information.JackpotWinnerInfo);
    }
}
