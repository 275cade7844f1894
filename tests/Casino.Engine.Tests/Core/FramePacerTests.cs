/*
 * Checks how FramePacer turns uneven measured frame times into even steps without letting game
 * time drift from real time. Next keeps the unspent difference between calls, so the order of
 * calls on one pacer matters; ScheduledTime is static and depends on its arguments alone.
 */
using Casino.Engine;

namespace Casino.Engine.Tests.Core;

public class FramePacerTests
{
    private const double Interval = 1.0 / 60;

    [Fact]
    public void Jittery_frames_step_exactly_one_interval_and_the_clock_keeps_to_the_wall()
    {
        var pacer = new FramePacer(Interval);
        // The running excess is 0.9, 0.5, 1.6, 0.3, 0.5 and 1.3 ms, which stays under Interval /
        // 8, about 2.1 ms.
        double[] measured = [Interval + 0.0009, Interval - 0.0004, Interval + 0.0011, Interval - 0.0013, Interval + 0.0002, Interval + 0.0008];
        var stepped = measured.Select(pacer.Next).ToList();

        Assert.All(stepped, s => Assert.Equal(Interval, s));

        // Three frames make a 0.05 s wait's worth, whatever the jitter.
        Assert.True(stepped.Take(3).Sum() + 1e-7 >= 0.05f);
        Assert.InRange(measured.Sum() - stepped.Sum(), -Interval / 8, Interval / 8);
    }

    /// <summary>
    /// 0.0509 is 0.9 ms past its slot and becomes 0.05, while 0.0560 is 6 ms off and is kept.
    /// </summary>
    [Theory]
    [InlineData(0.0500, 0.05, 0.05)]
    [InlineData(0.0509, 0.05, 0.05)]
    [InlineData(0.0495, 0.05, 0.05)]
    [InlineData(0.0560, 0.05, 0.0560)]
    public void A_scheduled_frame_in_its_slot_takes_the_slot_time(double now, double slot, double expected)
    {
        Assert.Equal(expected, FramePacer.ScheduledTime(now, slot, Interval));
    }

    [Fact]
    public void A_long_frame_is_taken_as_measured_with_what_was_carried()
    {
        var pacer = new FramePacer(Interval);
        Assert.Equal(Interval, pacer.Next(Interval + 0.001));
        // The 0.001 left by the first call is added here and thereby used up, so the next call
        // returns a plain Interval.
        Assert.Equal(0.001 + 0.05, pacer.Next(0.05), 9);
        Assert.Equal(Interval, pacer.Next(Interval));

        // Drift beyond the tolerance is paid back at once rather than carried further.
        var slow = new FramePacer(Interval);
        var total = 0.0;
        for (var i = 0; i < 20; i++)
        {
            total += slow.Next(Interval + 0.0015);
        }

        Assert.InRange((20 * (Interval + 0.0015)) - total, 0, Interval / 8);
        Assert.Equal(0, pacer.Next(-1));
    }
}
