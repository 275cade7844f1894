/*
 * Turns the round's state into JSON text, one builder per message type, and keeps no state of its
 * own. Each builder passes a callback to Envelope, which wraps the data it writes; shared records
 * such as HandInfo, SeatHands and SideBetResult are written by helpers into the same writer.
 * Message numbers come from the caller and are repeated in nested records where the message has
 * them. The property names, their spelling and their order are the contract with the tables, so a
 * change here changes what a table receives.
 */
using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Casino.DemoServer.Blackjack;

/// <summary>
/// Writes the dealer's messages: {"type":"message","args":{"messageType":T,"data":{…}}},
/// compact, keys in the order the tables read their records, amounts in hundredths.
/// </summary>
internal static class DealerMessages
{
    /// <summary>
    /// The callback writes named properties directly, so it runs inside an object that is already
    /// open, and it has to close whatever arrays and objects it opens itself.
    /// </summary>
    public static string Envelope(string messageType, Action<Utf8JsonWriter> writeData) =>
        ServerEnvelope.Write(messageType, writeData);

    /// <summary>
    /// An empty sequence still writes the property, as an empty array.
    /// </summary>
    public static void Numbers(Utf8JsonWriter w, string name, IEnumerable<int> values)
    {
        w.WriteStartArray(name);
        foreach (var value in values)
        {
            w.WriteNumberValue(value);
        }

        w.WriteEndArray();
    }

    /// <summary>`HandInfo`.</summary>
    public static void HandInfo(Utf8JsonWriter w, HandState hand, int msgNumber)
    {
        // Computed once, so that cardSum and cardSumAce1 describe the same cards. For an ace and a
        // six, cardSum is 17, the ace counting as 11.
        var total = hand.Total;
        w.WriteStartObject();
        w.WriteNumber("betOnHand", hand.Bet);
        w.WriteNumber("cardSum", total.Value);
        Numbers(w, "cards", hand.Cards);
        w.WriteNumber("handIndex", hand.HandIndex);
        w.WriteNumber("handResult", hand.ResultCode);
        w.WriteNumber("initialBetOnHand", hand.InitialBet);
        w.WriteNumber("insuranceBet", hand.Insurance);
        // A hand has no outcome until it is settled, and reports a payoff of 0 until then.
        w.WriteNumber("payoff", hand.Outcome?.Win ?? 0);
        w.WriteNumber("cardSumAce1", total.SoftLowTotal);
        w.WriteNumber("msgNumber", msgNumber);
        w.WriteEndObject();
    }

    /// <summary>`GameData` / `CurrentHandData`: a seat and some of its hands.</summary>
    public static void SeatHands(Utf8JsonWriter w, SeatState seat, IEnumerable<HandState> hands, string playerName, int msgNumber)
    {
        // The hands are passed apart from the seat so that a caller can send only some of them:
        // the deal lists all of the seat's hands, while currentHandData lists those its caller
        // chose.
        w.WriteStartObject();
        w.WriteStartArray("handInfo");
        foreach (var hand in hands)
        {
            HandInfo(w, hand, msgNumber);
        }

        w.WriteEndArray();
        w.WriteString("playerName", playerName);
        w.WriteNumber("seatNo", seat.SeatNo);
        w.WriteNumber("msgNumber", msgNumber);
        w.WriteEndObject();
    }

    /// <summary>`BJSideBetResult`.</summary>
    public static void SideBetResult(Utf8JsonWriter w, int seatNo, long dealerPairWin, SideBetOutcome pair, SideBetOutcome plusThree)
    {
        // The dealer pair's win is a separate amount because it belongs to no player outcome. The
        // record has no identifier of its own for it; see DealerPairResult for how that one is
        // carried.
        w.WriteStartObject();
        w.WriteNumber("seatNo", seatNo);
        w.WriteNumber("dealerPairWinAmount", dealerPairWin);
        w.WriteNumber("playerPairWinAmount", pair.Win);
        w.WriteNumber("plusThreeWinAmount", plusThree.Win);
        w.WriteNumber("pairSideBetResultIdentifier", pair.Identifier);
        w.WriteNumber("plusThreeSideBetResultIdentifier", plusThree.Identifier);
        w.WriteEndObject();
    }

    /// <summary>`MPBJGameResult` with one entry per listed seat; hands outside <paramref name="settle"/> show -2.</summary>
    public static string GameResult(
        IEnumerable<SeatState> seats, bool dealerBust, int resultType, Func<HandState, bool> settle, int msgNumber) =>
        Envelope("MPBJGameResult", w =>
        {
            w.WriteBoolean("dealerBust", dealerBust);
            w.WriteStartArray("playerHandsPayoffData");
            foreach (var seat in seats)
            {
                w.WriteStartObject();
                w.WriteStartArray("playerHandInfo");
                foreach (var hand in seat.Hands)
                {
                    // A hand the predicate rejects stays in the list with code -2 and no win, so
                    // the seat's hands keep their places and indexes. This lets one result settle
                    // some hands while others are still open.
                    var listed = settle(hand);
                    // An accepted hand without an outcome also shows a win of 0, though with its
                    // own result code.
                    var win = listed ? hand.Outcome?.Win ?? 0 : 0;
                    w.WriteStartObject();
                    w.WriteNumber("betOnHand", hand.Bet);
                    w.WriteNumber("handIndex", hand.HandIndex);
                    w.WriteNumber("handResult", listed ? hand.ResultCode : -2);
                    w.WriteNumber("totalWin", win);
                    w.WriteNumber("winOnHand", win);
                    w.WriteNumber("msgNumber", msgNumber);
                    w.WriteEndObject();
                }

                w.WriteEndArray();
                w.WriteNumber("seatNumber", seat.SeatNo);
                w.WriteNumber("msgNumber", msgNumber);
                w.WriteEndObject();
            }

            w.WriteEndArray();
            w.WriteNumber("resultType", resultType);
            w.WriteNumber("msgNumber", msgNumber);
        });

    /// <summary>The insurance payout as a result of single hands: code 10 with the whole return.</summary>
    public static string InsuranceResult(IEnumerable<SeatState> insured, int resultType, int msgNumber) =>
        Envelope("MPBJGameResult", w =>
        {
            w.WriteBoolean("dealerBust", false);
            w.WriteStartArray("playerHandsPayoffData");
            foreach (var seat in insured)
            {
                // Takes the insurance stake and not the main bet: a bet of 100 insured for 50
                // returns 150, the 50 included. Callers list only the insured seats, since each
                // listed seat is reported as paid.
                var win = BlackjackRules.InsuranceReturn(seat.Main.Insurance);
                w.WriteStartObject();
                w.WriteStartArray("playerHandInfo");
                w.WriteStartObject();
                w.WriteNumber("betOnHand", seat.Main.Bet);
                // Insurance is held on the seat's main hand, so the entry is fixed at index 0 and
                // the other hands are not looked at.
                w.WriteNumber("handIndex", 0);
                w.WriteNumber("handResult", ResultCodes.InsurancePaid);
                w.WriteNumber("totalWin", win);
                w.WriteNumber("winOnHand", win);
                w.WriteNumber("msgNumber", msgNumber);
                w.WriteEndObject();
                w.WriteEndArray();
                w.WriteNumber("seatNumber", seat.SeatNo);
                w.WriteNumber("msgNumber", msgNumber);
                w.WriteEndObject();
            }

            w.WriteEndArray();
            w.WriteNumber("resultType", resultType);
            w.WriteNumber("msgNumber", msgNumber);
        });

    /// <summary>"NewGameResponse": the deal, or the state of a round the table resumes.</summary>
    public static string NewGameResponse(
        string sequenceId,
        IReadOnlyList<SeatState> seats,
        IReadOnlyList<int> dealerVisible,
        int dealerUp,
        bool gameInit,
        int currentSeat,
        int currentHandIndex,
        string playerName,
        int msgNumber) =>
        Envelope("NewGameResponse", w =>
        {
            w.WriteString("gameSequenceId", sequenceId);
            w.WriteStartArray("sideBetResult");
            foreach (var seat in seats)
            {
                // The dealer pair's win is fixed at 0 here because that bet is reported by a
                // message of its own, DealerPairResult.
                SideBetResult(w, seat.SeatNo, 0, seat.Pair, seat.PlusThree);
            }

            w.WriteEndArray();
            Numbers(w, "dealerCardInfo", dealerVisible);
            // Both sums are taken from the up card alone, even if dealerVisible holds more. This
            // one counts an ace as 1 and dealerCardSumA counts it as 11: an ace up gives 1 and 11,
            // a king 10 and 10.
            w.WriteNumber("dealerCardSum", BlackjackRules.Value(dealerUp));
            w.WriteStartArray("gameData");
            foreach (var seat in seats)
            {
                // The message number travels only in these seat and hand records; this message has
                // none at its top level.
                SeatHands(w, seat, seat.Hands, playerName, msgNumber);
            }

            w.WriteEndArray();
            w.WriteBoolean("gameInit", gameInit);
            w.WriteNumber("dealerCardSumA", BlackjackRules.Total([dealerUp]).Value);
            w.WriteNumber("currentSeatNumber", currentSeat);
            w.WriteNumber("currentHandIndex", currentHandIndex);
        });

    /// <summary>"currentHandData": the hand that drew (both hands after a split) and the seat that plays next.</summary>
    public static string CurrentHandData(
        SeatState seat, IEnumerable<HandState> hands, int handIndex, int nextSeat, string playerName, int msgNumber) =>
        Envelope("currentHandData", w =>
        {
            // An array with exactly one seat. The currentSeatNumber after it is the seat to play
            // next, which can differ from the seat listed here.
            w.WriteStartArray("currentHandData");
            SeatHands(w, seat, hands, playerName, msgNumber);
            w.WriteEndArray();
            w.WriteNumber("currentSeatNumber", nextSeat);
            w.WriteNumber("currentHandIndex", handIndex);
        });

    public static string CurrentSeatNumber(int seat, int msgNumber) =>
        Envelope("CurrentSeatNumber", w =>
        {
            w.WriteNumber("currentSeatNumber", seat);
            w.WriteNumber("msgNumber", msgNumber);
        });

    public static string GameOption(int seat, int handIndex, IReadOnlyList<int> options, int displaySeconds, int msgNumber) =>
        Envelope("MPGameOption", w =>
        {
            // The hand is addressed by seat and hand index together, because a seat can hold
            // several hands after a split.
            w.WriteNumber("currentHandIndex", handIndex);
            w.WriteNumber("displayedOptionsForSecs", displaySeconds);
            // The key is sent exactly as spelled here, so it cannot be renamed on this side alone.
            Numbers(w, "enabaledOptionIds", options);
            w.WriteNumber("optionSelectedAt", -1);
            w.WriteNumber("optionSetId", 0);
            w.WriteNumber("seatNo", seat);
            w.WriteNumber("selectedOptionId", -1);
            w.WriteNumber("msgNumber", msgNumber);
        });

    public static string InsuranceOffer(int seat, int optionSetId, int msgNumber) =>
        Envelope("MPBJInsuranceResponse", w =>
        {
            // Fixed at true: this builder cannot express the absence of an offer, so whether a
            // seat gets one has to be decided before the call.
            w.WriteBoolean("insuranceValid", true);
            w.WriteNumber("optionSetId", optionSetId);
            w.WriteNumber("seatNumber", seat);
            w.WriteNumber("msgNumber", msgNumber);
        });

    public static string SetCards(IReadOnlyList<int> dealerCards, int msgNumber) =>
        Envelope("BJSetCards", w =>
        {
            w.WriteNumber("betOnHand", 0);
            // Despite its key this is the best total, not the number of cards: an ace, a six and a
            // ten give 17, since counting the ace as 11 would make 27.
            w.WriteNumber("cardCount", BlackjackRules.Total(dealerCards).Value);
            Numbers(w, "cards", dealerCards);
            w.WriteNumber("dealerOrPlayer", 0);
            w.WriteNumber("handIndex", 0);
            w.WriteNumber("msgNumber", msgNumber);
        });

    /// <summary>
    /// Carries no msgNumber, which fits its use in NotifyBalance, where it is sent outside the
    /// numbering of the round.
    /// </summary>
    public static string SetBet(long balance) =>
        Envelope("SetBet", w => w.WriteNumber("balance", balance));

    /// <summary>
    /// The message type says everything, so the data object stays empty.
    /// </summary>
    public static string GameOver() => Envelope("GameOver", _ => { });

    public static string DealerPairResult(SideBetOutcome dealerPair) =>
        Envelope("BJSideBetResults", w =>
        {
            w.WriteStartArray("sideBetResult");
            // The result identifier goes out in the pair field, and the win only in
            // dealerPairWinAmount. The outcome is rebuilt with a win of 0 for that reason: passing
            // dealerPair itself would report the same win a second time as a player pair. Seat 0
            // stands for no player's seat.
            SideBetResult(w, 0, dealerPair.Win, new SideBetOutcome(dealerPair.Identifier, 0), SideBetOutcome.NoBet);
            w.WriteEndArray();
        });

    public static string ChooseYourLimits(IReadOnlyList<BetLimits> stakes, int msgNumber) =>
        Envelope("ChooseYourLimits", w =>
        {
            w.WriteStartArray("betLimits");
            // Stake k takes two bet ids, 2k for its main bet and 2k + 1 for its side bet.
            // BlackjackDealer gets back to the stake by halving the item number, so items 2 and 3
            // both mean stake 1. The order of the list and this numbering must therefore agree
            // with Profile.Stakes.
            for (var k = 0; k < stakes.Count; k++)
            {
                Limit(w, "MainBet", 2 * k, stakes[k].MinBet, stakes[k].MaxBet, msgNumber);
                Limit(w, "SideBet", (2 * k) + 1, 0, stakes[k].MaxSideBet, msgNumber);
            }

            w.WriteEndArray();
        });

    /// <summary>
    /// Only the number varies; the remaining fields are constants of this message.
    /// </summary>
    public static string NumberType(int number) =>
        Envelope("NumberType", w =>
        {
            w.WriteNumber("action", 0);
            w.WriteNumber("number", number);
            w.WriteNumber("numberSubType", 0);
            w.WriteNumber("numberType", 0);
        });

    public static string PlayerBetNotify(SeatState seat, int msgNumber) =>
        Envelope("PlayerBetNotify", w =>
        {
            w.WriteNumber("playerSideBet", seat.PerfectPairBet);
            // Uses the initial bet, so a later rise of the bet on the hand does not show. A main
            // bet of 100 with side bets of 10 and 5 gives 115.
            w.WriteNumber("totalBet", seat.Main.InitialBet + seat.PerfectPairBet + seat.PlusThreeBet);
            w.WriteNumber("plusThreeBet", seat.PlusThreeBet);
            w.WriteNumber("betType", 0);
            w.WriteNumber("msgNumber", msgNumber);
            w.WriteNumber("bet", seat.Main.InitialBet);
            w.WriteNumber("seatNo", seat.SeatNo);
        });

    /// <summary>
    /// Names no seat, as the dealer pair is one bet for the whole table and not one per seat.
    /// </summary>
    public static string DealerBetNotify(long dealerPairBet, int msgNumber) =>
        Envelope("DealerBetNotify", w =>
        {
            w.WriteNumber("dealerSideBet", dealerPairBet);
            w.WriteNumber("betType", 0);
            w.WriteNumber("msgNumber", msgNumber);
        });

    /// <summary>A refusal whose only button asks the host to reload the game.</summary>
    public static string Error(string key, IReadOnlyList<long> amounts) =>
        Envelope("error", w =>
        {
            w.WriteString("errorTitle", "Request refused");
            // A localisation key from DealerErrorKeys, not readable text; the table looks up the
            // wording.
            w.WriteString("message", key);
            w.WriteStartObject("actions");
            w.WriteNumber("Reload", 3);
            w.WriteEndObject();
            w.WriteStartArray("amountObj");
            // The order matters: the first amount fills "{amount_1}" in the text and the second
            // "{amount_2}". Larger amounts are clamped rather than wrapped, so 3,000,000,000 goes
            // out as 2,147,483,647. A refusal without amounts sends an empty array.
            foreach (var amount in amounts)
            {
                // The table reads 32-bit amounts.
                w.WriteNumberValue((int)Math.Clamp(amount, int.MinValue, int.MaxValue));
            }

            w.WriteEndArray();
        });

    /// <summary>
    /// Writes one row of the stake list. A side bet passes 0 as its minimum because it may be left
    /// out, and betsArray is present but empty in both kinds of row.
    /// </summary>
    private static void Limit(Utf8JsonWriter w, string betType, int betId, long min, long max, int msgNumber)
    {
        w.WriteStartObject();
        w.WriteString("betType", betType);
        w.WriteNumber("betId", betId);
        w.WriteNumber("minBet", min);
        w.WriteNumber("maxBet", max);
        w.WriteStartArray("betsArray");
        w.WriteEndArray();
        w.WriteNumber("msgNumber", msgNumber);
        w.WriteEndObject();
    }
}
