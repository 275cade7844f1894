namespace Casino.Engine.RaylibBackend;

/// <summary>Kinds of <see cref="WindowPointerEvent"/>.</summary>
internal enum WindowPointerEventKind : byte
{
    Move,
    Down,
    Up,
    Scroll,
}
