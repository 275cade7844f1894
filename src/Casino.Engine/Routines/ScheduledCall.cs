namespace Casino.Engine;

/// <summary>
/// A call that <see cref="Component.Schedule"/> will make later. It runs once, at its time, unless
/// it is cancelled first or its component ends before then (destroyed, disabled or its object
/// deactivated); after that it never runs.
/// </summary>
public sealed class ScheduledCall
{
    internal ScheduledCall(Component? owner, Action? action, double due, bool realTime)
    {
        Owner = owner;
        Action = action;
        Due = due;
        RealTime = realTime;
        IsPending = action is not null;
    }

    /// <summary>The component the call ends with.</summary>
    public Component? Owner { get; }

    /// <summary>True until the call has run, been cancelled or ended with its component.</summary>
    public bool IsPending { get; private set; }

    /// <summary>The call's time on its clock (seconds, scaled or real).</summary>
    public double Due { get; }

    /// <summary>True when the call waits on real (unscaled) time.</summary>
    public bool RealTime { get; }

    internal Action? Action { get; private set; }

    /// <summary>Cancels the call; cancelling an ended call does nothing.</summary>
    public void Cancel() => End();

    internal void End()
    {
        IsPending = false;
        Action = null;
    }
}
