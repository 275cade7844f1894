using Casino.Engine;

namespace Casino.Games.Shared;

/// <summary>
/// The stakes on a table's spots in hundredths, with the undo stack of the actions that made them and
/// the last round's stakes for a rebet. Limits and the balance are the table's to check before it asks
/// the ledger; the ledger refuses only amounts no table could mean (negative, zero where a chip is
/// meant, out of range, or a total that would leave the range), logging why and changing nothing.
/// </summary>
/// <typeparam name="TSpot">What names a spot: a seat and spot kind, a roulette spot name.</typeparam>
public sealed class BetLedger<TSpot>
    where TSpot : notnull
{
    private readonly OrderedDictionary<TSpot, long> _stakes = new();
    private readonly OrderedDictionary<TSpot, long> _previous = new();
    private readonly List<Entry> _undo = new();

    /// <summary>The stakes in the order their spots were first bet.</summary>
    public IReadOnlyDictionary<TSpot, long> Stakes => _stakes;

    /// <summary>The last round's stakes, kept by <see cref="EndRound"/> for a rebet.</summary>
    public IReadOnlyDictionary<TSpot, long> Previous => _previous;

    /// <summary>The sum of all stakes.</summary>
    public long Total { get; private set; }

    /// <summary>How many actions can be undone.</summary>
    public int UndoCount => _undo.Count;

    /// <summary>What the last undoable action was, or none.</summary>
    public BetAction? LastAction => _undo.Count == 0 ? null : _undo[^1].Action;

    /// <summary>The stake on a spot (0 when none).</summary>
    public long StakeOf(TSpot spot) => _stakes.TryGetValue(spot, out var stake) ? stake : 0;

    /// <summary>Adds a chip of <paramref name="amount"/> hundredths to a spot; undoable.</summary>
    public bool Place(TSpot spot, long amount)
    {
        if (amount <= 0 || !Hundredths.InRange(amount))
        {
            Log.Error("Bets: a chip of " + amount + " hundredths on " + spot + " is refused");
            return false;
        }

        if (!FitsRange(Total, amount, "a chip on " + spot))
        {
            return false;
        }

        _stakes[spot] = StakeOf(spot) + amount;
        Total += amount;
        _undo.Add(new Entry(BetAction.Place, spot, amount, null));
        return true;
    }

    /// <summary>Doubles every stake; undoable. Nothing to double is no action and answers false.</summary>
    public bool Double()
    {
        if (_stakes.Count == 0 || !FitsRange(Total, Total, "doubling the bets"))
        {
            return false;
        }

        var before = Snapshot();
        foreach (var spot in before.Keys)
        {
            _stakes[spot] = before[spot] * 2;
        }

        Total *= 2;
        _undo.Add(new Entry(BetAction.Double, default!, 0, before));
        return true;
    }

    /// <summary>
    /// Puts the last round's stakes back on an empty table; undoable. With bets already on the table,
    /// or nothing remembered, nothing changes and the answer is false.
    /// </summary>
    public bool Rebet()
    {
        if (_previous.Count == 0 || _stakes.Count > 0)
        {
            return false;
        }

        var total = 0L;
        foreach (var (_, stake) in _previous)
        {
            total += stake;
        }

        if (!FitsRange(0, total, "the rebet"))
        {
            return false;
        }

        foreach (var (spot, stake) in _previous)
        {
            _stakes[spot] = stake;
        }

        Total = total;
        _undo.Add(new Entry(BetAction.Rebet, default!, 0, new OrderedDictionary<TSpot, long>()));
        return true;
    }

    /// <summary>Takes back the last action and says what it was; null when there is none.</summary>
    public BetUndo<TSpot>? Undo()
    {
        if (_undo.Count == 0)
        {
            return null;
        }

        var entry = _undo[^1];
        _undo.RemoveAt(_undo.Count - 1);
        if (entry.Action == BetAction.Place)
        {
            var left = StakeOf(entry.Spot) - entry.Amount;
            if (left > 0)
            {
                _stakes[entry.Spot] = left;
            }
            else
            {
                _stakes.Remove(entry.Spot);
            }

            Total -= entry.Amount;
        }
        else
        {
            Restore(entry.Before!);
        }

        return new BetUndo<TSpot>(entry.Action, entry.Spot, entry.Amount);
    }

    /// <summary>Takes every bet off the table and forgets the undo stack and the last round's stakes.</summary>
    public void Clear()
    {
        _stakes.Clear();
        _previous.Clear();
        _undo.Clear();
        Total = 0;
    }

    /// <summary>At a round's end: the stakes become the last round's (for a rebet) and the table is empty.</summary>
    public void EndRound()
    {
        if (_stakes.Count > 0)
        {
            _previous.Clear();
            foreach (var (spot, stake) in _stakes)
            {
                _previous[spot] = stake;
            }
        }

        _stakes.Clear();
        _undo.Clear();
        Total = 0;
    }

    private static bool FitsRange(long total, long added, string what)
    {
        if (added <= Hundredths.MaxAmount - total)
        {
            return true;
        }

        Log.Error("Bets: " + what + " would take the table past " + Hundredths.MaxAmount + " hundredths; refused");
        return false;
    }

    private OrderedDictionary<TSpot, long> Snapshot()
    {
        var copy = new OrderedDictionary<TSpot, long>(_stakes.Count);
        foreach (var (spot, stake) in _stakes)
        {
            copy[spot] = stake;
        }

        return copy;
    }

    private void Restore(OrderedDictionary<TSpot, long> before)
    {
        _stakes.Clear();
        Total = 0;
        foreach (var (spot, stake) in before)
        {
            _stakes[spot] = stake;
            Total += stake;
        }
    }

    private readonly record struct Entry(BetAction Action, TSpot Spot, long Amount, OrderedDictionary<TSpot, long>? Before);
}
