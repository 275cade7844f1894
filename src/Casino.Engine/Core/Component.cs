using System.Collections;

namespace Casino.Engine;

/// <summary>
/// A piece of behaviour or data attached to a scene object. Subclasses override the callbacks they
/// need; the runtime only calls the ones a type actually overrides.
/// </summary>
/// <remarks>
/// Callback order for one component: <see cref="Awake"/> and <see cref="OnEnable"/> run at once when
/// the component is added to an active object or its object first becomes active;
/// <see cref="Start"/> runs once, at the start of the next frame, before the first
/// <see cref="FixedUpdate"/> or <see cref="Update"/>; then each frame <see cref="FixedUpdate"/>
/// (zero or more times), <see cref="Update"/> and <see cref="LateUpdate"/>;
/// <see cref="OnDisable"/> whenever it stops being active and enabled, and
/// <see cref="OnDestroy"/> once, at the end of the frame in which it was destroyed (only if it was
/// ever awoken).
/// </remarks>
public abstract class Component : EngineObject
{
    private bool _enabled = true;

    // Runtime bookkeeping; not copied when an object is cloned.
    internal bool Awoken;
    internal bool Started;
    internal bool Live;
    internal bool StartQueued;
    internal int UpdateSlot = -1;
    internal int FixedSlot = -1;
    internal int LateSlot = -1;
    internal List<Routine>? Routines;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>The rectangle transform of the owner.</summary>
    public RectTransform Transform => Owner.Transform;

    /// <summary>The owner's name.</summary>
    public string Name
    {
        get => Owner.Name;
        set => Owner.Name = value;
    }

    /// <summary>A disabled component gets no per-frame callbacks; its object stays as it is.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            Owner?.Runtime.RefreshLiveState(this);
        }
    }

    /// <summary>True while the component is enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && Owner is not null && Owner.ActiveInHierarchy;

    internal bool EnabledField => _enabled;

    internal void SetEnabledSilently(bool value) => _enabled = value;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    public T? GetComponent<T>()
        where T : class => Owner.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => Owner.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => Owner.GetComponentInParent<T>();

    /// <summary>
    /// Starts a routine on this component. It runs at once up to its first wait. A routine can only
    /// run on an active, live component; otherwise it is logged and a finished handle is returned.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return Owner.Runtime.Routines.Start(this, routine);
    }

    /// <summary>Stops one routine of this component; a finished or foreign handle is ignored.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && ReferenceEquals(routine.Owner, this))
        {
            routine.Stop();
        }
    }

    /// <summary>Stops every routine running on this component.</summary>
    public void StopAllRoutines()
    {
        if (Routines is null)
        {
            return;
        }

        for (var i = Routines.Count - 1; i >= 0; i--)
        {
            Routines[i].Stop();
        }
    }

    /// <summary>Calls the named parameterless method of this component after a delay (scaled time).</summary>
    public void Invoke(string methodName, float delaySeconds) =>
        Owner.Runtime.Invokes.Schedule(this, methodName, delaySeconds, -1f);

    /// <summary>Calls the named parameterless method after a delay, then every <paramref name="repeatSeconds"/>.</summary>
    public void InvokeRepeating(string methodName, float delaySeconds, float repeatSeconds) =>
        Owner.Runtime.Invokes.Schedule(this, methodName, delaySeconds, Math.Max(repeatSeconds, 0.0001f));

    /// <summary>Cancels the pending calls of one method, or of every method when none is named.</summary>
    public void CancelInvoke(string? methodName = null) => Owner.Runtime.Invokes.Cancel(this, methodName);

    /// <summary>True while a call of the named method (or any, when none is named) is pending.</summary>
    public bool IsInvoking(string? methodName = null) => Owner.Runtime.Invokes.IsPending(this, methodName);

    /// <summary>
    /// Calls <paramref name="action"/> once, <paramref name="seconds"/> from now on the loop's scaled
    /// clock (or its real clock when <paramref name="realTime"/>), and returns the handle that can
    /// cancel it. The call ends unrun once this component is destroyed, disabled or its object is
    /// deactivated; one that throws is logged and the loop goes on.
    /// </summary>
    public ScheduledCall Schedule(Action action, float seconds, bool realTime = false)
    {
        ArgumentNullException.ThrowIfNull(action);
        return Owner.Runtime.Calls.Schedule(this, action, seconds, realTime);
    }

    public override string ToString() => GetType().Name + " on " + (Owner?.Name ?? "(detached)");
}
