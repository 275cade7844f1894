namespace Casino.Engine;

/// <summary>How a tweener moves its value from start to end.</summary>
internal enum TweenMotion : byte
{
    Lerp,
    Jump,
    Path,
    Punch,
    Shake,
}
