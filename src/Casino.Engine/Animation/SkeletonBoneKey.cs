namespace Casino.Engine;

/// <summary>A key of a skeletal animation: bone <paramref name="Bone"/> is at <paramref name="Pose"/> at <paramref name="Time"/> seconds.</summary>
public readonly record struct SkeletonBoneKey(string Bone, float Time, BonePose Pose);
