/*
 * Feeds raw and wrapped server messages to the slider blackjack manager and checks what gets
 * through to the table. Send passes a whole message as text, while Server builds one from a
 * message type and its data. The outcome is read from the table's journal, the logged errors, the
 * outbound texts and the manager's stored data. Besides refused messages, the tests cover ones
 * dropped without a log entry, a server error during a reveal, and side bet wins.
 */
using Casino.Engine;

namespace Casino.Module.Tests.games.slider_blackjack;

/// <summary>Malformed or foreign messages are logged and skipped; nothing else changes.</summary>
public sealed class SliderBadInputTests : SliderTable
{
    /// <summary>
    /// Each row pairs a message with a fragment of the error it must log. The rows cover data that
    /// is missing or not an object, absent or empty hand records, a card list that is too short,
    /// and seats 2 to 5, which have no hand here.
    /// </summary>
    [Theory]
    [InlineData("""{"type":"message","args":{"messageType":"MPGameOption"}}""", "\"MPGameOption\" without a \"data\" object")]
    [InlineData("""{"type":"message","args":{"messageType":"BJSetCards","data":[1,2]}}""", "\"BJSetCards\" without a \"data\" object")]
    [InlineData("""{"type":"message","args":{"messageType":"currentHandData","data":{"currentHandData":[]}}}""", "\"currentHandData\" without a hand record")]
    [InlineData("""{"type":"message","args":{"messageType":"currentHandData","data":{"currentHandData":[{"handInfo":[],"seatNo":1}]}}}""", "\"currentHandData\" without a hand record")]
    [InlineData("""{"type":"message","args":{"messageType":"currentHandData","data":{"currentHandData":[{"handInfo":[{"cards":[1,2,3]}],"seatNo":2}]}}}""", "for seat 2")]
    [InlineData("""{"type":"message","args":{"messageType":"BJSetCards","data":{"cardCount":10,"cards":[9]}}}""", "fewer than two cards")]
    [InlineData("""{"type":"message","args":{"messageType":"MPGameOption","data":{"seatNo":3,"enabaledOptionIds":[3,4]}}}""", "for seat 3")]
    [InlineData("""{"type":"message","args":{"messageType":"CurrentSeatNumber","data":{"currentSeatNumber":2}}}""", "for seat 2")]
    [InlineData("""{"type":"message","args":{"messageType":"MPBJInsuranceResponse","data":{"insuranceValid":true,"optionSetId":-1,"seatNumber":4}}}""", "for seat 4")]
    [InlineData("""{"type":"message","args":{"messageType":"PlayerBetNotify","data":{"playerSideBet":100,"seatNo":5}}}""", "for seat 5")]
    [InlineData("""{"type":"message","args":{"messageType":"NewGameResponse","data":{"gameData":[{"handInfo":[{"cards":[1,2]}],"seatNo":2}]}}}""", "for seat 2")]
    public void A_malformed_or_foreign_message_is_logged_and_changes_nothing(string message, string logged)
    {
        // Open cards and a current hand put the table past the deal, so an empty journal can't be
        // put down to a deal still running.
        Table.allCardsOpened = true;
        Table.currentHand = Player;

        Send(message);
        // Gives delayed routines time to run, so a late effect would show up in the journal too.
        Advance(3);

        Assert.Contains(Errors, e => e.Text.Contains(logged, StringComparison.Ordinal));
        Assert.Empty(Journal.Calls);
        Assert.Empty(Outbound.Texts);
        Assert.Null(Manager.curHandData);
        Assert.Null(Manager.cardsInfo);
        Assert.Null(Manager.currentGameOptions);
        Assert.Null(Manager.dealResponse);
        Assert.Null(Manager.allSeatData);
        Assert.False(Manager.hasCardsInfo);
    }

    [Fact]
    public void Unknown_types_other_groups_and_an_empty_side_bet_list_are_ignored_without_error()
    {
        Server("ChooseYourLimits", """{"betLimits":[]}""");
        // Type names are matched by case, so this lower-case one counts as unknown.
        Server("mpgameoption", """{"seatNo":1}""");
        Send("""{"type":"somethingElse","args":{"messageType":"MPGameOption","data":{"seatNo":1}}}""");
        Server("BJSideBetResults", """{"sideBetResult":[]}""");
        // An insurance reply marked invalid is a normal answer: it causes neither a table call nor
        // an error.
        Server("MPBJInsuranceResponse", """{"insuranceValid":false,"optionSetId":11,"seatNumber":1}""");

        Assert.Empty(Journal.Calls);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_server_error_with_bad_actions_is_logged_and_the_round_is_kept()
    {
        var canvas = new SceneObject("Canvas");
        var templates = new SceneObject("Templates");
        templates.SetActive(false);
        Table.errorMessagePopup = Casino.Utilities.ErrorPopupTemplate.Build(templates, active: false).Owner;
        Table.allCardsOpened = true;
        // Starts the reveal that the two error messages below arrive in the middle of.
        Server("BJSetCards", """{"cardCount":19,"cards":[5,24]}""");

        // The action's value is text where a number is needed, so the message is logged and no
        // popup appears under the canvas.
        Server("error", """{"message":"ERR","actions":{"Retry":"soon"}}""");
        Assert.NotEmpty(Errors);
        Assert.DoesNotContain(canvas.Children, c => !c.IsDestroyed);

        // The same message with a number is accepted, and after one host step its popup hangs
        // under the canvas.
        Server("error", """{"message":"ERR","actions":{"Retry":3}}""");
        Host.Step();
        Assert.Single(canvas.Children, c => c.Name == "ErrorPopup");

        // The reveal the error interrupted plays on.
        Advance(2);
        Assert.True(Journal.Has("ShowNormalResultPanel"));
    }

    [Fact]
    public void Side_bet_wins_go_to_the_dealer_display_and_the_win_total()
    {
        // Seat 1's first record gives 1100 to the dealer display and 2500 + 0 to the win total.
        // The second record for the same seat isn't added, or the total would be 2599.
        Server("BJSideBetResults", """{"sideBetResult":[{"seatNo":1,"dealerPairWinAmount":1100,"playerPairWinAmount":2500,"plusThreeWinAmount":0},{"seatNo":1,"playerPairWinAmount":99}]}""");
        Server("SetBet", """{"balance":123456}""");

        Assert.Equal(["UpdateDealerHandWinAmount(1100)", "UpdateLatestBalance(123456)"], Journal.Calls);
        Assert.Equal(2500, Table.winAmount);
        Assert.Equal(123456, Manager.finalbet!.balance);
    }
}
