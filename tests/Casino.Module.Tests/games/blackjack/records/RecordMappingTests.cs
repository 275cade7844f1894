/*
 * Pins the JSON form of the blackjack message records in both directions. Defaults pairs a record
 * type with the text a newly created instance writes; Fills pairs a type with incoming data, the
 * text expected afterwards and the fields reported as left out. Both theories finish by writing
 * the record with JsonRecord.ToJson and comparing the whole string, so a renamed, reordered, added
 * or removed field fails its row. The two tables are built anew on each read, and the tests share
 * no other state.
 */
using Casino.BlackJack.Records;
using Casino.Engine;

namespace Casino.Module.Tests.games.blackjack.records;

public class RecordMappingTests
{
    /// <summary>Each record as written fresh: its field names are the wire keys, in the server's order.</summary>
    public static TheoryData<Type, string> Defaults => new()
    {
        { typeof(NewBJGameResponse), """{"gameSequenceId":null,"sideBetResult":null,"dealerCardInfo":null,"dealerCardSum":0,"gameData":null,"gameInit":false,"dealerCardSumA":0,"currentSeatNumber":0,"currentHandIndex":0}""" },
        { typeof(GameData), """{"handInfo":null,"playerName":null,"seatNo":0,"msgNumber":0}""" },
        { typeof(HandInfo), """{"betOnHand":0,"cardSum":0,"cards":null,"handIndex":0,"handResult":0,"initialBetOnHand":0,"insuranceBet":0,"payoff":0,"cardSumAce1":0,"msgNumber":0}""" },
        { typeof(BJSideBetResult), """{"seatNo":0,"dealerPairWinAmount":0,"playerPairWinAmount":0,"plusThreeWinAmount":0,"pairSideBetResultIdentifier":0,"plusThreeSideBetResultIdentifier":0}""" },
        { typeof(SideBetData), """{"sideBetResult":null}""" },
        { typeof(MPBJInsuranceResponse), """{"insuranceValid":false,"optionSetId":0,"seatNumber":0,"msgNumber":0}""" },
        { typeof(MPGameOption), """{"currentHandIndex":0,"displayedOptionsForSecs":0,"enabaledOptionIds":null,"optionSelectedAt":0,"optionSetId":0,"seatNo":0,"selectedOptionId":0,"msgNumber":0}""" },
        { typeof(CurrentSeatNumber), """{"currentSeatNumber":0,"msgNumber":0}""" },
        { typeof(MPBJCurrentPlayerHandData), """{"currentHandData":null,"currentSeatNumber":0,"currentHandIndex":0}""" },
        { typeof(CurrentHandData), """{"handInfo":null,"playerName":null,"seatNo":0,"msgNumber":0}""" },
        { typeof(BJSetCards), """{"betOnHand":0,"cardCount":0,"cards":null,"dealerOrPlayer":0,"handIndex":0,"msgNumber":0}""" },
        { typeof(MPBJGameResult), """{"dealerBust":false,"playerHandsPayoffData":null,"resultType":-1,"msgNumber":0}""" },
        { typeof(PlayerHandsPayoffData), """{"playerHandInfo":null,"seatNumber":0,"msgNumber":0}""" },
        { typeof(PlayerHandInfo), """{"betOnHand":0,"handIndex":0,"handResult":0,"totalWin":0,"winOnHand":0,"msgNumber":0}""" },
        { typeof(ChooseYourLimits), """{"betLimits":null}""" },
        { typeof(betLimits), """{"betType":null,"betId":0,"minBet":0,"maxBet":0,"betsArray":null,"msgNumber":0}""" },
        { typeof(PlayerSideBetData), """{"playerSideBet":0,"totalBet":0,"plusThreeBet":0,"betType":0,"msgNumber":0,"bet":0,"seatNo":0}""" },
        { typeof(DealerSideBetData), """{"dealerSideBet":0,"betType":0,"msgNumber":0}""" },
    };

    /// <summary>Data objects as they arrive, the record they fill, what was left out.</summary>
    public static TheoryData<Type, string, string, string> Fills => new()
    {
        // Absent keys keep their initial values; the final-payoff marker starts at -1.
        { typeof(MPBJGameResult), """{"dealerBust":true}""", """{"dealerBust":true,"playerHandsPayoffData":null,"resultType":-1,"msgNumber":0}""", "" },
        {
            typeof(NewBJGameResponse),
            """{"gameSequenceId":"r1","dealerCardInfo":[12],"dealerCardSum":10,"gameData":[{"handInfo":[{"cards":[0,12],"cardSum":21,"cardSumAce1":11}],"seatNo":3}],"currentSeatNumber":3}""",
            """{"gameSequenceId":"r1","sideBetResult":null,"dealerCardInfo":[12],"dealerCardSum":10,"gameData":[{"handInfo":[{"betOnHand":0,"cardSum":21,"cards":[0,12],"handIndex":0,"handResult":0,"initialBetOnHand":0,"insuranceBet":0,"payoff":0,"cardSumAce1":11,"msgNumber":0}],"playerName":null,"seatNo":3,"msgNumber":0}],"gameInit":false,"dealerCardSumA":0,"currentSeatNumber":3,"currentHandIndex":0}""",
            ""
        },

        // The server's spelling is the key; the dictionary spelling is an unknown key and ignored.
        { typeof(MPGameOption), """{"seatNo":2,"enabaledOptionIds":[3,4,6]}""", """{"currentHandIndex":0,"displayedOptionsForSecs":0,"enabaledOptionIds":[3,4,6],"optionSelectedAt":0,"optionSetId":0,"seatNo":2,"selectedOptionId":0,"msgNumber":0}""", "" },
        { typeof(MPGameOption), """{"enabledOptionIds":[3],"extra":{"a":1}}""", """{"currentHandIndex":0,"displayedOptionsForSecs":0,"enabaledOptionIds":null,"optionSelectedAt":0,"optionSetId":0,"seatNo":0,"selectedOptionId":0,"msgNumber":0}""", "" },

        // Wrong JSON types and integers beyond 32 bits leave the field alone and are reported.
        { typeof(HandInfo), """{"cardSum":"17","betOnHand":3000000000,"handIndex":1.5,"cards":[3,"x"],"handResult":1.0}""", """{"betOnHand":0,"cardSum":0,"cards":null,"handIndex":0,"handResult":1,"initialBetOnHand":0,"insuranceBet":0,"payoff":0,"cardSumAce1":0,"msgNumber":0}""", "HandInfo.cardSum,HandInfo.betOnHand,HandInfo.handIndex,HandInfo.cards" },
        { typeof(MPBJInsuranceResponse), """{"insuranceValid":1,"seatNumber":"2"}""", """{"insuranceValid":false,"optionSetId":0,"seatNumber":0,"msgNumber":0}""", "MPBJInsuranceResponse.insuranceValid,MPBJInsuranceResponse.seatNumber" },
        { typeof(SideBetData), """{"sideBetResult":[{"seatNo":1,"dealerPairWinAmount":[5]}]}""", """{"sideBetResult":[{"seatNo":1,"dealerPairWinAmount":0,"playerPairWinAmount":0,"plusThreeWinAmount":0,"pairSideBetResultIdentifier":0,"plusThreeSideBetResultIdentifier":0}]}""", "BJSideBetResult.dealerPairWinAmount" },
        { typeof(BJSetCards), """{"cards":{"0":1},"cardCount":null}""", """{"betOnHand":0,"cardCount":0,"cards":null,"dealerOrPlayer":0,"handIndex":0,"msgNumber":0}""", "BJSetCards.cards,BJSetCards.cardCount" },

        // Stake limits may carry fractions of a hundredth.
        { typeof(betLimits), """{"minBet":250.5,"maxBet":50000,"betsArray":[1,2]}""", """{"betType":null,"betId":0,"minBet":250.5,"maxBet":50000,"betsArray":[1,2],"msgNumber":0}""", "" },
    };

    /// <summary>
    /// Activator.CreateInstance needs a public parameterless constructor and applies nothing but
    /// the record's own initial values. The text therefore shows those values directly:
    /// MPBJGameResult starts resultType at -1 where other numbers start at 0, and unset references
    /// are written as null instead of being dropped. A field added to a record also has to be added
    /// to its row, at the place where it is written.
    /// </summary>
    [Theory]
    [MemberData(nameof(Defaults))]
    public void A_fresh_record_writes_the_wire_keys_in_order(Type recordType, string expected) =>
        Assert.Equal(expected, JsonRecord.ToJson(Activator.CreateInstance(recordType)!));

    /// <summary>
    /// The HandInfo row shows the conversion rules together. The cardSum "17" is a string,
    /// betOnHand 3000000000 is above 2147483647, handIndex 1.5 has a fraction and cards contains a
    /// string, so all four keep their initial values. They are reported in the order of the
    /// incoming data, not that of the record. The handResult 1.0 is a whole number despite its
    /// decimal point, so it is accepted and written back as 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fills))]
    public void Records_fill_by_exact_key_and_report_what_they_leave_out(Type recordType, string data, string expected, string skipped)
    {
        // The record type is known only at run time, so the generic method is found by reflection
        // and closed over it. Single throws unless exactly one public FromDictionary takes two
        // parameters; a second such overload would break every row here.
        var method = typeof(JsonRecord).GetMethods()
            .Single(m => m.Name == nameof(JsonRecord.FromDictionary) && m.GetParameters().Length == 2)
            .MakeGenericMethod(recordType);
        // Receives one "Type.field" name for each value left out. A nested record reports under
        // its own type: data filled through SideBetData yields
        // BJSideBetResult.dealerPairWinAmount.
        var left = new List<string>();
        // The target is null because the method is static. An exception thrown inside it would
        // surface wrapped in a TargetInvocationException, so look at the inner exception when a
        // row fails here.
        var record = method.Invoke(null, [Json.Parse(data), left])!;

        // Comparing the complete text also proves that a rejected value changes nothing around it.
        // An array with one bad element is dropped whole: [3,"x"] leaves cards null, not [3].
        Assert.Equal(expected, JsonRecord.ToJson(record));
        // An empty expected string means that nothing was reported. Unknown keys such as
        // enabledOptionIds and extra are ignored without a report, whereas a null for the integer
        // cardCount does count as left out.
        Assert.Equal(skipped, string.Join(",", left));
    }
}
