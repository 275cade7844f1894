/*
 * Covers what the base screen offers around a spin: the gamble after a win, bonus spins granted by
 * the host, and re-spins with sticky wilds. The gamble tests run a whole spin and differ just in
 * the isGambleEnabled flag of the answer. The bonus test writes the spin data into Information and
 * calls SetBonusFreeSpins once for the start and once for the end. The re-spin test sends two
 * answers in a row, because the second finds wilds held by the first.
 */
using Casino.Engine;
using Casino.Module.Tests.Harness;
using Casino.Slots;

namespace Casino.Module.Tests.games.slots;

/// <summary>The gamble offer after the first paying line, and the host-granted bonus spins' ticker and end.</summary>
public sealed class SpinOffersTests : StormhornTable<SlotGameUI>
{
    /// <summary>
    /// Two lines paying 150 + 100 = 250, so a second line exists to show what happens after the
    /// first. The flag goes in as lower-case JSON text, since a C# bool would print as True.
    /// </summary>
    private static string Win(bool gamble) => SlotFixtures.Spin(
        win: 250,
        balance: 500_150,
        lines: SlotFixtures.Line(1, 150, 5, 6, 7) + "," + SlotFixtures.Line(2, 100, 0, 1, 2),
        blocks: SlotFixtures.GameOver(500_150, 250) + ",\"GambleDetails\":{\"isGambleEnabled\":" + (gamble ? "true" : "false") + ",\"slotWin\":250,\"gambledWin\":0}");

    [Fact]
    public void An_enabled_gamble_opens_after_the_first_line_gives_the_hint_a_second_later_and_collects_after_five()
    {
        var collects = 0;
        // The event is static and has no link to this screen; the counter shows both when the
        // collect comes and that it comes once.
        SlotGameUI.OnCollectAction += () => collects++;
        // The screen's own switch for the card gamble is turned on in both gamble tests, so the
        // answer's flag alone decides whether the offer opens.
        Screen.bCardGambleFeature = true;
        AnswerRequest("NewSpinRequest", 0.3, _ => Win(gamble: true));
        Tap(SpinPath);
        AdvanceUntilRounds();
        AdvanceUntil(() => Screen.bFeatureEnabled, 5, "the gamble offer");
        var opened = Now;
        Assert.True(Screen.GamblePanel!.ActiveSelf);
        Assert.False(Screen.ButtonsPanel!.ActiveSelf);
        Assert.True(Screen.cardGambleButton!.Interactable && Screen.gamblePanelCollectButton!.Interactable);
        Assert.Equal("Line 2 wins $1.00", Message);

        AdvanceUntil(() => Screen.GambleInfoPanel!.ActiveSelf, 2, "the gamble hint");
        Assert.Equal(1, Now - opened, 0.05);
        // The hint takes the place of the line message: the text is emptied and its component
        // switched off.
        Assert.Equal(string.Empty, Message);
        Assert.False(Screen.displayTMPText!.Enabled);

        AdvanceUntil(() => collects > 0, 6, "the collect");
        // The five seconds run from the opening of the offer, not from the hint that came one
        // second after it.
        Assert.Equal(5, Now - opened, 0.05);
        Assert.Equal(1, collects);
    }

    [Fact]
    public void Without_a_gamble_the_first_line_closes_the_offer_and_shows_the_game_over_balance_and_win()
    {
        Screen.bCardGambleFeature = true;
        AnswerRequest("NewSpinRequest", 0.3, _ => Win(gamble: false));
        Tap(SpinPath);
        AdvanceUntilRounds();
        AdvanceUntil(() => Message == "Line 2 wins $1.00", 5, "the second line");
        Assert.False(Screen.bUpdatebalance);
        Assert.False(Screen.GamblePanel!.ActiveSelf);
        // The wallet is 500,000 - 100 + 250 = 500,150 in cents, and the HUD shows the sum of both
        // lines.
        Assert.Equal(("$5,001.50", "$2.50"), (Wallet, Screen.HudController!.winAmount!.Text));
    }

    [Fact]
    public void Host_granted_bonus_spins_show_their_ticker_send_the_offer_and_end_with_a_popup_and_a_reload()
    {
        // Sets an id other than -1, the value expected once the bonus spins are over.
        Globals.BonusFreeSpinId = 0;
        Information.BonusFreeSpinResponse.bonusSpins =
        [
            new bonusSpins { userBonusSpinId = 9, totalSpins = 5, availableSpins = 3, totalWin = 150, betPerLine = new BetPerLine { amount = 100, currencyCode = "USD" }, bonusSpinName = "Welcome" },
        ];
        Screen.SetBonusFreeSpins(true, true);
        var ticker = Screen.BFSTickerPanel!;
        Assert.True(ticker.Owner.ActiveSelf);
        // The ring shows available over total, 3 / 5 = 0.6, and the win of 150 cents reads $1.50.
        Assert.Equal((0.6f, "3", "$1.50", "Free Spins Remaining"), (ticker.CircleHole!.FillAmount, ticker.NumberOfFreeSpin!.Text, ticker.BFSTotalWinAmount!.Text, ticker.RemainingText!.Text));
        Assert.False(Screen.autoSpinButton!.Interactable);
        Assert.Contains(Sent, static t => t.Contains("\"messageType\":\"BonusSpinInfo\"", StringComparison.Ordinal) && t.Contains("\"userBonusSpinId\":9", StringComparison.Ordinal));

        // The second call ends the series: 0 of 5 spins are left, so the ring is empty, and the
        // win-spin flag changes the caption from free spins to win spins.
        Globals.IsDoingBonusWinSpin = true;
        Information.BonusSpinDetailsInfo = new BonusSpinDetails { totalSpins = 5, availableSpins = 0, totalWin = 400, isBonusSpinsCompleted = true };
        Screen.SetBonusFreeSpins(false, false);
        Assert.Equal((0f, "Win Spins Remaining"), (ticker.CircleHole.FillAmount, ticker.RemainingText.Text));
        var popup = SceneObject.Find(Screen.mainCanvas!.GetPath() + "/" + SlotGameUI.InGamePopUpName)!.GetComponent<InGamePopUpHandler>()!;
        Assert.Equal((InGamePopUpType.BonusFreeSpins, "$4.00"), (popup.popupType, popup.Text));

        Outbound.Clear();
        // Continuing from the popup reloads the game and resets the bonus state, so the id and
        // both flags are checked after it.
        Screen.ContinueToClick();
        Assert.Equal(["""{"type":"reloadGame","args":{"gameName":"nyrastormhorn","status":true}}"""], Sent);
        Assert.Equal((-1, false, false), (Globals.BonusFreeSpinId, Globals.IsDoingBonusFreeSpin, Globals.IsDoingBonusWinSpin));
    }

    [Fact]
    public void A_re_spin_answer_starts_the_sticky_wilds_and_names_the_re_spin()
    {
        (Globals.IsDoingFreeSpin, Globals.IsStickyWildFeatureAvaliable) = (true, true);
        var arrays = "\"NumberType\":[{\"action\":0,\"number\":3,\"numberSubType\":2,\"numberType\":1}],\"NumericArray\":[{\"arrayType\":0,\"data\":[2,7]},{\"arrayType\":1,\"data\":[0,1]}]";
        // Replace needs the two empty arrays side by side exactly as the fixture writes them;
        // otherwise the answer stays without wilds and the next check fails.
        Send(SlotFixtures.Spin(7, "FS").Replace("\"NumberType\":[],\"NumericArray\":[]", arrays, StringComparison.Ordinal));
        Host.Step();
        Assert.Equal([(2, 1), (7, 1)], Screen.StickyWild!.stickyWildIds.OrderBy(static p => p.Key).Select(static p => (p.Key, p.Value)));
        // No wilds were held before this first answer, so it places them without the sound.
        Assert.DoesNotContain(PlayedClips, static c => c.Clip == "StickyWild");

        Screen.UpdateStickyWildValueToWildPaylineCycle();
        Assert.Equal("Re - Spin 2/3", Screen.ReSpinText!.Text);
        Assert.Contains(State("ReSpinMode"), Sent);
        Assert.True(Screen.TryGetTile(7, out var cell));
        // Tile 7 is second in the tile list and takes the second step, 1, which is shown by win_2.
        Assert.Equal("win_2", cell.slotAnimation!.TileInformation.AnimationName);

        // The next re-spin answer plays the sticky-wild sound: wilds are already held.
        Send(SlotFixtures.Spin(7, "FS").Replace("\"NumberType\":[],\"NumericArray\":[]", arrays, StringComparison.Ordinal));
        Host.Step();
        Assert.Contains(PlayedClips, static c => c.Clip == "StickyWild");
    }
}
