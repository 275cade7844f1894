namespace Casino.Engine.Tests.Core;

/// <summary>Work posted from other threads runs at frame start within a budget, in order, none dropped.</summary>
public class PostedWorkTests
{
    [Fact]
    public void Posted_work_past_the_frame_budget_waits_for_the_next_frames_in_order()
    {
        var host = new HeadlessHost();
        var ran = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            var n = i;
            host.Runtime.Post(() => ran.Add(n));
        }

        // A spent budget still lets one piece through in every frame.
        host.Runtime.PostedWorkBudget = TimeSpan.Zero;
        host.Step();
        Assert.Equal([0], ran);
        Assert.Equal(4, host.Runtime.PostedWorkWaiting);
        host.Step();
        Assert.Equal([0, 1], ran);

        host.Runtime.PostedWorkBudget = TimeSpan.FromSeconds(1);
        host.Step();
        Assert.Equal([0, 1, 2, 3, 4], ran);
        Assert.Equal(0, host.Runtime.PostedWorkWaiting);
    }

    [Fact]
    public void A_failing_piece_is_logged_and_the_rest_still_run()
    {
        var host = new HeadlessHost();
        var log = new List<LogEntry>();
        var previous = Log.SetSink(log.Add);
        try
        {
            var ran = 0;

            // The first failure's logging can take longer than a frame's budget on a busy machine;
            // this test is about the failure, not the budget.
            host.Runtime.PostedWorkBudget = TimeSpan.FromMinutes(1);
            host.Runtime.Post(() => throw new InvalidOperationException("boom"));
            host.Runtime.Post(() => ran++);
            host.Step();
            Assert.Equal(1, ran);
            Assert.Contains(log, e => e.Level == LogLevel.Error && e.Text.Contains("boom", StringComparison.Ordinal));
        }
        finally
        {
            Log.SetSink(previous);
        }
    }
}
