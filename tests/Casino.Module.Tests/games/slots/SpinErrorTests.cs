/*
 * Starts a spin that gets no usable answer and follows the screen until the debit is undone, the
 * old symbols are back and the buttons work. The constructor plays one answered losing spin and
 * keeps its symbols in Shown; from then on the scripted reply is empty, so a test either sends a
 * server error itself or lets the time-out pass. Both ways end in the error popup, whose button is
 * pressed last to see what it sends.
 */
using Casino.Engine;
using Casino.Module.Tests.Harness;
using Casino.Slots;
using Casino.Utilities;

namespace Casino.Module.Tests.games.slots;

/// <summary>A spin whose answer does not come: a server error in its place, or nothing until the time-out.</summary>
public sealed class SpinErrorTests : StormhornTable<SlotGameUI>
{
    /// <summary>
    /// xUnit builds a new instance for each case, so every case starts from this finished spin with
    /// a wallet of 499,900.
    /// </summary>
    public SpinErrorTests()
    {
        // One whole spin first, so the reels have a result to land on again.
        Answer(static t => IsOfType(t, "NewSpinRequest"), 0.3, _ => Spins-- > 0 ? [SlotFixtures.Spin(win: 0, balance: 499_900, blocks: SlotFixtures.GameOver(499_900, 0))] : []);
        Tap(SpinPath);
        AdvanceUntilRounds();
        Advance(1);
        Shown = VisibleCells();
        Outbound.Clear();
    }

    /// <summary>
    /// Counts the answers left. The first request takes it from 1 to 0 and gets a spin; later ones
    /// find 0 or less and get an empty list, which means silence.
    /// </summary>
    private int Spins { get; set; } = 1;

    private int[] Shown { get; }

    public static TheoryData<string, string, string> Errors_ => new()
    {
        // The error's actions, the button caption shown, what it sends.
        { "{\"Reload\":3}", "Reload", "reloadGame" },
        { "{}", "OK", string.Empty },
    };

    [Theory]
    [MemberData(nameof(Errors_))]
    public void A_server_error_in_place_of_the_answer_lands_the_reels_undoes_the_debit_and_gives_the_buttons_back(string actions, string caption, string sends)
    {
        // A running auto play is set up by hand, so the test can see that the error ends it.
        Globals.maxAutoSpinCount = 5;
        Globals.IsAutoSpinning = true;
        Globals.autoSpinCount = 2;
        Machine.StartSlotMachine();
        // The stake of 100 is taken at the start, before any answer: 499,900 becomes 499,800.
        Assert.Equal("$4,998.00", Wallet);
        Advance(1.5);
        Send(ModuleHarness.ServerMessage("error", "{\"errorTitle\":\"Refused\",\"message\":\"dealer_invalid_request_error\",\"actions\":" + actions + ",\"amountObj\":[]}"));
        Host.Step();
        Assert.Equal("$4,999.00", Wallet);
        // The displayed wallet and the stored balance are separate values, and both have to return
        // to 499,900.
        Assert.Equal(499_900, Globals.balanceAmount);
        Assert.False(Globals.IsAutoSpinning);
        var popup = ErrorPopup();
        // The popup keeps button texts that are not in use, so just the active ones are compared.
        Assert.Equal([caption], popup.buttonsText.Where(static b => b.Owner.ActiveInHierarchy).Select(static b => b.Text));

        AdvanceUntil(() => SpinEnabled, 6, "the buttons");
        // With no result to land on, the reels must stop on the symbols of the constructor's spin.
        Assert.Equal(Shown, VisibleCells());
        Assert.Equal("Please place your bet", Message);
        Assert.True(Screen.SpinButton!.ActiveSelf);

        // An answer coming after all is not played.
        Send(SlotFixtures.Spin(win: 500, balance: 500_400, lines: SlotFixtures.Line(1, 500, 5, 6, 7)));
        Advance(4);
        // The late win of 500 would have raised the wallet to 500,400; an unchanged wallet and a
        // bonus id of -1 show that no round started.
        Assert.Equal(("$4,999.00", -1), (Wallet, Screen.iCurrentBonusId));
        Assert.DoesNotContain(State("GameInProgress"), Sent);
        Assert.Contains(Warnings, static w => w.Text.Contains("not played", StringComparison.Ordinal));

        Outbound.Clear();
        popup.OnErrorButtonClick(0);
        // The outbox was cleared just before the click, so an empty expectation means that the OK
        // button sends nothing at all.
        Assert.Equal(sends.Length == 0 ? [] : ["{\"type\":\"" + sends + "\",\"args\":{\"gameName\":\"nyrastormhorn\",\"status\":true}}"], Sent);
    }

    [Fact]
    public void A_spin_without_an_answer_ends_after_the_time_out_with_the_connection_popup()
    {
        Tap(SpinPath);
        var start = Now;
        Assert.Equal("$4,998.00", Wallet);
        AdvanceUntil(() => SceneObject.Find(Screen.mainCanvas!.GetPath() + "/" + SlotGameUI.ErrorPanelName) is not null, 25, "the time-out");
        // The 25 seconds above are just the limit for waiting; the popup itself must come 20
        // seconds after the tap, within 0.05.
        Assert.Equal(20, Now - start, 0.05);
        Assert.Equal("$4,999.00", Wallet);
        var popup = ErrorPopup();
        Assert.Equal(SlotGameUI.ConnectionLostKey, popup._errorResponseInfo.message);
        Assert.Equal(["Reload"], popup.buttonsText.Where(static b => b.Owner.ActiveInHierarchy).Select(static b => b.Text));

        AdvanceUntil(() => SpinEnabled, 6, "the buttons");
        Assert.Equal(Shown, VisibleCells());

        Outbound.Clear();
        popup.OnErrorButtonClick(0);
        Assert.Equal(["""{"type":"reloadGame","args":{"gameName":"nyrastormhorn","status":true}}"""], Sent);
    }

    /// <summary>
    /// Finds the popup by its path under the main canvas and throws when it is absent, so callers
    /// can use the result without a null check.
    /// </summary>
    private ErrorUIHandler ErrorPopup() =>
        SceneObject.Find(Screen.mainCanvas!.GetPath() + "/" + SlotGameUI.ErrorPanelName)?.GetComponent<ErrorUIHandler>()
        ?? throw new Xunit.Sdk.XunitException("No error popup.");

    /// <summary>
    /// Lists cells 3, 2 and 1 of each reel, reel by reel. The order is the same at each call, so
    /// two lists can be compared directly.
    /// </summary>
    private int[] VisibleCells() => [.. Machine.slotReels.SelectMany(static r => new[] { r.slotCells[3].SlotType, r.slotCells[2].SlotType, r.slotCells[1].SlotType })];
}
