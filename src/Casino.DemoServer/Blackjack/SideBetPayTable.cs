/*
 * Rates side bets and works out what they return. Parse turns JSON into three dictionaries from
 * kind to odds, one per bet, and rejects entries outside that bet's range. The static kind methods
 * look only at the ranks and suits of the cards and give 0 when nothing matches. The Settle
 * methods join the two: they find the kind, look up its odds in that bet's dictionary and return a
 * SideBetOutcome. Instances don't change after construction, so calls need no order.
 */
using System.Text.Json;

namespace Casino.DemoServer.Blackjack;

/// <summary>
/// The perfect-pair, 21+3 and dealer-pair pay tables, read from a data file: each kind's
/// identifier and its odds (to 1). A winning side bet returns its stake times odds + 1.
/// </summary>
public sealed class SideBetPayTable
{
    /// <summary>
    /// Parse passes the lowest and highest kind of each bet to ReadKinds as its accepted range, so
    /// a new kind must lie inside that range.
    /// </summary>
    public const int MixedPair = 1;
    public const int ColouredPair = 2;
    public const int PerfectPair = 3;
    public const int DealerPairKind = 4;

    /// <summary>
    /// These numbers overlap the pair kinds (1 is both MixedPair and Flush), which is why each bet
    /// has its own dictionary.
    /// </summary>
    public const int Flush = 1;
    public const int Straight = 2;
    public const int ThreeOfAKind = 3;
    public const int StraightFlush = 4;
    public const int SuitedThreeOfAKind = 5;

    private readonly Dictionary<int, int> _pair;
    private readonly Dictionary<int, int> _plusThree;
    private readonly Dictionary<int, int> _dealerPair;

    private SideBetPayTable(Dictionary<int, int> pair, Dictionary<int, int> plusThree, Dictionary<int, int> dealerPair)
    {
        _pair = pair;
        _plusThree = plusThree;
        _dealerPair = dealerPair;
    }

    /// <summary>The pay tables shipped with the dealer.</summary>
    public static SideBetPayTable Default { get; } = Parse(EmbeddedData.ReadText("blackjack-side-bets.json"));

    /// <summary>Reads a pay-table file; throws <see cref="FormatException"/> on a malformed one.</summary>
    public static SideBetPayTable Parse(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            return new SideBetPayTable(
                ReadKinds(root, "perfectPair", MixedPair, PerfectPair),
                ReadKinds(root, "twentyOnePlusThree", Flush, SuitedThreeOfAKind),
                ReadKinds(root, "dealerPair", DealerPairKind, DealerPairKind));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            // Covers bad JSON, a missing property and a value of the wrong JSON type. A number
            // that is no 32-bit integer, such as 1.5, makes GetInt32 throw FormatException itself,
            // which passes the filter unwrapped.
            throw new FormatException("The side-bet pay table is malformed: " + e.Message, e);
        }
    }

    /// <summary>Odds (to 1) of a perfect-pair kind, 21+3 kind or the dealer pair; 0 for a kind without pay.</summary>
    public int PairOdds(int kind) => _pair.GetValueOrDefault(kind);

    public int PlusThreeOdds(int kind) => _plusThree.GetValueOrDefault(kind);

    public int DealerPairOdds => _dealerPair.GetValueOrDefault(DealerPairKind);

    /// <summary>Perfect pair on the player's first two cards: same suit, same colour or mixed colours.</summary>
    public static int PairKind(int first, int second)
    {
        if (BlackjackRules.Rank(first) != BlackjackRules.Rank(second))
        {
            return 0;
        }

        var suitA = BlackjackRules.Suit(first);
        var suitB = BlackjackRules.Suit(second);
        if (suitA == suitB)
        {
            return PerfectPair;
        }

        // Same rank, different suits: indexes 5 and 44 (suits 0 and 3) are coloured, 5 and 18
        // (suits 0 and 1) are mixed.
        return IsRed(suitA) == IsRed(suitB) ? ColouredPair : MixedPair;
    }

    /// <summary>21+3 on the player's first two cards and the dealer's up card.</summary>
    public static int PlusThreeKind(int first, int second, int dealerUp)
    {
        int[] ranks = [BlackjackRules.Rank(first), BlackjackRules.Rank(second), BlackjackRules.Rank(dealerUp)];
        var suited = BlackjackRules.Suit(first) == BlackjackRules.Suit(second)
            && BlackjackRules.Suit(second) == BlackjackRules.Suit(dealerUp);
        var trips = ranks[0] == ranks[1] && ranks[1] == ranks[2];
        // Tested before the flush, or three suited cards of one rank would be rated as a plain
        // Flush.
        if (trips)
        {
            return suited ? SuitedThreeOfAKind : ThreeOfAKind;
        }

        var straight = IsStraight(ranks);
        if (straight && suited)
        {
            return StraightFlush;
        }

        if (straight)
        {
            return Straight;
        }

        return suited ? Flush : 0;
    }

    public SideBetOutcome SettlePair(long stake, int first, int second) =>
        Settle(stake, PairKind(first, second), _pair);

    public SideBetOutcome SettlePlusThree(long stake, int first, int second, int dealerUp) =>
        Settle(stake, PlusThreeKind(first, second, dealerUp), _plusThree);

    public SideBetOutcome SettleDealerPair(long stake, int up, int hole) =>
        Settle(stake, BlackjackRules.Rank(up) == BlackjackRules.Rank(hole) ? DealerPairKind : 0, _dealerPair);

    private static SideBetOutcome Settle(long stake, int kind, Dictionary<int, int> odds)
    {
        if (stake <= 0)
        {
            return SideBetOutcome.NoBet;
        }

        // Kinds that are absent or listed with odds 0 lose. A stake of 100 at odds of 5 returns
        // 600; 1L makes the sum a long, so large odds can't overflow it.
        return kind > 0 && odds.TryGetValue(kind, out var pays) && pays > 0
            ? new SideBetOutcome(kind, stake * (pays + 1L))
            : SideBetOutcome.Lost;
    }

    private static bool IsRed(int suit) => suit is 1 or 2;

    // Ace plays high or low (A-2-3, Q-K-A) but does not wrap (K-A-2).
    private static bool IsStraight(int[] ranks)
    {
        var sorted = ranks.OrderBy(r => r).ToArray();
        // Equal ranks must go first, because 3-3-5 also spans 2 and would pass the next test.
        if (sorted[0] == sorted[1] || sorted[1] == sorted[2])
        {
            return false;
        }

        if (sorted[2] - sorted[0] == 2)
        {
            return true;
        }

        // The ace has rank 0, so Q-K-A sorts to 0, 11, 12 and spans 12; K-A-2 sorts to 0, 1, 12
        // and fails.
        return sorted[0] == 0 && sorted[1] == 11 && sorted[2] == 12;
    }

    private static Dictionary<int, int> ReadKinds(JsonElement root, string name, int first, int last)
    {
        var kinds = new Dictionary<int, int>();
        foreach (var entry in root.GetProperty(name).EnumerateArray())
        {
            var identifier = entry.GetProperty("identifier").GetInt32();
            var pays = entry.GetProperty("pays").GetInt32();
            // TryAdd returns false for a repeated identifier, so duplicates are refused rather
            // than overwritten. Parse turns the exception into a FormatException.
            if (identifier < first || identifier > last || pays < 0 || !kinds.TryAdd(identifier, pays))
            {
                throw new InvalidOperationException($"{name}: identifier {identifier} or pays {pays} is not allowed.");
            }
        }

        return kinds;
    }
}
