/*
 * Drives tweens through a HeadlessHost, so time passes only when a test advances it and results
 * can be tied to exact frames. Tweens are built by extension calls on a transform or by
 * Tween.Sequence, advance with the host, and are then inspected through positions, callback
 * counters and the static Tweens registry. That registry, Time and the log sink are shared static
 * state, so each test creates its host before its tweens, and tests that replace the sink restore
 * it in a finally block.
 */
using System.Collections;
using System.Numerics;

namespace Casino.Engine.Tests.Tweening;

/// <summary>Sequences, control by target, reset, lost targets, real time and misbehaving callbacks.</summary>
public class TweenControlTests
{
    /// <summary>
    /// At 20 frames to the second, a tween time divided by 0.05 gives the frame on which an event
    /// is expected.
    /// </summary>
    private const double Frame = 0.05;

    private static RectTransform NewTransform(string name = "T") => new SceneObject(name).Transform;

    [Fact]
    public void Sequence_places_appends_joins_inserts_intervals_and_callbacks_on_one_timeline()
    {
        var host = new HeadlessHost();
        var a = NewTransform("A");
        var b = NewTransform("B");
        var c = NewTransform("C");
        var events = new List<string>();
        // Records the frame with the name, so one list proves both order and timing. The expected
        // numbers count from the new host's first frame.
        void Mark(string what) => events.Add(what + "@" + Time.FrameCount);

        var inner = Tween.Sequence()
            .Append(c.MoveLocalY(10f, 0.25f).SetEase(Ease.Linear))
            .AppendCallback(() => Mark("inner"));
        var sequence = Tween.Sequence()
            .Append(a.MoveLocalX(100f, 0.5f).SetEase(Ease.Linear).OnComplete(() => Mark("a")))
            .Join(b.ScaleTo(2f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.25f)
            .AppendCallback(() => Mark("callback"))
            .Insert(0.2f, c.MoveLocalX(5f, 0.1f).OnStart(() => Mark("insertStart")).OnComplete(() => Mark("insert")))
            .Append(inner)
            .OnComplete(() => Mark("sequence"));
        // Only appended items lengthen the sequence: 0.5 for a, 0.25 for the interval and 0.25 for
        // inner. The joined tween runs beside a, and the insert lies within 0.2 to 0.3 s.
        Assert.Equal(1.0f, sequence.Duration, 4);

        // Five frames are 0.25 s, half of the first 0.5 s tweens: X is 50 and the scale is halfway
        // from 1 to 2.
        host.AdvanceFrames(5, Frame);
        Assert.Equal(50f, a.LocalPosition.X, 0.01f);
        Assert.Equal(1.5f, b.LocalScale.X, 0.01f);
        // Sixteen frames are 0.8 s, which is 0.05 s into inner, so Y is 10 * 0.05 / 0.25 = 2.
        host.AdvanceFrames(11, Frame);
        Assert.Equal(2f, c.LocalPosition.Y, 0.05f);
        host.AdvanceFrames(10, Frame);

        // 20 frames of 0.05 s make the sequence's 1 s.
        Assert.Equal(["insertStart@4", "insert@6", "a@10", "callback@15", "inner@20", "sequence@20"], events);
        Assert.Equal(new Vector3(100f, 0f, 0f), a.LocalPosition);
        Assert.Equal(new Vector3(5f, 10f, 0f), c.LocalPosition);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Sequence_tweens_take_their_start_from_the_tween_before_them()
    {
        var host = new HeadlessHost();
        var t = NewTransform();
        // The second tween must read its start when its turn comes. If it read X while being
        // built, it would run from 0 to 0 and the middle check would see 0.
        Tween.Sequence()
            .Append(t.MoveLocalX(100f, 0.5f).SetEase(Ease.Linear))
            .Append(t.MoveLocalX(0f, 0.5f).SetEase(Ease.Linear))
            .SetDelay(0.5f);
        host.AdvanceSeconds(0.75);
        Assert.Equal(50f, t.LocalPosition.X, 0.05f);
        // Time is now 1.25 s; less the 0.5 s delay, that is 0.25 s into the second tween, halfway
        // from 100 back to 0.
        host.AdvanceSeconds(0.5);
        Assert.Equal(50f, t.LocalPosition.X, 0.05f);
        host.AdvanceSeconds(0.5);
        Assert.Equal(0f, t.LocalPosition.X, 0.001f);
    }

    /// <summary>
    /// OnKill runs in both cases, while OnComplete runs only when the kill also completes the
    /// tween.
    /// </summary>
    [Theory]
    [InlineData(false, 50f, 0, 1)]
    [InlineData(true, 100f, 1, 1)]
    public void Kill_by_target_stops_its_tweens_with_or_without_completing(bool complete, float expectedX, int completions, int kills)
    {
        var host = new HeadlessHost();
        var t = NewTransform();
        var other = NewTransform("Other");
        int completed = 0, killed = 0;
        t.MoveLocalX(100f, 1f).SetEase(Ease.Linear).OnComplete(() => completed++).OnKill(() => killed++);
        t.ScaleTo(3f, 1f).SetLoops(-1, LoopType.Yoyo);
        other.MoveLocalX(100f, 1f);
        host.AdvanceSeconds(0.5);

        Assert.True(Tweens.IsTweening(t));
        // The count covers the move and the endless scale on t, but not the tween on the other
        // transform.
        Assert.Equal(2, Tweens.Kill(t, complete));
        Assert.False(Tweens.IsTweening(t));
        Assert.Equal(expectedX, t.LocalPosition.X, 0.01f);
        Assert.Equal(completions, completed);
        Assert.Equal(kills, killed);
        if (complete)
        {
            // The endless yoyo completes at the end of its current pass.
            Assert.Equal(3f, t.LocalScale.X, 0.001f);
        }

        // Other has now had 1.1 s and must have arrived, while t stays where the kill left it.
        host.AdvanceSeconds(0.6);
        Assert.Equal(expectedX, t.LocalPosition.X, 0.01f);
        Assert.Equal(100f, other.LocalPosition.X, 0.01f);
        Assert.Equal(0, Tweens.Kill(t));
    }

    [Fact]
    public void Complete_all_jumps_every_tween_and_sequence_to_its_end()
    {
        var host = new HeadlessHost();
        var t = NewTransform();
        var value = 0f;
        var calls = new List<string>();
        Tween.Sequence()
            .Append(t.MoveLocalX(10f, 1f))
            .AppendCallback(() => calls.Add("callback"))
            .Append(t.MoveLocalY(20f, 1f))
            .OnComplete(() => calls.Add("done"));
        Tween.To(() => value, v => value = v, 7f, 5f).SetDelay(3f);
        host.AdvanceSeconds(0.1);

        // The sequence counts as one, with its nested tweens left out, and the value tween is the
        // second. Completing also skips the 3 s delay that has not yet run out.
        Assert.Equal(2, Tweens.CompleteAll());
        Assert.Equal(new Vector3(10f, 20f, 0f), t.LocalPosition);
        Assert.Equal(7f, value);
        Assert.Equal(["callback", "done"], calls);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Reset_drops_every_tween_pool_and_setting_without_callbacks()
    {
        var host = new HeadlessHost();
        var t = NewTransform();
        var callbacks = 0;
        // A value other than the usual default, so the last assertion can show that the reset
        // brings OutQuad back.
        Tweens.DefaultEase = Ease.Linear;
        // This short tween ends within the 0.2 s and fills the pool, so there is something for the
        // reset to empty.
        t.MoveLocalX(100f, 0.1f);
        host.AdvanceSeconds(0.2);
        Assert.True(Tweens.Engine.PooledCount > 0);
        var running = t.MoveLocalX(0f, 1f).OnComplete(() => callbacks++).OnKill(() => callbacks++);
        host.AdvanceSeconds(0.5);
        // A reset leaves the target wherever the tween had brought it, unlike a completing kill,
        // and OnKill stays silent.
        var x = t.LocalPosition.X;

        Tweens.Reset();
        host.AdvanceSeconds(1);
        Assert.Equal(x, t.LocalPosition.X);
        Assert.Equal(0, callbacks);
        Assert.False(running.IsActive);
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.Equal(0, Tweens.Engine.PooledCount);
        Assert.Equal(Ease.OutQuad, Tweens.DefaultEase);
    }

    [Fact]
    public void Tween_of_a_destroyed_object_ends_quietly_and_its_sequence_goes_on()
    {
        var host = new HeadlessHost();
        var doomed = NewTransform("Doomed");
        var survivor = NewTransform("Survivor");
        var log = new List<string>();
        var previous = Log.SetSink(e => log.Add(e.Text));
        try
        {
            int completed = 0, killed = 0;
            // The destroyed object has a tween of its own and one inside a sequence. The first
            // ends with OnKill but no OnComplete, and the second must not hold up the survivor
            // joined to it.
            doomed.MoveLocalX(100f, 1f).OnComplete(() => completed++).OnKill(() => killed++);
            var sequence = Tween.Sequence()
                .Append(doomed.ScaleTo(2f, 1f))
                .Join(survivor.ScaleTo(2f, 1f));
            host.AdvanceSeconds(0.5);
            SceneObject.Destroy(doomed.Owner);
            host.AdvanceSeconds(1);

            Assert.Equal(0, completed);
            Assert.Equal(1, killed);
            Assert.False(Tweens.IsTweening(doomed));
            Assert.Equal(2f, survivor.LocalScale.X, 0.001f);
            Assert.False(sequence.IsActive);
            // Losing a target is a normal ending, so nothing may be logged.
            Assert.Empty(log);
        }
        finally
        {
            Log.SetSink(previous);
        }
    }

    [Fact]
    public void Real_time_tween_runs_at_time_scale_zero_and_a_scaled_one_waits()
    {
        var host = new HeadlessHost();
        var real = NewTransform("Real");
        var scaled = NewTransform("Scaled");
        var fired = false;
        // Passing true makes the tween follow real time and ignore TimeScale.
        real.MoveLocalX(10f, 1f).SetUpdate(true);
        scaled.MoveLocalX(10f, 1f);
        Tween.Sequence().AppendInterval(0.5f).AppendCallback(() => fired = true).SetUpdate(true);
        Time.TimeScale = 0f;
        host.AdvanceSeconds(1.1);
        Assert.Equal(10f, real.LocalPosition.X);
        Assert.Equal(0f, scaled.LocalPosition.X);
        Assert.True(fired);
        // At double speed, 0.55 s of host time is 1.1 s of scaled time, enough for the waiting 1 s
        // tween.
        Time.TimeScale = 2f;
        host.AdvanceSeconds(0.55);
        Assert.Equal(10f, scaled.LocalPosition.X);
    }

    [Fact]
    public void Fixed_step_tweens_advance_with_the_fixed_steps()
    {
        var host = new HeadlessHost();
        var t = NewTransform();
        var updates = 0;
        t.MoveLocalX(10f, 1f).SetUpdate(TweenUpdate.Fixed).SetEase(Ease.Linear).OnUpdate(() => updates++);
        host.AdvanceFrames(10, 0.05);
        // Ten frames of 0.05 s are 0.5 s, and 25 updates in that time mean fixed steps of 0.02 s.
        // The count follows the steps, not the frames.
        Assert.Equal(25, updates);
        Assert.Equal(5f, t.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void Throwing_callbacks_are_logged_and_killing_from_callbacks_is_safe()
    {
        var host = new HeadlessHost();
        var lines = new List<string>();
        var previous = Log.SetSink(e => lines.Add(e.Text));
        try
        {
            var a = NewTransform("A");
            var b = NewTransform("B");
            var c = NewTransform("C");
            var updates = 0;
            // Declared before the tween so that its own callback can capture it. It is assigned
            // long before the third update reads it.
            Tween? self = null;
            a.MoveLocalX(10f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
            self = b.MoveLocalX(10f, 1f).OnUpdate(() =>
            {
                updates++;
                if (updates == 3)
                {
                    self!.Kill();
                }
            });
            // Kills everything from inside a completion callback, while the engine is still
            // updating. It also ends the throwing tween on a, which its exceptions alone did not
            // stop.
            c.MoveLocalX(10f, 0.2f).OnComplete(() => Tweens.KillAll());
            host.AdvanceSeconds(0.5);

            Assert.Equal(3, updates);
            Assert.Equal(10f, c.LocalPosition.X);
            Assert.Equal(0, Tweens.ActiveCount);
            Assert.Contains(lines, l => l.Contains("boom"));
            // Further frames show that the engine still runs after being changed in the middle of
            // an update.
            host.AdvanceSeconds(0.5);
        }
        finally
        {
            Log.SetSink(previous);
        }
    }

    [Fact]
    public void Ended_tweens_are_reused_and_a_routine_can_wait_for_one()
    {
        var host = new HeadlessHost();
        var t = NewTransform();
        var first = t.MoveLocalX(10f, 0.1f);
        host.AdvanceSeconds(0.2);
        var second = t.MoveLocalX(0f, 0.5f);
        // Ended tweens go back to a pool and are handed out again, so a reference kept past the
        // end may later control an unrelated tween.
        Assert.Same(first, second);

        var runner = t.Owner.AddComponent<Runner>();
        var resumedAt = -1;
        var startFrame = Time.FrameCount;
        IEnumerator Wait()
        {
            // The tween is created when the routine runs, not when Wait is called, so its time
            // counts from StartRoutine.
            yield return t.ScaleTo(2f, 0.5f).WaitForCompletion();
            resumedAt = Time.FrameCount;
        }

        runner.StartRoutine(Wait());
        host.AdvanceFrames(20, Frame);
        // Ten frames of tween, then the routine resumes on the next frame.
        Assert.Equal(startFrame + 11, resumedAt);
    }

    [Fact]
    public void Endless_or_started_tweens_cannot_be_nested_and_a_started_sequence_is_closed()
    {
        var host = new HeadlessHost();
        var t = NewTransform();
        var lines = new List<string>();
        var previous = Log.SetSink(e => lines.Add(e.Text));
        try
        {
            // An endless tween has no end to place the next item after, so it is nested as a
            // single pass of 0.5 s and a line is logged.
            var sequence = Tween.Sequence().Append(t.ScaleTo(2f, 0.5f).SetLoops(-1, LoopType.Yoyo));
            Assert.Equal(0.5f, sequence.Duration);
            host.Step();
            // One step has started the sequence, so this append is refused with a second log line
            // and the item count stays at 1.
            sequence.Append(t.MoveLocalX(5f, 1f));
            Assert.Equal(1, sequence.ItemCount);
            Assert.Equal(2, lines.Count);
        }
        finally
        {
            Log.SetSink(previous);
        }
    }

    /// <summary>
    /// Routines need a component to run on, and this one adds nothing else.
    /// </summary>
    private sealed class Runner : Component
    {
    }
}
