/*
 * Plays a whole spin inside one Receive call: read the bets, check each stake and then their sum,
 * debit, draw, settle, credit and queue the answer. The checks and the debit come before the draw,
 * so a refused request neither moves money nor uses up a random number. Answers and refusals both
 * go through the outbox, from which Poll later collects them.
 */
using System.Globalization;
using System.Text.Json;
using Casino.DemoServer.Blackjack;

namespace Casino.DemoServer.Roulette;

/// <summary>The spin: reading and checking the request, the draw and the settlement.</summary>
public sealed partial class RouletteTable
{
    private const string SpinRequest = RouletteBetReader.SpinRequest;

    /// <summary>A game-server envelope from the table; only "RouletteNewGameRequest" is played.</summary>
    public void Receive(string text, double now)
    {
        if (!IsOpen)
        {
            return;
        }

        if (!TryReadBets(text, out var messageType, out var bets, out var problem))
        {
            // Other message types are only logged. Text with no readable type leaves messageType
            // null and is refused like a malformed spin.
            if (messageType is not null && messageType != SpinRequest)
            {
                Log("ignored \"" + messageType + "\"");
                return;
            }

            Log("refused a spin: " + problem);
            Refuse(now, DealerErrorKeys.InvalidRequest, [], "Reload", 3);
            return;
        }

        var total = 0L;
        foreach (var (spot, stake) in bets)
        {
            var limit = Limits[spot.BetType];
            if (stake < limit.MinBet || stake > limit.MaxBet)
            {
                Log($"refused a spin: a stake of {stake} is outside {limit.MinBet}..{limit.MaxBet} for bet type {spot.BetType}");
                Refuse(now, DealerErrorKeys.BetLimits, [limit.MinBet, limit.MaxBet], "OK", 2);
                return;
            }

            total += stake;
        }

        if (total > TableMax)
        {
            Log($"refused a spin: stakes of {total} in all are over the table maximum {TableMax}");
            Refuse(now, DealerErrorKeys.BetLimits, [TableMin, TableMax], "OK", 2);
            return;
        }

        // The whole sum is taken at once or not at all, so no spin is played with only some of its
        // stakes paid.
        if (!_wallet.TryDebit(total))
        {
            Log($"refused a spin: stakes of {total} in all, balance {_wallet.Balance}");
            Refuse(now, DealerErrorKeys.InsufficientFunds, [_wallet.Balance, total], "OK", 2);
            return;
        }

        var pocket = Layout.PocketOf(_random.Next(Layout.Pockets));
        var totalWin = 0L;
        foreach (var (spot, stake) in bets)
        {
            // The return includes the stake: 100 on a single number that hits gives 100 × 36 =
            // 3600, a gain of 3500 after the debit.
            totalWin += RouletteSettlement.Return(spot, stake, pocket, LaPartage);
        }

        _wallet.Credit(totalWin);
        RoundNumber++;
        Log($"spin {RoundNumber}: pocket {pocket}, stakes {total}, return {totalWin}, balance {_wallet.Balance}");
        // The text is built now, after the credit, so it holds the balance as settled here even
        // though it is delivered later. Round 1 gets the sequence id suffix "-000001".
        Send(now + Settings.ResultDelay, RouletteMessages.NewGameResponse(
            GameName + "-" + RoundNumber.ToString("D6", CultureInfo.InvariantCulture), RoundNumber, total, pocket, _wallet.Balance, totalWin));
    }

    private void Refuse(double now, string key, IReadOnlyList<long> amounts, string caption, int actionId) =>
        Send(now, RouletteMessages.Error(key, amounts, caption, actionId));

    private bool TryReadBets(string text, out string? messageType, out List<(RouletteSpot Spot, long Stake)> bets, out string problem) =>
        RouletteBetReader.TryRead(text, Layout.Spots, "the " + Layout.Kind + " table", TryParseHundredths, out messageType, out bets, out problem);

    /// <summary>
    /// Accepts ASCII digits only, so signs, spaces and decimal points fail: "250" gives 250, while
    /// "2.50", "0" and a number too large for a long are refused.
    /// </summary>
    private static bool TryParseHundredths(string? text, out long value)
    {
        value = 0;
        return !string.IsNullOrEmpty(text)
            && text.All(char.IsAsciiDigit)
            && long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value)
            && value > 0;
    }
}
