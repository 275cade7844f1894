/*
 * Drives the roulette table's screen as a player and the host would, by taps on scene paths,
 * messages and window sizes, and checks what is shown, played and sent back. Most tests open a
 * table through the fixture, dismiss the feature pop-up and then advance the virtual clock past
 * the slides between views. Messages to the host collect in Outbound, which is cleared after the
 * opening so that later assertions see only the test's own traffic. One test skips the fixture's
 * opening and builds the scene by hand to leave out the start data.
 */
using System.Globalization;
using System.Numerics;
using Casino.Content;
using Casino.Engine;
using Casino.Engine.Text;
using Casino.Engine.UI;
using Casino.Roulette;
using Casino.Utilities;

namespace Casino.Module.Tests.games.roulette.table;

/// <summary>The table roulette's screen through the real road on the virtual clock: views, captions, menu and help, clock, orientation and the feature pop-up.</summary>
public sealed class RouletteScreenTests : RouletteTableFixture
{
    /// <summary>
    /// Reads the manager again on each use, so a table must have been opened first. The plain name
    /// Screen remains the engine's class, which the orientation tests use to resize the window.
    /// </summary>
    private RouletteUIManager Screen_ => Manager.uiManager!;

    /// <summary>
    /// Six taps produce three reports. Entering the wheel view, entering the racetrack and opening
    /// help are reported; the two returns and the opening of the menu are not. In the wheel view
    /// the neighbours button acts as Back, and in the racetrack view the wheel button does.
    /// </summary>
    [Fact]
    public void Wheel_back_racetrack_back_menu_and_help_report_exactly_their_states()
    {
        OpenAndDismissPopUp(Constants.EUROPEAN_ROULETTE);
        Outbound.Clear();
        var clipsBefore = PlayedClips.Count();

        Tap(PathOf("Canvas/WheelButton"));
        // Entering a view needs about a second before Back is accepted, so 1.1 seconds pass after
        // each entry; the return is given 0.6.
        Advance(1.1);
        Tap(PathOf("Canvas/NeighboursButton"));
        Advance(0.6);
        Tap(PathOf("Canvas/NeighboursButton"));
        Advance(1.1);
        Tap(PathOf("Canvas/WheelButton"));
        Advance(0.6);
        Tap(PathOf("Canvas/MenuButton"));
        Tap(PathOf("Canvas/MenuPanel/Menu/HelpButton"));

        Assert.Equal(
            [
                """{"type":"GameState","args":{"state":"WheelNavigate","gameName":"nyraeuroroulettepro"}}""",
                """{"type":"GameState","args":{"state":"NeighborsNavigate","gameName":"nyraeuroroulettepro"}}""",
                """{"type":"GameState","args":{"state":"HelpPage","gameName":"nyraeuroroulettepro"}}""",
            ],
            Outbound.Texts);
        // Clips played while the table opened are skipped, which leaves one button sound for each
        // of the six taps.
        Assert.Equal(Enumerable.Repeat(RouletteUIManager.ButtonSound, 6), PlayedClips.Skip(clipsBefore).Select(c => c.Clip));

        // KOTR's European table has its own rules page: help shows it, not a fixed page; the menu closed.
        var rules = HTMLGameRule.Instance!;
        Assert.True(rules.IsShown);
        Assert.All(Screen_.gameRules, static p => Assert.False(p.ActiveSelf));
        Assert.False(Screen_.menuPanel!.ActiveSelf);
        Tap(PathTo(rules.htmlDataParser!.closeBtn!.Owner));
        Assert.False(rules.IsShown);
        Assert.Equal(RouletteUIManager.ButtonSound, PlayedClips.Last().Clip);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(Constants.EUROPEAN_ROULETTE, "OTHER", 0)]
    [InlineData(Constants.AMERICAN_ROULETTE, "OTHER", 1)]
    public void Help_without_a_rules_page_for_the_brand_shows_the_fixed_page_of_the_variant(string identifier, string brand, int variant)
    {
        OpenTable(identifier, Limits(), brand);
        Advance(0.2);
        // The pop-up is dismissed by hand here because OpenAndDismissPopUp takes no brand.
        Tap(PathOf("Canvas/FeaturePopUp/Box/OkButton"));
        Assert.False(HTMLGameRule.Instance!.doUseHtmlRules);
        Outbound.Clear();

        Tap(PathOf("Canvas/MenuButton"));
        Tap(PathOf("Canvas/MenuPanel/Menu/HelpButton"));
        Assert.Equal(variant, Manager.GetGamesRulesIndex());
        // Compares the visibility of the whole row of pages, so it fails if a second page is open
        // as well as if the right one is closed. Variant 1 expects false, true and then false for
        // the rest.
        Assert.Equal(Enumerable.Range(0, FixedRulesPages.Count).Select(i => i == variant), Screen_.gameRules.Select(static p => p.ActiveSelf));
        Assert.False(HTMLGameRule.Instance.IsShown);
        Assert.Equal(["{\"type\":\"GameState\",\"args\":{\"state\":\"HelpPage\",\"gameName\":\"" + identifier + "\"}}"], Outbound.Texts);

        Tap(PathOf("Canvas/FixedRules" + variant.ToString(CultureInfo.InvariantCulture) + "/CloseButton"));
        Assert.False(Screen_.gameRules[variant].ActiveSelf);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Help_shows_the_fixed_page_when_the_rules_entry_has_no_usable_html()
    {
        OpenAndDismissPopUp(Constants.EUROPEAN_ROULETTE);
        var rules = HTMLGameRule.Instance!;
        // Both sources of text are emptied, the default and the one for each language, while the
        // entry for the brand stays in place.
        rules.defaultHtml = null;
        foreach (var item in rules.gameHtmlInfo.SelectMany(static e => e.htmlLanguageData))
        {
            item.htmlValue = string.Empty;
        }

        // The rules are generated again so that the emptied values are taken up. The entry still
        // counts as present, so doUseHtmlRules remains true and the fallback has to happen when
        // help is opened.
        rules.GenerateGameRule();
        Assert.True(rules.doUseHtmlRules);

        Tap(PathOf("Canvas/MenuButton"));
        Tap(PathOf("Canvas/MenuPanel/Menu/HelpButton"));
        Assert.False(rules.IsShown);
        // The page shown here has index 2, not the 0 that the European table uses for a brand
        // without a rules entry.
        Assert.True(Screen_.gameRules[2].ActiveSelf);
        Assert.False(Screen_.menuPanel!.ActiveSelf);
    }

    [Fact]
    public void Back_does_nothing_during_the_slide_and_returns_to_the_table_after_it()
    {
        OpenAndDismissPopUp(Constants.AMERICAN_ROULETTE);
        var screen = Screen_;
        Tap(PathOf("Canvas/WheelButton"));
        // The caption and the visibility of the buttons change with the tap itself, before the
        // slide has moved.
        Assert.Equal("Back", Caption(screen.neighboursButton));
        Assert.True(screen.wheelPanel!.ActiveSelf);
        Assert.False(screen.wheelButton!.Owner.ActiveSelf);

        Advance(0.3);
        // This tap falls 0.3 seconds into the slide and must be ignored: the wheel flag stays set
        // and no second state is sent.
        Tap(PathOf("Canvas/NeighboursButton"));
        Assert.True(screen._isInWheelScreen);
        Assert.Single(SentOfType("GameState"));

        // Together with the 0.3 seconds before, 1.1 seconds have passed since the tap, so the
        // wheel panel has reached its place at X 0 and Back works.
        Advance(0.8);
        Assert.Equal(0f, screen.wheelPanel.Transform.LocalPosition.X);
        Tap(PathOf("Canvas/NeighboursButton"));
        Advance(0.6);
        Assert.False(screen._isInWheelScreen);
        Assert.False(screen.wheelPanel.ActiveSelf);
        Assert.True(screen.rouletteTablePanel!.ActiveSelf);
        Assert.Equal(RouletteUIManager.TableHomeX, screen.rouletteTablePanel.Transform.LocalPosition.X);
        // The hidden wheel panel is parked one screen width to the left, ready to slide in again.
        Assert.Equal(-screen._screenWidth, screen.wheelPanel.Transform.LocalPosition.X);
        Assert.Equal(("Wheel", "Neighbours"), (Caption(screen.wheelButton), Caption(screen.neighboursButton)));

        // The buttons lead to their views again.
        Tap(PathOf("Canvas/NeighboursButton"));
        Assert.True(screen.IsNeighborsScreen);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_racetrack_view_always_returns_to_the_table()
    {
        OpenAndDismissPopUp(Constants.EUROPEAN_ROULETTE);
        var screen = Screen_;
        Tap(PathOf("Canvas/NeighboursButton"));
        Assert.True(screen.neighboursPanel!.ActiveSelf);
        Assert.Equal("Back", Caption(screen.wheelButton));
        Advance(1.1);

        // In this view the wheel button carries the Back caption, so the tap leads to the table
        // and not to the wheel. The single state in the final check confirms that no WheelNavigate
        // was sent.
        Tap(PathOf("Canvas/WheelButton"));
        Advance(0.6);
        Assert.False(screen.IsNeighborsScreen || screen._isInWheelScreen);
        Assert.False(screen.wheelPanel!.ActiveSelf || screen.neighboursPanel.ActiveSelf);
        Assert.True(screen.rouletteTablePanel!.ActiveSelf && screen.minMax!.ActiveSelf && screen.betPanel!.ActiveSelf);
        Assert.Equal(
            ["""{"type":"GameState","args":{"state":"NeighborsNavigate","gameName":"nyraeuroroulettepro"}}"""],
            SentOfType("GameState").Select(static s => s.Text));
    }

    /// <summary>
    /// Only the button visible as Back is translated inside a view. In the wheel view the
    /// neighbours button becomes "Zurück", while the hidden wheel button keeps "Wheel"; on the
    /// table both get their German names.
    /// </summary>
    [Theory]
    [InlineData("table", "Kessel", "Nachbarn")]
    [InlineData("wheel", "Wheel", "Zurück")]
    [InlineData("racetrack", "Zurück", "Neighbours")]
    public void A_language_change_recaptions_only_the_button_of_the_view(string view, string wheelCaption, string neighboursCaption)
    {
        OpenAndDismissPopUp(Constants.EUROPEAN_ROULETTE);
        var screen = Screen_;
        if (view == "wheel")
        {
            Tap(PathOf("Canvas/WheelButton"));
        }
        else if (view == "racetrack")
        {
            Tap(PathOf("Canvas/NeighboursButton"));
        }

        Send("""{"type":"localizationInfo","args":{"language":"DE"}}""");
        Assert.Equal((wheelCaption, neighboursCaption), (Caption(screen.wheelButton), Caption(screen.neighboursButton)));
        // The menu button is translated in all three views.
        Assert.Equal("Menü", screen.menuButton!.Owner.GetComponentInChildren<Label>()!.Text);
    }

    [Theory]
    [InlineData("KOTR", "13:05:09")]
    [InlineData("kotr", "13:05:09")]
    [InlineData("KoTr", "13:05:09")]
    [InlineData("PLAYVORN", "13:05")]
    [InlineData("", "13:05")]
    public void The_clock_shows_seconds_for_kotr_only(string brand, string shown)
    {
        OpenTable(Constants.EUROPEAN_ROULETTE, Limits(), brand);
        var screen = Screen_;
        var clock = new StillClock(new DateTimeOffset(2026, 5, 1, 13, 5, 9, TimeSpan.Zero));
        screen.TimeSource = clock;
        // No time is advanced before this check, so assigning the time source must refresh the
        // text at once.
        Assert.Equal(shown, screen.localTimeText!.Text);

        // 13:05:09 plus 52 seconds is 13:06:01, which changes the minute and so shows in both
        // formats. The clock stands still on its own; the second advanced next only gives the
        // screen time to refresh.
        clock.Now = clock.Now.AddSeconds(52);
        Advance(1);
        Assert.Equal(brand.Equals("kotr", StringComparison.OrdinalIgnoreCase) ? "13:06:01" : "13:06", screen.localTimeText.Text);
    }

    [Fact]
    public void A_portrait_window_opens_in_the_portrait_layout_and_turns_the_table_once()
    {
        // The size is set before the table opens, so that portrait is the orientation found at
        // launch and not the result of a later resize.
        Screen.SetSize(720, 1280);
        OpenTable(Constants.AMERICAN_ROULETTE, Limits());
        Advance(0.5);
        var screen = Screen_;
        var helper = screen.orientationHelper!;

        Assert.False(screen.IsLandscape);
        Assert.True(screen._isLaunchOrientationSet);
        Assert.Equal(-90f, Signed(screen.rouletteTable!.LocalEulerAngles.Z), 3);
        Assert.Equal(RouletteUIManager.PortraitTablePosition, screen.rouletteTable.AnchoredPosition);
        Assert.Same(screen.portNumberSpritr, screen.landNumbersImage!.Sprite);
        Assert.Same(screen.portNeighborsSprite, screen.neighborsImage!.Sprite);
        Assert.True(helper.portControlPanel!.ActiveSelf);
        Assert.False(helper.landControlPanel!.ActiveSelf);
        Assert.Equal(screen.betPanel!.GetComponent<TransformChangeHelper>()!.sizeDelta, screen.betPanel.Transform.SizeDelta);

        // A second portrait call leaves the table as it is.
        screen.OnDeviceOrietation(false);
        Assert.False(Tweens.IsTweening(screen.rouletteTable));
        Assert.True(screen.AdjacentBetObject.All(o => o.ActiveSelf));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Resizing_switches_layouts_live_and_a_minimised_or_flickering_window_keeps_them_consistent()
    {
        OpenAndDismissPopUp(Constants.EUROPEAN_ROULETTE);
        var screen = Screen_;
        var helper = screen.orientationHelper!;
        Assert.True(screen.IsLandscape);
        Assert.True(helper.landControlPanel!.ActiveSelf);

        Screen.SetSize(720, 1280);
        Advance(0.5);
        Assert.False(screen.IsLandscape);
        Assert.True(helper.portControlPanel!.ActiveSelf && !helper.landControlPanel.ActiveSelf);
        Assert.Equal(-90f, Signed(screen.rouletteTable!.LocalEulerAngles.Z), 3);

        Screen.SetSize(1280, 720);
        Advance(0.5);
        Assert.True(screen.IsLandscape);
        Assert.True(helper.landControlPanel.ActiveSelf && !helper.portControlPanel.ActiveSelf);
        Assert.Equal(0f, Signed(screen.rouletteTable.LocalEulerAngles.Z), 3);
        Assert.Same(screen.landNumbersSprite, screen.landNumbersImage!.Sprite);

        // A window of size zero has no orientation, so the screen keeps the last one, landscape.
        Screen.SetSize(0, 0);
        Advance(0.2);
        Assert.True(screen.IsLandscape);

        // Nine sizes change in consecutive frames, far faster than a turn completes. Even rounds
        // are portrait and i ends at 8, so portrait must win and no remains of the interrupted
        // turns may be left.
        for (var i = 0; i < 9; i++)
        {
            Screen.SetSize(i % 2 == 0 ? 720 : 3000, i % 2 == 0 ? 1280 : 300);
            Host.Step();
        }

        Advance(0.5);
        Assert.False(screen.IsLandscape);
        Assert.True(helper.portControlPanel.ActiveSelf && !helper.landControlPanel.ActiveSelf);
        Assert.Equal(-90f, Signed(screen.rouletteTable.LocalEulerAngles.Z), 3);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("KOTR", true)]
    [InlineData("CORVANEES", false)]
    public void The_feature_pop_up_shows_the_description_that_fits_turbo_mode(string brand, bool turbo)
    {
        OpenTable(Constants.EUROPEAN_ROULETTE, Limits(), brand);
        var screen = Screen_;
        Assert.True(screen.featureePopUpObject!.ActiveInHierarchy);
        // The two descriptions exclude each other: the one for turbo mode is active exactly when
        // the other is not.
        Assert.Equal(turbo, screen.profeaturesDescriptionText!.Owner.ActiveSelf);
        Assert.Equal(!turbo, screen.descriptionTextWithoutTurboMode!.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(false, "false")]
    [InlineData(true, "true")]
    public void The_feature_pop_up_stays_away_only_once_confirmed_with_its_toggle_on(bool tick, string stored)
    {
        OpenTable(Constants.EUROPEAN_ROULETTE, Limits());
        if (tick)
        {
            // The toggle starts off, so one tap switches it on. Without the tap, confirming still
            // stores a value, namely "false".
            Tap(PathOf("Canvas/FeaturePopUp/Box/DontShowAgain"));
        }

        Tap(PathOf("Canvas/FeaturePopUp/Box/OkButton"));
        Assert.False(Screen_.featureePopUpObject!.ActiveSelf);
        // A new store reads the preference file again, which proves that the choice was written to
        // disk and not just kept in memory.
        Assert.Equal(stored, new PreferenceStore(Preferences.FilePath).GetString(Constants.featuresShow));
    }

    [Fact]
    public void Host_text_in_the_labels_is_escaped()
    {
        // The start data is parsed, altered and serialised again, so the markup in the currency
        // symbol arrives by the same way as any host text.
        var args = (OrderedDictionary<string, object?>)Json.Parse(StartArgs)!;
        ((OrderedDictionary<string, object?>)args["gameCurrencyDetails"]!)["symbol"] = "<b>€";
        OpenGame(Constants.EUROPEAN_ROULETTE, "KOTR", Json.Serialize(args));
        Host.Step();
        // Only the symbol is escaped; the amount follows it as plain text.
        Assert.Equal(RichText.Escape("<b>€") + "1.00", Screen_.overAllMinBetText!.Text);
        Assert.Equal(RichText.Escape("<b>€") + "2,500.00", Screen_.balanceText!.Text);
    }

    [Fact]
    public void Without_start_data_the_screen_keeps_its_defaults_and_still_reports_loaded()
    {
        GameManager.gameLoadData = null;
        using var stream = new MemoryStream(RouletteBundle.BuildEuropean().ToBytes());
        var bundle = ContentBundle.Open(stream, "europeanroulette");
        var root = new SceneObject("Game");
        // The root stays inactive while the tree is built, so its components come alive together
        // once everything is wired.
        root.SetActive(false);
        RouletteTemplates.BuildGame(root, bundle, american: false);
        root.SetActive(true);
        Host.Step();
        Host.Step();

        var screen = root.GetComponent<RouletteUIManager>()!;
        Assert.Equal(("$", 0L, "HH:mm"), (screen.currencySymbol, screen.totalTableBalance, screen.dateFormat));
        Assert.Equal("0.00", screen.totalBet!.Text);
        Assert.Single(SentOfType("gameLoaded"));
        // Only errors that name RouletteUIManager fail the test; errors logged by others are let
        // through.
        Assert.DoesNotContain(Logged(), l => l.Level == LogLevel.Error && l.Text.Contains("RouletteUIManager", StringComparison.Ordinal));
    }

    /// <summary>
    /// Opens the table with the fixture's default brand and leaves it ready for input. The pop-up
    /// must be confirmed before the test taps the buttons of the table.
    /// </summary>
    private void OpenAndDismissPopUp(string identifier)
    {
        OpenTable(identifier, Limits());
        Advance(0.2);
        Tap(PathOf("Canvas/FeaturePopUp/Box/OkButton"));

        // What the start sent ("gameLoaded", the first chip's "BetSelected") is asserted elsewhere.
        Outbound.Clear();
    }

    /// <summary>
    /// Inactive children are included because the caption of a hidden button is checked too.
    /// </summary>
    private static string Caption(Button? button) => button!.Owner.GetComponentInChildren<Label>(includeInactive: true)!.Text;

    /// <summary>
    /// Maps any angle into the range from -180 up to but not including 180. For 270 the sum is 810,
    /// the remainder 90 and the result -90, the same as for -90 itself.
    /// </summary>
    private static float Signed(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;

    /// <summary>
    /// A time source that moves only when a test sets Now. Its local zone is UTC, so the expected
    /// clock texts do not depend on the machine's time zone.
    /// </summary>
    private sealed class StillClock(DateTimeOffset now) : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = now;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
