namespace Casino.Engine.Input;

/// <summary>Kinds of queued pointer input.</summary>
internal enum PointerAction : byte
{
    Move,
    Down,
    Up,
    Scroll,
    Cancel,
}
