/*
 * Records the order in which the engine calls component callbacks. Probe components append
 * "label.callback" to the shared Calls list, and tests compare that list after stepping the
 * headless host, clearing it between phases. Hooks on a probe let a test create, destroy or throw
 * from inside a callback. Steps of 0.001 s are too short to trigger a fixed update, which keeps
 * FixedUpdate out of the expected lists.
 */
using Casino.Engine;

namespace Casino.Engine.Tests.Core;

public class CallbackOrderTests
{
    /// <summary>
    /// Static, so probes can log without a reference to the test. xUnit runs the tests of one class
    /// in sequence, and the constructor empties the list before each.
    /// </summary>
    private static readonly List<string> Calls = [];

    private sealed class Probe : Component
    {
        /// <summary>
        /// Copied into Label while the probe is constructed. Awake and OnEnable run inside
        /// AddComponent, before the caller could set Label, so a test that needs their names
        /// distinct must change this first.
        /// </summary>
        public static string NextLabel = "p";
        public string Label = NextLabel;
        public Action<Probe>? OnUpdateHook;
        public Action<Probe>? OnStartHook;

        protected internal override void Awake() => Calls.Add(Label + ".Awake");

        protected internal override void OnEnable() => Calls.Add(Label + ".OnEnable");

        protected internal override void Start()
        {
            Calls.Add(Label + ".Start");
            OnStartHook?.Invoke(this);
        }

        protected internal override void FixedUpdate() => Calls.Add(Label + ".FixedUpdate");

        protected internal override void Update()
        {
            Calls.Add(Label + ".Update");
            OnUpdateHook?.Invoke(this);
        }

        protected internal override void LateUpdate() => Calls.Add(Label + ".LateUpdate");

        protected internal override void OnDisable() => Calls.Add(Label + ".OnDisable");

        protected internal override void OnDestroy() => Calls.Add(Label + ".OnDestroy");
    }

    private readonly HeadlessHost host;

    public CallbackOrderTests()
    {
        host = new HeadlessHost();
        Probe.NextLabel = "p";
        Calls.Clear();
    }

    [Fact]
    public void Lifecycle_runs_in_documented_order()
    {
        var obj = new SceneObject("A");
        var probe = obj.AddComponent<Probe>();
        Assert.Equal(["p.Awake", "p.OnEnable"], Calls);

        Calls.Clear();
        // One step of 0.02 s is long enough for exactly one fixed update.
        host.Step(0.02);
        Assert.Equal(["p.Start", "p.FixedUpdate", "p.Update", "p.LateUpdate"], Calls);

        Calls.Clear();
        obj.SetActive(false);
        obj.SetActive(true);
        // Toggling activity acts at once, without a step, and repeats neither Awake nor Start.
        Assert.Equal(["p.OnDisable", "p.OnEnable"], Calls);

        Calls.Clear();
        SceneObject.Destroy(obj);
        // Destroy only marks the object; it stays alive and gets one more full frame before
        // OnDisable and OnDestroy.
        Assert.Empty(Calls);
        Assert.True(obj.IsAlive());
        host.Step(0.001);
        Assert.Equal(["p.Update", "p.LateUpdate", "p.OnDisable", "p.OnDestroy"], Calls);
        Assert.False(obj.IsAlive());
        // The variable still holds the reference, so this passes through the component's own
        // equality, which treats a destroyed component as null.
        Assert.True(probe == null);
    }

    [Fact]
    public void Inactive_object_waits_for_activation_and_disabled_component_for_enabling()
    {
        var parent = new SceneObject("Parent");
        parent.SetActive(false);
        var child = new SceneObject("Child", parent);
        child.AddComponent<Probe>();
        host.Step(0.001);
        Assert.Empty(Calls);

        parent.SetActive(true);
        // Activating the parent wakes the child immediately, before any step.
        Assert.Equal(["p.Awake", "p.OnEnable"], Calls);

        var second = new SceneObject("Second").AddComponent<Probe>();
        // The probe has already logged Awake and OnEnable as "p", which is why the list is cleared
        // after this.
        second.Label = "q";
        second.Enabled = false;
        Calls.Clear();
        host.Step(0.001);
        Assert.Equal(["p.Start", "p.Update", "p.LateUpdate"], Calls);

        Calls.Clear();
        second.Enabled = true;
        host.Step(0.001);
        // OnEnable comes from the setter itself; Start was held back while disabled and now runs
        // before any Update of the frame.
        Assert.Equal(["q.OnEnable", "q.Start", "p.Update", "q.Update", "p.LateUpdate", "q.LateUpdate"], Calls);
    }

    [Fact]
    public void Objects_made_inside_a_callback_start_on_the_next_frame()
    {
        Probe.NextLabel = "m";
        var maker = new SceneObject("Maker").AddComponent<Probe>();
        maker.OnUpdateHook = self =>
        {
            // Removes itself first, so only one object is made however many frames follow.
            self.OnUpdateHook = null;
            Probe.NextLabel = "n";
            new SceneObject("Made").AddComponent<Probe>();
        };
        host.Step(0.001);
        // The new probe wakes inside its maker's Update but gets no LateUpdate in this frame; its
        // Start opens the next one.
        Assert.Equal(["m.Awake", "m.OnEnable", "m.Start", "m.Update", "n.Awake", "n.OnEnable", "m.LateUpdate"], Calls);

        Calls.Clear();
        host.Step(0.001);
        Assert.Equal(["n.Start", "m.Update", "n.Update", "m.LateUpdate", "n.LateUpdate"], Calls);
    }

    [Fact]
    public void Object_destroyed_mid_frame_finishes_the_frame_and_goes_at_its_end()
    {
        var victim = new SceneObject("Victim").AddComponent<Probe>();
        victim.Label = "v";
        var killer = new SceneObject("Killer").AddComponent<Probe>();
        killer.Label = "k";
        host.Step(0.001);
        // The victim was created first and has already updated when this runs, so its LateUpdate
        // is what shows that it finishes the frame.
        killer.OnUpdateHook = _ => SceneObject.Destroy(victim.Owner);
        Calls.Clear();
        host.Step(0.001);
        Assert.Equal(["v.Update", "k.Update", "v.LateUpdate", "k.LateUpdate", "v.OnDisable", "v.OnDestroy"], Calls);

        Calls.Clear();
        killer.OnUpdateHook = null;
        host.Step(0.001);
        Assert.Equal(["k.Update", "k.LateUpdate"], Calls);
    }

    [Fact]
    public void Fixed_updates_follow_accumulated_scaled_time()
    {
        new SceneObject("F").AddComponent<Probe>();
        host.Step(0.001);
        Calls.Clear();
        host.AdvanceSeconds(0.1, 1.0 / 60);
        // Six frames of 1/60 s add 0.1 s, which at one fixed update per 0.02 s makes five.
        Assert.Equal(5, Calls.Count(c => c == "p.FixedUpdate"));

        Calls.Clear();
        // A zero scale stops fixed updates, while Update still runs every frame.
        Time.TimeScale = 0;
        host.AdvanceSeconds(0.1);
        Assert.DoesNotContain("p.FixedUpdate", Calls);
        Assert.Contains("p.Update", Calls);
    }

    [Fact]
    public void Throwing_callback_is_logged_and_the_loop_goes_on()
    {
        var lines = new List<string>();
        var previous = Log.SetSink(e => lines.Add(e.Text));
        try
        {
            var bad = new SceneObject("Bad").AddComponent<Probe>();
            bad.OnStartHook = _ => throw new InvalidOperationException("boom");
            host.AdvanceFrames(2);
            Assert.Contains(lines, l => l.Contains("boom"));
            // The exception in Start costs the probe nothing further: it updates in that same
            // frame and in the next.
            Assert.Equal(2, Calls.Count(c => c == "p.Update"));
        }
        finally
        {
            Log.SetSink(previous);
        }
    }
}
