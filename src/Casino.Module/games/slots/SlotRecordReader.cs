/*
 * Turns blocks of an already parsed slot answer, held as ordered dictionaries, into typed records.
 * The two readers walk their block key by key and pass raw values through the TryRead helpers,
 * which report failure by their return value instead of throwing. What cannot be used is skipped,
 * counted or named, and ends in one summary warning per call, so a bad value does not cost the
 * caller the rest of the answer. No state is kept between calls.
 */
using System.Globalization;
using Casino.Engine;

namespace Casino.Slots;

/// <summary>
/// The blocks of slot answers that are read key by key: the jackpot winners (every key required,
/// "params" kept as parameters) and the gamble attributes (the ladder's rungs arrive as one text).
/// </summary>
internal static class SlotRecordReader
{
    /// <summary>
    /// These names are both the presence check in ReadWinner and the text of the warning, so a key
    /// added here becomes required and is reported too.
    /// </summary>
    private static readonly string[] WinnerKeys = ["gameName", "jackpotInstanceId", "jackpotLevel", "message", "winAmount"];
    private static readonly string[] MessageKeys = ["templateId", "isLPElement", "params"];
    private static readonly string[] AmountKeys = ["amount", "currencyCode"];

    /// <summary>The winners of the block "JPWinnerInfo", or null when the answer has none; incomplete winners are left out.</summary>
    public static JackpotWinnerInfo? ReadJackpotWinners(OrderedDictionary<string, object?> data)
    {
        // A missing key gives null, while a key holding null or another non-list gives an empty
        // record and a warning, so callers can tell "no block" from "unusable block".
        if (!data.TryGetValue("JPWinnerInfo", out var value))
        {
            return null;
        }

        var winners = new JackpotWinnerInfo();
        if (value is not List<object?> list)
        {
            Log.Warning("Information: \"JPWinnerInfo\" is not a list; no winners");
            return winners;
        }

        // Counted rather than logged one by one, so a long list of bad winners gives a single
        // warning.
        var leftOut = 0;
        foreach (var item in list)
        {
            if (ReadWinner(item) is { } winner)
            {
                winners.JPWinnerInfo!.Add(winner);
            }
            else
            {
                leftOut++;
            }
        }

        if (leftOut > 0)
        {
            Log.Warning("Information: " + leftOut + " jackpot winner(s) lack one of " + string.Join(", ", WinnerKeys) + " (or their parts); left out");
        }

        return winners;
    }

    /// <summary>The gamble attributes, each taken only when present and of a usable type.</summary>
    public static GambleResponseInfoExtendedAttributes ReadGambleAttributes(OrderedDictionary<string, object?> attributes)
    {
        var result = new GambleResponseInfoExtendedAttributes();
        // Collects the keys that are present but unusable; a key that is absent is normal and is
        // not listed.
        var wrong = new List<string>();
        // The field goes in by reference, so it keeps the value its constructor gave it unless a
        // readable number arrives.
        Int(attributes, "GambleIdentifier", ref result.GambleIdentifier, wrong);
        Int(attributes, "CappedValue", ref result.CappedValue, wrong);
        Bool(attributes, "isHalfCollectEnabled", ref result.isHalfCollectEnabled, wrong);
        Int(attributes, "halfCollectedValue", ref result.halfCollectedValue, wrong);
        if (attributes.TryGetValue("Ladder_Values", out var ladder))
        {
            // Only text is accepted here. "100,200" gives two rungs and "" gives an empty list
            // without a warning, but a real list or "100,x" is reported and the default stays.
            if (ladder is string text && TrySplitIntegers(text, out var rungs))
            {
                result.Ladder_Values = rungs;
            }
            else
            {
                wrong.Add("Ladder_Values");
            }
        }

        Bool(attributes, "isMystryEnabled", ref result.isMystryEnabled, wrong);
        Int(attributes, "win_Value", ref result.win_Value, wrong);
        Int(attributes, "loss_Value", ref result.loss_Value, wrong);
        Int(attributes, "collect_Value", ref result.collect_Value, wrong);
        if (wrong.Count > 0)
        {
            Log.Warning("Information: gamble attributes left at their defaults, values not usable: " + string.Join(", ", wrong));
        }

        return result;
    }

    /// <summary>An integral number in 32-bit range, or a text holding one.</summary>
    public static bool TryReadInt(object? value, out int result)
    {
        switch (value)
        {
            // Whole numbers are matched as long, so 3000000000 fails the range test, matches no
            // other case and ends as 0 and false instead of wrapping round.
            case long number when number is >= int.MinValue and <= int.MaxValue:
                result = (int)number;
                return true;
            // 5.0 is read as 5, while 5.5 fails. NaN fails because it is not equal to itself, and
            // infinity fails the range test.
            case double number when Math.Floor(number) == number && number is >= int.MinValue and <= int.MaxValue:
                result = (int)number;
                return true;
            case string text:
                // Only a leading sign is allowed beside digits: " -12 " gives -12, but "1,000" and
                // "1.0" fail with 0.
                return int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out result);
            default:
                result = 0;
                return false;
        }
    }

    /// <summary>A JSON boolean, or the text "true" or "false" in any case.</summary>
    public static bool TryReadBool(object? value, out bool result)
    {
        switch (value)
        {
            case bool flag:
                result = flag;
                return true;
            case string text:
                // Only the words count: the text "1" and the number 1 both give false as result
                // and as return value.
                return bool.TryParse(text.Trim(), out result);
            default:
                result = false;
                return false;
        }
    }

    /// <summary>Integers separated by commas ("100,200,400"); an empty text is an empty list; any other piece fails the whole.</summary>
    public static bool TrySplitIntegers(string text, out List<int> values)
    {
        values = [];
        if (string.IsNullOrWhiteSpace(text))
        {
            return true;
        }

        // Empty pieces are not skipped, so "100,,200" and "100,200," both fail.
        foreach (var piece in text.Split(','))
        {
            if (!int.TryParse(piece.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            {
                // Drops the numbers read so far, so a caller never sees half a ladder.
                values = [];
                return false;
            }

            values.Add(value);
        }

        return true;
    }

    /// <summary>
    /// Gives null unless the winner and its two nested blocks are dictionaries holding all their
    /// keys. Values are judged more leniently than keys: an unreadable one becomes 0, false or
    /// empty text and the winner is kept.
    /// </summary>
    private static JPWinnerInfo? ReadWinner(object? item)
    {
        // The order matters: HasAll runs before the indexer reads "message" or "winAmount",
        // because the indexer throws on a missing key.
        if (item is not OrderedDictionary<string, object?> winner || !HasAll(winner, WinnerKeys)
            || winner["message"] is not OrderedDictionary<string, object?> message || !HasAll(message, MessageKeys)
            || winner["winAmount"] is not OrderedDictionary<string, object?> amount || !HasAll(amount, AmountKeys))
        {
            return null;
        }

        // The return values are dropped on purpose: on failure TryReadInt has already set its out
        // value to 0.
        _ = TryReadInt(winner["jackpotInstanceId"], out var instance);
        _ = TryReadInt(winner["jackpotLevel"], out var level);
        _ = TryReadInt(message["templateId"], out var template);
        _ = TryReadInt(amount["amount"], out var won);
        // "isLPElement" must be a real boolean here, as the text "true" gives false. Entries of
        // "params" that are not text are dropped, so later ones move up a place.
        var result = new JPWinnerInfo
        {
            gameName = winner["gameName"] as string ?? string.Empty,
            jackpotInstanceId = instance,
            jackpotLevel = level,
            message = new JPMessage
            {
                templateId = template,
                isLPElement = message["isLPElement"] is true,
                parameters = message["params"] is List<object?> parameters ? [.. parameters.OfType<string>()] : [],
            },
            winAmount = new JPWinAmount { amount = won, currencyCode = amount["currencyCode"] as string ?? string.Empty },
        };
        return result;
    }

    /// <summary>
    /// Tests presence only; a key whose value is null still counts as there.
    /// </summary>
    private static bool HasAll(OrderedDictionary<string, object?> data, string[] keys) => keys.All(data.ContainsKey);

    /// <summary>
    /// Three outcomes: absent leaves the field alone, readable overwrites it, and unreadable leaves
    /// it alone but adds the key to wrong.
    /// </summary>
    private static void Int(OrderedDictionary<string, object?> data, string key, ref int field, List<string> wrong)
    {
        if (data.TryGetValue(key, out var value))
        {
            if (TryReadInt(value, out var number))
            {
                field = number;
            }
            else
            {
                wrong.Add(key);
            }
        }
    }

    /// <summary>
    /// Follows the same three outcomes as Int, with TryReadBool deciding what is readable.
    /// </summary>
    private static void Bool(OrderedDictionary<string, object?> data, string key, ref bool field, List<string> wrong)
    {
        if (data.TryGetValue(key, out var value))
        {
            if (TryReadBool(value, out var flag))
            {
                field = flag;
            }
            else
            {
                wrong.Add(key);
            }
        }
    }
}
