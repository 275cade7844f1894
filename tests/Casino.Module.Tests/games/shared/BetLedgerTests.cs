/*
 * Exercises a bet ledger with string spots: chips are placed, doubled, undone, put back after a
 * round and cleared, and the tests read the resulting stakes, total and undo count. xUnit builds a
 * new instance for every test case, so the ledger field starts empty each time and the order of
 * calls inside a test is what builds the state. Refused bets are checked twice, through the
 * returned false and through the errors the harness has collected.
 */
using Casino.Games.Shared;
using Casino.Module.Tests.Harness;

namespace Casino.Module.Tests.games.shared;

public sealed class BetLedgerTests : ModuleHarness
{
    private readonly BetLedger<string> _bets = new();

    public BetLedgerTests()
        : base(loadStartScene: false)
    {
    }

    /// <summary>
    /// Keeps the order in which the ledger lists its stakes, so comparisons with it check spot
    /// order as well as amounts.
    /// </summary>
    private (string Spot, long Stake)[] Table => [.. _bets.Stakes.Select(s => (s.Key, s.Value))];

    [Fact]
    public void Undo_takes_back_chips_last_first_and_a_spot_that_reaches_zero_leaves_the_table()
    {
        _bets.Place("seat1", 500);
        _bets.Place("seat2", 100);
        _bets.Place("seat1", 50);

        // Undo hands back the chip it removed, here the 50 placed last, so seat1 drops from 550 to
        // 500 and keeps its place before seat2.
        Assert.Equal(new BetUndo<string>(BetAction.Place, "seat1", 50), _bets.Undo());
        Assert.Equal([("seat1", 500L), ("seat2", 100L)], Table);
        _bets.Undo();
        _bets.Undo();
        Assert.Empty(_bets.Stakes);
        Assert.Equal(0, _bets.Total);
        Assert.Null(_bets.Undo());
    }

    [Fact]
    public void Undo_after_a_double_halves_back_every_stake_and_keeps_the_chips_before_it()
    {
        _bets.Place("seat1", 500);
        _bets.Place("pair", 25);
        Assert.True(_bets.Double());
        Assert.Equal([("seat1", 1000L), ("pair", 50L)], Table);
        Assert.Equal(1050, _bets.Total);
        Assert.Equal(BetAction.Double, _bets.LastAction);

        // One undo reverses the whole double, although two stakes changed: 1000 and 50 return to
        // 500 and 25, and the two placed chips stay undoable.
        Assert.Equal(BetAction.Double, _bets.Undo()!.Value.Action);
        Assert.Equal([("seat1", 500L), ("pair", 25L)], Table);
        Assert.Equal(525, _bets.Total);
        Assert.Equal(2, _bets.UndoCount);
    }

    [Fact]
    public void Rebet_puts_the_last_round_back_on_an_empty_table_once_and_undo_takes_it_off()
    {
        Assert.False(_bets.Rebet());
        _bets.Place("seat1", 500);
        _bets.Place("seat3", 250);
        _bets.EndRound();
        Assert.Empty(_bets.Stakes);
        Assert.Equal(0, _bets.UndoCount);

        Assert.True(_bets.Rebet());
        Assert.Equal([("seat1", 500L), ("seat3", 250L)], Table);
        Assert.Equal(750, _bets.Total);
        // A second rebet is refused because the table already holds stakes; the total stays 750
        // and is not doubled to 1500.
        Assert.False(_bets.Rebet());
        Assert.Equal(750, _bets.Total);

        _bets.Place("seat1", 100);
        // Takes off only the 100 added after the rebet, so the next undo meets the rebet itself
        // and removes both of its stakes as one step.
        _bets.Undo();
        Assert.Equal(BetAction.Rebet, _bets.Undo()!.Value.Action);
        Assert.Empty(_bets.Stakes);
        Assert.Equal(0, _bets.Total);

        // A round that ends with nothing on the table keeps the remembered stakes.
        _bets.EndRound();
        Assert.True(_bets.Rebet());
        Assert.Equal(750, _bets.Total);
    }

    [Fact]
    public void Clear_forgets_the_table_the_undo_stack_and_the_last_round()
    {
        _bets.Place("seat1", 500);
        _bets.EndRound();
        _bets.Place("seat2", 100);
        _bets.Clear();
        Assert.Empty(_bets.Stakes);
        Assert.Empty(_bets.Previous);
        Assert.Equal(0, _bets.UndoCount);
        Assert.False(_bets.Rebet());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-100)]
    [InlineData(Hundredths.MaxAmount + 1)]
    public void A_chip_that_no_table_could_mean_is_refused_logged_and_changes_nothing(long amount)
    {
        _bets.Place("seat1", 500);
        Assert.False(_bets.Place("seat1", amount));
        Assert.Equal([("seat1", 500L)], Table);
        Assert.Equal(1, _bets.UndoCount);
        Assert.Single(Errors);
    }

    [Fact]
    public void A_double_or_a_chip_that_would_pass_the_range_is_refused()
    {
        // The limit covers the table total, not one spot: with 10 left, a chip of 11 on another
        // seat is refused while 10 lands exactly on the maximum.
        _bets.Place("seat1", Hundredths.MaxAmount - 10);
        Assert.False(_bets.Double());
        Assert.False(_bets.Place("seat2", 11));
        Assert.True(_bets.Place("seat2", 10));
        Assert.Equal(Hundredths.MaxAmount, _bets.Total);
        Assert.Equal(2, Errors.Count());
        Assert.False(new BetLedger<string>().Double());
    }
}
