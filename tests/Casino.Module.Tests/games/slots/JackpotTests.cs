/*
 * Runs spins whose answers name jackpot winners and follows the panel from opening to closing.
 * Winner and Spin build the answers; the panel then turns its wheel once for each winner, in the
 * order listed. Sounds are checked through _named, which SoundWatch fills once a frame with each
 * new source and its time, so a test may need a Host.Step before it looks for a sound just asked
 * for. Levels count from 1, while the lists of wedges, emblems and marker positions count from 0.
 * Durations are measured from the tap that starts the wheel.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Module.Tests.Harness;
using Casino.Slots;

namespace Casino.Module.Tests.games.slots;

/// <summary>The jackpot panel: the pools, one wheel spin per winner landing on its level, the mark, the celebration with the amount, and the way back.</summary>
public sealed class JackpotTests : StormhornTable<SlotGameUI>
{
    /// <summary>
    /// Filled by SoundWatch and only ever added to, so checks on a later phase must filter by time.
    /// </summary>
    private readonly List<(double Time, string Name)> _named = [];

    /// <summary>
    /// Registered before the test body runs, so sounds from the opening of the panel are caught as
    /// well.
    /// </summary>
    public JackpotTests() => Host.Runtime.AddSystem(FramePhase.Input, new SoundWatch(this));

    /// <summary>The effects asked for by name (their clips load off the loop), with the frame they were asked in.</summary>
    private IEnumerable<(double Time, string Clip)> Named => _named;

    /// <summary>
    /// Level 1 is the Colossal, 2 the Mega and 5 the Blitz in these tests; the amount is in cents.
    /// </summary>
    private static string Winner(int level, int amount) =>
        "{\"gameName\":\"nyrastormhorn\",\"jackpotInstanceId\":9,\"jackpotLevel\":" + level + ",\"message\":{\"templateId\":4,\"isLPElement\":false,\"params\":[]},\"winAmount\":{\"amount\":" + amount + ",\"currencyCode\":\"USD\"}}";

    /// <summary>
    /// The game over comes in the same answer as the winners, so no gamble stands between the spin
    /// and the jackpot panel.
    /// </summary>
    private static string Spin(long balance, int win, string lines, params string[] winners) =>
        SlotFixtures.Spin(win: win, balance: balance, lines: lines, blocks: SlotFixtures.GameOver(balance, win + 0) + ",\"JPWinnerInfo\":[" + string.Join(",", winners) + "]");

    /// <summary>
    /// The screen may still refer to a panel that has been destroyed, so a dead object counts as no
    /// panel too.
    /// </summary>
    private JackpotUIHandler? Panel => Screen.jackpotObject is { } panel && panel.IsAlive() ? panel.GetComponent<JackpotUIHandler>() : null;

    private string SpinWheelPath => Screen.jackpotObject!.GetPath() + "/WheelArea/SpinButton/Spin";

    /// <summary>Notes each new "Sound: name" source of the sound manager.</summary>
    private sealed class SoundWatch(JackpotTests test) : IFrameSystem
    {
        /// <summary>
        /// Remembers the source objects and not their names: a sound lasting many frames is noted
        /// once, and a second source with the same clip is noted again.
        /// </summary>
        private readonly HashSet<SceneObject> _seen = [];

        public void Tick(Runtime runtime)
        {
            // Frames can run before there is a sound manager; those have nothing to note.
            if (Casino.Utilities.SoundManager.Instance is not { } manager)
            {
                return;
            }

            foreach (var child in manager.Owner.Children)
            {
                if (child.Name.StartsWith("Sound: ", StringComparison.Ordinal) && _seen.Add(child))
                {
                    test._named.Add((test.Now, child.Name["Sound: ".Length..]));
                }
            }
        }
    }

    [Fact]
    public void A_losing_spin_with_a_jackpot_opens_the_wheel_which_lands_on_the_level_and_celebrates_the_amount()
    {
        // Sends the pools first, since the panel's five amounts are checked against them.
        Send(SlotFixtures.Jackpot());
        // 500,000 less the bet of 100 plus the jackpot of 10,000 gives 509,900, the $5,099.00
        // expected in the wallet at the end.
        AnswerRequest("NewSpinRequest", 0.3, _ => Spin(509_900, 0, string.Empty, Winner(2, 10_000)));
        Tap(SpinPath);
        AdvanceUntil(() => Panel is not null, 10, "the jackpot panel");
        var panel = Panel!;
        Host.Step();
        Assert.Equal("0/1", panel.spinAvaliable!.Text);
        Assert.Equal(["$50,000.00", "$5,000.00", "$500.00", "$50.00", "$10.00"], panel.Skyreach.Select(static s => s.JackpotProUGUIText!.Text));
        Assert.All(panel.Skyreach, s => Assert.True(s.JackpotProUGUIText!.Owner.IsChildOf(panel.Owner)));
        Host.Step();
        Assert.Contains(Named, static c => c.Clip == "IntroJackpot");
        // A missing bet button counts as switched off here.
        Assert.False(Screen.HudController!.betButton?.Interactable ?? false);
        Assert.True(Screen.bJackpotFeatureEnabled);

        Tap(SpinWheelPath);
        var spun = Now;
        Host.Step();
        Assert.Equal("1/1", panel.spinAvaliable.Text);
        Assert.False(panel.spinButton!.Interactable);
        Assert.True(panel.wheel!.IsSpinning);
        // Only sounds from the tap on, in the order in which they were noted.
        Assert.Equal(["spinButtonJP", "JP_WheelRotation", "slowDown"], Named.Where(c => c.Time >= spun).Select(static c => c.Clip).Take(3));

        // A second press while it turns changes nothing.
        panel.OnSpinClicked();
        Assert.Equal("1/1", panel.spinAvaliable.Text);

        AdvanceUntil(() => !panel.wheel.IsSpinning, 9, "the wheel to land");
        // The wheel turns for 8 s, within 0.05 s; the later checks subtract this same 8 to count
        // from the landing.
        Assert.Equal(8, Now - spun, 0.05);
        Host.Step();
        Assert.Equal((JackpotType.Mega, 10_000), ((JackpotType)panel.JackpotId, panel.WinAmount));
        Assert.Contains(Named, c => c.Clip == "wheelTick" && c.Time > spun + 5 && c.Time < spun + 7);
        Assert.Contains(Named, c => c.Clip == "wheelEnd" && c.Time > spun + 7);
        Assert.Contains(Named, c => c.Clip == "JP_Landing" && c.Time >= spun + 7.9);

        // The won wedge stands under the pointer.
        var wheelCentre = ModuleHarness.CentreOf(panel.wheel.wheelCircle!.Owner);
        var wedge = ModuleHarness.CentreOf(panel.winningWedge!.Owner);
        // Level 2 is the second wedge, index 1, as it is for the emblem and the marker position.
        Assert.Same(panel.wheel.wheelWedges[1], panel.winningWedge);
        var pointer = ModuleHarness.CentreOf(panel.wheel.indicator!.Owner);
        // Being level with the centre sideways is not enough, since the wedge opposite would pass
        // as well; the wedge must also be nearer to the pointer than the centre is.
        Assert.True(MathF.Abs(wedge.X - wheelCentre.X) < 30 && Vector2.Distance(wedge, pointer) < Vector2.Distance(wheelCentre, pointer), "the wedge is at " + wedge + ", the wheel's centre at " + wheelCentre + ", the pointer at " + pointer);
        var marker = panel.spineAnimator!;
        Assert.True(marker.Skeleton!.Visible);
        Assert.Equal(panel.winBoxPosition[1], marker.Transform.AnchoredPosition);

        // 3 s later the celebration shows the level's emblem and the amount, for the level's time.
        AdvanceUntil(() => SceneObject.FindFirst<JackpotCelebrationHandler>() is not null, 4, "the celebration");
        Assert.Equal(3, Now - spun - 8, 0.05);
        Assert.False(marker.Skeleton.Visible);
        var celebration = SceneObject.FindFirst<JackpotCelebrationHandler>()!;
        Host.Step();
        Assert.Equal("$100.00", celebration.winningText!.Text);
        Assert.Same(panel.Skyreach[1].JackpotImage, celebration.WinnerJackpot!.Sprite);
        // No coins for a Mega; the test with a level 1 winner checks that they do appear there.
        Assert.False(celebration.coinParticle!.ActiveSelf);
        Assert.DoesNotContain(Named, static c => c.Clip == "JP_Celebration_Colossal");
        Assert.Contains(Named, static c => c.Clip == "starAnimJp");

        // Then the panel closes: the music back, the wallet with the jackpot paid, the buttons on.
        AdvanceUntil(() => Screen.jackpotObject is null, 5, "the panel to close");
        // 3 s of the marked wedge and then 4 s of celebration, counted from the landing.
        Assert.Equal(3 + 4, Now - spun - 8, 0.05);
        Host.Step();
        Assert.Null(SceneObject.FindFirst<JackpotCelebrationHandler>());
        Assert.False(Screen.bJackpotFeatureEnabled);
        Assert.Equal("$5,099.00", Wallet);
        AdvanceUntil(() => SpinEnabled, 2, "the buttons");
        Assert.Empty(Errors);
    }

    [Fact]
    public void Two_winners_spin_twice_counting_one_of_two_and_two_of_two_and_a_colossal_throws_coins()
    {
        // The order matters: the first wheel spin must bring the Colossal and the second the
        // Blitz.
        AnswerRequest("NewSpinRequest", 0.3, _ => Spin(800_000, 0, string.Empty, Winner(1, 250_000), Winner(5, 500)));
        Tap(SpinPath);
        AdvanceUntil(() => Panel is not null, 10, "the jackpot panel");
        var panel = Panel!;
        Host.Step();
        Assert.Equal("0/2", panel.spinAvaliable!.Text);
        Tap(SpinWheelPath);
        Assert.Equal("1/2", panel.spinAvaliable.Text);
        // The limit of 12 s leaves room for the 8 s turn and the 3 s mark before the celebration.
        AdvanceUntil(() => SceneObject.FindFirst<JackpotCelebrationHandler>() is not null, 12, "the first celebration");
        var celebration = SceneObject.FindFirst<JackpotCelebrationHandler>()!;
        Host.Step();
        Assert.Equal(("$2,500.00", true), (celebration.winningText!.Text, celebration.coinParticle!.ActiveSelf));
        Assert.Contains(Named, static c => c.Clip == "JP_Celebration_Colossal");
        // With a winner left the panel stays open and the button comes back on; after the last one
        // it stays off, as checked below.
        AdvanceUntil(() => panel.spinButton!.Interactable, 6, "the second spin");
        Assert.NotNull(Screen.jackpotObject);

        Tap(SpinWheelPath);
        Assert.Equal("2/2", panel.spinAvaliable.Text);
        AdvanceUntil(() => Screen.jackpotObject is null, 20, "the panel to close");
        // The panel has left the screen, but the reference kept here still holds the last winner's
        // values.
        Assert.Equal((JackpotType.Blitz, 500), ((JackpotType)panel.JackpotId, panel.WinAmount));
        Assert.False(panel.spinButton!.Interactable);
    }

    [Fact]
    public void In_auto_play_the_next_spin_follows_the_jackpot_panel_which_opens_once()
    {
        var spins = 0;
        // Only the first answer names a winner. Spin has no parameter for the auto-play block, so
        // it is inserted by replacing text, which depends on the fixture containing an empty
        // NumericArray in exactly this form.
        AnswerRequest("NewSpinRequest", 0.3, _ => ++spins == 1
            ? Spin(510_000, 200, SlotFixtures.Line(1, 200, 5, 6, 7), Winner(5, 500)).Replace("\"NumericArray\":[]", "\"NumericArray\":[]" + SlotFixtures.AutoPlayBlock(true, 2), StringComparison.Ordinal)
            : SlotFixtures.Spin(balance: 509_900, blocks: SlotFixtures.GameOver(509_900, 0) + SlotFixtures.AutoPlayBlock(false, 3)));
        Send(SlotFixtures.AutoPlay(true, 1));
        AdvanceUntil(() => Panel is not null, 10, "the jackpot panel");
        Host.Step();
        // The next auto spin must wait while the panel is open and the wheel has not been turned.
        Assert.Equal(1, spins);
        Tap(SpinWheelPath);
        // The 20 s cover the wheel, the mark and the celebration, after which auto play goes on
        // without a tap.
        AdvanceUntil(() => spins == 2, 20, "the next auto spin");
        AdvanceUntil(() => Screen.iCurrentBonusId == SlotConstants.BONUS_NO_PAY, 10, "its loss");
        Assert.Null(Screen.jackpotObject);
        // The opening sound was noted once over both spins, so the panel did not open again for
        // the second.
        Assert.Single(Named, static c => c.Clip == "IntroJackpot");
    }
}
