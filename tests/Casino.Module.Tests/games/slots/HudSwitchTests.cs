/*
 * Checks the top and button bars of the slot screen: switches that are stored and reported to the
 * host, the clock, the jackpot ticker, the win label, the bet and auto-spin choices and the menu
 * pages. Each test taps a button by its scene path or calls the controller directly, then compares
 * labels, stored preferences and the exact list of sent messages. That list grows until Outbound
 * is cleared, so earlier messages count in a later comparison. SpinSeconds clears it before and
 * after measuring, which lets the quick-spin test expect a single report after each measured spin.
 */
using Casino.Engine;
using Casino.Module.Tests.Harness;
using Casino.Slots;
using Casino.Utilities;

namespace Casino.Module.Tests.games.slots;

/// <summary>The HUD's quick-spin and volume switches: stored under the game's name, shown on the indicators, reported, and quick spin's shorter reels.</summary>
public sealed class HudSwitchTests : StormhornTable<SlotGameUI>
{
    private const string Buttons = "StormhornGame/Canvas/ButtonsPanel/";

    private SlotHUDController Hud => Screen.HudController!;

    [Fact]
    public void Quick_spin_toggles_its_stored_switch_indicator_and_message_and_lands_the_reels_sooner()
    {
        // A fresh install plays quick; the HUD's start showed it without a message.
        Assert.True(Globals.IsQuickSpinEnabled);
        Assert.Equal((1f, "Please place your bet"), (Hud.turboSpeedImage!.Color.A, Message));
        AnswerRequest("NewSpinRequest", 0.5, _ => SlotFixtures.Spin());
        var quick = SpinSeconds();

        Tap(Buttons + "QuickSpin");
        // The fallback passed here is 1, so a missing key would fail the check: the 0 must really
        // have been written. The check after switching back on uses 0 for the same reason.
        Assert.Equal(0, Preferences.GetInt("nyrastormhorn" + SlotGlobals.QuickSpinSuffix, 1));
        // The indicator is dimmed to 100 of 255 and not hidden.
        Assert.Equal(("Quick spin mode OFF", 100f / 255f), (Message, Hud.turboSpeedImage.Color.A));
        Assert.Equal([State("QuickSpin")], Sent);
        var normal = SpinSeconds();

        // The answer comes at 0.5 s; quick reels step every 0.04 s, 5 steps apart, normal ones every
        // 0.05 s, 7 apart (the base counts drawn from the fixture's seeded source).
        Assert.Equal(2.40, quick, 2);
        Assert.Equal(2.95, normal, 2);

        Tap(Buttons + "QuickSpin");
        Assert.Equal(1, Preferences.GetInt("nyrastormhorn" + SlotGlobals.QuickSpinSuffix, 0));
        Assert.Equal(("Quick spin mode ON", 1f), (Message, Hud.turboSpeedImage.Color.A));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Volume_switches_the_stored_volume_the_indicator_and_the_sound_managers_volumes()
    {
        Assert.Same(Hud.SoundSprite[0], Hud.volumeSymbol!.Sprite);
        Tap(Buttons + "Volume");
        // The stored value is 0 while the sound is off; the fallback of 1 proves that it was
        // written.
        Assert.Equal(0, Preferences.GetInt("nyrastormhorn" + SlotGlobals.VolumeMutedSuffix, 1));
        Assert.Same(Hud.SoundSprite[1], Hud.volumeSymbol.Sprite);
        Assert.Equal((0f, 0f), (SoundManager.SoundVolume, SoundManager.GetMusicVolume()));
        Assert.Equal([State("Sound")], Sent);

        // Switching back on takes the music volume from this level, while the effects return to
        // full volume.
        Globals.VolumeLevel = 0.6f;
        Tap(Buttons + "Volume");
        Assert.Same(Hud.SoundSprite[0], Hud.volumeSymbol.Sprite);
        Assert.Equal((1f, 0.6f), (SoundManager.SoundVolume, SoundManager.GetMusicVolume()));
        // Nothing cleared the outbox in between, so the first report is still in the list.
        Assert.Equal([State("Sound"), State("Sound")], Sent);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_clock_shows_the_hour_without_and_the_minute_with_a_leading_zero()
    {
        var clock = Hud.timeText!.Owner.GetComponent<Casino.Games.Shared.ClockLabel>()!;
        // Built with the machine's own offset for that day, so the local hour is 7 in whatever
        // time zone the test runs.
        clock.TimeSource = new FixedTime(new DateTimeOffset(2026, 1, 2, 7, 5, 0, TimeZoneInfo.Local.GetUtcOffset(new DateTime(2026, 1, 2, 7, 5, 0))));
        // No frame is stepped after the time source is set, so the text has to be right at once.
        Assert.Equal("7:05", Hud.timeText.Text);
        clock.TimeSource = new FixedTime(new DateTimeOffset(2026, 1, 2, 0, 0, 0, TimeZoneInfo.Local.GetUtcOffset(new DateTime(2026, 1, 2))));
        Assert.Equal("0:00", Hud.timeText.Text);
    }

    [Fact]
    public void Two_jackpot_messages_start_one_ticker_that_shows_the_pools_in_turn_every_three_seconds_and_skips_an_unknown_one()
    {
        // Named by index, so the checks can tell which picture goes with which pool: pool1 for
        // Colossal and pool0 for Blitz.
        var sprites = Enumerable.Range(0, 5).Select(static i => Casino.Engine.Rendering.Sprite.Create(Casino.Engine.Rendering.Texture.White, name: "pool" + i)).ToList();
        Screen.JackpotInfoSprites = [.. sprites];
        Send(ModuleHarness.ServerMessage("Jackpot", "{\"jpPoolInfos\":[{\"jackpotName\":\"Skyreach Colossal Cash\",\"poolAmount\":5000000},{\"jackpotName\":\"Nowhere Cash\",\"poolAmount\":7},{\"jackpotName\":\"Skyreach Blitz Cash\",\"poolAmount\":1000}]}"));
        Host.Step();
        // The same pools again while the ticker runs. A second ticker would disturb the timing
        // checked below.
        Send(ModuleHarness.ServerMessage("Jackpot", "{\"jpPoolInfos\":[{\"jackpotName\":\"Skyreach Colossal Cash\",\"poolAmount\":5000000},{\"jackpotName\":\"Nowhere Cash\",\"poolAmount\":7},{\"jackpotName\":\"Skyreach Blitz Cash\",\"poolAmount\":1000}]}"));
        Host.Step();
        Assert.True(Hud.IsJackpotsSequenceChanger);
        Assert.True(Hud.jackpotPrizeBg!.ActiveSelf);

        // Each pool fades out 0.5 s, changes, and fades in 0.5 s.
        Advance(0.25);
        Assert.InRange(Hud.jackpotCanvasGroup!.Alpha, 0.05f, 0.95f);
        // About 0.75 s in, past the change at 0.5 s, so the new amount and picture are set though
        // the fade-in is still running.
        Advance(0.5);
        Assert.Equal(("$50,000.00", "pool1"), (Hud.jackpotAmountText!.Text, Hud.jackpotImage!.Sprite!.Name));
        Advance(0.5);
        Assert.Equal(1f, Hud.jackpotCanvasGroup.Alpha);

        // The unknown pool is skipped: its step leaves the Colossal pool showing; then Blitz, then Colossal again.
        Advance(3);
        Assert.Equal("$50,000.00", Hud.jackpotAmountText.Text);
        Advance(3);
        Assert.Equal(("$10.00", "pool0"), (Hud.jackpotAmountText.Text, Hud.jackpotImage.Sprite!.Name));
        Advance(3);
        Assert.Equal(("$50,000.00", "pool1"), (Hud.jackpotAmountText.Text, Hud.jackpotImage.Sprite!.Name));
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_win_shows_only_above_zero_and_in_free_spins_adds_up_to_the_rounds_total()
    {
        Hud.SetWinAmountData(0);
        Assert.False(Hud.winAmount!.Enabled);
        Hud.SetWinAmountData(250);
        Assert.Equal((true, "$2.50"), (Hud.winAmount.Enabled, Hud.winAmount.Text));
        Hud.ForceUpdateWinAmount();
        Assert.Equal("$2.50", Hud.winAmount.Text);

        Globals.IsDoingFreeSpin = true;
        Globals.TotalFreeSpinWinAmount = 0;
        // In free spins a forced update shows the running total even at zero, whereas a win of 0
        // with a zero total hides the label.
        Hud.ForceUpdateWinAmount();
        Assert.Equal((true, "$0.00"), (Hud.winAmount.Enabled, Hud.winAmount.Text));
        Hud.SetWinAmountData(0);
        Assert.False(Hud.winAmount.Enabled);
        // 150 + 0 + 75 = 225: the empty spin in the middle neither resets the total nor hides it
        // at the end.
        Hud.SetWinAmountData(150);
        Hud.SetWinAmountData(0);
        Hud.SetWinAmountData(75);
        Assert.Equal((true, "$2.25", 225), (Hud.winAmount.Enabled, Hud.winAmount.Text, Globals.TotalFreeSpinWinAmount));
    }

    [Fact]
    public void A_bet_level_or_count_outside_the_lists_selects_no_pill_and_the_confirms_change_nothing()
    {
        Advance(0.3);
        var bet = Hud.SlotBetUIPanel!;
        // Neither 30 nor 7 is in the lists on offer, so opening the panels finds no match and both
        // ids become -1.
        Globals.betPerLineAmount = 30;
        Globals.maxAutoSpinCount = 7;
        bet.OnOpenBetPanel();
        bet.OnOpenSpinPanel();
        Assert.Equal((-1, -1), (bet.SelectedBetId, bet.SelectedAutoSpinId));
        Assert.DoesNotContain(bet.BetAmountButtons, static p => p.selectImage!.ActiveSelf);
        Outbound.Clear();
        bet.SelectBetAmountButton();
        bet.SelectAutoSpinButton();
        Assert.Equal((30, 7, false), (Globals.betPerLineAmount, Globals.maxAutoSpinCount, Globals.IsAutoSpinning));
        Assert.Empty(Sent);
        // One logged error for each of the two refused confirms; this test expects errors where
        // the others expect none.
        Assert.Equal(2, Errors.Count());

        // The steps find no place to move from either.
        bet.IncreaseOrDecreaseBet(SlotHUDBetUI.Increase);
        Assert.Equal(30, Globals.betPerLineAmount);
    }

    [Fact]
    public void Home_unloads_the_game()
    {
        Tap("StormhornGame/Canvas/HUDTop/Home");
        Assert.Equal(["""{"type":"gameUnloaded","args":{"gameName":"nyrastormhorn","status":true}}"""], Sent);
    }

    [Fact]
    public void A_menu_entry_while_a_page_slides_does_nothing_and_the_auto_spin_page_slides_in_from_the_right()
    {
        Hud.LoadMenu(SlotHUDController.AutoSpinButton);
        var settings = SettingsUIManager.Instance!;
        Assert.True(settings.isTweening);
        var page = settings.prefabObj!;
        // The page rests at x = 0, so a positive x means that it starts to the right of its place.
        Assert.True(page.Transform.AnchoredPosition.X > 0);
        Hud.LoadMenu(SlotHUDController.MenuButton);
        // The second menu call came during the slide, so neither its page nor its report may
        // appear.
        Assert.Equal([State("AutoSpinPage")], Sent);
        Assert.Equal(SettingsUIManager.SETTINGS_SCREEN.AUTO_SPIN, settings.selectedScreen);
        Advance(0.35);
        Assert.Equal((false, 0f), (settings.isTweening, page.Transform.AnchoredPosition.X));
    }

    [Theory]
    [InlineData(false, "MenuPage", "SETTINGS")]
    [InlineData(true, "HelpPage", "HELP")]
    public void Menu_opens_the_settings_or_during_host_granted_free_spins_the_help(bool bonus, string state, string page)
    {
        // This flag alone decides which page the same menu button opens.
        Globals.IsDoingBonusFreeSpin = bonus;
        Hud.LoadMenu(SlotHUDController.MenuButton);
        Assert.Equal([State(state)], Sent);
        Assert.Equal(page, SettingsUIManager.Instance!.selectedScreen.ToString());
        Assert.True(Screen.IsCardGambleClicked);
    }

    /// <summary>Seconds from a tapped spin's request to its "GameOver" (reels landed), then back to rest.</summary>
    private double SpinSeconds()
    {
        // Leaves only this spin's messages, so the two searches below cannot find an earlier
        // request or game over.
        Outbound.Clear();
        Tap(SpinPath);
        AdvanceUntil(() => Sent.Contains(State("GameOver")), 10, "the reels to land");
        var messages = Outbound.Messages.ToList();
        // Uses the times stamped on the messages, so the result does not depend on when the wait
        // noticed them.
        var seconds = messages.First(m => m.Text == State("GameOver")).Time - messages.First(static m => m.Text.Contains("NewSpinRequest", StringComparison.Ordinal)).Time;
        // The next measurement taps the same button, which must be enabled again first.
        AdvanceUntil(() => SpinEnabled, 10, "the buttons");
        Outbound.Clear();
        return seconds;
    }

    /// <summary>
    /// A clock that stands still; it answers in UTC, as the base class requires, and the reader
    /// turns it back into local time.
    /// </summary>
    private sealed class FixedTime(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now.ToUniversalTime();
    }
}
