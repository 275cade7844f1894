/*
 * Checks Schedule on a component, which runs an action once after a delay in scaled or real time
 * and returns a handle with IsPending and Cancel. The tests advance a HeadlessHost past the due
 * time and look at what ran and whether the handle is still pending. They also cover what drops a
 * call before its time, what happens when one throws, and which requests are refused from the
 * start.
 */
namespace Casino.Engine.Tests.Core;

public class ScheduleTests
{
    private sealed class Runner : Component
    {
    }

    /// <summary>
    /// At 60 frames a second 0.5 s falls on frame 30 and 0.51 s on frame 31. A delay of zero waits
    /// for the next frame instead of running inside Schedule.
    /// </summary>
    [Theory]
    [InlineData(0.5, false, 30)]
    [InlineData(0.51, false, 31)]
    [InlineData(0.0, false, 1)]
    [InlineData(0.5, true, 30)]
    public void A_call_runs_once_on_the_first_frame_at_or_after_its_time(double seconds, bool realTime, int expectedFrame)
    {
        var host = new HeadlessHost();
        var runner = new SceneObject("R").AddComponent<Runner>();
        // A list rather than a single number, so that a second run within the 90 frames would show
        // up as an extra entry.
        var frames = new List<int>();
        var call = runner.Schedule(() => frames.Add(Time.FrameCount), (float)seconds, realTime);
        Assert.True(call.IsPending);
        host.AdvanceFrames(90);
        Assert.Equal([expectedFrame], frames);
        Assert.False(call.IsPending);
    }

    [Fact]
    public void Scaled_calls_wait_while_time_is_stopped_and_real_ones_do_not()
    {
        var host = new HeadlessHost();
        var runner = new SceneObject("R").AddComponent<Runner>();
        bool scaled = false, real = false;
        runner.Schedule(() => scaled = true, 0.2f);
        runner.Schedule(() => real = true, 0.2f, realTime: true);
        // Set after both calls are scheduled, so the scaled one has to stop counting midway. It
        // still needs its full 0.2 s once time runs again.
        Time.TimeScale = 0;
        host.AdvanceSeconds(1);
        Assert.False(scaled);
        Assert.True(real);
        Time.TimeScale = 1;
        host.AdvanceSeconds(0.25);
        Assert.True(scaled);
    }

    [Theory]
    [InlineData("cancelled")]
    [InlineData("object destroyed")]
    [InlineData("component destroyed")]
    [InlineData("object deactivated")]
    [InlineData("component disabled")]
    public void A_call_never_runs_once_cancelled_or_its_component_ends(string ending)
    {
        var host = new HeadlessHost();
        var obj = new SceneObject("R");
        var runner = obj.AddComponent<Runner>();
        var ran = false;
        var call = runner.Schedule(() => ran = true, 0.5f);
        // Only 0.1 s of the 0.5 s has passed, so the call is still pending when it is ended.
        host.AdvanceSeconds(0.1);
        switch (ending)
        {
            case "cancelled": call.Cancel(); break;
            case "object destroyed": SceneObject.Destroy(obj); break;
            case "component destroyed": SceneObject.Destroy(runner); break;
            case "object deactivated": obj.SetActive(false); break;
            default: runner.Enabled = false; break;
        }

        host.AdvanceSeconds(0.2);
        // Switches the object and component back on at 0.3 s, before the call was due. A call that
        // was merely held back while inactive would then run at 0.5 s and fail the test. Destroyed
        // ones are left alone.
        if (!ending.Contains("destroyed", StringComparison.Ordinal))
        {
            obj.SetActive(true);
            runner.Enabled = true;
        }

        host.AdvanceSeconds(1);
        Assert.False(ran);
        Assert.False(call.IsPending);
    }

    [Fact]
    public void A_throwing_call_is_logged_and_the_loop_and_the_other_calls_go_on()
    {
        var host = new HeadlessHost();
        var runner = new SceneObject("R").AddComponent<Runner>();
        var after = 0;
        using var log = new LogCapture();
        runner.Schedule(() => throw new InvalidOperationException("boom"), 0.1f);
        // Due at the same time as the throwing call and scheduled after it, so it shows that the
        // failure does not cut short the rest of that frame's calls. The one at 0.3 s shows that
        // later frames go on too.
        runner.Schedule(() => after++, 0.1f);
        runner.Schedule(() => after++, 0.3f);
        host.AdvanceSeconds(0.5);
        Assert.Equal(2, after);
        Assert.Contains("boom", log.All);
        Assert.Contains("Scheduled call of Runner on R failed", log.All);
    }

    [Fact]
    public void An_inactive_component_or_a_time_that_is_not_a_number_schedules_nothing()
    {
        var host = new HeadlessHost();
        var obj = new SceneObject("R");
        var runner = obj.AddComponent<Runner>();
        var ran = 0;
        using var log = new LogCapture();
        var notANumber = runner.Schedule(() => ran++, float.NaN);
        obj.SetActive(false);
        // Refused when it is scheduled, not when it falls due, so activating the object on the
        // next line does not bring it back.
        var inactive = runner.Schedule(() => ran++, 0f);
        obj.SetActive(true);
        host.AdvanceSeconds(1);
        Assert.Equal(0, ran);
        Assert.False(notANumber.IsPending);
        Assert.False(inactive.IsPending);
        Assert.Contains("nothing is scheduled", log.All);
        Assert.Contains("is not active", log.All);
    }
}
