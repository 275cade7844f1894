namespace Casino.Engine;

/// <summary>
/// Turns measured frame times of a loop that runs at a fixed rate into the lengths its frames are
/// stepped with. A frame that took about one interval (within an eighth of it) counts as exactly
/// one interval and the difference is carried to the next frames, so the clock keeps to the wall
/// clock without the few tenths of a millisecond that sleeping and vsync add or take. Without
/// this a wait of three frames' length (0.05 s at 60 fps) would end after three frames or four by
/// chance; a frame far from the interval (a long frame, a stall) is taken as measured. For a loop
/// whose frames keep to a fixed schedule (catching up after a long one), see
/// <see cref="ScheduledTime"/>.
/// </summary>
public sealed class FramePacer
{
    private double _carry;

    public FramePacer(double intervalSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(intervalSeconds);
        IntervalSeconds = intervalSeconds;
    }

    /// <summary>The loop's frame interval in seconds.</summary>
    public double IntervalSeconds { get; }

    /// <summary>
    /// The clock time of a frame of a fixed schedule that begins at <paramref name="nowSeconds"/>
    /// in the slot at <paramref name="slotSeconds"/>: the slot's own time when it began within an
    /// eighth of an interval of it, else (a frame catching up) the wall clock. So frames in their
    /// slots are whole intervals apart, also right after a long frame.
    /// </summary>
    public static double ScheduledTime(double nowSeconds, double slotSeconds, double intervalSeconds) =>
        Math.Abs(nowSeconds - slotSeconds) <= intervalSeconds / 8 ? slotSeconds : nowSeconds;

    /// <summary>The length to step a frame with that took <paramref name="measuredSeconds"/>.</summary>
    public double Next(double measuredSeconds)
    {
        var due = _carry + Math.Max(0, measuredSeconds);
        if (Math.Abs(due - IntervalSeconds) <= IntervalSeconds / 8)
        {
            _carry = due - IntervalSeconds;
            return IntervalSeconds;
        }

        _carry = 0;
        return due;
    }
}
