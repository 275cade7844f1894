using System.Numerics;

namespace Casino.Engine;

/// <summary>A bone of a skeleton and its setup pose (local position, rotation about z in degrees, scale).</summary>
public sealed record SkeletonBone(string Name, Vector3 Position, float Rotation, Vector3 Scale)
{
    public BonePose SetupPose => new(Position, Rotation, Scale);
}
