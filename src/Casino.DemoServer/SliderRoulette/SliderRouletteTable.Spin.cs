/*
 * Plays a spin from request to queued answer. Receive reads the bets, checks each stake, then
 * their sum, and debits the wallet last; only after that is the pocket drawn, so a refused request
 * neither moves money nor advances the seeded sequence. The returns are credited at once, while
 * the response waits in _outbox until Poll finds it due. Open must have been called first, and
 * Suspend ends play again.
 */
using System.Globalization;
using System.Text.Json;
using Casino.DemoServer.Blackjack;
using Casino.DemoServer.Roulette;

namespace Casino.DemoServer.SliderRoulette;

/// <summary>The spin: reading and checking the request, the draw and the settlement.</summary>
public sealed partial class SliderRouletteTable
{
    private const string SpinRequest = RouletteBetReader.SpinRequest;

    /// <summary>A game-server envelope from the game; only "RouletteNewGameRequest" is played.</summary>
    public void Receive(string text, double now)
    {
        // A request before Open or after Suspend is dropped without an answer.
        if (!IsOpen)
        {
            return;
        }

        if (!TryReadBets(text, out var messageType, out var bets, out var problem))
        {
            // Another message type is only logged. A spin request that can't be read, or a text
            // that yields no type, is answered with an error.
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

        // Stakes that each fit their own limit can still miss the table's range in sum. An empty
        // bet list adds up to 0 and is refused here, since parsed data has a TableMin above 0.
        if (total < Game.TableMin || total > Game.TableMax)
        {
            Log($"refused a spin: stakes of {total} in all are outside the table's {Game.TableMin}..{Game.TableMax}");
            Refuse(now, DealerErrorKeys.BetLimits, [Game.TableMin, Game.TableMax], "OK", 2);
            return;
        }

        // The debit comes after the limit checks, so no refusal ever needs a refund.
        if (!_wallet.TryDebit(total))
        {
            Log($"refused a spin: stakes of {total} in all, balance {_wallet.Balance}");
            Refuse(now, DealerErrorKeys.InsufficientFunds, [_wallet.Balance, total], "OK", 2);
            return;
        }

        var pocket = _random.Next(Game.Pockets);
        var totalWin = 0L;
        foreach (var (spot, stake) in bets)
        {
            // Each spot settles on its own and the return includes the stake: at a pay of 2, a
            // stake of 100 brings 200 if the spot covers the pocket and 0 if not.
            totalWin += Game.Return(spot, stake, pocket);
        }

        _wallet.Credit(totalWin);
        RoundNumber++;
        LastPocket = pocket;
        Log($"spin {RoundNumber}: pocket {pocket}, stakes {total}, return {totalWin}, balance {_wallet.Balance}");
        // The message is built now, so it carries the balance at settlement even though it is
        // delivered ResultDelay later.
        _outbox.Add(now + Settings.ResultDelay, NewGameResponse(RoundNumber, total, pocket, _wallet.Balance, totalWin));
    }

    /// <summary>The spin's result: the pocket, the whole return and the balance after it, every field a whole number as the game reads them.</summary>
    internal static string NewGameResponse(int round, long bet, int pocket, long balance, long totalWin) =>
        ServerEnvelope.Write("RouletteNewGameResponse", w =>
        {
            // Amounts beyond the 32-bit range are capped, not wrapped: 3000000000 is sent as
            // 2147483647.
            w.WriteNumber("totalWin", Clamp(totalWin));
            w.WriteNumber("tableBalance", Clamp(balance));
            w.WriteNumber("spinResult", pocket);
            w.WriteNumber("gameSequenceId", round);
            w.WriteNumber("bonusBet", 0);
            w.WriteNumber("actionId", round);
            w.WriteNumber("bet", Clamp(bet));
        });

    // The game reads 32-bit amounts.
    private static int Clamp(long amount) => (int)Math.Clamp(amount, int.MinValue, int.MaxValue);

    private void Refuse(double now, string key, IReadOnlyList<long> amounts, string caption, int actionId) =>
        _outbox.Add(now, RouletteMessages.Error(key, amounts, caption, actionId));

    private bool TryReadBets(string text, out string? messageType, out List<(RouletteSpot Spot, long Stake)> bets, out string problem) =>
        RouletteBetReader.TryRead(text, Game.Spots, GameName, TryParseStake, out messageType, out bets, out problem);

    /// <summary>
    /// Accepts a positive whole amount, also in decimal or exponent form: "100.0" and "1E2" both
    /// give 100. "0.5", "-1", "1,000" and text with spaces fail, and value is then 0.
    /// </summary>
    internal static bool TryParseStake(string? text, out long value)
    {
        value = 0;
        if (string.IsNullOrEmpty(text)
            || !decimal.TryParse(text, NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent, CultureInfo.InvariantCulture, out var number)
            || number <= 0 || number != decimal.Truncate(number) || number > long.MaxValue)
        {
            return false;
        }

        // The range check above ensures that this cast can't overflow.
        value = (long)number;
        return true;
    }
}
