/*
 * Checks when routines started on a component resume, counted in frames of a HeadlessHost, and
 * what ends them. Tests start a routine with StartRoutine, advance the host and then compare the
 * frame numbers or counters the routine left behind. The last test covers the name-based Invoke
 * calls in the same way. Time and Log are static, so the log test puts the earlier sink back when
 * it ends.
 */
using System.Collections;
using Casino.Engine;

namespace Casino.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Runner : Component
    {
    }

    /// <summary>
    /// Yields the wait once, so done runs only when the runtime resumes the routine after it.
    /// </summary>
    private static IEnumerator WaitThen(object wait, Action done)
    {
        yield return wait;
        done();
    }

    /// <summary>
    /// The host runs 60 frames a second: 0.5 s is frame 30, and 0.51 s is 30.6 frames, so frame 31.
    /// A zero wait still takes until the next frame.
    /// </summary>
    [Theory]
    [InlineData(0.5, 30)]
    [InlineData(0.51, 31)]
    [InlineData(0.0, 1)]
    public void Scaled_wait_resumes_on_the_first_frame_at_or_after_its_time(double seconds, int expectedFrame)
    {
        var host = new HeadlessHost();
        var runner = new SceneObject("R").AddComponent<Runner>();
        var resumedAt = -1;
        runner.StartRoutine(WaitThen(new WaitSeconds((float)seconds), () => resumedAt = Time.FrameCount));
        host.AdvanceFrames(40);
        Assert.Equal(expectedFrame, resumedAt);
    }

    [Fact]
    public void Scaled_waits_stop_at_time_scale_zero_and_real_waits_do_not()
    {
        var host = new HeadlessHost();
        var runner = new SceneObject("R").AddComponent<Runner>();
        bool scaled = false, real = false;
        runner.StartRoutine(WaitThen(new WaitSeconds(0.2f), () => scaled = true));
        runner.StartRoutine(WaitThen(new WaitRealSeconds(0.2f), () => real = true));
        // Both waits are already running when time stops. The host goes on advancing real time,
        // which is all WaitRealSeconds looks at.
        Time.TimeScale = 0;
        host.AdvanceSeconds(1);
        Assert.False(scaled);
        Assert.True(real);
        Time.TimeScale = 1;
        host.AdvanceSeconds(0.25);
        Assert.True(scaled);
    }

    [Fact]
    public void Frames_conditions_nesting_and_end_of_frame()
    {
        var host = new HeadlessHost();
        var runner = new SceneObject("R").AddComponent<Runner>();
        var log = new List<string>();
        var gate = false;

        IEnumerator Inner()
        {
            log.Add("inner" + Time.FrameCount);
            yield return null;
            log.Add("inner-done" + Time.FrameCount);
        }

        IEnumerator Outer()
        {
            log.Add("start" + Time.FrameCount);
            yield return null;
            log.Add("frame" + Time.FrameCount);
            yield return Inner();
            log.Add("after-inner" + Time.FrameCount);
            yield return new WaitUntil(() => gate);
            log.Add("gate" + Time.FrameCount);
            yield return WaitEndOfFrame.Instance;
            log.Add("eof" + Time.FrameCount);
        }

        // Brings FrameCount to 1 before the start. StartRoutine runs the body up to its first
        // yield at once, hence "start1".
        host.Step();
        runner.StartRoutine(Outer());
        // Covers frames 2 to 4. Inner starts in the frame that yields it, and Outer goes on in the
        // frame Inner ends, so both log 3. In frame 4 the gate is still shut and nothing is
        // logged.
        host.AdvanceFrames(3);
        // Opened between frames, so the condition first holds in frame 5. The end-of-frame wait
        // then resumes within that same frame.
        gate = true;
        host.AdvanceFrames(2);
        Assert.Equal(["start1", "frame2", "inner2", "inner-done3", "after-inner3", "gate5", "eof5"], log);
    }

    [Fact]
    public void Routines_stop_by_handle_with_their_object_and_when_they_throw()
    {
        var lines = new List<string>();
        var previous = Log.SetSink(e => lines.Add(e.Text));
        try
        {
            var host = new HeadlessHost();
            var runner = new SceneObject("R").AddComponent<Runner>();
            var ticks = 0;

            IEnumerator Forever()
            {
                while (true)
                {
                    ticks++;
                    yield return null;
                }
            }

            IEnumerator Throws()
            {
                // The yield puts the exception inside a frame step rather than inside
                // StartRoutine.
                yield return null;
                throw new InvalidOperationException("routine broke");
            }

            // Forever ticks once on start and once in each of the next two frames, making 3.
            // Stopping it counts as finishing for the routine that waits on its handle, which adds
            // 1000, hence 1003.
            var handle = runner.StartRoutine(Forever());
            var waiter = runner.StartRoutine(WaitThen(handle, () => ticks += 1000));
            runner.StartRoutine(Throws());
            host.AdvanceFrames(2);
            Assert.Contains(lines, l => l.Contains("routine broke"));
            runner.StopRoutine(handle);
            host.AdvanceFrames(2);
            Assert.False(handle.IsRunning);
            Assert.False(waiter.IsRunning);
            Assert.Equal(1003, ticks);

            var second = runner.StartRoutine(Forever());
            runner.Owner.SetActive(false);
            Assert.False(second.IsRunning);
            // Starting on an inactive object still returns a handle, but one that is not running.
            var refused = runner.StartRoutine(Forever());
            Assert.False(refused.IsRunning);
        }
        finally
        {
            Log.SetSink(previous);
        }
    }

    [Fact]
    public void Invoke_by_name_after_a_delay_and_repeating()
    {
        var host = new HeadlessHost();
        var counter = new SceneObject("C").AddComponent<Counter>();
        counter.Invoke(nameof(Counter.Tick), 0.1f);
        counter.InvokeRepeating(nameof(Counter.Tock), 0.1f, 0.1f);
        // Tock is due at 0.1, 0.2 and 0.3 s, so three times within 0.35 s; Tick is due once. After
        // the cancel below neither has a call left, so IsInvoking is false.
        host.AdvanceSeconds(0.35);
        Assert.Equal(1, counter.Ticks);
        Assert.Equal(3, counter.Tocks);
        counter.CancelInvoke(nameof(Counter.Tock));
        host.AdvanceSeconds(0.3);
        Assert.Equal(3, counter.Tocks);
        Assert.False(counter.IsInvoking());
    }

    private sealed class Counter : Component
    {
        public int Ticks;
        public int Tocks;

        public void Tick() => Ticks++;

        public void Tock() => Tocks++;
    }
}
