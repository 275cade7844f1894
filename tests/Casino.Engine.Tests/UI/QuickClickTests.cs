/*
 * Checks that input shorter than a frame is not lost, first through the dispatcher alone and then
 * through the conversion of window events. Several events are queued before a single `Frame`, and
 * the recorders on two boxes show what was delivered and in what order. The second test passes raw
 * window events to `QueueEvents`, which flips y, queues them and reports the last position back.
 */
using System.Numerics;
using Casino.Engine.Input;
using Casino.Engine.RaylibBackend;
using Casino.Engine.UI;

namespace Casino.Engine.Tests.UI;

/// <summary>Clicks shorter than a frame: press and release handled in one input step, and the window's events folded for the dispatcher.</summary>
public class QuickClickTests
{
    [Fact]
    public void A_press_and_release_in_one_frame_click_once_and_two_such_frames_click_twice()
    {
        var ui = new UiScene();
        var a = Spot(ui, "A", 0);
        var b = Spot(ui, "B", 200);
        ui.Frame();

        ui.Down(50, 50);
        ui.Up(50, 50);
        ui.Frame();
        // There is no exit, because a mouse pointer stays over the object after its button is
        // released.
        Assert.Equal(["enter", "down", "up", "click"], a.Events);

        ui.Down(50, 50);
        ui.Up(50, 50);
        ui.Frame();
        Assert.Equal(2, a.Events.Count(e => e == "click"));

        // Both in one frame too: two clicks, then one on another object.
        ui.Down(250, 50);
        ui.Up(250, 50);
        ui.Down(250, 50);
        ui.Up(250, 50);
        ui.Frame();
        // The enter appears once, since the pointer never left between the two clicks, but each
        // press and release pair gets its own click.
        Assert.Equal(["enter", "down", "up", "click", "down", "up", "click"], b.Events);
        Assert.Equal(2, a.Events.Count(e => e == "click"));
    }

    [Fact]
    public void Window_events_reach_the_dispatcher_in_order_at_the_press_position_with_the_wheel_summed()
    {
        var ui = new UiScene();
        var a = Spot(ui, "A", 0);
        var b = Spot(ui, "B", 200);
        var scrolls = b.Owner.AddComponent<ScrollRecorder>();
        ui.Frame();

        // Window pixels, y down: a 600 high window puts (50, 550) at canvas (50, 50).
        var last = new Vector2(float.NaN, float.NaN);
        // In canvas units the pointer enters A at (10, 10), clicks at (50, 50), scrolls over B at
        // (250, 50) and ends on empty space at (700, 500). All of it happens before one `Frame`,
        // so taking only the final position would miss both boxes.
        WindowPointerEvent[] frame =
        [
            new(WindowPointerEventKind.Move, new Vector2(10, 590)),
            new(WindowPointerEventKind.Move, new Vector2(50, 550)),
            new(WindowPointerEventKind.Down, new Vector2(50, 550)),
            new(WindowPointerEventKind.Up, new Vector2(50, 550)),
            new(WindowPointerEventKind.Move, new Vector2(250, 550)),
            new(WindowPointerEventKind.Scroll, new Vector2(250, 550), new Vector2(0, 1)),
            new(WindowPointerEventKind.Scroll, new Vector2(250, 550), new Vector2(0, 1)),
            new(WindowPointerEventKind.Scroll, new Vector2(250, 550), new Vector2(0, 1)),
            new(WindowPointerEventKind.Move, new Vector2(700, 100)),
        ];
        // `last` starts as NaN, which equals no position, and is returned by reference as the
        // final point in canvas units: y = 600 - 100 = 500.
        RaylibPointerInput.QueueEvents(ui.Events, frame, 600, ref last);
        ui.Frame();

        Assert.Equal(["enter", "down", "up", "click", "exit"], a.Events);
        Assert.Equal(["enter", "exit"], b.Events);
        // Three wheel steps arrive as one call with their sum, and they go to B, where the wheel
        // was turned, not to where the pointer ended up.
        Assert.Equal([new Vector2(0, 3)], scrolls.Deltas);
        Assert.Equal(new Vector2(700, 500), last);
        Assert.Equal(new Vector2(700, 500), ui.Events.GetPointer()!.Position);
    }

    private static Recorder Spot(UiScene ui, string name, float x)
    {
        // A is placed at x 0 to 100 and B at 200 to 300, so the gap keeps their hits apart.
        var obj = ui.Box(name, x, 0, 100, 100);
        UiScene.ImageOn(obj);
        return obj.AddComponent<Recorder>();
    }

    private sealed class Recorder : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Events { get; } = [];

        public void OnPointerEnter(PointerEventData eventData) => Events.Add("enter");

        public void OnPointerExit(PointerEventData eventData) => Events.Add("exit");

        public void OnPointerDown(PointerEventData eventData) => Events.Add("down");

        public void OnPointerUp(PointerEventData eventData) => Events.Add("up");

        public void OnPointerClick(PointerEventData eventData) => Events.Add("click");
    }

    private sealed class ScrollRecorder : Component, IScrollHandler
    {
        /// <summary>
        /// One entry per callback, so the list shows how many calls were made as well as their
        /// deltas.
        /// </summary>
        public List<Vector2> Deltas { get; } = [];

        public void OnScroll(PointerEventData eventData) => Deltas.Add(eventData.ScrollDelta);
    }
}
