/*
 * Drives iterators as routines, each holding a stack of nested iterators of which only the top one
 * is advanced. Start runs a routine at once up to its first wait; after that, Tick asks IsDue and
 * calls Advance, which records the next wait on the routine. Stopping a routine only marks it and
 * empties its stack, and the list drops it at the end of a Tick.
 */
using System.Collections;

namespace Casino.Engine;

/// <summary>Resumes the runtime's routines once per frame, in the order they were started.</summary>
internal sealed class RoutineScheduler(Runtime runtime)
{
    private const double TimeEpsilon = 1e-7;
    private readonly List<Routine> _running = [];

    /// <summary>
    /// Can include routines that have already ended, until the next Tick removes them.
    /// </summary>
    public int Count => _running.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner);
        if (owner.IsDestroyed || !owner.Owner.ActiveInHierarchy)
        {
            Log.Error("Routine not started: " + owner + " is not active.");
            routine.Stop();
            return routine;
        }

        (owner.Routines ??= []).Add(routine);
        routine.Frames.Push(body);
        // Listed before its first run, so routines started by the body come after it in the order.
        _running.Add(routine);
        Advance(routine);
        return routine;
    }

    public void StopAll(Component owner) => owner.StopAllRoutines();

    public void StopAllOf(SceneObject obj)
    {
        foreach (var component in obj.ComponentList)
        {
            if (component.Routines is { Count: > 0 })
            {
                component.StopAllRoutines();
            }
        }
    }

    /// <summary>Resumes the routines that are due; true when any was.</summary>
    public bool Tick(bool endOfFrame)
    {
        var clock = runtime.Clock;
        // Routines started during this pass have already run to their first wait, so they are left
        // for a later one.
        var count = _running.Count;
        var resumed = false;
        for (var i = 0; i < count; i++)
        {
            var routine = _running[i];
            if (!routine.IsRunning || !IsDue(routine, clock, endOfFrame))
            {
                continue;
            }

            Advance(routine);
            resumed = true;
        }

        _running.RemoveAll(static r => !r.IsRunning);
        return resumed;
    }

    private static bool IsDue(Routine routine, FrameClock clock, bool endOfFrame)
    {
        // Routines waiting for the end of the frame resume only in this pass, and no others do.
        if (endOfFrame)
        {
            return routine.Kind == Routine.WaitKind.EndOfFrame;
        }

        // A routine that yielded in frame 10 is not due before frame 11, even after a wait of zero
        // seconds, so it cannot resume twice in one ordinary pass.
        if (routine.Kind == Routine.WaitKind.EndOfFrame || clock.FrameCount <= routine.YieldFrame)
        {
            return false;
        }

        return routine.Kind switch
        {
            Routine.WaitKind.NextFrame => true,
            Routine.WaitKind.ScaledTime => clock.Time + TimeEpsilon >= routine.Deadline,
            Routine.WaitKind.RealTime => clock.UnscaledTime + TimeEpsilon >= routine.Deadline,
            _ => routine.Instruction is null || !SafeKeepWaiting(routine),
        };
    }

    private static bool SafeKeepWaiting(Routine routine)
    {
        try
        {
            return routine.Instruction!.KeepWaiting;
        }
        catch (Exception exception)
        {
            Log.Exception("Wait condition of a routine failed", exception);
            routine.Stop();
            // Reporting "still waiting" keeps the routine just stopped from being advanced.
            return true;
        }
    }

    /// <summary>Runs the routine up to its next wait.</summary>
    private void Advance(Routine routine)
    {
        var clock = runtime.Clock;
        while (routine.IsRunning && routine.Frames.Count > 0)
        {
            var top = routine.Frames.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception exception)
            {
                Log.Exception("Routine on " + routine.Owner + " failed", exception);
                // The failure ends the whole stack; an outer iterator gets no chance to catch what
                // a nested one threw.
                routine.Stop();
                return;
            }

            // The body may have stopped its own routine during MoveNext. The stack is then empty,
            // so popping it would throw.
            if (!routine.IsRunning)
            {
                return;
            }

            if (!moved)
            {
                routine.Frames.Pop();
                // The outer iterator carries on in the same frame its nested one ends, with no
                // extra wait.
                continue;
            }

            routine.YieldFrame = clock.FrameCount;
            routine.Instruction = null;
            switch (top.Current)
            {
                case null:
                    routine.Kind = Routine.WaitKind.NextFrame;
                    return;
                case WaitSeconds wait:
                    routine.Kind = Routine.WaitKind.ScaledTime;
                    // Measured from the moment of the yield: 0.5 seconds yielded at time 2.0
                    // resumes in the first later frame at 2.5 or beyond.
                    routine.Deadline = clock.Time + wait.Seconds;
                    return;
                case WaitRealSeconds wait:
                    routine.Kind = Routine.WaitKind.RealTime;
                    routine.Deadline = clock.UnscaledTime + wait.Seconds;
                    return;
                case WaitEndOfFrame:
                    routine.Kind = Routine.WaitKind.EndOfFrame;
                    return;
                case IYieldInstruction instruction:
                    routine.Kind = Routine.WaitKind.Instruction;
                    // Another routine's handle lands here and waits until that routine ends. If
                    // that one ends earlier in the same pass, the waiter resumes in this pass,
                    // otherwise in the next frame.
                    routine.Instruction = instruction;
                    return;
                case IEnumerator nested:
                    routine.Frames.Push(nested);
                    // Loops straight on, so the nested iterator takes its first step now.
                    continue;
                default:
                    // Any other value counts as one frame.
                    routine.Kind = Routine.WaitKind.NextFrame;
                    return;
            }
        }

        // Reached once the last iterator has finished; this also takes the routine off its owner's
        // list.
        routine.Stop();
    }
}
