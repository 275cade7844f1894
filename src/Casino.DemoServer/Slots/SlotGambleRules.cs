using System.Text.Json;

namespace Casino.DemoServer.Slots;

/// <summary>
/// A title's gambles, as data: the card gamble (one card from a full deck, its suit's colour
/// against the guess, a win pays <see cref="CardPays"/> times the stake up to the cap) and the
/// ladder (rungs as multiples of the gambled win, a step climbs one rung with the stated chance
/// and otherwise falls to the bottom; the mystery rung sends the player to a weighted listed rung).
/// </summary>
public sealed record SlotGambleRules
{
    /// <summary>The colour of each suit, by suit block (card index div 13): 1 red, 2 black.</summary>
    public required IReadOnlyList<int> SuitColours { get; init; }

    /// <summary>Suit names by suit block, for logs.</summary>
    public required IReadOnlyList<string> SuitNames { get; init; }

    /// <summary>A right guess multiplies the stake by this.</summary>
    public required int CardPays { get; init; }

    /// <summary>The card gamble's cap: this many times the spin's win.</summary>
    public required int CardCapMultiple { get; init; }

    /// <summary>How many drawn colours the card gamble's history keeps.</summary>
    public required int CardHistory { get; init; }

    /// <summary>Rung multiples of the gambled win, bottom first; <see cref="MysteryRung"/> marks the mystery rung.</summary>
    public required IReadOnlyList<int> LadderRungs { get; init; }

    /// <summary>The rung the gambled win stands on.</summary>
    public required int LadderStart { get; init; }

    /// <summary>The chance that a step climbs: numerator over denominator.</summary>
    public required (int Numerator, int Denominator) LadderClimbChance { get; init; }

    /// <summary>Where the mystery rung sends the player, with weights.</summary>
    public required IReadOnlyList<(int Rung, int Weight)> LadderMystery { get; init; }

    /// <summary>Half of the stake may be collected (the ladder: one rung down, when that rung is half).</summary>
    public required bool HalfCollect { get; init; }

    /// <summary>The value of the mystery rung in <see cref="LadderRungs"/>.</summary>
    public const int MysteryRung = -1;

    /// <summary>Reads a title's "gamble" block; throws <see cref="FormatException"/> when it is not usable.</summary>
    public static SlotGambleRules Read(string title, JsonElement e)
    {
        var card = e.GetProperty("card");
        var suits = card.GetProperty("suits").EnumerateArray().ToList();
        var colours = suits.Select(static s => s.GetProperty("colour").GetInt32()).ToList();
        if (suits.Count != 4 || colours.Any(static c => c is not (1 or 2)))
        {
            throw new FormatException(title + ": the card gamble needs four suits, each red (1) or black (2).");
        }

        var ladder = e.GetProperty("ladder");
        List<int> rungs = [.. ladder.GetProperty("rungs").EnumerateArray().Select(static v => v.GetInt32())];
        var start = ladder.GetProperty("start").GetInt32();
        var chance = ladder.GetProperty("climbChance").EnumerateArray().Select(static v => v.GetInt32()).ToList();
        List<(int Rung, int Weight)> mystery = [.. ladder.GetProperty("mystery").EnumerateArray().Select(static m => (m.GetProperty("rung").GetInt32(), m.GetProperty("weight").GetInt32()))];
        if (rungs.Count < 3 || rungs[0] != 0 || rungs[^1] <= 0 || rungs.Any(static r => r < MysteryRung)
            || start <= 0 || start >= rungs.Count - 1 || rungs[start] != 1)
        {
            throw new FormatException(title + ": the ladder needs a bottom rung of 0, a start rung of 1 and a paying top rung.");
        }

        if (chance.Count != 2 || chance[0] <= 0 || chance[1] <= chance[0])
        {
            throw new FormatException(title + ": the ladder's climb chance must be a fraction between 0 and 1.");
        }

        if (rungs.Contains(MysteryRung) && (mystery.Count == 0 || mystery.Any(m => m.Weight <= 0 || m.Rung <= 0 || m.Rung >= rungs.Count || rungs[m.Rung] <= 0)))
        {
            throw new FormatException(title + ": the mystery rung needs paying rungs with positive weights.");
        }

        var pays = card.GetProperty("pays").GetInt32();
        var cap = card.GetProperty("capMultiple").GetInt32();
        var history = card.GetProperty("history").GetInt32();
        if (pays < 2 || cap < pays || history < 0)
        {
            throw new FormatException(title + ": the card gamble needs a pay of 2 or more, a cap at least that and a history length.");
        }

        return new SlotGambleRules
        {
            SuitColours = colours,
            SuitNames = [.. suits.Select(static s => s.GetProperty("name").GetString() ?? "?")],
            CardPays = pays,
            CardCapMultiple = cap,
            CardHistory = history,
            LadderRungs = rungs,
            LadderStart = start,
            LadderClimbChance = (chance[0], chance[1]),
            LadderMystery = mystery,
            HalfCollect = e.GetProperty("halfCollect").GetBoolean(),
        };
    }
}
