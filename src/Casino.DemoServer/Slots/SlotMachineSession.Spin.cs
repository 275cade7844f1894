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
        CollectOpenGamble("a new spin was asked");
        var bonus = _bonusRun;
        var bet = bonus?.Bet ?? TotalBetOf(level);
        if (bonus is null && !_wallet.TryDebit(bet))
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
        var wins = SlotEvaluator.Evaluate(Title, view).Select(w => (Line: w, Pay: SlotEvaluator.LinePay(w.Multiple, bet))).Where(static w => w.Pay > 0).ToList();
        var totalWin = wins.Sum(static w => w.Pay);
        RoundNumber++;

        // A granted spin is free: it feeds no pool and draws no jackpot. A spin that wins a jackpot,
        // and a granted one, is settled at once: its win is not held for a gamble.
        var jackpots = bonus is null ? DrawJackpots(bet) : [];
        var held = bonus is null && jackpots.Count == 0 && OffersGamble(data, isAutoSpin, totalWin);
        if (held)
        {
            HoldForGamble(totalWin);
        }
        else
        {
            _wallet.Credit(totalWin);
        }

        if (bonus is not null)
        {
            AfterBonusSpin(totalWin);
        }

        var autoPlay = isAutoSpin && bonus is null ? AfterAutoSpin(bet, totalWin, featureTriggered: false) : null;
        Log($"spin {RoundNumber}: stops {string.Join(",", stops)}, bet {bet}, win {totalWin} on {wins.Count} lines, balance {_wallet.Balance}"
            + (autoPlay is { } a ? $", auto play {(a.Allowed ? "goes on" : "ends")} ({a.Next})" : string.Empty)
            + (bonus is null ? string.Empty : $", bonus spin ({bonus.AvailableSpins} left)")
            + string.Concat(jackpots.Select(static j => $", jackpot level {j.Level} pays {j.Amount}"))
            + (held ? ", the win is held for a gamble" : string.Empty));
        Send(now + Settings.AnswerDelay, SlotMessages.SpinResponse(
            GameName + "-" + RoundNumber.ToString("D6", CultureInfo.InvariantCulture), set, stops, wins, totalWin, _wallet.Balance, autoPlay, held,
            jackpotWin: jackpots.Sum(static j => j.Amount),
            extraBlocks: w =>
            {
                WriteJackpotWinners(w, jackpots);
                if (bonus is not null)
                {
                    WriteBonusDetails(w, bonus);
                }
            }));
        SendPools(now + Settings.AnswerDelay);
    }
}
