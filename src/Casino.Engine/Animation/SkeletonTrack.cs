namespace Casino.Engine;

/// <summary>What one track of a <see cref="SkeletonAnimation"/> plays: the animation, its loop flag and its time.</summary>
public sealed class SkeletonTrack
{
    internal SkeletonTrack(int index, SkeletonClip clip, bool loop)
    {
        Index = index;
        Clip = clip;
        Loop = loop;
    }

    public int Index { get; }

    public SkeletonClip Clip { get; }

    public string AnimationName => Clip.Name;

    public bool Loop { get; set; }

    /// <summary>Seconds into the current pass.</summary>
    public float Time { get; internal set; }

    /// <summary>Passes finished so far.</summary>
    public int CompletedLoops { get; internal set; }

    /// <summary>True once a non-looping animation has reached its end (it holds its last pose).</summary>
    public bool IsComplete { get; internal set; }

    /// <summary>Multiplies the skeleton's speed for this track.</summary>
    public float TimeScale { get; set; } = 1f;
}
