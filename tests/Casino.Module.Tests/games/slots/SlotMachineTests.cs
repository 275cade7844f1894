/*
 * Runs the real reel machine on virtual time and checks when each reel lands, what it shows and
 * what it plays. The constructor opens the game from a published bundle, swaps in a StopRecorder
 * as the machine's screen and sends the reel set, so each test begins with reels ready to spin.
 * Most tests then go through Spin, which starts the reels, sends a doctored server answer and
 * advances the clock until the recorder counts another stop. Expected symbols come from Strip and
 * shown ones from VisibleColumns, both top row first, so the two can be compared directly.
 */
using Casino.Content;
using Casino.Engine;
using Casino.Module.Tests.Harness;
using Casino.Slots;
using Casino.Utilities;

namespace Casino.Module.Tests.games.slots;

/// <summary>The Stormhorn machine from its bundle on the virtual clock: spins, stops, landings, sounds and bad answers.</summary>
public sealed class SlotMachineTests : ModuleHarness
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so the static lazy value
    /// lets the tests share one build of the bundle.
    /// </summary>
    private static readonly Lazy<byte[]> Bundle = new(() => StormhornBundle.Build().ToBytes());

    /// <summary>
    /// The order matters: the bundle is published before the game opens, the two instances are read
    /// only after that, and the recorder is in place before any spin. The fixed seed makes the
    /// machine's random choices repeatable. Clearing Outbound last lets a test compare the sent
    /// messages from an empty start.
    /// </summary>
    public SlotMachineTests()
        : base(registerScenes: GameScenes.RegisterAll)
    {
        Content.PublishBundle("kotr", StormhornBundle.Name, Bundle.Value);
        OpenGame(Constants.STORMHORN, "KOTR", SlotFixtures.StartArgs);
        Machine = SlotMachineManagerUI.Instance!;
        Globals = SlotGlobals.Instance!;
        Screen = new StopRecorder(this);
        Machine.Screen = Screen;
        Machine.random = new Random(7);
        Send(SlotFixtures.ReelSet());
        Host.Step();
        Outbound.Clear();
    }

    private SlotMachineManagerUI Machine { get; }

    private SlotGlobals Globals { get; }

    private StopRecorder Screen { get; }

    /// <summary>
    /// Stops 8 and 12 put scatters on reels 1 and 2, and the reels after them then wait longer. The
    /// wait adds up per reel: 20 steps for reel 3 and 40 for reel 4, or 4 and 8 in quick spin.
    /// </summary>
    public static TheoryData<bool, int[], int[]> StopCases => new()
    {
        // Quick or not, stops, extra steps per reel.
        { false, [0, 0, 0, 0, 0], [0, 0, 0, 0, 0] },
        { true, [0, 0, 0, 0, 0], [0, 0, 0, 0, 0] },
        { false, [0, 8, 12, 0, 0], [0, 0, 0, 20, 40] },
        { true, [0, 8, 12, 0, 0], [0, 0, 0, 4, 8] },
    };

    /// <summary>
    /// Tile t sits on reel t % 5 in cell row mappingRows - t / 5, and cell row 1 is the lowest.
    /// With 3 rows tile 10 is at (0, 1) and tile 0 at (0, 3); with 4 rows tile 0 moves up to (0,
    /// 4).
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 10, 11, 12, 13, 14, 5, 6, 7, 8, 9, 0, 1, 2, 3, 4 })]
    [InlineData(4, new[] { 15, 16, 17, 18, 19, 10, 11, 12, 13, 14, 5, 6, 7, 8, 9, 0, 1, 2, 3, 4 })]
    public void The_tile_map_counts_rows_from_the_top_visible_row(int mappingRows, int[] tilesBottomUp)
    {
        Globals.RowCountForTileMapping = mappingRows;
        var screen = SlotGameUI.Instance!;
        screen.InitSlotTileSetup();

        // Cells 1 up to the mapping rows, reels left to right.
        var expected = Enumerable.Range(1, mappingRows).SelectMany(r => Enumerable.Range(0, 5).Select(k => (k, r))).ToList();
        Assert.Equal(tilesBottomUp.Length, screen.mappingWinSlotsDict.Count);
        Assert.Equal(expected, tilesBottomUp.Select(t => screen.mappingWinSlotsDict[t]));
        // Tiles count from 0, so rows x 5 is the first number past the map. The lookup returns
        // false and logs instead of throwing.
        Assert.False(screen.TryGetTile(mappingRows * 5, out _));
        Assert.Contains(Errors, e => e.Text.Contains("outside the tile map", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(StopCases))]
    public void Each_reel_counts_its_steps_from_the_notice_plus_its_anticipation(bool quick, int[] stops, int[] extra)
    {
        Globals.IsQuickSpinEnabled = quick;
        Globals.IsAnticipationAvailable = true;
        Spin(stops);

        var steps = Machine.slotReels.Select(r => r.StepsAfterNotice).ToArray();
        var per = quick ? 5 : 7;
        // The first reel's count is only bounded, and the other reels are checked relative to it.
        // With n = 12, normal speed and the two scatters, the counts are 12, 19, 26, 53 and 80:
        // reel 3 is 12 + 3 x 7 + 20.
        var n = steps[0];
        Assert.InRange(n, quick ? 11 : 12, 14);
        Assert.Equal(Enumerable.Range(0, 5).Select(i => n + (i * per) + extra[i]), steps);
        Assert.Equal(stops.Select((stop, k) => Strip(k, stop, 3)), VisibleColumns());
    }

    [Fact]
    public void A_spin_reports_its_start_then_lands_on_the_answer_and_hands_over_a_quarter_second_later()
    {
        Machine.StartSlotMachine();
        Host.Step();
        Assert.Equal(
            [
                """{"type":"GameState","args":{"state":"SpinStart","gameName":"nyrastormhorn"}}""",
                """{"type":"GameState","args":{"state":"GameStart","gameName":"nyrastormhorn"}}""",
            ],
            SentOfType("GameState").Select(static m => m.Text));

        // Without an answer the reels keep stepping.
        Advance(3);
        Assert.Equal(0, Screen.Stops);
        Assert.All(Machine.slotReels, r => Assert.False(r.hasSet));

        var soundsBefore = PlayedClips.Count();
        // The replacement works on the fixture's literal stops. If that text changed, Replace
        // would find nothing and the spin would land on the fixture's own stops.
        Send(SlotFixtures.Spin(blocks: string.Empty, reelSetNo: 1).Replace("[3,8,1,0,12]", "[8,8,12,0,15]", StringComparison.Ordinal));
        double? lastLanding = null;
        double? landedSound = null;
        double? machineStopped = null;
        var last = Machine.slotReels[^1];
        // Each ??= keeps the first moment its condition held, while the callback is asked again
        // and again as the clock moves. The machine counts as stopped once the last reel is set
        // and both its stop and answer flags are down.
        AdvanceUntil(() =>
        {
            lastLanding ??= last.hasSet ? Now : null;
            landedSound ??= PlayedClips.Any(c => c.Clip == "ReelLanding4") ? Now : null;
            machineStopped ??= lastLanding is not null && !Machine.bStopSlotMachine && !Machine.bSpinResponseAvailable ? Now : null;
            return Screen.Stops > 0;
        }, 10, "the screen's stop");

        Assert.Equal(
            """{"type":"GameState","args":{"state":"GameInProgress","gameName":"nyrastormhorn"}}""",
            SentOfType("GameState").Last().Text);
        // The last landing sound comes 0.3 s after the reel is set, while the handover follows the
        // machine's stop by 0.25 s. The two delays start from different moments.
        Assert.Equal(0.3, landedSound!.Value - lastLanding!.Value, 0.02);
        Assert.Equal(0.25, Screen.StoppedAt - machineStopped!.Value, 0.02);
        // Each reel plays one landing sound. A wild or scatter sound takes the place of the plain
        // one, so ReelLanding appears only for reels 3 and 4.
        Assert.Equal(
            ["WildOnReel", "ScatterOnReel1", "ScatterOnReel2", "ReelLanding3", "ReelLanding4"],
            PlayedClips.Skip(soundsBefore).Select(c => c.Clip).Where(c => c != "ReelSpinning"));
        Assert.Equal(new[] { 8, 8, 12, 0, 15 }.Select((stop, k) => Strip(k, stop, 3)), VisibleColumns());
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_landed_spin_shows_what_the_unfinished_reels_show_and_an_explicit_view_overrides_the_strips()
    {
        int[] stops = [15, 14, 3, 0, 7];
        Spin(stops);
        var landed = VisibleColumns();
        // Blanking all cells to -1 first means that a match afterwards can come only from
        // SetUnfinishedSlotMachine drawing them again out of the last answer.
        foreach (var reel in Machine.slotReels)
        {
            foreach (var cell in reel.slotCells)
            {
                cell.SetSlotType(-1, true);
            }
        }

        Machine.SetUnfinishedSlotMachine();
        Assert.Equal(landed, VisibleColumns());
        Assert.Equal(Strip(0, 15, 3), landed[0]);

        // The view is row by row from the top: tile t = row * 5 + reel.
        int[] view = [.. Enumerable.Range(0, 15).Select(t => t % 13)];
        // The stops stay the same, so any difference comes from the view. Reel 3 must show tiles
        // 3, 8 and 13, which hold symbols 3, 8 and 0.
        Spin(stops, "[" + string.Join(",", view) + "]");
        Assert.Equal(Enumerable.Range(0, 5).Select(k => new[] { view[k], view[5 + k], view[10 + k] }), VisibleColumns());
    }

    [Theory]
    [InlineData("[3,8]", "[]", "fewer than the reels")]
    [InlineData("[3,8,1,0,12]", "[1,2,3]", "fewer than the reels show")]
    [InlineData("[3,8,-1,0,99]", "[]", "taken as 15")]
    [InlineData("[3,8,1,0,12]", "[0,1,2,3,4,5,6,7,8,9,10,11,12,13,40]", "symbol id 40 has no symbol entry")]
    public void A_bad_answer_is_logged_once_and_the_reels_still_land(string stops, string view, string logged)
    {
        Spin(stops, view);

        Assert.Equal(1, Screen.Stops);
        // Single rather than Contains, because a fault that concerns several reels must still be
        // logged only once.
        Assert.Single(Errors, e => e.Text.Contains(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void Short_reel_sets_and_empty_strips_land_without_symbols_where_there_are_none()
    {
        // Two strips for five reels, the second one empty. Reel 4 still shows symbols of the first
        // strip, while reel 1 lands with -1 in each visible cell.
        Send(ModuleHarness.ServerMessage("reelset", """{"reelsData":[{"reelSetNo":1,"reelSetIdentifier":"MG","reelSet":[{"reelNo":0,"reel":[1,2,3,4]},{"reelNo":1,"reel":[]}]}]}"""));
        Host.Step();
        Spin([1, 1, 1, 1, 1]);

        Assert.Equal(1, Screen.Stops);
        Assert.Equal([2, 3, 4], VisibleColumns()[0]);
        Assert.Equal([-1, -1, -1], VisibleColumns()[1]);
        Assert.Equal([2, 3, 4], VisibleColumns()[4]);
        Assert.Single(Errors, e => e.Text.Contains("fewer than the machine's", StringComparison.Ordinal));
        Assert.Single(Errors, e => e.Text.Contains("empty strip", StringComparison.Ordinal));
    }

    [Fact]
    public void Scatter_counts_and_anticipation_start_afresh_with_every_spin()
    {
        Globals.IsAnticipationAvailable = true;
        Globals.DisableAnticipationOnSymbol = true;
        // These stand for leftovers of an earlier spin. The check follows StartSlotMachine without
        // a frame between, so the reset must happen inside that call.
        Machine.scatterCount = 3;
        Machine.stopAniticipation = true;
        Machine.StartSlotMachine();
        Assert.Equal((0, false), (Machine.scatterCount, Machine.stopAniticipation));
    }

    /// <summary>
    /// The stop names the strip position of the top row, and rows past the end of the strip wrap to
    /// its start.
    /// </summary>
    private static int[] Strip(int reel, int stop, int rows) =>
        [.. Enumerable.Range(0, rows).Select(r => SlotFixtures.Strips[reel][(stop + r) % SlotFixtures.Strips[reel].Length])];

    /// <summary>Each reel's visible symbols, top row first.</summary>
    private List<int[]> VisibleColumns() =>
        [.. Machine.slotReels.Select(r => new[] { r.slotCells[3].SlotType, r.slotCells[2].SlotType, r.slotCells[1].SlotType })];

    private void Spin(int[] stops, string view = "[]") => Spin("[" + string.Join(",", stops) + "]", view);

    /// <summary>
    /// Takes the stops as text so that a test can send lists of the wrong length. The half second
    /// lets the reels turn before the answer arrives. Waiting for more stops than before, rather
    /// than for one, allows several spins in a test.
    /// </summary>
    private void Spin(string stops, string view)
    {
        var before = Screen.Stops;
        Machine.StartSlotMachine();
        Advance(0.5);
        Send(SlotFixtures.Spin().Replace("[3,8,1,0,12]", stops, StringComparison.Ordinal).Replace("\"slots\":[]", "\"slots\":" + view, StringComparison.Ordinal));
        AdvanceUntil(() => Screen.Stops > before, 15, "the reels to land");
    }

    /// <summary>A screen that only notes when the machine hands over.</summary>
    private sealed class StopRecorder(SlotMachineTests owner) : SlotGameUI
    {
        public int Stops { get; private set; }

        public double StoppedAt { get; private set; }

        /// <summary>
        /// Leaves out the base call, so nothing of the screen's own round handling follows. The
        /// time is taken inside the handover itself, which keeps it exact for the delay check.
        /// </summary>
        public override void OnSlotMachineStopped()
        {
            Stops++;
            StoppedAt = owner.Now;
        }
    }
}
