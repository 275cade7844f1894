/*
 * Drives the bet controls of a running slot table by tapping scene paths, then checks places that
 * must agree: the client's bet in Globals, the text on the HUD, and the requests and wallet on the
 * server side. Amounts are in cents, so 100 shows as $1.00. The seven levels run 20, 40, 100, 200,
 * 500, 1000, 2000, and a table opens at index 2. Changing the level stays in the client; the
 * server first hears of it in the spin request.
 */
using Casino.Engine;

namespace Casino.Module.Tests.games.slots;

/// <summary>The bet level changed on the HUD (steps and the bet pills) and the next spin staked and settled at it.</summary>
public sealed class BetLevelTests : StormhornServerTable
{
    [Fact]
    public void The_steps_move_one_level_and_stop_at_either_end_and_the_spin_goes_out_at_the_chosen_level()
    {
        Assert.Equal((100, "$1.00"), (Globals.betPerLineAmount, BetText));
        Tap(BetUpPath);
        Assert.Equal((200, "$2.00"), (Globals.betPerLineAmount, BetText));
        // From 200, three taps reach 2000 by way of 500 and 1000; the other two press against the
        // upper end.
        for (var i = 0; i < 5; i++)
        {
            Tap(BetUpPath);
        }

        // The last level: a further step changes nothing but still shows the bet.
        Assert.Equal((2000, "$20.00"), (Globals.betPerLineAmount, BetText));
        // Six taps walk from 2000 down to 20, and the seventh finds no lower level.
        for (var i = 0; i < 7; i++)
        {
            Tap(BetDownPath);
        }

        Assert.Equal((20, "$0.20"), (Globals.betPerLineAmount, BetText));
        Tap(BetUpPath);
        Assert.Equal((40, "$0.40"), (Globals.betPerLineAmount, BetText));

        // Only the spin talks to the server.
        Assert.Empty(Requests);
        Tap(SpinPath);
        AdvanceUntilIdle();
        Assert.Equal([UpdateAppBalance, SpinRequest(40, false), State("SpinStart"), State("GameStart"), State("GameInProgress"), State("GameOver")], Sent);

        // Seed 1's first spin loses: the server took the chosen bet and says so.
        Assert.Equal(500_000 - 40, Relay.Wallet.Balance);
        Assert.Equal(("$4,999.60", 499_960L), (Wallet, Globals.balanceAmount));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_pill_is_only_a_choice_until_confirmed_and_closing_the_panel_drops_it()
    {
        Tap(BetButtonPath);
        Assert.True(BetUI.betSelectionPoupup!.ActiveSelf);
        Advance(0.6);
        var pills = BetUI.BetAmountButtons;
        Assert.Equal(["$0.20", "$0.40", "$1.00", "$2.00", "$5.00", "$10.00", "$20.00"], pills.Select(static p => p.MyText!.Text));
        Assert.Equal(2, BetUI.SelectedBetId);
        Assert.True(pills[2].selectImage!.ActiveSelf);

        // Pill indices count from zero, so Bet4 is the $5.00 pill. The selection moves to 4 while
        // the bet itself stays at 100 until Confirm is tapped.
        Tap(BetPanel + "Content/Row1/Bet4");
        Assert.Equal((4, 100), (BetUI.SelectedBetId, Globals.betPerLineAmount));
        Assert.True(pills[4].selectImage!.ActiveSelf);
        Assert.False(pills[2].selectImage!.ActiveSelf);
        Tap(BetPanel + "Close");
        Assert.False(BetUI.betSelectionPoupup!.ActiveSelf);
        Assert.Equal((2, 100, "$1.00"), (BetUI.SelectedBetId, Globals.betPerLineAmount, BetText));
        Assert.True(pills[2].selectImage!.ActiveSelf);
        Assert.False(pills[4].selectImage!.ActiveSelf);

        Tap(BetButtonPath);
        Advance(0.6);
        Tap(BetPanel + "Content/Row1/Bet5");
        Tap(BetPanel + "Confirm");
        Assert.False(BetUI.betSelectionPoupup!.ActiveSelf);
        Assert.Equal((1000, "$10.00"), (Globals.betPerLineAmount, BetText));

        // The steps start from the confirmed level.
        Tap(BetUpPath);
        Assert.Equal((2000, "$20.00"), (Globals.betPerLineAmount, BetText));
        Assert.Empty(Requests);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_balance_short_of_the_chosen_total_bet_refuses_the_spin_and_a_lower_level_plays()
    {
        // One cent short of the 2000 level. Just the client's balance is lowered here; the relay's
        // wallet keeps its 500,000, which is why the later spin of 1000 leaves 499,000 there.
        Globals.balanceAmount = 1_999;
        Tap(BetButtonPath);
        Advance(0.6);
        Tap(BetPanel + "Content/Row1/Bet6");
        Tap(BetPanel + "Confirm");
        Assert.Equal("$20.00", BetText);

        Tap(SpinPath);
        Advance(1);
        Assert.Empty(Requests);
        Assert.Contains(Logged(), static e => e.Text.Contains("a spin of 2000 is refused with a balance of 1999", StringComparison.Ordinal));
        Assert.True(Screen.spinButton!.Interactable);

        // The deposit popup is up: declined, the player steps the bet down.
        var deposit = Casino.Slots.SettingsUIManager.Instance!.depositPopUp!;
        Assert.True(deposit.ActiveInHierarchy);
        Tap(deposit.GetPath() + "/Panel/CancelButton");
        // One step down from 2000 gives 1000, which the balance of 1,999 covers.
        Tap(BetDownPath);
        Tap(SpinPath);
        AdvanceUntilIdle();
        Assert.Equal([SpinRequest(1000, false)], Requests);
        Assert.Equal(500_000 - 1000, Relay.Wallet.Balance);
        Assert.Empty(Errors);
    }
}
