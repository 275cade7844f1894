using System.Numerics;

namespace Casino.Engine.RaylibBackend;

/// <summary>One pointer event as the window system reported it, in window pixels (y down).</summary>
internal readonly record struct WindowPointerEvent(WindowPointerEventKind Kind, Vector2 Position, Vector2 Scroll = default);
