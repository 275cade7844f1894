/*
 * Feeds the blackjack manager malformed, mistimed or incomplete server messages and checks what
 * was logged, what reached the journal and which state remained. Tests that need a running round
 * first call Dealt, so that later assertions see the bad message's effects alone. Messages go in
 * through Server, which adds the envelope, or through Send when the envelope itself is under test.
 */
using Casino.Engine;
using Casino.Utilities;

namespace Casino.Module.Tests.games.blackjack;

/// <summary>Server messages that break the table's expectations: each is logged and dropped, the table keeps its state.</summary>
public sealed class BadInputTests : BlackjackTable
{
    /// <summary>
    /// The fake round animates nothing on its own, so the state a finished deal leaves is set by
    /// hand. Journal and log are cleared last, which keeps the deal's own calls and lines out of
    /// the assertions.
    /// </summary>
    private void Dealt()
    {
        Server("NewGameResponse", Deal());
        Round.allCardsOpened = true;
        Round.currentHand = Seat(1);
        Journal.Entries.Clear();
        LogLines.Clear();
    }

    [Fact]
    public void Options_for_a_seat_without_a_hand_are_dropped()
    {
        Dealt();
        Server("MPGameOption", """{"seatNo":4,"enabaledOptionIds":[3,4]}""");
        // Valid options take effect about one second after they arrive, so three seconds would
        // also expose a delayed reaction to the dropped message.
        Advance(3);

        Assert.Empty(Journal.Entries);
        Assert.False(Manager._enableButtons);
        Assert.Same(Seat(1), Round.currentHand);
        Assert.Contains(Errors, e => e.Text.Contains("seat 4", StringComparison.Ordinal));
    }

    /// <summary>
    /// Four shapes without a usable record: an empty list, no list, a seat entry without hand
    /// records, and a null entry. The queue must be empty afterwards, because a record left at its
    /// head would hold back the valid one sent next.
    /// </summary>
    [Theory]
    [InlineData("""{"currentHandData":[]}""")]
    [InlineData("""{"currentSeatNumber":2}""")]
    [InlineData("""{"currentHandData":[{"handInfo":[]}]}""")]
    [InlineData("""{"currentHandData":[null]}""")]
    public void Hand_data_without_a_hand_record_is_dropped_and_the_next_one_runs(string data)
    {
        Dealt();
        Server("currentHandData", data);
        Assert.Empty(Manager.CurrentPlayerHandQueue);
        Assert.Single(Errors);

        Server("currentHandData", HandData(1, 0, 18, "1,9,5"));
        Assert.Equal(["hand1.SetHandsInfo(1,9,5)", "hand1.DrawSplitCard(OneCard)"], Journal.Calls);
    }

    /// <summary>
    /// A record needs a hand on turn to receive it. With currentHand null it is logged and removed
    /// rather than kept for later, so when seat 2 has the turn its own record runs at once and seat
    /// 1's never shows up.
    /// </summary>
    [Fact]
    public void Hand_data_while_no_hand_has_the_turn_leaves_the_queue()
    {
        Dealt();
        Round.currentHand = null;
        Server("currentHandData", HandData(1, 0, 18, "1,9,5"));
        Assert.Empty(Manager.CurrentPlayerHandQueue);
        Assert.Single(Errors);

        Round.currentHand = Seat(2);
        Server("currentHandData", HandData(2, 0, 20, "4,8,3"));
        Assert.Equal(["hand2.SetHandsInfo(4,8,3)", "hand2.DrawSplitCard(OneCard)"], Journal.Calls);
    }

    /// <summary>
    /// One card, no list, and a string that merely looks like two cards all count as too few.
    /// Neither cardsInfo nor hasCardsInfo may change, or the dealer's turn would start on a hand
    /// that cannot be revealed.
    /// </summary>
    [Theory]
    [InlineData("""{"cardCount":20,"cards":[5]}""")]
    [InlineData("""{"cardCount":20}""")]
    [InlineData("""{"cardCount":20,"cards":"5,9"}""")]
    public void Dealer_cards_with_fewer_than_two_cards_are_dropped(string data)
    {
        Dealt();
        Server("BJSetCards", data);
        Advance(3);

        Assert.Null(Manager.cardsInfo);
        Assert.False(Manager.hasCardsInfo);
        Assert.Empty(Journal.Entries);
        Assert.Contains(Errors, e => e.Text.Contains("BJSetCards", StringComparison.Ordinal));
    }

    /// <summary>
    /// "data" is missing, an array, or a plain string; none is a JSON object, so finalbet stays
    /// null and one error names the cause.
    /// </summary>
    [Theory]
    [InlineData("""{"type":"message","args":{"messageType":"SetBet"}}""")]
    [InlineData("""{"type":"message","args":{"messageType":"SetBet","data":[1]}}""")]
    [InlineData("""{"type":"message","args":{"messageType":"SetBet","data":"balance"}}""")]
    public void A_message_without_a_data_object_is_ignored(string message)
    {
        Send(message);
        Assert.Null(Manager.finalbet);
        Assert.Single(Errors, e => e.Text.Contains("without a \"data\" object", StringComparison.Ordinal));
    }

    [Fact]
    public void Game_over_needs_no_data_and_unknown_types_are_ignored_quietly()
    {
        // With the cards open, GameOver acts at once; during a deal it would be held back and no
        // "gameIdle" would be sent yet.
        Round.allCardsOpened = true;
        Send("""{"type":"message","args":{"messageType":"GameOver"}}""");
        Send("""{"type":"message","args":{"messageType":"RouletteNewGameResponse","data":{}}}""");
        Send("""{"type":"message","args":{"messageType":"NumberType","data":{"number":4}}}""");
        // A known name in the outer "type" is not enough: the empty journal shows that no deal was
        // started.
        Send("""{"type":"NewGameResponse","args":{"data":{}}}""");

        Assert.Single(SentOfType("gameIdle"));
        Assert.Empty(Errors);
        Assert.Empty(Journal.Entries);
    }

    [Fact]
    public void A_wrong_value_is_left_at_its_default_and_said_once_per_message()
    {
        Dealt();
        // The seat is a string, the index is two to the power of 32 and so too large for a 32-bit
        // integer, and the option list holds one string. That single element costs the whole list,
        // which ends as null and not as [3]. The three paths share one warning.
        Server("MPGameOption", """{"seatNo":"1","currentHandIndex":4294967296,"enabaledOptionIds":[3,"4"]}""");

        var warning = Assert.Single(Warnings);
        Assert.Contains("MPGameOption.seatNo, MPGameOption.currentHandIndex, MPGameOption.enabaledOptionIds", warning.Text, StringComparison.Ordinal);
        Assert.Equal(0, Manager.currentGameOptions!.seatNo);
        Assert.Null(Manager.currentGameOptions.enabaledOptionIds);
    }

    [Fact]
    public void A_failing_step_ends_that_message_only()
    {
        // Makes the fake's PerformHitOrDealActionFromServer throw while the message is being
        // handled. The error must carry both the message type and the exception's text, and the
        // next message must still be processed.
        Round.ThrowOnDeal = true;
        Server("NewGameResponse", Deal());
        Assert.Contains(Errors, e => e.Text.Contains("\"NewGameResponse\" failed", StringComparison.Ordinal) && e.Text.Contains("deal animation broke", StringComparison.Ordinal));

        Server("SetBet", """{"balance":700}""");
        Assert.Equal(700, Manager.finalbet!.balance);
    }

    [Fact]
    public void Resume_only_messages_act_only_in_a_resumed_game()
    {
        // In a fresh game the pair leaves no trace in the journal and asks for no balance. The
        // same two types, sent again once loadData and IsUnfinishedGame mark the game as resumed,
        // set the bet limit and send one request.
        Server("NumberType", """{"number":4}""");
        Server("SetBet", """{"balance":700}""");
        Assert.Empty(Journal.Entries);
        Assert.Empty(SentOfType("BalanceDetailReq"));

        Manager.loadData = new() { args = new() { hasUnfinishedGame = true } };
        Manager.IsUnfinishedGame = true;
        Server("NumberType", """{"number":4}""");
        Server("SetBet", """{"balance":800}""");
        Assert.Equal(["SetUnfinishedBetLimitInfo(4)"], Journal.Calls);
        Assert.Single(SentOfType("BalanceDetailReq"));
    }

    [Fact]
    public void A_server_error_is_shown_in_a_copy_of_the_popup_made_under_the_canvas()
    {
        var canvas = new SceneObject("Canvas");
        var templates = new SceneObject("Templates");
        // The template stays inactive under a parent of its own, so whatever appears under the
        // canvas must be a copy.
        Screen.errorMessagePopup = ErrorPopupTemplate.Build(templates, active: false).Owner;
        Manager.loadData = new() { args = new() { gameCurrencyDetails = new() { symbol = "€" } } };

        // Action ids may be a number or a string of digits: both 3 and "2" give a button.
        Server("error", """{"message":"ERR_LIMIT","actions":{"Try again":3,"Ok":"2"}}""");

        var popup = Assert.Single(canvas.Children);
        Assert.True(popup.ActiveInHierarchy);
        var handler = popup.GetComponent<ErrorUIHandler>()!;
        Assert.Equal(["Try again", "Ok"], handler.buttonsText.Take(2).Select(t => t.Text));
        // Two actions fill two of the three buttons, so the third is switched off.
        Assert.Equal([true, true, false], handler.buttons.Select(b => b.Owner.ActiveSelf));
        Assert.False(Screen.errorMessagePopup.ActiveSelf);

        // An action id that is no number leaves nothing on screen.
        Server("error", """{"message":"ERR_LIMIT","actions":{"Ok":"soon"}}""");
        Advance(0.1);
        // The one child left is the popup from the first error.
        Assert.Single(canvas.Children);

        // Removes the canvas at once, so the next error finds no parent for its popup and is
        // logged instead.
        SceneObject.DestroyImmediate(canvas);
        Server("error", """{"message":"ERR_LIMIT"}""");
        Assert.Contains(Errors, e => e.Text.Contains("\"Canvas\"", StringComparison.Ordinal));
    }
}
