/*
 * Checks the result display of an opened roulette table in two ways. Some tests hand a number
 * straight to the screen's own methods, so picture, neighbours, markers and history can be
 * examined without a spin. Others tap a bet and the spin button and wait for gameIdle, either with
 * a scripted answer or with the relay's server. Inside the code 555 denotes the double zero, which
 * the labels show as 00. Open prepares the table but does not clear Outbound, so message checks
 * clear it or count from a starting value.
 */
using System.Numerics;
using Casino.DemoServer.Roulette;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Roulette;
using Casino.Utilities;

namespace Casino.Module.Tests.games.roulette.spin;

/// <summary>
/// The result as the screen shows it, on an opened table: the picture by table kind and colour
/// list, the neighbours at both ends of the wheel order, the markers, the history's length and
/// moves, a result without a win, and whole rounds against the real stand-in server.
/// </summary>
public sealed class SpinResultViewTests : RouletteTableFixture
{
    private RouletteUIManager Screen_ => Manager.uiManager!;

    private void Open(bool american)
    {
        OpenTable(american ? Constants.AMERICAN_ROULETTE : Constants.EUROPEAN_ROULETTE, Limits());
        Advance(0.2);
        Tap(PathOf("Canvas/FeaturePopUp/Box/OkButton"));
    }

    [Fact]
    public void The_european_picture_follows_the_particular_numbers_unless_a_colour_list_names_the_number()
    {
        Open(american: false);
        var screen = Screen_;
        var pictures = screen.wheelResultInfo.ResultSprites;
        // With 26 on neither colour list the choice falls to the number's own rule, which picks
        // index 5. Once it is on the black list, index 2 wins, so the lists come first.
        screen.wheelResultInfo.BlackBGNumbers.Remove(26);
        screen.wheelResultInfo.RedBGNumbers.Remove(26);
        screen.SetSpinNumberSideView(26);
        Assert.Same(pictures[5], screen.wheelSideImage!.Sprite);

        screen.wheelResultInfo.BlackBGNumbers.Add(26);
        screen.SetSpinNumberSideView(26);
        Assert.Same(pictures[2], screen.wheelSideImage.Sprite);

        // Too few pictures for the table kind is an out-of-range failure.
        screen.wheelResultInfo.ResultSprites = [.. pictures.Take(6)];
        // Six pictures still contain index 2, the one 26 would now use. The exception therefore
        // depends on how many pictures there are, not on the one selected.
        Assert.Throws<ArgumentOutOfRangeException>(() => screen.SetSpinNumberSideView(26));
    }

    /// <summary>
    /// The European order starts with 0 and ends with 26, the American one starts with 0 and ends
    /// with 2, so these cases need wrapping. The cases 1 and 555 cover the double zero as a
    /// neighbour and as the number itself, between 1 and 27.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "26", "32")]
    [InlineData(false, 26, "3", "0")]
    [InlineData(true, 0, "2", "28")]
    [InlineData(true, 2, "14", "0")]
    [InlineData(true, 1, "13", "00")]
    [InlineData(true, 555, "1", "27")]
    public void Neighbours_wrap_at_both_ends_of_the_wheel_order_and_the_double_zero_reads_00(bool american, int number, string left, string right)
    {
        Open(american);
        var screen = Screen_;
        screen.UpdateSpinResultTextInWheelScreen(number);
        Assert.Equal((left, right), (screen.leftNumberText!.Text, screen.rightNumberText!.Text));
    }

    /// <summary>
    /// A single zero has the marker at height 0. On the American table 0 and 00 share the column,
    /// so the marker moves 125 units to one side or the other.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0f)]
    [InlineData(true, 0, -125f)]
    [InlineData(true, 555, 125f)]
    public void The_zero_marker_sits_beside_the_zero_column(bool american, int number, float y)
    {
        Open(american);
        Screen_.SetSpinNumberSideView(number);
        var marker = Screen_.betPlacerForZero!;
        Assert.True(marker.Owner.ActiveSelf);
        Assert.Equal(new Vector3(-15f, y, 0f), marker.LocalPosition);
        // The ordinary marker must be hidden, or two numbers would look drawn at once.
        Assert.False(Screen_.betPlacer!.Owner.ActiveSelf);
    }

    [Fact]
    public void A_number_of_minus_one_is_refused_with_the_error_line()
    {
        Open(american: false);
        // Clears the messages of opening the table, so the empty list below speaks for the refused
        // number alone.
        Outbound.Clear();
        Screen_.SetSpinNumberSideView(-1);
        Host.Step();
        Assert.Contains(Errors, e => e.Text.EndsWith("Error: Number is not valid", StringComparison.Ordinal));
        Assert.Empty(Outbound.Texts);
        Assert.Empty(Screen_._resultNumberObjects);
    }

    [Fact]
    public void The_history_keeps_five_entries_each_moving_one_place_right_and_the_new_text_dips()
    {
        Open(american: false);
        var screen = Screen_;
        var start = screen._resultNumberPosition.X;
        var shown = new List<SceneObject>();
        // Six numbers for five places, so the last one pushes out the first. They include 0 and
        // both colours to reach each background.
        foreach (var number in (int[])[3, 7, 12, 0, 19, 33])
        {
            screen.SetSpinNumberSideView(number);
            Host.Step();
            Host.Step();
            var entry = screen._resultNumberObjects[0];
            shown.Add(entry);
            var label = entry.GetComponentInChildren<Label>()!;
            var lowest = 1f;
            // Samples the alpha over 66 frames, about 1.1 seconds, because the text is opaque
            // again at the end; a single look afterwards would miss the dip to roughly 0.1.
            for (var t = 0; t < 66; t++)
            {
                Host.Step();
                lowest = Math.Min(lowest, label.Color.A);
            }

            Assert.InRange(lowest, 0.1f, 0.12f);
            Assert.Equal(1f, label.Color.A, 2);
            // Zero is tested first because it has its own background; a number that is not on the
            // red list counts as black.
            Assert.Equal(number == 0 ? screen.zeroNumberBG : screen._redNumbers.Contains(number) ? screen.redNumberBG : screen.blackNumberBG, entry.GetComponent<Image>()!.Sprite);
        }

        Assert.Equal(5, screen._resultNumberObjects.Count);
        Assert.False(shown[0].IsAlive());
        Assert.Equal(["33", "19", "0", "12", "7"], screen._resultNumberObjects.Select(e => e.GetComponentInChildren<Label>()!.Text));
        // Newest first, in steps of 130. The newest entry has itself moved one place from the
        // start, and the oldest has moved five: 5 * 130 = 650.
        Assert.Equal(
            [start + 130, start + 260, start + 390, start + 520, start + 650],
            screen._resultNumberObjects.Select(e => e.Transform.AnchoredPosition.X));
        // Counts living children only, since a destroyed entry may still be listed under the
        // parent.
        Assert.Equal(5, screen.resultHudParent!.Owner.Children.Count(c => c.IsAlive()));
    }

    [Fact]
    public void A_result_without_a_win_shows_no_panel_but_writes_the_balance_and_the_last_win()
    {
        Open(american: false);
        AnswerRequest(Constants.RltNewGameRequest, 0.3, _ => Result("8", totalWin: 0));
        Tap(PathOf("Canvas/RouletteTablePanel/RouletteTable/NumbersGridPanel/17"));
        Tap(PathOf("Canvas/LandControlPanel/SpinButton"));
        AdvanceUntil(() => SentOfType("gameIdle").Any(), 15, "the result");
        // Gives the animations time to finish; the scale and alpha checked below must be back at
        // 1.
        Advance(1.6);

        var screen = Screen_;
        Assert.False(screen.winAmountPanel!.Owner.ActiveSelf);
        // The chip of 1 has been taken from 2,500.00, and the last win is written as zero instead
        // of keeping an older amount.
        Assert.Equal(("€2,499.00", "€0.00"), (screen.balanceText!.Text, screen.winText!.Text));
        Assert.Equal(1f, screen.rectTransNumberBG!.LocalScale.X, 3);
        Assert.Equal(1f, screen.numberBG!.Color.A, 3);
    }

    [Theory]
    [InlineData(Constants.EUROPEAN_ROULETTE, 7)]
    [InlineData(Constants.AMERICAN_ROULETTE, 7)]
    public void Against_the_real_server_rounds_settle_in_the_drawn_pocket_and_the_balance_is_the_wallets(string identifier, long seed)
    {
        OpenWithRelay(identifier, seed);
        Advance(0.2);
        Tap(PathOf("Canvas/FeaturePopUp/Box/OkButton"));
        var screen = Screen_;
        var wheel = screen.wheel2DManager!;
        var reverse = new List<bool>();
        for (var round = 0; round < 3; round++)
        {
            // The first round bets on a single number, the later ones on the outside spot 49, so
            // both kinds of bet pass through the server.
            Tap(PathOf("Canvas/RouletteTablePanel/RouletteTable/NumbersGridPanel/" + (round == 0 ? "17" : "49")));
            // Messages of earlier rounds stay in Outbound, so the wait looks for a count above
            // this one; testing for any gameIdle would succeed at once from the second round on.
            var idles = SentOfType("gameIdle").Count();
            Tap(PathOf("Canvas/LandControlPanel/SpinButton"));
            Host.Step();
            reverse.Add(wheel.IsReverseMode);
            AdvanceUntil(() => SentOfType("gameIdle").Count() > idles, 20, "the result of round " + round);

            Assert.Equal(
                "{\"type\":\"message\",\"args\":{\"messageType\":\"RouletteNewGameRequest\",\"data\":{\"betDetails\":{\"" + (round == 0 ? "17" : "49") + "\":\"100\"}}}}",
                SpinRequests.Last());
            var drawn = screen._winResponse!.data!.spinResult;
            // The server's 38 and -1 both mean the double zero, whose pocket is named after
            // BETID_555. Other numbers name their own pocket.
            var pocket = drawn is 38 or -1 ? RouletteManager.BETID_555 : drawn;
            Assert.Same(wheel.positionsRect!.FindChild(pocket.ToString(System.Globalization.CultureInfo.InvariantCulture)), wheel.BallImage!.Owner.Parent);
            // Compares with the server's wallet itself, so a balance calculated wrongly on the
            // screen cannot agree by chance with a fixed text.
            Assert.Equal(screen.currencySymbol + RouletteMoney.Text(Relay!.Wallet.Balance), screen.balanceText!.Text);
            Assert.Equal(pocket == RouletteManager.BETID_555 ? "00" : pocket.ToString(System.Globalization.CultureInfo.InvariantCulture), screen.numberText!.Text);

            var overs = Outbound.Containing("\"SpinEnded\"").Count();
            AdvanceUntil(() => Outbound.Containing("\"SpinEnded\"").Count() > overs, 10, "the return of round " + round);
            // Lets the return to the table finish before the next round taps the grid.
            Advance(3);
        }

        // Each spin turns the other way: hiding the wheel view between spins keeps the direction.
        Assert.Equal([false, true, false], reverse);
        Assert.NotNull(Relay!.SessionOf<RouletteTable>(identifier));
        Assert.Empty(Errors);
    }
}
