/*
 * Feeds JSON lines straight to StdioTestControl in an in-memory UI scene and steps the frames by
 * hand, with no process or window. TryTake's result tells whether a line was claimed as a control
 * line, not whether its tap succeeded. An accepted tap is carried out over the following frames,
 * and IsIdle turns true again once it is done. Recorder components on the tapped boxes keep the
 * pointer events that the tests compare.
 */
using Casino.Desktop.Hosts;
using Casino.Engine;
using Casino.Engine.Input;

namespace Casino.Desktop.Tests.Window;

/// <summary>The stdio host's control lines: taps by path and index through the pointer dispatcher, refusals logged.</summary>
public class StdioTestControlTests
{
    [Fact]
    public void A_tap_presses_and_releases_in_separate_frames_and_index_picks_among_objects_of_one_path()
    {
        var ui = new UiScene();
        var first = Spot(ui, "Ok", 0);
        var second = Spot(ui, "Ok", 200);
        var control = StdioTestControl.Attach(ui.Host.Runtime);
        ui.Frame();

        Assert.True(control.TryTake("""{"control":"tap","path":"Canvas/Ok"}"""));
        Assert.False(control.IsIdle);
        // After two frames only the press has arrived; the third brings the release and the click,
        // and leaves the control idle.
        ui.Host.AdvanceFrames(2);
        Assert.Equal(["down"], first.Events);
        ui.Frame();
        Assert.Equal(["down", "up", "click"], first.Events);
        Assert.True(control.IsIdle);

        Assert.True(control.TryTake("""{"control":"tap","path":"Canvas/Ok","index":1}"""));
        Assert.True(control.TryTake("""{"control":"tap","path":"Canvas/Ok","index":1}"""));
        // Two taps queued back to back need six frames, three for each, and must not interleave:
        // the second press comes after the first click.
        ui.Host.AdvanceFrames(6);
        Assert.Equal(["down", "up", "click", "down", "up", "click"], second.Events);
        Assert.Equal(["down", "up", "click"], first.Events);
    }

    [Theory]
    [InlineData("""{"control":"tap","path":"Canvas/Nothing"}""", "no active object at \"Canvas/Nothing\"")]
    [InlineData("""{"control":"tap","path":"Canvas/Ok","index":3}""", "only 1 active objects at \"Canvas/Ok\" (index 3)")]
    [InlineData("""{"control":"tap","path":"Canvas/Ok/Under"}""", "lands on \"Canvas/Ok/Cover\"")]
    [InlineData("""{"control":"tap"}""", "needs a \"path\"")]
    [InlineData("""{"control":"tap","path":"Canvas/Ok","index":-1}""", "\"index\" must be a whole number")]
    [InlineData("""{"control":"swipe","path":"Canvas/Ok"}""", "unknown control \"swipe\"")]
    public void A_control_line_that_cannot_tap_is_taken_logged_and_presses_nothing(string line, string logged)
    {
        var ui = new UiScene();
        var ok = Spot(ui, "Ok", 0);
        var under = UiScene.Box("Under", ok.Owner, 0, 0, 10, 10);
        under.AddComponent<Recorder>();
        // Added after Under and larger than it at the same position, so a tap aimed at Under hits
        // Cover instead and has to be refused.
        UiScene.ImageOn(UiScene.Box("Cover", ok.Owner, 0, 0, 20, 20));
        var control = StdioTestControl.Attach(ui.Host.Runtime);
        ui.Frame();
        using var log = new LogCapture();

        Assert.True(control.TryTake(line));
        // One frame more than a full tap takes, so a press queued by mistake would show up in the
        // recorded events.
        ui.Host.AdvanceFrames(4);

        Assert.Contains(logged, log.All, StringComparison.Ordinal);
        Assert.Empty(ok.Events);
        Assert.True(control.IsIdle);
    }

    /// <summary>
    /// The word "control" appears in each line, but as a nested value, inside an escaped string, in
    /// text that is not JSON or as an array element. Only an object with a top-level "control"
    /// property may be claimed, and malformed text must give false rather than throw.
    /// </summary>
    [Theory]
    [InlineData("""{"type":"gameAvailable","args":{"gameName":"control"}}""")]
    [InlineData("""{"type":"x","args":{"note":"\"control\""}}""")]
    [InlineData("""not json "control" """)]
    [InlineData("""["control"]""")]
    public void Other_lines_are_left_for_the_message_entry(string line)
    {
        var ui = new UiScene();
        var control = StdioTestControl.Attach(ui.Host.Runtime);

        Assert.False(control.TryTake(line));
        Assert.True(control.IsIdle);
    }

    /// <summary>
    /// Boxes may share a name and therefore a path; differing x keeps them from overlapping, so a
    /// tap chosen by index reaches just one.
    /// </summary>
    private static Recorder Spot(UiScene ui, string name, float x)
    {
        var obj = ui.Box(name, x, 0, 100, 100);
        UiScene.ImageOn(obj);
        return obj.AddComponent<Recorder>();
    }

    /// <summary>
    /// Keeps the three kinds of event in one list, so comparing it checks their order as well as
    /// their number.
    /// </summary>
    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Events { get; } = [];

        public void OnPointerDown(PointerEventData eventData) => Events.Add("down");

        public void OnPointerUp(PointerEventData eventData) => Events.Add("up");

        public void OnPointerClick(PointerEventData eventData) => Events.Add("click");
    }
}
