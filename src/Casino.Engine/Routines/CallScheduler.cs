/*
 * Holds one-shot delayed calls and runs each in the first Tick at or after its due time. Schedule
 * fixes the due time on the scaled or the unscaled clock, and Tick compares it with that same
 * clock. Ended calls stay in the list until Tick's closing sweep, so indexes hold while actions
 * run.
 */
namespace Casino.Engine;

/// <summary>The loop's pending <see cref="ScheduledCall"/>s, run after the update phase.</summary>
internal sealed class CallScheduler(Runtime runtime)
{
    private const double TimeEpsilon = 1e-7;
    private readonly List<ScheduledCall> _calls = [];

    public int PendingCount => _calls.Count;

    public ScheduledCall Schedule(Component owner, Action action, float seconds, bool realTime)
    {
        if (!float.IsFinite(seconds))
        {
            Log.Error("Schedule: " + owner + " asked for a call after " + seconds + " seconds; nothing is scheduled");
            // A refused request still returns a call object, but it has no action and never enters
            // the list.
            return new ScheduledCall(owner, null, 0d, realTime);
        }

        if (!owner.IsActiveAndEnabled)
        {
            Log.Error("Schedule: " + owner + " is not active; the call is not scheduled");
            return new ScheduledCall(owner, null, 0d, realTime);
        }

        var now = realTime ? runtime.Clock.UnscaledTime : runtime.Clock.Time;
        var call = new ScheduledCall(owner, action, now + Math.Max(seconds, 0f), realTime);
        _calls.Add(call);
        return call;
    }

    public void Tick()
    {
        if (_calls.Count == 0)
        {
            return;
        }

        // The small allowance keeps rounding in the summed times from pushing a call one frame
        // later.
        var scaled = runtime.Clock.Time + TimeEpsilon;
        var real = runtime.Clock.UnscaledTime + TimeEpsilon;
        // Calls scheduled by a call wait for the next frame.
        var count = _calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = _calls[i];
            if (!call.IsPending)
            {
                continue;
            }

            // Checked before the due time, so an owner found inactive in any Tick loses its call
            // for good, even if it is active again by then.
            if (call.Owner is not { IsActiveAndEnabled: true })
            {
                call.End();
                continue;
            }

            if (call.Due > (call.RealTime ? real : scaled))
            {
                continue;
            }

            var action = call.Action!;
            // Ended before it runs, so an action that throws is logged once and not retried.
            call.End();
            try
            {
                action();
            }
            catch (Exception exception)
            {
                Log.Exception("Scheduled call of " + call.Owner + " failed", exception);
            }
        }

        _calls.RemoveAll(static c => !c.IsPending);
    }
}
