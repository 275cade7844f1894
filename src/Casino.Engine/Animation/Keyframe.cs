using System.Numerics;

namespace Casino.Engine;

/// <summary>One key of a track: at <paramref name="Time"/> seconds the value is <paramref name="Value"/> (or the sprite).</summary>
public readonly record struct Keyframe(float Time, Vector4 Value, object? Sprite = null);
