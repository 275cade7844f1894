using System.Collections.Concurrent;

namespace Casino.Engine;

/// <summary>
/// One running instance of the engine: scenes, components, time, routines and the frame systems.
/// Everything runs on the thread that calls <see cref="Step"/>; other threads hand work over with
/// <see cref="Post"/>.
/// </summary>
/// <remarks>
/// One frame, in order: posted work and input systems; pending starts; fixed steps (components,
/// then fixed systems) for each 0.02 s of accumulated scaled time; updates; delayed calls; routines;
/// tween systems; late updates and late systems; end-of-frame routines; deferred destruction; a
/// requested scene load; draw systems.
/// </remarks>
public sealed partial class Runtime
{
    private static Runtime? _current;

    private readonly List<Component> _pendingStarts = [];
    private readonly CallbackList _updaters = new(CallbackKind.Update);
    private readonly CallbackList _fixedUpdaters = new(CallbackKind.FixedUpdate);
    private readonly CallbackList _lateUpdaters = new(CallbackKind.LateUpdate);
    private readonly List<EngineObject> _destroyQueue = [];
    private readonly List<(EngineObject Target, double Deadline)> _timedDestroys = [];
    private readonly Dictionary<FramePhase, List<IFrameSystem>> _systems = [];
    private readonly ConcurrentQueue<Action> _posted = new();
    private (string Name, SceneLoad Operation)? _pendingLoad;

    internal Runtime()
    {
        ActiveSceneInternal = new Scene(string.Empty, -1);
        PersistentScene = new Scene(SceneManager.PersistentSceneName, -1);
        Routines = new RoutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        Calls = new CallScheduler(this);
    }

    /// <summary>The runtime in use; made on first use.</summary>
    public static Runtime Current => _current ??= new Runtime();

    /// <summary>
    /// Raised by <see cref="Reset"/> after the old runtime has been torn down, so that static
    /// singletons and static events can drop what they held.
    /// </summary>
    public static event Action? Resetting;

    /// <summary>Tears the current runtime down (its objects destroyed) and starts a fresh one.</summary>
    public static Runtime Reset()
    {
        var old = _current;
        _current = null;
        if (old is not null)
        {
            old.Shutdown();
        }

        var fresh = new Runtime();
        _current = fresh;
        try
        {
            Resetting?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception("Reset handler failed", exception);
        }

        return fresh;
    }

    public FrameClock Clock { get; } = new();

    /// <summary>True while <see cref="Step"/> runs.</summary>
    public bool InFrame { get; private set; }

    public bool IsShutDown { get; private set; }

    internal Scene ActiveSceneInternal { get; private set; }

    internal Scene PersistentScene { get; }

    internal SceneList SceneList { get; } = new();

    internal RoutineScheduler Routines { get; }

    /// <summary>
    /// True when, in the last frame, end-of-frame routines ran, objects were destroyed or a scene
    /// was loaded after the late phase: work that may change what the late phase laid out.
    /// </summary>
    internal bool ChangedAfterLateUpdate { get; private set; }

    internal InvokeScheduler Invokes { get; }

    internal CallScheduler Calls { get; }

    internal Action<Scene>? SceneLoadedHandlers { get; set; }

    /// <summary>
    /// Wall time a frame spends at most on posted work (half a 60 fps frame by default). What is
    /// left waits for the next frames, in order; at least one piece runs in every frame.
    /// </summary>
    public TimeSpan PostedWorkBudget { get; set; } = TimeSpan.FromSeconds(1.0 / 120.0);

    /// <summary>Pieces of posted work waiting for a frame.</summary>
    public int PostedWorkWaiting => _posted.Count;

    /// <summary>
    /// Runs <paramref name="work"/> on the loop's thread at the start of a coming frame: the next
    /// one, unless the work posted before it uses up that frame's <see cref="PostedWorkBudget"/>.
    /// Order is kept and nothing is dropped.
    /// </summary>
    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        _posted.Enqueue(work);
    }

    // Within the budget only: a host that posts faster than the loop handles it (a burst of stdin
    // lines) gets a share of each frame rather than holding one frame for as long as it keeps
    // posting. Work posted while this runs may still run in this frame while the budget lasts.
    private void RunPostedWork()
    {
        if (_posted.IsEmpty)
        {
            return;
        }

        var deadline = System.Diagnostics.Stopwatch.GetTimestamp() + (long)(PostedWorkBudget.TotalSeconds * System.Diagnostics.Stopwatch.Frequency);
        while (_posted.TryDequeue(out var work))
        {
            Guard(work, "Posted work");
            if (System.Diagnostics.Stopwatch.GetTimestamp() >= deadline)
            {
                return;
            }
        }
    }

    /// <summary>Adds a system to run in a phase, after the ones already there.</summary>
    public void AddSystem(FramePhase phase, IFrameSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        if (!_systems.TryGetValue(phase, out var list))
        {
            list = [];
            _systems[phase] = list;
        }

        list.Add(system);
    }

    public void RemoveSystem(IFrameSystem system)
    {
        foreach (var list in _systems.Values)
        {
            list.Remove(system);
        }
    }

    /// <summary>The first registered system of the type, or null.</summary>
    public T? GetSystem<T>()
        where T : class, IFrameSystem
    {
        foreach (var list in _systems.Values)
        {
            foreach (var system in list)
            {
                if (system is T match)
                {
                    return match;
                }
            }
        }

        return null;
    }

    /// <summary>The registered system of the type, made and added to <paramref name="phase"/> on first use.</summary>
    public T GetOrAddSystem<T>(FramePhase phase, Func<T> create)
        where T : class, IFrameSystem
    {
        var existing = GetSystem<T>();
        if (existing is not null)
        {
            return existing;
        }

        var made = create();
        AddSystem(phase, made);
        return made;
    }

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> unscaled seconds.</summary>
    public void Step(double deltaSeconds)
    {
        if (InFrame)
        {
            throw new InvalidOperationException("Step called from inside a frame.");
        }

        if (IsShutDown)
        {
            return;
        }

        InFrame = true;
        try
        {
            Clock.BeginFrame(deltaSeconds);
            RunPostedWork();

            RunSystems(FramePhase.Input);
            RunPendingStarts();
            while (Clock.TryTakeFixedStep())
            {
                Clock.InFixedStep = true;
                try
                {
                    RunPendingStarts();
                    _fixedUpdaters.Run(static c => c.FixedUpdate());
                    RunSystems(FramePhase.FixedUpdate);
                }
                finally
                {
                    Clock.InFixedStep = false;
                }
            }

            _updaters.Run(static c => c.Update());
            Invokes.Tick();
            Calls.Tick();
            Routines.Tick(endOfFrame: false);
            RunSystems(FramePhase.Tweens);
            _lateUpdaters.Run(static c => c.LateUpdate());
            RunSystems(FramePhase.LateUpdate);
            var changedLate = Routines.Tick(endOfFrame: true);
            changedLate |= ProcessDestruction();
            if (_pendingLoad is { } load)
            {
                _pendingLoad = null;
                LoadNow(load.Name, load.Operation);
                ProcessDestruction();
                changedLate = true;
            }

            ChangedAfterLateUpdate = changedLate;

            RunSystems(FramePhase.Draw);
        }
        finally
        {
            InFrame = false;
        }
    }

    private void RunSystems(FramePhase phase)
    {
        if (!_systems.TryGetValue(phase, out var list))
        {
            return;
        }

        for (var i = 0; i < list.Count; i++)
        {
            try
            {
                list[i].Tick(this);
            }
            catch (Exception exception)
            {
                Log.Exception(phase + " system " + list[i].GetType().Name + " failed", exception);
            }
        }
    }

    private void RunPendingStarts()
    {
        // Starts queued by other starts run in the same pass.
        for (var i = 0; i < _pendingStarts.Count; i++)
        {
            var component = _pendingStarts[i];
            if (component.IsDestroyed || component.Started)
            {
                component.StartQueued = false;
                continue;
            }

            if (!component.Live)
            {
                // Stays queued until it is enabled again.
                continue;
            }

            component.Started = true;
            component.StartQueued = false;
            Call(component, static c => c.Start(), "Start");
        }

        _pendingStarts.RemoveAll(static c => !c.StartQueued);
    }

    /// <summary>Destroys what is due; true when anything was.</summary>
    private bool ProcessDestruction()
    {
        if (_timedDestroys.Count > 0)
        {
            for (var i = _timedDestroys.Count - 1; i >= 0; i--)
            {
                if (_timedDestroys[i].Deadline <= Clock.Time + 1e-9)
                {
                    var target = _timedDestroys[i].Target;
                    _timedDestroys.RemoveAt(i);
                    if (!target.IsDestroyed && !target.IsPendingDestroy)
                    {
                        target.IsPendingDestroy = true;
                        _destroyQueue.Add(target);
                    }
                }
            }
        }

        // Destruction callbacks may destroy more; they are handled in the same pass.
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            DestroyNow(_destroyQueue[i]);
        }

        var any = _destroyQueue.Count > 0;
        _destroyQueue.Clear();
        return any;
    }

    /// <summary>Destroys every object of every scene, with their callbacks; the runtime then stops.</summary>
    internal void Shutdown()
    {
        if (IsShutDown)
        {
            return;
        }

        foreach (var root in ActiveSceneInternal.RootList.ToArray())
        {
            DestroyNow(root);
        }

        foreach (var root in PersistentScene.RootList.ToArray())
        {
            DestroyNow(root);
        }

        IsShutDown = true;
    }

    internal static void Call(Component component, Action<Component> callback, string what)
    {
        try
        {
            callback(component);
        }
        catch (Exception exception)
        {
            Log.Exception(what + " of " + component + " failed", exception);
        }
    }

    internal static void Guard(Action work, string what)
    {
        try
        {
            work();
        }
        catch (Exception exception)
        {
            Log.Exception(what + " failed", exception);
        }
    }

    /// <summary>
    /// The components that get one kind of per-frame callback. Removal leaves a hole that is
    /// compacted after the next pass, so callbacks may add and remove freely while it runs.
    /// </summary>
    private sealed class CallbackList(CallbackKind kind)
    {
        private readonly List<Component?> _items = [];
        private readonly string _name = kind.ToString(); // named once: ToString boxes the enum on every call
        private int _holes;

        public void Add(Component component)
        {
            if (SlotOf(component) >= 0)
            {
                return;
            }

            SetSlot(component, _items.Count);
            _items.Add(component);
        }

        public void Remove(Component component)
        {
            var slot = SlotOf(component);
            if (slot < 0)
            {
                return;
            }

            _items[slot] = null;
            SetSlot(component, -1);
            _holes++;
        }

        public void Run(Action<Component> callback)
        {
            var count = _items.Count;
            for (var i = 0; i < count; i++)
            {
                var component = _items[i];
                if (component is not null && component.Started)
                {
                    Call(component, callback, _name);
                }
            }

            if (_holes > 0)
            {
                Compact();
            }
        }

        private void Compact()
        {
            var write = 0;
            for (var read = 0; read < _items.Count; read++)
            {
                var component = _items[read];
                if (component is null)
                {
                    continue;
                }

                _items[write] = component;
                SetSlot(component, write);
                write++;
            }

            _items.RemoveRange(write, _items.Count - write);
            _holes = 0;
        }

        private int SlotOf(Component component) => kind switch
        {
            CallbackKind.Update => component.UpdateSlot,
            CallbackKind.FixedUpdate => component.FixedSlot,
            _ => component.LateSlot,
        };

        private void SetSlot(Component component, int slot)
        {
            switch (kind)
            {
                case CallbackKind.Update:
                    component.UpdateSlot = slot;
                    break;
                case CallbackKind.FixedUpdate:
                    component.FixedSlot = slot;
                    break;
                default:
                    component.LateSlot = slot;
                    break;
            }
        }
    }

    private enum CallbackKind
    {
        Update,
        FixedUpdate,
        LateUpdate,
    }
}
