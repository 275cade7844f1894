using System.Numerics;

namespace Casino.Engine.Input;

/// <summary>
/// The state of one pointer (the mouse, or one finger) as handlers see it. Positions are in canvas
/// world space: pixels from the window's bottom-left corner, y up.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId)
    {
        PointerId = pointerId;
    }

    /// <summary><see cref="EventSystem.MousePointerId"/> for the mouse, 0 and up for touches.</summary>
    public int PointerId { get; }

    public bool IsTouch => PointerId >= 0;

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event of this pointer.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement of a scroll event (y: away from the user is positive).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    public bool IsPressed { get; internal set; }

    /// <summary>The object the pointer is over (the one hit, not the handler).</summary>
    public SceneObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The deepest object the pointer entered.</summary>
    public SceneObject? PointerEnter { get; internal set; }

    // The objects that got an enter and no exit yet, innermost first, and a spare list to build the
    // next chain in. Kept because a destroyed object is cut from its parents, which must still get
    // their exit.
    internal List<SceneObject> EnteredChain { get; set; } = [];

    internal List<SceneObject> NextChain { get; set; } = [];

    /// <summary>The object that took the press (it gets the up, and the click if the press ends over it).</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object hit when the press began, handler or not.</summary>
    public SceneObject? RawPointerPress { get; internal set; }

    /// <summary>The object that takes drag events for the current press.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Cleared when a drag took the press over, so that no click follows.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>False lets a drag start on the first movement.</summary>
    public bool UseDragThreshold { get; set; } = true;

    public int ClickCount { get; internal set; }

    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;
}
