/*
 * Builds the JSON text of each slot message as a string and keeps no state between calls. Each
 * public method hands a callback to the shared envelope helper, and the callback writes the fields
 * of the data object in a fixed order. Small helpers write the parts that several messages have in
 * common: the game over, the auto play fields and integer arrays. Amounts, balances and flags come
 * from the caller and are written as given, except that error amounts are clamped.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;
using Casino.DemoServer.Roulette;

namespace Casino.DemoServer.Slots;

/// <summary>
/// Writes the slot server's messages: {"type":"message","args":{"messageType":T,"data":{…}}},
/// compact, keys in the order the slot records declare them, amounts in integer hundredths.
/// </summary>
internal static class SlotMessages
{
    /// <summary>The title's reel sets, each with its strips.</summary>
    public static string ReelSet(SlotTitle title) =>
        Envelope("reelset", w =>
        {
            // The callback starts with a named property, which the JSON writer accepts only inside
            // an open object; the envelope must have opened one before it runs.
            w.WriteStartArray("reelsData");
            foreach (var set in title.ReelSets)
            {
                w.WriteStartObject();
                w.WriteNumber("reelSetNo", set.Number);
                w.WriteString("reelSetIdentifier", set.Identifier);
                w.WriteStartArray("reelSet");
                // The reel number is the strip's index, counted from 0, so the order of the strips
                // decides which reel the client gives each one to.
                for (var k = 0; k < set.Strips.Count; k++)
                {
                    w.WriteStartObject();
                    w.WriteNumber("reelNo", k);
                    Numbers(w, "reel", set.Strips[k]);
                    w.WriteEndObject();
                }

                w.WriteEndArray();
                w.WriteEndObject();
            }

            w.WriteEndArray();
            // Written as an empty object, so the key is present even though there is nothing to
            // put in it.
            w.WriteStartObject("extendedReelAttributes");
            w.WriteEndObject();
        });

    /// <summary>
    /// A settled spin: its stops, wins, the balance after it, no feature, the game over and, in auto
    /// play, whether it goes on. A win held for a gamble comes with the gamble details in place of the game over.
    /// </summary>
    public static string SpinResponse(string sequenceId, SlotReelSet set, IReadOnlyList<int> stops, IReadOnlyList<(SlotLineWin Line, long Pay)> wins, long totalWin, long balance, (bool Allowed, int Next)? autoPlay, bool heldForGamble = false) =>
        Envelope("NewGameResponse", w =>
        {
            // Callers make this id from the game name and the round number, padded to six digits:
            // round 7 ends in "-000007".
            w.WriteString("gameSequenceId", sequenceId);
            w.WriteStartObject("SlotView");
            w.WriteStartArray("slots");
            w.WriteEndArray();
            w.WriteEndObject();
            w.WriteStartObject("ReelStopPositions");
            // Number and identifier must be those of the set the stops were drawn from, since each
            // stop is an index into that set's strips.
            w.WriteNumber("reelSetNo", set.Number);
            w.WriteString("reelSetIdentifier", set.Identifier);
            Numbers(w, "reelStopPos", stops);
            w.WriteStartObject("extendedReelAttributes");
            w.WriteEndObject();
            w.WriteEndObject();
            w.WriteStartObject("SlotGameResult");
            // Scatter wins are not part of this result: the combination is empty and the amount 0
            // for every spin.
            w.WriteStartObject("scatterDetails");
            w.WriteStartArray("scatterCombination");
            w.WriteEndArray();
            w.WriteNumber("scatterWinAmount", 0);
            w.WriteEndObject();
            w.WriteNumber("tableBalance", balance);
            // Taken from the caller, not summed from the lines below, so the caller must pass a
            // total that matches them.
            w.WriteNumber("totalSlotWinAmount", totalWin);
            w.WriteStartArray("winningLines");
            foreach (var (line, pay) in wins)
            {
                w.WriteStartObject();
                w.WriteNumber("lineNumber", line.LineNumber);
                w.WriteNumber("lineWinAmount", pay);
                Numbers(w, "winningCombination", line.Tiles);
                w.WriteEndObject();
            }

            w.WriteEndArray();
            w.WriteEndObject();
            w.WriteStartArray("NumberType");
            w.WriteEndArray();
            w.WriteStartArray("NumericArray");
            w.WriteEndArray();
            // The feature fields are constant: nothing triggered, no symbols, and round and type
            // numbers of 0.
            w.WriteStartObject("FeatureTrigger");
            w.WriteBoolean("isFeatureTriggered", false);
            w.WriteStartArray("triggeringSymbols");
            w.WriteEndArray();
            w.WriteEndObject();
            w.WriteStartObject("FeatureType");
            w.WriteNumber("currentRound", 0);
            w.WriteNumber("featureSubType", 0);
            w.WriteNumber("featureType", 0);
            w.WriteNumber("totalRounds", 0);
            w.WriteEndObject();
            // Exactly one of the two objects is written. In the held case the table balance above
            // still lacks the win, because the session has not credited it.
            if (heldForGamble)
            {
                w.WriteStartObject("GambleDetails");
                w.WriteBoolean("isGambleEnabled", true);
                w.WriteNumber("slotWin", totalWin);
                // Nothing has been staked yet when the spin is answered, so the gambled amount
                // starts at 0 beside the full win.
                w.WriteNumber("gambledWin", 0);
                w.WriteEndObject();
            }
            else
            {
                GameOver(w, balance, totalWin);
            }

            // A null value, as for a spin played by hand, leaves the whole object out instead of
            // writing a refusal.
            if (autoPlay is { } auto)
            {
                w.WriteStartObject("AutoPlayAllowed");
                AutoPlayFields(w, auto.Allowed, auto.Next);
                w.WriteEndObject();
            }
        });

    /// <summary>A gamble step's answer; the gamble's end adds the game over.</summary>
    public static string GambleResponse(long winAmount, long gambleAmount, int resultCard, IReadOnlyList<int> previousCards, int round, GambleAttributes a, (long Balance, long TotalWin)? gameOver) =>
        Envelope("GambleResponse", w =>
        {
            w.WriteStartObject("GambleResponse");
            w.WriteNumber("winAmount", winAmount);
            w.WriteNumber("gambleAmount", gambleAmount);
            w.WriteNumber("resultCard", resultCard);
            Numbers(w, "previousCards", previousCards);
            w.WriteNumber("currGambleRound", round);
            // Derived from the current round even on the last step: round 2 gives a next round of
            // 3 whether or not the gamble goes on.
            w.WriteNumber("nextGambleRound", round + 1);
            // The stage follows from the game over argument alone: 1 while the gamble continues, 2
            // when it ends. The same argument decides whether the game over object follows, so the
            // two cannot disagree.
            w.WriteNumber("gambleStage", gameOver is null ? 1 : 2);
            w.WriteBoolean("isPLayedByClient", true);
            w.WriteStartObject("extendedAttributes");
            w.WriteNumber("GambleIdentifier", a.Identifier);
            w.WriteNumber("CappedValue", a.Capped);
            w.WriteBoolean("isHalfCollectEnabled", a.HalfCollect);
            w.WriteNumber("halfCollectedValue", a.HalfCollected);
            w.WriteString("Ladder_Values", a.LadderValues);
            w.WriteBoolean("isMystryEnabled", a.Mystery);
            w.WriteNumber("win_Value", a.WinRung);
            w.WriteNumber("loss_Value", a.LossRung);
            w.WriteNumber("collect_Value", a.CollectRung);
            w.WriteEndObject();
            w.WriteEndObject();
            // Written after the gamble object is closed, so the game over is its sibling, as it is
            // in a spin's answer.
            if (gameOver is { } over)
            {
                GameOver(w, over.Balance, over.TotalWin);
            }
        });

    /// <summary>
    /// The standalone form of the object a spin's answer can embed; both go through the same
    /// helper, so their fields stay alike.
    /// </summary>
    public static string AutoPlayAllowed(bool allowed, int next) => Envelope("AutoPlayAllowed", w => AutoPlayFields(w, allowed, next));

    /// <summary>A refusal with one button, Reload (action 3).</summary>
    public static string Error(string key, IReadOnlyList<long> amounts) =>
        Envelope("error", w =>
        {
            w.WriteString("errorTitle", "Request refused");
            // Carries the error key itself, not a readable sentence.
            w.WriteString("message", key);
            w.WriteStartObject("actions");
            w.WriteNumber("Reload", 3);
            w.WriteEndObject();
            // The amounts keep the caller's order, which gives them their meaning: a refusal for
            // lack of funds passes the balance first and the bet second. Other refusals may pass
            // an empty list, and the array is still written.
            w.WriteStartArray("amountObj");
            foreach (var amount in amounts)
            {
                // The error record reads 32-bit amounts.
                w.WriteNumberValue((int)Math.Clamp(amount, int.MinValue, int.MaxValue));
            }

            w.WriteEndArray();
        });

    /// <summary>
    /// Shared by the spin and gamble answers; the caller's writer must be inside an open object,
    /// and is left there.
    /// </summary>
    private static void GameOver(Utf8JsonWriter w, long balance, long totalWin)
    {
        w.WriteStartObject("GameOver");
        w.WriteNumber("tableBalance", balance);
        w.WriteNumber("totalWin", totalWin);
        w.WriteEndObject();
    }

    /// <summary>
    /// Writes two bare properties without an object around them, so the caller decides whether they
    /// sit in a nested object or directly in the data.
    /// </summary>
    private static void AutoPlayFields(Utf8JsonWriter w, bool allowed, int next)
    {
        w.WriteBoolean("isAutoPlayAllowed", allowed);
        w.WriteNumber("nextGameCounter", next);
    }

    /// <summary>
    /// Writes a named array in list order; an empty list gives an empty array, not a missing key.
    /// </summary>
    private static void Numbers(Utf8JsonWriter w, string name, IReadOnlyList<int> values)
    {
        w.WriteStartArray(name);
        foreach (var value in values)
        {
            w.WriteNumberValue(value);
        }

        w.WriteEndArray();
    }

    /// <summary>
    /// Every message passes through here. The callback must close each object and array it opens,
    /// or the text around it would no longer nest correctly.
    /// </summary>
    private static string Envelope(string messageType, Action<Utf8JsonWriter> writeData) =>
        ServerEnvelope.Write(messageType, writeData, 1024);
}
