/*
 * Walks through the settings pages as a player would, tapping the menu bar, switches and sliders,
 * and checks the scene, the stored preferences, the sound settings and the messages to the host.
 * The manager keeps the selected and previous page and an isTweening flag; while a page slides,
 * further presses are dropped. The tests therefore advance half a second after each page change
 * before they touch the new page. Preferences are stored under the game's name followed by the
 * setting's name, and the bet is kept in Globals.
 */
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Slots;
using Casino.Utilities;
using Page = Casino.Slots.SettingsUIManager.SETTINGS_SCREEN;

namespace Casino.Module.Tests.games.slots;

/// <summary>Stormhorn's settings screens: the pages sliding in and out, the switches and their stored preferences, and the bet page.</summary>
public sealed class SettingsScreenTests : StormhornTable<SlotGameUI>
{
    private SettingsUIManager Manager => SettingsUIManager.Instance!;

    private string CanvasPath => Screen.mainCanvas!.GetPath();

    private string PagePath(string page) => CanvasPath + "/" + page;

    private string ContentPath(string page, string row) => PagePath(page) + "/Frame/Content/" + row;

    private string MenuBarPath(string page, string button) => PagePath(page) + "/Frame/MenuBar/" + button;

    /// <summary>
    /// The handle is the part of a switch that takes the tap. The tests go through it so that the
    /// whole path from pointer to preference is used.
    /// </summary>
    private string SwitchHandle(string row) => ContentPath(SlotSettingsTemplates.SettingsPageName, row) + "/Switch/HandleArea/Handle";

    /// <summary>
    /// Counts the clicks played since the start of the test, so it is only useful as a difference
    /// between two moments.
    /// </summary>
    private int Clicks => PlayedClips.Count(static c => c.Clip == "ButtonClick");

    /// <summary>
    /// Looks the page up on each read. Closing a page destroys it, so a reference kept from before
    /// would point at a dead object.
    /// </summary>
    private SettingsPrefabHandler SettingsPage => At(PagePath(SlotSettingsTemplates.SettingsPageName)).GetComponent<SettingsPrefabHandler>()!;

    /// <summary>
    /// Waits until the slide is over, since presses are ignored before that.
    /// </summary>
    private void OpenSettings()
    {
        Tap(Screen.MenuButton!.Owner.GetPath());
        Advance(0.5);
    }

    [Fact]
    public void The_menu_bar_slides_pages_in_and_out_reports_each_and_ignores_presses_during_a_slide()
    {
        Tap(Screen.MenuButton!.Owner.GetPath());
        Assert.Equal([State("MenuPage")], Sent);
        // The report goes out as the slide starts and does not wait for its end.
        Assert.True(Manager.isTweening);

        // Mid-slide the pay table button does nothing.
        Manager.PayTableAction();
        // The selection must stay on the settings page: had the press been accepted, it would have
        // moved to the pay table.
        Assert.Equal(Page.SETTINGS, Manager.selectedScreen);
        Advance(0.5);
        Assert.False(Manager.isTweening);
        Assert.Equal(0f, At(PagePath(SlotSettingsTemplates.SettingsPageName)).Transform.AnchoredPosition.X);

        // The page on screen: its own button does nothing.
        Tap(MenuBarPath(SlotSettingsTemplates.SettingsPageName, "SettingsButton"));
        Tap(MenuBarPath(SlotSettingsTemplates.SettingsPageName, "PaytableButton"));
        // Pressed while the pay table is still sliding in, so it is dropped. The same button works
        // further down, once the slide is over.
        Tap(MenuBarPath(SlotSettingsTemplates.PayTablePageName, "HelpButton"));
        Advance(0.5);
        // Three buttons were tapped but only one page change is reported, which shows that the
        // other two taps had no effect.
        Assert.Equal([State("MenuPage"), State("PayoutsPage")], Sent);
        // The page that slid out is destroyed, not kept off screen.
        Assert.Null(SceneObject.Find(PagePath(SlotSettingsTemplates.SettingsPageName)));

        Tap(MenuBarPath(SlotSettingsTemplates.PayTablePageName, "HelpButton"));
        Advance(0.5);
        Assert.Equal([State("MenuPage"), State("PayoutsPage"), State("HelpPage")], Sent);
        var help = At(PagePath(SlotSettingsTemplates.RulesPageName));
        // The menu bar marks the page it belongs to.
        Assert.True(help.Child("Frame/MenuBar/HelpButton/Selected")!.GetComponent<Image>()!.Enabled);

        Tap(MenuBarPath(SlotSettingsTemplates.RulesPageName, "BetSettingsButton"));
        Advance(0.5);
        // The deposit button sends its message at once and does not change the page, so the back
        // button works straight after it.
        Tap(MenuBarPath(SlotSettingsTemplates.BetSettingsPageName, "DepositButton"));
        Tap(MenuBarPath(SlotSettingsTemplates.BetSettingsPageName, "BackButton"));
        Advance(0.5);
        Assert.Equal(
            [State("MenuPage"), State("PayoutsPage"), State("HelpPage"), State("BetSettingsPage"), """{"type":"openDepositeUrl","args":{"gameName":"nyrastormhorn","status":true}}"""],
            Sent);
        // With no page open both fields rest at BACK, the state from which the next page can be
        // opened.
        Assert.Equal((Page.BACK, Page.BACK), (Manager.selectedScreen, Manager.previousScreen));
        string[] pages = [SlotSettingsTemplates.SettingsPageName, SlotSettingsTemplates.PayTablePageName, SlotSettingsTemplates.RulesPageName, SlotSettingsTemplates.BetSettingsPageName];
        Assert.DoesNotContain(Screen.mainCanvas!.Children, c => pages.Contains(c.Name));
    }

    [Fact]
    public void Closing_the_screens_from_a_page_slides_it_out_without_a_report()
    {
        Manager.AutoSpinAction();
        Advance(0.5);
        var page = Manager.prefabObj!;
        // Clears the report made on opening, so that Sent shows what the closing sends.
        Outbound.Clear();
        Manager.CloseScreens();
        Advance(0.5);
        Assert.True(page.IsDestroyed);
        Assert.Equal((Page.BACK, Page.BACK), (Manager.selectedScreen, Manager.previousScreen));
        Assert.Empty(Sent);
    }

    [Fact]
    public void On_the_narrow_folding_class_the_pages_hold_the_canvas_match_at_0_15_and_back_restores_0_5()
    {
        var scaler = Screen.mainCanvas!.GetComponent<CanvasScaler>()!;
        // The scaler and the screen ratio are set by hand, so the folding class applies whatever
        // size the test host has.
        Screen._CanvasScaler = scaler;
        Screen._CurrentRatio = AspectRatio.SamsungzFoldAspect;
        OpenSettings();
        Assert.Equal(0.15f, scaler.MatchWidthOrHeight, 3);
        Manager.PayTableAction();
        Advance(0.5);
        // Changing from one page to another must not restore the normal match in between; only
        // leaving the pages does.
        Assert.Equal(0.15f, scaler.MatchWidthOrHeight, 3);
        Manager.BackButtonAction();
        Advance(0.5);
        Assert.Equal(0.5f, scaler.MatchWidthOrHeight, 3);
    }

    [Fact]
    public void Opening_the_settings_page_shows_the_stored_switches_without_reporting_or_clicking()
    {
        // Stored before the page opens, as it reads the preferences while being set up. The two
        // switches that are not set here are expected to be on.
        Preferences.SetInt("nyrastormhornAMBIENT_EFFECTS", 0);
        Preferences.SetFloat("nyrastormhornVOLUME_LEVEL", 0.4f);
        Tap(Screen.MenuButton!.Owner.GetPath());
        // Taken after the tap on the menu button, so a click played by that tap does not count
        // against the page.
        var clicks = Clicks;
        Advance(0.5);
        var page = SettingsPage;
        Assert.Equal((0.4f, 1f, 0f, 1f), (page.volumeSlider!.Value, page.soundEffectsSlider!.Value, page.ambientEffectsSlider!.Value, page.quickSpinSlider!.Value));
        Assert.True(page.bInputEnabled);
        // Filling the sliders with stored values changes them just as a player would. Nothing
        // beyond the page's own report may go out, or each opening would look like a change of
        // settings.
        Assert.Equal([State("MenuPage")], Sent);
        Assert.Equal(clicks, Clicks);
    }

    [Fact]
    public void Each_switch_flips_its_stored_preference_drives_the_sound_and_reports_and_the_page_shows_it_when_opened_again()
    {
        OpenSettings();
        Outbound.Clear();
        Tap(SwitchHandle("SoundEffects"));
        Tap(SwitchHandle("AmbientMusic"));
        Tap(SwitchHandle("QuickSpin"));
        Assert.Equal([State("SoundEffects"), State("AmbientSound"), State("QuickSpin")], Sent);
        // The default passed is 1, so a 0 can only come from a stored value. A switch that failed
        // to save would show up here as 1.
        Assert.Equal((0, 0, 0), (Preferences.GetInt("nyrastormhornSOUND_EFFECTS", 1), Preferences.GetInt("nyrastormhornAMBIENT_EFFECTS", 1), Preferences.GetInt("nyrastormhornQUICK_SPIN", 1)));
        // The sound effects switch mutes the effects and the ambient switch sets the separate
        // music flag, so both are checked.
        Assert.True(SoundManager.GetSoundMuted());
        Assert.True(SoundManager.CurrentSettings!._mutedMusic);
        Assert.Equal("Quick spin mode OFF", Message);

        // The gamble switch shows the title's gamble (Stormhorn offers it) and is not stored: it goes with each spin request.
        Assert.Equal(1f, SettingsPage.gambleEffectsSlider!.Value);
        Tap(SwitchHandle("GambleFeature"));
        Assert.False(Globals.IsGambleFeatureAvaliable);
        // Still the three reports from before: the gamble switch changes the game state without
        // telling the host.
        Assert.Equal(3, Sent.Count);

        Manager.BackButtonAction();
        Advance(0.5);
        OpenSettings();
        var page = SettingsPage;
        // The page was destroyed and built again, so the first three values come from the
        // preferences and the gamble value from Globals.
        Assert.Equal((0f, 0f, 0f, 0f), (page.soundEffectsSlider!.Value, page.ambientEffectsSlider!.Value, page.quickSpinSlider!.Value, page.gambleEffectsSlider!.Value));
        // Flips one switch back, to show that a tap works in both directions and also lifts the
        // mute.
        Tap(SwitchHandle("SoundEffects"));
        Assert.Equal(1, Preferences.GetInt("nyrastormhornSOUND_EFFECTS", 1));
        Assert.False(SoundManager.GetSoundMuted());
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.3f, 1)]
    [InlineData(1f, 1)]
    public void The_volume_slider_stores_its_level_and_turns_the_volume_switch_off_only_at_0(float level, int switchOn)
    {
        OpenSettings();
        // Goes to 0.6 first so that each tested level is a real change. Without it, setting 1 on a
        // slider that is already at 1 might raise no event.
        SettingsPage.volumeSlider!.Value = 0.6f;
        SettingsPage.volumeSlider.Value = level;
        // The key VOLUME_MUTED holds 1 while the volume is on and 0 when it is off, the reverse of
        // what its name suggests. A level of 0.3 stores 1, and only a level of 0 stores 0.
        Assert.Equal((level, switchOn), (Preferences.GetFloat("nyrastormhornVOLUME_LEVEL", 1f), Preferences.GetInt("nyrastormhornVOLUME_MUTED", 1)));
        Assert.Equal(level, SoundManager.SoundVolume);
        // The music volume follows both the level and the switch: it is the level while the switch
        // is on and 0 when it is off.
        Assert.Equal(switchOn == 1 ? level : 0f, SoundManager.GetMusicVolume());
    }

    [Fact]
    public void The_volume_button_turns_the_volume_off_then_on_again_and_reports_sound()
    {
        OpenSettings();
        Outbound.Clear();
        var button = ContentPath(SlotSettingsTemplates.SettingsPageName, "Volume/VolumeButton");
        Tap(button);
        // The button also moves the slider and overwrites the stored level, so after the first tap
        // all three values are 0. The second tap brings them back to 1.
        Assert.Equal((0f, 0, 0f), (SettingsPage.volumeSlider!.Value, Preferences.GetInt("nyrastormhornVOLUME_MUTED", 1), Preferences.GetFloat("nyrastormhornVOLUME_LEVEL", 1f)));
        Tap(button);
        Assert.Equal((1f, 1, 1f), (SettingsPage.volumeSlider.Value, Preferences.GetInt("nyrastormhornVOLUME_MUTED", 1), Preferences.GetFloat("nyrastormhornVOLUME_LEVEL", 1f)));
        Assert.Equal([State("Sound"), State("Sound")], Sent);
    }

    [Fact]
    public void The_bet_page_shows_the_levels_and_the_last_level_switches_max_bet_on_and_reports_it()
    {
        Manager.BetSettingsAction();
        Advance(0.5);
        var page = At(PagePath(SlotSettingsTemplates.BetSettingsPageName)).GetComponent<BetSettingsUIHandler>()!;
        // Bets are kept in hundredths and shown with two decimals: 100 appears as "1.00", and the
        // range runs from 0.20 to 20.00.
        Assert.Equal(("1.00", "0.20", "20.00", "20", "1.00"), (page.betSliderValdisplyText!.Text, page.leftNumText!.Text, page.rightNumText!.Text, page.numofLinesCountVal!.Text, page.betAmountVal!.Text));
        // The slider's value is a position in the list of bet levels and not an amount. Position 2
        // is a bet of 100, 4 is 500, 5 is 1000 and 6, the last, is 2000.
        Assert.Equal((2f, 0f), (page.betLineSlider!.Value, page.maxBetSlider!.Value));

        Outbound.Clear();
        page.betLineSlider.Value = 4;
        // A move of the slider reaches the game state, the page's own label and the bet on the
        // main screen, where the amount carries a dollar sign.
        Assert.Equal((500, "5.00", "$5.00"), (Globals.betPerLineAmount, page.betAmountVal.Text, Screen.HudController!.betAmount!.Text));
        // An ordinary change of bet is not reported; only reaching the maximum is.
        Assert.Empty(Sent);

        page.betLineSlider.Value = 6;
        // Arriving at the last level turns the max bet switch on by itself, and the message below
        // must go out once although both controls changed.
        Assert.Equal((2000, 1f, "20.00"), (Globals.betPerLineAmount, page.maxBetSlider.Value, page.betSliderValdisplyText.Text));
        Assert.Equal([State("MaxBet")], Sent);

        // Off changes nothing; a step down leaves max bet off.
        page.maxBetSlider.Value = 0;
        // The switch does not remember an earlier bet, so turning it off keeps the top level.
        Assert.Equal(2000, Globals.betPerLineAmount);
        page.betLineSlider.Value = 5;
        Assert.Equal((1000, 0f), (Globals.betPerLineAmount, page.maxBetSlider.Value));

        // The switch on a lower level moves the slider to the top.
        Tap(ContentPath(SlotSettingsTemplates.BetSettingsPageName, "MaxBet/Switch/HandleArea/Handle"));
        // Here the link runs the other way: the switch drives the slider from position 5 to 6, and
        // the bet follows.
        Assert.Equal((2000, 6f), (Globals.betPerLineAmount, page.betLineSlider.Value));
        Assert.Equal([State("MaxBet"), State("MaxBet")], Sent);
    }

    [Fact]
    public void The_pay_table_page_shows_each_run_at_the_current_bet_and_follows_a_new_bet()
    {
        Manager.PayTableAction();
        Advance(0.5);
        var page = At(PagePath(SlotSettingsTemplates.PayTablePageName));
        // The function captures the variable and not the page it holds now. Once page is assigned
        // again below, the same function reads the newly built page.
        string Pay(int symbol, int run) => page.Child("Frame/Content/Grid/Symbol" + symbol + "/Pay" + run)!.GetComponent<Label>()!.Text;
        // Pays are worked out for the current bet of 100, so five of symbol 11 show $100.00.
        Assert.Equal(("$100.00", "$20.00", "$5.00", "$0.50"), (Pay(11, 5), Pay(11, 4), Pay(11, 3), Pay(0, 3)));
        Assert.Equal("The min bet is $0.20 and the max bet is $20.00.", page.Child("Frame/Content/MinMax")!.GetComponent<Label>()!.Text);

        // The page is closed and opened again, as the new page is built with the bet of that
        // moment. A fifth of the bet gives a fifth of the pays: $100.00 becomes $20.00 and $0.50
        // becomes $0.10.
        Globals.betPerLineAmount = 20;
        Manager.BackButtonAction();
        Advance(0.5);
        Manager.PayTableAction();
        Advance(0.5);
        page = At(PagePath(SlotSettingsTemplates.PayTablePageName));
        Assert.Equal(("$20.00", "$0.10"), (Pay(11, 5), Pay(0, 3)));
    }

    [Fact]
    public void Without_bet_levels_the_bet_page_logs_and_leaves_the_slider_alone()
    {
        // An empty list of levels leaves the slider with no position to stand for a bet.
        Information.GameInfo.positionalParamters = [];
        Manager.BetSettingsAction();
        Advance(0.5);
        var page = At(PagePath(SlotSettingsTemplates.BetSettingsPageName)).GetComponent<BetSettingsUIHandler>()!;
        // Asking for the maximum without any levels must leave the bet at 100 and only add to the
        // log.
        page.maxBetSlider!.Value = 1;
        Assert.Equal(100, Globals.betPerLineAmount);
        // Two entries are expected in all, after the page has opened and the max bet switch has
        // been turned on.
        Assert.Equal(2, Logged().Count(static l => l.Text.Contains("CasinoModule: positionalParamters is not Avaliable", StringComparison.Ordinal)));
        // The failed switch to max bet is not reported to the host; only the opening of the page
        // is.
        Assert.Equal([State("BetSettingsPage")], Sent);
    }
}
