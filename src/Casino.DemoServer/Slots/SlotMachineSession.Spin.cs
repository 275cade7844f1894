/*
 * Plays one base-game spin from the request to the queued answer. The bet level and line count are
 * checked first; then an open gamble is collected, the total bet debited, one stop drawn per reel,
 * and the win either credited or held for a gamble. Each refusal returns before a stop is drawn or
 * the round counted, so only a paid spin advances the round number.
 */
using System.Globalization;
using System.Text.Json;
using Casino.DemoServer.Blackjack;

namespace Casino.DemoServer.Slots;

/// <summary>The spin: reading and checking the request, the draw, the line wins and the settlement.</summary>
public sealed partial class SlotMachineSession
{
    /// <summary>The total bet of a bet level: the level times the minimum bet over the first level, truncated, as the module counts it.</summary>
    public long TotalBetOf(int level) => (long)level * MinBet / BetLevels[0];

    private void Spin(JsonElement data, double now)
    {
        if (!TryInt(data, "betPerLine", out var level) || !BetLevels.Contains(level))
        {
            Log("refused a spin: \"betPerLine\" is not one of the levels " + string.Join(", ", BetLevels));
            Refuse(now, DealerErrorKeys.InvalidRequest, []);
            return;
        }

        if (!TryInt(data, "noOfLines", out var lines) || lines != Title.Paylines.Count)
        {
            Log("refused a spin: \"noOfLines\" must be " + Title.Paylines.Count);
            Refuse(now, DealerErrorKeys.InvalidRequest, []);
            return;
        }

        TryBool(data, "isAutoSpin", out var isAutoSpin);
        // Comes after both request checks, so a malformed request leaves an open gamble as it is.
        CollectOpenGamble("a new spin was asked");
        // With level 3, minimum bet 25 and first level 2 this is 75 / 2 = 37; dividing first would
        // give 36.
        var bet = TotalBetOf(level);
        if (!_wallet.TryDebit(bet))
        {
            Log($"refused a spin of {bet}: the balance is {_wallet.Balance}");
            Refuse(now, DealerErrorKeys.InsufficientFunds, [_wallet.Balance, bet]);
            StopAutoPlay("the balance does not cover the bet");
            return;
        }

        var set = Title.BaseGame;
        var stops = new int[Title.Reels];
        for (var k = 0; k < stops.Length; k++)
        {
            stops[k] = _random.Next(set.Strips[k].Count);
        }

        var view = SlotEvaluator.View(Title, set, stops);
        // Lines that pay 0 are dropped here, so the lines sent, the logged count and the total
        // agree.
        var wins = SlotEvaluator.Evaluate(Title, view).Select(w => (Line: w, Pay: SlotEvaluator.LinePay(w.Multiple, bet))).Where(static w => w.Pay > 0).ToList();
        var totalWin = wins.Sum(static w => w.Pay);
        var held = OffersGamble(data, isAutoSpin, totalWin);
        if (held)
        {
            HoldForGamble(totalWin);
        }
        else
        {
            _wallet.Credit(totalWin);
        }

        RoundNumber++;
        var autoPlay = isAutoSpin ? AfterAutoSpin(bet, totalWin, featureTriggered: false) : null;
        Log($"spin {RoundNumber}: stops {string.Join(",", stops)}, bet {bet}, win {totalWin} on {wins.Count} lines, balance {_wallet.Balance}"
            + (autoPlay is { } a ? $", auto play {(a.Allowed ? "goes on" : "ends")} ({a.Next})" : string.Empty)
            + (held ? ", the win is held for a gamble" : string.Empty));
        // The balance is read now, not when the answer falls due; for a held win it does not yet
        // include that win.
        Send(now + Settings.AnswerDelay, SlotMessages.SpinResponse(
            GameName + "-" + RoundNumber.ToString("D6", CultureInfo.InvariantCulture), set, stops, wins, totalWin, _wallet.Balance, autoPlay, held));
    }
}
