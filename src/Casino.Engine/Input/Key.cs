namespace Casino.Engine.Input;

/// <summary>Keys the window reports as presses besides back/escape: the function keys, kept for developer aids.</summary>
public enum Key
{
    None,
    F1,
    F2,
    F3,
    F4,
    F5,
    F6,
    F7,
    F8,
    F9,
    F10,
    F11,
    F12,
}
