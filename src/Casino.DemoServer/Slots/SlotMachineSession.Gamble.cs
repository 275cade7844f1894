/*
 * Keeps one held win in _gamble and moves it through its states, answering each accepted request
 * with a message. HoldForGamble creates it unopened (kind 0); Gamble checks each request, and the
 * first one accepted either collects or only fixes the kind. Later requests go to DrawCard,
 * ClimbLadder or HalfCollect, which change the stake and either send GambleAnswer or end through
 * Finish. Finish and CollectOpenGamble both credit the wallet and clear _gamble, so a held win is
 * paid out once.
 */
using System.Globalization;
using System.Text.Json;
using Casino.DemoServer.Blackjack;

namespace Casino.DemoServer.Slots;

/// <summary>
/// The gamble after a won spin ("GambleRequest"): a spin asked with the gamble switch on
/// ("GM":"True"), not in auto play, on a title with gamble rules, holds its win back; the win is
/// then opened as a card (1) or ladder (3) gamble, gambled, half collected or collected. The
/// wallet is credited only when the gamble ends (a collect, a loss, the cap or the top rung), with
/// each half collect at once. A request that does not fit the open gamble is refused and changes
/// nothing; a new spin or the game going away collects a gamble left open.
/// </summary>
public sealed partial class SlotMachineSession
{
    /// <summary>
    /// The values "gambleType" may take, also stored as OpenGamble.Kind; 0 is kept for a gamble not
    /// yet opened.
    /// </summary>
    public const int CardGamble = 1;
    public const int LadderGamble = 3;

    /// <summary>
    /// Drawn colours, oldest first. The list belongs to the session, so it carries over from one
    /// gamble to the next.
    /// </summary>
    private readonly List<int> _cardHistory = [];
    private OpenGamble? _gamble;

    /// <summary>A won spin's gamble waits for the player.</summary>
    public bool IsGambleOpen => _gamble is not null;

    /// <summary>The amount now at stake in the open gamble; -1 on the mystery rung, 0 when none is open.</summary>
    public long GambleStake => _gamble?.Stake ?? 0;

    /// <summary>Whether a won spin's win is held for a gamble.</summary>
    private bool OffersGamble(JsonElement data, bool isAutoSpin, long totalWin) =>
        totalWin > 0 && !isAutoSpin && Title.Gamble is not null
        && data.TryGetProperty("extendedAttributes", out var attributes) && attributes.ValueKind == JsonValueKind.Object
        && attributes.TryGetProperty("GM", out var gm) && gm.ValueKind == JsonValueKind.String && gm.GetString() == "True";

    /// <summary>
    /// Replaces whatever _gamble held without crediting it, so an open gamble must be collected
    /// first. Title.Gamble must be set, which OffersGamble checks. With a win of 250 and a cap
    /// multiple of 10, the cap is 2500.
    /// </summary>
    private void HoldForGamble(long win) => _gamble = new OpenGamble(win, Title.Gamble!.CardCapMultiple * win);

    /// <summary>The gamble left open is collected: its stake is credited (logged with why).</summary>
    private void CollectOpenGamble(string why)
    {
        if (_gamble is not { } gamble)
        {
            return;
        }

        // On the mystery rung the stake is the marker -1, not money, so the rung below is paid
        // instead: with a win of 100 and a rung of 2 below, 200 is credited.
        var stake = Math.Max(gamble.Stake, gamble.OnMystery ? MysteryFallback(gamble) : 0);
        _wallet.Credit(stake);
        _gamble = null;
        Log($"the open gamble is collected ({why}): {stake} credited, balance {_wallet.Balance}");
    }

    /// <summary>
    /// The order of the checks matters: collecting comes before the opened and kind checks, so a
    /// win can be taken without ever opening a gamble. Every refusal returns before the gamble is
    /// changed.
    /// </summary>
    private void Gamble(JsonElement data, double now)
    {
        if (_gamble is not { } gamble || Title.Gamble is not { } rules)
        {
            Log("refused a gamble: no won spin waits for one");
            Refuse(now, DealerErrorKeys.OutOfTurn, []);
            return;
        }

        // The client's "gambleRound" is required but only logged; the answer carries the gamble's
        // own Round.
        if (!TryInt(data, "selectedCard", out var card) || !TryInt(data, "gambleAmount", out var amount) || !TryInt(data, "gambleType", out var type)
            || !TryInt(data, "collectType", out var collect) || !TryInt(data, "gambleRound", out var round)
            || type is not (CardGamble or LadderGamble) || collect is < 0 or > 2 || card is < 0 or > 2)
        {
            Log("refused a gamble: \"selectedCard\" 0-2, \"gambleAmount\", \"gambleType\" 1 or 3, \"collectType\" 0-2 and \"gambleRound\" are required");
            Refuse(now, DealerErrorKeys.InvalidRequest, []);
            return;
        }

        // The client must name the current stake, so a repeat of an older request is refused:
        // after 100 has grown to 200, another request for 100 fails. On the mystery rung the
        // expected amount is -1.
        if (amount != gamble.Stake)
        {
            Log($"refused a gamble of {amount}: {gamble.Stake} is at stake");
            Refuse(now, DealerErrorKeys.InvalidRequest, [gamble.Stake]);
            return;
        }

        if (collect == 1)
        {
            // Collecting is always the player's to take, whichever gamble asks for it.
            if (gamble.OnMystery)
            {
                Log("refused a collect on the mystery rung: its step must be played");
                Refuse(now, DealerErrorKeys.OptionNotOffered, []);
                return;
            }

            Log($"gamble round {round}: collect {gamble.Stake}");
            Finish(now, gamble, gamble.Stake, resultCard: 0);
            return;
        }

        // The opening request plays nothing: no card is drawn, no step is taken and Round stays as
        // it is.
        if (gamble.Kind == 0)
        {
            if (collect != 0 || card != 0)
            {
                Log("refused a gamble: it has to be opened first");
                Refuse(now, DealerErrorKeys.OutOfTurn, []);
                return;
            }

            gamble.Kind = type;
            if (type == LadderGamble)
            {
                // The start rung's multiple is 1, as SlotGambleRules.Read demands, so the stake
                // already equals this rung's amount and needs no update.
                gamble.Rung = rules.LadderStart;
            }

            Log($"gamble opened as {(type == CardGamble ? "card" : "ladder")} on {gamble.Stake}");
            Send(now + Settings.AnswerDelay, GambleAnswer(gamble, rules, resultCard: 0, gameOver: null));
            return;
        }

        if (type != gamble.Kind)
        {
            Log($"refused a gamble of type {type}: the open gamble is of type {gamble.Kind}");
            Refuse(now, DealerErrorKeys.InvalidRequest, []);
            return;
        }

        if (collect == 2)
        {
            HalfCollect(now, gamble, rules, round);
            return;
        }

        if (gamble.Kind == CardGamble)
        {
            DrawCard(now, gamble, rules, card, round);
        }
        else
        {
            ClimbLadder(now, gamble, rules, round);
        }
    }

    private void DrawCard(double now, OpenGamble gamble, SlotGambleRules rules, int guess, int round)
    {
        // The general check lets 0 through because opening, collecting and ladder steps use it; a
        // draw needs a real colour.
        if (guess == 0)
        {
            Log("refused a card gamble without a colour: \"selectedCard\" must be 1 (red) or 2 (black)");
            Refuse(now, DealerErrorKeys.InvalidRequest, []);
            return;
        }

        // Each draw is from a full deck of 52, whatever came before. Card 30 is in suit block 2
        // (30 / 13) with rank index 4, a five.
        var drawn = _random.Next(52);
        var suit = drawn / 13;
        var colour = rules.SuitColours[suit];
        _cardHistory.Add(colour);
        // Drops the oldest colours first; a history length of 0 leaves the list empty.
        if (_cardHistory.Count > rules.CardHistory)
        {
            _cardHistory.RemoveRange(0, _cardHistory.Count - rules.CardHistory);
        }

        gamble.Round++;
        var what = $"gamble round {round}: guess {ColourName(guess)}, drawn {CardName(drawn, rules)}";
        if (colour != guess)
        {
            Log(what + $", lost {gamble.Stake}");
            // Cleared before Finish, because the answer reads its amount from gamble.Stake and not
            // from the paid amount.
            gamble.Stake = 0;
            Finish(now, gamble, 0, colour);
            return;
        }

        // With a pay of 2 and a cap of 1000, a stake of 800 becomes 1000, not 1600, and reaching
        // the cap ends the gamble.
        gamble.Stake = Math.Min(gamble.Stake * rules.CardPays, gamble.Cap);
        if (gamble.Stake >= gamble.Cap)
        {
            Log(what + $", won up to the cap {gamble.Cap}");
            Finish(now, gamble, gamble.Stake, colour);
            return;
        }

        Log(what + $", won: {gamble.Stake} at stake");
        Send(now + Settings.AnswerDelay, GambleAnswer(gamble, rules, colour, gameOver: null));
    }

    private void ClimbLadder(double now, OpenGamble gamble, SlotGambleRules rules, int round)
    {
        var rungs = rules.LadderRungs;
        gamble.Round++;
        if (gamble.OnMystery)
        {
            // Weighted pick: with weights 1 and 3 the total is 4, so pick 0 lands on the first
            // entry and picks 1 to 3 on the second. As pick is below the total, the loop finds an
            // entry.
            var total = rules.LadderMystery.Sum(static m => m.Weight);
            var pick = _random.Next(total);
            var landed = rules.LadderMystery[0].Rung;
            foreach (var (rung, weight) in rules.LadderMystery)
            {
                if (pick < weight)
                {
                    landed = rung;
                    break;
                }

                pick -= weight;
            }

            gamble.Rung = landed;
            // Listed rungs have positive multiples, so the stake stops being -1 and OnMystery
            // turns false.
            gamble.Stake = RungAmount(gamble, rules, landed);
            Log($"gamble round {round}: the mystery rung sends the ladder to rung {landed} ({gamble.Stake})");
        }
        else
        {
            // With a chance of 1 over 2, a roll of 0 climbs and a roll of 1 falls. Adding one to
            // the rung stays in range because reaching the top has already ended the gamble.
            var climbs = _random.Next(rules.LadderClimbChance.Denominator) < rules.LadderClimbChance.Numerator;
            gamble.Rung = climbs ? gamble.Rung + 1 : 0;
            // Climbing onto the mystery rung makes this -1, which is what makes the next step a
            // mystery one.
            gamble.Stake = RungAmount(gamble, rules, gamble.Rung);
            Log($"gamble round {round}: the ladder {(climbs ? "climbs" : "falls")} to rung {gamble.Rung} ({gamble.Stake})");
        }

        // The bottom rung's multiple is 0, so a fall finishes with nothing credited. The mystery
        // rung may also send straight to the top.
        if (gamble.Rung == 0 || gamble.Rung == rungs.Count - 1)
        {
            Finish(now, gamble, gamble.Stake, resultCard: 0);
            return;
        }

        Send(now + Settings.AnswerDelay, GambleAnswer(gamble, rules, resultCard: 0, gameOver: null));
    }

    private void HalfCollect(double now, OpenGamble gamble, SlotGambleRules rules, int round)
    {
        if (!CanHalfCollect(gamble, rules))
        {
            Log($"refused a half collect of {gamble.Stake}: not offered here");
            Refuse(now, DealerErrorKeys.OptionNotOffered, []);
            return;
        }

        long half;
        if (gamble.Kind == LadderGamble)
        {
            // One rung down is exactly half.
            gamble.Rung--;
            // The rung is lowered first, so this is the difference between the two rungs: with a
            // win of 100, going from multiple 4 to 2 collects 200 and leaves 200.
            half = gamble.Stake - RungAmount(gamble, rules, gamble.Rung);
        }
        else
        {
            // Integer division leaves an odd hundredth at stake: 5 collects 2 and keeps 3.
            half = gamble.Stake / 2;
        }

        gamble.Stake -= half;
        gamble.HalfCollected += half;
        gamble.Round++;
        _wallet.Credit(half);
        Log($"gamble round {round}: half collect {half} credited, {gamble.Stake} at stake, balance {_wallet.Balance}");
        Send(now + Settings.AnswerDelay, GambleAnswer(gamble, rules, resultCard: 0, gameOver: null));
    }

    /// <summary>The gamble ends: what it pays now is credited and the answer carries the game over.</summary>
    private void Finish(double now, OpenGamble gamble, long pays, int resultCard)
    {
        // Credits only the final payment, since half collects were credited when taken; they are
        // added to totalWin just for reporting. The credit comes before the answer so that it
        // shows the new balance.
        _wallet.Credit(pays);
        _gamble = null;
        var totalWin = pays + gamble.HalfCollected;
        Log($"the gamble ends: {pays} credited ({totalWin} in all), balance {_wallet.Balance}");
        Send(now + Settings.AnswerDelay, GambleAnswer(gamble, Title.Gamble!, resultCard, (_wallet.Balance, totalWin)));
    }

    private static bool CanHalfCollect(OpenGamble gamble, SlotGambleRules rules)
    {
        if (!rules.HalfCollect || gamble.Kind == 0 || gamble.OnMystery)
        {
            return false;
        }

        // A stake of 1 would halve to 0, so at least 2 is needed.
        if (gamble.Kind == CardGamble)
        {
            return gamble.Stake >= 2;
        }

        var below = gamble.Rung - 1;
        // The rung below must not be under the start rung and must be exactly half. With rungs 0,
        // 1, 2, 5 and start 1, rung 2 qualifies but rung 3 does not, as 2 * 2 is not 5.
        return below >= rules.LadderStart && rules.LadderRungs[below] > 0 && rules.LadderRungs[below] * 2 == rules.LadderRungs[gamble.Rung];
    }

    /// <summary>
    /// The mystery marker is passed on as -1 instead of being multiplied by the win.
    /// </summary>
    private static long RungAmount(OpenGamble gamble, SlotGambleRules rules, int rung) =>
        rules.LadderRungs[rung] == SlotGambleRules.MysteryRung ? -1 : rules.LadderRungs[rung] * gamble.Win;

    /// <summary>What the mystery rung is worth when the game goes away before its step: the rung below it.</summary>
    private long MysteryFallback(OpenGamble gamble) => RungAmount(gamble, Title.Gamble!, gamble.Rung - 1);

    private string GambleAnswer(OpenGamble gamble, SlotGambleRules rules, int resultCard, (long Balance, long TotalWin)? gameOver)
    {
        var ladder = gamble.Kind == LadderGamble;
        var rungs = rules.LadderRungs;
        var top = rungs.Count - 1;
        // Clamped because a finished ladder may already stand on the top rung.
        var next = ladder ? Math.Min(gamble.Rung + 1, top) : 0;
        var win = ladder ? (gamble.OnMystery ? gamble.Rung : next) : 0;
        // What a successful next step would bring, or -1 when the mystery rung leaves it unknown.
        // It is replaced by the stake once the game is over.
        var nextPays = ladder ? (gamble.OnMystery ? -1 : RungAmount(gamble, rules, next)) : Math.Min(gamble.Stake * rules.CardPays, gamble.Cap);
        var attributes = new GambleAttributes(
            gamble.Kind,
            ladder ? RungAmount(gamble, rules, top) : gamble.Cap,
            gameOver is null && CanHalfCollect(gamble, rules),
            gamble.HalfCollected,
            ladder ? string.Join(",", rungs.Select((_, i) => RungAmount(gamble, rules, i).ToString(CultureInfo.InvariantCulture))) : string.Empty,
            gamble.OnMystery,
            win,
            0,
            ladder ? gamble.Rung : -1);
        // On the mystery rung this lists the rungs it can lead to, for other ladder steps it is
        // empty, and otherwise it is the colour history.
        IReadOnlyList<int> previous = ladder ? (gamble.OnMystery ? [.. rules.LadderMystery.Select(static m => m.Rung)] : []) : _cardHistory;
        return SlotMessages.GambleResponse(gamble.Stake, gameOver is null ? nextPays : gamble.Stake, resultCard, previous, gamble.Round, attributes, gameOver);
    }

    private static string ColourName(int colour) => colour == 1 ? "red" : "black";

    private static string CardName(int card, SlotGambleRules rules) =>
        "A23456789TJQK"[card % 13] + " of " + rules.SuitNames[card / 13];

    /// <summary>The won spin's gamble: its kind (0 until opened), stake, cap, ladder rung and half collects.</summary>
    private sealed class OpenGamble(long win, long cap)
    {
        /// <summary>
        /// Stays fixed while the stake moves, since ladder amounts are multiples of it.
        /// </summary>
        public long Win { get; } = win;

        public long Cap { get; } = cap;

        public int Kind { get; set; }

        public long Stake { get; set; } = win;

        public int Rung { get; set; }

        /// <summary>
        /// Counts card draws, ladder steps and half collects.
        /// </summary>
        public int Round { get; set; }

        public long HalfCollected { get; set; }

        /// <summary>
        /// Derived from the stake, so Rung and Stake must be updated together.
        /// </summary>
        public bool OnMystery => Kind == LadderGamble && Stake < 0;
    }
}

/// <summary>The "extendedAttributes" of a gamble answer.</summary>
internal readonly record struct GambleAttributes(
    int Identifier, long Capped, bool HalfCollect, long HalfCollected, string LadderValues, bool Mystery, int WinRung, int LossRung, int CollectRung);
