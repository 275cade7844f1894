/*
 * Fills error popups from server error data and presses their buttons, checking texts, captions,
 * messages to the host and whether the popup goes away. Most tests go through Show, which builds a
 * popup on the shared canvas, parses the JSON and requires SetErrorMessageData to accept it. A
 * press looks up the action behind the button's index and acts by its id: 1 asks the host to
 * close, 2 runs the callback and 3 asks for a reload. The tests take a host step before they ask
 * whether a popup is still alive.
 */
using Casino.Engine;
using Casino.Engine.Text;
using Casino.Engine.UI;
using Casino.Module.Tests.services;
using Casino.Utilities;

namespace Casino.Module.Tests.core;

/// <summary>
/// The fixture supplies the game manager, the host and the recording channel that the popups work
/// with.
/// </summary>
public sealed class ErrorPopupTests : ServicesFixture
{
    private readonly SceneObject _canvas;

    public ErrorPopupTests()
    {
        _canvas = new SceneObject("Canvas");
        _canvas.AddComponent<Canvas>();
        // Drops what was sent during the set-up, so that the tests can expect exactly one message,
        // or none.
        Channel.Clear();
    }

    [Fact]
    public void One_retry_action_shows_one_captioned_button_that_asks_for_a_reload_and_closes_the_popup()
    {
        var popup = Show("""{"message":"game_session_expired_1001","actions":{"Retry":3}}""");

        Assert.Equal("Your game session has expired. Please reload the game.", popup.messageText!.Text);
        // One action lights up one button; the two without an action are switched off, not just
        // left without a caption.
        Assert.Equal([true, false, false], popup.buttons.Select(b => b.Owner.ActiveSelf));
        Assert.Equal("Retry", popup.buttonsText[0].Text);

        popup.buttons[0].Press();
        Host.Step();

        Assert.Equal("""{"type":"reloadGame","args":{"gameName":"","status":true}}""", Assert.Single(Channel.Sent));
        Assert.False(popup.IsAlive());
    }

    /// <summary>
    /// Columns are the action id, the message expected at the host and the number of callback
    /// calls. Only id 2 runs the callback. Id 9 has no effect of its own, but the popup still
    /// closes.
    /// </summary>
    [Theory]
    [InlineData(1, """{"type":"unityClose","args":{"gameName":"","status":true}}""", 0)]
    [InlineData(2, null, 1)]
    [InlineData(3, """{"type":"reloadGame","args":{"gameName":"","status":true}}""", 0)]
    [InlineData(9, null, 0)]
    public void Each_action_id_does_its_one_thing_and_the_popup_goes(int actionId, string? sent, int callbacks)
    {
        var called = 0;
        var popup = Show("{\"message\":\"x\",\"actions\":{\"Go\":" + actionId + "}}", () => called++);

        // The argument is the button's index, not the action id; index 0 is the single "Go"
        // action.
        popup.OnErrorButtonClick(0);
        Host.Step();

        Assert.Equal(sent is null ? [] : [sent], Channel.Sent);
        Assert.Equal(callbacks, called);
        Assert.False(popup.IsAlive());
    }

    [Fact]
    public void Dismissing_without_a_callback_only_closes_the_popup()
    {
        // Id 2 with a null callback: the press must neither fail nor send anything in its place.
        var popup = Show("""{"message":"x","actions":{"OK":2}}""");

        popup.buttons[0].Press();
        Host.Step();

        Assert.Empty(Channel.Sent);
        Assert.False(popup.IsAlive());
    }

    [Fact]
    public void Amounts_fill_the_text_with_the_symbol_and_two_decimals_in_the_live_language()
    {
        // Amounts come in hundredths: 1000 becomes €10.00 and 250 becomes €2.50, filled in by
        // position. The errorTitle does not show up in the text.
        var popup = Show("""{"errorTitle":"ignored","message":"insufficient_balance_for_bet_40382","amountObj":[1000,250],"actions":{}}""");
        Assert.Equal("Your balance of €10.00 is not enough for a bet of €2.50.", popup.messageText!.Text);

        // The language is read when a popup is filled, so the switch has to come before the second
        // Show.
        Manager.messageFromNative("""{"type":"localizationInfo","args":{"language":"DE"}}""");
        var german = Show("""{"message":"insufficient_balance_for_bet_40382","amountObj":[1000,250]}""");
        Assert.Contains("€10.00", german.messageText!.Text);
        Assert.Contains("€2.50", german.messageText.Text);
        Assert.StartsWith("Dein Guthaben", german.messageText.Text);
        // This data has no "actions" member at all, which is accepted and hides the buttons just
        // as an empty object would.
        Assert.All(german.buttons, b => Assert.False(b.Owner.ActiveSelf));
    }

    [Fact]
    public void A_key_without_text_gives_an_empty_message()
    {
        // Show also asserts that the data was accepted, so an unknown key and a missing message
        // are both valid input that gives an empty text, not a refusal.
        Assert.Equal(string.Empty, Show("""{"message":"no_such_message_1"}""").messageText!.Text);
        Assert.Equal(string.Empty, Show("{}").messageText!.Text);
    }

    [Fact]
    public void Without_a_game_manager_a_press_leaves_the_popup_on_screen()
    {
        var popup = Show("""{"message":"x","actions":{"Close":1}}""");
        // Removed at once, not at the next step, so that the static instance is already null when
        // the button is pressed.
        SceneObject.DestroyImmediate(Manager.Owner.GetComponent<GameManager>());
        Assert.Null(GameManager.instance);

        popup.buttons[0].Press();
        Host.Step();

        Assert.True(popup.IsAlive());
        Assert.Empty(Channel.Sent);
    }

    [Fact]
    public void More_actions_than_buttons_show_the_first_three_and_a_press_without_an_action_does_nothing()
    {
        // Four actions for three buttons: they are taken in the order of the JSON members, and "D"
        // is left out.
        var popup = Show("""{"message":"x","actions":{"A":2,"B":2,"C":3,"D":1}}""");
        Assert.Equal(["A", "B", "C"], popup.buttonsText.Select(l => l.Text));
        Assert.All(popup.buttons, b => Assert.True(b.Owner.ActiveSelf));

        var one = Show("""{"message":"x","actions":{"A":2}}""");
        // Index 1 is a real button without an action and -1 is no button; neither may throw or
        // close the popup.
        one.OnErrorButtonClick(1);
        one.OnErrorButtonClick(-1);
        Host.Step();
        Assert.True(one.IsAlive());
    }

    /// <summary>
    /// "3" and 1.0 both read as whole ids. A word, an array or null makes the whole fill fail.
    /// </summary>
    [Theory]
    [InlineData("""{"Close":"1","Retry":"3"}""", true)]
    [InlineData("""{"Close":1.0}""", true)]
    [InlineData("""{"Close":"one"}""", false)]
    [InlineData("""{"Close":[1]}""", false)]
    [InlineData("""{"Close":null}""", false)]
    public void Action_ids_may_be_numeric_text_and_anything_else_stops_before_the_popup_is_filled(string actions, bool filled)
    {
        var popup = ErrorPopupTemplate.Build(_canvas);
        var data = (OrderedDictionary<string, object?>)Json.Parse("""{"message":"game_session_expired_1001","actions":""" + actions + "}")!;

        Assert.Equal(filled, popup.SetErrorMessageData(data, "$", null));

        // A refused fill is all or nothing: the text stays empty, the button stays hidden and one
        // error is logged. Filling before checking the ids would leave a half-made popup.
        Assert.Equal(filled, popup.messageText!.Text.Length > 0);
        Assert.Equal(filled, popup.buttons[0].Owner.ActiveSelf);
        Assert.Equal(filled ? 0 : 1, Errors.Count());
    }

    [Fact]
    public void Captions_and_the_symbol_from_outside_are_shown_literally()
    {
        var popup = Show("""{"message":"you_won_amount_1714","amountObj":[500],"actions":{"<color=red>OK</color>":2}}""", symbol: "<b>$</b>");

        // Markup in a caption or symbol must appear as typed. Only the inserted parts are escaped;
        // the amount 500 still becomes 5.00 after the symbol.
        Assert.Equal(RichText.Escape("<color=red>OK</color>"), popup.buttonsText[0].Text);
        Assert.Equal("Congratulations! You won " + RichText.Escape("<b>$</b>") + "5.00.", popup.messageText!.Text);
    }

    [Fact]
    public void A_record_that_holds_its_actions_is_shown_by_set_data()
    {
        // The same popup filled from a typed record instead of parsed JSON; the order of the
        // AddAction calls decides the buttons, so "Reload" is at index 1.
        var record = new ErrorResponseInfo();
        record.AddAction("Close", 1);
        record.AddAction("Reload", 3);
        record.args!.data!.message = "server_connection_lost_3001";
        var popup = ErrorPopupTemplate.Build(_canvas);

        popup.SetData(record.args.data, "€", null);
        popup.buttons[1].Press();

        Assert.Equal(["Close", "Reload"], popup.buttonsText.Take(2).Select(l => l.Text));
        Assert.StartsWith("The connection to the game server was lost.", popup.messageText!.Text);
        // Checked without a host step: the message goes out during the press itself.
        Assert.Contains("reloadGame", Assert.Single(Channel.Sent));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Popups_made_from_a_template_answer_their_own_buttons(bool templateActive)
    {
        // A template built active has already connected its buttons by the time it is copied,
        // while an inactive one has not. Both kinds must give copies that behave alike.
        var template = ErrorPopupTemplate.Build(_canvas, templateActive);
        var first = SceneObject.Instantiate(template, _canvas);
        var second = SceneObject.Instantiate(template, _canvas);
        // Activated explicitly, since the template may be inactive.
        first.Owner.SetActive(true);
        second.Owner.SetActive(true);
        var data = (OrderedDictionary<string, object?>)Json.Parse("""{"message":"x","actions":{"OK":2}}""")!;
        var dismissed = new List<string>();
        first.SetErrorMessageData(data, "€", () => dismissed.Add("first"));
        second.SetErrorMessageData(data, "€", () => dismissed.Add("second"));

        second.buttons[0].Press();
        Host.Step();

        Assert.Equal(["second"], dismissed);
        Assert.True(first.IsAlive());
        Assert.False(second.IsAlive());
        Assert.True(template.IsAlive());
        // The listener counts show that copying neither adds to the template's listeners nor
        // doubles those of a copy. A copy with a second listener could act on a popup other than
        // its own.
        Assert.Equal(templateActive ? 1 : 0, template.buttons[0].OnClick.ListenerCount);
        Assert.Equal(1, first.buttons[0].OnClick.ListenerCount);
    }

    private ErrorUIHandler Show(string data, Action? callback = null, string symbol = "€")
    {
        var popup = ErrorPopupTemplate.Build(_canvas);
        // Only for data that must be accepted; a test of refused data has to call
        // SetErrorMessageData itself.
        Assert.True(popup.SetErrorMessageData((OrderedDictionary<string, object?>)Json.Parse(data)!, symbol, callback));
        return popup;
    }
}
