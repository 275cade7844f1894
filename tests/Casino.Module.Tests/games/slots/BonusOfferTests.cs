/*
 * Runs bonus free spins from an offers message handed to the table before it loads, through the
 * dialog, to the popup that closes the run. The dialog is looked up afresh by scene path, so its
 * absence after a tap shows that it closed. Choosing an offer sends it back to the server, sets
 * the bonus state in Globals and GameManager, and shows the ticker. From then on the ticker
 * follows the BonusSpinDetails block of the spin answers, and the run ends with a reloadGame
 * message.
 */
using Casino.Engine;
using Casino.Module.Tests.Harness;
using Casino.Slots;

namespace Casino.Module.Tests.games.slots;

/// <summary>The host-granted offers dialog: its rows, Use Now starting the run (the offer sent back, no debit, the ticker), Skip, and the run's end.</summary>
public sealed class BonusOfferTests() : StormhornTable<SlotGameUI>(beforeLoad: Offers)
{
    /// <summary>Expires 2027-01-15 12:30:00 UTC.</summary>
    private const long Expiry = 1_831_631_400_000;

    /// <summary>
    /// Two offers that differ where the dialog does: Welcome has 2 of 5 spins left and 150 already
    /// won, while Spent has 0 of 10 left and is marked as a win spin.
    /// </summary>
    private const string Offers =
        """{"type":"message","args":{"messageType":"bonusFreespinResponse","data":{"bonusSpins":["""
        + """{"userBonusSpinId":1001,"totalSpins":5,"availableSpins":2,"betPerLine":{"amount":100,"currencyCode":"USD"},"accountCurrency":"USD","expiryDate":1831631400000,"bonusSpinName":"Welcome","totalWin":150,"extendedAttributes":{"isWinSpin":false}},"""
        + """{"userBonusSpinId":1002,"totalSpins":10,"availableSpins":0,"betPerLine":{"amount":200,"currencyCode":"USD"},"accountCurrency":"USD","expiryDate":1831631400000,"bonusSpinName":"Spent","totalWin":0,"extendedAttributes":{"isWinSpin":true}}]}}}""";

    /// <summary>
    /// The message expected when Welcome is chosen. It is compared as whole text, so its fields,
    /// their order and their values must stay in step with the first entry of Offers.
    /// </summary>
    private const string BonusSpinInfo =
        """{"type":"message","args":{"messageType":"BonusSpinInfo","data":{"userBonusSpinId":1001,"totalSpins":5,"availableSpins":2,"betPerLine":{"amount":100,"currencyCode":"USD"},"accountCurrency":"USD","expiryDate":1831631400000,"bonusSpinName":"Welcome","totalWin":150,"extendedAttributes":{"isWinSpin":false}}}}""";

    private string DialogPath => Screen.mainCanvas!.GetPath() + "/" + SlotGameUI.BonusFreeSpinName;

    /// <summary>
    /// Null when no object sits at the path, which the tests read as a closed dialog.
    /// </summary>
    private BonusFreeSpinManager? Dialog => SceneObject.Find(DialogPath)?.GetComponent<BonusFreeSpinManager>();

    /// <summary>
    /// Builds the progress block appended to a spin answer. The run counts as completed just when
    /// no spins are available; the total of 5 and the id 1001 match the Welcome offer.
    /// </summary>
    private static string Details(int available, int win) =>
        ",\"BonusSpinDetails\":{\"totalSpins\":5,\"availableSpins\":" + available + ",\"totalWin\":" + win + ",\"accountCurrency\":\"USD\",\"isBonusSpinsCompleted\":"
        + (available == 0 ? "true" : "false") + ",\"userBonusSpinId\":1001,\"bonusSpinName\":\"Welcome\",\"unfinishedBFSGames\":[]}";

    [Fact]
    public void The_dialog_lists_each_offer_with_its_kind_spins_name_expiry_and_gauge()
    {
        var dialog = Dialog!;
        Assert.True(dialog.canvas!.ActiveSelf);
        Assert.Equal("Congratulations! You have 2 Free Spins Offers.", dialog.titleText!.Text);
        var rows = dialog.parent!.Owner.Children.Select(static c => c.GetComponent<BonusFreeSpinHander>()!).ToList();
        Assert.Equal(["Welcome", "Spent"], rows.Select(static r => r.Owner.Name));
        // The row shows the expiry in the machine's local time, so the expected text is converted
        // the same way and the test holds in other time zones.
        var local = DateTimeOffset.FromUnixTimeMilliseconds(Expiry).LocalDateTime.ToString("ddd MMM dd yyyy HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
        // The gauge is spins left over total spins: 2 / 5 = 0.4.
        Assert.Equal(
            ("Free Spins", "5", "2", "ID: Welcome", "Expires on: " + local, 0.4f),
            (rows[0].featureText!.Text, rows[0].totalFreeSpinText!.Text, rows[0].remainingFreeSpinText!.Text, rows[0].bonusSpinNameText!.Text, rows[0].dateTimeText!.Text, rows[0].remainingFreeSpinValue!.FillAmount));
        Assert.Equal(("Win Spins", "0", 0f), (rows[1].featureText!.Text, rows[1].remainingFreeSpinText!.Text, rows[1].remainingFreeSpinValue!.FillAmount));
        // The rows carry their position in the list, not the server's ids 1001 and 1002.
        // Globals.BonusFreeSpinId uses the same numbering, with -1 when the offers were skipped.
        Assert.Equal((0, 1), (rows[0]._iBonusId, rows[1]._iBonusId));

        // One row takes the scroll view's width, less twice the grid's vertical spacing.
        Assert.Equal(dialog.scrollView!.Rect.Width - 32, dialog.parent.CellSize.X, 0.5);
        Assert.Equal("Congratulations! You have 1 Free Spins Offers.", BonusFreeSpinManager.StringUpdator(dialog._titleText, 1));
    }

    [Fact]
    public void Skip_and_continue_closes_the_dialog_and_sends_nothing()
    {
        Strict = true;
        Tap(DialogPath + "/Dialog/SkipAndContinue");
        Host.Step();
        Assert.Null(Dialog);
        Assert.Empty(Sent);
        Assert.Equal(-1, Globals.BonusFreeSpinId);
        Assert.Contains(PlayedClips, static c => c.Clip == "ButtonClick");
    }

    [Fact]
    public void Use_now_plays_the_offer_without_a_debit_counts_its_spins_down_and_ends_with_the_popup_and_a_reload()
    {
        Strict = true;

        // The server takes the chosen offer without an answer of its own.
        Answer(static t => IsOfType(t, "BonusSpinInfo"), 0, static _ => []);
        // The count picks the answer: the first spin leaves 1 spin with the total still at 150;
        // the second wins 250, so the total becomes 150 + 250 = 400 and no spins are left.
        var spins = 0;
        AnswerRequest("NewSpinRequest", 0.3, _ => ++spins == 1
            ? SlotFixtures.Spin(win: 0, balance: 500_000, blocks: SlotFixtures.GameOver(500_000, 0) + Details(1, 150))
            : SlotFixtures.Spin(win: 250, balance: 500_250, lines: SlotFixtures.Line(1, 250, 5, 6, 7), blocks: SlotFixtures.GameOver(500_250, 250) + Details(0, 400)));
        Tap(DialogPath + "/Dialog/ScrollView/Content/Welcome/UseNowHolder/UseNow");
        Host.Step();
        Assert.Null(Dialog);
        Assert.Equal([BonusSpinInfo], Sent);
        Assert.Equal((0, true, false), (Globals.BonusFreeSpinId, Globals.IsDoingBonusFreeSpin, Globals.IsDoingBonusWinSpin));
        Assert.True(GameManager.IsBonusSpinFeatureActive);
        Assert.Empty(GameManager.bonusFreeSpinsData);
        Assert.Equal(2, PlayedClips.Count(static c => c.Clip == "ButtonClick"));
        var ticker = Screen.BFSTickerPanel!;
        Assert.True(ticker.Owner.ActiveSelf);
        // Before the first spin the ticker shows the offer's own figures: 2 spins left, 150 as
        // $1.50, and 2 / 5 on the gauge.
        Assert.Equal(("2", "$1.50", "Free Spins Remaining", 0.4f), (ticker.NumberOfFreeSpin!.Text, ticker.BFSTotalWinAmount!.Text, ticker.RemainingText!.Text, ticker.CircleHole!.FillAmount));
        Assert.False(Screen.autoSpinButton!.Interactable);
        Assert.Equal("$1.00", Screen.HudController!.betAmount!.Text);

        // A granted spin takes nothing from the balance and plays the offer's bet.
        Outbound.Clear();
        Tap(SpinPath);
        Assert.Equal([SpinRequest(false), State("SpinStart"), State("GameStart")], Sent);
        Assert.Equal(500_000, Globals.balanceAmount);
        AdvanceUntilRounds();
        Assert.Equal("1", ticker.NumberOfFreeSpin.Text);
        AdvanceUntil(() => SpinEnabled, 5, "the next spin");

        Tap(SpinPath);
        AdvanceUntilRounds();
        var popup = SceneObject.Find(Screen.mainCanvas!.GetPath() + "/" + SlotGameUI.InGamePopUpName)!.GetComponent<InGamePopUpHandler>()!;
        // $4.00 is the run's total of 400 from the last answer, not that spin's win of 250.
        Assert.Equal((InGamePopUpType.BonusFreeSpins, "$4.00"), (popup.popupType, popup.Text));
        Assert.Equal(("0", 0f), (ticker.NumberOfFreeSpin.Text, ticker.CircleHole.FillAmount));

        // Drops the spin's messages, so Sent afterwards holds just what continuing sends.
        Outbound.Clear();
        Screen.ContinueToClick();
        Assert.Equal(["""{"type":"reloadGame","args":{"gameName":"nyrastormhorn","status":true}}"""], Sent);
        Assert.False(GameManager.IsBonusSpinFeatureActive);
        Assert.Empty(Errors);
    }
}
