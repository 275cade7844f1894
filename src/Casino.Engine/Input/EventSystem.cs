using System.Numerics;
using Casino.Engine.UI;

namespace Casino.Engine.Input;

/// <summary>
/// Turns mouse and touch input into pointer events on UI objects: enter and exit (also while a
/// button is held), down, up (delivered to the object where the press began), click (press and
/// release over the same object), begin-drag, drag and end-drag, and scroll. Each event goes to
/// the nearest object, from the one hit upwards, that handles it; enter and exit go to every
/// object along the way. The window and tests queue input here; it is handled in the frame's
/// input step. The keyboard's back/escape key raises <see cref="BackPressed"/>; the function keys
/// raise <see cref="KeyPressed"/> and answer <see cref="WasKeyPressed"/> for the rest of the frame.
/// </summary>
public sealed class EventSystem : IFrameSystem
{
    public const int MousePointerId = -1;

    private readonly List<(PointerAction Action, int Id, Vector2 Position, Vector2 Scroll)> _queue = [];
    private readonly Dictionary<int, PointerEventData> _pointers = [];
    private readonly List<IPointerInputSource> _sources = [];
    private readonly List<Key> _keysQueued = [];
    private readonly HashSet<Key> _keysThisFrame = [];
    private Runtime? _runtime;
    private bool _backQueued;

    private EventSystem()
    {
    }

    /// <summary>Raised (on the loop's thread) when the back or escape key is pressed.</summary>
    public event Action? BackPressed;

    /// <summary>Raised (on the loop's thread) for each key press queued with <see cref="PressKey"/>.</summary>
    public event Action<Key>? KeyPressed;

    /// <summary>Distance in pixels a held pointer must move before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The dispatcher of the current runtime.</summary>
    public static EventSystem Current => For(Runtime.Current);

    /// <summary>The runtime's dispatcher, made on first use.</summary>
    public static EventSystem For(Runtime runtime)
    {
        var existing = runtime.GetSystem<EventSystem>();
        if (existing is not null)
        {
            return existing;
        }

        var made = new EventSystem { _runtime = runtime };
        runtime.AddSystem(FramePhase.Input, made);
        return made;
    }

    public void AddSource(IPointerInputSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!_sources.Contains(source))
        {
            _sources.Add(source);
        }
    }

    public void RemoveSource(IPointerInputSource source) => _sources.Remove(source);

    public void PointerMove(Vector2 position, int pointerId = MousePointerId) => _queue.Add((PointerAction.Move, pointerId, position, default));

    public void PointerDown(Vector2 position, int pointerId = MousePointerId) => _queue.Add((PointerAction.Down, pointerId, position, default));

    public void PointerUp(Vector2 position, int pointerId = MousePointerId) => _queue.Add((PointerAction.Up, pointerId, position, default));

    /// <summary>A pointer that went away without a release (a touch cancelled, the mouse left the window).</summary>
    public void PointerCancel(int pointerId = MousePointerId) => _queue.Add((PointerAction.Cancel, pointerId, default, default));

    public void Scroll(Vector2 position, Vector2 delta) => _queue.Add((PointerAction.Scroll, MousePointerId, position, delta));

    /// <summary>Queues a press of the back (escape) key.</summary>
    public void PressBack() => _backQueued = true;

    /// <summary>Queues a press of a key; it is handled in the next input step.</summary>
    public void PressKey(Key key) => _keysQueued.Add(key);

    /// <summary>True when the key was pressed in this frame's input step.</summary>
    public bool WasKeyPressed(Key key) => _keysThisFrame.Contains(key);

    /// <summary>The state of a pointer, or null when it has never been seen.</summary>
    public PointerEventData? GetPointer(int pointerId = MousePointerId) => _pointers.GetValueOrDefault(pointerId);

    /// <summary>True while any pointer is over a UI object that is a raycast target.</summary>
    public bool IsPointerOverUi(int pointerId = MousePointerId) => GetPointer(pointerId)?.PointerEnter is { IsDestroyed: false };

    public void Tick(Runtime runtime)
    {
        for (var i = 0; i < _sources.Count; i++)
        {
            try
            {
                _sources[i].Poll(this);
            }
            catch (Exception exception)
            {
                Log.Exception("Input source failed", exception);
            }
        }

        Process();
    }

    /// <summary>Handles the queued input now (the frame's input step calls this).</summary>
    public void Process()
    {
        if (_backQueued)
        {
            _backQueued = false;
            try
            {
                BackPressed?.Invoke();
            }
            catch (Exception exception)
            {
                Log.Exception("Back handler failed", exception);
            }
        }

        ProcessKeys();

        if (_queue.Count == 0)
        {
            return;
        }

        var ui = (_runtime ?? Runtime.Current).GetSystem<UiRenderSystem>();
        ui?.LayoutAll();
        // Handlers may queue more input; it waits for the next frame.
        var count = _queue.Count;
        for (var i = 0; i < count; i++)
        {
            var (action, id, position, scroll) = _queue[i];
            try
            {
                Handle(ui, action, id, position, scroll);
            }
            catch (Exception exception)
            {
                Log.Exception("Pointer event failed", exception);
            }
        }

        _queue.RemoveRange(0, count);
    }

    private void ProcessKeys()
    {
        _keysThisFrame.Clear();
        if (_keysQueued.Count == 0)
        {
            return;
        }

        var count = _keysQueued.Count;
        for (var i = 0; i < count; i++)
        {
            var key = _keysQueued[i];
            _keysThisFrame.Add(key);
            try
            {
                KeyPressed?.Invoke(key);
            }
            catch (Exception exception)
            {
                Log.Exception("Key handler failed", exception);
            }
        }

        _keysQueued.RemoveRange(0, count);
    }

    private void Handle(UiRenderSystem? ui, PointerAction action, int id, Vector2 position, Vector2 scroll)
    {
        if (!_pointers.TryGetValue(id, out var data))
        {
            data = new PointerEventData(id) { Position = position };
            _pointers[id] = data;
        }

        data.Reset();
        if (action == PointerAction.Cancel)
        {
            Release(data, null, cancelled: true);
            ProcessHover(data, null);
            return;
        }

        data.Delta = position - data.Position;
        data.Position = position;
        data.ScrollDelta = scroll;
        var hit = ui?.Raycast(position);
        data.PointerCurrentRaycast = hit;
        switch (action)
        {
            case PointerAction.Move:
                ProcessHover(data, hit);
                if (data.IsPressed)
                {
                    ProcessDrag(data);
                }

                break;
            case PointerAction.Down:
                ProcessHover(data, hit);
                Press(data, hit);
                break;
            case PointerAction.Up:
                if (data.IsPressed)
                {
                    ProcessDrag(data);
                }

                Release(data, hit, cancelled: false);
                // A finger that lifts is gone: it leaves whatever it was over.
                ProcessHover(data, data.IsTouch ? null : hit);
                break;
            case PointerAction.Scroll:
                ProcessHover(data, hit);
                ExecuteHierarchy<IScrollHandler>(hit, data, static (h, d) => h.OnScroll(d));
                break;
        }
    }

    private void Press(PointerEventData data, SceneObject? hit)
    {
        if (data.IsPressed)
        {
            Release(data, hit, cancelled: true);
        }

        data.IsPressed = true;
        data.EligibleForClick = true;
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.RawPointerPress = hit;
        var pressed = ExecuteHierarchy<IPointerDownHandler>(hit, data, static (h, d) => h.OnPointerDown(d))
            ?? HandlerOf<IPointerClickHandler>(hit);
        data.ClickCount = ReferenceEquals(pressed, data.PointerPress) ? data.ClickCount + 1 : 1;
        data.PointerPress = pressed;
        data.PointerDrag = HandlerOf<IDragHandler>(hit);
        if (data.PointerDrag is { } drag)
        {
            Execute<IInitializePotentialDragHandler>(drag, data, static (h, d) => h.OnInitializePotentialDrag(d));
        }
    }

    private void ProcessDrag(PointerEventData data)
    {
        if (data.PointerDrag is not { } drag || drag.IsDestroyed)
        {
            return;
        }

        if (!data.Dragging)
        {
            var moved = Vector2.Distance(data.Position, data.PressPosition);
            if (data.UseDragThreshold && moved < DragThreshold)
            {
                return;
            }

            Execute<IBeginDragHandler>(drag, data, static (h, d) => h.OnBeginDrag(d));
            data.Dragging = true;
        }

        // A drag taken by another object ends the press: the pressed object gets its up, and no click.
        if (data.PointerPress is { } pressed && !ReferenceEquals(pressed, drag))
        {
            Execute<IPointerUpHandler>(pressed, data, static (h, d) => h.OnPointerUp(d));
            data.EligibleForClick = false;
            data.PointerPress = null;
            data.RawPointerPress = null;
        }

        Execute<IDragHandler>(drag, data, static (h, d) => h.OnDrag(d));
    }

    private void Release(PointerEventData data, SceneObject? hit, bool cancelled)
    {
        if (!data.IsPressed)
        {
            return;
        }

        if (data.PointerPress is { IsDestroyed: false } pressed)
        {
            Execute<IPointerUpHandler>(pressed, data, static (h, d) => h.OnPointerUp(d));
            if (!cancelled && data.EligibleForClick && ReferenceEquals(HandlerOf<IPointerClickHandler>(hit), pressed))
            {
                Execute<IPointerClickHandler>(pressed, data, static (h, d) => h.OnPointerClick(d));
            }
        }

        if (data.Dragging && data.PointerDrag is { IsDestroyed: false } drag)
        {
            Execute<IEndDragHandler>(drag, data, static (h, d) => h.OnEndDrag(d));
        }

        data.IsPressed = false;
        data.Dragging = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.PointerDrag = null;
    }

    private static void ProcessHover(PointerEventData data, SceneObject? target)
    {
        if (ReferenceEquals(data.PointerEnter, target) && (target is null || !target.IsDestroyed))
        {
            return;
        }

        var entered = data.EnteredChain;
        var next = data.NextChain;
        next.Clear();
        for (var node = target; node is not null; node = node.ParentField)
        {
            next.Add(node);
        }

        // Exits innermost first, for everything left behind (destroyed objects get none).
        foreach (var node in entered)
        {
            if (!node.IsDestroyed && !next.Contains(node))
            {
                Execute<IPointerExitHandler>(node, data, static (h, d) => h.OnPointerExit(d));
            }
        }

        data.PointerEnter = target;
        foreach (var node in next)
        {
            if (!entered.Contains(node))
            {
                Execute<IPointerEnterHandler>(node, data, static (h, d) => h.OnPointerEnter(d));
            }
        }

        entered.Clear();
        data.EnteredChain = next;
        data.NextChain = entered;
    }

    /// <summary>The nearest object from <paramref name="start"/> upwards with an active handler of the type.</summary>
    internal static SceneObject? HandlerOf<T>(SceneObject? start)
        where T : class
    {
        for (var node = start; node is not null; node = node.ParentField)
        {
            if (HasHandler<T>(node))
            {
                return node;
            }
        }

        return null;
    }

    private static SceneObject? ExecuteHierarchy<T>(SceneObject? start, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        var target = HandlerOf<T>(start);
        if (target is not null)
        {
            Execute(target, data, call);
        }

        return target;
    }

    private static bool HasHandler<T>(SceneObject obj)
        where T : class
    {
        if (!obj.ActiveInHierarchyField)
        {
            return false;
        }

        var components = obj.ComponentList;
        for (var i = 1; i < components.Count; i++)
        {
            if (components[i] is T && components[i].EnabledField && !components[i].IsDestroyed)
            {
                return true;
            }
        }

        return false;
    }

    private static void Execute<T>(SceneObject obj, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        if (!obj.ActiveInHierarchyField)
        {
            return;
        }

        var components = obj.ComponentList;
        for (var i = 1; i < components.Count; i++)
        {
            var component = components[i];
            if (component is T handler && component.EnabledField && !component.IsDestroyed)
            {
                try
                {
                    call(handler, data);
                }
                catch (Exception exception)
                {
                    Log.Exception(typeof(T).Name + " of " + component + " failed", exception);
                }
            }
        }
    }
}
