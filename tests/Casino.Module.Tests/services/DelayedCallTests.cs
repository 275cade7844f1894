/*
 * Checks when a callback given to Execution.Wait runs, with the last argument choosing real time
 * or scaled time. The constructor loads a "game" scene, and the tests then advance the headless
 * host while changing the scene, the time scale or the tweens. A shared counter shows which
 * callbacks ran.
 */
using Casino.Engine;
using Casino.Utilities;

namespace Casino.Module.Tests.services;

public sealed class DelayedCallTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private int _calls;

    public DelayedCallTests()
    {
        SceneManager.Register("game", static _ => new SceneObject("GameRoot").SetActive(true));
        SceneManager.Register("other", static _ => new SceneObject("OtherRoot").SetActive(true));
        SceneManager.LoadScene("game");
        _host.Step();
    }

    public enum Between
    {
        Nothing,
        OtherScene,
        SameSceneAgain,
        TimeScaleZero,
    }

    /// <summary>
    /// xUnit builds and disposes a new instance for each test case, so the static runtime is reset
    /// between the rows of a theory too.
    /// </summary>
    public void Dispose() => Runtime.Reset();

    [Fact]
    public void A_zero_delay_runs_inside_the_call_and_a_short_one_no_earlier_than_the_next_frame()
    {
        Execution.Instance.Wait(0f, () => _calls++, false);
        Assert.Equal(1, _calls);
        // Negative zero compares equal to zero, so it also runs at once, here on the real-time
        // path.
        Execution.Instance.Wait(-0f, () => _calls++, true);
        Assert.Equal(2, _calls);

        Execution.Instance.Wait(0.01f, () => _calls++, false);
        Assert.Equal(2, _calls);
        _host.Step();
        Assert.Equal(3, _calls);
    }

    [Theory]
    [InlineData(false, Between.Nothing, true)]
    [InlineData(false, Between.OtherScene, false)]
    [InlineData(false, Between.SameSceneAgain, true)]
    [InlineData(false, Between.TimeScaleZero, false)]
    [InlineData(true, Between.Nothing, true)]
    [InlineData(true, Between.OtherScene, true)]
    [InlineData(true, Between.SameSceneAgain, true)]
    [InlineData(true, Between.TimeScaleZero, true)]
    public void A_pending_call_runs_or_is_dropped_by_what_happened_meanwhile(bool realTime, Between between, bool runs)
    {
        // The call is due at 1 second. The change comes at 0.5 and the check after 0.8 more, at
        // about 1.3 seconds, so a call that survives has come due by then.
        Execution.Instance.Wait(1f, () => _calls++, realTime);
        _host.AdvanceSeconds(0.5);
        Assert.Equal(0, _calls);

        switch (between)
        {
            case Between.OtherScene:
                SceneManager.LoadScene("other");
                break;
            // The scaled call still runs here although its scene was left in between, because a
            // scene of the same name is loaded again when it comes due.
            case Between.SameSceneAgain:
                SceneManager.LoadScene("other");
                _host.Step();
                SceneManager.LoadScene("game");
                break;
            case Between.TimeScaleZero:
                Time.TimeScale = 0f;
                break;
        }

        _host.AdvanceSeconds(0.8);

        Assert.Equal(runs ? 1 : 0, _calls);
        Assert.NotNull(SceneObject.Find(Execution.ObjectName));
    }

    [Fact]
    public void A_real_time_call_with_no_callback_plays_its_interval_and_does_nothing()
    {
        Execution.Instance.Wait(1f, null, true);
        // A real-time wait is carried by a tween, which is why it shows in the active count even
        // without a callback.
        Assert.Equal(1, Tweens.ActiveCount);

        _host.AdvanceSeconds(1.1);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Completing_all_tweens_at_an_unload_runs_a_pending_real_time_call_at_once()
    {
        Execution.Instance.Wait(5f, () => _calls++, true);
        // The different increments tell the two calls apart: a total of 1 means only the real-time
        // call ran, while 10 or 11 would mean the scaled one ran as well.
        Execution.Instance.Wait(5f, () => _calls += 10, false);

        Tweens.CompleteAll();

        Assert.Equal(1, _calls);
    }

    [Fact]
    public void The_service_makes_one_persistent_object_and_a_failing_callback_is_logged()
    {
        var lines = new List<LogEntry>();
        var previous = Log.SetSink(lines.Add);
        try
        {
            var service = Execution.Instance;
            Assert.Same(service, Execution.Instance);
            Assert.Equal(SceneManager.PersistentSceneName, service.Owner.Scene!.Name);

            // Both calls have the same delay and the throwing one is queued first, so the count of
            // 1 shows that its exception does not keep the second from running.
            service.Wait(0.1f, () => throw new InvalidOperationException("boom"), false);
            service.Wait(0.1f, () => _calls++, false);
            _host.AdvanceSeconds(0.2);

            Assert.Equal(1, _calls);
            Assert.Contains(lines, l => l.Level == LogLevel.Error && l.Text.Contains("boom", StringComparison.Ordinal));
        }
        finally
        {
            Log.SetSink(previous);
        }
    }
}
