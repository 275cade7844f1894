/*
 * Plays rounds from the spin button to the return to the table and checks what is sent, and when,
 * on the virtual clock. A test scripts the server's reply before spinning with a bet, or puts a
 * FixedDraw into localDrawRandom for a spin without one. Names and TimeOf reduce Outbound to names
 * and times, where equal times mean the same frame. A finished round goes from gameIdle to
 * GameOver and SpinEnded; a server error or a timeout ends it without them. Outbound is cleared
 * before the phase under test, because TimeOf takes the first match.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Roulette;
using Casino.Utilities;

namespace Casino.Module.Tests.games.roulette.spin;

/// <summary>
/// A round on the screen against a scripted server on the virtual clock: the outbound messages in
/// their groups with the time between the groups, the sounds, what the result shows, the return to
/// the table, and the spins that end without a result.
/// </summary>
public sealed class SpinRoundTests : RouletteTableFixture
{
    private const string Grid = "Canvas/RouletteTablePanel/RouletteTable/NumbersGridPanel/";
    private const string LandSpin = "Canvas/LandControlPanel/SpinButton";

    private RouletteUIManager Screen_ => Manager.uiManager!;

    private Wheel2D Wheel_ => Screen_.wheel2DManager!;

    /// <summary>A draw that always gives the same number and keeps the bounds it was asked for.</summary>
    private sealed class FixedDraw(int number) : Random
    {
        /// <summary>
        /// Null until a draw happens, so comparing it with expected bounds also proves that the
        /// draw took place. A second draw overwrites the first.
        /// </summary>
        public (int Min, int Max)? Asked { get; private set; }

        /// <summary>
        /// Replaces only the overload with two bounds and returns the number without checking it
        /// against them. Code that drew through another overload would get real random numbers.
        /// </summary>
        public override int Next(int minValue, int maxValue)
        {
            Asked = (minValue, maxValue);
            return number;
        }
    }

    /// <summary>
    /// Does not clear Outbound, so a test that compares message lists has to do so after placing
    /// its bets.
    /// </summary>
    private void Open(string identifier = Constants.EUROPEAN_ROULETTE)
    {
        OpenTable(identifier, Limits());
        Advance(0.2);
        Tap(PathOf("Canvas/FeaturePopUp/Box/OkButton"));
    }

    /// <summary>Group and state names of the messages sent since <paramref name="from"/>, with their times.</summary>
    private List<(double Time, string Name)> Names(double from = double.NegativeInfinity) =>
        [.. Outbound.Messages.Where(m => m.Time >= from).Select(m => (m.Time, NameOf(m.Text)))];

    /// <summary>
    /// GameState messages are named by their state and "message" envelopes by their messageType;
    /// anything else, such as gameIdle, keeps its type. Args are fetched leniently because only the
    /// first two kinds need them.
    /// </summary>
    private static string NameOf(string text)
    {
        var message = (OrderedDictionary<string, object?>)Json.Parse(text)!;
        var args = message.GetValueOrDefault("args") as OrderedDictionary<string, object?>;
        return message["type"] switch
        {
            "GameState" => (string)args!["state"]!,
            "message" => (string)args!["messageType"]!,
            var type => (string)type!,
        };
    }

    /// <summary>
    /// Takes the earliest match and throws if there is none. With several rounds in Outbound it
    /// gives the time of the oldest, so clear the list between them.
    /// </summary>
    private double TimeOf(string name) => Names().First(m => m.Name == name).Time;

    [Fact]
    public void A_round_with_a_bet_sends_its_messages_in_groups_and_shows_the_result_the_win_and_the_history_then_returns()
    {
        Open();
        AnswerRequest(Constants.RltNewGameRequest, 0.5, _ => Result("17", totalWin: 3600));
        Tap(PathOf(Grid + "17"));
        Outbound.Clear();
        var clipsFrom = PlayedClips.Count();

        Tap(PathOf(LandSpin));
        var spun = TimeOf("GameStart");
        // The shared time stamp shows that the four messages leave in one frame, and the list
        // fixes their order within it.
        Assert.Equal(
            [(spun, "GameStart"), (spun, "SpinStart"), (spun, "RouletteNewGameRequest"), (spun, "WheelNavigate")],
            Names());
        // The chip of 1 is sent as 100, in hundredths. The scripted win of 3600 is read the same
        // way and appears as €36.00.
        Assert.Equal(["{\"type\":\"message\",\"args\":{\"messageType\":\"RouletteNewGameRequest\",\"data\":{\"betDetails\":{\"17\":\"100\"}}}}"], SpinRequests);
        Assert.True(Screen_.wheelPanel!.ActiveSelf);
        Assert.False(Screen_.orientationHelper!.landSpinObject!.ActiveSelf);
        Assert.False(Screen_.menuButton!.Interactable);
        Assert.False(Screen_.neighboursButton!.Interactable);

        AdvanceUntil(() => Names().Any(m => m.Name == "gameIdle"), 15, "the result");
        var answered = TimeOf("gameActive");
        // The tolerance of 0.02 seconds is slightly more than one frame of 1/60 second.
        Assert.InRange(answered - spun, 0.5 - 0.02, 0.5 + 0.02);
        Assert.Equal([(answered, "gameActive"), (answered, "GameInProgress")], Names().Skip(4).Take(2));
        var (balanceAt, idleAt) = (TimeOf("updateAppBalance"), TimeOf("gameIdle"));
        // Adding 0.01 skips the frame of the answer but not the next one, as a frame lasts about
        // 0.017 seconds.
        Assert.Equal(["updateAppBalance", "gameIdle"], Names(answered + 0.01).Select(m => m.Name));
        // The answer came after half a second, yet the result has to wait for the ball. An early
        // answer must not cut the wheel's animation short.
        Assert.True(balanceAt - spun >= 4.5, "the result not before the ball can drop and settle: " + (balanceAt - spun));
        // Between half a frame and one and a half frames means exactly one frame later, with room
        // for rounding.
        Assert.InRange(idleAt - balanceAt, 0.5 / 60, 1.5 / 60);

        // What the result shows.
        var screen = Screen_;
        Assert.Equal(17, Wheel_.SelectedNumber);
        Assert.Same(Wheel_.positionsRect!.FindChild("17"), Wheel_.BallImage!.Owner.Parent);
        Assert.Equal(("25", "17", "34", "17"), (screen.leftNumberText!.Text, screen.middleNumberText!.Text, screen.rightNumberText!.Text, screen.numberText!.Text));
        Assert.Same(screen.blackNumberBG, screen.numberBG!.Sprite);
        Assert.Same(screen.wheelResultInfo.ResultSprites[2], screen.wheelSideImage!.Sprite);
        Assert.Equal("<color=#F8Fd41FF><size=70>YOU WON</size></color>\n<color=white><size=50>€36.00 </size></color>", screen.winAmountText!.Text);
        // The balance is 2,500.00 less the chip of 1, and the total bet is back at zero because
        // the round is settled.
        Assert.Equal(("€2,499.00", "€36.00", "€0.00"), (screen.balanceText!.Text, screen.winText!.Text, screen.totalBet!.Text));
        Assert.True(screen.winAmountPanel!.Owner.ActiveSelf);
        Assert.Same(screen.numberGridTable!.Owner.FindChild("17"), screen.betPlacer!.Owner.Parent);
        // The marker is moved under the winning spot, so an offset left over from an earlier
        // parent would show it beside the number.
        Assert.Equal(Vector2.Zero, screen.betPlacer.AnchoredPosition);
        Assert.True(screen.betPlacer!.Owner.ActiveSelf);
        Assert.True(screen.IsSpinCompleted && screen._winLooseAnimFlag && !screen._isSpinning);
        var entry = Assert.Single(screen._resultNumberObjects);
        Assert.Equal("17", entry.GetComponentInChildren<Label>()!.Text);
        // The general button sound is filtered out because taps and other interface actions play
        // it too; what remains is the spin's own order of sounds.
        Assert.Equal(
            ["spinButtonClick", "ballSpinStartLong", "numberWheelPass3", "ballStop"],
            PlayedClips.Skip(clipsFrom).Select(c => c.Clip).Where(c => c != RouletteUIManager.ButtonSound));

        // The fade-in, the 4-second display, the slide back, and the game over a second after it began.
        Advance(1.5 + 0.1);
        Assert.Equal(1f, screen.winAmountPanel.LocalScale.X, 3);
        Assert.True(screen.neighboursButton.Interactable);
        Assert.True(Manager.CanSetRouletteTableView);
        Assert.Single(screen.chipObjectsList);
        Assert.Empty(Manager.chipObjectsStack);
        AdvanceUntil(() => Names().Any(m => m.Name == "SpinEnded"), 8, "the game over");
        var over = TimeOf("GameOver");
        // The sum is 1.5 seconds of fade-in, 4 of display and 1 until the game is over, 6.5 in
        // total, with three frames of tolerance either way.
        Assert.InRange(over - idleAt, 1.5 + 4 + 1 - 0.05, 1.5 + 4 + 1 + 0.05);
        Assert.Equal([(over, "GameOver"), (over, "SpinEnded")], Names(idleAt + 0.01));
        Assert.False(screen.wheelPanel.ActiveSelf);
        Assert.False(screen._isInWheelScreen);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Covers the American table as well, because there a double zero exists that the local draw
    /// must not produce.
    /// </summary>
    [Theory]
    [InlineData(Constants.EUROPEAN_ROULETTE)]
    [InlineData(Constants.AMERICAN_ROULETTE)]
    public void A_spin_without_bets_draws_locally_never_the_double_zero_and_leaves_the_money_alone(string identifier)
    {
        Open(identifier);
        // 36 is the highest number the local draw can give, so it also tests the upper edge.
        var draw = new FixedDraw(36);
        Screen_.localDrawRandom = draw;
        Outbound.Clear();

        Tap(PathOf(LandSpin));
        Assert.Equal(["GameStart", "SpinStart", "GameInProgress", "WheelNavigate"], Names().Select(m => m.Name));
        // Random.Next excludes its upper bound, so 0 and 37 allow 0 to 36 and the double zero
        // cannot come up on either table.
        Assert.Equal((0, 37), draw.Asked);
        // Known in the same frame as the tap, since the number is drawn locally; with a bet the
        // wheel has to wait for the server.
        Assert.Equal(36, Wheel_.SelectedNumber);
        Assert.Equal(36, Screen_._winResponse!.data!.spinResult);
        Assert.Empty(SpinRequests);

        AdvanceUntil(() => Names().Any(m => m.Name == "gameIdle"), 15, "the result");
        var screen = Screen_;
        Assert.Same(Wheel_.positionsRect!.FindChild("36"), Wheel_.BallImage!.Owner.Parent);
        Assert.Equal(("36", "0.00", "€2,500.00"), (screen.numberText!.Text, screen.winText!.Text, screen.balanceText!.Text));
        Assert.False(screen.winAmountPanel!.Owner.ActiveSelf);
        // Makes the next comparison meaningful, as two missing sprites would also be the same.
        Assert.NotNull(screen.redNumberBG);
        Assert.Same(screen.redNumberBG, screen.numberBG!.Sprite);
        Assert.True(screen._isSpinCompletedWithoutBets);
        Assert.Single(screen._resultNumberObjects);

        AdvanceUntil(() => Names().Any(m => m.Name == "SpinEnded"), 8, "the return to the table");
        Assert.False(screen.wheelPanel!.ActiveSelf);
        Assert.Empty(SpinRequests);
        Assert.Empty(Errors);
    }

    [Fact]
    public void With_the_menu_open_the_spin_only_closes_the_menu()
    {
        Open();
        Tap(PathOf(Grid + "17"));
        Tap(PathOf("Canvas/MenuButton"));
        Assert.True(Screen_.menuPanel!.ActiveSelf);
        Outbound.Clear();
        var clipsFrom = PlayedClips.Count();

        // Calls the handler directly, so the result does not depend on whether the open menu would
        // block a tap on the button.
        Screen_.OnSpinButtonAction();
        Assert.False(Screen_.menuPanel.ActiveSelf);
        Assert.Empty(Outbound.Texts);
        Assert.Equal([RouletteUIManager.ButtonSound], PlayedClips.Skip(clipsFrom).Select(c => c.Clip));
        Assert.False(Screen_._isSpinning);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Turbo_shows_the_result_at_once(bool withBet)
    {
        Open();
        Manager.IsTurboModeSpin = true;
        // The local draw and the scripted answer both give 5, so the checks at the end serve the
        // case with a bet and the case without.
        Screen_.localDrawRandom = new FixedDraw(5);
        AnswerRequest(Constants.RltNewGameRequest, 0.5, _ => Result("5", totalWin: 0));
        if (withBet)
        {
            Tap(PathOf(Grid + "17"));
        }

        Outbound.Clear();
        Tap(PathOf(LandSpin));
        if (withBet)
        {
            // Half a second for the answer and three more frames, enough to include gameIdle,
            // which follows one frame after the result.
            Advance(0.55);
            var answered = TimeOf("gameActive");
            Assert.Equal(
                ["GameStart", "SpinStart", "RouletteNewGameRequest", "WheelNavigate", "gameActive", "GameInProgress", "updateAppBalance", "gameIdle"],
                Names().Select(m => m.Name));
            Assert.Equal(answered, TimeOf("updateAppBalance"));
        }
        else
        {
            Host.Step();
            // Without a bet the result is known during the tap, so updateAppBalance goes out
            // before GameInProgress and WheelNavigate; only gameIdle waits for the next frame.
            Assert.Equal(["GameStart", "SpinStart", "updateAppBalance", "GameInProgress", "WheelNavigate", "gameIdle"], Names().Select(m => m.Name));
        }

        Assert.False(Wheel_.bRotateBall);
        Assert.Equal("5", Screen_.numberText!.Text);
        Assert.True(Vector3.Distance(Wheel_.positionsRect!.FindChild("5")!.Transform.Position, Wheel_.RouletteBall!.Transform.Position) < 0.01f);
    }

    [Fact]
    public void An_answer_five_seconds_late_lands_in_its_own_pocket_not_the_last_rounds()
    {
        Open();
        // The first round ends in 17 and the second is answered with 26, so a number left over
        // from the first would be noticed.
        Screen_.localDrawRandom = new FixedDraw(17);
        Tap(PathOf(LandSpin));
        AdvanceUntil(() => Names().Any(m => m.Name == "SpinEnded"), 15, "the first round");

        AnswerRequest(Constants.RltNewGameRequest, 5, _ => Result("26"));
        Tap(PathOf(Grid + "26"));
        Outbound.Clear();
        Tap(PathOf(LandSpin));
        // -1 marks a number not yet known. It must replace the 17 of the last round, or the ball
        // could settle there before the answer comes.
        Assert.Equal(-1, Wheel_.SelectedNumber);
        Advance(4.9);
        Assert.True(Wheel_.bRotateBall, "the ball keeps circling while the number is unknown");
        AdvanceUntil(() => Names().Any(m => m.Name == "updateAppBalance"), 10, "the late result");
        // Even a late answer leaves the ball at least 1.5 seconds to drop and settle; it does not
        // jump into the pocket.
        Assert.True(TimeOf("updateAppBalance") - TimeOf("gameActive") >= 1.5);
        Assert.Same(Wheel_.positionsRect!.FindChild("26"), Wheel_.BallImage!.Owner.Parent);
        Host.Step();
        Assert.Equal("26", Screen_.numberText!.Text);
    }

    [Fact]
    public void A_server_error_during_the_spin_ends_it_cleanly_and_the_dismiss_frees_every_button()
    {
        Open();
        // Replies to the spin request with an error message in place of a result, carrying a
        // single action labelled OK.
        Answer(t => IsOfType(t, Constants.RltNewGameRequest), 0.5, _ => [ServerMessage(Constants.ErrorMessage, "{\"message\":\"somethingWentWrong\",\"actions\":{\"OK\":2}}")]);
        Tap(PathOf(Grid + "17"));
        Tap(PathOf(LandSpin));
        Outbound.Clear();
        Advance(1);

        var screen = Screen_;
        Assert.False(Wheel_.bRotateBall);
        Assert.False(screen._isSpinning);
        Assert.False(screen.wheelPanel!.ActiveSelf);
        Assert.Equal(string.Empty, screen.numberText!.Text);
        // After a server error the bet stays, both as data and as a chip on the table. A timeout,
        // in contrast, clears the bets.
        Assert.Equal("1", screen.betServerData["17"]);
        Assert.Single(Manager.chipObjectsStack);
        // Runs past the 20 seconds after which an unanswered spin times out, to show that the
        // ended spin sends nothing later on.
        Advance(25);
        Assert.Empty(Outbound.Texts);

        var popup = SceneObject.FindFirst<ErrorUIHandler>()!;
        // The argument is the position in the popup's list of actions, so 0 is its only button.
        // The controls are checked after this dismissal.
        popup.OnErrorButtonClick(0);
        Host.Step();
        Assert.True(screen.spinButtonsInteractable);
        Assert.True(screen.orientationHelper!.landSpinObject!.GetComponent<Button>()!.Interactable);
        // The portrait button is checked although the table is in landscape, since a button left
        // disabled would appear after a rotation.
        Assert.True(screen.orientationHelper.portSpinObject!.GetComponent<Button>()!.Interactable);
        Assert.True(screen.menuButton!.Interactable && screen.neighboursButton!.Interactable);
        Assert.True(screen.orientationHelper.landSpinObject.ActiveSelf);
    }

    [Fact]
    public void No_answer_times_out_with_the_bets_off_the_last_balance_and_one_reload_button()
    {
        Open();
        Tap(PathOf(Grid + "17"));
        Tap(PathOf(LandSpin));
        var spun = Now;
        Outbound.Clear();
        // Stops just before the limit of 20 seconds, where the ball must still circle; the next
        // 0.2 seconds cross it. Together they pin the timeout from both sides.
        Advance(19.9);
        Assert.True(Wheel_.bRotateBall);
        Assert.Null(SceneObject.FindFirst<ErrorUIHandler>());

        Advance(0.2);
        var screen = Screen_;
        Assert.InRange(Now - spun, 20, 20.2);
        Assert.False(Wheel_.bRotateBall);
        Assert.False(screen.wheelPanel!.ActiveSelf);
        // The stake is given up entirely: no bet data, no chip and no covered number remain, and
        // the balance returns to 2,500.00.
        Assert.Empty(screen.betServerData);
        Assert.Empty(Manager.chipObjectsStack);
        Assert.Empty(Manager.totalNumbersCovered);
        Assert.Equal(("€2,500.00", "€0.00"), (screen.balanceText!.Text, screen.totalBet!.Text));
        Assert.Empty(Outbound.Texts);
        var popup = SceneObject.FindFirst<ErrorUIHandler>()!;
        Assert.Equal(LanguageSelectManager.Instance!.GetJsonFileText("server_connection_lost_3001"), popup.messageText!.Text);
        var action = Assert.Single(popup._errorResponseInfo.actions!);
        Assert.Equal(("Reload", 3), (action.buttonName, action.buttonActionID));

        // The answer arrives after the spin was abandoned. It must be refused with an error line
        // and leave the result text empty, or a win would appear for bets already removed.
        Send(Result("17", totalWin: 3600));
        Host.Step();
        Assert.Equal(string.Empty, screen.numberText!.Text);
        Assert.Contains(Errors, e => e.Text.Contains("no spin waiting", StringComparison.Ordinal));

        popup.OnErrorButtonClick(0);
        Assert.Equal(["reloadGame"], Names().Select(m => m.Name));
    }

    [Fact]
    public void The_back_button_during_the_display_returns_once()
    {
        Open();
        Screen_.localDrawRandom = new FixedDraw(8);
        Tap(PathOf(LandSpin));
        AdvanceUntil(() => Names().Any(m => m.Name == "gameIdle"), 15, "the result");
        // At 1.6 seconds the fade-in of 1.5 is over and the back button works, while the 4-second
        // display is still running.
        Advance(1.6);
        Outbound.Clear();

        Tap(PathOf("Canvas/NeighboursButton"));
        Assert.False(Screen_._isInWheelScreen);
        // The messages follow a second after the return begins, so 1.1 seconds is just enough to
        // see them.
        Advance(1.1);
        Assert.Equal(["GameOver", "SpinEnded"], Names().Select(m => m.Name));
        // Outlasts what was left of the display. Its own timed return must not send GameOver and
        // SpinEnded a second time after the player has already gone back.
        Advance(5);
        Assert.Equal(["GameOver", "SpinEnded"], Names().Select(m => m.Name));
    }
}
