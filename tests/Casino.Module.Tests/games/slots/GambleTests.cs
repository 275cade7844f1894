/*
 * Plays the gamble that a held win of 250 opens, with a scripted server and real taps, and checks
 * what the client sends, shows and stores. WinAndOffer brings the game to the offer and clears the
 * outbox, AnswerGambles scripts the replies, and a test then opens the cards or the ladder, or
 * collects at once. Replies are chosen by searching the request text, so the chosen card, collect
 * type and round drive each script. Amounts are in cents: 250 shows as $2.50. Time moves only as
 * the helpers advance it, so waits are measured in game seconds.
 */
using Casino.Engine;
using Casino.Module.Tests.Harness;
using Casino.Slots;

namespace Casino.Module.Tests.games.slots;

/// <summary>The gamble after a won Stormhorn spin, played by taps: a won and a lost card round, a collect, the ladder and the idle collects.</summary>
public sealed class GambleTests : StormhornTable<SlotGameUI>
{
    /// <summary>
    /// The two line wins, 150 and 100, add up to the 250 that HeldWin reports as the spin's win.
    /// </summary>
    private const string TwoLines = "{\"lineNumber\":1,\"lineWinAmount\":150,\"winningCombination\":[5,6,7]},{\"lineNumber\":2,\"lineWinAmount\":100,\"winningCombination\":[0,1,2]}";

    /// <summary>
    /// Rung values by index: 250 at index 1 is the held win, and -1 at index 6 is the rung shown as
    /// MYSTERY. Rungs and the mystery reply name rungs by these indexes.
    /// </summary>
    private const string Ladder = "0,250,500,1000,2000,4000,-1,8000,16000";

    /// <summary>A won spin of 250 held for the gamble: the balance after the bet, no game over yet.</summary>
    private static string HeldWin() =>
        SlotFixtures.Spin(win: 250, balance: 499_900, lines: TwoLines, blocks: ",\"GambleDetails\":{\"isGambleEnabled\":true,\"slotWin\":250,\"gambledWin\":0}");

    /// <summary>
    /// The exact text expected from the client, compared as a string, so the order of the fields
    /// counts. In these tests type 1 goes with the cards and 3 with the ladder; collect 0 opens or
    /// plays a round, 1 collects and 2 collects half.
    /// </summary>
    private static string Request(int card, int amount, int type, int collect, int round) =>
        "{\"type\":\"message\",\"args\":{\"messageType\":\"GambleRequest\",\"data\":{\"selectedCard\":" + card + ",\"gambleAmount\":" + amount + ",\"gambleType\":" + type
        + ",\"collectType\":" + collect + ",\"gambleRound\":" + round + ",\"isAutoSpin\":false}}}";

    /// <summary>
    /// A card reply: win is the amount now held and next what a won round would make it, so 250 and
    /// 500 show as $2.50 and $5.00. The gameOver text is spliced in after the response object and
    /// must bring its own leading comma, or the JSON breaks.
    /// </summary>
    private static string Card(int win, int next, int result, string previous = "[2,1]", bool half = true, string gameOver = "") =>
        ModuleHarness.ServerMessage("GambleResponse", "{\"GambleResponse\":{\"winAmount\":" + win + ",\"gambleAmount\":" + next + ",\"resultCard\":" + result + ",\"previousCards\":" + previous
            + ",\"currGambleRound\":0,\"nextGambleRound\":1,\"gambleStage\":1,\"isPLayedByClient\":true,\"extendedAttributes\":{\"GambleIdentifier\":1,\"CappedValue\":4000,\"isHalfCollectEnabled\":"
            + (half ? "true" : "false") + "}}" + gameOver + "}");

    /// <summary>
    /// A ladder reply with the player on rung at: a win leads to at + 1, a loss to rung 0. Keep win
    /// and next in step with Ladder; at 2 means 500 held and 1000 next.
    /// </summary>
    private static string Rungs(int win, int next, int at, bool half = false, string gameOver = "") =>
        ModuleHarness.ServerMessage("GambleResponse", "{\"GambleResponse\":{\"winAmount\":" + win + ",\"gambleAmount\":" + next + ",\"resultCard\":0,\"previousCards\":[],\"currGambleRound\":0,\"nextGambleRound\":1,\"gambleStage\":1,\"isPLayedByClient\":true,"
            + "\"extendedAttributes\":{\"GambleIdentifier\":3,\"CappedValue\":16000,\"isHalfCollectEnabled\":" + (half ? "true" : "false") + ",\"halfCollectedValue\":0,\"Ladder_Values\":\"" + Ladder
            + "\",\"isMystryEnabled\":false,\"win_Value\":" + (at + 1) + ",\"loss_Value\":0,\"collect_Value\":" + at + "}}" + gameOver + "}");

    /// <summary>The game-server requests sent since the last clear.</summary>
    private IEnumerable<string> Requests => Sent.Where(static t => IsOfType(t, "message"));

    /// <summary>
    /// Looked up in the scene on each read, so null means the panel is not there; the tests wait
    /// for that null to see the gamble close.
    /// </summary>
    private CardGambleUIHandler? CardPanel => SceneObject.FindFirst<CardGambleUIHandler>();

    private LadderGambleUIHandler? LadderPanel => SceneObject.FindFirst<LadderGambleUIHandler>();

    private string HudWin => Screen.HudController!.winAmount!.Text;

    /// <summary>Sounds played by name load off the loop first: waits, at the end of a test, until each has played.</summary>
    private void AssertPlayedInTheEnd(params string[] clips) =>
        AdvanceUntil(() => clips.All(clip => PlayedClips.Any(c => c.Clip == clip)), OffLoopLimitSeconds, "the sounds " + string.Join(", ", clips));

    /// <summary>Spins, waits for the gamble offer, and forgets what was sent.</summary>
    private void WinAndOffer(string wallet = "$4,999.00")
    {
        // The reply's balance is the same at each call, while the wallet expected afterwards is
        // passed in: a second round in the same test starts from a different balance.
        AnswerRequest("NewSpinRequest", 0.3, _ => HeldWin());
        Tap(SpinPath);
        AdvanceUntil(() => Screen.GamblePanel!.ActiveSelf, 8, "the gamble offer");

        // The win is held: the wallet shows the balance after the bet.
        Assert.Equal(wallet, Wallet);
        // Drops the spin's own messages, so that the request lists compared later begin with the
        // gamble's opening request.
        Outbound.Clear();
    }

    private void AnswerGambles(Func<string, string> reply) => AnswerRequest("GambleRequest", 0.3, reply);

    private void OpenCards()
    {
        // The tap sends the opening request, answered after 0.3 s. The card buttons work only some
        // time later, so a tap made before this wait ends could be lost.
        Tap(Screen.cardGambleButton!.Owner.GetPath());
        AdvanceUntil(() => CardPanel is { } p && p.redCardObj!.GetComponent<Casino.Engine.UI.Button>()!.Interactable, 4, "the card gamble's buttons");
    }

    [Fact]
    public void A_won_card_round_doubles_the_stake_into_the_strip_and_a_lost_one_ends_the_gamble_at_the_servers_balance()
    {
        WinAndOffer();
        // The opening request has no card chosen (0), so it is matched first; the red tap then
        // carries round 1, and the black tap of round 2 falls through to the loss. Only the loss
        // brings a game over, which is what ends the gamble.
        AnswerGambles(text =>
            text.Contains("\"selectedCard\":0", StringComparison.Ordinal) ? Card(250, 500, 0)
            : text.Contains("\"gambleRound\":1", StringComparison.Ordinal) ? Card(500, 1000, 1, "[2,1,1]")
            : Card(0, 0, 2, "[2,1,1,2]", gameOver: SlotFixtures.GameOver(499_900, 0)));
        OpenCards();
        var panel = CardPanel!;
        Assert.False(Screen.GamblePanel!.ActiveSelf);
        Assert.False(Screen.slotMachineManagerUI!.Owner.ActiveSelf);
        Assert.True(Screen.CardGambleButtons!.ActiveSelf);
        // The limit is the reply's CappedValue, 4000 cents; the stake is its winAmount and the
        // possible win its gambleAmount.
        Assert.Equal(("$40.00", "$2.50", "$5.00"), (panel.gambleLimitVal!.Text, panel.gambleAmountVal!.Text, panel.winVal!.Text));
        // The reply lists two previous cards, [2,1], so two places of the strip are filled and the
        // third is still empty.
        Assert.Equal([true, true, false], panel.previousCards.Select(static c => c.Owner.ActiveSelf).Take(3));
        Assert.True(Screen.partialCollectButton!.Interactable);

        Tap(panel.redCardObj!.GetPath());
        // Checked right after the tap, before the answer can come: collecting is blocked while a
        // round is undecided.
        Assert.False(Screen.collectButton!.Interactable);
        AdvanceUntil(() => panel.redCardObj!.GetComponent<Casino.Engine.UI.Button>()!.Interactable && panel.gambleAmountVal!.Text == "$5.00", 4, "the won round");
        Assert.Equal(("$5.00", "$10.00", "$5.00"), (panel.gambleAmountVal!.Text, panel.winVal!.Text, HudWin));
        // The won round's reply lists three previous cards, [2,1,1]. The last 1 is the red card
        // just drawn, so the strip's third place must show the red image.
        Assert.Equal(3, panel.collectedCardMovementNum);
        Assert.Same(panel.redCardImage, panel.previousCards[2].Sprite);
        // The globals hold the raw cents of the reply, from which the next request takes its stake
        // of 500.
        Assert.Equal((500, 1000), (Globals.winAmount, Globals.gambleAmount));

        Tap(panel.blackCardObj!.GetPath());
        AdvanceUntil(() => CardPanel is null, 5, "the lost round's end");
        // Opening, red and black: the round number rises by one each time, and the third request
        // stakes the 500 won by the second.
        Assert.Equal(
            [Request(0, 250, 1, 0, 0), Request(1, 250, 1, 0, 1), Request(2, 500, 1, 0, 2)],
            Requests);
        // The bet was taken before the gamble and the held win never reached the wallet, so losing
        // it leaves 499,900 cents.
        Assert.Equal(("$4,999.00", SlotGameUI.PlaceYourBetMessage), (Wallet, Message));
        Assert.False(Screen.HudController!.winAmount!.Enabled);
        Assert.True(Screen.slotMachineManagerUI!.Owner.ActiveSelf);
        Assert.False(Screen.CardGambleButtons!.ActiveSelf);
        AdvanceUntil(() => SpinEnabled, 2, "the spin button");
        // The round must be back at 0, since a new gamble's opening request carries round 0.
        Assert.Equal(0, Globals.gambleRound);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_collect_from_the_offer_pays_the_servers_game_over_and_the_next_spin_follows()
    {
        WinAndOffer();
        // 499,900 after the bet plus the collected 250 gives the 500,150 of the game over.
        AnswerGambles(_ => Card(250, 250, 0, gameOver: SlotFixtures.GameOver(500_150, 250)));
        Tap(Screen.gamblePanelCollectButton!.Owner.GetPath());
        AdvanceUntil(() => !Screen.GamblePanel!.ActiveSelf, 2, "the collect");
        // Collecting straight from the offer sends a single request of collect type 1, with no
        // opening request before it.
        Assert.Equal([Request(0, 250, 1, 1, 0)], Requests);
        Assert.Equal(("$5,001.50", "$2.50", "You have won $2.50"), (Wallet, HudWin, Message));
        AdvanceUntil(() => SpinEnabled, 2, "the spin button");

        Outbound.Clear();
        // The new bet of 100 comes off 500,150, and the game over in the same answer means no
        // gamble is held this time.
        AnswerRequest("NewSpinRequest", 0.3, _ => SlotFixtures.Spin(balance: 500_050, blocks: SlotFixtures.GameOver(500_050, 0)));
        Tap(SpinPath);
        Assert.Equal(SpinRequest(auto: false), Requests.First());
        AssertPlayedInTheEnd(ButtonActions.CollectSound);
    }

    [Fact]
    public void The_card_gamble_half_collects_then_collects_itself_after_ten_idle_seconds()
    {
        WinAndOffer();
        // Half of 250 is paid out and 125 stays at stake, so the later collect asks for 125 only.
        // The game over still reports 250, both halves together.
        AnswerGambles(text =>
            text.Contains("\"collectType\":2", StringComparison.Ordinal) ? Card(125, 250, 0, half: false)
            : text.Contains("\"collectType\":1", StringComparison.Ordinal) ? Card(125, 125, 0, gameOver: SlotFixtures.GameOver(500_150, 250))
            : Card(250, 500, 0));
        OpenCards();
        Tap(Screen.partialCollectButton!.Owner.GetPath());
        AdvanceUntil(() => Globals.winAmount == 125, 3, "the half collect's answer");
        // The idle time is measured from the arrival of the half collect's answer, not from the
        // opening of the panel.
        var idleFrom = Now;
        // The global changes with the answer, but the label reaches $1.25 later, so it needs a
        // wait of its own.
        AdvanceUntil(() => CardPanel!.gambleAmountVal!.Text == "$1.25", 2, "the half collect's count");
        // The reply switched half collecting off, while the full collect must stay open for the
        // rest.
        Assert.False(Screen.partialCollectButton.Interactable);
        Assert.True(Screen.collectButton!.Interactable);

        AdvanceUntil(() => Requests.Count() == 3, 12, "the idle collect");
        // The third argument is a tolerance in seconds, so 9.4 to 10.6 passes.
        Assert.Equal(10, Now - idleFrom, 0.6);
        AdvanceUntil(() => CardPanel is null, 3, "the panel's end");
        Assert.Equal([Request(0, 250, 1, 0, 0), Request(0, 250, 1, 2, 1), Request(0, 125, 1, 1, 1)], Requests);
        Assert.Equal(("$5,001.50", "$2.50"), (Wallet, HudWin));
    }

    [Fact]
    public void The_ladder_climbs_a_rung_and_collects_or_falls_to_nothing_and_closes()
    {
        WinAndOffer();
        // Captured by the reply function below, so setting it later changes the answers without
        // registering them again.
        var falls = false;
        // The ladder's collect carries round 0, just as the opening does, so the first case must
        // also ask for collect type 0; without that a collect would be answered as an opening.
        AnswerGambles(text =>
            text.Contains("\"gambleRound\":0,", StringComparison.Ordinal) && text.Contains("\"collectType\":0", StringComparison.Ordinal) ? Rungs(250, 500, 1)
            : text.Contains("\"collectType\":1", StringComparison.Ordinal) ? Rungs(500, 500, 2, gameOver: SlotFixtures.GameOver(500_400, 500))
            : falls ? Rungs(0, 0, 0, gameOver: SlotFixtures.GameOver(500_300, 0))
            : Rungs(500, 1000, 2, half: true));
        Tap(Screen.ladderGambleButton!.Owner.GetPath());
        AdvanceUntil(() => LadderPanel is { } l && l.gambleButton!.Interactable, 4, "the ladder's buttons");
        var ladder = LadderPanel!;
        var amounts = ladder.ladderObjs.Select(static r => r.Children[2].GetComponent<Casino.Engine.UI.Label>()!.Text).ToList();
        Assert.Equal(["$0.00", "$2.50", "$5.00", "$10.00", "$20.00", "$40.00", "MYSTERY", "$80.00", "$160.00"], amounts);
        // The opening reply has half collecting off; the climbed rung's reply turns it on, which
        // is checked below.
        Assert.False(ladder.partialButton!.Interactable);
        Assert.False(Screen.slotMachineManagerUI!.Owner.ActiveSelf);

        Tap(ladder.gambleButton!.Owner.GetPath());
        AdvanceUntil(() => ladder.collectButton!.Interactable, 3, "the climbed rung");
        Assert.True(ladder.partialButton.Interactable);
        // The reply's collect_Value is 2, so the rung at index 2, worth $5.00, is the one that
        // blinks.
        Assert.Same(ladder.ladderObjs[2], ladder.blinkCurrentObj);

        Tap(ladder.collectButton!.Owner.GetPath());
        AdvanceUntil(() => LadderPanel is null, 3, "the ladder's end");
        // The climb stakes 250 in round 1, and the collect then asks for the 500 reached, with its
        // round back at 0.
        Assert.Equal([Request(0, 250, 3, 0, 0), Request(0, 250, 3, 0, 1), Request(0, 500, 3, 1, 0)], Requests);
        Assert.Equal(("$5,004.00", "$5.00", "You have won $5.00"), (Wallet, HudWin, Message));
        Assert.True(Screen.slotMachineManagerUI.Owner.ActiveSelf);
        AdvanceUntil(() => SpinEnabled, 2, "the spin button");

        // The next win falls off the ladder: it closes half a second after its marking.
        Outbound.Clear();
        falls = true;
        // The wallet follows the bet of 100 taken from the last balance, $5,004.00, and not the
        // 499,900 in the spin's answer.
        WinAndOffer("$5,003.00");
        Tap(Screen.ladderGambleButton!.Owner.GetPath());
        AdvanceUntil(() => LadderPanel is { } l && l.gambleButton!.Interactable, 4, "the ladder's buttons");
        Tap(LadderPanel!.gambleButton!.Owner.GetPath());
        AdvanceUntil(() => LadderPanel is null, 4, "the fall's end");
        Assert.Equal(("$5,003.00", SlotGameUI.PlaceYourBetMessage), (Wallet, Message));
        Assert.Empty(Errors);
        // The climb of the first gamble plays the win sound and the fall of the second the lose
        // sound, so this check needs both halves of the test.
        AssertPlayedInTheEnd(LadderGambleUIHandler.WinSound, LadderGambleUIHandler.LoseSound);
    }

    [Fact]
    public void On_the_mystery_rung_only_gamble_is_offered_the_chase_runs_and_no_idle_collect_comes()
    {
        WinAndOffer();
        // Here previousCards lists the rungs the light may run over, by index; 6 is left out
        // because it is the mystery rung itself. Both amounts are -1, matching that rung's entry
        // in Ladder.
        var mystery = ModuleHarness.ServerMessage("GambleResponse", "{\"GambleResponse\":{\"winAmount\":-1,\"gambleAmount\":-1,\"resultCard\":0,\"previousCards\":[3,4,5,7,8],\"currGambleRound\":5,\"nextGambleRound\":6,\"gambleStage\":1,\"isPLayedByClient\":true,"
            + "\"extendedAttributes\":{\"GambleIdentifier\":3,\"CappedValue\":16000,\"isHalfCollectEnabled\":false,\"halfCollectedValue\":0,\"Ladder_Values\":\"" + Ladder
            + "\",\"isMystryEnabled\":true,\"win_Value\":6,\"loss_Value\":0,\"collect_Value\":6}}}");
        AnswerGambles(text => text.Contains("\"gambleRound\":0,", StringComparison.Ordinal) ? Rungs(250, 500, 1) : mystery);
        Tap(Screen.ladderGambleButton!.Owner.GetPath());
        AdvanceUntil(() => LadderPanel is { } l && l.gambleButton!.Interactable, 4, "the ladder's buttons");
        var ladder = LadderPanel!;
        Tap(ladder.gambleButton!.Owner.GetPath());
        AdvanceUntil(() => ladder.isMysteryEnabled && ladder.gambleButton.Interactable, 3, "the mystery rung");
        Assert.False(ladder.collectButton!.Interactable || ladder.partialButton!.Interactable);
        Assert.Equal([3, 4, 5, 7, 8], ladder.mysteryLadderObjs.Select(r => ladder.ladderObjs.IndexOf(r)));
        var lit = new HashSet<int>();
        // Taken once the mystery rung is reached, so a request sent after this point would show up
        // in the count.
        var asked = Requests.Count();

        AdvanceUntil(
            () =>
            {
                // The light moves from rung to rung, so one look cannot show the whole chase; each
                // poll adds the rungs lit at that moment until five different ones have been seen.
                lit.UnionWith(ladder.mysteryLadderObjs.Where(static r => r.Children[0].ActiveSelf).Select(r => ladder.ladderObjs.IndexOf(r)));
                return lit.Count == 5;
            },
            2,
            "the chase over every listed rung");
        // Two seconds longer than the ten after which an idle ladder would collect.
        Advance(12);
        Assert.Equal(asked, Requests.Count());
        Assert.Equal(0.55f, ladder.parentRect!.LocalScale.X, 3);
        AssertPlayedInTheEnd(LadderGambleUIHandler.MysterySound);
    }

    [Fact]
    public void An_untouched_ladder_collects_after_ten_seconds()
    {
        WinAndOffer();
        AnswerGambles(text => text.Contains("\"collectType\":1", StringComparison.Ordinal) ? Rungs(250, 250, 1, gameOver: SlotFixtures.GameOver(500_150, 250)) : Rungs(250, 500, 1));
        Tap(Screen.ladderGambleButton!.Owner.GetPath());
        AdvanceUntil(() => Requests.Any(), 1, "the ladder request");
        var opened = Now;
        AdvanceUntil(() => Requests.Count() == 2, 14, "the idle collect");
        // Counted from the opening request, so the range has to cover the 0.3 s answer and the
        // opening on top of the ten idle seconds.
        Assert.InRange(Now - opened, 10, 11.5);
        // The idle collect sends collect type 1 with the full 250, in the same form as a tapped
        // one.
        Assert.Equal(Request(0, 250, 3, 1, 0), Requests.Last());
        AdvanceUntil(() => LadderPanel is null, 3, "the ladder's end");
        Assert.Equal("$5,001.50", Wallet);
    }
}
