using Casino.Engine;
using Xunit.Abstractions;

namespace Casino.Desktop.Tests.Hosts;

/// <summary>Stormhorn over --host stdio with --test-control: spins and the card gamble tapped by path against the stand-in slot server, and a host that plays the server itself.</summary>
public sealed class StdioSlotProcessTests(ITestOutputHelper output)
{
    /// <summary>
    /// The paths must match the scene's object names exactly. A path that finds no active object
    /// does not throw; it leaves "nothing tapped" in the log, which is why tests that tap search
    /// the log for that text at the end.
    /// </summary>
    public const string SpinPath = "StormhornGame/Canvas/ButtonsPanel/SpinButton/Spin";
    public const string Game = "StormhornGame/Canvas/";

    public const string Canvas = "StormhornGame/Canvas/";

    public const string MenuPath = Canvas + "ButtonsPanel/Menu";

    public const string CardGamblePath = "StormhornGame/Canvas/GamblePanel/CardGamble";

    public const string RedCardPath = "StormhornGame/Canvas/CardGamble/RedCard";

    public const string GambleCollectPath = "StormhornGame/Canvas/CardGambleButtons/Collect";

    /// <summary>
    /// Messages are compared as whole strings, so the field order and the absence of spaces are
    /// part of what is checked.
    /// </summary>
    private static string State(string state) => "{\"type\":\"GameState\",\"args\":{\"state\":\"" + state + "\",\"gameName\":\"nyrastormhorn\"}}";

    private const string UpdateAppBalance = """{"type":"updateAppBalance","args":{"gameName":"nyrastormhorn","status":true}}""";

    /// <summary>
    /// One gamble sends this three times. With a win of 420, opening is card 0, amount 420, collect
    /// 0, round 0; the red guess is card 1, 420, 0, round 1; collecting is card 0, 840, collect 1,
    /// round 1.
    /// </summary>
    private static string GambleRequest(int card, int amount, int collect, int round) =>
        "{\"type\":\"message\",\"args\":{\"messageType\":\"GambleRequest\",\"data\":{\"selectedCard\":" + card + ",\"gambleAmount\":" + amount
        + ",\"gambleType\":1,\"collectType\":" + collect + ",\"gambleRound\":" + round + ",\"isAutoSpin\":false}}}";

    /// <summary>
    /// The request at the level the game starts with, before any tap on BetUp.
    /// </summary>
    private static string SpinRequest(bool auto) => SpinRequest(100, auto);

    /// <summary>
    /// The level goes into betPerLine, yet the wallet is charged that figure once and not 20 times:
    /// a spin at 100 takes 500,000 to 499,900.
    /// </summary>
    private static string SpinRequest(int level, bool auto) =>
        """{"type":"message","args":{"messageType":"NewSpinRequest","data":{"betPerLine":""" + level
        + ""","noOfLines":20,"extendedAttributes":{"GM":"True"},"isAutoSpin":""" + (auto ? "true" : "false") + "}}}";

    /// <summary>
    /// Follows one win through the gamble: 500,000 less the stake of 100, then 420 doubled to 840
    /// by the red card, ends at 500,740. The result depends on the seed, so a change in how the
    /// server draws needs a new seed here.
    /// </summary>
    [Fact]
    public async Task A_tapped_spin_wins_a_red_card_round_collects_it_and_the_next_spin_follows()
    {
        // Seed 13: the first spin wins $4.20 on six lines; the first card drawn is red.
        await using var host = await StdioGameHost.OpenAsync("nyrastormhorn", seed: 13);
        // The reel sets went out with "gameLoaded"; the buttons come on once the game has read them.
        await Task.Delay(500);

        var before = host.Received.Count;
        host.Tap(SpinPath);
        await host.WaitForAsync(static m => m == State("GameOver"), before);
        // Log messages are filtered out because they may fall between the others; the six that
        // remain must come in just this order.
        Assert.Equal(
            [UpdateAppBalance, SpinRequest(false), State("SpinStart"), State("GameStart"), State("GameInProgress"), State("GameOver")],
            host.Received.Skip(before).Where(static m => !m.Contains("\"logMessage\"", StringComparison.Ordinal)));

        // The win is held for the gamble, offered for 5 s after the group win and the first line (3 s).
        Assert.Equal(500_000 - 100, host.Relay.Wallet.Balance);
        await Task.Delay(4000);
        // By the timings above, four seconds is about one second into the offer, late enough for
        // the button and well before it closes.
        var gamble = host.Received.Count;
        host.Tap(CardGamblePath);
        await host.WaitForAsync(static m => m == GambleRequest(0, 420, 0, 0), gamble);

        // The panel slides in and counts its amounts before the cards take a guess.
        await Task.Delay(2500);
        var guess = host.Received.Count;
        host.Tap(RedCardPath);
        await host.WaitForAsync(static m => m == GambleRequest(1, 420, 0, 1), guess);
        await Task.Delay(3000);
        // The guess has its own pause before Collect is tapped, as the card's outcome has to be
        // shown first.
        var collect = host.Received.Count;
        host.Tap(GambleCollectPath);
        await host.WaitForAsync(static m => m == GambleRequest(0, 840, 1, 1), collect);
        await Task.Delay(2000);
        // The doubled win reaches the wallet only through the collect; until then the balance
        // stood at 499,900.
        Assert.Equal(500_000 - 100 + 840, host.Relay.Wallet.Balance);

        var second = host.Received.Count;
        host.Tap(SpinPath);
        await host.WaitForAsync(static m => m == State("GameOver"), second);
        // The first two messages are enough to show that the finished gamble no longer blocks a
        // spin. The outcome of this second spin is not checked.
        Assert.Equal([UpdateAppBalance, SpinRequest(false)], host.Received.Skip(second).Take(2));

        var log = await host.StopAsync();
        output.WriteLine(log);
        Assert.DoesNotContain("nothing tapped", log, StringComparison.Ordinal);
        Assert.Contains("landed at stop", log, StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_HUD_controls_are_tapped_a_raised_bet_is_settled_and_auto_play_runs_until_Stop()
    {
        // Seed 1: the first spins lose.
        await using var host = await StdioGameHost.OpenAsync("nyrastormhorn", seed: 1);
        await Task.Delay(800);

        var before = host.Received.Count;
        // One tap on BetUp raises the level from 100 to 200. The spin request and the wallet must
        // both show 200, so the display alone changing would not pass.
        host.Tap(Game + "HUD/Bet/BetUp");
        host.Tap(SpinPath);
        await host.WaitForAsync(static m => m == State("GameOver"), before);
        Assert.Equal([UpdateAppBalance, SpinRequest(200, false)], host.Received.Skip(before).Take(2));
        Assert.Equal(500_000 - 200, host.Relay.Wallet.Balance);
        await Task.Delay(1500);

        // Both switches are awaited from the same index, which works because they report different
        // states.
        var switches = host.Received.Count;
        host.Tap(Game + "ButtonsPanel/QuickSpin");
        await host.WaitForAsync(static m => m == State("QuickSpin"), switches);
        host.Tap(Game + "ButtonsPanel/Volume");
        await host.WaitForAsync(static m => m == State("Sound"), switches);

        // Five auto spins from the count pills; Stop after the second.
        var auto = host.Received.Count;
        // Counts afresh at each call, as the list keeps growing while the game plays. It looks for
        // 200 because the raised bet carries over into auto play.
        int AutoSpins() => host.Received.Skip(auto).Count(static m => m == SpinRequest(200, true));
        host.Tap(Game + "ButtonsPanel/AutoSpin");
        await Task.Delay(800);
        // The first pill stands for five games, as the noOfGames value awaited below confirms.
        host.Tap(Game + "AutoSpinPanel/Panel/Content/Row0/Spins0");
        host.Tap(Game + "AutoSpinPanel/Panel/Start");
        await host.WaitForAsync(static m => m.Contains("\"enableAutoPlay\":true,\"noOfGames\":5,", StringComparison.Ordinal), auto);
        // Polls every 50 ms for up to about 20 s. A stall then fails with the program's log in the
        // message.
        for (var waited = 0; AutoSpins() < 2; waited += 50)
        {
            Assert.True(waited < 20_000, "no second auto spin:\n" + host.Log);
            await Task.Delay(50);
        }

        var stop = host.Received.Count;
        host.Tap(Game + "ButtonsPanel/AutoSpinStopButton/Stop");
        // This may be the end of the spin already running. The pause that follows gives an
        // unwanted further spin time to show up in the count.
        await host.WaitForAsync(static m => m == State("GameOver"), stop);
        await Task.Delay(2500);
        // The spin in flight when Stop was tapped lands; no other follows.
        Assert.InRange(AutoSpins(), 2, 3);
        // Five lost auto spins would leave exactly 498,800, so the balance must stay above that.
        // Three losses, the most the range above allows, leave 499,200.
        Assert.True(host.Relay.Wallet.Balance > 500_000 - 200 - (5 * 200));

        var log = await host.StopAsync();
        output.WriteLine(log);
        Assert.DoesNotContain("nothing tapped", log, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_host_playing_the_server_starts_auto_play_and_its_answer_brings_the_round_to_its_end()
    {
        await using var host = await StdioGameHost.OpenAsync("nyrastormhorn");
        host.RelaysRequests = false;
        await Task.Delay(500);

        var before = host.Received.Count;
        host.Say("""{"type":"message","args":{"messageType":"AutoPlayAllowed","data":{"isAutoPlayAllowed":true,"nextGameCounter":1}}}""");
        await host.WaitForAsync(static m => m == State("GameStart"), before);
        // No Take here: an extra message before GameStart, or one already received after it, fails
        // the test.
        Assert.Equal([UpdateAppBalance, SpinRequest(true), State("SpinStart"), State("GameStart")], host.Received.Skip(before));

        var answered = host.Received.Count;
        // A losing round: no winning lines and a balance of 499,900, which is 500,000 less the
        // stake of 100. It also withdraws the permission for auto play. The last of the five stops
        // is 12, and reels count from 0, hence "reel 4 landed at stop 12" in the log below.
        host.Say("""{"type":"message","args":{"messageType":"NewGameResponse","data":{"gameSequenceId":"x-1","SlotView":{"slots":[]},"ReelStopPositions":{"reelSetNo":1,"reelSetIdentifier":"MG","reelStopPos":[3,8,1,0,12],"extendedReelAttributes":{}},"SlotGameResult":{"scatterDetails":{"scatterCombination":[],"scatterWinAmount":0},"tableBalance":499900,"totalSlotWinAmount":0,"winningLines":[]},"NumberType":[],"NumericArray":[],"GameOver":{"tableBalance":499900,"totalWin":0},"AutoPlayAllowed":{"isAutoPlayAllowed":false,"nextGameCounter":2}}}}""");
        await host.WaitForAsync(static m => m == State("GameOver"), answered);
        Assert.Equal([State("GameInProgress"), State("GameOver")], host.Received.Skip(answered));

        var log = await host.StopAsync();
        output.WriteLine(log);
        Assert.Contains("reel 4 landed at stop 12", log, StringComparison.Ordinal);
    }

    /// <summary>
    /// Walks from the menu to the paytable and the help page, then closes back to the game. Each
    /// page is awaited and given half a second before the next tap, since its buttons belong to a
    /// page that has only just opened.
    /// </summary>
    [Fact]
    public async Task The_settings_screens_take_taps_their_switches_report_and_back_returns_to_the_game()
    {
        await using var host = await StdioGameHost.OpenAsync("nyrastormhorn");
        await Task.Delay(500);

        var before = host.Received.Count;
        host.Tap(MenuPath);
        await host.WaitForAsync(static m => m == State("MenuPage"), before);
        await Task.Delay(500);
        const string Switches = Canvas + "SettingsPage/Frame/Content/";
        // The two switches are tapped without waits of their own; the ordered list at the end
        // shows that both reported, and before the paytable opened.
        host.Tap(Switches + "SoundEffects/Switch/HandleArea/Handle");
        host.Tap(Switches + "QuickSpin/Switch/HandleArea/Handle");
        host.Tap(Canvas + "SettingsPage/Frame/MenuBar/PaytableButton");
        await host.WaitForAsync(static m => m == State("PayoutsPage"), before);
        await Task.Delay(500);
        host.Tap(Canvas + "PayTablePage/Frame/MenuBar/HelpButton");
        await host.WaitForAsync(static m => m == State("HelpPage"), before);
        await Task.Delay(500);
        host.Tap(Canvas + "GameRulesPage/CloseButton");

        // The game is back: a spin goes out.
        await Task.Delay(300);
        host.Tap(SpinPath);
        await host.WaitForAsync(static m => m == State("GameOver"), before);
        // Keeping only GameState messages drops the spin request and the balance update, so the
        // list shows pages, switches and round states alone.
        Assert.Equal(
            [State("MenuPage"), State("SoundEffects"), State("QuickSpin"), State("PayoutsPage"), State("HelpPage"), State("SpinStart"), State("GameStart"), State("GameInProgress"), State("GameOver")],
            host.Received.Skip(before).Where(static m => StdioGameHost.TypeOf(m) == "GameState"));

        var log = await host.StopAsync();
        output.WriteLine(log);
        Assert.DoesNotContain("nothing tapped", log, StringComparison.Ordinal);
    }
}
