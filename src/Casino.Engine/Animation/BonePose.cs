using System.Numerics;

namespace Casino.Engine;

/// <summary>Where a bone is: local position, rotation about z in degrees, scale.</summary>
public readonly record struct BonePose(Vector3 Position, float Rotation, Vector3 Scale)
{
    public static BonePose Lerp(BonePose a, BonePose b, float t) => new(
        Vector3.Lerp(a.Position, b.Position, t),
        a.Rotation + ((b.Rotation - a.Rotation) * t),
        Vector3.Lerp(a.Scale, b.Scale, t));
}
