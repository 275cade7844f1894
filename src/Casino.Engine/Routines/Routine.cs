using System.Collections;

namespace Casino.Engine;

/// <summary>
/// A running routine: an iterator resumed by the loop. Yield null for one frame, a
/// <see cref="WaitSeconds"/>, <see cref="WaitRealSeconds"/>, <see cref="WaitEndOfFrame"/>, any
/// <see cref="IYieldInstruction"/>, another routine handle, or a nested iterator (run at once,
/// the outer one resumes when it ends).
/// </summary>
public sealed class Routine : IYieldInstruction
{
    internal readonly Stack<IEnumerator> Frames = new();

    internal Routine(Component? owner)
    {
        Owner = owner;
    }

    public Component? Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public bool KeepWaiting => IsRunning;

    internal int YieldFrame;
    internal WaitKind Kind;
    internal double Deadline;
    internal IYieldInstruction? Instruction;

    /// <summary>Ends the routine; it will not be resumed again.</summary>
    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        Frames.Clear();
        Instruction = null;
        Owner?.Routines?.Remove(this);
    }

    internal enum WaitKind
    {
        NextFrame,
        ScaledTime,
        RealTime,
        EndOfFrame,
        Instruction,
    }
}
