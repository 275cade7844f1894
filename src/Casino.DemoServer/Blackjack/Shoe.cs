namespace Casino.DemoServer.Blackjack;

/// <summary>
/// The dealing shoe: card indexes 0 to 51 (rank = index mod 13, suit = index div 13), several
/// decks shuffled from a seed. Played cards go to the discard tray; the shoe is reshuffled
/// between rounds once less than one deck is left, and mid-round only if it runs dry.
/// </summary>
public sealed class Shoe
{
    public const int DeckSize = 52;
    public const int DefaultDecks = 6;

    private readonly List<int> _cards = new();
    private readonly List<int> _discards = new();
    private readonly SeededRandom _random;
    private int _next;
    private int _stackedLeft;

    private Shoe(long seed)
    {
        _random = new SeededRandom(seed);
    }

    /// <summary>Full decks shuffled from <paramref name="seed"/>.</summary>
    public static Shoe Shuffled(long seed, int decks = DefaultDecks)
    {
        if (decks < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(decks));
        }

        var shoe = new Shoe(seed);
        for (var d = 0; d < decks; d++)
        {
            for (var c = 0; c < DeckSize; c++)
            {
                shoe._cards.Add(c);
            }
        }

        shoe.ShuffleAll();
        return shoe;
    }

    /// <summary>
    /// A shoe for tests: the given cards come first, in order, and no reshuffle happens until
    /// they are all dealt; then six decks shuffled from seed 0 follow.
    /// </summary>
    public static Shoe Stacked(IEnumerable<int> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        var shoe = Shuffled(0);
        var stacked = cards.ToList();
        foreach (var card in stacked)
        {
            if (card is < 0 or >= DeckSize)
            {
                throw new ArgumentOutOfRangeException(nameof(cards), card, "A card index is 0 to 51.");
            }
        }

        shoe._cards.InsertRange(0, stacked);
        shoe._stackedLeft = stacked.Count;
        return shoe;
    }

    /// <summary>Cards left to deal.</summary>
    public int Remaining => _cards.Count - _next;

    /// <summary>True when a round should not start before a reshuffle.</summary>
    public bool NeedsReshuffle => _stackedLeft == 0 && Remaining < DeckSize;

    /// <summary>The next cards to be dealt, without dealing them.</summary>
    public IReadOnlyList<int> Upcoming(int count) =>
        _cards.Skip(_next).Take(Math.Max(0, count)).ToList();

    public int Draw()
    {
        if (Remaining == 0)
        {
            // Only the cards on the table are out; the tray goes back in.
            _cards.Clear();
            _next = 0;
            _cards.AddRange(_discards);
            _discards.Clear();
            ShuffleAll();
            if (_cards.Count == 0)
            {
                throw new InvalidOperationException("The shoe and the discard tray are both empty.");
            }
        }

        if (_stackedLeft > 0)
        {
            _stackedLeft--;
        }

        return _cards[_next++];
    }

    public void Discard(IEnumerable<int> cards) => _discards.AddRange(cards);

    /// <summary>Gathers the discard tray and shuffles every card of the shoe again.</summary>
    public void Reshuffle()
    {
        var left = _cards.Skip(_next).ToList();
        _cards.Clear();
        _cards.AddRange(left);
        _cards.AddRange(_discards);
        _discards.Clear();
        _next = 0;
        _stackedLeft = 0;
        ShuffleAll();
    }

    private void ShuffleAll()
    {
        // Fisher-Yates over the undealt part (all of it after a reset).
        for (var i = _cards.Count - 1; i > _next; i--)
        {
            var j = _next + _random.Next(i - _next + 1);
            (_cards[i], _cards[j]) = (_cards[j], _cards[i]);
        }
    }
}
