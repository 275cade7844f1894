/*
 * Drives the roulette table's menu and settings popup by tapping scene paths, then compares the
 * outbound GameState messages, the stored preferences, the flags on Manager and the visible icons
 * or tick marks. Tests begin with Open, and many continue with OpenSettings, which goes through
 * the menu to the popup. Preferences meant as a starting state are written before Open, because
 * the table takes them over while it opens. Presses in the popup reach the manager's flags only
 * when OK is tapped. Assigning Preferences.FilePath to itself makes the file be read again, which
 * separates saved values from values merely held in memory.
 */
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Roulette;
using Casino.Utilities;

namespace Casino.Module.Tests.games.roulette.settings;

/// <summary>The table's menu (sound switch, settings button) and its settings popup through taps on the real road.</summary>
public sealed class MenuAndSettingsTests : RouletteTableFixture
{
    /// <summary>
    /// Both prefixes end in a slash because a name is appended directly: Menu + "SoundButton" gives
    /// Canvas/MenuPanel/Menu/SoundButton.
    /// </summary>
    private const string Menu = "Canvas/MenuPanel/Menu/";
    private const string Popup = "Canvas/SettingsPopup/Box/";

    /// <summary>
    /// Looked up at each access, so after a reload it follows Manager to the new table. It needs an
    /// opened table, since uiManager and menuPanel are used without a null check.
    /// </summary>
    private MenuHandler MenuOf => Manager.uiManager!.menuPanel!.GetComponent<MenuHandler>()!;

    /// <summary>
    /// Null when the scene holds no settings popup, which is how the tests see that it is gone. The
    /// search runs at each access, so keep the result in a local when one popup must be followed.
    /// </summary>
    private SettingsHandler? OpenPopup => SceneObject.FindFirst<SettingsHandler>();

    [Fact]
    public void Menu_sound_settings_both_switches_and_ok_report_exactly_their_states_in_order()
    {
        Open(Constants.EUROPEAN_ROULETTE);
        // Counted after Open, so the sounds of opening the table and dismissing its first popup
        // stay out of the comparison.
        var clipsBefore = PlayedClips.Count();

        Tap(PathOf("Canvas/MenuButton"));
        Tap(PathOf(Menu + "SoundButton"));
        Tap(PathOf(Menu + "SettingsButton"));
        Tap(PathOf(Popup + "DragToBet"));
        Tap(PathOf(Popup + "TurboMode"));
        Tap(PathOf(Popup + "OkButton"));
        Host.Step();

        // Six taps give five messages, because OK reports no state of its own. The whole sequence
        // is compared, so an additional outbound text would fail here too.
        Assert.Equal(
            ((string[])["MenuPage", "Sound", "SettingsPage", "DragtoBetTapped", "TurboModeTapped"])
                .Select(static state => "{\"type\":\"GameState\",\"args\":{\"state\":\"" + state + "\",\"gameName\":\"nyraeuroroulettepro\"}}"),
            Outbound.Texts);

        // Menu button and shown menu, sound, settings, the new popup, two switches, OK: every one the button clip.
        Assert.Equal(Enumerable.Repeat(RouletteUIManager.ButtonSound, 8), PlayedClips.Skip(clipsBefore).Select(static c => c.Clip));
        Assert.Null(OpenPopup);
        Assert.False(Manager.uiManager!.menuPanel!.ActiveSelf);
        Assert.True(Manager.IsDragToBetOn);
        Assert.True(Manager.IsTurboModeSpin);
        // With nothing stored the sound counts as on, so a single press stores OFF. Each switch
        // starts at 0 and one press stores 1.
        Assert.Equal((1, 1, "OFF"), Stored());
        Assert.Empty(Errors);
    }

    [Fact]
    public void Drag_to_bet_works_after_ok_and_both_choices_and_the_sound_switch_survive_a_restart()
    {
        Open(Constants.EUROPEAN_ROULETTE);
        Tap(PathOf("Canvas/MenuButton"));
        Tap(PathOf(Menu + "SoundButton"));
        Tap(PathOf(Menu + "SettingsButton"));
        Tap(PathOf(Popup + "DragToBet"));
        Tap(PathOf(Popup + "TurboMode"));
        Tap(PathOf(Popup + "OkButton"));
        Host.Step();

        // Across the outside row: 1-18, even, red, one chip on each spot entered.
        const string Grid = "Canvas/RouletteTablePanel/RouletteTable/NumbersGridPanel/";
        // The drag goes from 45 to 49 in 12 moves, so the pointer also crosses what lies between.
        // Finding 48 among the keys shows that the bets follow the path and not just its two ends.
        Drag(PathOf(Grid + "45"), PathOf(Grid + "49"), moves: 12);
        Assert.Equal(["45", "48", "49"], Manager.uiManager!.betServerData.Keys.Order(StringComparer.Ordinal));

        // The stored file read afresh and the table made again, as a new run makes it.
        Preferences.FilePath = Preferences.FilePath;
        // Kept to prove that loadGame builds a new manager; otherwise the flags checked below
        // could simply be the old object's memory.
        var before = Manager;
        // Index 1 is just behind the opening brace of StartArgs, so gameName becomes the first
        // member and the arguments remain one JSON object.
        Send("{\"type\":\"loadGame\",\"args\":" + StartArgs.Insert(1, "\"gameName\":\"nyraeuroroulettepro\",") + "}");
        Host.Step();
        Host.Step();
        Assert.NotSame(before, Manager);
        Assert.True(Manager.IsDragToBetOn);
        Assert.True(Manager.IsTurboModeSpin);
        Assert.True(SoundManager.GetSoundMuted());
        // The rebuilt table shows its feature popup again, so the wait and the OK tap from Open
        // are repeated before the menu is used.
        Advance(0.2);
        Tap(PathOf("Canvas/FeaturePopUp/Box/OkButton"));
        Tap(PathOf("Canvas/MenuButton"));
        Assert.Same(MenuOf.soundOffSprite, MenuOf.soundSymbol!.Sprite);
    }

    /// <summary>
    /// Runs the same spin with and without OK, because a turbo press alone must not change how the
    /// answer is shown. In the false case the popup is still open when the answer arrives.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Turbo_chosen_and_confirmed_shows_the_next_answer_at_once(bool confirm)
    {
        Open(Constants.EUROPEAN_ROULETTE);
        OpenSettings();
        Tap(PathOf(Popup + "TurboMode"));
        if (confirm)
        {
            Tap(PathOf(Popup + "OkButton"));
        }

        // The request goes through the manager instead of a spin tap, since the unconfirmed popup
        // still covers the table. It has to come before the answer, which is only accepted while a
        // spin is waiting.
        Manager.SendNewRouletteSpinRequestToCore(new OrderedDictionary<string, string> { ["17"] = "1" });
        Send(Result("3"));

        // At once: the ring stands still and the drawn ball lies in the pocket.
        var wheel = Manager.uiManager!.wheel2DManager!;
        // Comparing with confirm tests both directions: after OK the ring's animator is off and
        // the ball is within 0.01 of pocket 3, without OK neither holds. No frame is stepped
        // between the answer and these checks.
        Assert.Equal(confirm, !wheel.numberAnimator!.Enabled);
        Assert.Equal(confirm, System.Numerics.Vector3.Distance(wheel.RouletteBall!.Transform.Position, wheel.positionsRect!.FindChild("3")!.Transform.Position) < 0.01f);
    }

    [Fact]
    public void In_portrait_the_menu_and_the_popup_lie_over_the_table_and_take_their_taps()
    {
        // Set before Open, so the table is already built in portrait and the layout checks need no
        // rotation.
        Screen.SetSize(720, 1280);
        Open(Constants.EMBERLINE_EUROPEAN_ROULETTE);
        var screen = Manager.uiManager!;
        Assert.False(screen.IsLandscape);

        // Drawn after the coverage bar, which its box reaches in portrait.
        var bar = screen.betProgressBar!.Owner;
        // Sibling indexes can only be compared under one parent, and the bar may sit deeper than
        // the menu panel. The walk climbs until bar is the ancestor that shares the panel's
        // parent.
        while (bar.Parent != screen.menuPanel!.Parent)
        {
            bar = bar.Parent!;
        }

        // A higher sibling index is drawn later and so lies on top.
        Assert.True(screen.menuPanel.SiblingIndex > bar.SiblingIndex);
        Tap(PathOf("Canvas/MenuButton"));
        Tap(PathOf(Menu + "SoundButton"));
        Tap(PathOf(Menu + "HelpButton"));
        Tap(PathTo(HTMLGameRule.Instance!.htmlDataParser!.closeBtn!.Owner));
        Tap(PathOf("Canvas/MenuButton"));
        Tap(PathOf(Menu + "SettingsButton"));
        Tap(PathOf(Popup + "DragToBet"));
        Tap(PathOf(Popup + "OkButton"));
        // Closing the help page and confirming with OK add no state, so HelpPage is followed
        // directly by the second MenuPage, and the list ends with the switch press.
        Assert.Equal(["MenuPage", "Sound", "HelpPage", "MenuPage", "SettingsPage", "DragtoBetTapped"], SentOfType("GameState").Select(static m => StateOf(m.Text)));
    }

    [Fact]
    public void After_turbo_is_chosen_in_settings_the_next_spin_shows_its_result_as_the_answer_arrives()
    {
        Open(Constants.EUROPEAN_ROULETTE);
        OpenSettings();
        Tap(PathOf(Popup + "TurboMode"));
        Tap(PathOf(Popup + "OkButton"));
        // Scripted before the spin is tapped, so that the request finds its answer waiting 0.5
        // seconds later.
        AnswerRequest(Constants.RltNewGameRequest, 0.5, _ => Result("5", totalWin: 0));
        Tap(PathOf("Canvas/RouletteTablePanel/RouletteTable/NumbersGridPanel/17"));
        Tap(PathOf("Canvas/LandControlPanel/SpinButton"));
        AdvanceUntil(() => SentOfType("gameActive").Any(), 5, "the answer");

        // In the frame the answer arrived: the result shown, the balance asked for.
        var answered = SentOfType("gameActive").Single().Time;
        // The scripted delay is 0.5 seconds. The lower bound allows for rounding and the upper one
        // for about three frames of 1/60 second.
        Assert.InRange(answered - SpinRequestTime(), 0.49, 0.55);
        // The virtual clock moves only by steps, so equal time stamps mean the same frame; a
        // message one frame late would fail this exact comparison.
        Assert.Equal([answered], Outbound.Containing("\"GameInProgress\"").Select(static m => m.Time));
        Assert.Equal([answered], SentOfType("updateAppBalance").Select(static m => m.Time));
        Host.Step();
        Assert.Equal("5", Manager.uiManager!.numberText!.Text);
        Assert.False(Manager.uiManager.wheel2DManager!.bRotateBall);
    }

    /// <summary>
    /// Only the exact text OFF silences the game. A missing value, an empty one and the lower-case
    /// "off" count as on.
    /// </summary>
    [Theory]
    [InlineData("OFF", false)]
    [InlineData(null, true)]
    [InlineData("off", true)]
    [InlineData("", true)]
    public void The_shown_menu_takes_icon_and_mute_from_the_stored_sound_value(string? stored, bool on)
    {
        if (stored is not null)
        {
            Preferences.SetString(RouletteTemplates.SoundKey, stored);
        }

        Open(Constants.EUROPEAN_ROULETTE);
        // Sets the mute to the opposite of what is expected: with on true the sound is muted first
        // and must be unmuted afterwards. The later check can therefore pass only if showing the
        // menu applied the stored value.
        SoundManager.SetSoundMuted(on);
        Tap(PathOf("Canvas/MenuButton"));

        var menu = MenuOf;
        Assert.Same(on ? menu.soundOnSprite : menu.soundOffSprite, menu.soundSymbol!.Sprite);
        // Guards the comparison above, which would also succeed if both sprites were null.
        Assert.NotNull(menu.soundSymbol.Sprite);
        Assert.Equal(!on, SoundManager.GetSoundMuted());
        // Showing the menu leaves this flag false even with OFF stored, whereas a press on the
        // sound button sets it to the new mute state.
        Assert.False(menu.SoundMuteFlag);
    }

    [Fact]
    public void Sound_presses_alternate_the_stored_value_and_it_survives_a_reload()
    {
        Preferences.SetString(RouletteTemplates.SoundKey, "OFF");
        Open(Constants.EUROPEAN_ROULETTE);
        Tap(PathOf("Canvas/MenuButton"));
        var menu = MenuOf;

        // Starting from OFF, three presses must give ON, OFF, ON. Store, icon, mute and flag are
        // compared after each press, so one that lags behind the others is caught at once.
        foreach (var expected in (string[])["ON", "OFF", "ON"])
        {
            Tap(PathOf(Menu + "SoundButton"));
            var on = expected == "ON";
            Assert.Equal(expected, Preferences.GetString(Constants.soundKey));
            Assert.Same(on ? menu.soundOnSprite : menu.soundOffSprite, menu.soundSymbol!.Sprite);
            Assert.Equal(!on, SoundManager.GetSoundMuted());
            Assert.Equal(!on, menu.SoundMuteFlag);
            Assert.Equal(RouletteUIManager.ButtonSound, PlayedClips.Last().Clip);
        }

        // Saved on each press: the file read afresh holds the last value.
        Preferences.FilePath = Preferences.FilePath;
        Assert.Equal("ON", Preferences.GetString(Constants.soundKey));
        // Opening the menu also sends a GameState, so the text filter is needed to count just the
        // three presses.
        Assert.Equal(3, SentOfType("GameState").Count(m => m.Text.Contains("\"Sound\"", StringComparison.Ordinal)));
    }

    /// <summary>
    /// One press turns the switch on, two cancel each other out, and none confirms the initial off.
    /// OK stores the final state, not the number of presses.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(2, 0, false)]
    [InlineData(0, 0, false)]
    public void Drag_to_bet_is_stored_and_handed_over_on_ok_as_last_chosen(int presses, int stored, bool flag)
    {
        Open(Constants.EUROPEAN_ROULETTE);
        OpenSettings();
        for (var i = 0; i < presses; i++)
        {
            Tap(PathOf(Popup + "DragToBet"));
        }

        // The tick follows the presses immediately, on for an odd count (1 % 2 is 1) and off for
        // an even one (2 % 2 is 0), while the manager's flag waits for OK.
        Assert.Equal(presses % 2 == 1, OpenPopup!.dragtobetTickMark!.ActiveSelf);
        Assert.False(Manager.IsDragToBetOn);
        Tap(PathOf(Popup + "OkButton"));
        Host.Step();

        Assert.Equal(flag, Manager.IsDragToBetOn);
        // The default of -1 differs from both valid values, so a missing key cannot pass for a
        // stored 0.
        Assert.Equal(stored, Preferences.GetInt(Constants.Dragtobet, -1));
        Preferences.FilePath = Preferences.FilePath;
        Assert.Equal(stored, Preferences.GetInt(Constants.Dragtobet, -1));
        Assert.Null(OpenPopup);
    }

    [Fact]
    public void Without_turbo_on_offer_the_switch_is_dead_and_grey_and_ok_keeps_the_stored_turbo()
    {
        // Written under the table's own prefixed key before Open. The same choice is read through
        // Constants.TurboMode once the table is open.
        Preferences.SetInt(Constants.EUROPEAN_ROULETTE + "_TurboMode", 1);
        Open(Constants.EUROPEAN_ROULETTE, brand: "CORVANEES");
        // Two separate facts: enableTurboMode says whether this brand offers turbo,
        // IsTurboModeSpin holds the player's stored choice. The second survives although the first
        // is false.
        Assert.False(Manager.enableTurboMode);
        Assert.True(Manager.IsTurboModeSpin);
        OpenSettings();

        var popup = OpenPopup!;
        Assert.False(popup.turboModeTickMark!.ActiveSelf);
        Assert.Equal(SettingsHandler.Unavailable, popup.turboModeText!.Color);
        Assert.False(popup.turboModeButton!.Interactable);
        // The tap tries the disabled button and the direct call tries the handler behind it. Both
        // must leave the tick hidden, the stored choice on and the outbound list without a turbo
        // message.
        Tap(PathOf(Popup + "TurboMode"));
        popup.OnSelectTurbomode();
        Assert.False(popup.turboModeTickMark.ActiveSelf);
        Assert.True(popup.IsTurbomodeOn);
        Assert.DoesNotContain(Outbound.Texts, static t => t.Contains("TurboModeTapped", StringComparison.Ordinal));

        Tap(PathOf(Popup + "OkButton"));
        Assert.True(Manager.IsTurboModeSpin);
        // OK writes the popup's retained choice, not the hidden tick. Taking the tick as the value
        // would erase a 1 that the player chose where turbo was offered.
        Assert.Equal(1, Preferences.GetInt(Constants.TurboMode, -1));
    }

    [Fact]
    public void Switch_presses_are_reported_even_when_the_popup_goes_without_ok_and_change_nothing_then()
    {
        Open(Constants.AMERICAN_ROULETTE);
        OpenSettings();
        Tap(PathOf(Popup + "DragToBet"));
        Tap(PathOf(Popup + "TurboMode"));
        Tap(PathOf(Popup + "TurboMode"));
        Tap(PathOf(Popup + "TurboMode"));
        // Skip(1) drops the MenuPage state that OpenSettings causes. Three turbo presses leave
        // that switch on, so the later checks for off really test that the choice was discarded.
        Assert.Equal(
            ["SettingsPage", "DragtoBetTapped", "TurboModeTapped", "TurboModeTapped", "TurboModeTapped"],
            SentOfType("GameState").Select(static m => StateOf(m.Text)).Skip(1));

        // Removes the popup without running its OK handler; the step lets the removal take effect
        // before the scene is searched.
        SceneObject.Destroy(OpenPopup!.Owner);
        Host.Step();
        Assert.Null(OpenPopup);
        Assert.False(Manager.IsDragToBetOn);
        Assert.False(Manager.IsTurboModeSpin);
        // These are stored zeros, as a missing key would give -1. OK was not tapped, so they date
        // from opening the table.
        Assert.Equal((0, 0), (Preferences.GetInt(Constants.Dragtobet, -1), Preferences.GetInt(Constants.TurboMode, -1)));

        // A popup opened again starts from the manager's flags, not from the one that went.
        Tap(PathOf("Canvas/MenuButton"));
        Tap(PathOf(Menu + "SettingsButton"));
        Assert.False(OpenPopup!.IsDragToBetOn);
        Assert.False(OpenPopup.dragtobetTickMark!.ActiveSelf);
    }

    /// <summary>
    /// Neither 7 nor -1 is the value 1, so both load as off; anything but 1 is handled like 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(7, -1, false)]
    public void The_popup_starts_from_the_stored_choices_where_only_1_is_on(int turbo, int drag, bool on)
    {
        Preferences.SetInt(Constants.AMERICAN_ROULETTE_PA + "_TurboMode", turbo);
        Preferences.SetInt(Constants.AMERICAN_ROULETTE_PA + "_Dragtobet", drag);
        Open(Constants.AMERICAN_ROULETTE_PA);
        OpenSettings();

        var popup = OpenPopup!;
        Assert.Equal((on, on), (popup.IsDragToBetOn, popup.IsTurbomodeOn));
        Assert.Equal((on, on), (popup.dragtobetTickMark!.ActiveSelf, popup.turboModeTickMark!.ActiveSelf));
        Tap(PathOf(Popup + "OkButton"));
        // The default is -5 because -1 is one of the stored inputs here. OK normalizes what it
        // found: 7 and -1 both become 0.
        Assert.Equal((on ? 1 : 0, on ? 1 : 0, on, on), (Preferences.GetInt(Constants.TurboMode, -5), Preferences.GetInt(Constants.Dragtobet, -5), Manager.IsTurboModeSpin, Manager.IsDragToBetOn));
    }

    [Fact]
    public void A_damaged_preferences_file_starts_the_table_clean_with_sound_on()
    {
        // The OFF entry stands before the damage, so sound being on afterwards shows that nothing
        // is salvaged from the readable beginning.
        File.WriteAllText(Preferences.FilePath, "{\"ROULETTE_SOUND\": \"OFF\", broken");
        Preferences.FilePath = Preferences.FilePath;
        Open(Constants.EUROPEAN_ROULETTE);
        Tap(PathOf("Canvas/MenuButton"));

        Assert.Same(MenuOf.soundOnSprite, MenuOf.soundSymbol!.Sprite);
        Assert.False(SoundManager.GetSoundMuted());
        Assert.Equal((false, false), (Manager.IsDragToBetOn, Manager.IsTurboModeSpin));
        Assert.Equal((0, 0), (Preferences.GetInt(Constants.Dragtobet, -1), Preferences.GetInt(Constants.TurboMode, -1)));
    }

    [Fact]
    public void The_popup_lies_beside_the_menu_over_the_table_with_turbo_on_offer()
    {
        Preferences.SetInt(Constants.AMERICAN_ROULETTE_PA + "_TurboMode", 1);
        Preferences.SetInt(Constants.AMERICAN_ROULETTE_PA + "_Dragtobet", 1);
        Open(Constants.AMERICAN_ROULETTE_PA);
        OpenSettings();

        var popup = OpenPopup!;
        Assert.Same(Manager.uiManager!.menuPanel!.Parent, popup.Owner.Parent);

        // The popup covers the table: a tap beside its box reaches nothing under it.
        var blocked = Assert.ThrowsAny<Exception>(() => Tap(PathOf("Canvas/WheelButton")));
        Assert.Contains(SettingsHandler.PopupName, blocked.Message, StringComparison.Ordinal);
        Assert.Equal((true, true), (popup.IsDragToBetOn, popup.IsTurbomodeOn));
        Assert.Equal((true, true), (popup.dragtobetTickMark!.ActiveSelf, popup.turboModeTickMark!.ActiveSelf));
        Assert.True(popup.turboModeButton!.Interactable);
        Assert.NotEqual(SettingsHandler.Unavailable, popup.turboModeText!.Color);
    }

    /// <summary>
    /// Waits 0.2 seconds so the feature popup can be dismissed, then clears Outbound last, so tests
    /// see just the messages of their own taps. Stored preferences and the screen size must be set
    /// before this call.
    /// </summary>
    private void Open(string identifier, string brand = "KOTR")
    {
        OpenTable(identifier, Limits(), brand);
        Advance(0.2);
        Tap(PathOf("Canvas/FeaturePopUp/Box/OkButton"));
        Outbound.Clear();
    }

    /// <summary>
    /// Leaves MenuPage and SettingsPage in Outbound, which tests comparing message lists have to
    /// expect or skip. The last check holds the rule that the menu hides once the popup is open.
    /// </summary>
    private void OpenSettings()
    {
        Tap(PathOf("Canvas/MenuButton"));
        Tap(PathOf(Menu + "SettingsButton"));
        Assert.NotNull(OpenPopup);
        Assert.False(Manager.uiManager!.menuPanel!.ActiveSelf);
    }

    /// <summary>
    /// Single throws if no request or more than one was sent, so this also guards against a doubled
    /// spin.
    /// </summary>
    private double SpinRequestTime() => SentOfType(Constants.RltNewGameRequest).Single().Time;

    private static (int Turbo, int Drag, string Sound) Stored() =>
        (Preferences.GetInt(Constants.TurboMode, -1), Preferences.GetInt(Constants.Dragtobet, -1), Preferences.GetString(Constants.soundKey));

    /// <summary>
    /// Reads args.state, for example "Sound" from {"args":{"state":"Sound"}}. A state that is not a
    /// string gives an empty text, while a message without args throws.
    /// </summary>
    private static string StateOf(string text) =>
        ((OrderedDictionary<string, object?>)((OrderedDictionary<string, object?>)Json.Parse(text)!)["args"]!)["state"] as string ?? string.Empty;
}
