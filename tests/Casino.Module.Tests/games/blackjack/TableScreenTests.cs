/*
 * Checks the table's screen without a dealer: each test opens the game with start data built by
 * Args, then feeds it server messages, taps scene paths or calls the managers directly. Results
 * are read from scene objects, played clips and the texts in Outbound, which tests clear when only
 * later messages matter. Money is held in whole hundredths, so 500 is $5.00. Screen and Round read
 * the managers' static instances at each use, so they need a call to Open first and follow the
 * table that is current.
 */
using System.Numerics;
using Casino.BlackJack;
using Casino.Content;
using Casino.Engine;
using Casino.Module.Tests.Harness;
using Casino.Utilities;

namespace Casino.Module.Tests.games.blackjack;

/// <summary>The premium table's screen on the real road: rack, stakes, bet checks, buttons, alert, banners and controls.</summary>
public sealed class TableScreenTests : ModuleHarness
{
    private const string G = "nyrapremiumblackjackprosp";
    private const string Game = "PremiumBlackJackGame";

    /// <summary>
    /// Static and lazy because xUnit makes a new instance of the class for each test case; the
    /// bundle is built once and its bytes are shared.
    /// </summary>
    private static readonly Lazy<byte[]> Bundle = new(() => BlackjackBundle.Build().ToBytes());

    /// <summary>
    /// The entries work in pairs, main bet then side bet, one pair per tile. Tile1 takes the third
    /// and fourth entries, which gives a main bet of 500 to 50000 and a side bet of 0 to 10000.
    /// </summary>
    private const string Stakes =
        """{"betLimits":[{"minBet":100,"maxBet":10000},{"minBet":0,"maxBet":2500},{"minBet":500,"maxBet":50000},{"minBet":0,"maxBet":10000},{"minBet":2500,"maxBet":250000},{"minBet":0,"maxBet":50000}]}""";

    public TableScreenTests()
        : base(registerScenes: GameScenes.RegisterAll)
    {
        // The constructor runs before each test case, so the bundle is in place by the time Open
        // asks for the game.
        Content.PublishBundle("kotr", BlackjackBundle.Name, Bundle.Value);
    }

    private static BJUIManager Screen => BJUIManager.Instance!;

    private static AnimationManager Round => AnimationManager.Instance!;

    /// <summary>
    /// The chips text goes into the JSON as it is, so a test can pass an empty or unordered list.
    /// The limits are fixed at 500 to 50000 for the main bet and 0 to 10000 for the side bet, and
    /// the bet checks and the rules page test rely on these numbers. Key spellings are part of the
    /// data and must stay as they are.
    /// </summary>
    private static string Args(string chips = "[100,500,1000,2500,10000,50000]", int defaultIndex = 1, long balance = 500000, string brand = "default") =>
        "{\"brandID\":\"" + brand + "\",\"accountBalance\":" + balance + ",\"defaultBetIndex\":" + defaultIndex + ",\"minBetAmount\":500,\"maxBetAmount\":50000,\"minSideBetAmount\":0,\"maxSideBetAmount\":10000,"
        + "\"positionalParamters\":" + chips + ",\"gameCurrencyDetails\":{\"code\":\"USD\",\"symbol\":\"$\"}}";

    /// <summary>
    /// Tests that open G go on to send ChooseYourLimits and pick a stake; those that open another
    /// identifier play with the limits in the start data. The step runs a frame before the test
    /// looks at the screen.
    /// </summary>
    private void Open(string identifier = G, string? args = null, string brand = "KOTR")
    {
        OpenGame(identifier, brand, args ?? Args());
        Host.Step();
    }

    [Fact]
    public void From_the_stake_popup_a_tap_on_the_middle_tile_sets_the_limits_and_asks_for_that_stake()
    {
        Open();
        Send(ServerMessage("ChooseYourLimits", Stakes));
        Host.Step();
        Tap(Game + "/Canvas/BetLimitPopUps/Box/Tile1");
        Advance(0.5);

        // Start-up messages before gameLoaded are dropped; the rest is compared as a whole list,
        // so an extra, missing or reordered message fails the test.
        var from = Outbound.Texts.SkipWhile(t => !t.Contains("\"gameLoaded\"", StringComparison.Ordinal)).ToList();
        Assert.Equal(
            [
                "{\"type\":\"gameLoaded\",\"args\":{\"gameName\":\"" + G + "\",\"status\":true}}",
                "{\"type\":\"updateAppBalance\",\"args\":{\"gameName\":\"" + G + "\",\"status\":true}}",
                "{\"type\":\"GameState\",\"args\":{\"state\":\"StakeLimitPage\",\"gameName\":\"" + G + "\"}}",
                "{\"type\":\"GameState\",\"args\":{\"state\":\"StakeSelected\",\"gameName\":\"" + G + "\"}}",
                "{\"type\":\"message\",\"args\":{\"messageType\":\"ChooseYourLimits\",\"data\":{\"requestName\":\"FeatureRequest\",\"itemNo\":2}}}",
            ],
            from);

        // The expert stake is in force: its texts, the rack up to 500.00, the default chip chosen, the prompt.
        Assert.Equal((500L, 50000L, 0L, 10000L), (Screen.minBetAmount, Screen.maxBetAmount, Screen.minSideBetAmount, Screen.maxSideBetAmount));
        // These texts drop the decimals: 50000 hundredths reads "$500", while the balance below
        // keeps them as "$5,000.00".
        Assert.Equal(["Expert Stake", "$5", "$500", "$100"], new[] { Screen.tableInfoTitle!, Screen.tableInfoMin!, Screen.tableInfoMax!, Screen.tableInfoMaxSide! }.Select(l => l.Text));
        Assert.Equal("$5 - 500", Screen.tableBetLimitInfo[1].TableBetAmount!.Text);
        Assert.Equal("$100", Screen.tableBetLimitInfo[1].MaxSideBetAmount!.Text);
        Assert.False(Screen.BetLimitPopUps!.ActiveSelf);
        Assert.True(Screen.PlacebetsObj!.ActiveSelf);
        // The default index 1 in the start data counts from zero, so it picks the second chip,
        // worth 500.
        Assert.Same(Round.allChips[1], Round.selectedChip);
        Assert.Equal(500, Round.selectedChipValue);
        // The list must hold the prompt alone, so the automatic choice of the default chip has to
        // stay silent.
        Assert.Equal(["placeYourBets"], PlayedClips.Select(c => c.Clip));
        Assert.Equal("$5,000.00", Screen.balanceText!.Text);
        Assert.Empty(Errors);

        // The prompt was still up half a second after the tap and has to be gone by itself two
        // seconds later.
        Advance(2);
        Assert.False(Screen.PlacebetsObj.ActiveSelf);
    }

    [Fact]
    public void The_close_button_applies_the_expert_stake_and_unusable_stakes_hide_their_tiles()
    {
        Open();
        // Tile0 is unusable for its negative minimum and Tile2 because its side bet entry is
        // missing, five entries being sent for three pairs. Tile1 stays, its limits rounded to the
        // nearest hundredth: 500.4 becomes 500 and 50000.6 becomes 50001.
        Send(ServerMessage("ChooseYourLimits", """{"betLimits":[{"minBet":-100,"maxBet":10000},{"minBet":0,"maxBet":2500},{"minBet":500.4,"maxBet":50000.6},{"minBet":0,"maxBet":10000},{"minBet":2500,"maxBet":250000}]}"""));
        Host.Step();

        Assert.Equal([false, true, false], Screen.tableBetLimitInfo.Select(t => t.Owner.ActiveSelf));
        Assert.Equal(2, Errors.Count(e => e.Text.Contains("stake tile", StringComparison.Ordinal)));
        Outbound.Clear();
        Tap(Game + "/Canvas/BetLimitPopUps/Box/CloseButton");

        Assert.Equal((500L, 50001L), (Screen.minBetAmount, Screen.maxBetAmount));
        // Closing sends the same item number as a tap on Tile1, so the server learns of a stake
        // even when no tile was tapped.
        Assert.Single(SentOfType("ChooseYourLimits"), m => m.Text.Contains("\"itemNo\":2", StringComparison.Ordinal));
    }

    /// <summary>
    /// Labels are the value divided by 100, with thousands shortened: 50 reads "0.5", 100000 reads
    /// "1k" and 250000 reads "2.5k". The chip itself must keep the unrounded number, since that is
    /// what gets bet.
    /// </summary>
    [Theory]
    [InlineData("[50,100,500,2500,100000,250000]", new[] { "0.5", "1", "5", "25", "1k", "2.5k" }, new[] { 50L, 100, 500, 2500, 100000, 250000 })]
    [InlineData("[25,100]", new[] { "0.25", "1" }, new[] { 25L, 100 })]
    public void Rack_chips_keep_exact_values_and_the_table_labels(string chips, string[] labels, long[] values)
    {
        Open("nyramhpremiumblackjack", Args(chips));

        // Chips beyond the given values exist but are inactive, so they are filtered out before
        // labels and values are compared in rack order.
        var shown = Round.allChips.Where(c => c.ActiveSelf).Select(c => c.GetComponent<Chip>()!).ToList();
        Assert.Equal(labels, shown.Select(c => c.ChipAmt!.Text));
        Assert.Equal(values, shown.Select(c => c.chipAmount));
        Assert.Equal(values, Screen.PositionalParamters);
        Assert.Equal(Round.allChips.Count - values.Length, Round.allChips.Count(c => !c.ActiveSelf));
        Assert.Equal(Color.Black, shown[0].ChipAmt!.Color);
    }

    [Fact]
    public void A_stake_with_a_maximum_of_100_hides_the_chips_above_it_and_chips_without_values_stay_hidden()
    {
        Open(args: Args("[100,500,1000,2500,10000,50000]"));
        Send(ServerMessage("ChooseYourLimits", Stakes));
        Host.Step();
        Tap(Game + "/Canvas/BetLimitPopUps/Box/Tile0");
        // Tile0 allows at most 10000, and the comparison is inclusive: the fifth chip, worth
        // exactly 10000, stays and only the 50000 chip goes.
        Assert.Equal([true, true, true, true, true, false], Round.allChips.Select(c => c.ActiveSelf));

        // Tile2 allows up to 250000, so no chip is hidden by the limit here; the last four are
        // hidden because the start data gives them no value.
        Open(args: Args("[100,500]"));
        Send(ServerMessage("ChooseYourLimits", Stakes));
        Host.Step();
        Tap(Game + "/Canvas/BetLimitPopUps/Box/Tile2");
        Assert.Equal([true, true, false, false, false, false], Round.allChips.Select(c => c.ActiveSelf));
    }

    /// <summary>
    /// The columns are the kind of check, the bet, the starting balance, whether it is accepted,
    /// the balance afterwards and the alert text. Kind 0 takes the bet from the balance, 1 tests
    /// the main limits, 2 the side limits, and 3 the main bet that a side bet rests on. Kind 7 lets
    /// 999999 pass with a zero balance. Rows sit on both sides of a limit: 50000 passes and 50001
    /// does not.
    /// </summary>
    public static TheoryData<int, long, long, bool, long, string?> BetChecks => new()
    {
        { 0, 500, 500, true, 0, null },
        { 0, 500, 499, false, 499, "You do not have enough funds for placing this bet." },
        { 1, 50000, 0, true, 0, null },
        { 1, 50001, 0, false, 0, "Your bet should be between minimum $5.00 and maximum $500.00 bet." },
        { 2, 10000, 0, true, 0, null },
        { 2, 10001, 0, false, 0, "Your side bet should be between minimum $0.00 and maximum $100.00 bet." },
        { 3, 0, 0, false, 0, "You cannot place a side bet without placing main bet." },
        { 3, 499, 0, false, 0, "Your bet should be between minimum $5.00 and maximum $500.00 bet." },
        { 3, 500, 0, true, 0, null },
        { 7, 999999, 0, true, 0, null },
    };

    [Theory]
    [MemberData(nameof(BetChecks))]
    public void Bet_checks_compare_whole_hundredths(int kind, long bet, long balance, bool accepted, long balanceAfter, string? alert)
    {
        Open("nyramhpremiumblackjack", Args(balance: balance));
        Outbound.Clear();

        Assert.Equal(accepted, Screen.CanPlaceBet(kind, bet));

        // An accepted kind 0 check also spends the money, 500 - 500 = 0, while a refused one
        // leaves 499 untouched. The other kinds leave the balance alone.
        Assert.Equal(balanceAfter, Screen.currentBalance);
        Assert.Equal(alert is not null, Round.alertPopUp!.ActiveSelf);
        if (alert is not null)
        {
            Assert.Equal(alert, Round.Alert.Message!.Text);
            // The deposit button belongs to the lack of funds only; a broken limit shows the alert
            // without it.
            Assert.Equal(kind == 0, Round.Alert.Deposit!.Owner.ActiveSelf);
            Assert.Single(SentOfType("GameState"), m => m.Text.Contains("LimitPopup", StringComparison.Ordinal));
        }

        Assert.Equal(kind == 0 && accepted, SentOfType("updateAppBalance").Any());
        if (kind == 0 && accepted)
        {
            Assert.Equal("$0.00", Screen.balanceText!.Text);
        }
    }

    [Fact]
    public void Buttons_by_id_show_exactly_the_listed_ones_and_wait_for_no_offer_panel()
    {
        Open("nyramhpremiumblackjack");
        var round = Round;
        // Switched off by hand so that the assertion after the second call can show that none of
        // those ids turns it back on.
        round.dealerPairButton!.Owner.SetActive(false);

        round.EnableButtonsWithIds([3, 4, 6]);
        Assert.Equal(["ActionButtons/StandButton", "HitGroup/DoubleButton", "HitGroup/HitButton"], Shown(round));
        Assert.False(round.dealButton!.Owner.Parent!.ActiveSelf || round.rebetButton!.Owner.Parent!.ActiveSelf);

        // The pre-deal double can't be reached during a turn: its group stays hidden.
        Assert.False(round.doubleButton!.Owner.ActiveInHierarchy);

        // Each call replaces the buttons of the one before, so a list in which no id maps to a
        // visible action button clears the stand, double and hit buttons shown above.
        round.EnableButtonsWithIds([2, 7, 9, 10, 11]);
        Assert.Empty(Shown(round));
        Assert.False(round.dealerPairButton.Owner.ActiveSelf);

        // Id 6 depends on its company: with 3 and 4 it showed the double button in HitGroup, with
        // 0 and 1 it shows the one in DealGroup.
        round.EnableButtonsWithIds([0, 1, 6]);
        Assert.Equal(["ActionButtons/ClearButton", "DealGroup/DealButton", "DealGroup/DoubleButton"], Shown(round));
        round.insurancePopUp!.Owner.SetActive(true);
        // A call made while the insurance panel is open is dropped, not queued: after the panel
        // closes and a frame runs, the buttons of the earlier call are still the ones shown.
        round.EnableButtonsWithIds([3, 4]);
        round.insurancePopUp.Owner.SetActive(false);
        Host.Step();
        Assert.Equal(["ActionButtons/ClearButton", "DealGroup/DealButton", "DealGroup/DoubleButton"], Shown(round));
    }

    /// <summary>The action buttons a player can see, as "group/button", sorted.</summary>
    private static IEnumerable<string> Shown(AnimationManager round) =>
        round.Owner.Parent!.FindChild("ActionButtons")!.GetComponentsInChildren<Engine.UI.Button>(true)
            .Where(b => b.Owner.ActiveInHierarchy)
            .Select(b => b.Owner.Parent!.Name + "/" + b.Name)
            .Order(StringComparer.Ordinal);

    [Fact]
    public void The_alert_s_ok_while_resuming_acknowledges_then_asks_for_a_reload_then_closes()
    {
        Open("nyramhpremiumblackjack");
        // With this flag set, the OK tap sends the acknowledgement ahead of the reload request.
        BlackJackManager.Instance!.IsUnfinishedGame = true;
        var open = new List<bool>();
        // Records whether the alert is open at the moment of each send. Two true values below
        // prove that both messages leave before the popup closes, an order the final texts alone
        // could not show.
        Outbound.Sent += (_, text) => open.Add(Round.alertPopUp!.ActiveSelf);
        Round.ShowAlertPopUp("You have an unfinished game to finish.", ButtonType.Ok, true);
        Outbound.Clear();
        // Both lists are emptied after the alert is shown, so messages sent by showing it do not
        // count towards the two expected from the tap.
        open.Clear();

        Tap(Game + "/Canvas/AlertPopUp/Panel/OkButton");

        Assert.Equal(
            [
                "{\"type\":\"unfinishedOkayButtonAction\",\"args\":{\"gameName\":\"nyramhpremiumblackjack\",\"status\":true}}",
                "{\"type\":\"reloadGame\",\"args\":{\"gameName\":\"nyramhpremiumblackjack\",\"status\":true}}",
            ],
            Outbound.Texts);
        Assert.Equal([true, true], open);
        Assert.False(Round.alertPopUp!.ActiveSelf);
    }

    [Fact]
    public void The_deposit_alert_asks_for_the_deposit_page_and_a_stand_alert_shows_yes_and_no()
    {
        Open("nyramhpremiumblackjack");
        Round.ShowAlertPopUp(BJUIManager.NotEnoughFunds, ButtonType.Deposit, false);
        Outbound.Clear();
        Tap(Game + "/Canvas/AlertPopUp/Panel/ButtonsOutOfFund/Deposit");
        Assert.Single(SentOfType("openDepositeUrl"));
        Assert.False(Round.alertPopUp!.ActiveSelf);

        // The same popup object is reused with another button type, so the deposit button from the
        // first alert must be hidden again.
        Round.ShowAlertPopUp("Are you Sure you want to STAND ?", ButtonType.Stand, false);
        Assert.True(Round.Alert.Yes!.Owner.ActiveSelf && Round.Alert.No!.Owner.ActiveSelf);
        Assert.False(Round.Alert.Ok!.Owner.ActiveSelf || Round.Alert.Deposit!.Owner.ActiveSelf);
        Tap(Game + "/Canvas/AlertPopUp/Panel/Buttons/NoButton");
        Assert.False(Round.alertPopUp.ActiveSelf);
    }

    [Fact]
    public void A_tapped_chip_rises_once_and_the_previous_one_comes_back_down()
    {
        Open("nyramhpremiumblackjack");
        // The default chip is chosen by itself shortly after opening; the wait lets that finish so
        // that it cannot mix with the tap below.
        Advance(1.1);
        var first = Round.allChips[1].GetComponent<Chip>()!;
        Assert.True(first.IsClicked);
        Assert.DoesNotContain(PlayedClips, c => c.Clip == "chipselection");

        var other = Round.allChips[3];
        var rest = other.Transform.Position.Y;
        Tap(Game + "/Canvas/RoundController/Scroll View/Viewport/Content/Chip3");
        // At 0.05 seconds the chip must be caught part of the way through its growth, between 1.1
        // and 1.2, which shows that it is animated and does not jump.
        Advance(0.05);
        var chip = other.GetComponent<Chip>()!;
        Assert.InRange(other.Transform.LocalScale.X, 1.1f, 1.2f);
        Advance(0.3);
        Assert.Equal(1.2f, other.Transform.LocalScale.X, 3);
        Assert.Equal(rest + Chip.SelectedRise, other.Transform.Position.Y, 3);
        Assert.True(chip.glowObject!.ActiveSelf);
        Assert.False(first.IsClicked);
        Assert.Equal(Vector3.One, first.Transform.LocalScale);
        Assert.Equal(2500, Round.selectedChipValue);

        // A second tap on the chosen chip must not add another rise: its height is still measured
        // from the resting height taken before the first tap. The sound does play again, hence two
        // clips below.
        Tap(Game + "/Canvas/RoundController/Scroll View/Viewport/Content/Chip3");
        Advance(0.3);
        Assert.Equal(rest + Chip.SelectedRise, other.Transform.Position.Y, 3);
        Assert.Equal(["chipselection", "chipselection"], PlayedClips.Select(c => c.Clip).Where(c => c != "placeYourBets"));
    }

    [Fact]
    public void A_banner_unfolds_after_a_pause_and_with_auto_close_folds_and_goes()
    {
        Open("nyramhpremiumblackjack");
        var hand = Round.handRoot!.GetChild(1).Transform;
        // Later moments are absolute times from this start, so the overshoot of one step does not
        // add to the next.
        var start = Now;
        // This call is for a seat with auto-close on; the one for the dealer below has auto-close
        // off and the dealer flag set.
        Screen.ShowPopUp(PopUpType.kPush, "17 PUSH", hand, false, true, false);
        var banner = Round.handRoot.Children.Single(c => c.GetComponent<GamePopUp>() != null);
        var popUp = banner.GetComponent<GamePopUp>()!;

        Assert.Equal(popUp.blackJackBkg, popUp.background!.Sprite);
        Assert.Equal("17 PUSH", popUp.popupText!.Text);
        Assert.Equal(0f, banner.Transform.LocalScale.X);
        Assert.Equal(hand.LocalPosition + new Vector3(-80, -10, 0), banner.Transform.LocalPosition, new Vector3Comparer());

        // A scale of zero at 0.04 seconds shows the pause before unfolding. The banner is fully
        // open by 0.6, still open at 1.5, and folded and destroyed by 2.2.
        AdvanceTo(start + 0.04);
        Assert.Equal(0f, banner.Transform.LocalScale.X);
        AdvanceTo(start + 0.6);
        Assert.Equal(1f, banner.Transform.LocalScale.X, 3);
        AdvanceTo(start + 1.5);
        Assert.Equal(1f, banner.Transform.LocalScale.X, 3);
        AdvanceTo(start + 2.2);
        Assert.True(banner.IsDestroyed);

        Screen.ShowPopUp(PopUpType.kBusted, "22 BUST", Round.handRoot.GetChild(0).Transform, true, false, false);
        var dealerBanner = BlackJackManager.Instance!.DealerGamePopUp!;
        Assert.Equal(dealerBanner.bustBkg, dealerBanner.background!.Sprite);
        // Without auto-close the banner outlives the 2.2 seconds that ended the first one, and
        // goes only after ClosePopUp: half folded at 0.3 seconds, destroyed by 0.6.
        Advance(5);
        Assert.False(dealerBanner.IsDestroyed);
        dealerBanner.ClosePopUp();
        Advance(0.3);
        Assert.InRange(dealerBanner.Transform.LocalScale.X, 0.1f, 0.99f);
        Advance(0.3);
        Assert.True(dealerBanner.IsDestroyed);
    }

    [Fact]
    public void Sound_pressed_twice_stores_off_and_mutes_then_stores_on_and_clicks()
    {
        Open("nyramhpremiumblackjack");
        Outbound.Clear();
        Tap(Game + "/Canvas/TopBar/SoundButton");
        Assert.Equal("OFF", Preferences.GetString(BlackJackManager.SoundPreferenceKey));
        Assert.True(SoundManager.GetSoundMuted());
        Assert.Same(Screen.soundToggleImages[1], Screen.soundButtonObject!.GetComponent<Engine.UI.Image>()!.Sprite);
        // The press that mutes is silent and the one that unmutes clicks, so the new sound state
        // has to be in force before the click is played.
        Assert.Empty(PlayedClips);

        Tap(Game + "/Canvas/TopBar/SoundButton");
        Assert.Equal("ON", Preferences.GetString(BlackJackManager.SoundPreferenceKey));
        Assert.False(SoundManager.GetSoundMuted());
        Assert.Equal(["ButClick"], PlayedClips.Select(c => c.Clip));
        Assert.Equal(2, SentOfType("GameState").Count(m => m.Text.Contains("\"Sound\"", StringComparison.Ordinal)));
    }

    [Fact]
    public void More_help_and_settings_open_their_pages_and_a_red_theme_greys_the_logo()
    {
        Open("nyramhpremiumblackjack");
        Tap(Game + "/Canvas/TopBar/MoreButton");
        Assert.True(Screen.morePanel!.ActiveSelf);
        Tap(Game + "/Canvas/MorePanel/Menu/HelpButton");
        Assert.False(Screen.morePanel.ActiveSelf);
        // The game id picks the rules entry here and is also part of the scene path of the close
        // button tapped below, so the two must agree.
        var page = Screen.gameRules[BlackJackManager.Instance!.GetGamesId()]!.Rules[0];
        Assert.True(page.ActiveSelf);
        // The search goes from the page's first label up to its parent and takes the first text
        // there that mentions bets. Its "$5 to $500" comes from the start data's limits of 500 and
        // 50000.
        Assert.Contains("$5 to $500", page.GetComponentInChildren<Engine.UI.Label>(true)!.Owner.Parent!.GetComponentsInChildren<Engine.UI.Label>(true).Select(l => l.Text).First(t => t.Contains("Bets", StringComparison.Ordinal)), StringComparison.Ordinal);
        Tap(Game + "/Canvas/Rules/GameRules" + BlackJackManager.Instance!.GetGamesId() + "/Page/Panel/CloseButton");
        Assert.False(page.ActiveSelf);

        Tap(Game + "/Canvas/TopBar/MoreButton");
        Tap(Game + "/Canvas/MorePanel/Menu/SettingsButton");
        Tap(Game + "/PerfectBJCanvas/Panel/SettingsPanel/Themes/RedButton");
        Tap(Game + "/PerfectBJCanvas/Panel/SettingsPanel/Themes/ApplyButton");
        // The step after applying lets the settings panel go before its parent is checked for
        // having no children.
        Host.Step();
        Assert.Equal(ThemeType.Red, Screen.selectedTheme);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), Screen.backgroundLogo!.Color);
        Assert.Equal(Color.Black, Screen.perfectPairAnimator!.Owner.Parent!.GetComponent<Engine.UI.Label>()!.Color);
        Assert.Empty(At(Game + "/PerfectBJCanvas/Panel").Children);
        // The slice starts 9 characters after the match, the length of the text "state":" itself,
        // and stops at the gameName key. Opening the settings and applying a theme add no state to
        // the list.
        Assert.Equal(
            ["MenuPage", "HelpPage", "MenuPage"],
            SentOfType("GameState").Select(m => m.Text).Select(t => t[(t.IndexOf("\"state\":\"", StringComparison.Ordinal) + 9)..t.IndexOf("\",\"gameName", StringComparison.Ordinal)]));
    }

    [Fact]
    public void The_clock_shows_seconds_for_kotr_and_the_pro_table_scrolls_its_limits()
    {
        Open("nyrablackjackpro", Args(brand: "kotr"), brand: "kotr");
        Screen.TimeSource = new FixedTime(new DateTimeOffset(2024, 5, 6, 7, 8, 9, TimeSpan.Zero));
        Assert.Equal("07:08:09", Screen.timeText!.Text);
        Assert.Equal("Tap on the spot to place a bet. Min: $5 Max: $500 per hand.", Screen.maxMinScrollText!.Text);
        Assert.True(Screen.maxMinScrollTextParent!.ActiveSelf);

        var line = Screen.maxMinScrollText.Transform;
        var x = line.LocalPosition.X;
        Advance(0.5);
        Assert.Equal(x + 50f, line.LocalPosition.X, 0);
        // Placed one unit short of its own width, the line passes the end in a single frame and
        // has to start again at minus its width.
        line.LocalPosition = line.LocalPosition with { X = line.SizeDelta.X - 1 };
        Host.Step();
        Assert.Equal(-line.SizeDelta.X, line.LocalPosition.X, 0);
    }

    [Fact]
    public void Bad_start_data_asks_for_a_reload()
    {
        // An empty chip list raises the alert, and here the reload request is counted after the OK
        // tap.
        Open("nyramhpremiumblackjack", Args("[]"));
        Assert.True(Round.alertPopUp!.ActiveSelf);
        Assert.Equal(Screen._somethingWentWrong, Round.Alert.Message!.Text);
        Outbound.Clear();
        Tap(Game + "/Canvas/AlertPopUp/Panel/OkButton");
        Assert.Single(SentOfType("reloadGame"));

        Outbound.Clear();
        // The reload request comes without any tap this time. Reading the rack stops at the second
        // value, so the 100 chip stays while the later 500 is not shown.
        Open("nyramhpremiumblackjack", Args("[100,5,500]"));
        Assert.Single(SentOfType("reloadGame"));
        Assert.Equal([true, false, false, false, false, false], Round.allChips.Select(c => c.ActiveSelf));

        // Position 9 lies outside the six chips, so none is chosen and an error is logged. The
        // wait covers the time in which a default chip would have been chosen.
        Open("nyramhpremiumblackjack", Args(defaultIndex: 9));
        Advance(1.1);
        Assert.DoesNotContain(Round.allChipList, c => c.IsClicked);
        Assert.Contains(Errors, e => e.Text.Contains("default chip position 9", StringComparison.Ordinal));
    }

    private sealed class FixedTime(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;

        /// <summary>
        /// Reporting UTC as the local zone keeps the expected clock text the same on a machine in
        /// any time zone.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 0.01f;

        /// <summary>
        /// Vectors that are equal within a tolerance could hash differently, so a constant is the
        /// way to keep equal values on equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
