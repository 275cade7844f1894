/*
 * Starts auto play in two ways, from the count pills in the popup and from the auto-spin page with
 * its slider and keypad, and checks the requests that reach the server. A start first sends an
 * auto-play request; spin requests follow once the server allows them, until Stop is tapped or the
 * server ends the run. Typed limits are whole hundredths, filled from the right, so 3, 0, 0 reads
 * 0.03, 0.30, 3.00. Popup, page and keypad slide in and out, so the tests advance about half a
 * second before using what they opened.
 */
using Casino.Slots;

namespace Casino.Module.Tests.games.slots;

/// <summary>Auto play started from the count pills and from the auto-spin page, run against the stand-in server to its stop.</summary>
public sealed class AutoSpinSettingsTests : StormhornServerTable
{
    /// <summary>
    /// Page ends in a slash so that child paths can be appended; the slash comes off to find the
    /// page object itself.
    /// </summary>
    private AutoSpinUIHandler PageHandler => At(Page.TrimEnd('/')).GetComponent<AutoSpinUIHandler>()!;

    [Fact]
    public void A_count_pill_starts_auto_play_at_once_and_Stop_ends_it_after_the_spin_in_flight()
    {
        Tap(AutoSpinPath);
        Advance(0.6);
        Assert.Equal(["5", "10", "25", "50", "100"], BetUI.SpinValueButtons.Select(static p => p.MyText!.Text));
        // Index 0 is the pill for 5 spins; tapping Spins2 picks index 2, which is 25.
        Assert.Equal(0, BetUI.SelectedAutoSpinId);
        Tap(SpinPanel + "Content/Row0/Spins2");
        Tap(SpinPanel + "Start");
        Assert.False(BetUI.autoSpinPoupup!.ActiveSelf);
        Assert.Equal([AutoPlayRequest(25, -1, false, 0, 100), State("GameStart")], Sent);
        // Auto play counts as on from the tap, before the server has answered, with no spin made
        // yet.
        Assert.Equal((25, 0, true), (Globals.maxAutoSpinCount, Globals.autoSpinCount, Globals.IsAutoSpinning));

        // The server allows it: the first auto spin goes out and Stop replaces Spin.
        AdvanceUntil(() => Requests.Count() == 2, 2, "the first auto spin");
        Assert.True(At(StopPath).ActiveSelf);
        Assert.False(Screen.SpinButton!.ActiveSelf);
        // Three requests are the auto-play request and two spins, so Stop is tapped while the
        // second spin is in flight.
        AdvanceUntil(() => Requests.Count() == 3, 10, "the second auto spin");
        Assert.Equal("Auto spin 2/25", Message);

        Tap(StopPath);
        Assert.False(Globals.IsAutoSpinning);
        Assert.True(Screen.SpinButton!.ActiveSelf);
        AdvanceUntilIdle();
        // Leaves ample time for a third spin to go out if Stop had failed to hold it back.
        Advance(5);

        // The spin in flight lands; no other follows.
        Assert.Equal([AutoPlayRequest(25, -1, false, 0, 100), SpinRequest(100, true), SpinRequest(100, true)], Requests);
        Assert.Equal(2, Session.RoundNumber);
        Assert.True(Screen.spinButton!.Interactable);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_page_takes_a_count_and_a_loss_limit_typed_on_the_keypad_and_the_server_stops_at_the_limit()
    {
        Tap(AutoSpinPath);
        Advance(0.6);
        Tap(SpinPanel + "Limits");
        Assert.False(Globals.IsAutoSpinning);
        Assert.Equal([State("AutoSpinPage")], Sent);
        Advance(0.5);
        var page = PageHandler;
        Assert.Equal(("5", "5", "100"), (page.spinSliderValdisplyText!.Text, page.spinSliderLeftTextRef!.Text, page.spinSliderRightTextRef!.Text));

        // Ten spins.
        page.spinsSlider!.Value = 1;
        Assert.Equal((10, "10"), (page.maxSpinCount, page.spinSliderValdisplyText.Text));

        // A loss limit of $3.00: a leading 0 is refused; the first digit switches the limit on.
        Tap(Page + "ViewPort/Content/Body/LossLimit/Value");
        Assert.True(page.isKeypadEnabled);
        Advance(0.6);
        Tap(Page + "Keypad/Keys/Key0");
        Tap(Page + "Keypad/Keys/Key3");
        Tap(Page + "Keypad/Keys/Key0");
        Tap(Page + "Keypad/Keys/Key0");
        // The limit reaches Globals with each digit typed, before OK is pressed.
        Assert.Equal(("3.00", 300, 300, true), (page.LossLimitRectangleText!.Text, page.lossLimit, Globals.autoSpinLossLimit, page.lossLimitToggle!.IsOn));
        Tap(Page + "Keypad/Keys/KeyOk");
        Advance(0.6);
        Assert.False(page.numPanel!.ActiveSelf);
        Assert.Equal("3.00", page.lossLimitTextRef!.Text);

        Tap(Page + "ViewPort/Content/Body/Start");
        Assert.Equal([State("AutoSpinPage"), AutoPlayRequest(10, -1, false, 300, 100), State("GameStart")], Sent);
        Advance(0.5);

        // The page slid away; the server counts the net loss and ends auto play at $3.00.
        Assert.Null(SceneObjectAt(Page.TrimEnd('/')));
        // Waiting for the first spin keeps the idle wait below from ending before the run has
        // begun.
        AdvanceUntil(() => Requests.Count() > 1, 3, "the first auto spin");
        AdvanceUntilIdle(60);
        // Requests also holds the auto-play request, so the spins are picked out by name.
        var spins = Requests.Count(static r => r.Contains("NewSpinRequest", StringComparison.Ordinal));
        Assert.Equal(Session.RoundNumber, spins);
        // Seed 1's first three spins lose: $3.00 down after the third.
        Assert.Equal(3, spins);
        // Three lost bets of 100 make 300, the limit, so the run ends well short of its ten spins.
        Assert.Equal(500_000 - 300, Relay.Wallet.Balance);
        Assert.All(Requests.Skip(1), static r => Assert.Equal(SpinRequest(100, true), r));
        Assert.Contains(Logged(), static e => e.Text.Contains("auto play ends: the loss limit is reached", StringComparison.Ordinal));
        Assert.False(Globals.IsAutoSpinning);
        Assert.True(Screen.spinButton!.Interactable);
        Assert.Equal(Relay.Wallet.Balance, Globals.balanceAmount);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_loss_limit_below_the_total_bet_or_a_win_limit_left_empty_shakes_its_row_and_sends_nothing()
    {
        // Opens the page straight from the HUD, without going through the popup.
        Hud.LoadMenu(SlotHUDController.AutoSpinButton);
        Advance(0.5);
        var page = PageHandler;
        Outbound.Clear();

        // 99 hundredths is one short of the $1.00 total bet.
        Tap(Page + "ViewPort/Content/Body/LossLimit/Value");
        Advance(0.6);
        Tap(Page + "Keypad/Keys/Key9");
        Tap(Page + "Keypad/Keys/Key9");
        Tap(Page + "Keypad/Keys/KeyOk");
        Advance(0.6);
        Tap(Page + "ViewPort/Content/Body/Start");
        Assert.Equal(Casino.Engine.Color.Red, page.lossLimitTextRef!.Color);
        // Three moves of 0.1 s out to x 30, then 0.1 s back.
        var xs = new List<float>();
        // 25 samples of 0.02 s cover 0.5 s, a little more than the 0.4 s the shake lasts.
        for (var i = 0; i < 25; i++)
        {
            Advance(0.02);
            xs.Add(page.lossLimitTrans!.AnchoredPosition.X);
        }

        // A sample can fall just beside the peak of 30, hence the range.
        Assert.InRange(xs.Max(), 28f, 30f);
        // The second and third moves start again from x 0; the way back is a move.
        Assert.Equal(2, xs.Zip(xs.Skip(1)).Count(static p => p.Second < p.First - 10));
        Assert.Equal(0, page.lossLimitTrans!.AnchoredPosition.X, 1);
        Assert.Equal(0, page.lossLimitTrans.AnchoredPosition.X, 1);
        Assert.Empty(Requests);

        // One hundredth more passes the loss check; the win limit switched on with nothing typed fails.
        Tap(Page + "ViewPort/Content/Body/LossLimit/Value");
        Advance(0.6);
        // Back removes the last digit, turning 99 into 9, and the next 9 makes 99 again.
        Tap(Page + "Keypad/Keys/KeyBack");
        Tap(Page + "Keypad/Keys/Key9");
        Assert.Equal("0.99", page.LossLimitRectangleText!.Text);
        Tap(Page + "Keypad/Clear");
        // 1, 0, 0 gives 100, equal to the total bet; the check refuses only what is below it.
        Tap(Page + "Keypad/Keys/Key1");
        Tap(Page + "Keypad/Keys/Key0");
        Tap(Page + "Keypad/Keys/Key0");
        Tap(Page + "Keypad/Keys/KeyOk");
        Advance(0.6);
        Tap(Page + "ViewPort/Content/Body/WinLimit/Toggle");
        Assert.True(page.WinLimitToggle!.IsOn);
        Tap(Page + "ViewPort/Content/Body/Start");
        Assert.Equal(Casino.Engine.Color.Red, page.WinLimitTextRef!.Color);
        Assert.Empty(Requests);

        // Nine digits are taken, a tenth is not; a win limit of 0 goes out as none.
        Tap(Page + "ViewPort/Content/Body/WinLimit/Value");
        Advance(0.6);
        for (var i = 0; i < 10; i++)
        {
            Tap(Page + "Keypad/Keys/Key7");
        }

        Assert.Equal(("7,777,777.77", 777_777_777), (page.WinLimitRectangleText!.Text, page.winLimit));
        // Switching the limit off also wipes the typed amount: winLimit falls to 0 and the target
        // in Globals to -1.
        Tap(Page + "KeypadDisplay/WinValue/Toggle");
        Assert.Equal((false, 0, -1), (page.WinLimitToggle.IsOn, page.winLimit, Globals.autoSpinWinTarget));
        Tap(Page + "Keypad/Keys/KeyOk");
        Advance(0.6);
        Tap(Page + "ViewPort/Content/Body/Start");
        // The count was left at the slider's lowest step, 5, and the loss limit is the 100 typed
        // above. Page state messages are left out of the comparison.
        Assert.Equal([AutoPlayRequest(5, -1, false, 100, 100), State("GameStart")], Outbound.Texts.Where(static t => !t.Contains("\"AutoSpinPage\"", StringComparison.Ordinal)));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Turning_the_screen_with_the_keypad_up_closes_it_lays_the_keys_out_anew_and_keeps_what_was_typed()
    {
        Hud.LoadMenu(SlotHUDController.AutoSpinButton);
        Advance(0.5);
        var page = PageHandler;
        // In landscape the close key sits at index 5, the last place in a line of six. In
        // portrait, below, lines hold three and it moves to index 9, the first place in the fourth
        // line.
        Assert.Equal((6, 5), (page.numLayout!.ConstraintCount, page.numCloseButton!.Owner.SiblingIndex));
        Tap(Page + "ViewPort/Content/Body/LossLimit/Value");
        Advance(0.6);
        Tap(Page + "Keypad/Keys/Key2");
        // Scrolls the content away from its resting place, so that the reset to zero after the
        // turn can be seen.
        page.contentRect!.AnchoredPosition = new System.Numerics.Vector2(0, 40);

        Casino.Engine.Screen.SetSize(720, 1280);
        Host.AdvanceFrames(5);
        // The keypad is marked closed within a few frames, but its panel is hidden only after the
        // time allowed below.
        Assert.False(page.isKeypadEnabled);
        Assert.Equal((3, 9, 250f), (page.numLayout.ConstraintCount, page.numCloseButton.Owner.SiblingIndex, page.numLayout.CellSize.X));
        Advance(0.6);
        Assert.False(page.numPanel!.ActiveSelf);
        Assert.True(page.settingsPanel!.ActiveSelf);
        Assert.Equal(System.Numerics.Vector2.Zero, page.contentRect.AnchoredPosition);
        // The 2 was never confirmed with OK and is below the total bet, yet it is kept: the amount
        // is checked at Start, not while typing.
        Assert.Equal((2, "0.02"), (Globals.autoSpinLossLimit, page.lossLimitTextRef!.Text));

        // The keypad opens from the bottom in portrait.
        Tap(Page + "ViewPort/Content/Body/WinLimit/Value");
        Advance(0.6);
        Assert.Equal((658f, 0f), (page.numPanel.Transform.AnchoredPosition.Y, page.numPanel.Transform.AnchorMin.Y));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Gives null when nothing is at the path, which lets a test assert that the page is gone.
    /// </summary>
    private static Casino.Engine.SceneObject? SceneObjectAt(string path) => Casino.Engine.SceneObject.Find(path);
}
